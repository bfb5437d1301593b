using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The text-input dialog: a title, an info text, one input field, a confirm action that receives the typed
/// text (and decides whether the dialog hides) and a cancel action. Its one use is the typed code that
/// confirms the hospital reset.
/// </summary>
public sealed partial class GenericInputDialog : ScreenPanel<GenericInputDialog>, IUISingletonBuilder<GenericInputDialog>
{
    /// <summary>The reset code is drawn from 100000 up to, not including, this.</summary>
    public const int ResetCodeEnd = 999999;
    public const int ResetCodeStart = 100000;

    Action<string>? onConfirmInputAction;
    Action? onCancelAction;

    public Label? TitleText { get; set; }
    public Label? InfoText { get; set; }
    public InputField? InputField { get; set; }
    public Button? ConfirmButton { get; set; }
    public Button? CancelButton { get; set; }

    /// <summary>Hidden until first shown.</summary>
    public override void Init() => SceneObject.SetActive(false);

    protected override bool IsDialog => true;

    protected override bool HidesHudButtons => false;

    /// <summary>Sets the texts, keeps both actions and shows the dialog; the field keeps what it held.</summary>
    public void ShowInputDialog(string titleText, string infoText, Action<string>? onConfirm, Action? onCancel)
    {
        if (TitleText != null)
            TitleText.Text = titleText;
        if (InfoText != null)
            InfoText.Text = infoText;
        onConfirmInputAction = onConfirm;
        onCancelAction = onCancel;
        ToggleVisibility(true);
        SceneObject.SetAsLastSibling();
    }

    /// <summary>The typed text goes to the confirm action, which decides about the dialog; without one the dialog hides.</summary>
    public void PlayerConfirmedInput()
    {
        string text = InputField?.Text ?? "";
        if (onConfirmInputAction != null)
            onConfirmInputAction(text);
        else
            ToggleVisibility(false);
    }

    /// <summary>Cancel hides the dialog, after running the cancel action when there is one.</summary>
    public void PlayerCancelled()
    {
        onCancelAction?.Invoke();
        ToggleVisibility(false);
    }

    /// <summary>The second step of the reset: a code to type, drawn anew each time; the field takes the keyboard.</summary>
    public static void ShowResetHospitalDialog()
    {
        GenericInputDialog? dialog = Instance;
        if (dialog == null)
            return;
        string code = ListExtensions.Rng.Next(ResetCodeStart, ResetCodeEnd).ToString(CultureInfo.InvariantCulture);
        string info = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.InfomessagesResetTypecodeText), code);
        dialog.ShowInputDialog(LocalizationManager.GetText(LocalizationKeys.InfomessagesResetConfirmTitle), info,
            typed => dialog.ResetCodeTyped(typed, code), null);
        dialog.InputField?.Focus();
    }

    // Only the code itself, exactly as shown, resets; anything else (a blank around it included) cancels.
    void ResetCodeTyped(string typed, string code)
    {
        if (string.Equals(typed, code, StringComparison.Ordinal))
        {
            HospitalResetConfirmed();
            return;
        }
        ToggleVisibility(false);
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesResetCancelledText));
    }

    /// <summary>
    /// Throws the hospital away and starts again from the starting layout: every panel hides, the player is told,
    /// the reset is counted, the profile is marked reset and newly registered, the local saves are cleared, the
    /// hospital is emptied and loaded again.
    /// </summary>
    public static void HospitalResetConfirmed()
    {
        UIController.Instance?.HideAllUIElements();
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesResetConfirmedText));
        AnalyticsManager.HospitalReset();
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.HasResetData = true;
        player.IsNewlyRegistered = true;
        StoredPrefsManager.SetSavedHospital(null);
        StoredPrefsManager.SetSavedPlayer(null, true);
        Hospital.ClearHospital();
        GameLoopController.Instance?.StartHospital();
    }
}
