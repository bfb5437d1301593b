/*
 * Checks the text and colour helpers of the interface: colour tags, hex parsing, tiers, inline
 * icons, price colours and the escaping of names. Most cases compare a returned value directly,
 * but escaping is checked through a real label, since only its parsed result shows whether a tag
 * took effect.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class UIUtilTests : IDisposable
{
    /// <summary>
    /// The price test sets the static current player, so the static state is reset for the tests
    /// that follow.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Coloured_text_needs_both_a_colour_and_pieces()
    {
        Assert.Equal("", UIUtil.GetColoredText(null, "a"));
        Assert.Equal("", UIUtil.GetColoredText("#FFFFFF", null));
        Assert.Equal("", UIUtil.GetColoredText(null, null));
        // The pieces are joined with nothing between them; the space in the result is a piece of
        // its own.
        Assert.Equal("<color=#E10000FF>12 coins</color>", UIUtil.GetColoredText(Constants.HexColorRed, "12", " ", "coins"));
    }

    /// <summary>
    /// The leading # is optional and digits after the sixth are ignored, so even an ending of 00
    /// gives an opaque colour.
    /// </summary>
    [Theory]
    [InlineData("79F731")]
    [InlineData("#79F731")]
    [InlineData("#79F731FF")]
    [InlineData("79F73100")]
    public void Hex_colours_read_the_first_six_digits_and_are_opaque(string hex)
    {
        Assert.Equal(Colour.FromBytes(0x79, 0xF7, 0x31), UIUtil.HexToColor(hex));
    }

    [Theory]
    [InlineData("#79F7")]
    [InlineData("")]
    [InlineData("#79G731")]
    public void A_short_or_non_hex_colour_is_a_clear_error(string hex)
    {
        var e = Assert.Throws<FormatException>(() => UIUtil.HexToColor(hex));
        // The message must carry the rejected text, so that a bad value can be traced.
        Assert.Contains(hex, e.Message);
    }

    [Theory]
    [InlineData(-5, Constants.HexColorRed)]
    [InlineData(0, Constants.HexColorWhite)]
    [InlineData(3, Constants.HexColorGreen)]
    public void Colour_tiers(int tier, string colour) => Assert.Equal(colour, UIUtil.GetColorTier(tier));

    /// <summary>
    /// Values without an icon, here 0 and 15, give empty text and do not throw.
    /// </summary>
    [Theory]
    [InlineData(IconType.Coin, "<sprite name=\"coin\">")]
    [InlineData(IconType.Trophy, "<sprite name=\"leagues_medal_icon\">")]
    [InlineData(IconType.PlayVideo, "<sprite name=\"play\">")]
    [InlineData((IconType)0, "")]
    [InlineData((IconType)15, "")]
    public void Inline_icons(IconType type, string tag) => Assert.Equal(tag, UIUtil.GetInlineIcon(type));

    /// <summary>
    /// The player holds 100, so a price equal to the money is still affordable and only 101 turns
    /// red.
    /// </summary>
    [Theory]
    [InlineData(100, "<color=#FFFFFF>100</color>")]
    [InlineData(101, "<color=#E10000FF>101</color>")]
    public void Prices_are_red_when_the_player_cannot_pay(long price, string text)
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 100, 0, 0, 0, "", "", null, "device", false, false);
        Assert.Equal(text, UIUtil.GetMoneyBasedColoredText(price, Currency.Regular));
    }

    /// <summary>
    /// The third name closes a noparse tag itself, so merely wrapping a name in such a pair would
    /// let its bold tag through.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Evil</color> Clinic")]
    [InlineData("<size=300>BIG</size>")]
    [InlineData("a</noparse><b>b")]
    [InlineData("<sprite name=\"diamond\">")]
    public void A_name_from_outside_shows_its_tags_as_written(string name)
    {
        using var host = new HeadlessHost();
        var label = SceneObject.Create("name").AddComponent<Label>();
        label.Text = "Hospital: " + UIUtil.EscapeRichText(name);
        // The label's list ends with one code point beyond the shown text, so the last is dropped
        // before comparing.
        string shown = string.Concat(label.Codepoints.Take(label.Codepoints.Count - 1).Select(char.ConvertFromUtf32));
        Assert.Equal("Hospital: " + name, shown);
        // Matching text is not enough: a run with its own colour, sprite, weight or size would
        // mean that part of the name was read as a tag.
        Assert.All(label.Runs, run =>
        {
            Assert.Null(run.Colour);
            Assert.Null(run.Sprite);
            Assert.False(run.Bold);
            Assert.Equal(label.FontSize, run.Size);
        });
    }

    [Fact]
    public void Escaping_nothing_gives_nothing() => Assert.Equal("", UIUtil.EscapeRichText(null));
}
