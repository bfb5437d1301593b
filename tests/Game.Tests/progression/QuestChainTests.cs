/// <summary>The chain tables: lengths, numbering, the boxes they hand out, the generated chains and the tabs.</summary>
[Collection("Game")]
public sealed class QuestChainTests : IDisposable
{
    // Goals read the hospital when they are made.
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lengths count the quests in a chain. The last valid index is one less, so the 25 quests of
    /// GeneralMain end at index 24.
    /// </summary>
    [Theory]
    [InlineData(QuestChainType.TutorialStart, 5)]
    [InlineData(QuestChainType.TutorialApplyBooster, 1)]
    [InlineData(QuestChainType.TutorialAmbulance, 1)]
    [InlineData(QuestChainType.TutorialVip, 1)]
    [InlineData(QuestChainType.TutorialResearch, 1)]
    [InlineData(QuestChainType.GeneralMain, 25)]
    [InlineData(QuestChainType.GeneralTreatPatients, 35)]
    [InlineData(QuestChainType.GeneralProps, 23)]
    [InlineData(QuestChainType.GeneralProduceCures, 3)]
    [InlineData(QuestChainType.GeneralResearchRecipes, 50)]
    [InlineData(QuestChainType.DailyGiveItems, 3)]
    [InlineData(QuestChainType.AchievementCurePatients, 4)]
    [InlineData(QuestChainType.AchievementBuildGPs, 1)]
    [InlineData(QuestChainType.AchievementPlaceBenches, 2)]
    public void Every_chain_has_its_length(QuestChainType chain, int length) =>
        Assert.Equal(length, QuestChain.GetQuestChain(chain)!.GetLength());

    [Fact]
    public void Every_definition_is_numbered_by_its_place_and_makes_all_its_goals()
    {
        Assert.Equal(26, QuestChain.DefinedChains.Count);
        foreach (var (type, chain) in QuestChain.DefinedChains)
        {
            Assert.Equal(type, chain.ChainType);
            // Daily chains, and no others, are marked as unordered.
            Assert.Equal(QuestChainCategory.IsDaily(type), chain.IsUnordered);
            for (int i = 0; i < chain.GetLength(); i++)
            {
                var definition = chain.GetQuestDefinition(i)!;
                // Each definition must know its own place and chain, because other code and the
                // rows below look quests up by them.
                Assert.Equal((i, type), (definition.QuestIndex, definition.ChainType));
                // A goal definition without a matching goal class makes no goal, so equal counts
                // show that none was dropped when the quest was built.
                Assert.Equal(definition.QuestGoals.Count, new Quest(definition).QuestGoals!.Count);
                Assert.NotNull(definition.QuestRewards);
            }
            // An index just outside either end gives null and not an exception, so callers can
            // step past the last quest and test for null.
            Assert.Null(chain.GetQuestDefinition(-1));
            Assert.Null(chain.GetQuestDefinition(chain.GetLength()));
        }
        Assert.Null(QuestChain.GetQuestChain(QuestChainType.None));
    }

    /// <summary>
    /// The positions are zero-based quest indexes. An empty array states that the chain gives no
    /// boxes at all.
    /// </summary>
    public static TheoryData<QuestChainType, int[]> BasicBoxes => new()
    {
        { QuestChainType.GeneralMain, [12, 15, 19, 23] },
        { QuestChainType.GeneralTreatPatients, [2, 5, 11, 16, 22, 31] },
        { QuestChainType.GeneralProps, [8] },
        { QuestChainType.GeneralResearchRecipes, [] },
        { QuestChainType.TutorialStart, [] },
    };

    [Theory]
    [MemberData(nameof(BasicBoxes))]
    public void Basic_boxes_come_with_their_quests_only(QuestChainType chain, int[] positions)
    {
        // Only quests that give a box are kept, and the whole sequence is then compared. A box
        // added to any other quest of the chain therefore fails the test, as does one of another
        // kind or a count other than 1.
        var withBoxes = QuestChain.GetQuestChain(chain)!.QuestsDefs
            .Where(d => d.QuestRewards!.GiftBoxRewardCount > 0)
            .Select(d => (d.QuestIndex, d.QuestRewards!.GiftBoxRewardType, d.QuestRewards.GiftBoxRewardCount));
        Assert.Equal(positions.Select(p => (p, GiftBoxType.Basic, 1)), withBoxes);
    }

