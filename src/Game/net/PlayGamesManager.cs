using Wardex.Platform;

/// <summary>
/// The games service (sign-in and achievements) behind one static front. The desktop's service can be
/// activated but never signs anyone in, so the login flow and the settings panel see a player who is not
/// signed in and carry no games-service id.
/// </summary>
public static class PlayGamesManager
{
    /// <summary>The id a development run sends instead of a games-service id; empty until a developer sets one.</summary>
    public static string TestId = "";

    static IGamesService Service => GameHost.Current.Services.Games;

    public static void StartPlayGameService() => Service.Activate(debugLog: true);

    public static bool IsPlayGamesEnabled() => true;

    /// <summary>
    /// Whether the service can sign a player in: true on a device, false for the desktop's stand-in, so the
    /// login never holds the player at a prompt to sign in to a service that cannot.
    /// </summary>
    public static bool CanSignIn() => Service.CanSignIn;

    public static bool IsSignedIn() => Service.IsAuthenticated;

    /// <summary>The games-service id for the server: the signed-in player's, none otherwise; the test id in a development run.</summary>
    public static string? GetGoogleID() => WardexSettings.IsDebug ? TestId : Service.IsAuthenticated ? Service.PlayerId : null;

    /// <summary>
    /// Asks the service to sign in. When it answers (on the main thread): a breadcrumb, the signed-in-before
    /// flag stored, onSuccess or onFail, then callback whatever the outcome; each action may be none.
    /// </summary>
    public static void SignIn(Action? callback, Action? onSuccess, Action? onFail) =>
        Service.Authenticate(success => SignInCompleted(success, callback, onSuccess, onFail));

    static void SignInCompleted(bool success, Action? callback, Action? onSuccess, Action? onFail)
    {
        // The games-service id identifies the player, so the breadcrumb carries its hash only.
        string? id = Service.PlayerId;
        string shown = string.IsNullOrEmpty(id) ? "" : ServerSettings.HashDeviceId(id);
        CrashManager.LogBreadcrumb("Google Login successful! ID: " + shown + " success: " + (success ? "True" : "False"));
        StoredPrefsManager.SetWasLoggedInToGoogle(success);
        (success ? onSuccess : onFail)?.Invoke();
        callback?.Invoke();
    }

    public static void SignOut() => Service.SignOut();

    /// <summary>Opens the service's achievements screen; while signed out, only after a successful sign-in.</summary>
    public static void ShowAchievementsUI()
    {
        if (IsSignedIn())
            Service.ShowAchievementsUI();
        else
            SignIn(null, Service.ShowAchievementsUI, null);
    }

    internal static void ResetStatics() => TestId = "";
}
