/*
 * Drives the city map through taps, keys and direct refreshes, and reads the result from its
 * cards, buildings, pins and the HUD around it. Open brings the map up, City.Refresh supplies
 * neighbours, and TapPin and TapSend carry out the two halves of sending an ambulance. Pins share
 * one static selection and the cards another, so the tests check that opening one closes the
 * other. Many checks follow a run of steps, because panels open, close and refresh over several
 * frames.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The city map in the hospital scene, played locally: the HUD's city button, the cards filled from the
/// neighbours, the pin and card selection driven by taps through the real router, the map's scroll towards a
/// pin, and sending an ambulance for a patient group.
/// </summary>
[Collection("Game")]
public sealed class CityUIControllerTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    // Every illness is met already, so no walk-in's new-illness popup (its diagnosis comes at no fixed time)
    // lands over the map between a test's steps and its taps.
    public CityUIControllerTests()
    {
        foreach (IllnessType illness in Enum.GetValues<IllnessType>())
            IllnessManager.DiscoverIllness(illness);
    }

    public void Dispose() => scene.Dispose();

    static CityUIController City => (CityUIController)UIController.Instance!.CityUIController!;

    static string InfoText => UIController.Instance!.GeneralInfoText!.Text;

    /// <summary>
    /// Experience 0 puts the neighbour at the lowest level, so a test that needs a taller building
    /// raises it afterwards.
    /// </summary>
    static PlayerContainer Neighbour(string id, string name) => new() { Id = id, PlayerName = name, Experience = 0, Reputation = 7 };

    // The HUD's city button, tapped: it opens the map, and tapped again closes it.
    void TapCityButton()
    {
        scene.Click("CityButton");
        scene.Step(20);
    }

    void Open()
    {
        TapCityButton();
        Assert.True(City.IsShowingCityMap);
    }

    /// <summary>
    /// Turns a pin's x in map units into a scroll position from 0 to 1. The figures lie on two
    /// straight slopes that meet at 0.66 in the middle: -12.5 is halfway down the left one at 0.33,
    /// and 12.5 halfway up the right one at 0.83. Positions beyond the ends are held at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-30, 0)]
    [InlineData(-12.5, 0.33)]
    [InlineData(0, 0.66)]
    [InlineData(12.5, 0.83)]
    [InlineData(25, 1)]
    [InlineData(40, 1)]
    public void The_horizontal_scroll_of_a_pin(float x, float expected) => Assert.Equal(expected, CityMapPin.targetX(x), 3);

    /// <summary>
    /// The same for y, with the slopes meeting at 0.6: -19 gives half of that, 0.3, and 15 lies
    /// halfway between 0.6 and 1 at 0.8. Values past the ends stay at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-50, 0)]
    [InlineData(-19, 0.3)]
    [InlineData(0, 0.6)]
    [InlineData(15, 0.8)]
    [InlineData(30, 1)]
    public void The_vertical_scroll_of_a_pin(float y, float expected) => Assert.Equal(expected, CityMapPin.targetY(y), 3);

    [Fact]
    public void Playing_locally_the_city_button_shows_the_own_hospital_only_and_the_world_is_not_drawn_while_it_shows()
    {
        Camera camera = CameraManager.Instance!.MainCamera!;
        // Noted before the map opens: the mask must differ while the map covers the world and
        // return to this very value on closing, or the hospital would not be drawn as before.
        int drawn = camera.CullingMask;
        Open();
        Assert.True(City.CityUIPanel!.IsShownInHierarchy);
        Assert.True(City.CurrentPlayerHospitalItem!.SceneObject.ActiveSelf);
        Assert.Equal(PlayerProfile.CurrentPlayer.Name, City.CurrentPlayerHospitalItem.SmallName!.Text);
        Assert.All(City.NeighbourHospitalItems!, card => Assert.False(card.SceneObject.ActiveSelf));
        Assert.NotEqual(drawn, camera.CullingMask);

        TapCityButton();
        Assert.False(City.IsShowingCityMap);
        Assert.False(City.CityUIPanel.IsShownInHierarchy);
        Assert.Equal(drawn, camera.CullingMask);
    }

    /// <summary>
    /// Of seven entries, the one with the player's own id and the null are skipped without leaving
    /// a gap. Bea, Cal, Dot and Eve take the four cards, and Fay finds none left.
    /// </summary>
    [Fact]
    public void The_neighbours_fill_the_cards_in_order_leaving_out_the_player_and_those_beyond_the_cards()
    {
        PlayerProfile.CurrentPlayer.Id = "1";
        City.Refresh([Neighbour("2", "Bea"), Neighbour("1", "Me"), null!, Neighbour("3", "Cal"), Neighbour("4", "Dot"), Neighbour("5", "Eve"), Neighbour("6", "Fay")]);
        scene.Step(2);
        Assert.Equal(["Bea", "Cal", "Dot", "Eve"], City.NeighbourHospitalItems!.Select(c => c.SmallName!.Text));
        Assert.All(City.NeighbourBuildings, b => Assert.True(b.ActiveSelf));

        // A shorter list must also hide the three cards and buildings that the longer one filled.
        City.Refresh([Neighbour("2", "Bea")]);
        Assert.Equal([true, false, false, false], City.NeighbourHospitalItems!.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal([true, false, false, false], City.NeighbourBuildings.Select(b => b.ActiveSelf));
    }

    /// <summary>
    /// Searches upwards in steps of 50 for an experience that reaches the level, so the result may
    /// lie a little above the threshold. It relies on the level rising with experience, and ends
    /// only if the asked level can be reached.
    /// </summary>
    static long ExperienceForLevel(int level)
    {
        long experience = 0;
        while (PlayerProfile.GetPlayerLevelForExp(experience) < level)
            experience += 50;
        return experience;
    }

    static CityHospitalBuilding Look(SceneObject building) => building.GetComponent<CityHospitalBuilding>()!;

    /// <summary>
    /// Counts parts by name below the building's look. Inactive ones count too, so the figure does
    /// not depend on whether the map is showing.
    /// </summary>
    static int Count(SceneObject building, string part) =>
        building.FindChild(CityHospitalBuilding.LookName)!.GetComponentsInChildren<UIElement>(true).Count(e => e.SceneObject.Name == part);

    /// <summary>
    /// Experience 0 gives the fewest floors and level 25 the most. The variables first and second
    /// hold the two places, not the players, so after the swap first must look like Cal and second
    /// like Bea. That shows the look follows the player and not the place.
    /// </summary>
    [Fact]
    public void Each_hospital_stands_as_a_building_of_its_players_level_and_a_neighbour_looks_the_same_wherever_it_stands()
    {
        PlayerProfile.CurrentPlayer.Id = "1";
        PlayerContainer low = Neighbour("2", "Bea"), high = Neighbour("3", "Cal");
        high.Experience = ExperienceForLevel(25);
        City.Refresh([low, high]);
        scene.Step(2);
        (CityHospitalBuilding first, CityHospitalBuilding second) = (Look(City.NeighbourBuildings[0]), Look(City.NeighbourBuildings[1]));
        Assert.Equal(CityHospitalBuilding.MinFloors, first.Floors);
        Assert.Equal(CityHospitalBuilding.MaxFloors, second.Floors);
        // A wall of windows floor by floor, the door in the ground floor's middle, a roof; the red cross only on the own one.
        Assert.InRange(Count(City.NeighbourBuildings[1], "Window"), 4 * 3, 4 * 6);
        Assert.True(Count(City.NeighbourBuildings[1], "Window") > Count(City.NeighbourBuildings[0], "Window"));
        foreach (SceneObject building in City.NeighbourBuildings.Take(2))
        {
            Assert.Equal(1, Count(building, "Door"));
            Assert.Equal(1, Count(building, "Roof"));
            Assert.Equal(0, Count(building, "RoofCrossBar"));
        }
        SceneObject own = City.OwnHospitalBuilding!.SceneObject;
        Assert.True(City.OwnHospitalBuilding.IsOwnHospital);
        Assert.Equal(1, Count(own, "RoofCrossBar"));
        Assert.Equal(1, Count(own, "CrossSign"));
        Assert.NotEqual(first.WallColour, second.WallColour);

        // The other way round, each building on the other place, each looks as before.
        (Colour lowWalls, Colour lowRoof, Colour highWalls) = (first.WallColour, first.RoofColour, second.WallColour);
        // Kept from before the swap, to be compared with the other place afterwards.
        int lowWindows = Count(City.NeighbourBuildings[0], "Window");
        City.Refresh([high, low]);
        scene.Step(2);
        Assert.Equal((highWalls, CityHospitalBuilding.MaxFloors), (first.WallColour, first.Floors));
        Assert.Equal((lowWalls, lowRoof, CityHospitalBuilding.MinFloors), (second.WallColour, second.RoofColour, second.Floors));
        Assert.Equal(lowWindows, Count(City.NeighbourBuildings[1], "Window"));
        // No part of a building takes a press: drags move the map, and the cards over the buildings get their taps.
        Assert.All(City.NeighbourBuildings.Append(own).SelectMany(b => b.GetComponentsInChildren<Image>(true)), i => Assert.False(i.RaycastTarget));
    }

    /// <summary>
    /// The two groups take the first two pins in the order they were added, and the third pin stays
    /// hidden. Pins and hospital cards keep separate selections, so opening a card has to clear the
    /// pin's selection as well as close its own card.
    /// </summary>
    [Fact]
    public void Tapping_pins_opens_one_card_at_a_time_and_opening_a_hospital_card_closes_the_pin()
    {
        var groups = CityPatientGroupManager.Instance;
        groups.AddPatientGroup(new CityPatientGroup(4, [IllnessType.Flu]));
        groups.AddPatientGroup(new CityPatientGroup(3, [IllnessType.CommonCold]));
        City.Refresh([Neighbour("2", "Bea")]);
        scene.Step(20);
        MapPatientGroupItem first = City.PatientGroupItems[0], second = City.PatientGroupItems[1];
        Assert.True(first.IsVisible() && second.IsVisible());
        Assert.False(City.PatientGroupItems[2].IsVisible());
        Assert.Equal("4", first.CountText!.Text);
        Assert.Equal("4 patients", first.CountDescText!.Text);

        TapPin(first);
        Assert.Same(first, CityMapPin.SelectedItem);
        Assert.True(first.DisplayCard!.IsShown);
        // A second tap on the same pin closes its card, so the pin is tapped a third time to have
        // a card open when the other pin takes over.
        TapPin(first);
        Assert.False(first.DisplayCard.IsShown);
        TapPin(first);
        TapPin(second);
        Assert.False(first.DisplayCard.IsShown);
        Assert.True(second.DisplayCard!.IsShown);
        Assert.Same(second, CityMapPin.SelectedItem);

        // The player drags the map back to the middle, where the neighbour's card is.
        City.StopAutoscrolling();
        City.MapScrollPosition = new Vector2(0.5f, 0.5f);
        CityPlayerDetailsPanel card = City.NeighbourHospitalItems![0];
        scene.Game.Tap(card.SmallDetailsPanel!.GetComponent<UIElement>()!);
        scene.Step(20);
        Assert.Null(CityMapPin.SelectedItem);
        Assert.False(second.DisplayCard.IsShown);
        Assert.True(card.LargeDetailsPanel!.ActiveSelf);
        Assert.Same(card, CityPlayerDetailsPanel.SelectedDetailsPanel);

        // Closing the map must drop the static card selection, which would otherwise point at a
        // card of a closed map.
        City.ToggleVisibility(false);
        Assert.Null(CityPlayerDetailsPanel.SelectedDetailsPanel);
    }

    /// <summary>
    /// The pins come as two runs of four, each numbered from 0: ambulance offers first, then
    /// helicopter offers. The index is the offer's place in its own generator, so it repeats across
    /// the two classes.
    /// </summary>
    [Fact]
    public void The_map_places_four_ambulance_and_four_helicopter_offer_pins_apart_from_the_hospitals_and_groups()
    {
        Open();
        Assert.Equal(8, City.SpecialPatientItems.Count);
        var pins = City.SpecialPatientItems.Cast<MapSpecialPatientItem>().ToList();
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3], pins.Select(p => p.Index));
        Assert.Equal(Enumerable.Repeat(PatientClass.Special, 4).Concat(Enumerable.Repeat(PatientClass.Vip, 4)), pins.Select(p => p.GeneratorType));
        Assert.All(pins, p => Assert.Same(City, p.CityUI));
        // The markers stand clear of every hospital building and of every group pin, and inside the map.
        var others = City.PatientGroupItems.Select(g => g.GetComponent<UIElement>()!.AnchoredPosition)
            .Concat(City.NeighbourBuildings.Select(b => b.GetComponent<UIElement>()!.AnchoredPosition))
            .Append(Vector2.Zero).ToList();
        // Positions are measured from the map's centre, where the own hospital stands; that is why
        // zero is among the others. A pin must keep more than 300 from each of them, and with a
        // margin of 150 sideways and 36 up and down it must still fit into half the map's size.
        foreach (MapSpecialPatientItem pin in pins)
        {
            Vector2 at = pin.GetComponent<UIElement>()!.AnchoredPosition;
            Assert.All(others, o => Assert.True(Vector2.Distance(at, o) > 300, $"pin at {at} too close to {o}"));
            Assert.True(Math.Abs(at.X) + 150 <= CityUIController.MapSize.X / 2 && Math.Abs(at.Y) + 36 <= CityUIController.MapSize.Y / 2);
        }
        // Built once: another showing keeps the same pins.
        City.ToggleVisibility(false);
        Open();
        Assert.Equal(pins, City.SpecialPatientItems.Cast<MapSpecialPatientItem>());
    }

    /// <summary>
    /// Two offers fill places 0 and 1, and the pin at the same index shows each. The later part
    /// sends for offer 1 first, which takes the free ambulance, and then tries offer 0 with none
    /// left.
    /// </summary>
    [Fact]
    public void An_offer_pin_follows_its_offer_a_tap_opens_its_card_and_sending_without_a_free_vehicle_keeps_the_offer()
    {
        TestProfiles.MakeCurrentAtLevel(WardexSettings.AmbulanceUnlockLevel);
        SpecialPatientGenerator ambulance = SpecialPatientGenerator.Ambulance;
        ambulance.AddSpecialPatient(ambulance.CreateNewSpecialPatient());
        ambulance.AddSpecialPatient(ambulance.CreateNewSpecialPatient());
        Open();
        var first = (MapSpecialPatientItem)City.SpecialPatientItems[0];
        var second = (MapSpecialPatientItem)City.SpecialPatientItems[1];
        Assert.Equal(1, second.Index);
        PatientContainer offer = ambulance.GetSpecialPatient(1)!;
        Assert.Same(offer, second.Patient);
        Assert.Equal(StringUtil.GetTimeString(offer.CollectionTime, false), second.TimeToCollect!.Text);
        Assert.Equal("Time to collect:", second.TimeToCollectTitle!.Text);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(second.MapPatientPin!.SceneObject.ActiveSelf);
        // A pin shows exactly when its place holds an offer, so places 2 and 3 are expected to be
        // hidden if nothing has filled them.
        for (int i = 0; i < 4; i++)
        {
            var pin = (MapSpecialPatientItem)City.SpecialPatientItems[i];
            Assert.Same(ambulance.GetSpecialPatient(i), pin.Patient);
            Assert.Equal(pin.Patient != null, pin.SceneObject.ActiveSelf && pin.MapPatientPin!.SceneObject.ActiveSelf);
        }
        Assert.False(first.DisplayCard!.IsShown);
        Assert.False(second.DisplayCard!.IsShown);

        // Taps share the map's one selection: the second pin's card closes the first's, and a group pin closes it too.
        TapPin(first);
        Assert.Same(first, CityMapPin.SelectedItem);
        Assert.True(first.DisplayCard.IsShown);
        TapPin(second);
        Assert.Same(second, CityMapPin.SelectedItem);
        Assert.False(first.DisplayCard.IsShown);
        Assert.True(second.DisplayCard.IsShown);
        CityPatientGroupManager.Instance.AddPatientGroup(new CityPatientGroup(4, [IllnessType.Flu]));
        scene.Step(20);
        TapPin(City.PatientGroupItems[0]);
        Assert.False(second.DisplayCard.IsShown);
        TapPin(second);
        Assert.True(second.DisplayCard.IsShown);

        // A successful send empties the offer's place, starts the slot's return time at the
        // offer's collection time and clears the selection. The pin can still find the slot that
        // travels for it.
        TapSend(second);
        Assert.Null(ambulance.GetSpecialPatient(1));
        Assert.Equal(offer.CollectionTime, (int)Math.Round(ambulance.AmbulanceSlots[0].ReturnTime!.Duration));
        Assert.Same(ambulance.AmbulanceSlots[0], second.FindSlotForThisItem());
        Assert.Null(CityMapPin.SelectedItem);

        // The refused send must change nothing: the same offer stays in its place, and the pin
        // stays selected with the message shown. The steps further down let the pins refresh, to
        // show that the first keeps its offer while the second has lost its own.
        PatientContainer waiting = ambulance.GetSpecialPatient(0)!;
        TapPin(first);
        TapSend(first);
        Assert.Same(waiting, ambulance.GetSpecialPatient(0));
        Assert.Equal("No ambulance is free right now.", InfoText);
        Assert.Same(first, CityMapPin.SelectedItem);
        scene.Step(20);
        Assert.Same(waiting, first.Patient);
        Assert.True(first.MapPatientPin!.SceneObject.ActiveSelf);
        Assert.Null(second.Patient);
        Assert.False(second.MapPatientPin.SceneObject.ActiveSelf);
    }

    // The player first reads a new-illness popup that a walk-in's diagnosis put over the map (the starting
    // hospital's GP diagnoses them, at no fixed time), then drags the map to where the pin stands.
    void TapPin(CityMapPin pin)
    {
        if (UIController.Instance!.PatientUnlockedPopup is { IsShown: true } popup)
        {
            popup.ToggleVisibility(false);
            scene.Step(20);
        }
        // Anchored positions are divided by MapUnit to get the units that targetX and targetY
        // take, and y changes sign because the two count in opposite directions.
        Vector2 place = pin.GetComponent<UIElement>()!.AnchoredPosition / CityMapPin.MapUnit;
        // An automatic scroll still running from an earlier tap would move the map on in the next
        // step, so it is stopped before the position is set.
        City.StopAutoscrolling();
        City.MapScrollPosition = new Vector2(CityMapPin.targetX(place.X), CityMapPin.targetY(-place.Y));
        scene.Step();
        scene.Game.Tap(pin.MapPatientPin!);
        scene.Step(30);
    }

    // The send button on the pin's open card, tapped.
    void TapSend(CityMapPin pin)
    {
        // The search includes inactive elements and takes the first match below the card, so the
        // card should be opened with TapPin beforehand.
        UIElement send = pin.DisplayCard!.SceneObject.GetComponentsInChildren<UIElement>(true).First(e => e.SceneObject.Name == "SendButton");
        scene.Game.Tap(send);
        scene.Step();
    }

    /// <summary>
    /// The first step of 1/64 second moves the map by 1/64 of its range. The way from 0.5 to 1 then
    /// takes about 32 steps, well within the loop's 64, and the last step must stop at the target
    /// instead of running past it.
    /// </summary>
    [Fact]
    public void The_map_moves_towards_a_pin_at_most_its_whole_range_a_second_lands_exactly_and_a_drag_stops_it()
    {
        Open();
        scene.Step(2);
        Vector2 start = City.MapScrollPosition;
        Assert.Equal(0.5f, start.X, 3);
        City.ScrollMapToTargetPin(new Vector2(1, 0.5f));
        const float dt = 1 / 64f;
        City.StepScroll(dt);
        Assert.Equal(start.X + dt, City.MapScrollPosition.X, 4);
        for (int i = 0; i < 64 && City.IsScrolling; i++)
            City.StepScroll(dt);
        Assert.False(City.IsScrolling);
        Assert.Equal(1f, City.MapScrollPosition.X, 5);

        // A new scroll is started so that the drag has something to stop. The pointer is held down
        // and moved 60 at a time over three frames, which the scroll view takes as a drag; the map
        // must then follow the finger and not the old target.
        City.ScrollMapToTargetPin(new Vector2(0, 0.5f));
        Assert.True(City.IsScrolling);
        foreach (float x in new[] { 400f, 460f, 520f })
        {
            scene.Game.Host.Input.SetPointer(new Vector2(x, 300), true);
            scene.Step();
        }
        Assert.True(City.ScrollRect!.IsDragging);
        Assert.False(City.IsScrolling);
        scene.Game.Host.Input.SetPointer(new Vector2(520, 300), false);
        scene.Step();
    }

    /// <summary>
    /// Clearing the generator leaves no ambulance slot to send. The refusal has to come before the
    /// payment: the 5000 coins are untouched and the group stays on the map.
    /// </summary>
    [Fact]
    public void Sending_for_a_group_without_a_free_ambulance_says_so_and_takes_no_coins()
    {
        WardexSettings.IsTesting = false;
        SpecialPatientGenerator.GetGenerator(PatientClass.Special)!.Clear();
        CityPatientGroupManager.Instance.AddPatientGroup(new CityPatientGroup(4, [IllnessType.Flu]));
        PlayerProfile player = HospitalSceneFixture.Player(5, 5000);
        Open();
        TapPin(City.PatientGroupItems[0]);
        TapSend(City.PatientGroupItems[0]);
        Assert.Equal(5000, player.Money);
        Assert.NotNull(CityPatientGroupManager.Instance.GetPatientGroup(0, false));
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiCitySpecialPatientNoAmbulances), InfoText);
    }

    /// <summary>
    /// A slot is added if none is free, so the send can succeed. The price is read from the group
    /// beforehand and must be above zero, or the coin check would pass without a payment.
    /// </summary>
    [Fact]
    public void Sending_for_a_group_pays_its_price_takes_it_off_the_map_and_waits_ten_seconds_for_the_next()
    {
        WardexSettings.IsTesting = false;
        var ambulances = SpecialPatientGenerator.GetGenerator(PatientClass.Special)!;
        if (!ambulances.AvailableSlots())
            ambulances.AddAmbulanceSlot(new AmbulanceSlot(PatientClass.Special));
        var group = new CityPatientGroup(4, [IllnessType.Flu]);
        CityPatientGroupManager.Instance.AddPatientGroup(group);
        PlayerProfile player = HospitalSceneFixture.Player(5, 5000);
        int price = group.GetPrice();
        Assert.True(price > 0);
        Open();
        TapPin(City.PatientGroupItems[0]);
        TapSend(City.PatientGroupItems[0]);
        Assert.Equal(5000 - price, player.Money);
        Assert.Null(CityPatientGroupManager.Instance.GetPatientGroup(0, false));
        // The timer starts at ten seconds and a step has run since the tap, so a little less than
        // ten may be left.
        Assert.InRange(CityPatientGroupManager.Instance.GroupGenerationTimer!.TimeRemaining, 9, 10);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiEventsAmbulanceSentForGroup), InfoText);
        scene.Step(20);
        Assert.False(City.PatientGroupItems[0].IsVisible());
    }

    // The device's back key, pressed and let go through the input.
    void PressBack()
    {
        // The step between press and release lets one frame see the key down. The release takes
        // effect with the next step, which is left to the caller.
        scene.Input.SetKey(DeviceKey.Back, true);
        scene.Step();
        scene.Input.SetKey(DeviceKey.Back, false);
    }

    /// <summary>
    /// The key must be used up by the map: the hospital's option dialog may not open behind it.
    /// DoesInstanceExist is asked first because the dialog may not have been created.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_map()
    {
        Open();
        PressBack();
        scene.Step(20);
        Assert.False(City.IsShowingCityMap);
        Assert.False(City.CityUIPanel!.IsShownInHierarchy);
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
    }

    /// <summary>
    /// Stands in for the rankings panel and counts the calls. Hidden grows on a call with false and
    /// ignores a call with true, so it tells how often the panel was told to close.
    /// </summary>
    sealed class FakeRankings : ICityRankingsPanel
    {
        public int LeagueGroupsShown, ButtonRefreshes, Hidden;
        public void RefreshLeagueButtons() => ButtonRefreshes++;
        public void ShowLeagueGroup() => LeagueGroupsShown++;
        public void ToggleVisibility(bool visible) => Hidden += visible ? 0 : 1;
    }

    /// <summary>
    /// The button opens the map and refreshes the league buttons in both cases; the league group
    /// itself needs a development run when playing locally. The player is at the lowest league
    /// level, so the level is not what holds it back.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Playing_locally_the_leagues_button_opens_the_league_group_only_in_a_development_run(bool development, int shown)
    {
        WardexSettings.SetDevelopmentRun(development);
        var rankings = new FakeRankings();
        City.Rankings = rankings;
        HospitalSceneFixture.Player(LeagueManager.Instance.MinLeaguePlayerLevel, 0);
        scene.Click("LeaguesButton");
        scene.Step(5);
        Assert.True(City.IsShowingCityMap);
        Assert.Equal(shown, rankings.LeagueGroupsShown);
        Assert.True(rankings.ButtonRefreshes > 0);
        City.ToggleVisibility(false);
        Assert.Equal(1, rankings.Hidden);
    }

    public enum RankingsClose
    {
        Cross,
        Mask,
        BackKey,
    }

    /// <summary>
    /// Whichever way the rankings close, one action may close one layer: the map beneath stays
    /// open. For the back key this also means that no option dialog appears.
    /// </summary>
    [Theory]
    [InlineData(RankingsClose.Cross)]
    [InlineData(RankingsClose.Mask)]
    [InlineData(RankingsClose.BackKey)]
    public void The_rankings_opened_over_the_map_close_back_to_the_map(RankingsClose how)
    {
        WardexSettings.SetDevelopmentRun(true);
        HospitalSceneFixture.Player(LeagueManager.Instance.MinLeaguePlayerLevel, 0);
        scene.Click("LeaguesButton");
        scene.Step(20);
        MultiplayerRankingsUIPanel rankings = UIController.Instance!.LeaguePanel!;
        Assert.True(City.IsShowingCityMap);
        Assert.True(rankings.IsShown);
        Assert.True(scene.IsShown(MultiplayerRankingsUIPanel.PanelElementName));
        switch (how)
        {
            case RankingsClose.Cross: scene.Click("RankingsCloseButton"); break;
            // The mask's corner, off the card.
            case RankingsClose.Mask: scene.Tap(new Vector2(20, 700)); break;
            case RankingsClose.BackKey: PressBack(); break;
        }
        scene.Step(20);
        Assert.False(rankings.IsShown);
        Assert.False(scene.IsShown(MultiplayerRankingsUIPanel.PanelElementName));
        Assert.True(City.IsShowingCityMap);
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
    }

    public enum OverMap
    {
        Rankings,
        GlobalLeaderboard,
    }

    /// <summary>
    /// Goes through three states of the HUD. With a screen over the map both columns are hidden;
    /// once it closes, the right one returns, as its buttons work with the map, while the left one
    /// waits for the map to close too.
    /// </summary>
    [Theory]
    [InlineData(OverMap.Rankings, "RankingsCloseButton")]
    [InlineData(OverMap.GlobalLeaderboard, "LeaderboardCloseButton")]
    public void A_screen_over_the_map_keeps_the_HUDs_left_column_away_until_the_map_closes(OverMap over, string closeName)
    {
        WardexSettings.SetDevelopmentRun(true);
        HospitalSceneFixture.Player(LeagueManager.Instance.MinLeaguePlayerLevel, 0);
        scene.Step(4);
        UIElement left = scene.Game.Host.UI.Find(UIController.MainLeftButtons)!, right = scene.Game.Host.UI.Find(UIController.MainRightButtons)!;
        Assert.True(left.IsShownInHierarchy);
        if (over == OverMap.Rankings)
            scene.Click("LeaguesButton");
        else
        {
            scene.Click("CityButton");
            scene.Step(20);
            scene.Click(LocalLeaderboardPanel.ToggleButtonName);
            scene.Step(2);
            scene.Click(LocalLeaderboardPanel.GlobalButtonName);
        }
        scene.Step(20);
        Assert.True(City.IsShowingCityMap);
        Assert.False(left.IsShownInHierarchy);
        Assert.False(right.IsShownInHierarchy);

        scene.Click(closeName);
        scene.Step(20);
        Assert.True(City.IsShowingCityMap);
        Assert.False(left.IsShownInHierarchy);
        Assert.True(right.IsShownInHierarchy);

        scene.Click("CityCloseButton");
        scene.Step(20);
        Assert.False(City.IsShowingCityMap);
        Assert.True(left.IsShownInHierarchy);
        Assert.True(right.IsShownInHierarchy);
    }

    // What the pointer reaches at the middle of an element, as the router finds it.
    UIElement? HoveredAt(UIElement element)
    {
        // The element's rectangle is current only after a layout. The pointer is moved there
        // without pressing, so nothing is clicked, and the step lets the router work out what lies
        // under it.
        scene.Game.Host.UI.LayoutIfDirty();
        scene.Game.Host.Input.SetPointer(element.ScreenRect.Center, false);
        scene.Step();
        return scene.Game.Host.UI.Hovered;
    }

    /// <summary>
    /// Walks up the parents, so the owner itself and anything below it count. A null element,
    /// meaning nothing was hovered, gives false.
    /// </summary>
    static bool IsWithin(UIElement? element, SceneObject owner)
    {
        for (SceneObject? node = element?.SceneObject; node != null; node = node.Parent)
            if (node == owner)
                return true;
        return false;
    }

    /// <summary>
    /// The sale runs until tomorrow, so its button would show in the hospital. Twenty-one positions
    /// across at three heights make 63 scrolls, and with four cards up to 252 buttons are looked
    /// at.
    /// </summary>
    [Fact]
    public void The_huds_left_column_and_sale_button_make_way_for_the_map_so_every_visit_button_takes_the_pointer()
    {
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddDays(1)), null, 0.5f, 0,
            null, null, null, null, false, "Sale", "", PremiumSaleType.General);
        scene.Step(4);
        Assert.True(scene.Game.Host.UI.Find(UIController.MainLeftButtons)!.IsShownInHierarchy);
        Open();
        City.Refresh([Neighbour("2", "Dr Anna Berg"), Neighbour("3", "Dr Carl Dahl"), Neighbour("4", "Dr Eva Falk"), Neighbour("5", "Dr Gus Holm")]);
        scene.Step(20);
        Assert.False(scene.Game.Host.UI.Find(UIController.MainLeftButtons)!.IsShownInHierarchy);
        Assert.Null(scene.Game.Host.UI.FindShown(PremiumSaleUIController.ButtonName));

        // The map dragged across its whole width, at three heights: wherever a card's visit button shows, it is the card's.
        var scrolls = from x in Enumerable.Range(0, 21) from y in new[] { 0.3f, 0.5f, 0.7f } select new Vector2(x / 20f, y);
        SceneObject rightColumn = scene.Game.Host.UI.Find(UIController.MainRightButtons)!.SceneObject;
        int checkedButtons = 0;
        foreach (var scroll in scrolls)
        {
            City.StopAutoscrolling();
            City.MapScrollPosition = scroll;
            foreach (var card in City.NeighbourHospitalItems!)
            {
                // Selecting the card opens its large details, where the visit button is, and
                // closes the card before it.
                CityPlayerDetailsPanel.SelectedDetailsPanel = card;
                scene.Step(2);
                var visit = card.VisitButton!.GetComponent<UIElement>()!;
                scene.Game.Host.UI.LayoutIfDirty();
                var screen = scene.Game.Host.UI.ScreenSize;
                var centre = visit.ScreenRect.Center;
                // A button whose centre is off the screen cannot be reached by the pointer at this
                // scroll, so it is passed over.
                if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y)
                    continue;
                // The right column's city and leagues buttons belong to the map (they close it, or open its rankings).
                var hovered = HoveredAt(visit);
                if (IsWithin(hovered, rightColumn))
                    continue;
                Assert.True(IsWithin(hovered, card.SceneObject), "the visit button of " + card.SceneObject.Name + " at " + centre + " is covered by " + hovered?.Name + " at scroll " + scroll);
                checkedButtons++;
            }
        }

        // Skipped buttons do not fail the test, so this makes sure that enough were really
        // checked.
        Assert.True(checkedButtons > 40, "too few visit buttons on the screen: " + checkedButtons);

        City.ToggleVisibility(false);
        scene.Step(4);
        Assert.True(scene.Game.Host.UI.Find(UIController.MainLeftButtons)!.IsShownInHierarchy);
        Assert.NotNull(scene.Game.Host.UI.FindShown(PremiumSaleUIController.ButtonName));
    }

    [Fact]
    public void While_visiting_the_build_shop_and_the_drawer_are_not_offered_and_come_back_at_home()
    {
        // A neighbour whose hospital is at hand (a copy of the player's own), visited from its card on the map.
        PlayerProfile.CurrentPlayer.Id = "1";
        // The cached id matches the neighbour put on the map below, so the visit can load this
        // hospital.
        NeighbourRequestManager.Instance.CacheNeighbour("2", HospitalContainer.CompleteHospitalToContainer());
        Open();
        City.Refresh([Neighbour("2", "Bea")]);
        City.StopAutoscrolling();
        City.MapScrollPosition = new Vector2(0.5f, 0.5f);
        CityPlayerDetailsPanel card = City.NeighbourHospitalItems![0];
        scene.Game.Tap(card.SmallDetailsPanel!.GetComponent<UIElement>()!);
        scene.Step(20);
        scene.Game.Tap(card.VisitButton!.GetComponent<UIElement>()!);
        Assert.True(scene.Game.RunUntil(() => GameStateManager.IsVisitingHospital && GameStateManager.HospitalLoadedSuccessfully, 64 * 30), "the visit never loaded");
        var hud = (MainUIController)UIController.Instance!.MainUIController!;
        UIElement store = hud.MainStoreButton!.GetComponent<UIElement>()!;
        scene.Step(4);
        Assert.False(hud.MainStoreButton.ActiveInHierarchy);
        Assert.False(hud.BottomRightListButton!.ActiveInHierarchy);
        // The tap goes to the place where the shop button was, by its coordinates, because the
        // button itself is hidden. The shop must stay closed, which shows that hiding also stops
        // the taps.
        scene.Game.Tap(store.ScreenRect.Center);
        scene.Step(4);
        Assert.False(ShopUIController.DoesInstanceExist() && ShopUIController.Instance!.IsShown);

        scene.Click("ReturnToHospitalButton");
        Assert.True(scene.Game.RunUntil(() => !GameStateManager.IsVisitingHospital && GameStateManager.HospitalLoadedSuccessfully, 64 * 30), "the way home never loaded");
        scene.Step(4);
        // Back home the same button is tapped again and now opens the shop, so the check made
        // during the visit did not pass merely because the tap could never work.
        Assert.True(hud.MainStoreButton.ActiveInHierarchy);
        scene.Game.Tap(store);
        scene.Step(10);
        Assert.True(ShopUIController.Instance!.IsShown);
    }
}
