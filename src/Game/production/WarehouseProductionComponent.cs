using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A row of production slots of one kind: the warehouse's production of patient boosters for coins, or one of
/// the two booster productions of research, which charge nothing themselves (crafting takes the ingredients).
/// Slots past the first ones are bought with diamonds.
/// </summary>
public sealed class WarehouseProductionComponent
{
    public const string RegularSlotUnlockedEvent = "D_WarehouseProductionSlotUnlocked";
    public const string InstantSlotUnlockedEvent = "D_CraftingInstantProductionSlotUnlocked";
    public const string TimedSlotUnlockedEvent = "D_CraftingTimedProductionSlotUnlocked";

    public const string BoosterLabTitleKey = "UI_CRAFTING_BOOSTER_LAB_TITLE_TEXT";
    public const string BoosterLabInfoKey = "UI_CRAFTING_BOOSTER_LAB_INFO_TEXT";
    public const string PharmaFactoryTitleKey = "UI_CRAFTING_PHARMA_FACTORY_TITLE_TEXT";
    public const string PharmaFactoryInfoKey = "UI_CRAFTING_PHARMA_FACTORY_INFO_TEXT";

    readonly List<WarehouseProductionSlot> productionSlots = new();
    readonly int initialSlots;
    readonly int maxSlots;
    readonly IReadOnlyList<int>? slotUnlockCosts;

    public WarehouseProductionComponent(WarehouseProductionType productionType, int initialSlots, int maxSlots, IReadOnlyList<int>? slotUnlockCosts)
    {
        ProductionType = productionType;
        this.initialSlots = initialSlots;
        this.maxSlots = maxSlots;
        this.slotUnlockCosts = slotUnlockCosts;
        AddInitialSlots();
    }

    /// <summary>The warehouse's production: three slots, up to six, bought for 20, 80 and 180 diamonds.</summary>
    public static WarehouseProductionComponent CreateRegular() =>
        new(WarehouseProductionType.Regular, WardexSettings.InitialWarehouseProductionSlots, WardexSettings.MaxWarehouseProductionSlots, WardexSettings.WarehouseProductionSlotUnlockCosts);

    /// <summary>The booster lab: one slot, up to three, bought for 20 and 50 diamonds.</summary>
    public static WarehouseProductionComponent CreateTimedBoosters() =>
        new(WarehouseProductionType.TimedBoosters, WardexSettings.InitialCraftingProductionSlots, WardexSettings.MaxCraftingProductionSlots, WardexSettings.BoosterLabSlotUnlockCosts);

    /// <summary>The pharma factory: one slot, up to three, bought for 15 and 40 diamonds.</summary>
    public static WarehouseProductionComponent CreateInstantBoosters() =>
        new(WarehouseProductionType.InstantBoosters, WardexSettings.InitialCraftingProductionSlots, WardexSettings.MaxCraftingProductionSlots, WardexSettings.PharmaFactorySlotUnlockCosts);

    public WarehouseProductionType ProductionType { get; }

    /// <summary>The slots; a slot's position is its index on screen and in the save.</summary>
    public IReadOnlyList<WarehouseProductionSlot> ProductionSlots => productionSlots;

    /// <summary>Frees every slot, then drops them all: the production has none until a save restores them.</summary>
    public void Clear()
    {
        foreach (var slot in productionSlots)
            slot.Clear();
        productionSlots.Clear();
    }

    /// <summary>Back to the free slots of a new production.</summary>
    public void Reset()
    {
        Clear();
        AddInitialSlots();
    }

    void AddInitialSlots()
    {
        for (int i = 0; i < initialSlots; i++)
            productionSlots.Add(new WarehouseProductionSlot());
    }

    /// <summary>Appends a free slot, as a purchase or a save does.</summary>
    internal WarehouseProductionSlot AddSlot()
    {
        var slot = new WarehouseProductionSlot();
        productionSlots.Add(slot);
        return slot;
    }

    /// <summary>Instant boosters in the pharma factory, timed boosters in the booster lab, the producible boosters in the warehouse.</summary>
    public bool CanProduceItem(WarehouseItemType itemType)
    {
        if (GlobalBoosterDefinition.IsItemInstantBooster(itemType) && ProductionType == WarehouseProductionType.InstantBoosters)
            return true;
        if (GlobalBoosterDefinition.IsItemTimedBooster(itemType) && ProductionType == WarehouseProductionType.TimedBoosters)
            return true;
        if (ProductionType != WarehouseProductionType.Regular)
            return false;
        var producible = WarehouseItemDefinition.ProducableItems;
        for (int i = 0; i < producible.Count; i++)
            if (producible[i] == itemType)
                return true;
        return false;
    }

