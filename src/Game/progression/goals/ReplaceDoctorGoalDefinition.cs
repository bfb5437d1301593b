/// <summary>Replace the doctor of the first placed room of a type.</summary>
public sealed class ReplaceDoctorGoalDefinition : QuestGoalDefinition
{
    public ReplaceDoctorGoalDefinition(RoomType roomType)
        : base(1, false)
    {
        RoomType = roomType;
    }

    public override QuestGoalType GoalType => QuestGoalType.ReplaceDoctor;

    public RoomType RoomType { get; }
}
