using System.Numerics;
using Wardex.Platform;

public sealed partial class PurchaseBlockPanel
{
    static readonly Vector2 CardSize = new(640, 420);
    static readonly Vector2 ButtonSize = new(240, 64);
    const float RowHeight = 34, RowSpacing = 6;

    /// <summary>
    /// The mask that closes the dialog and the dialog beside it, both hidden: the title and the info text over the
    /// floor the region will have, the coin and blueprint prices in two columns of captions and values, the level
    /// that unlocks it, and the buttons at the bottom (the regular and the diamond purchase share a place).
    /// </summary>
    public static PurchaseBlockPanel BuildPanel(SceneObject container)
    {
        (PurchaseBlockPanel panel, Image card) = BuildMaskedCard(container, MaskName, DialogName, CardSize, "XButton");
        SceneObject c = card.SceneObject;
        PanelLayout.Text(c, "Title", new Vector2(24, 16), new Vector2(540, 44), 30, bold: true).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiTitle);
        Label info = PanelLayout.Text(c, "Info", new Vector2(24, 62), new Vector2(420, 60), 18);
        info.Wrap = true;
        info.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiInfoText);
        panel.BlockFloorImage = PanelLayout.Picture(c, "BlockFloorImage", new Vector2(470, 66), new Vector2(140, 140));
        BuildPrices(panel, c);
        panel.UnlockLevelText = PanelLayout.Text(c, "UnlockLevelText", new Vector2(24, 226), new Vector2(592, 34), 22, Alignment.MiddleCenter, bold: true);
        panel.UnlockLevelText.Colour = UIUtil.HexToColor(Constants.HexColorYellow);
        BuildButtons(panel, c);
        return panel;
    }

    // The captions in one column and the prices in another beside it, row by row.
    static void BuildPrices(PurchaseBlockPanel panel, SceneObject card)
    {
        Vector2 columnSize = new(220, 2 * RowHeight + RowSpacing);
        SceneObject captions = UIStack.Column(card, "PriceCaptions", new Vector2(24, 136), columnSize, RowSpacing).SceneObject;
        SceneObject values = UIStack.Column(card, "PriceValues", new Vector2(250, 136), columnSize with { X = 200 }, RowSpacing).SceneObject;
        PanelLayout.Text(captions, "CostCaption", Vector2.Zero, new Vector2(220, RowHeight), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiMoneyCost);
        panel.CostText = PanelLayout.Text(values, "CostText", Vector2.Zero, new Vector2(200, RowHeight), 24, bold: true);
        PanelLayout.Text(captions, "BlueprintsCaption", Vector2.Zero, new Vector2(220, RowHeight), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiBlueprintCost);
        panel.BlueprintsCostText = PanelLayout.Text(values, "BlueprintsCostText", Vector2.Zero, new Vector2(200, RowHeight), 24, bold: true);
    }

    static void BuildButtons(PurchaseBlockPanel panel, SceneObject card)
    {
        (panel.GetMoreBlueprintsButton, Label more) = PanelLayout.Button(card, "GetMoreBlueprintsButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(40, 326), ButtonSize, panel.GetMoreBlueprintsButtonClicked);
        more.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiGetBlueprintsText);
        (panel.RegularBuyButton, Label buy) = PanelLayout.Button(card, "RegularBuyButton", "", PanelLayout.ButtonColour,
            new Vector2(360, 326), ButtonSize, panel.PurchaseButtonClicked);
        buy.Text = LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiExpandButton);
        (panel.BuyWithDiamondsButton, panel.DiamondCostLabel) = PanelLayout.DiamondButton(card, "BuyWithDiamondsButton",
            new Vector2(360, 326), ButtonSize, panel.InstantBlockPurchaseButtonClicked);
    }
}
