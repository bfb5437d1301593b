/*
 * Shows the player's storage and overflow and turns taps into changes of the stock. The current
 * display mode decides what a tap on a storage cell does: in warehouse mode it selects, in
 * overflow mode it also moves the stack out. Cells hold no stock of their own; after a change the
 * handlers redraw the cells from the warehouse's slots, and the card from the selected slot.
 * OnShown sorts the storage, sets the mode and then calls Refresh, which relies on the mode being
 * set. Once the overflow list is found empty, the screen falls back to warehouse mode.
 */
using Wardex.Platform;

/// <summary>
/// The warehouse screen: a grid with one cell per storage slot (empty ones included), the card of the selected
/// item, sort, discard and buy-a-slot buttons, and, while items wait in overflow, the overflow list where whole
/// stacks move between storage and overflow. Reads the warehouse afresh at every refresh.
/// </summary>
public sealed partial class WarehouseUIController : ScreenPanel<WarehouseUIController>, IUISingletonBuilder<WarehouseUIController>
{
    /// <summary>
    /// Besides the meaning of a tap, the mode governs the discard button, which is shown in
    /// warehouse mode only.
    /// </summary>
    public enum DisplayMode
    {
        Warehouse = 0,
        Overflow = 1,
    }

    public const string ScreenElementName = "warehouse_ui";
    public const string MaskElementName = "warehouse_ui_black_mask";

    DisplayMode currentDisplayMode = DisplayMode.Warehouse;
    /// <summary>
    /// This is the slot itself, not a copy of its item and count made here, so it can run empty
    /// while still selected. Readers therefore test IsEmpty as well as null.
    /// </summary>
    WarehouseStorageSlot? selectedSlot;
    /// <summary>
    /// Cell i shows StorageSlots[i]; cells beyond the unlocked slots are kept but hidden.
    /// </summary>
    readonly List<WarehouseUIItemStoredItem> storageSlotItems = new();
    /// <summary>
    /// Grows when more stacks wait than there are cells and does not shrink; spare cells are hidden
    /// for later use.
    /// </summary>
    readonly List<WarehouseUIItemStoredItem> overflowListItems = new();

    public SceneObject? ItemsListParent { get; set; }
    public SceneObject? UnlockSlotButton { get; set; }
    public Label? UnlockSlotPriceText { get; set; }
    public GrayoutPanel? UnlockButtonGrayout { get; set; }
    public WarehouseUIItemInfoCard? SelectedItemCard { get; set; }
    public SceneObject? DeleteItemButton { get; set; }
    public UIElement? OverflowPanel { get; set; }
    public SceneObject? OverflowPanelSpacer { get; set; }
    public SceneObject? OverflowListParent { get; set; }
    public SceneObject? EmptyWarehouseText { get; set; }

    /// <summary>The cell the storage grid is made of (the layout's template, kept hidden).</summary>
    public WarehouseUIItemStoredItem? StoredItemTemplate { get; set; }

    /// <summary>The cell the overflow list grows from.</summary>
    public WarehouseUIItemStoredItem? OverflowItemTemplate { get; set; }

    public DisplayMode CurrentDisplayMode => currentDisplayMode;
    public WarehouseStorageSlot? SelectedSlot => selectedSlot;
    public IReadOnlyList<WarehouseUIItemStoredItem> StorageSlotItems => storageSlotItems;
    public IReadOnlyList<WarehouseUIItemStoredItem> OverflowListItems => overflowListItems;

    /// <summary>
    /// Looked up at each use, so it follows the current player warehouse; OnShown and Refresh check
    /// that there is one before using it.
    /// </summary>
    static Warehouse Stock => Warehouse.PlayerWarehouse;

    /// <summary>
    /// Makes cells for the highest possible number of storage slots up front, so buying a slot only
    /// has to reveal one. Overflow cells are cloned later, when they are needed.
    /// </summary>
    public override void Init()
    {
        if (ItemsListParent != null)
        {
            // Cells already standing in the grid are taken over. The unlock button is passed over
            // because it has no cell component.
            foreach (SceneObject child in ItemsListParent.Children)
                if (child.GetComponent<WarehouseUIItemStoredItem>() is { } cell && cell != StoredItemTemplate)
                    AddStorageCell(cell);
            if (StoredItemTemplate != null)
                for (int i = 0; i < WardexSettings.MaxWarehouseStorageSlots; i++)
                    AddStorageCell(SceneObject.Instantiate(StoredItemTemplate.SceneObject, ItemsListParent).GetComponent<WarehouseUIItemStoredItem>()!);
            // The layout added the button before these clones, so it has to be moved behind them
            // to stand after the last visible cell.
            UnlockSlotButton?.SetAsLastSibling();
        }
        if (OverflowListParent != null)
            foreach (SceneObject child in OverflowListParent.Children)
                if (child.GetComponent<WarehouseUIItemStoredItem>() is { } cell && cell != OverflowItemTemplate)
                    AddOverflowCell(cell);
    }

