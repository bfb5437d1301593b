using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The player's league as the server runs it: the ladder and the current league from the login, the own group
/// fetched on demand (at most every 300 s) and numbered, and the current league's bonuses for rooms, staff and
/// the daily streak. The server computes standings and moves players between leagues; the client only shows
/// them. Lives for the whole run; clearing the hospital forgets the league until the next login.
/// </summary>
public sealed class LeagueManager : ILeagueRoomBonuses
{
    /// <summary>Seconds a received group is shown again before it is asked for anew.</summary>
    public const double WaitBetweenFetch = 300.0;

    // The development run's stand-in group and ladder.
    public const int DummyGroupSize = 30;
    public const int DummyOwnPlayerNumber = 20;
    public const int DummyLeagueCount = 7;
    public const int DummyCurrentLeagueId = 4;

    static LeagueManager? instance;

    public static LeagueManager Instance => instance ??= new LeagueManager();

    public static bool HasInstance => instance != null;

    readonly List<LeagueContainer> allLeagues = new();
    readonly List<LeaderboardPlayerContainer> noMembers = new();
    DateTime nextFetchLeagueTime;

    /// <summary>The player's league; none before the login and after <see cref="Clear"/>.</summary>
    public League? CurrentLeague { get; private set; }

    /// <summary>The current league's position on the ladder.</summary>
    public int CurrentLeagueIndex { get; private set; }

    /// <summary>End of the current league period, on the game clock.</summary>
    public DateTime LeagueEndTime { get; private set; }

    /// <summary>The last group received: the cache the rankings panel is shown from.</summary>
    public GetLeagueResponseData? CurrentLeagueGroup { get; private set; }

    /// <summary>The ladder in order; the login's list is copied in, so clearing it never touches a record.</summary>
    public IReadOnlyList<LeagueContainer> AllLeagues => allLeagues;

    public bool AreLeaguesLocked { get; private set; }

    /// <summary>The lowest level number (not the shown level) at which leagues open.</summary>
    public int MinLeaguePlayerLevel { get; private set; }

    /// <summary>A new league period began since the last login; the rankings panel clears it on showing the group.</summary>
    public bool ShouldShowNewLeagueAlert { get; set; }

    public bool LeagueGroupDataFetched { get; private set; }

    /// <summary>
    /// The own group has arrived while the hospital scene is on: the members, ranked in the received order.
    /// The rankings panel listens; the manager never holds a panel.
    /// </summary>
    public event Action<List<LeaderboardPlayerContainer>>? OwnGroupArrived;

    /// <summary>Every <c>Get_League_Group</c> sent (used by tests and the developer log).</summary>
    public static Action? GroupRequestTrace;

    // ---- login ----

    /// <summary>Takes the league state of a login answer; none leaves the previous state.</summary>
    public void InitFromServerData(LeagueLoginData? data)
    {
        if (data == null)
            return;
        LeagueEndTime = TimeManager.IsRepresentableUnixTime(data.LeagueEndTimestamp)
            ? TimeManager.UnixTimeStampToDateTime(data.LeagueEndTimestamp) : TimeManager.Now;
        allLeagues.Clear();
        LeagueContainer? source = null;
        if (data.AllLeagues != null)
        {
            for (int i = 0; i < data.AllLeagues.Count; i++)
            {
                LeagueContainer? league = data.AllLeagues[i];
                if (league == null)
                {
                    Log.Warning("A league of the ladder is missing; skipped");
                    continue;
                }
                HoldToRange(league);
                allLeagues.Add(league);
                if (source == null && league.LeagueId == data.CurrentLeagueId)
                {
                    source = league;
                    CurrentLeagueIndex = allLeagues.Count - 1;
                }
            }
        }
        if (source == null)
            Log.Info("The current league " + data.CurrentLeagueId.ToString(CultureInfo.InvariantCulture) + " is not on the ladder: a new league without bonuses");
        SetCurrentLeague(source == null ? new League() : new League(source));
        AreLeaguesLocked = data.AreLeaguesLocked;
        MinLeaguePlayerLevel = data.MinLeaguesLevel;
        InitLeagueUpdateAlert(data.LeagueEndTimestamp);
    }

