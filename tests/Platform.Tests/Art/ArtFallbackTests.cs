namespace Wardex.Platform.Tests.Art;

public sealed class ArtFallbackTests
{
    /// <summary>
    /// The cases fix these results: a leading number is dropped, a trailing one loses its zeros (02
    /// gives 2), and words split at underscores, spaces and inner capitals. A lone three-letter
    /// word stays whole in capitals, a longer one gives two letters, and a name without words gives
    /// a question mark.
    /// </summary>
    [Theory]
    [InlineData("portrait_49", "P49")]
    [InlineData("1_doctor female_02", "DF2")]
    [InlineData("gp_ui", "GP")]
    [InlineData("EnlargedHeart", "EH")]
    [InlineData("Common Cold", "CC")]
    [InlineData("Flu", "FLU")]
    [InlineData("antibiotics", "An")]
    [InlineData("diamond_bag_01", "DB1")]
    [InlineData("001_Runny_Nose", "RN")]
    [InlineData("inbox_tut_icon_009", "IT9")]
    [InlineData("__", "?")]
    public void Labels_come_from_the_words_of_the_name(string name, string label)
    {
        Assert.Equal(label, ArtFallback.LabelFor(name));
    }

    [Fact]
    public void Colours_repeat_for_a_name_and_differ_between_names()
    {
        Assert.Equal(ArtFallback.ColourFor("portrait_00"), ArtFallback.ColourFor("portrait_00"));
        // Six names must give six different opaque colours; a change to the colour formula can
        // make two of them collide.
        var colours = new[] { "portrait_00", "portrait_01", "coin", "diamond", "gp_ui", "orl_ui" }.Select(ArtFallback.ColourFor).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
        Assert.All(colours, c => Assert.Equal(255, c.A));
    }

    [Theory]
    [InlineData(ArtFamily.Portrait, ArtShape.Face)]
    [InlineData(ArtFamily.ItemTile, ArtShape.RoundedSquare)]
    [InlineData(ArtFamily.RoomIcon, ArtShape.Hexagon)]
    [InlineData(ArtFamily.PaintSwatch, ArtShape.Swatch)]
    [InlineData(ArtFamily.Medal, ArtShape.Medal)]
    [InlineData(ArtFamily.Icon, ArtShape.Circle)]
    public void Shapes_come_from_the_family(ArtFamily family, ArtShape shape)
    {
        Assert.Equal(shape, ArtFallback.ShapeFor(family));
    }

    /// <summary>
    /// The hash sign is optional, the order is red, green, blue, alpha, and six digits mean an
    /// alpha of 255.
    /// </summary>
    [Theory]
    [InlineData("#F6C343", 0xF6, 0xC3, 0x43, 0xFF)]
    [InlineData("4CAF5099", 0x4C, 0xAF, 0x50, 0x99)]
    public void Colours_parse_from_hex(string text, int r, int g, int b, int a)
    {
        Assert.True(ArtColour.TryParse(text, out var colour));
        Assert.Equal(new ArtColour((byte)r, (byte)g, (byte)b, (byte)a), colour);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("red")]
    public void Unreadable_colours_are_refused(string text)
    {
        Assert.False(ArtColour.TryParse(text, out _));
    }
}
