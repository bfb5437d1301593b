using Wardex.Platform;

/// <summary>
/// The details of one staff member: portrait, name, status, attribute and status bars, the gear cells, and the
/// rest, back-to-work and fire buttons, which follow the staff member on every fixed step.
/// </summary>
public sealed class StaffListSelectionPanel : Component
{
    public Label? SelectedStaffName { get; set; }
    public Label? SelectedStaffStatus { get; set; }
    public Image? SelectedStaffPortrait { get; set; }
    public StaffAttributesPanel? StaffAttributesPanel { get; set; }
    public StaffStatusPanel? StaffStatusPanel { get; set; }
    public Component? BackToWorkButton { get; set; }
    public Component? RestButton { get; set; }
    public Component? FireButton { get; set; }
    public Label? BackToWorkText { get; set; }

    /// <summary>The staff video of these details; it targets the staff member they show.</summary>
    public StaffStatsVideoActionButton? StatsVideoButton { get; set; }
    public List<EquipmentSlotUIItem> EquipmentSlots { get; } = new();

    Staff? selectedStaff;
    int shownBackToWorkLoss = -1;
    Staff? shownBackToWorkStaff;

    public Staff? SelectedStaff => selectedStaff;

    public void Refresh(Staff? staff)
    {
        if (StatsVideoButton != null)
            StatsVideoButton.TargetedStaff = staff;
        if (staff == null)
        {
            selectedStaff = null;
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        selectedStaff = staff;
        PanelLayout.SetText(SelectedStaffName, staff.GetName());
        PanelLayout.SetText(SelectedStaffStatus, staff.GetShortDescription());
        if (SelectedStaffPortrait != null)
            SelectedStaffPortrait.Sprite = PersonManager.GetStaffPortrait(staff.PersonType, staff.Gender, staff.GetPortraitIndex());
        RefreshButtons();
        StaffAttributesPanel?.Refresh(staff, true);
        StaffStatusPanel?.Refresh(staff);
        BindGearCells(EquipmentSlots, staff);
    }

    /// <summary>Binds gear cell i to the staff member's gear slot i, as far as both go, and redraws it.</summary>
    public static void BindGearCells(List<EquipmentSlotUIItem> cells, Staff staff)
    {
        for (int i = 0; i < cells.Count && i < staff.EquipmentSlots.Count; i++)
        {
            cells[i].Init(staff.EquipmentSlots[i]);
            cells[i].Refresh();
        }
    }

    protected override void FixedUpdate()
    {
        if (selectedStaff == null)
            return;
        RefreshButtons();
        StaffStatusPanel?.Refresh(selectedStaff);
    }

    void RefreshButtons()
    {
        Staff? staff = selectedStaff;
        if (staff == null)
            return;
        bool resting = staff.IsResting;
        // The text is composed only when its number changes, as this runs on every fixed step.
        int loss = resting ? staff.GetHappinessLossFromForceBackToWork() : -1;
        if (resting && (loss != shownBackToWorkLoss || !ReferenceEquals(staff, shownBackToWorkStaff)))
        {
            shownBackToWorkLoss = loss;
            shownBackToWorkStaff = staff;
            PanelLayout.SetText(BackToWorkText, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LocalizationManager.GetText(LocalizationKeys.StaffDialogBacktoworkText), loss, UIUtil.GetInlineIcon(IconType.SadFace)));
        }
        bool show = StaffUIHelpers.CanDisplayRestButton(staff);
        PanelLayout.Toggle(BackToWorkButton, show && resting);
        PanelLayout.Toggle(RestButton, show && !resting);
        PanelLayout.Toggle(FireButton, !resting);
    }

    public void AddEquipAction(Action<EquipmentSlotUIItem>? action)
    {
        foreach (EquipmentSlotUIItem cell in EquipmentSlots)
            cell.AddOnEquipItemAction(action);
    }

    public void AddEquipmentSlotClickAction(Action<EquipmentSlotUIItem>? action)
    {
        foreach (EquipmentSlotUIItem cell in EquipmentSlots)
            cell.AddOnClickAction(action);
    }
}
