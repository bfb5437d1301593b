/*
 * Feeds small texts to LocalizationFileParser and checks the table it fills, the error count it
 * returns and the lines it logs. Parse works on a whole file, ParseLine on one entry and Unescape
 * on the text inside it, and each is tested at its own level. A bad line costs only itself: it is
 * logged with its number and counted, and later lines are still read. Each test starts with an
 * empty table and log.
 */
using Wardex.Platform;

/// <summary>The localization file format: entries, comments, escapes and the lines that cannot be read.</summary>
[Collection("Game")]
public sealed class LocalizationFileParserTests : IDisposable
{
    readonly List<(LogLevel Level, string Text)> log = [];
    readonly Dictionary<string, string> table = [];

    public LocalizationFileParserTests()
    {
        // The event is static, so Dispose must detach the handler or later tests would write into
        // this log.
        Log.LineWritten += OnLine;
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    /// <summary>
    /// Evaluated afresh each time it is enumerated, so it also sees lines logged after a test
    /// began.
    /// </summary>
    IEnumerable<string> Errors => log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    [Fact]
    public void Comments_and_empty_lines_are_skipped_and_entries_are_read()
    {
        // Mixes the three line endings, CRLF, LF and a lone CR. The last entry has a comma and
        // quotes inside its text, which do no harm because only the sequence quote, comma, quote
        // separates.
        int errors = LocalizationFileParser.Parse("// English\r\n\r\n\"CONFIRMATION_OK\",\"OK\"\n\"LEVEL_TEXT\",\"Level {0}\"\r\"A\",\"b, \"c\" d\"", table);

        Assert.Equal(0, errors);
        Assert.Equal(new Dictionary<string, string> { ["CONFIRMATION_OK"] = "OK", ["LEVEL_TEXT"] = "Level {0}", ["A"] = "b, \"c\" d" }, table);
        Assert.Empty(log);
    }

    /// <summary>
    /// The line is cut at each quote-comma-quote. With two pieces, the first character of the key
    /// and the last of the text are dropped whatever they are, so x and ! vanish like quotes. With
    /// three, the second piece has no outer quote left and is kept whole, and the third is ignored.
    /// </summary>
    [Theory]
    [InlineData("\"KEY\",\"Text\"", "KEY", "Text")]
    [InlineData("xKEY\",\"Text\"!", "KEY", "Text\"")]
    [InlineData("\"KEY\",\"Text\",\"extra\"", "KEY", "Text")]
    [InlineData("\"KEY\",\"Text\"\",\"", "KEY", "Text\"")]
    [InlineData("\" KEY \",\" Text \"", " KEY ", " Text ")]
    [InlineData("\"KEY\",\"\"", "KEY", "")]
    public void Two_pieces_lose_their_outer_quotes_and_three_keep_the_second_whole(string line, string key, string text)
    {
        Assert.True(LocalizationFileParser.ParseLine(line, 1, table));
        Assert.Equal(text, table[key]);
    }

    /// <summary>
    /// Octal needs a leading zero and takes at most three digits: \0121 is \012, a line feed,
    /// followed by 1, and \08 stops at the 8. After \c the result is the character's code less 64,
    /// so A gives 1 and _ gives 31. An unknown escape just loses its backslash.
    /// </summary>
    [Theory]
    [InlineData(@"a\nb", "a\nb")]
    [InlineData(@"a\rb\tc\vd\fe", "a\rb\tc\vd\fe")]
    [InlineData(@"\a\b\e", "\a\b\u001b")]
    [InlineData(@"back\\slash", @"back\slash")]
    [InlineData(@"\x41\x7a", "Az")]
    [InlineData(@"\u533b\u9662", "医院")]
    [InlineData(@"\0\07\0121", "\0\u0007\n1")]
    [InlineData(@"\08", "\08")]
    [InlineData(@"\c@\cA\c_", "\0\u0001\u001f")]
    [InlineData(@"\""quoted\""", "\"quoted\"")]
    [InlineData(@"\q\1", "q1")]
    [InlineData("no escapes at all", "no escapes at all")]
    public void Escapes_are_resolved(string escaped, string expected)
    {
        Assert.Equal(expected, LocalizationFileParser.Unescape(escaped, out string? error));
        Assert.Null(error);
    }

    /// <summary>
    /// Covers escapes cut short and wrong digits. Control letters must be upper case: \ca fails
    /// where \cA is accepted.
    /// </summary>
    [Theory]
    [InlineData(@"ends in \")]
    [InlineData(@"\x4")]
    [InlineData(@"\xZZ")]
    [InlineData(@"\u12")]
    [InlineData(@"\u12g4")]
    [InlineData(@"\c")]
    [InlineData(@"\ca")]
    public void A_broken_escape_gives_no_text_and_says_why(string escaped)
    {
        Assert.Null(LocalizationFileParser.Unescape(escaped, out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void An_escaped_line_break_in_a_file_becomes_a_real_one()
    {
        // The parser receives a backslash and an n, not a real line break, which would have ended
        // the entry.
        LocalizationFileParser.Parse("\"TWO_LINES\",\"first\\nsecond\"", table);
        Assert.Equal("first\nsecond", table["TWO_LINES"]);
    }

    [Fact]
    public void A_line_without_separator_is_reported_with_its_file_line_number_and_skipped()
    {
        int errors = LocalizationFileParser.Parse("// comment\n\"A\",\"1\"\nno separator here\n\"B\",\"2\"", table);

        Assert.Equal(1, errors);
        // Comment lines count towards the number, so it matches what an editor shows.
        Assert.Equal("Error while parsing translation line #3: no separator here", Assert.Single(Errors));
        Assert.Equal(["A", "B"], table.Keys);
    }

    [Fact]
    public void A_broken_escape_skips_its_line_and_the_rest_of_the_file_still_loads()
    {
        int errors = LocalizationFileParser.Parse("\"A\",\"1\"\n\"BROKEN\",\"\\u12\"\n\"B\",\"2\"", table);

        Assert.Equal(1, errors);
        Assert.StartsWith("Error while parsing translation line #2: ", Assert.Single(Errors));
        Assert.Equal(["A", "B"], table.Keys);
    }

    [Fact]
    public void A_duplicate_key_keeps_the_first_text_and_the_rest_of_the_file_still_loads()
    {
        int errors = LocalizationFileParser.Parse("\"A\",\"first\"\n\"A\",\"second\"\n\"B\",\"2\"", table);

        Assert.Equal(1, errors);
        string error = Assert.Single(Errors);
        Assert.StartsWith("Error while parsing translation line #2: ", error);
        Assert.Contains("A", error);
        // The later text does not overwrite the earlier one.
        Assert.Equal("first", table["A"]);
        Assert.Equal("2", table["B"]);
    }
}
