/*
 * Builds the option dialog's nodes and routes its three buttons to OnConfirmClick, OnCancelClick
 * and OnXClick, leaving the texts to ShowDialog, which fills them in on each call.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class GenericOptionDialog
{
    public static GenericOptionDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "GenericOptionDialog", new Vector2(680, 380));
        var dialog = root.SceneObject.AddComponent<GenericOptionDialog>();
        dialog.Contents = root;
        dialog.SiblingIndex = int.MaxValue;
        dialog.TitleText = DialogLayout.Text(panel, "TitleText", 28, 52, 34, bold: true);
        dialog.InfoText = DialogLayout.Text(panel, "InfoText", 92, 170, 26, bold: false);
        UIElement row = DialogLayout.ButtonRow(panel);
        (dialog.ConfirmButton, dialog.ConfirmButtonText) = DialogLayout.RowButton(row, "ConfirmButton", DialogLayout.ConfirmColour, 240, dialog.OnConfirmClick);
        (dialog.CancelButton, dialog.CancelButtonText) = DialogLayout.RowButton(row, "CancelButton", DialogLayout.CancelColour, 240, dialog.OnCancelClick);
        // The cross is built in every case; ShowDialog switches it on or off per call, and it is
        // off unless showXButton is passed as true.
        dialog.XButton = DialogLayout.CloseButton(panel, dialog.OnXClick);
        return dialog;
    }
}
