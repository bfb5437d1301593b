namespace Wardex.Platform;

public interface IGamesService
{
    void Activate(bool debugLog);
    bool IsActivated { get; }
    bool IsAuthenticated { get; }
    string? PlayerId { get; }
    void Authenticate(Action<bool> onDone);
    void SignOut();
    void ShowAchievementsUI();
}
