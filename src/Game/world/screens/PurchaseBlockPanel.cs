using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The expansion dialog of one region: its coin price, the blueprints held against those needed, the level
/// that unlocks it and the floor it will have, and either the regular purchase or, when coins or blueprints
/// are short, the purchase in which diamonds make up the difference. It follows the warehouse while open.
/// </summary>
public sealed partial class PurchaseBlockPanel : HospitalScreenPanel<PurchaseBlockPanel>, IUISingletonBuilder<PurchaseBlockPanel>
{
    public const string MaskName = "expand_hospital_black_mask";
    public const string DialogName = "expand_hospital_dialog";

    int currentRegionId = -1;
    Warehouse? listened;

    public Label? CostText { get; set; }
    public Label? BlueprintsCostText { get; set; }
    public Label? UnlockLevelText { get; set; }
    public Button? RegularBuyButton { get; set; }
    public Button? BuyWithDiamondsButton { get; set; }
    public Label? DiamondCostLabel { get; set; }
    public Image? BlockFloorImage { get; set; }
    public Button? GetMoreBlueprintsButton { get; set; }

    public int CurrentRegionId => currentRegionId;

    static BlockManager Blocks => BlockManager.Instance;

    static int Blueprints => Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint) : 0;

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    // Follows the player's warehouse of the moment: a hospital loaded anew brings a new one.
    void Listen()
    {
        Warehouse? current = Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse : null;
        if (current == listened)
            return;
        StopListening();
        listened = current;
        if (listened != null)
            listened.onWarehouseChange += OnWarehouseChange;
    }

    void StopListening()
    {
        if (listened != null)
            listened.onWarehouseChange -= OnWarehouseChange;
        listened = null;
    }

    void OnWarehouseChange()
    {
        if (GameLoopController.ShouldRunUpdate() && !WardexSettings.IsTesting && currentRegionId >= 0)
            Refresh(currentRegionId);
    }

    public void Refresh(int regionId)
    {
        if (IsActiveAndEnabled)
            Listen();
        currentRegionId = regionId;
        int coins = Blocks.GetBlockRegionPrice(regionId);
        int blueprints = Blocks.GetBlockBlueprintsPrice(regionId);
        int held = Blueprints;
        PanelLayout.SetText(CostText, coins.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(BlueprintsCostText, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", held, blueprints));
        PanelLayout.Toggle(GetMoreBlueprintsButton, held < blueprints);
        bool unlocked = Blocks.IsBlockRegionLevelUnlocked(regionId);
        if (!unlocked)
            PanelLayout.SetText(UnlockLevelText, string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel),
                PlayerProfile.GetUserDisplayLevel(Blocks.GetBlockRegionUnlockLevel(regionId))));
        PanelLayout.Toggle(UnlockLevelText, !unlocked);
        if (unlocked)
        {
            bool affordable = Blocks.CanAffordBlockRegion(regionId);
            if (!affordable)
                PanelLayout.SetText(DiamondCostLabel, StringUtil.GetPremiumCostString(DiamondPrice(coins, blueprints), true, false));
            PanelLayout.Toggle(RegularBuyButton, affordable);
            PanelLayout.Toggle(BuyWithDiamondsButton, !affordable);
        }
        else
        {
            PanelLayout.Toggle(RegularBuyButton, false);
            PanelLayout.Toggle(BuyWithDiamondsButton, false);
        }
        if (BlockFloorImage != null)
            BlockFloorImage.Sprite = ResourcesManager.Instance.GetPaintSprite(PaintShop.Instance.CurrentFloorPaint);
    }

    /// <summary>The diamonds that make up the coins and blueprints the player lacks.</summary>
    public static int DiamondPrice(int coins, int blueprints) =>
        GenericAdvisorDialog.GetResourcesDiamondCost(GenericAdvisorDialog.GetMissingCoins(coins),
            GenericAdvisorDialog.GetMissingItems(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = blueprints }));

    public void PurchaseButtonClicked()
    {
        int regionId = currentRegionId;
        if (regionId < 0 || !Blocks.IsBlockRegionLevelUnlocked(regionId))
            return;
        if (!Blocks.CanAffordBlockRegion(regionId))
        {
            GenericAdvisorDialog.ShowMissingResourcesDialog(Blocks.GetBlockRegionPrice(regionId),
                new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = Blocks.GetBlockBlueprintsPrice(regionId) },
                () =>
                {
                    if (Blocks.PurchaseBlockRegion(regionId, false))
                        DoBlockPurchase(false);
                },
                EventDefinitions.CategoryConstruction, EventDefinitions.SubCatBlockPurchase, "");
            return;
        }
        if (Blocks.PurchaseBlockRegion(regionId, true))
            DoBlockPurchase(true);
    }

    public void InstantBlockPurchaseButtonClicked() => PurchaseButtonClicked();

    /// <summary>
    /// Back to the idle state with the dialog closed. The HUD's coin counter already counts down the paid price:
    /// the block manager reports every paid region and the interface forwards it, so it is not lowered again here.
    /// </summary>
    public void DoBlockPurchase(bool deductCost)
    {
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        GameController.Instance?.DeselectCurrentItem();
        ToggleVisibility(false);
    }

    /// <summary>The player closed the dialog (its cross, its mask): the build controller returns to idle.</summary>
    protected override void Close() => OnHide();

    public void OnHide()
    {
        ToggleVisibility(false);
        GameController.Instance?.RevertToIdle();
    }

    public void GetMoreBlueprintsButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Inbox, "inbox");
}
