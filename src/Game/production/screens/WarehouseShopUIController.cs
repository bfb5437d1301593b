/*
 * Drives the shop on the nodes its layout stored in the properties. Init clones the item and
 * production cells once, and from then on Refresh only updates, shows or hides them. Showing the
 * screen, a claim, a successful order and a bought slot all end in Refresh, which does nothing
 * while there is no player warehouse. A tab change first sets the visible view through
 * ToggleDisplay, then marks the button through SelectTab, and for the two booster tabs opens the
 * crafting screen last.
 */
using Wardex.Platform;

/// <summary>
/// The production shop: four tabs (ordering patient boosters, the daily store, the pharma factory and the
/// booster lab), the producible items with their prices and levels, and the production cells with the
/// button that buys the next slot. Reads the productions afresh at every refresh.
/// </summary>
public sealed partial class WarehouseShopUIController : ScreenPanel<WarehouseShopUIController>, IUISingletonBuilder<WarehouseShopUIController>, IWarehouseShopPanel
{
    public const string ContentsElementName = "medical_store_contents";
    public const string FoundActiveItemError = "Found one active item in the warehouse shop producable items list - will disable it";


    /// <summary>
    /// These numbers are also positions in the layout's Tabs array and in the group's TabButtons,
    /// so they must change together with the order there.
    /// </summary>
    public const int ProductionTab = 0, DailyTab = 1, PharmaFactoryTab = 2, BoosterLabTab = 3;

    /// <summary>
    /// Sorted by the comparer, so going through the values gives the order on screen. Two items the
    /// comparer calls equal would share one entry, and the later cell would replace the earlier
    /// one.
    /// </summary>
    readonly SortedDictionary<WarehouseItemType, WarehouseUIItemProducableItem> producableItems = new(WarehouseItemDefinition.ProducableItemsComparer.Instance);
    /// <summary>
    /// The index is the slot number: cell i shows the slot that Production.GetSlot(i) returns.
    /// </summary>
    readonly List<WarehouseProductionSlotUIItem> productionSlots = new();
    bool initialized;

    public SceneObject? ProducableItemsParent { get; set; }
    public WarehouseUIItemProducableItem? ProducableItemTemplate { get; set; }
    public SceneObject? ProductionSlotsList { get; set; }
    public WarehouseProductionSlotUIItem? ProductionSlotTemplate { get; set; }
    public SceneObject? UnlockNewSlotButton { get; set; }
    public Label? UnlockNewSlotCostText { get; set; }
    public GrayoutPanel? UnlockNewSlotGrayout { get; set; }
    public DailyStoreUIPanel? DailyStorePanel { get; set; }
    public SceneObject? ProductionPanel { get; set; }
    public SceneObject? PharmaFactoryButton { get; set; }
    public SceneObject? BoosterLabButton { get; set; }
    public TabButtonGroupController? TabButtonGroupController { get; set; }

    /// <summary>The crafting screen, the contents of the pharma-factory and booster-lab tabs.</summary>
    public CraftingUIController? Crafting { get; set; }

    public IReadOnlyDictionary<WarehouseItemType, WarehouseUIItemProducableItem> ProducableItems => producableItems;
    public IReadOnlyList<WarehouseProductionSlotUIItem> ProductionSlots => productionSlots;

    /// <summary>The tab shown last (production, daily store, pharma factory, booster lab).</summary>
    public int CurrentTab { get; private set; }


    /// <summary>
    /// Looked up at each use instead of being stored, so it follows the current player warehouse.
    /// It needs one to exist, which Refresh and OnProducableItemClick check first.
    /// </summary>
    static WarehouseProductionComponent Production => Warehouse.PlayerWarehouse.Production;

    /// <summary>
    /// A second call returns at once; without the flag it would clone every item again and replace
    /// the entries, leaving the first cells in the grid with nobody to refresh them.
    /// </summary>
    public override void Init()
    {
        if (initialized)
            return;
        initialized = true;
        CreateProducableItems();
        CreateProductionCells();
    }

    /// <summary>
    /// Clones one cell for each producible item, then puts the clones in the comparer's order.
    /// Without a grid or a template the list stays empty and the refreshes have nothing to do.
    /// </summary>
    void CreateProducableItems()
    {
        if (ProducableItemsParent == null || ProducableItemTemplate == null)
            return;
        // The layout keeps its template outside the grid, so no active child is expected here. One
        // that turns up is logged and hidden, so that it does not stand among the real items as a
        // dead cell.
        foreach (SceneObject child in ProducableItemsParent.Children)
            if (child.ActiveSelf)
            {
                Log.Error(FoundActiveItemError);
                child.SetActive(false);
            }
        foreach (WarehouseItemType item in WarehouseItemDefinition.ProducableItems)
        {
            // The clone inherits the template's hidden state; it gets its item before it is
            // switched on, so it never shows without one.
            var cell = SceneObject.Instantiate(ProducableItemTemplate.SceneObject, ProducableItemsParent).GetComponent<WarehouseUIItemProducableItem>()!;
            cell.Init(item);
            cell.SceneObject.SetActive(true);
            cell.AddOnClickAction(OnProducableItemClick);
            producableItems[item] = cell;
        }
        // Clones were appended in the order of ProducableItems, which need not be the comparer's.
        // If the third clone made comes first in the sorted order, it gets index 0 and moves to
        // the front of the grid.
        int index = 0;
        foreach (WarehouseUIItemProducableItem cell in producableItems.Values)
            cell.SceneObject.SiblingIndex = index++;
    }

