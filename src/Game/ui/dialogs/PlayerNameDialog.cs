using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The dialog in which the player picks the name the others see. Online the server checks the name; in local
/// play the same rules are checked here: 6 to 30 characters after trimming, none of ' ` : ; | and ,. The name
/// travels with its non-ASCII characters escaped, and the player keeps the name as typed once it is taken.
/// </summary>
public sealed partial class PlayerNameDialog : ScreenPanel<PlayerNameDialog>, IUISingletonBuilder<PlayerNameDialog>
{
    public const int MinNameLength = 6;
    public const int MaxNameLength = 30;

    static readonly char[] forbiddenNameChars = ['\'', '`', ':', ';', '|', ','];

    /// <summary>Where the camera looks while the dialog is open (just beside the reception).</summary>
    public static readonly Vector3 DialogCameraTarget = new(-0.5f, 0, 4);

    string inputName = "";

    public InputField? NameInputField { get; set; }

    /// <summary>The name last confirmed, trimmed.</summary>
    public string InputName => inputName;

    public override void Init() => SceneObject.SetActive(false);

    protected override ModalTurn? StackTurn => ModalTurn.AnswerOrWait;

    protected override bool IsDialog => true;

    protected override bool HidesHudButtons => false;

    /// <summary>Moves the camera over the reception at the closest zoom, then opens the dialog (at once while skipping).</summary>
    public void ZoomToDialog()
    {
        if (!WardexSettings.EditorSkipEnabled && CameraManager.Instance is { } camera)
        {
            camera.AnimateCameraOverTarget(DialogCameraTarget, false);
            camera.AnimateCameraZoom(WardexSettings.MinZoomLevel, 0.5f);
        }
        ToggleVisibility(true);
    }

    /// <summary>Never while visiting another hospital; a show while it is up keeps what the player has typed.</summary>
    protected override bool CanShow() => !GameStateManager.IsVisitingHospital && !IsShown;

    protected override void OnShown() => OnShow();

    /// <summary>The field starts from the player's name and takes the keyboard.</summary>
    public void OnShow()
    {
        if (NameInputField != null)
            NameInputField.Text = PlayerProfile.CurrentPlayer.Name;
        NameInputField?.Focus();
    }

    public void OnConfirmButtonClick()
    {
        inputName = (NameInputField?.Text ?? "").Trim();
        if (inputName.Length == 0)
        {
            ServerRespondedToNameChange(false, LocalizationManager.GetText(LocalizationKeys.GenericAlertPlayerNameInvalid));
            return;
        }
        if (GameStateManager.LocalPlay)
        {
            CheckLocalPlayName(inputName);
            return;
        }
        ServerCommunicator.Instance.RequestNameChange(StringUtil.EncodeNonAsciiCharacters(inputName));
    }

    public void OnCancelButtonClick() => ToggleVisibility(false);

    /// <summary>Taken: the dialog closes and the name shows on the HUD. Refused: the reason, and the dialog stays.</summary>
    public void ServerRespondedToNameChange(bool success, string message)
    {
        if (success)
        {
            ToggleVisibility(false);
            PlayerProfile.CurrentPlayer.Name = inputName;
            UIController.Instance?.MainUIController?.RefreshName(inputName);
            return;
        }
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.GenericAlertPlayerNameInvalid), message, null, null,
            hideOnAction: true, confirmBtnText: "", cancelBtnText: "", hideCancelButton: true, showXButton: false);
    }

    /// <summary>The local play check: the first rule the name breaks, else the name is taken.</summary>
    /// <summary>
    /// Whether a name from elsewhere (another player's, as the server sends it) passes the rules of a name change:
    /// 6 to 30 characters after trimming, none of the forbidden ones and no control characters.
    /// </summary>
    public static bool IsAcceptableName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return false;
        string trimmed = name.Trim();
        int length = new System.Globalization.StringInfo(trimmed).LengthInTextElements;
        if (length < MinNameLength || length > MaxNameLength || trimmed.IndexOfAny(forbiddenNameChars) >= 0)
            return false;
        foreach (char c in trimmed)
            if (char.IsControl(c))
                return false;
        return true;
    }

    /// <summary>Another player's name as shown: the name when it passes the rules, else "Player " and the player's server id.</summary>
    public static string ShownName(string? name, string? playerId) =>
        IsAcceptableName(name) ? name!.Trim() : string.IsNullOrEmpty(playerId) ? "Player" : "Player " + playerId;

    public void CheckLocalPlayName(string name)
    {
        if (name.Length < MinNameLength || name.Length > MaxNameLength)
            ServerRespondedToNameChange(false, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.PlayerNameTooShortText), MinNameLength, MaxNameLength));
        else if (name.IndexOfAny(forbiddenNameChars) >= 0)
            ServerRespondedToNameChange(false, LocalizationManager.GetText(LocalizationKeys.PlayerNameInvalidCharactersText));
        else
            ServerRespondedToNameChange(true, "");
    }
}
