using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The text table of the current language. A key the table lacks shows as the key between two at-signs, so a
/// gap in a translation is visible on screen instead of failing.
/// </summary>
public static class LocalizationManager
{
    public const string LocalizationFolder = "Localization/";

    // Absent until the first load; later loads clear and refill the same map.
    static Dictionary<string, string>? textTable;
    static LanguageType currentLanguage;

    /// <summary>Setting it stores the language's code in the preferences (not committed).</summary>
    public static LanguageType CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            currentLanguage = value;
            SaveCurrentLanguage();
        }
    }

    /// <summary>The text of the key in the current language; the key itself in test mode.</summary>
    public static string GetText(string key)
    {
        if (key.Length == 0)
            return key;
        if (WardexSettings.IsTesting)
            return key;
        if (textTable == null)
        {
            Log.Error("Cannot return localized string, language not loaded yet!");
            return "@" + key + "@";
        }
        return textTable.TryGetValue(key, out var text) ? text : "@" + key + "@";
    }

    public static bool DoesKeyExist(string? key) => key != null && textTable != null && textTable.ContainsKey(key);

    public static bool IsLanguageLoaded() => textTable != null;

    /// <summary>
    /// Makes the language current (storing its choice) and loads its file; false when the file is missing, in which
    /// case the texts loaded before stay readable.
    /// </summary>
    public static bool LoadLanguage(LanguageType language)
    {
        CurrentLanguage = language;
        return LoadTable(language);
    }

    /// <summary>
    /// The login's load: the stored language, else the device's. A language without a text file shows the English
    /// texts, with one logged line, and the player's choice stays stored for when its file exists.
    /// </summary>
    public static void LoadSavedLanguage()
    {
        var language = LoadCurrentLanguage();
        if (language != LanguageType.English && !GameHost.Current.Resources.Exists(FilePath(language)))
        {
            Log.Warning("No text file for " + language + ", showing the English texts.");
            currentLanguage = LanguageType.English;
            LoadTable(LanguageType.English);
            return;
        }
        LoadLanguage(language);
    }

    /// <summary>Whether the game has the language's text file (English always has its own).</summary>
    public static bool HasTextTable(LanguageType language) =>
        language == LanguageType.English || (GameHost.HasCurrent && GameHost.Current.Resources.Exists(FilePath(language)));

    /// <summary>The language to use: the stored code, or the device's language when none is stored. Changes nothing.</summary>
    public static LanguageType LoadCurrentLanguage()
    {
        string? code = StoredPrefsManager.GetLanguage();
        return code != null ? LanguagesData.GetLanguageFromCode(code) : LanguagesData.GetSystemLanguageType();
    }

    public static void SaveCurrentLanguage() => StoredPrefsManager.SetLanguage(LanguagesData.GetLanguageCode(currentLanguage));

    public static string GetCurrentLanguageCode() => LanguagesData.GetLanguageCode(currentLanguage);

    /// <summary>Every key of the table in the table's own order; loads English first when nothing is loaded.</summary>
    public static string[] GetAllLocalizationKeys()
    {
        if (textTable == null)
            LoadLanguage(LanguageType.English);
        if (textTable == null)
            return [];
        var keys = new string[textTable.Count];
        textTable.Keys.CopyTo(keys, 0);
        return keys;
    }

    /// <summary>As many dashes as the text has UTF-16 units.</summary>
    public static string MakeTextIntoDashes(string text) => new('-', text.Length);

    /// <summary>The key of a tutorial frame, or none (logged) for a tutorial or frame that does not exist.</summary>
    public static string? GetTutorialTextKey(int tutorialId, int frameId)
    {
        if (LocalizationKeys.TutorialKeys.TryGetValue(tutorialId, out var frames) && frameId >= 0 && frameId < frames.Count)
            return frames[frameId];
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Couldn't find localization key for tutorial {0}, frame {1}", tutorialId, frameId));
        return null;
    }

    static string FilePath(LanguageType language) => LocalizationFolder + LanguagesData.GetDictionaryFileName(language);

    static bool LoadTable(LanguageType language)
    {
        string path = FilePath(language);
        string? content = GameHost.Current.Resources.LoadText(path);
        if (content == null)
        {
            Log.Error(path + " file not found.");
            return false;
        }
        textTable ??= new Dictionary<string, string>();
        textTable.Clear();
        LocalizationFileParser.Parse(content, textTable);
        return true;
    }

    internal static void ResetStatics()
    {
        textTable = null;
        currentLanguage = 0;
    }
}
