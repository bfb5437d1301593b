/*
 * Checks how FontCache.Split shares characters out among the font files, and holds the result
 * against the real fonts in the content folder that FontContent.Root finds. Some tests give Split
 * an invented answer to which files are present, others ask the disk. Lacking and AtlasAdvances
 * load glyphs through raylib, to find missing ones and to compare advances with
 * FontFileMeasurer's. The last test reads the window's source text instead, looking for calls that
 * use raylib's built-in font.
 */
using System.Text;
using Raylib_cs;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>Which font file draws which character, and that the chosen file really has the glyphs the texts need.</summary>
public sealed partial class FontCacheTests
{
    [Theory]
    [InlineData('A', FontCache.LatinFontFile)]
    [InlineData('é', FontCache.LatinFontFile)]
    [InlineData('Ж', FontCache.LatinFontFile)]
    [InlineData('中', FontCache.CjkFontFile)]
    [InlineData('語', FontCache.CjkFontFile)]
    [InlineData(0x3042, FontCache.CjkFontFile)] // あ
    [InlineData(0xD55C, FontCache.HangulFontFile)] // 한, a syllable
    [InlineData(0xAC00, FontCache.HangulFontFile)] // first syllable
    [InlineData(0xD7A3, FontCache.HangulFontFile)] // last syllable
    [InlineData(0x1100, FontCache.HangulFontFile)] // a leading consonant
    [InlineData(0x11A8, FontCache.HangulFontFile)] // a trailing consonant
    [InlineData(0x3131, FontCache.HangulFontFile)] // ㄱ typed alone
    [InlineData(0x318E, FontCache.HangulFontFile)]
    public void Each_character_goes_to_the_file_that_draws_its_script(int codepoint, string file)
    {
        Assert.Equal(file, FileOf(codepoint, _ => true));
    }

    /// <summary>
    /// With the Korean file reported absent, syllables and letters typed alone go to the CJK file,
    /// but the trailing consonant 0x11A8 goes to the Latin one. The last two rows show that other
    /// scripts are not moved.
    /// </summary>
    [Theory]
    [InlineData(0xD55C, FontCache.CjkFontFile)]
    [InlineData(0x3131, FontCache.CjkFontFile)]
    [InlineData(0x11A8, FontCache.LatinFontFile)]
    [InlineData('中', FontCache.CjkFontFile)]
    [InlineData('A', FontCache.LatinFontFile)]
    public void Without_the_korean_file_hangul_falls_back_as_before(int codepoint, string file)
    {
        Assert.Equal(file, FileOf(codepoint, f => f != FontCache.HangulFontFile));
    }

    [Fact]
    public void Files_are_listed_once_with_their_characters_in_order_and_unused_ones_left_out()
    {
        // The Korean file is listed first although 'b' comes first in the input, and the CJK file,
        // with nothing to draw, has no entry. Within a file the input order stays: 'b' before 'a',
        // not sorted.
        var split = FontCache.Split(['b', '한', 'a', '국'], _ => true);

        Assert.Equal([FontCache.HangulFontFile, FontCache.LatinFontFile], split.Select(s => s.File));
        Assert.Equal(['한', '국'], split[0].Codepoints);
        Assert.Equal(['b', 'a'], split[1].Codepoints);
    }

