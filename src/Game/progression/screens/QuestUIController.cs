using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The quest screen: category tabs (tutorial only while a tutorial quest is active, daily, the city event's
/// tab while one runs, general tasks, achievements), the sorted quest list with claim buttons, the daily
/// challenge under the daily tab, and a short "completed" popup after each claim.
/// While it is closed it checks every two seconds whether the HUD's quest icon should call the player.
/// </summary>
public sealed partial class QuestUIController : ScreenPanel<QuestUIController>, IUISingletonBuilder<QuestUIController>
{
    public const string PanelElementName = "quest_panel";
    public const string MaskElementName = "quest_black_bg";

    public const float IconTimerInterval = 2f;

    /// <summary>Seconds the "completed" popup stays after a claim.</summary>
    public const float QuestCompleteSeconds = 1.5f;

    /// <summary>
    /// The category tabs in their order: tab 0 is the tutorial's, tab 1 the daily one; the city event's tab
    /// sits between the daily and the general tasks tabs.
    /// </summary>
    public static readonly QuestChainCategoryType[] TabCategories =
        [QuestChainCategoryType.Tutorial, QuestChainCategoryType.Daily, QuestChainCategoryType.GeneralTasks, QuestChainCategoryType.Achievements];

    /// <summary>The screen in the interface, for the quest manager and the tutorial; none before the interface is built.</summary>
    public static QuestUIController? Current => FeaturePanels.Current?.Quests as QuestUIController;

    float iconUpdateTimer;
    float questCompleteTimer;
    readonly List<Quest> listed = new();

    public QuestListController? QuestList { get; set; }
    public SceneObject? NoQuestsPanel { get; set; }
    public SceneObject? DailyChallengePanel { get; set; }
    public RewardsPanel? DailyChallengeRewards { get; set; }
    public GrayoutPanel? DailyChallengeClaimButtonGrayout { get; set; }
    public SceneObject? DailyQuestInfoPanel { get; set; }
    public Label? DailyQuestRemainingTime { get; set; }
    public SceneObject? QuestNotificationIcon { get; set; }

    /// <summary>The part of the panel that holds the list, hidden while the city event's tab is shown.</summary>
    public SceneObject? QuestsContentPanel { get; set; }

    /// <summary>The card's pages: the quest list, then the city event's window when there is one.</summary>
    public TabSwitcher? Pages { get; set; }

    public const int QuestListPage = 0;

    /// <summary>The city event's tab, shown while an event runs for a player not flagged as a cheater.</summary>
    public Button? CityEventTab { get; set; }

    public UIElement[] QuestCompleteElements { get; set; } = [];
    public List<(QuestChainCategoryType Category, Button Button, SceneObject AlertIcon)> Tabs { get; } = new();

    /// <summary>Shown; while it is not, the HUD's quest icon is checked.</summary>
    public new bool IsVisible => IsShown;
    public QuestChainCategoryType CurrentCategory { get; private set; }
    public IReadOnlyList<Quest> ListedQuests => listed;

    protected override void OnShown()
    {
        HideQuestCompletePopup();
        bool tutorial = QuestManager.Instance.ActiveQuests.Any(q => QuestChainCategory.GetQuestChainCategory(q.ChainType) == QuestChainCategoryType.Tutorial);
        OnCategoryButtonClick(tutorial ? QuestChainCategoryType.Tutorial : QuestChainCategoryType.Daily);
        if (Tabs.Count > 0)
            Tabs[0].Button.SceneObject.SetActive(tutorial);
        CityEventTab?.SceneObject.SetActive(IsCityEventTabShown());
        RefreshTabs();
    }

    /// <summary>The city event's tab: only while an event runs, and never for a player flagged as a cheater.</summary>
    public static bool IsCityEventTabShown() =>
        CityEventManager.Instance.CurrentEvent != null && !(PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.IsCheater);

    /// <summary>The city event's tab: the list makes way for the event panel; without that panel the list stays.</summary>
    public void OnEventsButtonClick()
    {
        CityEventPanel? events = FeaturePanels.Current?.CityEvents;
        if (events == null)
        {
            Log.Warning("The city event panel is not available");
            return;
        }
        // The event window stays closed once its event has ended (it shows the coming-soon notice): the list stays too.
        if (!events.Open())
            return;
        if (CityEventTab?.GetComponent<Image>() is { } back)
            back.Colour = PanelLayout.DiamondButtonColour;
        foreach ((_, Button tab, _) in Tabs)
            if (tab.GetComponent<Image>() is { } other)
                other.Colour = PanelLayout.NeutralButtonColour;
    }

    protected override void OnHidden()
    {
        HideQuestCompletePopup();
        QuestNotificationIcon?.SetActive(false);
    }

    public void OnCategoryButtonClick(QuestChainCategoryType category)
    {
        Refresh(category);
        QuestManager.Instance.SetNewQuestFlag(category, false);
        RefreshTabs();
    }

    /// <summary>Shows a category: the list rebuilt and sorted, the empty notice, the daily challenge for the daily tab.</summary>
    public void Refresh(QuestChainCategoryType category)
    {
        CurrentCategory = category;
        listed.Clear();
        listed.AddRange(BuildList(category));
        QuestList?.Load(listed);
        NoQuestsPanel?.SetActive(listed.Count == 0);
        DailyChallengePanel?.SetActive(category == QuestChainCategoryType.Daily);
        if (category == QuestChainCategoryType.Daily)
            RefreshDailyChallenge();
        Pages?.Select(QuestListPage);
    }

    /// <summary>The active quests of the category, today's completed daily quests after them, claimable and running first.</summary>
    public static List<Quest> BuildList(QuestChainCategoryType category)
    {
        QuestManager quests = QuestManager.Instance;
        IReadOnlyList<QuestChainType> chains = QuestChainCategory.GetQuestChains(category) ?? [];
        var list = quests.ActiveQuests.Where(q => chains.Contains(q.ChainType)).ToList();
        if (category == QuestChainCategoryType.Daily)
            foreach (QuestChainType chain in chains)
                list.AddRange(quests.GetCompletedQuests(chain) ?? []);
        list.Sort(CompareQuests);
        return list;
    }

    public static int CompareQuests(Quest a, Quest b)
    {
        if (a.IsCompleted != b.IsCompleted)
            return a.IsCompleted ? 1 : -1;
        return a.ChainType == b.ChainType ? a.ChainIndex.CompareTo(b.ChainIndex) : ((int)a.ChainType).CompareTo((int)b.ChainType);
    }

    void RefreshTabs()
    {
        bool guided = TutorialManager.Instance.IsGuidedTutorialActive;
        if (CityEventTab?.GetComponent<Image>() is { } eventBack)
            eventBack.Colour = PanelLayout.NeutralButtonColour;
        foreach ((QuestChainCategoryType category, Button tab, SceneObject alert) in Tabs)
        {
            if (tab.GetComponent<Image>() is { } back)
                back.Colour = category == CurrentCategory ? PanelLayout.DiamondButtonColour : PanelLayout.NeutralButtonColour;
            alert.SetActive(QuestManager.Instance.IsNewQuestAdded(category) && !guided || AnyClaimable(category));
        }
    }

    static bool AnyClaimable(QuestChainCategoryType category)
    {
        IReadOnlyList<QuestChainType> chains = QuestChainCategory.GetQuestChains(category) ?? [];
        return QuestManager.Instance.ActiveQuests.Any(q => chains.Contains(q.ChainType) && q.CanComplete());
    }

    public void QuestCompleted()
    {
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.QuestCompletedChoir, -1, Vector3.Zero);
        ShowQuestCompletePopup();
        Refresh(CurrentCategory);
        RefreshTabs();
    }

    /// <summary>The short "completed" popup; it goes by itself after a moment, or with the panel.</summary>
    public void ShowQuestCompletePopup()
    {
        foreach (UIElement element in QuestCompleteElements)
            UIUtil.ShowHideUiElement(element, true, false);
        questCompleteTimer = QuestCompleteSeconds;
    }

    public bool IsQuestCompletePopupShown => questCompleteTimer > 0;

    void HideQuestCompletePopup()
    {
        questCompleteTimer = 0;
        foreach (UIElement element in QuestCompleteElements)
            UIUtil.ShowHideUiElement(element, false, false);
    }

    /// <summary>Counts the popup's moment down in real seconds.</summary>
    public void UpdateQuestCompletePopup(float seconds)
    {
        if (questCompleteTimer <= 0)
            return;
        questCompleteTimer -= seconds;
        if (questCompleteTimer <= 0)
            HideQuestCompletePopup();
    }

    protected override void Update() => UpdateQuestCompletePopup(Time.UnscaledDeltaTime);

    public void OnQuestInfoButtonClick(Quest quest)
    {
        if (QuestList != null)
            UIPopup.Instance?.ShowPopup(QuestList.GetComponent<UIElement>()!, quest.Description, PopupDirection.Right, 350);
    }

    /// <summary>The quest manager made a new set of daily quests: an open daily tab shows them.</summary>
    public void NewDailyQuest()
    {
        if (IsVisible && CurrentCategory == QuestChainCategoryType.Daily)
            Refresh(QuestChainCategoryType.Daily);
    }

    /// <summary>The tutorial's call after it hid the panel for a new tutorial quest: the same test and effect as for new daily quests.</summary>
    public void NewTutorialQuest() => NewDailyQuest();

    public static bool CanClaimDailyChallenge() =>
        QuestManager.Instance.AreAllDailyQuestsCompleted() && !QuestManager.Instance.DailyChallengeClaimed;

    void RefreshDailyChallenge()
    {
        DailyChallengeRewards?.RefreshRewardDisplay(QuestManager.Instance.DailyChallengeRewards);
        DailyChallengeClaimButtonGrayout?.ToggleGray(!CanClaimDailyChallenge());
    }

    public void OnDailyChallengeClaimClick()
    {
        if (!CanClaimDailyChallenge())
            return;
        RewardItem rewards = QuestManager.Instance.DailyChallengeRewards;
        rewards.GrantRewards();
        rewards.CreateRewardParticles(null);
        QuestManager.Instance.DailyChallengeClaimed = true;
        RefreshDailyChallenge();
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate())
            UpdateStep(Time.DeltaTime);
    }

    /// <summary>Closed: the HUD's quest icon is checked every two seconds. Open on the daily tab: the time to new daily quests.</summary>
    public void UpdateStep(float seconds)
    {
        if (!IsVisible)
        {
            iconUpdateTimer -= seconds;
            if (iconUpdateTimer >= 0)
                return;
            bool guided = TutorialManager.Instance.IsGuidedTutorialActive;
            bool flagged = !guided && QuestManager.Instance.HasNewCategoryQuest();
            QuestNotificationIcon?.SetActive(flagged || QuestManager.Instance.HasCompletableQuest());
            iconUpdateTimer = IconTimerInterval;
            return;
        }
        TimeObject? timer = CurrentCategory == QuestChainCategoryType.Daily ? QuestManager.Instance.DailyQuestTimer : null;
        DailyQuestInfoPanel?.SetActive(timer != null);
        PanelLayout.SetText(DailyQuestRemainingTime, timer == null ? "" : StringUtil.GetTimeString(MathF.Max(0, timer.TimeRemaining), true));
    }
}
