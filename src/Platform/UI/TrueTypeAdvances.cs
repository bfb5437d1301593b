using System.Buffers.Binary;

namespace Wardex.Platform;

/// <summary>
/// The horizontal advances of one TrueType font file, read from its character map and metrics tables,
/// without rasterising anything: enough to measure text as the window's font atlas draws it.
/// Advances are in font units; <see cref="PixelHeightUnits"/> is the height the rasteriser scales
/// a pixel size to (ascender minus descender).
/// </summary>
public sealed class TrueTypeAdvances
{
    readonly Dictionary<int, int> glyphOf = new();
    readonly ushort[] advances;

    TrueTypeAdvances(ushort[] advances, int pixelHeightUnits)
    {
        this.advances = advances;
        PixelHeightUnits = pixelHeightUnits;
    }

    public int PixelHeightUnits { get; }

    /// <summary>True when the file maps the character to a glyph of its own.</summary>
    public bool Covers(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>The character's advance in font units (the missing-glyph's for a character the file lacks).</summary>
    public int Advance(int codepoint)
    {
        int glyph = glyphOf.GetValueOrDefault(codepoint);
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> for a file that is not a usable TrueType font.</summary>
    public static TrueTypeAdvances Read(string path) => Parse(File.ReadAllBytes(path), path);

    public static TrueTypeAdvances Parse(ReadOnlySpan<byte> data, string name)
    {
        try
        {
            int tables = U16(data, 4);
            int hhea = -1, hmtx = -1, cmap = -1;
            for (int t = 0; t < tables; t++)
            {
                int record = 12 + 16 * t;
                int offset = (int)U32(data, record + 8);
                switch (System.Text.Encoding.ASCII.GetString(data.Slice(record, 4)))
                {
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }
            if (hhea < 0 || hmtx < 0 || cmap < 0)
                throw new InvalidDataException(name + " has no hhea, hmtx or cmap table");
            int ascender = S16(data, hhea + 4), descender = S16(data, hhea + 6);
            int metrics = U16(data, hhea + 34);
            if (metrics == 0 || ascender - descender <= 0)
                throw new InvalidDataException(name + " has no horizontal metrics");
            var advances = new ushort[metrics];
            for (int g = 0; g < metrics; g++)
                advances[g] = (ushort)U16(data, hmtx + 4 * g);
            var font = new TrueTypeAdvances(advances, ascender - descender);
            font.ReadCharacterMap(data, cmap, name);
            return font;
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException(name + " ends inside its tables");
        }
    }

    // Takes the Unicode map: the full-repertoire one (format 12) when present, else the basic-plane one (format 4).
    void ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, string name)
    {
        int count = U16(data, cmap + 2);
        int basic = -1, full = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            int sub = cmap + (int)U32(data, record + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            int format = U16(data, sub);
            if (format == 12)
                full = sub;
            else if (format == 4 && basic < 0)
                basic = sub;
        }
        if (full >= 0)
            ReadFormat12(data, full);
        else if (basic >= 0)
            ReadFormat4(data, basic);
        else
            throw new InvalidDataException(name + " has no Unicode character map");
    }

    void ReadFormat4(ReadOnlySpan<byte> data, int sub)
    {
        int segments = U16(data, sub + 6) / 2;
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            int delta = S16(data, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(data, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(data, rangeAt + range + 2 * (c - start));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    glyphOf[c] = glyph;
            }
        }
    }

    void ReadFormat12(ReadOnlySpan<byte> data, int sub)
    {
        long groups = U32(data, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int record = sub + 16 + (int)(12 * g);
            long start = U32(data, record), end = U32(data, record + 4), glyph = U32(data, record + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0)
                    glyphOf[(int)c] = (int)(glyph + (c - start));
        }
    }

    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    static int S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));

    static long U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
