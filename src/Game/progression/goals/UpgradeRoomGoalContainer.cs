using Newtonsoft.Json;

/// <summary>The record of a room upgrade goal, with its room by id (0 for none).</summary>
public sealed class UpgradeRoomGoalContainer : QuestGoalContainer
{
    public UpgradeRoomGoalContainer() { }

    public UpgradeRoomGoalContainer(UpgradeRoomQuestGoal goal)
        : base(goal)
    {
        RoomId = goal.Room?.ItemId ?? 0;
    }

    [JsonProperty("room_id")]
    public long RoomId;

    public override QuestGoal CreateGoal() => Filled(new UpgradeRoomQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is UpgradeRoomQuestGoal own)
            own.Room = FindRoom(RoomId);
    }
}
