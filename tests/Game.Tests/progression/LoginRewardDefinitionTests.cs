/// <summary>The 21-day combo reward table and its scaling to a player level.</summary>
[Collection("Game")]
public sealed class LoginRewardDefinitionTests : IDisposable
{
    /// <summary>
    /// Init keeps its scaled table in the static ComboQuestRewards, so static state is reset after
    /// each test.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    /// <summary>A source that always answers the lowest or the highest value of a range.</summary>
    sealed class EdgeRandom(bool high) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so the highest possible answer is maxValue - 1.
        /// Other overloads are not fixed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }

    /// <summary>
    /// At levels 16 and 17 the lowest and the highest draw lie 90 coins apart: 3450 to 3540 and
    /// 4050 to 4140.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1050)]
    [InlineData(12, true, 1140)]
    [InlineData(16, false, 3450)]
    [InlineData(16, true, 3540)]
    [InlineData(17, false, 4050)]
    [InlineData(17, true, 4140)]
    public void Coin_amounts_grow_with_the_level_in_tens(int level, bool high, int expected) =>
        Assert.Equal(expected, LoginRewardDefinition.CalculateMoneyReward(level, new EdgeRandom(high)));

    /// <summary>
    /// Level 16 is halfway between 12 and 20, so it gets the middle share of 0.03; outside that
    /// range the share stays flat.
    /// </summary>
    [Theory]
    [InlineData(5, 0.04f)]
    [InlineData(12, 0.04f)]
    [InlineData(16, 0.03f)]
    [InlineData(20, 0.02f)]
    [InlineData(40, 0.02f)]
    public void The_experience_share_falls_from_4_to_2_per_cent_between_levels_12_and_20(int level, float fraction) =>
        Assert.Equal(fraction, LoginRewardDefinition.ExperienceFraction(level), 5);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_12_experience_is_4_per_cent_of_its_span_plus_100_to_290_cut_to_tens(bool high)
    {
        float span = PlayerProfile.GetExpRequiredForNextLevel(12) - PlayerProfile.GetExpRequiredForNextLevel(11);
        // Integer division by 10 and back drops the last digit, so 1234 would become 1230.
        int expected = ((int)(span * 0.04f) + (high ? 290 : 100)) / 10 * 10;
        Assert.Equal(expected, LoginRewardDefinition.CalculateExpReward(12, new EdgeRandom(high)));
    }

    [Fact]
    public void The_table_holds_21_days_with_only_their_named_reward()
    {
        IReadOnlyList<RewardItem> table = LoginRewardDefinition.PercentageTable;
        Assert.Equal(21, table.Count);
        // Indexes start at 0, so table[6] is day 7 and table[20] is day 21.
        Assert.Equal((GiftBoxType.Basic, 1), (table[0].GiftBoxRewardType, table[0].GiftBoxRewardCount));
        // 150 is a percentage of the level's experience amount, not an amount of experience.
        Assert.Equal((150, 0), (table[2].ExpReward, table[2].MoneyReward));
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 1, GiftBoxType.NONE), (table[6].ItemRewardType, table[6].ItemCount, table[6].GiftBoxRewardType));
        Assert.Equal((12, 3, 25), (table[7].ReputationReward, table[9].PremiumMoneyReward, table[19].ReputationReward));
        Assert.Equal((WarehouseItemType.Room_AntibacterialSoap, GiftBoxType.Super), (table[16].ItemRewardType, table[20].GiftBoxRewardType));
    }

    [Fact]
    public void Day_5_at_level_10_is_120_per_cent_of_the_coin_amount_and_a_second_init_does_not_compound()
    {
        // Day 5 has 120 per cent: 1050 × 1.2 = 1260 for the lowest draw and 1140 × 1.2 = 1368 for
        // the highest. Had the first Init scaled the percentage table in place, the second result
        // would be far larger.
        IReadOnlyList<RewardItem> low = LoginRewardDefinition.Init(10, new EdgeRandom(false));
        Assert.Equal(1260, low[4].MoneyReward);
        IReadOnlyList<RewardItem> high = LoginRewardDefinition.Init(10, new EdgeRandom(true));
        Assert.Equal(1368, high[4].MoneyReward);
        Assert.Same(high, LoginRewardDefinition.ComboQuestRewards);
        Assert.Equal(120, LoginRewardDefinition.PercentageTable[4].MoneyReward);
        int expDay3 = (int)(150 / 100f * LoginRewardDefinition.CalculateExpReward(10, new EdgeRandom(true)));
        Assert.Equal(expDay3, high[2].ExpReward);
        // Box counts are taken over unscaled.
        Assert.Equal(high[0].GiftBoxRewardCount, LoginRewardDefinition.PercentageTable[0].GiftBoxRewardCount);
    }
}
