using Newtonsoft.Json;

/// <summary>The record of a doctor replacement goal, with its room (by id, 0 for none) and the doctor noted at the start.</summary>
public sealed class ReplaceDoctorGoalContainer : QuestGoalContainer
{
    public ReplaceDoctorGoalContainer() { }

    public ReplaceDoctorGoalContainer(ReplaceDoctorQuestGoal goal)
        : base(goal)
    {
        RoomId = goal.Room?.ItemId ?? 0;
        DoctorId = goal.StartDoctorId;
    }

    [JsonProperty("room_id")]
    public long RoomId;

    [JsonProperty("doctor_id")]
    public long DoctorId;

    public override QuestGoal CreateGoal() => Filled(new ReplaceDoctorQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is not ReplaceDoctorQuestGoal own)
            return;
        own.Room = FindRoom(RoomId);
        own.StartDoctorId = DoctorId;
    }
}