    // A league of the ladder as the rooms, staff and streak may use it: places not below 0, bonus shares from 0
    // to ten times, a login reward table the streak has, and only gift boxes there are.
    static void HoldToRange(LeagueContainer league)
    {
        string what = "league " + league.LeagueId.ToString(CultureInfo.InvariantCulture) + " ";
        league.PromotedPlayers = ServerNumbers.Count(league.PromotedPlayers, what + "promoted_players");
        league.RelegatedPlayers = ServerNumbers.Count(league.RelegatedPlayers, what + "relegated_players");
        // A standing's box keeps its place: an unknown one earns none, and the standings after it keep theirs.
        List<GiftBoxType>? rewards = league.GroupStandingRewards;
        for (int i = 0; rewards != null && i < rewards.Count; i++)
            if (!Enum.IsDefined(rewards[i]))
            {
                ServerNumbers.Report(what + "reward box " + ((int)rewards[i]).ToString(CultureInfo.InvariantCulture) + " is unknown; none at that standing");
                rewards[i] = GiftBoxType.NONE;
            }
        if (league.LeagueBonuses is not { } bonuses)
            return;
        bonuses.MoneyStorageBonus = ServerNumbers.Share(bonuses.MoneyStorageBonus, what + "money_storage_bonus");
        bonuses.PatientHappinessBonus = ServerNumbers.Share(bonuses.PatientHappinessBonus, what + "patient_happiness_bonus");
        bonuses.StaffEnergyBonus = ServerNumbers.Share(bonuses.StaffEnergyBonus, what + "staff_energy_bonus");
        bonuses.LoginRewardLevel = ServerNumbers.Held(bonuses.LoginRewardLevel, 0, DailyLoginRewardDefinition.StreakLevelCount - 1,
            what + "login_rewards_level");
    }

    void SetCurrentLeague(League league)
    {
        CurrentLeague = league;
        RoomServices.League = this;
    }

    /// <summary>The alert shows when the period's end differs from the one stored at the last login; stored either way.</summary>
    public void InitLeagueUpdateAlert(long nextUpdate)
    {
        ShouldShowNewLeagueAlert = StoredPrefsManager.GetLastLeagueUpdateTime() != nextUpdate;
        StoredPrefsManager.SetLastLeagueUpdateTime(nextUpdate);
    }

    // ---- own group ----

    static bool PlaysLocallyInDevelopment => WardexSettings.IsDebug && GameStateManager.LocalPlay;

    /// <summary>Brings the own group to the rankings panel: the development stand-in, the cache within 300 s, or a request.</summary>
    public void RequestOwnGroupData()
    {
        if (PlaysLocallyInDevelopment && !LeagueGroupDataFetched)
        {
            CreateDummyData();
            OwnGroupDataArrived(CurrentLeagueGroup);
            return;
        }
        if (LeagueGroupDataFetched && TimeManager.Now < nextFetchLeagueTime)
        {
            OwnGroupDataArrived(CurrentLeagueGroup);
            return;
        }
        if (GameStateManager.LocalPlay && !WardexSettings.IsDebug)
        {
            // Playing locally there is no server to ask: the panel keeps what it shows and stops waiting.
            NotifyGroupArrived(CurrentLeagueGroup?.GroupPlayers ?? noMembers);
            return;
        }
        ServerCommunicator.Instance.RequestGetLeagueGroup();
        GroupRequestTrace?.Invoke();
        nextFetchLeagueTime = TimeManager.Now.AddSeconds(WaitBetweenFetch);
    }

    /// <summary>A group arrived (or the cache is shown again): numbered in order, its places taken by the current league.</summary>
    public void OwnGroupDataArrived(GetLeagueResponseData? group)
    {
        LeagueGroupDataFetched = true;
        CurrentLeagueGroup = group;
        if (group == null)
            return;
        List<LeaderboardPlayerContainer>? members = group.GroupPlayers;
        if (members != null)
            for (int i = 0; i < members.Count; i++)
                if (members[i] != null)
                    members[i].Rank = i;
        // The zones lie within the group, the promotion places first: held on the record, so the cache shown again is in range.
        int size = members?.Count ?? 0;
        group.PromotedPlayers = ServerNumbers.Held(group.PromotedPlayers, 0, size, "league group promoted_players");
        group.RelegatedPlayers = ServerNumbers.Held(group.RelegatedPlayers, 0, size - group.PromotedPlayers, "league group relegated_players");
        if (CurrentLeague != null)
        {
            CurrentLeague.PromotedPlayers = group.PromotedPlayers;
            CurrentLeague.RelegatedPlayers = group.RelegatedPlayers;
        }
        if (members != null)
            NotifyGroupArrived(members);
    }

    void NotifyGroupArrived(List<LeaderboardPlayerContainer> members)
    {
        if (GameHost.HasCurrent && SceneController.IsCurrentSceneGame())
            OwnGroupArrived?.Invoke(members);
    }

    public bool CanPlayerAccessLeagues() =>
        !AreLeaguesLocked && PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.Level >= MinLeaguePlayerLevel;

