/// <summary>The button of the hospital-wide timed boosters.</summary>
public sealed class WorldTimedBoostersButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiGlobalTimedBoostersTitle);
}
