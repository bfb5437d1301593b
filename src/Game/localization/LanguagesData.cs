using Wardex.Platform;

/// <summary>The table of languages: the key of each one's own name, its short code and its text file.</summary>
public static class LanguagesData
{
    public sealed class LanguageSpecs
    {
        public LanguageSpecs(string languageName, string languageCode, string localizationFileName)
        {
            LanguageName = languageName;
            LanguageCode = languageCode;
            LocalizationFileName = localizationFileName;
        }

        /// <summary>Localization key of the language's name.</summary>
        public string LanguageName { get; }

        /// <summary>The code kept in the player's preferences and sent to the server.</summary>
        public string LanguageCode { get; }

        /// <summary>Name of the language's text resource.</summary>
        public string LocalizationFileName { get; }
    }

    public static readonly IReadOnlyDictionary<LanguageType, LanguageSpecs> DefinedLanguages = new Dictionary<LanguageType, LanguageSpecs>
    {
        [LanguageType.English] = new(LocalizationKeys.LanguageNameEnglish, "en", "english_csv"),
        [LanguageType.French] = new(LocalizationKeys.LanguageNameFrench, "fr", "french_csv"),
        [LanguageType.German] = new(LocalizationKeys.LanguageNameGerman, "de", "german_csv"),
        [LanguageType.Italian] = new(LocalizationKeys.LanguageNameItalian, "it", "italian_csv"),
        [LanguageType.Spanish] = new(LocalizationKeys.LanguageNameSpanish, "es", "spanish_csv"),
        [LanguageType.Russian] = new(LocalizationKeys.LanguageNameRussian, "ru", "russian_csv"),
        [LanguageType.ChineseSimplified] = new(LocalizationKeys.LanguageNameChineseSimplified, "zh_hans", "simplified_chinese_csv"),
        [LanguageType.Japanese] = new(LocalizationKeys.LanguageNameJapanese, "ja", "japanese_csv"),
        [LanguageType.Korean] = new(LocalizationKeys.LanguageNameKorean, "ko", "korean_csv"),
        [LanguageType.Portuguese] = new(LocalizationKeys.LanguageNameBrazilianPortugese, "pt_BR", "brazilian_portugese_csv"),
        [LanguageType.Indonesian] = new(LocalizationKeys.LanguageNameIndonesian, "id", "indonesian_csv"),
    };

    /// <summary>The language's row; a value outside the table (0 among them) gives English's.</summary>
    public static LanguageSpecs GetLanguageSpecs(LanguageType language) =>
        DefinedLanguages.TryGetValue(language, out var specs) ? specs : DefinedLanguages[LanguageType.English];

    public static string GetDictionaryFileName(LanguageType language) => GetLanguageSpecs(language).LocalizationFileName;

    public static string GetLanguageCode(LanguageType language) => GetLanguageSpecs(language).LanguageCode;

    /// <summary>The language's name in the language currently loaded.</summary>
    public static string GetLanguageLocalizedName(LanguageType language) => LocalizationManager.GetText(GetLanguageSpecs(language).LanguageName);

    /// <summary>The language with exactly this code (letter case counting); English for none or an unknown code.</summary>
    public static LanguageType GetLanguageFromCode(string? code)
    {
        if (code == null) return LanguageType.English;
        foreach (var pair in DefinedLanguages)
        {
            if (pair.Value.LanguageCode == code)
                return pair.Key;
        }
        return LanguageType.English;
    }

    /// <summary>The device's language when the game has it; English for every other one, Traditional Chinese included.</summary>
    public static LanguageType GetSystemLanguageType() => FromSystemLanguageName(GameHost.Current.App.SystemLanguage);

    internal static LanguageType FromSystemLanguageName(string? systemLanguage) => systemLanguage switch
    {
        "German" => LanguageType.German,
        "Spanish" => LanguageType.Spanish,
        "French" => LanguageType.French,
        "Italian" => LanguageType.Italian,
        "Russian" => LanguageType.Russian,
        "Chinese" or "ChineseSimplified" => LanguageType.ChineseSimplified,
        "Portuguese" => LanguageType.Portuguese,
        "Indonesian" => LanguageType.Indonesian,
        "Japanese" => LanguageType.Japanese,
        "Korean" => LanguageType.Korean,
        _ => LanguageType.English,
    };
}
