/*
 * Builds the paint shop's elements in code and keeps the ones that change later in properties of
 * the shop and of the card template. BuildPanel creates the root and its component first, because
 * the tab and close buttons are wired to that instance's methods, then hands both to the title,
 * list and locked panel builders. The names taken from ShopBg, ShopCards, ShopTitle and
 * LockedPanel matter: Init and ShowContents find and toggle those elements by them. Card makes a
 * single template, whose texts, picture and states each copy fills in for itself in PaintShopCard.
 */
using System.Numerics;
using Wardex.Platform;

// The paint shop's tree: a panel along the bottom holding the sideways list of cards, a strip above it with
// the surface tabs, the title and the close button, and a small locked panel in the middle of the screen.
public sealed partial class PaintShopUIPanel
{
    /// <summary>
    /// The price pills and buttons in Card sit at fixed offsets reaching 202 across and 282 down,
    /// so they do not follow a change of this shared size.
    /// </summary>
    static readonly Vector2 CardSize = ShopCardLayout.CardSize;
    static readonly float PanelHeight = ShopUIController.PanelHeight;

    static readonly Colour selectedColour = Colour.FromBytes(76, 175, 80);
    static readonly Colour limitedColour = Colour.FromBytes(255, 152, 0);
    static readonly Colour previewColour = Colour.FromBytes(41, 152, 221);

    /// <summary>
    /// The order must match PaintShopMode and TabKeys, since ChangePaintShopMode casts the tab's
    /// number straight to the mode: the second entry is number 1, OuterWalls.
    /// </summary>
    static readonly (string TextKey, string Name)[] tabs =
    [
        (LocalizationKeys.PaintShopInsideFloorsTab, "PaintShopTabFloors"),
        (LocalizationKeys.PaintShopOutsideWallsTab, "PaintShopTabOuterWalls"),
        (LocalizationKeys.PaintShopInsideWallsTab, "PaintShopTabInnerWalls"),
    ];

