using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The crafting screen of the pharma factory and the booster lab, inside the production shop's tab of the same
/// name: the production's slots and the button for one more, its recipes (discovered first), and the picked
/// recipe's result, time, effects and ingredients, each greyed while the warehouse lacks it. Below the
/// production's unlock level only the locked notice shows. The shop builds it into its card; the tab's name is
/// the production's, and the production's description stands beside the shop's title.
/// </summary>
public sealed class CraftingUIController : UISingleton<CraftingUIController>, IUISingletonBuilder<CraftingUIController>
{
    public const string ContentsElementName = "crafting_contents";
    public static readonly string[] ScreenElementNames = [ContentsElementName];

    /// <summary>The room the contents take below the shop's tabs.</summary>
    public static readonly Vector2 ContentsSize = new(1172, 528);
    static readonly Vector2 RecipeCellSize = new(110, 110);
    const int IngredientCells = 4, StatRows = 5;

    readonly List<WarehouseProductionSlotUIItem> productionSlots = new();
    readonly List<(Image Tile, Image Icon, Label Stock, Image Selected, CraftingRecipe? Recipe)> recipeCells = new();
    readonly List<(SceneObject Cell, Image Icon)> ingredientCells = new();

    public WarehouseProductionComponent? ActiveProduction { get; private set; }
    public CraftingRecipe? CurrentRecipe { get; private set; }
    public bool IsLocked { get; private set; }

    public SceneObject? ContentsPanel { get; set; }
    public Label? LockedText { get; set; }

    /// <summary>The locked look of the production shown, with its level text in <see cref="LockedText"/>.</summary>
    public CraftingResearchLockedPanel? LockedPanel { get; set; }
    public Label? InfoText { get; set; }
    public SceneObject? RecipesListParent { get; set; }
    public ScrollView? RecipesScrollView { get; set; }
    public SceneObject? RecipePanel { get; set; }
    public Label? RecipeName { get; set; }
    public Label? CraftingTime { get; set; }
    public Image? RecipeResultImage { get; set; }
    public ResearchBoosterInfoStats? ResultEffects { get; set; }
    public SceneObject? UnlockNewSlotButton { get; set; }
    public Label? UnlockNewSlotCostText { get; set; }
    public SceneObject? ProductionSlotsList { get; set; }

    public IReadOnlyList<WarehouseProductionSlotUIItem> ProductionSlots => productionSlots;

    /// <summary>The recipes listed, in order, with whether each is greyed.</summary>
    public IEnumerable<(WarehouseItemType Result, bool Greyed)> ShownRecipes()
    {
        foreach (var cell in recipeCells)
            if (cell.Tile.SceneObject.ActiveSelf && cell.Recipe != null)
                yield return (cell.Recipe.Result, cell.Icon.Grey);
    }

    /// <summary>The ingredient cells shown, with whether each is in stock.</summary>
    public IEnumerable<(WarehouseItemType Item, bool Stocked)> ShownIngredients()
    {
        IReadOnlyList<WarehouseItemType>? ingredients = CurrentRecipe?.Ingredients;
        for (int i = 0; i < ingredientCells.Count && ingredients != null && i < ingredients.Count; i++)
            if (ingredientCells[i].Cell.ActiveSelf)
                yield return (ingredients[i], !ingredientCells[i].Icon.Grey);
    }

    public void OpenCraftingInstantBoostersClicked() => Open(ResearchCraftManager.Instance.InstantProduction);

    public void OpenCraftingTimedBoostersClicked() => Open(ResearchCraftManager.Instance.TimedProduction);

    void Open(WarehouseProductionComponent production)
    {
        if (TutorialActionManager.CheckResearchTutorialStart())
            return;
        ActiveProduction = production;
        UIUtil.ShowHideUiElement(ContentsElementName, true, false);
        CurrentRecipe = null;
        PanelLayout.Toggle(RecipePanel?.GetComponent<UIElement>(), false);
        if (RecipesScrollView != null)
            RecipesScrollView.VerticalNormalizedPosition = 1;
        PanelLayout.SetText(InfoText, production.GetDescription());
        IsLocked = LockedPanel?.RefreshCraftingLockedPanel(production) ?? PlayerProfile.CurrentPlayer.Level < production.GetUnlockLevel();
        if (ContentsPanel != null && ContentsPanel.ActiveSelf == IsLocked)
            ContentsPanel.SetActive(!IsLocked);
        if (!IsLocked)
            Refresh();
    }

