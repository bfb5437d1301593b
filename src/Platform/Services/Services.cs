namespace Wardex.Platform;

/// <summary>The outside services the game talks to; local stand-ins by default, each replaceable.</summary>
public sealed class Services
{
    // The local stand-ins made here, whose log files close at quit even when a service was replaced.
    readonly LocalCrashReporter localCrash;
    readonly LocalAnalytics localAnalytics;
    readonly LocalNotificationScheduler localNotifications;

    public Services(string dataDir, MainThreadQueue mainThread, IClockSource? clock = null)
    {
        Crash = localCrash = new LocalCrashReporter(dataDir, clock);
        Analytics = localAnalytics = new LocalAnalytics(dataDir, clock);
        Games = new LocalGamesService(mainThread);
        AdvertisingId = new LocalAdvertisingId();
        Ads = new AdSimulator(mainThread);
        Http = new SystemHttpClient(mainThread);
        WebSockets = () => new SystemWebSocketClient(mainThread);
        Store = new StoreSimulator(mainThread);
        Notifications = localNotifications = new LocalNotificationScheduler(dataDir, clock);
    }

    /// <summary>Closes the local stand-ins' log files; the game is quitting.</summary>
    internal void CloseLogFiles()
    {
        localCrash.CloseFile();
        localAnalytics.CloseFile();
        localNotifications.CloseFile();
    }

    public ICrashReporter Crash { get; set; }
    public IAnalyticsService Analytics { get; set; }
    public IGamesService Games { get; set; }
    public IAdvertisingIdProvider AdvertisingId { get; set; }
    /// <summary>The publisher's ad service; on the desktop a simulator whose videos are countdowns.</summary>
    public AdSimulator Ads { get; set; }

    /// <summary>The in-app store; on the desktop a simulator that takes no money.</summary>
    public StoreSimulator Store { get; set; }

    /// <summary>The device's local reminders; on the desktop a list written to notifications.log.</summary>
    public INotificationScheduler Notifications { get; set; }

    /// <summary>Posts to the game server; completions arrive on the main thread.</summary>
    public IHttpClient Http { get; set; }

    /// <summary>Makes a new web-socket client whose events arrive on the main thread.</summary>
    public Func<IWebSocketClient> WebSockets { get; set; }
}
