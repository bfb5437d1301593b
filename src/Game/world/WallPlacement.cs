using System.Numerics;

/// <summary>
/// Where one wall piece or door goes: its kind, its place in grid coordinates (a vertex for wall pieces, the
/// middle of the entrance cell's outer edge for a door), its turn in degrees about the vertical axis, how tall
/// it is drawn, and for a door whether the dark panel shows.
/// </summary>
public readonly record struct WallPlacement(WallType WallType, Vector2 GridPosition, float Turn, WallHeight Height, bool IsDarkPanel = false);