    /// <summary>Showing opens the pharma factory; hiding clears the pick (the shop hides it when it leaves the tab or closes).</summary>
    public override void ToggleVisibility(bool visible)
    {
        if (visible)
            OpenCraftingInstantBoostersClicked();
        else
        {
            UIUtil.ShowHideUiElement(ContentsElementName, false, false);
            CurrentRecipe = null;
            PanelLayout.Toggle(RecipePanel?.GetComponent<UIElement>(), false);
        }
    }

    public void Refresh()
    {
        if (ActiveProduction == null || IsLocked)
            return;
        for (int i = 0; i < productionSlots.Count; i++)
        {
            WarehouseProductionSlot? slot = ActiveProduction.GetSlot(i);
            if (slot != null)
            {
                productionSlots[i].Init(slot);
                productionSlots[i].RefreshSlotUI();
            }
            PanelLayout.Toggle(productionSlots[i], slot != null);
        }
        RefreshUnlockSlotButton();
        RefreshRecipes();
        if (CurrentRecipe != null)
            RefreshIngredients(CurrentRecipe);
    }

    void RefreshUnlockSlotButton()
    {
        if (UnlockNewSlotButton == null || ActiveProduction == null)
            return;
        bool canUnlock = ActiveProduction.CanUnlockNewProductionSlot();
        if (UnlockNewSlotButton.ActiveSelf != canUnlock)
            UnlockNewSlotButton.SetActive(canUnlock);
        if (!canUnlock)
            return;
        UnlockNewSlotButton.SetAsLastSibling();
        int price = ActiveProduction.GetProductionSlotUnlockPrice();
        PanelLayout.SetText(UnlockNewSlotCostText, UIUtil.GetColoredText(
            PlayerProfile.CurrentPlayer.CanPay(price, Currency.Premium) ? Constants.HexColorWhite : Constants.HexColorRed, ItemScreens.Number(price)));
    }

    public void UnlockNewSlotClicked()
    {
        if (ActiveProduction != null && ActiveProduction.TryUnlockNewProductionSlot())
            Refresh();
    }

    /// <summary>The production's recipes: discovered before undiscovered, then by unlock level, then by research number.</summary>
    public List<CraftingRecipe> GetCraftingRecipesList()
    {
        var list = new List<CraftingRecipe>();
        if (ActiveProduction == null)
            return list;
        foreach (ResearchCraftType key in CraftingDefinition.ResearchCraftDefinitions.Keys)
            if (ResearchCraftManager.GetCraftingRecipe(key) is { } recipe && ActiveProduction.CanProduceItem(recipe.Result))
                list.Add(recipe);
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        list.Sort((a, b) =>
        {
            int discovered = manager.IsRecipeDiscovered(b.RecipeType).CompareTo(manager.IsRecipeDiscovered(a.RecipeType));
            if (discovered != 0)
                return discovered;
            int level = a.UnlockLevel.CompareTo(b.UnlockLevel);
            return level != 0 ? level : ((int)a.RecipeType).CompareTo((int)b.RecipeType);
        });
        return list;
    }

    void RefreshRecipes()
    {
        List<CraftingRecipe> recipes = GetCraftingRecipesList();
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        for (int i = 0; i < recipeCells.Count; i++)
        {
            var cell = recipeCells[i];
            bool shown = i < recipes.Count;
            PanelLayout.Toggle(cell.Tile, shown);
            if (!shown)
                continue;
            CraftingRecipe recipe = recipes[i];
            recipeCells[i] = (cell.Tile, cell.Icon, cell.Stock, cell.Selected, recipe);
            cell.Icon.Sprite = WarehouseItemDefinition.GetItemSprite(recipe.Result);
            cell.Icon.Grey = !manager.IsRecipeDiscovered(recipe.RecipeType);
            PanelLayout.SetText(cell.Stock, ItemScreens.Number(ItemScreens.Stock(recipe.Result)));
            PanelLayout.Toggle(cell.Selected, CurrentRecipe == recipe);
        }
    }

