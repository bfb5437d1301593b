using System.Numerics;

/// <summary>
/// The fixed layout of a hospital map: where each block lies and how big it is, the regions blocks are bought
/// in, the corridor pathways, the hospital entrance and, from those, the size of the grid. Two layouts exist:
/// the main map every hospital uses and a testing map the developer tools switch to.
/// </summary>
public sealed class GridDefinition
{
    /// <summary>Set by the developer tools to build the next hospital on the testing map.</summary>
    public static bool UsingTestingGrid;

    const int GridMargin = 15;

    readonly OrderedDictionary<int, Vector2> blockLowerLeftCoords;
    readonly OrderedDictionary<int, Vector2> blockSizes;
    readonly OrderedDictionary<int, GridRegionDefinition>? blockRegions;

    public GridDefinition(OrderedDictionary<int, Vector2> blockLowerLeftCoords, OrderedDictionary<int, Vector2> blockSizes,
        OrderedDictionary<int, GridRegionDefinition>? blockRegions, IReadOnlyList<PathwayDefinition>? pathways, Vector2 entranceOffset)
    {
        this.blockLowerLeftCoords = blockLowerLeftCoords;
        this.blockSizes = blockSizes;
        this.blockRegions = blockRegions;
        Pathways = pathways;
        HospitalEntranceCoords = entranceOffset;
        InitRegionIds();
        CalculateGridSize();
    }

    public int GridWidth { get; private set; }

    public int GridHeight { get; private set; }

    /// <summary>Grid coordinates of each block's lower-left cell; the order in which blocks are created.</summary>
    public IReadOnlyDictionary<int, Vector2> BlockLowerLeftCoords => blockLowerLeftCoords;

    /// <summary>Each block's size in cells.</summary>
    public IReadOnlyDictionary<int, Vector2> BlockSizes => blockSizes;

    /// <summary>The regions in table order; none for a map without regions.</summary>
    public IReadOnlyDictionary<int, GridRegionDefinition>? BlockRegions => blockRegions;

    public IReadOnlyList<PathwayDefinition>? Pathways { get; }

    public Vector2 HospitalEntranceCoords { get; }

    // The main map: 23 blocks in 6 regions.

    static readonly OrderedDictionary<int, Vector2> mainGridBlockLowerLeftCoords = new()
    {
        { 1, new Vector2(21, 0) },
        { 2, new Vector2(31, 0) },
        { 3, new Vector2(41, 0) },
        { 4, new Vector2(41, 6) },
        { 5, new Vector2(31, 11) },
        { 6, new Vector2(36, 11) },
        { 7, new Vector2(41, 11) },
        { 8, new Vector2(5, 14) },
        { 9, new Vector2(44, 19) },
        { 12, new Vector2(44, 29) },
        { 15, new Vector2(44, 39) },
        { 10, new Vector2(26, 34) },
        { 11, new Vector2(31, 29) },
        { 13, new Vector2(14, 39) },
        { 14, new Vector2(26, 39) },
        { 16, new Vector2(53, 0) },
        { 17, new Vector2(51, 2) },
        { 18, new Vector2(53, 14) },
        { 19, new Vector2(74, 25) },
        { 20, new Vector2(62, 28) },
        { 21, new Vector2(64, 34) },
        { 22, new Vector2(62, 46) },
        { 23, new Vector2(70, 49) },
    };

    static readonly OrderedDictionary<int, Vector2> mainGridBlockSizes = new()
    {
        { 1, new Vector2(10, 11) },
        { 2, new Vector2(10, 11) },
        { 3, new Vector2(7, 6) },
        { 4, new Vector2(7, 5) },
        { 5, new Vector2(5, 5) },
        { 6, new Vector2(5, 5) },
        { 7, new Vector2(7, 5) },
        { 8, new Vector2(18, 22) },
        { 9, new Vector2(15, 10) },
        { 12, new Vector2(15, 10) },
        { 15, new Vector2(15, 10) },
        { 10, new Vector2(5, 5) },
        { 11, new Vector2(10, 10) },
        { 13, new Vector2(12, 11) },
        { 14, new Vector2(15, 11) },
        { 16, new Vector2(16, 2) },
        { 17, new Vector2(20, 12) },
        { 18, new Vector2(16, 2) },
        { 19, new Vector2(3, 3) },
        { 20, new Vector2(15, 6) },
        { 21, new Vector2(13, 12) },
        { 22, new Vector2(15, 3) },
        { 23, new Vector2(7, 5) },
    };

