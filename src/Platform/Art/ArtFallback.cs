using System.Text;

namespace Wardex.Platform;

/// <summary>
/// The look of art the data does not describe, derived from the name alone so that the same name
/// always looks the same: the colour from a hash of the name, the shape from the family, the label
/// from the name's words.
/// </summary>
public static class ArtFallback
{
    // Words that name the art's role rather than what it shows.
    static readonly HashSet<string> noiseWords = new(StringComparer.OrdinalIgnoreCase)
    {
        "ui", "sprite", "outline", "icon", "front", "inside", "material", "mat", "mobile", "atlas",
    };

    public static ArtShape ShapeFor(ArtFamily family) => family switch
    {
        ArtFamily.Portrait => ArtShape.Face,
        ArtFamily.ItemTile => ArtShape.RoundedSquare,
        ArtFamily.RoomIcon => ArtShape.Hexagon,
        ArtFamily.PropIcon => ArtShape.RoundedSquare,
        ArtFamily.PaintSwatch => ArtShape.Swatch,
        ArtFamily.Medal => ArtShape.Medal,
        ArtFamily.Symptom => ArtShape.Diamond,
        ArtFamily.Splash => ArtShape.Banner,
        ArtFamily.Filth => ArtShape.Blob,
        ArtFamily.Material => ArtShape.Square,
        ArtFamily.Template => ArtShape.Square,
        ArtFamily.Particle => ArtShape.Star,
        _ => ArtShape.Circle,
    };

    /// <summary>A colour of pleasant saturation whose hue, saturation and brightness come from the name's hash.</summary>
    public static ArtColour ColourFor(string name)
    {
        uint hash = Hash(name);
        float hue = hash % 360;
        float saturation = 0.45f + (hash >> 9) % 25 / 100f;
        float value = 0.72f + (hash >> 17) % 18 / 100f;
        return ArtColour.FromHsv(hue, saturation, value);
    }

    /// <summary>
    /// A label of at most four characters: the initials of the name's words (camel case and separators
    /// both split words) followed by a trailing number, or a short word in capitals.
    /// </summary>
    public static string LabelFor(string name)
    {
        List<string> words = SplitWords(name);
        var kept = new List<string>();
        foreach (string word in words)
            if (!noiseWords.Contains(word))
                kept.Add(word);
        if (kept.Count == 0)
            kept = words;
        if (kept.Count == 0)
            return "?";

        string? number = null;
        if (kept.Count > 1 && IsNumber(kept[^1]))
        {
            number = TrimZeros(kept[^1]);
            kept.RemoveAt(kept.Count - 1);
        }
        var letters = new List<string>();
        foreach (string word in kept)
            if (!IsNumber(word))
                letters.Add(word);

        var label = new StringBuilder();
        if (letters.Count == 1 && number == null)
        {
            string word = letters[0];
            if (word.Length <= 3)
                return word.ToUpperInvariant();
            label.Append(char.ToUpperInvariant(word[0])).Append(char.ToLowerInvariant(word[1]));
            return label.ToString();
        }
        foreach (string word in letters)
        {
            if (label.Length >= 3)
                break;
            label.Append(char.ToUpperInvariant(word[0]));
        }
        if (letters.Count == 0)
            label.Append(TrimZeros(kept[0]));
        if (number != null)
            label.Append(number);
        string text = label.ToString();
        return text.Length > 4 ? text[..4] : text;
    }

    /// <summary>32-bit FNV-1a over the name's characters.</summary>
    public static uint Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        // Spread the low bits, which the hue reads, over the whole word.
        hash ^= hash >> 15;
        hash *= 0x2C1B3C6D;
        hash ^= hash >> 12;
        return hash;
    }

    static List<string> SplitWords(string name)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        void Flush()
        {
            if (current.Length > 0)
                words.Add(current.ToString());
            current.Clear();
        }
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (!char.IsLetterOrDigit(c))
            {
                Flush();
                continue;
            }
            if (current.Length > 0)
            {
                char previous = current[^1];
                bool lowerToUpper = char.IsLower(previous) && char.IsUpper(c);
                bool letterDigit = char.IsLetter(previous) != char.IsLetter(c);
                if (lowerToUpper || letterDigit)
                    Flush();
            }
            current.Append(c);
        }
        Flush();
        return words;
    }

    static bool IsNumber(string word)
    {
        foreach (char c in word)
            if (!char.IsDigit(c))
                return false;
        return word.Length > 0;
    }

    static string TrimZeros(string number)
    {
        string trimmed = number.TrimStart('0');
        return trimmed.Length == 0 ? "0" : trimmed;
    }
}
