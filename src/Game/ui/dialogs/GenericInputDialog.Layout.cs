/*
 * Builds the input dialog's nodes from the frame down and stores those the rest of the class uses
 * in its properties. The confirm button and the field's submit event both end in
 * PlayerConfirmedInput, the cancel button in PlayerCancelled. Title and info get no text here,
 * because ShowInputDialog writes them on each show.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class GenericInputDialog
{
    public static GenericInputDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "GenericInputDialog", new Vector2(680, 420));
        var dialog = root.SceneObject.AddComponent<GenericInputDialog>();
        dialog.Contents = root;
        dialog.SiblingIndex = int.MaxValue;
        dialog.TitleText = DialogLayout.Text(panel, "TitleText", 28, 52, 34, bold: true);
        dialog.InfoText = DialogLayout.Text(panel, "InfoText", 92, 100, 26, bold: false);

        Image box = UINodes.Box(panel.SceneObject, "InputField", Colour.White, radius: 12);
        box.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 208), new Vector2(420, 64));
        var field = box.SceneObject.AddComponent<InputField>();
        Label text = UINodes.Text(box.SceneObject, "Text", "", 32, Alignment.MiddleCenter, DialogLayout.TextColour);
        text.Element.Stretch(16, 0, 16, 0);
        text.Wrap = false;
        field.TextLabel = text;
        // The reset code has six digits (100000 to 999998), so it fits with room to spare; a limit
        // below six would make the reset impossible to confirm.
        field.CharacterLimit = 12;
        field.OnSubmit.AddListener(_ => dialog.PlayerConfirmedInput());
        dialog.InputField = field;

        UIElement row = DialogLayout.ButtonRow(panel);
        (dialog.ConfirmButton, Label confirm) = DialogLayout.RowButton(row, "ConfirmButton", DialogLayout.ConfirmColour, 240, dialog.PlayerConfirmedInput);
        // Both button captions are set once, while building: their labels are not kept, and
        // ShowInputDialog leaves them alone.
        confirm.Text = LocalizationManager.GetText(LocalizationKeys.ConfirmationOk);
        (dialog.CancelButton, Label cancel) = DialogLayout.RowButton(row, "CancelButton", DialogLayout.CancelColour, 240, dialog.PlayerCancelled);
        cancel.Text = LocalizationManager.GetText(LocalizationKeys.ConfirmationCancel);
        return dialog;
    }
}
