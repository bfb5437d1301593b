namespace Wardex.Platform;

/// <summary>
/// One piece of the game's art: a sprite or a material with its look. The look is a shape, a colour
/// and a short label, written in the art data or derived from the name; an image file under the
/// content folder, when there is one, is drawn instead.
/// </summary>
public sealed class ArtObject
{
    public ArtObject(string name, string path, ArtKind kind, ArtFamily family, ArtShape shape, ArtColour colour, string label,
        string? imagePath = null, bool isDescribed = false)
    {
        Name = name;
        Path = path;
        Kind = kind;
        Family = family;
        Shape = shape;
        Colour = colour;
        Label = label;
        ImagePath = imagePath;
        IsDescribed = isDescribed;
    }

    /// <summary>The name the tables ask for, e.g. "coin" or "portrait_49".</summary>
    public string Name { get; }

    /// <summary>Where the art tree keeps it, e.g. "Icons/icons_ui/coin"; empty for a look made for a bare name.</summary>
    public string Path { get; }

    public ArtKind Kind { get; }

    public ArtFamily Family { get; }

    public ArtShape Shape { get; }

    public ArtColour Colour { get; }

    public string Label { get; }

    /// <summary>Absolute path of an image file that stands in for the drawn shape, or null.</summary>
    public string? ImagePath { get; }

    /// <summary>The look was written in the art data rather than derived from the name.</summary>
    public bool IsDescribed { get; }

    public override string ToString() => Name;
}