    /// <summary>
    /// Init is not called here. It hides elements by name and fills the locked text, so it needs
    /// the finished tree.
    /// </summary>
    public static PaintShopUIPanel BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, "PaintShopUIPanel");
        var shop = root.SceneObject.AddComponent<PaintShopUIPanel>();

        Image panel = ShopUIController.BottomPanel(root.SceneObject, ShopBg);

        BuildTitle(shop, root);
        BuildList(shop, panel);
        BuildLocked(shop, root);
        return shop;
    }

    // The strip above the panel: the tabs on the left, the shop's title and the tab's subtitle, the close button.
    static void BuildTitle(PaintShopUIPanel shop, UIElement root)
    {
        // Anchored to the bottom left, so the negative offset lifts the strip to 12 above the
        // panel. Within its 1232 width the title box covers 620 to 1140 and the close button 1168
        // to 1232.
        UIElement strip = UINodes.Element(root.SceneObject, ShopTitle, new Vector2(0, 1), new Vector2(24, -(PanelHeight + 12)), new Vector2(1232, 58));
        TabButtonGroupController group = TabRowLayout.Build(strip.SceneObject, "PaintShopTabs", Vector2.Zero, Vector2.Zero, 600, tabs, shop.ChangePaintShopMode);
        group.SceneObject.SetActive(true);
        shop.TabButtonGroupController = group;

        Image title = UINodes.Box(strip.SceneObject, "PaintShopTitleBox", PanelLayout.CardColour, radius: 14);
        title.Element.Place(Vector2.Zero, new Vector2(620, 0), new Vector2(520, 58));
        title.RaycastTarget = false;
        PanelLayout.Text(title.SceneObject, "PaintShopTitleText", new Vector2(16, 0), new Vector2(220, 58), 26, bold: true).Text =
            LocalizationManager.GetText(LocalizationKeys.PaintShopTitle);
        // Left empty here; RefreshSubtitle writes the current tab's title. It ends at 504 of the
        // box's 520, matching the title's margin of 16 on the left.
        shop.SubtitleText = PanelLayout.Text(title.SceneObject, "PaintShopSubtitleText", new Vector2(240, 0), new Vector2(264, 58), 24, Alignment.MiddleRight);

        Button close = UINodes.Button(strip.SceneObject, "PaintShopCloseButton", "X", DialogLayout.CancelColour, shop.CloseButtonClicked);
        close.Element.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(64, 58));
        // Hidden until ShowContents turns it on by name, which it does only when the shop is
        // unlocked.
        strip.SceneObject.SetActive(false);
    }

    static void BuildList(PaintShopUIPanel shop, Image panel)
    {
        shop.PaintShopListController = ShopUIController.List<PaintShopListController>(panel, ShopCards, out UIElement list);
        // The template has to be in place before the first ReloadData, which makes the list ask
        // for cells.
        shop.PaintShopListController.CellTemplate = Card(list.SceneObject);
    }

    // A card template (the list copies it): backgrounds for the applied and limited-time states, the name, the
    // picture, the countdown, the price and blueprint pills, and the buttons along the bottom.
    static PaintShopCard Card(SceneObject parent)
    {
        Image tile = UINodes.Box(parent, "PaintShopCard", ShopCardLayout.CardColour, radius: 18);
        tile.Element.Place(Vector2.Zero, Vector2.Zero, CardSize);
        var card = tile.SceneObject.AddComponent<PaintShopCard>();
        card.CellIdentifier = "PaintShopCard";

        // Both frames are filled boxes, so they are added before the name, picture and pills,
        // which must draw on top of them.
        card.LimitedOfferBg = Frame(tile, "LimitedOfferBg", limitedColour);
        Image selected = Frame(tile, "SelectedBg", selectedColour).GetComponent<Image>()!;
        card.SelectedBg = selected.SceneObject;

        card.CardNameText = ShopCardLayout.Text(tile.SceneObject, "CardNameText", 8, 44, 20, DialogLayout.TextColour, bold: true);
        Image picture = UINodes.Box(tile.SceneObject, "CardImage", Colour.White, radius: 12);
        picture.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 52), new Vector2(112, 112));
        picture.RaycastTarget = false;
        card.CardImage = picture;

        // The label must stay a direct child of this pill: RefreshLimitedOfferText hides the
        // label's parent when no time is left, and with another parent it would hide the wrong
        // element.
        Image offer = Pill(tile.SceneObject, "LimitedOffer", new Vector2(10, 164), new Vector2(CardSize.X - 20, 28), limitedColour);
        card.LimitedOfferText = UINodes.Text(offer.SceneObject, "LimitedOfferText", "", 18, Alignment.MiddleCenter, Colour.White);
        card.LimitedOfferText.Element.Stretch(6, 0, 6, 0);
        card.LimitedOfferText.RaycastTarget = false;

        Image price = Pill(tile.SceneObject, "PricePanel", new Vector2(10, 196), new Vector2(116, 34), ShopCardLayout.PillColour);
        card.PricePanel = price.SceneObject;
        // The coin is only a starting picture; RefreshCardPrice swaps in the diamond for a premium
        // price.
        card.CardCurrencyImage = Icon(price.SceneObject, "CurrencyImage", ResourcesManager.Instance.CoinSprite);
        card.CardPriceText = PillText(price.SceneObject, "CardPriceText");

        Image blueprints = Pill(tile.SceneObject, "BlueprintsPrice", new Vector2(132, 196), new Vector2(68, 34), ShopCardLayout.PillColour);
        card.BlueprintsPrice = blueprints.SceneObject;
        // This icon is the same on every card, so no property keeps it. A missing icon table or
        // entry gives a null sprite.
        Icon(blueprints.SceneObject, "BlueprintsImage", ResourcesManager.Instance.WarehouseItemIcons?.GetValueOrDefault(WarehouseItemType.Misc_Blueprint));
        card.CardBlueprintsPriceText = PillText(blueprints.SceneObject, "CardBlueprintsPriceText");

        // Copies keep no listeners: each card hooks its buttons up when it starts.
        card.BuyButton = PanelLayout.Button(tile.SceneObject, "BuyButton", LocalizationManager.GetText(LocalizationKeys.PaintShopBuyButton),
            PanelLayout.ButtonColour, new Vector2(8, 238), new Vector2(94, 44), static () => { }).Button;
        // Buy spans 8 to 102 and Preview 108 to 202, side by side because both show while the
        // paint is not owned.
        card.PreviewButton = PanelLayout.Button(tile.SceneObject, "PreviewButton", LocalizationManager.GetText(LocalizationKeys.PaintShopPreviewButton),
            previewColour, new Vector2(108, 238), new Vector2(94, 44), static () => { }).Button;
        // Apply covers the width of both other buttons. They cannot overlap on screen, as Apply
        // needs an owned paint and the others one not owned.
        card.ApplyButton = PanelLayout.Button(tile.SceneObject, "ApplyButton", LocalizationManager.GetText(LocalizationKeys.PaintShopApplyButton),
            PanelLayout.ButtonColour, new Vector2(8, 238), new Vector2(194, 44), static () => { }).Button;
        // As a child of the selected frame this text appears and disappears with it. It takes the
        // Apply button's place, which is free then because that button hides on a selected card.
        Label applied = UINodes.Text(selected.SceneObject, "AppliedText", LocalizationManager.GetText(LocalizationKeys.PaintShopAppliedText), 22,
            Alignment.MiddleCenter, selectedColour);
        applied.Bold = true;
        applied.RaycastTarget = false;
        applied.Element.Place(Vector2.Zero, new Vector2(8, 238), new Vector2(194, 44));
        // Keeps the template itself from showing as an extra card.
        tile.SceneObject.SetActive(false);
        return card;
    }

    // A coloured border round the card: a box of the colour under a slightly smaller one of the card's colour.
    static SceneObject Frame(Image tile, string name, Colour colour)
    {
        Image frame = UINodes.Box(tile.SceneObject, name, colour, radius: 18);
        frame.RaycastTarget = false;
        Image inner = UINodes.Box(frame.SceneObject, "Inner", ShopCardLayout.CardColour, radius: 14);
        // The inset of 5 on each side is what leaves the coloured border visible.
        inner.Element.Stretch(5, 5, 5, 5);
        inner.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }

    /// <summary>
    /// A radius of half the height rounds the ends fully: 17 for a pill 34 high.
    /// </summary>
    static Image Pill(SceneObject parent, string name, Vector2 position, Vector2 size, Colour colour)
    {
        Image pill = UINodes.Box(parent, name, colour, radius: size.Y / 2);
        pill.Element.Place(Vector2.Zero, position, size);
        pill.RaycastTarget = false;
        return pill;
    }

    /// <summary>
    /// The icon covers 6 to 32 from the pill's left edge, and PillText starts its text at 32, so
    /// the two must change together.
    /// </summary>
    static Image Icon(SceneObject pill, string name, ArtObject? sprite)
    {
        Image icon = UINodes.Box(pill, name, Colour.White);
        icon.Element.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(26, 26));
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        return icon;
    }

    static Label PillText(SceneObject pill, string name)
    {
        Label text = UINodes.Text(pill, name, "", 20, Alignment.MiddleCenter, Colour.White);
        text.Bold = true;
        text.RaycastTarget = false;
        // In the blueprint pill, 68 wide, this leaves 30 for the number; in the price pill, 116
        // wide, it leaves 78.
        text.Element.Stretch(32, 0, 6, 0);
        return text;
    }

    static void BuildLocked(PaintShopUIPanel shop, UIElement root)
    {
        Image card = PanelLayout.Card(root.SceneObject, LockedPanel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 220));
        PanelLayout.CloseButton(card, shop.CloseButtonClicked);
        PanelLayout.Text(card.SceneObject, "PaintShopLockedTitle", new Vector2(24, 20), new Vector2(420, 44), 30, bold: true).Text =
            LocalizationManager.GetText(LocalizationKeys.PaintShopTitle);
        // RefreshLocalizedLabels writes the required level into this label, and skips it while the
        // property is null, so it must be set before Init runs.
        shop.LockedLevelText = PanelLayout.Text(card.SceneObject, "PaintShopLockedText", new Vector2(24, 90), new Vector2(472, 90), 24, Alignment.MiddleCenter);
        shop.LockedLevelText.Wrap = true;
    }
}
