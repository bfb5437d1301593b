/*
 * Finds the device language for AppInfo from the locale environment variables. FromEnvironment
 * picks the variable, FromLocale reduces its value to a language code and looks that up, and
 * ChineseVariant tells the Chinese scripts apart by region. An unknown code ends as Fallback.
 */
namespace Wardex.Platform;

/// <summary>Turns a POSIX locale ("de_DE.UTF-8") into the English name of its language ("German").</summary>
internal static class SystemLanguages
{
    public const string Fallback = "English";

    /// <summary>
    /// Keys must be lower case: the lookup is ordinal and FromLocale lowers the code first.
    /// </summary>
    static readonly Dictionary<string, string> names = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["de"] = "German",
        ["el"] = "Greek",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["et"] = "Estonian",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["is"] = "Icelandic",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lt"] = "Lithuanian",
        ["lv"] = "Latvian",
        ["nb"] = "Norwegian",
        ["nl"] = "Dutch",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["zh"] = "Chinese",
    };

    /// <summary>The language of the first set variable of LC_ALL, LC_MESSAGES, LANG (the POSIX order).</summary>
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = getVariable(name);
            // The first variable that isn't blank decides, even when its language is unknown:
            // LC_ALL "C" gives "English" although LANG says "de_DE".
            if (!string.IsNullOrWhiteSpace(value))
                return FromLocale(value);
        }
        return Fallback;
    }

    public static string FromLocale(string locale)
    {
        string trimmed = locale.Trim();
        // Encoding and modifier go first, so "de_DE.UTF-8" becomes "de_DE", splits into "de" and
        // "DE", and gives "German".
        int end = trimmed.IndexOfAny(new[] { '.', '@' });
        if (end >= 0)
            trimmed = trimmed[..end];
        string[] parts = trimmed.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        // Only the part right after "zh" counts: "zh_TW" gives "ChineseTraditional", while a bare
        // "zh" takes "Chinese" from the table.
        if (language == "zh" && parts.Length > 1)
            return ChineseVariant(parts[1]);
        return names.TryGetValue(language, out string? english) ? english : Fallback;
    }

    static string ChineseVariant(string region) => region.ToUpperInvariant() switch
    {
        "CN" or "SG" or "HANS" => "ChineseSimplified",
        "TW" or "HK" or "MO" or "HANT" => "ChineseTraditional",
        _ => "Chinese",
    };
}
