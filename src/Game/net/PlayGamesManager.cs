using Wardex.Platform;

/// <summary>Sign-in to the games service.</summary>
public static class PlayGamesManager
{
    /// <summary>Player id used instead of the real one in development runs.</summary>
    public static string TestId = "dev_player";

    static IGamesService Service => GameHost.Current.Services.Games;

    public static void StartPlayGameService() => Service.Activate(debugLog: true);

    public static bool IsPlayGamesEnabled() => true;

    public static bool IsSignedIn() => Service.IsAuthenticated;

    /// <summary>The games-service id for the server: the signed-in player's, none otherwise; the test id in a development run.</summary>
    public static string? GetGoogleID() => WardexSettings.IsDebug ? TestId : Service.IsAuthenticated ? Service.PlayerId : null;

    /// <summary>Asks the service to sign in; runs onSuccess or onFail, then callback, on the main thread.</summary>
    public static void SignIn(Action? callback, Action? onSuccess, Action? onFail) =>
        Service.Authenticate(success =>
        {
            (success ? onSuccess : onFail)?.Invoke();
            callback?.Invoke();
        });

    public static void SignOut() => Service.SignOut();

    public static void ShowAchievementsUI()
    {
        if (IsSignedIn())
            Service.ShowAchievementsUI();
        else
            SignIn(null, Service.ShowAchievementsUI, null);
    }
}
