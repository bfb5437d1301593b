using System.Collections;
using Wardex.Platform;

/// <summary>
/// The game's only way to show advertisements: a thin bridge to the publisher's ad service (on the desktop the
/// host's <see cref="AdSimulator"/>). It makes the service's named calls, hears its two messages back, keeps
/// the completion action of the reward video being played, throttles interstitials to one video in any
/// <see cref="InterstitialInterval"/> seconds of engine time, and starts the publisher's analytics. One scene
/// object, kept across scene loads; a second copy destroys itself.
/// </summary>
public sealed class TavrinSdk : Component
{
    public const string ObjectName = "TavrinSdk";

    /// <summary>Seconds of engine time between two interstitial videos, and between two timed full-screen plays.</summary>
    public const float InterstitialInterval = 180f;

    /// <summary>A stored time at or below this never throttles, so the first request of a run always passes.</summary>
    public const float ThrottleFloor = 0.2f;

    /// <summary>Seconds after the last load after which a missing full-screen video is loaded again.</summary>
    public const float ReloadAfter = 60f;

    /// <summary>The publisher-analytics event of a watched video, with the completion's method as its value.</summary>
    public const string WatchedVideoEvent = "kanshipin";

    public const string PublisherAnalyticsStartEvent = "publisher_analytics_start";

    static TavrinSdk? instance;
    static float lastLoadVideoTime;
    static float lastPlayVideoTime;
    static float lastInterstitialTime;
    static bool isShowInter;

    /// <summary>The live bridge, or none before its scene object woke.</summary>
    public static TavrinSdk? Instance => instance is { IsDestroyed: false } ? instance : null;

    // ---- settings of the scene object ----

    /// <summary>The game's app key at the publisher's analytics.</summary>
    public string AnalysisDataId { get; set; } = "wardex-hospital";

    /// <summary>The channel text given to the publisher's analytics.</summary>
    public string GamePackageName { get; set; } = "desktop";

    /// <summary>The game's id at the ad-configuration server.</summary>
    public string FuwuqiId { get; set; } = "";

    /// <summary>
    /// The build is for the platform whose express ads the ad-configuration server switches. Off here: this
    /// build has no such server (no address is configured), so express ads go by the service's own answer.
    /// </summary>
    public bool IsOstraPingTai { get; set; }

    /// <summary>Set by the service's ready message; a reward video can be played.</summary>
    public static bool IsVieoReady { get; private set; }

    /// <summary>Whether the ad-configuration server enabled express ads this run.</summary>
    public static bool IsShowInter => isShowInter;

    /// <summary>A reward or full-screen video is on the screen now.</summary>
    public static bool IsVideoShowing => Device?.Showing is AdKind.RewardVideo or AdKind.FullScreenVideo;

    // The completion of the video being played and the scene that asked for it: the bridge outlives scene
    // loads, the screens whose reward it grants do not, so a completion asked for in a scene that is gone is dropped.
    Action? videoComplete;
    Scene? videoCompleteScene;

    /// <summary>The completion of the reward video being played, if any, asked for in the scene now shown.</summary>
    public static bool HasPendingCompletion => Instance is { videoComplete: not null } bridge && bridge.videoCompleteScene == ActiveScene;

    static Scene? ActiveScene => GameHost.HasCurrent ? GameHost.Current.Scenes.ActiveScene : null;

    static AdSimulator? Device => GameHost.HasCurrent ? GameHost.Current.Services.Ads : null;

    static float Now => (float)Time.RealtimeSinceStartup;

    /// <summary>The bridge and its overlay on an object of their own that outlives scene loads.</summary>
    public static TavrinSdk Create()
    {
        var obj = SceneObject.Create(ObjectName);
        GameHost.Current.Scenes.DontDestroyOnLoad(obj);
        var bridge = obj.AddComponent<TavrinSdk>();
        AdOverlay.Build(obj);
        return bridge;
    }

