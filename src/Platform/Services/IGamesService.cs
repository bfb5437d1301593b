namespace Wardex.Platform;

public interface IGamesService
{
    void Activate(bool debugLog);
    bool IsActivated { get; }
    bool IsAuthenticated { get; }

    /// <summary>Whether the service can sign a player in at all; a stand-in that never signs in says false.</summary>
    bool CanSignIn => true;
    string? PlayerId { get; }
    void Authenticate(Action<bool> onDone);
    void SignOut();
    void ShowAchievementsUI();

    /// <summary>Reports an achievement's progress in percent (100 unlocks it); the callback gets whether the service took it.</summary>
    void ReportAchievementProgress(string id, double percent, Action<bool> onDone);

    /// <summary>Loads the signed-in player's achievements as the service knows them.</summary>
    void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> onDone);
}

/// <summary>One achievement as the games service lists it.</summary>
public sealed record GamesServiceAchievement(string Id, bool Completed);
