using Wardex.Platform;

/// <summary>
/// The details of the staff member selected in the hospital; it follows the selection and closes itself on the
/// first fixed step after the selected person is no longer a staff member.
/// </summary>
public sealed partial class StaffInfoUIController : HospitalScreenPanel<StaffInfoUIController>, IUISingletonBuilder<StaffInfoUIController>
{
    public const string PanelElementName = "staff_info_ui";
    public const string EquipmentPanelElementName = "staff_equipment_panel";

    public StaffListSelectionPanel? StaffSelectionPanel { get; set; }
    public EquipmentSlotUIItem? BoosterSlotUIItem { get; set; }

    readonly StaffBoosterSlot boosterSlot = new();

    public static Staff? CurrentStaff => GameController.Instance?.CurrentPerson as Staff;

    public override void Init()
    {
        StaffSelectionPanel?.AddEquipAction(EquipedAction);
        StaffSelectionPanel?.AddEquipmentSlotClickAction(EquipmentSlotClicked);
    }

    protected override void OnShown()
    {
        if (CurrentStaff == null)
            return;
        HideItemList();
        Refresh();
    }

    public void Refresh()
    {
        if (CurrentStaff is not { } staff)
            return;
        StaffSelectionPanel?.Refresh(staff);
    }

    protected override void FixedUpdate()
    {
        if (IsShown && GameLoopController.ShouldRunUpdate() && CurrentStaff == null)
            OnHide();
    }

    public void EquipmentSlotClicked(EquipmentSlotUIItem? cell)
    {
        if (cell != null)
            EquippableItemsListPanel.Instance?.Refresh(cell, CurrentStaff);
    }

    public void EquipedAction(EquipmentSlotUIItem cell)
    {
        StaffSelectionPanel?.Refresh(CurrentStaff);
        AchievementsManager.Instance.AddProgress(AchievementType.EquipStaff, 0);
    }

    /// <summary>The boosters for the selected staff member.</summary>
    public void BoosterSlotClicked()
    {
        if (BoosterSlotUIItem == null || CurrentStaff is not { } staff)
            return;
        boosterSlot.Init(staff);
        EquippableItemsListPanel.ShowBoosters(BoosterSlotUIItem, boosterSlot, staff, _ => Refresh());
    }

    public void RestButtonClicked()
    {
        StaffUIHelpers.RestButtonClicked(CurrentStaff);
        Refresh();
    }

    public void FireButtonClicked() => StaffUIHelpers.FireButtonClicked(CurrentStaff, null);

    /// <summary>Closes the screen and returns the hospital to its idle selection.</summary>
    protected override void Close() => OnHide();

    public void OnHide()
    {
        ToggleVisibility(false);
        GameController.Instance?.RevertToIdle();
        HideItemList();
    }

    static void HideItemList()
    {
        if (EquippableItemsListPanel.DoesInstanceExist())
            EquippableItemsListPanel.Instance?.ToggleVisibility(false);
    }
}
