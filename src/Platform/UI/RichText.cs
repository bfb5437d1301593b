/*
 * Turns a label's marked-up string into a flat list of codepoints plus styled runs that index into
 * it. Parse walks the text once; at a '<' TryTag finds the tag's bounds, and ParseState.Apply
 * checks its name and value and either changes the open styles or refuses it. Each tag that Apply
 * accepts ends the current run, so a run has one style throughout. StripTags reuses Parse and
 * drops the runs, while Escape wraps text so that Parse reads it literally. The parse state is
 * kept per thread; the table of sprite names is shared and locked.
 */
using System.Globalization;
using System.Text;

namespace Wardex.Platform;

/// <summary>
/// The label's markup: <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> (or a colour name), <c>&lt;b&gt;…&lt;/b&gt;</c>,
/// <c>&lt;size=N&gt;</c> or <c>&lt;size=N%&gt;…&lt;/size&gt;</c>, <c>&lt;sprite name="…"&gt;</c>, <c>&lt;br&gt;</c> and
/// <c>&lt;noparse&gt;…&lt;/noparse&gt;</c>. Anything that is not a well-formed tag of these (a stray "&lt;",
/// an unknown tag, a bad colour, a closing tag with nothing open) is shown as the text it is.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Bounds the search for '&gt;' so that a stray '&lt;' in a long text stays cheap; the '&gt;'
    /// must come within 128 characters, counting the '&lt;' itself.
    /// </summary>
    const int MaxTagLength = 128;
    const string NoParseOpen = "<noparse>";
    const string NoParseClose = "</noparse>";

    /// <summary>Text from outside (other players' names) shown as it is: no tag in it takes effect.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        // A tag has to start with '<', so text without one needs no wrapping and the same string
        // is returned.
        if (text.IndexOf('<') < 0)
            return text;
        // A closing noparse inside the text is split so that it stays text: the "<" is closed off,
        // the rest follows outside, and the literal section opens again.
        return NoParseOpen + text.Replace(NoParseClose, "</nopar" + NoParseClose + "se>" + NoParseOpen, StringComparison.Ordinal) + NoParseClose;
    }

    /// <summary>The visible text without any markup (what a reader sees, sprites left out).</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var codepoints = new List<int>();
        var runs = new List<TextRun>();
        // The runs are filled only because Parse wants a list for them; the codepoints alone make
        // the result, with a br tag left as a newline.
        Parse(text, true, 1, codepoints, runs);
        var builder = new StringBuilder(codepoints.Count);
        for (int i = 0; i < codepoints.Count; i++)
            builder.Append(char.ConvertFromUtf32(codepoints[i]));
        return builder.ToString();
    }

    /// <summary>
    /// Splits <paramref name="text"/> into visible codepoints and styled runs over them. Both lists are
    /// cleared first and reused, so parsing the same label again allocates nothing once they have grown.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> text, bool rich, float baseSize, List<int> codepoints, List<TextRun> runs)
    {
        codepoints.Clear();
        runs.Clear();
        ParseState state = cachedState ??= new ParseState();
        // The state is reused, so tags left open by the previous text would otherwise style this
        // one.
        state.Reset(baseSize);
        int runStart = 0;
        bool noParse = false;
        for (int i = 0; i < text.Length;)
        {
            char ch = text[i];
            if (rich && ch == '<')
            {
                // Inside noparse just the exact lower-case closing tag counts, though the opening
                // one matches in any case; Escape splits that same exact string. Other '<'
                // characters fall through and are kept. Closing needs no flush, as the style has
                // not changed.
                if (noParse)
                {
                    if (text[i..].StartsWith(NoParseClose, StringComparison.Ordinal))
                    {
                        noParse = false;
                        i += NoParseClose.Length;
                        continue;
                    }
                }
                else if (TryTag(text, i, out int end, out Tag tag) && state.Apply(tag, text, out string? sprite, out bool lineBreak, out bool startNoParse))
                {
                    // Apply has already changed Current, so the text up to here is closed with
                    // Before. For 'a', bold on, 'b', bold off, the runs are (start 0, length 1,
                    // not bold) and (start 1, length 1, bold), and the last flush adds nothing.
                    Flush(runs, ref runStart, codepoints.Count, state.Before);
                    // A sprite is a run of length 0 at the current position: it adds no codepoint
                    // and is told apart by its name.
                    if (sprite != null)
                        runs.Add(new TextRun(codepoints.Count, 0, state.Current.Colour, state.Current.Bold, state.Current.Size, sprite));
                    // Added after the flush, so the newline is the first codepoint of the next
                    // run.
                    if (lineBreak)
                        codepoints.Add('\n');
                    noParse = startNoParse;
                    i = end + 1;
                    continue;
                }
            }
            int cp;
            // A surrogate pair becomes one codepoint, so run positions count codepoints and not
            // chars of the string.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i += 2;
            }
            else
            {
                // Carriage returns are dropped, so a CR LF pair leaves one newline.
                cp = ch == '\r' ? -1 : ch;
                i++;
            }
            if (cp >= 0)
                codepoints.Add(cp);
        }
        // Tags still open here hold to the end of the text.
        Flush(runs, ref runStart, codepoints.Count, state.Current);
    }

    /// <summary>
    /// An empty stretch, as between two adjacent tags, adds no run.
    /// </summary>
    static void Flush(List<TextRun> runs, ref int runStart, int end, Style style)
    {
        if (end > runStart)
            runs.Add(new TextRun(runStart, end - runStart, style.Colour, style.Bold, style.Size, null));
        runStart = end;
    }

    // A tag is "<name>", "</name>" or "<name=value ...>" with no "<" inside, ending before MaxTagLength.
    static bool TryTag(ReadOnlySpan<char> text, int open, out int end, out Tag tag)
    {
        tag = default;
        end = -1;
        int limit = Math.Min(text.Length, open + MaxTagLength);
        for (int i = open + 1; i < limit; i++)
        {
            char c = text[i];
            if (c == '<')
                return false;
            if (c == '>')
            {
                end = i;
                break;
            }
        }
        if (end < 0)
            return false;
        int start = open + 1;
        bool closing = start < end && text[start] == '/';
        if (closing)
            start++;
        // The name is the leading ASCII letters; what follows up to the '>' is left for Apply to
        // judge. For a size=50% tag opened at index 0, NameStart is 1, NameLength 4, RestStart 5
        // and End 9, so the rest is '=50%'.
        int nameEnd = start;
        while (nameEnd < end && char.IsAsciiLetter(text[nameEnd]))
            nameEnd++;
        if (nameEnd == start)
            return false;
        tag = new Tag(start, nameEnd - start, closing, nameEnd, end);
        return true;
    }

    /// <summary>
    /// Holds positions in the parsed text, not copies, so it has meaning only together with that
    /// same span.
    /// </summary>
    readonly record struct Tag(int NameStart, int NameLength, bool Closing, int RestStart, int End);

    /// <summary>
    /// A null Colour means that no color tag is open.
    /// </summary>
    readonly record struct Style(Colour? Colour, bool Bold, float Size);

    // One parse state per thread, reused, so that parsing a changed text allocates nothing.
    [ThreadStatic]
    static ParseState? cachedState;

    /// <summary>
    /// Each kind of style has its own stack or counter, so closing tags need not mirror the opening
    /// order: bold may close before a colour that was opened inside it.
    /// </summary>
    sealed class ParseState
    {
        readonly Stack<Colour> colours = new();
        readonly Stack<float> sizes = new();
        int boldDepth;
        float baseSize;

        public void Reset(float size)
        {
            colours.Clear();
            sizes.Clear();
            boldDepth = 0;
            baseSize = size;
            Before = default;
        }

        public Style Current => new(colours.Count > 0 ? colours.Peek() : null, boldDepth > 0, sizes.Count > 0 ? sizes.Peek() : baseSize);

        /// <summary>The style before the tag just applied (the run it closes).</summary>
        public Style Before { get; private set; }

        /// <summary>
        /// On false the stacks and the bold depth are as they were; Before is overwritten on each
        /// call and counts only after a true.
        /// </summary>
        public bool Apply(Tag tag, ReadOnlySpan<char> text, out string? sprite, out bool lineBreak, out bool noParse)
        {
            sprite = null;
            lineBreak = false;
            noParse = false;
            Before = Current;
            ReadOnlySpan<char> name = text.Slice(tag.NameStart, tag.NameLength);
            ReadOnlySpan<char> rest = text.Slice(tag.RestStart, tag.End - tag.RestStart).Trim();
            if (tag.Closing)
            {
                if (rest.Length != 0)
                    return false;
                if (Is(name, "color") && colours.Count > 0)
                {
                    colours.Pop();
                    return true;
                }
                if (Is(name, "b") && boldDepth > 0)
                {
                    boldDepth--;
                    return true;
                }
                if (Is(name, "size") && sizes.Count > 0)
                {
                    sizes.Pop();
                    return true;
                }
                return false;
            }
            // The rest must be empty because the name stops at the first non-letter: 'b1' has the
            // name 'b' and the rest '1', and is refused.
            if (Is(name, "b") && rest.Length == 0)
            {
                boldDepth++;
                return true;
            }
            if ((Is(name, "br") && (rest.Length == 0 || rest.SequenceEqual("/"))))
            {
                lineBreak = true;
                return true;
            }
            if (Is(name, "noparse") && rest.Length == 0)
            {
                noParse = true;
                return true;
            }
            if (Is(name, "color") && TryValue(rest, out ReadOnlySpan<char> colourText) && TryColour(colourText, out Colour colour))
            {
                colours.Push(colour);
                return true;
            }
            if (Is(name, "size") && TryValue(rest, out ReadOnlySpan<char> sizeText) && TrySize(sizeText, out float size))
            {
                sizes.Push(size);
                return true;
            }
            if (Is(name, "sprite") && TrySpriteName(rest, out string? spriteName))
            {
                sprite = spriteName;
                return true;
            }
            return false;
        }

        /// <summary>
        /// A percentage is taken of the label's base size, not of an enclosing size tag: with base
        /// 20, 150% gives 30 even inside size=40. Zero, negative, non-finite and unreadable numbers
        /// are refused, and so is a result above 1000.
        /// </summary>
        bool TrySize(ReadOnlySpan<char> value, out float size)
        {
            size = 0;
            bool percent = value.Length > 0 && value[^1] == '%';
            if (percent)
                value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number) || number <= 0)
                return false;
            size = percent ? baseSize * number / 100f : number;
            return size <= 1000;
        }
    }

    static bool Is(ReadOnlySpan<char> name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);

    // "=value" or "=\"value\"" after the tag name.
    static bool TryValue(ReadOnlySpan<char> rest, out ReadOnlySpan<char> value)
    {
        value = default;
        if (rest.Length < 2 || rest[0] != '=')
            return false;
        value = Unquote(rest[1..].Trim());
        return value.Length > 0;
    }

    /// <summary>
    /// Takes off one matching pair of quotes; a lone or mismatched quote stays in the value.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1];
        return value;
    }

    // <sprite name="coin">, <sprite name=coin>, <sprite="coin"> and a closing "/" are all accepted.
    static bool TrySpriteName(ReadOnlySpan<char> rest, out string? name)
    {
        name = null;
        // The slash goes first, because Unquote needs the closing quote to be the last character.
        // name="coin" / becomes name="coin", then ="coin", then coin.
        if (rest.Length > 0 && rest[^1] == '/')
            rest = rest[..^1].TrimEnd();
        if (rest.StartsWith("name", StringComparison.OrdinalIgnoreCase))
            rest = rest[4..].TrimStart();
        // A quote or space left after unquoting means a broken quote or something after the value,
        // as in name="coin" x=1, and the tag is refused.
        if (!TryValue(rest, out ReadOnlySpan<char> value) || value.ContainsAny('"', '\'', ' '))
            return false;
        name = SpriteNames.Get(value);
        return true;
    }

    static bool TryColour(ReadOnlySpan<char> text, out Colour colour)
    {
        // A leading '#' decides the form: a bad hex value is refused without trying the names.
        if (text.Length > 0 && text[0] == '#')
            return Colour.TryParseHex(text, out colour);
        colour = default;
        foreach ((string name, Colour value) in namedColours)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                colour = value;
                return true;
            }
        }
        return false;
    }

    static readonly (string, Colour)[] namedColours =
    [
        ("white", Colour.White), ("black", Colour.Black), ("red", Colour.Red), ("green", Colour.Green),
        ("blue", new Colour(0, 0, 1)), ("yellow", new Colour(1, 0.92f, 0.016f)), ("orange", new Colour(1, 0.5f, 0)),
        ("purple", new Colour(0.63f, 0.13f, 0.94f)), ("grey", Colour.Grey), ("gray", Colour.Grey),
    ];

    // Sprite names repeat across labels; keep one string per name so a re-parse does not allocate.
    static class SpriteNames
    {
        static readonly Dictionary<string, string> interned = new(StringComparer.Ordinal);
        /// <summary>
        /// Finds an entry by span without making a string first. It must stay below interned,
        /// because static fields are initialised in the order they are written.
        /// </summary>
        static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup = interned.GetAlternateLookup<ReadOnlySpan<char>>();
        static readonly object gate = new();

        public static string Get(ReadOnlySpan<char> name)
        {
            // Threads have their own parse state but share this table, so the lookup and the
            // insert happen under one lock.
            lock (gate)
            {
                if (lookup.TryGetValue(name, out string? known))
                    return known;
                string made = name.ToString();
                interned[made] = made;
                return made;
            }
        }
    }
}
