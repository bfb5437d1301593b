using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The room staff screen: for one staff slot of the room selected in the hospital, the member working there
/// (details, gear, booster, rest) or a notice that nobody does, and the members who could take the slot,
/// either the free ones or those working in other rooms, with a hire card last. Choosing one assigns him, or
/// swaps him with the slot's member. The screen keeps no room: it always shows the selected one.
/// </summary>
public sealed partial class StaffSelectionUIController : HospitalScreenPanel<StaffSelectionUIController>, IUISingletonBuilder<StaffSelectionUIController>
{
    public const string PanelElementName = "staff_selection";
    public const string MaskElementName = "staff_selection_mask";

    /// <summary>Which candidates the list shows; the number is also the tab's index.</summary>
    public enum AssignmentListMode
    {
        Unassigned = 0,
        Assigned = 1,
    }

    readonly StaffBoosterSlot boosterSlot = new();
    AssignmentListMode assignmentListMode;
    bool initialized;

    public StaffListSelectionPanel? StaffSelectionPanel { get; set; }
    public RoomAssignmentStaffListController? StaffListController { get; set; }
    public TabButtonGroupController? TabButtonGroupController { get; set; }
    public Label? HeadlineRoomText { get; set; }
    public UIElement? NoStaffDetailsPanel { get; set; }
    public Label? NoStaffDetailsText { get; set; }
    public Button? AssignStaffButton { get; set; }
    public Button? GoToStaffButton { get; set; }
    public EquipmentSlotUIItem? BoosterSlotUIItem { get; set; }

    /// <summary>The room staff slot on display.</summary>
    public int CurrentStaffSlotIndex { get; private set; }

    public AssignmentListMode ListMode => assignmentListMode;

    public static Room? CurrentRoom => GameController.Instance?.CurrentRoom;

    /// <summary>The member in the shown slot of the selected room; none without either.</summary>
    public Staff? CurrentRoomStaff => CurrentRoom?.GetStaffAt(CurrentStaffSlotIndex);

    /// <summary>The candidate selected in the list; none when nothing or the hire card is selected.</summary>
    public Staff? SelectedStaff => StaffListController?.GetSelectedStaff();

    public override void Init()
    {
        if (initialized)
            return;
        initialized = true;
        StaffSelectionPanel?.AddEquipAction(EquipAction);
        StaffSelectionPanel?.AddEquipmentSlotClickAction(EquipmentSlotClicked);
        AssignStaffButton?.OnClick.AddListener(AssignStaffButtonClicked);
        CurrentStaffSlotIndex = 0;
    }

    // The room panel under it keeps the side buttons away and gives them back: the screen leaves them be.
    protected override bool HidesHudButtons => false;

    /// <summary>Opens the screen for staff slot <paramref name="index"/> of the selected room (the room panel's staff button).</summary>
    public void ShowForSlot(int index)
    {
        CurrentStaffSlotIndex = index;
        OnShow();
    }

    /// <summary>Opens the screen for the slot's room on its free members.</summary>
    public void OnShow()
    {
        UIController.Instance?.ToggleMainLeftRightButtons(false);
        Refresh(CurrentStaffSlotIndex);
        ChangeTabUnassignedStaffList();
    }

