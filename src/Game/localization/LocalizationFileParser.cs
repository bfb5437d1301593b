using System.Globalization;
using System.Text;
using Wardex.Platform;

/// <summary>
/// Reads a localization text file into a key-to-text table. An entry is one line of the form
/// "KEY","Text" with backslash escapes; lines starting with "//" and empty lines are skipped. A line that
/// cannot be read (no separator, a broken escape, a key already in the table) is logged with its line number
/// and skipped; the rest of the file still loads, and the first text of a key is the one kept.
/// </summary>
public static class LocalizationFileParser
{
    const string Separator = "\",\"";
    const string LineErrorStart = "Error while parsing translation line #";

    /// <summary>Adds every readable entry of the text to the table; gives the number of lines skipped as errors.</summary>
    public static int Parse(string content, Dictionary<string, string> table)
    {
        int errors = 0;
        int lineNumber = 0;
        using var reader = new StringReader(content);
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
                continue;
            if (!ParseLine(line, lineNumber, table))
                errors++;
        }
        return errors;
    }

    /// <summary>One entry line into the table; false (with a logged error) when the line is skipped.</summary>
    public static bool ParseLine(string? line, int lineNumber, Dictionary<string, string> table)
    {
        if (string.IsNullOrEmpty(line))
            return true;

        string? unescaped = Unescape(line, out string? escapeError);
        if (unescaped == null)
        {
            LogLineError(lineNumber, escapeError + ": " + line);
            return false;
        }

        string[] pieces = unescaped.Split(Separator);
        if (pieces.Length < 2)
        {
            LogLineError(lineNumber, unescaped);
            return false;
        }

        string key = DropFirst(pieces[0]);
        string text = pieces.Length == 2 ? DropLast(pieces[1]) : pieces[1];
        if (!table.TryAdd(key, text))
        {
            LogLineError(lineNumber, "the key " + key + " is already defined, the first text is kept");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The line with its escapes resolved, or none (with the reason) for a backslash at the end of the line, too
    /// few hexadecimal digits after \x or \u, or \c without a character from "@" to "_".
    /// </summary>
    public static string? Unescape(string line, out string? error)
    {
        error = null;
        int backslash = line.IndexOf('\\');
        if (backslash < 0)
            return line;

        var text = new StringBuilder(line.Length);
        text.Append(line, 0, backslash);
        int i = backslash;
        while (i < line.Length)
        {
            char c = line[i];
            if (c != '\\')
            {
                text.Append(c);
                i++;
                continue;
            }
            if (i + 1 >= line.Length)
            {
                error = "a backslash ends the line";
                return null;
            }
            char code = line[i + 1];
            i += 2;
            switch (code)
            {
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'v': text.Append('\v'); break;
                case 'f': text.Append('\f'); break;
                case 'a': text.Append('\a'); break;
                case 'b': text.Append('\b'); break;
                case 'e': text.Append('\u001b'); break;
                case 'x':
                case 'u':
                {
                    int digits = code == 'x' ? 2 : 4;
                    if (i + digits > line.Length
                        || !int.TryParse(line.AsSpan(i, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value))
                    {
                        error = "\\" + code + " needs " + digits + " hexadecimal digits";
                        return null;
                    }
                    text.Append((char)value);
                    i += digits;
                    break;
                }
                case '0':
                {
                    int value = 0;
                    for (int n = 0; n < 2 && i < line.Length && line[i] >= '0' && line[i] <= '7'; n++, i++)
                        value = value * 8 + (line[i] - '0');
                    text.Append((char)value);
                    break;
                }
                case 'c':
                {
                    if (i >= line.Length || line[i] < '@' || line[i] > '_')
                    {
                        error = "\\c needs a character from @ to _";
                        return null;
                    }
                    text.Append((char)(line[i] - 64));
                    i++;
                    break;
                }
                default:
                    // Any other escaped character stands for itself: \\ is a backslash, \" a quote.
                    text.Append(code);
                    break;
            }
        }
        return text.ToString();
    }

    static string DropFirst(string piece) => piece.Length > 0 ? piece[1..] : piece;

    static string DropLast(string piece) => piece.Length > 0 ? piece[..^1] : piece;

    static void LogLineError(int lineNumber, string detail) =>
        Log.Error(LineErrorStart + lineNumber.ToString(CultureInfo.InvariantCulture) + ": " + detail);
}
