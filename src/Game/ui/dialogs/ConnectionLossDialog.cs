using Wardex.Platform;

/// <summary>
/// Shown while the game loop counts the connection to the server as lost: first "reconnecting", and once
/// reconnecting has failed for 24 s, the way back to the login screen. It closes by itself when the connection
/// comes back, and stays when every other panel is hidden. It stands on the notices' canvas, above every popup
/// and the tutorial's overlay, and its button answers during a tutorial too.
/// </summary>
public sealed partial class ConnectionLossDialog : ScreenPanel<ConnectionLossDialog>, IUISingletonBuilder<ConnectionLossDialog>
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

    // Above the stack of the other screens, on its own canvas: it shows at once and the back key leaves it be.
    protected override ModalTurn? StackTurn => null;

    protected override bool HidesHudButtons => false;

    // The loop asks every step: only a change shows or hides it.
    protected override bool CanShow() => !IsShown;

    protected override bool SkipsHideWhileHidden => true;

    protected override void OnHidden() => OnHide();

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
}
