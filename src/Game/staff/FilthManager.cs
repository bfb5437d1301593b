/// <summary>
/// The filthy floor cells of the hospital, grouped by block region, so handymen and thoughts can find them
/// and the save can keep them. The grid cells report to it when they become filthy and when they are cleaned.
/// </summary>
public static class FilthManager
{
    static readonly Dictionary<int, HashSet<GridCell>> filthyCells = new();

    /// <summary>The filthy cells of each block region, by region id in region order.</summary>
    public static IReadOnlyDictionary<int, HashSet<GridCell>> FilthyCells => filthyCells;

    /// <summary>One empty set per block region of the grid; the grid's cells report here from now on.</summary>
    public static void Init()
    {
        filthyCells.Clear();
        int regions = BlockManager.GridRegionsCount;
        for (int region = 0; region < regions; region++)
            filthyCells.Add(region, new HashSet<GridCell>());
        GridCell.FilthHandler = CellReports.Instance;
    }

    /// <summary>Forgets every filthy cell.</summary>
    public static void Clear()
    {
        foreach (var cells in filthyCells.Values)
            cells.Clear();
    }

    /// <summary>Adds the cell to its region's set; nothing for no cell or a cell outside every region.</summary>
    public static void CellBecameFilthy(GridCell? cell)
    {
        if (cell != null && filthyCells.TryGetValue(cell.BlockRegion, out var cells))
            cells.Add(cell);
    }

    public static void CellCleaned(GridCell? cell)
    {
        if (cell != null && filthyCells.TryGetValue(cell.BlockRegion, out var cells))
            cells.Remove(cell);
    }

    /// <summary>Up to three of the eight cells around a death, in random order, become as filthy as a cell can be.</summary>
    public static void CreateDeathFilth(GridCell? centerCell)
    {
        if (centerCell == null)
            return;
        var neighbours = new List<GridCell?>(centerCell.GetCellNeighbours(true));
        neighbours.Shuffle();
        int made = 0;
        for (int i = 0; i < neighbours.Count && made < WardexSettings.PatientDeathFilthyCells; i++)
        {
            if (neighbours[i] is not { CanGetFilthy: true } cell)
                continue;
            cell.Filth = WardexSettings.MaxCellFilth;
            made++;
        }
    }

    /// <summary>Whether the patient's step soiled the cell; the filth rules of walking belong to the handymen's work, so not yet.</summary>
    public static bool PatientWalkedOverCell(Patient patient, GridCell cell) => false;

    public static int FilthyCellCount
    {
        get
        {
            int count = 0;
            foreach (var cells in filthyCells.Values)
                count += cells.Count;
            return count;
        }
    }

    // The filth marks come from the marker pool, which hands out nothing in testing mode.
    sealed class CellReports : IGridCellFilthHandler
    {
        public static readonly CellReports Instance = new();

        public void CellBecameFilthy(GridCell cell) => FilthManager.CellBecameFilthy(cell);

        public void CellCleaned(GridCell cell) => FilthManager.CellCleaned(cell);

        public IGridCellFilthMarker? GetFilthFromPool() => WardexSettings.IsTesting ? null : PooledResourceManager.Instance.GetFilthMarker();
    }

    internal static void ResetStatics()
    {
        filthyCells.Clear();
        if (GridCell.FilthHandler == CellReports.Instance)
            GridCell.FilthHandler = null;
    }
}
