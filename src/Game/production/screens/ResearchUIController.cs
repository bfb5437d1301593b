/*
 * Drives the research screen from the state held by ResearchCraftManager: it keeps only the picked
 * research and a few display caches, and re-reads everything else on each refresh. Showing the
 * screen subscribes to the manager's finish events and refreshes; hiding it closes the inner
 * panels and unsubscribes. A tap on a tree entry goes through RefreshInfo, which sets
 * CurrentRecipe, and the start, upgrade and finish buttons then act on that research. While the
 * info panel is open, FixedUpdate updates just the countdown and the finish-now price.
 * ResearchScreens holds the tier table and small text helpers.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The research screen: the tree of the seventeen researches by tier, the info panel of the one picked (start,
/// upgrade or finish at once, price, items, prerequisites, levels and effects) and the success panel when a
/// research ends while the screen is shown. Below the unlock level only the locked notice shows.
/// </summary>
public sealed partial class ResearchUIController : ScreenPanel<ResearchUIController>, IUISingletonBuilder<ResearchUIController>
{
    public const string TreeElementName = "crafting_tree";
    public const string TreeMaskElementName = "crafting_tree_mask";
    public const string InfoPanelElementName = "crafting_recipe_info_panel";
    public const string InfoPanelMaskElementName = "crafting_recipe_info_panel_mask";
    public const string CloseButtonName = "ResearchCloseButton";
    /// <summary>
    /// Used by Refresh only when there is no LockedLook to ask.
    /// </summary>
    public const int UnlockLevel = 12;
    public const string ResearchInstantSubcategory = EventDefinitions.SubCatResearchInstant;

    /// <summary>
    /// Filled by BuildPanel in the order of ResearchScreens.Tiers and only read afterwards.
    /// </summary>
    readonly List<ResearchTreeItem> treeItems = new();
    /// <summary>
    /// Fixed cells reused for every research. A refresh fills them from the front and hides the
    /// rest, so a hidden cell may still hold old contents.
    /// </summary>
    readonly List<(WarehouseUIItemWithCount Cell, Label Count)> researchItemCells = new();
    /// <summary>
    /// Each tuple also records which research its cell currently stands for, which the cell's tap
    /// handlers look up by index.
    /// </summary>
    readonly List<(SceneObject Cell, Image Icon, Label Level, ResearchCraftType Research)> prerequisiteCells = new();
    /// <summary>
    /// Whether the manager's events are attached now; kept in step by Subscribe alone.
    /// </summary>
    bool subscribed;
    CountdownText countdown;
    /// <summary>
    /// The price whose text the finish-now button carries. It starts at -1 so that a first price of
    /// 0 still counts as a change and gets its text.
    /// </summary>
    int shownInstantPrice = -1;

    public IReadOnlyList<ResearchTreeItem> TreeItems => treeItems;
    /// <summary>
    /// The research last passed to RefreshInfo with a valid recipe. Closing the info panel does not
    /// clear it.
    /// </summary>
    public ResearchCraftType CurrentRecipe { get; private set; }
    public bool IsLocked { get; private set; }

    public SceneObject? TreePanel { get; set; }
    public SceneObject? InfoPanel { get; set; }
    public SceneObject? LockedPanel { get; set; }
    public Label? LockedText { get; set; }
    public CraftingResearchLockedPanel? LockedLook { get; set; }
    public SceneObject? SuccessPanel { get; set; }
    public Label? SuccessName { get; set; }
    public Image? SuccessImage { get; set; }

    public Label? ItemName { get; set; }
    public Label? ItemDescription { get; set; }
    public Image? ItemImage { get; set; }
    public Button? ResearchButton { get; set; }
    public Button? UpgradeButton { get; set; }
    public Button? InstantButton { get; set; }
    public Label? InstantCostText { get; set; }
    public Label? ResearchPrice { get; set; }
    public Label? ResearchTime { get; set; }
    public Label? ResearchLockedMessage { get; set; }
    public SceneObject? LevelDisplay { get; set; }
    public LoaderBar? LevelBar { get; set; }
    public Label? CurrentBoosterLevel { get; set; }
    public Label? NextLevelArrow { get; set; }
    public Label? NextBoosterLevel { get; set; }
    public Label? MaxLevelText { get; set; }
    public SceneObject? UpgradePrerequisites { get; set; }
    public ResearchBoosterInfoStats? BoosterInfoStats { get; set; }

    static ResearchCraftManager Manager => ResearchCraftManager.Instance;

    public bool IsInfoPanelShown => InfoPanel != null && InfoPanel.ActiveSelf;
    public bool IsSuccessPanelShown => SuccessPanel != null && SuccessPanel.ActiveSelf;

    /// <summary>The prerequisite cells shown: the research asked for and the level shown to the player.</summary>
    public IEnumerable<(ResearchCraftType Research, string Level)> ShownPrerequisites()
    {
        foreach (var cell in prerequisiteCells)
            if (cell.Cell.ActiveSelf)
                yield return (cell.Research, cell.Level.Text);
    }

    /// <summary>The research items shown, each with its stock-against-required text.</summary>
    public IEnumerable<(WarehouseItemType Item, string Count)> ShownResearchItems()
    {
        foreach (var cell in researchItemCells)
            if (cell.Cell.SceneObject.ActiveSelf)
                yield return (cell.Cell.ItemType, cell.Count.Text);
    }

    // The research lesson, when it is due, opens instead of the screen.
    public override void ToggleVisibility(bool visible)
    {
        // Only opening is intercepted. A call to hide always goes through to the base class.
        if (visible && TutorialActionManager.CheckResearchTutorialStart())
            return;
        base.ToggleVisibility(visible);
    }

    protected override void OnShown()
    {
        Subscribe(true);
        Refresh();
    }

    /// <summary>
    /// Closes the inner panels so the next opening starts at the tree, then detaches the events.
    /// The tutorial is told last, and only if its manager exists.
    /// </summary>
    protected override void OnHidden()
    {
        ToggleInfoPanel(false);
        CloseSuccessPanel();
        Subscribe(false);
        if (TutorialManager.HasInstance)
            TutorialManager.Instance.ResearchScreenClosed();
    }

    // A research ending while the screen is closed must not pop the success panel up later.
    void Subscribe(bool on)
    {
        // Makes repeated calls harmless: showing twice does not attach the handlers twice, and
        // OnDestroy after OnHidden returns here without touching the manager.
        if (on == subscribed)
            return;
        subscribed = on;
        if (on)
        {
            Manager.onResearchSlotFinish += OnResearchSlotFinish;
            Manager.ResearchFinishedOnScreen += ResearchFinished;
        }
        else
        {
            Manager.onResearchSlotFinish -= OnResearchSlotFinish;
            Manager.ResearchFinishedOnScreen -= ResearchFinished;
        }
    }

    /// <summary>
    /// Covers a screen destroyed while still shown; otherwise the manager would go on holding and
    /// calling its handlers.
    /// </summary>
    protected override void OnDestroy() => Subscribe(false);

    void OnResearchSlotFinish() => Refresh();

    /// <summary>
    /// Brings everything visible in line with the manager's state. It is called on showing, on
    /// finish events and after each start or finish, and may be repeated freely.
    /// </summary>
    public void Refresh()
    {
        // The whole comparison is the fallback after "??", since "<" binds tighter. Without a
        // LockedLook, level 11 is locked and level 12 is open.
        IsLocked = LockedLook?.RefreshResearchLockedPanel() ?? PlayerProfile.CurrentPlayer.Level < UnlockLevel;
        // The tree must be active exactly when the screen is not locked, so equal values mean it
        // has to be switched.
        if (TreePanel != null && TreePanel.ActiveSelf == IsLocked)
            TreePanel.SetActive(!IsLocked);
        if (IsLocked)
        {
            // An info panel left open would cover the locked notice and still offer its buttons.
            ToggleInfoPanel(false);
            return;
        }
        RefreshResearchTree();
        // A hidden info panel is skipped because ResearchTreeItemClicked fills it again before
        // showing it.
        if (IsInfoPanelShown)
            RefreshInfo(CurrentRecipe);
    }

    public void RefreshResearchTree()
    {
        foreach (ResearchTreeItem item in treeItems)
            item.Refresh();
    }

    /// <summary>
    /// Serves both the tree entries and the go buttons of the prerequisites, so it may run while
    /// the info panel is already open; the panel then just changes to the other research.
    /// </summary>
    public void ResearchTreeItemClicked(ResearchCraftType research)
    {
        if (ResearchCraftManager.GetCraftingRecipe(research) == null)
            return;
        // Filled before it is shown, so the previous research's data never appears. The null check
        // above keeps an unknown research from opening a stale panel.
        RefreshInfo(research);
        ToggleInfoPanel(true);
    }

    public void CloseInfoPanel()
    {
        ToggleInfoPanel(false);
        RefreshResearchTree();
    }

    void ToggleInfoPanel(bool show)
    {
        // Sets the state only on a real change, as do the other ActiveSelf checks in this class.
        if (InfoPanel != null && InfoPanel.ActiveSelf != show)
            InfoPanel.SetActive(show);
    }

    /// <summary>The success panel with the remedy the research gave, over the refreshed tree and info panel.</summary>
    public void ResearchFinished(ResearchCraftType research)
    {
        // Comes before the early return, so the tree is up to date even when there is no recipe or
        // panel for a success message.
        Refresh();
        CraftingRecipe? recipe = ResearchCraftManager.GetCraftingRecipe(research);
        if (recipe == null || SuccessPanel == null)
            return;
        PanelLayout.SetText(SuccessName, WarehouseItemDefinition.GetItemName(recipe.Result));
        if (SuccessImage != null)
            SuccessImage.Sprite = WarehouseItemDefinition.GetItemSprite(recipe.Result);
        // Over the screen on the modal stack, which dims the tree and the HUD behind it.
        successModal ??= new ModalScreen(() => SuccessPanel?.GetComponent<UIElement>(), () => PanelLayout.Toggle(SuccessPanel?.GetComponent<UIElement>(), true),
            CloseSuccessPanel, hasBackdrop: false, ModalTurn.Now);
        // The ModalScreen is created at the first finished research and reused. Its lambdas read
        // SuccessPanel when they run, and its close callback is CloseSuccessPanel, the method
        // behind the OK button as well.
        successModal.Open();
    }

    /// <summary>
    /// Null until a research first finishes while the screen is subscribed, hence the "?." in
    /// CloseSuccessPanel.
    /// </summary>
    ModalScreen? successModal;

    /// <summary>The name of a prerequisite's remedy in a popup above its cell.</summary>
    public void ShowPrerequisiteName(int index)
    {
        // The index comes from a tap handler bound when the cell was built; one outside the list
        // is ignored.
        if (index < 0 || index >= prerequisiteCells.Count)
            return;
        var cell = prerequisiteCells[index];
        if (ResearchCraftManager.GetCraftingRecipe(cell.Research) is { } recipe && cell.Cell.GetComponent<UIElement>() is { } element)
            UIPopup.Instance?.ShowPopup(element, WarehouseItemDefinition.GetItemName(recipe.Result), PopupDirection.Up, 0);
    }

    /// <summary>
    /// Reached from the OK button, from OnHidden and from the modal itself. It also runs when
    /// nothing was opened, so neither the panel nor the modal may be assumed to exist.
    /// </summary>
    public void CloseSuccessPanel()
    {
        PanelLayout.Toggle(SuccessPanel?.GetComponent<UIElement>(), false);
        successModal?.Closed();
    }

    /// <summary>
    /// Fills the info panel for one research without showing it. A research with no recipe leaves
    /// both the panel and CurrentRecipe unchanged.
    /// </summary>
    public void RefreshInfo(ResearchCraftType research)
    {
        CraftingRecipe? recipe = ResearchCraftManager.GetCraftingRecipe(research);
        if (recipe == null)
            return;
        ResearchCraftManager manager = Manager;
        CurrentRecipe = research;
        // The level the next start or upgrade would reach for. Price, ingredients, time and
        // prerequisites are all looked up with it, while the level display below uses
        // GetBoosterLevel.
        int next = manager.GetBoosterUpgradeLevel(research);
        bool discovered = manager.IsRecipeDiscovered(research);
        bool running = manager.IsResearchUnderway();
        // False only while a different research occupies the slot, which hides both the start and
        // the upgrade button.
        bool free = !running || manager.ItemBeingResearched == research;

        PanelLayout.SetText(ItemName, WarehouseItemDefinition.GetItemName(recipe.Result));
        PanelLayout.SetText(ItemDescription, WarehouseItemDefinition.GetItemDescription(recipe.Result));
        if (ItemImage != null)
            ItemImage.Sprite = WarehouseItemDefinition.GetItemSprite(recipe.Result);
        PanelLayout.Toggle(ResearchButton, manager.IsRecipeResearchable(research) && free);
        PanelLayout.Toggle(UpgradeButton, discovered && manager.CanUpgradeRecipe(research) && free);
        bool maxLevel = manager.IsMaxLevel(research);

        int price = CraftingDefinition.GetResearchUnlockPrice(research, next);
        PanelLayout.SetText(ResearchPrice, UIUtil.GetMoneyBasedColoredText(price, Currency.Regular));
        // A price of 0 is not shown, and at the maximum level there is nothing left to buy.
        PanelLayout.Toggle(ResearchPrice, price > 0 && !maxLevel);
        RefreshResearchItems(research, next);

        // One message at most, and another research in progress comes first. The level text needs
        // a research neither open nor discovered and a player below its unlock level, such as
        // level 14 for a recipe unlocked at 15. Otherwise the string stays empty and the label is
        // hidden.
        string locked = "";
        if (running && manager.ItemBeingResearched != research)
            locked = LocalizationManager.GetText(LocalizationKeys.UiRoomupgradeInprogressText);
        else if (!manager.IsRecipeResearchable(research) && !maxLevel && !discovered && PlayerProfile.CurrentPlayer.Level < recipe.UnlockLevel)
            locked = ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, PlayerProfile.GetUserDisplayLevel(recipe.UnlockLevel));
        PanelLayout.SetText(ResearchLockedMessage, locked);
        PanelLayout.Toggle(ResearchLockedMessage, locked.Length > 0);

        if (LevelDisplay != null && LevelDisplay.ActiveSelf != discovered)
            LevelDisplay.SetActive(discovered);
        // Levels count from 0 in the data and from 1 on screen. Level 0 with a MaxLevel of 4 gives
        // n = 1 and m = 5, so the bar reads "1/5" and is a fifth full.
        int n = manager.GetBoosterLevel(research) + 1, m = recipe.MaxLevel + 1;
        LevelBar?.ChangeText(ResearchScreens.LevelFraction(n, m));
        LevelBar?.ChangeBarFill((float)n / m);
        PanelLayout.SetText(CurrentBoosterLevel, ItemScreens.Format(LocalizationKeys.LevelText, n));
        // At the top level n equals m, so there is no arrow and the next level's text is empty.
        PanelLayout.Toggle(NextLevelArrow, n < m);
        PanelLayout.SetText(NextBoosterLevel, n < m ? ItemScreens.Format(LocalizationKeys.LevelText, n + 1) : "");

        // With a research running, the label belongs to the countdown that RefreshRunning writes,
        // so the planned time is set only when the slot is idle.
        if (!running)
            PanelLayout.SetText(ResearchTime, StringUtil.GetTimeString(CraftingDefinition.GetRecipeUpgradeTime(research, next), false));
        PanelLayout.Toggle(ResearchTime, !maxLevel || running);
        PanelLayout.Toggle(MaxLevelText, maxLevel);
        RefreshPrerequisites(research, next, recipe, maxLevel, running);
        BoosterInfoStats?.Init(recipe, true);
        // Needs CurrentRecipe as set above, because it shows the finish-now button only for the
        // picked research.
        RefreshRunning();
    }

    void RefreshResearchItems(ResearchCraftType research, int level)
    {
        // Shared by both loops: the first moves it past the cells it fills, the second hides the
        // rest. Two ingredients fill cells 0 and 1 and hide cell 2; a null table hides them all.
        int i = 0;
        IReadOnlyDictionary<WarehouseItemType, int>? items = CraftingDefinition.GetResearchUnlockIngredients(research, level);
        if (items != null)
            foreach ((WarehouseItemType item, int required) in items)
            {
                if (i >= researchItemCells.Count)
                    break;
                (WarehouseUIItemWithCount cell, _) = researchItemCells[i++];
                cell.Init(item);
                cell.RefreshItemCount(ItemScreens.Stock(item), required, true);
                cell.SceneObject.SetActive(true);
            }
        for (; i < researchItemCells.Count; i++)
            researchItemCells[i].Cell.SceneObject.SetActive(false);
    }

    void RefreshPrerequisites(ResearchCraftType research, int level, CraftingRecipe recipe, bool maxLevel, bool running)
    {
        ResearchCraftManager manager = Manager;
        // Shown only when prerequisites are what holds the player back: the level is high enough,
        // the top level is not reached, nothing is running, and the upgrade is still refused.
        bool show = PlayerProfile.CurrentPlayer.Level >= recipe.UnlockLevel && !manager.CanUpgradeRecipe(research) && !maxLevel && !running;
        if (UpgradePrerequisites != null && UpgradePrerequisites.ActiveSelf != show)
            UpgradePrerequisites.SetActive(show);
        int i = 0;
        IReadOnlyDictionary<ResearchCraftType, int>? techs = CraftingDefinition.GetRecipeRequiredTechs(research, level);
        if (techs != null)
            foreach ((ResearchCraftType tech, int techLevel) in techs)
            {
                // A prerequisite already met takes no cell, so the open ones stay together at the
                // front.
                if (manager.IsRecipeUpgraded(tech, techLevel))
                    continue;
                if (i >= prerequisiteCells.Count)
                    break;
                var cell = prerequisiteCells[i];
                CraftingRecipe? techRecipe = ResearchCraftManager.GetCraftingRecipe(tech);
                if (techRecipe != null)
                    cell.Icon.Sprite = WarehouseItemDefinition.GetItemSprite(techRecipe.Result);
                // The stored level counts from 0, so a requirement of 0 is displayed as level 1.
                PanelLayout.SetText(cell.Level, ItemScreens.Format(LocalizationKeys.LevelText, techLevel + 1));
                // The tuple is a value and cell is a copy of it, so the new research has to be
                // written back to the list. The popup and the go button read it from there.
                prerequisiteCells[i++] = (cell.Cell, cell.Icon, cell.Level, tech);
                cell.Cell.SetActive(true);
            }
        for (; i < prerequisiteCells.Count; i++)
            prerequisiteCells[i].Cell.SetActive(false);
    }

    // The countdown in the time text and the finish-now button of the running research.
    void RefreshRunning()
    {
        ResearchCraftManager manager = Manager;
        bool running = manager.IsResearchUnderway();
        // The countdown follows whichever research is running, even if the panel shows another
        // one.
        if (running)
            PanelLayout.SetText(ResearchTime, countdown.Get(manager.ResearchSlot.GetRemainingTime(), true));
        // Finishing at once is offered only on the panel of the research that runs.
        bool instant = running && manager.ItemBeingResearched == CurrentRecipe;
        PanelLayout.Toggle(InstantButton, instant);
        if (instant)
        {
            int price = manager.ResearchSlot.GetInstantPrice();
            // The price changes by the minute; its text is made only then.
            if (price == shownInstantPrice)
                return;
            // The remembered price outlives closing the panel. That works because the label also
            // keeps its text, and this is the only place that writes it.
            shownInstantPrice = price;
            // A price of 0 gets the "free" text in place of a cost.
            PanelLayout.SetText(InstantCostText, price == 0
                ? LocalizationManager.GetText(LocalizationKeys.GenericInfoInstantActionFree)
                : StringUtil.GetPremiumCostString(price, true, false));
        }
    }

    protected override void FixedUpdate()
    {
        // Tree entries count down by themselves, so only the open info panel needs this.
        if (IsShown && IsInfoPanelShown)
            RefreshRunning();
    }

    public void BeginResearchClicked() => Begin(upgrade: false);

    public void BeginUpgradeClicked() => Begin(upgrade: true);

    /// <summary>
    /// Tries a normal start first and falls back to the missing-resources dialog. The research is
    /// copied to a local, so the dialog's action starts the one that was tapped even if
    /// CurrentRecipe changes meanwhile.
    /// </summary>
    void Begin(bool upgrade)
    {
        ResearchCraftManager manager = Manager;
        ResearchCraftType research = CurrentRecipe;
        if (manager.IsResearchUnderway())
            return;
        // The flag is true here and false in the dialog's action, which runs after the dialog has
        // charged; passing true there as well would ask for payment twice.
        if (upgrade ? manager.TryBeginUpgrade(research, true) : manager.TryToBeginResearch(research, true))
        {
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
            Refresh();
            return;
        }
        // The dialog charges before its action runs, so it is offered only for a start that would be accepted
        // once paid: no research running and the research open to the player.
        if (!(upgrade ? manager.CanUpgradeRecipe(research) : manager.IsRecipeResearchable(research)))
            return;
        // Fixes the level whose price and ingredients the dialog is given.
        int level = manager.GetBoosterUpgradeLevel(research);
        GenericAdvisorDialog.ShowRefundableMissingResourcesDialog(CraftingDefinition.GetResearchUnlockPrice(research, level),
            CraftingDefinition.GetResearchUnlockIngredients(research, level),
            () =>
            {
                // Something may have taken the slot while the dialog was open; the dialog then refunds.
                bool started = upgrade ? manager.TryBeginUpgrade(research, false) : manager.TryToBeginResearch(research, false);
                // Refreshes whether or not the start worked, since a refusal means the slot's
                // state may have changed as well. The returned value tells the dialog if the start
                // succeeded.
                Refresh();
                return started;
            },
            ResearchCraftManager.ResearchCategory, ResearchCraftManager.ResearchStartedSubcategory, research.ToString());
    }

    /// <summary>
    /// Charges first and finishes afterwards, so a failed payment leaves the research running.
    /// </summary>
    public void InstantButtonClicked()
    {
        ResearchCraftManager manager = Manager;
        if (!manager.IsResearchUnderway())
            return;
        // Read again at the tap, so the charge follows the slot's present price and not the text
        // on the button.
        int price = manager.ResearchSlot.GetInstantPrice();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
        {
            GenericAdvisorDialog.ShowMissingCurrencyDialog(Currency.Premium);
            return;
        }
        ItemScreens.PlaySound(AudioManager.SoundFXType.CoinJingle);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            ResearchCraftManager.ResearchCategory, ResearchInstantSubcategory, "", EventDefinitions.GetDiamondParams(price)));
        // Follows the payment and its analytics event. The refresh after it updates the buttons
        // and levels at once.
        manager.FinishResearch();
        Refresh();
    }
}

/// <summary>What the research and crafting screens share.</summary>
public static class ResearchScreens
{
    /// <summary>The tree's tiers, from the first research to the last; each tier's researches need the tier before.</summary>
    public static readonly ResearchCraftType[][] Tiers =
    [
        [ResearchCraftType.Research_BoosterTea],
        [ResearchCraftType.Research_VitaminComplex, ResearchCraftType.Research_Corticosteroids],
        [ResearchCraftType.Research_Anaesthetic, ResearchCraftType.Research_Immunobooster, ResearchCraftType.Research_AdvancedAntibiotics],
        [ResearchCraftType.Research_REMBoost, ResearchCraftType.Research_CaffeineExtract, ResearchCraftType.Research_BetaBlocker],
        [ResearchCraftType.Research_Neurostimulant, ResearchCraftType.Research_Diazepam],
        [ResearchCraftType.Research_ReinvigoratingElixir, ResearchCraftType.Research_RehydrationElixir, ResearchCraftType.Research_Omega3],
        [ResearchCraftType.Research_Aminoacids, ResearchCraftType.Research_SuperAntibiotics],
        [ResearchCraftType.Research_CalciumBlockers],
    ];

    /// <summary>An item cell's name in a popup above it.</summary>
    public static void ShowItemName(WarehouseUIItem cell)
    {
        // A cell without an item has no name to show, so the tap does nothing.
        if (cell.ItemType != WarehouseItemType.NONE)
            UIPopup.Instance?.ShowPopup(cell.Element, WarehouseItemDefinition.GetItemName(cell.ItemType), PopupDirection.Up, 0);
    }

    /// <summary>
    /// Takes levels as shown, counted from 1: 3 and 5 give "3/5". The tree entries and the info
    /// panel both use it, so their bars read alike.
    /// </summary>
    public static string LevelFraction(int n, int m) =>
        n.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture);
}
