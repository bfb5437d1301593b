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
}
