/// <summary>
/// The three 28-day reward cycles of the daily login streak (streak levels 0 to 2, the better ones for higher
/// leagues). Coin days scale with the player's level at the moment the table is first built, once a profile is
/// loaded; they stay fixed for the rest of the run.
/// </summary>
public static class DailyLoginRewardDefinition
{
    static List<List<RewardItem>>? definedStreakLevels;

    /// <summary>The cycles, built on first use. Asked before a profile exists it answers a table that is not kept.</summary>
    public static List<List<RewardItem>> DefinedStreakLevels
    {
        get
        {
            if (definedStreakLevels != null)
                return definedStreakLevels;
            List<List<RewardItem>> table = InitRewards();
            if (PlayerProfile.HasCurrentPlayer)
                definedStreakLevels = table;
            return table;
        }
    }

    /// <summary>The number of cycles (streak levels 0 to 2) that <see cref="InitRewards"/> builds.</summary>
    public const int StreakLevelCount = 3;

    /// <summary>The number of rewards of a cycle: 28.</summary>
    public static int GetRewardsCount() => 28;

    /// <summary>The reward of a streak day (0-based) in a cycle; the level is clamped to the three cycles and the day wraps.</summary>
    public static RewardItem GetStreakReward(int streakLevel, int streakDayIndex)
    {
        List<List<RewardItem>> levels = DefinedStreakLevels;
        List<RewardItem> cycle = levels[Math.Clamp(streakLevel, 0, levels.Count - 1)];
        int index = streakDayIndex % cycle.Count;
        return cycle[index < 0 ? index + cycle.Count : index];
    }

    /// <summary>
    /// The coins of a coin day: (⌊L^1.3⌋ × 20 + 100) × factor in single precision, truncated, then brought to a
    /// multiple of 100 where a rest above 50 rounds up.
    /// </summary>
    public static int CreateMoneyReward(float factor)
    {
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        float scaled = MathF.Floor(MathF.Pow(level, 1.3f));
        int amount = (int)((scaled * 20f + 100f) * factor);
        int hundreds = amount / 100, rest = amount - hundreds * 100;
        return hundreds * 100 + (rest > 50 ? 100 : 0);
    }

    static RewardItem Coins(float factor) => new(0, CreateMoneyReward(factor), 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0);
    static RewardItem Diamonds(int count) => new(0, 0, count, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0);
    static RewardItem Boxes(GiftBoxType type, int count) => new(0, 0, 0, 0, type, count, WarehouseItemType.NONE, 0);
    static RewardItem Items(WarehouseItemType type, int count) => new(0, 0, 0, 0, GiftBoxType.NONE, 0, type, count);

    /// <summary>Builds the three cycles, day 1 to 28 each.</summary>
    public static List<List<RewardItem>> InitRewards() =>
    [
        [
            Coins(1.0f), Boxes(GiftBoxType.Epic, 1), Coins(1.1f), Items(WarehouseItemType.Misc_Blueprint, 1), Coins(1.2f),
            Diamonds(4), Boxes(GiftBoxType.Basic, 2), Coins(1.3f), Items(WarehouseItemType.Doctor_Stethoscope, 1), Coins(1.4f),
            Items(WarehouseItemType.Booster_Infusion, 2), Coins(1.5f), Diamonds(6), Items(WarehouseItemType.Misc_Blueprint, 3),
            Coins(1.6f), Items(WarehouseItemType.Craft_Immunobooster, 1), Coins(1.7f), Items(WarehouseItemType.Room_AlarmClock, 1),
            Coins(1.8f), Diamonds(8), Boxes(GiftBoxType.Super, 1), Coins(1.9f), Items(WarehouseItemType.Room_DiplomaDisplay, 1),
            Coins(2.0f), Items(WarehouseItemType.Craft_Neurostimulant, 1), Coins(2.1f), Diamonds(10), Boxes(GiftBoxType.Epic, 1),
        ],
        [
            Coins(1.1f), Items(WarehouseItemType.Booster_Antidepressants, 4), Coins(1.2f), Items(WarehouseItemType.Misc_Blueprint, 2), Coins(1.34f),
            Diamonds(4), Boxes(GiftBoxType.Basic, 2), Coins(1.45f), Items(WarehouseItemType.Nurse_Plaster, 1), Coins(1.55f),
            Items(WarehouseItemType.Booster_Infusion, 3), Coins(1.65f), Diamonds(6), Items(WarehouseItemType.Misc_Blueprint, 3),
            Coins(1.75f), Items(WarehouseItemType.Craft_Immunobooster, 2), Coins(1.85f), Items(WarehouseItemType.Room_AlarmClock, 1),
            Coins(2.0f), Diamonds(8), Boxes(GiftBoxType.Super, 1), Coins(2.2f), Items(WarehouseItemType.Room_DiplomaDisplay, 1),
            Coins(2.3f), Items(WarehouseItemType.Craft_Neurostimulant, 1), Coins(2.45f), Diamonds(10), Boxes(GiftBoxType.Epic, 1),
        ],
        [
            Coins(1.2f), Items(WarehouseItemType.Booster_BloodBag, 2), Coins(1.3f), Items(WarehouseItemType.Misc_Blueprint, 2), Coins(1.45f),
            Diamonds(4), Boxes(GiftBoxType.Basic, 2), Coins(1.55f), Items(WarehouseItemType.Handy_WD40, 1), Coins(1.7f),
            Items(WarehouseItemType.Booster_Syringe, 3), Coins(1.8f), Diamonds(6), Items(WarehouseItemType.Misc_Blueprint, 3),
            Coins(1.9f), Items(WarehouseItemType.Craft_CaffeineExtract, 1), Coins(2.0f), Items(WarehouseItemType.Room_AlarmClock, 1),
            Coins(2.1f), Diamonds(8), Boxes(GiftBoxType.Super, 1), Coins(2.25f), Items(WarehouseItemType.Room_DiplomaDisplay, 1),
            Coins(2.4f), Items(WarehouseItemType.Craft_Omega3, 1), Coins(2.55f), Diamonds(10), Boxes(GiftBoxType.Epic, 1),
        ],
    ];

    internal static void ResetStatics() => definedStreakLevels = null;
}
