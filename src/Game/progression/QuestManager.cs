using Wardex.Platform;

/// <summary>
/// The quest book of the player's own hospital: the active quests, the completed quests of every chain, a
/// new-quest flag per tab, the chains whose trigger has fired, and the daily set with its timer and challenge.
/// Game events reach the active quests' goals from here; a claimed quest is granted, moved to the completed ones
/// and followed by the next quest of its chain.
/// </summary>
public sealed class QuestManager
{
    static QuestManager? instance;

    public static QuestManager Instance => instance ??= new QuestManager();

    public static bool HasInstance => instance != null;

    readonly List<Quest> activeQuests = new();
    readonly Dictionary<QuestChainType, List<Quest>> completedQuests = new();
    readonly Dictionary<QuestChainCategoryType, bool> newCategoryQuestAdded = new();

    public IReadOnlyList<Quest> ActiveQuests => activeQuests;

    public IReadOnlyDictionary<QuestChainType, List<Quest>> CompletedQuests => completedQuests;

    public IReadOnlyDictionary<QuestChainCategoryType, bool> NewCategoryQuestAdded => newCategoryQuestAdded;

    /// <summary>Whether some category got a quest the player has not looked at yet.</summary>
    public bool HasNewCategoryQuest()
    {
        foreach (var added in newCategoryQuestAdded)
            if (added.Value)
                return true;
        return false;
    }

    /// <summary>Whether some active quest has all its goals done and waits to be claimed.</summary>
    public bool HasCompletableQuest()
    {
        for (int i = 0; i < activeQuests.Count; i++)
            if (activeQuests[i].CanComplete())
                return true;
        return false;
    }

    /// <summary>The chains whose start condition has fired.</summary>
    public HashSet<QuestChainType> CompletedQuestTriggers { get; } = new();

    public TimeObject? DailyQuestTimer { get; private set; }

    /// <summary>The player level at the last daily refresh; the daily rewards are made for it.</summary>
    public int DailyRefreshPlayerLevel { get; set; }

    /// <summary>Granted once per daily set when all nine daily quests are claimed.</summary>
    public RewardItem DailyChallengeRewards { get; } = new(0, 0, 5, 0, GiftBoxType.Super, 1, WarehouseItemType.NONE, 0);

    public bool DailyChallengeClaimed { get; set; }

    /// <summary>An item went into a slot of that kind (the equip goals count it).</summary>
    public event Action<EquipmentSlotType>? OnItemEquipped;

    public void Init()
    {
        activeQuests.Clear();
        completedQuests.Clear();
        newCategoryQuestAdded.Clear();
        InitDailyQuestTimer();
    }

    /// <summary>Empties the active and completed quests; flags, timer and the daily state stay.</summary>
    public void Clear()
    {
        activeQuests.Clear();
        completedQuests.Clear();
    }

    /// <summary>A new player's quests: the first tutorial and main quests, the first of every achievement chain, and a daily set.</summary>
    public void InitStartingQuest()
    {
        AddActiveQuest(NewQuest(QuestChainType.TutorialStart, 0), true);
        AddActiveQuest(NewQuest(QuestChainType.GeneralMain, 0), true);
        InitStartingAchievementQuests();
        RefreshDailyQuests();
    }

    public void InitStartingAchievementQuests()
    {
        foreach (var chain in QuestChainCategory.GetQuestChains(QuestChainCategoryType.Achievements)!)
            AddActiveQuest(NewQuest(chain, 0), true);
    }

    /// <summary>A quest of the chain's definition at the index; none when there is none.</summary>
    public static Quest? NewQuest(QuestChainType chain, int index) =>
        QuestChain.GetQuestChain(chain)?.GetQuestDefinition(index) is { } definition ? new Quest(definition) : null;

    // Daily quests

    /// <summary>A new daily set is made once the daily timer has run out, while the loop runs.</summary>
    public void UpdateStep()
    {
        if (GameLoopController.ShouldRunUpdate() && ShouldGenerateNewDailyQuest())
            RefreshDailyQuests();
    }

    public bool ShouldGenerateNewDailyQuest() => DailyQuestTimer is { HasFinished: true };

