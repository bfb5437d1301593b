/*
 * Carries a room goal's type between the live goal and its JSON record: the constructor copies it
 * out, and InitGoal writes it back.
 */
using Newtonsoft.Json;

/// <summary>The record of a room goal, with its room type.</summary>
public sealed class PlaceRoomGoalContainer : QuestGoalContainer
{
    public PlaceRoomGoalContainer() { }

    public PlaceRoomGoalContainer(PlaceRoomQuestGoal goal)
        : base(goal)
    {
        RoomType = goal.RoomType;
    }

    [JsonProperty("room_type")]
    public RoomType RoomType;

    public override QuestGoal CreateGoal() => Filled(new PlaceRoomQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        // A null goal, or one of another kind, is left without the room type.
        if (goal is PlaceRoomQuestGoal own)
        {
            own.RoomType = RoomType;
        }
    }
}
