using Wardex.Platform;

/// <summary>
/// The reputation dialog behind the HUD's heart: the bar towards the next reputation level, the names of the
/// current and next levels, the patient needs expected now, the happy-patients gift counter with its claim,
/// and the way to the daily streak panel. The first opening on a device gives the advisor's reputation hint.
/// </summary>
public sealed partial class ReputationLevelDialog : ScreenPanel<ReputationLevelDialog>, IUISingletonBuilder<ReputationLevelDialog>
{
    public const string DialogElementName = "player_rep_level_details_dialog";
    public const string MaskElementName = "player_rep_level_black_mask";

    readonly List<PatientNeedCard> reputationExpectations = new();

    public Label? CurrentLevelName { get; set; }
    public Label? NextLevelName { get; set; }
    public Label? HappyPatientsForRewardHeadline { get; set; }
    public SceneObject? RepExpectationsParent { get; set; }
    public LoaderBar? CurrentReputationBar { get; set; }
    public GrayoutPanel? ClaimHappyPatientsGiftBtn { get; set; }
    public IReadOnlyList<PatientNeedCard> ReputationExpectations => reputationExpectations;
    IDisposable? reputationBinding;

    public override void Init()
    {
        if (RepExpectationsParent != null)
            foreach (PatientNeedCard card in RepExpectationsParent.GetComponentsInChildren<PatientNeedCard>(true))
                if (!reputationExpectations.Contains(card))
                    reputationExpectations.Add(card);
    }

    static long Reputation => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;

    public void Refresh()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        RefreshReputationBar();
        RefreshLevelNames();
        RefreshPatientExpectations();
        RefreshHappyPatientsText();
    }

    /// <summary>"R/next threshold", filled from the current level's threshold to the next; full at the top level.</summary>
    public void RefreshReputationBar()
    {
        if (CurrentReputationBar == null)
            return;
        long rep = Reputation;
        PlayerReputationLevel current = PlayerReputationManager.GetPlayerReputationLevel(rep);
        PlayerReputationLevel next = PlayerReputationManager.GetPlayerNextReputationLevel(rep);
        CurrentReputationBar.ChangeText(rep + "/" + next.RequiredReputation);
        CurrentReputationBar.ChangeBarFill(ReferenceEquals(next, current) || next.RequiredReputation <= current.RequiredReputation ? 1
            : (float)((double)(rep - current.RequiredReputation) / (next.RequiredReputation - current.RequiredReputation)));
    }

    public void RefreshLevelNames()
    {
        long rep = Reputation;
        PanelLayout.SetText(CurrentLevelName, LocalizationManager.GetText(LocalizationKeys.GenericYourlevelText) + " "
            + UIUtil.GetColoredText(Constants.HexColorLightGreen, PlayerReputationManager.GetPlayerReputationLevel(rep).Name));
        PanelLayout.SetText(NextLevelName, LocalizationManager.GetText(LocalizationKeys.GenericNextlevelText) + " "
            + UIUtil.GetColoredText(Constants.HexColorLightGreen, PlayerReputationManager.GetPlayerNextReputationLevel(rep).Name));
    }

    /// <summary>A card per need that the current level expects, in the needs' order; the rest hidden.</summary>
    public void RefreshPatientExpectations()
    {
        PlayerReputationLevel current = PlayerReputationManager.GetPlayerReputationLevel(Reputation);
        int i = 0;
        foreach (PatientNeedType need in Enum.GetValues<PatientNeedType>())
        {
            if (i >= reputationExpectations.Count)
                break;
            int quality = current.GetExpectedNeedQuality(need);
            PatientNeedManager? manager = PatientNeedManager.GetNeedManagerForNeed(need);
            if (manager?.GetNeedLevelFromIntCode(quality) == null || !manager.IsNeedExpected(quality))
                continue;
            reputationExpectations[i++].Init(need, quality);
        }
        for (; i < reputationExpectations.Count; i++)
            reputationExpectations[i].SceneObject.SetActive(false);
    }

    public void RefreshHappyPatientsText()
    {
        if (HappyPatientsForRewardHeadline == null || !PlayerProfile.HasCurrentPlayer)
            return;
        GiftManager gifts = GiftManager.Instance;
        int required = GiftManager.GetRequiredHappyPatientsForGift(PlayerProfile.CurrentPlayer.Level);
        PanelLayout.SetText(HappyPatientsForRewardHeadline, LocalizationManager.GetText(LocalizationKeys.UiPlayerrepHappyforrewardHeadline)
            + UIUtil.GetColoredText(Constants.HexColorLightGreen, " " + gifts.HappilyCuredPatients + " / " + required));
        RefreshHappyPatientsClaimButton();
    }

    // The grey-out takes in the button's parts at its first use, once the dialog is shown and they are active.
    public void RefreshHappyPatientsClaimButton() => ClaimHappyPatientsGiftBtn?.ToggleGray(!GiftManager.Instance.CanClaimHappyPatientsGift());

    protected override void OnShown()
    {
        reputationBinding?.Dispose();
        Refresh();
        reputationBinding = PlayerProfile.HasCurrentPlayer && IsActiveAndEnabled
            ? PlayerProfile.CurrentPlayer.BindableReputation.BindValueChanged(this, _ => RefreshReputationBar()) : null;
        ReputationLevelUpUIController.ShowHintOnce(StoredPrefsManager.RepInfoDialogShownKey, GenericAdvisorDialog.ShowReputationInfoDialog);
    }

    protected override void OnHidden()
    {
        reputationBinding?.Dispose();
        reputationBinding = null;
    }

    public void ClaimHappyPatientsRewardClick()
    {
        GiftManager.Instance.ClaimHappyPatientsGift();
        RefreshHappyPatientsText();
    }

    /// <summary>To the daily streak panel, closing this dialog.</summary>
    public void ClaimDailyStreakClick()
    {
        ToggleVisibility(false);
        UIController.Instance?.DailyStreakUIPanel?.ToggleVisibility(true);
    }
}