    /// <summary>
    /// Takes over cells already in the column, then clones the template up to the cap. With two
    /// found and a cap of five, three are cloned. The unlock button is a child too, but has no cell
    /// component and is passed over.
    /// </summary>
    void CreateProductionCells()
    {
        if (ProductionSlotsList == null)
            return;
        foreach (SceneObject child in ProductionSlotsList.Children)
            if (child.GetComponent<WarehouseProductionSlotUIItem>() is { } cell && cell != ProductionSlotTemplate)
                AddProductionCell(cell);
        // The template is tested in the loop condition, so a missing one ends the loop instead of
        // leaving it waiting for a count that cannot grow.
        while (productionSlots.Count < WardexSettings.MaxWarehouseProductionSlots && ProductionSlotTemplate != null)
            AddProductionCell(SceneObject.Instantiate(ProductionSlotTemplate.SceneObject, ProductionSlotsList).GetComponent<WarehouseProductionSlotUIItem>()!);
    }

    /// <summary>
    /// A claim changes more than its own cell, since stored counts and free slots move with it, so
    /// it refreshes the whole shop.
    /// </summary>
    void AddProductionCell(WarehouseProductionSlotUIItem cell)
    {
        cell.OnClaimed = Refresh;
        productionSlots.Add(cell);
    }

    protected override void OnShown() => Refresh();

    /// <summary>
    /// The crafting screen is hidden along with the shop because it is the content of two of its
    /// tabs. Of the booster screens, only those that already exist are told.
    /// </summary>
    protected override void OnHidden()
    {
        Refresh();
        HideCrafting();
        // Boosters made in the shop may now be used on the booster screens behind it.
        if (GlobalEffectsUIController.DoesInstanceExist())
            GlobalEffectsUIController.Instance?.CraftingUIHidden();
        if (PatientOverviewUIController.DoesInstanceExist())
            PatientOverviewUIController.Instance?.CraftingUIHidden();
    }

    /// <summary>
    /// The checks come before the four steps because they read the player warehouse's production.
    /// </summary>
    public void Refresh()
    {
        if (!Warehouse.HasPlayerWarehouse)
            return;
        RefreshProductionSlots();
        RefreshUnlockSlotButton();
        RefreshProducableItems();
        RefreshButtons();
    }

    /// <summary>
    /// A null slot means the player does not have that one, so its cell is hidden. With three slots
    /// and five cells, cells 0 to 2 are filled and shown, 3 and 4 hidden. Buying a slot therefore
    /// only reveals a cell that Init already made.
    /// </summary>
    void RefreshProductionSlots()
    {
        for (int i = 0; i < productionSlots.Count; i++)
        {
            WarehouseProductionSlot? slot = Production.GetSlot(i);
            WarehouseProductionSlotUIItem cell = productionSlots[i];
            if (slot != null)
            {
                cell.Init(slot);
                cell.RefreshSlotUI();
            }
            // Toggled after filling, so a cell that appears already carries its slot.
            PanelLayout.Toggle(cell, slot != null);
        }
    }

    void RefreshUnlockSlotButton()
    {
        if (UnlockNewSlotButton == null)
            return;
        bool canUnlock = Production.CanUnlockNewProductionSlot();
        if (UnlockNewSlotButton.ActiveSelf != canUnlock)
            UnlockNewSlotButton.SetActive(canUnlock);
        // When no further slot can be bought the button is hidden and no price is asked for.
        if (!canUnlock)
            return;
        // The layout put the button into the column before Init appended the clones, so it has to
        // be moved to stand under the last visible cell.
        UnlockNewSlotButton.SetAsLastSibling();
        int price = Production.GetProductionSlotUnlockPrice();
        PanelLayout.SetText(UnlockNewSlotCostText, ItemScreens.Number(price));
        // Gray only shows that the premium currency is short; whether the purchase goes through is
        // settled by TryUnlockNewProductionSlot.
        UnlockNewSlotGrayout?.ToggleGray(!PlayerProfile.CurrentPlayer.CanPay(price, Currency.Premium));
    }

    void RefreshProducableItems()
    {
        foreach (WarehouseUIItemProducableItem cell in producableItems.Values)
            cell.Refresh();
    }

    /// <summary>
    /// Instant boosters belong to the pharma factory and timed ones to the booster lab, the same
    /// pairing that ShowPharmaFactory and ShowBoosterLab use.
    /// </summary>
    void RefreshButtons()
    {
        Toggle(PharmaFactoryButton, HospitalGlobalEffects.AreInstantBoostersUnlocked());
        Toggle(BoosterLabButton, HospitalGlobalEffects.AreTimedBoostersUnlocked());
    }

