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
    public static int GetLevelCount(AchievementType type) => AchievementDefinition.GetLevelCount(type);

    /// <summary>A fresh state for every achievement.</summary>
    public void Init()
    {
        states.Clear();
        foreach (var type in EnumUtil.GetValues<AchievementType>())
            if (type != AchievementType.None)
                states.Add(type, CreateAchievementState(type));
    }

    /// <summary>A fresh state of the kind the achievement counts with.</summary>
    public static AchievementState CreateAchievementState(AchievementType type)
    {
        int levels = GetLevelCount(type);
        return type switch
        {
            AchievementType.CurePatients => new CurePatientAchievementState(levels),
            AchievementType.CureVipPatients => new CureVipPatientAchievementState(levels),
            AchievementType.BuildGPs => new BuildRoomsAchievement(levels, RoomType.GP),
            AchievementType.BuildLabs => new BuildRoomsAchievement(levels, RoomType.Lab),
            AchievementType.PlaceBenches => new PlacePropsAchievement(levels, PropType.WaitingBench),
            AchievementType.ExpandHospital => new ExpandHospitalAchievement(levels),
            AchievementType.EquipRooms => new EquipRoomsAchievement(levels),
            AchievementType.EquipStaff => new EquipStaffAchievement(levels),
            _ => new AchievementState(levels),
        };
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
        state.AddAmount(amount);
    }

    /// <summary>The achievement's progress; 0 for one without state.</summary>
    public int GetProgress(AchievementType type) => states.GetValueOrDefault(type)?.GetCurrentAmount() ?? 0;

    /// <summary>The amount of the level after the last unlocked one (the last level's once all are); 0 without state or definition.</summary>
    public int GetCurrentTarget(AchievementType type)
    {
        if (!states.TryGetValue(type, out var state) || AchievementDefinition.GetDefinition(type) is not { } definition || definition.Levels.Count == 0)
            return 0;
        int index = Math.Clamp(state.LastUnlockIndex + 1, 0, definition.Levels.Count - 1);
        return definition.Levels[index].TargetAmount;
    }

    /// <summary>Unlocks, lowest first, every level whose target the progress has reached and reports each to the games service.</summary>
    public void CheckUnlock(AchievementType type)
    {
        if (GameStateManager.IsVisitingHospital || AchievementDefinition.GetDefinition(type) is not { } definition)
            return;
        foreach (var level in definition.Levels)
        {
            var (levelType, index) = AchievementDefinition.GetAchievementTypeAndIndex(level.Id);
            if (index < 0 || !states.TryGetValue(levelType, out var state))
                continue;
            if (state.GetCurrentAmount() < level.TargetAmount)
                continue;
            if (state.LastUnlockIndex < index)
            {
                state.Unlock(index);
                ReportUnlocked(level.Id);
            }
        }
    }

    /// <summary>Whether the level is unlocked here; false for index -1.</summary>
    public bool IsAchievementUnlocked((AchievementType Type, int Index) level)
    {
        if (level.Index < 0)
            return false;
        if (states.Count == 0)
            Init();
        return states.TryGetValue(level.Type, out var state) && level.Index < state.AchievementsUnlocked.Length && state.AchievementsUnlocked[level.Index];
    }

    static IGamesService? Games => GameHost.HasCurrent ? GameHost.Current.Services.Games : null;

    // Signed out, nothing is queued: the sync after the next load reports what the service still lacks.
    static void ReportUnlocked(string id)
    {
        if (Games is not { IsAuthenticated: true } games)
            return;
        games.ReportAchievementProgress(id, 100.0, success =>
        {
            if (success)
                Log.Info("Unlocked achievement " + id);
            else
                Log.Error("Could not unlock achievement " + id);
        });
    }

    /// <summary>Replaces the state of an achievement (a loaded one).</summary>
    public void SetState(AchievementType type, AchievementState state) => states[type] = state;

    /// <summary>
    /// Reports to the games service every level unlocked here that the service does not list as completed
    /// (reports made while signed out, or that failed). Nothing happens while signed out.
    /// </summary>
    public void SyncAchievements()
    {
        if (Games is not { IsAuthenticated: true } games)
            return;
        CrashManager.LogBreadcrumb("Syncing play games achievements");
        games.LoadAchievements(list =>
        {
            foreach (var achievement in list)
                if (!achievement.Completed && IsAchievementUnlocked(AchievementDefinition.GetAchievementTypeAndIndex(achievement.Id)))
                    ReportUnlocked(achievement.Id);
        });
    }

    internal static void ResetStatics() => instance = null;
}
