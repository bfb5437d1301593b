using Wardex.Platform;

/// <summary>Facts about the installed game and the device, and the advertising identifier.</summary>
public static class AppUtil
{
    public const int BundleCode = 147;

    static string? appIDFA;

    public static string GetAppIdentifier() => GameHost.Current.App.Identifier;
    public static int GetAppBundleCode() => BundleCode;
    public static string GetGameVersionCode() => GameHost.Current.App.VersionText;
    public static int GetClientType() => GameHost.Current.App.PlatformCode;

    /// <summary>Queues the advertising-id request on the main thread and returns at once.</summary>
    public static void RequestIDFA() => GameHost.Current.MainThread.Post(RequestRoutine);

    static void RequestRoutine()
    {
        if (!GameHost.Current.Services.AdvertisingId.RequestAdvertisingIdentifierAsync(OnAdvertisingIdentifier))
            appIDFA = ServerSettings.GetDeviceId();
    }

    // The platform may answer from another thread; the answer is handled on the main thread.
    static void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string error) =>
        GameHost.Current.MainThread.Post(() => HandleAdvertisingIdentifier(advertisingId, trackingEnabled, error));

    static void HandleAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string error)
    {
        if (!string.IsNullOrEmpty(error))
            CrashManager.LogException("Application", error);
        Log.Info("Retrieved app IDFA: " + advertisingId + ". Tracking enabled: " + trackingEnabled);
        appIDFA = advertisingId;
    }

    public static string? GetAppAdvertisingId()
    {
        if (appIDFA == null)
            CrashManager.LogException("Application", "Requested IDFA, but IDFA is not retrieved!");
        return appIDFA;
    }

    internal static void ResetStatics() => appIDFA = null;
}
