using System.Numerics;

/// <summary>
/// A grid vertex, named by the anchor cell of the four cells that meet there: (X, Y), (X + 1, Y), (X, Y − 1) and
/// (X + 1, Y − 1). Two vertices are equal exactly when their anchors are, which makes it the key that keeps one
/// wall piece per vertex. Anchors may lie off the grid (the outline of a room at the grid's edge).
/// </summary>
public readonly record struct WallVertex(int X, int Y)
{
    /// <summary>The vertex in grid coordinates: half a cell right of and below the anchor's centre.</summary>
    public Vector2 GridPosition => new(X + 0.5f, Y - 0.5f);
}
