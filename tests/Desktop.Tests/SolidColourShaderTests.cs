using System.Text.RegularExpressions;

namespace Wardex.Desktop.Tests;

/// <summary>
/// The solids' own colour shader hands each corner's colour to the pixel stage flat: the two stages must declare
/// the colour they share the same way, or the shader does not link and every solid falls back to the default one.
/// </summary>
public sealed class SolidColourShaderTests
{
    [Theory]
    [InlineData(WorldRenderer.PlainVertex, "out")]
    [InlineData(WorldRenderer.PlainFragment, "in")]
    public void The_colour_passes_between_the_stages_flat(string source, string direction)
    {
        Match declared = Regex.Match(source, $@"^\s*(\w+\s+)?{direction}\s+vec4\s+fragColor;", RegexOptions.Multiline);
        Assert.True(declared.Success, $"no '{direction} vec4 fragColor' in\n{source}");
        Assert.Equal("flat", declared.Groups[1].Value.Trim());
    }
}
