/*
 * Refresh fits the buttons to a prop and closes the bubble; a press then goes through ShowBubble,
 * which opens the bubble and starts HideLater to close it again. All of them share
 * bubbleHideRoutine, which is set only while a hide is pending, so that one timer at most is
 * running.
 */
using System.Collections;
using Wardex.Platform;

/// <summary>
/// The walking effects of a prop look as two buttons (less health loss, less happiness loss); a press shows
/// the explanation in a bubble under the button, which goes 2.25 s after the last press.
/// </summary>
public sealed class PropEffectsPanel : Component
{
    public const float BubbleSeconds = 2.25f;

    Routine? bubbleHideRoutine;

    public UIElement? HealthLossBonusButton { get; set; }
    public UIElement? HappinessLossBonusButton { get; set; }
    public UIElement? EffectsPopupBubble { get; set; }
    public Label? EffectsBubbleText { get; set; }

    public bool IsBubbleShown => EffectsPopupBubble != null && EffectsPopupBubble.SceneObject.ActiveSelf;

    public void Refresh(PropType propType, int modelVariation)
    {
        // A modifier of exactly 0 hides the button, as a negative one does.
        HealthLossBonusButton?.SceneObject.SetActive(PropDefinition.GetPropHealthLossWalkModifier(propType, modelVariation) > 0);
        HappinessLossBonusButton?.SceneObject.SetActive(PropDefinition.GetPropHappinessWalkModifier(propType, modelVariation) > 0);
        HideBubble();
    }

    public void HealthLossButtonClicked() => ShowBubble(LocalizationKeys.PropEffectReduceshealthlossText, HealthLossBonusButton);

    public void HappinessLossButtonClicked() => ShowBubble(LocalizationKeys.PropEffectReduceshappinesslossText, HappinessLossBonusButton);

    void ShowBubble(string textKey, UIElement? button)
    {
        if (EffectsBubbleText != null)
            EffectsBubbleText.Text = LocalizationManager.GetText(textKey);
        if (EffectsPopupBubble == null)
            return;
        EffectsPopupBubble.SceneObject.SetActive(true);
        // A new press restarts the wait: with presses at 0 s and 2 s the bubble goes at 4.25 s,
        // not at 2.25 s.
        if (bubbleHideRoutine != null)
            StopRoutine(bubbleHideRoutine);
        bubbleHideRoutine = StartRoutine(HideLater());
        if (button != null)
            EffectsPopupBubble.AnchoredPosition = new System.Numerics.Vector2(button.AnchoredPosition.X, EffectsPopupBubble.AnchoredPosition.Y);
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(BubbleSeconds);
        // Cleared first, so that HideBubble does not try to stop the very routine that is calling
        // it.
        bubbleHideRoutine = null;
        HideBubble();
    }

    void HideBubble()
    {
        if (bubbleHideRoutine != null)
        {
            StopRoutine(bubbleHideRoutine);
            bubbleHideRoutine = null;
        }
        EffectsPopupBubble?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Closes the bubble and drops its timer, so neither is left over when the panel is enabled
    /// again.
    /// </summary>
    protected override void OnDisable() => HideBubble();
}
