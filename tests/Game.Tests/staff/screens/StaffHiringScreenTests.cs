/*
 * Checks hiring through the hiring screen: its tabs, cards, prices and the refusals that must
 * leave the purse and the lists untouched. The constructor seeds the random source, generates the
 * candidate lists and only then builds the panel over them. Tests choose a tab with
 * ChangeHiringMode or ShowHiringListForSlot, act on a candidate, and compare the coins, the
 * candidate list and the staff registry with what they were.
 */
using Wardex.Platform;

/// <summary>The hiring screen over the real hiring lists, staff registry and player's purse.</summary>
[Collection("Game")]
public sealed class StaffHiringScreenTests : StaffTestBase
{
    readonly StaffHiringUIController screen;

    static StaffHiringManager Hiring => StaffHiringManager.Instance;

    public StaffHiringScreenTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        Hiring.InitHiringManager();
        // Set before GenerateNewHiringLists, which draws on it, so the same candidates appear on
        // each run.
        Hiring.RandomSource = new Random(11);
        AchievementsManager.Instance.Init();
        PlayerProfile.CurrentPlayer.Level = 10;
        PlayerProfile.CurrentPlayer.Money = 100000;
        PlayerProfile.CurrentPlayer.PremiumMoney = 20;
        GameStateManager.IsLoadingSavingHospital = false;
        Hiring.GenerateNewHiringLists();
        screen = StaffHiringUIController.BuildPanel(SceneObject.Create("Ui"));
    }

    [Fact]
    public void Five_unassigned_doctors_stop_a_doctor_hire_before_any_coin_is_taken_yet_a_nurse_can_be_hired()
    {
        // Hire makes a doctor by default, so this fills the doctors' allowance of unassigned staff
        // exactly. The nurse hired later shows that the limit is counted for each kind separately.
        for (int i = 0; i < WardexSettings.MaxNumberOfInactiveStaff; i++)
            Hire();
        long coins = PlayerProfile.CurrentPlayer.Money;
        screen.ChangeHiringMode(PersonType.Doctor);
        DoctorContainer doctor = Hiring.DoctorSelection[0];
        screen.HireListItemClicked(doctor);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiHiringlistToomanyhiredMessage), ItemScreens.LastInfoMessage);
        // The refusal comes before payment: the purse is unchanged and the candidate is still on
        // offer.
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
        Assert.Contains(doctor, Hiring.DoctorSelection);

        screen.ChangeHiringMode(PersonType.Nurse);
        DoctorContainer nurse = Hiring.NurseSelection[0];
        // TryToHire returns the new staff member, or null when the hire is refused. A success
        // takes the cost from the purse, drops the candidate from the list and registers the nurse
        // as unassigned.
        Staff? hired = screen.TryToHire(nurse);
        Assert.NotNull(hired);
        Assert.Equal(coins - nurse.GetStaffCost(), PlayerProfile.CurrentPlayer.Money);
        Assert.DoesNotContain(nurse, Hiring.NurseSelection);
        Assert.Contains(hired, StaffManager.Instance.GetInactiveStaffMembersOfType(PersonType.Nurse)!);
    }

    [Fact]
    public void A_card_s_bars_show_their_numbers_large_enough_to_read_under_their_titles_inside_the_card()
    {
        screen.ChangeHiringMode(PersonType.Doctor);
        StaffHiringListItem card = screen.StaffHireSelectionButtons[0];
        StaffAttributesPanel bars = card.StaffAttributesPanel!;
        float cardHeight = card.Card!.Element.SizeDelta.Y, nameBottom = card.Name!.Element.AnchoredPosition.Y + card.Name.Element.SizeDelta.Y;
        // Holds the lower edge of whatever was checked last, with Y growing downwards. It starts
        // under the name, and each pass demands that the title begins at or below it and the bar
        // at or below the title's end, then moves it to the bar's end.
        float above = nameBottom;
        foreach (LoaderBar bar in new[] { bars.StaffSkillBar!, bars.StaffStaminaBar!, bars.StaffCharismaBar! })
        {
            UIElement title = bar.BarTitleText!.Element, track = bar.SceneObject.GetComponent<UIElement>()!;
            Assert.True(bar.BarText!.FontSize >= 15, bar.SceneObject.Name + "'s number is " + bar.BarText.FontSize + " px");
            Assert.True(bar.BarTitleText.FontSize >= 14, bar.SceneObject.Name + "'s title is " + bar.BarTitleText.FontSize + " px");
            Assert.True(title.AnchoredPosition.Y >= above, bar.SceneObject.Name + "'s title runs into what stands above it");
            Assert.True(track.AnchoredPosition.Y >= title.AnchoredPosition.Y + title.SizeDelta.Y, bar.SceneObject.Name + " runs into its title");
            above = track.AnchoredPosition.Y + track.SizeDelta.Y;
        }
        // Leaves a margin of 8 at the foot of the card: in a card 200 tall the last bar may end at
        // 192 at the latest.
        Assert.True(above <= cardHeight - 8, "the last bar ends at " + above + " in a card " + cardHeight + " tall");
    }

    [Fact]
    public void Too_few_coins_hire_nobody_and_say_so()
    {
        screen.ChangeHiringMode(PersonType.Doctor);
        DoctorContainer doctor = Hiring.DoctorSelection[0];
        // One coin short is the tightest refusal: for a cost of 500 the purse holds 499, and it
        // must still hold 499 afterwards.
        PlayerProfile.CurrentPlayer.Money = doctor.GetStaffCost() - 1;
        screen.HireListItemClicked(doctor);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText), ItemScreens.LastInfoMessage);
        Assert.Equal(doctor.GetStaffCost() - 1, PlayerProfile.CurrentPlayer.Money);
        Assert.Contains(doctor, Hiring.DoctorSelection);
    }

    [Fact]
    public void A_nurse_room_slot_opens_the_nurse_tab_with_the_first_nurse_selected_and_shows_five_cards_at_most()
    {
        Room reception = OpenUnstaffedRoom(RoomType.Reception);
        // Makes six nurses where five were generated, and does so before the list is shown. The
        // sixth stays in the selection but gets no card, as there are five cards.
        Hiring.NurseSelection.Add(DoctorRecord(nurse: true, name: "Extra Nurse"));
        screen.ShowHiringListForSlot(reception.GetStaffSlotAt(0));
        Assert.Equal((PersonType.Nurse, 1), (screen.CurrentHiringMode, StaffHiringUIController.GetTabButtonIndex(screen.CurrentHiringMode)));
        Assert.Equal(1, screen.TabController!.CurrentTabButtonIndex);
        Assert.Same(screen.StaffHireSelectionButtons[0], screen.CurrentSelectedItem);
        Assert.Same(Hiring.NurseSelection[0], screen.StaffSelectedPanel!.AssignedContainer);
        Assert.Equal(6, Hiring.NurseSelection.Count);
        Assert.All(screen.StaffHireSelectionButtons, card => Assert.True(card.SceneObject.ActiveSelf));
        Assert.Equal(5, screen.StaffHireSelectionButtons.Count);
    }

    [Fact]
    public void A_doctor_card_shows_the_title_and_the_selection_panel_the_bare_name()
    {
        screen.ChangeHiringMode(PersonType.Doctor);
        DoctorContainer doctor = Hiring.DoctorSelection[0];
        Assert.Equal(doctor.GetName(), screen.StaffHireSelectionButtons[0].Name!.Text);
        // Makes sure the two forms of the name differ, since otherwise the card and the panel
        // could show the same text and the test would still pass.
        Assert.NotEqual(doctor.Name, doctor.GetName());
        Assert.Equal(doctor.Name, screen.StaffSelectedPanel!.Name!.Text);
    }

    /// <summary>
    /// The price is 10, so a purse of 10 just covers it and reads white, while 9 reads red.
    /// </summary>
    [Theory]
    [InlineData(10, Constants.HexColorWhite)]
    [InlineData(9, Constants.HexColorRed)]
    public void The_renewal_price_turns_red_below_ten_diamonds_on_the_next_step(int diamonds, string colour)
    {
        screen.Contents!.SceneObject.SetActive(true);
        screen.Refresh();
        Host.Step();
        // The purse changes without a call to Refresh, so the new colour can only come from the
        // panel checking it during the next step.
        PlayerProfile.CurrentPlayer.PremiumMoney = diamonds;
        Host.Step();
        Assert.Equal(UIUtil.GetColoredText(colour, "10"), screen.InstantRefreshListCostLabel!.Text);
    }

    [Theory]
    [InlineData(PersonType.Doctor, 0)]
    [InlineData(PersonType.Nurse, 1)]
    [InlineData(PersonType.Handyman, 2)]
    [InlineData(PersonType.Patient, -1)]
    public void Tabs_are_numbered_doctor_nurse_handyman(PersonType type, int index) =>
        Assert.Equal(index, StaffHiringUIController.GetTabButtonIndex(type));

    /// <summary>
    /// Code 3 is the accepted case and switches to the nurses without an error. Codes 7 and -1 are
    /// refused: the error is logged with the code in it, and the mode stays on the doctors set at
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(3, PersonType.Nurse, false)]
    [InlineData(7, PersonType.Doctor, true)]
    [InlineData(-1, PersonType.Doctor, true)]
    public void A_tab_code_that_is_no_person_type_is_logged_and_changes_nothing(int code, PersonType mode, bool logged)
    {
        screen.ChangeHiringMode(PersonType.Doctor);
        screen.ChangeHiringListButtonClicked(code);
        Assert.Equal(mode, screen.CurrentHiringMode);
        Assert.Equal(logged, WasLogged(LogLevel.Error, "Bad hiring mode code passed : " + code));
    }
}
