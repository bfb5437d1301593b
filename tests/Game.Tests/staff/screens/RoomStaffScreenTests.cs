/*
 * Checks how staff are put into room slots, swapped between them and taken out again through the
 * staff selection screen. The constructor builds the interface; a test then opens a room, hires
 * staff, makes the room current with Select and opens the screen with ShowForSlot or the room
 * panel's button. Choices are made by row, by staff member or by a pointer tap, and results are
 * read back from the room, the staff, the warehouse and the screen's list. Much of that state sits
 * in singletons, and xUnit runs the classes of one collection one after another, so they do not
 * disturb each other's state.
 */
using Wardex.Platform;

/// <summary>
/// The room staff screen over real rooms, hired staff and the warehouse, with the interface root, the room
/// panels and the single-instance container built as the game builds them.
/// </summary>
[Collection("Game")]
public sealed class RoomStaffScreenTests : StaffTestBase
{
    readonly GameController build;
    readonly UIController ui;
    readonly RoomUIController roomPanel;

    public RoomStaffScreenTests()
    {
        AchievementsManager.Instance.Init();
        (ui, build, roomPanel) = RoomPanelTestBase.BuildInterface();
        Host.Step();
    }

    /// <summary>
    /// Looks the singleton up at each use, so it holds a screen only once BuildInterface has run in
    /// the constructor.
    /// </summary>
    static StaffSelectionUIController Screen => StaffSelectionUIController.Instance!;

    static RoomAssignmentStaffListController List => Screen.StaffListController!;

    /// <summary>
    /// ShowForSlot takes a slot index and no room, so the room has to be chosen here first. The
    /// controller's current room, the game state and the panel are set together, as later
    /// assertions read both the controller's room and the panel's.
    /// </summary>
    void Select(Room room)
    {
        build.CurrentRoom = room;
        GameStateManager.Instance.CurrentGameState = GameState.RoomDetails;
        roomPanel.ShowUI(room);
    }

    /// <summary>
    /// Expected texts come from the same localization keys as the screen's, with the value put into
    /// the format's placeholder, so the comparison does not depend on the wording of a language.
    /// </summary>
    static string Text(string key, string value) => string.Format(LocalizationManager.GetText(key), value);

    static WarehouseItemType Gear => WarehouseItemDefinition.StaffItems[0];

    /// <summary>
    /// Checks slot 0 at once, so a later assertion that the gear is gone cannot pass merely because
    /// it was never put on.
    /// </summary>
    static Doctor Equipped(Doctor doctor)
    {
        doctor.AddEquipment([Gear]);
        Assert.True(doctor.EquipmentSlots[0].HasEquipment());
        return doctor;
    }

    /// <summary>
    /// Reads rows 0 to CandidateCount - 1. The hire card is left out because it stands at the row
    /// after the last candidate.
    /// </summary>
    static List<Staff> Candidates()
    {
        var staff = new List<Staff>();
        for (int row = 0; row < List.CandidateCount; row++)
            staff.Add(List.CandidateAt(row)!);
        return staff;
    }

    [Fact]
    public void The_room_panels_staff_button_opens_the_screen_on_the_free_doctors_with_the_hire_card_last()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor free = Hire();
        Hire(nurse: true);
        Select(gp);
        roomPanel.StaffButtonClicked();

