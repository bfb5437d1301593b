using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// The interface font: DejaVu Sans for Latin, Greek, Cyrillic and symbols and Droid Sans Fallback for
/// CJK, merged into one atlas per size, with only the characters the game can show: ASCII, Latin-1,
/// every character of the text tables and of the name pools, gathered at start-up. A character met later
/// (a typed or received name) is added and the atlases are made again before the next frame. Also the
/// measurer the interface lays text out with.
/// </summary>
public sealed class FontCache : ITextMeasurer, IDisposable
{
    public const string LatinFontFile = "fonts/DejaVuSans.ttf";
    public const string CjkFontFile = "fonts/DroidSansFallbackFull.ttf";
    const int Padding = 2;
    static readonly int[] Sizes = [18, 36, 64];

    readonly string latinPath;
    readonly string cjkPath;
    readonly SortedSet<int> codepoints = new();
    readonly HashSet<int> pending = new();
    readonly Dictionary<int, float> advances = new();
    Font[] fonts = [];
    float fallbackAdvance = 0.5f;
    bool loaded;

    public FontCache(string contentRoot)
    {
        latinPath = Path.Combine(contentRoot, LatinFontFile);
        cjkPath = Path.Combine(contentRoot, CjkFontFile);
        for (int c = 32; c < 127; c++)
            codepoints.Add(c);
        for (int c = 160; c < 256; c++)
            codepoints.Add(c);
        codepoints.Add(Label.Ellipsis);
        foreach (int c in "•×÷–—‘’“”€→←↑↓✓")
            codepoints.Add(c);
        AddTextsOf(Path.Combine(contentRoot, "Localization"));
        AddText(PlayerProfile.RandomNameBase);
        AddAll(PersonContainer.MaleNamePool);
        AddAll(PersonContainer.FemaleNamePool);
        AddAll(PersonContainer.SurnamePool);
        Load();
    }

    public bool IsLoaded => loaded;

    public int CodepointCount => codepoints.Count;

    /// <summary>Pen advance of a character at that size (the measure labels are laid out with).</summary>
    public float Advance(int codepoint, float size)
    {
        if (advances.TryGetValue(codepoint, out float unit))
            return unit * size;
        if (codepoint >= 32 && !pending.Contains(codepoint))
            pending.Add(codepoint);
        return (TextCharacters.IsWide(codepoint) ? 1f : fallbackAdvance) * size;
    }

    public float LineHeight(float size) => size * 1.25f;

