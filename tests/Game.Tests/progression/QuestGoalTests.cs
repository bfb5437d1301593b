/*
 * Tests the rules that all quest goals share: rewards computed from a level and a seed, progress
 * and its text, the factory that turns a definition into a goal, and the records that carry a goal
 * through JSON. FixedGoal stands for a goal with a settable watched value, so the shared rules can
 * be tested without any game state. Each test object listens to Log.LineWritten while it lives,
 * because several failures are reported only by a null result and a log line. Tests that need a
 * running game create their own host.
 */
using Wardex.Platform;

/// <summary>The shared goal rules: the seeded daily rewards, progress and its text, and the goal factory.</summary>
[Collection("Game")]
public sealed class QuestGoalTests : IDisposable
{
    readonly List<string> logLines = new();

    public QuestGoalTests() => Log.LineWritten += OnLine;

    /// <summary>
    /// The event is static, so a handler left attached would keep this object alive and go on
    /// collecting lines from later tests.
    /// </summary>
    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(LogLevel level, string line) => logLines.Add(line);

    sealed class FixedGoal : QuestGoal
    {
        /// <summary>
        /// Tests change this between calls to imitate a game total that grows.
        /// </summary>
        public int Watched;

        public FixedGoal(int target, bool isDelta)
        {
            TargetGoal = target;
            IsDeltaGoal = isDelta;
        }

        public override QuestGoalType GoalType => QuestGoalType.None;

        public override int GetWatchedValue() => Watched;

        public override string GetGoalTitle() => "";

        public override ArtObject? GetGoalSprite() => null;
    }

    /// <summary>
    /// Its type None has no goal class, which makes it the case the factory has to refuse.
    /// </summary>
    sealed class UntypedDefinition() : QuestGoalDefinition(1, false)
    {
        public override QuestGoalType GoalType => QuestGoalType.None;
    }

    /// <summary>
    /// The same seed and level give the same reward, so it can be worked out again instead of being
    /// stored. Levels 0 and 12 pay alike; with seed 49 the coins then rise from 250 to 850 at level
    /// 16 and 1300 at level 20.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 250, 5)]
    [InlineData(49, 12, 250, 5)]
    [InlineData(49, 16, 850, 7)]
    [InlineData(49, 17, 1000, 8)]
    [InlineData(49, 20, 1300, 10)]
    [InlineData(50, 0, 200, 3)]
    [InlineData(50, 12, 200, 3)]
    public void Daily_rewards_follow_the_seed_and_the_level(int seed, int level, int coins, int reputation)
    {
        var goal = new FixedGoal(10, true);
        Assert.Equal((coins, reputation), (goal.GetMoneyReward(level, seed), goal.GetRepReward(level, seed)));
        Assert.Equal(0, goal.GetPremiumMoneyReward(level, seed));
        Assert.Equal(0f, goal.GetGiftBoxChance());
    }

    /// <summary>
    /// The sum is cut down to a multiple of 50: 92 becomes 50, 311 becomes 300 and about 989
    /// becomes 950.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 50)]     // span 700: 3 + draw 89 = 92
    [InlineData(50, 12, 300)]   // span 50000: 250 + draw 61 = 311
    [InlineData(49, 20, 950)]   // span 450000 at the late share 0.002: about 900 + 89
    public void Experience_rewards_take_a_share_of_the_level_span(int seed, int level, int expected)
    {
        Assert.Equal(expected, new FixedGoal(1, false).GetExpReward(level, seed));
    }

    [Fact]
    public void A_delivery_adds_three_quarters_of_the_goods_worth_to_its_coins()
    {
        var goal = new SendItemPackageQuestGoal(new SendItemPackageGoalDefinition(WarehouseItemType.NONE, 6));
        // Before Init no item has been picked, so only the plain coin reward is paid.
        Assert.Equal(250, goal.GetMoneyReward(0, 49));
        goal.Init();
        Assert.Equal(WarehouseItemType.Booster_HerbalTea, goal.TargetItem);
        float price = WarehouseItemDefinition.GetItemPrice(WarehouseItemType.Booster_HerbalTea);
        Assert.True(price > 0);
        // Both steps cut off fractions, so their order matters: goods worth 101.6 count as 101,
        // and three quarters of that, 75.75, add 75 coins.
        Assert.Equal(250 + (int)((int)(price * 6) * 0.75f), goal.GetMoneyReward(0, 49));
    }

    [Fact]
    public void The_top_level_earns_no_experience()
    {
        // There is no further level to take a share of, so the reward is 0; the level before it
        // still earns some.
        Assert.Equal(0, new FixedGoal(1, false).GetExpReward(PlayerProfile.LastLevel, 49));
        Assert.True(new FixedGoal(1, false).GetExpReward(PlayerProfile.LastLevel - 1, 49) > 0);
    }

