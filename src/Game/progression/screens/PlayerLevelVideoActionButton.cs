/// <summary>
/// The level dialog's video: a watched video gives the experience still missing to the next level. It is a video
/// of no particular kind, so it waits for no count, only for a video to be loaded, and like every video button it
/// hides while a guided tutorial runs; the dialog itself hides its holder at the top level.
/// </summary>
public sealed class PlayerLevelVideoActionButton : RewardVideoActionButton
{
    public PlayerLevelVideoActionButton() => RewardType = RewardVideoType.None;

    /// <summary>The dialog the video levels up for.</summary>
    public PlayerLevelDialog? Dialog { get; set; }

    public override string GetButtonLabelText() =>
        UIUtil.GetInlineIcon(IconType.PlayVideo) + " " + LocalizationManager.GetText(LocalizationKeys.RvWatchNowText);

    public override bool ShouldShowButton() => Scheduler is { } videos && videos.IsVideoReady();

    // Counted by the dialog, so a completion the ad bridge reports twice levels up once.
    public override void OnClick()
    {
        Dialog?.UpgradeVideoStarted();
        base.OnClick();
    }

    public override void OnVideoComplete() => Dialog?.OnUpgradeVideoCompleted(Dialog.VideosStarted);
}
