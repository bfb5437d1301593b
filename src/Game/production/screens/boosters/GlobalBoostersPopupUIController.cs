using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The HUD's boosters button and its pop-up: the button carries the icons of the boosters running in the
/// timed slots, the pop-up lists each running booster with its timer and effects, or says none runs.
/// Follows the slots every step, shown or not, so the button's icons are always current.
/// </summary>
public sealed partial class GlobalBoostersPopupUIController : HospitalScreen
{
    public const string ButtonName = "GlobalBoostersButton";

    readonly List<WarehouseUIItem> menuBoosterSlots = new();
    readonly List<GlobalTimedBoosterPopupSlotUIItem> activeBoostersDisplay = new();

    public SceneObject? BoostersPopup { get; set; }
    public Label? NoBoostersActiveText { get; set; }

    public IReadOnlyList<WarehouseUIItem> MenuBoosterSlots => menuBoosterSlots;
    public IReadOnlyList<GlobalTimedBoosterPopupSlotUIItem> ActiveBoostersDisplay => activeBoostersDisplay;

    public bool IsPopupShown => IsShown;

    protected override void FixedUpdate() => RefreshSlots();

    public void RefreshSlots()
    {
        IReadOnlyList<GlobalTimedBoosterSlot>? slots = HospitalGlobalEffects.HasInstance ? HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots : null;
        int count = slots?.Count ?? 0;
        bool anyActive = false;
        for (int i = 0; i < menuBoosterSlots.Count; i++)
        {
            bool held = i < count && slots![i].HasEquipment() && slots[i].IsActive;
            WarehouseItemType item = held ? slots![i].GetCurrentEquipment() : WarehouseItemType.NONE;
            if (menuBoosterSlots[i].ItemType != item)
                menuBoosterSlots[i].Init(item);
            ItemScreens.Show(menuBoosterSlots[i].SceneObject, held);
        }
        FitButton();
        for (int i = 0; i < activeBoostersDisplay.Count; i++)
        {
            bool active = i < count && slots![i].HasEquipment() && slots[i].IsActive;
            anyActive |= active;
            GlobalTimedBoosterPopupSlotUIItem display = activeBoostersDisplay[i];
            display.Init(active ? slots![i] : null);
            ItemScreens.Show(display.SceneObject, active);
            if (active && IsPopupShown)
                display.Refresh();
        }
        PanelLayout.Toggle(NoBoostersActiveText, !anyActive);
        // The running boosters stack from the top; the card fits them.
        int rows = 0;
        for (int i = 0; i < activeBoostersDisplay.Count; i++)
            if (activeBoostersDisplay[i].SceneObject.ActiveSelf)
                activeBoostersDisplay[i].GetComponent<UIElement>()!.AnchoredPosition = new Vector2(RowLeft, RowTop + rows++ * RowStep);
        if (BoostersPopup?.GetComponent<UIElement>() is { } card && rows != shownRows)
        {
            card.SizeDelta = new Vector2(card.SizeDelta.X, RowTop * 2 + Math.Max(rows, 1) * RowStep - (RowStep - RowHeight));
            shownRows = rows;
        }
    }

    const float RowLeft = 12, RowTop = 12, RowStep = 100, RowHeight = 92;
    const float IconsLeft = 38, IconStep = 34, ButtonEnd = 40;
    int shownRows = -1, shownIcons = -1;

    // The button holds the icons of the running boosters side by side and no empty room: with none it is the plus alone.
    void FitButton()
    {
        int icons = 0;
        for (int i = 0; i < menuBoosterSlots.Count; i++)
            if (menuBoosterSlots[i].SceneObject.ActiveSelf)
                menuBoosterSlots[i].GetComponent<UIElement>()!.AnchoredPosition = new Vector2(IconsLeft + icons++ * IconStep, 3);
        if (icons == shownIcons || GetComponent<UIElement>() is not { } button)
            return;
        shownIcons = icons;
        button.SizeDelta = new Vector2(ButtonEnd + icons * IconStep, button.SizeDelta.Y);
    }

    public void ToggleButtonClicked() => ToggleVisibility(!IsPopupShown);

    // The HUD keeps its side buttons under the pop-up.
    protected override bool HidesHudButtons => false;

    // The card itself, not every element of its name: a second button (one built beside the HUD's) keeps its own.
    protected override void ShowContents(bool visible)
    {
        if (Contents == null)
            return;
        if (visible)
            Contents.Show(instant: true);
        else
            Contents.Hide(instant: true);
    }

    protected override void OnShown(bool wasShown) => RefreshSlots();
}
