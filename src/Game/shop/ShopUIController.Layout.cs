/*
 * Builds the shop's element tree in code and hands its parts to the controller that shows and
 * switches them. BuildPanel creates the root and controller first, then the mask, bottom panel,
 * tabs and buttons, and then each list with a card wired as its template. Elements take their
 * names from the controller's constants, because the controller later shows and hides them by
 * name. Nearly everything starts inactive, and a list appears once ChangeStoreMode picks its
 * index. The positions share one convention: a vertical anchor of 1 is the bottom edge, and
 * negative offsets go up from there.
 */
using System.Numerics;
using Wardex.Platform;

// The shop's tree: a dimmed screen, a panel along the bottom with a row of tabs above it, a close button,
// and the four card lists (rooms, prop categories, prop cards, premium), each a sideways scrolling list.
public sealed partial class ShopUIController
{
    public const float PanelHeight = 346;
    /// <summary>
    /// 290 for the card plus the list's padding of 10 above and below makes 310, which fits the
    /// panel's 346 with the list raised 20 from the bottom.
    /// </summary>
    public const float ListHeight = ShopCardLayoutHeight + 20;
    const float ShopCardLayoutHeight = 290;

    static readonly Colour panelColour = Colour.FromBytes(226, 236, 242);

    /// <summary>
    /// The order is a contract with TabClicked, FirstRoomTab, UtilityRoomTab and PremiumTab:
    /// diagnostic is 0, treatment 1, utility 2, props 3 and premium 4. Moving an entry means
    /// changing those too.
    /// </summary>
    static readonly (string TextKey, string Name)[] tabs =
    [
        (LocalizationKeys.UiShopTabDiagnosticText, "ShopTabDiagnostic"),
        (LocalizationKeys.UiShopTabTreatmentText, "ShopTabTreatment"),
        (LocalizationKeys.UiShopTabUtilityText, "ShopTabUtility"),
        (LocalizationKeys.UiShopTabPropsText, "ShopTabProps"),
        (LocalizationKeys.UiShopTabPremiumText, "ShopTabPremium"),
    ];

    /// <summary>
    /// The order here is the order of the tiles. Mode is what a tap passes to PropCategoryClicked,
    /// while Type gives the tile its icon and name, so both halves of a pair must mean the same
    /// kind.
    /// </summary>
    static readonly (ShopModeProps Mode, PropType Type)[] categories =
    [
        (ShopModeProps.Statues, PropType.Statue),
        (ShopModeProps.Chairs, PropType.WaitingBench),
        (ShopModeProps.Plants, PropType.Plant),
        (ShopModeProps.VendingMachines, PropType.VendingMachine),
        (ShopModeProps.Bins, PropType.Bin),
    ];

