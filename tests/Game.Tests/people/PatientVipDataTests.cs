/// <summary>A VIP's scores and its reward ladder.</summary>
[Collection("Game")]
public sealed class PatientVipDataTests : IDisposable
{
    readonly GameTestHost game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game host is already up when the
    /// player's level is set. Level 18 makes the expected beauty 8, on which the scores below rest.
    /// </summary>
    public PatientVipDataTests() => PlayerProfile.CurrentPlayer.Level = 18;

    public void Dispose() => game.Dispose();

    static Patient Vip(float health, float happiness) => new() { PatientClass = PatientClass.Vip, Health = health, Happiness = happiness };

    /// <summary>
    /// From level 18 to 31 the value climbs 17 in 13 levels: at 24 it is 8 + 6 * 17 / 13 = 15.846.
    /// It stays at 25 above that, and at level 0, where the same line would fall below zero, it is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData(18, 8f)]
    [InlineData(31, 25f)]
    [InlineData(40, 25f)]
    [InlineData(0, 1f)]
    [InlineData(24, 15.846154f)]
    public void The_expected_beauty_rises_from_8_at_the_helicopter_level_to_25(int level, float expected) =>
        Assert.Equal(expected, PatientVipData.GetExpectedAverageBeauty(level), 4);

    /// <summary>
    /// At level 18 the expectation is 8. 40 beauty over 10 cells averages 4, and 4 / 8 = 0.5; 4
    /// filthy cells bring that down to 0.4. 200 over 10 cells would give 2.5 and is held at 1, and
    /// heavy filth stops at 0. With no cells crossed there is no average, so the bonus stands
    /// alone, also held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0.3f, 0.3f)]
    [InlineData(0, 0, 0, 1.5f, 1f)]
    [InlineData(10, 40, 0, 0f, 0.5f)]
    [InlineData(10, 40, 4, 0f, 0.4f)]
    [InlineData(10, 200, 0, 0f, 1f)]
    [InlineData(10, 0, 30, 0f, 0f)]
    public void The_beauty_score_compares_the_cells_with_the_expectation_less_filth_plus_bonus(int cells, int beauty, int filthy, float bonus, float score)
    {
        var data = new PatientVipData { CellsCrossed = cells, TotalBeauty = beauty, FilthyCellsCrossed = filthy, BeautyBonus = bonus };
        Assert.Equal(score, data.GetBeautyScore(), 4);
    }

    [Fact]
    public void The_total_is_the_mean_of_health_happiness_and_beauty_and_the_booster_adds_a_tenth()
    {
        var patient = Vip(50, 80);
        var data = new PatientVipData(patient) { CellsCrossed = 10, TotalBeauty = 40 };
        Assert.Equal((0.5f + 0.8f + 0.5f) / 3f, data.GetTotalScore(), 4);
        data.ApplyVipBooster();
        // The booster adds 10 points to health and to happiness, a tenth of their full 100, and
        // 0.1 to the beauty bonus.
        Assert.Equal((60f, 90f, 0.1f), (patient.Health, patient.Happiness, data.BeautyBonus));
        // Data without a patient scores 0 for health instead of failing.
        Assert.Equal(0f, new PatientVipData().GetHealthScore());
    }

    /// <summary>
    /// The first part is the whole third and the second is what remains, so the two add up to the
    /// total: 100 gives 33 and 67, and 1 gives 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(100, 33, 67)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    public void Money_splits_into_a_third_and_the_rest(int total, int first, int second) =>
        Assert.Equal([first, second], PatientVipReward.SplitRewardItem(total));

    static readonly RewardItem Reward = new(50, 100, 7, 3, GiftBoxType.Basic, 2, WarehouseItemType.Booster_Vitamins, 1);

    /// <summary>
    /// Parts add up as the score passes each step. At 0.3 the first money part (33) and the
    /// experience (50) are paid; at 0.6 the other 67 has joined, making 100. Premium money and the
    /// warehouse item of the reward are paid at none of these scores.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0, 0, 0, 0)]
    [InlineData(0.01f, 33, 0, 0, 0)]
    [InlineData(0.3f, 33, 50, 0, 0)]
    [InlineData(0.6f, 100, 50, 0, 0)]
    [InlineData(0.8f, 100, 50, 3, 0)]
    [InlineData(0.95f, 100, 50, 3, 2)]
    public void The_ladder_pays_each_part_from_its_score(float score, int money, int exp, int reputation, int boxes)
    {
        var ladder = PatientVipReward.CreateProgressiveRewards(Reward, false);
        // The first four steps are 0.2475 apart, from 0.01. A fifth at that spacing would fall on
        // 1, but the last step stands at 0.95, so the boxes can be had short of a perfect score.
        Assert.Equal([0.01f, 0.2575f, 0.505f, 0.7525f, 0.95f], ladder.Rewards.Select(r => r.Score));
        var earned = ladder.GetTotalRewards(score);
        Assert.Equal((money, exp, reputation, boxes, 0, 0), (earned.MoneyReward, earned.ExpReward, earned.ReputationReward, earned.GiftBoxRewardCount,
            earned.PremiumMoneyReward, earned.ItemCount));
        if (boxes > 0)
            Assert.Equal(GiftBoxType.Basic, earned.GiftBoxRewardType);
        Assert.StartsWith(".01 ", ladder.ToString());
        Assert.Contains(" | .95 ", ladder.ToString());
    }

    [Fact]
    public void The_tutorial_vips_box_is_a_super_box_and_its_ladder_comes_from_its_dialog()
    {
        Assert.Equal(GiftBoxType.Super, PatientVipReward.CreateProgressiveRewards(Reward, true).Rewards[^1].Reward.GiftBoxRewardType);
        var patient = Vip(100, 100);
        patient.Name = "Zed Ward";
        patient.Difficulty = 5;
        patient.LevelAdmitted = 18;
        var data = new PatientVipData(patient) { IsTutorialVip = true };
        // The dialog is fetched separately from the ladder, so the comparison needs the same
        // patient to lead to the same money reward both times.
        var dialog = PatientDialogBlocker.GetRandomDialog(patient)!;
        var ladder = data.ProgressiveRewards;
        // The money is split over the first and third steps, so just their sum can equal the
        // dialog's reward.
        Assert.Equal(dialog.Rewards!.MoneyReward, ladder.Rewards[0].Reward.MoneyReward + ladder.Rewards[2].Reward.MoneyReward);
        Assert.Equal(GiftBoxType.Super, ladder.Rewards[^1].Reward.GiftBoxRewardType);
    }
}
