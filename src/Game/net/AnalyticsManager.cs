using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The analytics hub: every report of what the player does passes through here. Three channels leave it: the
/// engine's analytics service (the local analytics log on the desktop), the install-attribution entry and the
/// maker's own event channel; the last two have no service behind them, so what they hand over is only told to
/// listeners. Besides the channels the hub owns the lifetime statistics and measures play time, a smoothed frame
/// time and each hospital load. Its state outlives a hospital: only a fresh process (or the test teardown) resets it.
/// </summary>
public static partial class AnalyticsManager
{
    public const string StartGameLoad = "StartGame";
    public const string OtherHospitalVisitLoad = "OtherHospitalVisit";
    public const string ReturnToOwnHospitalLoad = "ReturnToOwnHospital";

    public const string Gameplay30MinEvent = "af_gameplay_30";
    public const string Gameplay60MinEvent = "af_gameplay_60";
    public const string Gameplay1HourTag = "gameplay_1h";

    const float FpsWeight = 0.1f;

    /// <summary>The lifetime statistics; none until loaded at login or made by <see cref="Init"/>.</summary>
    public static HospitalAnalyticsContainer? LifetimeStats { get; private set; }

    /// <summary>Start of the play-time measurement on the game clock; the zero date-time while not set.</summary>
    public static DateTime TimeAtGameStart { get; private set; }

    public static bool Gameplay30MinEventSent { get; private set; }

    public static bool Gameplay60MinEventSent { get; private set; }

    /// <summary>Smoothed length of one rendered frame, in seconds; 0 before the first frame.</summary>
    public static float LastFpsTime { get; private set; }

    /// <summary>When the current hospital load began, on the game clock; the zero date-time before the first.</summary>
    public static DateTime TimeAtGameLoad { get; private set; }

    /// <summary>The kind of the current hospital load: "StartGame", "OtherHospitalVisit" or "ReturnToOwnHospital".</summary>
    public static string CurrentLoadType { get; private set; } = "";

    static readonly List<string> adRevenueTags = new();

    // Whether a load was begun in this process: only then is there a start to measure from.
    static bool loadBegun;

    /// <summary>The tags handed to the ad-revenue tracking; it has no service here, so they are only kept.</summary>
    public static IReadOnlyList<string> AdRevenueTags => adRevenueTags;

    // --- Life cycle ---

    /// <summary>The hospital's start-up: a player who brought no lifetime statistics gets an empty record.</summary>
    public static void Init() => LifetimeStats ??= new HospitalAnalyticsContainer();

    /// <summary>Clearing the hospital keeps everything: the statistics and the measurements belong to the player's session.</summary>
    public static void Clear() { }

    /// <summary>Takes the record chosen at login; none keeps the current one (a player without statistics loses none).</summary>
    public static void InitLifetimeStats(HospitalAnalyticsContainer? lifetimeStats)
    {
        if (lifetimeStats != null)
            LifetimeStats = lifetimeStats;
    }

    /// <summary>The start of a login flow: the play-time milestones may be reached again.</summary>
    public static void InitLoginState()
    {
        Gameplay30MinEventSent = false;
        Gameplay60MinEventSent = false;
    }

    public static void InitStartTime() => TimeAtGameStart = TimeManager.Now;

    // --- Measurement ---

    /// <summary>Once per rendered frame while the hospital runs.</summary>
    public static void UpdateStep(float timeDelta) => UpdateFps(timeDelta);

    /// <summary>An exponential average of the frame time, a tenth of the weight on the newest frame.</summary>
    public static void UpdateFps(float timeDelta) => LastFpsTime += (timeDelta - LastFpsTime) * FpsWeight;

    /// <summary>Frames a second from the smoothed frame time (infinite before the first frame).</summary>
    public static float GetLastFps() => 1f / LastFpsTime;

    /// <summary>The last fixed step of the hospital loop: the 30 and 60 minute milestones, each once per login.</summary>
    public static void CheckPlayTimeEvents()
    {
        if (TimeAtGameStart == default)
            InitStartTime();
        double minutes = (TimeManager.Now - TimeAtGameStart).TotalMinutes;
        // Strictly past the mark: at exactly 30 minutes nothing is sent yet.
        if (minutes > 30.0 && !Gameplay30MinEventSent)
        {
            SendAttributionAnalytics(Gameplay30MinEvent, null);
            Gameplay30MinEventSent = true;
        }
        if (minutes > 60.0 && !Gameplay60MinEventSent)
        {
            SendAttributionAnalytics(Gameplay60MinEvent, null);
            adRevenueTags.Add(Gameplay1HourTag);
            Gameplay60MinEventSent = true;
        }
    }

    // --- Hospital loading ---

    /// <summary>A hospital load begins: the login's first load, a visit or the return from one.</summary>
    public static void HospitalLoadingStarted(string loadingType)
    {
        TimeAtGameLoad = TimeManager.Now;
        CurrentLoadType = loadingType;
        loadBegun = true;
        SendGameLoadingEvent(true, loadingType, 0);
    }

    /// <summary>
    /// The hospital creation finished: the load is reported with the whole seconds it took, so a load of a minute
    /// or more keeps its minutes. Without a load begun there is nothing to measure.
    /// </summary>
    public static void HospitalLoadingFinished()
    {
        if (!loadBegun)
        {
            Log.Debug("Hospital loading finished without a load begun; nothing measured");
            return;
        }
        double seconds = Math.Floor((TimeManager.Now - TimeAtGameLoad).TotalSeconds);
        SendGameLoadingEvent(false, CurrentLoadType, (int)Math.Clamp(seconds, 0, int.MaxValue));
    }

    internal static void ResetStatics()
    {
        LifetimeStats = null;
        TimeAtGameStart = default;
        Gameplay30MinEventSent = false;
        Gameplay60MinEventSent = false;
        LastFpsTime = 0f;
        TimeAtGameLoad = default;
        CurrentLoadType = "";
        loadBegun = false;
        adRevenueTags.Clear();
        ResetChannels();
        ResetQuillfenChannel();
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
