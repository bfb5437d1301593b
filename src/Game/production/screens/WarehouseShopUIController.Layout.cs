/*
 * Builds the production shop's node tree in code and hands each node that changes later to a
 * property of the controller. BuildPanel makes the shell first, then the tabs, the production
 * view, the daily store and the crafting screen, all on the same card so that the tabs can show
 * them one at a time. The item cell and the production cell are made once as hidden templates,
 * which the controller's Init clones. ProductionCell depends only on its parent and its video
 * type, so another screen can build the same cell.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class WarehouseShopUIController
{
    /// <summary>
    /// Other places are worked out from this size: the daily store is 1220 - 48 = 1172 wide and 660
    /// - 130 - 16 = 514 tall, and the production cells start at 1220 - 430 - 30 = 760.
    /// </summary>
    static readonly Vector2 PanelSize = new(1220, 660);
    /// <summary>
    /// Three columns with a gap of 10 take 3 * 242 = 726, so the items run from 24 to 750 and stop
    /// 10 short of the production cells at 760. A wider cell would run into them.
    /// </summary>
    static readonly Vector2 ProducableCellSize = new(232, 150);
    /// <summary>
    /// Seven rows of 66 with a gap of 6 take 504, which from 130 ends at 634, inside the panel's
    /// 660.
    /// </summary>
    static readonly Vector2 SlotCellSize = new(430, 66);
    const float ContentTop = 130;

    /// <summary>
    /// The position in this array is the tab's number: BuildTabs looks buttons up by
    /// PharmaFactoryTab (2) and BoosterLabTab (3), and TabClicked switches on the same numbers.
    /// Moving an entry means changing those constants as well.
    /// </summary>
    static readonly (string TextKey, string Name)[] Tabs =
    [
        (LocalizationKeys.UiMedicalStoreSupplyTabTitle, "ProductionTabButton"),
        (LocalizationKeys.UiMedicalStoreDailyTabTitle, "DailyTabButton"),
        (WarehouseProductionComponent.PharmaFactoryTitleKey, "PharmaFactoryButton"),
        (WarehouseProductionComponent.BoosterLabTitleKey, "BoosterLabButton"),
    ];

    /// <summary>
    /// One named element, hidden: the dimmed screen holding the card with the title, the four tabs, the
    /// production view (items to order on the left, the production cells on the right) and the daily store.
    /// </summary>
    public static WarehouseShopUIController BuildPanel(SceneObject container)
    {
        (WarehouseShopUIController shop, Image card) = BuildShell(container, ContentsElementName, "MedicalStoreCard", PanelSize, "MedicalStoreCloseButton");
        Label title = PanelLayout.Text(card.SceneObject, "MedicalStoreTitle", new Vector2(28, 12), new Vector2(600, 48), 34, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreTitle);
        BuildTabs(shop, card.SceneObject);

        // The items and the production cells hang on this one node, so ToggleDisplay hides or
        // shows both with a single switch.
        UIElement production = UINodes.Element(card.SceneObject, "ProductionPanel");
        shop.ProductionPanel = production.SceneObject;
        BuildProducableItems(shop, production.SceneObject);
        BuildProductionCells(shop, production.SceneObject);
        // Built on the card beside the production view, not inside it, because each is shown while
        // the other is hidden.
        shop.DailyStorePanel = DailyStoreUIPanel.Build(card.SceneObject, new Vector2(24, ContentTop), new Vector2(PanelSize.X - 48, PanelSize.Y - ContentTop - 16));
        shop.Crafting = CraftingUIController.BuildInto(card.SceneObject, new Vector2(24, ContentTop - 6), new Vector2(640, 14));
        // Contents is expected to be set by BuildShell. Hiding this one node hides the whole tree,
        // whatever the state of the parts below it.
        shop.Contents!.SceneObject.SetActive(false);
        return shop;
    }

    static void BuildTabs(WarehouseShopUIController shop, SceneObject card)
    {
        // The row reports taps to the controller's TabClicked, so the controller, not the row,
        // decides which view is shown.
        TabButtonGroupController group = TabRowLayout.Build(card, "MedicalStoreTabs", Vector2.Zero, new Vector2(24, 64), 900, Tabs, shop.TabClicked);
        group.SceneObject.SetActive(true);
        shop.TabButtonGroupController = group;
        // These two buttons are kept because RefreshButtons hides them until their kind of booster
        // is unlocked; the first two tabs have no such condition.
        shop.PharmaFactoryButton = group.TabButtons[PharmaFactoryTab].SceneObject;
        shop.BoosterLabButton = group.TabButtons[BoosterLabTab].SceneObject;
    }

    static void BuildProducableItems(WarehouseShopUIController shop, SceneObject production)
    {
        GridLayoutGroup grid = ItemCellLayout.Grid(production, "ProducableItems", new Vector2(24, ContentTop), new Vector2(3 * (ProducableCellSize.X + 10), 3 * (ProducableCellSize.Y + 10)), ProducableCellSize, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        shop.ProducableItemsParent = grid.SceneObject;

        // The template hangs on the production view and not in the grid, so it takes up no grid
        // cell and is not among the children that CreateProducableItems checks. With nameHeight 0
        // the cell gets its name from the label placed by hand below.
        var cell = ItemCellLayout.Cell<WarehouseUIItemProducableItem>(production, "ProducableItem", ProducableCellSize, nameHeight: 0);
        cell.ItemImage!.Element.Place(Vector2.Zero, new Vector2(10, 34), new Vector2(90, 90));
        cell.NameText = PanelLayout.Text(cell.SceneObject, "NameText", new Vector2(10, 4), new Vector2(ProducableCellSize.X - 20, 30), 20, bold: true);
        // Price, time and stored count hang on this panel, so they come and go together. The name
        // hangs on the cell itself and stays in either state.
        UIElement unlocked = UINodes.Element(cell.SceneObject, "UnlockedPanel");
        cell.UnlockedPanel = unlocked;
        // Beside the picture: the price over the time it takes, and under them, a little apart, how many are stored.
        SceneObject facts = UIStack.Column(unlocked.SceneObject, "ItemFacts", new Vector2(108, 38), new Vector2(118, 64), 4).SceneObject;
        cell.PriceText = UIStack.KeepPlace(PanelLayout.Text(facts, "PriceText", Vector2.Zero, new Vector2(118, 30), 20, bold: true));
        cell.ProductionTimeText = UIStack.KeepPlace(PanelLayout.Text(facts, "ProductionTimeText", Vector2.Zero, new Vector2(118, 30), 18));
        // The facts column is 30 + 4 + 30 = 64 tall and starts at 38, so it ends at 102; the count
        // at 108 leaves a gap of 6.
        Image stored = UINodes.Box(unlocked.SceneObject, "StoredTextPanel", PanelLayout.TrackColour, radius: 10);
        stored.Element.Place(Vector2.Zero, new Vector2(108, 108), new Vector2(60, 30));
        // Takes no taps itself, so that a tap on the count still orders the item; the count's
        // label and the lock are set the same way.
        stored.RaycastTarget = false;
        cell.StoredTextPanel = stored.Element;
        cell.StoredText = UINodes.Text(stored.SceneObject, "StoredText", "", 18, Alignment.MiddleCenter, Colour.White);
        cell.StoredText.RaycastTarget = false;
        Image locked = UINodes.Box(cell.SceneObject, "LockedPanel", ShopCardLayout.LockColour, radius: 12);
        locked.RaycastTarget = false;
        cell.LockedPanel = locked.Element;
        cell.LockedText = PanelLayout.Text(locked.SceneObject, "LockedText", new Vector2(10, 50), new Vector2(ProducableCellSize.X - 20, 60), 20, Alignment.MiddleCenter, bold: true);
        cell.LockedText.Wrap = true;
        locked.SceneObject.SetActive(false);
        // A locked supply still says what it is, bright over the lock.
        cell.NameText.SceneObject.SetAsLastSibling();
        // Clones start out hidden as well, so CreateProducableItems has to switch each one on
        // after giving it its item.
        cell.SceneObject.SetActive(false);
        shop.ProducableItemTemplate = cell;
    }

    static void BuildProductionCells(WarehouseShopUIController shop, SceneObject production)
    {
        // The left edge is 1220 - 430 - 30 = 760. The layout group stacks the children, so their
        // own positions are left at zero.
        UIElement column = UINodes.Element(production, "ProductionSlotsList", Vector2.Zero, new Vector2(PanelSize.X - SlotCellSize.X - 30, ContentTop), new Vector2(SlotCellSize.X, 7 * (SlotCellSize.Y + 6)));
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        shop.ProductionSlotsList = column.SceneObject;
        // Parented to the production view rather than the column, so the hidden template is not
        // one of the column's rows.
        shop.ProductionSlotTemplate = ProductionCell<ProductionSlotVideoActionButton>(production);

        (Button unlock, Label cost) = PanelLayout.DiamondButton(column.SceneObject, "UnlockNewSlotButton", Vector2.Zero, SlotCellSize, shop.UnlockNewSlotButtonClicked);
        // Starts at 430 - 200 = 230 and is 190 wide, so the right-aligned text ends 10 short of
        // the button's edge and leaves the left half to the cost.
        Label label = PanelLayout.Text(unlock.SceneObject, "UnlockNewSlotLabel", new Vector2(SlotCellSize.X - 200, 0), new Vector2(190, SlotCellSize.Y), 22, Alignment.MiddleRight, bold: true);
        label.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiNewSlotLabel);
        // The button shares the column with the cells. RefreshUnlockSlotButton moves it below
        // them, sets its cost and grays it when the player cannot pay.
        shop.UnlockNewSlotButton = unlock.SceneObject;
        shop.UnlockNewSlotCostText = cost;
        shop.UnlockNewSlotGrayout = unlock.SceneObject.AddComponent<GrayoutPanel>();
    }

    /// <summary>
    /// A production cell (hidden template): the item's icon, then the free, producing or ready panel; the producing
    /// panel's video is of the given kind (the shop's production or a crafting slot).
    /// </summary>
    public static WarehouseProductionSlotUIItem ProductionCell<TVideo>(SceneObject parent) where TVideo : CraftingSlotVideoActionButton, new()
    {
        Image tile = UINodes.Box(parent, "ProductionSlot", ItemCellLayout.TileColour, radius: 12);
        tile.Element.Place(Vector2.Zero, Vector2.Zero, SlotCellSize);
        var cell = tile.SceneObject.AddComponent<WarehouseProductionSlotUIItem>();
        // The icon hangs on the tile and not on a state panel, so it does not vanish with one of
        // them. It ends at 8 + 56 = 64, and the bar and the claim button start at 74.
        cell.CurrentItemImage = PanelLayout.Picture(tile.SceneObject, "CurrentItemImage", new Vector2(8, 5), new Vector2(56, 56));

        // The three state panels lie over each other in the same tile, so only one should be
        // visible at a time. All of them leave here hidden, and the state has to be shown by
        // whoever fills the cell.
        UIElement available = UINodes.Element(tile.SceneObject, "AvailablePanel");
        Label free = PanelLayout.Text(available.SceneObject, "AvailableText", new Vector2(16, 0), new Vector2(SlotCellSize.X - 32, SlotCellSize.Y), 20, Alignment.MiddleCenter);
        free.Text = LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreSlotFreeText);
        cell.AvailablePanel = available.SceneObject;

        UIElement producing = UINodes.Element(tile.SceneObject, "InProductionPanel");
        // Across the tile the bar runs from 74 to 204, the video button from 212 to 290 and the
        // instant button from 296 to 420, which leaves 10 to the tile's edge at 430. Widening one
        // means moving the next.
        cell.ProductionBar = PanelLayout.Bar(producing.SceneObject, "ProductionBar", new Vector2(74, 18), new Vector2(130, 30));
        (Button instant, Label price) = PanelLayout.DiamondButton(producing.SceneObject, "InstantButton", new Vector2(296, 9), new Vector2(124, 48), static () => { });
        // The button was built with a click handler that does nothing; the cell gets the button
        // itself, together with its price label.
        cell.InstantCostText = price;
        cell.InstantButton = instant;
        cell.InProductionPanel = producing.SceneObject;
        // The node is named after the type argument, so the shop's button and a crafting slot's
        // button have different node names.
        RewardVideoButtons.Build<TVideo>(producing.SceneObject, typeof(TVideo).Name, new Vector2(212, 9), new Vector2(78, 48));

        UIElement claim = UINodes.Element(tile.SceneObject, "ClaimPanel");
        (Button claimButton, Label claimText) = PanelLayout.Button(claim.SceneObject, "ClaimButton", LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreClaimText),
            PanelLayout.ButtonColour, new Vector2(74, 9), new Vector2(SlotCellSize.X - 84, 48), static () => { });
        // The claim button starts at 74 and is 430 - 84 = 346 wide, so it ends at 420 like the
        // instant button.
        cell.ClaimButton = claimButton;
        cell.ClaimTextPanel = claimText.SceneObject;
        cell.ClaimPanel = claim.SceneObject;
        available.SceneObject.SetActive(false);
        producing.SceneObject.SetActive(false);
        claim.SceneObject.SetActive(false);
        // Hidden as a template; a clone is shown only when its slot exists, as
        // RefreshProductionSlots does for the shop.
        tile.SceneObject.SetActive(false);
        return cell;
    }
}
