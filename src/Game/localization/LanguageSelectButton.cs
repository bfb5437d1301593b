using Wardex.Platform;

/// <summary>
/// A button that switches the game to one language: it shows the language's name, and a click stores the choice
/// and goes back to login (with a save), where the texts of the new language are loaded. A language the game has
/// no texts for says so under its name, and a click only tells the player; the game carries on as it was.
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
        {
            LanguageNameLabel.Text = LanguagesData.GetLanguageLocalizedName(ButtonLanguage);
            if (!IsAvailable)
                LanguageNameLabel.Text += "\n" + LocalizationManager.GetText(LocalizationKeys.SettingsUiLanguageNotAvailableText);
        }
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>The game has the language's texts.</summary>
    public bool IsAvailable => LocalizationManager.HasTextTable(ButtonLanguage);

    public void OnClick()
    {
        if (!IsAvailable)
        {
            UIController.Instance?.ShowInfoMessage(LanguagesData.GetLanguageLocalizedName(ButtonLanguage) + ": "
                + LocalizationManager.GetText(LocalizationKeys.SettingsUiLanguageNotAvailableText));
            return;
        }
        LocalizationManager.CurrentLanguage = ButtonLanguage;
        GameLoopController.Instance?.CloseHospitalSceneAndReload(true);
    }
}
