using System.IO.MemoryMappedFiles;
using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// The interface font: DejaVu Sans for Latin, Greek, Cyrillic and symbols, Droid Sans Fallback for
/// Chinese and Japanese and Nanum Gothic for Korean (the fallback font has almost no Hangul), merged into
/// one atlas per size, with only the characters the game can show: ASCII, Latin-1, every character of the
/// text tables and of the texts the game hands over at start-up (its name pools). A character met later
/// (a typed or received name) is added and the atlases are made again before the next frame. Also the
/// measurer the interface lays text out with.
/// </summary>
public sealed class FontCache : ITextMeasurer, IDisposable
{
    public const string LatinFontFile = FontFileMeasurer.LatinFontFile;
    public const string CjkFontFile = FontFileMeasurer.CjkFontFile;
    public const string HangulFontFile = FontFileMeasurer.HangulFontFile;
    // Each glyph is packed with this many empty texels round it.
    internal const int Padding = 2;

    /// <summary>
    /// How much of its empty margin a glyph's quad takes along: one texel. The bilinear filter of a pixel whose
    /// centre falls further out reads only empty texels of the margin (drawn, it would leave the pixel as it was),
    /// so the quad leaves that band out: the software renderer shades each quad's pixels, and a small letter's
    /// margin was about half of them.
    /// </summary>
    internal const int DrawnMargin = 1;
    static readonly int[] Sizes = [18, 36, FontFileMeasurer.MeasuringAtlasSize];

    // A character is drawn from the first present file that covers it, so the narrower faces come
    // first and Latin takes the rest. Without an optional file its characters fall through to the next
    // face, which draws what it can.
    static readonly FontFace[] Faces =
    [
        new(HangulFontFile, TextCharacters.IsHangul, Required: false),
        new(CjkFontFile, TextCharacters.IsWide, Required: true),
        new(LatinFontFile, _ => true, Required: true),
    ];

    readonly record struct FontFace(string File, Func<int, bool> Covers, bool Required);

    readonly string contentRoot;
    readonly HashSet<string> reportedMissing = new();
    readonly SortedSet<int> codepoints = new();
    readonly HashSet<int> pending = new();
    readonly Dictionary<int, float> advances = new();
    Font[] fonts = [];
    bool[] whitePatches = [];
    PlatePatch?[] platePatches = [];
    float fallbackAdvance = 0.5f;
    bool loaded;

