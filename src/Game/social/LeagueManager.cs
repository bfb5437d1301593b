/// <summary>The player's league and its group standings, as the server reports them.</summary>
public sealed class LeagueManager
{
    static LeagueManager? instance;

    public static LeagueManager Instance => instance ??= new LeagueManager();

    public static bool HasInstance => instance != null;

    /// <summary>The current league's id; none without a league.</summary>
    public int? CurrentLeagueId { get; set; }

    public List<string> GroupStandings { get; } = new();

    /// <summary>The current league's share of extra staff energy, as the server's league bonuses give it.</summary>
    public float StaffEnergyBonus { get; set; }

    /// <summary>The staff energy bonus share; 0 without a league.</summary>
    public float GetLeagueStaffStaminaBonus() => CurrentLeagueId == null ? 0 : StaffEnergyBonus;

    /// <summary>The current league's level of the daily login reward table, as the server's league bonuses give it.</summary>
    public int LoginRewardLevel { get; set; }

    /// <summary>The login reward level the streak cards use; 0 (the basic table) without a league.</summary>
    public int GetLoginRewardLevel() => CurrentLeagueId == null ? 0 : LoginRewardLevel;

    public bool NewLeagueAlert { get; set; }

    /// <summary>Forgets the league, the standings and the alert.</summary>
    public void Clear()
    {
        CurrentLeagueId = null;
        StaffEnergyBonus = 0;
        LoginRewardLevel = 0;
        GroupStandings.Clear();
        NewLeagueAlert = false;
    }

    internal static void ResetStatics() => instance = null;
}
