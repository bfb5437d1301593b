/*
 * Measures props in two ways: a plain goal asks PropManager for the placed count, while a delta
 * goal adds one to CurrentValue for a matching prop passed to PropPlaced. The inherited
 * CanComplete picks between the two numbers by IsDeltaGoal.
 */
using Wardex.Platform;

/// <summary>So many corridor props of one type: placed in total, or placed since the quest began.</summary>
public sealed class PlacePropQuestGoal : QuestGoal
{
    public PlacePropQuestGoal() { }

    public PlacePropQuestGoal(PlacePropGoalDefinition? definition)
        : base(definition)
    {
        if (definition == null)
            return;
        PropType = definition.PropType;
        TargetVariation = definition.TargetVariation;
    }

    public PropType PropType { get; set; }

    /// <summary>The model variation that counts; below 0 any.</summary>
    public int TargetVariation { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.PlaceProp;

    public override int GetWatchedValue() => PropManager.HasInstance ? PropManager.Instance.GetPlacedPropsCount(PropType, TargetVariation) : 0;

    public override string GetGoalTitle()
    {
        // The plural name starts at a target of 2.
        string name = TargetGoal > 1 ? PropDefinition.GetPropPluralName(PropType, TargetVariation) : PropDefinition.GetPropName(PropType, TargetVariation);
        return FormatText(IsDeltaGoal ? "QUEST_GOAL_PLACE_PROP_TOTAL_TEXT" : "QUEST_GOAL_PLACE_PROP_TEXT", TargetGoal, name);
    }

    public override ArtObject? GetGoalSprite() => PropDefinition.GetPropIcon(PropType, TargetVariation);

    public void PropPlaced(Prop? prop)
    {
        // A plain goal stops here because its total already comes from GetWatchedValue.
        if (prop == null || !IsDeltaGoal || prop.PropType != PropType)
            return;
        // With a target variation of 2, a prop of variation 1 is passed over; with -1 both count.
        if (TargetVariation < 0 || prop.ModelVariation == TargetVariation)
            CurrentValue++;
    }
}