    [Fact]
    public void Progress_is_a_share_for_delta_goals_and_all_or_nothing_for_others()
    {
        // A target of 0 counts as reached, which also avoids a division by zero.
        Assert.Equal(1f, new FixedGoal(0, false).GetGoalProgress());
        // A total goal at 7 of 10 shows its numbers in the text, but its progress stays 0 until
        // the target is met.
        var total = new FixedGoal(10, false) { Watched = 7 };
        Assert.Equal((0f, "7 / 10", false), (total.GetGoalProgress(), total.GetGoalProgressString(), total.CanComplete()));
        total.Watched = 10;
        Assert.Equal((1f, true), (total.GetGoalProgress(), total.CanComplete()));
        // A delta goal uses its own CurrentValue, 3 / 10 = 0.3, and ignores the watched 50, which
        // would otherwise complete it.
        var delta = new FixedGoal(10, true) { CurrentValue = 3, Watched = 50 };
        Assert.Equal((0.3f, "3 / 10", false), (delta.GetGoalProgress(), delta.GetGoalProgressString(), delta.CanComplete()));
    }

    [Fact]
    public void A_definition_without_a_goal_class_makes_no_goal()
    {
        Assert.Null(QuestGoal.CreateNewGoal(new UntypedDefinition()));
        Assert.Contains("No quest goal class defined for None", logLines);
        // A null definition gives null as well.
        Assert.Null(QuestGoal.CreateNewGoal(null));
    }

    [Fact]
    public void A_delta_goal_starts_from_its_watched_value_and_counts_only_matching_events()
    {
        using var game = new GameTestHost();
        PlayerStatsManager.Init();
        // Set before the goal is made, because the goal reads its start value at creation. The 40
        // earlier cures become the start, and progress begins at 0.
        PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured = 40;
        var flu = (CurePatientQuestGoal)QuestGoal.CreateNewGoal(new CurePatientGoalDefinition(5, true, IllnessType.Flu, false, PatientClass.None))!;
        Assert.Equal((40, 0, IllnessType.Flu), (flu.Start, flu.CurrentValue, flu.TargetIllness));

        var equip = (EquipItemQuestGoal)QuestGoal.CreateNewGoal(new EquipItemQuestGoalDefinition(2, EquipmentSlotType.PatientBooster))!;
        // The wrong slot is not counted, so after the next call the goal stands at 1 of 2 and
        // cannot complete yet.
        equip.ItemEquipped(EquipmentSlotType.Doctor);
        equip.ItemEquipped(EquipmentSlotType.PatientBooster);
        Assert.False(equip.CanComplete());
        equip.ItemEquipped(EquipmentSlotType.PatientBooster);
        Assert.True(equip.CanComplete());
    }

    [Fact]
    public void Goal_records_carry_a_goal_and_its_own_fields()
    {
        // The start of 4 and the research type both have to survive the trip through JSON, the
        // second being a field only this kind of goal has.
        var goal = new ResearchItemQuestGoal(new ResearchItemGoalDefinition(2, ResearchCraftType.Research_Omega3)) { Start = 4 };
        var record = QuestGoalContainer.GoalToContainer(goal)!;
        string json = Newtonsoft.Json.JsonConvert.SerializeObject(record);
        var restored = (ResearchItemQuestGoal)QuestGoalContainer.GetContainerFromData(QuestGoalType.ResearchItem, json)!.CreateGoal();
        Assert.Equal((2, 4, ResearchCraftType.Research_Omega3), (restored.TargetGoal, restored.Start, restored.ResearchType));

        Assert.Null(QuestGoalContainer.GoalToContainer(new DiagnosePatientQuestGoal(new DiagnosePatientGoalDefinition(3))));
        // A diagnose goal has no record either, but that passes silently. This check has to come
        // before the next call, which does write a line.
        Assert.Empty(logLines);
        Assert.Null(QuestGoalContainer.GoalToContainer(new GoogleAchievementQuestGoal(new GoogleAchievementGoalDefinition(AchievementType.OpenBox))));
        Assert.Contains("No quest container defined for goal GoogleAchievement", logLines);
        Assert.Null(QuestGoalContainer.GetContainerFromData(QuestGoalType.DiagnosePatient, "{}"));
        Assert.Contains("No container defined for container goal type DiagnosePatient", logLines);
        // Empty text and broken JSON both give null instead of an exception, so one unreadable
        // record does not stop a load.
        Assert.Null(QuestGoalContainer.GetContainerFromData(QuestGoalType.PlaceRoom, ""));
        Assert.Null(QuestGoalContainer.GetContainerFromData(QuestGoalType.PlaceRoom, "{not json"));
    }
}
