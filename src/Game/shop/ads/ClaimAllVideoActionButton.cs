/// <summary>
/// The claim-all video: a watched video collects the stored coins of every room and prop at once. The button keeps
/// the look its panel gives it: it never refreshes its own visibility, timer or count.
/// </summary>
public sealed class ClaimAllVideoActionButton : RewardVideoActionButton
{
    public ClaimAllVideoActionButton() => RewardType = RewardVideoType.ClaimAll;

    public override bool ShouldBeUpdated() => false;

    public override string GetButtonLabelText() => LocalizationManager.GetText(LocalizationKeys.RvClaimAllText);

    public override void OnVideoComplete()
    {
        long total = 0;
        IReadOnlyList<Room> rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
            total += rooms[i].CollectMoney(false);
        IReadOnlyList<Prop> props = PropManager.Instance.PlacedProps;
        for (int i = 0; i < props.Count; i++)
            total += props[i].CollectMoney(false);
        NotifyVideoOfferWatched();
    }
}
