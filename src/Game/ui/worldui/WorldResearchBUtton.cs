/// <summary>The research lab's button.</summary>
public sealed class WorldResearchBUtton : WorldUIButton
{
    /// <summary>
    /// UpdateButtonLabel copies this text into ButtonLabel, replacing the base's empty label.
    /// </summary>
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiResearchTitleText);
}
