/// <summary>The beauty tables: what each reputation expects, which level a ratio reaches, and what a level adds.</summary>
public sealed class BeautyLevelsTests
{
    /// <summary>
    /// Between two rows the expectation climbs in steps of one sixth of each gap, and the expected
    /// values match whole-number division. From 300/105 to 900/230 a step is 600 / 6 = 100
    /// reputation and 125 / 6 = 20 beauty, so 600 gives 105 + 3 * 20 = 165. From 900/230 to
    /// 1700/330 a step is 133 reputation and 16 beauty, so 1699 is 799 / 133 = 6 steps in and gives
    /// 230 + 96 = 326, just short of the 330 that follows.
    /// </summary>
    [Theory]
    // every row at exactly its own reputation
    [InlineData(300, 105), InlineData(900, 230), InlineData(1700, 330), InlineData(3000, 600), InlineData(5000, 670),
     InlineData(6500, 830), InlineData(9000, 900), InlineData(11000, 1300), InlineData(14000, 1450),
     InlineData(20000, 2300), InlineData(31000, 2900), InlineData(40000, 3600)]
    // flat steps between rows
    [InlineData(399, 105), InlineData(400, 125), InlineData(600, 165), InlineData(899, 205)]
    // a seventh step just below the next row where the reputation gap is not a multiple of six
    [InlineData(1699, 326), InlineData(30999, 2900), InlineData(25000, 2500)]
    // below the first row the first row's expectation holds, not the top one
    [InlineData(299, 105), InlineData(0, 105), InlineData(-50, 105)]
    // from the last row on
    [InlineData(40001, 3600), InlineData(long.MaxValue, 3600)]
    public void Expected_beauty_follows_the_reputation(long reputation, int expected) =>
        Assert.Equal(expected, AestheticsDefinition.GetExpectedBaselineBeauty(reputation));

    /// <summary>
    /// Columns follow the test's parameters: index, ratio, happiness, health, income, baseline,
    /// icon, very good. Four neighbouring columns are floats, so swapping two of them still
    /// compiles and only the assertions would notice.
    /// </summary>
    public static readonly TheoryData<int, float, float, float, float, bool, string, bool> LevelRows = new()
    {
        { 0, 0f, -0.05f, 0f, 0f, false, "bad_medal", false },
        { 1, 0.8f, -0.025f, 0f, 0f, false, "bad_circle", false },
        { 2, 1f, 0f, 0f, 0f, true, "bronze_circle", false },
        { 3, 1.25f, 0.025f, 0f, 0.025f, false, "bronze_medal", false },
        { 4, 1.5f, 0.025f, 0f, 0.05f, false, "bronze_star", false },
        { 5, 1.75f, 0.025f, 0.025f, 0.05f, false, "silver_circle", true },
        { 6, 2f, 0.05f, 0.025f, 0.075f, false, "silver_medal", true },
        { 7, 2.25f, 0.05f, 0.025f, 0.1f, false, "silver_star", true },
        { 8, 2.5f, 0.05f, 0.05f, 0.1f, false, "gold_circle", true },
        { 9, 2.75f, 0.075f, 0.05f, 0.15f, false, "gold_medal", true },
        { 10, 3f, 0.075f, 0.075f, 0.2f, false, "gold_star", true },
    };

    /// <summary>
    /// Floats are compared without a tolerance, which works because the levels hold the same
    /// literals as the rows. A level computed from others instead of written out could miss by a
    /// rounding error.
    /// </summary>
    [Theory, MemberData(nameof(LevelRows))]
    public void Each_level_has_its_ratio_bonuses_and_medal(int index, float ratio, float happiness, float health, float income,
        bool baseline, string icon, bool veryGood)
    {
        var level = AestheticsDefinition.GetBeautyQualityLevel(index)!;
        Assert.Equal(index, level.LevelIndex);
        Assert.Equal(ratio, level.RequiredBeautyRatio);
        Assert.Equal(happiness, level.TreatmentHappinessBonus);
        Assert.Equal(health, level.TreatmentHealthBonus);
        Assert.Equal(income, level.TreatmentIncomeBonus);
        Assert.Equal(baseline, level.IsBaseline);
        Assert.Equal(icon, level.IconName);
        Assert.Equal(veryGood, level.IsVeryGood);
    }

