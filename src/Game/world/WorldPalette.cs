/*
 * Fixed colours are held as shared read-only values, and one converter turns an art entry's colour
 * into the same type, so both kinds can be used alike.
 */
using Wardex.Platform;

/// <summary>The colours of the hospital's grounds that no art entry names: grass, paths, hoardings, trees and the floor's lines.</summary>
public static class WorldPalette
{
    public static readonly Rgba Grass = new(122, 168, 104);
    public static readonly Rgba ClosedBlockGrass = new(138, 182, 112);
    public static readonly Rgba Path = new(206, 190, 160);
    /// <summary>
    /// The fourth number is opacity out of 255: 38 is about 15%, so the ground shows through the
    /// lines.
    /// </summary>
    public static readonly Rgba CellLines = new(60, 60, 50, 38);
    public static readonly Rgba HoardingPanel = new(238, 196, 84);
    public static readonly Rgba HoardingStripe = new(70, 64, 58);
    public static readonly Rgba HoardingPost = new(120, 112, 104);
    public static readonly Rgba TreeTrunk = new(122, 88, 58);
    public static readonly Rgba TreeCrown = new(72, 138, 74);
    public static readonly Rgba TreeCrownDark = new(56, 116, 62);
    public static readonly Rgba ConstructionGround = new(214, 190, 140);
    public static readonly Rgba Label = new(255, 255, 255);
    /// <summary>
    /// At 170 of 255 the backing is about two thirds opaque.
    /// </summary>
    public static readonly Rgba LabelBack = new(24, 30, 40, 170);
    public static readonly Rgba Arrow = new(255, 255, 255);

    public static Rgba FromArt(ArtColour colour) => new(colour.R, colour.G, colour.B, colour.A);
}
