using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The HUD's boosters button and its pop-up: the button carries the icons of the boosters running in the
/// timed slots, the pop-up lists each running booster with its timer and effects, or says none runs.
/// Follows the slots every step, shown or not, so the button's icons are always current.
/// </summary>
public sealed class GlobalBoostersPopupUIController : Component
{
    public const string ButtonName = "GlobalBoostersButton";

    readonly List<WarehouseUIItem> menuBoosterSlots = new();
    readonly List<GlobalTimedBoosterPopupSlotUIItem> activeBoostersDisplay = new();

    public SceneObject? BoostersPopup { get; set; }
    public Label? NoBoostersActiveText { get; set; }

    public IReadOnlyList<WarehouseUIItem> MenuBoosterSlots => menuBoosterSlots;
    public IReadOnlyList<GlobalTimedBoosterPopupSlotUIItem> ActiveBoostersDisplay => activeBoostersDisplay;

    public bool IsPopupShown => BoostersPopup != null && BoostersPopup.ActiveSelf;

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

    public void ToggleVisibility(bool visible)
    {
        if (BoostersPopup == null || BoostersPopup.ActiveSelf == visible)
            return;
        BoostersPopup.SetActive(visible);
        if (visible)
            RefreshSlots();
    }

    /// <summary>The button at the parent's top left and the pop-up under it, hidden.</summary>
    public static GlobalBoostersPopupUIController Build(SceneObject parent, Vector2 position)
    {
        const int slots = GlobalBoosterSlotComponent.MaxBoosterSlots;
        Image pill = UINodes.Box(parent, ButtonName, new Colour(0.07f, 0.11f, 0.18f, 0.8f), radius: 16);
        pill.Element.Place(Vector2.Zero, position, new Vector2(ButtonEnd + slots * IconStep, 36));
        var popup = pill.SceneObject.AddComponent<GlobalBoostersPopupUIController>();
        pill.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.ToggleButtonClicked);
        Label bolt = PanelLayout.Text(pill.SceneObject, "BoostersIcon", new Vector2(6, 0), new Vector2(30, 36), 22, Alignment.MiddleCenter, bold: true);
        bolt.Text = "+";
        bolt.Colour = Colour.FromBytes(121, 247, 49);
        for (int i = 0; i < slots; i++)
        {
            Image holder = PanelLayout.Picture(pill.SceneObject, "MenuBoosterSlot", new Vector2(IconsLeft + i * IconStep, 3), new Vector2(30, 30));
            var icon = holder.SceneObject.AddComponent<WarehouseUIItem>();
            icon.ItemImage = holder;
            holder.SceneObject.SetActive(false);
            popup.menuBoosterSlots.Add(icon);
        }

        var size = new Vector2(460, RowTop * 2 + slots * RowStep);
        Image card = UINodes.Box(pill.SceneObject, "GlobalBoostersPopup", PanelLayout.CardColour, radius: 14);
        card.Element.Place(Vector2.Zero, new Vector2(0, 44), size);
        popup.NoBoostersActiveText = PanelLayout.Text(card.SceneObject, "NoBoostersActiveText", new Vector2(16, RowTop), new Vector2(size.X - 32, RowHeight), 22, Alignment.MiddleCenter);
        popup.NoBoostersActiveText.Wrap = true;
        popup.NoBoostersActiveText.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersNoBoostersActive);
        for (int i = 0; i < slots; i++)
            popup.activeBoostersDisplay.Add(Display(card.SceneObject, new Vector2(RowLeft, RowTop + i * RowStep), new Vector2(size.X - 2 * RowLeft, RowHeight)));
        card.SceneObject.SetActive(false);
        popup.BoostersPopup = card.SceneObject;
        return popup;
    }

    static GlobalTimedBoosterPopupSlotUIItem Display(SceneObject parent, Vector2 position, Vector2 size)
    {
        Image row = UINodes.Box(parent, "ActiveBoosterDisplay", PanelLayout.CellColour, radius: 10);
        row.Element.Place(Vector2.Zero, position, size);
        row.RaycastTarget = false;
        var display = row.SceneObject.AddComponent<GlobalTimedBoosterPopupSlotUIItem>();
        UIElement active = UINodes.Element(row.SceneObject, "ActiveSlotPanel", Vector2.Zero, Vector2.Zero, size);
        display.EquipmentIcon = PanelLayout.Picture(active.SceneObject, "EquipmentIcon", new Vector2(8, 8), new Vector2(44, 44));
        display.EquipmentName = PanelLayout.Text(active.SceneObject, "EquipmentName", new Vector2(58, 6), new Vector2(180, 24), 18, bold: true);
        display.TimerBar = PanelLayout.Bar(active.SceneObject, "TimerBar", new Vector2(58, 32), new Vector2(180, 22));
        display.BoosterEffects = GlobalTimedBoosterEffectsPanel.Build(active.SceneObject, "BoosterEffects", new Vector2(248, 4), new Vector2(size.X - 256, 84),
            new Vector2(size.X - 256, 26), vertical: true);
        display.ActiveSlotPanel = active.SceneObject;
        row.SceneObject.SetActive(false);
        return display;
    }
}
