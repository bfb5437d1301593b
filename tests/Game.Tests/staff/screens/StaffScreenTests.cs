/*
 * Checks the staff overview with its scrolling list, the details panel beside it, and the separate
 * details screen that follows the person selected in the game. Overview builds the list under a
 * canvas, Card steps the host so that the cells exist, and Tap presses a card through the pointer.
 * Details builds the panel alone for checks of its bars and buttons, while OpenDetails makes a
 * game controller with a selected person before it shows the screen. Staff are really hired, so
 * firing, resting and equipping act on the same objects that the panels show.
 */
using Wardex.Platform;

/// <summary>The staff overview, its details panel and the staff details screen over real hired staff.</summary>
[Collection("Game")]
public sealed class StaffScreenTests : StaffTestBase
{
    public StaffScreenTests() => LocalizationManager.LoadLanguage(LanguageType.English);

    /// <summary>
    /// The three callbacks do nothing, so tests using this panel look at what it shows and call the
    /// helpers directly for actions.
    /// </summary>
    static StaffListSelectionPanel Details() =>
        StaffPanelController.BuildDetails(SceneObject.Create("Details"), () => { }, () => { }, () => { }).Panel;

    /// <summary>
    /// The rows follow (value + 5) / 55: 5 gives 10 / 55, about 0.18, 20 gives about 0.45, and 50
    /// gives exactly a full bar. The lowest value therefore still shows some fill. Results are
    /// compared to five decimals.
    /// </summary>
    [Theory]
    [InlineData(5, 10f / 55)]
    [InlineData(20, 25f / 55)]
    [InlineData(50, 1f)]
    public void A_bar_fills_from_the_value_plus_the_lowest_over_the_whole_range(int value, float fill) =>
        Assert.Equal(fill, StaffAttributesPanel.BarFill(value), 5);

    [Fact]
    public void Gear_bonus_reads_red_on_a_selected_card_green_otherwise_and_never_piles_up()
    {
        Doctor doctor = Hire(skill: 20);
        StaffListSelectionPanel details = Details();
        details.Refresh(doctor);
        LoaderBar skillBar = details.StaffAttributesPanel!.StaffSkillBar!;
        Assert.Equal("20", skillBar.BarText!.Text);
        Assert.Equal("", details.StaffAttributesPanel.GearBonusTitleLabel!.Text);

        // Takes the first item that raises skill, since gear without a skill bonus would leave the
        // bar's text plain.
        WarehouseItemType gear = WarehouseItemDefinition.StaffItems.First(i => WarehouseItemDefinition.GetItemSkillBonus(i) > 0);
        int bonus = WarehouseItemDefinition.GetItemSkillBonus(gear);
        doctor.AddEquipment([gear]);
        int total = doctor.GetTotalSkill();
        string red = total + "<color=" + Constants.HexColorRed + "> +" + bonus + "</color>";
        // Refreshed twice on purpose: the text must be rebuilt from the doctor each time, and a
        // bonus appended to the old text would show up twice.
        details.Refresh(doctor);
        details.Refresh(doctor);
        Assert.Equal(red, skillBar.BarText.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.StaffListGearBonusTxt), details.StaffAttributesPanel.GearBonusTitleLabel.Text);

