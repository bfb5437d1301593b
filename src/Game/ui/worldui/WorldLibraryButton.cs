/// <summary>The patient library's button.</summary>
public sealed class WorldLibraryButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiLibraryLibraryHeadline);

    /// <summary>Opens the panel, as the scene binds the button's click to.</summary>
    public void OnClick() => UIController.Instance?.OpenWorldFeature(WorldFeature.PatientLibrary);
}
