namespace Wardex.Platform;

/// <summary>The outside services the game talks to; local stand-ins by default, each replaceable.</summary>
public sealed class Services
{
    public Services(string dataDir, MainThreadQueue mainThread, IClockSource? clock = null)
    {
        Crash = new LocalCrashReporter(dataDir, clock);
        Analytics = new LocalAnalytics(dataDir, clock);
        Games = new LocalGamesService(mainThread);
        AdvertisingId = new LocalAdvertisingId();
        Ads = new AdSimulator(mainThread);
        Http = new SystemHttpClient(mainThread);
        WebSockets = () => new SystemWebSocketClient(mainThread);
        Store = new StoreSimulator(mainThread);
        Notifications = new LocalNotificationScheduler(dataDir, clock);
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
