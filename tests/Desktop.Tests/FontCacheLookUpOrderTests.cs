using Raylib_cs;
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

/// <summary>The order the glyphs are looked up in: the common letters first, each glyph still with its own place on the atlas.</summary>
public sealed class FontCacheLookUpOrderTests
{
    [Fact]
    public unsafe void Lower_case_letters_and_the_space_come_first_and_every_glyph_keeps_its_place()
    {
        // As the files' shares list them: Korean, then Chinese, then Latin.
        int[] values = [0xD55C, '中', '医', 'A', ' ', 'b', '9', 'a', 'é', 'z'];
        GlyphInfo* glyphs = stackalloc GlyphInfo[values.Length];
        Rectangle* recs = stackalloc Rectangle[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            glyphs[i] = new GlyphInfo { Value = values[i], AdvanceX = i + 1 };
            recs[i] = new Rectangle(10 * i, 20, 5 + i, 7);
        }

        FontCache.LookUpOrder(glyphs, recs, values.Length);

        var order = new int[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            order[i] = glyphs[i].Value;
            int was = Array.IndexOf(values, glyphs[i].Value);
            Assert.Equal(was + 1, glyphs[i].AdvanceX);
            Assert.Equal(new Rectangle(10 * was, 20, 5 + was, 7), recs[i]);
        }
        Assert.Equal([' ', 'a', 'b', 'z', '9', 'A', 'é', '中', '医', 0xD55C], order);
    }
}
