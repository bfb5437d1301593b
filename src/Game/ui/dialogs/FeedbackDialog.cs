using Wardex.Platform;

/// <summary>
/// The dialog in which the player writes to the makers. An empty text sends nothing and the dialog stays; a
/// text is sent to the server (in local play it is only thanked for, as there is nobody to send it to). The
/// thanks come when the server has it; a failed send says so and keeps the text for another try.
/// </summary>
public sealed partial class FeedbackDialog : ScreenPanel<FeedbackDialog>, IUISingletonBuilder<FeedbackDialog>
{
    public const int MaxFeedbackLength = 2000;

    bool requestSent;

    public InputField? FeedbackInputField { get; set; }

    /// <summary>A text is on its way to the server.</summary>
    public bool RequestSent => requestSent;

    public override void Init() => SceneObject.SetActive(false);

    protected override bool IsDialog => true;

    protected override bool HidesHudButtons => false;

    /// <summary>Runs once, the next time the dialog closes.</summary>
    public Action? WhenClosed { get; set; }

    // Off the stack first, so that what comes next takes its turn as if the dialog had never been up.
    protected override void OnHidden()
    {
        LeaveStack();
        if (WhenClosed is not { } closed)
            return;
        WhenClosed = null;
        closed();
    }

    public void OnConfirmButtonClick()
    {
        string text = (FeedbackInputField?.Text ?? "").Trim();
        if (text.Length == 0 || requestSent)
            return;
        requestSent = true;
        if (GameStateManager.LocalPlay)
            ServerRespondedToFeedbackRequest(true);
        else
            ServerCommunicator.Instance.RequestSaveFeedback(text);
    }

    public void OnCancelButtonClick() => ToggleVisibility(false);

    public void ServerRespondedToFeedbackRequest(bool success)
    {
        requestSent = false;
        if (!success)
        {
            UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.FeedbackSendFailedText));
            return;
        }
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesThankyouforFeedbackText));
        if (FeedbackInputField != null)
            FeedbackInputField.Text = "";
        ToggleVisibility(false);
    }
}
