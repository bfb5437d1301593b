using System.Globalization;
using System.Text;

/// <summary>
/// The rules every player name keeps, whether typed into the name dialog or read from a record: 6 to 30
/// characters (as a reader counts them) after trimming, no control characters and none of ' ` : ; | and ,.
/// </summary>
public static class PlayerNameRules
{
    public const int MinLength = PlayerNameDialog.MinNameLength;
    public const int MaxLength = PlayerNameDialog.MaxNameLength;

    const string Forbidden = "'`:;|,";

    /// <summary>The first rule the name breaks, or none when it keeps them all.</summary>
    public static string? Problem(string? name)
    {
        if (name == null)
            return "there is no name";
        if (name.Length > MaxLength * 8)
            return "it is far longer than " + MaxLength + " characters";
        foreach (char c in name)
        {
            if (char.IsControl(c))
                return "it holds a control character";
            if (Forbidden.Contains(c, StringComparison.Ordinal))
                return "it holds the character " + c;
        }
        int length = new StringInfo(name.Trim()).LengthInTextElements;
        if (length < MinLength || length > MaxLength)
            return "it is " + length.ToString(CultureInfo.InvariantCulture) + " characters long, not " + MinLength + " to " + MaxLength;
        return name.Length == name.Trim().Length ? null : "it starts or ends with blanks";
    }

    /// <summary>
    /// The name brought within the rules: control and forbidden characters taken out, the blanks around it
    /// trimmed, and cut after its 30th character. A name that is then too short gives none.
    /// </summary>
    public static string? Mended(string name)
    {
        var kept = new StringBuilder(Math.Min(name.Length, MaxLength * 4));
        foreach (char c in name)
        {
            if (!char.IsControl(c) && !Forbidden.Contains(c, StringComparison.Ordinal))
                kept.Append(c);
            // Enough for 30 characters of any width; the rest of a huge name is never looked at.
            if (kept.Length > MaxLength * 8)
                break;
        }
        string trimmed = kept.ToString().Trim();
        var elements = new StringInfo(trimmed);
        if (elements.LengthInTextElements > MaxLength)
            trimmed = elements.SubstringByTextElements(0, MaxLength).TrimEnd();
        return new StringInfo(trimmed).LengthInTextElements < MinLength ? null : trimmed;
    }
}
