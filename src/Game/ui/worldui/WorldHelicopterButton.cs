/// <summary>The helicopter pad's button.</summary>
public sealed class WorldHelicopterButton : WorldUIButton
{
    /// <summary>
    /// Looks the title up by key at each call, keeping no copy here.
    /// </summary>
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiHelicopterTitleText);
}
