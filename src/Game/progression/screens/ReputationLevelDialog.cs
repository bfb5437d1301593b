using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The reputation dialog behind the HUD's heart: the bar towards the next reputation level, the names of the
/// current and next levels, the patient needs expected now, the happy-patients gift counter with its claim,
/// and the way to the daily streak panel. The first opening on a device gives the advisor's reputation hint.
/// </summary>
public sealed class ReputationLevelDialog : UISingleton<ReputationLevelDialog>, IUISingletonBuilder<ReputationLevelDialog>
{
    public const string DialogElementName = "player_rep_level_details_dialog";
    public const string MaskElementName = "player_rep_level_black_mask";

    public static readonly string[] ScreenElementNames = [DialogElementName, MaskElementName];

    static readonly Vector2 PanelSize = new(960, 580);
    static readonly Vector2 NeedCardSize = new(140, 140);

    readonly List<PatientNeedCard> reputationExpectations = new();

    public Label? CurrentLevelName { get; set; }
    public Label? NextLevelName { get; set; }
    public Label? HappyPatientsForRewardHeadline { get; set; }
    public SceneObject? RepExpectationsParent { get; set; }
    public LoaderBar? CurrentReputationBar { get; set; }
    public GrayoutPanel? ClaimHappyPatientsGiftBtn { get; set; }
    public IReadOnlyList<PatientNeedCard> ReputationExpectations => reputationExpectations;
    bool isShown;
    IDisposable? reputationBinding;
    public bool IsShown => isShown;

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

    public override void ToggleVisibility(bool visible)
    {
        if (!ProgressionScreenPanels.ToggleScreen(ScreenElementNames, ref isShown, visible))
            return;
        reputationBinding?.Dispose();
        reputationBinding = null;
        if (!visible)
            return;
        Refresh();
        if (PlayerProfile.HasCurrentPlayer && IsActiveAndEnabled)
            reputationBinding = PlayerProfile.CurrentPlayer.BindableReputation.BindValueChanged(this, _ => RefreshReputationBar());
        ReputationLevelUpUIController.ShowHintOnce(StoredPrefsManager.RepInfoDialogShownKey, GenericAdvisorDialog.ShowReputationInfoDialog);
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

    public static ReputationLevelDialog BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, nameof(ReputationLevelDialog));
        root.Stretch(0, 0, 0, 0);
        var dialog = root.SceneObject.AddComponent<ReputationLevelDialog>();
        PanelLayout.Mask(root.SceneObject, MaskElementName, () => dialog.ToggleVisibility(false), 0.5f);
        Image card = PanelLayout.Card(root.SceneObject, DialogElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        PanelLayout.CloseButton(card, () => dialog.ToggleVisibility(false)).SceneObject.Name = "ReputationCloseButton";
        Label title = PanelLayout.Text(card.SceneObject, "ReputationHeadline", new Vector2(0, 14), new Vector2(PanelSize.X, 50), 36, Alignment.MiddleCenter, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerrepReputationHeadline;

        dialog.CurrentLevelName = PanelLayout.Text(card.SceneObject, "CurrentLevelName", new Vector2(40, 72), new Vector2(440, 36), 24, bold: true);
        dialog.NextLevelName = PanelLayout.Text(card.SceneObject, "NextLevelName", new Vector2(PanelSize.X - 480, 72), new Vector2(440, 36), 24, Alignment.MiddleRight, bold: true);
        dialog.CurrentReputationBar = PanelLayout.Bar(card.SceneObject, "CurrentReputationBar", new Vector2(40, 116), new Vector2(PanelSize.X - 80, 40));

        Label expect = PanelLayout.Text(card.SceneObject, "PatientsExpectHeadline", new Vector2(40, 170), new Vector2(PanelSize.X - 80, 32), 22, Alignment.MiddleCenter, bold: true);
        expect.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerrepPatientsexpectHeadline;
        int needs = Enum.GetValues<PatientNeedType>().Length;
        UIElement list = UINodes.Element(card.SceneObject, "RepExpectationsParent", new Vector2(0.5f, 0), new Vector2(0, 208), new Vector2(needs * (NeedCardSize.X + 14), NeedCardSize.Y));
        var row = list.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = Alignment.MiddleCenter;
        for (int i = 0; i < needs; i++)
            PatientNeedCard.Build(list.SceneObject, "ExpectedNeed" + i, NeedCardSize);
        dialog.RepExpectationsParent = list.SceneObject;

        dialog.HappyPatientsForRewardHeadline = PanelLayout.Text(card.SceneObject, "HappyPatientsForRewardHeadline", new Vector2(40, 372), new Vector2(PanelSize.X - 340, 40), 22, bold: true);
        (Button claim, Label claimCaption) = PanelLayout.Button(card.SceneObject, "ClaimHappyPatientsGiftButton", "", PanelLayout.ButtonColour,
            new Vector2(PanelSize.X - 290, 366), new Vector2(250, 54), dialog.ClaimHappyPatientsRewardClick);
        claimCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        dialog.ClaimHappyPatientsGiftBtn = claim.SceneObject.AddComponent<GrayoutPanel>();

        (Button streak, Label streakCaption) = PanelLayout.Button(card.SceneObject, "DailyStreakButton", "", PanelLayout.NeutralButtonColour,
            Vector2.Zero, new Vector2(340, 64), dialog.ClaimDailyStreakClick);
        streak.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(340, 64));
        streakCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.DailyStreakTitle;
        return dialog;
    }
}
