/*
 * Builds raylib's atlas of the interface font through FontContent.WithAtlas and walks the padding
 * around each packed glyph, where the alpha of every texel outside the glyph rectangles must be
 * zero.
 */
using Raylib_cs;

namespace Wardex.Desktop.Tests;

/// <summary>A glyph's quad takes only part of its packed margin along: what it leaves out must be empty texels, so
/// that the filter of a pixel left out would have read nothing but them.</summary>
public sealed class FontCacheMarginTests
{
    [Theory]
    [InlineData(18)]
    [InlineData(36)]
    public unsafe void Every_glyphs_margin_in_the_atlas_is_see_through(int size)
    {
        // The drawn margin must be at least one texel and stay smaller than the padding, so that
        // some of the padding is left out.
        Assert.InRange(FontCache.DrawnMargin, 1, FontCache.Padding - 1);
        // Code points 32 to 126 and 160 to 255.
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
        FontContent.WithAtlas(codepoints, size, FontCache.Padding, (atlas, recs, count) =>
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            var pixels = (byte*)atlas.Data;
            Rectangle[] placed = new ReadOnlySpan<Rectangle>(recs, count).ToArray();
            bool InAnyGlyph(int x, int y) =>
                Array.Exists(placed, r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);
            int checkedTexels = 0;
            for (int g = 0; g < count; g++)
            {
                Rectangle r = placed[g];
                for (int y = (int)r.Y - FontCache.Padding; y < r.Y + r.Height + FontCache.Padding; y++)
                    for (int x = (int)r.X - FontCache.Padding; x < r.X + r.Width + FontCache.Padding; x++)
                    {
                        // Texels beyond the atlas's edge do not exist, and those inside a
                        // neighbour's rectangle may rightly hold ink.
                        if (x < 0 || y < 0 || x >= atlas.Width || y >= atlas.Height || InAnyGlyph(x, y))
                            continue;
                        checkedTexels++;
                        // Each pixel is two bytes, grey then alpha, so the +1 reads alpha: in an
                        // atlas 8 wide, x 3 and y 1 give byte 23.
                        Assert.True(pixels[(y * atlas.Width + x) * 2 + 1] == 0, $"the margin of '{char.ConvertFromUtf32(codepoints[g])}' at {x},{y} is not see-through");
                    }
            }
            // Without this count the test would pass even if the loops had skipped every texel.
            Assert.True(checkedTexels > count * 4 * FontCache.Padding, "the margins were not looked at");
        });
    }
}
