namespace Wardex.Platform;

/// <summary>What a piece of art is used as.</summary>
public enum ArtKind
{
    /// <summary>A flat picture: icons, portraits, swatches, splash images.</summary>
    Sprite = 0,
    /// <summary>A surface look put on models, walls and floors.</summary>
    Material = 1,
}
