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

    public CityEventGoal CreateGoal() => new(TargetIllness, TargetItem, Value);
}
