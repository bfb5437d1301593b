using Newtonsoft.Json;

/// <summary>
/// The saved quest progress: active and completed quests, the chains whose trigger has fired, the daily quest
/// timer and the daily set's level and claim. Saves of version 129 and older kept only the index of the first
/// tutorial chain's running quest; they are upgraded on load.
/// </summary>
public sealed class QuestProgressContainer : DataContainer
{
    public const int LastOldLayoutVersion = 129;

    [JsonProperty("tutorial_quest_index")]
    public int TutorialQuestIndex;

    /// <summary>Unix seconds at which the daily quest timer ends.</summary>
    [JsonProperty("daily_quest_timer")]
    public long DailyQuestTimer;

    [JsonProperty("active_quests")]
    public List<QuestContainer?>? ActiveQuests;

    [JsonProperty("completed_quests")]
    public List<QuestContainer?>? CompletedQuests;

    [JsonProperty("completed_triggers")]
    public HashSet<QuestChainType>? CompletedQuestTriggers;

    [JsonProperty("daily_refresh_player_level")]
    public int DailyRefreshPlayerLevel = -1;

    [JsonProperty("daily_challenge_rewards_claimed")]
    public bool DailyChallengeRewardsClaimed;

    /// <summary>
    /// A new record of the quest manager's state. Goal progress is stored for quests that count events and for
    /// daily quests; the others work theirs out from the hospital again.
    /// </summary>
    public static QuestProgressContainer SavePlayerQuests() => SavePlayerQuests(null);

    /// <summary>
    /// The record, <paramref name="earlier"/> itself filled again when given (a record of an earlier save that
    /// nothing reads any more): its lists and quest records are filled in place.
    /// </summary>
    public static QuestProgressContainer SavePlayerQuests(QuestProgressContainer? earlier)
    {
        var quests = QuestManager.Instance;
        var record = earlier ?? new QuestProgressContainer();
        record.TutorialQuestIndex = 0;
        record.DailyRefreshPlayerLevel = quests.DailyRefreshPlayerLevel;
        record.DailyChallengeRewardsClaimed = quests.DailyChallengeClaimed;
        if (record.CompletedQuestTriggers == null)
        {
            record.CompletedQuestTriggers = new(quests.CompletedQuestTriggers);
        }
        else
        {
            record.CompletedQuestTriggers.Clear();
            record.CompletedQuestTriggers.UnionWith(quests.CompletedQuestTriggers);
        }
        var active = record.ActiveQuests = RecordLists.Emptied(record.ActiveQuests);
        for (int i = 0; i < quests.ActiveQuests.Count; i++)
        {
            var quest = quests.ActiveQuests[i];
            active.Add(QuestRecord(record.keptActive, i, quest, quest.IsDeltaQuest || QuestChainCategory.IsDaily(quest.ChainType)));
        }
        var completed = record.CompletedQuests = RecordLists.Emptied(record.CompletedQuests);
        foreach (var (chain, done) in quests.CompletedQuests)
            if (chain != QuestChainType.None)
                foreach (var quest in done)
                    completed.Add(QuestRecord(record.keptCompleted, completed.Count, quest, false));
        record.DailyQuestTimer = quests.DailyQuestTimer != null ? TimeManager.DateTimeToUnixTimeStamp(quests.DailyQuestTimer.EndTime) : 0;
        return record;
    }

    // The quest records this record has held, in the order they were filled, taken back when it is filled again.
    [JsonIgnore]
    readonly List<QuestContainer> keptActive = new();

    [JsonIgnore]
    readonly List<QuestContainer> keptCompleted = new();

    static QuestContainer QuestRecord(List<QuestContainer> kept, int index, Quest quest, bool saveExtra)
    {
        if (index < kept.Count)
            return kept[index].Refill(quest, saveExtra);
        var record = new QuestContainer(quest, saveExtra);
        kept.Add(record);
        return record;
    }