        Assert.True(Screen.IsShown);
        Assert.Equal(StaffSelectionUIController.AssignmentListMode.Unassigned, Screen.ListMode);
        Assert.Equal(0, Screen.TabButtonGroupController!.CurrentTabButtonIndex);
        Assert.Equal(Text(LocalizationKeys.RoomStaffSelectionHeadline, gp.GetName()), Screen.HeadlineRoomText!.Text);
        Assert.Equal([free], Candidates());
        // One candidate takes row 0, so the hire card is row 1 and the list has two rows. The
        // nurse is free as well but adds no row, since this slot wants a doctor.
        Assert.Equal((1, 2), (List.HireMoreStaffIndex, List.GetDataCount()));
        Assert.True(Screen.NoStaffDetailsPanel!.SceneObject.ActiveSelf);
        Assert.Equal(Text(LocalizationKeys.RoomStaffNoXAssignedText, PersonManager.GetPersonTypeLocalizedString(PersonType.Doctor, false, false)!), Screen.NoStaffDetailsText!.Text);
        Assert.False(Screen.StaffSelectionPanel!.SceneObject.ActiveSelf);
        Assert.False(Screen.AssignStaffButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Assigning_a_free_doctor_to_the_empty_slot_returns_all_his_gear_to_the_warehouse()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Equipped(Hire());
        // Read after the doctor has been equipped, so the expected rise of one comes from the
        // assignment alone.
        int stock = Warehouse.PlayerWarehouse.GetItemStocks(Gear);
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.SelectStaffListItem(0);
        Assert.True(Screen.AssignStaffButton!.SceneObject.ActiveSelf);
        Screen.AssignStaffButtonClicked();

        Assert.Same(doctor, gp.GetStaffAt(0));
        Assert.Same(gp, doctor.AssignedRoom);
        Assert.False(doctor.EquipmentSlots[0].HasEquipment());
        Assert.Equal(stock + 1, Warehouse.PlayerWarehouse.GetItemStocks(Gear));
        // The screen stays open after the assignment and its details switch from the empty-slot
        // notice to the new occupant.
        Assert.Same(doctor, Screen.StaffSelectionPanel!.SelectedStaff);
        Assert.False(Screen.NoStaffDetailsPanel!.SceneObject.ActiveSelf);
        Assert.Same(doctor, Screen.StaffSelectionPanel.StatsVideoButton!.TargetedStaff);
        Assert.Empty(Candidates());
    }