    /// <summary>The daily quests renew every day at 08:00 UTC on the game clock; a timer made at 08:00 runs a full day.</summary>
    public void InitDailyQuestTimer()
    {
        var renewal = TimeManager.Today.AddHours(8);
        var now = TimeManager.Now;
        if (now >= renewal)
            renewal = renewal.AddHours(24);
        DailyQuestTimer = new TimeObject(now, renewal);
    }

    public void SetDailyQuestTimer(DateTime end) => DailyQuestTimer = new TimeObject(TimeManager.Now, end);

    /// <summary>
    /// The same number for the whole daily set, across reloads: the day of the set's renewal time counted from
    /// year 1 (today's date while there is no timer yet).
    /// </summary>
    public int DailySetSeed => (int)((DailyQuestTimer?.EndTime ?? TimeManager.Today).Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>Drops every daily quest, active or completed, and starts the nine quests of a new set with rewards for the player's level.</summary>
    public void RefreshDailyQuests()
    {
        ClearActiveDailyQuests();
        // The new set's timer first: its goals seed their draws with its renewal date.
        InitDailyQuestTimer();
        CreateNewDailyQuests();
        int level = CurrentPlayerLevel;
        InitDailyQuestRewards(level);
        DailyRefreshPlayerLevel = level;
        DailyChallengeClaimed = false;
    }

    static int CurrentPlayerLevel => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    public void ClearActiveDailyQuests()
    {
        for (int i = activeQuests.Count - 1; i >= 0; i--)
            if (QuestChainCategory.IsDaily(activeQuests[i].ChainType))
                activeQuests.RemoveAt(i);
        foreach (var chain in DailyChains)
            if (completedQuests.TryGetValue(chain, out var completed))
                completed.Clear();
    }

    static IReadOnlyList<QuestChainType> DailyChains => QuestChainCategory.GetQuestChains(QuestChainCategoryType.Daily)!;

    public void CreateNewDailyQuests()
    {
        foreach (var chainType in DailyChains)
        {
            if (QuestChain.GetQuestChain(chainType) is not { } chain)
                continue;
            foreach (var definition in chain.QuestsDefs)
            {
                var quest = new Quest(definition);
                quest.InitForDaily();
                AddActiveQuest(quest, true);
            }
        }
        QuestUIController.Current?.NewDailyQuest();
    }

    /// <summary>
    /// Every daily quest, active or completed, gets rewards for the level. The seed is the last character of the
    /// player's id plus the quest's place in the set (0 to 8), so a set shows the same rewards after every load,
    /// however the other quests have moved.
    /// </summary>
    public void InitDailyQuestRewards(int level)
    {
        int seedBase = DailySeedBase();
        foreach (var quest in activeQuests)
            if (DailySetPosition(quest) is int position)
                quest.GenerateRandomRewards(level, seedBase + position);
        foreach (var chain in DailyChains)
            if (completedQuests.TryGetValue(chain, out var completed))
                foreach (var quest in completed)
                    if (DailySetPosition(quest) is int position)
                        quest.GenerateRandomRewards(level, seedBase + position);
    }

    static int DailySeedBase()
    {
        string id = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Id ?? "" : "";
        return id.Length > 0 ? id[^1] : 0;
    }

    /// <summary>The quest's place in the daily set, chain after chain in the tab's order; none for other quests.</summary>
    static int? DailySetPosition(Quest quest)
    {
        int offset = 0;
        foreach (var chainType in DailyChains)
        {
            int length = QuestChain.GetQuestChain(chainType)?.GetLength() ?? 0;
            if (chainType == quest.ChainType)
                return quest.ChainIndex >= 0 && quest.ChainIndex < length ? offset + quest.ChainIndex : null;
            offset += length;
        }
        return null;
    }

    public bool AreAllDailyQuestsCompleted()
    {
        foreach (var chainType in DailyChains)
        {
            int length = QuestChain.GetQuestChain(chainType)?.GetLength() ?? 0;
            if (!completedQuests.TryGetValue(chainType, out var completed) || completed.Count < length)
                return false;
        }
        return true;
    }

    /// <summary>Grants the daily challenge's reward once per set, after all daily quests were claimed; false when it cannot be claimed.</summary>
    public bool ClaimDailyChallenge()
    {
        if (DailyChallengeClaimed || !AreAllDailyQuestsCompleted())
            return false;
        DailyChallengeClaimed = true;
        DailyChallengeRewards.GrantRewards();
        DailyChallengeRewards.CreateRewardParticles(null);
        return true;
    }

    // Game events. A quest may be added while the event runs (nothing here does so today), hence the walk by position.

    public void PropPlaced(Prop prop)
    {
        for (int i = 0; i < activeQuests.Count; i++)
            activeQuests[i].PropPlaced(prop);
    }

    public void PatientCured(Patient patient)
    {
        for (int i = 0; i < activeQuests.Count; i++)
            activeQuests[i].PatientCured(patient);
    }

    public void PatientGivenCures()
    {
        for (int i = 0; i < activeQuests.Count; i++)
            activeQuests[i].PatientGivenCures();
    }

    public void PatientDiagnosed()
    {
        for (int i = 0; i < activeQuests.Count; i++)
            activeQuests[i].PatientDiagnosed();
    }

    public void ItemEquipped(EquipmentSlotType slotType)
    {
        for (int i = 0; i < activeQuests.Count; i++)
            activeQuests[i].ItemEquipped(slotType);
        OnItemEquipped?.Invoke(slotType);
    }

    // Completion

    /// <summary>After a claim: out of the active quests, the chain's next quest in, into the completed ones; the tutorial and the triggers hear of it.</summary>
    public void QuestCompleted(Quest? quest)
    {
        if (quest == null)
            return;
        RemoveActiveQuest(quest);
        ContinueQuestChain(quest);
        MarkQuestCompleted(quest);
        TutorialActionManager.QuestCompleted(quest);
        AnalyticsManager.QuestCompleted(quest, quest.IsCompleted);
        QuestTrigger.CheckQuestTriggers();
    }

    /// <summary>
    /// Starts the chain's next quest, if any. Its goals are not initialised: a goal that counts from the start of
    /// the quest took its starting value when it was made.
    /// </summary>
    public void ContinueQuestChain(Quest quest)
    {
        if (quest.ChainType == QuestChainType.None || QuestChain.GetQuestChain(quest.ChainType) is not { IsUnordered: false } chain)
            return;
        if (chain.GetQuestDefinition(quest.ChainIndex + 1) is not { } next)
            return;
        activeQuests.Add(new Quest(next));
        SetNewQuestFlag(QuestChainCategory.GetQuestChainCategory(chain.ChainType), true);
    }

    public void MarkQuestCompleted(Quest quest)
    {
        if (quest.ChainType == QuestChainType.None)
            return;
        quest.IsCompleted = true;
        if (!completedQuests.TryGetValue(quest.ChainType, out var completed))
            completedQuests[quest.ChainType] = completed = new List<Quest>();
        if (!completed.Contains(quest))
            completed.Add(quest);
        if (RemoveActiveQuest(quest))
            Log.Debug("removed quest " + quest + " from active quests, because it is completed");
    }

    /// <summary>Adds the quest unless an equal one (same chain and index) is active, and marks its tab as having news.</summary>
    public void AddActiveQuest(Quest? quest, bool initQuest)
    {
        if (quest == null || activeQuests.Contains(quest))
            return;
        activeQuests.Add(quest);
        if (initQuest)
            quest.Init();
        SetNewQuestFlag(QuestChainCategory.GetQuestChainCategory(quest.ChainType), true);
    }

    public bool RemoveActiveQuest(Quest quest) => activeQuests.Remove(quest);

    public bool IsNewQuestAdded(QuestChainCategoryType category) => newCategoryQuestAdded.GetValueOrDefault(category);

    public void SetNewQuestFlag(QuestChainCategoryType category, bool value) => newCategoryQuestAdded[category] = value;

    public bool IsQuestCompleted(Quest quest) => completedQuests.TryGetValue(quest.ChainType, out var completed) && completed.Contains(quest);

    public bool IsQuestCompleted(QuestChainType chain, int index) =>
        completedQuests.TryGetValue(chain, out var completed) && completed.Exists(q => q.ChainIndex == index);

    public bool IsQuestActive(QuestChainType chain, int index) => activeQuests.Exists(q => q.ChainType == chain && q.ChainIndex == index);

    public List<Quest>? GetCompletedQuests(QuestChainType chain) => completedQuests.GetValueOrDefault(chain);

    public List<Quest> GetActiveQuests(QuestChainType chain) => activeQuests.FindAll(q => q.ChainType == chain);

    internal static void ResetStatics() => instance = null;
}
