using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The screen through which the player answers a patient that waits on a dialog: its portrait, the question,
/// the items asked for against the stock, the reward and one button per answer; after an answer, the result
/// view with the reward or the answer's result text. The VIP kind adds the VIP's scores and reward ladder.
/// </summary>
public class PatientDialogPanel : Component, IScreenPanel
{
    public const string MaskName = "patient_dialog_mask";
    public const string PanelName = "patient_dialog_panel";
    public const string RewardsName = "patient_dialog_rewards";

    static readonly string[] RegularElementNames = [MaskName, PanelName, RewardsName];

    readonly List<PatientDialogOptionItem?> optionButtons = new();
    bool shown;

    public Image? PatientPortrait { get; set; }

    public Label? DialogReasonText { get; set; }

    public RewardsPanel? RewardsPanel { get; set; }

    /// <summary>The answer buttons; button i shows answer i.</summary>
    public List<PatientDialogOptionItem?> OptionButtons => optionButtons;

    public WarehouseItemsDictPanel? DialogItemsPanel { get; set; }

    /// <summary>The question and the buttons, hidden while a result shows.</summary>
    public UIElement? MainDialogPanel { get; set; }

    public PatientDialogResultPanel? DialogResultPanel { get; set; }

    public PatientDialogBlocker? CurrentDialog { get; private set; }

    public Patient? CurrentPatient { get; private set; }

    public bool IsShown => shown;

    /// <summary>The elements shown and hidden together, by name.</summary>
    public virtual IReadOnlyList<string> UIElementNames => RegularElementNames;

    /// <summary>The panel that answers the patient: the VIP one for a VIP, the regular one otherwise.</summary>
    public static PatientDialogPanel? ForPatient(Patient? patient)
    {
        UIController? ui = UIController.Instance;
        if (ui == null || patient == null)
            return null;
        return patient.PatientClass == PatientClass.Vip ? ui.VipPatientDialogPanel : ui.PatientDialogPanel;
    }

    protected override void Awake()
    {
        PatientBlockerManager blockers = PatientBlockerManager.Instance;
        DisposeOnDestroy(blockers.CuresGivenAfterOffer.Bind(AnsweredAway));
        DisposeOnDestroy(blockers.SentHomeAfterConfirm.Bind(AnsweredAway));
    }

    // An answer that went through outside the panel (the diamond offer paid, the send-home question confirmed).
    void AnsweredAway((Patient Patient, DialogOption Answer) answered)
    {
        (Patient patient, DialogOption option) = answered;
        if (ReferenceEquals(patient, CurrentPatient) && ReferenceEquals(ForPatient(patient), this))
            DialogOptionSelected(option);
    }

    /// <summary>Shows the patient's dialog; a patient without a dialog leaves the panel as it is.</summary>
    public virtual void Refresh(Patient? patient)
    {
        if (patient?.CurrentBlocker is not PatientDialogBlocker dialog)
            return;
        CurrentDialog = dialog;
        CurrentPatient = patient;
        if (PatientPortrait != null && PersonManager.GetPatientPortrait(patient.PatientSubClass, patient.IllnessType) is { } portrait)
            PatientPortrait.Sprite = portrait;
        IReadOnlyList<DialogOption> options = dialog.GetDialogOptions();
        int i = 0;
        for (; i < options.Count && i < optionButtons.Count; i++)
        {
            if (optionButtons[i] is not { } button)
                continue;
            button.Init(options[i], patient);
            PanelLayout.Toggle(button, true);
        }
        for (; i < optionButtons.Count; i++)
            PanelLayout.Toggle(optionButtons[i], false);
        if (DialogItemsPanel != null && dialog is PatientItemsDialogBlocker items)
            DialogItemsPanel.Refresh(items.RequiredItems);
        PanelLayout.SetText(DialogReasonText, dialog.GetReason(null));
        if (dialog.Rewards != null)
            RewardsPanel?.RefreshRewardDisplay(dialog.Rewards);
        // A result left from an answer before (a cancelled question, another patient) gives way to the question.
        DialogResultPanel?.ToggleVisibility(false, true);
        MainDialogPanel?.Show(instant: true);
        ToggleVisibility(true);
    }

    public void ToggleVisibility(bool flag)
    {
        bool wasShown = shown;
        shown = flag;
        IReadOnlyList<string> names = UIElementNames;
        for (int i = 0; i < names.Count; i++)
            UIUtil.ShowHideUiElement(names[i], flag, false);
        if (flag && !wasShown)
            OnShow();
        else if (!flag && wasShown)
            OnHide();
    }

    public void OnShow() => DialogResultPanel?.ToggleVisibility(false, true);

    /// <summary>The patient is forgotten (the dialog stays until the next one) and the selection ends.</summary>
    public void OnHide()
    {
        CurrentPatient = null;
        if (GameStateManager.Instance.CurrentGameState != GameState.PersonDetails)
            return;
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
    }

    /// <summary>An answer went through: the success view with the reward the patient grants, or the answer's result text.</summary>
    public void DialogOptionSelected(DialogOption? answer)
    {
        if (CurrentDialog == null || answer == null)
            return;
        if (answer.IsPositive)
        {
            RewardItem? reward = CurrentPatient?.VipData is { } vip ? vip.GetReceivedRewards() : CurrentDialog.Rewards;
            DialogResultPanel?.ShowSuccessPanel(reward);
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.DialogCompleted, -1, Vector3.Zero);
        }
        else
            DialogResultPanel?.ShowFailurePanel(answer.ResultText);
        MainDialogPanel?.Hide();
        if (GameStateManager.Instance.CurrentGameState != GameState.Idle)
            GameController.Instance?.RevertToIdle();
    }

    /// <summary>The result is closed: the panel goes, and items that did not fit open the warehouse.</summary>
    public void DialogRewardsClosed()
    {
        ToggleVisibility(false);
        if (Warehouse.HasPlayerWarehouse && Warehouse.PlayerWarehouse.ShouldShowOverflowDialog())
            FeaturePanels.Show(FeaturePanels.Current?.Warehouse, "warehouse");
    }

    public void GoToStoreButtonClicked()
    {
        ToggleVisibility(false);
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
        GeneralUIHelpers.GoToWarehouseStore();
    }
}
