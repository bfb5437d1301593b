namespace Wardex.Platform;

/// <summary>
/// Measures text with the advances of the interface's font files, the way the window's font atlas does:
/// each character from the first file that draws it (Korean, then Chinese and Japanese, then Latin for the
/// rest), its advance scaled to the atlas's pixel height and cut to a whole pixel there, then scaled to the
/// size asked for. So a headless run lays text out exactly as wide as the window does.
/// </summary>
public sealed class FontFileMeasurer : ITextMeasurer
{
    public const string LatinFontFile = "fonts/DejaVuSans.ttf";
    public const string CjkFontFile = "fonts/DroidSansFallbackFull.ttf";
    public const string HangulFontFile = "fonts/NanumGothic.ttf";

    /// <summary>The pixel height of the atlas whose advances the window measures with.</summary>
    public const int MeasuringAtlasSize = 64;

    readonly (TrueTypeAdvances Font, Func<int, bool> Covers)[] faces;
    readonly Dictionary<int, float> units = new();

    FontFileMeasurer((TrueTypeAdvances, Func<int, bool>)[] faces)
    {
        this.faces = faces;
    }

    /// <summary>The font files under the content folder (the Korean one may be absent); throws when the others are missing or unreadable.</summary>
    public static FontFileMeasurer Load(string contentRoot)
    {
        var faces = new List<(TrueTypeAdvances, Func<int, bool>)>();
        string hangul = Path.Combine(contentRoot, HangulFontFile);
        if (File.Exists(hangul))
            faces.Add((TrueTypeAdvances.Read(hangul), TextCharacters.IsHangul));
        faces.Add((TrueTypeAdvances.Read(Path.Combine(contentRoot, CjkFontFile)), TextCharacters.IsWide));
        faces.Add((TrueTypeAdvances.Read(Path.Combine(contentRoot, LatinFontFile)), static _ => true));
        return new FontFileMeasurer([.. faces]);
    }

    public float Advance(int codepoint, float size) => Unit(codepoint) * size;

    public float LineHeight(float size) => size * 1.25f;

    /// <summary>A character's advance for a font size of 1.</summary>
    public float Unit(int codepoint)
    {
        if (units.TryGetValue(codepoint, out float unit))
            return unit;
        var (font, _) = Array.Find(faces, f => f.Covers(codepoint));
        int pixels = (int)(font.Advance(codepoint) * (MeasuringAtlasSize / (float)font.PixelHeightUnits));
        unit = pixels / (float)MeasuringAtlasSize;
        units[codepoint] = unit;
        return unit;
    }
}
