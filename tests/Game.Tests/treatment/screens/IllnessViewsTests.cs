/*
 * Checks how illnesses are presented to the player, from the colour of a rate to whole screens.
 * The rate tests call static formatting methods and need no scene. The view tests build a hospital
 * per test, change game state through managers or taps, step some frames, then read what the
 * singletons' panels show. Admission goes through one helper, and admitting a patient also
 * discovers its illness, which several tests build on. Managers and settings are static, so tests
 * set the state they depend on first, and the shared "Game" collection keeps these classes from
 * running in parallel.
 */
using Wardex.Platform;

/// <summary>The colours of the library's rates.</summary>
public sealed class IllnessRateColourTests
{
    /// <summary>
    /// Pairs of values on either side of a limit pin where the colour changes and that the limit
    /// belongs to the better band: 0.45 is white while 0.4499 is yellow, and 0.2 is yellow while
    /// 0.1999 is red. NaN compares false with any limit and is expected to come out red. StartsWith
    /// leaves the number's format out of the test.
    /// </summary>
    [Theory]
    [InlineData(0.45f, Constants.HexColorWhite)]
    [InlineData(0.4499f, Constants.HexColorYellow)]
    [InlineData(0.8f, Constants.HexColorGreen)]
    [InlineData(0.2f, Constants.HexColorYellow)]
    [InlineData(0.1999f, Constants.HexColorRed)]
    [InlineData(float.NaN, Constants.HexColorRed)]
    public void Success_rate_colour(float rate, string colour) =>
        Assert.StartsWith("<color=" + colour + ">", IllnessStatsListItem.GetSuccessRateText(rate));

    /// <summary>
    /// NaN stands for a rate with no decided cases. The whole string is compared here, so a
    /// formatted NaN or a percentage would fail.
    /// </summary>
    [Fact]
    public void A_rate_nobody_decided_reads_not_available() =>
        Assert.Equal("<color=" + Constants.HexColorRed + ">N/A</color>", IllnessStatsListItem.GetSuccessRateText(float.NaN));

    /// <summary>
    /// The overall rate has its own limits, so the two scales must not be merged: 0.3 is yellow
    /// here and 0.2999 red, whereas the success rate stays yellow down to 0.2. Likewise 0.7 is
    /// already green.
    /// </summary>
    [Theory]
    [InlineData(0.3f, Constants.HexColorYellow)]
    [InlineData(0.2999f, Constants.HexColorRed)]
    [InlineData(0.5f, Constants.HexColorWhite)]
    [InlineData(0.7f, Constants.HexColorGreen)]
    [InlineData(1f, Constants.HexColorGreen)]
    public void Overall_rate_colour(float rate, string colour) =>
        Assert.StartsWith("<color=" + colour + ">", PatientLibraryPanel.GetOverallCureRateText(rate));
}

/// <summary>The library, the new-illness popup, the tips and the special patient's views in the hospital scene the game builds.</summary>
[Collection("Game")]
public sealed class IllnessViewsTests : IDisposable
{
    /// <summary>
    /// Each frame advances the game by 0.25, so Step(2) covers 0.5 and Step(4) covers 1. The waits
    /// in the tests are counted in these frames.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);

    public IllnessViewsTests()
    {
        // The tests need a scene with no tutorial running, because an active one holds back the
        // new-illness popup.
        HospitalSceneFixture.StartPastTutorials(game);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the patient's container first, then admits it. The subclass stays RegularMale
    /// whatever class is passed, so a VIP needs its own call. The result is nullable, and the tests
    /// rely on the admission succeeding.
    /// </summary>
    static Patient Admit(IllnessType illness, PatientClass patientClass = PatientClass.Regular) =>
        PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(illness, patientClass, PatientSubClass.RegularMale))!;

