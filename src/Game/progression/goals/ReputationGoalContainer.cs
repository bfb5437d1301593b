/// <summary>The record of a reputation goal.</summary>
public sealed class ReputationGoalContainer : QuestGoalContainer
{
    /// <summary>
    /// Json.NET picks this constructor when it reads a record; the other one would dereference a
    /// missing goal.
    /// </summary>
    public ReputationGoalContainer() { }

    public ReputationGoalContainer(ReputationQuestGoal goal)
        : base(goal) { }

    public override QuestGoal CreateGoal() => Filled(new ReputationQuestGoal());
}
