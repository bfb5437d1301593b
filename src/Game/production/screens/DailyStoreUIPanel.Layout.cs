/*
 * Builds the daily store's tab from code and wires each part to the component that later fills it.
 * Build makes the area, heading and timer bar, then one Card per offer, and each Card makes three
 * Subcards, one per rarity. Everything that depends on the offer starts hidden or blank, and the
 * panel's Refresh fills it through DailyStoreItemCard.Init. Build has to finish before the first
 * Refresh, because the purchase callbacks are hooked only once, to the cards listed by then.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The daily store's tab: the bar of the time to the next offers over a row of six offer cards.</summary>
public sealed partial class DailyStoreUIPanel
{
    public const string PanelElementName = "daily_store_panel";

    static readonly Vector2 CardSize = new(182, 420);
    /// <summary>
    /// Indexed together with RarityNames: 0 common, 1 uncommon, 2 rare. Card assigns its subcards
    /// in the same order, so the two arrays must stay aligned.
    /// </summary>
    static readonly Colour[] RarityColours = [Colour.FromBytes(86, 104, 128), Colour.FromBytes(46, 125, 90), Colour.FromBytes(128, 70, 170)];
    static readonly string[] RarityNames = ["CommonItem", "UncommonItem", "RareItem"];

    public static DailyStoreUIPanel Build(SceneObject card, Vector2 position, Vector2 size)
    {
        UIElement area = UINodes.Element(card, PanelElementName, Vector2.Zero, position, size);
        var panel = area.SceneObject.AddComponent<DailyStoreUIPanel>();
        panel.Contents = area;
        Label heading = PanelLayout.Text(area.SceneObject, "StoreRefreshLabel", new Vector2(0, 4), new Vector2(220, 34), 22, bold: true);
        heading.Text = LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreRefreshText);
        panel.StoreRefreshTimer = PanelLayout.Bar(area.SceneObject, "StoreRefreshTimer", new Vector2(230, 4), new Vector2(360, 34));
        UIElement row = UINodes.Element(area.SceneObject, "DailyStoreCards", Vector2.Zero, new Vector2(0, 56), new Vector2(size.X, CardSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        // A card's place in ItemCards is the store index that RefreshCard passes to Init, so cards
        // must be added in store order.
        for (int i = 0; i < WardexSettings.DailyStoreItems; i++)
            panel.ItemCards.Add(Card(row.SceneObject, i));
        area.SceneObject.SetActive(false);
        return panel;
    }

    static DailyStoreItemCard Card(SceneObject row, int index)
    {
        // The position is left at zero because the row's layout group spaces the cards.
        UIElement tile = UINodes.Element(row, "DailyStoreItemCard" + index, Vector2.Zero, Vector2.Zero, CardSize);
        var card = tile.SceneObject.AddComponent<DailyStoreItemCard>();
        card.PurchaseButton = tile.SceneObject.AddComponent<Button>();
        DailyStoreItemSubcard[] subcards = new DailyStoreItemSubcard[3];
        for (int rarity = 0; rarity < 3; rarity++)
            subcards[rarity] = Subcard(tile.SceneObject, RarityNames[rarity], RarityColours[rarity]);
        (card.CommonItem, card.UncommonItem, card.RareItem) = (subcards[0], subcards[1], subcards[2]);
        // Made after the subcards so that it follows them among the tile's children, and kept out
        // of raycasts so that it doesn't take clicks meant for the tile's button.
        Image soldOut = UINodes.Box(tile.SceneObject, "SoldOutPanel", ShopCardLayout.LockColour, radius: 16);
        soldOut.RaycastTarget = false;
        // Centres the text on the card: 420 / 2 - 30 = 180, and a height of 60 puts its middle at
        // 210.
        Label text = PanelLayout.Text(soldOut.SceneObject, "SoldOutText", new Vector2(0, CardSize.Y / 2 - 30), new Vector2(CardSize.X, 60), 28, Alignment.MiddleCenter, bold: true);
        text.Text = LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreItemSoldOutText);
        soldOut.SceneObject.SetActive(false);
        card.SoldOutPanel = soldOut.SceneObject;
        return card;
    }

    static DailyStoreItemSubcard Subcard(SceneObject card, string name, Colour colour)
    {
        Image tile = UINodes.Box(card, name, colour, radius: 16);
        tile.RaycastTarget = false;
        var sub = tile.SceneObject.AddComponent<DailyStoreItemSubcard>();
        sub.Background = tile;
        float w = CardSize.X;
        // The name over the kind, the picture and how many are in stock, centred one under another.
        UIElement top = UIStack.Column(tile.SceneObject, "ItemFacts", new Vector2(8, 8), new Vector2(w - 16, 188), 4);
        top.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = Alignment.UpperCenter;
        SceneObject titles = UIStack.Column(top.SceneObject, "ItemTitles", Vector2.Zero, new Vector2(w - 16, 54), 0).SceneObject;
        sub.NameText = PanelLayout.Text(titles, "NameText", Vector2.Zero, new Vector2(w - 16, 30), 20, Alignment.MiddleCenter, bold: true);
        sub.ItemTypeText = PanelLayout.Text(titles, "ItemTypeText", Vector2.Zero, new Vector2(w - 16, 24), 17, Alignment.MiddleCenter);
        sub.ItemImage = PanelLayout.Picture(top.SceneObject, "ItemImage", Vector2.Zero, new Vector2(100, 100));
        sub.StockedText = PanelLayout.Text(top.SceneObject, "StockedText", Vector2.Zero, new Vector2(w - 16, 26), 17, Alignment.MiddleCenter);
        sub.ItemDescText = PanelLayout.Text(tile.SceneObject, "ItemDescText", new Vector2(10, 198), new Vector2(w - 20, 150), 15, Alignment.UpperLeft);
        sub.ItemDescText.Wrap = true;
        Image pill = UINodes.Box(tile.SceneObject, "PricePill", ShopCardLayout.PillColour, radius: 14);
        // The pill spans 364 to 408 on the 420 high card, clear of the description, which ends at
        // 198 + 150 = 348.
        pill.Element.Place(Vector2.Zero, new Vector2(12, CardSize.Y - 56), new Vector2(w - 24, 44));
        pill.RaycastTarget = false;
        sub.CurrencyIcon = PanelLayout.Picture(pill.SceneObject, "CurrencyIcon", new Vector2(10, 7), new Vector2(30, 30));
        // The text starts at 44, past the icon's right edge at 40, and ends 12 short of the pill's
        // right edge: 44 + 102 = 146 of 158.
        sub.PriceText = PanelLayout.Text(pill.SceneObject, "PriceText", new Vector2(44, 0), new Vector2(w - 80, 44), 22, Alignment.MiddleCenter, bold: true);
        sub.GrayoutPanel = tile.SceneObject.AddComponent<GrayoutPanel>();
        // Greying must not block buttons, since a click on an offer the player can't pay for is
        // what leads PurchaseButtonClicked to the missing-currency dialog.
        sub.GrayoutPanel.DisableButtons = false;
        // Hidden until Init turns on the subcard that matches the item's rarity.
        tile.SceneObject.SetActive(false);
        return sub;
    }
}
