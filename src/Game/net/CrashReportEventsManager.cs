using Wardex.Platform;

/// <summary>
/// The crash reporter's event service: purchases, sign-ups, logins and the tutorial's start and end. Nothing is
/// sent from a development run or with the testing switch on, except a custom event asked for directly.
/// </summary>
public static class CrashReportEventsManager
{
    public const string TutorialStartedEventName = "Tutorial_started";
    public const string TutorialFinishedEventName = "Tutorial_finished";

    static readonly Dictionary<string, object?> noAttributes = new();

    static ICrashReporter Reporter => GameHost.Current.Services.Crash;

    public static bool ShouldSendEvent() => !WardexSettings.IsDebug && !WardexSettings.IsTesting;

    public static void LogPurchaseEvent(float price, string name, string currencyCode, bool success)
    {
        if (!ShouldSendEvent()) return;
        var player = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer : null;
        var attributes = new Dictionary<string, object?>
        {
            ["player_name"] = player?.Name,
            ["player_id"] = player?.FriendlyId,
        };
        Reporter.LogPurchase((decimal)price, currencyCode, success, name, null, null, attributes);
    }

    /// <summary>A sign-up; the device is named by the hash of its id, never the id itself.</summary>
    public static void LogRegistrationEvent()
    {
        if (!ShouldSendEvent()) return;
        Reporter.LogSignUp(null, true, new Dictionary<string, object?> { ["id"] = ServerSettings.GetDeviceIdHash() });
    }

    public static void LogLoginEvent()
    {
        if (!ShouldSendEvent()) return;
        Reporter.LogLogin(null, true, noAttributes);
    }

    public static void LogTutorialStartedEvent(int tutorialId) => LogTutorialEvent(TutorialStartedEventName, tutorialId);

    public static void LogTutorialFinishedEvent(int tutorialId) => LogTutorialEvent(TutorialFinishedEventName, tutorialId);

    static void LogTutorialEvent(string eventName, int tutorialId)
    {
        if (!ShouldSendEvent()) return;
        Reporter.LogCustomEvent(eventName, new Dictionary<string, object?> { ["id"] = tutorialId });
    }

    /// <summary>Hands a custom event straight to the service, without the gate.</summary>
    public static void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?> attributes) =>
        Reporter.LogCustomEvent(eventName, attributes);
}
