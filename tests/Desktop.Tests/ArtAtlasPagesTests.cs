/*
 * Exercises ArtAtlasPages.Build against real picture files and checks the results pixel by pixel
 * in memory, without opening a window. Each test writes its pictures through Write into a
 * temporary folder of its own, builds the pages from that folder, then finds a picture's page and
 * rectangle by the full path Write returned. Pixel reads single colours out of the page's raw
 * memory at a chosen mipmap level, so expected positions are the rectangle's corner plus an
 * offset, halved once per level.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Wardex.Desktop;

/// <summary>The atlas's window-free half: reading a folder of pictures onto pages with their mipmaps.</summary>
public sealed class ArtAtlasPagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID keeps tests from seeing each
    /// other's pictures, which would upset the exact key and page counts.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "wardex-atlas-" + Guid.NewGuid().ToString("N"));

    public ArtAtlasPagesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_readable_picture_lands_on_a_page_by_its_full_path_and_a_broken_one_is_counted()
    {
        string red = Write("red.png", Raylib.GenImageColor(128, 128, Color.Red));
        string wide = Write("sub/wide.png", Raylib.GenImageColor(256, 128, Color.Blue));
        File.WriteAllBytes(Path.Combine(folder, "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        using ArtAtlasPages pages = ArtAtlasPages.Build(folder);

        Assert.Equal(1, pages.Failed);
        // Sorting ordinally makes the check independent of the order Build adds pictures; red.png
        // comes before sub/wide.png.
        Assert.Equal([red, wide], pages.Pictures.Keys.Order(StringComparer.Ordinal));
        var (redPage, redRect) = pages.Pictures[red];
        var (widePage, wideRect) = pages.Pictures[wide];
        Assert.Equal((128f, 128f, 256f, 128f), (redRect.Width, redRect.Height, wideRect.Width, wideRect.Height));
        Image page = pages.Pages[redPage];
        Assert.Equal(Color.Red, Pixel(page, 0, (int)redRect.X + 5, (int)redRect.Y + 100));
        // Column 250 exists only if the picture kept its 256 width, so swapped sides would miss
        // blue here.
        Assert.Equal(Color.Blue, Pixel(pages.Pages[widePage], 0, (int)wideRect.X + 250, (int)wideRect.Y + 3));
        var (whitePage, white) = pages.White;
        Assert.Equal(Color.White, Pixel(pages.Pages[whitePage], 0, (int)white.X, (int)white.Y));
        Assert.Equal(Color.White, Pixel(pages.Pages[whitePage], 0, (int)(white.X + white.Width - 1), (int)(white.Y + white.Height - 1)));
    }

    [Fact]
    public void A_page_carries_its_whole_mipmap_chain_of_averaged_pixels()
    {
        string red = Write("red.png", Raylib.GenImageColor(128, 128, Color.Red));

        using ArtAtlasPages pages = ArtAtlasPages.Build(folder);

        Image page = Assert.Single(pages.Pages);
        Assert.Equal(ArtAtlasPages.PageSize, page.Width);
        // Every level down to 1 x 1, or the texture would be incomplete.
        Assert.Equal(1 + (int)Math.Log2(Math.Max(page.Width, page.Height)), page.Mipmaps);
        var (_, rect) = pages.Pictures[red];
        // The 128-pixel picture spans 64 pixels at level 1 and 32 at level 2, so adding 32 and
        // then 16 samples its middle.
        Assert.Equal(Color.Red, Pixel(page, 1, (int)rect.X / 2 + 32, (int)rect.Y / 2 + 32));
        Assert.Equal(Color.Red, Pixel(page, 2, (int)rect.X / 4 + 16, (int)rect.Y / 4 + 16));
        // Just past the picture the smaller copy is empty but keeps the picture's colour, so scaled-down
        // edges fade to red rather than to black. (The first picture sits at an even x, after the padding.)
        Assert.Equal(0, (int)rect.X % 2);
        // With an even x this pixel averages columns 128 and 129 from the picture's left, both
        // just outside it; an odd x would mix in the picture's last column.
        Assert.Equal(Color.Red with { A = 0 }, Pixel(page, 1, ((int)rect.X + 128) / 2, (int)rect.Y / 2 + 8));
    }

    [Fact]
    public void Empty_pixels_beside_a_picture_take_its_colour_for_two_rings_and_stay_transparent()
    {
        Image image = Raylib.GenImageColor(16, 16, Color.Blank);
        Raylib.ImageDrawRectangle(ref image, 6, 6, 4, 4, new Color(20, 120, 220, 255));
        string dot = Write("dot.png", image);

        using ArtAtlasPages pages = ArtAtlasPages.Build(folder);

        var (index, rect) = pages.Pictures[dot];
        Image page = pages.Pages[index];
        int x = (int)rect.X, y = (int)rect.Y;
        Assert.Equal(new Color(20, 120, 220, 255), Pixel(page, 0, x + 7, y + 7));
        // The square covers 6 to 9 on both axes, so 5 is the first ring, (4, 4) the second ring's
        // corner, and 3 lies beyond both.
        Assert.Equal(new Color(20, 120, 220, 0), Pixel(page, 0, x + 5, y + 7));
        Assert.Equal(new Color(20, 120, 220, 0), Pixel(page, 0, x + 4, y + 4));
        Assert.Equal(new Color(0, 0, 0, 0), Pixel(page, 0, x + 3, y + 7));
    }

    [Fact]
    public void A_missing_folder_gives_no_pictures_but_still_the_white_square()
    {
        using ArtAtlasPages pages = ArtAtlasPages.Build(Path.Combine(folder, "absent"));

        Assert.Empty(pages.Pictures);
        Assert.Equal(0, pages.Failed);
        Assert.Single(pages.Pages);
        Assert.Equal(Color.White, Pixel(pages.Pages[0], 0, (int)pages.White.Source.X, (int)pages.White.Source.Y));
    }

    /// <summary>
    /// Takes over the image and unloads it after export, so callers must not use it again. The full
    /// path returned is the key Pictures is looked up by.
    /// </summary>
    string Write(string name, Image image)
    {
        string path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.True(Raylib.ExportImage(image, path));
        Raylib.UnloadImage(image);
        return Path.GetFullPath(path);
    }

    // One RGBA pixel of a mipmap level; the levels follow each other in the page's memory.
    static Color Pixel(Image page, int level, int x, int y)
    {
        // Skips the larger levels at four bytes a pixel: on an 8 x 8 page, level 2 starts at 256 +
        // 64 = 320.
        long offset = 0;
        int width = page.Width, height = page.Height;
        for (int i = 0; i < level; i++)
        {
            offset += (long)width * height * 4;
            width = Math.Max(1, width >> 1);
            height = Math.Max(1, height >> 1);
        }
        // The pointer read below has no bounds check, so a coordinate outside the level must fail
        // here rather than read a neighbouring row or level.
        Assert.InRange(x, 0, width - 1);
        Assert.InRange(y, 0, height - 1);
        var rgba = new byte[4];
        unsafe
        {
            Marshal.Copy((nint)((byte*)page.Data + offset + ((long)y * width + x) * 4), rgba, 0, 4);
        }
        return new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
    }
}
