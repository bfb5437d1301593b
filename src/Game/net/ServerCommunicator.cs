using Wardex.Platform;

/// <summary>
/// The game-server client. There is no server for this game yet, so no transport is ever in place: every
/// request is refused with a log line and nothing is queued. The game therefore always plays locally.
/// </summary>
public sealed class ServerCommunicator
{
    static ServerCommunicator? instance;
    public static ServerCommunicator Instance => instance ??= new ServerCommunicator();
    public static bool HasInstance => instance != null;

    const int RecentLimit = 64;
    readonly Queue<string> recent = new();

    /// <summary>The message types of the last requests asked for (at most 64), oldest first.</summary>
    public IReadOnlyCollection<string> RecentRequests => recent;

    /// <summary>True when a transport is in place; without one it reports "Application" / "Server communication method is null!".</summary>
    public bool GetCommState()
    {
        CrashManager.LogException("Application", "Server communication method is null!");
        return false;
    }

    public void CloseConnection() => CrashManager.LogException("Application", "Server communication method is null!");

    public void RequestPing() => Refuse("Ping");
    public void RequestRefreshSession() => Refuse("Refresh_Session");
    public void RequestAutosave(AutosaveRequestData data) => Refuse("Autosave");
    public void RequestSaveEventScore(long totalScore, IReadOnlyList<long> goalScores) => Refuse("Save_Event_Score");
    public void RequestGetServerMessages() => Refuse("Get_Server_Messages");

    void Refuse(string message)
    {
        if (recent.Count == RecentLimit) recent.Dequeue();
        recent.Enqueue(message);
        Log.Info("No game server: " + message + " not sent");
    }

    internal static void ResetStatics() => instance = null;
}