    protected override void Awake()
    {
        SceneObject.Name = ObjectName;
        if (Instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        if (instance == this && Device is { } device)
            device.MessageSent += OnDeviceMessage;
    }

    protected override void OnDisable()
    {
        if (Device is { } device)
            device.MessageSent -= OnDeviceMessage;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        if (instance != this)
            return;
        SendPublisherEvent(PublisherAnalyticsStartEvent, "app_key", AnalysisDataId, "channel", GamePackageName);
        StartRoutine(LoadAd());
    }

    // The device's messages arrive by name, as they would to the scene object on a phone.
    void OnDeviceMessage(string message)
    {
        switch (message)
        {
            case AdSimulator.WatchVideoSuccessMessage: WatchVideoSuccess(); break;
            case AdSimulator.VideoIsReadyMessage: VideoIsReady(); break;
            default: Log.Warning("Ad bridge: unknown message from the ad service: " + message); break;
        }
    }

    IEnumerator LoadAd()
    {
        if (IsOstraPingTai)
        {
            // The ad-enable question needs the ad-configuration server, which this build has no address for:
            // express ads stay off, as after a failed answer.
            Log.Info("Ad bridge: no ad-configuration server; express ads stay off");
            isShowInter = false;
        }
        yield return new WaitForSeconds(0.5f);
        LoadRewardVideo();
        LoadInterstitialAd();
    }

    // ---- operations ----

    /// <summary>
    /// Plays a reward video; <paramref name="onComplete"/> runs once, when it has been watched to the end. A
    /// later request replaces an earlier one that has not finished.
    /// </summary>
    public static void PlayVideo(Action? onComplete)
    {
        lastLoadVideoTime = Now;
        if (Device == null)
            return;
        KeepCompletion(onComplete);
        PlayRewardVideo();
    }

    /// <summary>
    /// An interstitial: the first of a run, and then one in any 180 s, is a video (a reward video or a full-screen
    /// one by a fair coin); the requests between show an express banner where those are enabled.
    /// </summary>
    public void ShowInterstitial() => ShowInterstitialVideoTime();

    void ShowInterstitialVideoTime()
    {
        int r = ListExtensions.Rng.Next(100);
        if (Device == null)
            return;
        if (InterstitialThrottled())
        {
            if (isShowInter || !IsOstraPingTai)
                ShowInterAd();
            return;
        }
        if (r < 50)
            PlayRewardVideo();
        else
            PlayFullScreenVideo();
    }

    /// <summary>A throttled entry to the interstitial, for express-ad placements.</summary>
    public void ShowInterstitialTime()
    {
        ListExtensions.Rng.Next(100);
        if (Device == null || !IsNeedPopAd())
            return;
        if (!InterstitialThrottled())
            ShowInterstitialVideoTime();
    }

    // A throttled request only logs; one that passes takes the interstitial time.
    static bool InterstitialThrottled()
    {
        if (IsThrottled(lastInterstitialTime))
        {
            Log.Debug("ShowInterstitialTiime==last_interstitial_time==" + lastInterstitialTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        lastInterstitialTime = Now;
        Log.Debug("ShowInterstitialTiime11111111111111");
        return false;
    }

    static bool IsThrottled(float last) => Now - last < InterstitialInterval && last > ThrottleFloor;

    /// <summary>A full-screen video with its own 180 s throttle; its end runs <paramref name="onComplete"/>.</summary>
    public static void PlayVideoTime(Action? onComplete)
    {
        if (Device == null || IsThrottled(lastPlayVideoTime))
            return;
        lastPlayVideoTime = Now;
        KeepCompletion(onComplete);
        PlayFullScreenVideo();
    }

    // A later request replaces an earlier completion; without a bridge there is nobody to hear the end.
    static void KeepCompletion(Action? onComplete)
    {
        if (Instance is not { } bridge)
            return;
        bridge.videoComplete = onComplete;
        bridge.videoCompleteScene = ActiveScene;
    }

    public static void PlayRewardVideo()
    {
        lastLoadVideoTime = Now;
        Device?.PlayRewardVideo();
    }

    public static void PlayFullScreenVideo()
    {
        Log.Debug("PlayFullScreenVideo1111111111");
        Device?.PlayFullScreenVideoAd();
        lastLoadVideoTime = Now;
    }

    public void LoadRewardVideo()
    {
        lastLoadVideoTime = Now;
        Device?.LoadRewardAd();
        LoadFullScreenVideo();
    }

    public static void LoadFullScreenVideo() => Device?.LoadFullScreenVideoAd();

    public static bool IsFullVideoReady() => Device?.IsFullVideoReady() == 1;

    /// <summary>Loads again when the last load is over a minute old and no full-screen video is ready.</summary>
    public void CheckLoadFullVideo()
    {
        if (Now - lastLoadVideoTime > ReloadAfter && !IsFullVideoReady())
        {
            Log.Debug("CheckLoadFullVideo333333333");
            LoadRewardVideo();
        }
    }

    public static bool IsNeedPopAd()
    {
        bool yes = Device?.IsNeedLoadSplash() == 1;
        Log.Debug(yes ? "IsNeedPopAd" : "noooooo==IsNeedPopAd");
        return yes;
    }

    public void LoadInterstitialAd()
    {
        if (IsNeedPopAd())
            Device?.LoadExpressAd();
    }

    public void ShowInterAd()
    {
        if (!IsNeedPopAd())
            return;
        Log.Debug("ShowInterstitial111111111");
        Device?.ShowExpressAd();
    }

    // ---- messages from the service ----

    /// <summary>
    /// A video was watched to the end: the stored completion runs, once. It is cleared before it runs, so a later
    /// success (an interstitial's reward video) never grants the same reward again, while a completion that asks
    /// for a new video keeps the new request. One asked for in a scene that is gone is dropped (the video still
    /// counts as watched).
    /// </summary>
    public void WatchVideoSuccess()
    {
        Action? complete = videoComplete;
        if (complete == null)
            return;
        videoComplete = null;
        if (videoCompleteScene != ActiveScene)
            Log.Warning("Ad bridge: a video asked for in a scene that is gone ended; its reward is dropped");
        else
            RunCompletion(complete);
        SendPublisherEvent(WatchedVideoEvent, "value", CompletionName(complete), null, null);
    }

    // The method names of completions asked for again and again, read ahead (KnowCompletion), by the kept delegate.
    static readonly Dictionary<Action, string> knownCompletionNames = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Reads the method name of a completion a screen asks for again and again (one kept delegate) ahead, when the
    /// screen wakes: the watched video's event then finds it in a table instead of reading it by reflection, which
    /// makes its records the first time, in the step the video ends. Other completions are read when they end.
    /// </summary>
    public static void KnowCompletion(Action completion) => knownCompletionNames.TryAdd(completion, completion.Method.Name);

    /// <summary>The method name a watched video's event carries for the completion.</summary>
    public static string CompletionName(Action completion) =>
        knownCompletionNames.TryGetValue(completion, out string? name) ? name : completion.Method.Name;

    static void RunCompletion(Action complete)
    {
        try
        {
            complete();
        }
        catch (Exception e)
        {
            CrashManager.LogException(CrashManager.AppExc, "The reward of a watched video failed: " + e);
        }
    }

    public void VideoIsReady()
    {
        IsVieoReady = true;
        // The reward-video scheduler offers videos once one has loaded.
        MobusiImplementation.Instance?.VideoLoaded();
    }

    /// <summary>A confirmation that the success message arrived, as a short message.</summary>
    public void TestVideoComplete() => ShowToast("WatchVideoSuccess event run");

    /// <summary>A short message at the bottom of the screen: the interface's info message.</summary>
    public static void ShowToast(string text) => UIController.Instance?.ShowInfoMessage(text);

    /// <summary>The desktop has no vibrator, so there is nothing to start.</summary>
    public void PlayVibrate(long milliseconds) => Log.Debug("Ad bridge: no vibrator for " + milliseconds + " ms");

    /// <summary>The desktop has no vibrator, so there is nothing to stop.</summary>
    public void StopVibrate() { }

    // The publisher's analytics go to the local analytics log, as their own events.
    // The service copies what it keeps, so one table carries every event's parameters (a video's end sends one).
    static void SendPublisherEvent(string name, string key, string value, string? key2, string? value2)
    {
        if (WardexSettings.IsTesting || !GameHost.HasCurrent)
            return;
        Dictionary<string, object?> parameters = publisherEventParameters;
        parameters.Clear();
        parameters[key] = value;
        if (key2 != null)
            parameters[key2] = value2;
        GameHost.Current.Services.Analytics.LogEvent(name, parameters);
        parameters.Clear();
    }

    static readonly Dictionary<string, object?> publisherEventParameters = new(2);

    internal static void ResetStatics()
    {
        instance = null;
        lastLoadVideoTime = 0;
        lastPlayVideoTime = 0;
        lastInterstitialTime = 0;
        isShowInter = false;
        IsVieoReady = false;
    }
}
