/*
 * Turns a quest definition into live goals and passes game events on to them until the player can
 * claim the reward. The constructor only creates the goals, so a caller starts them with Init or
 * InitForDaily. Events such as a placed prop or a cured patient then go to the goals of the
 * matching type, which handle their own progress. CanComplete asks the goals whether they are
 * done, and CompleteQuest, called once it says yes, pays out and tells QuestManager.
 */
using System.Globalization;

/// <summary>
/// One running quest: made from a chain's definition, with live goals and the definition's shared reward bundle
/// (a daily quest gets a bundle of its own). Two quests are equal when they are the same place of the same chain.
/// </summary>
public sealed class Quest
{
    public Quest()
    {
        QuestGoals = new List<QuestGoal>();
    }

    public Quest(QuestDefinition? definition)
    {
        // Without a definition QuestGoals stays null, unlike the empty list of the other
        // constructor, which is why the methods below test for null.
        if (definition == null)
            return;
        var goals = new List<QuestGoal>();
        // A definition for which no goal can be made is skipped, so the list can be shorter than
        // the definition's and positions in the two may differ.
        foreach (var goalDefinition in definition.QuestGoals)
            if (QuestGoal.CreateNewGoal(goalDefinition) is { } goal)
                goals.Add(goal);
        QuestGoals = goals;
        NameKey = definition.NameKey;
        DescKey = definition.DescKey;
        ChainIndex = definition.QuestIndex;
        ChainType = definition.ChainType;
        // The same object as the definition's, not a copy: changing its amounts here would change
        // them for the definition too. GenerateRandomRewards replaces the reference instead.
        Rewards = definition.QuestRewards;
    }

    public string NameKey { get; } = "";

    public string DescKey { get; } = "";

    public string Name => LocalizationManager.GetText(NameKey);

    public string Description => LocalizationManager.GetText(DescKey);

    public int ChainIndex { get; }

    public QuestChainType ChainType { get; }

    public bool IsCompleted { get; set; }

    public RewardItem? Rewards { get; private set; }

    /// <summary>The goals in definition order; none for a quest made without a definition.</summary>
    public IReadOnlyList<QuestGoal>? QuestGoals { get; }

    public bool IsDeltaQuest
    {
        get
        {
            if (QuestGoals != null)
                for (int i = 0; i < QuestGoals.Count; i++)
                    if (QuestGoals[i].IsDeltaGoal)
                        return true;
            return false;
        }
    }

    public void Init()
    {
        if (QuestGoals != null)
            foreach (var goal in QuestGoals)
                goal.Init();
    }

    public void InitForDaily()
    {
        if (QuestGoals != null)
            foreach (var goal in QuestGoals)
                goal.InitForDaily();
    }

    /// <summary>
    /// False once completed, so a claimed quest is not offered again. One unfinished goal is enough
    /// to refuse; with no goals nothing refuses and the result is true.
    /// </summary>
    public bool CanComplete()
    {
        if (IsCompleted)
            return false;
        if (QuestGoals != null)
            foreach (var goal in QuestGoals)
                if (!goal.CanComplete())
                    return false;
        return true;
    }

    /// <summary>The player's claim: rewards, the goals' own completion (deliveries leave the warehouse), then the quest book moves on.</summary>
    public void CompleteQuest()
    {
        // Set before the rewards go out, so that anything asking CanComplete during the steps
        // below already gets false. QuestManager comes last, when the goals have finished their
        // own completion.
        IsCompleted = true;
        GrantRewards();
        if (QuestGoals != null)
            foreach (var goal in QuestGoals)
                goal.QuestCompleted();
        QuestManager.Instance.QuestCompleted(this);
    }

    public void GrantRewards()
    {
        if (Rewards == null)
            return;
        Rewards.GrantRewards();
        Rewards.CreateRewardParticles(null);
    }

    public void PropPlaced(Prop? prop)
    {
        if (QuestGoals == null)
            return;
        for (int i = 0; i < QuestGoals.Count; i++)
            if (QuestGoals[i] is PlacePropQuestGoal goal)
                goal.PropPlaced(prop);
    }

    public void PatientCured(Patient? patient)
    {
        if (QuestGoals == null)
            return;
        for (int i = 0; i < QuestGoals.Count; i++)
            if (QuestGoals[i] is CurePatientQuestGoal goal)
                goal.PatientCured(patient);
    }

    /// <summary>
    /// Reaches the same goal type as PatientCured but through a separate method, so the two events
    /// are not interchangeable.
    /// </summary>
    public void PatientGivenCures()
    {
        if (QuestGoals == null)
            return;
        for (int i = 0; i < QuestGoals.Count; i++)
            if (QuestGoals[i] is CurePatientQuestGoal goal)
                goal.PatientGivenCures();
    }

    public void PatientDiagnosed()
    {
        if (QuestGoals == null)
            return;
        for (int i = 0; i < QuestGoals.Count; i++)
            if (QuestGoals[i] is DiagnosePatientQuestGoal goal)
                goal.PatientDiagnosed();
    }

    public void ItemEquipped(EquipmentSlotType slotType)
    {
        if (QuestGoals == null)
            return;
        for (int i = 0; i < QuestGoals.Count; i++)
            if (QuestGoals[i] is EquipItemQuestGoal goal)
                goal.ItemEquipped(slotType);
    }

    /// <summary>A bundle of its own, summed over the goals' rewards for the level and seed; no boxes, no item.</summary>
    public void GenerateRandomRewards(int playerLevel, int seed) =>
        Rewards = new RewardItem(GetRandomExpReward(playerLevel, seed), GetRandomMoneyReward(playerLevel, seed),
            GetRandomPremiumMoneyReward(playerLevel, seed), GetRandomReputationReward(playerLevel, seed), GiftBoxType.NONE, 0,
            WarehouseItemType.NONE, 0);

    public int GetRandomExpReward(int playerLevel, int seed) => Sum(goal => goal.GetExpReward(playerLevel, seed));

    public int GetRandomMoneyReward(int playerLevel, int seed) => Sum(goal => goal.GetMoneyReward(playerLevel, seed));

    public int GetRandomReputationReward(int playerLevel, int seed) => Sum(goal => goal.GetRepReward(playerLevel, seed));

    public int GetRandomPremiumMoneyReward(int playerLevel, int seed) => Sum(goal => goal.GetPremiumMoneyReward(playerLevel, seed));

    /// <summary>
    /// Adds one amount per goal, each asked with the same level and seed: goals worth 40 and 25
    /// give 65, and no goals give 0.
    /// </summary>
    int Sum(Func<QuestGoal, int> reward)
    {
        int total = 0;
        if (QuestGoals != null)
            foreach (var goal in QuestGoals)
                total += reward(goal);
        return total;
    }

    /// <summary>
    /// Progress, rewards and completion are ignored, so a fresh quest equals a completed one at the
    /// same chain position.
    /// </summary>
    public override bool Equals(object? obj) => obj is Quest other && other.ChainType == ChainType && other.ChainIndex == ChainIndex;

    /// <summary>
    /// Built from the two values Equals compares; neither can change after construction, so a quest
    /// stays findable in a hash set or dictionary.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(ChainType, ChainIndex);

    /// <summary>
    /// The name is the localized text, so the result varies with the language, while the index is
    /// formatted independently of culture.
    /// </summary>
    public override string ToString() => ChainType + " # " + ChainIndex.ToString(CultureInfo.InvariantCulture) + "~" + Name + "~";
}