        // The second argument says whether the card is selected; with false the same bonus turns
        // from red to green.
        details.StaffAttributesPanel.Refresh(doctor, false);
        Assert.Equal(total + "<color=" + Constants.HexColorGreen + "> +" + bonus + "</color>", skillBar.BarText.Text);
    }

    [Fact]
    public void Full_energy_offers_neither_rest_nor_back_to_work_and_a_resting_member_cannot_be_fired()
    {
        Doctor doctor = Hire();
        StaffListSelectionPanel details = Details();
        details.Refresh(doctor);
        Assert.Equal((false, false, true), Buttons(details));
        // With full energy the request is ignored, so he is neither resting nor marked to rest.
        StaffUIHelpers.RestButtonClicked(doctor);
        Assert.False(doctor.IsResting || doctor.ShouldRest);

        // Half of his stamina is below full, which is enough for the rest button to appear; he can
        // still be fired.
        doctor.CurrentEnergy = doctor.GetTotalStamina() / 2f;
        details.Refresh(doctor);
        Assert.Equal((true, false, true), Buttons(details));

        doctor.IsResting = true;
        details.Refresh(doctor);
        Assert.Equal((false, true, false), Buttons(details));
        // The second placeholder is filled with nothing here, so the full text may differ from the
        // panel's. Only the first five characters are compared.
        Assert.StartsWith(string.Format(LocalizationManager.GetText(LocalizationKeys.StaffDialogBacktoworkText), doctor.GetHappinessLossFromForceBackToWork(), "")[..5],
            details.BackToWorkText!.Text);
    }

    /// <summary>The overview under a canvas, so its list lays out and makes the cards of the rows in view.</summary>
    static StaffPanelController Overview()
    {
        SceneObject root = SceneObject.Create("Ui");
        root.AddComponent<Canvas>();
        return StaffPanelController.BuildPanel(root);
    }

    /// <summary>The card showing the row, once the list has laid out.</summary>
    StaffListItem Card(StaffPanelController overview, int row)
    {
        Host.Step();
        // Finds the card by its row number, as only rows in view have one; Single fails if the row
        // is out of view. Ask for it again after the list changes, since the step before may lay
        // the cards out anew.
        return overview.StaffList!.ScrollView!.ActiveCells.Cast<StaffListItem>().Single(c => c.DataIndex == row);
    }

    /// <summary>A tap through the pointer on the card's button, on a 1280 by 720 screen.</summary>
    void Tap(StaffListItem card)
    {
        Host.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        Host.Tap(card.CardButton!.Element);
    }

    /// <summary>
    /// The order is rest, back to work, fire, and the tuples in the assertions are read in that
    /// order.
    /// </summary>
    static (bool, bool, bool) Buttons(StaffListSelectionPanel details) =>
        (details.RestButton!.SceneObject.ActiveSelf, details.BackToWorkButton!.SceneObject.ActiveSelf, details.FireButton!.SceneObject.ActiveSelf);

    /// <summary>
    /// Both rows have an empty supply, and only the handyman's state decides. With full supplies
    /// the button is withheld in either state.
    /// </summary>
    [Theory]
    [InlineData(Handyman.HandymanState.Wandering, true)]
    [InlineData(Handyman.HandymanState.ReturningToCloset, false)]
    public void A_handyman_short_of_supplies_can_rest_unless_already_on_his_way_to_the_closet(Handyman.HandymanState state, bool canRest)
    {
        Room closet = OpenUnstaffedRoom(RoomType.HandymanCloset);
        Handyman handyman = HireHandyman(closet, state, Cell(0, 0));
        handyman.Supplies = 0;
        Assert.Equal(canRest, StaffUIHelpers.CanDisplayRestButton(handyman));
        handyman.Supplies = handyman.GetMaxSupplies();
        Assert.False(StaffUIHelpers.CanDisplayRestButton(handyman));
    }

    [Fact]
    public void The_overview_starts_on_the_doctors_and_firing_selects_the_row_before()
    {
        Doctor[] doctors = [Hire(skill: 10), Hire(skill: 20), Hire(skill: 30), Hire(skill: 40)];
        Hire(nurse: true);
        StaffPanelController overview = Overview();
        // Moves to the nurses and picks a row first, so that opening the overview has something to
        // reset. It must come back to the doctors with row 0 selected.
        overview.ShowNursesButtonClicked();
        Assert.Single(overview.ListData);
        overview.StaffListItemClicked(0);
        overview.ToggleVisibility(true);
        Assert.Equal((PersonType.Doctor, 0), (overview.CurrentListMode, overview.SelectedIndex));
        Assert.Same(doctors[0], overview.SelectedStaffInfoPanel!.SelectedStaff);
        Assert.True(Card(overview, 0).IsSelected);
        Assert.False(Card(overview, 1).IsSelected);

        Tap(Card(overview, 2));
        Assert.Equal(2, overview.SelectedIndex);
        StaffUIHelpers.ConfirmFireStaff(doctors[2]);
        // Firing comes first, then the overview is told which row was lost. Row 2 is gone from
        // four, so the selection moves to row 1 and the fourth doctor moves up to row 2.
        overview.StaffFired(2);
        Assert.Equal(1, overview.SelectedIndex);
        Assert.Equal([doctors[0], doctors[1], doctors[3]], overview.ListData);

        Tap(Card(overview, 0));
        StaffUIHelpers.ConfirmFireStaff(doctors[0]);
        // There is no row before the first, so the selection stays at 0 instead of falling to -1.
        // The doctor who was in row 1 has moved up and is now the selected one.
        overview.StaffFired(0);
        Assert.Equal(0, overview.SelectedIndex);
        Assert.Same(doctors[1], overview.GetSelectedStaff());
    }

    [Fact]
    public void A_long_list_makes_cards_only_for_the_rows_in_view_and_a_card_scrolled_to_selects_its_member()
    {
        var doctors = new List<Doctor>();
        for (int i = 0; i < 12; i++)
            doctors.Add(Hire(skill: 10 + i));
        StaffPanelController overview = Overview();
        overview.ToggleVisibility(true);
        Host.Step();
        ListView view = overview.StaffList!.ScrollView!;
        // At least one card and fewer than the twelve rows: the list makes cells for what is in
        // view and not for the whole data.
        Assert.InRange(view.ActiveCells.Count, 1, 11);

        // Row 11 is the last of twelve. The jump only moves the view; its card is made by the step
        // inside Card, after which it can be tapped.
        view.JumpToDataIndex(11);
        StaffListItem last = Card(overview, 11);
        Assert.Same(doctors[11], last.Staff);
        Tap(last);
        Assert.Equal(11, overview.SelectedIndex);
        Assert.Same(doctors[11], overview.SelectedStaffInfoPanel!.SelectedStaff);
        Assert.True(Card(overview, 11).IsSelected);
    }

    [Fact]
    public void The_button_of_the_kind_the_list_shows_is_lit_as_a_selected_tab()
    {
        Hire();
        Hire(nurse: true);
        StaffPanelController overview = Overview();
        overview.ToggleVisibility(true);
        Host.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        Host.Step(10);
        // Finds the lit button by its colour alone, and Single makes the test fail when none or
        // more than one is lit.
        PersonType Lit() => overview.KindButtons.Single(b => b.Box.Colour == TabRowLayout.TabSelectedColour).Kind;
        Assert.Equal(PersonType.Doctor, Lit());
        Host.Tap(overview.SceneObject.FindDeep("NursesTabButton")!.GetComponent<UIElement>()!);
        Assert.Equal(PersonType.Nurse, overview.CurrentListMode);
        Assert.Equal(PersonType.Nurse, Lit());
        Assert.All(overview.KindButtons.Where(b => b.Kind != PersonType.Nurse), b => Assert.Equal(PanelLayout.NeutralButtonColour, b.Box.Colour));
        // Closing and opening again returns to the doctors, and the lit button has to follow
        // although nobody tapped it.
        overview.ToggleVisibility(false);
        overview.ToggleVisibility(true);
        Assert.Equal(PersonType.Doctor, Lit());
    }

    /// <summary>
    /// A doctor is hired so that the staff is not empty as a whole. The nurse list still has no
    /// row, so nobody can be selected and the details panel is hidden.
    /// </summary>
    [Fact]
    public void A_nurse_list_without_nurses_hides_the_details()
    {
        Hire();
        StaffPanelController overview = Overview();
        overview.ToggleVisibility(true);
        overview.ShowNursesButtonClicked();
        Assert.Empty(overview.ListData);
        Assert.False(overview.SelectedStaffInfoPanel!.SceneObject.ActiveSelf);
        Host.Step();
        Assert.Empty(overview.StaffList!.ScrollView!.ActiveCells);
    }

    [Fact]
    public void The_details_screen_closes_on_the_step_after_the_selection_stops_being_staff()
    {
        Doctor doctor = Hire();
        (GameController game, StaffInfoUIController details) = OpenDetails(doctor);
        Host.Step();
        Assert.True(details.IsShown);
        Assert.Same(doctor, details.StaffSelectionPanel!.SelectedStaff);

        // The screen is not told about this; it notices during the next step that the selected
        // person is no longer staff and closes itself.
        game.CurrentPerson = null;
        Host.Step();
        Assert.False(details.IsShown);
    }

    [Fact]
    public void The_details_screens_staff_video_raises_the_shown_doctors_happiness_and_hides_during_the_tutorial()
    {
        // The video has to be loaded before it can be offered, so the host is stepped and the
        // loaded flag checked before the screen is opened.
        MobusiImplementation videos = RewardVideoFixture.Start(Host.Host);
        Host.Step(4);
        Assert.True(videos.IsRVLoaded);
        Doctor doctor = Hire();
        // Starting from zero makes the final happiness equal to the reward: a fifth of the
        // maximum, so 20 for a maximum of 100.
        doctor.Happiness = 0;
        (_, StaffInfoUIController details) = OpenDetails(doctor);
        Host.Step(2);
        // The argument true includes inactive objects, so the button is found whether or not it is
        // showing.
        var video = details.GetComponentsInChildren<StaffStatsVideoActionButton>(true).Single();
        SceneObject button = video.SceneObject.FindChild("VideoButton")!;
        video.Refresh();
        Assert.True(button.ActiveSelf);
        Assert.Same(doctor, video.TargetedStaff);

        video.OnClick();
        Host.Step(4);
        Assert.Equal(0.2f * doctor.MaxHappiness, doctor.Happiness, 3);

        TutorialManager.Instance.StartTutorial(1, 0);
        video.Refresh();
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_staff_videos_offer_reads_on_one_line_inside_its_pill()
    {
        Host.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        SceneObject canvas = SceneObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        UIElement card = UINodes.Element(canvas, "Card", System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(530, 540));
        StaffPanelController.BuildDetails(card.SceneObject, () => { }, () => { }, () => { });
        var video = card.SceneObject.GetComponentsInChildren<StaffStatsVideoActionButton>(true).Single();
        Label caption = video.ButtonLabel!;
        bool testing = WardexSettings.IsTesting;
        WardexSettings.IsTesting = false;   // the English offer itself, not its key
        caption.Text = video.GetButtonLabelText();
        // The flag is static and shared with other tests, so the saved value goes back as soon as
        // the caption has been read.
        WardexSettings.IsTesting = testing;
        // The line count and the fit scale below describe the last layout, so the new caption has
        // to be laid out first.
        Host.Host.UI.LayoutIfDirty();
        Assert.True(caption.Text.Contains("member.", StringComparison.Ordinal), "the caption reads " + caption.Text);
        // One line (the last word used to wrap onto a line of its own), no smaller than a readable size. The test
        // measurer is wider than the window's font, so whether the very end fits is left to the window's picture.
        Assert.Equal(1, caption.LineCount);
        // The drawn size is the font size times the shrink applied to make it fit: 20 at a scale
        // of 0.8 is drawn at 16. Checking the font size alone would miss text shrunk too far.
        Assert.True(caption.FontSize * caption.FitScale >= Label.DefaultSmallestSize, "drawn at " + caption.FontSize * caption.FitScale);
    }

    // The details screen on the staff member selected in the hospital.
    (GameController Game, StaffInfoUIController Details) OpenDetails(Staff staff)
    {
        GameStateManager.IsLoadingSavingHospital = false;
        var game = SceneObject.Create("GameController").AddComponent<GameController>();
        Host.Step();
        // The person is set before the screen is shown, because the screen closes on a step that
        // finds no staff member selected.
        game.CurrentPerson = staff;
        StaffInfoUIController details = StaffInfoUIController.BuildPanel(SceneObject.Create("Ui"));
        details.ToggleVisibility(true);
        return (game, details);
    }
}
