/*
 * Builds the name dialog's controls in code and returns the component with its root, input field
 * and button handlers already connected.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PlayerNameDialog
{
    public static PlayerNameDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "PlayerNameDialog", new Vector2(680, 360));
        var dialog = root.SceneObject.AddComponent<PlayerNameDialog>();
        dialog.Contents = root;
        dialog.SiblingIndex = 40;
        DialogLayout.Localized(DialogLayout.Text(panel, "TitleText", 28, 52, 34, bold: true), LocalizationKeys.PlayerNameDialogTitle);
        dialog.NameInputField = DialogLayout.Input(panel, 120, new Vector2(520, 64), 30, MaxNameLength + 10);
        // Submitting the field runs the confirm button's handler, so the name is trimmed and
        // checked the same way on both paths.
        dialog.NameInputField.OnSubmit.AddListener(_ => dialog.OnConfirmButtonClick());
        DialogLayout.ConfirmCancelRow(panel, "ConfirmButton", LocalizationKeys.ConfirmationOk, dialog.OnConfirmButtonClick, dialog.OnCancelButtonClick);
        return dialog;
    }
}
