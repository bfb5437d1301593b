using System.Globalization;
using Wardex.Platform;

/// <summary>The staff's translated texts with one value put in.</summary>
public static class StaffText
{
    /// <summary>The text of the key with the value in its placeholder; a broken translation shows as it is.</summary>
    public static string Format(string key, string value)
    {
        string text = LocalizationManager.GetText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            Log.Error("Badly formatted staff text: " + text);
            return text;
        }
    }
}
