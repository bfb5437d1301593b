using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The details of the staff member selected in the hospital; it follows the selection and closes itself on the
/// first fixed step after the selected person is no longer a staff member.
/// </summary>
public sealed class StaffInfoUIController : UISingleton<StaffInfoUIController>, IUISingletonBuilder<StaffInfoUIController>
{
    public const string PanelElementName = "staff_info_ui";
    public const string EquipmentPanelElementName = "staff_equipment_panel";

    public static readonly string[] ScreenElementNames = [PanelElementName, EquipmentPanelElementName];

    static readonly Vector2 PanelSize = new(560, 560);

    public StaffListSelectionPanel? StaffSelectionPanel { get; set; }
    public EquipmentSlotUIItem? BoosterSlotUIItem { get; set; }

    readonly StaffBoosterSlot boosterSlot = new();

    bool shown;

    public bool IsShown => shown;

    public static Staff? CurrentStaff => GameController.Instance?.CurrentPerson as Staff;

    public override void Init()
    {
        StaffSelectionPanel?.AddEquipAction(EquipedAction);
        StaffSelectionPanel?.AddEquipmentSlotClickAction(EquipmentSlotClicked);
    }

    public override void ToggleVisibility(bool visible)
    {
        foreach (string name in ScreenElementNames)
            UIUtil.ShowHideUiElement(name, visible, false);
        UIController.Instance?.ToggleMainLeftRightButtons(!visible);
        shown = visible;
        if (visible)
            OnShow();
    }

    public void OnShow()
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
        StaffStatsVideoActionButton.SetTargetedStaff(staff);
    }

    protected override void FixedUpdate()
    {
        if (shown && GameLoopController.ShouldRunUpdate() && CurrentStaff == null)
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

    public static StaffInfoUIController BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, nameof(StaffInfoUIController));
        var panel = root.SceneObject.AddComponent<StaffInfoUIController>();
        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(1, 0.5f), new Vector2(-16, 0), PanelSize);
        PanelLayout.CloseButton(card, panel.OnHide).SceneObject.Name = "StaffInfoCloseButton";
        UIElement details = UINodes.Element(card.SceneObject, EquipmentPanelElementName, Vector2.Zero, new Vector2(15, 10), new Vector2(530, 540));
        (panel.StaffSelectionPanel, panel.BoosterSlotUIItem) = StaffPanelController.BuildDetails(details.SceneObject, panel.RestButtonClicked, panel.BoosterSlotClicked, panel.FireButtonClicked);
        return panel;
    }
}
