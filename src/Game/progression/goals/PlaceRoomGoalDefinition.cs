/// <summary>At least so many placed rooms of one type.</summary>
public sealed class PlaceRoomGoalDefinition : QuestGoalDefinition
{
    public PlaceRoomGoalDefinition(RoomType roomType, int targetGoal)
        : base(targetGoal, false)
    {
        RoomType = roomType;
    }

    public override QuestGoalType GoalType => QuestGoalType.PlaceRoom;

    public RoomType RoomType { get; }
}
