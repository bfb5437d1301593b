using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The expansion dialog of one region: its coin price, the blueprints held against those needed, the level
/// that unlocks it and the floor it will have, and either the regular purchase or, when coins or blueprints
/// are short, the purchase in which diamonds make up the difference. It follows the warehouse while open.
/// </summary>
public sealed class PurchaseBlockPanel : UISingleton<PurchaseBlockPanel>, IUISingletonBuilder<PurchaseBlockPanel>
{
    public const string MaskName = "expand_hospital_black_mask";
    public const string DialogName = "expand_hospital_dialog";

    /// <summary>The dialog and its mask, shown and hidden together by name.</summary>
    public static readonly string[] PurchaseBlockUIElements = [MaskName, DialogName];

    int currentRegionId = -1;
    Warehouse? listened;
    bool shown;

    public Label? CostText { get; set; }
    public Label? BlueprintsCostText { get; set; }
    public Label? UnlockLevelText { get; set; }
    public Button? RegularBuyButton { get; set; }
    public Button? BuyWithDiamondsButton { get; set; }
    public Label? DiamondCostLabel { get; set; }
    public Image? BlockFloorImage { get; set; }
    public Button? GetMoreBlueprintsButton { get; set; }

    public int CurrentRegionId => currentRegionId;

    public bool IsShown => shown;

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

    public override void ToggleVisibility(bool visible)
    {
        shown = visible;
        for (int i = 0; i < PurchaseBlockUIElements.Length; i++)
            UIUtil.ShowHideUiElement(PurchaseBlockUIElements[i], visible, false);
        UIController.Instance?.ToggleMainLeftRightButtons(!visible);
    }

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

    /// <summary>The player closed the dialog: the build controller returns to idle.</summary>
    public void OnHide()
    {
        ToggleVisibility(false);
        GameController.Instance?.RevertToIdle();
    }

    public void GetMoreBlueprintsButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Inbox, "inbox");

    // ---- building ----

    public static PurchaseBlockPanel BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, "PurchaseBlockPanel");
        var panel = root.SceneObject.AddComponent<PurchaseBlockPanel>();
        PanelLayout.Mask(root.SceneObject, MaskName, panel.OnHide);
        Image card = PanelLayout.Card(root.SceneObject, DialogName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 420));
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, panel.OnHide);
        PanelLayout.Text(c, "Title", new Vector2(24, 16), new Vector2(540, 44), 30, bold: true).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiTitle);
        Label info = PanelLayout.Text(c, "Info", new Vector2(24, 62), new Vector2(420, 60), 18);
        info.Wrap = true;
        info.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiInfoText);
        panel.BlockFloorImage = PanelLayout.Picture(c, "BlockFloorImage", new Vector2(470, 66), new Vector2(140, 140));

        PanelLayout.Text(c, "CostCaption", new Vector2(24, 136), new Vector2(220, 34), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiMoneyCost);
        panel.CostText = PanelLayout.Text(c, "CostText", new Vector2(250, 136), new Vector2(200, 34), 24, bold: true);
        PanelLayout.Text(c, "BlueprintsCaption", new Vector2(24, 176), new Vector2(220, 34), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiBlueprintCost);
        panel.BlueprintsCostText = PanelLayout.Text(c, "BlueprintsCostText", new Vector2(250, 176), new Vector2(200, 34), 24, bold: true);
        panel.UnlockLevelText = PanelLayout.Text(c, "UnlockLevelText", new Vector2(24, 226), new Vector2(592, 34), 22, Alignment.MiddleCenter, bold: true);
        panel.UnlockLevelText.Colour = UIUtil.HexToColor(Constants.HexColorYellow);

        (panel.GetMoreBlueprintsButton, Label more) = PanelLayout.Button(c, "GetMoreBlueprintsButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(40, 326), new Vector2(240, 64), panel.GetMoreBlueprintsButtonClicked);
        more.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiGetBlueprintsText);
        (panel.RegularBuyButton, Label buy) = PanelLayout.Button(c, "RegularBuyButton", "", PanelLayout.ButtonColour,
            new Vector2(360, 326), new Vector2(240, 64), panel.PurchaseButtonClicked);
        buy.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiExpandButton);
        (panel.BuyWithDiamondsButton, panel.DiamondCostLabel) = PanelLayout.DiamondButton(c, "BuyWithDiamondsButton",
            new Vector2(360, 326), new Vector2(240, 64), panel.InstantBlockPurchaseButtonClicked);
        return panel;
    }
}
