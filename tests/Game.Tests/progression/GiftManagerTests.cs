/*
 * Exercises the gift box store, the gift for happily cured patients, and the drawing and claiming
 * of box contents, all through the shared GiftManager instance. The constructor runs the managers'
 * Init calls on top of a test host before each test, and Dispose takes the host down, because
 * xUnit makes a new object of the class for each test. Tests that open boxes put a FixedDraw into
 * GiftRewardDefinition.RandomSource first, so the row a chance lands on is known. Drawing and
 * claiming are separate steps: GetGiftBoxRewards returns packages, and ClaimGiftBoxRewards pays
 * them and uses up the box.
 */
using Newtonsoft.Json;

[Collection("Game")]
public sealed class GiftManagerTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host already exists when the
    /// Init calls below need it.
    /// </summary>
    readonly GameTestHost game = new();

    public GiftManagerTests()
    {
        WarehouseItemDefinition.Init();
        GiftManager.Instance.Init();
        AchievementsManager.Instance.Init();
        IllnessManager.Init();
        // Level 0 fixes the numbers the tests rely on: 30 happy patients for a gift and 90 to 115
        // coins for a basic reward.
        PlayerProfile.CurrentPlayer.Level = 0;
    }

    public void Dispose() => game.Dispose();

    static GiftManager Gifts => GiftManager.Instance;

    [Fact]
    public void Boxes_are_counted_per_kind_within_0_to_100()
    {
        // Five more than the cap of 100, so the count has to stop rather than follow the calls.
        for (int i = 0; i < 105; i++)
            Gifts.AddGiftBox(GiftBoxType.Super);
        // NONE and the cast value 9 must be ignored without an exception, which is why the total
        // below is still 100 and not 102.
        Gifts.AddGiftBox(GiftBoxType.NONE);
        Gifts.AddGiftBox((GiftBoxType)9);
        Assert.Equal(100, Gifts.GetGiftBoxCount(GiftBoxType.Super));
        Assert.Equal(0, Gifts.GetGiftBoxCount(GiftBoxType.NONE));
        Assert.Equal(100, Gifts.GetTotalStoredBoxes());
        // Clear has to empty the waiting boxes too: the adds beyond the cap were put there, and
        // the last assertion expects none left.
        Gifts.Clear();
        Assert.Equal(0, Gifts.GetTotalStoredBoxes());
        Assert.Equal(0, Gifts.GetPendingGiftBoxCount(GiftBoxType.Super));
    }

    [Fact]
    public void A_box_awarded_at_the_cap_waits_and_moves_in_when_an_opening_makes_room()
    {
        // The first 100 boxes fill the store and the 101st goes to the waiting count.
        for (int i = 0; i < 101; i++)
            Gifts.AddGiftBox(GiftBoxType.Basic);
        Assert.Equal((100, 1), (Gifts.GetGiftBoxCount(GiftBoxType.Basic), Gifts.GetPendingGiftBoxCount(GiftBoxType.Basic)));
        Assert.False(Gifts.CanStoreGiftBox(GiftBoxType.Basic));

        // Opening one box takes the store from 100 to 99, then the waiting box moves in and brings
        // it back to 100. Only the waiting count shows the change, from 1 to 0.
        Gifts.GiftBoxRewardsReceived(GiftBoxType.Basic);
        Assert.Equal((100, 0), (Gifts.GetGiftBoxCount(GiftBoxType.Basic), Gifts.GetPendingGiftBoxCount(GiftBoxType.Basic)));
        // Nothing waits any more, so this opening does lower the store to 99 and leaves room for
        // one box.
        Gifts.GiftBoxRewardsReceived(GiftBoxType.Basic);
        Assert.Equal(99, Gifts.GetGiftBoxCount(GiftBoxType.Basic));
        Assert.True(Gifts.CanStoreGiftBox(GiftBoxType.Basic));
    }

    [Fact]
    public void Removing_from_an_empty_kind_changes_nothing()
    {
        // The count is already 0 and must not become -1, which would also pull down the total.
        Gifts.RemoveGiftBox(GiftBoxType.Epic);
        Assert.Equal(0, Gifts.GetGiftBoxCount(GiftBoxType.Epic));
        Assert.Equal(0, Gifts.GetTotalStoredBoxes());
    }

    [Fact]
    public void A_save_holds_at_most_100_of_a_kind_and_keeps_the_waiting_boxes_under_their_own_key()
    {
        // The 150 Basic tickets are cut to 100. The waiting Epic joins the stored one to make 2,
        // and the waiting Super becomes the only one of its kind.
        var record = new HospitalContainer
        {
            GachaTickets = [.. Enumerable.Repeat(GiftBoxType.Basic, 150), GiftBoxType.Epic],
            PendingGiftBoxes = [GiftBoxType.Epic, GiftBoxType.Super],
        };
        // Loading the record fills the shared GiftManager, so the assertions read the manager and
        // not the record.
        record.InitOwnHospitalData();
        Assert.Equal((100, 1, 2), (Gifts.GetGiftBoxCount(GiftBoxType.Basic), Gifts.GetGiftBoxCount(GiftBoxType.Super), Gifts.GetGiftBoxCount(GiftBoxType.Epic)));
        Assert.Equal(0, Gifts.GetPendingGiftBoxCount(GiftBoxType.Epic));   // room in the store: moved in
        // A record without waiting boxes leaves the key out of the JSON altogether.
        Assert.DoesNotContain("pending_gift_boxes", JsonConvert.SerializeObject(new HospitalContainer()));
    }

    /// <summary>
    /// The need is flat at 30 up to level 7, then rises by 3 a level: level 8 gives 30 + 3 = 33 and
    /// level 10 gives 30 + 9 = 39.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(7, 30)]
    [InlineData(8, 33)]
    [InlineData(10, 39)]
    public void Happy_patients_needed_for_a_gift_grow_after_level_7(int level, int expected) =>
        Assert.Equal(expected, GiftManager.GetRequiredHappyPatientsForGift(level));

    /// <summary>
    /// Builds a patient who meets the conditions for counting unless an argument breaks one. The
    /// illness is set first because its treatment room is then read and added to the visited rooms,
    /// without which the patient would count as untreated.
    /// </summary>
    static Patient CuredPatient(float happiness, IllnessType illness = IllnessType.Flu, bool successfully = true)
    {
        var patient = new Patient { IllnessType = illness, PatientClass = PatientClass.Regular };
        patient.VisitedRooms.Add(patient.Illness!.TreatmentRoomType);
        patient.IsCuredSuccessfully = successfully;
        patient.Happiness = happiness;
        return patient;
    }

    /// <summary>
    /// 65 is the lowest happiness that counts. The other refused rows each break one condition at a
    /// happiness of 90; the malaria patient keeps the Regular class, so the illness alone rules it
    /// out.
    /// </summary>
    [Theory]
    [InlineData(65f, IllnessType.Flu, true, 1)]
    [InlineData(64.9f, IllnessType.Flu, true, 0)]
    [InlineData(90f, IllnessType.Flu, false, 0)]
    [InlineData(90f, IllnessType.Special_Malaria, true, 0)]
    public void Only_a_happy_regular_patient_cured_successfully_counts(float happiness, IllnessType illness, bool successfully, int counted)
    {
        Gifts.PatientCured(CuredPatient(happiness, illness, successfully));
        Assert.Equal(counted, Gifts.HappilyCuredPatients);
    }

    [Fact]
    public void A_patient_who_has_not_been_treated_or_one_seen_on_a_visit_does_not_count()
    {
        Gifts.PatientCured(null);
        // Happy and marked as cured, but with no visited rooms, so the treatment is missing.
        Gifts.PatientCured(new Patient { IllnessType = IllnessType.Flu, Happiness = 90f, IsCuredSuccessfully = true });
        // Set only now, so that the next patient, who would count at home, is refused because of
        // the visit.
        GameStateManager.IsVisitingHospital = true;
        Gifts.PatientCured(CuredPatient(90f));
        Assert.Equal(0, Gifts.HappilyCuredPatients);
    }

    [Fact]
    public void The_cure_that_reaches_the_requirement_claims_the_gift()
    {
        // One short of the 30 needed at level 0, so a single cure reaches the requirement, resets
        // the count and adds the box.
        Gifts.HappilyCuredPatients = 29;
        Gifts.PatientCured(CuredPatient(80f));
        Assert.Equal(0, Gifts.HappilyCuredPatients);
        Assert.Equal(1, Gifts.GetGiftBoxCount(GiftBoxType.Basic));
    }

    [Fact]
    public void Without_auto_claim_the_count_stops_at_the_requirement_until_claimed()
    {
        Gifts.AutoClaimHappyPatientsGift = false;
        Gifts.HappilyCuredPatients = 29;
        // The first cure brings 29 to 30 and the second is not counted, so nothing is carried over
        // beyond the requirement.
        Gifts.PatientCured(CuredPatient(80f));
        Gifts.PatientCured(CuredPatient(80f));
        Assert.Equal(30, Gifts.HappilyCuredPatients);
        Assert.True(Gifts.CanClaimHappyPatientsGift());

        Gifts.ClaimHappyPatientsGift();
        Assert.Equal((0, 1), (Gifts.HappilyCuredPatients, Gifts.GetGiftBoxCount(GiftBoxType.Basic)));
        // The count is 0 after the first claim, so a repeated claim must give no second box.
        Gifts.ClaimHappyPatientsGift();
        Assert.Equal(1, Gifts.GetGiftBoxCount(GiftBoxType.Basic));
    }

    /// <summary>
    /// The gap between the levels decides, not the level itself: gaps of 7 and 12 both give 3,
    /// while 15 against 15 gives 1 just as 0 against 0 does.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(20, 8, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(15, 15, 1)]
    [InlineData(6, 6, 1)]
    public void A_box_gives_more_of_a_cure_the_further_the_level_is_past_it(int level, int productionLevel, int count) =>
        Assert.Equal(count, GiftRewardDefinition.GetMedicalCureItemCount(level, productionLevel));

    [Fact]
    public void Basic_coins_at_level_0_are_90_to_115_in_steps_of_5()
    {
        // The range yields the amounts 18 to 23, each worth 5 coins at level 0: 18 × 5 = 90 and 23
        // × 5 = 115.
        Assert.Equal([90, 95, 100, 105, 110, 115], Enumerable.Range(18, 6).Select(a => GiftRewardDefinition.GetBasicCoinReward(0, a)));
        Assert.Equal(1080, GiftRewardDefinition.GetBasicCoinReward(20, 20)); // 20 × (⌊20^1.3⌋ = 49, + 5) / 5 × 5
        // The share of 0.9 always picks the coin row, while the amount still comes from the seeded
        // source, so 300 openings reach all six values and do so the same way on each run.
        GiftRewardDefinition.RandomSource = new FixedDraw(0.9f);
        var coins = new HashSet<int>();
        for (int i = 0; i < 300; i++)
            coins.Add(Gifts.GetGiftBoxRewards(GiftBoxType.Basic)[0].Rewards.MoneyReward);
        Assert.Equal([90, 95, 100, 105, 110, 115], coins.Order());
    }

    [Fact]
    public void A_basic_box_gives_at_most_one_gear_item()
    {
        // 0.93 lands on the common gear row while gear is allowed, and above every row once it is not.
        GiftRewardDefinition.RandomSource = new FixedDraw(0.93f);
        var packages = Gifts.GetGiftBoxRewards(GiftBoxType.Basic);

        // All three packages draw the same 0.93. The first takes the one gear item allowed, so the
        // others fall through to coins.
        Assert.Equal(3, packages.Count);
        Assert.Contains(packages[0].Rewards.ItemRewardType, WarehouseItemDefinition.CommonGear);
        Assert.Equal(RewardItemQuality.Rare, packages[0].Quality);
        Assert.All(packages.Skip(1), p => Assert.True(p.Rewards.MoneyReward > 0 && p.Rewards.ItemRewardType == WarehouseItemType.NONE && p.Quality == RewardItemQuality.Regular));
    }

    [Fact]
    public void A_super_draw_above_its_rows_gives_basic_coins_and_an_epic_box_gives_rare_gear()
    {
        // With no recipe known the Super rows add up to 33 + 27 + 25 + 5 = 90 per cent, so 0.95
        // lies above them and falls back to basic coins.
        GiftRewardDefinition.RandomSource = new FixedDraw(0.95f);
        var super = Gifts.GetGiftBoxRewards(GiftBoxType.Super);
        Assert.Equal(4, super.Count);
        Assert.All(super, p => Assert.InRange(p.Rewards.MoneyReward, 90, 115));

        // The same source stays in place. An Epic box has no limit of one gear item, so each of
        // its three packages may hold rare gear.
        var epic = Gifts.GetGiftBoxRewards(GiftBoxType.Epic);
        Assert.Equal(3, epic.Count);
        Assert.All(epic, p => Assert.Contains(p.Rewards.ItemRewardType, WarehouseItemDefinition.RareGear));
    }

    [Fact]
    public void An_opening_changes_no_count_until_the_player_confirms_it()
    {
        var player = PlayerProfile.CurrentPlayer;
        Gifts.AddGiftBox(GiftBoxType.Super);
        GiftRewardDefinition.RandomSource = new FixedDraw(0.05f);   // diamonds
        var packages = Gifts.GetGiftBoxRewards(GiftBoxType.Super);
        // Drawing the packages must leave the box in the store; only the claim removes it.
        Assert.Equal(1, Gifts.GetGiftBoxCount(GiftBoxType.Super));
        int diamonds = packages.Sum(p => p.Rewards.PremiumMoneyReward);
        // A Super box has four packages, so 20 to 28 in total means 5 to 7 diamonds on average for
        // each.
        Assert.InRange(diamonds, 20, 28);
        long before = player.PremiumMoney;

        Assert.True(Gifts.ClaimGiftBoxRewards(GiftBoxType.Super, packages));

        Assert.Equal(before + diamonds, player.PremiumMoney);
        Assert.Equal(0, Gifts.GetGiftBoxCount(GiftBoxType.Super));
        Assert.Equal(1, AchievementsManager.Instance.GetState(AchievementType.OpenBox)!.CurrentAmount);
        // No Super box is left, so the second claim returns false and the same packages are not
        // paid twice.
        Assert.False(Gifts.ClaimGiftBoxRewards(GiftBoxType.Super, packages));
        Assert.Equal(before + diamonds, player.PremiumMoney);
    }

    [Fact]
    public void Chances_list_the_highest_first_and_the_crafted_row_only_once_a_recipe_is_known()
    {
        // The row names are localised, so the language has to be loaded before the text is formed.
        LocalizationManager.LoadLanguage(LanguageType.English);
        Assert.Equal("Rare gear 33%\nBlueprints 27%\nDiamonds 25%\nCommon gear 5%\n", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Super));
        // The crafted row of a Basic box has a chance of 2 per cent, so its absence shows in the
        // text. The check also fails if another row's chance ends in 2.
        Assert.DoesNotContain("2%", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Basic));
        Assert.Equal("", GiftManager.FormGiftBoxChancesString(null));

        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);

        // The crafted row adds the missing 10 per cent and sorts between 25 and 5, so it comes
        // just before common gear.
        Assert.EndsWith(" 10%\nCommon gear 5%\n", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Super));
        string basic = GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Basic);
        // Each row ends with a line break, so the split leaves an empty last piece that must not
        // be counted.
        Assert.Equal(7, basic.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.EndsWith(" 2%\nRare gear 1%\n", basic);
    }

    [Fact]
    public void With_a_recipe_known_a_crafted_draw_gives_its_remedy()
    {
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
        GiftRewardDefinition.RandomSource = new FixedDraw(0.95f);   // the crafted row, last in a Super box
        var package = Gifts.GetGiftBoxRewards(GiftBoxType.Super)[0];
        // Only one recipe is known, so the random pick among recipes can give no other result.
        Assert.Equal(CraftingDefinition.GetCraftRecipeDefinition(ResearchCraftType.Research_BoosterTea)!.Result, package.Rewards.ItemRewardType);
        Assert.Equal(1, package.Rewards.ItemCount);
    }

    // Every chance draw gives the same share; the other draws (amounts, picks) stay random but seeded.
    sealed class FixedDraw(float share) : Random(4)
    {
        /// <summary>
        /// Only NextSingle is fixed, so code that drew a chance through NextDouble would not get
        /// this share.
        /// </summary>
        public override float NextSingle() => share;
    }
}

public sealed class ClaimGiftRequestDataTests
{
    /// <summary>
    /// Comparing the whole text shows that no other field is written. Only spaces are removed, so a
    /// line break in the JSON would fail the test.
    /// </summary>
    [Fact]
    public void The_claim_of_a_support_gift_names_it_by_its_id_alone() =>
        Assert.Equal("{\"id\":7}", new ClaimGiftRequestData(7).ToJson().Replace(" ", "", StringComparison.Ordinal));
}