    // ---- bonuses ----

    LeagueBonusesContainer? Bonuses => CurrentLeague?.LeagueBonuses;

    public float GetMoneyStorageBonus() => Bonuses?.MoneyStorageBonus ?? 0;

    public float GetPatientTreatmentHappinessBonus() => Bonuses?.PatientHappinessBonus ?? 0;

    public float GetLeagueStaffStaminaBonus() => Bonuses?.StaffEnergyBonus ?? 0;

    /// <summary>
    /// A league's medal: its rank from the bottom of the ladder (the league of the lowest id wears the first medal),
    /// so a medal follows its league wherever the ladder lists it. 0 for a league not on the ladder.
    /// </summary>
    public int GetLeagueMedalIndex(int leagueId)
    {
        int below = 0;
        bool onLadder = false;
        foreach (LeagueContainer league in allLeagues)
        {
            if (league.LeagueId < leagueId)
                below++;
            else if (league.LeagueId == leagueId)
                onLadder = true;
        }
        return onLadder ? below : 0;
    }

    /// <summary>The level of the daily login reward table the streak cards use; 0 (the basic table) without a league.</summary>
    public int GetLoginRewardLevel() => Bonuses?.LoginRewardLevel ?? 0;

    /// <summary>Forgets the league when the hospital is destroyed; the period end, the lock and the fetch time wait for the next login.</summary>
    public void Clear()
    {
        CurrentLeague = null;
        CurrentLeagueIndex = 0;
        ShouldShowNewLeagueAlert = false;
        LeagueGroupDataFetched = false;
        CurrentLeagueGroup = null;
        allLeagues.Clear();
    }

    // ---- development data ----

    /// <summary>
    /// In a development run playing locally: a group of 30 (the player 21st), five up and ten down, and a ladder of
    /// seven leagues with the fifth current, ending in a day. Does nothing otherwise.
    /// </summary>
    public void CreateDummyData()
    {
        if (!PlaysLocallyInDevelopment)
            return;
        var group = new GetLeagueResponseData { GroupPlayers = DummyPlayers(), PromotedPlayers = 5, RelegatedPlayers = 10 };
        CurrentLeagueGroup = group;
        allLeagues.Clear();
        for (int id = DummyLeagueCount - 1; id >= 0; id--)
        {
            allLeagues.Add(new LeagueContainer
            {
                Name = string.Format(CultureInfo.InvariantCulture, "League {0}", id),
                LeagueId = id,
                PromotedPlayers = 2,
                RelegatedPlayers = 5,
                GroupStandingRewards = [GiftBoxType.Epic, GiftBoxType.Super, GiftBoxType.Super, GiftBoxType.Basic, GiftBoxType.Basic],
                LeagueBonuses = new LeagueBonusesContainer
                {
                    MoneyStorageBonus = 0.05f * id,
                    PatientHappinessBonus = 0.05f * id,
                    StaffEnergyBonus = id,
                    // Higher leagues log in to better tables: league 0 the basic one, the top leagues the best.
                    LoginRewardLevel = Math.Min(id, DailyLoginRewardDefinition.StreakLevelCount - 1),
                },
            });
        }
        // Ids run 6 down to 0: the league of id 4 stands third, and the index is its place, so the ladder marks the same league the header names.
        CurrentLeagueIndex = DummyLeagueCount - 1 - DummyCurrentLeagueId;
        SetCurrentLeague(new League(allLeagues[CurrentLeagueIndex]));
        LeagueEndTime = TimeManager.Now.AddDays(1);
    }

    /// <summary>30 players "Player 0" to "Player 29" at the player's level, scores 450 down by 15; number 20 is the player.</summary>
    public static List<LeaderboardPlayerContainer> DummyPlayers()
    {
        var players = new List<LeaderboardPlayerContainer>(DummyGroupSize);
        PlayerProfile? own = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer : null;
        for (int i = 0; i < DummyGroupSize; i++)
        {
            bool isOwn = i == DummyOwnPlayerNumber;
            players.Add(new LeaderboardPlayerContainer
            {
                Name = isOwn && own != null ? own.Name : string.Format(CultureInfo.InvariantCulture, "Player {0}", i),
                PlayerId = isOwn && own != null ? own.Id : "dummy_" + i.ToString(CultureInfo.InvariantCulture),
                Level = own?.Level ?? 0,
                Rank = i,
                Score = 450 - 15 * i,
                IsOwnPlayer = isOwn,
            });
        }
        return players;
    }

    internal static void ResetStatics()
    {
        instance = null;
        GroupRequestTrace = null;
    }
}
