/// <summary>The record of a doctor replacement goal.</summary>
public sealed class ReplaceDoctorGoalContainer : QuestGoalContainer
{
    public ReplaceDoctorGoalContainer() { }

    public ReplaceDoctorGoalContainer(ReplaceDoctorQuestGoal goal)
        : base(goal) { }

    public override QuestGoal CreateGoal() => Filled(new ReplaceDoctorQuestGoal());
}