    /// <summary>Makes sure the atlases will hold every character of the text (added before the next frame).</summary>
    public void Require(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = CodepointAt(text, ref i);
            if (c >= 32 && !advances.ContainsKey(c))
                pending.Add(c);
        }
    }

    // The character at i, a surrogate pair read as one (i then moves onto its second half).
    static int CodepointAt(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(text[i], text[++i]);
        return text[i];
    }

    /// <summary>The atlas to draw a text of that on-screen size with: the smallest at least as large, else the largest.</summary>
    public Font FontFor(float pixelSize)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize * 0.95f)
                return fonts[i];
        return fonts.Length > 0 ? fonts[^1] : Raylib.GetFontDefault();
    }

    /// <summary>Adds the characters met since the last frame and makes the atlases again (between frames only).</summary>
    public bool RefreshIfNeeded()
    {
        if (pending.Count == 0)
            return false;
        foreach (int c in pending)
            codepoints.Add(c);
        pending.Clear();
        Load();
        return true;
    }

    public void Dispose()
    {
        Unload();
        GC.SuppressFinalize(this);
    }

    void Load()
    {
        Unload();
        if (!File.Exists(latinPath) || !File.Exists(cjkPath))
        {
            Log.Error("the interface fonts are missing under " + Path.GetDirectoryName(latinPath) + "; text uses the built-in font");
            LoadDefaultMetrics();
            return;
        }
        int[] list = [.. codepoints];
        var latin = new List<int>(list.Length);
        var cjk = new List<int>();
        foreach (int c in list)
            (TextCharacters.IsWide(c) ? cjk : latin).Add(c);
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        byte[] latinData = File.ReadAllBytes(latinPath);
        byte[] cjkData = File.ReadAllBytes(cjkPath);
        var made = new Font[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            made[i] = Merge(Sizes[i], latinData, [.. latin], cjkData, [.. cjk]);
            Raylib.SetTextureFilter(made[i].Texture, TextureFilter.Bilinear);
        }
        fonts = made;
        loaded = true;
        ReadAdvances(made[^1], list);
        Log.Info("Interface font ready: " + list.Length + " characters at " + Sizes.Length + " sizes in "
            + (int)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds + " ms");
    }

    // Rasterises each file's share of the characters and packs all the glyphs into one atlas, so a text
    // mixing Latin and Chinese draws in one call with one font.
    static unsafe Font Merge(int size, byte[] latinData, int[] latin, byte[] cjkData, int[] cjk)
    {
        GlyphInfo* a = Rasterise(latinData, size, latin);
        GlyphInfo* b = Rasterise(cjkData, size, cjk);
        int count = (a != null ? latin.Length : 0) + (b != null ? cjk.Length : 0);
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        int n = 0;
        if (a != null)
        {
            Buffer.MemoryCopy(a, glyphs, count * sizeof(GlyphInfo), latin.Length * sizeof(GlyphInfo));
            n = latin.Length;
            Raylib.MemFree(a);
        }
        if (b != null)
        {
            Buffer.MemoryCopy(b, glyphs + n, (count - n) * sizeof(GlyphInfo), cjk.Length * sizeof(GlyphInfo));
            Raylib.MemFree(b);
        }
        Rectangle* recs = null;
        Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    static unsafe GlyphInfo* Rasterise(byte[] data, int size, int[] list)
    {
        if (list.Length == 0)
            return null;
        fixed (byte* d = data)
        fixed (int* c = list)
            return Raylib.LoadFontData(d, data.Length, size, c, list.Length, FontType.Default);
    }

    unsafe void ReadAdvances(Font font, int[] list)
    {
        advances.Clear();
        float scale = 1f / font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            advances[glyph.Value] = advance * scale;
        }
        // Characters the font lacks draw as its fallback glyph; measure them the same way.
        foreach (int c in list)
            if (!advances.ContainsKey(c))
                advances[c] = advances.TryGetValue('?', out float q) ? q : 0.5f;
        fallbackAdvance = advances.TryGetValue('?', out float unknown) ? unknown : 0.5f;
    }

    void LoadDefaultMetrics()
    {
        Font font = Raylib.GetFontDefault();
        int[] list = [.. codepoints];
        fonts = [];
        ReadAdvances(font, list);
    }

    void Unload()
    {
        if (loaded)
            foreach (Font f in fonts)
                Raylib.UnloadFont(f);
        fonts = [];
        loaded = false;
    }

    void AddTextsOf(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.EnumerateFiles(folder))
        {
            try
            {
                AddText(File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("could not read " + file + " for the font's characters: " + e.Message);
            }
        }
    }

    void AddAll(IReadOnlyList<string> texts)
    {
        for (int i = 0; i < texts.Count; i++)
            AddText(texts[i]);
    }

    void AddText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = CodepointAt(text, ref i);
            if (c >= 32)
                codepoints.Add(c);
        }
    }

    /// <summary>Draws codepoints [start, start + count) of the list at a screen position and pixel size.</summary>
    public unsafe void Draw(List<int> list, int start, int count, Vector2 position, float pixelSize, Color colour)
    {
        if (count <= 0 || start < 0 || start + count > list.Count)
            return;
        Font font = FontFor(pixelSize);
        ReadOnlySpan<int> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).Slice(start, count);
        fixed (int* p = span)
            Raylib.DrawTextCodepoints(font, p, count, position, pixelSize, 0, colour);
    }
}