    [Fact]
    public void Choosing_a_free_doctor_while_one_works_swaps_them_and_both_keep_their_gear()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor working = Equipped(Hire());
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(gp, null, working));
        // Filling an empty slot sends a doctor's gear back to the warehouse, so he is equipped
        // again once he is in the room. Without this the check that he keeps his gear through the
        // swap would fail.
        working.AddEquipment([Gear]);
        Doctor free = Equipped(Hire());
        Select(gp);
        Screen.ShowForSlot(0);
        // Chooses by staff member, where SelectStaffListItem chooses by row; the assign button
        // then works on SelectedStaff either way.
        Screen.StaffSelectionButtonClicked(free);
        Assert.Same(free, Screen.SelectedStaff);
        Screen.AssignStaffButtonClicked();

        Assert.Same(free, gp.GetStaffAt(0));
        Assert.Null(working.AssignedRoom);
        Assert.Equal(Doctor.DoctorState.Inactive, working.CurrentDoctorState);
        Assert.True(working.EquipmentSlots[0].HasEquipment());
        Assert.True(free.EquipmentSlots[0].HasEquipment());
        // The replaced doctor is free again, so he takes the place in the list that the chosen one
        // has left.
        Assert.Equal([working], Candidates());
    }

    [Fact]
    public void A_chosen_doctors_assign_button_leaves_his_stat_bars_in_view_and_a_tap_on_it_swaps()
    {
        // The screen size is fixed before anything is laid out, because the tap and the rectangle
        // checks below work in screen coordinates.
        Host.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor working = Hire();
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(gp, null, working));
        Doctor free = Hire();
        Select(gp);
        Screen.ShowForSlot(0);
        Host.Step();
        // The step before this lets the list lay out and make its cells. The hire card has no
        // staff member to match, and Single fails the test if the doctor's card is missing or
        // doubled.
        StaffSelectionListItem card = List.ScrollView!.ActiveCells.OfType<StaffSelectionListItem>().Single(c => c.AssignedStaff == free);
        Host.Tap(card.CardButton!.Element);
        Host.Step();

        Assert.True(card.SwapButton!.Element.IsShownInHierarchy);
        // Taken after the tap and a further step, when the assign button is showing on the chosen
        // card. Each of the three bars and its title must lie clear of this rectangle.
        Rect swap = card.SwapCard!.Element.ScreenRect;
        StaffAttributesPanel stats = card.StaffAttributesPanel!;
        foreach (LoaderBar bar in new[] { stats.StaffSkillBar!, stats.StaffStaminaBar!, stats.StaffCharismaBar! })
        {
            Assert.False(swap.Overlaps(bar.GetComponent<UIElement>()!.ScreenRect), bar.SceneObject.Name + " is under the assign button");
            Assert.False(swap.Overlaps(bar.BarTitleText!.Element.ScreenRect), bar.SceneObject.Name + "'s title is under the assign button");
        }
        // The tap goes through the pointer, so it also proves that the card's button can be
        // reached and makes the swap without the screen's separate assign button.
        Host.Tap(card.SwapButton.Element);
        Assert.Same(free, gp.GetStaffAt(0));
    }

    [Fact]
    public void The_working_tab_lists_doctors_of_other_rooms_never_the_slots_own()
    {
        Room first = OpenUnstaffedRoom(RoomType.GP);
        Room second = OpenUnstaffedRoom(RoomType.GP);
        Doctor own = Hire(), other = Hire();
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(first, null, own));
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(second, null, other));
        Select(first);
        Screen.ShowForSlot(0);
        // Both doctors have rooms, so the free list is empty, and the working tab then offers the
        // other room's doctor but not the one already in this slot.
        Assert.Empty(Candidates());
        Screen.ShowAssignedStaffList();
        Assert.Equal([other], Candidates());

        // Choosing him swaps the two rooms' doctors.
        Screen.SelectStaffListItem(0);
        Screen.AssignStaffButtonClicked();
        Assert.Same(other, first.GetStaffAt(0));
        Assert.Same(own, second.GetStaffAt(0));
    }

    [Fact]
    public void With_nobody_to_choose_the_hire_card_stands_alone_and_leads_to_the_hiring_screen_for_the_slot()
    {
        StaffHiringManager.Instance.InitHiringManager();
        // The fixed seed makes the generated candidates repeatable. It has to be set before the
        // lists are generated, as they draw on it.
        StaffHiringManager.Instance.RandomSource = new Random(3);
        StaffHiringManager.Instance.GenerateNewHiringLists();
        Room reception = OpenUnstaffedRoom(RoomType.Reception);
        Hire();
        Select(reception);
        Screen.ShowForSlot(0);
        // The only person hired is a doctor and the reception slot takes a nurse, so there are no
        // candidates and the single row is the hire card.
        Assert.Equal((0, 1), (List.CandidateCount, List.GetDataCount()));
        Assert.Equal(Text(LocalizationKeys.RoomStaffNoXAssignedText, PersonManager.GetPersonTypeLocalizedString(PersonType.Nurse, false, false)!), Screen.NoStaffDetailsText!.Text);

        Screen.GoToHiringListButtonClicked();
        Assert.False(Screen.IsShown);
        Assert.Equal(PersonType.Nurse, StaffHiringUIController.Instance!.CurrentHiringMode);
        // The slot travels with the player to the hiring screen, while the current room is cleared
        // on the way.
        Assert.Same(reception.GetStaffSlotAt(0), StaffHiringUIController.Instance.CurrentSlot);
        Assert.Null(build.CurrentRoom);
    }

    [Fact]
    public void After_a_hire_the_screen_returns_on_the_free_list_with_the_new_member()
    {
        StaffHiringManager.Instance.InitHiringManager();
        StaffHiringManager.Instance.RandomSource = new Random(3);
        StaffHiringManager.Instance.GenerateNewHiringLists();
        PlayerProfile.CurrentPlayer.Money = 100000;
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Select(gp);
        Screen.ShowForSlot(0);
        // Leaves the screen on the working tab on purpose, so that finding the free list after the
        // hire shows the mode was reset and not just kept.
        Screen.ShowAssignedStaffList();
        Screen.GoToHiringListButtonClicked();
        StaffHiringUIController hiring = StaffHiringUIController.Instance!;
        DoctorContainer candidate = StaffHiringManager.Instance.DoctorSelection[0];
        hiring.HireListItemClicked(candidate);

        Assert.Same(gp, build.CurrentRoom);
        Assert.True(Screen.IsShown);
        Assert.Equal(StaffSelectionUIController.AssignmentListMode.Unassigned, Screen.ListMode);
        Staff hired = Assert.Single(Candidates());
        // The candidate record and the hired member are different objects, so they are matched by
        // name.
        Assert.Equal(candidate.Name, hired.Name);
    }

    [Fact]
    public void A_room_without_staff_needs_gets_only_its_headline()
    {
        Room cafe = OpenUnstaffedRoom(RoomType.Cafe);
        Assert.False(cafe.RequiresStaff);
        Select(cafe);
        // Refresh is called directly because nothing has opened the screen. It fills in the
        // headline and then leaves the list without a single row, not even the hire card.
        Screen.Refresh(0);
        Assert.Equal(Text(LocalizationKeys.RoomStaffSelectionHeadline, cafe.GetName()), Screen.HeadlineRoomText!.Text);
        Assert.False(Screen.IsShown);
        Assert.Equal(0, List.GetDataCount());
    }

    [Fact]
    public void The_assign_button_waits_for_a_choice_again_after_the_screen_closes_and_opens()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Hire();
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.SelectStaffListItem(0);
        Assert.True(Screen.AssignStaffButton!.SceneObject.ActiveSelf);
        Screen.OnHide();
        // An index of -1 means that no row is selected. Hiding clears the choice, which is why the
        // assign button is gone when the screen opens again.
        Assert.Equal(-1, List.GetSelectedIndex());
        Screen.ShowForSlot(0);
        Assert.False(Screen.AssignStaffButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first row is a room that is built but not yet opened: closing leaves no current room.
    /// The second is an opened room: closing keeps it current and shows it in its panel.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_returns_a_built_unopened_room_to_idle_and_any_other_to_its_panel(bool unopened, bool panelShown)
    {
        // The room is built step by step here, since the unopened case needs a room that has
        // finished construction without being opened.
        Room gp = NewRoom(RoomType.GP);
        gp.FinishConstruction();
        if (!unopened)
            gp.OpenConstructedRoom(true);
        Assert.Equal(unopened, gp.CanBeOpened());
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.OnHide();
        Assert.False(Screen.IsShown);
        Assert.Equal(panelShown ? gp : null, build.CurrentRoom);
        Assert.Equal(panelShown, roomPanel.CurrentRoom == gp);
    }

    [Fact]
    public void Unassigning_sends_the_doctor_off_with_his_gear_handed_back()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(gp, null, doctor));
        // Given after the assignment, which would otherwise have sent the gear back already, and
        // before the stock is read, so the rise of one belongs to the unassignment.
        doctor.AddEquipment([Gear]);
        int stock = Warehouse.PlayerWarehouse.GetItemStocks(Gear);
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.UnassignStaffButtonClicked();

        Assert.Null(gp.GetStaffAt(0));
        Assert.Null(doctor.AssignedRoom);
        Assert.Equal(Doctor.DoctorState.Inactive, doctor.CurrentDoctorState);
        Assert.Equal(stock + 1, Warehouse.PlayerWarehouse.GetItemStocks(Gear));
        Assert.Equal([doctor], Candidates());
        Assert.True(Screen.NoStaffDetailsPanel!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Three refusals, each reported by a false return instead of an exception: no room, a room
    /// that needs no staff, and no second doctor to swap with.
    /// </summary>
    [Fact]
    public void A_failed_assignment_changes_nothing()
    {
        Assert.False(StaffUIHelpers.AssignDoctorToRoom(null, null, Hire()));
        Assert.False(StaffUIHelpers.AssignDoctorToRoom(OpenUnstaffedRoom(RoomType.Cafe), null, Hire()));
        Assert.False(StaffUIHelpers.SwapDoctorRooms(Hire(), null));
    }

    /// <summary>
    /// Tutorials 0 and 3 close the screen after an assignment and clear the current room. Tutorial
    /// 2 is the contrast: a lesson is running, yet the screen stays open on the room. The doctor
    /// gets the slot in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void In_the_staffing_lessons_an_assignment_closes_the_screen_and_returns_to_idle(int tutorial, bool closes)
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        TutorialManager.Instance.StartTutorial(tutorial, 0);
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.SelectStaffListItem(0);
        Screen.AssignStaffButtonClicked();
        Assert.Same(doctor, gp.GetStaffAt(0));
        Assert.Equal(!closes, Screen.IsShown);
        Assert.Equal(closes ? null : gp, build.CurrentRoom);
    }

    [Fact]
    public void The_booster_cell_gives_the_slots_member_a_booster_from_the_warehouse()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        Assert.True(StaffUIHelpers.AssignDoctorToRoom(gp, null, doctor));
        // Low energy leaves room for the booster to raise it, so the later check for more than 1
        // can tell that it worked.
        doctor.CurrentEnergy = 1;
        WarehouseItemType booster = WarehouseItemDefinition.StaffBoosters[0];
        Warehouse.PlayerWarehouse.AddItem(booster, 2);
        Select(gp);
        Screen.ShowForSlot(0);
        Screen.BoosterSlotClicked();
        EquippableItemsListPanel items = EquippableItemsListPanel.Instance!;
        Assert.True(items.IsShown);
        Assert.Same(Screen.BoosterSlotUIItem, items.CurrentSlot);
        // The items panel keeps the clicked slot, and the slot leads to the doctor; that is how
        // the booster picked below reaches him. One of the two stocked boosters is used up,
        // leaving one.
        Assert.Same(doctor, ((StaffBoosterSlot)Screen.BoosterSlotUIItem!.Slot!).GetStaff());

        items.ListItemClicked(booster);
        Assert.True(doctor.CurrentEnergy > 1);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(booster));
    }
}
