using Wardex.Platform;

/// <summary>
/// The ladder of eleven reputation levels, from stranger to legendary. A level names what patients expect (a
/// need once expected stays expected higher up), fills the HUD's reputation bar between its threshold and the
/// next, and guards losses: once a level is reached, reputation never falls below its threshold. Reaching a new
/// level shows its popup and gives one Basic gift box. Nothing is saved: the level follows from the reputation.
/// </summary>
public static class PlayerReputationManager
{
    const int Unset = -1;

    public static readonly PlayerReputationLevel Level1 = new(LocalizationKeys.ReputationLevelStrangerName, 0,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 0, Unset, Unset);
    public static readonly PlayerReputationLevel Level2 = new(LocalizationKeys.ReputationLevelBarelyknownName, 5,
        QueueNeedQuality.BasicSeating, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 0, Unset, Unset);
    public static readonly PlayerReputationLevel Level3 = new(LocalizationKeys.ReputationLevelSlightlyrecognizableName, 20,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.Toilet, CafeNeedQuality.None, AestheticsNeedQuality.None, 0, Unset, Unset);
    public static readonly PlayerReputationLevel Level4 = new(LocalizationKeys.ReputationLevelRecognisableName, 60,
        QueueNeedQuality.None, DrinksNeedQuality.Drinks, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 0, Unset, Unset);
    public static readonly PlayerReputationLevel Level5 = new(LocalizationKeys.ReputationLevelKnownbyfewName, 150,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 0, Unset, Unset);
    public static readonly PlayerReputationLevel Level6 = new(LocalizationKeys.ReputationLevelWellknownName, 300,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 100, 90, 6);
    public static readonly PlayerReputationLevel Level7 = new(LocalizationKeys.ReputationLevelLocalcelebrityName, 700,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.Cafe, AestheticsNeedQuality.None, 150, 100, 12);
    public static readonly PlayerReputationLevel Level8 = new(LocalizationKeys.ReputationLevelEsteemedName, 1500,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 250, 140, 15);
    public static readonly PlayerReputationLevel Level9 = new(LocalizationKeys.ReputationLevelFamousName, 5000,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 650, 275, 15);
    public static readonly PlayerReputationLevel Level10 = new(LocalizationKeys.ReputationLevelWorldfamousName, 15000,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 1250, 500, 12);
    public static readonly PlayerReputationLevel Level11 = new(LocalizationKeys.ReputationLevelLegendaryName, 50000,
        QueueNeedQuality.None, DrinksNeedQuality.None, ToiletNeedQuality.None, CafeNeedQuality.None, AestheticsNeedQuality.None, 2200, 500, 25);

    static readonly List<PlayerReputationLevel> definedLevels = new();
    static bool initialized;

    /// <summary>The levels from the lowest threshold up.</summary>
    public static IReadOnlyList<PlayerReputationLevel> DefinedReputationLevels
    {
        get
        {
            if (!initialized)
                Init();
            return definedLevels;
        }
    }

    /// <summary>Orders the levels by threshold and carries every expectation up to the levels above that leave it unset.</summary>
    public static void Init()
    {
        definedLevels.Clear();
        definedLevels.AddRange([Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10, Level11]);
        definedLevels.Sort(static (a, b) => a.RequiredReputation.CompareTo(b.RequiredReputation));
        for (int i = 1; i < definedLevels.Count; i++)
        {
            PlayerReputationLevel below = definedLevels[i - 1], level = definedLevels[i];
            if (level.ExpectedToilet == ToiletNeedQuality.None)
                level.ExpectedToilet = below.ExpectedToilet;
            if (level.ExpectedQueue == QueueNeedQuality.None)
                level.ExpectedQueue = below.ExpectedQueue;
            if (level.ExpectedDrinks == DrinksNeedQuality.None)
                level.ExpectedDrinks = below.ExpectedDrinks;
            if (level.ExpectedCafe == CafeNeedQuality.None)
                level.ExpectedCafe = below.ExpectedCafe;
            if (level.ExpectedAesthetics == AestheticsNeedQuality.None)
                level.ExpectedAesthetics = below.ExpectedAesthetics;
        }
        initialized = true;
    }

