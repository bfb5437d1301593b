/// <summary>
/// The analytics hub's own state: the lifetime statistics, the play-time milestones, a smoothed frame time and
/// the start of the hospital load under way. What each channel sends belongs to the analytics rules.
/// </summary>
public sealed partial class AnalyticsManager
{
    static AnalyticsManager? instance;

    public static AnalyticsManager Instance => instance ??= new AnalyticsManager();

    public static bool HasInstance => instance != null;

    /// <summary>The lifetime statistics; none until loaded at login or made by <see cref="Init"/>.</summary>
    public HospitalAnalyticsContainer? LifetimeStats { get; private set; }

    public DateTime TimeAtGameStart { get; private set; }

    public bool Gameplay30MinEventSent { get; private set; }

    public bool Gameplay60MinEventSent { get; private set; }

    /// <summary>Smoothed length of one rendered frame, in seconds.</summary>
    public float LastFpsTime { get; private set; }

    public DateTime TimeAtGameLoad { get; private set; }

    public string CurrentLoadType { get; private set; } = "";

    /// <summary>Seconds the last hospital load took; -1 before one finished.</summary>
    public double LastLoadSeconds { get; private set; } = -1;

    public void Init()
    {
        LifetimeStats ??= new HospitalAnalyticsContainer();
        if (TimeAtGameStart == default)
            InitStartTime();
    }

    public void Clear() { }

    public void InitLifetimeStats(HospitalAnalyticsContainer? stats) => LifetimeStats = stats;

    /// <summary>The start of a login flow: the play-time milestones count again from the next load.</summary>
    public void InitLoginState()
    {
        Gameplay30MinEventSent = false;
        Gameplay60MinEventSent = false;
    }

    public void InitStartTime()
    {
        TimeAtGameStart = TimeManager.Now;
        Gameplay30MinEventSent = false;
        Gameplay60MinEventSent = false;
    }

    public void UpdateStep(float frameSeconds) => LastFpsTime += (frameSeconds - LastFpsTime) * 0.1f;

    /// <summary>Frames a second from the smoothed frame time (infinite before the first frame).</summary>
    public float GetLastFps() => 1f / LastFpsTime;

    /// <summary>Marks the 30 and 60 minute play-time milestones, each once per login.</summary>
    public void CheckPlayTimeEvents()
    {
        if (TimeAtGameStart == default)
            InitStartTime();
        double minutes = (TimeManager.Now - TimeAtGameStart).TotalMinutes;
        // Strictly past the mark: at exactly 30 minutes nothing is sent yet.
        if (!Gameplay30MinEventSent && minutes > 30.0)
        {
            SendAttributionAnalytics("af_gameplay_30", null);
            Gameplay30MinEventSent = true;
        }
        if (!Gameplay60MinEventSent && minutes > 60.0)
        {
            SendAttributionAnalytics("af_gameplay_60", null);
            AdRevenueTags.Add("gameplay_1h");
            Gameplay60MinEventSent = true;
        }
    }

    public void HospitalLoadingStarted(string loadType)
    {
        TimeAtGameLoad = TimeManager.Now;
        CurrentLoadType = loadType;
    }

    /// <summary>The tags handed to the ad-revenue tracking; it has no service here, so they are only kept.</summary>
    public List<string> AdRevenueTags { get; } = new();

    /// <summary>Ends the load measurement with the whole seconds it took (a load of a minute or more keeps its minutes).</summary>
    public void HospitalLoadingFinished() => LastLoadSeconds = Math.Floor((TimeManager.Now - TimeAtGameLoad).TotalSeconds);

    /// <summary>The hospital was reset: while the maker's channel is on, the lifetime statistics count it.</summary>
    public void HospitalReset()
    {
        if (!IsQuillfenChannelEnabled)
            return;
        LifetimeStats ??= new HospitalAnalyticsContainer();
        LifetimeStats.HospitalResetCount++;
    }

    internal static void ResetStatics()
    {
        instance = null;
        ResetChannels();
    }
}
