namespace Wardex.Platform.Tests.UI;

// Fixed metrics: Latin characters are half the size wide, CJK the full size, lines 1.25 sizes high.
[Collection("Game")]
public sealed class LabelTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    Label Make(string text, float width, float height, float size = 20)
    {
        UIElement e = ui.Add("label", null, Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        var label = e.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        ui.Step();
        return label;
    }

    static string Line(Label label, int line)
    {
        var pieces = label.Pieces.Where(p => p.Y == label.Pieces.Select(q => q.Y).Distinct().OrderBy(y => y).ElementAt(line));
        return string.Concat(pieces.SelectMany(p => label.Codepoints.Skip(p.Start).Take(p.Length)).Select(char.ConvertFromUtf32)).TrimEnd();
    }

    [Fact]
    public void Text_wraps_at_spaces_and_between_CJK_characters()
    {
        // 10 per character: "hello world" is 110, so at 80 wide it breaks after the space.
        Label latin = Make("hello world", 80, 100);
        Assert.Equal(2, latin.LineCount);
        Assert.Equal("hello", Line(latin, 0));
        Assert.Equal("world", Line(latin, 1));

        // 20 per CJK character: four fit in 80.
        Label cjk = Make("医院医院医院", 80, 100);
        Assert.Equal(2, cjk.LineCount);
        Assert.Equal("医院医院", Line(cjk, 0));

        Label mixed = Make("医院 Wardex", 200, 100);
        Assert.Equal(1, mixed.LineCount);
        Assert.Equal(new Vector2(20 * 2 + 10 * 7, 25), mixed.TextSize);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_inside_it()
    {
        Label label = Make("abcdefghij", 45, 100);
        Assert.Equal(["abcd", "efgh", "ij"], Enumerable.Range(0, label.LineCount).Select(i => Line(label, i)));
    }

    [Fact]
    public void Overflowing_text_ends_in_an_ellipsis_within_the_box()
    {
        Label label = Make("one two three four five", 80, 50);
        label.Overflow = TextOverflow.Ellipsis;
        ui.Step();
        Assert.Equal(2, label.LineCount);
        Assert.True(label.IsTruncated);
        TextPiece last = label.Pieces[^1];
        Assert.Equal(Label.Ellipsis, label.Codepoints[last.Start]);
        Assert.True(last.X + last.Width <= 80);

        label.Wrap = false;
        ui.Step();
        Assert.Equal(1, label.LineCount);
        Assert.StartsWith("one two", Line(label, 0));
    }

    // Fixed metrics at size s: a Latin character is s / 2 wide, a line 1.25 s high.
    [Theory]
    [InlineData("abcdefghij", 80, 30, false, 0, 16, 1, true)]          // one line of 10 characters in 80: size 16
    [InlineData("abcdefghij", 100, 30, false, 0, 20, 1, true)]         // fits as it is
    [InlineData("one two three", 80, 45, true, 0, 18, 2, true)]        // "one two" and "three": two lines of 22.5 at 18
    [InlineData("abcdefghij", 45, 100, true, 8, 9, 1, true)]           // shrinks rather than break inside the word
    [InlineData("abcdefghij", 45, 100, true, 0, 12, 2, true)]          // at the smallest size (12) the word breaks after all
    [InlineData("abcdefghijklmnopqrst", 50, 30, false, 0, 12, 1, false)] // the smallest size reached: it stays too wide
    public void Best_fit_shrinks_a_point_at_a_time_until_the_text_fits(string text, float width, float height, bool wrap, float smallest,
        float expectedSize, int lines, bool fits)
    {
        Label label = Make(text, width, height);
        label.Wrap = wrap;
        label.BestFit = true;
        label.MinFontSize = smallest;
        ui.Step();
        Assert.Equal(expectedSize / 20, label.FitScale, 3);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(fits, label.TextSize.X <= width + 0.01f && label.TextSize.Y <= height + 0.01f);
    }

    [Fact]
    public void Best_fit_scales_marked_up_sizes_and_grows_back_for_a_shorter_text()
    {
        Label label = Make("ab<size=200%>cd</size>", 60, 60);
        label.BestFit = true;
        ui.Step();
        // At 20: 2 * 10 + 2 * 20 = 60 wide, 50 high: fits unchanged.
        Assert.Equal(1, label.FitScale);
        label.Text = "abc<size=200%>cd</size>";
        ui.Step();
        // 70 at 20; at 17: 3 * 8.5 + 2 * 17 = 59.5.
        Assert.Equal(17 / 20f, label.FitScale, 3);
        Assert.Equal(59.5f, label.TextSize.X, 2);
        label.Text = "ab";
        ui.Step();
        Assert.Equal(1, label.FitScale);
        Assert.False(label.IsTruncated);
    }

    [Fact]
    public void Alignment_centres_each_line_and_the_block()
    {
        Label label = Make("ab", 100, 100);
        label.Alignment = Alignment.MiddleCenter;
        ui.Step();
        Assert.Equal(new TextPiece(0, 2, 0, 40, 37.5f, 20, 25), label.Pieces[0]);
    }

    [Fact]
    public void Fit_to_content_sizes_the_label_to_its_text()
    {
        Label label = Make("医院 Wardex", 10, 10);
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Step();
        Assert.Equal(new Vector2(110, 25), label.Element.Size);

        label.Text = "医院 Wardex\nsecond line";
        ui.Step();
        Assert.Equal(new Vector2(110, 50), label.Element.Size);
    }

    // Texts given as characters, set by SetText, show as the same texts set as strings do: the characters,
    // the markup's runs and the laid-out pieces.
    [Theory]
    [InlineData("35 / 120")]
    [InlineData("hello world again")]
    [InlineData("<color=#FF0000>12</color> / <b>40</b>")]
    [InlineData("医院 1 / 2")]
    [InlineData("")]
    public void A_text_set_from_characters_is_drawn_as_the_same_text_set_as_a_string(string text)
    {
        Label asString = Make(text, 80, 100);
        Label asChars = Make("something else", 80, 100);
        asChars.SetText(text.ToCharArray());
        ui.Step();

        Assert.Equal(asString.Codepoints, asChars.Codepoints);
        Assert.Equal(asString.Runs, asChars.Runs);
        Assert.Equal(asString.Pieces, asChars.Pieces);
        Assert.Equal(asString.TextSize, asChars.TextSize);
        Assert.Equal(text.Length, asChars.TextLength);
        Assert.Equal(text.Length, asString.TextLength);
        Assert.Equal(text, asChars.Text);
    }

    [Fact]
    public void Setting_new_characters_makes_nothing_once_the_buffer_has_room()
    {
        Label label = Make("", 200, 40);
        label.SetText("0 / 120");
        ui.Step();
        Span<char> text = stackalloc char[16];
        int lengths = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int made = 1; made <= 100; made++)
        {
            made.TryFormat(text, out int length);
            " / 120".CopyTo(text[length..]);
            label.SetText(text[..(length + 6)]);
            ui.Step();
            // Asking only how long the text is, as a pass over what the interface shows does, makes no string.
            lengths += label.TextLength;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(9 * 7 + 90 * 8 + 9, lengths);
        Assert.Equal("100 / 120", label.Text);
        Assert.Equal(new Vector2(9 * 10, 25), label.TextSize);
    }

    [Fact]
    public void Text_and_characters_take_turns_and_a_copy_keeps_its_own_text()
    {
        Label label = Make("first", 200, 40);
        label.SetText("second");
        SceneObject copy = SceneObject.Instantiate(label.SceneObject, ui.Root.SceneObject);
        label.SetText("third");
        ui.Step();
        Assert.Equal("second", copy.GetComponent<Label>()!.Text);
        Assert.Equal("third", label.Text);

        label.Text = "fourth";
        Assert.Equal("fourth", label.Text);
        label.SetText("");
        ui.Step();
        Assert.Equal("", label.Text);
        Assert.Equal([Label.Ellipsis], label.Codepoints);
    }
}
