/// <summary>
/// The settings every reward video shares: the 5-hour batch, the size of the fixed bonuses, and three values the
/// server's A/B group settings may change (the diamond reward, whether claim-all is offered, the maxima per kind).
/// </summary>
public static class RewardVideoDefinition
{
    /// <summary>Seconds between two batches of new videos (5 hours).</summary>
    public const float RVIncrementInterval = 18000;

    /// <summary>A construction video takes off the time that this many diamonds would buy.</summary>
    public const int RVConstructionTimeValue = 2;

    public const int RVUpgradeTimeValue = 2;

    public const int RVMedicalProductionTimeValue = 2;

    /// <summary>Share of the maximum a staff video adds to energy or supplies and to happiness.</summary>
    public const float RVStaffMemberStatsBoost = 0.2f;

    public const int RVBlueprintRewardAmount = 1;

    public const bool HideRvButtonsDuringTutorial = true;

    public const int DefaultDiamondReward = 2;

    /// <summary>Diamonds a diamond video pays.</summary>
    public static int RVDiamondRewardVideo { get; private set; } = DefaultDiamondReward;

    /// <summary>Whether the claim-all video is offered at all.</summary>
    public static bool ClaimAllRVEnabled { get; private set; }

    // The order the table is built in is the order a batch walks; a kind without a row has no limit.
    static readonly (RewardVideoType Type, int Max)[] DefaultMaxima =
    [
        (RewardVideoType.BlueprintReward, 4),
        (RewardVideoType.DiamondReward, 4),
        (RewardVideoType.MedicalProductionTime, 4),
        (RewardVideoType.RoomConstructionTime, 4),
        (RewardVideoType.RoomUpgrade, 4),
        (RewardVideoType.StaffStatsBoost, -1),
        (RewardVideoType.ClaimAll, 1),
        (RewardVideoType.MedicineOffer, 1),
        (RewardVideoType.Cheater, -1),
    ];

    static readonly Dictionary<RewardVideoType, int> maxVideosPerType = BuildMaxima();

    /// <summary>The most videos of a kind that can be waiting; 0 or less puts no limit on the kind.</summary>
    public static IReadOnlyDictionary<RewardVideoType, int> MaxVideosPerType => maxVideosPerType;

    static Dictionary<RewardVideoType, int> BuildMaxima()
    {
        var table = new Dictionary<RewardVideoType, int>();
        foreach (var (type, max) in DefaultMaxima)
            table[type] = max;
        return table;
    }

    /// <summary>The kind's maximum, -1 for a kind without a row.</summary>
    public static int GetMaxRVsOfType(RewardVideoType type) => maxVideosPerType.TryGetValue(type, out int max) ? max : -1;

    /// <summary>
    /// Takes the server's values that are given. Maxima only replace rows that exist: the server can change a
    /// kind's limit but never add a kind (a name this build does not know reads as None, which has no row).
    /// </summary>
    public static void Init(RewardVideoSettingsResponseData? settings)
    {
        if (settings == null)
            return;
        if (settings.ClaimAllRVEnabled is bool claimAll)
            ClaimAllRVEnabled = claimAll;
        if (settings.RVDiamondReward is int diamonds)
            RVDiamondRewardVideo = diamonds;
        if (settings.MaxVideosPerType == null)
            return;
        foreach (var (type, max) in settings.MaxVideosPerType)
            if (maxVideosPerType.ContainsKey(type))
                maxVideosPerType[type] = max;
    }

    // The server's values last for the process; a fresh start (and a test) begins from the defaults.
    internal static void ResetStatics()
    {
        RVDiamondRewardVideo = DefaultDiamondReward;
        ClaimAllRVEnabled = false;
        maxVideosPerType.Clear();
        foreach (var (type, max) in DefaultMaxima)
            maxVideosPerType[type] = max;
    }
}
