/*
 * Builds reward-video buttons under the HUD and checks what they show and what they pay. The
 * constructor sets the clock, starts the ad bridge and the scheduler, and puts the next batch an
 * hour ahead so that none falls due during a test. Button wires up a button with its labels and
 * timer bar, and Watch taps it and lets the video run out. Other tests call OnVideoComplete
 * directly to check the payout alone. Results are read from the profile, the warehouse, the staff
 * member and the event strings gathered in rvEvents.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The reward-video buttons in the HUD's tree: counts and timers, hiding and greying, and the rewards they pay
/// once the desktop's ad service has played the video to its end.
/// </summary>
[Collection("Game")]
public sealed class RewardVideoButtonTests : IDisposable
{
    readonly HudSceneFixture ui = new(frameDelta: 0.25);
    readonly MobusiImplementation videos;
    readonly List<string> rvEvents = new();

    public RewardVideoButtonTests()
    {
        // The clock is set first because the next batch's time is worked out from it a few lines
        // below.
        TimeManager.Init(1_770_000_000);
        // One second is long enough for the overlay to be seen playing and for a test to close it
        // early.
        ui.Host.Services.Ads.VideoSeconds = 1;
        TavrinSdk.Create();
        videos = MobusiImplementation.Create();
        videos.Init();
        // An hour left of the five-hour wait gives the timer bar a known fill and keeps the counts
        // from being topped up.
        videos.NextRvTime = TimeManager.Now.AddSeconds(3600);
        AnalyticsManager.RewardVideoEventSent += OnRv;
        ui.Step(4);
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would go on recording after this test. OnRv
        // is a named method so that the same handler can be removed here.
        AnalyticsManager.RewardVideoEventSent -= OnRv;
        ui.Dispose();
    }

    /// <summary>
    /// Flattens an event into one string, such as "Shop,GemsReward,Gems,2", so that a whole event
    /// can be compared at once.
    /// </summary>
    void OnRv(string placement, string type, string label, string quantity) => rvEvents.Add(string.Join(",", placement, type, label, quantity));

    /// <summary>
    /// Builds a button of the given kind with every label and bar that the tests read. A test that
    /// needs a special count or maximum can set it before this call, or change it later and step
    /// again.
    /// </summary>
    T Button<T>(bool greyOut = false) where T : RewardVideoActionButton, new()
    {
        T button = RewardVideoButtons.Build<T>(ui.Hud.SceneObject, typeof(T).Name, new Vector2(100, 300), new Vector2(200, 60));
        button.GrayoutWhenUnavailable = greyOut;
        // The count and the timer stand beside the button, outside the holder whose children come and go.
        SceneObject hud = ui.Hud.SceneObject;
        button.RvAvailableLabel = UINodes.Text(hud, "Count", "", 18, Alignment.MiddleCenter, Colour.White);
        button.NextRvTimerLabel = UINodes.Text(hud, "Timer", "", 18, Alignment.MiddleCenter, Colour.White);
        Image track = UINodes.Box(hud, "TimerBar", Colour.Black);
        track.Element.Place(Vector2.Zero, new Vector2(400, 600), new Vector2(200, 30));
        button.RvAvailableLabel.Element.Place(Vector2.Zero, new Vector2(400, 500), new Vector2(100, 30));
        button.NextRvTimerLabel.Element.Place(Vector2.Zero, new Vector2(600, 500), new Vector2(200, 30));
        var bar = track.SceneObject.AddComponent<LoaderBar>();
        bar.BarText = UINodes.Text(track.SceneObject, "Text", "", 18, Alignment.MiddleCenter, Colour.White);
        bar.BarFillImage = UINodes.FillBar(track.SceneObject, "Fill", null, 2);
        button.NextRvTimerLoaderBar = bar;
        // The labels are filled as the scene steps, so the button is returned only after two
        // steps.
        ui.Step(2);
        return button;
    }

    /// <summary>
    /// Finds the tappable child anew on each use. It is found while inactive too, which the
    /// tutorial test relies on.
    /// </summary>
    static SceneObject VideoButton(RewardVideoActionButton button) => button.SceneObject.FindChild("VideoButton")!;

    /// <summary>
    /// Plays a video to its end. Eight steps at a frame delta of 0.25 make two seconds, which
    /// outlasts the one-second video, so the overlay must be gone and the reward paid on return.
    /// </summary>
    void Watch(RewardVideoActionButton button)
    {
        ui.Tap(VideoButton(button).GetComponent<UIElement>()!);
        Assert.True(ui.Find(AdOverlay.VideoName).IsActive);
        ui.Step(8);
        Assert.False(ui.Find(AdOverlay.VideoName).IsActive);
    }

    [Fact]
    public void A_diamond_button_with_4_of_4_waiting_shows_the_count_and_no_timer()
    {
        var button = Button<DiamondRewardVideoActionButton>();
        Assert.True(VideoButton(button).ActiveSelf);
        Assert.Equal("Watch a video and get 2 diamonds.", button.ButtonLabel!.Text);
        Assert.Equal("4/4", button.RvAvailableLabel!.Text);
        Assert.False(button.NextRvTimerLabel!.SceneObject.ActiveSelf);
        // The timer shows whole seconds rounded up, so the expected text is rounded the same way.
        double left = Math.Ceiling(TimeManager.GetSecondsUntil(videos.NextRvTime));
        Assert.Equal("Next video in " + StringUtil.GetTimeString((float)left, false), button.NextRvTimerLoaderBar!.BarText!.Text);
        // The fill is the share of the wait still left: about 3600 of 18000 seconds is 0.2. It is
        // compared to two decimals because the steps have used up a little of the hour.
        Assert.Equal(0.2f, button.NextRvTimerLoaderBar.BarFillImage!.FillAmount, 2);
    }

    /// <summary>
    /// Columns are the rule, the maximum, the videos waiting, the expected count text and whether
    /// the timer shows. A maximum of 0 or below means no limit, and then even a waiting video gives
    /// no count.
    /// </summary>
    public static TheoryData<string, int, int, string, bool> CountAndTimerRules => new()
    {
        { "a limited kind below its maximum counts and shows the timer", 4, 3, "3/4", true },
        { "a full limited kind counts and hides the timer", 4, 4, "4/4", false },
        { "no limit: no count, no timer", -1, 1, "", false },
        { "a maximum of 0 is no limit", 0, 0, "", false },
    };

    [Theory, MemberData(nameof(CountAndTimerRules))]
    public void The_count_and_the_timer_follow_the_maximum(string why, int max, int waiting, string count, bool timer)
    {
        // The maximum is set as the server would send it, and before the button is built.
        RewardVideoDefinition.Init(RecordJson.Read<RewardVideoSettingsResponseData>(
            "{\"reward_videos_number\":{\"BlueprintReward\":" + max + "}}"));
        videos.AvailableRvs![RewardVideoType.BlueprintReward] = waiting;
        var button = Button<BlueprintRewardVideoActionButton>();
        // The rule's text is passed as the failure message so that a failing row names itself.
        Assert.True(count == button.RvAvailableLabel!.Text, why);
        Assert.True(timer == button.NextRvTimerLabel!.SceneObject.ActiveSelf, why);
        // The bar's text is filled in every case, including those where the separate timer label
        // is hidden.
        Assert.StartsWith("Next video in ", button.NextRvTimerLoaderBar!.BarText!.Text);
        if (timer)
            Assert.Equal(button.NextRvTimerLoaderBar.BarText.Text, button.NextRvTimerLabel.Text);
    }

    [Fact]
    public void An_unavailable_button_greys_out_but_during_the_tutorial_it_is_hidden()
    {
        var button = Button<BlueprintRewardVideoActionButton>(greyOut: true);
        // Emptying the count makes the kind unavailable. With GrayoutWhenUnavailable set the
        // button stays visible but grey, and cannot be pressed.
        videos.AvailableRvs![RewardVideoType.BlueprintReward] = 0;
        ui.Step();
        Assert.True(VideoButton(button).ActiveSelf);
        Assert.True(VideoButton(button).GetComponent<Image>()!.Grey);
        Assert.False(button.Button!.Interactable);

        videos.AvailableRvs[RewardVideoType.BlueprintReward] = 1;
        ui.Step();
        Assert.False(VideoButton(button).GetComponent<Image>()!.Grey);
        Assert.True(button.Button.Interactable);

        // One video is waiting again, so the tutorial alone hides the button, and it does so in
        // spite of the grey-out setting.
        TutorialManager.Instance.StartTutorial(1, 0);
        ui.Step();
        Assert.False(VideoButton(button).ActiveSelf);
    }

    [Fact]
    public void A_watched_diamond_video_pays_through_the_profile_and_uses_up_one_waiting_video()
    {
        var button = Button<DiamondRewardVideoActionButton>();
        int offersWatched = 0;
        videos.VideoOfferWatched.Bind(() => offersWatched++);
        Watch(button);
        // The particles are landed before the HUD's shown amount is compared with the profile's.
        ui.LandAllParticles();
        Assert.Equal(22, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(22, ui.Hud.CurrentShownPremiumMoney);
        // The count falls from 4 to 3, below the maximum, so the timer that was hidden at 4/4 now
        // appears.
        Assert.Equal("3/4", button.RvAvailableLabel!.Text);
        Assert.True(button.NextRvTimerLabel!.SceneObject.ActiveSelf);
        Assert.Equal(1, offersWatched);
        Assert.Equal(["Shop,GemsReward,Gems,2"], rvEvents);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        var button = Button<DiamondRewardVideoActionButton>();
        ui.Tap(VideoButton(button).GetComponent<UIElement>()!);
        ui.Tap(ui.Find(AdOverlay.CloseButtonName));
        // The steps run past the video's full length, so a late payout would show up in the checks
        // below.
        ui.Step(8);
        Assert.Equal(20, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal("4/4", button.RvAvailableLabel!.Text);
        Assert.Empty(rvEvents);
    }

    [Fact]
    public void A_staff_video_on_a_doctor_at_full_energy_keeps_the_energy_and_adds_a_fifth_of_the_happiness()
    {
        var doctor = new Doctor { Stamina = 10 };
        // Energy starts at its total, so the boost has no room to add any and must not push it
        // over.
        doctor.CurrentEnergy = doctor.GetTotalStamina();
        doctor.Happiness = 50;
        var button = Button<StaffStatsVideoActionButton>();
        button.TargetedStaff = doctor;
        Assert.Equal("", button.RvAvailableLabel!.Text);
        Watch(button);
        Assert.Equal(doctor.GetTotalStamina(), doctor.CurrentEnergy);
        // The boost is a fifth of the full 100, not of the current value: 50 + 20 = 70, where a
        // fifth of 50 would give only 60.
        Assert.Equal(70, doctor.Happiness, 3);
        Assert.Equal(["Staff,StaffBoost,Stats,0.2"], rvEvents);

        // 95 + 20 would be 115, and happiness stops at 100.
        doctor.Happiness = 95;
        button.OnVideoComplete();
        Assert.Equal(100, doctor.Happiness, 3);
    }

    [Fact]
    public void A_staff_video_with_no_one_selected_pays_nothing_and_says_why()
    {
        var button = Button<StaffStatsVideoActionButton>();
        // No staff member is targeted, so the reward ends in a logged error and no event is sent.
        button.OnVideoComplete();
        Assert.Contains(ui.Errors, e => e.Contains("Cannot increase staff member stats if no staff member is selected!", StringComparison.Ordinal));
        Assert.Empty(rvEvents);
    }

    [Fact]
    public void A_handyman_video_adds_a_fifth_of_the_supplies()
    {
        var handyman = new Handyman { Stamina = 10 };
        handyman.Supplies = 0;
        var button = Button<StaffStatsVideoActionButton>();
        button.TargetedStaff = handyman;
        button.OnVideoComplete();
        // Supplies start at 0 and gain 0.2 of this handyman's own maximum, which is read from him
        // rather than written as a number.
        Assert.Equal(0.2f * handyman.GetMaxSupplies(), handyman.Supplies, 3);
    }

    [Fact]
    public void A_slot_button_outside_a_producing_slot_takes_off_nothing_and_still_reports_0()
    {
        var button = Button<ProductionSlotVideoActionButton>();
        // The button hangs under the HUD instead of a production slot, so its search for the slot
        // fails with an error and the speed-up is 0 seconds.
        Assert.Contains(ui.Errors, e => e.Contains("Could not find production slot ui item for reward video button!", StringComparison.Ordinal));
        Assert.Equal(0, button.GetSpeedUpSeconds());
        Assert.Equal("-" + StringUtil.GetTimeString(0, false) + " " + UIUtil.GetInlineIcon(IconType.PlayVideo), button.ButtonLabel!.Text);
        button.OnVideoComplete();
        Assert.Equal(["Crafting,ProductionSlotSpeedup,Time,0"], rvEvents);
    }

    [Fact]
    public void A_construction_button_without_a_room_being_built_pays_nothing()
    {
        var button = Button<RoomConstructionVideoActionButton>();
        Assert.Equal(0, button.GetSpeedUpSeconds());
        button.OnVideoComplete();
        // Unlike the slot button, this one sends no event when there is nothing to speed up.
        Assert.Empty(rvEvents);
    }

    [Fact]
    public void Claim_all_with_nothing_stored_receives_0_coins_and_keeps_its_look()
    {
        // No claim-all video is waiting, yet the button must stay visible and show no count.
        videos.AvailableRvs![RewardVideoType.ClaimAll] = 0;
        var button = Button<ClaimAllVideoActionButton>();
        ui.Step(2);
        Assert.True(VideoButton(button).ActiveSelf);
        Assert.Equal("", button.RvAvailableLabel!.Text);
        int watched = 0;
        videos.VideoOfferWatched.Bind(() => watched++);
        button.OnVideoComplete();
        Assert.Equal(2000, PlayerProfile.CurrentPlayer.Money);
        // The watched signal is raised even though the claim brought in 0 coins.
        Assert.Equal(1, watched);
    }

    [Fact]
    public void The_medicine_video_pays_the_first_offer_into_the_warehouse()
    {
        var button = Button<MedicineOfferVideoActionButton>();
        Assert.Equal("Watch now", button.ButtonLabel!.Text);
        button.OnVideoComplete();
        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_Vitamins));
        // The second offer replaces the first, so the bandages are the one that gets paid.
        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_Bandages));
        Assert.Equal(WarehouseItemType.Booster_Bandages, Assert.Single(RewardVideoMedicineOffer.Offers).ItemType);
        // A fresh warehouse makes sure that the 1 counted below comes from the completion that
        // follows.
        Warehouse.PlayerWarehouse = new Warehouse();
        button.OnVideoComplete();
        Assert.Empty(RewardVideoMedicineOffer.Offers);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Bandages));
    }

    [Fact]
    public void The_huds_free_diamonds_button_plays_the_countdown_and_adds_10_diamonds()
    {
        ui.Step(2);
        UIElement free = ui.Find("DiamondRVButton");
        ui.Tap(free);
        UIElement overlay = ui.Find(AdOverlay.VideoName);
        Assert.True(overlay.IsActive);
        // The countdown starts from the video length set in the constructor, one second.
        Assert.Equal("1", overlay.SceneObject.FindChild("Screen")!.FindChild("Countdown")!.GetComponent<Label>()!.Text);
        ui.Step(8);
        Assert.False(overlay.IsActive);
        // The HUD's own button pays 10 diamonds, 20 + 10 = 30, where the diamond action button
        // pays 2. Both draw on the same waiting videos, so the count falls from 4 to 3.
        Assert.Equal(30, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(30, ui.Hud.CurrentShownPremiumMoney);
        Assert.Equal(3, videos.GetAvailableRv(RewardVideoType.DiamondReward));
    }

    [Fact]
    public void The_huds_free_coins_button_shows_while_a_video_can_play_and_adds_2000_coins()
    {
        ui.Step(2);
        ui.Tap(ui.Find("CoinRVButton"));
        ui.Step(8);
        Assert.Equal(4000, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(4000, ui.Hud.CurrentShownMoney);
        // The tutorial hides both HUD buttons, whatever is waiting.
        TutorialManager.Instance.StartTutorial(0, 0);
        ui.Step();
        Assert.False(ui.Hud.CoinRVButton!.ActiveSelf);
        Assert.False(ui.Hud.DiamondRVButton!.ActiveSelf);
    }
}
