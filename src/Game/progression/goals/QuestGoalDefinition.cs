/// <summary>What one goal of a quest asks for; shared by every quest made from the same chain entry.</summary>
public abstract class QuestGoalDefinition
{
    protected QuestGoalDefinition(int targetGoal, bool isDeltaGoal)
    {
        TargetGoal = targetGoal;
        IsDeltaGoal = isDeltaGoal;
    }

    public int TargetGoal { get; }

    /// <summary>True when only what happens after the quest starts counts.</summary>
    public bool IsDeltaGoal { get; }

    public abstract QuestGoalType GoalType { get; }
}
