using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The fetching of other players' hospitals: the city's neighbours (once for the life of the manager), a
/// neighbour's hospital for a visit (kept in a cache by player id), the way back home by logging in again, and
/// the global leaderboard (asked for at most every 300 s).
/// One request of the manager is outstanding at a time; one that gets no answer is given up after
/// <see cref="RequestTimeOutSeconds"/> and the player is told, so a lost answer never blocks the next visit,
/// return or leaderboard. The manager outlives visits and returns and goes with the hospital scene
/// (<see cref="Clear"/>). It raises events the city map listens to and never references a panel.
/// </summary>
public sealed class NeighbourRequestManager
{
    /// <summary>Seconds a received leaderboard is shown again before it is asked for anew.</summary>
    public const double WaitBetweenFetch = 300.0;

    /// <summary>Seconds after which an unanswered request is given up.</summary>
    public const double RequestTimeOutSeconds = 30.0;

    public const int DummyLeaderboardSize = 30;
    public const int DummyOwnPlayerRank = 20;

    /// <summary>
    /// The longest neighbour's hospital record read, in characters. A real hospital is far smaller; anything
    /// larger is refused before it is parsed into the scene.
    /// </summary>
    public const int MaxNeighbourHospitalChars = 2 * 1024 * 1024;

    static NeighbourRequestManager? instance;

    public static NeighbourRequestManager Instance => instance ??= new NeighbourRequestManager();

    public static bool HasInstance => instance != null;

    /// <summary>Drops the instance with its cache and neighbours; the next use makes a new, empty one.</summary>
    public static void Clear() => instance = null;

    // Which kind of request is outstanding, so a time-out tells the player the right thing.
    enum Pending { None, Neighbour, City, Return }

    readonly Dictionary<string, HospitalContainer> neighbourHospitals = new(StringComparer.Ordinal);
    readonly List<PlayerContainer> cityNeighbours = new();
    DateTime requestSentAt;
    Pending pending;

    /// <summary>The name of the player whose hospital was asked for; shown as the hospital's name while visiting.</summary>
    public string? RequestedPlayerName { get; set; }

    /// <summary>A return home is under way; the hospital's loading end reopens the city map and clears it.</summary>
    public bool ReturningFromNeighbour { get; set; }

    /// <summary>The city's neighbours have been received.</summary>
    public bool CityDataFetched { get; private set; }

    /// <summary>The neighbours received, in the server's order (empty before).</summary>
    public IReadOnlyList<PlayerContainer> CityNeighbours => cityNeighbours;

    /// <summary>The hospitals received, by player id.</summary>
    public IReadOnlyDictionary<string, HospitalContainer> NeighbourHospitals => neighbourHospitals;

    /// <summary>The neighbours arrived (or were asked for again) while the hospital scene is on: the city map shows them.</summary>
    public event Action<IReadOnlyList<PlayerContainer>>? CityNeighboursArrived;

    /// <summary>A neighbour's hospital is about to be visited while the hospital scene is on: the city map closes.</summary>
    public event Action<HospitalContainer>? NeighbourHospitalArrived;

    // ---- requests and their time-out ----

    /// <summary>A request of the manager (neighbour, city, return or leaderboard) is outstanding.</summary>
    public bool DataRequested { get; private set; }

    /// <summary>An unanswered request was given up (after the manager told the player what it knows about it).</summary>
    public event Action? RequestTimedOut;

    /// <summary>Notes a request sent now; its answer or the time-out clears it.</summary>
    public void MarkRequestSent()
    {
        DataRequested = true;
        requestSentAt = TimeManager.Now;
        pending = Pending.None;
    }

    /// <summary>The outstanding request was answered.</summary>
    public void RequestAnswered()
    {
        DataRequested = false;
        pending = Pending.None;
    }

    void MarkSent(Pending kind)
    {
        MarkRequestSent();
        pending = kind;
    }