    /// <param name="texts">Texts besides the text tables whose characters the atlases hold from the start.</param>
    public FontCache(string contentRoot, IReadOnlyList<string> texts)
    {
        this.contentRoot = contentRoot;
        for (int c = 32; c < 127; c++)
            codepoints.Add(c);
        for (int c = 160; c < 256; c++)
            codepoints.Add(c);
        codepoints.Add(Label.Ellipsis);
        foreach (int c in "•×÷–—‘’“”€→←↑↓✓")
            codepoints.Add(c);
        AddTextsOf(Path.Combine(contentRoot, "Localization"));
        AddAll(texts);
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

    /// <summary>
    /// The atlas to draw a text of that on-screen size with: the smallest at least as large, else the largest;
    /// false when the interface fonts could not be loaded (then no text is drawn).
    /// </summary>
    public bool TryFontFor(float pixelSize, out Font font)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize * 0.95f)
            {
                font = fonts[i];
                return true;
            }
        font = fonts.Length > 0 ? fonts[^1] : default;
        return fonts.Length > 0;
    }

    /// <summary>The width of a plain text (no rich-text tags) at that pixel size.</summary>
    public float Measure(string text, float pixelSize)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
            width += Advance(CodepointAt(text, ref i), pixelSize);
        return width;
    }

    readonly List<int> plainText = new();

    /// <summary>Draws a plain text (no rich-text tags) with its top left corner at a screen position.</summary>
    public void Draw(string text, Vector2 position, float pixelSize, Color colour)
    {
        plainText.Clear();
        for (int i = 0; i < text.Length; i++)
            plainText.Add(CodepointAt(text, ref i));
        Require(text);
        Draw(plainText, 0, plainText.Count, position, pixelSize, colour);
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

    /// <summary>
    /// Splits the characters among the font files (paths relative to the content folder) that draw them,
    /// given which files are present; files left with no characters are not listed.
    /// </summary>
    public static List<(string File, int[] Codepoints)> Split(IEnumerable<int> codepoints, Func<string, bool> isPresent)
    {
        FontFace[] present = Array.FindAll(Faces, f => isPresent(f.File));
        var shares = new List<int>[present.Length];
        foreach (int c in codepoints)
        {
            int face = Array.FindIndex(present, f => f.Covers(c));
            if (face >= 0)
                (shares[face] ??= new List<int>()).Add(c);
        }
        var split = new List<(string, int[])>(present.Length);
        for (int i = 0; i < present.Length; i++)
            if (shares[i] != null)
                split.Add((present[i].File, [.. shares[i]]));
        return split;
    }

    void Load()
    {
        Unload();
        bool Present(string file) => File.Exists(Path.Combine(contentRoot, file));
        if (Array.Exists(Faces, f => f.Required && !Present(f.File)))
        {
            Log.Error("the interface fonts are missing under " + Path.Combine(contentRoot, "fonts") + "; no text can be drawn until they are put back");
            advances.Clear();
            fonts = [];
            return;
        }
        foreach (FontFace face in Faces)
            if (!Present(face.File) && reportedMissing.Add(face.File))
                Log.Warning("the font " + Path.Combine(contentRoot, face.File) + " is missing; its characters are drawn from the other fonts");
        int[] list = [.. codepoints];
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var made = new Font[Sizes.Length];
        var white = new bool[Sizes.Length];
        var plates = new PlatePatch?[Sizes.Length];
        var parts = new List<FontShare>();
        try
        {
            foreach (var (file, share) in Split(list, Present))
                if (FontShare.Open(Path.Combine(contentRoot, file), share) is { } part)
                    parts.Add(part);
            for (int i = 0; i < Sizes.Length; i++)
            {
                made[i] = Merge(Sizes[i], parts, out white[i], out plates[i]);
                Raylib.SetTextureFilter(made[i].Texture, TextureFilter.Bilinear);
            }
        }
        finally
        {
            foreach (FontShare part in parts)
                part.Dispose();
        }
        fonts = made;
        whitePatches = white;
        platePatches = plates;
        loaded = true;
        ReadAdvances(made[^1], list);
        Log.Info("Interface font ready: " + list.Length + " characters at " + Sizes.Length + " sizes in "
            + (int)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds + " ms");
    }

    // Rasterises each file's share of the characters and packs all the glyphs into one atlas, so a text
    // mixing Latin, Chinese and Korean draws in one call with one font.
    static unsafe Font Merge(int size, List<FontShare> parts, out bool whitePatch, out PlatePatch? platePatch)
    {
        int room = 0;
        foreach (FontShare part in parts)
            room += part.Codepoints.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(room * sizeof(GlyphInfo)));
        int count = 0;
        foreach (FontShare part in parts)
        {
            GlyphInfo* share = part.Rasterise(size);
            if (share == null)
                continue;
            Buffer.MemoryCopy(share, glyphs + count, (room - count) * sizeof(GlyphInfo), part.Codepoints.Length * sizeof(GlyphInfo));
            count += part.Codepoints.Length;
            Raylib.MemFree(share);
        }
        Rectangle* recs = null;
        Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        platePatch = AddPlatePatch(atlas, recs, count);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = DrawnMargin,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        whitePatch = HasWhitePatch(atlas);
        Raylib.UnloadImage(atlas);
        LookUpOrder(glyphs, recs, count);
        return font;
    }

    /// <summary>
    /// Puts the glyphs (each with its place on the atlas, which stays as packed) in the order raylib's glyph look-up
    /// should meet them: it reads the list from the start for each character drawn or measured, and the files'
    /// shares list the Korean and Chinese characters first. Lower-case letters and the space come first, then the
    /// rest by code point.
    /// </summary>
    internal static unsafe void LookUpOrder(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        var order = new int[count];
        var keys = new long[count];
        for (int i = 0; i < count; i++)
        {
            int c = glyphs[i].Value;
            order[i] = i;
            keys[i] = (c is >= 'a' and <= 'z' || c == ' ' ? 0 : 1L << 32) + c;
        }
        Array.Sort(keys, order);
        var sortedGlyphs = new GlyphInfo[count];
        var sortedRecs = new Rectangle[count];
        for (int i = 0; i < count; i++)
        {
            sortedGlyphs[i] = glyphs[order[i]];
            sortedRecs[i] = recs[order[i]];
        }
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = sortedGlyphs[i];
            recs[i] = sortedRecs[i];
        }
    }

    /// <summary>
    /// Where the atlas of <paramref name="font"/> holds a plain white patch (raylib packs a 3×3 one into the
    /// bottom-right corner of each atlas), so that boxes drawn under texts can come from the same texture as
    /// the letters; false when it does not.
    /// </summary>
    public bool TryWhitePatch(Font font, out Rectangle source)
    {
        if (AtlasOf(font) is int i && whitePatches[i])
        {
            // The middle of the patch: filtering at its edges reads only the patch.
            source = new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1);
            return true;
        }
        source = default;
        return false;
    }

    // Which of the sizes' atlases the font draws from.
    int? AtlasOf(Font font)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].Texture.Id == font.Texture.Id)
                return i;
        return null;
    }

    /// <summary>Where the atlas of <paramref name="font"/> holds the patch the world labels' plates are drawn
    /// from; false when there was no room for it.</summary>
    internal bool TryPlatePatch(Font font, out PlatePatch patch)
    {
        if (AtlasOf(font) is int i && platePatches[i] is { } found)
        {
            patch = found;
            return true;
        }
        patch = default;
        return false;
    }

    // Paints the plates' patch where no glyph (nor the white patch in the bottom-right corner) reads.
    internal static unsafe PlatePatch? AddPlatePatch(Raylib_cs.Image atlas, Rectangle* recs, int count)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null)
            return null;
        var taken = new Rectangle[count + 1];
        for (int i = 0; i < count; i++)
            taken[i] = recs[i];
        taken[count] = new Rectangle(atlas.Width - WhitePatchSize, atlas.Height - WhitePatchSize, WhitePatchSize, WhitePatchSize);
        if (!PlatePatch.TryPlace(atlas.Width, atlas.Height, taken, Padding, out PlatePatch patch))
            return null;
        patch.Paint((byte*)atlas.Data, atlas.Width);
        return patch;
    }

    // raylib packs a square of white texels this wide into the bottom-right corner of its font atlas.
    const int WhitePatchSize = 3;

    internal static unsafe bool HasWhitePatch(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Width < WhitePatchSize || atlas.Height < WhitePatchSize || atlas.Data == null)
            return false;
        var pixels = (byte*)atlas.Data;
        for (int y = atlas.Height - WhitePatchSize; y < atlas.Height; y++)
            for (int x = atlas.Width - WhitePatchSize; x < atlas.Width; x++)
                if (pixels[(y * atlas.Width + x) * 2] != 255 || pixels[(y * atlas.Width + x) * 2 + 1] != 255)
                    return false;
        return true;
    }

    // A font file mapped into memory with the characters to take from it. Mapped rather than read, as
    // only the few glyphs the game shows are touched of files several megabytes long.
    sealed unsafe class FontShare : IDisposable
    {
        readonly MemoryMappedFile file;
        readonly MemoryMappedViewAccessor view;
        readonly byte* data;
        readonly int length;

        public int[] Codepoints { get; }

        FontShare(MemoryMappedFile file, MemoryMappedViewAccessor view, int length, int[] codepoints)
        {
            this.file = file;
            this.view = view;
            this.length = length;
            Codepoints = codepoints;
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            data = start + view.PointerOffset;
        }

        /// <summary>The file mapped, or null (logged) when it cannot be read.</summary>
        public static FontShare? Open(string path, int[] codepoints)
        {
            MemoryMappedFile? file = null;
            try
            {
                long length = new FileInfo(path).Length;
                if (length == 0 || length > int.MaxValue)
                    throw new IOException("not a font file (" + length + " bytes)");
                file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
                return new FontShare(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length, codepoints);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file?.Dispose();
                Log.Warning("could not read the font " + path + ": " + e.Message);
                return null;
            }
        }

        public GlyphInfo* Rasterise(int size)
        {
            fixed (int* c = Codepoints)
                return Raylib.LoadFontData(data, length, size, c, Codepoints.Length, FontType.Default);
        }

        public void Dispose()
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            file.Dispose();
        }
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
        if (!TryFontFor(pixelSize, out Font font))
            return;
        ReadOnlySpan<int> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).Slice(start, count);
        fixed (int* p = span)
            Raylib.DrawTextCodepoints(font, p, count, position, pixelSize, 0, colour);
    }
}
