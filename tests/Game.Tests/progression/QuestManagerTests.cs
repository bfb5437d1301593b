/// <summary>The quest book at work: a new player's quests, claims and chains, the daily set, and its save record.</summary>
[Collection("Game")]
public sealed class QuestManagerTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads Instance at each use, so no test holds on to a manager across NewHospital.
    /// </summary>
    static QuestManager Quests => QuestManager.Instance;

    static void PlaceRoom(RoomType type) => RoomManager.Instance.AddRoom(RoomManager.Instance.CreateNewRoom(type));

    /// <summary>
    /// Keeps the order of the active list, so comparing it with an expected list checks the order
    /// of adding as well.
    /// </summary>
    static List<(QuestChainType, int)> Active() => Quests.ActiveQuests.Select(q => (q.ChainType, q.ChainIndex)).ToList();

    /// <summary>
    /// Claimed dailies leave the active list, so both lists are joined, then sorted by chain and
    /// index. A claim therefore does not change the result, and rewards can be compared before and
    /// after a load.
    /// </summary>
    static List<(QuestChainType, int, int, int, int)> DailyRewards() => Quests.ActiveQuests
        .Concat(Quests.CompletedQuests.Values.SelectMany(l => l))
        .Where(q => QuestChainCategory.IsDaily(q.ChainType)).OrderBy(q => (q.ChainType, q.ChainIndex))
        .Select(q => (q.ChainType, q.ChainIndex, q.Rewards!.ExpReward, q.Rewards.MoneyReward, q.Rewards.ReputationReward)).ToList();

    static QuestProgressContainer SavedAndRead() =>
        DataContainer.ContainerFromJson<QuestProgressContainer>(QuestProgressContainer.SavePlayerQuests().ToJson());

    [Fact]
    public void A_new_player_starts_the_first_quests_of_every_tab_and_a_daily_set()
    {
        Quests.InitStartingQuest();

        // Two quests open the tutorial and general chains, 13 are achievements and nine are
        // dailies, 24 in all. The dailies come last, which the check on the final entry relies on.
        Assert.Equal(2 + 13 + 9, Quests.ActiveQuests.Count);
        Assert.Equal([(QuestChainType.TutorialStart, 0), (QuestChainType.GeneralMain, 0), (QuestChainType.AchievementCurePatients, 0)], Active().Take(3));
        Assert.Equal((QuestChainType.DailyGiveItems, 2), Active()[^1]);
        foreach (var category in new[] { QuestChainCategoryType.Tutorial, QuestChainCategoryType.GeneralTasks, QuestChainCategoryType.Daily, QuestChainCategoryType.Achievements })
            Assert.True(Quests.IsNewQuestAdded(category));
        Assert.Equal((PlayerProfile.CurrentPlayer.Level, false), (Quests.DailyRefreshPlayerLevel, Quests.DailyChallengeClaimed));
        Assert.All(Quests.ActiveQuests.Where(q => QuestChainCategory.IsDaily(q.ChainType)), q => Assert.True(q.Rewards!.MoneyReward >= 200));
    }

    [Fact]
    public void A_claim_grants_the_rewards_and_starts_the_next_quest_of_the_chain()
    {
        Quests.InitStartingQuest();
        var lab = Quests.GetActiveQuests(QuestChainType.GeneralMain).Single();
        Assert.False(lab.CanComplete());
        // Adding the room is the one step between the unmet and the met goal.
        PlaceRoom(RoomType.Lab);
        Assert.True(lab.CanComplete());
        // The values are taken before the claim, so the rewards are checked as differences and do
        // not depend on what a new player owns.
        var player = PlayerProfile.CurrentPlayer;
        (long money, long exp, int rep) = (player.Money, player.Experience, player.Reputation);
        // InitStartingQuest has already raised this flag. Without clearing it, the check after the
        // claim would pass even if the claim did not raise it.
        Quests.SetNewQuestFlag(QuestChainCategoryType.GeneralTasks, false);

        lab.CompleteQuest();

        Assert.Equal((money + 250, exp + 100, rep + 5), (player.Money, player.Experience, player.Reputation));
        Assert.Equal([(QuestChainType.GeneralMain, 1)], Quests.GetActiveQuests(QuestChainType.GeneralMain).Select(q => (q.ChainType, q.ChainIndex)));
        Assert.True(Quests.IsQuestCompleted(lab));
        Assert.True(Quests.IsNewQuestAdded(QuestChainCategoryType.GeneralTasks));
        // The lab still stands, yet a claimed quest must not be claimable a second time.
        Assert.False(lab.CanComplete());
    }

    [Fact]
    public void The_first_tutorial_quest_wants_a_nurse_in_the_first_pharmacy()
    {
        // The pharmacy is added before the quest, so the goal finds its room when it starts, with
        // no nurse in it: "0 / 1".
        var pharmacy = RoomManager.Instance.CreateNewRoom(RoomType.Pharmacy);
        RoomManager.Instance.AddRoom(pharmacy);
        var quest = QuestManager.NewQuest(QuestChainType.TutorialStart, 0)!;
        Quests.AddActiveQuest(quest, true);
        Assert.Equal((false, "0 / 1"), (quest.CanComplete(), quest.QuestGoals![0].GetGoalProgressString()));

        Assert.True(pharmacy.StaffAssigned(new Doctor { Name = "Nia", IsNurse = true }, null));

        Assert.Equal((true, "1 / 1"), (quest.CanComplete(), quest.QuestGoals[0].GetGoalProgressString()));
        var record = (ReplaceDoctorGoalContainer)QuestGoalContainer.GoalToContainer(quest.QuestGoals[0])!;
        var restored = (ReplaceDoctorQuestGoal)record.CreateGoal();
        // The restored goal points to the same room and is met at once, because the nurse is still
        // assigned. The start id stays -1, since nobody had been assigned when the quest was
        // added.
        Assert.Equal((pharmacy, -1L, true), (restored.Room, restored.StartDoctorId, restored.CanComplete()));
    }

    /// <summary>
    /// The first and last rows are at the end of their chains. The daily row has later indexes, but
    /// dailies are all handed out together and do not follow one another.
    /// </summary>
    [Theory]
    [InlineData(QuestChainType.GeneralMain, 24)]
    [InlineData(QuestChainType.DailyCurePatients, 0)]
    [InlineData(QuestChainType.TutorialVip, 0)]
    public void Claiming_the_last_quest_of_a_chain_or_a_daily_quest_starts_nothing(QuestChainType chain, int index)
    {
        var quest = QuestManager.NewQuest(chain, index)!;
        Quests.AddActiveQuest(quest, true);

        // Nothing here fulfils the goals first, so the test relies on CompleteQuest moving the
        // quest without asking whether they are met.
        quest.CompleteQuest();

        Assert.Empty(Quests.ActiveQuests);
        Assert.Equal([quest], Quests.GetCompletedQuests(chain)!);
    }

    [Fact]
    public void Equal_quests_are_added_and_completed_once()
    {
        // Two separate objects with the same chain and index count as the same quest, so the
        // second is dropped, and so is null.
        Quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.GeneralProps, 2), true);
        Quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.GeneralProps, 2), true);
        Quests.AddActiveQuest(null, true);
        Assert.Single(Quests.ActiveQuests);

        // An equal object is enough to take the quest off the active list and record it; the
        // repeat adds nothing. A quest without a chain is not recorded either, and asking for
        // chain None gives null, not an empty list.
        Quests.MarkQuestCompleted(QuestManager.NewQuest(QuestChainType.GeneralProps, 2)!);
        Quests.MarkQuestCompleted(QuestManager.NewQuest(QuestChainType.GeneralProps, 2)!);
        Quests.MarkQuestCompleted(new Quest());
        Assert.Empty(Quests.ActiveQuests);
        Assert.Single(Quests.GetCompletedQuests(QuestChainType.GeneralProps)!);
        Assert.Null(Quests.GetCompletedQuests(QuestChainType.None));
    }

    [Fact]
    public void Events_reach_the_goals_of_their_kind_in_every_active_quest()
    {
        Quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.GeneralTreatPatients, 5), true);
        Quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.TutorialApplyBooster, 0), true);
        var equipped = new List<EquipmentSlotType>();
        Quests.OnItemEquipped += equipped.Add;

        for (int i = 0; i < 3; i++)
        {
            Quests.PatientDiagnosed();
            Quests.ItemEquipped(EquipmentSlotType.PatientBooster);
        }
        // This equip is meant for the event alone: subscribers hear every slot, so the list holds
        // 3 + 1 = 4 entries.
        Quests.ItemEquipped(EquipmentSlotType.Nurse);

        Assert.All(Quests.ActiveQuests, q => Assert.True(q.CanComplete()));
        // Each round sends a diagnosis and an equip; 3 and not 6 shows that the diagnosis goal
        // ignores the equips.
        Assert.Equal(3, Quests.ActiveQuests[0].QuestGoals![0].CurrentValue);
        Assert.Equal(4, equipped.Count);
    }

    [Fact]
    public void A_run_out_timer_replaces_every_daily_quest_only_while_the_loop_runs()
    {
        GameStateManager.ResetGameFlags();
        Quests.InitStartingQuest();
        // One daily is claimed first, so the renewal has to clear the completed list as well as
        // the active one.
        var old = Quests.GetActiveQuests(QuestChainType.DailyIncreaseRep)[1];
        old.CompleteQuest();
        Quests.DailyChallengeClaimed = true;
        Quests.SetDailyQuestTimer(TimeManager.Now.AddSeconds(-1));

        // While time is being simulated the expired timer is left alone: the claimed quest and the
        // challenge flag must survive this step.
        GameStateManager.IsSimulatingTime = true;
        Quests.UpdateStep();
        Assert.Equal([old], Quests.GetCompletedQuests(QuestChainType.DailyIncreaseRep)!);
        Assert.True(Quests.DailyChallengeClaimed);

        GameStateManager.IsSimulatingTime = false;
        Quests.UpdateStep();
        Assert.Equal(9, Quests.ActiveQuests.Count(q => QuestChainCategory.IsDaily(q.ChainType)));
        // The new quest equals the old one by chain and index, so only a reference comparison can
        // show that it was replaced.
        Assert.NotSame(old, Quests.GetActiveQuests(QuestChainType.DailyIncreaseRep)[1]);
        Assert.Empty(Quests.GetCompletedQuests(QuestChainType.DailyIncreaseRep)!);
        Assert.False(Quests.DailyChallengeClaimed);
        Assert.Equal(new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc), Quests.DailyQuestTimer!.EndTime);
    }

    [Fact]
    public void The_daily_challenge_pays_once_all_nine_are_claimed()
    {
        Quests.InitStartingQuest();
        Assert.False(Quests.ClaimDailyChallenge());
        // ToList takes a copy, because MarkQuestCompleted removes from ActiveQuests and changing a
        // list while it is enumerated throws.
        foreach (var daily in Quests.ActiveQuests.Where(q => QuestChainCategory.IsDaily(q.ChainType)).ToList())
            Quests.MarkQuestCompleted(daily);
        Assert.True(Quests.AreAllDailyQuestsCompleted());
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;

        Assert.True(Quests.ClaimDailyChallenge());
        // The second claim must be refused and pay nothing, which is why the checks below expect
        // just 5 diamonds and one box.
        Assert.False(Quests.ClaimDailyChallenge());

        Assert.Equal(diamonds + 5, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super));
    }

    [Fact]
    public void Saved_chains_load_by_name_or_number_and_bad_places_are_reported()
    {
        // The version decides how a record is read: 140 loads its quests as they are, while 129,
        // used further down, leads to the upgrade.
        HospitalContainer.CurrentSaveVersion = 140;
        // Mixes a chain given by name with a text index, one by number, and index 99, which lies
        // outside its chain. That entry is dropped with one report and the others still load. With
        // a refresh level of -1 no dailies appear.
        var record = DataContainer.ContainerFromJson<QuestProgressContainer>(
            """{"active_quests":[{"q_def":["GeneralMain","3"]},{"q_def":[201,99]},{"q_def":[204,1]}],"daily_refresh_player_level":-1}""");

        record.InitPlayerQuests();

        Assert.Equal([(QuestChainType.GeneralMain, 3), (QuestChainType.GeneralProduceCures, 1)], Active());
        Assert.Single(host.LoadingReports, r => r.Contains("99"));
    }

    [Fact]
    public void Save_and_load_keep_progress_and_the_same_daily_rewards_after_the_list_moved()
    {
        // The same id is set again after the reset, so the loaded dailies belong to the same
        // player and their rewards can be expected to match.
        PlayerProfile.CurrentPlayer.Id = "player-7";
        Quests.InitStartingQuest();
        PlaceRoom(RoomType.Lab);
        Quests.GetActiveQuests(QuestChainType.GeneralMain)[0].CompleteQuest();
        // Claiming a daily takes it out of the middle of the active list, so its rewards must not
        // depend on list positions.
        Quests.GetActiveQuests(QuestChainType.DailyCurePatients)[2].CompleteQuest();
        var diagnose = QuestManager.NewQuest(QuestChainType.GeneralTreatPatients, 5)!;
        Quests.AddActiveQuest(diagnose, true);
        Quests.PatientDiagnosed();
        var rewards = DailyRewards();
        var active = Active();
        string saved = QuestProgressContainer.SavePlayerQuests().ToJson();
        // A quest without progress is written with its chain and index only.
        Assert.DoesNotContain("\"q_def\":[201,1],\"goals\"", saved);

        // Starts from an empty hospital, so whatever is found afterwards must come from the saved
        // text.
        host.NewHospital();
        PlayerProfile.CurrentPlayer.Id = "player-7";
        HospitalContainer.CurrentSaveVersion = 140;
        DataContainer.ContainerFromJson<QuestProgressContainer>(saved).InitPlayerQuests();

        Assert.Equal(active, Active());
        Assert.Equal(rewards, DailyRewards());
        Assert.Equal(1, Quests.GetActiveQuests(QuestChainType.GeneralTreatPatients)[0].QuestGoals![0].CurrentValue);
        Assert.Equal(PlayerProfile.CurrentPlayer.Level, Quests.DailyRefreshPlayerLevel);
        // Saving what was loaded must give the same text again, which also catches fields the
        // other checks do not look at.
        Assert.Equal(saved, QuestProgressContainer.SavePlayerQuests().ToJson());
    }

    /// <summary>
    /// The goal record has only its values, is missing, or is null. Each time the goal must keep
    /// its own start, 0 of 3, and not take numbers from the record.
    /// </summary>
    [Theory]
    [InlineData("""[{"g_values":[1,2]}]""")]
    [InlineData("""[]""")]
    [InlineData("""[null]""")]
    public void Missing_or_short_goal_records_leave_the_goal_fresh(string goals)
    {
        HospitalContainer.CurrentSaveVersion = 140;
        DataContainer.ContainerFromJson<QuestProgressContainer>(
            "{\"active_quests\":[{\"q_def\":[202,5],\"goals\":" + goals + "}],\"daily_refresh_player_level\":-1}").InitPlayerQuests();

        var goal = Quests.ActiveQuests.Single().QuestGoals!.Single();
        Assert.Equal((0, 3), (goal.CurrentValue, goal.TargetGoal));
    }

    [Fact]
    public void An_old_save_is_upgraded_to_the_chains_from_the_rooms_it_has()
    {
        PlayerProfile.CurrentPlayer.Level = 20;
        // Places every room the main chain asks for except the X-ray, so the upgrade finds some
        // quests done and one still open.
        foreach (var definition in QuestChain.GetQuestChain(QuestChainType.GeneralMain)!.QuestsDefs)
            if (definition.QuestGoals[0] is PlaceRoomGoalDefinition { RoomType: not RoomType.XRay } room)
                PlaceRoom(room.RoomType);
        HospitalContainer.CurrentSaveVersion = 129;

        DataContainer.ContainerFromJson<QuestProgressContainer>("""{"tutorial_quest_index":-1}""").InitPlayerQuests();

        // Completed quests are compared as a set, since their order does not matter; the active
        // ones below are compared in order.
        var completed = Quests.CompletedQuests.Values.SelectMany(l => l).Select(q => (q.ChainType, q.ChainIndex)).ToHashSet();
        var expectedCompleted = Enumerable.Range(0, 5).Select(i => (QuestChainType.TutorialStart, i))
            .Concat([(QuestChainType.TutorialVip, 0), (QuestChainType.TutorialAmbulance, 0), (QuestChainType.TutorialResearch, 0)])
            .Concat(new[] { 0, 1, 3, 5, 6, 7 }.Select(i => (QuestChainType.GeneralMain, i))).ToHashSet();
        Assert.Equal(expectedCompleted, completed);
        // The main chain resumes at 11 although the last completed index is 7, so the active index
        // is not simply the one after it. The achievement chains follow, each from its first
        // quest.
        var expectedActive = new List<(QuestChainType, int)>
        {
            (QuestChainType.GeneralMain, 11), (QuestChainType.GeneralTreatPatients, 0), (QuestChainType.GeneralProps, 0), (QuestChainType.GeneralProduceCures, 0),
        };
        expectedActive.AddRange(QuestChainCategory.GetQuestChains(QuestChainCategoryType.Achievements)!.Select(c => (c, 0)));
        Assert.Equal(expectedActive, Active());
    }
}
