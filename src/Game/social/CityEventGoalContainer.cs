using Newtonsoft.Json;

/// <summary>One goal of a city event as the server sends it: an illness to cure or an item to hand in, and its points.</summary>
public sealed class CityEventGoalContainer
{
    [JsonProperty("value")]
    public int Value;

    /// <summary>The illness whose cures score the goal; None for an item goal.</summary>
    [JsonProperty("illness")]
    public IllnessType TargetIllness;

    /// <summary>The item whose hand-ins score the goal; NONE for an illness goal.</summary>
    [JsonProperty("item")]
    public WarehouseItemType TargetItem;

    /// <summary>The most points one scoring of a goal is worth.</summary>
    public const int MaxValue = 10_000;

    /// <summary>The goal to play; a value outside 0 to <see cref="MaxValue"/> is reported and held to it.</summary>
    public CityEventGoal CreateGoal() => new(TargetIllness, TargetItem, ServerNumbers.Held(Value, 0, MaxValue, "city-event goal value"));
}