    /// <summary>
    /// The baseline is checked by reference, so BaselineBeautyRatio has to be the very object at
    /// index 2 and not an equal copy. Only one level may carry the baseline flag.
    /// </summary>
    [Fact]
    public void There_are_eleven_levels_and_the_baseline_is_the_third()
    {
        Assert.Equal(11, AestheticsDefinition.BeautyQualityLevels.Count);
        Assert.Same(AestheticsDefinition.BeautyQualityLevels[2], AestheticsDefinition.BaselineBeautyRatio);
        Assert.Single(AestheticsDefinition.BeautyQualityLevels, l => l.IsBaseline);
    }

    /// <summary>
    /// One step past either end and the two integer extremes all return null instead of throwing,
    /// so callers have to handle a missing level.
    /// </summary>
    [Theory, InlineData(-1), InlineData(11), InlineData(int.MinValue), InlineData(int.MaxValue)]
    public void Indices_outside_the_table_give_no_level(int index) =>
        Assert.Null(AestheticsDefinition.GetBeautyQualityLevel(index));

    /// <summary>
    /// The result is the last level whose required ratio is not above the given one: 1.3 passes
    /// 1.25 but not 1.5, so it gives 3. Level 0 is the floor, also for negative ratios, and level
    /// 10 takes everything from 3 up.
    /// </summary>
    [Theory]
    [InlineData(0.79f, 0), InlineData(0.8f, 1), InlineData(0.99f, 1), InlineData(1f, 2), InlineData(1.3f, 3),
     InlineData(2.74f, 8), InlineData(2.75f, 9), InlineData(3f, 10), InlineData(7.5f, 10), InlineData(0f, 0), InlineData(-2f, 0)]
    public void A_ratio_reaches_the_highest_level_it_meets(float ratio, int expectedLevel) =>
        Assert.Equal(expectedLevel, AestheticsDefinition.GetBeautyQualityLevelIndex(ratio));

    /// <summary>
    /// The cast cuts the fraction off and does not round, so 33 * 1.025 = 33.825 pays 33, while 40
    /// * 1.3 pays 52.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.25f, 50)]
    [InlineData(40f, 0.3f, 52)]
    [InlineData(40f, 0f, 40)]
    [InlineData(33f, 0.025f, 33)] // 33.825: the room keeps the whole part
    [InlineData(100f, 0.2f, 120)]
    public void The_income_bonus_adds_its_fraction_of_the_income(float income, float bonus, int expected)
    {
        // Only the income bonus is set, so a mix-up with the happiness or health bonus would
        // return the income unchanged.
        var level = new BeautyQualityLevel(1f, 0f, 0f, bonus, false, "test", false);
        Assert.Equal(expected, (int)level.AddIncomeBonus(income));
    }

    /// <summary>
    /// Each bonus is a fraction of the value passed in, added to it. The worst level's happiness
    /// bonus of -0.05 turns 100 into 95, while its health bonus of 0 leaves 100 alone; the best
    /// level's 0.075 gives 107.5 for both.
    /// </summary>
    [Fact]
    public void Treatment_effects_take_the_level_bonuses()
    {
        var worst = AestheticsDefinition.GetBeautyQualityLevel(0)!;
        Assert.Equal(95f, worst.AddHappinessBonus(100f));
        Assert.Equal(100f, worst.AddHealthBonus(100f));

        var baseline = AestheticsDefinition.BaselineBeautyRatio;
        Assert.Equal(100f, baseline.AddHappinessBonus(100f));
        Assert.Equal(100f, baseline.AddHealthBonus(100f));
        Assert.Equal(100f, baseline.AddIncomeBonus(100f));

        var best = AestheticsDefinition.GetBeautyQualityLevel(10)!;
        Assert.Equal(48, (int)best.AddIncomeBonus(40f));
        Assert.Equal(107.5f, best.AddHealthBonus(100f));
        Assert.Equal(107.5f, best.AddHappinessBonus(100f));
    }
}
