using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wardex.Platform;
using Image = Raylib_cs.Image;

namespace Wardex.Desktop;

/// <summary>
/// The CPU half of the picture atlas: every PNG under a folder decoded and packed onto one or a few page
/// images, each with its full chain of smaller copies (mipmaps) and a small white square for untextured
/// shapes. Needs no window; <see cref="ArtAtlas"/> turns the pages into textures.
/// </summary>
public sealed unsafe class ArtAtlasPages : IDisposable
{
    /// <summary>The widest and tallest page; one page holds several hundred 128 px pictures.</summary>
    public const int PageSize = 4096;

    /// <summary>Space round each picture, so filtering and the smaller copies of a page keep neighbours apart.</summary>
    const int Padding = 6;

    const int WhiteSize = 8;

    // Empty pixels next to a picture take its colour for this many pixels, so that scaled-down drawing
    // blends the edge with the picture's own colour instead of with black.
    const int BleedPasses = 2;

    readonly List<Image> pages = new();
    readonly Dictionary<string, (int Page, Rectangle Source)> pictures = new(StringComparer.Ordinal);

    ArtAtlasPages() { }

    /// <summary>The packed pages with their mipmaps, ready to upload; the memory belongs to this object.</summary>
    public IReadOnlyList<Image> Pages => pages;

    /// <summary>The page and pixel rectangle of each picture, by the picture file's full path.</summary>
    public IReadOnlyDictionary<string, (int Page, Rectangle Source)> Pictures => pictures;

    /// <summary>The page and rectangle of the opaque white square (its inner texels only).</summary>
    public (int Page, Rectangle Source) White { get; private set; }

    /// <summary>Files that could not be read or placed; they are left to the drawn look.</summary>
    public int Failed { get; private set; }

    /// <summary>How long reading, packing and making the mipmaps took.</summary>
    public TimeSpan Elapsed { get; private set; }

    /// <summary>Decodes and packs every PNG under <paramref name="folder"/> (and its subfolders); an absent folder gives no pictures.</summary>
    public static ArtAtlasPages Build(string folder)
    {
        var clock = Stopwatch.StartNew();
        var result = new ArtAtlasPages();
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories) : [];
        Array.Sort(files, StringComparer.Ordinal);

