using Wardex.Platform;

/// <summary>
/// The popup of a newly reached experience level: the congratulation header, up to ten cards of the rooms
/// (first) and props that unlock at the level, and the confirm button. Closing it starts whatever gameplay
/// the level opens.
/// </summary>
public sealed partial class LevelUpUIController : HospitalPopup
{
    public const int CardCount = 10;

    public const string MaskElementName = "levelup_black_mask";
    public const string CardElementName = "levelup_card";
    public const string TitleElementName = "levelup_title_big";
    public const string TopTextElementName = "levelup_top_text";
    public const string UnlockedItemsElementName = "levelup_unlocked_items";
    public const string ConfirmElementName = "levelup_confirm_button";

    public static readonly string[] ScreenElementNames =
        [MaskElementName, CardElementName, TitleElementName, TopTextElementName, UnlockedItemsElementName, ConfirmElementName];

    /// <summary>What closing the popup started; only the first matching rule of the level runs.</summary>
    public enum UnlockedGameplay
    {
        None = 0,
        AmbulanceUnlocked = 1,
        VipTutorialCheck = 2,
        ResearchTutorialCheck = 3,
        PlayerNameDialog = 4,
        RatePrompt = 5,
        DailyStreakPanel = 6,
    }

    /// <summary>The ambulance's start when its level is reached; the special-patient road plugs in here as this scene's hospital starts.</summary>
    public Action? AmbulanceBecameUnlocked { get; set; }

    /// <summary>The VIP tutorial's start check at the helicopter level; the VIP road plugs in here as this scene's hospital starts.</summary>
    public Action? CheckVipTutorialStart { get; set; }

    readonly List<SimpleItemDisplayCard> itemCards = new();

    public SceneObject? UnlockedItemsList { get; set; }
    public Label? PanelHeader { get; set; }
    public Label? ButtonGreat { get; set; }
    public IReadOnlyList<SimpleItemDisplayCard> ItemCards => itemCards;

    /// <summary>What the last closing started (for the player's eyes it is the panel or dialog that opened).</summary>
    public UnlockedGameplay LastUnlockedGameplay { get; private set; }

    /// <summary>Fills the header and the cards for the player's level and shows the popup.</summary>
    public void Refresh() => ToggleVisibility(true);

    protected override bool OnShowAsked()
    {
        int level = PlayerProfile.CurrentPlayer.Level;
        PanelLayout.SetText(PanelHeader, LocalizationManager.GetText(LocalizationKeys.LevelupUiCongratsText).Replace("{0}", (level + 1).ToString()));
        PanelLayout.SetText(ButtonGreat, LocalizationManager.GetText(LocalizationKeys.GenericGreatText));
        if (UnlockedItemsList == null)
            return false;
        int i = 0;
        foreach (RoomType room in RoomDefinition.GetRoomsWhichUnlockAtLevel(level) ?? [])
        {
            if (i >= itemCards.Count)
                break;
            bool isNew = RoomDefinition.AllowedRoomsForLevel(room, level) == 1;
            itemCards[i++].Init(RoomDefinition.GetRoomIcon(room), RoomDefinition.GetRoomName(room), "", isNew, !isNew);
        }
        foreach (PropType prop in PropDefinition.GetPropsWhichUnlockAtLevel(level, false) ?? [])
        {
            if (i >= itemCards.Count)
                break;
            if (!PropDefinition.PurchasableProps.Contains(prop))
                continue;
            int variation = PropDefinition.GetPropVariationWhichUnlocksAtLevel(prop, level);
            itemCards[i++].Init(PropDefinition.GetPropIcon(prop, variation), PropDefinition.GetPropName(prop, variation), "", true, false);
        }
        for (; i < itemCards.Count; i++)
            itemCards[i].SceneObject.SetActive(false);
        // The reward waits its turn: a message or a welcome on screen is read first. A shown level dialog makes way
        // at once (its video may have brought the level), or it would keep the popup that closes it waiting.
        if (PlayerLevelDialog.DoesInstanceExist() && PlayerLevelDialog.Instance is { IsShown: true })
            FeaturePanels.Current?.PlayerLevel?.ToggleVisibility(false);
        return true;
    }

    UIElement? confirmElement;

    protected override ModalTurn? StackTurn => ModalTurn.Wait;

    protected override bool IsStackDialog => true;

    protected override bool IsUpOnStack => confirmElement is { IsDestroyed: false } confirm && confirm.IsShownInHierarchy;

    protected override bool HidesHudButtons => false;

    // Up already: a second show has nothing to do.
    protected override bool CanShow() => !IsShown;

    protected override void ShowContents(bool visible)
    {
        foreach (string name in ScreenElementNames)
            UIUtil.ShowHideUiElement(name, visible, false);
    }

    protected override void OnShown(bool wasShown)
    {
        if (UIController.Instance is { } ui)
            ui.ShouldShowDelayedLevelUp = false;
        FeaturePanels.Current?.PlayerLevel?.ToggleVisibility(false);
    }

    // Off the stack first, so that what the level opens takes its turn as if the popup had never been up.
    protected override void OnHidden(bool wasShown)
    {
        LeaveStack();
        LastUnlockedGameplay = CheckUnlockedGameplay();
    }

    /// <summary>Starts the gameplay that opens at the player's level: the first rule that holds runs, only that one.</summary>
    public UnlockedGameplay CheckUnlockedGameplay()
    {
        int level = PlayerProfile.CurrentPlayer.Level;
        if (level == WardexSettings.AmbulanceUnlockLevel)
        {
            Run(AmbulanceBecameUnlocked, "ambulance unlock");
            return UnlockedGameplay.AmbulanceUnlocked;
        }
        if (level == WardexSettings.HelicopterUnlockLevel)
        {
            Run(CheckVipTutorialStart, "VIP tutorial check");
            return UnlockedGameplay.VipTutorialCheck;
        }
        if (level == TutorialActionManager.ResearchTutorialLevel)
        {
            TutorialActionManager.CheckResearchTutorialStart();
            return UnlockedGameplay.ResearchTutorialCheck;
        }
        if (level == 3)
        {
            PlayerNameDialog.Instance?.ZoomToDialog();
            return UnlockedGameplay.PlayerNameDialog;
        }
        if (level >= 8 && RateGameUIController.Instance.TryShowDialog())
        {
            // The streak's reward waits until the player is done with the rating questions.
            RateGameUIController.Instance.ShowFirstDialog(() => ShowDailyStreak());
            return UnlockedGameplay.RatePrompt;
        }
        return ShowDailyStreak() ? UnlockedGameplay.DailyStreakPanel : UnlockedGameplay.None;
    }

    static bool ShowDailyStreak()
    {
        if (!DailyLoginManager.Instance.IsRewardAvailableForClaiming)
            return false;
        UIController.Instance?.DailyStreakUIPanel?.ToggleVisibility(true);
        return true;
    }

    static void Run(Action? action, string what)
    {
        if (action == null)
            Log.Info("Level-up: no " + what + " is plugged in yet");
        else
            action();
    }
}
