using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Wardex.Platform;

/// <summary>Duration and diamond-cost texts, and escaping of non-ASCII characters.</summary>
public static partial class StringUtil
{
    const long MsPerSecond = 1000, MsPerMinute = 60 * MsPerSecond, MsPerHour = 60 * MsPerMinute, MsPerDay = 24 * MsPerHour;

    /// <summary>
    /// A duration in at most two neighbouring units (days and hours, hours and minutes, minutes and seconds);
    /// a zero second unit is left out.
    /// </summary>
    public static string GetTimeString(float timeInSeconds, bool addSecond)
    {
        long ms = 0;
        if (timeInSeconds > 0)
        {
            if (addSecond)
                timeInSeconds += 1;
            ms = (long)Math.Round((double)timeInSeconds * 1000, MidpointRounding.ToEven);
        }
        // A clock shows the same whole seconds for a second and counts through the same values as every other
        // clock: each text is made once (until the unit texts change with the language).
        if (!LocalizationManager.IsLanguageLoaded() && !WardexSettings.IsTesting)
            return MakeTimeString(ms);
        string days = LocalizationManager.GetText("TIME_DAYS"), hours = LocalizationManager.GetText("TIME_HOURS");
        string minutes = LocalizationManager.GetText("TIME_MINUTES"), seconds = LocalizationManager.GetText("TIME_SECONDS");
        if (!ReferenceEquals(days, timeTextUnits[0]) || !ReferenceEquals(hours, timeTextUnits[1])
            || !ReferenceEquals(minutes, timeTextUnits[2]) || !ReferenceEquals(seconds, timeTextUnits[3]))
        {
            timeTexts.Clear();
            (timeTextUnits[0], timeTextUnits[1], timeTextUnits[2], timeTextUnits[3]) = (days, hours, minutes, seconds);
        }
        long wholeSeconds = ms / MsPerSecond;
        if (timeTexts.TryGetValue(wholeSeconds, out string? known))
            return known;
        string text = MakeTimeString(ms);
        if (timeTexts.Count < MaxTimeTexts)
            timeTexts[wholeSeconds] = text;
        return text;
    }

    const int MaxTimeTexts = 2048;
    static readonly Dictionary<long, string> timeTexts = new();
    static readonly string?[] timeTextUnits = new string?[4];

    static string MakeTimeString(long ms)
    {
        int days = (int)(ms / MsPerDay);
        int hours = (int)(ms % MsPerDay / MsPerHour);
        int minutes = (int)(ms % MsPerHour / MsPerMinute);
        int seconds = (int)(ms % MsPerMinute / MsPerSecond);

        if (days >= 1) return Units("TIME_DAYS", days, "TIME_HOURS", hours);
        if (hours >= 1) return Units("TIME_HOURS", hours, "TIME_MINUTES", minutes);
        if (minutes >= 1) return Units("TIME_MINUTES", minutes, "TIME_SECONDS", seconds);
        return CreateTimeString(LocalizationManager.GetText("TIME_SECONDS"), seconds, null, -1);
    }

    static string Units(string firstKey, int first, string secondKey, int second) =>
        second > 0
            ? CreateTimeString(LocalizationManager.GetText(firstKey), first, LocalizationManager.GetText(secondKey), second)
            : CreateTimeString(LocalizationManager.GetText(firstKey), first, null, -1);

    /// <summary>The first format filled with its amount, then, when a second format and a non-negative amount are given, a space and the second.</summary>
    public static string CreateTimeString(string placeholder1, int amount1, string? placeholder2, int amount2)
    {
        string text = Fill(placeholder1, amount1);
        if (placeholder2 != null && amount2 >= 0)
            text += " " + Fill(placeholder2, amount2);
        return text;
    }

    /// <summary>"Free" for 0, otherwise the cost with a diamond (or a space), optionally inside the localized cost text.</summary>
    public static string GetPremiumCostString(int cost, bool onlyCost, bool inlineDiamond)
    {
        if (cost == 0)
            return LocalizationManager.GetText("GENERIC_INFO_INSTANT_ACTION_FREE");
        string costText = string.Format(CultureInfo.InvariantCulture, "{0}{1}", cost, inlineDiamond ? UIUtil.GetInlineIcon(IconType.Diamond) : " ");
        return onlyCost ? costText : Fill(LocalizationManager.GetText("GENERIC_INFO_INSTANT_ACTION_COST"), costText);
    }

    // A translation with a broken placeholder must not take the screen down: show it unfilled.
    public static string Fill(string format, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            Log.Error("Bad format text: " + format);
            return format;
        }
    }

    /// <summary>Every UTF-16 unit above 127 becomes "\u" and four lower-case hex digits.</summary>
    public static string EncodeNonAsciiCharacters(string value)
    {
        var text = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (c > 127)
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
        return text.ToString();
    }

    [GeneratedRegex(@"\\u(?<Value>[a-zA-Z0-9]{4})")]
    private static partial Regex EncodedCharacter();

    /// <summary>Turns "\uXXXX" escapes back into characters; an escape that is not hexadecimal stays as it is.</summary>
    public static string DecodeEncodedNonAsciiCharacters(string value) =>
        EncodedCharacter().Replace(value, m =>
            int.TryParse(m.Groups["Value"].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int code)
                ? ((char)code).ToString()
                : m.Value);

    public static string DictionaryToString<T>(IDictionary<string, T> dict)
    {
        var text = new StringBuilder("\n");
        foreach (var pair in dict)
            text.Append(pair.Key).Append(" = ").Append(pair.Value).Append('\n');
        return text.ToString();
    }

    /// <summary>Positions at which two texts of equal length differ; <see cref="int.MaxValue"/> when the lengths differ.</summary>
    public static int HammingDistance(string a, string b)
    {
        if (a.Length != b.Length) return int.MaxValue;
        int distance = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) distance++;
        return distance;
    }

    /// <summary>
    /// A date in the loaded language's short form: the text table's date pattern ("MMM d, yyyy" in English) with the
    /// language's month names. Without the key, or with a pattern the date cannot take, the language's own short date.
    /// </summary>
    public static string GetDateString(DateTime date)
    {
        CultureInfo culture = LanguageCulture();
        string key = LocalizationKeys.UiDateFormatText;
        string? pattern = LocalizationManager.DoesKeyExist(key) ? LocalizationManager.GetText(key) : null;
        if (string.IsNullOrWhiteSpace(pattern) || pattern == key)
            return date.ToString("d", culture);
        try
        {
            return date.ToString(pattern, culture);
        }
        catch (FormatException)
        {
            Log.Warning("The date pattern \"" + pattern + "\" of the text table is not a date form; the short date is shown");
            return date.ToString("d", culture);
        }
    }

    static CultureInfo LanguageCulture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(LocalizationManager.GetCurrentLanguageCode());
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
