/// <summary>The hospital's beauty rated against its reputation's expectation, and what the levels show.</summary>
[Collection("Game")]
public sealed class BeautyQualityTests : IDisposable
{
    /// <summary>
    /// Built by the field initializer, so the host already exists when the constructor body sets
    /// the testing flag.
    /// </summary>
    readonly GameTestHost host = new();

    public BeautyQualityTests() => WardexSettings.IsTesting = true;

    public void Dispose() => host.Dispose();

    static AestheticsNeedManager Need => AestheticsNeedManager.Instance;

    /// <summary>
    /// Sets up all three inputs of the rating: the reputation that picks the expected beauty, the
    /// switch that makes the expectation count, and the hospital's own beauty. Without the switch
    /// the expectation is 0 and every beauty value rates as baseline.
    /// </summary>
    static void Expect(int reputation, int beauty)
    {
        PlayerProfile.CurrentPlayer.Reputation = reputation;
        AestheticsNeedManager.ReputationExpectsBeauty = _ => true;
        Need.HospitalBeautyValue = beauty;
    }

    [Fact]
    public void A_reputation_that_expects_no_beauty_leaves_the_hospital_at_the_baseline()
    {
        PlayerProfile.CurrentPlayer.Reputation = 900;
        Need.HospitalBeautyValue = 5;
        AestheticsNeedManager.ReputationExpectsBeauty = _ => false;

        // With nothing expected there is no divisor, so the ratio is fixed at 1 instead of being 5
        // / 0. That lands on level 2 and quality 0, and every level then requires 0 beauty, even
        // the top one.
        Assert.Equal(0, Need.GetExpectedBaselineBeautyValue());
        Assert.Equal(1f, Need.GetCurrentBeautyRatio());
        Assert.Equal(2, Need.GetCurrentBeautyQualityLevelIndex());
        Assert.Equal(0, Need.GetCurrentHospitalAestheticsQuality());
        Assert.Equal(0, Need.GetNextBeautyQualityReqBeauty());
        Assert.Equal(0, Need.GetBeautyLevelReqBeauty(AestheticsDefinition.GetBeautyQualityLevel(10)));

        AestheticsNeedManager.ReputationExpectsBeauty = null; // unwired: nothing expected either
        Assert.Equal(0, Need.GetExpectedBaselineBeautyValue());
        Assert.Equal(2, Need.GetCurrentBeautyQualityLevelIndex());
    }

    /// <summary>
    /// The callback decides whether the table is used at all. Reputation 600 passes and reads 165
    /// from the table; 200 is refused and gives 0, although the table alone would answer 105. The
    /// recorded list also shows that one query asks once.
    /// </summary>
    [Fact]
    public void The_expectation_is_asked_for_the_players_reputation()
    {
        PlayerProfile.CurrentPlayer.Reputation = 600;
        var asked = new List<int>();
        AestheticsNeedManager.ReputationExpectsBeauty = reputation => { asked.Add(reputation); return reputation >= 500; };

        Assert.Equal(165, Need.GetExpectedBaselineBeautyValue());
        Assert.Equal([600], asked);

        PlayerProfile.CurrentPlayer.Reputation = 200;
        Assert.Equal(0, Need.GetExpectedBaselineBeautyValue());
    }

