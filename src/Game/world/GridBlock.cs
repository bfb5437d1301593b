using System.Globalization;
using System.Numerics;

/// <summary>
/// A purchasable rectangle of the hospital floor. It owns the cells of its rectangle, knows whether it is
/// part of the hospital, and has a view with its floor and collider. Made only by the block manager.
/// </summary>
public sealed class GridBlock : IInfoObject
{
    const float CenterHeight = -0.05f;
    const float FarDistance = 100000f;

    int blockRegion = -1;
    bool isOpen;

    /// <summary>Builds the block's view, places it, then makes the block's cells (closed and outside) in the grid.</summary>
    public GridBlock(int id, int minX, int minY, int maxX, int maxY)
    {
        BlockId = id;
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
        Elevation = 0;
        BlockCenter = GridManager.GridBottomLeft + new Vector3(
            GridManager.PhysicalCellWidth * ((minX + maxX) / 2),
            CenterHeight,
            GridManager.PhysicalCellHeight * ((minY + maxY) / 2));
        BlockGameObject = BlockManager.Instance.AttachBlockObject(this);
        UpdateBlockPosition();
        Cells = new List<GridCell>(Math.Max(0, (maxY - minY) * (maxX - minX)));
        InitCells();
        IsOpen = false;
    }

    public int BlockId { get; }

    /// <summary>The block's cells, column by column from <see cref="MinX"/>, each column from <see cref="MinY"/> upwards.</summary>
    public List<GridCell> Cells { get; }

    public int MinX { get; }

    public int MinY { get; }

    /// <summary>Exclusive: the last column is MaxX − 1.</summary>
    public int MaxX { get; }

    /// <summary>Exclusive: the last row is MaxY − 1.</summary>
    public int MaxY { get; }

    /// <summary>Height level of the block; 0 for every block.</summary>
    public int Elevation { get; }

    /// <summary>World position of the block's centre, on a cell centre.</summary>
    public Vector3 BlockCenter { get; }

    public IGridBlockObject BlockGameObject { get; }

    /// <summary>
    /// Whether the block is part of the hospital. A change updates the cells and the view, and an opening
    /// tells the block manager; writing the current value does nothing.
    /// </summary>
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            if (isOpen == value)
                return;
            isOpen = value;
            if (value)
                OpenBlock();
            else
                CloseBlock();
        }
    }

    /// <summary>The region of the block, looked up once; -1 while the block is in no region.</summary>
    public int BlockRegion
    {
        get
        {
            if (blockRegion == -1)
                blockRegion = BlockManager.GetBlockRegionIdForBlockId(BlockId);
            return blockRegion;
        }
    }

    public Vector3 GetPosition() => BlockCenter;

    void InitCells()
    {
        GridManager grid = GridManager.Instance;
        for (int x = MinX; x < MaxX; x++)
        {
            for (int y = MinY; y < MaxY; y++)
            {
                Vector3 position = grid.GetGridCellPhysicalCoordinates(x, y);
                position.Y = Elevation;
                var cell = new GridCell();
                cell.Init(position, x, y, this);
                grid.SetGridCell(x, y, cell);
                cell.IsOutside = true;
                cell.IsOpen = false;
                Cells.Add(cell);
            }
        }
    }

    void OpenBlock()
    {
        ToggleCells();
        UpdateBlockPosition();
        BlockManager.Instance.GridBlockOpened(this);
    }

    void CloseBlock()
    {
        ToggleCells();
        UpdateBlockPosition();
    }

    // Cells count as reachable until the next reachability fill.
    void ToggleCells()
    {
        BlockGameObject.SetOpen(isOpen);
        for (int i = 0; i < Cells.Count; i++)
        {
            GridCell cell = Cells[i];
            cell.IsOpen = isOpen;
            cell.IsOutside = !isOpen;
            cell.IsCurrentlyReachable = true;
        }
    }

    void UpdateBlockPosition()
    {
        float height = isOpen ? Elevation : WardexSettings.LobbyBlockElevation;
        BlockGameObject.UpdateModelPosition(new Vector3(BlockCenter.X, height, BlockCenter.Z));
    }

    /// <summary>Whether a world point lies over the block, edges included; the height is ignored.</summary>
    public bool IsPointInBlock(Vector3 point)
    {
        GridManager grid = GridManager.Instance;
        GridCell? lowerLeft = grid.GetGridCell(MinX, MinY);
        GridCell? upperRight = grid.GetGridCell(MaxX - 1, MaxY - 1);
        if (lowerLeft == null || upperRight == null)
            return false;
        float halfWidth = GridManager.PhysicalCellWidth / 2f;
        float halfHeight = GridManager.PhysicalCellHeight / 2f;
        return point.X >= lowerLeft.Position.X - halfWidth && point.X <= upperRight.Position.X + halfWidth
            && point.Z >= lowerLeft.Position.Z - halfHeight && point.Z <= upperRight.Position.Z + halfHeight;
    }

    /// <summary>The block's cell nearest to a world point (height included); of equally near cells the first.</summary>
    public GridCell? SnapToGrid(Vector3 point)
    {
        if (Cells.Count == 0)
            return null;
        GridCell nearest = Cells[0];
        float best = FarDistance;
        for (int i = 0; i < Cells.Count; i++)
        {
            float distance = Vector3.Distance(Cells[i].Position, point);
            if (distance < best)
            {
                best = distance;
                nearest = Cells[i];
            }
        }
        return nearest;
    }

    public void ClearAllCellReachability()
    {
        for (int i = 0; i < Cells.Count; i++)
            Cells[i].IsCurrentlyReachable = false;
    }

    /// <summary>No cell of the block is a corridor; the grid then marks the pathway cells again.</summary>
    public void OpenCorridors()
    {
        for (int i = 0; i < Cells.Count; i++)
            Cells[i].IsCorridor = false;
    }

    // What a tap on the block shows.

    public string GetName() => string.Format(CultureInfo.InvariantCulture, "Block #{0}", BlockId);

    public string GetShortName() => GetName();

    public string GetShortDescription() => "Hospital expansion site.";

    public string GetLongDescription() => "Purchase this block to expand your hospital.";

    public string GetDebugDesc() => ToString();

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Block #{0}, ({1}, {2}) -> ({3},{4})", BlockId, MinX, MinY, MaxX, MaxY);

    /// <summary>The build mode selects the block for its details.</summary>
    public bool DetailsSelected() => true;

    public void DetailsDeselected() { }

    public GridItem? GetGridItem() => null;

    public Person? GetPerson() => null;
}
