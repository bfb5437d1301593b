using System.Numerics;

/// <summary>Puts every static the grid tests touch back to a fresh process; testing mode (no scene objects) unless asked otherwise.</summary>
public abstract class GridTestBase : IDisposable
{
    protected GridTestBase(bool testingMode = true)
    {
        ResetGridStatics();
        WardexSettings.IsTesting = testingMode;
    }

    public virtual void Dispose()
    {
        ResetGridStatics();
        GameStatics.Reset();
    }

    static void ResetGridStatics()
    {
        GridManager.ResetStatics();
        BlockManager.ResetStatics();
        GridCell.ResetStatics();
        GridDefinition.ResetStatics();
        Warehouse.ResetStatics();
        PlayerProfile.ResetStatics();
    }

    protected static GridManager Grid => GridManager.Instance;

    protected static BlockManager Blocks => BlockManager.Instance;

    /// <summary>Builds the grid of the definition and opens the blocks of its region 0.</summary>
    protected static GridManager CreateGrid(GridDefinition definition, bool openRegionZero = true)
    {
        GridManager.Instance.CreateGrid(definition);
        if (openRegionZero)
            BlockManager.Instance.ToggleRegionOpen(0, true);
        return GridManager.Instance;
    }

    protected static GridCell Cell(int x, int y) =>
        GridManager.Instance.GetGridCell(x, y) ?? throw new InvalidOperationException($"no cell at ({x},{y})");
}

/// <summary>Small maps for the grid tests.</summary>
public static class GridFixtures
{
    /// <summary>
    /// One block of 7 × 5 cells at (0, 0) in region 0, with a corridor along its bottom row (y = 0) that starts
    /// at the entrance (0, 0); the grid is 22 × 20.
    /// </summary>
    public static GridDefinition Yard() => new(
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) } },
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(7, 5) } },
        new OrderedDictionary<int, GridRegionDefinition> { { 0, new GridRegionDefinition([1], 0, 0, 0) } },
        [new PathwayDefinition(PathwayType.Horizontal, new Vector2(0, 0), 7)],
        new Vector2(0, 0));

    /// <summary>Two blocks side by side (1 at x 0..4 in region 0, 2 at x 5..9 in region 1), no corridors, entrance (0, 0).</summary>
    public static GridDefinition TwoRegions() => new(
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) }, { 2, new Vector2(5, 0) } },
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(5, 5) }, { 2, new Vector2(5, 5) } },
        new OrderedDictionary<int, GridRegionDefinition>
        {
            { 0, new GridRegionDefinition([1], 0, 0, 0) },
            { 1, new GridRegionDefinition([2], 0, 0, 0) },
        },
        null,
        new Vector2(0, 0));

    /// <summary>A map whose regions start at 1: a hospital on it finds no starting region.</summary>
    public static GridDefinition WithoutStartingRegion() => new(
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) } },
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(4, 4) } },
        new OrderedDictionary<int, GridRegionDefinition> { { 1, new GridRegionDefinition([1], 0, 0, 0) } },
        null,
        new Vector2(0, 0));
}

/// <summary>A room as the grid sees it: covered cells, its exit and its unreachable sign.</summary>
public sealed class FixtureRoom : IGridFloorRoom
{
    public GridCell? CenterCell { get; set; }

    public List<GridCell> Cells { get; } = new();

    public IReadOnlyList<GridCell> OverlappingCells => Cells;

    public GridCell? DesiredExit { get; set; }

    public GridCell? RoomExit { get; set; }

    public bool ShowsUnreachableSign { get; private set; }

    public void MarkAsUnreachable(bool reachable) => ShowsUnreachableSign = !reachable;

    /// <summary>A room over the cells x0..x1 × y0..y1 (owning them), with its exit where given.</summary>
    public static FixtureRoom Place(long id, int x0, int y0, int x1, int y1, GridCell? exit)
    {
        var room = new FixtureRoom { RoomExit = exit, DesiredExit = exit };
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                GridCell cell = GridManager.Instance.GetGridCell(x, y)!;
                cell.OwningRoomId = id;
                room.Cells.Add(cell);
            }
        }
        room.CenterCell = room.Cells[room.Cells.Count / 2];
        return room;
    }
}

/// <summary>A prop as the grid and the cells see it.</summary>
public sealed class FixtureProp : IGridFloorProp
{
    public long ItemId { get; set; }

    public GridCell? CenterCell { get; set; }

    public List<GridCell> Cells { get; } = new();

    public IReadOnlyList<GridCell> OverlappingCells => Cells;

    public bool IsWalkable { get; set; }

    public bool IsRoomOwned { get; set; }

    public bool IsInteractable { get; set; }

    public GridCell? CurrentInteractionCell { get; set; }

    public int Capacity { get; set; } = 75;

    int storedFilth;

    public int StoredFilth
    {
        get => storedFilth;
        set => storedFilth = Math.Clamp(value, 0, Capacity);
    }

    public int EmptySpace => Capacity - StoredFilth;

    public bool ShowsUnreachableSign { get; private set; }

    public void MarkAsUnreachable(bool reachable) => ShowsUnreachableSign = !reachable;

    /// <summary>A one-cell prop standing on the cell (the item being placed has no cell marks yet).</summary>
    public static FixtureProp At(GridCell cell, bool walkable = false) =>
        new() { CenterCell = cell, Cells = { cell }, IsWalkable = walkable };
}

public sealed class FixtureRegistry : IGridItemRegistry
{
    public List<IGridFloorRoom> Rooms { get; } = new();

    public List<IGridFloorRoom> Sites { get; } = new();

    public List<IGridFloorProp> Props { get; } = new();

    public IReadOnlyList<IGridFloorRoom> PlacedRooms => Rooms;

    public IReadOnlyList<IGridFloorRoom> ConstructionSites => Sites;

    public IReadOnlyList<IGridFloorProp> PlacedProps => Props;

    public IGridFloorProp? GetPropById(long id)
    {
        foreach (IGridFloorProp prop in Props)
            if (prop.ItemId == id)
                return prop;
        return null;
    }
}

/// <summary>Records the filth reports of cells, in order, and hands out markers.</summary>
public sealed class RecordingFilthHandler : IGridCellFilthHandler
{
    public List<string> Reports { get; } = new();

    public bool HasPool { get; set; } = true;

    public List<RecordingMarker> Handed { get; } = new();

    public void CellBecameFilthy(GridCell cell) => Reports.Add("filthy " + cell.GridX + "," + cell.GridY);

    public void CellCleaned(GridCell cell) => Reports.Add("cleaned " + cell.GridX + "," + cell.GridY);

    public IGridCellFilthMarker? GetFilthFromPool()
    {
        if (!HasPool)
            return null;
        var marker = new RecordingMarker();
        Handed.Add(marker);
        return marker;
    }
}

public sealed class RecordingMarker : IGridCellFilthMarker
{
    public GridCell? Cell { get; private set; }

    public List<int> Sizes { get; } = new();

    public bool Returned { get; private set; }

    public void Init(GridCell cell) => Cell = cell;

    public void SetFilth(int filth) => Sizes.Add(filth);

    public void ReturnToPool() => Returned = true;
}
