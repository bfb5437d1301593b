/// <summary>How a path is made: chosen by the path service, a grid search, or a direct hop from origin to destination.</summary>
public enum PathfinderStrategy
{
    /// <summary>Let the path service choose.</summary>
    Auto = 0,

    /// <summary>Search the grid.</summary>
    AStar = 1,

    /// <summary>A two-cell path straight from the origin to the destination, without intermediate cells.</summary>
    Instant = 2,
}
