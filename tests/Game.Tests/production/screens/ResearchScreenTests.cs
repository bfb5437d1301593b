/*
 * Drives the research screen through its single controller and reads back which parts are active
 * and what their texts say. The usual path is to put recipes or a running research into
 * ResearchCraftManager, set the level and redraw through Screen, click a tree item to fill the
 * info panel, and then assert on the controller's properties. The manager, the controller and
 * PlayerProfile.CurrentPlayer are shared singletons, so state has to be arranged before the redraw
 * that reads it. Clicks call the controller's handlers directly, which lets a test reach a handler
 * whose button is hidden.
 */
using Wardex.Platform;

/// <summary>The research screen over the player's research: the locked notice, the tree's colours, the info panel's parts and the success panel.</summary>
[Collection("Game")]
public sealed class ResearchScreenTests : ItemScreenTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the manager is initialised and
    /// the panels are registered again before each one, after the base constructor has run.
    /// </summary>
    public ResearchScreenTests()
    {
        ResearchCraftManager.Instance.Init();
        ItemScreenPanels.Register(Ui.Controller);
    }

    static ResearchCraftManager Manager => ResearchCraftManager.Instance;

    // Drawn without the world button's tutorial check, which at level 12 starts the guided research instead.
    static ResearchUIController Screen(int level)
    {
        // The level goes in before Refresh, because the redraw decides from it whether the screen
        // is locked. The controller is one shared object, so a second call also changes what an
        // earlier returned reference shows.
        PlayerProfile.CurrentPlayer.Level = level;
        ResearchUIController screen = ResearchUIController.Instance!;
        screen.Refresh();
        return screen;
    }

    /// <summary>
    /// Single throws when no item or more than one matches, so a missing or doubled tree entry
    /// fails here and not in a later assertion.
    /// </summary>
    static ResearchTreeItem Entry(ResearchUIController screen, ResearchCraftType research) =>
        screen.TreeItems.Single(i => i.ResearchType == research);

    [Fact]
    public void Below_level_12_only_the_locked_notice_shows_with_the_level_13_text()
    {
        ResearchUIController screen = Screen(11);
        Assert.True(screen.IsLocked);
        Assert.True(Active(screen.LockedPanel));
        Assert.False(Active(screen.TreePanel));
        // The text says 13 although a stored level of 12 already opens the screen: the level the
        // player reads is one above the stored one.
        Assert.Equal("Reach level 13 to unlock.", screen.LockedText!.Text);
        Assert.Same(screen.LockedLook!.ResearchLockedPanel, screen.LockedLook.ShownSubPanel);
        Assert.Equal(Text(LocalizationKeys.UiResearchTitleText), screen.LockedLook.Headline!.Text);
        // This redraws the same controller at level 12, so the next line sees the locked panel
        // disappear through the older reference.
        Assert.False(Screen(12).IsLocked);
        Assert.False(Active(screen.LockedPanel));
    }

    [Fact]
    public void On_a_new_game_only_booster_tea_is_lit_and_its_info_panel_offers_the_first_research()
    {
        ResearchUIController screen = Screen(12);
        Assert.Equal(17, screen.TreeItems.Count);
        Assert.Equal([ResearchCraftType.Research_BoosterTea], screen.TreeItems.Where(i => i.IsLit).Select(i => i.ResearchType));
        // Items without a connection are filtered out first, since there is no colour to read on
        // them.
        Assert.All(screen.TreeItems.Where(i => i.Connection != null), i => Assert.Equal(ResearchTreeItem.LockedConnectionColour, i.Connection!.Colour));

        screen.ResearchTreeItemClicked(ResearchCraftType.Research_BoosterTea);
        Assert.True(screen.IsInfoPanelShown);
        Assert.True(Active(screen.ResearchButton));
        Assert.False(Active(screen.UpgradeButton));
        Assert.False(Active(screen.InstantButton));
        Assert.Contains("250", screen.ResearchPrice!.Text);
        Assert.Empty(screen.ShownResearchItems());
        // The expected text comes from the same formatter for 120 seconds, so the test pins the
        // duration and not the wording.
        Assert.Equal(StringUtil.GetTimeString(120, false), screen.ResearchTime!.Text);
        Assert.False(Active(screen.LevelDisplay));
        Assert.Empty(screen.ShownPrerequisites());
        // The expected boost is read from the definition at level index 0, so a change to the
        // balance table does not break the test. It is formatted with the invariant culture to be
        // independent of the machine's locale.
        GlobalBoosterLevelDefinition tea = GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(WarehouseItemType.Craft_BoosterTea, 0)!;
        Assert.Contains((Text(LocalizationKeys.UiPatienthealthText), tea.PatientHealthInstantBoost.ToString(System.Globalization.CultureInfo.InvariantCulture)), screen.BoosterInfoStats!.ShownRows());
        // The instant action row has a label and an empty value, so it is matched with "" as its
        // second part.
        Assert.Contains((Text(LocalizationKeys.GenericInfoInstantActionInfo), ""), screen.BoosterInfoStats.ShownRows());
    }

    [Fact]
    public void Corticosteroids_without_booster_tea_lists_booster_tea_at_level_1_as_its_prerequisite()
    {
        ResearchUIController screen = Screen(13);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_Corticosteroids);
        Assert.False(Active(screen.ResearchButton));
        Assert.False(Active(screen.ResearchLockedMessage));
        Assert.True(Active(screen.UpgradePrerequisites));
        // Prerequisite levels are shown counted from one, so the first recipe level, index 0,
        // reads "Level 1".
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, "Level 1")], screen.ShownPrerequisites());
    }

    /// <summary>
    /// The stored level is an index from 0 to 4. Index 2 reads as level 3 of 5 with an arrow to
    /// level 4; index 4 is the last, so the arrow goes, the next level's text is empty and the
    /// maximum text appears.
    /// </summary>
    [Theory]
    [InlineData(2, "3/5", "Level 3", true, "Level 4", false)]
    [InlineData(4, "5/5", "Level 5", false, "", true)]
    public void A_discovered_recipe_shows_its_level_of_five_and_the_next_one(int level, string bar, string current, bool arrow, string next, bool max)
    {
        Manager.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, level);
        ResearchUIController screen = Screen(20);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_BoosterTea);
        Assert.True(Active(screen.LevelDisplay));
        Assert.Equal(bar, screen.LevelBar!.BarText!.Text);
        Assert.Equal((current, arrow, next, max), (screen.CurrentBoosterLevel!.Text, Active(screen.NextLevelArrow), screen.NextBoosterLevel!.Text, Active(screen.MaxLevelText)));
        // A price belongs to a next level only, so it is hidden exactly when the maximum text
        // shows.
        Assert.Equal(!max, Active(screen.ResearchPrice));
    }

    [Fact]
    public void While_one_research_runs_another_shows_the_in_progress_text_and_no_buttons_and_charges_nothing()
    {
        // With booster tea known, the only prerequisite of the corticosteroids is met, so it is
        // the running research that keeps their buttons hidden below.
        Manager.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        PlayerProfile.CurrentPlayer.Level = 13;
        // The start itself is asserted, because the later checks mean nothing unless the slot is
        // really occupied.
        Assert.True(Manager.TryToBeginResearch(ResearchCraftType.Research_VitaminComplex, false));
        ResearchUIController screen = Screen(13);
        Assert.True(Active(Entry(screen, ResearchCraftType.Research_VitaminComplex).InProgressCard));
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_Corticosteroids);
        Assert.Equal(Text(LocalizationKeys.UiRoomupgradeInprogressText), screen.ResearchLockedMessage!.Text);
        Assert.False(Active(screen.ResearchButton) || Active(screen.UpgradeButton) || Active(screen.InstantButton));
        // Both balances are taken after the first research has started, so the comparison measures
        // only what the click below does.
        long coins = PlayerProfile.CurrentPlayer.Money, diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        // The handler is called although its button is hidden: the refusal has to come from the
        // handler's own path and must leave the money and the running research as they were.
        screen.BeginResearchClicked();
        Assert.Equal((coins, diamonds, ResearchCraftType.Research_VitaminComplex), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney, Manager.ItemBeingResearched));
        // The existence check comes first, so the dialog's Instance is read only if one was made.
        // No dialog and a hidden dialog both pass.
        Assert.False(GenericAdvisorDialog.DoesInstanceExist() && GenericAdvisorDialog.Instance!.IsVisible);
    }

    [Fact]
    public void Finishing_at_once_while_shown_pays_the_diamonds_and_opens_the_success_panel()
    {
        Manager.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        PlayerProfile.CurrentPlayer.Level = 13;
        Assert.True(Manager.TryToBeginResearch(ResearchCraftType.Research_VitaminComplex, false));
        // The slot gets a known 120 seconds to run on the game clock, so it is still unfinished
        // when its instant price is read.
        Manager.ResearchSlot.InitTimer(TimeManager.Now.AddSeconds(120));
        ResearchUIController screen = ResearchUIController.Instance!;
        screen.ToggleVisibility(true);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_VitaminComplex);
        Assert.True(Active(screen.InstantButton));
        // Price and balance are read before the click, which spends the diamonds and ends the
        // research.
        int price = Manager.ResearchSlot.GetInstantPrice();
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        screen.InstantButtonClicked();
        Assert.Equal(diamonds - price, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.True(Manager.IsRecipeDiscovered(ResearchCraftType.Research_VitaminComplex));
        Assert.True(screen.IsSuccessPanelShown);
        Assert.Equal(WarehouseItemDefinition.GetItemName(WarehouseItemType.Craft_VitaminComplex), screen.SuccessName!.Text);
        Assert.True(Active(screen.LevelDisplay));
    }

    // Booster tea's research started without its coins: the dialog offers them for diamonds.
    static GenericAdvisorDialog OfferBoosterTeaForDiamonds()
    {
        // With no coins the 250 for booster tea cannot be paid, so the click ends in the diamond
        // offer instead of a started research.
        PlayerProfile.CurrentPlayer.Money = 0;
        ResearchUIController screen = Screen(12);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_BoosterTea);
        screen.BeginResearchClicked();
        return GenericAdvisorDialog.Instance!;
    }

    [Fact]
    public void A_paid_research_refused_because_another_started_meanwhile_gives_everything_back()
    {
        GenericAdvisorDialog dialog = OfferBoosterTeaForDiamonds();
        Assert.True(dialog.IsVisible);
        // The player holds 100 diamonds, so the upper bound makes sure the offer can be paid and a
        // refusal below has another cause.
        Assert.True(dialog.OfferDiamondCost is > 0 and <= 100);

        // The slot is taken while the offer is open.
        Assert.True(Manager.TryToBeginResearch(ResearchCraftType.Research_BoosterTea, false));
        dialog.OnConfirmClick();
        // Both sides are checked: the 100 diamonds are back, and the coins they would have bought
        // have not stayed with the player.
        Assert.Equal((0L, 100L), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.False(dialog.IsVisible);
    }

    [Fact]
    public void A_paid_research_accepted_keeps_its_payment()
    {
        GenericAdvisorDialog dialog = OfferBoosterTeaForDiamonds();
        // The cost is copied before confirming, while the offer is still open.
        int price = dialog.OfferDiamondCost;
        dialog.OnConfirmClick();
        Assert.Equal(ResearchCraftType.Research_BoosterTea, Manager.ItemBeingResearched);
        Assert.Equal(100 - price, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    [Fact]
    public void A_prerequisite_cell_names_its_remedy_in_a_popup_and_its_go_button_opens_that_research()
    {
        ResearchUIController screen = Screen(13);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_Corticosteroids);
        screen.ShowPrerequisiteName(0);
        Assert.Equal(WarehouseItemDefinition.GetItemName(WarehouseItemType.Craft_BoosterTea), UIPopup.Instance!.PopupText!.Text);

        // The button is looked up by its scene name inside the info panel, so renaming it there
        // breaks this test. Its click event is invoked directly, without a tap.
        SceneObject go = screen.InfoPanel!.FindDeep("PrerequisiteGoButton")!;
        go.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(ResearchCraftType.Research_BoosterTea, screen.CurrentRecipe);
    }
}
