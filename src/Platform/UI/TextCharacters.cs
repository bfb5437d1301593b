namespace Wardex.Platform;

/// <summary>Character classes the text layout needs.</summary>
public static class TextCharacters
{
    /// <summary>Full-width characters: CJK ideographs, kana, hangul, full-width forms and punctuation.</summary>
    public static bool IsWide(int c) =>
        c >= 0x1100 && (c <= 0x115F
            || (c >= 0x2E80 && c <= 0xA4CF)
            || (c >= 0xAC00 && c <= 0xD7A3)
            || (c >= 0xF900 && c <= 0xFAFF)
            || (c >= 0xFE30 && c <= 0xFE4F)
            || (c >= 0xFF00 && c <= 0xFF60)
            || (c >= 0xFFE0 && c <= 0xFFE6)
            || (c >= 0x20000 && c <= 0x3FFFD));

    /// <summary>A line may break before and after a wide character, as CJK text has no spaces.</summary>
    public static bool BreaksAround(int c) => IsWide(c);

    /// <summary>Hangul syllables and both sets of letters (the conjoining ones and the compatibility ones typed alone).</summary>
    public static bool IsHangul(int c) =>
        (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0x1100 && c <= 0x11FF) || (c >= 0x3130 && c <= 0x318F);

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;
}