    /// <summary>The level the reputation has reached (a threshold reached counts); the first for a negative amount.</summary>
    public static PlayerReputationLevel GetPlayerReputationLevel(long reputation) => DefinedReputationLevels[IndexOfLevel(reputation)];

    /// <summary>The level after the one reached; the top level itself at the top.</summary>
    public static PlayerReputationLevel GetPlayerNextReputationLevel(long reputation)
    {
        var levels = DefinedReputationLevels;
        return levels[Math.Min(IndexOfLevel(reputation) + 1, levels.Count - 1)];
    }

    static int IndexOfLevel(long reputation)
    {
        var levels = DefinedReputationLevels;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].RequiredReputation > reputation)
                return Math.Max(0, i - 1);
        return levels.Count - 1;
    }

    /// <summary>
    /// Whether a change of the reputation is allowed: any gain; a loss only while it stays at or above the
    /// threshold of the level reached. At no reputation only a real gain counts.
    /// </summary>
    public static bool CanGainReputation(long currentRep, long gain)
    {
        if (currentRep <= 0)
            return gain > 0;
        return currentRep + gain >= GetPlayerReputationLevel(currentRep).RequiredReputation;
    }

    /// <summary>The profile took a change: a new level is celebrated, the time simulation books it and the curable illnesses follow it.</summary>
    public static void PlayerGainedReputation(long oldRep, long newRep)
    {
        CheckReputationLevelUp(oldRep, newRep);
        HospitalTimeSimulator.PlayerGainedReputation(newRep - oldRep);
        // A cleared hospital has no illness lists to follow the reputation until the next one is built.
        if (IllnessManager.IsInitialised)
            IllnessManager.UpdateHospitalCurableIllnesses();
    }

    /// <summary>
    /// A change that reaches a higher level shows one popup for the final level (not while testing, during a
    /// guided tutorial or on a visit) and always gives one Basic gift box, however many levels it skips.
    /// </summary>
    public static void CheckReputationLevelUp(long oldRep, long newRep)
    {
        PlayerReputationLevel oldLevel = GetPlayerReputationLevel(oldRep);
        PlayerReputationLevel newLevel = GetPlayerReputationLevel(newRep);
        // Losses never cross a threshold through the profile; should a level still be lost, it is no reason for a gift.
        if (newLevel.RequiredReputation <= oldLevel.RequiredReputation)
            return;
        var expectations = GetNewPatientExpectations(oldLevel, newLevel)!;
        if (!WardexSettings.IsTesting && !TutorialManager.Instance.IsGuidedTutorialActive && !GameStateManager.IsVisitingHospital)
        {
            if (FeaturePanels.Current?.ReputationLevelUp is { } popup)
                popup.Refresh(newLevel, expectations);
            else
                Log.Warning("The reputation level-up popup is not available");
        }
        GiftManager.Instance.AddGiftBox(GiftBoxType.Basic);
        MainUIController.Instance?.RefreshHospitalBeautyUI();
    }

    /// <summary>The needs whose expected quality differs between the levels, each with the new level's quality; none without both levels.</summary>
    public static Dictionary<PatientNeedType, int>? GetNewPatientExpectations(PlayerReputationLevel? oldLevel, PlayerReputationLevel? newLevel)
    {
        if (oldLevel == null || newLevel == null)
            return null;
        var changed = new Dictionary<PatientNeedType, int>();
        foreach (var need in EnumUtil.GetValues<PatientNeedType>())
        {
            int quality = newLevel.GetExpectedNeedQuality(need);
            if (quality != oldLevel.GetExpectedNeedQuality(need))
                changed[need] = quality;
        }
        return changed;
    }
}
