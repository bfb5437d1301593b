/*
 * Compares the rooms RoomManager reports for one type with the target, reading the count afresh at
 * each check, so rooms placed before the quest count as well.
 */
using Wardex.Platform;

/// <summary>At least so many placed rooms of one type, construction sites not counted.</summary>
public sealed class PlaceRoomQuestGoal : QuestGoal
{
    public PlaceRoomQuestGoal() { }

    public PlaceRoomQuestGoal(PlaceRoomGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            RoomType = definition.RoomType;
    }

    public RoomType RoomType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.PlaceRoom;

    /// <summary>
    /// Without a RoomManager the count is 0, which keeps a goal with a target above 0 unmet.
    /// </summary>
    public override int GetWatchedValue() => RoomManager.HasInstance ? RoomManager.Instance.GetPlacedRoomsCount(RoomType, false) : 0;

    public override string GetGoalTitle() => FormatText("QUEST_GOAL_CONSTRUCT_ROOM_TEXT", TargetGoal, RoomDefinition.GetRoomName(RoomType));

    public override ArtObject? GetGoalSprite() => RoomDefinition.GetRoomIcon(RoomType);
}
