using Newtonsoft.Json;

/// <summary>
/// The saved quest progress: active and completed quests, the chains whose trigger has fired, the daily quest
/// timer and the daily set's level and claim. Saves of version 129 and older kept only the index of the first
/// tutorial chain's running quest; they are upgraded on load.
/// </summary>
public sealed class QuestProgressContainer : DataContainer
{
    public const int LastOldLayoutVersion = 129;

    // The first tutorial chain has five quests.
    const int TutorialStartLength = 5;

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

    /// <summary>A new record of the quest manager's state.</summary>
    public static QuestProgressContainer SavePlayerQuests()
    {
        var quests = QuestManager.Instance;
        var record = new QuestProgressContainer
        {
            ActiveQuests = new(quests.ActiveQuests),
            CompletedQuests = new(quests.CompletedQuests),
            CompletedQuestTriggers = new(quests.CompletedQuestTriggers),
            DailyRefreshPlayerLevel = quests.DailyRefreshPlayerLevel,
            DailyChallengeRewardsClaimed = quests.DailyChallengeClaimed,
        };
        if (quests.DailyQuestTimer != null)
            record.DailyQuestTimer = TimeManager.DateTimeToUnixTimeStamp(quests.DailyQuestTimer.EndTime);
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
        if (t >= TutorialStartLength || t == -1)
            for (int i = 0; i < TutorialStartLength; i++)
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

    // The main chain is walked against the rooms its quests ask for once the chain definitions are in the
    // game; the chains that start fresh are added now.
    void InitNewGeneralQuests()
    {
        ActiveQuests!.Add(new QuestContainer(QuestChainType.GeneralTreatPatients, 0));
        ActiveQuests.Add(new QuestContainer(QuestChainType.GeneralProps, 0));
        ActiveQuests.Add(new QuestContainer(QuestChainType.GeneralProduceCures, 0));
    }

    void InitAchievementQuests()
    {
        for (var chain = QuestChainType.AchievementCurePatients; chain <= QuestChainType.AchievementEquipStaff; chain++)
            ActiveQuests!.Add(new QuestContainer(chain, 0));
    }

    void AddQuestAsCompleted(QuestChainType chain, int index)
    {
        CompletedQuests!.Add(new QuestContainer(chain, index));
        CompletedQuestTriggers!.Add(chain);
    }

    /// <summary>Runs the after-load hook, then restores the quest manager from the record.</summary>
    public void InitPlayerQuests()
    {
        UpdateLoadedContainer();
        var quests = QuestManager.Instance;
        if (ActiveQuests != null)
        {
            quests.Clear();
            foreach (var record in ActiveQuests)
                if (Restorable(record))
                    quests.AddActiveQuest(record!);
        }
        if (CompletedQuests != null)
            foreach (var record in CompletedQuests)
                if (Restorable(record))
                    quests.MarkQuestCompleted(record!);
        if (CompletedQuestTriggers != null)
            foreach (var chain in CompletedQuestTriggers)
                if (EnumUtil.IsDefined<QuestChainType>((int)chain))
                    quests.CompletedQuestTriggers.Add(chain);
        quests.SetDailyQuestTimer(RecordChecks.SavedTime(DailyQuestTimer, "daily_quest_timer"));
        quests.DailyChallengeClaimed = DailyChallengeRewardsClaimed;
        quests.DailyRefreshPlayerLevel = DailyRefreshPlayerLevel;
    }

    static bool Restorable(QuestContainer? record)
    {
        if (record == null)
            return false;
        if (record.TryGetChainDef(out _, out _, out var problem))
            return true;
        if (problem != null)
            RecordChecks.ReportSkipped("quest", problem);
        return false;
    }
}
