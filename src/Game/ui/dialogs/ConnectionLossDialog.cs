using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Shown while the game loop counts the connection to the server as lost: first "reconnecting", and once
/// reconnecting has failed for 24 s, the way back to the login screen. It closes by itself when the connection
/// comes back, and stays when every other panel is hidden. It stands on the notices' canvas, above every popup
/// and the tutorial's overlay, and its button answers during a tutorial too.
/// </summary>
public sealed class ConnectionLossDialog : UISingleton<ConnectionLossDialog>, IUISingletonBuilder<ConnectionLossDialog>
{
    public SceneObject? ReturnToLoginButton { get; set; }
    public SceneObject? ReconnectingPanel { get; set; }
    public SceneObject? BackToLoginPanel { get; set; }

    public override bool HidesWithAllUI => false;

    public override void Init()
    {
        SceneObject.SetActive(false);
        if (ReturnToLoginButton?.GetComponent<UIElement>() is { } button && UIController.Instance?.TutorialUIController is { } tutorial
            && !tutorial.AlwaysClickableObjects.Contains(button))
            tutorial.AlwaysClickableObjects.Add(button);
    }

    public override void ToggleVisibility(bool visible)
    {
        if (visible == IsVisible)
            return;
        base.ToggleVisibility(visible);
        if (!visible)
            OnHide();
    }

    protected override void FixedUpdate()
    {
        var loop = GameLoopController.Instance;
        if (loop == null || !loop.ConnectionLost)
        {
            ToggleVisibility(false);
            return;
        }
        ToggleVisibility(true);
        bool failed = loop.HasReconnectionFailed();
        ReturnToLoginButton?.SetActive(failed);
        BackToLoginPanel?.SetActive(failed);
        ReconnectingPanel?.SetActive(!failed);
    }

    /// <summary>Saves, closes the hospital and goes back to the login screen.</summary>
    public void ReturnToLoginButtonClicked() => LoginController.ReturnToLogin(saveGame: true);

    public void OnHide()
    {
        ReconnectingPanel?.SetActive(true);
        BackToLoginPanel?.SetActive(false);
    }

    public static ConnectionLossDialog BuildPanel(SceneObject container)
    {
        SceneObject layer = UISingletonManager.Instance?.NoticeContainer is { IsDestroyed: false } notices ? notices : container;
        (UIElement root, Image panel) = DialogLayout.Frame(layer, "ConnectionLossDialog", new Vector2(680, 320));
        var dialog = root.SceneObject.AddComponent<ConnectionLossDialog>();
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
        button.SceneObject.SetActive(false);
        dialog.ReturnToLoginButton = button.SceneObject;
        return dialog;
    }
}
