/*
 * Shows one of a dialog's two outcomes in views handed in through its properties; a view that is
 * null is skipped. Neither show method hides the other view, so ToggleVisibility with false has to
 * clear an old result before the next one.
 */
using Wardex.Platform;

/// <summary>The dialog panel's result: the reward after a good answer, or the answer's result text.</summary>
public sealed class PatientDialogResultPanel : Component
{
    public UIElement? FailureResultPanel { get; set; }

    public UIElement? SuccessResultPanel { get; set; }

    public Label? FailureDescText { get; set; }

    public RewardsPanel? ResultRewardsPanel { get; set; }

    /// <summary>Shown with a success (the rewards' close button among them).</summary>
    public UIElement?[] SuccessUIElements { get; set; } = [];

    public void ShowSuccessPanel(RewardItem? reward)
    {
        ResultRewardsPanel?.RefreshRewardDisplay(reward);
        // The view appears at once, so only the elements shown after it, such as the close button,
        // play their animation.
        SuccessResultPanel?.Show(instant: true);
        for (int i = 0; i < SuccessUIElements.Length; i++)
            SuccessUIElements[i]?.Show();
    }

    public void ShowFailurePanel(string text)
    {
        PanelLayout.SetText(FailureDescText, text);
        FailureResultPanel?.Show();
    }

    public void ToggleVisibility(bool show, bool instant)
    {
        Toggle(FailureResultPanel, show, instant);
        Toggle(SuccessResultPanel, show, instant);
        // Success elements are only ever hidden here; showing them is left to ShowSuccessPanel.
        if (show)
            return;
        for (int i = 0; i < SuccessUIElements.Length; i++)
            Toggle(SuccessUIElements[i], false, false);
    }

    static void Toggle(UIElement? element, bool show, bool instant)
    {
        if (element == null || element.IsDestroyed)
            return;
        if (show)
            element.Show(instant);
        else
            element.Hide(instant);
    }
}
