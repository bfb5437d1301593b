using System.Globalization;
using Wardex.Platform;

/// <summary>
/// One live goal of a quest. A goal either compares a measure of the hospital or the player (its watched value)
/// with its target, or, as a delta goal, counts events from the moment it was made. The default rewards are the
/// ones daily quests are given: they scale with the player's level and are drawn from a seeded generator so the
/// same seed shows the same rewards on every device and after every load.
/// </summary>
public abstract class QuestGoal
{
    /// <summary>For goals that are filled afterwards (restored records).</summary>
    protected QuestGoal() { }

    /// <summary>
    /// A delta goal notes its watched value as its start. The concrete goal has not yet copied its own fields
    /// from the definition at this point, so this is the measure with those fields at their defaults.
    /// </summary>
    protected QuestGoal(QuestGoalDefinition? definition)
    {
        if (definition == null)
            return;
        TargetGoal = definition.TargetGoal;
        IsDeltaGoal = definition.IsDeltaGoal;
        CurrentValue = 0;
        if (IsDeltaGoal)
            Start = GetWatchedValue();
    }

    public int Start { get; set; }

    public int CurrentValue { get; set; }

    public int TargetGoal { get; set; }

    public bool IsDeltaGoal { get; set; }

    public abstract QuestGoalType GoalType { get; }

    /// <summary>Called when the quest is started afresh or restored from a save.</summary>
    public virtual void Init() { }

    /// <summary>Called for quests of a daily set: before <see cref="Init"/> for a new set, after it on a restore.</summary>
    public virtual void InitForDaily() { }

    public virtual bool CanComplete() => IsDeltaGoal ? CurrentValue >= TargetGoal : GetWatchedValue() >= TargetGoal;

    /// <summary>Called once when the goal's quest is claimed, after its rewards were granted.</summary>
    public virtual void QuestCompleted() { }

    /// <summary>The measure the goal compares with its target.</summary>
    public abstract int GetWatchedValue();

    /// <summary>
    /// The share done, for the quest list's bar. A goal that is not a delta goal shows a full bar only once it is
    /// reached: its whole-number quotient is 0 until then.
    /// </summary>
    public virtual float GetGoalProgress()
    {
        if (TargetGoal == 0)
            return 1f;
        if (IsDeltaGoal)
            return CurrentValue / (float)TargetGoal;
        return GetWatchedValue() / TargetGoal;
    }

    public virtual string GetGoalProgressString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", IsDeltaGoal ? CurrentValue : GetWatchedValue(), TargetGoal);

    // Each formula makes its own generator from the seed and draws once, so the coins, experience and reputation
    // of a goal all come from the same first draw.

    public virtual int GetMoneyReward(int playerLevel, int randSeed)
    {
        int r = new SeededRandom(randSeed).Next(10, 20);
        int m = Math.Max(playerLevel - 12, 0);
        int bonus = playerLevel < 17 ? 150 * m : 100 * m + 250;
        return (bonus + 10 * r + 100) / 50 * 50;
    }

    public virtual int GetPremiumMoneyReward(int playerLevel, int randSeed) => 0;

    public virtual int GetExpReward(int playerLevel, int randSeed)
    {
        var random = new SeededRandom(randSeed);
        if (PlayerProfile.IsMaxLevel(playerLevel))
            return 0;
        long span = PlayerProfile.GetExpRequiredForNextLevel(playerLevel) - PlayerProfile.GetExpRequiredForNextLevel(playerLevel - 1);
        float share = 0.005f + (0.002f - 0.005f) * LateLevelShare(playerLevel);
        int part = (int)((float)span * share);
        return (part + random.Next(50, 100)) / 50 * 50;
    }

    public virtual int GetRepReward(int playerLevel, int randSeed) =>
        new SeededRandom(randSeed).Next(0, 3) + (int)(5f * LateLevelShare(playerLevel)) + 3;

    public virtual float GetGiftBoxChance() => 0f;

    /// <summary>The line the quest screen shows for the goal, in the current language.</summary>
    public abstract string GetGoalTitle();

    /// <summary>The picture beside the goal's line; none for goals that show no picture.</summary>
    public abstract ArtObject? GetGoalSprite();

    /// <summary>A text of the table filled in with the arguments.</summary>
    protected static string FormatText(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(key), args);

    // 0 up to level 12, rising evenly to 1 at level 20.
    static float LateLevelShare(int playerLevel) =>
        playerLevel >= 13 ? Math.Clamp((playerLevel - 12) * 0.125f, 0f, 1f) : 0f;

    /// <summary>The live goal for a definition; none, with an error line, for a type without a goal class.</summary>
    public static QuestGoal? CreateNewGoal(QuestGoalDefinition? definition)
    {
        if (definition == null)
            return null;
        switch (definition.GoalType)
        {
            case QuestGoalType.PlaceRoom: return new PlaceRoomQuestGoal(definition as PlaceRoomGoalDefinition);
            case QuestGoalType.PlaceProp: return new PlacePropQuestGoal(definition as PlacePropGoalDefinition);
            case QuestGoalType.CurePatient: return new CurePatientQuestGoal(definition as CurePatientGoalDefinition);
            case QuestGoalType.PurchaseBlock: return new PurchaseBlockQuestGoal(definition as PurchaseBlockGoalDefinition);
            case QuestGoalType.UpgradeRoom: return new UpgradeRoomQuestGoal(definition as UpgradeRoomGoalDefinition);
            case QuestGoalType.ReplaceDoctor: return new ReplaceDoctorQuestGoal(definition as ReplaceDoctorGoalDefinition);
            case QuestGoalType.Reputation: return new ReputationQuestGoal(definition as ReputationGoalDefinition);
            case QuestGoalType.EquipItem: return new EquipItemQuestGoal(definition as EquipItemQuestGoalDefinition);
            case QuestGoalType.IncreaseCureRate: return new IncreaseCureRateQuestGoal(definition as IncreaseCureRateGoalDefinition);
            case QuestGoalType.SendItemPackage: return new SendItemPackageQuestGoal(definition as SendItemPackageGoalDefinition);
            case QuestGoalType.ResearchItem: return new ResearchItemQuestGoal(definition as ResearchItemGoalDefinition);
            case QuestGoalType.DiagnosePatient: return new DiagnosePatientQuestGoal(definition as DiagnosePatientGoalDefinition);
            case QuestGoalType.GoogleAchievement: return new GoogleAchievementQuestGoal(definition as GoogleAchievementGoalDefinition);
            default:
                Log.Error("No quest goal class defined for " + definition.GoalType);
                return null;
        }
    }
}