    void AddStorageCell(WarehouseUIItemStoredItem cell)
    {
        cell.AddOnClickAction(WarehouseItemClicked);
        storageSlotItems.Add(cell);
    }

    void AddOverflowCell(WarehouseUIItemStoredItem cell)
    {
        cell.AddOnClickAction(OverflowItemClicked);
        overflowListItems.Add(cell);
    }

    // The HUD keeps its side buttons under the warehouse.
    protected override bool HidesHudButtons => false;

    /// <summary>
    /// SelectedItem is static and would outlive this showing, so it is cleared together with the
    /// slot.
    /// </summary>
    protected override void OnHidden()
    {
        WarehouseUIItemStoredItem.SelectedItem = null;
        selectedSlot = null;
    }

    protected override void OnShown()
    {
        if (!Warehouse.HasPlayerWarehouse)
            return;
        // Sorted before anything is drawn, so that the cells and the default selection show the
        // sorted order.
        Stock.SortStorage();
        if (Stock.ShouldShowOverflowDialog())
        {
            // The panel goes on before its list is filled, because RefreshOverflowList switches it
            // off again when nothing is waiting.
            ToggleOverflowPanel(true);
            RefreshOverflowList();
            currentDisplayMode = DisplayMode.Overflow;
        }
        else
        {
            currentDisplayMode = DisplayMode.Warehouse;
            ToggleOverflowPanel(false);
        }
        // Comes after the mode is set, as the discard button depends on it.
        Refresh();
    }

    void ToggleOverflowPanel(bool show)
    {
        PanelLayout.Toggle(OverflowPanel, show);
        if (OverflowPanelSpacer != null && OverflowPanelSpacer.ActiveSelf != show)
            OverflowPanelSpacer.SetActive(show);
    }

    /// <summary>
    /// The order matters: the cells are filled first because the default selection looks at the
    /// first one, and the card follows the selection. If the first cell can be clicked, every call
    /// moves the selection back to it; otherwise the earlier selection stays.
    /// </summary>
    public void Refresh()
    {
        if (!Warehouse.HasPlayerWarehouse)
            return;
        RefreshStorageCells();
        RefreshUnlockButton();
        SelectDefaultItem();
        RefreshCard();
        ToggleNode(DeleteItemButton, IsCardShown && currentDisplayMode == DisplayMode.Warehouse);
        ToggleNode(EmptyWarehouseText, Stock.GetStoredItemsCount() < 1);
    }

    bool IsCardShown => SelectedItemCard != null && SelectedItemCard.SceneObject.ActiveSelf;

    static void ToggleNode(SceneObject? node, bool show)
    {
        if (node != null && node.ActiveSelf != show)
            node.SetActive(show);
    }

    /// <summary>
    /// With 12 unlocked slots, cells 0 to 11 get their slot, empty ones included, and the rest get
    /// null and are hidden.
    /// </summary>
    void RefreshStorageCells()
    {
        IReadOnlyList<WarehouseStorageSlot> slots = Stock.StorageSlots;
        for (int i = 0; i < storageSlotItems.Count; i++)
        {
            WarehouseUIItemStoredItem cell = storageSlotItems[i];
            bool used = i < slots.Count;
            cell.RefreshFromSlot(used ? slots[i] : null);
            PanelLayout.Toggle(cell, used);
        }
    }

    /// <summary>
    /// When no slot is left to buy, the tile is hidden and the price is not asked for.
    /// </summary>
    void RefreshUnlockButton()
    {
        if (UnlockSlotButton == null)
            return;
        bool canUnlock = Stock.CanUnlockNewStorageSlot();
        ToggleNode(UnlockSlotButton, canUnlock);
        if (!canUnlock)
            return;
        int price = Stock.GetStorageSlotUnlockPrice();
        PanelLayout.SetText(UnlockSlotPriceText, ItemScreens.Number(price));
        UnlockButtonGrayout?.ToggleGray(!PlayerProfile.CurrentPlayer.CanPay(price, Currency.Premium));
    }

    void SelectDefaultItem()
    {
        if (storageSlotItems.Count > 0 && storageSlotItems[0].CanClick() && storageSlotItems[0].SceneObject.ActiveSelf)
        {
            SelectStorageItem(storageSlotItems[0]);
            // SelectStorageItem sets only the slot, so the cell marked as selected has to be set
            // here, where no tap has taken place.
            WarehouseUIItemStoredItem.SelectedItem = storageSlotItems[0];
        }
    }

    /// <summary>
    /// Remembers the slot and not the cell, because a cell can be redrawn from another slot.
    /// </summary>
    void SelectStorageItem(WarehouseUIItemStoredItem cell)
    {
        selectedSlot = cell.StorageSlot;
        RefreshCard();
    }

    void RefreshCard()
    {
        // False for no selection as well as for an emptied slot; in both cases the card and the
        // discard button are hidden and the card is not filled.
        bool hasUnits = selectedSlot is { IsEmpty: false };
        PanelLayout.Toggle(SelectedItemCard, hasUnits);
        ToggleNode(DeleteItemButton, hasUnits && currentDisplayMode == DisplayMode.Warehouse);
        if (hasUnits)
            SelectedItemCard?.Init(selectedSlot!.ItemType);
    }

