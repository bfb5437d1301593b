/// <summary>Replace the doctor of the first placed room of a type.</summary>
public sealed class ReplaceDoctorQuestGoal : QuestGoal
{
    public ReplaceDoctorQuestGoal() { }

    public ReplaceDoctorQuestGoal(ReplaceDoctorGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            RoomType = definition.RoomType;
    }

    public RoomType RoomType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.ReplaceDoctor;

    // Whether the doctor was replaced is followed by the goal types' own work; until then the goal stays open.
    public override int GetWatchedValue() => 0;
}