    /// <summary>Picks a listed recipe; an undiscovered one does nothing.</summary>
    public void RecipeClicked(int index)
    {
        if (index < 0 || index >= recipeCells.Count || recipeCells[index].Recipe is not { } recipe
            || !ResearchCraftManager.Instance.IsRecipeDiscovered(recipe.RecipeType))
            return;
        CurrentRecipe = recipe;
        PanelLayout.SetText(RecipeName, WarehouseItemDefinition.GetItemName(recipe.Result));
        PanelLayout.SetText(CraftingTime, StringUtil.GetTimeString(WarehouseItemDefinition.GetItemProductionTime(recipe.Result), false));
        if (RecipeResultImage != null)
            RecipeResultImage.Sprite = WarehouseItemDefinition.GetItemSprite(recipe.Result);
        ResultEffects?.Init(recipe, false);
        PanelLayout.Toggle(RecipePanel?.GetComponent<UIElement>(), true);
        Refresh();
    }

    // The k-th cell of an item is in stock when the warehouse holds at least k of it.
    void RefreshIngredients(CraftingRecipe recipe)
    {
        IReadOnlyList<WarehouseItemType> ingredients = recipe.Ingredients;
        for (int i = 0; i < ingredientCells.Count; i++)
        {
            bool shown = i < ingredients.Count;
            if (ingredientCells[i].Cell.ActiveSelf != shown)
                ingredientCells[i].Cell.SetActive(shown);
            if (!shown)
                continue;
            int k = 0;
            for (int j = 0; j <= i; j++)
                if (ingredients[j] == ingredients[i])
                    k++;
            ingredientCells[i].Icon.Sprite = WarehouseItemDefinition.GetItemSprite(ingredients[i]);
            ingredientCells[i].Icon.Grey = ItemScreens.Stock(ingredients[i]) < k;
        }
    }

    /// <summary>Crafts the picked recipe; a refusal says why: busy slots first, then missing ingredients (offered for diamonds), then a full warehouse.</summary>
    /// <summary>Where the description popup of the picked recipe points.</summary>
    public Button? RecipeInfoButton { get; set; }

    /// <summary>The picked recipe's result described in a popup beside the info button.</summary>
    public void InfoButtonClicked()
    {
        if (CurrentRecipe is { } recipe && RecipeInfoButton != null)
            UIPopup.Instance?.ShowPopup(RecipeInfoButton.Element, WarehouseItemDefinition.GetItemDescription(recipe.Result), PopupDirection.Left, 250);
    }

