/*
 * Builds the warehouse screen's nodes and stores those that change later in the controller's
 * properties. BuildPanel gets the mask and the screen from BuildShell, then adds the storage grid,
 * the overflow strip and the item card, which share GridTop and the card's left edge so that they
 * do not overlap. StoredCell makes the two hidden cell templates, one for the grid and one for the
 * strip, from which the controller clones its cells. Button handlers are bound to the controller
 * here, while the cells get theirs when it adds them.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class WarehouseUIController
{
    static readonly Vector2 PanelSize = new(1200, 660);
    /// <summary>
    /// Eight columns with their spacing take 8 * 96 = 768, so from 30 the grid ends at 798, clear
    /// of the card at 820. The overflow cells have the same size.
    /// </summary>
    static readonly Vector2 CellSize = new(88, 100);
    const float CellSpacing = 8;
    /// <summary>
    /// The grid, the card, the buttons under it and the overflow strip all measure their top from
    /// GridTop, so changing it moves them together.
    /// </summary>
    const float GridLeft = 30, GridTop = 76;
    /// <summary>
    /// The card ends at 820 + 350 = 1170, which leaves the same 30 at the right edge of 1200 as the
    /// grid has on the left.
    /// </summary>
    const float CardLeft = 820, CardWidth = 350;

    /// <summary>
    /// The dimmed mask and the screen, each its own named element, both hidden: the storage grid on the left
    /// (with the buy-a-slot tile after its cells), the overflow strip under it, the item card on the right.
    /// </summary>
    public static WarehouseUIController BuildPanel(SceneObject container)
    {
        (WarehouseUIController panel, Image screen) = BuildShell(container, MaskElementName, ScreenElementName, PanelSize, "WarehouseCloseButton", tapCloses: true);
        Label title = PanelLayout.Text(screen.SceneObject, "WarehouseTitle", new Vector2(30, 14), new Vector2(600, 50), 34, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiTitle);

        BuildGrid(panel, screen.SceneObject);
        BuildOverflow(panel, screen.SceneObject);
        BuildCard(panel, screen.SceneObject);
        // Relies on BuildShell having set Contents, and leaves the screen hidden until it is
        // opened.
        panel.Contents!.SceneObject.SetActive(false);
        return panel;
    }

    static void BuildGrid(WarehouseUIController panel, SceneObject screen)
    {
        // Four rows with three gaps are 4 * 100 + 3 * 8 = 424 tall and fit the 430; from 76 they
        // end at 500, above the overflow strip at 508.
        GridLayoutGroup grid = ItemCellLayout.Grid(screen, "WarehouseItems", new Vector2(GridLeft, GridTop), new Vector2(8 * (CellSize.X + CellSpacing), 430), CellSize, CellSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 8;
        panel.ItemsListParent = grid.SceneObject;
        // Parented to the screen and not to the grid, so the hidden template is not among the
        // grid's cells.
        panel.StoredItemTemplate = StoredCell(screen, "WarehouseItem");

        (Button unlock, _) = PanelLayout.Button(grid.SceneObject, "UnlockSlotButton", "", PanelLayout.DiamondButtonColour, Vector2.Zero, CellSize, panel.UnlockStorageSlotButtonClicked);
        // The button is a child of the grid and has a cell's size, so it stands as one more tile.
        // Its own caption is empty because the label, the diamond and the price are placed in it
        // by hand.
        Label label = PanelLayout.Text(unlock.SceneObject, "UnlockSlotLabel", new Vector2(0, 6), new Vector2(CellSize.X, 26), 16, Alignment.MiddleCenter, bold: true);
        label.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiNewSlotLabel);
        Image diamond = PanelLayout.Picture(unlock.SceneObject, "Diamond", new Vector2(8, 50), new Vector2(30, 30));
        diamond.Sprite = ResourcesManager.Instance.DiamondSprite;
        // Starts at 38, where the diamond ends (8 + 30), and is 88 - 44 = 44 wide, so it ends at
        // 82, 6 short of the tile's edge.
        Label caption = PanelLayout.Text(unlock.SceneObject, "UnlockSlotPrice", new Vector2(38, 44), new Vector2(CellSize.X - 44, 42), 24, Alignment.MiddleCenter, bold: true);
        panel.UnlockSlotButton = unlock.SceneObject;
        panel.UnlockSlotPriceText = caption;
        // RefreshUnlockButton grays the tile through this while the player cannot pay the price.
        panel.UnlockButtonGrayout = unlock.SceneObject.AddComponent<GrayoutPanel>();

        // Lies on the screen over the grid instead of in it, so it takes no cell. Refresh shows it
        // when less than one item is stored.
        Label empty = PanelLayout.Text(screen, "EmptyWarehouseText", new Vector2(GridLeft, GridTop + 180), new Vector2(760, 40), 26, Alignment.MiddleCenter);
        empty.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiEmpty);
        empty.SceneObject.SetActive(false);
        panel.EmptyWarehouseText = empty.SceneObject;
    }

    // A stored-item template (hidden) with its count and its selection glow.
    static WarehouseUIItemStoredItem StoredCell(SceneObject parent, string name)
    {
        var cell = ItemCellLayout.Cell<WarehouseUIItemStoredItem>(parent, name, CellSize, nameHeight: 30);
        cell.StoredText = ItemCellLayout.Count(cell, "StoredText", 40);
        cell.SelectedGlow = ItemCellLayout.Glow(cell.SceneObject, "SelectedGlow");
        // Clones inherit the hidden state, and a refresh shows only those that have a slot behind
        // them.
        cell.SceneObject.SetActive(false);
        return cell;
    }

    static void BuildOverflow(WarehouseUIController panel, SceneObject screen)
    {
        // Under the grid's fourth row, tall enough for its title, a row of cells and the two buttons beside them.
        float top = GridTop + 4 * (CellSize.Y + CellSpacing);
        // With four rows of 108 under GridTop, top is 76 + 432 = 508 and the spacer lies 6 above
        // it. It starts hidden, and ToggleOverflowPanel switches it together with the strip.
        UIElement spacer = UINodes.Element(screen, "OverflowPanelSpacer", Vector2.Zero, new Vector2(GridLeft, top - 6), new Vector2(760, 2), active: false);
        panel.OverflowPanelSpacer = spacer.SceneObject;
        Image strip = UINodes.Box(screen, "OverflowPanel", PanelLayout.TrackColour, radius: 14);
        // Runs from 20 to 800, so it stays 20 away from the card, and is 660 - 508 - 12 = 140
        // tall.
        strip.Element.Place(Vector2.Zero, new Vector2(GridLeft - 10, top), new Vector2(780, PanelSize.Y - top - 12));
        panel.OverflowPanel = strip.Element;
        Label heading = PanelLayout.Text(strip.SceneObject, "OverflowTitle", new Vector2(12, 4), new Vector2(500, 28), 20, bold: true);
        heading.Text = LocalizationManager.GetText(LocalizationKeys.WarehouseUiOverflowTitle);
        // Starts at 32 and is 100 tall, ending 8 above the strip's bottom. Five cells with their
        // gaps take 472 of the 560; a sixth would end at 568, so its last 8 are clipped.
        UIElement row = UINodes.Element(strip.SceneObject, "OverflowItems", Vector2.Zero, new Vector2(12, 32), new Vector2(560, CellSize.Y));
        // More waiting items than the strip holds stay inside it, clear of its buttons.
        row.ClipChildren = true;
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CellSpacing;
        panel.OverflowListParent = row.SceneObject;
        // Parented to the strip and not to the row, so the template takes no place in the list.
        panel.OverflowItemTemplate = StoredCell(strip.SceneObject, "OverflowItem");
        // Two buttons of 46 with a gap of 8 fill the height of 100. The column starts at 590,
        // after the row's end at 572, and stops at 760 of the strip's 780.
        SceneObject buttons = UIStack.Column(strip.SceneObject, "OverflowButtons", new Vector2(590, 32), new Vector2(170, 100), 8).SceneObject;
        PanelLayout.Button(buttons, "ClearOverflowButton", LocalizationManager.GetText(LocalizationKeys.WarehouseUiClearOverflowLabel),
            DialogLayout.CancelColour, Vector2.Zero, new Vector2(170, 46), panel.ClearOverflowButtonClicked);
        PanelLayout.Button(buttons, "WarehouseTabButton", LocalizationManager.GetText(LocalizationKeys.WarehouseUiDoneLabel),
            PanelLayout.ButtonColour, Vector2.Zero, new Vector2(170, 46), panel.WarehouseTabButtonClicked);
        strip.SceneObject.SetActive(false);
    }

    static void BuildCard(WarehouseUIController panel, SceneObject screen)
    {
        Image card = UINodes.Box(screen, "SelectedItemCard", PanelLayout.CellColour, radius: 16);
        card.Element.Place(Vector2.Zero, new Vector2(CardLeft, GridTop), new Vector2(CardWidth, 440));
        // The component sits on the card's own node, so the controller can tell from that node's
        // active state whether an item is being shown.
        var info = card.SceneObject.AddComponent<WarehouseUIItemInfoCard>();
        // The item's picture with its name, kind and stored count beside it, ending 12 short of the card's right edge.
        (info.ImageIcon, Label[] heading) = UIStack.PortraitHeader(card.SceneObject, "ImageIcon", new Vector2(16, 16), 96, CardWidth - 28, 12, 0,
            new TextLine("NameText", 40, 26, Bold: true), new TextLine("ItemTypeText", 28, 19), new TextLine("StoredCountText", 28, 19));
        // The labels come back in the order of the three text lines passed above; swapping lines
        // there means swapping these indices.
        info.NameText = heading[0];
        info.ItemTypeText = heading[1];
        info.StoredCountText = heading[2];
        // The picture ends at 16 + 96 = 112, the description runs from 122 to 242 and the effects
        // start at 250. Longer text wraps inside its width instead of running over the card's
        // edge.
        info.DescriptionText = PanelLayout.Text(card.SceneObject, "DescriptionText", new Vector2(16, 122), new Vector2(CardWidth - 32, 120), 18, Alignment.UpperLeft);
        info.DescriptionText.Wrap = true;
        info.EffectsPanel = ItemCellLayout.EffectsPanel(card.SceneObject, new Vector2(16, 250), CardWidth - 32, 3);
        // Stays hidden until RefreshCard finds a selected slot with units in it.
        card.SceneObject.SetActive(false);
        panel.SelectedItemCard = info;

        // Under the card, throwing the chosen item away (only while one is chosen) and sorting, side by side.
        SceneObject buttons = UIStack.Row(screen, "ItemButtons", new Vector2(CardLeft, GridTop + 456), new Vector2(CardWidth, 52), 16).SceneObject;
        (Button discard, _) = PanelLayout.Button(buttons, "DeleteItemButton", LocalizationManager.GetText(LocalizationKeys.WarehouseUiDeleteLabel),
            DialogLayout.CancelColour, Vector2.Zero, new Vector2(CardWidth / 2 - 8, 52), panel.DeleteItemButtonClicked);
        UIStack.KeepPlace(discard).SceneObject.SetActive(false);
        // The controller shows this button only in warehouse mode with an item on the card, so it
        // needs the node, while the sort button beside it is not kept.
        panel.DeleteItemButton = discard.SceneObject;
        // Each button is 350 / 2 - 8 = 167 wide, and two of them with the gap of 16 fill the
        // card's width exactly.
        PanelLayout.Button(buttons, "SortWarehouseButton", LocalizationManager.GetText(LocalizationKeys.WarehouseUiSortLabel),
            PanelLayout.NeutralButtonColour, Vector2.Zero, new Vector2(CardWidth / 2 - 8, 52), panel.SortWarehouseButtonClicked);
    }
}
