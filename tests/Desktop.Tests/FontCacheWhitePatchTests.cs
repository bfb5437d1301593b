using Raylib_cs;

namespace Wardex.Desktop.Tests;

/// <summary>The white patch in an atlas's corner that the world labels' plates are drawn from: found only where
/// every pixel of it is opaque white, so a plate never takes a letter's edge or a see-through pixel.</summary>
public sealed class FontCacheWhitePatchTests
{
    public static TheoryData<string, int, int, int, int, byte, byte, bool> Cases => new()
    {
        // case, width, height, spoiled pixel x, y (-1: none), its grey, its alpha, found
        { "a white corner", 8, 6, -1, -1, 0, 0, true },
        { "the corner pixel see-through", 8, 6, 7, 5, 255, 0, false },
        { "a grey pixel at the patch's top left", 8, 6, 5, 3, 200, 255, false },
        { "a dark pixel just outside the patch", 8, 6, 4, 5, 0, 0, true },
        { "an atlas too small for a patch", 2, 2, -1, -1, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public unsafe void The_patch_is_found_only_where_all_of_it_is_opaque_white(string name, int width, int height, int x, int y, byte grey, byte alpha, bool found)
    {
        var pixels = new byte[width * height * 2];
        // The atlas is see-through black but for its bottom-right 3 x 3 pixels.
        for (int py = Math.Max(0, height - 3); py < height; py++)
            for (int px = Math.Max(0, width - 3); px < width; px++)
                pixels[(py * width + px) * 2] = pixels[(py * width + px) * 2 + 1] = 255;
        if (x >= 0)
        {
            pixels[(y * width + x) * 2] = grey;
            pixels[(y * width + x) * 2 + 1] = alpha;
        }
        fixed (byte* data = pixels)
        {
            var atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Assert.True(FontCache.HasWhitePatch(atlas) == found, name);
        }
    }

    [Fact]
    public unsafe void An_atlas_of_another_pixel_format_has_no_patch()
    {
        var pixels = Enumerable.Repeat((byte)255, 8 * 6 * 4).ToArray();
        fixed (byte* data = pixels)
        {
            var atlas = new Image { Data = data, Width = 8, Height = 6, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Assert.False(FontCache.HasWhitePatch(atlas));
        }
    }

    [Fact]
    public void Raylibs_own_font_atlas_has_the_patch()
    {
        unsafe
        {
            FontContent.WithAtlas([.. Enumerable.Range(32, 95)], 18, 2, (atlas, _, _) =>
                Assert.True(FontCache.HasWhitePatch(atlas), "raylib packed no white patch into the corner of its font atlas"));
        }
    }
}
