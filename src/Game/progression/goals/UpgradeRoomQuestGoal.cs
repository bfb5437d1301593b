/// <summary>Room upgrades: the levels gained by the placed rooms in total, or since the quest began.</summary>
public sealed class UpgradeRoomQuestGoal : QuestGoal
{
    public UpgradeRoomQuestGoal() { }

    public UpgradeRoomQuestGoal(UpgradeRoomGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.UpgradeRoom;

    public override void Init() => Start = GetWatchedValue();

    public override bool CanComplete() => GetWatchedValue() - (IsDeltaGoal ? Start : 0) >= TargetGoal;

    public override int GetWatchedValue()
    {
        if (!RoomManager.HasInstance)
            return 0;
        int upgrades = 0;
        foreach (var room in RoomManager.Instance.PlacedRooms)
            upgrades += Math.Max(room.Level - 1, 0);
        return upgrades;
    }
}
