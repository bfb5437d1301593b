using Wardex.Platform;

/// <summary>Loads a language in scenes started without the login flow (tools, test scenes).</summary>
public sealed class EditorLocalizationLoader : Component
{
    protected override void Awake()
    {
        if (!LocalizationManager.IsLanguageLoaded())
            LocalizationManager.LoadSavedLanguage();
    }
}
