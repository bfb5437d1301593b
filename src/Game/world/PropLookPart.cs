using System.Numerics;
using Wardex.Platform;

/// <summary>The solid or picture one part of a prop's look is drawn as.</summary>
public enum PropLookShape
{
    /// <summary>A box of Size standing on At.</summary>
    Box,

    /// <summary>An upright cylinder standing on At: Size is (bottom radius, height, top radius).</summary>
    Cylinder,

    /// <summary>A cylinder lying along its own x axis, centred on At: Size is (length, diameter, sides unused).</summary>
    LyingCylinder,

    /// <summary>A flat picture facing the prop's front, centred on At: Size is (width, height, unused).</summary>
    Picture,
}

/// <summary>Where a part's colour comes from.</summary>
public enum PropLookPaint
{
    /// <summary>The prop's colour (a room's furniture: the room's), shaded by the part's amount.</summary>
    Body,

    /// <summary>The part's own colour, shaded by light.</summary>
    Own,

    /// <summary>The part's own colour, unshaded, as if lit from inside: screens and lit fronts.</summary>
    Glow,
}

/// <summary>
/// One part of a prop's look, in the prop's own space: x across, y up and z towards its front (a room's furniture:
/// towards the room's door). A picture part shows the prop's shop picture.
/// </summary>
public readonly record struct PropLookPart(string Name, PropLookShape Shape, Vector3 Size, Vector3 At, PropLookPaint Paint,
    float Shade = 0, Rgba Colour = default, int Sides = 12, float Turn = 0)
{
    public static PropLookPart Box(string name, Vector3 size, Vector3 at, float shade = 0) =>
        new(name, PropLookShape.Box, size, at, PropLookPaint.Body, shade);

    public static PropLookPart Box(string name, Vector3 size, Vector3 at, Rgba colour, float turn = 0) =>
        new(name, PropLookShape.Box, size, at, PropLookPaint.Own, 0, colour, Turn: turn);

    public static PropLookPart Glow(string name, Vector3 size, Vector3 at, Rgba colour) =>
        new(name, PropLookShape.Box, size, at, PropLookPaint.Glow, 0, colour);

    public static PropLookPart Cylinder(string name, float radius, float height, float topRadius, Vector3 at, float shade = 0, int sides = 12) =>
        new(name, PropLookShape.Cylinder, new Vector3(radius, height, topRadius), at, PropLookPaint.Body, shade, Sides: sides);

    public static PropLookPart Cylinder(string name, float radius, float height, float topRadius, Vector3 at, Rgba colour, int sides = 12) =>
        new(name, PropLookShape.Cylinder, new Vector3(radius, height, topRadius), at, PropLookPaint.Own, 0, colour, sides);

    /// <summary>Lying along x, or turned by the degrees given about the upright axis.</summary>
    public static PropLookPart Lying(string name, float length, float diameter, Vector3 centre, Rgba colour, float turn = 0, int sides = 16) =>
        new(name, PropLookShape.LyingCylinder, new Vector3(length, diameter, 0), centre, PropLookPaint.Own, 0, colour, sides, turn);

    public static PropLookPart Lying(string name, float length, float diameter, Vector3 centre, float shade, float turn = 0, int sides = 16) =>
        new(name, PropLookShape.LyingCylinder, new Vector3(length, diameter, 0), centre, PropLookPaint.Body, shade, Sides: sides, Turn: turn);

    public static PropLookPart Picture(string name, float size, Vector3 centre) =>
        new(name, PropLookShape.Picture, new Vector3(size, size, 0), centre, PropLookPaint.Own, 0, Rgba.White);
}
