using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The crafting screen of the pharma factory and the booster lab, inside the production shop's tab of the same
/// name: the production's slots and the button for one more, its recipes (discovered first), and the picked
/// recipe's result, time, effects and ingredients, each greyed while the warehouse lacks it. Below the
/// production's unlock level only the locked notice shows. The shop builds it into its card; the tab's name is
/// the production's, and the production's description stands beside the shop's title.
/// </summary>
public sealed partial class CraftingUIController : HospitalScreenPanel<CraftingUIController>, IUISingletonBuilder<CraftingUIController>
{
    public const string ContentsElementName = "crafting_contents";
    public static readonly string[] ScreenElementNames = [ContentsElementName];

    /// <summary>The room the contents take below the shop's tabs.</summary>
    public static readonly Vector2 ContentsSize = new(1172, 528);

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

    WarehouseProductionComponent? requested;

    // The production asked for is taken up when the screen shows; a show that gives way to the lesson leaves none behind.
    void Open(WarehouseProductionComponent production)
    {
        requested = production;
        ToggleVisibility(true);
        requested = null;
    }

    // The screen stands inside the shop's card, so the HUD's side buttons are the shop's business.
    protected override bool HidesHudButtons => false;

    // The research lesson starts instead while it is due.
    protected override bool CanShow() => !TutorialActionManager.CheckResearchTutorialStart();

    /// <summary>Shows the production asked for, the pharma factory when none was: no recipe picked, the list at its top.</summary>
    protected override void OnShown()
    {
        WarehouseProductionComponent production = requested ?? ResearchCraftManager.Instance.InstantProduction;
        ActiveProduction = production;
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

    /// <summary>Hiding clears the pick (the shop hides the screen when it leaves the tab or closes).</summary>
    protected override void OnHidden()
    {
        CurrentRecipe = null;
        PanelLayout.Toggle(RecipePanel?.GetComponent<UIElement>(), false);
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
}
