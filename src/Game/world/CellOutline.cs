using System.Numerics;

/// <summary>
/// The outline of a set of grid cells as straight runs along the cell edges: every edge between a cell of the
/// set and one outside it, joined with its neighbours on the same line when the set lies on the same side.
/// </summary>
public static class CellOutline
{
    /// <summary>One run of the outline: from one cell corner to another, in cell units, with the side the set lies on.</summary>
    /// <param name="Inward">The unit step from the run towards the set's cells.</param>
    public readonly record struct Run(Vector2 From, Vector2 To, Vector2 Inward);

    /// <summary>
    /// The runs round the cells in [min, max) for which <paramref name="inside"/> holds; an edge for which
    /// <paramref name="open"/> holds (given the inner and the outer cell) is left out. Corners are at the
    /// cells' lower-left corners: cell (x, y) spans (x, y) to (x + 1, y + 1).
    /// </summary>
    public static List<Run> Runs(Func<int, int, bool> inside, int minX, int minY, int maxX, int maxY, Func<(int X, int Y), (int X, int Y), bool>? open = null)
    {
        var runs = new List<Run>();
        // Edges along x: between rows y - 1 and y.
        for (int y = minY; y <= maxY; y++)
        {
            int start = 0;
            int side = 0;
            for (int x = minX; x <= maxX; x++)
            {
                int here = x < maxX ? EdgeSide(inside, open, (x, y), (x, y - 1), minY, maxY) : 0;
                if (here != side)
                {
                    if (side != 0)
                        runs.Add(new Run(new Vector2(start, y), new Vector2(x, y), new Vector2(0, side)));
                    start = x;
                    side = here;
                }
            }
        }
        // Edges along y: between columns x - 1 and x.
        for (int x = minX; x <= maxX; x++)
        {
            int start = 0;
            int side = 0;
            for (int y = minY; y <= maxY; y++)
            {
                int here = y < maxY ? EdgeSide(inside, open, (x, y), (x - 1, y), minX, maxX, alongY: true) : 0;
                if (here != side)
                {
                    if (side != 0)
                        runs.Add(new Run(new Vector2(x, start), new Vector2(x, y), new Vector2(side, 0)));
                    start = y;
                    side = here;
                }
            }
        }
        return runs;
    }

    // +1 when the set lies on the high side of the edge between a and b (b the lower neighbour), -1 on the low
    // side, 0 for no edge.
    static int EdgeSide(Func<int, int, bool> inside, Func<(int X, int Y), (int X, int Y), bool>? open, (int X, int Y) high, (int X, int Y) low,
        int min, int max, bool alongY = false)
    {
        int highCoord = alongY ? high.X : high.Y;
        int lowCoord = alongY ? low.X : low.Y;
        bool a = highCoord < max && inside(high.X, high.Y);
        bool b = lowCoord >= min && inside(low.X, low.Y);
        if (a == b)
            return 0;
        if (open != null && (a ? open(high, low) : open(low, high)))
            return 0;
        return a ? 1 : -1;
    }
}
