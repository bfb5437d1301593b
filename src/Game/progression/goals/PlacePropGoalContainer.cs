using Newtonsoft.Json;

/// <summary>The record of a prop goal, with its prop type (any look once restored).</summary>
public sealed class PlacePropGoalContainer : QuestGoalContainer
{
    public PlacePropGoalContainer() { }

    public PlacePropGoalContainer(PlacePropQuestGoal goal)
        : base(goal)
    {
        PropType = goal.PropType;
    }

    [JsonProperty("prop_type")]
    public PropType PropType;

    public override QuestGoal CreateGoal() => Filled(new PlacePropQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is PlacePropQuestGoal own)
        {
            own.PropType = PropType;
        }
    }
}