    /// <summary>Gives up a request outstanding for the time-out or longer; true when it did. Cheap: callers may ask every step.</summary>
    public bool CheckRequestTimeOut()
    {
        if (!DataRequested || TimeManager.Now < requestSentAt.AddSeconds(RequestTimeOutSeconds))
            return false;
        Pending kind = pending;
        RequestAnswered();
        Log.Warning("A request to the server got no answer in " + RequestTimeOutSeconds.ToString(CultureInfo.InvariantCulture) + " s; given up");
        switch (kind)
        {
            case Pending.Neighbour:
                ShowInfo(LocalizationKeys.InfomessagesErrorVisitingText);
                break;
            case Pending.City:
                ShowInfo(LocalizationKeys.InfomessagesErrorCityText);
                break;
            case Pending.Return:
                ReturningFromNeighbour = false;
                ShowInfo(LocalizationKeys.InfomessagesErrorReturningText);
                break;
        }
        RequestTimedOut?.Invoke();
        return true;
    }

    // ---- visits ----

    /// <summary>
    /// Asks to visit a player by server id or social-network id: the own game is saved first, then the visit
    /// starts from the cache, or the hospital is asked for. Nothing without an id or while a request is outstanding.
    /// </summary>
    public void RequestFetchNeighbour(string? playerId, string? facebookId, string? playerName)
    {
        CheckRequestTimeOut();
        if ((playerId == null && facebookId == null) || DataRequested)
            return;
        GameLoopController.Instance?.AutoSaveGame(true, true);
        RequestedPlayerName = playerName ?? "";
        HospitalContainer? cached = GetCachedNeighbour(playerId) ?? GetCachedNeighbour(facebookId);
        if (cached != null)
        {
            NeighbourDataArrived(cached, null);
            return;
        }
        if (GameStateManager.LocalPlay)
        {
            // No server to ask: the visit cannot happen.
            ShowInfo(LocalizationKeys.InfomessagesErrorVisitingText);
            return;
        }
        MarkSent(Pending.Neighbour);
        ServerCommunicator.Instance.RequestNeighbourData(playerId, facebookId);
    }

    public HospitalContainer? GetCachedNeighbour(string? playerId) =>
        playerId != null && neighbourHospitals.TryGetValue(playerId, out var hospital) ? hospital : null;

    /// <summary>Stores or replaces a cached hospital; nothing for a missing id or hospital.</summary>
    public void CacheNeighbour(string? playerId, HospitalContainer? hospital)
    {
        if (playerId != null && hospital != null)
            neighbourHospitals[playerId] = hospital;
    }

    /// <summary>A hospital arrived: cached under the id it came with, and visited while the hospital scene is on.</summary>
    public void NeighbourDataArrived(HospitalContainer? hospital, string? playerId)
    {
        RequestAnswered();
        if (hospital == null)
            return;
        VisitedHospitalCheck.TrimProps(hospital, VisitedHospitalCheck.GridCellCount());
        CacheNeighbour(playerId, hospital);
        if (!InHospitalScene())
            return;
        NeighbourHospitalArrived?.Invoke(hospital);
        GameLoopController.Instance?.VisitHospital(hospital);
    }

    /// <summary>The server refused the hospital, or sent one that cannot be read: the player stays home and is told.</summary>
    public void FetchingNeighbourFailed()
    {
        RequestAnswered();
        ShowInfo(LocalizationKeys.InfomessagesErrorVisitingText);
    }

    // ---- city ----

    /// <summary>Brings the neighbours to the city map: those received before, or a request (one at a time).</summary>
    public void RequestCityData()
    {
        CheckRequestTimeOut();
        if (CityDataFetched)
        {
            NotifyCityUINeighboursArrived();
            return;
        }
        if (pending == Pending.City)
            return;
        MarkSent(Pending.City);
        ServerCommunicator.Instance.RequestCityData();
    }

