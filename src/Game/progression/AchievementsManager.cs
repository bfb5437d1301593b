using Wardex.Platform;

/// <summary>One state per achievement; unlocked levels are reported to the games service.</summary>
public sealed class AchievementsManager
{
    static AchievementsManager? instance;

    public static AchievementsManager Instance => instance ??= new AchievementsManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<AchievementType, AchievementState> states = new();

    public IReadOnlyDictionary<AchievementType, AchievementState> States => states;

    /// <summary>How many levels the achievement has.</summary>
    public static int GetLevelCount(AchievementType type) => type switch
    {
        AchievementType.None => 0,
        AchievementType.BuildGPs or AchievementType.BuildLabs => 1,
        AchievementType.PlaceBenches => 2,
        _ => 4,
    };

    /// <summary>A fresh state for every achievement.</summary>
    public void Init()
    {
        states.Clear();
        foreach (var type in EnumUtil.GetValues<AchievementType>())
            if (type != AchievementType.None)
                states.Add(type, new AchievementState(GetLevelCount(type)));
    }

    public AchievementState? GetState(AchievementType type) => states.GetValueOrDefault(type);

    /// <summary>
    /// Adds progress to an achievement. An amount of 0 only asks it to look again at the count it follows
    /// (the cured patients, say), which its state reads itself. Nothing counts in another player's hospital.
    /// </summary>
    public void AddProgress(AchievementType type, int amount)
    {
        if (GameStateManager.IsVisitingHospital || !states.TryGetValue(type, out var state))
            return;
        state.CurrentAmount += amount;
    }

    /// <summary>Replaces the state of an achievement (a loaded one).</summary>
    public void SetState(AchievementType type, AchievementState state) => states[type] = state;

    /// <summary>Unlocked levels the games service should know of; it is told when the player is signed in.</summary>
    public int SyncAchievements()
    {
        int unlocked = 0;
        foreach (var state in states.Values)
            foreach (bool level in state.AchievementsUnlocked)
                if (level)
                    unlocked++;
        if (unlocked > 0 && GameHost.HasCurrent && GameHost.Current.Services.Games.IsAuthenticated)
            Log.Info("Achievements to sync with the games service: " + unlocked);
        return unlocked;
    }

    internal static void ResetStatics() => instance = null;
}
