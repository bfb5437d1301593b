using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The fetching of neighbours' hospitals for a visit, the way back home, and the global leaderboard (asked for at
/// most every 300 s). One request of the manager is outstanding at a time; one that gets no answer is given up
/// after <see cref="RequestTimeOutSeconds"/>, so a lost answer never blocks the next visit or leaderboard.
/// </summary>
public sealed class NeighbourRequestManager
{
    /// <summary>Seconds a received leaderboard is shown again before it is asked for anew.</summary>
    public const double WaitBetweenFetch = 300.0;

    /// <summary>Seconds after which an unanswered request is given up.</summary>
    public const double RequestTimeOutSeconds = 30.0;

    public const int DummyLeaderboardSize = 30;
    public const int DummyOwnPlayerRank = 20;

    static NeighbourRequestManager? instance;

    public static NeighbourRequestManager Instance => instance ??= new NeighbourRequestManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<string, HospitalContainer> fetchedHospitals = new();

    /// <summary>The name of the player whose hospital was asked for.</summary>
    public string? RequestedPlayerName { get; set; }

    public bool ReturningFromNeighbour { get; set; }

    public IReadOnlyDictionary<string, HospitalContainer> FetchedHospitals => fetchedHospitals;

    public void CacheHospital(string playerId, HospitalContainer hospital) => fetchedHospitals[playerId] = hospital;

    /// <summary>The players shown around the player on the city map, as the server sent them.</summary>
    public List<PlayerContainer> CityNeighbours { get; } = new();

    // ---- requests and their time-out ----

    DateTime requestSentAt;

    /// <summary>A request of the manager (leaderboard, neighbour or city) is outstanding.</summary>
    public bool DataRequested { get; private set; }

    /// <summary>An unanswered request was given up: the panels that wait stop their spinners and say so.</summary>
    public event Action? RequestTimedOut;

    /// <summary>Notes a request sent now; its answer or the time-out clears it.</summary>
    public void MarkRequestSent()
    {
        DataRequested = true;
        requestSentAt = TimeManager.Now;
    }

    /// <summary>The outstanding request was answered.</summary>
    public void RequestAnswered() => DataRequested = false;

    /// <summary>Gives up a request outstanding for the time-out or longer; true when it did. Cheap: callers may ask every step.</summary>
    public bool CheckRequestTimeOut()
    {
        if (!DataRequested || TimeManager.Now < requestSentAt.AddSeconds(RequestTimeOutSeconds))
            return false;
        DataRequested = false;
        Log.Warning("A request to the server got no answer in " + RequestTimeOutSeconds.ToString(CultureInfo.InvariantCulture) + " s; given up");
        RequestTimedOut?.Invoke();
        return true;
    }

    // ---- global leaderboard ----

    DateTime nextFetchLeaderboardTime;

    /// <summary>The last leaderboard received: the cache.</summary>
    public GetLeaderboardResponseData? LeaderboardData { get; private set; }

    public bool LeaderboardFetched { get; private set; }

    /// <summary>The global leaderboard for the rankings panel, while the hospital scene is on. The panel listens.</summary>
    public event Action<GetLeaderboardResponseData?>? LeaderboardArrived;

    /// <summary>Every <c>Get_Leaderboard</c> sent (used by tests).</summary>
    public static Action? LeaderboardRequestTrace;

    /// <summary>Brings the global leaderboard to the rankings panel: the cache within 300 s, the development stand-in, or a request.</summary>
    public void RequestLeaderboard()
    {
        CheckRequestTimeOut();
        if (LeaderboardFetched && TimeManager.Now < nextFetchLeaderboardTime)
        {
            NotifyLeaderboardUIDataArrived();
            return;
        }
        if (GameStateManager.LocalPlay && WardexSettings.IsDebug)
        {
            LeaderboardData = CreateDummyData();
            DataRequested = false;
            LeaderboardFetched = true;
            NotifyLeaderboardUIDataArrived();
            return;
        }
        if (DataRequested)
            return;
        if (GameStateManager.LocalPlay)
        {
            // No server to ask: the panel shows what it has and stops waiting.
            NotifyLeaderboardUIDataArrived();
            return;
        }
        MarkRequestSent();
        ServerCommunicator.Instance.RequestGetLeaderboard();
        LeaderboardRequestTrace?.Invoke();
        nextFetchLeaderboardTime = TimeManager.Now.AddSeconds(WaitBetweenFetch);
    }

    /// <summary>A leaderboard arrived from the server.</summary>
    public void LeaderboardDataArried(GetLeaderboardResponseData? data)
    {
        LeaderboardData = data;
        DataRequested = false;
        LeaderboardFetched = true;
        NotifyLeaderboardUIDataArrived();
    }

    public void NotifyLeaderboardUIDataArrived()
    {
        if (GameHost.HasCurrent && SceneController.IsCurrentSceneGame())
            LeaderboardArrived?.Invoke(LeaderboardData);
    }

    /// <summary>The development run's leaderboard: 30 players at the player's level, 450 down by 15, the player 21st.</summary>
    public static GetLeaderboardResponseData CreateDummyData() =>
        new() { LeaderboardPlayers = LeagueManager.DummyPlayers(), PlayerRank = DummyOwnPlayerRank };

    /// <summary>Drops the fetched hospitals.</summary>
    public void Clear() => fetchedHospitals.Clear();

    internal static void ResetStatics()
    {
        instance = null;
        LeaderboardRequestTrace = null;
    }
}
