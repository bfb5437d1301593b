/*
 * Checks the quest goal classes one at a time: the value each one watches, the target it sets, its
 * title and progress text, and whether it can complete. A test builds a goal from a definition
 * through the Goal helper, changes the game state the goal reads, and then asks it again. That
 * state is largely static (player profile, player warehouse, statistics, language), so the
 * constructor sets it up before the test body runs and Dispose releases the host afterwards. Two
 * tests also pass goals through their JSON records to check what survives a reload.
 */
using Wardex.Platform;

/// <summary>What each goal type watches, how it sets its target up, and what it shows.</summary>
[Collection("Game")]
public sealed class QuestGoalTypesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// managers are initialised below. xUnit builds a new instance of the class for each test, so
    /// each one gets its own host and warehouse.
    /// </summary>
    readonly GameTestHost host = new();
    readonly Warehouse warehouse = new();

    public QuestGoalTypesTests()
    {
        IllnessManager.Init();
        PlayerStatsManager.Init();
        // The reputation test counts on the 120 given here as its starting value.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 0, 0, 0, 120, "1", "1", null, "d", false, false);
        // The delivery goal must see the same warehouse object that the tests stock, so the field
        // is made the player's warehouse.
        Warehouse.PlayerWarehouse = warehouse;
        // Titles are compared with English text, so the language has to be loaded before a title
        // is read.
        LocalizationManager.LoadLanguage(LanguageType.English);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The cast throws when the factory returns another goal class, so a call also checks that the
    /// definition maps to the expected type.
    /// </summary>
    static T Goal<T>(QuestGoalDefinition definition) where T : QuestGoal => (T)QuestGoal.CreateNewGoal(definition)!;

    [Fact]
    public void A_daily_reputation_goal_asks_for_a_gain_over_the_reputation_it_started_at()
    {
        var goal = Goal<ReputationQuestGoal>(new ReputationGoalDefinition(30, true));
        // The start is the current reputation and the target is start plus gain: 120 + 30 = 150.
        // Progress is shown as the gain, "0 / 30", not as "120 / 150".
        goal.InitForDaily();
        goal.Init();
        Assert.Equal((120, 150, "0 / 30", "Gain 30 reputation", false), (goal.Start, goal.TargetGoal, goal.GetGoalProgressString(), goal.GetGoalTitle(), goal.CanComplete()));
        // 149 is one short of the target and 150 meets it, so the boundary itself counts as done.
        PlayerProfile.CurrentPlayer.Reputation = 149;
        Assert.False(goal.CanComplete());
        PlayerProfile.CurrentPlayer.Reputation = 150;
        Assert.Equal((true, "30 / 30"), (goal.CanComplete(), goal.GetGoalProgressString()));
    }

    [Fact]
    public void A_cure_rate_goal_is_capped_and_measures_progress_from_the_gain()
    {
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        // With 100 admitted, the number cured equals the rate in percent, so 60 cured reads as 60.
        // The goal names no illness, and its rate still comes from these figures.
        var cold = PlayerStatsManager.GetIllnessStats(IllnessType.CommonCold)!;
        (cold.PatientsAdmitted, cold.PatientsCured) = (100, 60);
        var goal = Goal<IncreaseCureRateQuestGoal>(new IncreaseCureRateGoalDefinition(IllnessType.None, 10f));
        goal.Init();
        // A request for 10 more on 60 gives a target of 67, not 70; this pins the reduced result.
        Assert.Equal((60, 67, false), (goal.Start, goal.TargetGoal, goal.CanComplete()));
        cold.PatientsCured = 63;
        // The text shows the rates themselves, while the fraction is 0.6 and not 63 / 67 (about
        // 0.94), so the two must not be derived from each other.
        Assert.Equal((0.6f, "63 / 67"), (goal.GetGoalProgress(), goal.GetGoalProgressString()), new ToleranceComparer());
        cold.PatientsCured = 67;
        Assert.True(goal.CanComplete());
    }

    /// <summary>
    /// A progress fraction is a rounded float, so plain tuple equality could fail on the last
    /// digits. The text half must still match exactly.
    /// </summary>
    sealed class ToleranceComparer : IEqualityComparer<(float, string)>
    {
        public bool Equals((float, string) x, (float, string) y) => Math.Abs(x.Item1 - y.Item1) < 1e-5f && x.Item2 == y.Item2;

        /// <summary>
        /// Leaves the float out: two values within the tolerance compare equal and must therefore
        /// hash alike, which their own hash codes would not ensure.
        /// </summary>
        public int GetHashCode((float, string) obj) => obj.Item2.GetHashCode();
    }

    /// <summary>
    /// Levels are stored from zero but shown from one, so target 2 reads "level 3", and target 0
    /// shows no level. Level 1 falls short of target 2, while level 2 meets it.
    /// </summary>
    [Theory]
    [InlineData(0, "Research {0}", 0, true)]
    [InlineData(2, "Research {0} to level 3", 1, false)]
    [InlineData(2, "Research {0} to level 3", 2, true)]
    public void A_research_goal_shows_its_level_from_one_and_no_count(int target, string title, int level, bool met)
    {
        var goal = Goal<ResearchItemQuestGoal>(new ResearchItemGoalDefinition(target, ResearchCraftType.Research_Omega3));
        // Even target 0 is unmet at this point, because the recipe has not been discovered yet.
        Assert.False(goal.CanComplete());
        ResearchCraftManager.Instance.AddDiscoveredRecipe(ResearchCraftType.Research_Omega3, level);
        string name = WarehouseItemDefinition.GetItemName(CraftingDefinition.GetCraftRecipeDefinition(ResearchCraftType.Research_Omega3)!.Result);
        Assert.NotEqual("", name);
        Assert.Equal((title.Replace("{0}", name), "", met), (goal.GetGoalTitle(), goal.GetGoalProgressString(), goal.CanComplete()));
    }

    [Fact]
    public void Titles_fill_in_their_numbers_and_names()
    {
        var benches = Goal<PlacePropQuestGoal>(new PlacePropGoalDefinition(2, false, PropType.WaitingBench, -1));
        Assert.Equal("Have 2 " + PropDefinition.GetPropPluralName(PropType.WaitingBench, -1), benches.GetGoalTitle());
        var rate = Goal<IncreaseCureRateQuestGoal>(new IncreaseCureRateGoalDefinition(IllnessType.None, 10f));
        // Init is not called here, so the target that the title prints is set by hand.
        rate.TargetGoal = 60;
        Assert.Equal("Reach a cure rate of 60%", rate.GetGoalTitle());
        var bench = Goal<PlacePropQuestGoal>(new PlacePropGoalDefinition(1, true, PropType.WaitingBench, 0));
        Assert.Equal("Place 1 " + PropDefinition.GetPropName(PropType.WaitingBench, 0), bench.GetGoalTitle());
        Assert.DoesNotContain("@", benches.GetGoalTitle() + bench.GetGoalTitle());
    }

    [Fact]
    public void A_delivery_is_met_by_the_stock_and_hands_over_exactly_its_target()
    {
        var goal = Goal<SendItemPackageQuestGoal>(new SendItemPackageGoalDefinition(WarehouseItemType.Booster_HerbalTea, 6));
        // Stock goes from 5, one short of the 6 wanted, to 8. Completion takes 6 away and leaves
        // 2, so the surplus stays with the player.
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 5);
        Assert.False(goal.CanComplete());
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 3);
        Assert.True(goal.CanComplete());
        var sent = new List<PurchaseRecord>();
        // The handler is kept in a variable so that the same delegate can be removed again. The
        // event is static, and without the finally block a failed test would leave it attached for
        // the tests that follow.
        var onPurchase = PurchaseRecord.Into(sent);
        AnalyticsManager.BalanceChangeSent += onPurchase;
        try
        {
            goal.QuestCompleted();
        }
        finally
        {
            AnalyticsManager.BalanceChangeSent -= onPurchase;
        }
        Assert.Equal(2, warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
        // Single fails on none or several, so the hand-over must be reported exactly once.
        var parameters = Assert.Single(sent);
        Assert.Equal(("Quests", "SendItemsQuestComplete"), (parameters.Placement, parameters.Subcategory));
    }

    [Fact]
    public void The_daily_delivery_item_follows_the_set_not_the_day_of_loading()
    {
        PlayerProfile.CurrentPlayer.Level = 30;
        var picked = new HashSet<WarehouseItemType>();
        foreach (int day in new[] { 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            // NONE leaves the choice of item to InitForDaily. Two goals set up under the same
            // timer must agree, as they would before and after a reload.
            QuestManager.Instance.SetDailyQuestTimer(new DateTime(2026, 3, day, 8, 0, 0, DateTimeKind.Utc));
            var first = Goal<SendItemPackageQuestGoal>(new SendItemPackageGoalDefinition(WarehouseItemType.NONE, 3));
            first.InitForDaily();
            var again = Goal<SendItemPackageQuestGoal>(new SendItemPackageGoalDefinition(WarehouseItemType.NONE, 3));
            again.InitForDaily();
            Assert.Equal(first.TargetItem, again.TargetItem);
            Assert.NotEqual(WarehouseItemType.NONE, first.TargetItem);
            picked.Add(first.TargetItem);
        }
        // A fixed choice would pass the equality check above, so the eight days must also yield at
        // least two different items.
        Assert.True(picked.Count > 1);
    }

    /// <summary>
    /// The counters hold different values, so the result tells which one was read. Rich has no
    /// counter of its own here and gives the total, 7; with both Vip and Flu set, the class wins, 2
    /// and not 4.
    /// </summary>
    [Theory]
    [InlineData(PatientClass.Rich, IllnessType.None, 7)]
    [InlineData(PatientClass.Vip, IllnessType.None, 2)]
    [InlineData(PatientClass.Special, IllnessType.None, 3)]
    [InlineData(PatientClass.None, IllnessType.Flu, 4)]
    [InlineData(PatientClass.Vip, IllnessType.Flu, 2)]
    public void A_cure_goal_that_is_not_a_delta_goal_watches_the_lifetime_counter(PatientClass patientClass, IllnessType illness, int watched)
    {
        var stats = PlayerStatsManager.GetCurrentPlayerStats();
        (stats.TotalPatientsCured, stats.VipPatientsCured, stats.SpecialPatientsCured) = (7, 2, 3);
        var flu = PlayerStatsManager.GetIllnessStats(IllnessType.Flu)!;
        (flu.PatientsAdmitted, flu.PatientsCured) = (9, 4);
        var goal = Goal<CurePatientQuestGoal>(new CurePatientGoalDefinition(5, false, illness, false, patientClass));
        Assert.Equal(watched, goal.GetWatchedValue());
    }

    /// <summary>
    /// With no target at all, any cure counts. Otherwise one match is enough: a Vip with a cold
    /// counts for a Flu or Vip goal. A class of None beside a set illness is no wildcard, so the
    /// cold in the second row does not count.
    /// </summary>
    [Theory]
    [InlineData(IllnessType.None, PatientClass.None, IllnessType.Flu, PatientClass.Rich, true)]
    [InlineData(IllnessType.Flu, PatientClass.None, IllnessType.CommonCold, PatientClass.Regular, false)]
    [InlineData(IllnessType.Flu, PatientClass.Vip, IllnessType.Flu, PatientClass.Regular, true)]
    [InlineData(IllnessType.Flu, PatientClass.Vip, IllnessType.CommonCold, PatientClass.Vip, true)]
    [InlineData(IllnessType.Flu, PatientClass.Vip, IllnessType.CommonCold, PatientClass.Regular, false)]
    public void A_delta_cure_goal_counts_a_cure_matching_its_illness_or_its_class(IllnessType targetIllness, PatientClass targetClass, IllnessType illness, PatientClass patientClass, bool counts)
    {
        var goal = Goal<CurePatientQuestGoal>(new CurePatientGoalDefinition(5, true, targetIllness, false, targetClass));
        goal.PatientCured(new Patient { IllnessType = illness, PatientClass = patientClass });
        // The count is read after both notifications, so 1 also shows that the pair counts a
        // single cure only once.
        goal.PatientGivenCures();
        Assert.Equal(counts ? 1 : 0, goal.CurrentValue);
    }

    [Fact]
    public void An_equip_goal_completes_after_its_equips_and_keeps_them_over_a_reload()
    {
        var definition = new EquipItemQuestGoalDefinition(3, EquipmentSlotType.PatientBooster);
        var quest = new Quest(new QuestDefinition([definition], "", ""));
        quest.Init();
        var goal = (EquipItemQuestGoal)quest.QuestGoals![0];
        goal.ItemEquipped(EquipmentSlotType.PatientBooster);
        // The Doctor slot is not the one asked for, so these three calls leave the count at 2.
        goal.ItemEquipped(EquipmentSlotType.Doctor);
        goal.ItemEquipped(EquipmentSlotType.PatientBooster);
        string json = Newtonsoft.Json.JsonConvert.SerializeObject(new QuestContainer(quest, true));
        var restored = Newtonsoft.Json.JsonConvert.DeserializeObject<QuestContainer>(json)!;
        var again = new Quest(new QuestDefinition([definition], "", ""));
        // The second quest is built from the same definition and has no progress; the saved count
        // reaches its goal only through InitQuest.
        restored.InitQuest(again);
        var reloaded = (EquipItemQuestGoal)again.QuestGoals![0];
        Assert.Equal((2, false), (reloaded.EquippedItemsCount, reloaded.CanComplete()));
        reloaded.ItemEquipped(EquipmentSlotType.PatientBooster);
        Assert.Equal(("3 / 3", true, "Give boosters to patients (x3)"), (reloaded.GetGoalProgressString(), reloaded.CanComplete(), reloaded.GetGoalTitle()));
    }

    [Fact]
    public void An_upgrade_goal_without_upgradeable_rooms_logs_and_stays_unmet()
    {
        var lines = new List<string>();
        void OnLine(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += OnLine;
        try
        {
            var goal = Goal<UpgradeRoomQuestGoal>(new UpgradeRoomGoalDefinition(1, false));
            goal.Init();
            Assert.Equal((0, false, (Room?)null), (goal.GetWatchedValue(), goal.CanComplete(), goal.Room));
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
        // The search is over list elements, so a logged line must equal this text in full.
        Assert.Contains("Cannot initialize upgrade room quest: there are no upgradeable rooms in the hospital!", lines);
    }

    /// <summary>
    /// The first row is a record without a variation, which must read as -1 and not as the integer
    /// default 0, since 0 is a real variation. The other rows pass null and use a record written
    /// from the goal itself.
    /// </summary>
    [Theory]
    [InlineData(-1, "{\"GoalType\":2,\"TargetGoal\":2,\"prop_type\":3}", -1)]
    [InlineData(1, null, 1)]
    [InlineData(-1, null, -1)]
    public void A_prop_goal_record_keeps_the_variation_that_counts(int variation, string? oldRecord, int restored)
    {
        var goal = Goal<PlacePropQuestGoal>(new PlacePropGoalDefinition(2, false, PropType.WaitingBench, variation));
        string json = oldRecord ?? Newtonsoft.Json.JsonConvert.SerializeObject(QuestGoalContainer.GoalToContainer(goal));
        var back = (PlacePropQuestGoal)QuestGoalContainer.GetContainerFromData(QuestGoalType.PlaceProp, json)!.CreateGoal();
        Assert.Equal((PropType.WaitingBench, restored), (back.PropType, back.TargetVariation));
    }
}