    public void CraftButtonClicked()
    {
        WarehouseProductionComponent? production = ActiveProduction;
        CraftingRecipe? recipe = CurrentRecipe;
        if (production == null || recipe == null)
            return;
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        if (manager.TryToCraft(production, recipe))
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
        else if (!production.IsFreeProductionSlotAvailable())
            ItemScreens.ShowInfo(LocalizationKeys.InfomessagesWarehouseToomanyorderedText);
        else if (!manager.AreIngredientsStocked(recipe))
        {
            // The dialog takes the diamonds and the items before its action runs, so it is offered only when the
            // production would take the order once the ingredients are paid for.
            if (production.CanProduceItem(recipe.Result) && TutorialActionManager.CanProduceItem(recipe.Result))
                GenericAdvisorDialog.ShowRefundableMissingResourcesDialog(0, new List<WarehouseItemType>(recipe.Ingredients).FrequencyDict(),
                    () =>
                    {
                        // A slot may have filled while the dialog was open; the dialog then refunds.
                        bool started = production.TryToProduce(recipe.Result);
                        Refresh();
                        return started;
                    },
                    ResearchCraftManager.CraftingCategory, ResearchCraftManager.CraftingStartedSubcategory, recipe.RecipeType.ToString());
        }
        else if (!Warehouse.PlayerWarehouse.CanAddItem(recipe.Result, 1))
            ItemScreens.ShowInfo(LocalizationKeys.InfomessagesCraftingInsufficientStorageText);
        Refresh();
    }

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
        contents.ShowAnimation = ShowAnimation.Fade;
        contents.ShowHideSeconds = 0.2f;
        screen.InfoText = PanelLayout.Text(contents.SceneObject, "CraftingInfoText", infoAt, new Vector2(500, 44), 18, Alignment.MiddleRight);
        screen.InfoText.Wrap = true;
        UIElement area = UINodes.Element(contents.SceneObject, "CraftingArea", Vector2.Zero, contentsAt, ContentsSize);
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
        for (int i = 0; i < 12; i++)
        {
            Image tile = UINodes.Box(grid.SceneObject, "CraftingRecipeSmallUIItem", ItemCellLayout.TileColour, radius: 12);
            int index = i;
            tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => screen.RecipeClicked(index));
            Image selected = ItemCellLayout.Glow(tile.SceneObject, "SelectedBg");
            Image icon = PanelLayout.Picture(tile.SceneObject, "ResultImage", new Vector2(15, 10), new Vector2(80, 80));
            Label stock = PanelLayout.Text(tile.SceneObject, "ResultWhStored", new Vector2(60, 82), new Vector2(44, 24), 18, Alignment.MiddleRight, bold: true);
            tile.SceneObject.SetActive(false);
            screen.recipeCells.Add((tile, icon, stock, selected, null));
        }

        UIElement slots = UIStack.Column(panel.SceneObject, "ProductionSlotsList", new Vector2(ContentsSize.X - 430, 0), new Vector2(430, 4 * 72), 6);
        screen.ProductionSlotsList = slots.SceneObject;
        WarehouseProductionSlotUIItem template = WarehouseShopUIController.ProductionCell<CraftingSlotVideoActionButton>(panel.SceneObject);
        for (int i = 0; i < WardexSettings.MaxCraftingProductionSlots; i++)
        {
            var cell = SceneObject.Instantiate(template.SceneObject, slots.SceneObject).GetComponent<WarehouseProductionSlotUIItem>()!;
            cell.OnClaimed = screen.Refresh;
            screen.productionSlots.Add(cell);
        }
        (Button unlock, Label cost) = PanelLayout.DiamondButton(slots.SceneObject, "UnlockNewSlotButton", Vector2.Zero, new Vector2(430, 66), screen.UnlockNewSlotClicked);
        screen.UnlockNewSlotButton = unlock.SceneObject;
        screen.UnlockNewSlotCostText = cost;

        Image recipe = UINodes.Box(panel.SceneObject, "CraftingRecipeUIItem", PanelLayout.CellColour, radius: 16);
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
            tile.Element.Place(Vector2.Zero, new Vector2(620 + i * 130, 46), new Vector2(104, 104));
            Image icon = PanelLayout.Picture(tile.SceneObject, "Icon", new Vector2(12, 12), new Vector2(80, 80));
            tile.SceneObject.SetActive(false);
            screen.ingredientCells.Add((tile.SceneObject, icon));
        }
        screen.RecipeInfoButton = PanelLayout.Button(recipe.SceneObject, "RecipeInfoButton", "?", PanelLayout.NeutralButtonColour, new Vector2(560, 12), new Vector2(44, 44), screen.InfoButtonClicked).Button;
        PanelLayout.Button(recipe.SceneObject, "CraftButton", LocalizationManager.GetText(LocalizationKeys.UiCraftingCraftButtonText),
            PanelLayout.ButtonColour, new Vector2(620, 162), new Vector2(494, 60), screen.CraftButtonClicked);
        recipe.SceneObject.SetActive(false);
        contents.SceneObject.SetActive(false);
        return screen;
    }
}
