/// <summary>The video button of a room being built: a watched video ends the construction earlier by what 2 diamonds buy.</summary>
public sealed class RoomConstructionVideoActionButton : TimedRewardVideoActionButton
{
    public RoomConstructionVideoActionButton() => RewardType = RewardVideoType.RoomConstructionTime;

    /// <summary>The selected room while its construction timer runs, else none.</summary>
    public static Room? TargetRoom =>
        GameController.Instance?.CurrentRoom is { ConstructionTimer: { HasFinished: false } } room ? room : null;

    public override int GetSpeedUpSeconds()
    {
        Room? room = TargetRoom;
        if (room == null)
            return 0;
        RoomManager rooms = RoomManager.Instance;
        return rooms.GetInstantConstructionTimeForDiamonds(rooms.GetRoomConstructionTime(room.RoomType), RewardVideoDefinition.RVConstructionTimeValue);
    }

    public override string GetButtonLabelText() => UIUtil.GetInlineIcon(IconType.PlayVideo) + " " + DurationText();

    public override void OnVideoComplete()
    {
        Room? room = TargetRoom;
        if (room == null)
            return;
        int seconds = GetSpeedUpSeconds();
        room.ConstructionTimer!.IncreaseEndTime(-seconds);
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryConstruction, EventDefinitions.SubCatRvRoomConstruction, EventDefinitions.TimeResourceName, Decimal(seconds));
    }
}
