/*
 * Gathers fixed values for other code to share: turns about the Y axis and a neutral scale as
 * vectors, and colours as text codes.
 */
using System.Numerics;

/// <summary>Fixed rotations, the unit scale and the colour codes of coloured interface texts.</summary>
public static class Constants
{
    /// <summary>
    /// Read-only fields because a Vector3 cannot be a const; the angles are in degrees.
    /// </summary>
    public static readonly Vector3 Rotation180 = new(0, 180, 0);
    public static readonly Vector3 Rotation90 = new(0, 90, 0);
    public static readonly Vector3 Rotation90Neg = new(0, -90, 0);
    public static readonly Vector3 ScaleOne = new(1, 1, 1);

    /// <summary>
    /// Codes come with six digits or with eight, the last two being full opacity (FF), so whatever
    /// reads them must accept both lengths.
    /// </summary>
    public const string HexColorWhite = "#FFFFFF";
    public const string HexColorBlack = "#000000";
    public const string HexColorYellow = "#FCE04EFF";
    public const string HexColorRed = "#E10000FF";
    public const string HexColorLightBlue = "#339ECFFF";
    public const string HexColorGreen = "#79F731FF";
    public const string HexColorLightGreen = "#B3F03DFF";
    public const string HexColorDarkGreen = "#6DA500FF";
    public const string HexColorPurple = "#CA05BCFF";
    public const string HexColorLightGold = "#F1C232";
    public const string HexColorDarkGrey = "#444040FF";
}
