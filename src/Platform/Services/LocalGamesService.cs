namespace Wardex.Platform;

/// <summary>The games service on the desktop: it can be activated but never signs in.</summary>
public sealed class LocalGamesService : IGamesService
{
    readonly MainThreadQueue mainThread;

    public LocalGamesService(MainThreadQueue mainThread)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
    }

    public bool IsActivated { get; private set; }

    public bool IsAuthenticated => false;

    public bool CanSignIn => false;

    public string? PlayerId => null;

    public void Activate(bool debugLog)
    {
        IsActivated = true;
        if (debugLog)
            Log.Info("games service: activated (local, no sign-in)");
    }

    /// <summary>Answers false on the main-thread queue, like a service that could not sign in.</summary>
    public void Authenticate(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Log.Info("games service: not signed in");
        mainThread.Post(() => onDone(false));
    }

    public void SignOut() => Log.Info("games service: sign-out (was not signed in)");

    public void ShowAchievementsUI() => Log.Info("games service: achievements not available, not signed in");

    /// <summary>Refused on the main-thread queue: nobody is signed in to take it.</summary>
    public void ReportAchievementProgress(string id, double percent, Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        mainThread.Post(() => onDone(false));
    }

    /// <summary>An empty list on the main-thread queue.</summary>
    public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        mainThread.Post(() => onDone(Array.Empty<GamesServiceAchievement>()));
    }
}