        // Decoding is most of the work and each file is independent: read them on every core.
        var images = new Image[files.Length];
        var readable = new bool[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            Image image = Raylib.LoadImage(files[i]);
            if (!Raylib.IsImageValid(image))
                return;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images[i] = image;
            readable[i] = true;
        });

        var sizes = new List<(int, int)>(files.Length + 1) { (WhiteSize, WhiteSize) };
        foreach (Image image in images)
            sizes.Add((image.Width, image.Height));
        var pageHeights = new List<int>();
        PackedRect[] placed = ShelfPacker.Pack(sizes, PageSize, PageSize, Padding, pageHeights);
        foreach (int height in pageHeights)
            result.pages.Add(NewPage(PageSize, height));

        PackedRect white = placed[0];
        Fill(result.pages[white.Page], white, 0xFFFFFFFF);
        result.White = (white.Page, new Rectangle(white.X + WhiteSize / 2 - 1, white.Y + WhiteSize / 2 - 1, 2, 2));
        // The pictures' grown rectangles never meet (the padding is wider than two bleeds), so they fill in parallel.
        Parallel.For(0, files.Length, () => Array.Empty<byte>(), (i, _, scratch) =>
        {
            PackedRect spot = placed[i + 1];
            if (readable[i] && spot.IsPlaced)
            {
                Image page = result.pages[spot.Page];
                Copy(images[i], page, spot.X, spot.Y);
                Bleed(page, spot, ref scratch);
            }
            return scratch;
        }, _ => { });
        for (int i = 0; i < files.Length; i++)
        {
            if (!readable[i])
            {
                Log.Error("could not read the picture " + files[i]);
                result.Failed++;
                continue;
            }
            PackedRect spot = placed[i + 1];
            if (spot.IsPlaced)
                result.pictures[Path.GetFullPath(files[i])] = (spot.Page, new Rectangle(spot.X, spot.Y, spot.Width, spot.Height));
            else
            {
                Log.Error("the picture " + files[i] + " is larger than an atlas page and is left to the drawn look");
                result.Failed++;
            }
            Raylib.UnloadImage(images[i]);
        }
        foreach (Image page in result.pages)
            MakeMipmaps(page);
        result.Elapsed = clock.Elapsed;
        return result;
    }

    public void Dispose()
    {
        foreach (Image page in pages)
            NativeMemory.Free(page.Data);
        pages.Clear();
    }

    static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    // A transparent page with room for its whole mipmap chain after it, as the texture upload expects
    // (every level down to 1 x 1, or the chain would be incomplete).
    static Image NewPage(int width, int height)
    {
        int levels = Levels(width, height);
        long bytes = 0;
        for (int level = 0; level < levels; level++)
            bytes += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        return new Image
        {
            Data = NativeMemory.AllocZeroed((nuint)bytes),
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    // Each level averages 2 x 2 pixels of the one above (the edge pixel repeats on odd sizes).
    static void MakeMipmaps(Image page)
    {
        byte* level = (byte*)page.Data;
        int width = page.Width, height = page.Height;
        for (int i = 1; i < page.Mipmaps; i++)
        {
            int w = Math.Max(1, width >> 1), h = Math.Max(1, height >> 1);
            byte* above = level, below = level + (long)width * height * 4;
            int aboveWidth = width, aboveHeight = height;
            Parallel.For(0, h, y =>
            {
                int y0 = Math.Min(2 * y, aboveHeight - 1), y1 = Math.Min(2 * y + 1, aboveHeight - 1);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, aboveWidth - 1), x1 = Math.Min(2 * x + 1, aboveWidth - 1);
                    byte* a = above + ((long)y0 * aboveWidth + x0) * 4, b = above + ((long)y0 * aboveWidth + x1) * 4;
                    byte* c = above + ((long)y1 * aboveWidth + x0) * 4, d = above + ((long)y1 * aboveWidth + x1) * 4;
                    byte* to = below + ((long)y * w + x) * 4;
                    for (int k = 0; k < 4; k++)
                        to[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                }
            });
            level = below;
            width = w;
            height = h;
        }
    }

    static void Copy(Image source, Image page, int x, int y)
    {
        byte* from = (byte*)source.Data, to = (byte*)page.Data;
        int row = source.Width * 4;
        for (int line = 0; line < source.Height; line++)
            Buffer.MemoryCopy(from + line * row, to + ((long)(y + line) * page.Width + x) * 4, row, row);
    }

    static void Fill(Image page, PackedRect spot, uint rgba)
    {
        uint* pixels = (uint*)page.Data;
        for (int line = 0; line < spot.Height; line++)
            for (int column = 0; column < spot.Width; column++)
                pixels[(long)(spot.Y + line) * page.Width + spot.X + column] = rgba;
    }

    // Gives each fully transparent pixel in and round a picture that touches a coloured one the average
    // colour of its coloured neighbours (alpha stays 0), one ring of pixels per pass, reaching out into
    // the padding so that pictures which fill their square fade at the edge to their own colour too.
    static void Bleed(Image page, PackedRect spot, ref byte[] scratch)
    {
        int x0 = Math.Max(0, spot.X - BleedPasses), y0 = Math.Max(0, spot.Y - BleedPasses);
        int x1 = Math.Min(page.Width, spot.X + spot.Width + BleedPasses), y1 = Math.Min(page.Height, spot.Y + spot.Height + BleedPasses);
        int width = x1 - x0, height = y1 - y0, count = width * height;
        byte* pixels = (byte*)page.Data;
        if (scratch.Length < count)
            scratch = new byte[count];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                scratch[y * width + x] = pixels[((long)(y0 + y) * page.Width + x0 + x) * 4 + 3] != 0 ? (byte)1 : (byte)0;
        for (int pass = 1; pass <= BleedPasses; pass++)
        {
            byte mark = (byte)(pass + 1);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    if (scratch[y * width + x] != 0)
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                        for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                        {
                            byte state = scratch[ny * width + nx];
                            // Only what was coloured before this pass counts, so each pass grows one ring.
                            if (state == 0 || state == mark)
                                continue;
                            byte* neighbour = pixels + ((long)(y0 + ny) * page.Width + x0 + nx) * 4;
                            r += neighbour[0];
                            g += neighbour[1];
                            b += neighbour[2];
                            n++;
                        }
                    if (n == 0)
                        continue;
                    byte* pixel = pixels + ((long)(y0 + y) * page.Width + x0 + x) * 4;
                    pixel[0] = (byte)(r / n);
                    pixel[1] = (byte)(g / n);
                    pixel[2] = (byte)(b / n);
                    scratch[y * width + x] = mark;
                }
        }
    }
}
