using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What the ad service shows, drawn over everything: a video as a full-window countdown the player can close
/// (closing forfeits the reward), an express ad as a banner along the bottom. It follows the service's state
/// each frame on real time, so it plays while the game is paused, and sets its texts only when they change.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string CanvasName = "AdOverlayCanvas";
    public const string VideoName = "AdVideoOverlay";
    public const string BannerName = "AdExpressBanner";
    public const string CloseButtonName = "AdCloseButton";
    public const string BannerCloseButtonName = "AdBannerCloseButton";

    /// <summary>Above the loading screen and every panel.</summary>
    public const int SortOrder = 300;

    static readonly Colour Backdrop = new(0.02f, 0.03f, 0.06f, 0.94f);
    static readonly Colour ScreenColour = Colour.FromBytes(28, 46, 72);
    static readonly Colour BannerColour = Colour.FromBytes(255, 200, 61);

    int shownSeconds = -1;
    AdKind shownKind;

    public SceneObject? VideoPanel { get; set; }
    public SceneObject? Banner { get; set; }
    public Label? TitleLabel { get; set; }
    public Label? CountdownLabel { get; set; }
    public Label? CaptionLabel { get; set; }
    public LoaderBar? ProgressBar { get; set; }
    public Label? BannerLabel { get; set; }

    static AdSimulator? Device => GameHost.HasCurrent ? GameHost.Current.Services.Ads : null;

    /// <summary>Builds the overlay, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static AdOverlay Build(SceneObject parent)
    {
        SceneObject root = SceneObject.Create(CanvasName, parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var overlay = root.AddComponent<AdOverlay>();

        // The backdrop takes every touch, so nothing under a playing video can be pressed.
        Image video = UINodes.Box(root, VideoName, Backdrop, active: false);
        overlay.VideoPanel = video.SceneObject;
        Image screen = UINodes.Box(video.SceneObject, "Screen", ScreenColour, radius: 24);
        screen.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(860, 420));
        screen.RaycastTarget = false;
        overlay.TitleLabel = UINodes.Text(screen.SceneObject, "Title", "", 34, Alignment.MiddleCenter, Colour.White);
        overlay.TitleLabel.Bold = true;
        overlay.TitleLabel.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(760, 50));
        overlay.CountdownLabel = UINodes.Text(screen.SceneObject, "Countdown", "", 150, Alignment.MiddleCenter, BannerColour);
        overlay.CountdownLabel.Bold = true;
        overlay.CountdownLabel.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(400, 190));
        overlay.CaptionLabel = UINodes.Text(screen.SceneObject, "Caption", "", 26, Alignment.MiddleCenter, Colour.White);
        overlay.CaptionLabel.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(780, 40));
        overlay.ProgressBar = PanelLayout.Bar(screen.SceneObject, "AdProgressBar", new Vector2(80, 360), new Vector2(700, 26));
        Button close = UINodes.Button(video.SceneObject, CloseButtonName, "X", DialogLayout.CancelColour, overlay.CloseClicked);
        close.Element.Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(56, 56));

        Image banner = UINodes.Box(root, BannerName, BannerColour, radius: 14, active: false);
        banner.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(900, 72));
        // Texts are looked up when shown: the overlay is built before any language is loaded.
        Label bannerText = UINodes.Text(banner.SceneObject, "Text", "", 26, Alignment.MiddleCenter, Colour.FromBytes(60, 40, 0));
        bannerText.Bold = true;
        bannerText.RaycastTarget = false;
        bannerText.Element.Stretch(20, 0, 80, 0);
        Button bannerClose = UINodes.Button(banner.SceneObject, BannerCloseButtonName, "X", DialogLayout.CancelColour, overlay.CloseClicked);
        bannerClose.Element.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(48, 48));
        overlay.Banner = banner.SceneObject;
        overlay.BannerLabel = bannerText;
        return overlay;
    }

    /// <summary>The player closes what shows before its end.</summary>
    public void CloseClicked() => Device?.Close();

    protected override void LateUpdate() => Refresh();

    /// <summary>Shows what the service shows now.</summary>
    public void Refresh()
    {
        AdSimulator? device = Device;
        AdKind kind = device?.Showing ?? AdKind.None;
        bool video = kind is AdKind.RewardVideo or AdKind.FullScreenVideo;
        Toggle(VideoPanel, video);
        Toggle(Banner, kind == AdKind.Express);
        if (!video || device == null)
        {
            if (kind == AdKind.Express && shownKind != kind)
                PanelLayout.SetText(BannerLabel, LocalizationManager.GetText(LocalizationKeys.AdExpressText));
            shownKind = kind;
            if (device != null)
                KeepCaptionsReady(device);
            return;
        }
        int seconds = (int)Math.Ceiling(device.Remaining);
        if (kind != shownKind)
        {
            PanelLayout.SetText(TitleLabel, LocalizationManager.GetText(LocalizationKeys.AdVideoTitleText));
            shownSeconds = -1;
        }
        if (seconds != shownSeconds || kind != shownKind)
        {
            string secondsText = seconds.ToString(CultureInfo.InvariantCulture);
            PanelLayout.SetText(CountdownLabel, secondsText);
            string format = LocalizationManager.GetText(kind == AdKind.RewardVideo ? LocalizationKeys.AdVideoRewardInText : LocalizationKeys.AdVideoEndsInText);
            PanelLayout.SetText(CaptionLabel, Caption(kind, format, seconds));
            shownSeconds = seconds;
        }
        shownKind = kind;
        ProgressBar?.ChangeBarFill(device.Duration > 0 ? (float)(1 - device.Remaining / device.Duration) : 1);
    }

    // Every video counts the same seconds down: each caption is kept for its kind (reward or not).
    const int KeptSeconds = 64;
    readonly SecondsTexts rewardCaptions = new(KeptSeconds), endCaptions = new(KeptSeconds);

    // The language the captions of a whole video were made for; none yet.
    LanguageType? captionsMadeFor;

    /// <summary>
    /// Makes the captions of a whole video of either kind while none shows, once a language is loaded (during the
    /// loading) and again after the language changes, so the first video counts down on texts made ahead as every
    /// later one does.
    /// </summary>
    void KeepCaptionsReady(AdSimulator device)
    {
        if (!LocalizationManager.IsLanguageLoaded() || captionsMadeFor == LocalizationManager.CurrentLanguage)
            return;
        captionsMadeFor = LocalizationManager.CurrentLanguage;
        string reward = LocalizationManager.GetText(LocalizationKeys.AdVideoRewardInText);
        string end = LocalizationManager.GetText(LocalizationKeys.AdVideoEndsInText);
        int last = Math.Min((int)Math.Ceiling(device.VideoSeconds), KeptSeconds - 1);
        for (int seconds = 0; seconds <= last; seconds++)
        {
            Caption(AdKind.RewardVideo, reward, seconds);
            Caption(AdKind.FullScreenVideo, end, seconds);
        }
    }

    string Caption(AdKind kind, string format, int seconds) =>
        (kind == AdKind.RewardVideo ? rewardCaptions : endCaptions).Get(format, seconds,
            static (f, s) => f.Replace("{0}", s.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

    static void Toggle(SceneObject? node, bool show)
    {
        if (node != null && !node.IsDestroyed && node.ActiveSelf != show)
            node.SetActive(show);
    }
}
