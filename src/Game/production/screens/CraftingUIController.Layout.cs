/*
 * Builds the crafting screen's elements once and hands them to the properties and cell lists that
 * the class's refresh code fills later. BuildPanel returns the shop's screen when there is one and
 * otherwise calls BuildInto, which makes the tree from the root down. The recipe, slot and
 * ingredient cells are made in fixed numbers, and refreshing pairs them by index with the data and
 * toggles them, so list order matters. Clicks lead back to the screen's own handlers.
 */
using System.Numerics;
using Wardex.Platform;

// The crafting screen's element tree, built into the production shop's card.
public sealed partial class CraftingUIController
{
    /// <summary>
    /// With the grid's spacing of 10 a cell takes a step of 120, the figure the viewport and grid
    /// sizes below are worked from; change them together.
    /// </summary>
    static readonly Vector2 RecipeCellSize = new(110, 110);
    /// <summary>
    /// Ingredients are paired with cells by index, so a recipe's fifth ingredient would have no
    /// cell to show it.
    /// </summary>
    const int IngredientCells = 4, StatRows = 5;

    /// <summary>
    /// The screen is part of the production shop: made with the shop, which builds it into its card. Only a
    /// scene without the shop gets a bare one of its own.
    /// </summary>
    public static CraftingUIController BuildPanel(SceneObject container) =>
        WarehouseShopUIController.Instance?.Crafting ?? BuildInto(UINodes.Element(container, nameof(CraftingUIController)).SceneObject, new Vector2(24, 124), Vector2.Zero);

    /// <summary>
    /// Into the shop's card, hidden: the description at <paramref name="infoAt"/> beside the card's title, and at
    /// <paramref name="contentsAt"/> below the tabs the recipes on the left, the slots on the right and the picked
    /// recipe below them.
    /// </summary>
    public static CraftingUIController BuildInto(SceneObject card, Vector2 contentsAt, Vector2 infoAt)
    {
        UIElement root = UINodes.Element(card, nameof(CraftingUIController));
        root.Stretch(0, 0, 0, 0);
        var screen = root.SceneObject.AddComponent<CraftingUIController>();
        UIElement contents = UINodes.Element(root.SceneObject, ContentsElementName);
        contents.Stretch(0, 0, 0, 0);
        screen.Contents = contents;
        contents.ShowAnimation = ShowAnimation.Fade;
        contents.ShowHideSeconds = 0.2f;
        // Placed in the contents, which fill the card, and not in the area below, so infoAt counts
        // from the card's corner and the text can stand beside the title.
        screen.InfoText = PanelLayout.Text(contents.SceneObject, "CraftingInfoText", infoAt, new Vector2(500, 44), 18, Alignment.MiddleRight);
        screen.InfoText.Wrap = true;
        UIElement area = UINodes.Element(contents.SceneObject, "CraftingArea", Vector2.Zero, contentsAt, ContentsSize);
        // A sibling of the contents panel, not its child: showing the screen turns one on and the
        // other off by the unlock level.
        screen.LockedPanel = CraftingResearchLockedPanel.Build(area.SceneObject, "CraftingLockedPanel", new Vector2(36, 70), new Vector2(ContentsSize.X - 72, 200), withHeadline: false);
        screen.LockedText = screen.LockedPanel.UnlockText;

        UIElement panel = UINodes.Element(area.SceneObject, "CraftingContentsPanel", Vector2.Zero, Vector2.Zero, ContentsSize);
        screen.ContentsPanel = panel.SceneObject;
        // The recipes scroll up and down inside two rows' height; the grid grows with its cells.
        // A margin inside the clipping viewport keeps the selected cell's glow in view.
        UIElement viewport = UINodes.Element(panel.SceneObject, "RecipesScrollView", Vector2.Zero, new Vector2(-6, 0), new Vector2(6 * 120 + 12, 2 * 120 + 12));
        GridLayoutGroup grid = ItemCellLayout.Grid(viewport.SceneObject, "RecipesList", Vector2.Zero, new Vector2(6 * 120 + 12, 2 * 120 + 12), RecipeCellSize, 10);
        grid.Padding = new Edges(6, 6, 6, 6);
        screen.RecipesScrollView = UIList.Scrolling(viewport, grid.Element);
        screen.RecipesListParent = grid.SceneObject;
        // Recipes are dealt to these cells in sorted order, and any past the twelfth would not be
        // listed.
        for (int i = 0; i < 12; i++)
        {
            Image tile = UINodes.Box(grid.SceneObject, "CraftingRecipeSmallUIItem", ItemCellLayout.TileColour, radius: 12);
            // A copy for each turn, because the lambda captures the variable itself: with i, every
            // click would pass 12, which RecipeClicked rejects as out of range.
            int index = i;
            tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => screen.RecipeClicked(index));
            Image selected = ItemCellLayout.Glow(tile.SceneObject, "SelectedBg");
            Image icon = PanelLayout.Picture(tile.SceneObject, "ResultImage", new Vector2(15, 10), new Vector2(80, 80));
            Label stock = PanelLayout.Text(tile.SceneObject, "ResultWhStored", new Vector2(60, 82), new Vector2(44, 24), 18, Alignment.MiddleRight, bold: true);
            tile.SceneObject.SetActive(false);
            // The recipe stays null until a refresh deals one to the cell; RecipeClicked ignores a
            // cell without one.
            screen.recipeCells.Add((tile, icon, stock, selected, null));
        }

