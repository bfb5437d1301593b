/*
 * Checks the rich text parser, which turns markup into a list of code points and a list of styled
 * runs over them, and the helpers Escape and StripTags. The tests work on strings alone, so they
 * need no UI fixture and stay out of the "Game" collection.
 */
namespace Wardex.Platform.Tests.UI;

public sealed class RichTextTests
{
    static (string Text, List<TextRun> Runs) Parse(string markup)
    {
        var codepoints = new List<int>();
        var runs = new List<TextRun>();
        RichText.Parse(markup, true, 20, codepoints, runs);
        // The code points are joined into a string again, so tests can compare the visible text; a
        // sprite adds no characters to it.
        return (string.Concat(codepoints.Select(char.ConvertFromUtf32)), runs);
    }

    [Fact]
    public void Colour_bold_size_and_sprite_tags_become_styled_runs()
    {
        var (text, runs) = Parse("Pay <color=#E10000FF>500</color> <sprite name=\"coin\"> <b>now</b><size=150%>!</size>");
        Assert.Equal("Pay 500  now!", text);
        // A run gives start, length, colour, bold, size and sprite. The sprite's run has length 0
        // at index 8, between the two spaces at 7 and 8, and 150% of the base size 20 gives 30.
        Assert.Equal(
        [
            new TextRun(0, 4, null, false, 20, null),
            new TextRun(4, 3, Colour.FromBytes(0xE1, 0, 0), false, 20, null),
            new TextRun(7, 1, null, false, 20, null),
            new TextRun(8, 0, null, false, 20, "coin"),
            new TextRun(8, 1, null, false, 20, null),
            new TextRun(9, 3, null, true, 20, null),
            new TextRun(12, 1, null, false, 30, null),
        ], runs);
    }

    // Malformed markup is shown as the text it is, never dropped and never a crash.
    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>")]
    [InlineData("unclosed <color=#FF0000", "unclosed <color=#FF0000")]
    [InlineData("</b>stray close", "</b>stray close")]
    [InlineData("<unknown>tag", "<unknown>tag")]
    [InlineData("<sprite name=\"a b\">", "<sprite name=\"a b\">")]
    [InlineData("<size=-4>neg</size>", "<size=-4>neg</size>")]
    [InlineData("<<b>>", "<>")]
    [InlineData("<color=red>named</color>", "named")]
    [InlineData("line<br>break", "line\nbreak")]
    [InlineData("<", "<")]
    [InlineData("", "")]
    public void Malformed_tags_show_as_text(string markup, string shown)
    {
        // Some rows do hold tags that are understood: <br> becomes a line break, <color=red> is
        // taken out, and in "<<b>>" only the inner <b> goes, leaving "<>".
        Assert.Equal(shown, Parse(markup).Text);
    }

    [Theory]
    [InlineData("<color=#FF0000>red</color>")]
    [InlineData("Bob</noparse><b>x")]
    [InlineData("a < b > c")]
    [InlineData("plain")]
    public void Escaped_outside_text_shows_exactly_as_given(string outside)
    {
        // Escaped text must survive parsing whole, even the row with </noparse>, whose <b> has to
        // stay plain text. The second check puts real tags around it, and only those may vanish.
        Assert.Equal(outside, Parse(RichText.Escape(outside)).Text);
        Assert.Equal("Hi " + outside + "!", RichText.StripTags("<b>Hi</b> " + RichText.Escape(outside) + "<color=#FFFFFF>!</color>"));
    }

    [Fact]
    public void Reparsing_reuses_the_lists()
    {
        var codepoints = new List<int>();
        var runs = new List<TextRun>();
        // This first parse lets the lists grow to their full size. After it, 100 more must
        // allocate nothing, which would fail if each parse added to the old contents.
        RichText.Parse("<color=#FFFFFF>warm</color> up <sprite name=\"coin\">", true, 20, codepoints, runs);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            RichText.Parse("<color=#FFFFFF>warm</color> up <sprite name=\"coin\">", true, 20, codepoints, runs);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
