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
        // A clock counts through the same values as every other clock, and for a minute (or an hour) shows the
        // same text: each text is made once, keyed by what it shows (until the unit texts change with the language).
        if (!UseTimeTextCache())
            return MakeTimeString(ms);
        long shown = ShownPart(ms);
        if (timeTexts.TryGetValue(shown, out string? known))
            return known;
        string text = MakeTimeString(ms);
        if (timeTexts.Count < MaxTimeTexts)
            timeTexts[shown] = text;
        return text;
    }

    /// <summary>
    /// Makes ahead every text <see cref="GetTimeString"/> shows for a clock counting down from the time to nothing,
    /// so the clock makes none while it counts (below an hour each second has a text of its own, which a clock
    /// would otherwise make the first time it shows it).
    /// </summary>
    public static void PrepareTimeStrings(float timeInSeconds, bool addSecond)
    {
        if (timeInSeconds <= 0 || !UseTimeTextCache())
            return;
        if (addSecond)
            timeInSeconds += 1;
        long ms = (long)Math.Round((double)timeInSeconds * 1000, MidpointRounding.ToEven);
        for (long shown = ShownPart(ms); timeTexts.Count < MaxTimeTexts; shown = ShownPart(shown - 1))
        {
            if (!timeTexts.ContainsKey(shown))
                timeTexts[shown] = MakeTimeString(shown);
            if (shown == 0)
                break;
        }
    }

    // Whether texts are kept (the language is loaded, or tests run on the built-in texts); the kept texts go when
    // the unit texts changed with the language.
    static bool UseTimeTextCache()
    {
        if (!LocalizationManager.IsLanguageLoaded() && !WardexSettings.IsTesting)
            return false;
        string days = LocalizationManager.GetText("TIME_DAYS"), hours = LocalizationManager.GetText("TIME_HOURS");
        string minutes = LocalizationManager.GetText("TIME_MINUTES"), seconds = LocalizationManager.GetText("TIME_SECONDS");
        if (!ReferenceEquals(days, timeTextUnits[0]) || !ReferenceEquals(hours, timeTextUnits[1])
            || !ReferenceEquals(minutes, timeTextUnits[2]) || !ReferenceEquals(seconds, timeTextUnits[3]))
        {
            timeTexts.Clear();
            (timeTextUnits[0], timeTextUnits[1], timeTextUnits[2], timeTextUnits[3]) = (days, hours, minutes, seconds);
            for (int i = 0; i < timeTextFormats.Length; i++)
                timeTextFormats[i] = ParseOrNull(timeTextUnits[i]!);
        }
        return true;
    }

    // Enough for one clock counting down from a day to nothing (a text a minute above an hour, a text a second
    // below) and a few weeks of day texts; some 400 KB at most.
    const int MaxTimeTexts = 6144;
    static readonly Dictionary<long, string> timeTexts = new();
    static readonly string?[] timeTextUnits = new string?[4];
    static readonly CompositeFormat?[] timeTextFormats = new CompositeFormat?[4];

    internal static void ResetStatics()
    {
        timeTexts.Clear();
        Array.Clear(timeTextUnits);
        Array.Clear(timeTextFormats);
    }

    /// <summary>The duration cut to the last unit its text shows: the same value, the same text.</summary>
    static long ShownPart(long ms)
    {
        long unit = ms >= MsPerDay ? MsPerHour : ms >= MsPerHour ? MsPerMinute : MsPerSecond;
        return ms / unit * unit;
    }

    static CompositeFormat? ParseOrNull(string format)
    {
        try
        {
            return CompositeFormat.Parse(format);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static string MakeTimeString(long ms)
    {
        int days = (int)(ms / MsPerDay);
        int hours = (int)(ms % MsPerDay / MsPerHour);
        int minutes = (int)(ms % MsPerHour / MsPerMinute);
        int seconds = (int)(ms % MsPerMinute / MsPerSecond);

        if (days >= 1) return Units(0, days, 1, hours);
        if (hours >= 1) return Units(1, hours, 2, minutes);
        if (minutes >= 1) return Units(2, minutes, 3, seconds);
        return Units(3, seconds, 3, 0);
    }

    static readonly string[] timeUnitKeys = ["TIME_DAYS", "TIME_HOURS", "TIME_MINUTES", "TIME_SECONDS"];

    /// <summary>Two unit texts filled in one buffer and made into one string (no boxed amounts, no part texts).</summary>
    static string Units(int firstUnit, int first, int secondUnit, int second)
    {
        string firstText = LocalizationManager.GetText(timeUnitKeys[firstUnit]);
        string secondText = LocalizationManager.GetText(timeUnitKeys[secondUnit]);
        CompositeFormat? firstFormat = FormatFor(firstUnit, firstText), secondFormat = FormatFor(secondUnit, secondText);
        if (firstFormat == null || (second > 0 && secondFormat == null))
            return CreateTimeString(firstText, first, second > 0 ? secondText : null, second > 0 ? second : -1);
        Span<char> buffer = stackalloc char[TimeTextBuffer];
        if (!buffer.TryWrite(CultureInfo.InvariantCulture, firstFormat, out int length, first))
            return CreateTimeString(firstText, first, second > 0 ? secondText : null, second > 0 ? second : -1);
        if (second > 0)
        {
            if (length >= buffer.Length || !buffer[(length + 1)..].TryWrite(CultureInfo.InvariantCulture, secondFormat!, out int more, second))
                return CreateTimeString(firstText, first, secondText, second);
            buffer[length] = ' ';
            length += 1 + more;
        }
        return new string(buffer[..length]);
    }

    const int TimeTextBuffer = 128;

    /// <summary>The parsed unit text kept for the loaded language, or the text parsed now when it is another one.</summary>
    static CompositeFormat? FormatFor(int unit, string text) =>
        ReferenceEquals(text, timeTextUnits[unit]) ? timeTextFormats[unit] : ParseOrNull(text);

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