    /// <summary>
    /// Selects first, so the card shows the tapped stack; in overflow mode the whole stack then
    /// moves out of storage.
    /// </summary>
    public void WarehouseItemClicked(WarehouseUIItem item)
    {
        if (item is not WarehouseUIItemStoredItem cell)
            return;
        SelectStorageItem(cell);
        if (currentDisplayMode != DisplayMode.Overflow)
            return;
        // Both lists have changed after this call, so both are redrawn before the card.
        Stock.AddSlotToOverflow(cell.StorageSlot);
        RefreshOverflowList();
        RefreshStorageCells();
        RefreshCard();   // the card reads the stock after the move
    }

    public void OverflowItemClicked(WarehouseUIItem item)
    {
        if (item is not WarehouseUIItemStoredItem cell)
            return;
        SelectStorageItem(cell);
        // A refusal leaves the stack in overflow; the tap has then only selected it, and no list
        // needs redrawing.
        if (Stock.RemoveSlotFromOverflow(cell.StorageSlot))
        {
            RefreshOverflowList();
            RefreshStorageCells();
            RefreshCard();
        }
    }

    /// <summary>
    /// Fits the strip to the waiting stacks, or closes it and returns to warehouse mode when there
    /// are none. The mode can thus change inside this call, and RefreshCard, run afterwards, uses
    /// the new one.
    /// </summary>
    void RefreshOverflowList()
    {
        IReadOnlyList<WarehouseStorageSlot> overflow = Stock.OverflowSlots;
        if (overflow.Count == 0)
        {
            currentDisplayMode = DisplayMode.Warehouse;
            ToggleOverflowPanel(false);
            return;
        }
        // Clones only what is missing: with three stacks and one cell, two are added. If only two
        // stacks wait later, the third cell is hidden and used again when needed.
        while (overflowListItems.Count < overflow.Count && OverflowItemTemplate != null && OverflowListParent != null)
            AddOverflowCell(SceneObject.Instantiate(OverflowItemTemplate.SceneObject, OverflowListParent).GetComponent<WarehouseUIItemStoredItem>()!);
        for (int i = 0; i < overflowListItems.Count; i++)
        {
            bool used = i < overflow.Count;
            if (used)
                overflowListItems[i].RefreshFromSlot(overflow[i]);
            PanelLayout.Toggle(overflowListItems[i], used);
        }
    }

    /// <summary>
    /// Changes what a tap on a storage cell does without touching the waiting stacks; Refresh then
    /// brings the discard button back if the card is shown.
    /// </summary>
    public void WarehouseTabButtonClicked()
    {
        currentDisplayMode = DisplayMode.Warehouse;
        Refresh();
    }

    public void SortWarehouseButtonClicked()
    {
        Stock.SortStorage();
        RefreshStorageCells();
    }

    /// <summary>Throws one unit of the selected stack away, without asking.</summary>
    public void DeleteItemButtonClicked()
    {
        // The local keeps hold of the slot, so it can still be used after the selection is cleared
        // below.
        if (selectedSlot is not { IsEmpty: false } slot)
            return;
        // A stack of 3 becomes 2 and stays selected, ready for the next press. A stack of 1
        // becomes empty, so the selection is dropped and RefreshCard hides the card and this
        // button.
        slot.UpdateCount(-1);
        if (slot.IsEmpty)
        {
            selectedSlot = null;
            WarehouseUIItemStoredItem.SelectedItem = null;
        }
        RefreshCard();
        RefreshStorageCells();
        ItemScreens.PlaySound(AudioManager.SoundFXType.InvalidPlacement);
    }

    /// <summary>
    /// A refusal changes nothing and plays no sound.
    /// </summary>
    public void UnlockStorageSlotButtonClicked()
    {
        if (!Stock.TryUnlockNewStorageSlot())
            return;
        // The new slot may have room for waiting stacks, so these are stored before the cells are
        // drawn. If that empties the overflow, RefreshOverflowList closes the strip.
        if (currentDisplayMode == DisplayMode.Overflow)
        {
            Stock.TryToStoreOverflow();
            RefreshOverflowList();
        }
        RefreshStorageCells();
        RefreshUnlockButton();
        ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
    }

    /// <summary>Throws the whole overflow away.</summary>
    public void ClearOverflowButtonClicked()
    {
        // The strip is closed by hand here instead of through RefreshOverflowList, so its cells,
        // the panel and the mode each have to be reset.
        Stock.ClearOverflow();
        foreach (WarehouseUIItemStoredItem cell in overflowListItems)
            PanelLayout.Toggle(cell, false);
        ToggleOverflowPanel(false);
        currentDisplayMode = DisplayMode.Warehouse;
        // The discard button was hidden in overflow mode and returns now if an item is on the
        // card.
        ToggleNode(DeleteItemButton, IsCardShown);
    }
}