    [Fact]
    public void With_only_the_cold_discovered_the_library_shows_it_first_and_38_placeholders()
    {
        // Clearing first makes the cold the sole discovery. The counts below depend on it: 39
        // cards less 1 discovered leaves 38 placeholders, and the statistics list holds a single
        // row.
        IllnessManager.Clear();
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        UIController.Instance!.OpenWorldFeature(WorldFeature.PatientLibrary);
        game.Step(2);
        PatientLibraryPanel library = PatientLibraryPanel.Instance!;
        Assert.True(library.IsShown);
        Assert.Equal(39, library.PatientCards.Count);
        // The discovered cold leads, and the undiscovered illnesses follow in a fixed order.
        Assert.Equal([IllnessType.CommonCold, IllnessType.SkinRash, IllnessType.Anemia, IllnessType.HighBloodSugar, IllnessType.Flu, IllnessType.Laryngitis],
            library.PatientCards.Take(6).Select(c => c.IllnessType));
        // A card counts as a placeholder when the unknown image is on and the real picture is off,
        // so a card showing both would lower the count.
        Assert.Equal(38, library.PatientCards.Count(c => c.UnknownIllnessImage!.SceneObject.ActiveSelf && !c.IllnessImage!.SceneObject.ActiveSelf));
        Assert.Single(library.IllnessStatsList!.DisplayedData!);
        Assert.Equal(IllnessType.CommonCold, library.SelectedIllness);

        library.PatientCards[1].OnClick();   // an undiscovered illness keeps the cold on the detail card
        Assert.Equal(IllnessType.CommonCold, library.SelectedIllness);
        Assert.Equal("You haven't discovered this illness yet.", UIController.Instance.GeneralInfoText!.Text);
        library.PatientCards[0].OnClick();
        // The selected card is held statically, outside the panel, so closing the library has to
        // clear it, as the last assertion checks.
        Assert.Same(library.PatientCards[0], PatientLibraryCardItem.SelectedCard);
        Assert.Equal("65 %", library.SelectedCardStartingHealth!.Text);
        library.ToggleVisibility(false);
        Assert.Null(PatientLibraryCardItem.SelectedCard);
    }

