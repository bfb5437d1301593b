/*
 * Builds the feedback dialog and wires its send and cancel buttons to the component's handlers,
 * which read and clear the input field assigned here.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class FeedbackDialog
{
    public static FeedbackDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "FeedbackDialog", new Vector2(760, 460));
        var dialog = root.SceneObject.AddComponent<FeedbackDialog>();
        dialog.Contents = root;
        dialog.SiblingIndex = 40;
        DialogLayout.Localized(DialogLayout.Text(panel, "InfoText", 28, 60, 28, bold: false), LocalizationKeys.FeedbackDialogInfo);
        // The length limit is applied here, at the field; OnConfirmButtonClick checks that the
        // trimmed text is not empty.
        dialog.FeedbackInputField = DialogLayout.Input(panel, 104, new Vector2(660, 220), 24, MaxFeedbackLength, Alignment.UpperLeft);
        DialogLayout.ConfirmCancelRow(panel, "SendButton", LocalizationKeys.FeedbackDialogSendButtonLabel, dialog.OnConfirmButtonClick, dialog.OnCancelButtonClick);
        return dialog;
    }
}
