using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The welcome-back dialog after the own hospital has loaded: how long the player was away, the patients admitted,
/// cured and not cured meanwhile, the reputation gained and lost and the reputation now, and the claim-all video
/// offer when it is on and a video waits. It comes up at most once a run: hiding it first also keeps it away.
/// Closing it lets the next dialog in line show. Every label is optional.
/// </summary>
public sealed partial class WelcomeUIController : HospitalPopup
{
    public const string PanelElementName = "welcome_panel";
    public const string MaskElementName = "welcome_mask";

    /// <summary>
    /// The shortest absence the dialog greets after a load: a reload after a few seconds away has nothing to tell,
    /// and the dialog would only stand in the way of what the player came back to do.
    /// </summary>
    public const float MinSecondsAway = 60;

    public static bool HasAwayTimeToReport() => HospitalTimeSimulator.GetSecondsToSimulate() >= MinSecondsAway;

    public Label? AwayText { get; set; }
    public Label? PatientStatVisitsNumber { get; set; }
    public Label? PatientStatCuredNumber { get; set; }
    public Label? PatientStatFailedNumber { get; set; }
    public Label? ReputationStatGainedNumber { get; set; }
    public Label? ReputationStatLostNumber { get; set; }
    public Label? ReputationStatReputationNumber { get; set; }
    public UIElement? WelcomeMaskElement { get; set; }
    public UIElement? WelcomePanelElement { get; set; }
    public UIElement? ClaimAllPanel { get; set; }

    /// <summary>The claim-all video offer inside <see cref="ClaimAllPanel"/>.</summary>
    public ClaimAllVideoPanel? ClaimAllVideo { get; set; }

    bool welcomeDialogShown;

    public bool WelcomeDialogShown => welcomeDialogShown;

    /// <summary>The claim-all video is switched on and a claim-all video waits.</summary>
    public static bool IsClaimAllWaiting() =>
        RewardVideoDefinition.ClaimAllRVEnabled && (MobusiImplementation.Instance?.GetAvailableRv(RewardVideoType.ClaimAll) ?? 0) > 0;

    // Waits while another screen is up (the settings, a message): the welcome comes when they have closed. Once it
    // has come (or been hidden first) it stays off the stack: a show then does nothing.
    protected override ModalTurn? StackTurn => welcomeDialogShown ? null : ModalTurn.Wait;

    protected override bool IsStackDialog => true;

    protected override bool IsUpOnStack => WelcomePanelElement is { IsDestroyed: false } panel && panel.IsShownInHierarchy;

    protected override bool HidesHudButtons => false;

    // A hide while hidden still keeps the welcome away for the rest of the run.
    protected override bool SkipsHideWhileHidden => false;

    protected override bool CanShow() => !welcomeDialogShown;

    protected override void ShowContents(bool visible)
    {
        UIUtil.ShowHideUiElement(WelcomeMaskElement, visible, false);
        UIUtil.ShowHideUiElement(WelcomePanelElement, visible, false);
    }

    protected override void OnShown(bool wasShown)
    {
        Refresh();
        OnShow();
        welcomeDialogShown = true;
    }

    protected override void OnHidden(bool wasShown)
    {
        welcomeDialogShown = true;
        LeaveStack();
        if (wasShown)
            OnHide();
    }

    public void Refresh()
    {
        RefreshAwayText();
        RefreshPatientStatsText();
        RefreshReputationStatsText();
        RefreshClaimAllPanel();
    }

    public void RefreshAwayText() =>
        PanelLayout.SetText(AwayText, LocalizationManager.GetText(LocalizationKeys.UiWelcomebackYouhavebeenawayText)
            .Replace("{0}", StringUtil.GetTimeString(HospitalTimeSimulator.GetSecondsToSimulate(), true)));

    public void RefreshPatientStatsText()
    {
        if (PatientStatVisitsNumber == null || PatientStatCuredNumber == null || PatientStatFailedNumber == null)
            return;
        PanelLayout.SetText(PatientStatVisitsNumber, HospitalTimeSimulator.PatientsAdmitted.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(PatientStatCuredNumber, HospitalTimeSimulator.PatientsCured.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(PatientStatFailedNumber, HospitalTimeSimulator.PatientsCureFailed.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshReputationStatsText()
    {
        if (ReputationStatGainedNumber == null || ReputationStatLostNumber == null || ReputationStatReputationNumber == null)
            return;
        PanelLayout.SetText(ReputationStatGainedNumber, HospitalTimeSimulator.ReputationGained.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(ReputationStatLostNumber, HospitalTimeSimulator.ReputationLost.ToString(CultureInfo.InvariantCulture));
        int reputation = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;
        PanelLayout.SetText(ReputationStatReputationNumber, reputation.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshClaimAllPanel()
    {
        bool shown = IsClaimAllWaiting();
        if (ClaimAllPanel != null && ClaimAllPanel.SceneObject.ActiveSelf != shown)
            ClaimAllPanel.SceneObject.SetActive(shown);
        if (shown)
            ClaimAllVideo?.Refresh();
    }

    public void OnShow() { }

    /// <summary>The next dialog in line (a waiting level-up, the streak reward or a sale) may show now.</summary>
    public void OnHide() => UIController.Instance?.WelcomeDialogHidden();
}
