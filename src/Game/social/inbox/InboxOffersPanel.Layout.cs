/*
 * Builds the offers tab in code. Build makes one letter and one view for each entry of OfferKinds,
 * in that order, so a single index ties together a letter, its tab button, its view and the number
 * its click reports. Letter makes the tile for the list, and the four view methods fill the box
 * beside it; all but the diamond one return a component that Build keeps on the panel. Fixed texts
 * get a TextLocalizer, while labels left empty wait for their component to write them. FindParts
 * is called last, once the whole tree stands.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The inbox's offers tab: the letters on the left, and one offer view per letter beside them.</summary>
public sealed partial class InboxOffersPanel
{
    public static readonly Colour AvailableColour = Colour.FromBytes(102, 187, 106);
    static readonly Colour SelectedLetterColour = Colour.FromBytes(80, 104, 140);

    /// <summary>The letters in their order, each with the offer view it opens.</summary>
    public static readonly RewardVideoType[] OfferKinds =
        [RewardVideoType.DiamondReward, RewardVideoType.BlueprintReward, RewardVideoType.MedicineOffer, RewardVideoType.ClaimAll];

    /// <summary>
    /// The lowest part of a letter starts at 76 and is 36 high, so it ends at 112 and leaves 12
    /// below. Four letters with gaps of 10 take 4 * 124 + 3 * 10 = 526 of the list's height.
    /// </summary>
    const float LetterHeight = 124;
    static readonly Vector2 CellSize = new(120, 140);

    /// <summary>
    /// The width of listSize is also each letter's width, and viewSize goes to the view methods,
    /// which measure their parts from its right and bottom edges.
    /// </summary>
    public static InboxOffersPanel Build(SceneObject card, InboxUIController inbox, Vector2 listPosition, Vector2 listSize, Vector2 viewPosition, Vector2 viewSize)
    {
        UIElement group = UINodes.Element(card, "OffersPanel");
        var panel = group.SceneObject.AddComponent<InboxOffersPanel>();

        UIElement letters = UINodes.Element(group.SceneObject, "OfferLetters", Vector2.Zero, listPosition, listSize);
        var column = letters.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        var tabs = letters.SceneObject.AddComponent<TabButtonGroupController>();
        var tabButtons = new List<TabButton>();
        var views = new SceneObject[OfferKinds.Length];
        for (int i = 0; i < OfferKinds.Length; i++)
        {
            VideoOfferListButton letter = Letter(letters.SceneObject, OfferKinds[i], listSize.X, i, inbox);
            panel.OfferListButtons.Add(letter);
            // Letter must leave a component on the tile that is found as a TabButton; without one,
            // a null would enter the tab group's array.
            tabButtons.Add(letter.GetComponent<TabButton>()!);
            Image view = UINodes.Box(group.SceneObject, "OfferView" + OfferKinds[i], PanelLayout.CellColour, radius: 14);
            view.Element.Place(Vector2.Zero, viewPosition, viewSize);
            views[i] = view.SceneObject;
            // A kind added to OfferKinds without a case here would still get its letter, but an
            // empty box for a view. The diamond view has no component to keep, so its case stores
            // nothing.
            switch (OfferKinds[i])
            {
                case RewardVideoType.DiamondReward: DiamondView(view.SceneObject, viewSize); break;
                case RewardVideoType.BlueprintReward: panel.BlueprintStorePanel = BlueprintView(view.SceneObject, viewSize); break;
                case RewardVideoType.MedicineOffer: panel.MedicineOfferPanel = MedicineView(view.SceneObject, viewSize); break;
                case RewardVideoType.ClaimAll: panel.ClaimAllPanel = ClaimAllView(view.SceneObject, viewSize); break;
            }
            // Only the first view starts active, so a fresh panel shows the diamond offer and the
            // boxes placed on the same spot don't cover it.
            view.SceneObject.SetActive(i == 0);
        }
        // Same order as views: entry i of both arrays belongs to OfferKinds[i].
        tabs.TabButtons = tabButtons.ToArray();
        panel.OfferTabGroup = tabs;
        panel.VideoOfferPanels = views;
        panel.FindParts();
        return panel;
    }

    // A letter: its tile (selected or not), the kind's icon, title and sender, and either a waiting video or the time to the next.
    static VideoOfferListButton Letter(SceneObject parent, RewardVideoType kind, float width, int index, InboxUIController inbox)
    {
        // The handler captures index, a parameter with its own copy in each call. Capturing the
        // loop's i instead would leave all four letters reporting 4, its value after the loop.
        Button tile = UINodes.Button(parent, "OfferLetter" + kind, "", TabRowLayout.TabColour, () => inbox.VideoOfferTabClicked(index));
        tile.Element.SetSize(width, LetterHeight);
        // The tile gets its own title and sender labels below, so the button's caption child is
        // switched off.
        tile.SceneObject.FindChild("Text")?.SetActive(false);
        // The chosen letter is framed in the tabs' yellow around a lighter tile, so yellow icons and white texts stay readable on it.
        Image selected = UINodes.Box(tile.SceneObject, TabButtonToggle.SelectedPanelName, TabRowLayout.TabSelectedColour, radius: 12);
        // The boxes cover the tile, so they let the pointer through to the button under them.
        selected.RaycastTarget = false;
        Image inside = UINodes.Box(selected.SceneObject, "Inside", SelectedLetterColour, radius: 9);
        // Inset by 4 on each side, which leaves the outer box visible as a frame 4 wide.
        inside.Element.Stretch(4, 4, 4, 4);
        inside.RaycastTarget = false;
        Image unselected = UINodes.Box(tile.SceneObject, TabButtonToggle.UnselectedPanelName, ItemCellLayout.TileColour, radius: 12);
        unselected.RaycastTarget = false;
        // Both boxes take their names from this class's constants and exist before it is added;
        // keep the names and the order together.
        tile.SceneObject.AddComponent<TabButtonToggle>();
        var letter = tile.SceneObject.AddComponent<VideoOfferListButton>();
        letter.OfferType = kind;
        letter.OfferIcon = PanelLayout.Picture(tile.SceneObject, "OfferIcon", new Vector2(12, 20), new Vector2(80, 80));
        // The icon ends at 12 + 80 = 92, so texts start at 104; taking 116 off the width keeps 12
        // free on the right. The two labels, 32 and 28 high, fill the column's 60 exactly.
        SceneObject texts = UIStack.Column(tile.SceneObject, "OfferTexts", new Vector2(104, 8), new Vector2(width - 116, 60), 0).SceneObject;
        letter.OfferTitleLabels = [PanelLayout.Text(texts, "OfferTitle", Vector2.Zero, new Vector2(width - 116, 32), 22, bold: true)];
        letter.OfferSenderLabels = [PanelLayout.Text(texts, "OfferSender", Vector2.Zero, new Vector2(width - 116, 28), 18)];

        // Takes the same rectangle as OfferUnavailablePanel below, so just one of the two should
        // be active at a time.
        UIElement available = UINodes.Element(tile.SceneObject, "OfferAvailablePanel", Vector2.Zero, new Vector2(104, 76), new Vector2(width - 116, 36));
        Image badge = UINodes.Box(available.SceneObject, "Badge", AvailableColour, radius: 10);
        badge.RaycastTarget = false;
        Label watch = UINodes.Text(badge.SceneObject, "Text", "", 18, Alignment.MiddleCenter, Colour.White);
        watch.Bold = true;
        watch.RaycastTarget = false;
        watch.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.RvWatchNowText;
        letter.OfferAvailablePanel = available.SceneObject;

        UIElement unavailable = UINodes.Element(tile.SceneObject, "OfferUnavailablePanel", Vector2.Zero, new Vector2(104, 76), new Vector2(width - 116, 36));
        letter.NextOfferTimer = PanelLayout.Bar(unavailable.SceneObject, "NextOfferTimer", Vector2.Zero, new Vector2(width - 116, 32));
        letter.OfferUnavailablePanel = unavailable.SceneObject;
        // A new letter starts with the timer side showing, until its state is set.
        available.SceneObject.SetActive(false);
        return letter;
    }

    /// <summary>
    /// The label's height follows the font size: 30 gives 48, and 20 gives 32.
    /// </summary>
    static Label Heading(SceneObject parent, string name, string key, Vector2 position, float width, float size = 30)
    {
        Label label = PanelLayout.Text(parent, name, position, new Vector2(width, size * 1.6f), size, bold: true);
        label.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return label;
    }

    static Label Paragraph(SceneObject parent, string name, string key, Vector2 position, Vector2 size)
    {
        Label label = PanelLayout.Text(parent, name, position, size, 22, Alignment.UpperLeft);
        label.Wrap = true;
        // An empty key means the text is written at run time, as ClaimAllVideoPanel does with its
        // coin total, so no localizer is attached to it.
        if (key.Length > 0)
            label.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return label;
    }

    static void DiamondView(SceneObject view, Vector2 size)
    {
        Heading(view, "DiamondTitle", LocalizationKeys.RvDiamondBonusText, new Vector2(32, 24), size.X - 64);
        // Half of the leftover width goes on each side: in a view 700 wide, the icon starts at
        // (700 - 160) / 2 = 270.
        Image icon = PanelLayout.Picture(view, "DiamondIcon", new Vector2((size.X - 160) / 2, 110), new Vector2(160, 160));
        icon.Sprite = VideoOfferListButton.GetIcon(RewardVideoType.DiamondReward);
        Paragraph(view, "DiamondInfo", LocalizationKeys.DiamondOfferDescs[0], new Vector2(32, 300), new Vector2(size.X - 64, 80));
        // Centred by the shared button size, with its top 110 above the view's bottom edge.
        InboxVideoButtons.Build(view, "DiamondVideoSlot", new Vector2((size.X - InboxVideoButtons.ButtonSize.X) / 2, size.Y - 110), RewardVideoType.DiamondReward);
    }

    static MedicineOfferVideoPanel MedicineView(SceneObject view, Vector2 size)
    {
        var panel = view.AddComponent<MedicineOfferVideoPanel>();
        Heading(view, "MedicineTitle", LocalizationKeys.CuresOfferTitles[0], new Vector2(32, 24), size.X - 64);
        var reward = ItemCellLayout.Cell<WarehouseUIItem>(view, "RewardDisplay", new Vector2(180, 200), nameHeight: 30);
        reward.Element.Place(Vector2.Zero, new Vector2((size.X - 180) / 2, 96), new Vector2(180, 200));
        reward.Init(WarehouseItemType.NONE);   // empty until an offer is shown
        panel.RewardDisplay = reward;
        Paragraph(view, "MedicineInfo", LocalizationKeys.CuresOfferDescs[0], new Vector2(32, 320), new Vector2(size.X - 64, 60));
        panel.VideoButton = InboxVideoButtons.Build(view, "MedicineVideoSlot", new Vector2((size.X - InboxVideoButtons.ButtonSize.X) / 2, size.Y - 110), RewardVideoType.MedicineOffer);
        return panel;
    }

    static ClaimAllVideoPanel ClaimAllView(SceneObject view, Vector2 size)
    {
        var panel = view.AddComponent<ClaimAllVideoPanel>();
        Heading(view, "ClaimAllTitle", LocalizationKeys.RvClaimAllTitleText, new Vector2(32, 24), size.X - 64);
        Image icon = PanelLayout.Picture(view, "CoinIcon", new Vector2((size.X - 140) / 2, 110), new Vector2(140, 140));
        icon.Sprite = VideoOfferListButton.GetIcon(RewardVideoType.ClaimAll);
        // Left empty here; ClaimAllVideoPanel.Refresh formats the total and the number of places
        // into it.
        panel.ClaimInfoText = Paragraph(view, "ClaimInfoText", "", new Vector2(32, 290), new Vector2(size.X - 64, 80));
        panel.VideoButton = InboxVideoButtons.Build(view, "ClaimAllVideoSlot", new Vector2((size.X - InboxVideoButtons.ButtonSize.X) / 2, size.Y - 110), RewardVideoType.ClaimAll);
        // Sits on the video button's own object, so VideoButton has to be set first; Refresh greys
        // it when the total is 0.
        panel.VideoButtonGrayout = panel.VideoButton.SceneObject.AddComponent<GrayoutPanel>();
        return panel;
    }

    // The blueprint for a video along the top, the blueprint store's trade below it.
    static BlueprintStoreUIPanel BlueprintView(SceneObject view, Vector2 size)
    {
        Image icon = PanelLayout.Picture(view, "BlueprintIcon", new Vector2(24, 20), new Vector2(96, 96));
        icon.Sprite = VideoOfferListButton.GetIcon(RewardVideoType.BlueprintReward);
        // The text starts right of the icon and stops 40 plus a button's width short of the edge.
        // The button keeps a margin of 24, so 16 stays free between them.
        Paragraph(view, "BlueprintInfo", LocalizationKeys.BlueprintOfferDescs[0], new Vector2(136, 24), new Vector2(size.X - 136 - InboxVideoButtons.ButtonSize.X - 40, 90));
        InboxVideoButtons.Build(view, "BlueprintVideoSlot", new Vector2(size.X - InboxVideoButtons.ButtonSize.X - 24, 36), RewardVideoType.BlueprintReward);

        Image trade = UINodes.Box(view, "BlueprintStorePanel", PanelLayout.TrackColour, radius: 12);
        // Starts at 136 and is 152 shorter than the view, which leaves 16 below, the same as at
        // the sides.
        trade.Element.Place(Vector2.Zero, new Vector2(16, 136), new Vector2(size.X - 32, size.Y - 152));
        var store = trade.SceneObject.AddComponent<BlueprintStoreUIPanel>();
        float width = size.X - 32;
        Heading(trade.SceneObject, "TradeTitle", LocalizationKeys.TradeOfferUiTitle, new Vector2(20, 10), 300, 26);
        store.AdvisorText = PanelLayout.Text(trade.SceneObject, "AdvisorText", new Vector2(20, 52), new Vector2(width - 40, 30), 20);
        store.LockedText = PanelLayout.Text(trade.SceneObject, "LockedText", new Vector2(20, 150), new Vector2(width - 40, 40), 24, Alignment.MiddleCenter, bold: true);
        // Lies over the area of the offer, so it stays hidden until the store panel's Refresh
        // finds the player below the unlock level and hides the offer instead.
        store.LockedText.SceneObject.SetActive(false);

        UIElement offer = UINodes.Element(trade.SceneObject, "MainOfferPanel", Vector2.Zero, new Vector2(0, 86), new Vector2(width, 220));
        store.MainOfferPanel = offer;
        Heading(offer.SceneObject, "YouGive", LocalizationKeys.TradeOfferUiYouGiveText, new Vector2(20, 0), 300, 20);
        // Wide enough for three cells with their gaps: 3 * (120 + 10) = 390, from 20 to 410, just
        // short of the arrow at 420. The number of cells comes from WardexSettings, so a higher
        // setting needs a new layout here.
        UIElement given = UINodes.Element(offer.SceneObject, "RequiredItems", Vector2.Zero, new Vector2(20, 34), new Vector2(3 * (CellSize.X + 10), CellSize.Y));
        var row = given.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // Refresh fills these in the order of the store's price and hides the ones left over;
        // price entries past the last cell are not drawn.
        for (int i = 0; i < WardexSettings.BlueprintStoreMaxItemTypes; i++)
            store.RequiredItems.Add(CountedCell(given.SceneObject, "RequiredItem" + i, 84));
        // Centred on the cells: they span 34 to 174 with their middle at 104, and the arrow, 60
        // high, starts at 74.
        Label arrow = PanelLayout.Text(offer.SceneObject, "Arrow", new Vector2(420, 34 + CellSize.Y / 2 - 30), new Vector2(60, 60), 44, Alignment.MiddleCenter, bold: true);
        arrow.Text = "\u2192";
        Heading(offer.SceneObject, "YouReceive", LocalizationKeys.TradeOfferUiYouReceiveText, new Vector2(490, 0), 240, 20);
        store.OfferedItem = CountedCell(offer.SceneObject, "OfferedItem", 52);
        // No layout group holds this cell, unlike the required ones, so it is placed by hand on
        // their top line.
        store.OfferedItem.Element.Place(Vector2.Zero, new Vector2(490, 34), CellSize);
        (_, Label tradeCaption) = PanelLayout.Button(offer.SceneObject, "TradeButton", "", PanelLayout.ButtonColour, new Vector2(width - 150, 34 + CellSize.Y / 2 - 30), new Vector2(130, 60), store.OnPurchaseButtonClick);
        tradeCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.TradeOfferUiGiveItemsButtonText;

        Label timerCaption = PanelLayout.Text(trade.SceneObject, "TimerCaption", new Vector2(20, size.Y - 152 - 54), new Vector2(200, 36), 20);
        timerCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.TradeOfferUiTimerText;
        store.RefreshTimerBar = PanelLayout.Bar(trade.SceneObject, "RefreshTimerBar", new Vector2(220, size.Y - 152 - 52), new Vector2(width - 240, 32));
        return store;
    }

    static WarehouseUIItemWithCount CountedCell(SceneObject parent, string name, float countWidth)
    {
        var cell = ItemCellLayout.Cell<WarehouseUIItemWithCount>(parent, name, CellSize);
        cell.ItemCountText = ItemCellLayout.Count(cell, "ItemCountText", countWidth);
        cell.ItemCountText.RichTextEnabled = true;
        return cell;
    }
}
