using Wardex.Platform;

/// <summary>
/// A button that switches the game to one language: it shows the language's name, and a click stores the choice
/// and goes back to login (with a save), where the texts of the new language are loaded.
/// </summary>
public sealed class LanguageSelectButton : Component
{
    public Label? LanguageNameLabel { get; private set; }

    /// <summary>The language's flag, set with the object; the code leaves it alone.</summary>
    public Image? FlagImage { get; set; }

    public LanguageType ButtonLanguage { get; set; }

    protected override void Start()
    {
        LanguageNameLabel = GetComponentInChildren<Label>(includeInactive: true);
        if (LanguageNameLabel != null)
            LanguageNameLabel.Text = LanguagesData.GetLanguageLocalizedName(ButtonLanguage);
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        LocalizationManager.CurrentLanguage = ButtonLanguage;
        GameLoopController.Instance?.CloseHospitalSceneAndReload(true);
    }
}
