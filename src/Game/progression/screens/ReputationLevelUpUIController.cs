using Wardex.Platform;

/// <summary>
/// The popup of a newly reached reputation level: the level's name, the reputation score and a card per patient
/// need whose expectation changed. Closing it gives the advisor's gifts hint, once per device.
/// </summary>
public sealed partial class ReputationLevelUpUIController : HospitalPopup, IReputationLevelUpPopup
{
    public const string MaskElementName = "repup_mask";
    public const string PanelElementName = "repup_panel";

    readonly List<PatientNeedCard> unlockedItems = new();

    public SceneObject? UnlockedItemsList { get; set; }
    public Label? RepLevelLabel { get; set; }
    public Label? CongratsText { get; set; }
    public IReadOnlyList<PatientNeedCard> UnlockedItems => unlockedItems;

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
        // The reputation dialog the new level came from makes way at once (its reward may have brought the level),
        // or the popup would wait behind it.
        if (ReputationLevelDialog.DoesInstanceExist() && ReputationLevelDialog.Instance is { IsShown: true })
            FeaturePanels.Current?.ReputationLevel?.ToggleVisibility(false);
        ToggleVisibility(true);
    }

    void RefreshRepScore(long reputation) =>
        PanelLayout.SetText(CongratsText, LocalizationManager.GetText(LocalizationKeys.UiReplevelCongratsText)
            .Replace("{0}", reputation + " " + UIUtil.GetInlineIcon(IconType.Heart)));

    // Takes its turn on the modal stack: news that comes meanwhile waits for it, and it waits for a shown screen.
    protected override ModalTurn? StackTurn => ModalTurn.Wait;

    protected override bool IsStackDialog => true;

    // The reputation dialog makes way for it.
    protected override void OnShown(bool wasShown)
    {
        if (!wasShown)
            FeaturePanels.Current?.ReputationLevel?.ToggleVisibility(false);
    }

    protected override void OnHidden(bool wasShown) => ShowHintOnce(StoredPrefsManager.GiftInfoDialogShownKey, GenericAdvisorDialog.ShowGiftsInfoDialog);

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