    /// <summary>
    /// The columns after the chain are quest index, goal type, target, experience, coins, diamonds
    /// and reputation. Many rows take the last quest of their chain, such as index 34 of the 35 in
    /// GeneralTreatPatients, so a quest inserted or removed earlier in the table shows up here.
    /// </summary>
    public static TheoryData<QuestChainType, int, QuestGoalType, int, int, int, int, int> Rows => new()
    {
        { QuestChainType.TutorialStart, 0, QuestGoalType.ReplaceDoctor, 1, 350, 750, 2, 0 },
        { QuestChainType.TutorialStart, 4, QuestGoalType.PlaceProp, 3, 290, 700, 1, 0 },
        { QuestChainType.TutorialResearch, 0, QuestGoalType.ResearchItem, 0, 675, 900, 0, 4 },
        { QuestChainType.GeneralMain, 2, QuestGoalType.Reputation, 15, 100, 250, 0, 5 },
        { QuestChainType.GeneralMain, 10, QuestGoalType.SendItemPackage, 10, 100, 250, 0, 5 },
        { QuestChainType.GeneralMain, 24, QuestGoalType.PlaceRoom, 1, 3500, 0, 0, 35 },
        { QuestChainType.GeneralTreatPatients, 23, QuestGoalType.CurePatient, 10, 0, 1000, 1, 5 },
        { QuestChainType.GeneralTreatPatients, 34, QuestGoalType.DiagnosePatient, 20, 0, 1000, 1, 5 },
        { QuestChainType.GeneralProps, 22, QuestGoalType.PlaceProp, 5, 0, 2000, 0, 2 },
        { QuestChainType.GeneralProduceCures, 2, QuestGoalType.SendItemPackage, 7, 0, 350, 0, 1 },
        { QuestChainType.GeneralResearchRecipes, 0, QuestGoalType.ResearchItem, 2, 300, 450, 0, 6 },
        { QuestChainType.GeneralResearchRecipes, 33, QuestGoalType.ResearchItem, 4, 4500, 3940, 0, 12 },
        { QuestChainType.GeneralResearchRecipes, 49, QuestGoalType.ResearchItem, 4, 8000, 14000, 0, 20 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_hold_their_goal_and_reward(QuestChainType chain, int index, QuestGoalType goal, int target, int exp, int coins, int diamonds, int reputation)
    {
        var definition = QuestChain.GetQuestChain(chain)!.GetQuestDefinition(index)!;
        var r = definition.QuestRewards!;
        // Single fails if a quest has more than one goal, so the rows also state that each of
        // these quests has exactly one.
        Assert.Equal((goal, target), (definition.QuestGoals.Single().GoalType, definition.QuestGoals[0].TargetGoal));
        // The item type is expected to be NONE for each row, so a row that gives an item cannot be
        // added without a further column.
        Assert.Equal((exp, coins, diamonds, reputation, WarehouseItemType.NONE), (r.ExpReward, r.MoneyReward, r.PremiumMoneyReward, r.ReputationReward, r.ItemRewardType));
    }

    [Fact]
    public void The_research_chain_asks_for_every_recipe_at_three_levels_but_the_tea_discovery()
    {
        // The cast throws if a quest of this chain has any other kind of goal. Collecting pairs of
        // recipe and target in a set removes duplicates, so a size of 50 for a chain of 50 quests
        // proves that no pair is asked for twice.
        var asked = QuestChain.GetQuestChain(QuestChainType.GeneralResearchRecipes)!.QuestsDefs
            .Select(d => (ResearchItemGoalDefinition)d.QuestGoals[0]).Select(g => (g.ResearchType, g.TargetGoal)).ToHashSet();
        Assert.Equal(50, asked.Count);
        // This one pair is left out. With it there would be 51 pairs, which is three levels for 17
        // recipes.
        Assert.DoesNotContain((ResearchCraftType.Research_BoosterTea, 0), asked);
        // Index 23 pins the order of the recipes, which the set above cannot show.
        Assert.Equal(ResearchCraftType.Research_Neurostimulant,
            ((ResearchItemGoalDefinition)QuestChain.GetQuestChain(QuestChainType.GeneralResearchRecipes)!.GetQuestDefinition(23)!.QuestGoals[0]).ResearchType);
    }

    [Fact]
    public void Achievement_chains_reward_the_square_of_the_level_in_diamonds()
    {
        // The four quests reward 1 × 1, 2 × 2, 3 × 3 and 4 × 4 diamonds.
        Assert.Equal([1, 4, 9, 16], QuestChain.GetQuestChain(QuestChainType.AchievementCurePatients)!.QuestsDefs.Select(d => d.QuestRewards!.PremiumMoneyReward));
        // An achievement type without quests gives an empty list, not null.
        Assert.Empty(QuestChain.GetGoogleAchievementQuests(AchievementType.None));
    }

    [Fact]
    public void Daily_targets_do_not_depend_on_the_level()
    {
        // The builders take no level, and their targets are fixed numbers that rise from quest to
        // quest. Progress for these goals is measured against them, so a change here changes how
        // long a day's tasks take.
        Assert.Equal([10, 30, 60], QuestChain.GetDailyCurePatientsQuests().Select(d => d.QuestGoals[0].TargetGoal));
        Assert.Equal([30, 60, 90], QuestChain.GetDailyIncreaseRepQuests().Select(d => d.QuestGoals[0].TargetGoal));
        Assert.Equal([3, 6, 9], QuestChain.GetDailyGiveItemsQuests().Select(d => d.QuestGoals[0].TargetGoal));
    }

    /// <summary>
    /// One chain is checked for each tab, and None has to map to None instead of landing in a real
    /// tab.
    /// </summary>
    [Theory]
    [InlineData(QuestChainType.GeneralMain, QuestChainCategoryType.GeneralTasks)]
    [InlineData(QuestChainType.DailyGiveItems, QuestChainCategoryType.Daily)]
    [InlineData(QuestChainType.TutorialVip, QuestChainCategoryType.Tutorial)]
    [InlineData(QuestChainType.AchievementEquipStaff, QuestChainCategoryType.Achievements)]
    [InlineData(QuestChainType.None, QuestChainCategoryType.None)]
    public void Chains_sit_in_their_tab(QuestChainType chain, QuestChainCategoryType category) =>
        Assert.Equal(category, QuestChainCategory.GetQuestChainCategory(chain));
}
