using Wardex.Platform;

/// <summary>
/// One production slot as a cell: free, producing (bar emptying toward the end, the price of finishing at once)
/// or ready to claim. Used by the production shop and the crafting screen.
/// </summary>
public class WarehouseProductionSlotUIItem : Component
{
    public const string InstantWarehouseFinishEvent = "D_InstantWarehouseItemFinish";
    public const string InstantCraftingInstantFinishEvent = "D_InstantCraftingInstantItemFinish";
    public const string InstantCraftingTimedFinishEvent = "D_InstantCraftingTimedItemFinish";

    WarehouseProductionSlot? productionSlot;
    CountdownText countdown;
    int shownInstantPrice = -1;

    public Image? CurrentItemImage { get; set; }
    public LoaderBar? ProductionBar { get; set; }
    public Label? InstantCostText { get; set; }
    public SceneObject? AvailablePanel { get; set; }
    public SceneObject? InProductionPanel { get; set; }
    public SceneObject? ClaimPanel { get; set; }
    public SceneObject? ClaimTextPanel { get; set; }
    public SceneObject? ClaimItemAnim { get; set; }
    public Button? InstantButton { get; set; }
    public Button? ClaimButton { get; set; }

    /// <summary>Refreshes the screens that show this cell after a claim; none for a cell on its own.</summary>
    public Action? OnClaimed { get; set; }

    public WarehouseProductionSlot? ProductionSlot => productionSlot;

    public WarehouseItemType ItemInProduction => productionSlot?.ItemType ?? WarehouseItemType.NONE;

    public void Init(WarehouseProductionSlot? slot) => productionSlot = slot;

    // Copies of a template keep no listeners, so each cell hooks its own buttons when it starts.
    protected override void Start()
    {
        InstantButton?.OnClick.AddListener(OnInstantButtonClick);
        ClaimButton?.OnClick.AddListener(OnClaimButtonClick);
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate())
            UpdateStep();
    }

    public void RefreshSlotUI() => UpdateStep();

    public virtual void UpdateStep()
    {
        WarehouseProductionSlot? slot = productionSlot;
        if (slot == null)
            return;
        bool holds = !slot.IsAvailable;
        if (CurrentItemImage != null)
        {
            if (holds)
                CurrentItemImage.Sprite = WarehouseItemDefinition.GetItemSprite(slot.ItemType);
            PanelLayout.Toggle(CurrentItemImage, holds);
        }
        bool ready = slot.CanClaimItem();
        Toggle(AvailablePanel, !holds);
        Toggle(ClaimPanel, ready);
        Toggle(InProductionPanel, holds && !ready);
        if (!holds || ready)
            return;
        float remaining = slot.GetRemainingTime();
        float total = slot.GetDuration();
        ProductionBar?.ChangeBarFill(remaining / (total > 0 ? total : 1));
        ProductionBar?.ChangeText(countdown.Get(remaining, false));
        int price = slot.GetInstantPrice();
        if (price != shownInstantPrice)
            PanelLayout.SetText(InstantCostText, StringUtil.GetPremiumCostString(price, true, false));
        shownInstantPrice = price;
    }

    static void Toggle(SceneObject? node, bool show)
    {
        if (node != null && node.ActiveSelf != show)
            node.SetActive(show);
    }

    public void OnClaimButtonClick() => TryToClaim();

    /// <summary>Finishes the production at once for its diamond price (free while the price is 0), then claims it.</summary>
    public void OnInstantButtonClick()
    {
        WarehouseProductionSlot? slot = productionSlot;
        if (slot == null || slot.IsAvailable)
            return;
        int price = slot.GetInstantPrice();
        if (price > 0 && !PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return;
        slot.InitTimer(TimeManager.Now);
        WarehouseItemType item = slot.ItemType;
        if (!TryToClaim())
        {
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
            return;
        }
        if (price < 1)
            return;
        string name = item.ToString();
        AnalyticsManager.SendOnlineAnalytics(FinishEvent(item), AnalyticsManager.DiamondCostAndItemNameDictionary(price, name));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryCrafting, EventDefinitions.SubCatCureInstantClaimed, name, EventDefinitions.GetDiamondParams(price)));
    }

    static string FinishEvent(WarehouseItemType item) =>
        GlobalBoosterDefinition.IsItemInstantBooster(item) ? InstantCraftingInstantFinishEvent
        : GlobalBoosterDefinition.IsItemTimedBooster(item) ? InstantCraftingTimedFinishEvent
        : InstantWarehouseFinishEvent;

    public bool TryToClaim()
    {
        if (ClaimSlot(productionSlot))
        {
            RefreshUIOnClaim();
            return true;
        }
        return false;
    }

    /// <summary>The claim shared by the cells and the world markers: the blip on success, the warehouse-full message when there is no room.</summary>
    public static bool ClaimSlot(WarehouseProductionSlot? slot)
    {
        if (slot == null)
            return false;
        WarehouseItemType item = slot.ItemType;
        if (slot.ClaimItem(false))
        {
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
            return true;
        }
        if (item != WarehouseItemType.NONE && Warehouse.HasPlayerWarehouse && !Warehouse.PlayerWarehouse.CanAddItem(item, 1))
            ItemScreens.ShowInfo(LocalizationKeys.ItemsPurchaseWarehousefullText);
        return false;
    }

    public virtual void RefreshUIOnClaim()
    {
        UpdateStep();
        OnClaimed?.Invoke();
    }

    /// <summary>Seconds a reward video takes off the production: what two diamonds are worth of it.</summary>
    public int GetSpeedUpSeconds() =>
        WarehouseProductionSlot.GetInstantDiamondTimeValue(WarehouseItemDefinition.GetItemProductionTime(ItemInProduction), 2);

    public void SpeedUpProduction(int seconds)
    {
        if (productionSlot is { IsAvailable: false } slot)
            slot.SpeedUpProduction(seconds);
    }
}