    public static ShopUIController BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, "ShopUIController");
        root.BlocksRaycasts = true;
        // Added before the rest is built, since the tabs and buttons bind their handlers to this
        // instance.
        var shop = root.SceneObject.AddComponent<ShopUIController>();

        Image mask = UINodes.Box(root.SceneObject, ShopMask, DialogLayout.MaskColour);
        mask.Element.ShowAnimation = ShowAnimation.Fade;
        mask.SceneObject.SetActive(false);

        Image panel = BottomPanel(root.SceneObject, ShopBg);

        BuildTabs(shop, root);
        BuildSideButtons(shop, root);
        BuildPropHeader(shop, root);

        // The index into ShopCardLists is the store mode that reveals the list: 2 for rooms, 1 for
        // props, 0 for premium. A list built under another index would open from the wrong tab.
        shop.RoomList = List<RoomListController>(panel, ShopCardLists[2], out UIElement rooms);
        ShopCardRoom roomCard = ShopCardLayout.Card<ShopCardRoom>(rooms.SceneObject, ShopCardRoom.CardNamePrefix);
        ArtLibrary art = ArtLibrary.Current;
        (roomCard.PlacedRoomCountPanel, roomCard.PlacedRoomCountText) = ShopCardLayout.Row(roomCard, "PlacedRoomCount", 84, null);
        (roomCard.RoomBuildTimePanel, roomCard.RoomBuildTimeText) = ShopCardLayout.Row(roomCard, "RoomBuildTime", 56, art.Describe("clock", ArtFamily.Icon));
        // The room card keeps the icon's scene object, because it only switches the coin off when
        // a stored room makes the price give way.
        roomCard.PriceCoinImage = ShopCardLayout.PriceIcon(roomCard, ResourcesManager.Instance.CoinSprite).SceneObject;
        shop.RoomList.CellTemplate = roomCard;

        BuildPropSubmenu(shop, panel);

        shop.PropList = List<PropListController>(panel, ShopCardLists[1], out UIElement props);
        ShopCardProp propCard = ShopCardLayout.Card<ShopCardProp>(props.SceneObject, "ShopCardProp");
        propCard.CurrencyImage = ShopCardLayout.PriceIcon(propCard, ResourcesManager.Instance.CoinSprite);
        (propCard.HappinessPanel, propCard.PropHappinessText) = ShopCardLayout.Row(propCard, "PropHappiness", 84, art.Describe("happy_face", ArtFamily.Icon));
        (propCard.ExtraContentPanel, propCard.ExtraContentText) = ShopCardLayout.Row(propCard, "ExtraContent", 112, art.Describe("clock", ArtFamily.Icon));
        (propCard.TrashcanEffects, Label binText) = ShopCardLayout.Row(propCard, "TrashcanEffects", 56, null);
        // This text and the passive effect below are the same for all props, so they are looked up
        // once, here; a language must be loaded by the time the panel is built.
        binText.Text = LocalizationManager.GetText(LocalizationKeys.UiShopPropBinEffect);
        (propCard.ModifiersPanel, Label modifiers) = ShopCardLayout.Row(propCard, "ModifiersPanel", 56, null);
        modifiers.Text = LocalizationManager.GetText(LocalizationKeys.UiShopPropEffectPassive);
        shop.PropList.CellTemplate = propCard;

        shop.PremiumList = List<PremiumShopListController>(panel, ShopCardLists[0], out UIElement premium);
        ShopCardMoneyPackage coinCard = ShopCardLayout.Card<ShopCardMoneyPackage>(premium.SceneObject, "ShopCardMoneyPackage");
        // A coin package is paid for in diamonds, so the diamond stands by the price and the coin
        // by the amount received.
        ShopCardLayout.PriceIcon(coinCard, ResourcesManager.Instance.DiamondSprite);
        (_, coinCard.PackageMoneyValue) = ShopCardLayout.Row(coinCard, "PackageMoneyValue", 62, ResourcesManager.Instance.CoinSprite);
        shop.PremiumList.CoinPackageListPrefab = coinCard;
        ShopCardGiftBox boxCard = ShopCardLayout.Card<ShopCardGiftBox>(premium.SceneObject, "ShopCardGiftBox");
        boxCard.CurrencyImage = ShopCardLayout.PriceIcon(boxCard, ResourcesManager.Instance.CoinSprite);
        (_, boxCard.GiftBoxItemsCountLabel) = ShopCardLayout.Row(boxCard, "GiftBoxItemsCount", 62, null);
        shop.PremiumList.GiftBoxListPrefab = boxCard;
        ShopCardDiamondRewardVideo videoCard = ShopCardLayout.Card<ShopCardDiamondRewardVideo>(premium.SceneObject, "ShopCardDiamondRewardVideo");
        // A video has no price, so the price label doubles as the "watch now" label and no price
        // icon is made. It is stretched across its pill, with 8 left free at each side.
        videoCard.WatchNowLabel = videoCard.CardPriceText;
        videoCard.CardPriceText!.Element.Stretch(8, 0, 8, 0);
        (_, videoCard.RvAvailableLabel) = ShopCardLayout.Row(videoCard, "RvAvailable", 62, null);
        (_, videoCard.NextRvTimerLabel) = ShopCardLayout.Row(videoCard, "NextRvTimer", 90, null);
        shop.PremiumList.DiamondRVListPrefab = videoCard;
        shop.PremiumList.PremiumSubListPrefab = SubscriptionCard(premium.SceneObject);
        return shop;
    }

    // The weekly subscription: the daily diamonds above the pill, the weekly price in it, and in place of the
    // pill a "subscribed" line while one runs.
    static ShopCardPremiumSub SubscriptionCard(SceneObject parent)
    {
        ShopCardPremiumSub card = ShopCardLayout.Card<ShopCardPremiumSub>(parent, "ShopCardPremiumSub");
        card.CardNameText!.FontSize = 18;   // the longest card name: it must clear the information button
        card.WeeklyCostLabel = card.CardPriceText;
        card.CardPriceText!.Element.Stretch(8, 0, 8, 0);
        // The parent of the price label is the pill itself, so hiding this panel removes the
        // weekly price together with its background.
        card.UnsubscribedPanel = card.CardPriceText.SceneObject.Parent;
        (_, card.DailyBonusLabel) = ShopCardLayout.Row(card, "DailyBonus", 62, ResourcesManager.Instance.DiamondSprite);
        (card.SubscribedPanel, Label subscribed) = ShopCardLayout.Row(card, "Subscribed", 40, null);
        subscribed.Bold = true;
        subscribed.Colour = DialogLayout.PayColour;
        subscribed.Text = LocalizationManager.GetText(LocalizationKeys.PremiumSubSubscribedText);
        card.SubscribedPanel.SetActive(false);
        return card;
    }

    /// <summary>The light panel along the bottom of the screen that holds the card lists; hidden, it slides up when shown.</summary>
    public static Image BottomPanel(SceneObject parent, string name)
    {
        Image panel = UINodes.Box(parent, name, panelColour, radius: 20);
        // Anchored to both bottom corners, the panel follows its parent's width: the size of -20
        // leaves 10 free at each side, so a parent 1280 wide gives a panel of 1260. It rests 6
        // above the bottom edge.
        panel.Element.AnchorMin = new Vector2(0, 1);
        panel.Element.AnchorMax = new Vector2(1, 1);
        panel.Element.Pivot = new Vector2(0.5f, 1);
        panel.Element.SizeDelta = new Vector2(-20, PanelHeight);
        panel.Element.AnchoredPosition = new Vector2(0, -6);
        panel.Element.ShowAnimation = ShowAnimation.SlideUp;
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A sideways list of shop cards filling the panel under its top strip, hidden until its tab is chosen.</summary>
    public static T List<T>(Image panel, string name, out UIElement list) where T : EnhancedListController, new()
    {
        list = UINodes.Element(panel.SceneObject, name, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1220, ListHeight));
        // The list scrolls sideways, so the cell size it is fed is the card's width, not its
        // height.
        T controller = EnhancedListController.Feed<T>(UIList.On(list, 16, Edges.All(10), sideways: true), (int)ShopCardLayout.CardSize.X);
        list.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// The offset is the panel's height plus its 6 of bottom margin, 352 in all, so the row stands
    /// right on the panel's top edge. The close and back buttons use the same sum.
    /// </summary>
    static void BuildTabs(ShopUIController shop, UIElement root) =>
        shop.TabButtonGroupController = TabRowLayout.Build(root.SceneObject, ShopTabsRoom, new Vector2(0, 1), new Vector2(24, -(PanelHeight + 6)), 1000, tabs, shop.TabClicked);

    static void BuildSideButtons(ShopUIController shop, UIElement root)
    {
        UIElement side = UINodes.Element(root.SceneObject, ShopSideButtons, new Vector2(1, 1), new Vector2(-24, -(PanelHeight + 6)), new Vector2(64, 58));
        Button close = UINodes.Button(side.SceneObject, "ShopCloseButton", "X", DialogLayout.CancelColour, shop.CloseButtonClicked);
        close.Element.Stretch();
        side.SceneObject.SetActive(false);
    }

    // The strip above the prop cards: the way back to the categories.
    static void BuildPropHeader(ShopUIController shop, UIElement root)
    {
        // The close button takes 24 of margin and 64 of width from the right, 88 in all; starting
        // at 100 leaves a gap of 12 beside it.
        UIElement header = UINodes.Element(root.SceneObject, ShopTabsProp, new Vector2(1, 1), new Vector2(-100, -(PanelHeight + 6)), new Vector2(150, 58));
        Button back = UINodes.Button(header.SceneObject, "ShopBackButton", "<", TabRowLayout.TabColour, shop.BackButtonClicked);
        back.Element.Stretch();
        // Hidden apart from its header, because the header is shown with the whole panel while the
        // button shows only in store mode 1, over the prop cards.
        back.SceneObject.SetActive(false);
        shop.BackButton = back.SceneObject;
        header.SceneObject.SetActive(false);
    }

    static void BuildPropSubmenu(ShopUIController shop, Image panel)
    {
        // This element is both a panel element and the card list of store mode 3, so opening the
        // panel shows it until ChangeStoreMode settles which list stays.
        UIElement menu = UINodes.Element(panel.SceneObject, ShopCardsPropSubmenu, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1220, ListHeight));
        var layout = menu.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = Alignment.MiddleCenter;
        foreach (var (mode, type) in categories)
        {
            ShopModeProps chosen = mode;
            Image tile = UINodes.Box(menu.SceneObject, "ShopCategory" + mode, ShopCardLayout.CardColour, radius: 18);
            tile.Element.SetSize(ShopCardLayout.CardSize.X, ShopCardLayout.CardSize.Y);
            tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => shop.PropCategoryClicked(chosen));
            Image icon = UINodes.Box(tile.SceneObject, "CategoryIcon", Colour.White);
            icon.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(130, 130));
            icon.Sprite = PropDefinition.GetPropIcon(type, 0);
            // The icon lies over the tile, so it must let touches through for the tile's button to
            // get them.
            icon.RaycastTarget = false;
            var name = tile.SceneObject.AddComponent<ShopCategoryCardName>();
            // Kind and label must both be set before the component's Start runs, which writes the
            // plural name once.
            name.CardPropType = type;
            name.CardName = ShopCardLayout.Text(tile.SceneObject, "CardName", 222, 50, 24, DialogLayout.TextColour, bold: true);
        }
        menu.SceneObject.SetActive(false);
    }
}
