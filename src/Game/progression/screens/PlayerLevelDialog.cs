using Wardex.Platform;

/// <summary>
/// The player level dialog behind the HUD's level star: the level, the experience bar, the rooms and props the
/// next level brings, and a reward video that lifts the player to the next level at once. At the top level it
/// shows the max-level note instead of the unlocks and has no video.
/// </summary>
public sealed partial class PlayerLevelDialog : ScreenPanel<PlayerLevelDialog>, IUISingletonBuilder<PlayerLevelDialog>
{
    public const string DialogElementName = "player_level_details_dialog";
    public const string MaskElementName = "player_level_details_dialog_mask";

    public const int UnlockCardCount = 6;

    readonly List<SimpleItemDisplayCard> nextLevelUnlocks = new();
    int videosStarted;
    int lastCompletedVideo;

    public SceneObject? UpgradeBtn { get; set; }
    public Label? CurrentLevelTitle { get; set; }
    public Label? MaxLevelReachedText { get; set; }
    public Label? CurrentLevelText { get; set; }
    public Label? NextLevelText { get; set; }
    public LoaderBar? PlayerExpProgressBar { get; set; }
    public SceneObject? NextLevelUnlocksPanel { get; set; }
    public SceneObject? MaxLevelInfoPanel { get; set; }
    public IReadOnlyList<SimpleItemDisplayCard> NextLevelUnlocks => nextLevelUnlocks;
    IDisposable? experienceBinding;

    public override void Init()
    {
        if (NextLevelUnlocksPanel != null)
            foreach (SimpleItemDisplayCard card in NextLevelUnlocksPanel.GetComponentsInChildren<SimpleItemDisplayCard>(true))
                if (!nextLevelUnlocks.Contains(card))
                    nextLevelUnlocks.Add(card);
        Refresh();
        RefreshUpgradeButton();
    }

    static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    public void Refresh()
    {
        if (!PlayerProfile.HasCurrentPlayer)
            return;
        RefreshCurrentLevelTitle();
        RefreshExpBar();
        RefreshExpUnlockables();
        RefreshLevelText();
    }

    public void RefreshCurrentLevelTitle() =>
        PanelLayout.SetText(CurrentLevelTitle, LocalizationManager.GetText(LocalizationKeys.LevelText).Replace("{0}", (Player.Level + 1).ToString()));

    /// <summary>The bar from the current level's threshold to the next one's; full with the max-level text at the top level.</summary>
    public void RefreshExpBar()
    {
        if (!GameLoopController.ShouldRunUpdate() || PlayerExpProgressBar == null || !PlayerProfile.HasCurrentPlayer)
            return;
        if (Player.IsMaxLevel())
        {
            PlayerExpProgressBar.ChangeBarFill(1);
            PlayerExpProgressBar.ChangeText(LocalizationManager.GetText(LocalizationKeys.HospitalMaxlevelText));
            return;
        }
        long exp = Player.Experience, current = Player.ExpRequiredForCurrentLevel(), next = Player.ExpRequiredForNextLevel();
        PlayerExpProgressBar.ChangeBarFill(next == current ? 1 : (float)((double)(exp - current) / (next - current)));
        PlayerExpProgressBar.ChangeText(exp + " / " + next);
    }

    /// <summary>Every room, then every prop, of the next level on the cards; the max-level note instead at the top level.</summary>
    public void RefreshExpUnlockables()
    {
        if (Player.IsMaxLevel())
        {
            PanelLayout.Toggle(NextLevelUnlocksPanel?.GetComponent<UIElement>(), false);
            PanelLayout.Toggle(MaxLevelInfoPanel?.GetComponent<UIElement>(), true);
            PanelLayout.SetText(MaxLevelReachedText, LocalizationManager.GetText(LocalizationKeys.LevelupUiMaxlevelText));
            return;
        }
        PanelLayout.Toggle(NextLevelUnlocksPanel?.GetComponent<UIElement>(), true);
        PanelLayout.Toggle(MaxLevelInfoPanel?.GetComponent<UIElement>(), false);
        int level = Player.Level + 1, i = 0;
        foreach (RoomType room in RoomDefinition.GetRoomsWhichUnlockAtLevel(level) ?? [])
        {
            if (i >= nextLevelUnlocks.Count)
                break;
            nextLevelUnlocks[i++].Init(RoomDefinition.GetRoomIcon(room), RoomDefinition.GetRoomName(room), "", true, false);
        }
        foreach (PropType prop in PropDefinition.GetPropsWhichUnlockAtLevel(level, false) ?? [])
        {
            if (i >= nextLevelUnlocks.Count)
                break;
            int variation = PropDefinition.GetPropVariationWhichUnlocksAtLevel(prop, level);
            nextLevelUnlocks[i++].Init(PropDefinition.GetPropIcon(prop, variation), PropDefinition.GetPropName(prop, variation), "", true, false);
        }
        for (; i < nextLevelUnlocks.Count; i++)
            nextLevelUnlocks[i].SceneObject.SetActive(false);
    }

    public void RefreshLevelText()
    {
        int shown = Player.Level + 1;
        PanelLayout.SetText(CurrentLevelText, UIUtil.GetColoredText(Constants.HexColorGreen, shown.ToString()));
        PanelLayout.SetText(NextLevelText, (Player.IsMaxLevel() ? shown : shown + 1).ToString());
    }

    void RefreshUpgradeButton() => PanelLayout.Toggle(UpgradeBtn?.GetComponent<UIElement>(), PlayerProfile.HasCurrentPlayer && !Player.IsMaxLevel());

    /// <summary>The dialog neither shows nor hides while a guided tutorial runs.</summary>
    public override void ToggleVisibility(bool visible)
    {
        if (!TutorialManager.Instance.IsGuidedTutorialActive)
            base.ToggleVisibility(visible);
    }

    protected override void OnShown()
    {
        experienceBinding?.Dispose();
        Refresh();
        RefreshUpgradeButton();
        experienceBinding = PlayerProfile.HasCurrentPlayer && IsActiveAndEnabled
            ? Player.BindableExperience.BindValueChanged(this, _ => RefreshExpBar()) : null;
    }

    protected override void OnHidden()
    {
        experienceBinding?.Dispose();
        experienceBinding = null;
    }

    /// <summary>The video button, which asks the reward-video scheduler for the video.</summary>
    public PlayerLevelVideoActionButton? UpgradeVideo { get; set; }

    /// <summary>The level videos asked for so far; each completion pays once.</summary>
    public int VideosStarted => videosStarted;

    /// <summary>Plays a reward video through the video button; its completion lifts the player to the next level.</summary>
    public void OnUpgradeBtnClick()
    {
        if (UpgradeVideo != null)
            UpgradeVideo.OnClick();
        else
        {
            int video = UpgradeVideoStarted();
            TavrinSdk.PlayVideo(() => OnUpgradeVideoCompleted(video));
        }
    }

    internal int UpgradeVideoStarted() => ++videosStarted;

    /// <summary>
    /// The missing experience to the next level, given once per video: an ad bridge that reports a completion
    /// twice must not level the player up twice.
    /// </summary>
    public void OnUpgradeVideoCompleted(int video)
    {
        if (video <= lastCompletedVideo || video > videosStarted || !PlayerProfile.HasCurrentPlayer)
            return;
        lastCompletedVideo = video;
        long missing = Player.Exp_UpgradeCount();
        if (missing > 0 && Player.CanReceiveExp())
        {
            Player.ReceiveExp(missing);
        }
        Refresh();
        RefreshUpgradeButton();
    }
}
