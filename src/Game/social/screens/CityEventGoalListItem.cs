using System.Globalization;
using Wardex.Platform;

/// <summary>
/// One goal of the event: its picture, name and value, the progress to the next tier's bonus, and either the
/// hand-in of an item goal or the button that goes where the goal can be worked on.
/// </summary>
public sealed partial class CityEventGoalListItem : Component
{
    public Image? GoalItemImage { get; set; }
    public Image? GoalPatientImage { get; set; }
    public Label? GoalName { get; set; }
    public Label? GoalValue { get; set; }
    public LoaderBar? GoalProgressBar { get; set; }
    public SceneObject? GiveItemGoalPanel { get; set; }
    public Label? ItemStoredLabel { get; set; }
    public Button? GiveItemButton { get; set; }
    public Button? GoToButton { get; set; }
    public Label? GoToButtonLabel { get; set; }

    /// <summary>The event window, told to hide for a go-to and to re-rank the own row after a hand-in.</summary>
    public CityEventPanel? Window { get; set; }

    CityEventGoal? currentGoal;
    int shownCount = -1, shownTier = int.MinValue;

    public CityEventGoal? CurrentGoal => currentGoal;

    public void Refresh(CityEventGoal? goal)
    {
        currentGoal = goal;
        if (goal == null)
            return;
        PanelLayout.SetText(GoalName, goal.GetGoalName());
        PanelLayout.SetText(GoalValue, goal.GoalValue.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Trophy) + "\n"
            + UIUtil.GetColoredText(Constants.HexColorBlack, LocalizationManager.GetText(LocalizationKeys.UiEventsForEachText)));
        RefreshPicture(goal);
        shownCount = -1;
        RefreshProgressBar();
        RefreshHandIn(goal);
        bool responding = CityEventManager.Instance.ShouldRespondToPlayerActions();
        if (GoToButton != null)
            PanelLayout.Toggle(GoToButton, !goal.CanPerformGoalAction() && responding);
        PanelLayout.SetText(GoToButtonLabel, LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonGotoText));
    }

    void RefreshPicture(CityEventGoal goal)
    {
        var sprite = goal.GetGoalSprite();
        if (GoalItemImage != null)
        {
            bool item = goal.IsItemGoal && !goal.IsIllnessGoal;
            if (item)
                GoalItemImage.Sprite = sprite;
            PanelLayout.Toggle(GoalItemImage, item);
        }
        if (GoalPatientImage != null)
        {
            if (goal.IsIllnessGoal)
                GoalPatientImage.Sprite = sprite;
            PanelLayout.Toggle(GoalPatientImage, goal.IsIllnessGoal);
        }
    }

    static int Stock(WarehouseItemType item) => Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.GetItemStocks(item) : 0;

    void RefreshHandIn(CityEventGoal goal)
    {
        bool panel = goal.IsItemGoal && !goal.IsIllnessGoal && CityEventManager.Instance.ShouldRespondToPlayerActions();
        GiveItemGoalPanel?.SetActive(panel);
        if (!panel)
            return;
        int stock = Stock(goal.TargetItem);
        PanelLayout.Toggle(GiveItemButton, stock > 0);
        PanelLayout.SetText(ItemStoredLabel, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.RoomMiscStoredText), stock));
    }

    /// <summary>
    /// Count t towards the target T of the tier it works on, whose bonus is B. Without tiers there is no target
    /// and the bar stays empty instead of dividing by nothing.
    /// </summary>
    public void RefreshProgressBar()
    {
        var cityEvent = CityEventManager.Instance.CurrentEvent;
        if (currentGoal == null || GoalProgressBar == null || cityEvent == null)
            return;
        int count = currentGoal.TimesScored;
        int tier = cityEvent.GetGoalTargetTier(count);
        if (count == shownCount && tier == shownTier)
            return;
        shownCount = count;
        shownTier = tier;
        int target = cityEvent.GetGoalTierTargetScore(tier);
        int bonus = cityEvent.GetGoalTierBonusPoints(currentGoal.GoalValue, tier);
        GoalProgressBar.ChangeBarFill(target <= 0 ? 0 : Math.Clamp((float)count / target, 0, 1));
        GoalProgressBar.ChangeText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, target));
        GoalProgressBar.ChangeTitleText(LocalizationManager.GetText(LocalizationKeys.UiEventsNextBonusText)
            + string.Format(CultureInfo.InvariantCulture, " {0} {1}", bonus, UIUtil.GetInlineIcon(IconType.Trophy)));
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate() && currentGoal != null)
            RefreshProgressBar();
    }

    /// <summary>Hands in one of the goal's item: it scores only when one is in stock, and that one is taken.</summary>
    public void OnGiveItemButtonClick()
    {
        var goal = currentGoal;
        if (goal == null || !goal.IsItemGoal || Stock(goal.TargetItem) < 1 || !CityEventManager.Instance.ShouldRespondToPlayerActions())
            return;
        if (!Warehouse.PlayerWarehouse.RemoveItem(goal.TargetItem, 1))
            return;
        CityEventManager.Instance.ItemGiven(goal.TargetItem);
        Refresh(goal);
        Window?.EventLeaderboardPanel?.RefreshLeaderboardScore();
        Window?.EventGoalsPanel?.EventDetailsDisplay?.RefreshRankDisplay();
    }

    /// <summary>Leaves the window for where the goal is worked on: the production shop for an item, the city map for patients.</summary>
    public void OnGoToButtonClick()
    {
        var goal = currentGoal;
        if (goal == null)
            return;
        FeaturePanels.Current?.Quests?.ToggleVisibility(false);
        if (goal.IsItemGoal && !goal.IsIllnessGoal)
            FeaturePanels.ShowProduction();
        else if (UIController.Instance?.CityUIController is ICityPanel city)
        {
            city.ShowCityButtonClicked();
        }
        else
        {
            Log.Warning("The city panel is not available");
        }
    }
}
