/// <summary>The ambulance bay's button.</summary>
public sealed class WorldAmbulanceButton : WorldUIButton
{
    /// <summary>
    /// Supplies only the text; WorldButtons binds the click, through its default case.
    /// </summary>
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiAmbulanceTitleText);
}
