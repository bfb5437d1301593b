using Newtonsoft.Json;

/// <summary>One tier of a city event's goals: the scorings that complete it and its bonus in goal values.</summary>
public sealed class CityEventGoalTierContainer
{
    [JsonProperty("target")]
    public int Target;

    [JsonProperty("value_multiplier")]
    public int ValueMultiplier;

    public CityEventGoalTierContainer() { }

    public CityEventGoalTierContainer(int target, int valueMultiplier)
    {
        Target = target;
        ValueMultiplier = valueMultiplier;
    }

    /// <summary>The largest tier bonus, in goal values: well above any event's, and a scoring can never overflow the score.</summary>
    public const int MaxValueMultiplier = 100;

    /// <summary>A target from 0 to the most scorings counted and a bonus from 0 to <see cref="MaxValueMultiplier"/>; the others reported.</summary>
    public void HoldToRange()
    {
        Target = ServerNumbers.Count(Target, "city-event tier target");
        ValueMultiplier = ServerNumbers.Held(ValueMultiplier, 0, MaxValueMultiplier, "city-event tier value_multiplier");
    }
}
