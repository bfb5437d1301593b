using Wardex.Platform;

/// <summary>
/// The confirm dialog every part of the game uses: a title, an info text, a confirm and a cancel button with
/// texts of their own (OK and Cancel unless given), an optional close cross, and one action per button. The
/// last call's texts and actions replace any earlier ones; there is no queue.
/// </summary>
public sealed partial class GenericOptionDialog : ScreenPanel<GenericOptionDialog>, IUISingletonBuilder<GenericOptionDialog>
{
    // The reset's second step, made once with the dialog and shared by every reset it asks about.
    readonly Action resetHospitalConfirmAction = GenericInputDialog.ShowResetHospitalDialog;

    Action? onConfirmAction;
    Action? onCancelAction;
    bool hideOnaction;

    public Label? TitleText { get; set; }
    public Label? InfoText { get; set; }
    public Label? ConfirmButtonText { get; set; }
    public Label? CancelButtonText { get; set; }
    public Button? ConfirmButton { get; set; }
    public Button? CancelButton { get; set; }
    public Button? XButton { get; set; }

    /// <summary>Hidden until first shown.</summary>
    public override void Init() => SceneObject.SetActive(false);

    protected override bool IsDialog => true;

    // A question leaves the HUD's side buttons as they are.
    protected override bool HidesHudButtons => false;

    /// <summary>
    /// Shows the dialog in front of every other panel. An empty button text (not a null one) becomes the
    /// localized OK or Cancel; with <paramref name="hideOnAction"/> a click hides the dialog before its action runs.
    /// </summary>
    public static void ShowDialog(string title, string info, Action? onConfirm, Action? onCancel, bool hideOnAction = true,
        string confirmBtnText = "", string cancelBtnText = "", bool hideCancelButton = false, bool showXButton = false)
    {
        GenericOptionDialog? dialog = Instance;
        if (dialog == null)
            return;
        if (confirmBtnText is { Length: 0 })
            confirmBtnText = LocalizationManager.GetText(LocalizationKeys.ConfirmationOk);
        if (cancelBtnText is { Length: 0 })
            cancelBtnText = LocalizationManager.GetText(LocalizationKeys.ConfirmationCancel);
        dialog.UpdateTitle(title);
        dialog.UpdateInfo(info);
        dialog.onConfirmAction = onConfirm;
        dialog.onCancelAction = onCancel;
        if (dialog.ConfirmButtonText != null)
            dialog.ConfirmButtonText.Text = confirmBtnText;
        if (dialog.CancelButtonText != null)
            dialog.CancelButtonText.Text = cancelBtnText;
        dialog.CancelButton?.SceneObject.SetActive(!hideCancelButton);
        dialog.hideOnaction = hideOnAction;
        dialog.XButton?.SceneObject.SetActive(showXButton);
        dialog.ToggleVisibility(true);
        dialog.SceneObject.SetAsLastSibling();
    }

    public void UpdateTitle(string title)
    {
        if (TitleText != null)
            TitleText.Text = title;
    }

    public void UpdateInfo(string info)
    {
        if (InfoText != null)
            InfoText.Text = info;
    }

    public void OnConfirmClick()
    {
        if (hideOnaction)
            ToggleVisibility(false);
        onConfirmAction?.Invoke();
    }

    public void OnCancelClick()
    {
        if (hideOnaction)
            ToggleVisibility(false);
        onCancelAction?.Invoke();
    }

    /// <summary>The close cross only closes: neither action runs.</summary>
    public void OnXClick() => ToggleVisibility(false);

    /// <summary>The first step of the hospital reset: the player confirms, then types a code.</summary>
    public static void ShowResetHospitalDialog()
    {
        if (Instance is not { } dialog)
            return;
        ShowDialog(LocalizationManager.GetText(LocalizationKeys.SystemResethospitalName),
            LocalizationManager.GetText(LocalizationKeys.SystemResethospitalDesc), dialog.resetHospitalConfirmAction, null);
    }
}
