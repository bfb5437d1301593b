/*
 * Drives the ambulance and helicopter panels of a built hospital scene through the states a
 * vehicle slot can be in: locked, idle, on a trip, refuelling and tracking a patient it brought.
 * The tests first set the player's level, then change slots through SpecialPatientGenerator and
 * open the panel, which turns each slot's state into a row. Slots, money and trips are changed in
 * the model, while results are read both there and from the rows and the vehicles in the world.
 * The last tests cover the heading sections and the timing of the vehicle animation.
 */
using Wardex.Platform;

/// <summary>The ambulance and helicopter panels in the hospital scene the game builds: rows by slot state, prices, vehicles.</summary>
[Collection("Game")]
public sealed class AmbulancePanelTests : IDisposable
{
    /// <summary>
    /// A quarter of a second passes per step; the trip timing in the last test counts on it.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);

    public AmbulancePanelTests()
    {
        game.StartInHospital();
        // Past the first tutorial, which lets through only the taps it asks for.
        HospitalSceneFixture.LeaveFirstTutorial();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the singleton on each use, so it gives the panel of the scene this test built.
    /// </summary>
    static AmbulancePanelController Ambulance => UIController.Instance!.AmbulanceUIController!;

    static SpecialPatientGenerator Generator => SpecialPatientGenerator.Ambulance;

    /// <summary>
    /// The panel shows its rows only from this level on; below it the locked view takes their
    /// place. Tests that need a certain amount of money set it after this call.
    /// </summary>
    static void ReachAmbulanceLevel() => TestProfiles.MakeCurrentAtLevel(WardexSettings.AmbulanceUnlockLevel);

    // An offer of the generator whose trip takes the seconds given, sent with the first free slot.
    static AmbulanceSlot SendFor(SpecialPatientGenerator generator, int seconds)
    {
        PatientContainer offer = generator.CreateNewSpecialPatient()!;
        offer.CollectionTime = seconds;
        // First throws if no slot is free, so the caller must leave one. The collection time has
        // to be set before the slot is sent, since the trip takes its length from the offer.
        AmbulanceSlot slot = generator.AmbulanceSlots.First(s => s.IsAvailable);
        slot.SendForPatient(offer, 0);
        return slot;
    }

    /// <summary>
    /// Steps one frame before it reads, so a row reflects changes made just before. Each call
    /// therefore moves the game on by 0.25 s, which matters where a countdown is checked.
    /// </summary>
    AmbulanceSlotUIItem Row(int index)
    {
        game.Step();
        return Ambulance.AmbulanceSlots[index];
    }

    static string Text(string key) => LocalizationManager.GetText(key);

    [Fact]
    public void Opening_shows_one_row_per_state_with_its_status_text()
    {
        ReachAmbulanceLevel();
        // Two slots join the one the player starts with. The first goes for a patient, the second
        // is refuelling and the third stays idle, so three rows show three different states.
        Generator.AddAmbulanceSlot(new AmbulanceSlot(PatientClass.Special));
        Generator.AddAmbulanceSlot(new AmbulanceSlot(PatientClass.Special));
        AmbulanceSlot trip = SendFor(Generator, 300);
        AmbulanceSlot resting = Generator.GetAmbulanceSlot(1)!;
        // The slot gets a group trip, which gives it a return time to count down, and is then
        // marked as refuelling by hand. A group brings no single patient whose rewards could be
        // shown, so that panel stays hidden.
        resting.SendForGroup(new CityPatientGroup(2, [IllnessType.CommonCold]));
        resting.IsRefuelling = true;
        Ambulance.ToggleVisibility(true);
        game.Step(2);

        Assert.True(Ambulance.ContentsPanel!.IsShown);
        Assert.False(Ambulance.LockedPanel!.IsShown);
        Assert.Equal(3, Ambulance.AmbulanceSlots.Count);
        Assert.Equal(AmbulanceSlotView.Active, Row(0).CurrentView);
        Assert.Equal(Text(LocalizationKeys.UiAmbulanceStatusOnAssignmentText), Row(0).StatusText!.Text);
        Assert.True(Row(0).InstantButtonPanel!.ActiveSelf);
        Assert.True(Row(0).PatientRewardsPanel!.SceneObject.ActiveSelf);
        Assert.Equal(Text(LocalizationKeys.UiAmbulanceRefuelingText), Row(1).StatusText!.Text);
        Assert.False(Row(1).PatientRewardsPanel!.SceneObject.ActiveSelf);
        Assert.StartsWith("Ready in", Row(1).ProgressBar!.BarText!.Text);
        Assert.Equal(AmbulanceSlotView.Inactive, Row(2).CurrentView);
        Assert.Equal(Text(LocalizationKeys.UiAmbulanceStatusReadyText), Row(2).StatusText!.Text);
        Assert.False(Row(2).InstantButtonPanel!.ActiveSelf);
        Assert.True(Row(2).ReadyPanel!.ActiveSelf);

        // Back with its patient, the first slot follows it in the hospital.
        Patient patient = trip.ReturnWithPatient()!;
        // The return is called directly instead of waiting out the 300 seconds. The slot then
        // holds a tracked patient in place of the one it was sent for, and the row turns its bar
        // to the time before that patient leaves.
        game.Step(2);
        Assert.Equal(AmbulanceSlotView.Tracking, Row(0).CurrentView);
        Assert.Equal(Text(LocalizationKeys.UiAmbulanceStatusTrackingPatientText), Row(0).StatusText!.Text);
        Assert.True(Row(0).GoToButton!.ActiveSelf);
        Assert.StartsWith(Text(LocalizationKeys.PatientUiTimeBeforeLeavingText), Row(0).ProgressBar!.BarText!.Text);

        // Going to the patient selects it and closes the panel, so the player can see it.
        Row(0).GoToButtonClicked();
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        Assert.False(Ambulance.IsShown);
    }

    /// <summary>
    /// The player starts with one slot, so the next costs 75 and the one after it 150.
    /// </summary>
    [Theory]
    [InlineData(1, "75")]
    [InlineData(2, "150")]
    public void A_slot_not_owned_shows_the_locked_view_with_the_next_slots_price(int owned, string price)
    {
        ReachAmbulanceLevel();
        // Counts from 1 because the first slot is already there: for two owned slots the loop adds
        // one.
        for (int i = 1; i < owned; i++)
            Generator.AddAmbulanceSlot(new AmbulanceSlot(PatientClass.Special));
        Ambulance.ToggleVisibility(true);
        game.Step(2);
        // Rows count from 0, so the index equal to the number owned is the first slot not owned.
        // With one slot owned that is row 1.
        AmbulanceSlotUIItem row = Row(owned);
        Assert.Equal(AmbulanceSlotView.Locked, row.CurrentView);
        Assert.Equal(Text(LocalizationKeys.UiAmbulanceStatusLockedText), row.StatusText!.Text);
        // Trimmed because the label may carry spaces around the number.
        Assert.Equal(price, row.AmbulanceLockedButtonLabel!.Text.Trim());
        Assert.True(row.LockedPanel!.ActiveSelf);
    }

    [Fact]
    public void Buying_a_slot_pays_its_price_and_the_world_gets_its_vehicle()
    {
        ReachAmbulanceLevel();
        PlayerProfile.CurrentPlayer.PremiumMoney = 100;
        Ambulance.ToggleVisibility(true);
        game.Step(2);
        Assert.True(Ambulance.Ambulances[0]!.ActiveSelf);
        Assert.False(Ambulance.Ambulances[1]!.ActiveSelf);
        Assert.True(Ambulance.CoveredAmbulances[1]!.ActiveSelf);

        // Tapped through the interface rather than called, so the button's own wiring is tested
        // too. The price of the second slot is 75, which leaves 25 of the 100.
        game.Tap(Row(1).LockedPanel!.FindChild("UnlockSlotButton")!.GetComponent<UIElement>()!);
        game.Step(2);

        Assert.Equal(2, Generator.GetAmbulanceSlotsCount());
        Assert.Equal(25, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.True(Ambulance.Ambulances[1]!.ActiveSelf);
        Assert.False(Ambulance.CoveredAmbulances[1]!.ActiveSelf);
        Assert.Equal(AmbulanceSlotView.Inactive, Row(1).CurrentView);
    }

    [Fact]
    public void A_five_minute_trip_with_300_seconds_left_costs_3_and_the_instant_fetch_brings_the_patient()
    {
        ReachAmbulanceLevel();
        PlayerProfile.CurrentPlayer.PremiumMoney = 10;
        AmbulanceSlot slot = SendFor(Generator, 300);
        Ambulance.ToggleVisibility(true);
        game.Step();
        // The step above and the one inside Row have used up half a second, so the price must
        // still be 3 just under 300 seconds.
        Assert.Equal(3, Row(0).GetInstantCost());
        Assert.Equal("3", Row(0).InstantCostText!.Text.Trim());

        Row(0).InstantButtonClicked();

        Assert.Equal(7, PlayerProfile.CurrentPlayer.PremiumMoney);
        // The fetch ends the trip: the target is cleared and the patient becomes the one the slot
        // tracks. Three of the ten are paid, which leaves 7.
        Assert.NotNull(slot.TrackedPatient);
        Assert.Null(slot.TargetContainer);
        Assert.False(Ambulance.IsShown);
    }

    [Fact]
    public void The_instant_fetch_does_nothing_when_the_player_cannot_pay()
    {
        ReachAmbulanceLevel();
        PlayerProfile.CurrentPlayer.PremiumMoney = 2;
        AmbulanceSlot slot = SendFor(Generator, 300);
        // Called on the slot itself with the panel closed. The trip costs 3 and the player has 2,
        // so neither the money nor the slot may change.
        AmbulanceSlotUIItem.InstantFetch(slot);
        Assert.Equal(2, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.NotNull(slot.TargetContainer);
        Assert.Null(slot.TrackedPatient);
    }

    [Fact]
    public void A_locked_generator_shows_only_the_locked_view_with_the_required_level()
    {
        PlayerProfile.CurrentPlayer.Level = 0;
        Ambulance.ToggleVisibility(true);
        game.Step(2);
        Assert.True(Ambulance.LockedPanel!.IsShown);
        Assert.False(Ambulance.ContentsPanel!.IsShown);
        Assert.Equal("Reach level 8 to unlock.", Ambulance.LockedPanelRequiredLevelText!.Text);
        // The first slot is owned, yet its row takes no view at all, since the level lock covers
        // the whole panel.
        Assert.Equal(AmbulanceSlotView.None, Row(0).CurrentView);
        // The world still stands one vehicle per owned slot.
        Assert.True(Ambulance.Ambulances[0]!.ActiveSelf);
    }

    // At 16:9 the ambulance card stands under the HUD's counters; a window much wider than 16:9 (a shorter canvas) has it centred.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, false)]
    public void The_ambulance_card_leaves_the_counters_readable_where_it_fits_under_them_and_stays_inside_the_screen(int width, int height, bool under)
    {
        // The size is set before the panel opens and is followed by steps, so the canvas has its
        // new shape when the card is placed.
        game.Host.Input.SetScreenSize(new System.Numerics.Vector2(width, height));
        game.Step(2);
        ReachAmbulanceLevel();
        Ambulance.ToggleVisibility(true);
        game.Step(2);

        Rect card = Ambulance.Card!.ScreenRect;
        Rect screen = Ambulance.Contents!.ScreenRect;   // the mask covers the screen
        Assert.True(card.Y >= screen.Y && card.Bottom <= screen.Bottom, $"the card {card} leaves the screen {screen}");
        Rect counter = UIController.Instance!.SceneObject.FindDeep("PlayerReputationBar")!.GetComponent<UIElement>()!.ScreenRect;
        // In the first case only the overlap counts, not the exact place. In the second the card
        // must be centred to within one unit, whether or not it covers the counter.
        if (under)
            Assert.False(card.Overlaps(counter), $"the card {card} covers the reputation counter {counter}");
        else
            Assert.Equal(screen.Center.Y, card.Center.Y, 1f);
    }

    [Fact]
    public void Opening_the_helicopter_panel_at_its_level_before_the_VIP_lesson_starts_the_lesson_instead()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.HelicopterUnlockLevel;
        AmbulancePanelController helicopter = UIController.Instance!.HelicopterUIController!;
        // A precondition: with the lesson already done, the panel would have no reason to start
        // it.
        Assert.False(TutorialManager.IsVipTutorialCompleted());

        helicopter.ToggleVisibility(true);
        game.Step(2);

        // Both the panel and its contents are checked, so a panel that is half open fails too.
        Assert.False(helicopter.IsShown);
        Assert.False(helicopter.Contents!.IsShown);
        // The lesson's VIP is brought at once.
        Assert.Contains(SpecialPatientGenerator.Helicopter.AmbulanceSlots, s => s.TrackedPatient?.VipData?.IsTutorialVip == true);
    }

    /// <summary>
    /// Eight sections are 45 degrees each: 44 falls in section 0, 46 in section 1, and 359 / 45 =
    /// 7.98 is cut to 7. Headings outside the circle are held at the ends, not wrapped: 400 gives
    /// 7, where wrapping to 40 would give 0, and -10 gives 0, where 350 would give 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 8, 0)]
    [InlineData(44f, 8, 0)]
    [InlineData(46f, 8, 1)]
    [InlineData(359f, 8, 7)]
    [InlineData(400f, 8, 7)]
    [InlineData(-10f, 8, 0)]
    public void The_ambulance_model_shows_its_heading_one_step_per_section(float heading, int sprites, int index) =>
        Assert.Equal(index, AmbulanceAnimation.GetHeadingIndex(heading, sprites));

    [Fact]
    public void A_vehicle_on_a_group_trip_leaves_until_no_more_than_its_arrival_is_left_then_arrives()
    {
        ReachAmbulanceLevel();
        AmbulanceSlot slot = Generator.GetAmbulanceSlot(0)!;
        // Taken straight from the list instead of through Row, so no frame passes before the trip
        // starts. The panel is never opened here; the animation runs without it.
        VehicleAnimation vehicle = Ambulance.AmbulanceSlots[0].VehicleAnimation!;
        Assert.Equal(3, vehicle.GetArrivingAnimationLength());
        slot.SendForGroup(new CityPatientGroup(2, [IllnessType.CommonCold]));
        Assert.Equal(CityPatientGroup.DefaultReturnTime, slot.ReturnTime!.Duration);

        game.Step();
        Assert.True(vehicle.IsLeaving);
        Assert.True(vehicle.ChildAnimationsOn);
        // 17 s on, 3 s are left: the arrival starts.
        game.Clock.Advance(16.75);
        // The first step and the clock's jump make 0.25 + 16.75 = 17 s. The jump alone changes no
        // vehicle; this step lets the animation see the new time and switch from leaving to
        // arriving.
        game.Step();
        Assert.False(vehicle.IsLeaving);
    }
}
