using Newtonsoft.Json;

/// <summary>
/// The record of a prop goal, with its prop type and the variation that counts. A goal for any variation
/// would otherwise come back counting only the first one.
/// </summary>
public sealed class PlacePropGoalContainer : QuestGoalContainer
{
    public PlacePropGoalContainer() { }

    public PlacePropGoalContainer(PlacePropQuestGoal goal)
        : base(goal)
    {
        PropType = goal.PropType;
        TargetVariation = goal.TargetVariation;
    }

    [JsonProperty("prop_type")]
    public PropType PropType;

    /// <summary>Below 0 any; a record without it counts any variation, as it cannot tell which one was meant.</summary>
    [JsonProperty("prop_variation", NullValueHandling = NullValueHandling.Ignore)]
    public int? TargetVariation;

    public override QuestGoal CreateGoal() => Filled(new PlacePropQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is PlacePropQuestGoal own)
        {
            own.PropType = PropType;
            own.TargetVariation = TargetVariation ?? -1;
        }
    }
}