    /// <summary>
    /// The ratio is beauty over expectation: 83 / 105 = 0.79 stays at level 0, and 84 / 105 = 0.8
    /// reaches level 1. The last column is the next level's ratio times the expectation with the
    /// fraction cut off: 1.25 * 105 = 131.25 gives 131, and 1.5 * 105 = 157.5 gives 157. Quality is
    /// only the side of the baseline: -1 below level 2, 0 on it, 1 above.
    /// </summary>
    [Theory]
    // reputation 300 expects 105
    [InlineData(300, 83, 0, -1, 84)]
    [InlineData(300, 84, 1, -1, 105)]   // a ratio of exactly 0.8
    [InlineData(300, 105, 2, 0, 131)]
    [InlineData(300, 137, 3, 1, 157)]
    [InlineData(300, -20, 0, -1, 84)]
    // reputation 600 expects 165
    [InlineData(600, 495, 10, 1, 495)]  // the top level is its own next level
    [InlineData(600, 10000, 10, 1, 495)]
    public void The_beauty_ratio_picks_the_level(int reputation, int beauty, int level, int quality, int nextRequires)
    {
        Expect(reputation, beauty);

        Assert.Equal(level, Need.GetCurrentBeautyQualityLevelIndex());
        Assert.Same(AestheticsDefinition.GetBeautyQualityLevel(level), Need.GetCurrentBeautyQualityLevel());
        Assert.Equal(quality, Need.GetCurrentHospitalAestheticsQuality());
        Assert.Equal(level == 10, Need.IsMaxBeautyQuality());
        // The next level stops at index 10, so at the top it is the same object as the current
        // level.
        Assert.Same(AestheticsDefinition.GetBeautyQualityLevel(Math.Min(level + 1, 10)), Need.GetNextBeautyQualityLevel());
        Assert.Equal(nextRequires, Need.GetNextBeautyQualityReqBeauty());
    }

    [Fact]
    public void A_room_reads_its_income_bonus_from_the_current_level()
    {
        // Three times the expected 105 is a ratio of exactly 3, the lowest that reaches the top
        // level and its 0.2 income bonus.
        Expect(300, 105 * 3);
        var level = Need.GetCurrentBeautyQualityLevel()!;
        Assert.Equal(0.2f, level.TreatmentIncomeBonus);
        Assert.Equal(48, (int)level.AddIncomeBonus(40f));

        Need.HospitalBeautyValue = 0;
        Assert.Equal(95f, Need.GetCurrentBeautyQualityLevel()!.AddHappinessBonus(100f));
    }

    /// <summary>
    /// A change of 0 leaves the value as it was and tells nobody, so three updates give two
    /// notifications. Binding itself does not report the current value either, or the list would
    /// start with an extra entry.
    /// </summary>
    [Fact]
    public void Every_beauty_change_is_told_with_its_old_and_new_value()
    {
        var told = new List<int>();
        Need.BindableHospitalBeauty.BindValueChanged(e => told.Add((int)(e.NewValue - e.OldValue)));

        Need.UpdateHospitalBeauty(25);
        Need.UpdateHospitalBeauty(0);
        Need.UpdateHospitalBeauty(-10);

        Assert.Equal(15, Need.HospitalBeautyValue);
        Assert.Equal([25, -10], told);
    }

    /// <summary>
    /// The keys count from 01 while levels count from 0, so the number in the key is the index plus
    /// one, padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "BEAUTY_LEVEL_NAME_01", "BEAUTY_LEVEL_DESC_01")]
    [InlineData(4, "BEAUTY_LEVEL_NAME_05", "BEAUTY_LEVEL_DESC_05")]
    [InlineData(10, "BEAUTY_LEVEL_NAME_11", "BEAUTY_LEVEL_DESC_11")]
    public void A_level_names_itself_by_its_index(int index, string name, string description)
    {
        var level = AestheticsDefinition.GetBeautyQualityLevel(index)!;
        Assert.Equal(name, level.GetName());
        Assert.Equal(description, level.GetDescription());
    }

    /// <summary>
    /// The index is limited to 0 through 10 before the key is chosen, so -3 reads the first name
    /// and 15 the last instead of failing on the lookup.
    /// </summary>
    [Theory, InlineData(-3, "BEAUTY_LEVEL_NAME_01"), InlineData(15, "BEAUTY_LEVEL_NAME_11")]
    public void A_level_index_beyond_the_key_list_is_clamped(int index, string name)
    {
        var level = new BeautyQualityLevel(1f, 0f, 0f, 0f, false, "test", false) { LevelIndex = index };
        Assert.Equal(name, level.GetName());
    }
}