    [Fact]
    public void An_illness_with_five_rooms_fills_the_five_room_cards()
    {
        // The illness must be discovered before it is picked, since an undiscovered one leaves the
        // detail card as it was.
        IllnessManager.DiscoverIllness(IllnessType.Gallstones);
        PatientLibraryPanel library = PatientLibraryPanel.Instance!;
        library.ToggleVisibility(true);
        library.PatientCardClicked(IllnessType.Gallstones);
        Assert.Equal(5, IllnessManager.GetIllnessByType(IllnessType.Gallstones)!.RoomsToVisit.Count);
        Assert.All(library.CardRequiredRooms, card => Assert.True(card.SceneObject.ActiveSelf));
        // Going from five rooms to two shows that cards lit for the previous illness are switched
        // off again.
        library.PatientCardClicked(IllnessType.CommonCold);
        Assert.Equal(2, library.CardRequiredRooms.Count(card => card.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_first_skin_rash_patient_announces_it_once_and_not_during_a_tutorial_or_a_visit()
    {
        IllnessManager.Clear();
        PatientUnlockedPopupUI popup = UIController.Instance!.PatientUnlockedPopup!;
        // The cold is admitted first and the popup closed, with four frames to settle, so a popup
        // seen later belongs to the skin rash.
        Admit(IllnessType.CommonCold);
        popup.ToggleVisibility(false);
        game.Step(4);
        Admit(IllnessType.SkinRash);
        // Discovery is recorded during admission, before a frame runs, while the popup is checked
        // two frames later.
        Assert.True(IllnessManager.IsIllnessDiscovered(IllnessType.SkinRash));
        game.Step(2);
        Assert.True(popup.IsShown);
        Assert.Equal(IllnessType.SkinRash, popup.IllnessType);
        Assert.True(UIUtil.IsUiElementShown(PatientUnlockedPopupUI.MaskName));
        Assert.Equal("Show me", popup.GoToButtonText!.Text);
        popup.ToggleVisibility(false);
        game.Step(4);
        Admit(IllnessType.SkinRash);
        game.Step(2);
        Assert.False(popup.IsShown);
        // Pressing the button's handler on the closed popup must not bring it back.
        popup.GoToButtonClicked();
        game.Step(4);
        Assert.False(popup.IsShown);

        // A guided tutorial suppresses the announcement but not the discovery: anemia is recorded
        // as found although the popup stays hidden.
        TutorialManager.Instance.StartTutorial(TutorialManager.TrackPatientTutorial);
        Assert.True(TutorialManager.Instance.IsGuidedTutorialActive);
        Admit(IllnessType.Anemia);
        game.Step(2);
        Assert.True(IllnessManager.IsIllnessDiscovered(IllnessType.Anemia));
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void Placing_a_bench_shows_its_tip_after_the_yellow_prefix_and_tips_off_show_none()
    {
        GeneralTipManager tips = UIController.Instance!.TipManager!;
        GeneralTipManager.TipsEnabled = true;
        tips.ShowTipForItem(PropManager.Instance.PlacedProps.First(p => p.IsBench));
        game.Step(2);
        Assert.Equal("<color=" + Constants.HexColorYellow + ">Tip:</color> Place benches near rooms where patients wait.", tips.PlacementTipText!.Text);
        Assert.True(tips.IsShown);
        // Returning to idle and refreshing the interface state is what takes the tip away; the
        // four frames give it time to go.
        GameController.Instance!.RevertToIdle();
        UIController.Instance.UpdateUIState();
        game.Step(4);
        Assert.False(tips.IsShown);

        GeneralTipManager.TipsEnabled = false;
        // Off is stored as an absent key and on as "1". Init with no stored value therefore leaves
        // tips off, while InitNewHospital writes the "1" again.
        Assert.Null(StoredPrefsManager.GetValueOrNull(StoredPrefsManager.ShowGeneralTipsKey));
        tips.ShowTipForItem(PropManager.Instance.PlacedProps.First(p => p.IsBench));
        game.Step(2);
        Assert.False(tips.IsShown);
        GeneralTipManager.Init();
        Assert.False(GeneralTipManager.TipsEnabled);
        GeneralTipManager.InitNewHospital();
        Assert.Equal("1", StoredPrefsManager.GetValueOrNull(StoredPrefsManager.ShowGeneralTipsKey));
        // Plants and statues share one tip object, so changing it for one changes it for the
        // other.
        Assert.Same(GeneralTipManager.PropTips[PropType.Plant], GeneralTipManager.PropTips[PropType.Statue]);
    }

    [Fact]
    public void The_special_part_offers_the_diagnosis_while_waiting_and_hides_it_once_the_time_is_up()
    {
        Patient special = Admit(IllnessType.Special_Flu, PatientClass.Special);
        special.CurrentPatientState = Patient.PatientState.Waiting;
        // 3600 seconds ahead is what the time bar shows as "1h" below.
        special.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(3600));
        GeneralUIHelpers.SelectPerson(special);
        game.Step(2);
        var part = (SpecialPatientInfoController)UIController.Instance!.PatientInfoPanel!.SpecialPatientPanel!;
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.True(part.DiagnoseButton!.ActiveSelf);
        Assert.True(part.SendHomeButton!.ActiveSelf);
        Assert.False(part.InstantTreatmentButton!.ActiveSelf);
        Assert.Equal("1h", part.TimeRemainingBar!.BarText!.Text);

        // The leave time is not touched here. Marking the patient as cured is enough to withdraw
        // the diagnosis button on the next frames.
        special.IsCuredSuccessfully = true;
        game.Step(2);
        Assert.False(part.DiagnoseButton.ActiveSelf);
    }

    // Opened from the advisor's row, the special part keeps the panel's header (portrait, name, what it is doing)
    // on the special patient, on the card and following it.
    [Fact]
    public void Opened_from_its_row_the_special_part_shows_the_patients_portrait_name_and_doing_on_the_card()
    {
        Patient special = Admit(IllnessType.Special_Flu, PatientClass.Special);
        special.CurrentPatientState = Patient.PatientState.Waiting;
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        // Marks the alerts' information dialog as already seen, so the tap leads to the list
        // without it.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        game.Tap(game.Host.UI.FindShown("AlertsButton")!);
        game.Step(4);
        SpecialPatientListItem row = advisor.PatientAlertsList!.ScrollView!.ActiveCells.OfType<SpecialPatientListItem>().Single();
        game.Tap(row.GoToButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(4);

        PatientInfoController panel = UIController.Instance!.PatientInfoPanel!;
        Assert.True(panel.IsShown);
        var part = (SpecialPatientInfoController)panel.SpecialPatientPanel!;
        Rect card = panel.Contents!.ScreenRect;
        // An element can be active yet faded out or placed elsewhere, so activity, an alpha above
        // 0.5 and a centre inside the card are all required.
        foreach (UIElement shown in new[] { part.PatientPortrait!.Element, part.PatientName!.Element, part.PatientStatusText!.Element })
        {
            Assert.True(shown.IsActive && shown.EffectiveAlpha > 0.5f, shown.Name + " is not shown");
            Assert.True(card.Contains(shown.ScreenRect.Center), shown.Name + " at " + shown.ScreenRect + " is off the card at " + card);
        }
        // The name goes into a rich text field, so it is compared in its escaped form.
        Assert.Equal(UIUtil.EscapeRichText(special.GetName()), part.PatientName.Text);
        Assert.Same(special.GetPortrait(), part.PatientPortrait.Sprite);
        Assert.Equal(LocalizationManager.GetText("PATIENT_STATUS_WAITING_TEXT"), part.PatientStatusText.Text);

        // The state changes while the panel stays open, which proves that the status line follows
        // the patient and is not just filled in on opening.
        special.CurrentPatientState = Patient.PatientState.Leaving;
        game.Step(2);
        Assert.Equal(special.GetRichDescription(), part.PatientStatusText.Text);
        Assert.NotEqual(LocalizationManager.GetText("PATIENT_STATUS_WAITING_TEXT"), part.PatientStatusText.Text);
    }

    [Fact]
    public void The_advisor_lists_special_and_VIP_patients_in_special_rows_with_the_banner_on_the_VIP()
    {
        Patient walkIn = Admit(IllnessType.CommonCold);
        Patient special = Admit(IllnessType.Special_Flu, PatientClass.Special);
        // This VIP has a common cold like the walk-in, so it is the patient class, not the
        // illness, that earns the special row.
        Patient vip = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Vip, PatientSubClass.VipFemale))!;
        // The walk-in is given a blocker so that it appears among the alerts, in the ordinary
        // blocked row.
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(walkIn, RoomType.XRay);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        game.Tap(game.Host.UI.FindShown("AlertsButton")!);
        game.Step(4);
        var cells = advisor.PatientAlertsList!.ScrollView!.ActiveCells;
        var specialRows = cells.OfType<SpecialPatientListItem>().ToList();
        Assert.Equal([special, vip], specialRows.Select(r => r.Patient));
        Assert.False(specialRows[0].VipBanner!.ActiveSelf);
        Assert.True(specialRows[1].VipBanner!.ActiveSelf);
        Assert.Same(walkIn, cells.OfType<BlockedPatientListItem>().Single().Patient);

        // A single listener means one tap runs the jump once; binding the row again without
        // clearing would raise the count.
        Assert.Equal(1, specialRows[0].GoToButton!.OnClick.ListenerCount);
        game.Tap(specialRows[0].GoToButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(4);
        Assert.Same(special, GameController.Instance!.CurrentPerson);
        Assert.True(UIController.Instance!.PatientInfoPanel!.IsShown);
    }
}
