using System.Numerics;

/// <summary>A straight corridor run of grid cells, and the runs of the main map.</summary>
public sealed class PathwayDefinition
{
    public PathwayDefinition(PathwayType pathwayType, Vector2 startCell, int length)
    {
        PathwayType = pathwayType;
        StartCell = startCell;
        Length = length;
    }

    public PathwayType PathwayType { get; }

    /// <summary>Grid coordinates of the first cell (whole numbers).</summary>
    public Vector2 StartCell { get; }

    /// <summary>Number of cells in the run, the start cell included.</summary>
    public int Length { get; }

    /// <summary>The corridors of the main map; the first starts at the hospital entrance.</summary>
    public static readonly IReadOnlyList<PathwayDefinition> MainGridPathways =
    [
        H(1, 25, 5),
        H(1, 24, 5),
        V(1, 25, 13),
        H(1, 37, 24),
        V(1, 12, 13),
        H(1, 12, 24),
        V(17, 12, 3),
        V(16, 12, 3),
        V(16, 35, 3),
        V(17, 35, 3),
        V(18, 37, 3),
        V(19, 37, 3),
        H(22, 25, 2),
        H(22, 24, 10),
        V(24, 11, 27),
        H(23, 11, 2),
        H(23, 10, 2),
        V(41, 15, 2),
        V(42, 15, 2),
        V(46, 17, 3),
        V(47, 17, 3),
        H(40, 33, 5),
        H(40, 34, 5),
        H(31, 17, 47),
        H(31, 27, 11),
        V(30, 17, 11),
        V(40, 17, 10),
        V(42, 27, 24),
        H(42, 50, 27),
        H(58, 27, 3),
        H(58, 26, 15),
        V(60, 17, 19),
        V(62, 33, 12),
        V(60, 43, 8),
        H(60, 35, 3),
        H(60, 43, 3),
        V(63, 43, 3),
        V(63, 33, 3),
        V(68, 50, 6),
        H(68, 55, 10),
        V(78, 17, 39),
        H(76, 40, 3),
        H(76, 39, 3),
        H(72, 23, 7),
        V(72, 17, 10),
        V(49, 1, 17),
        H(50, 6, 2),
        H(50, 5, 2),
        V(56, 15, 3),
        V(57, 15, 3),
    ];

    static PathwayDefinition H(int x, int y, int length) => new(PathwayType.Horizontal, new Vector2(x, y), length);

    static PathwayDefinition V(int x, int y, int length) => new(PathwayType.Vertical, new Vector2(x, y), length);
}