    /// <summary>
    /// Accepts a missing node and calls SetActive only when the state really changes, so frequent
    /// refreshes do not switch nodes for nothing.
    /// </summary>
    static void Toggle(SceneObject? node, bool show)
    {
        if (node != null && node.ActiveSelf != show)
            node.SetActive(show);
    }

    /// <summary>
    /// Gets the answer and the purchase from one call; on a refusal nothing has changed, so nothing
    /// is redrawn.
    /// </summary>
    public void UnlockNewSlotButtonClicked()
    {
        if (Production.TryUnlockNewProductionSlot())
            Refresh();
    }

    // Every tab switch leaves the crafting screen; its two tabs open it again on their production.
    void ToggleDisplay(bool showProduction, bool showDaily)
    {
        HideCrafting();
        Toggle(ProductionPanel, showProduction);
        DailyStorePanel?.ToggleVisibility(showDaily);
    }

    /// <summary>
    /// The group was built with TabClicked as its callback. The index check keeps a tap on the
    /// current tab from being sent back to the group, where the two could go on calling each other.
    /// It also lets code open a tab without a tap and still mark its button.
    /// </summary>
    void SelectTab(int tab)
    {
        CurrentTab = tab;
        if (TabButtonGroupController != null && TabButtonGroupController.CurrentTabButtonIndex != tab)
            TabButtonGroupController.TabButtonClicked(tab);
    }

    /// <summary>
    /// A number outside the four tabs changes nothing.
    /// </summary>
    public void TabClicked(int tab)
    {
        switch (tab)
        {
            case ProductionTab: ShowProduction(); break;
            case DailyTab: ShowDaily(); break;
            case PharmaFactoryTab: ShowPharmaFactory(); break;
            case BoosterLabTab: ShowBoosterLab(); break;
        }
    }

    public void ShowProduction()
    {
        ToggleDisplay(true, false);
        SelectTab(ProductionTab);
    }

    public void ShowDaily()
    {
        ToggleDisplay(false, true);
        SelectTab(DailyTab);
    }

    // The two booster productions' recipes are the crafting screen inside the tab.
    public void ShowPharmaFactory()
    {
        // Both own views go off to leave the room to the crafting screen. This has to come before
        // the crafting screen is opened, because ToggleDisplay hides it.
        ToggleDisplay(false, false);
        SelectTab(PharmaFactoryTab);
        CraftingUIController.Instance?.OpenCraftingInstantBoostersClicked();
    }

    public void ShowBoosterLab()
    {
        // Same order as for the pharma factory: hide, mark the tab, then open the crafting screen
        // on the timed boosters.
        ToggleDisplay(false, false);
        SelectTab(BoosterLabTab);
        CraftingUIController.Instance?.OpenCraftingTimedBoostersClicked();
    }

    /// <summary>
    /// Asks whether the crafting screen exists first, as there is nothing to hide if it does not.
    /// </summary>
    void HideCrafting()
    {
        if (CraftingUIController.DoesInstanceExist())
            CraftingUIController.Instance?.ToggleVisibility(false);
    }

    public void RefreshDailyStore() => DailyStorePanel?.Refresh();

    /// <summary>Orders the item; a refusal says why (the tutorial, the level, the coins, or busy slots and a full warehouse).</summary>
    public void OnProducableItemClick(WarehouseUIItem? cell)
    {
        if (cell == null || !Warehouse.HasPlayerWarehouse)
            return;
        WarehouseItemType item = cell.ItemType;
        // TryToProduce both decides and places the order. The checks further down change nothing
        // and only look for the reason to show.
        if (Production.TryToProduce(item))
        {
            AudioManager.Instance?.PlayRandomWhItemAddSound();
            Refresh();
            return;
        }
        // The first reason that applies wins: a player who is below the level and also short of
        // coins is told about the level. The level is compared as it is and converted by
        // GetUserDisplayLevel only for the message. If none of the three applies, room in storage
        // for one more unit means the slots are busy, and no room means the warehouse is full.
        int level = WarehouseItemDefinition.GetItemProductionLevel(item);
        if (!TutorialActionManager.CanProduceItem(item))
            ItemScreens.ShowInfo(LocalizationKeys.InfomessagesWarehouseOrdercorrectitemText);
        else if (PlayerProfile.CurrentPlayer.Level < level)
            ItemScreens.ShowInfoText(ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, PlayerProfile.GetUserDisplayLevel(level)));
        else if (!PlayerProfile.CurrentPlayer.CanPay((long)WarehouseItemDefinition.GetItemPrice(item), Currency.Regular))
            GenericAdvisorDialog.ShowMissingCurrencyDialog(Currency.Regular);
        else
            ItemScreens.ShowInfo(Warehouse.PlayerWarehouse.CanAddItem(item, 1)
                ? LocalizationKeys.InfomessagesWarehouseToomanyorderedText
                : LocalizationKeys.InfomessagesWarehouseStorageisfullText);
    }
}