        // The column starts at 1172 - 430 = 742, and the recipe viewport ends at 732 - 6 = 726,
        // which leaves a gap of 16.
        UIElement slots = UIStack.Column(panel.SceneObject, "ProductionSlotsList", new Vector2(ContentsSize.X - 430, 0), new Vector2(430, 4 * 72), 6);
        screen.ProductionSlotsList = slots.SceneObject;
        // Parented to the panel so that the column lays out only the copies and the unlock button.
        WarehouseProductionSlotUIItem template = WarehouseShopUIController.ProductionCell<CraftingSlotVideoActionButton>(panel.SceneObject);
        // Cell i stands for the production's slot i; cells beyond the slots owned are hidden on
        // refresh.
        for (int i = 0; i < WardexSettings.MaxCraftingProductionSlots; i++)
        {
            var cell = SceneObject.Instantiate(template.SceneObject, slots.SceneObject).GetComponent<WarehouseProductionSlotUIItem>()!;
            // The whole screen is refreshed, since a claimed item also changes the stock numbers
            // and the greying of ingredients.
            cell.OnClaimed = screen.Refresh;
            screen.productionSlots.Add(cell);
        }
        (Button unlock, Label cost) = PanelLayout.DiamondButton(slots.SceneObject, "UnlockNewSlotButton", Vector2.Zero, new Vector2(430, 66), screen.UnlockNewSlotClicked);
        // Says what the diamonds buy, as the warehouse's own slot button does.
        Label label = PanelLayout.Text(unlock.SceneObject, "UnlockNewSlotLabel", new Vector2(230, 0), new Vector2(190, 66), 22, Alignment.MiddleRight, bold: true);
        label.Text = LocalizationManager.GetText(LocalizationKeys.UiCraftingSlotAddSlotText);
        // Kept so that a refresh can hide the button once no slot can be unlocked, and otherwise
        // move it below the slot cells.
        screen.UnlockNewSlotButton = unlock.SceneObject;
        screen.UnlockNewSlotCostText = cost;

        Image recipe = UINodes.Box(panel.SceneObject, "CraftingRecipeUIItem", PanelLayout.CellColour, radius: 16);
        // Starts 6 below the slot column's 4 * 72 = 288 and ends at 294 + 234 = 528, the full
        // height of the contents.
        recipe.Element.Place(Vector2.Zero, new Vector2(0, 294), new Vector2(ContentsSize.X, 234));
        screen.RecipePanel = recipe.SceneObject;
        screen.RecipeResultImage = PanelLayout.Picture(recipe.SceneObject, "RecipeResultImage", new Vector2(16, 16), new Vector2(110, 110));
        screen.RecipeName = PanelLayout.Text(recipe.SceneObject, "RecipeName", new Vector2(140, 12), new Vector2(420, 40), 28, bold: true);
        screen.CraftingTime = PanelLayout.Text(recipe.SceneObject, "CraftingTime", new Vector2(140, 52), new Vector2(300, 30), 22);
        var effects = ResearchBoosterInfoStats.Build(recipe.SceneObject, "ResultEffects", new Vector2(140, 84), 440, 28, StatRows);
        screen.ResultEffects = effects;
        Label required = PanelLayout.Text(recipe.SceneObject, "IngredientsTitle", new Vector2(620, 12), new Vector2(400, 30), 22, bold: true);
        required.Text = LocalizationManager.GetText(LocalizationKeys.UiCraftingInfoRequiredText);
        for (int i = 0; i < IngredientCells; i++)
        {
            Image tile = UINodes.Box(recipe.SceneObject, "RecipeIngredient", ItemCellLayout.TileColour, radius: 12);
            // The cells start at 620, 750, 880 and 1010; the last ends at 1114, level with the
            // right edge of the craft button (620 + 494).
            tile.Element.Place(Vector2.Zero, new Vector2(620 + i * 130, 46), new Vector2(104, 104));
            Image icon = PanelLayout.Picture(tile.SceneObject, "Icon", new Vector2(12, 12), new Vector2(80, 80));
            tile.SceneObject.SetActive(false);
            screen.ingredientCells.Add((tile.SceneObject, icon));
        }
        screen.RecipeInfoButton = PanelLayout.Button(recipe.SceneObject, "RecipeInfoButton", "?", PanelLayout.NeutralButtonColour, new Vector2(560, 12), new Vector2(44, 44), screen.InfoButtonClicked).Button;
        PanelLayout.Button(recipe.SceneObject, "CraftButton", LocalizationManager.GetText(LocalizationKeys.UiCraftingCraftButtonText),
            PanelLayout.ButtonColour, new Vector2(620, 162), new Vector2(494, 60), screen.CraftButtonClicked);
        // Stays hidden until RecipeClicked picks a discovered recipe.
        recipe.SceneObject.SetActive(false);
        contents.SceneObject.SetActive(false);
        return screen;
    }
}
