/*
 * Tests the HUD against a live player profile: counters, bars, badge, video button, drawer and
 * panel buttons. Most tests change the profile or a manager, step frames of 1/64 s, and compare
 * the HUD's target values and its visible texts, which may lag behind while a counter runs.
 * Several also measure allocated bytes over stepped frames, after a warm-up that lets first-time
 * work happen outside the measurement. Panel tests put recording fakes into the screen slots and
 * tap the real buttons.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>Reputation levels at 0, 5, 20 and 60 for the reputation bar.</summary>
public sealed class FourReputationLevels : IReputationLevels
{
    /// <summary>
    /// Must stay in ascending order and start at 0, since both lookups rely on position: one takes
    /// the last floor not above the value, the other the first floor above it.
    /// </summary>
    static readonly long[] floors = [0, 5, 20, 60];

    /// <summary>
    /// For 25 the floors 0, 5 and 20 qualify and 20 is returned. Negative values are raised to 0
    /// first, so there is a match and Last cannot throw.
    /// </summary>
    public long GetRequiredReputation(long reputation) => floors.Last(f => f <= Math.Max(reputation, 0));

    /// <summary>
    /// For 25 this gives 60. From 60 upwards no floor is higher and the top floor itself comes
    /// back, so the current and next floors are then equal.
    /// </summary>
    public long GetNextRequiredReputation(long reputation) => floors.FirstOrDefault(f => f > reputation, floors[^1]);
}

/// <summary>The HUD: counters that count to the shown values, the rules of the bars, the badge and video button, and its buttons.</summary>
[Collection("Game")]
public sealed class MainUIControllerTests : IDisposable
{
    readonly HudSceneFixture ui = new(frameDelta: 1.0 / 64);

    public void Dispose() => ui.Dispose();

    MainUIController Hud => ui.Hud;

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Once_the_hospital_has_loaded_the_counters_show_the_players_values()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // The player starts with 2000 coins and 20 diamonds, so these gains lead to the 2345 and
        // 27 expected below.
        player.ReceiveMoney(345);
        player.ReceivePremiumMoney(7);
        // Lands 50 points past the second threshold, which the bar shows as level 3 with 50 points
        // of progress towards the next threshold.
        player.ReceiveExp(WardexSettings.PlayerLevels[1] + 50);
        player.ReceiveReputation(12);
        AestheticsNeedManager.Instance.HospitalBeautyValue = 40;
        // A name with markup in it has to reach the sign escaped, so that it is shown as text and
        // not applied as formatting.
        player.Name = "<b>St Ann</b>";

        Hud.HospitalLoaded();
        ui.Step(20);

        Assert.Equal((2345L, 27L, WardexSettings.PlayerLevels[1] + 50, 12L, 40L),
            (Hud.CurrentShownMoney, Hud.CurrentShownPremiumMoney, Hud.CurrentShownExp, Hud.CurrentShownRep, Hud.CurrentShownHospitalBeauty));
        Assert.Equal("2345", Hud.PlayerMoneyBar!.BarText!.Text);
        Assert.Equal("27", Hud.PlayerPremiumMoneyBar!.BarText!.Text);
        Assert.Equal("3", Hud.PlayerExpBar!.BarText!.Text);
        Assert.Equal(50f / (WardexSettings.PlayerLevels[2] - WardexSettings.PlayerLevels[1]), Hud.PlayerExpBar.BarFillImage!.FillAmount, 3);
        Assert.Equal("50 / " + Text(WardexSettings.PlayerLevels[2] - WardexSettings.PlayerLevels[1]), Hud.PlayerExpBar.BarTitleText!.Text);
        Assert.Equal("12", Hud.PlayerReputationBar!.BarText!.Text);
        // With no patients decided yet the cure rate reads as 100 percent. It is formatted in the
        // current culture, unlike the counters, because the percent pattern differs between
        // cultures.
        Assert.Equal(1f.ToString("P0", CultureInfo.CurrentCulture), Hud.HospitalRatingText!.Text);
        Assert.Equal(RichText.Escape("<b>St Ann</b>"), Hud.HospitalSignNameText!.Text);
    }

    [Fact]
    public void The_HUD_s_steady_steps_over_its_refreshes_make_nothing()
    {
        // The cure rate and the bars refresh every three seconds: 400 frames of 1/64 s hold two refreshes.
        ui.Step(400);
        // Keeps the very string object, so that the later Assert.Same can show the refreshes kept
        // it instead of building an equal one.
        string shown = Hud.HospitalRatingText!.Text;

        // The counter covers only this thread and is read again before any assertion, so what the
        // assertions allocate is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(400);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Same(shown, Hud.HospitalRatingText.Text);
        Assert.Equal(1f.ToString("P0", CultureInfo.CurrentCulture), shown);
    }

    [Fact]
    public void A_cure_rate_reaching_a_percentage_not_shown_before_shows_it_without_allocating()
    {
        // Warms up over two refreshes, so that what they allocate the first time falls outside the
        // measurement.
        ui.Step(400);
        Assert.Equal(1f.ToString("P0", CultureInfo.CurrentCulture), Hud.HospitalRatingText!.Text);

        // 37 of 100 decided patients of a discovered illness cured: a rate the HUD has never shown.
        PlayerStatsManager.Init();
        IllnessStats stats = PlayerStatsManager.GetAllStats()!.Values.First();
        // The illness has to be discovered for its patients to count in this test's rate; 35 or
        // more other undiscovered cases are not involved here.
        IllnessManager.DiscoverIllness(stats.IllnessType);
        stats.PatientsAdmitted = 100;
        stats.PatientsCured = 37;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 200 frames are 3.125 s, just over the three-second refresh interval, so at least one
        // refresh picks up the new rate.
        ui.Step(200);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0.37f.ToString("P0", CultureInfo.CurrentCulture), Hud.HospitalRatingText.Text);
        Assert.Equal(0, made);
    }

    [Fact]
    public void An_experience_gain_shows_its_new_progress_without_allocating()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // Progress within the level goes 293, then 300 after the warm-up gain, then 335 after five
        // measured gains of 7.
        player.ReceiveExp(WardexSettings.PlayerLevels[1] + 293);
        // Past the HUD's first refreshes; the first gain's fill starts its routine's body, kept for the later ones.
        ui.Step(400);
        player.ReceiveExp(7);
        ui.Step(20);
        long need = WardexSettings.PlayerLevels[2] - WardexSettings.PlayerLevels[1];

        // Each gain is a value the bar has not shown; five gains with their fills' frames between.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int gain = 0; gain < 5; gain++)
        {
            player.ReceiveExp(7);
            ui.Step(20);
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal("335 / " + Text(need), Hud.PlayerExpBar!.BarTitleText!.Text);
        Assert.Equal(335f / need, Hud.PlayerExpBar.BarFillImage!.FillAmount, 3);
    }

    [Fact]
    public void A_counter_counts_through_numbers_not_shown_before_without_allocating()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        ui.Step(400);
        // A first count from 2000 to 2007 warms up the counter's routine and sets the start value
        // for the measured payment.
        player.ReceiveMoney(7);
        ui.Step(20);

        // From 2007 down to 1507 over a tenth of a second: numbers the counter has never shown.
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.Pay(500);
        // Three frames are about 0.047 s, near the middle of the tenth of a second, so the text
        // must lie strictly between 1507 and 2007.
        ui.Step(3);
        long madeToMidway = GC.GetAllocatedBytesForCurrentThread() - before;
        long midway = long.Parse(Hud.PlayerMoneyBar!.BarText!.Text, CultureInfo.InvariantCulture);
        // Measurement restarts here because reading and parsing the text above belongs to the test
        // and not to the counter.
        before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(10);
        long madeToEnd = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 0), (madeToMidway, madeToEnd));
        Assert.InRange(midway, 1508, 2006);
        Assert.Equal("1507", Hud.PlayerMoneyBar.BarText.Text);
    }

    [Fact]
    public void A_payment_counts_the_coin_counter_down()
    {
        ui.Step(20);
        PlayerProfile.CurrentPlayer.Pay(500);
        // The shown value is the target and moves at once; only the bar's text counts towards it
        // over the following frames.
        Assert.Equal(1500, Hud.CurrentShownMoney);

        ui.Step(3);
        long midway = long.Parse(Hud.PlayerMoneyBar!.BarText!.Text, CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1501, 1999);
        ui.Step(10);
        Assert.Equal("1500", Hud.PlayerMoneyBar.BarText.Text);
    }

    [Fact]
    public void Every_change_of_the_hospitals_beauty_reaches_the_HUD()
    {
        // The argument is a change and not a new total: 25 and then -5 leave 20.
        AestheticsNeedManager.Instance.UpdateHospitalBeauty(25);
        AestheticsNeedManager.Instance.UpdateHospitalBeauty(-5);
        Assert.Equal(20, Hud.CurrentShownHospitalBeauty);
    }

    [Fact]
    public void A_reputation_loss_below_the_shown_levels_floor_leaves_the_bar_unchanged()
    {
        MainUIController.ReputationLevels = new FourReputationLevels();
        // The profile's rule has to use the same ladder as the HUD. At 25 the floor is 20, so a
        // loss of 10 would reach 15 and is refused, while a loss of 4 reaches 21 and is accepted.
        // At 0 or below only gains pass.
        PlayerProfile.CanGainReputation = (current, gain) => current <= 0 ? gain > 0 : current + gain >= new FourReputationLevels().GetRequiredReputation(current);
        PlayerProfile.CurrentPlayer.ReceiveReputation(25);
        ui.Step(20);
        Assert.Equal("25", Hud.PlayerReputationBar!.BarText!.Text);
        // 25 lies in the level from 20 to 60, so the fill is (25 - 20) / (60 - 20) = 5/40.
        Assert.Equal(5f / 40, Hud.PlayerReputationBar.BarFillImage!.FillAmount, 3);

        PlayerProfile.CurrentPlayer.ReceiveReputation(-10);
        ui.Step(20);
        Assert.Equal(25, Hud.CurrentShownRep);
        Assert.Equal("25", Hud.PlayerReputationBar.BarText.Text);

        PlayerProfile.CurrentPlayer.ReceiveReputation(-4);
        Assert.Equal(21, Hud.CurrentShownRep);
    }

    [Fact]
    public void The_reputation_bar_fills_within_the_ladders_level_and_refuses_a_loss_below_it()
    {
        PlayerProfile.CurrentPlayer.ReceiveReputation(12);
        ui.Step(20);
        Assert.Equal("12", Hud.PlayerReputationBar!.BarText!.Text);
        Assert.Equal(7f / 15, Hud.PlayerReputationBar.BarFillImage!.FillAmount, 3);   // level 2 runs from 5 to 20
        // Would reach 4, below the level's floor of 5, so the whole loss is refused and not cut
        // down to reach the floor. Here the ladder and rule are those already in place, not
        // replaced by the test.
        PlayerProfile.CurrentPlayer.ReceiveReputation(-8);
        Assert.Equal(12, Hud.CurrentShownRep);
    }

    /// <summary>
    /// Up to level 7, 15 cures fill half the bar, so a full bar takes 30. At level 9 it takes 36:
    /// 18 cures give 0.5 and 15 give 15/36, about 0.417.
    /// </summary>
    [Theory]
    [InlineData(5, 15, 0.5f)]
    [InlineData(7, 15, 0.5f)]
    [InlineData(9, 18, 0.5f)]
    [InlineData(9, 15, 15f / 36)]
    public void Above_level_7_the_same_happy_cures_fill_less_of_the_gift_bar(int level, int cured, float fill)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        GiftManager.Instance.HappilyCuredPatients = cured;
        // The cure count is set directly on the manager, so the bar is refreshed by hand before
        // its fill is read.
        Hud.UpdateGiftProgressBar();
        Assert.Equal(fill, Hud.GiftProgressLoaderBar!.BarFillImage!.FillAmount, 4);
    }

    [Fact]
    public void The_gift_badge_shows_the_stored_boxes_and_hides_at_none()
    {
        ui.Step(2);
        Assert.False(Hud.TicketCounterIcon!.ActiveSelf);
        GiftManager.Instance.AddGiftBox(GiftBoxType.Basic);
        GiftManager.Instance.AddGiftBox(GiftBoxType.Epic);
        ui.Step(2);
        Assert.True(Hud.TicketCounterIcon.ActiveSelf);
        Assert.Equal("2", Hud.TicketCounterText!.Text);
        // Emptying the store must hide the badge altogether, not leave it showing 0.
        GiftManager.Instance.Clear();
        ui.Step(2);
        Assert.False(Hud.TicketCounterIcon.ActiveSelf);
    }

    [Fact]
    public void The_diamond_video_button_shows_exactly_while_a_diamond_video_is_there()
    {
        var videos = ui.Host.Scenes.ActiveScene!.CreateObject("videos").AddComponent<MobusiImplementation>();
        TavrinSdk.Create().VideoIsReady();
        // Covers three states with the SDK reporting a ready video throughout: no table assigned,
        // a count of 1, and a count of 0. Only the count of 1 may show the button.
        videos.AvailableRvs = null;
        ui.Step(2);
        Assert.False(Hud.DiamondRVButton!.ActiveSelf);
        videos.AvailableRvs![RewardVideoType.DiamondReward] = 1;
        ui.Step(2);
        Assert.True(Hud.DiamondRVButton.ActiveSelf);
        videos.AvailableRvs[RewardVideoType.DiamondReward] = 0;
        ui.Step(2);
        Assert.False(Hud.DiamondRVButton.ActiveSelf);
    }

    [Fact]
    public void With_no_video_ready_the_video_rewards_give_nothing()
    {
        Hud.AddCoins();
        Hud.AddDiamonds();
        ui.Step(5);
        Assert.Equal((2000L, 20L), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        // The shown values are compared as well, so a HUD that counted up without a real grant
        // would fail too.
        Assert.Equal((2000L, 20L), (Hud.CurrentShownMoney, Hud.CurrentShownPremiumMoney));
    }

    [Fact]
    public void A_direct_grant_changes_the_profile_and_the_counter_together()
    {
        Hud.AddCoinAndDiamond(5000, 30);
        // With isDiamond set only the second amount is granted: diamonds go 20 + 30 + 20 = 70,
        // while coins stay at 2000 + 5000 = 7000 and the 4000 is ignored.
        Hud.AddMoney(4000, 20, isDiamond: true);
        Assert.Equal((7000L, 70L), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.Equal((7000L, 70L), (Hud.CurrentShownMoney, Hud.CurrentShownPremiumMoney));
    }

    [Fact]
    public void The_beauty_bar_once_refreshed_stays_hidden_and_its_icon_never_pulses()
    {
        Assert.False(Hud.HospitalBeautyBar!.SceneObject.ActiveSelf);
        Hud.HospitalBeautyBar.SceneObject.SetActive(true);
        // 193 frames are just over 3 s, enough to pass one three-second refresh, which must hide
        // the bar again after it was switched on by hand.
        ui.Step(64 * 3 + 1);
        Assert.False(Hud.HospitalBeautyBar.SceneObject.ActiveSelf);
        AestheticsNeedManager.Instance.UpdateHospitalBeauty(10);
        Hud.CheckBeautyIconAnimation();
        Assert.False(Hud.HospitalBeautyBar.IconAnim!.IsPlaying);
    }

    [Fact]
    public void A_landing_gain_pulses_its_counters_icon()
    {
        Hud.ShowMoneyGainIconAnim();
        ui.Step();
        Assert.True(Hud.PlayerMoneyBar!.IconAnim!.IsPlaying);
        Assert.True(Hud.PlayerMoneyBar.BarIcon!.Element.Scale.X > 1);
        // Thirty frames, about 0.47 s, let the pulse end; the scale must return to exactly one, or
        // repeated gains could leave the icon enlarged.
        ui.Step(30);
        Assert.Equal(Vector2.One, Hud.PlayerMoneyBar.BarIcon.Element.Scale);
    }

    /// <summary>
    /// Pairs a scene element's name with the FeaturePanels property it opens. The properties are
    /// given by nameof, so a rename is caught by the compiler, while the element names are plain
    /// strings that fail only at run time.
    /// </summary>
    public static TheoryData<string, string> PanelButtons => new()
    {
        { "GiftBoxButton", nameof(FeaturePanels.GiftBox) },
        { "StaffButton", nameof(FeaturePanels.Staff) },
        { "InboxButton", nameof(FeaturePanels.Inbox) },
        { "SettingsButton", nameof(FeaturePanels.Settings) },
        { "PlayerExpBar", nameof(FeaturePanels.PlayerLevel) },
        { "PlayerReputationBar", nameof(FeaturePanels.ReputationLevel) },
        { "MainStoreButton", nameof(FeaturePanels.BuildShop) },
    };

    [Theory, MemberData(nameof(PanelButtons))]
    public void A_button_opens_its_panel(string button, string slot)
    {
        var panel = new RecordingPanel();
        // The slot is found by name through reflection, so it must be a public property whose type
        // accepts the recording panel.
        typeof(FeaturePanels).GetProperty(slot)!.SetValue(ui.Controller.Screens, panel);
        ui.Tap(ui.Find(button));
        // Exactly one call with true: a button that opened its panel twice, or toggled it shut
        // again, would fail.
        Assert.Equal([true], panel.Calls);
    }

    [Fact]
    public void A_button_whose_panel_is_not_there_yet_does_nothing()
    {
        // The slot is left unfilled here, and the tap must neither throw nor leave an error in the
        // fixture's list.
        ui.Tap(ui.Find("StaffButton"));
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void The_drawer_opens_and_closes_with_its_button_and_its_buttons_open_their_panels()
    {
        var shop = new RecordingWarehouseShop();
        UIController.Instance!.Screens.WarehouseShop = shop;
        UIElement drawer = ui.Find(MainUIController.BottomRightPanelName);
        Assert.False(drawer.IsActive);

        ui.Tap(ui.Find("BottomRightListButton"));
        ui.Step(20);
        Assert.True(Hud.IsBottomRightListVisible);
        Assert.True(drawer.IsShown);
        ui.Tap(ui.Find("hud_drawer_medical_store"));
        // The order counts: the shop is made visible first and only then switched to production.
        Assert.Equal(["shown", "production"], shop.Calls);

        ui.Tap(ui.Find("BottomRightListButton"));
        ui.Step(20);
        Assert.False(drawer.IsActive);
        ui.Tap(ui.Find("BottomRightListButton"));
        // Hides everything straight after the opening tap, with no frame between, so an opening
        // that has barely begun must still end with the drawer closed and its flag cleared.
        ui.Controller.HideAllUIElements();
        ui.Step(20);
        Assert.False(Hud.IsBottomRightListVisible);
        Assert.False(drawer.IsActive);
    }

    [Fact]
    public void The_side_columns_follow_the_display_state()
    {
        UIElement left = ui.Find(UIController.MainLeftButtons), right = ui.Find(UIController.MainRightButtons);
        ui.Controller.ToggleMainLeftRightButtons(false);
        ui.Step(20);
        Assert.False(left.IsActive || right.IsActive);
        // Nothing switches the columns back on by name; recomputing the display state has to bring
        // both back.
        ui.Controller.UpdateUIState();
        ui.Step(20);
        Assert.True(left.IsActive && right.IsActive);
    }

    /// <summary>
    /// Writes both kinds of call into one list, so a test can check their order as well as their
    /// number.
    /// </summary>
    sealed class RecordingWarehouseShop : IWarehouseShopPanel
    {
        public readonly List<string> Calls = new();
        public void ToggleVisibility(bool visible) => Calls.Add(visible ? "shown" : "hidden");
        public void ShowProduction() => Calls.Add("production");
    }
}
