namespace Wardex.Platform;

/// <summary>
/// The desktop's stand-in for the publisher's advertising service on a phone. The game talks to it through the
/// same eight calls it would make on the device, and hears back through the same two messages, delivered by
/// name on the main thread. A video is a countdown of <see cref="VideoSeconds"/> of real time that the player
/// watches to the end or closes (<see cref="Close"/>); only a video that ran to its end is reported as watched.
/// A load is answered with "VideoIsReady"; a played video is replaced by a new one, as the device's service
/// loads the next by itself. The window draws what <see cref="Showing"/> says; nothing here draws.
/// </summary>
public sealed class AdSimulator
{
    /// <summary>A reward or full-screen video was watched to its end.</summary>
    public const string WatchVideoSuccessMessage = "WatchVideoSuccess";

    /// <summary>A video has loaded.</summary>
    public const string VideoIsReadyMessage = "VideoIsReady";

    readonly MainThreadQueue mainThread;
    bool rewardLoaded;
    bool fullScreenLoaded;
    bool expressLoaded;

    public AdSimulator(MainThreadQueue mainThread)
    {
        ArgumentNullException.ThrowIfNull(mainThread);
        this.mainThread = mainThread;
        // Each message is posted by an action of its own made once: a video plays now and then all game long.
        sendWatched = () => MessageSent?.Invoke(WatchVideoSuccessMessage);
        sendReady = () => MessageSent?.Invoke(VideoIsReadyMessage);
    }

    readonly Action sendWatched;
    readonly Action sendReady;

    /// <summary>Seconds a video lasts; 0 ends it at the close of the frame it started in (tests).</summary>
    public double VideoSeconds { get; set; } = 5;

    /// <summary>Seconds an express banner stays up.</summary>
    public double ExpressSeconds { get; set; } = 3;

    /// <summary>The answer to "IsNeedLoadSplash": whether the service wants express ads shown.</summary>
    public bool WantsExpressAds { get; set; } = true;

    /// <summary>Told the name of each message the service sends back, on the main thread.</summary>
    public event Action<string>? MessageSent;

    /// <summary>What is on the screen now.</summary>
    public AdKind Showing { get; private set; }

    /// <summary>Seconds the current ad lasts in all.</summary>
    public double Duration { get; private set; }

    /// <summary>Seconds left of the current ad; 0 when none shows.</summary>
    public double Remaining { get; private set; }

    /// <summary>Ads shown since start, of every kind (each play counts, also a replaced one).</summary>
    public int ShownCount { get; private set; }

    // ---- the device calls ----

    public void LoadRewardAd()
    {
        rewardLoaded = true;
        mainThread.Post(sendReady);
    }

    public void LoadFullScreenVideoAd()
    {
        fullScreenLoaded = true;
        mainThread.Post(sendReady);
    }

    /// <summary>1 when a full-screen video is loaded, else 0.</summary>
    public int IsFullVideoReady() => fullScreenLoaded ? 1 : 0;

    /// <summary>Plays a reward video; one playing already is replaced and never reported.</summary>
    public void PlayRewardVideo()
    {
        rewardLoaded = false;
        Begin(AdKind.RewardVideo, VideoSeconds);
    }

    public void PlayFullScreenVideoAd()
    {
        fullScreenLoaded = false;
        Begin(AdKind.FullScreenVideo, VideoSeconds);
    }

    /// <summary>1 when the service wants express ads, else 0.</summary>
    public int IsNeedLoadSplash() => WantsExpressAds ? 1 : 0;

    public void LoadExpressAd() => expressLoaded = true;

    /// <summary>Shows the loaded banner; never over a video, and nothing without a loaded banner.</summary>
    public void ShowExpressAd()
    {
        if (!expressLoaded || Showing is AdKind.RewardVideo or AdKind.FullScreenVideo)
            return;
        Begin(AdKind.Express, ExpressSeconds);
    }

    /// <summary>Whether a reward video is loaded and not yet played.</summary>
    public bool IsRewardVideoLoaded => rewardLoaded;

    // ---- the player and the clock ----

    /// <summary>The player closes the ad before its end: nothing is reported.</summary>
    public void Close()
    {
        if (Showing == AdKind.None)
            return;
        Log.Info(Line(Showing, closed: true));
        End(watched: false);
    }

    /// <summary>Runs the countdown by real seconds; the host calls it once a frame.</summary>
    public void Advance(double realSeconds)
    {
        if (Showing == AdKind.None)
            return;
        Remaining = Math.Max(0, Remaining - Math.Max(0, realSeconds));
        if (Remaining <= 0)
            End(watched: true);
    }

    void Begin(AdKind kind, double seconds)
    {
        Showing = kind;
        Duration = Math.Max(0, seconds);
        Remaining = Duration;
        ShownCount++;
        Log.Info(Line(kind, closed: false));
    }

    void End(bool watched)
    {
        AdKind kind = Showing;
        Showing = AdKind.None;
        Remaining = 0;
        if (kind == AdKind.Express)
        {
            expressLoaded = true;
            return;
        }
        if (watched)
        {
            Log.Info(WatchedLine(kind));
            mainThread.Post(sendWatched);
        }
        // The service has the next video ready by itself once one has been shown.
        if (kind == AdKind.RewardVideo)
            LoadRewardAd();
        else
            LoadFullScreenVideoAd();
    }

    // The log's lines, whole, so a video's start and end write them without putting them together.
    static string Line(AdKind kind, bool closed) => (kind, closed) switch
    {
        (AdKind.RewardVideo, false) => "Simulated ads: showing a reward video",
        (AdKind.RewardVideo, true) => "Simulated ads: reward video closed before its end",
        (AdKind.FullScreenVideo, false) => "Simulated ads: showing a full-screen video",
        (AdKind.FullScreenVideo, true) => "Simulated ads: full-screen video closed before its end",
        (_, false) => "Simulated ads: showing an express banner",
        (_, true) => "Simulated ads: express banner closed before its end",
    };

    static string WatchedLine(AdKind kind) => kind == AdKind.RewardVideo
        ? "Simulated ads: reward video watched to the end"
        : "Simulated ads: full-screen video watched to the end";
}
