/// <summary>
/// The player's quests: the active ones, the completed ones, the chains whose trigger has fired, and the daily
/// set with its timer. A quest is kept as its record (chain, index and goal progress); the quest definitions,
/// goals and rewards belong to the quest rules, which work on these lists.
/// </summary>
public sealed class QuestManager
{
    // Each daily chain holds three quests.
    const int DailyQuestsPerChain = 3;

    static readonly QuestChainType[] DailyChains =
        [QuestChainType.DailyCurePatients, QuestChainType.DailyIncreaseRep, QuestChainType.DailyGiveItems];

    static QuestManager? instance;

    public static QuestManager Instance => instance ??= new QuestManager();

    public static bool HasInstance => instance != null;

    readonly List<QuestContainer> activeQuests = new();
    readonly List<QuestContainer> completedQuests = new();

    public IReadOnlyList<QuestContainer> ActiveQuests => activeQuests;

    public IReadOnlyList<QuestContainer> CompletedQuests => completedQuests;

    public HashSet<QuestChainType> CompletedQuestTriggers { get; } = new();

    public TimeObject? DailyQuestTimer { get; private set; }

    /// <summary>Player level of the last daily refresh; -1 for none.</summary>
    public int DailyRefreshPlayerLevel { get; set; } = -1;

    public bool DailyChallengeClaimed { get; set; }

    public void Init()
    {
        activeQuests.Clear();
        completedQuests.Clear();
        InitDailyQuestTimer();
    }

    /// <summary>Empties the active and completed quests; the daily state stays.</summary>
    public void Clear()
    {
        activeQuests.Clear();
        completedQuests.Clear();
    }

    /// <summary>A new player's quests: the first tutorial and main quests, the first of every achievement chain, and a daily set.</summary>
    public void InitStartingQuest()
    {
        AddActiveQuest(new QuestContainer(QuestChainType.TutorialStart, 0));
        AddActiveQuest(new QuestContainer(QuestChainType.GeneralMain, 0));
        for (var chain = QuestChainType.AchievementCurePatients; chain <= QuestChainType.AchievementEquipStaff; chain++)
            AddActiveQuest(new QuestContainer(chain, 0));
        RefreshDailyQuests();
    }

    /// <summary>An item went into a gear slot of that kind; the equip goals count it.</summary>
    public event Action<EquipmentSlotType>? OnItemEquipped;

    public void ItemEquipped(EquipmentSlotType slotType) => OnItemEquipped?.Invoke(slotType);

    /// <summary>A new daily set is made once the daily timer has run out, while the loop runs.</summary>
    public void UpdateStep()
    {
        if (GameLoopController.ShouldRunUpdate() && DailyQuestTimer is { HasFinished: true })
            RefreshDailyQuests();
    }

    /// <summary>The daily quests renew every day at 08:00 on the game clock.</summary>
    public void InitDailyQuestTimer()
    {
        var renewal = TimeManager.Today.AddHours(8);
        var now = TimeManager.Now;
        if (now >= renewal)
            renewal = renewal.AddHours(24);
        DailyQuestTimer = new TimeObject(now, renewal);
    }

    public void SetDailyQuestTimer(DateTime end) => DailyQuestTimer = new TimeObject(TimeManager.Now, end);

    /// <summary>Drops every daily quest, active or completed, and starts the nine quests of a new set.</summary>
    public void RefreshDailyQuests()
    {
        for (int i = activeQuests.Count - 1; i >= 0; i--)
            if (IsDaily(activeQuests[i]))
                activeQuests.RemoveAt(i);
        for (int i = completedQuests.Count - 1; i >= 0; i--)
            if (IsDaily(completedQuests[i]))
                completedQuests.RemoveAt(i);
        foreach (var chain in DailyChains)
            for (int index = 0; index < DailyQuestsPerChain; index++)
                AddActiveQuest(new QuestContainer(chain, index));
        InitDailyQuestTimer();
        DailyRefreshPlayerLevel = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        DailyChallengeClaimed = false;
    }

    static bool IsDaily(QuestContainer quest) =>
        quest.TryGetChainDef(out var chain, out _, out _) && Array.IndexOf(DailyChains, chain) >= 0;

    /// <summary>Adds the quest unless an equal one (same chain and index) is active.</summary>
    public void AddActiveQuest(QuestContainer quest)
    {
        if (IndexOf(activeQuests, quest) < 0)
            activeQuests.Add(quest);
    }

    /// <summary>Puts the quest among the completed ones (once) and out of the active ones.</summary>
    public void MarkQuestCompleted(QuestContainer quest)
    {
        if (!quest.TryGetChainDef(out _, out _, out _))
            return;
        if (IndexOf(completedQuests, quest) < 0)
            completedQuests.Add(quest);
        int active = IndexOf(activeQuests, quest);
        if (active >= 0)
            activeQuests.RemoveAt(active);
    }

    public bool IsQuestCompleted(QuestChainType chain, int index) => IndexOf(completedQuests, new QuestContainer(chain, index)) >= 0;

    public bool IsQuestActive(QuestChainType chain, int index) => IndexOf(activeQuests, new QuestContainer(chain, index)) >= 0;

    static int IndexOf(List<QuestContainer> quests, QuestContainer quest)
    {
        if (!quest.TryGetChainDef(out var chain, out int index, out _))
            return -1;
        for (int i = 0; i < quests.Count; i++)
            if (quests[i].TryGetChainDef(out var otherChain, out int otherIndex, out _) && otherChain == chain && otherIndex == index)
                return i;
        return -1;
    }

    /// <summary>A patient was cured; the active quests' goals count it (the quest rules fill this in).</summary>
    public void PatientCured(Patient patient) { }

    /// <summary>The player diagnosed a special patient correctly.</summary>
    public void PatientDiagnosed() { }

    /// <summary>The player gave a patient the cures its dialog asked for.</summary>
    public void PatientGivenCures() { }

    internal static void ResetStatics() => instance = null;
}
