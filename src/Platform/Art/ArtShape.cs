namespace Wardex.Platform;

/// <summary>The outline a piece of art is drawn with when no image file stands in for it.</summary>
public enum ArtShape
{
    Square = 0,
    RoundedSquare = 1,
    Circle = 2,
    Diamond = 3,
    Hexagon = 4,
    Star = 5,
    /// <summary>A head and shoulders.</summary>
    Face = 6,
    /// <summary>A paint sample: a tile with a lighter band.</summary>
    Swatch = 7,
    /// <summary>A disc hanging from a ribbon.</summary>
    Medal = 8,
    /// <summary>A wide picture with a horizon.</summary>
    Banner = 9,
    /// <summary>A cluster of spots.</summary>
    Blob = 10,
    /// <summary>A rounded box with a lid band.</summary>
    Box = 11,
    Shield = 12,
    Heart = 13,
    /// <summary>A plus sign.</summary>
    Cross = 14,
}
