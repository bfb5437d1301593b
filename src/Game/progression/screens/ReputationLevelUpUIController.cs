using Wardex.Platform;

/// <summary>
/// The popup of a newly reached reputation level: the level's name, the reputation score and a card per patient
/// need whose expectation changed. Closing it gives the advisor's gifts hint, once per device.
/// </summary>
public sealed partial class ReputationLevelUpUIController : Component, IReputationLevelUpPopup, IScreenPanel
{
    public const string MaskElementName = "repup_mask";
    public const string PanelElementName = "repup_panel";

    public static readonly string[] ScreenElementNames = [MaskElementName, PanelElementName];

    readonly List<PatientNeedCard> unlockedItems = new();

    public SceneObject? UnlockedItemsList { get; set; }
    public Label? RepLevelLabel { get; set; }
    public Label? CongratsText { get; set; }
    public IReadOnlyList<PatientNeedCard> UnlockedItems => unlockedItems;
    bool isShown;
    public bool IsShown => isShown;

    public void Refresh(PlayerReputationLevel newLevel, IReadOnlyDictionary<PatientNeedType, int> newExpectations)
    {
        long reputation = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;
        PanelLayout.SetText(RepLevelLabel, PlayerReputationManager.GetPlayerReputationLevel(reputation).Name);
        RefreshRepScore(reputation);
        if (UnlockedItemsList == null)
            return;
        int i = 0;
        foreach ((PatientNeedType need, int quality) in newExpectations)
        {
            if (i >= unlockedItems.Count)
                break;
            unlockedItems[i++].Init(need, quality);
        }
        for (; i < unlockedItems.Count; i++)
            unlockedItems[i].SceneObject.SetActive(false);
        ToggleVisibility(true);
    }

    void RefreshRepScore(long reputation) =>
        PanelLayout.SetText(CongratsText, LocalizationManager.GetText(LocalizationKeys.UiReplevelCongratsText)
            .Replace("{0}", reputation + " " + UIUtil.GetInlineIcon(IconType.Heart)));

    ModalScreen? modal;

    /// <summary>
    /// Showing waits its turn on the modal stack while another screen is up (and news that comes meanwhile waits
    /// for it); a shown reputation dialog makes way at once, as its reward may have brought the level.
    /// </summary>
    public void ToggleVisibility(bool visible)
    {
        if (visible)
        {
            if (ReputationLevelDialog.DoesInstanceExist() && ReputationLevelDialog.Instance is { IsShown: true })
                FeaturePanels.Current?.ReputationLevel?.ToggleVisibility(false);
            modal ??= new ModalScreen(() => GetComponent<UIElement>(), () => Show(true), () => ToggleVisibility(false), hasBackdrop: true,
                ModalTurn.Wait, () => isShown, isDialog: true);
            modal.Open();
            return;
        }
        bool wasShown = isShown;
        Show(false);
        modal?.Closed();
        if (wasShown)
            ShowHintOnce(StoredPrefsManager.GiftInfoDialogShownKey, GenericAdvisorDialog.ShowGiftsInfoDialog);
    }

    void Show(bool visible) => ProgressionScreenPanels.ToggleScreen(ScreenElementNames, ref isShown, visible);

    /// <summary>Shows an advisor hint the first time on this device, never during a guided tutorial; answers whether it showed.</summary>
    public static bool ShowHintOnce(string preferenceKey, Action showHint)
    {
        if (StoredPrefsManager.GetIsInfoDialogShown(preferenceKey) || TutorialManager.Instance.IsGuidedTutorialActive)
            return false;
        showHint();
        StoredPrefsManager.SetIsInfoDialogShown(preferenceKey, true);
        return true;
    }
}
