/*
 * Builds the connection-loss dialog's element tree and hands its parts to the component, whose
 * FixedUpdate switches between them. The two message panels stretch over the same frame, so just
 * one may be active at a time, and the tree starts in the reconnecting state. The parts are
 * assigned before the dialog is returned because Init, which runs once, registers the return
 * button with the tutorial.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class ConnectionLossDialog
{
    public static ConnectionLossDialog BuildPanel(SceneObject container)
    {
        // The pattern fails for a destroyed notice container as well as a missing one; the
        // caller's container then takes the dialog.
        SceneObject layer = UISingletonManager.Instance?.NoticeContainer is { IsDestroyed: false } notices ? notices : container;
        (UIElement root, Image panel) = DialogLayout.Frame(layer, "ConnectionLossDialog", new Vector2(680, 320));
        var dialog = root.SceneObject.AddComponent<ConnectionLossDialog>();
        dialog.Contents = root;
        // One below GenericAdvisorDialog's int.MaxValue, which ranks this dialog under a server
        // notice on the same layer.
        dialog.SiblingIndex = int.MaxValue - 1;
        DialogLayout.Localized(DialogLayout.Text(panel, "TitleText", 28, 52, 34, bold: true), LocalizationKeys.SystemConnectionLostHeadline);

        UIElement reconnecting = UINodes.Element(panel.SceneObject, "ReconnectingPanel");
        reconnecting.Stretch(0, 0, 0, 0);
        DialogLayout.Localized(UINodes.Text(reconnecting.SceneObject, "Text", "", 26, Alignment.MiddleCenter, DialogLayout.TextColour), LocalizationKeys.ConnectionLossReconnectingText)
            .Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(600, 80));
        dialog.ReconnectingPanel = reconnecting.SceneObject;

        UIElement back = UINodes.Element(panel.SceneObject, "BackToLoginPanel");
        back.Stretch(0, 0, 0, 0);
        DialogLayout.Localized(UINodes.Text(back.SceneObject, "Text", "", 26, Alignment.MiddleCenter, DialogLayout.TextColour), LocalizationKeys.ConnectionLossBackToLoginText)
            .Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(600, 80));
        back.SceneObject.SetActive(false);
        dialog.BackToLoginPanel = back.SceneObject;

        UIElement row = DialogLayout.ButtonRow(panel);
        (Button button, Label caption) = DialogLayout.RowButton(row, "ReturnToLoginButton", DialogLayout.ConfirmColour, 300, dialog.ReturnToLoginButtonClicked);
        DialogLayout.Localized(caption, LocalizationKeys.ConnectionLossReturnButton);
        // Hidden until FixedUpdate finds that reconnecting has failed.
        button.SceneObject.SetActive(false);
        dialog.ReturnToLoginButton = button.SceneObject;
        return dialog;
    }
}
