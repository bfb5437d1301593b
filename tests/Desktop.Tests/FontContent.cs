using Raylib_cs;

namespace Wardex.Desktop.Tests;

/// <summary>The repository's content folder, found above the tests' build folder by the interface font in it, and
/// raylib's own atlas of that font, built as the window builds it.</summary>
internal static class FontContent
{
    public static string Root()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, FontCache.LatinFontFile)))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content folder with the fonts above " + AppContext.BaseDirectory);
    }

    /// <summary>What a test does with an atlas: its image, and where each of its glyphs was packed.</summary>
    public unsafe delegate void AtlasCheck(Image atlas, Rectangle* packed, int count);

    /// <summary>Packs the interface font's glyphs for the code points at the size and padding into raylib's atlas,
    /// hands it to the check and frees it after.</summary>
    public static unsafe void WithAtlas(int[] codepoints, int size, int padding, AtlasCheck check)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Root(), FontCache.LatinFontFile));
        fixed (byte* data = bytes)
        fixed (int* chars = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, bytes.Length, size, chars, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
            try
            {
                check(atlas, recs, codepoints.Length);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                Raylib.MemFree(recs);
            }
        }
    }
}
