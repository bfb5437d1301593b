/*
 * Builds the quest screen hidden and gives the rest of the class the elements it updates: tabs
 * with their alert marks, list, empty notice, daily challenge and completed popup. Taps go from
 * the tabs, the claim button and the list's cells to the screen's handlers, which refresh these
 * elements. Some orders matter: tabs follow TabCategories, and the quest list must be the first
 * page. What depends on the player or on running quests is set later, in OnShown, Refresh and
 * UpdateStep.
 */
using System.Numerics;
using Wardex.Platform;

// The quest screen's element tree: on the dimmed mask, the card with the title, the category tabs, the list, the
// empty notice and the daily challenge strip; beside the mask, the short "completed" popup.
public sealed partial class QuestUIController
{
    static readonly Vector2 PanelSize = new(1000, 620);
    /// <summary>
    /// Leaves 30 on each side of the 1000 wide card.
    /// </summary>
    const float ListWidth = 940;

    /// <summary>The screen is built with the interface (its HUD icon is checked from the start), not on first use.</summary>
    public static QuestUIController BuildPanel(SceneObject container) => Build(container);

    /// <summary>The screen under <paramref name="parent"/>, hidden.</summary>
    public static QuestUIController Build(SceneObject parent)
    {
        (QuestUIController screen, Image mask) = BuildMask(parent, MaskElementName, 0.5f, tapCloses: true);
        // ProgressionScreenPanels finds this card by its name to build the city event panel in it.
        Image card = UINodes.Box(mask.SceneObject, PanelElementName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        UIElement root = screen.GetComponent<UIElement>()!;
        // It keeps the layer it is built on among the interface's children.
        screen.SiblingIndex = root.SceneObject.SiblingIndex;
        Label title = PanelLayout.Text(card.SceneObject, "QuestTitle", new Vector2(30, 14), new Vector2(400, 50), 34, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsMaintitleText;
        AddCross(screen, card, "QuestCloseButton");

        // Read with the same index as TabCategories, so both need the same length and order; a
        // category without a key here would throw while the screen is built.
        string[] tabKeys = [LocalizationKeys.UiQuestsTabTutorialText, LocalizationKeys.UiQuestsTabDailyTasksText,
            LocalizationKeys.UiQuestsTabGeneralTasksText, LocalizationKeys.SettingsUiAchievementsText];
        // Three narrow tabs, two wide ones (city event and achievements) and four gaps: 336 + 300
        // + 32 = 668, so the row runs from 250 to 918.
        UIElement tabs = UINodes.Element(card.SceneObject, "QuestCategoryTabs", Vector2.Zero, new Vector2(250, 18), new Vector2(3 * TabWidth + 2 * WideTabWidth + 4 * 8, 48));
        var tabRow = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        tabRow.Spacing = 8;
        for (int i = 0; i < TabCategories.Length; i++)
        {
            // Declared inside the loop so that each tab's handler captures its own category;
            // capturing i would leave every handler with its final value.
            QuestChainCategoryType category = TabCategories[i];
            Button tab = Tab(tabs, "QuestTab" + category, tabKeys[i], () => screen.OnCategoryButtonClick(category),
                category == QuestChainCategoryType.Achievements ? WideTabWidth : TabWidth);
            // RefreshTabs shows this mark for a new quest outside a guided tutorial, or for a
            // claimable one at any time. It takes no raycasts, so a tap on it still reaches the
            // tab.
            Image alert = UINodes.Box(tab.SceneObject, "alert_icon", DialogLayout.CancelColour, radius: 11, active: false);
            alert.Element.Place(new Vector2(1, 0), new Vector2(6, -6), new Vector2(22, 22));
            alert.RaycastTarget = false;
            // OnShown hides Tabs[0] when no tutorial quest is active, so the tutorial's tab must
            // be added first.
            screen.Tabs.Add((category, tab, alert.SceneObject));
            if (category == QuestChainCategoryType.Daily)
            {
                // Created right after the daily tab because the row places its children in order.
                // It stays out of Tabs, since it has no quest category, and the handlers colour it
                // separately.
                screen.CityEventTab = Tab(tabs, "QuestTabCityEvent", LocalizationKeys.UiEventsTitleText, screen.OnEventsButtonClick, WideTabWidth);
                // OnShown decides on each opening whether it appears.
                screen.CityEventTab.SceneObject.SetActive(false);
            }
        }

        UIElement content = PanelLayout.Group(card.SceneObject, "QuestsContentPanel", Vector2.Zero, PanelSize);
        screen.QuestsContentPanel = content.SceneObject;
        screen.Pages = card.SceneObject.AddComponent<TabSwitcher>();
        // Added first so that its index is QuestListPage, 0, which Refresh selects to return from
        // the event page.
        screen.Pages.Add(content);
        screen.Pages.Select(QuestListPage);
        // Ends at 480, above the daily strip at 494; at 96 a row, four rows fit with a little to
        // spare.
        ListView view = PanelLayout.TrackList(content.SceneObject, "QuestList", new Vector2(30, 80), new Vector2(ListWidth, 400), padding: 0);
        ListCellView row = UIList.Row(view, "Quest template", template => QuestListItem.Build(template, ListWidth - 12));
        var list = EnhancedListController.Feed<QuestListController>(view, (int)QuestListItem.Height, row);
        // The list hands this on to each cell it binds, so it must be set before the first Load.
        list.Screen = screen;
        screen.QuestList = list;

        Label empty = PanelLayout.Text(content.SceneObject, "NoQuestsPanel", new Vector2(30, 240), new Vector2(ListWidth, 40), 26, Alignment.MiddleCenter);
        empty.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsNoQuestsText;
        // Lies over the list's area; Refresh shows it when the category has no quests.
        empty.SceneObject.SetActive(false);
        screen.NoQuestsPanel = empty.SceneObject;

        UIElement daily = PanelLayout.Group(content.SceneObject, "DailyChallenge", new Vector2(30, 494), new Vector2(ListWidth, 110));
        // What the challenge asks over the rewards it gives.
        SceneObject challenge = UIStack.Column(daily.SceneObject, "DailyChallengeTexts", Vector2.Zero, new Vector2(520, 90), 6).SceneObject;
        Label info = PanelLayout.Text(challenge, "DailyChallengeInfo", Vector2.Zero, new Vector2(520, 40), 20);
        info.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsDailyChallengeInfoText;
        screen.DailyChallengeRewards = RewardsPanel.Build(challenge, "DailyChallengeRewards", Vector2.Zero, 4);
        (Button claim, Label caption) = PanelLayout.Button(daily.SceneObject, "DailyChallengeClaimButton", "", PanelLayout.ButtonColour, new Vector2(ListWidth - 230, 20), new Vector2(230, 60), screen.OnDailyChallengeClaimClick);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        // Only shows whether the challenge can be claimed; the click handler makes the same check
        // itself before it grants anything.
        screen.DailyChallengeClaimButtonGrayout = claim.SceneObject.AddComponent<GrayoutPanel>();
        // Spans 400 to 680, short of the claim button at 710. UpdateStep shows it while the daily
        // tab is open and a daily quest timer exists.
        UIElement timer = PanelLayout.Group(daily.SceneObject, "DailyQuestInfoPanel", new Vector2(400, 50), new Vector2(280, 40));
        screen.DailyQuestRemainingTime = PanelLayout.Text(timer.SceneObject, "DailyQuestRemainingTime", Vector2.Zero, new Vector2(280, 40), 22, Alignment.MiddleRight);
        screen.DailyQuestInfoPanel = timer.SceneObject;
        daily.SceneObject.SetActive(false);
        screen.DailyChallengePanel = daily.SceneObject;

        // Belongs to the root and not to the mask, so hiding the mask does not hide it; OnHidden
        // does that explicitly.
        Image done = UINodes.Box(root.SceneObject, "quest_complete_popup", PanelLayout.CardColour, radius: 24);
        done.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 120));
        done.Element.ShowAnimation = ShowAnimation.Scale;
        // Much shorter than the 1.5 seconds the popup stays, so it is readable between its
        // animations.
        done.Element.ShowHideSeconds = 0.2f;
        done.RaycastTarget = false;
        Label doneText = UINodes.Text(done.SceneObject, "QuestCompleteText", "", 44, Alignment.MiddleCenter, PanelLayout.BarColour);
        doneText.Bold = true;
        doneText.RaycastTarget = false;
        doneText.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsCompletedText;
        done.SceneObject.SetActive(false);
        screen.QuestCompleteElements = [done.Element];
        mask.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The tab row's width is computed from these, so they can change without touching it, as long
    /// as the number of wide and narrow tabs stays the same.
    /// </summary>
    const float TabWidth = 112, WideTabWidth = 150;

    /// <summary>A tab button in a row of tabs, its caption localized from the key; the rankings panel's tabs too.</summary>
    internal static Button Tab(UIElement row, string name, string key, Action onClick, float width)
    {
        Button tab = UINodes.Button(row.SceneObject, name, "", PanelLayout.NeutralButtonColour, onClick);
        tab.Element.SetSize(width, 48);
        // Relies on the button having a child named "Text" with a label; without one this throws.
        Label caption = tab.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        caption.FontSize = 20;
        // A long translation is cut with an ellipsis on one line, as the tab's width is fixed.
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return tab;
    }
}
