namespace Wardex.Platform;

/// <summary>Where a fill starts: horizontal fills from the left or right, vertical from the bottom or top, radial from any side.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