    /// <summary>
    /// Starts making the item in the first free slot. The warehouse's production charges the item's price in
    /// coins, and only once a free slot is found; refused (nothing charged) when the player cannot pay, the
    /// level is too low, the tutorial forbids the item or every slot is busy.
    /// </summary>
    public bool TryToProduce(WarehouseItemType itemType)
    {
        if (WarehouseItemDefinition.GetItemDefinition(itemType) == null)
            return false;
        int price = (int)WarehouseItemDefinition.GetItemPrice(itemType);
        var player = PlayerProfile.CurrentPlayer;
        bool charges = ProductionType == WarehouseProductionType.Regular;
        if (charges && !player.CanPay(price, Currency.Regular))
            return false;
        if (player.Level < WarehouseItemDefinition.GetItemProductionLevel(itemType) || !TutorialActionManager.CanProduceItem(itemType))
            return false;
        var slot = FirstFreeSlot();
        if (slot == null)
            return false;
        if (charges)
        {
            if (!player.Pay(price, Currency.Regular))
                return false;
            AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
                EventDefinitions.CategoryCrafting, EventDefinitions.SubCatCureOrdered, itemType.ToString(), EventDefinitions.GetMoneyParams(price)));
        }
        slot.BeginProduction(itemType);
        return true;
    }

    WarehouseProductionSlot? FirstFreeSlot()
    {
        foreach (var slot in productionSlots)
            if (slot.IsAvailable)
                return slot;
        return null;
    }

    public bool IsFreeProductionSlotAvailable() => FirstFreeSlot() != null;

    public bool IsAnySlotReadyToClaim()
    {
        foreach (var slot in productionSlots)
            if (slot.CanClaimItem())
                return true;
        return false;
    }

    public bool CanUnlockNewProductionSlot() => productionSlots.Count < maxSlots;

    /// <summary>The diamond price of the next slot, counted from the initial slots; 0 with an error line past the priced ones.</summary>
    public int GetProductionSlotUnlockPrice()
    {
        int index = productionSlots.Count - initialSlots;
        if (slotUnlockCosts != null && index >= 0 && index < slotUnlockCosts.Count)
            return slotUnlockCosts[index];
        Log.Error("There are more production slots than defined slot costs! " + productionSlots.Count.ToString(CultureInfo.InvariantCulture)
            + " " + initialSlots.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Buys the next slot with diamonds; refused, with nothing charged, at the maximum or when the player cannot pay.</summary>
    public bool TryUnlockNewProductionSlot()
    {
        if (!CanUnlockNewProductionSlot())
            return false;
        int price = GetProductionSlotUnlockPrice();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return false;
        AddSlot();
        AnalyticsManager.SendOnlineAnalytics(GetSlotUnlockedEventName(), AnalyticsManager.DiamondCostAndSlotIndexDictionary(price, productionSlots.Count));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryCrafting, EventDefinitions.SubCatProductionSlotPurchase, ProductionType.ToString(), EventDefinitions.GetDiamondParams(price)));
        return true;
    }

    string GetSlotUnlockedEventName() => ProductionType switch
    {
        WarehouseProductionType.InstantBoosters => InstantSlotUnlockedEvent,
        WarehouseProductionType.TimedBoosters => TimedSlotUnlockedEvent,
        _ => RegularSlotUnlockedEvent,
    };

    /// <summary>The slot at the index; none outside the slots.</summary>
    public WarehouseProductionSlot? GetSlot(int index) => index >= 0 && index < productionSlots.Count ? productionSlots[index] : null;

    public int GetMaxSlots() => maxSlots;

    /// <summary>Only the warehouse's production asks the player for the item's price.</summary>
    public bool ShouldCheckItemPrice(WarehouseItemType itemType) => ProductionType == WarehouseProductionType.Regular;

    /// <summary>The player level (counted from 0) from which the production opens.</summary>
    public int GetUnlockLevel() => ProductionType switch
    {
        WarehouseProductionType.InstantBoosters => WardexSettings.InstantBoosterUnlockLevel,
        WarehouseProductionType.TimedBoosters => WardexSettings.TimedBoosterUnlockLevel,
        _ => 0,
    };

    public string GetName() => ProductionType switch
    {
        WarehouseProductionType.InstantBoosters => LocalizationManager.GetText(PharmaFactoryTitleKey),
        WarehouseProductionType.TimedBoosters => LocalizationManager.GetText(BoosterLabTitleKey),
        _ => "",
    };

    public string GetDescription() => ProductionType switch
    {
        WarehouseProductionType.InstantBoosters => LocalizationManager.GetText(PharmaFactoryInfoKey),
        WarehouseProductionType.TimedBoosters => LocalizationManager.GetText(BoosterLabInfoKey),
        _ => "",
    };
}
