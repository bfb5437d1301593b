/*
 * Exercises the weekly subscription under a pinned game clock, so dates can be compared for exact
 * equality. A test gets its subscription from a real purchase, from a record written straight into
 * PremiumSubManager.CurrentSubData, or from a store report; it then calls HospitalLoadingFinished
 * to play the part of a load and reads the payout from the player's PremiumMoney. The player, the
 * held subscription and the clock are static state, so the constructor sets the player and clock
 * up for each test and Dispose tears the host down. Time is made to pass by moving the
 * subscription's dates back, not by moving the clock.
 */
using Wardex.Platform;

/// <summary>
/// The weekly subscription: the bonus at purchase, the bonuses that fall due between loads, the end, the
/// store's status and the visited hospital.
/// </summary>
[Collection("Game")]
public sealed class PremiumSubscriptionTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    /// <summary>
    /// Starts with no diamonds, so PremiumMoney in a test is exactly the sum the subscription has
    /// paid, in steps of 80.
    /// </summary>
    readonly PlayerProfile player = new("Ann", 2000, 0, 0, 0, "", "", null, "device", false, false);

    public PremiumSubscriptionTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        PlayerProfile.CurrentPlayer = player;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
    }

    public void Dispose() => game.Dispose();

    static DateTime Now => TimeManager.Now;

    static PremiumSubscription Bought()
    {
        PremiumShopManager.HandleSubscriptionPackagePurchase(PremiumPackageDefinitions.WeeklyDiamondsSubscription);
        return PremiumSubManager.CurrentSubData!;
    }

    // A subscription bought the given time ago, whose first bonus was paid at purchase.
    static PremiumSubscription BoughtAgo(TimeSpan ago, int remaining = 6, TimeSpan? lastBonusAgo = null)
    {
        // Written directly, so nothing is paid here: PremiumMoney stays 0 until a load. The end is
        // 7 days after the start, so 47 hours ago leaves 121 hours to run. The default of 6
        // bonuses is the 7 days less the one counted as paid.
        var subscription = new PremiumSubscription
        {
            SubStartDate = Now - ago,
            SubEndDate = Now - ago + TimeSpan.FromDays(7),
            LastBonusDate = Now - (lastBonusAgo ?? ago),
            BonusesRemaining = remaining,
            SubscriptionType = PremiumSubType.WeeklyDiamonds,
        };
        PremiumSubManager.CurrentSubData = subscription;
        return subscription;
    }

    [Fact]
    public void The_weekly_definition_pays_80_a_day_for_7_days()
    {
        var definition = PremiumSubDefinition.GetPremiumSubDefinition(PremiumSubType.WeeklyDiamonds)!;
        Assert.Equal((7, 80, "PREMIUMSALE_MORE_TEXT", PremiumSubType.WeeklyDiamonds),
            (definition.DurationDays, definition.DailyDiamonds, definition.NameKey, definition.SubscriptionType));
        Assert.Null(PremiumSubDefinition.GetPremiumSubDefinition(PremiumSubType.None));
    }

    [Fact]
    public void A_purchase_pays_80_at_once_and_leaves_6()
    {
        var subscription = Bought();
        Assert.Equal(80, player.PremiumMoney);
        Assert.Equal(6, subscription.BonusesRemaining);
        Assert.Equal(Now, subscription.LastBonusDate);
        Assert.Equal(Now.AddDays(7), subscription.SubEndDate);
        Assert.True(PremiumSubManager.IsPremiumSubActive());
    }

    [Fact]
    public void A_load_1_day_23_hours_after_the_last_payment_pays_one_and_the_next_falls_due_an_hour_later()
    {
        // 47 hours hold one whole day, so one bonus is paid and LastBonusDate moves on by 24
        // hours, not up to Now. The 23 hours left over still count: 59 minutes later makes 23:59
        // and nothing is due, a full hour makes 24:00 and one is.
        var subscription = BoughtAgo(TimeSpan.FromHours(47));
        PremiumSubManager.HospitalLoadingFinished();

        Assert.Equal(80, player.PremiumMoney);
        Assert.Equal(5, subscription.BonusesRemaining);
        Assert.Equal(0, subscription.GetBonusesToApply(Now.AddMinutes(59)));
        Assert.Equal(1, subscription.GetBonusesToApply(Now.AddHours(1)));
    }

    [Fact]
    public void Daily_loads_at_drifting_times_pay_all_seven_over_seven_days()
    {
        // Loads every 25 h: the whole days are counted from the purchase, not from each load.
        var subscription = Bought();
        for (int day = 1; day <= 6; day++)
        {
            // Moving both dates back 25 hours has the effect of the clock going forward 25. Six
            // rounds make 150 hours, short of the 168 at which the subscription would end, and
            // each round pays one bonus on top of the one at purchase.
            subscription.LastBonusDate -= TimeSpan.FromHours(25);
            subscription.SubEndDate -= TimeSpan.FromHours(25);
            PremiumSubManager.HospitalLoadingFinished();
        }
        Assert.Equal(7 * 80, player.PremiumMoney);
    }

    [Fact]
    public void A_first_load_10_days_after_the_purchase_pays_the_6_left_and_drops_it()
    {
        // Ten whole days have passed but only 6 bonuses remain, so the payout is capped at 6 × 80
        // = 480. The end passed three days ago, which means the load must pay what is owed before
        // it drops the record.
        BoughtAgo(TimeSpan.FromDays(10));
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(480, player.PremiumMoney);
        Assert.Null(PremiumSubManager.CurrentSubData);
        Assert.True(PremiumSubManager.IsInitialized);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_load_exactly_at_the_end_keeps_it_and_any_later_moment_ends_it(int ticksPast, bool kept)
    {
        // With no bonuses left, only the end date decides the outcome. The end counts as passed
        // when Now is strictly later: equal keeps the subscription, one tick past drops it.
        var subscription = BoughtAgo(TimeSpan.FromDays(7), remaining: 0);
        subscription.SubEndDate = Now.AddTicks(-ticksPast);
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(kept, PremiumSubManager.CurrentSubData != null);
        Assert.Equal(kept, PremiumSubManager.IsPremiumSubActive());
    }

    [Fact]
    public void A_saved_subscription_without_bonuses_left_pays_nothing_until_it_ends()
    {
        // Three days are due by the dates, yet the remaining count of 0 wins. The end is still
        // four days off, so the record stays.
        var subscription = BoughtAgo(TimeSpan.FromDays(3), remaining: 0);
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(0, player.PremiumMoney);
        Assert.Same(subscription, PremiumSubManager.CurrentSubData);
    }

    [Fact]
    public void A_clock_that_went_back_pays_nothing_and_keeps_the_last_bonus_date()
    {
        // A negative age puts the last bonus two days ahead of Now. The elapsed time is then
        // negative and must neither pay nor pull the date back, or the same days could be paid
        // twice once the clock is right again.
        var subscription = BoughtAgo(TimeSpan.FromDays(1), lastBonusAgo: TimeSpan.FromDays(-2));
        DateTime last = subscription.LastBonusDate;
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(0, player.PremiumMoney);
        Assert.Equal(last, subscription.LastBonusDate);
    }

    [Fact]
    public void A_visited_hospital_pays_nothing_and_the_bonus_waits_for_the_own_hospital()
    {
        // This subscription is already past its end, so a load that ignored the visit would both
        // pay 480 and drop it. The first load must do neither, leaving the whole sum for the
        // second.
        BoughtAgo(TimeSpan.FromDays(10));
        GameStateManager.IsVisitingHospital = true;
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(0, player.PremiumMoney);
        Assert.NotNull(PremiumSubManager.CurrentSubData);

        GameStateManager.IsVisitingHospital = false;
        PremiumSubManager.HospitalLoadingFinished();
        Assert.Equal(480, player.PremiumMoney);
    }

    [Theory]
    [InlineData(true, PremiumPackageDefinitions.WeeklyDiamondSubPackageIapId, 80)]
    [InlineData(false, PremiumPackageDefinitions.WeeklyDiamondSubPackageIapId, 0)]
    [InlineData(true, "com.other.sub", 0)]
    public void The_store_status_starts_a_subscription_only_when_subscribed_to_a_known_package(bool subscribed, string id, int paid)
    {
        // The dates differ from a fresh purchase's Now and Now + 7 days, so the equality below
        // shows that the store's own dates are taken over.
        DateTime bought = Now.AddHours(-2), ends = Now.AddDays(5);
        PremiumSubManager.CheckStoreSubData(subscribed, bought, ends, id);
        Assert.Equal(paid, player.PremiumMoney);
        if (paid > 0)
            Assert.Equal((bought, ends), (PremiumSubManager.CurrentSubData!.SubStartDate, PremiumSubManager.CurrentSubData.SubEndDate));
        else
            Assert.Null(PremiumSubManager.CurrentSubData);
    }

    [Fact]
    public void The_store_status_while_one_is_held_changes_nothing()
    {
        // The purchase has already paid 80; a report that started a second subscription would
        // bring the sum to 160 and replace the held object.
        var held = Bought();
        PremiumSubManager.CheckStoreSubData(true, Now.AddDays(-3), Now.AddDays(4), PremiumPackageDefinitions.WeeklyDiamondSubPackageIapId);
        Assert.Same(held, PremiumSubManager.CurrentSubData);
        Assert.Equal(80, player.PremiumMoney);
    }

    [Fact]
    public void The_simulated_store_status_waits_for_the_end_of_loading()
    {
        SceneObject.Create("StorePurchaseHandler").AddComponent<StorePurchaseHandler>();
        game.Step();
        game.Host.Services.Store.ReportSubscription(new StoreSubscriptionStatus(PremiumPackageDefinitions.WeeklyDiamondSubPackageIapId, true, Now, Now.AddDays(7)));
        // Two seconds are 8 frames at 0.25, during which the report must stay unapplied. Once
        // loading has finished, 3 frames are enough for it to be taken up and the first bonus
        // paid.
        game.Headless.RunFor(2);
        Assert.Null(PremiumSubManager.CurrentSubData);

        PremiumSubManager.HospitalLoadingFinished();
        game.Headless.RunFor(0.75);
        Assert.Equal(80, player.PremiumMoney);
        Assert.NotNull(PremiumSubManager.CurrentSubData);
    }
}