    /// <summary>The neighbours arrived: kept for the life of the manager and handed to the city map.</summary>
    public void CityDataArrived(IReadOnlyList<PlayerContainer?>? neighbours)
    {
        cityNeighbours.Clear();
        if (neighbours != null)
            foreach (var neighbour in neighbours)
                if (neighbour != null)
                {
                    // Another player's name is shown only when it passes the name rules.
                    neighbour.PlayerName = PlayerNameDialog.ShownName(neighbour.PlayerName, neighbour.Id);
                    cityNeighbours.Add(neighbour);
                }
        CityDataFetched = true;
        RequestAnswered();
        NotifyCityUINeighboursArrived();
    }

    /// <summary>The server refused the neighbours: the map stays closed, the player is told, and a new try asks again.</summary>
    public void CityDataFailed()
    {
        RequestAnswered();
        ShowInfo(LocalizationKeys.InfomessagesErrorCityText);
    }

    public void NotifyCityUINeighboursArrived()
    {
        if (InHospitalScene())
            CityNeighboursArrived?.Invoke(cityNeighbours);
    }

    // ---- the way home ----

    /// <summary>
    /// Starts the way home from a visit: one login with the local save attached, whose answer loads the own
    /// hospital. Playing locally there is no server to ask, so the own hospital is loaded at once.
    /// </summary>
    public void RequestReturnToHospital()
    {
        CheckRequestTimeOut();
        if (DataRequested)
            return;
        if (GameStateManager.LocalPlay)
        {
            GameLoopController.Instance?.ReturnToOwnHospital();
            return;
        }
        MarkSent(Pending.Return);
        ReturningFromNeighbour = true;
        ServerCommunicator.Instance.RequestLogin(false, true);
    }

    /// <summary>
    /// A login was answered in the hospital scene. A failed one while returning ends the return: the player,
    /// still at the neighbour's, is told and may press return again.
    /// </summary>
    public void LoginAnswered(bool success)
    {
        bool returning = pending == Pending.Return;
        if (returning || success)
            RequestAnswered();
        if (success || !returning)
            return;
        ReturningFromNeighbour = false;
        ShowInfo(LocalizationKeys.InfomessagesErrorReturningText);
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
            RequestAnswered();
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
        RequestAnswered();
        LeaderboardFetched = true;
        NotifyLeaderboardUIDataArrived();
    }

    public void NotifyLeaderboardUIDataArrived()
    {
        if (InHospitalScene())
            LeaderboardArrived?.Invoke(LeaderboardData);
    }

    /// <summary>The development run's leaderboard: 30 players at the player's level, 450 down by 15, the player 21st.</summary>
    public static GetLeaderboardResponseData CreateDummyData() =>
        new() { LeaderboardPlayers = LeagueManager.DummyPlayers(), PlayerRank = DummyOwnPlayerRank };

    // ---- reading a neighbour's hospital ----

    /// <summary>
    /// A neighbour's hospital record from its JSON text, read as the hospital loader reads a save (its errors
    /// reported under "HospitalLoading") and bounded in size; none when it cannot be read.
    /// </summary>
    public static HospitalContainer? ReadNeighbourHospital(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (text.Length > MaxNeighbourHospitalChars)
        {
            CrashManager.LogException(RecordChecks.Category, "A neighbour's hospital of " + text.Length.ToString(CultureInfo.InvariantCulture)
                + " characters is over the bound of " + MaxNeighbourHospitalChars.ToString(CultureInfo.InvariantCulture) + "; not visited");
            return null;
        }
        return HospitalContainer.LoadHospitalDataFromString(text);
    }

    static bool InHospitalScene() => GameHost.HasCurrent && SceneController.IsCurrentSceneGame();

    static void ShowInfo(string key) => UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(key));

    internal static void ResetStatics()
    {
        instance = null;
        LeaderboardRequestTrace = null;
    }
}
