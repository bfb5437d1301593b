using Wardex.Platform;

/// <summary>
/// Upgrade one room: a room that can still be upgraded is picked when the quest starts, and its level is what
/// the goal follows from then on.
/// </summary>
public sealed class UpgradeRoomQuestGoal : QuestGoal
{
    public UpgradeRoomQuestGoal() { }

    public UpgradeRoomQuestGoal(UpgradeRoomGoalDefinition? definition)
        : base(definition) { }

    public Room? Room { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.UpgradeRoom;

    public override void Init()
    {
        var candidates = new List<Room>();
        if (RoomManager.HasInstance)
            foreach (var room in RoomManager.Instance.PlacedRooms)
                if (!room.IsMaxLevel())
                    candidates.Add(room);
        if (candidates.Count == 0)
        {
            Log.Error("Cannot initialize upgrade room quest: there are no upgradeable rooms in the hospital!");
            return;
        }
        Room = candidates[ListExtensions.Rng.Next(0, candidates.Count)];
        Start = Room.Level;
    }

    public override int GetWatchedValue() => Room?.Level ?? 0;

    public override string GetGoalTitle() => FormatText("QUEST_GOAL_UPGRADE_ROOMS_TEXT", TargetGoal);

    public override ArtObject? GetGoalSprite() => null;
}
