namespace Wardex.Platform;

/// <summary>The family of a piece of art; it decides the fallback shape and how the art is framed.</summary>
public enum ArtFamily
{
    Icon = 0,
    Portrait = 1,
    ItemTile = 2,
    RoomIcon = 3,
    PropIcon = 4,
    PaintSwatch = 5,
    Medal = 6,
    Symptom = 7,
    Splash = 8,
    Filth = 9,
    Material = 10,
    Template = 11,
    Particle = 12,
}
