using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The list of the items that fit the tapped slot cell; picking one equips it through the cell. Opened by
/// the room panel's gear cells, the staff screens' gear cells and the boost buttons of patients and staff.
/// </summary>
public sealed class EquippableItemsListPanel : ScreenPanel<EquippableItemsListPanel>, IUISingletonBuilder<EquippableItemsListPanel>
{
    public const string PanelElementName = "equippable_items_panel";
    public const string MaskElementName = "equippable_items_panel_mask";

    // Short enough that its bottom stays clear of the room card's close cross under it.
    static readonly Vector2 PanelSize = new(1100, 270);
    static readonly Vector2 ItemCellSize = new(190, 196);

    public Label? PanelTitle { get; set; }
    public Label? EmptyListNotification { get; set; }

    EquipmentSlotUIItem? currentSlot;
    Person? currentTarget;
    Action<WarehouseItemType>? onClickAction;
    bool refreshOnClick = true;

    public EquipmentListController? EquipmentList { get; set; }

    public EquipmentSlotUIItem? CurrentSlot => currentSlot;

    public bool RefreshOnClick { get => refreshOnClick; set => refreshOnClick = value; }

    /// <summary>Lists the items for the slot cell and shows the panel; <paramref name="target"/> is whom a booster would go to.</summary>
    public void Refresh(EquipmentSlotUIItem? slot, Person? target = null)
    {
        currentSlot = slot;
        currentTarget = target;
        if (slot == null)
            return;
        PanelLayout.SetText(PanelTitle, slot.Slot?.GetName() ?? "");
        RefreshList();
        ToggleVisibility(true);
    }

    /// <summary>
    /// Opens the boosters for a person's booster slot (the patient panel's boost button, the staff screens'
    /// booster cell): the cell is bound to the slot and selected, the list shows every booster the slot takes
    /// with its gain for the person, and <paramref name="afterUse"/> runs when one is given.
    /// </summary>
    public static void ShowBoosters(EquipmentSlotUIItem cell, IEquipmentSlot boosterSlot, Person person, Action<EquipmentSlotUIItem>? afterUse)
    {
        cell.Init(boosterSlot);
        cell.AddOnEquipItemAction(afterUse);
        EquipmentSlotUIItem.SelectedSlot = cell;
        Instance?.Refresh(cell, person);
    }

    void RefreshList()
    {
        if (currentSlot == null || EquipmentList == null)
            return;
        EquipmentList.Refresh(currentSlot.Slot, ListItemClicked, currentTarget);
        PanelLayout.Toggle(EmptyListNotification, EquipmentList.GetDataCount() == 0);
    }

    // A list over the screen that opened it: the HUD's side buttons stay as that screen left them.
    protected override bool HidesHudButtons => false;

    protected override void OnHidden() => EquipmentSlotUIItem.SelectedSlot = null;

    public void ListItemClicked(WarehouseItemType itemType)
    {
        currentSlot?.EquipItem(itemType);
        onClickAction?.Invoke(itemType);
        if (refreshOnClick)
            RefreshList();
    }

    public void SelectListItem(int index) => EquipmentList?.SelectListItem(index);

    public void AddOnClickAction(Action<WarehouseItemType>? action)
    {
        if (action != null)
            onClickAction = action;
    }

    /// <summary>A light mask that closes the panel, and the card with the title and a sideways list of item cells; hidden.</summary>
    public static EquippableItemsListPanel BuildPanel(SceneObject container)
    {
        (EquippableItemsListPanel panel, Image mask) = BuildMask(container, MaskElementName, alpha: 0.25f, tapCloses: true);
        Image card = UINodes.Box(mask.SceneObject, PanelElementName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 70), PanelSize);
        panel.PanelTitle = PanelLayout.Text(card.SceneObject, "PanelTitle", new Vector2(24, 10), new Vector2(800, 44), 28, bold: true);
        AddCross(panel, card, "EquipmentListCloseButton");
        panel.EmptyListNotification = PanelLayout.Text(card.SceneObject, "EmptyListNotification", new Vector2(24, 130), new Vector2(PanelSize.X - 48, 40), 24, Alignment.MiddleCenter);
        panel.EmptyListNotification.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiNoEquipmentAvailable);

        UIElement list = UINodes.Element(card.SceneObject, "EquipmentList", Vector2.Zero, new Vector2(14, 58), new Vector2(PanelSize.X - 28, ItemCellSize.Y + 16));
        var controller = EnhancedListController.Feed<EquipmentListController>(UIList.On(list, 12, new Edges(6, 8, 6, 8), sideways: true), (int)ItemCellSize.X);
        controller.GearCellTemplate = ItemCell<EquipmentUIItem>(list.SceneObject, "EquipmentUIItem");
        controller.BoosterCellTemplate = ItemCell<BoosterUIItem>(list.SceneObject, "BoosterUIItem");
        panel.EquipmentList = controller;
        mask.SceneObject.SetActive(false);
        return panel;
    }

    static T ItemCell<T>(SceneObject parent, string name) where T : EquipmentUIItem, new()
    {
        var cell = ItemCellLayout.Cell<T>(parent, name, ItemCellSize, nameHeight: 0);
        cell.ItemImage!.Element.Place(Vector2.Zero, new Vector2((ItemCellSize.X - 76) / 2, 38), new Vector2(76, 76));
        cell.NameText = PanelLayout.Text(cell.SceneObject, "NameText", new Vector2(8, 6), new Vector2(ItemCellSize.X - 16, 34), 20, Alignment.MiddleCenter, bold: true);
        cell.StoredText = PanelLayout.Text(cell.SceneObject, "StoredText", new Vector2(8, 114), new Vector2(ItemCellSize.X - 16, 26), 18, Alignment.MiddleCenter);
        Image bottom = UINodes.Box(cell.SceneObject, "BottomPanel", PanelLayout.TrackColour, radius: 10);
        bottom.Element.Place(Vector2.Zero, new Vector2(8, 142), new Vector2(ItemCellSize.X - 16, 46));
        bottom.RaycastTarget = false;
        cell.BottomText = UINodes.Text(bottom.SceneObject, "BottomText", "", 19, Alignment.MiddleCenter, Colour.White);
        cell.BottomText.RaycastTarget = false;
        cell.SceneObject.SetActive(false);
        return cell;
    }
}