    static readonly OrderedDictionary<int, GridRegionDefinition> mainGridBlockRegions = new()
    {
        { 0, new GridRegionDefinition([8], 0, 0, 0) },
        { 1, new GridRegionDefinition([1, 2, 3, 4, 5, 6, 7], 10000, 12, 9) },
        { 2, new GridRegionDefinition([10, 11, 13, 14], 70000, 22, 15) },
        { 3, new GridRegionDefinition([9, 12, 15], 400000, 42, 21) },
        { 4, new GridRegionDefinition([16, 17, 18], 650000, 60, 27) },
        { 5, new GridRegionDefinition([19, 20, 21, 22, 23], 900000, 85, 37) },
    };

    // The testing map: two large free blocks, no corridors.

    static readonly OrderedDictionary<int, Vector2> testingGridLowerLeftCoords = new()
    {
        { 1, new Vector2(0, 0) },
        { 2, new Vector2(100, 100) },
    };

    static readonly OrderedDictionary<int, Vector2> testingGridBlockSizes = new()
    {
        { 1, new Vector2(100, 100) },
        { 2, new Vector2(50, 50) },
    };

    static readonly OrderedDictionary<int, GridRegionDefinition> testingGridBlockRegions = new()
    {
        { 0, new GridRegionDefinition([1], 0, 0, 0) },
        { 1, new GridRegionDefinition([2], 0, 0, 0) },
    };

    static readonly GridDefinition mainGridDefinition = new(mainGridBlockLowerLeftCoords, mainGridBlockSizes,
        mainGridBlockRegions, PathwayDefinition.MainGridPathways, new Vector2(1, 25));

    static readonly GridDefinition testingGridDefinition = new(testingGridLowerLeftCoords, testingGridBlockSizes,
        testingGridBlockRegions, null, new Vector2(0, 0));

    public static GridDefinition MainGridDefinition => mainGridDefinition;

    public static GridDefinition TestingGridDefinition => testingGridDefinition;

    /// <summary>The map the next hospital is built on.</summary>
    public static GridDefinition GetCurrentGridDefinition() => UsingTestingGrid ? testingGridDefinition : mainGridDefinition;

    /// <summary>The region a new hospital opens.</summary>
    public int GetInitiallyOpenedRegion() => 0;

    /// <summary>The block's size in cells; (0, 0) for an id the map does not have.</summary>
    public Vector2 GetBlockSize(int blockId) => blockSizes.TryGetValue(blockId, out Vector2 size) ? size : Vector2.Zero;

    /// <summary>The first region, in table order, that holds the block; none when no region does.</summary>
    public GridRegionDefinition? GetRegionContainingBlock(int blockId)
    {
        if (blockRegions == null)
            return null;
        for (int i = 0; i < blockRegions.Count; i++)
        {
            GridRegionDefinition region = blockRegions.GetAt(i).Value;
            if (region.DoesRegionContainBlock(blockId))
                return region;
        }
        return null;
    }

    public GridRegionDefinition? GetRegionById(int regionId) =>
        blockRegions != null && blockRegions.TryGetValue(regionId, out GridRegionDefinition? region) ? region : null;

    public int GetRegionsCount() => blockRegions?.Count ?? 0;

    /// <summary>The cells the blocks span together: the lowest corner cell and one past the highest; zero for a map without blocks.</summary>
    public (Vector2 Min, Vector2 Max) GetBlocksExtent()
    {
        if (blockLowerLeftCoords.Count == 0)
            return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < blockLowerLeftCoords.Count; i++)
        {
            KeyValuePair<int, Vector2> entry = blockLowerLeftCoords.GetAt(i);
            min = Vector2.Min(min, entry.Value);
            max = Vector2.Max(max, entry.Value + GetBlockSize(entry.Key));
        }
        return (min, max);
    }

    void InitRegionIds()
    {
        if (blockRegions == null)
            return;
        for (int i = 0; i < blockRegions.Count; i++)
        {
            KeyValuePair<int, GridRegionDefinition> entry = blockRegions.GetAt(i);
            entry.Value.Id = entry.Key;
        }
    }

    // The grid reaches 15 cells beyond the farthest block edge on both axes, room for the outer corridors.
    void CalculateGridSize()
    {
        int maxX = -1;
        int maxY = -1;
        for (int i = 0; i < blockLowerLeftCoords.Count; i++)
        {
            KeyValuePair<int, Vector2> entry = blockLowerLeftCoords.GetAt(i);
            Vector2 size = GetBlockSize(entry.Key);
            maxX = Math.Max(maxX, (int)(entry.Value.X + size.X));
            maxY = Math.Max(maxY, (int)(entry.Value.Y + size.Y));
        }
        GridWidth = maxX + GridMargin;
        GridHeight = maxY + GridMargin;
    }

    /// <summary>Back to the main map (host teardown).</summary>
    internal static void ResetStatics() => UsingTestingGrid = false;
}