    /// <summary>
    /// Re-reads the selected room, the slot and the registry and shows the screen; a room that needs no staff
    /// gets only its headline and the screen is not shown.
    /// </summary>
    public void Refresh(int index)
    {
        Init();
        if (CurrentRoom is not { } room)
            return;
        PanelLayout.SetText(HeadlineRoomText, string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.GetText(LocalizationKeys.RoomStaffSelectionHeadline), room.GetName()));
        CurrentStaffSlotIndex = index;
        if (!room.RequiresStaff)
            return;
        Staff? staff = CurrentRoomStaff;
        StaffSelectionPanel?.Refresh(staff);
        PanelLayout.Toggle(GoToStaffButton, staff != null);
        RefreshList();
        RefreshNotice();
        RefreshAssignButton();
        ToggleVisibility(true);
    }

    void RefreshList()
    {
        if (CurrentRoom is not { RequiresStaff: true } room || StaffListController == null)
            return;
        List<Staff>? candidates;
        if (assignmentListMode == AssignmentListMode.Assigned)
        {
            candidates = StaffManager.Instance.GetActiveStaffSelectionListForRoom(room.RoomType);
            if (CurrentRoomStaff is { } own)
                candidates?.Remove(own);
        }
        else
            candidates = StaffManager.Instance.GetStaffSelectionListForRoom(room.RoomType);
        StaffListController.ReloadData(candidates);
    }

    void RefreshNotice()
    {
        Room? room = CurrentRoom;
        PanelLayout.Toggle(NoStaffDetailsPanel, CurrentRoomStaff == null);
        string text = "";
        if (room == null)
            text = LocalizationManager.GetText(LocalizationKeys.RoomStaffNostaffassignedText);
        else if (room.GetStaffSlotAt(0) is { } slot)
            text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.RoomStaffNoXAssignedText),
                PersonManager.GetPersonTypeLocalizedString(slot.GetStaffMemberType(), false, false) ?? "");
        PanelLayout.SetText(NoStaffDetailsText, text);
    }

    void RefreshAssignButton() => PanelLayout.Toggle(AssignStaffButton, StaffListController?.IsAnySelected() ?? false);

    /// <summary>The free members, with their tab lit.</summary>
    public void ChangeTabUnassignedStaffList()
    {
        ShowUnassignedStaffList();
        TabButtonGroupController?.TabButtonClicked((int)AssignmentListMode.Unassigned);
    }

    public void ShowUnassignedStaffList() => ShowList(AssignmentListMode.Unassigned);

    public void ShowAssignedStaffList() => ShowList(AssignmentListMode.Assigned);

    void ShowList(AssignmentListMode mode)
    {
        assignmentListMode = mode;
        RefreshList();
        RefreshAssignButton();
    }

    /// <summary>A candidate card was tapped.</summary>
    public void SelectStaffListItem(int row)
    {
        StaffListController?.SetSelectedIndex(row);
        RefreshAssignButton();
    }

    public void StaffSelectionButtonClicked(Staff? staff)
    {
        StaffListController?.SelectStaff(staff);
        RefreshAssignButton();
    }

    /// <summary>The selected candidate takes the slot: swapped with its member, or put into the empty slot bare of gear.</summary>
    public void AssignStaffButtonClicked()
    {
        if (SelectedStaff is not { } candidate)
            return;
        bool assigned = CurrentRoomStaff is { } current
            ? StaffUIHelpers.SwapDoctorRooms(current, candidate)
            : StaffUIHelpers.AssignDoctorToRoom(CurrentRoom, null, candidate);
        if (!assigned)
            return;
        Refresh(CurrentStaffSlotIndex);
        TutorialActionManager.StaffAssigned();
    }

    /// <summary>The slot's member leaves the room with his gear handed back, and the room stops its treatments.</summary>
    public void UnassignStaffButtonClicked()
    {
        if (CurrentRoom is not { RequiresStaff: true } room)
            return;
        StaffUIHelpers.UnassignStaff(CurrentRoomStaff, true);
        room.CancelPeopleRoomInteraction();
        Refresh(CurrentStaffSlotIndex);
    }

    /// <summary>Glides to the slot's member and selects him, closing this screen and the room panel.</summary>
    public void GoToCurrentStaffButtonClicked()
    {
        if (CurrentRoomStaff is not { } staff)
            return;
        GeneralUIHelpers.SelectPerson(staff);
        ToggleVisibility(false);
        UIController.Instance?.RoomPanel?.ToggleVisibility(false);
    }

    /// <summary>The hire card: the hiring screen for this slot, with the hospital back to idle.</summary>
    public void GoToHiringListButtonClicked()
    {
        if (CurrentRoom is not { } room)
            return;
        if (StaffHiringUIController.Instance is { } hiring)
        {
            hiring.ToggleVisibility(true);
            hiring.ShowHiringListForSlot(room.GetStaffSlotAt(CurrentStaffSlotIndex));
        }
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.ToggleMainLeftRightButtons(false);
        ToggleVisibility(false);
    }

    public void RestButtonClicked()
    {
        StaffUIHelpers.RestButtonClicked(CurrentRoomStaff);
        StaffSelectionPanel?.Refresh(CurrentRoomStaff);
    }

    public void EquipmentSlotClicked(EquipmentSlotUIItem cell) => EquippableItemsListPanel.Instance?.Refresh(cell, CurrentRoomStaff);

    public void EquipAction(EquipmentSlotUIItem cell)
    {
        Refresh(CurrentStaffSlotIndex);
        AchievementsManager.Instance.AddProgress(AchievementType.EquipStaff, 0);
    }

    /// <summary>The boosters for the slot's member.</summary>
    public void BoosterSlotClicked()
    {
        if (BoosterSlotUIItem == null || CurrentRoomStaff is not { } staff)
            return;
        boosterSlot.Init(staff);
        EquippableItemsListPanel.ShowBoosters(BoosterSlotUIItem, boosterSlot, staff, _ => StaffSelectionPanel?.Refresh(CurrentRoomStaff));
    }

    protected override void Close() => OnHide();

    /// <summary>
    /// Closing (the cross, the mask): a room built but not yet opened returns the hospital to idle (its panel would only close
    /// itself); any other room's panel comes back. The list forgets its selection.
    /// </summary>
    public void OnHide()
    {
        ToggleVisibility(false);
        if (CurrentRoom is { } room)
        {
            if (room.CanBeOpened())
            {
                GameController.Instance?.RevertToIdle();
                UIController.Instance?.RoomPanel?.ToggleVisibility(false);
                UIController.Instance?.UpdateUIState();
            }
            else
                UIController.Instance?.RoomPanel?.ToggleVisibility(true);
        }
        StaffListController?.DeselectStaff(false);
        if (EquippableItemsListPanel.DoesInstanceExist())
            EquippableItemsListPanel.Instance?.ToggleVisibility(false);
    }
}
