using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The reward-video button of the upgrade panel: shown while a video of its kind can be shown and the current
/// room is being upgraded; a watched video takes off what 2 diamonds would buy of the room's full upgrade time.
/// </summary>
public sealed class RoomUpgradeVideoActionButton : Component
{
    /// <summary>The diamonds whose worth of time a video takes off.</summary>
    public const int VideoDiamondWorth = 2;

    public RewardVideoType RewardType { get; set; } = RewardVideoType.RoomUpgrade;

    /// <summary>The part shown or hidden with the video's availability.</summary>
    public SceneObject? ButtonObject { get; set; }

    public Label? ButtonLabel { get; set; }

    public Label? ButtonTitleLabel { get; set; }

    /// <summary>Whether a reward video can be shown now; by default the reward-video scheduler's answer for upgrades.</summary>
    public Func<bool> IsVideoReady { get; set; } = DefaultVideoReady;

    static bool DefaultVideoReady() => MobusiImplementation.Instance is { } videos && videos.IsRewardVideoReady(RewardVideoType.RoomUpgrade);

    // The current room while it is being upgraded with a timer, else none.
    static Room? RoomInQuestion => GameController.Instance?.CurrentRoom is { IsBeingUpgraded: true, UpgradeTimer: not null } room ? room : null;

    public int GetSpeedUpSeconds()
    {
        Room? room = RoomInQuestion;
        if (room == null)
            return 0;
        RoomManager rooms = RoomManager.Instance;
        return rooms.GetInstantUpgradeTimeForDiamonds(rooms.GetRoomUpgradeTime(room.Level), VideoDiamondWorth);
    }

    public string GetButtonLabelText() => StringUtil.GetTimeString(GetSpeedUpSeconds(), false);

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        PanelLayout.Toggle(ButtonObject?.GetComponent<UIElement>(), RoomInQuestion != null && IsVideoReady());
        RefreshLabel();
    }

    public void RefreshLabel()
    {
        PanelLayout.SetText(ButtonLabel, GetButtonLabelText());
        RefreshButtonTitleLabel();
    }

    public void RefreshButtonTitleLabel()
    {
        string format = LocalizationManager.GetText(LocalizationKeys.RvWatchAdTitleText);
        PanelLayout.SetText(ButtonTitleLabel, format.Replace("{0}", "", StringComparison.Ordinal));
    }

    public void OnClick()
    {
        if (MobusiImplementation.Instance is { } videos)
            videos.RequestRewardVideo(RewardType, OnVideoComplete);
        else
            TavrinSdk.PlayVideo(OnVideoComplete);
    }

    public void OnVideoComplete()
    {
        Room? room = RoomInQuestion;
        if (room == null)
            return;
        int seconds = GetSpeedUpSeconds();
        room.UpgradeTimer!.IncreaseEndTime(-seconds);
        UIController.Instance?.RoomUpgradePanel?.Refresh();
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryConstruction, EventDefinitions.SubCatRvRoomUpgrade, EventDefinitions.TimeResourceName,
            seconds.ToString(CultureInfo.InvariantCulture));
    }
}
