using Wardex.Platform;

/// <summary>
/// Loads, when it is created, the lettered pictures of the current language from the localization atlas; a
/// picture is named by the language code and the picture's base name ("en_level_up"). A language change
/// reloads the scenes, and with them this component.
/// </summary>
public sealed class ArtLocalizationManager : Component
{
    public const string LocalizationAtlas = "sprite_atlases/localization";

    public static readonly IReadOnlyDictionary<LocalizedArtCode, string> LocalizedArtNames = new Dictionary<LocalizedArtCode, string>
    {
        [LocalizedArtCode.LevelUp] = "level_up",
        [LocalizedArtCode.GreatJob] = "great_job",
        [LocalizedArtCode.QuestComplete] = "quest_complete",
    };

    static readonly LocalizedArtCode[] codes = Enum.GetValues<LocalizedArtCode>();

    static Dictionary<LocalizedArtCode, ArtObject> localizedArt = new();

    public static IReadOnlyDictionary<LocalizedArtCode, ArtObject> LocalizedArt => localizedArt;

    protected override void Awake() => LoadCurrentLanguageArt();

    public static void LoadCurrentLanguageArt()
    {
        SpriteAtlas? atlas = ArtLibrary.Current.LoadAtlas(LocalizationAtlas);
        localizedArt = new Dictionary<LocalizedArtCode, ArtObject>();
        string language = LocalizationManager.GetCurrentLanguageCode();
        foreach (LocalizedArtCode code in codes)
        {
            if (code == LocalizedArtCode.None || !LocalizedArtNames.TryGetValue(code, out string? baseName))
                continue;
            string name = language + "_" + baseName;
            ArtObject? sprite = atlas?.GetSprite(name);
            if (sprite != null)
                localizedArt[code] = sprite;
            else
                Log.Info("could not find art with name " + name + " for code " + code);
        }
    }

    /// <summary>The current language's picture of the code, or none.</summary>
    public static ArtObject? GetLocalizedSprite(LocalizedArtCode code) => localizedArt.GetValueOrDefault(code);

    internal static void ResetStatics() => localizedArt = new Dictionary<LocalizedArtCode, ArtObject>();
}
