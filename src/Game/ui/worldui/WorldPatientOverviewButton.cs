/// <summary>The button of the list of patients in the hospital.</summary>
public sealed class WorldPatientOverviewButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiPatientOverviewPatientListTitle);
}
