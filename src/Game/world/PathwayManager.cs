using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Lays the map's corridor pathways onto its grid: reuses the block cells a run crosses and makes open,
/// outside corridor cells where no block lies; marks every pathway cell as a corridor on each refresh. Each grid
/// has its own and the pathways go with it, so the next hospital's grid never lists the cells of the one before.
/// </summary>
public sealed class PathwayManager
{
    readonly GridManager grid;
    List<GridCell> hospitalPathwayCells = new();

    internal PathwayManager(GridManager grid) => this.grid = grid;

    /// <summary>The <see cref="Version"/> of the current grid's pathways; -1 while there is no grid.</summary>
    public static int CurrentVersion => GridManager.HasInstance ? GridManager.Instance.Pathways.Version : -1;

    /// <summary>Every pathway cell, run by run in table order; a cell shared by two runs is listed twice.</summary>
    public IReadOnlyList<GridCell> HospitalPathwayCells => hospitalPathwayCells;

    /// <summary>Builds the pathway cells of the definition; called by the grid after its blocks are made.</summary>
    public void CreatePathways(GridDefinition gridDef)
    {
        hospitalPathwayCells = new List<GridCell>();
        IReadOnlyList<PathwayDefinition>? pathways = gridDef.Pathways;
        if (pathways == null)
            return;
        for (int i = 0; i < pathways.Count; i++)
        {
            PathwayDefinition pathway = pathways[i];
            List<GridCell> cells = pathway.PathwayType == PathwayType.Horizontal
                ? CreateHorizontalPathway(pathway.StartCell, pathway.Length)
                : CreateVerticalPathway(pathway.StartCell, pathway.Length);
            hospitalPathwayCells.AddRange(cells);
        }
    }

    public List<GridCell> CreateHorizontalPathway(Vector2 startCell, int length) => CreateRun(startCell, length, 1, 0);

    public List<GridCell> CreateVerticalPathway(Vector2 startCell, int length) => CreateRun(startCell, length, 0, 1);

    List<GridCell> CreateRun(Vector2 startCell, int length, int stepX, int stepY)
    {
        int x0 = (int)startCell.X;
        int y0 = (int)startCell.Y;
        var cells = new List<GridCell>(Math.Max(length, 0));
        for (int i = 0; i < length; i++)
        {
            GridCell? cell = CreateGridCell(x0 + i * stepX, y0 + i * stepY);
            if (cell != null)
                cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// The grid's cell at (x, y), or a new open, outside corridor cell put there. A position outside the grid
    /// is a fault of the map table: it is logged and gives none.
    /// </summary>
    public GridCell? CreateGridCell(int x, int y)
    {
        GridCell? existing = grid.GetGridCell(x, y);
        if (existing != null)
            return existing;
        if (!grid.IsInsideGrid(x, y))
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Pathway cell ({x},{y}) lies outside the grid, skipped"));
            return null;
        }
        Vector3 position = grid.GetGridCellPhysicalCoordinates(x, y);
        position.Y = WardexSettings.LobbyBlockElevation;
        var cell = new GridCell();
        cell.Init(position, x, y, null);
        grid.SetGridCell(x, y, cell);
        cell.IsOutside = true;
        cell.IsCorridor = true;
        cell.IsOpen = true;
        return cell;
    }

    /// <summary>Grows each time the corridor marks are laid again; floors that colour corridors redraw when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Marks every pathway cell as a corridor.</summary>
    public void UpdatePathways()
    {
        Version++;
        List<GridCell> cells = hospitalPathwayCells;
        for (int i = 0; i < cells.Count; i++)
            cells[i].IsCorridor = true;
    }
}