    [Fact]
    public void Every_character_of_the_texts_has_a_glyph_in_the_file_it_is_drawn_from()
    {
        string content = FontContent.Root();
        // The set keeps each character once, however many texts use it. Values below 32 are
        // control characters such as line breaks, which need no glyph.
        var characters = new SortedSet<int>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(content, "Localization")))
            foreach (Rune rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value >= 32)
                    characters.Add(rune.Value);
        // Proves that Korean text was really read; otherwise an empty or wrong folder would let
        // the test pass with nothing to check.
        Assert.Contains(0xD55C, characters);

        // Misses are gathered across all files before the assertion, so one failure names every
        // character to look into.
        var missing = new List<string>();
        foreach (var (file, codepoints) in FontCache.Split(characters, f => File.Exists(Path.Combine(content, f))))
            foreach (int c in Lacking(Path.Combine(content, file), codepoints))
                missing.Add($"U+{c:X4} '{char.ConvertFromUtf32(c)}' from {file}");

        Assert.Empty(missing);
    }

    [Fact]
    public void The_headless_measure_is_the_advance_the_window_reads_from_its_atlas()
    {
        string content = FontContent.Root();
        // The ellipsis and two single Korean letters are added by hand, so that they are measured
        // whether or not the texts below contain them.
        var characters = new SortedSet<int> { Label.Ellipsis, 0x3131, 0x11A8 };
        foreach (Rune rune in File.ReadAllText(Path.Combine(content, "Localization", "english_csv")).EnumerateRunes())
            if (rune.Value >= 32)
                characters.Add(rune.Value);
        foreach (Rune rune in "Português Bahasa Indonesia 简体中文 日本語 한국어 Русский Türkçe".EnumerateRunes())
            characters.Add(rune.Value);
        FontFileMeasurer measurer = FontFileMeasurer.Load(content);

        var wrong = new List<string>();
        // Both sides must use MeasuringAtlasSize: raylib gives advances in whole pixels, so the
        // rounding depends on the size the glyphs are loaded at. Unit times that size has to give
        // the same whole number, with no tolerance.
        foreach (var (file, codepoints) in FontCache.Split(characters, f => File.Exists(Path.Combine(content, f))))
            foreach (var (c, advance) in AtlasAdvances(Path.Combine(content, file), codepoints, FontFileMeasurer.MeasuringAtlasSize))
                if (measurer.Unit(c) * FontFileMeasurer.MeasuringAtlasSize != advance)
                    wrong.Add($"U+{c:X4} from {file}: {measurer.Unit(c) * FontFileMeasurer.MeasuringAtlasSize} measured, {advance} in the atlas");

        Assert.Empty(wrong);
        // Guards against advances that agree but are useless: if all were zero or equal, W would
        // not be wider than i.
        Assert.True(measurer.Advance('W', 20) > measurer.Advance('i', 20));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_its_name()
    {
        // Eight bytes are too few to hold a font. The parser must report this as
        // InvalidDataException, not as an index error, and name the file it was given.
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeAdvances.Parse(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 }, "broken.ttf"));
        Assert.Contains("broken.ttf", error.Message);
    }

    static unsafe List<(int, float)> AtlasAdvances(string path, int[] codepoints, int size)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        // The arrays are pinned only for the call. The glyphs it returns lie in raylib's own
        // memory, outside the garbage collector's reach, so they stay readable after the block and
        // must be released by hand.
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, "could not read " + path);
        var advances = new List<(int, float)>();
        for (int i = 0; i < codepoints.Length; i++)
            advances.Add((glyphs[i].Value, glyphs[i].AdvanceX));
        // The advances are copied into the list first, because the glyph pointer is dead after
        // this call. The count must be the one the glyphs were loaded with.
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return advances;
    }

    /// <summary>
    /// Assert.Single also proves that one character lands in exactly one file.
    /// </summary>
    static string FileOf(int codepoint, Func<string, bool> isPresent) =>
        Assert.Single(FontCache.Split([codepoint], isPresent)).File;

    // The characters the font file has no glyph for: the rasteriser gives those no advance.
    static unsafe List<int> Lacking(string path, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        var lacking = new List<int>();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, 16, c, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, "could not read " + path);
        // An advance of zero or less counts as no glyph, measured at a size of 16 pixels.
        for (int i = 0; i < codepoints.Length; i++)
            if (glyphs[i].AdvanceX <= 0)
                lacking.Add(glyphs[i].Value);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return lacking;
    }

    // The window library's own bitmap font is drawn by these calls (DrawTextEx and DrawTextCodepoints take
    // the font they are given); the window's texts all go through the interface font instead.
    [Fact]
    public void No_window_code_draws_or_measures_text_in_the_built_in_font()
    {
        // Climbs from the test's build folder until a parent holds src/Desktop/ContactSheet.cs.
        // That file serves as the landmark, so renaming or moving it makes the NotNull check below
        // fail.
        string? sources = null;
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null && sources == null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "src", "Desktop", "ContactSheet.cs")))
                sources = Path.Combine(dir.FullName, "src", "Desktop");
        Assert.NotNull(sources);
        var uses = new List<string>();
        foreach (string file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj may hold generated C# files, which are not the window's own
            // code.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            string[] lines = File.ReadAllLines(file);
            // Lines are matched one at a time as plain text, so a call named in a comment counts
            // too. The index starts at 0, hence the + 1 in the reported line number.
            for (int i = 0; i < lines.Length; i++)
                if (BuiltInFontCall().IsMatch(lines[i]))
                    uses.Add(Path.GetFileName(file) + ":" + (i + 1) + ": " + lines[i].Trim());
        }

        Assert.Empty(uses);
    }

    /// <summary>
    /// The bracket must follow the name, with only white space between, so DrawText( is caught
    /// while DrawTextEx( is not. The word boundary lets Raylib.DrawText( match but not a longer
    /// name that merely ends in DrawText.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"\b(DrawText|MeasureText|GetFontDefault|DrawFPS|MeasureTextEx\s*\(\s*Raylib\.GetFontDefault)\s*\(")]
    private static partial System.Text.RegularExpressions.Regex BuiltInFontCall();
}