    /// <summary>Upgrades a record of save version 129 or lower to the chains of version 130.</summary>
    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (HospitalContainer.CurrentSaveVersion <= LastOldLayoutVersion)
            UpdatetoVersion130();
    }

    void UpdatetoVersion130()
    {
        CrashManager.LogBreadcrumb("Updating quest container to version 130");
        ActiveQuests ??= new();
        CompletedQuests ??= new();
        CompletedQuestTriggers ??= new();
        InitNewTutorialQuests();
        InitNewGeneralQuests();
        InitAchievementQuests();
    }

    void InitNewTutorialQuests()
    {
        int t = TutorialQuestIndex;
        int n = QuestChain.GetQuestChain(QuestChainType.TutorialStart)?.GetLength() ?? 0;
        if (n > 0 && (t >= n || t == -1))
            for (int i = 0; i < n; i++)
                AddQuestAsCompleted(QuestChainType.TutorialStart, i);
        if (t is >= 0 and <= 2)
            ActiveQuests!.Add(new QuestContainer(QuestChainType.TutorialStart, t));
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        if (level >= WardexSettings.HelicopterUnlockLevel)
            AddQuestAsCompleted(QuestChainType.TutorialVip, 0);
        if (level >= WardexSettings.AmbulanceUnlockLevel)
            AddQuestAsCompleted(QuestChainType.TutorialAmbulance, 0);
        if (level > 11)
            AddQuestAsCompleted(QuestChainType.TutorialResearch, 0);
    }

    // The main chain's room quests count as done for the rooms the hospital already has; the first room it
    // lacks is the running quest. Its other quests are not carried over. The side chains start afresh.
    void InitNewGeneralQuests()
    {
        if (QuestChain.GetQuestChain(QuestChainType.GeneralMain) is { } main)
        {
            foreach (var definition in main.QuestsDefs)
            {
                if (definition.QuestGoals.Count == 0 || definition.QuestGoals[0] is not PlaceRoomGoalDefinition room)
                    continue;
                if (RoomManager.Instance.GetPlacedRoomsCount(room.RoomType, false) == 0)
                {
                    ActiveQuests!.Add(new QuestContainer(QuestChainType.GeneralMain, definition.QuestIndex));
                    break;
                }
                AddQuestAsCompleted(QuestChainType.GeneralMain, definition.QuestIndex);
            }
        }
        ActiveQuests!.Add(new QuestContainer(QuestChainType.GeneralTreatPatients, 0));
        ActiveQuests.Add(new QuestContainer(QuestChainType.GeneralProps, 0));
        ActiveQuests.Add(new QuestContainer(QuestChainType.GeneralProduceCures, 0));
    }

    void InitAchievementQuests()
    {
        foreach (var chain in QuestChainCategory.GetQuestChains(QuestChainCategoryType.Achievements)!)
            ActiveQuests!.Add(new QuestContainer(chain, 0));
    }

    void AddQuestAsCompleted(QuestChainType chain, int index)
    {
        CompletedQuests!.Add(new QuestContainer(chain, index));
        CompletedQuestTriggers!.Add(chain);
    }

    /// <summary>
    /// Runs the after-load hook, then restores the quest manager from the record: the active quests replace the
    /// manager's, the completed ones are marked, and the daily rewards are made again for the saved level.
    /// </summary>
    public void InitPlayerQuests()
    {
        UpdateLoadedContainer();
        var quests = QuestManager.Instance;
        // The daily goals draw their item from the set's renewal date, so the timer comes back before them.
        quests.SetDailyQuestTimer(RecordChecks.SavedTime(DailyQuestTimer, "daily_quest_timer"));
        if (ActiveQuests != null)
        {
            quests.Clear();
            foreach (var record in ActiveQuests)
                quests.AddActiveQuest(record?.CreateQuestFromContainer(), false);
        }
        if (CompletedQuests != null)
            foreach (var record in CompletedQuests)
                if (record?.CreateQuestFromContainer() is { } quest)
                    quests.MarkQuestCompleted(quest);
        if (CompletedQuestTriggers != null)
            foreach (var chain in CompletedQuestTriggers)
                if (EnumUtil.IsDefined<QuestChainType>((int)chain))
                    quests.CompletedQuestTriggers.Add(chain);
        quests.DailyChallengeClaimed = DailyChallengeRewardsClaimed;
        quests.DailyRefreshPlayerLevel = DailyRefreshPlayerLevel;
        if (DailyRefreshPlayerLevel >= 0)
            quests.InitDailyQuestRewards(DailyRefreshPlayerLevel);
    }
}
