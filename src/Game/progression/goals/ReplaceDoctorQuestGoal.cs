using Wardex.Platform;

/// <summary>
/// Put a doctor into the first placed room of a type. The room is chosen once when the quest starts; any doctor
/// who is not the one noted then meets the goal, and none is noted, so a room that already has one meets it at once.
/// </summary>
public sealed class ReplaceDoctorQuestGoal : QuestGoal
{
    public ReplaceDoctorQuestGoal() { }

    public ReplaceDoctorQuestGoal(ReplaceDoctorGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            RoomType = definition.RoomType;
        TargetGoal = 1;
    }

    public RoomType RoomType { get; set; }

    public Room? Room { get; set; }

    public long StartDoctorId { get; set; } = -1;

    public override QuestGoalType GoalType => QuestGoalType.ReplaceDoctor;

    public override void Init()
    {
        var rooms = RoomManager.HasInstance ? RoomManager.Instance.GetPlacedRoomsOfType(RoomType) : [];
        if (rooms.Count > 0)
        {
            Room = rooms[0];
            StartDoctorId = -1;
        }
        else if (!WardexSettings.IsTesting)
            Log.Error("Cannot init replace room doctor quest: couldn't find room of type " + RoomType);
    }

    public override bool CanComplete() => Room?.CurrentDoctor is { } doctor && doctor.PersonId != StartDoctorId;

    public override int GetWatchedValue() => 0;

    public override float GetGoalProgress() => CanComplete() ? 1f : 0f;

    public override string GetGoalProgressString() => CanComplete() ? "1 / 1" : "0 / 1";

    public override string GetGoalTitle()
    {
        if (Room == null || Room.StaffSlots.Count == 0)
            return "";
        string staff = PersonManager.GetPersonTypeLocalizedString(Room.StaffSlots[0].GetStaffMemberType(), false, true) ?? "";
        return FormatText("QUEST_GOAL_HIRE_STAFF_TEXT", staff);
    }

    public override ArtObject? GetGoalSprite() => null;
}
