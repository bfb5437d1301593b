using Newtonsoft.Json;

/// <summary>The saved progress of one quest goal: start, current value and target.</summary>
public sealed class NewQuestGoalContainer : DataContainer
{
    [JsonProperty("g_values")]
    public int[]? GoalData;
}
