using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The scene view of a grid block: a root object placed at the block's centre, with a floor object
/// (<see cref="ModelParent"/>) on the grid layer that carries the block's collider and its look, and a grass
/// object shown instead while the block is closed. The floor is stretched to the block's size and covers
/// exactly its cells; it is active only while the block is open, so the finger's ray hits open blocks only.
/// The grass shown while the block is closed takes taps instead, on the clickable layer.
/// Its look is one tile picture (corridor cells in the path colour, the rest in the floor paint's colour)
/// under one set of faint cell lines, so a block costs the same to draw however many cells it has.
/// </summary>
public sealed class GridBlockObject : Component, IGridBlockObject
{
    public const string FloorObjectName = "Floor";
    public const string GrassObjectName = "Grass";

    // The collider is a thin slab whose top is the floor: rays meet it at floor height.
    const float ColliderThickness = 0.1f;
    const float LineLift = 0.004f;

    /// <summary>The block shown.</summary>
    public GridBlock? Block;

    /// <summary>The object holding the floor model.</summary>
    public SceneObject? ModelParent;

    /// <summary>The first collider on this object or its children, taken on waking.</summary>
    public BoxCollider? BlockCollider;

    /// <summary>The floor's cells, one tile per cell.</summary>
    public TilePlaneVisual? FloorTiles;

    /// <summary>The faint lines between the floor's cells.</summary>
    public LineVisual? CellLines;

    SceneObject? grass;
    int shownPathways = -1;
    FloorPaintType shownPaint;

    protected override void Awake()
    {
        BlockCollider = GetComponentInChildren<BoxCollider>(includeInactive: true);
    }

    /// <summary>Makes the view's scene objects: the root with this component, the floor with its collider and look, the grass.</summary>
    public static GridBlockObject CreateBlockObject(string name)
    {
        var root = SceneObject.Create(name);
        var floor = SceneObject.Create(FloorObjectName, root);
        int gridLayer = GameHost.HasCurrent ? LayerManager.GetGridObjectsLayer() : -1;
        if (gridLayer >= 0)
            floor.Layer = gridLayer;
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1, ColliderThickness, 1);
        collider.Center = new Vector3(0, -ColliderThickness / 2, 0);
        var tiles = floor.AddComponent<TilePlaneVisual>();
        var lines = floor.AddComponent<LineVisual>();
        lines.Segments = true;
        lines.Material = MaterialKind.Transparent;
        lines.Colour = WorldPalette.CellLines;
        // The lines go over the floor and under anything that stands on it.
        tiles.SortingOrder = WorldSortingOrders.Floor;
        lines.SortingOrder = WorldSortingOrders.FloorLines;

        var grass = SceneObject.Create(GrassObjectName, root);
        var grassLook = grass.AddComponent<PlaneVisual>();
        grassLook.Colour = WorldPalette.ClosedBlockGrass;
        // A tap on a closed block selects it, so the grass answers the taps' rays.
        int clickableLayer = GameHost.HasCurrent ? LayerManager.GetClickableObjectsLayer() : -1;
        if (clickableLayer >= 0)
            grass.Layer = clickableLayer;
        var grassCollider = grass.AddComponent<BoxCollider>();
        grassCollider.Size = collider.Size;
        grassCollider.Center = collider.Center;

        var view = root.AddComponent<GridBlockObject>();
        view.ModelParent = floor;
        view.FloorTiles = tiles;
        view.CellLines = lines;
        view.grass = grass;
        // Awake runs only for objects in a live scene; take the collider here as well.
        view.BlockCollider ??= collider;
        return view;
    }

    public void Init(GridBlock? block)
    {
        Block = block;
        if (block == null || BlockCollider == null)
            return;
        GridDefinition? definition = GridManager.Instance.CurrentGridDefinition;
        Vector2 size = definition?.GetBlockSize(block.BlockId) ?? new Vector2(block.MaxX - block.MinX, block.MaxY - block.MinY);
        SceneObject floor = BlockCollider.SceneObject;
        floor.LocalScale = new Vector3(size.X, 1f, size.Y);
        // The block's centre sits on a cell centre, half a cell right of (above) the middle for an even
        // width (height); shift the floor so that it covers the block's cells exactly.
        float middleX = (block.MinX + block.MaxX - 1) * 0.5f - (block.MinX + block.MaxX) / 2;
        float middleY = (block.MinY + block.MaxY - 1) * 0.5f - (block.MinY + block.MaxY) / 2;
        floor.LocalPosition = new Vector3(middleX * GridManager.PhysicalCellWidth, 0f, middleY * GridManager.PhysicalCellHeight);
        if (grass != null)
        {
            grass.LocalScale = floor.LocalScale;
            grass.LocalPosition = floor.LocalPosition;
        }
        BuildCellLines((int)size.X, (int)size.Y);
        shownPathways = -1;
        RefreshFloor();
    }

    // In the floor's own space the block is the unit square; its scale stretches it to the cells.
    void BuildCellLines(int columns, int rows)
    {
        if (CellLines == null || columns <= 0 || rows <= 0)
            return;
        Span<Vector3> points = stackalloc Vector3[2 * (columns + 1 + rows + 1)];
        int n = 0;
        for (int x = 0; x <= columns; x++)
        {
            float u = (float)x / columns - 0.5f;
            points[n++] = new Vector3(u, LineLift, -0.5f);
            points[n++] = new Vector3(u, LineLift, 0.5f);
        }
        for (int y = 0; y <= rows; y++)
        {
            float v = (float)y / rows - 0.5f;
            points[n++] = new Vector3(-0.5f, LineLift, v);
            points[n++] = new Vector3(0.5f, LineLift, v);
        }
        CellLines.SetPoints(points[..n]);
    }

    /// <summary>Colours the floor's tiles again when the corridors or the floor paint have changed since they were last coloured.</summary>
    protected override void LateUpdate()
    {
        if (Block == null || !Block.IsOpen)
            return;
        if (shownPathways != PathwayManager.CurrentVersion || shownPaint != CurrentFloorPaint)
            RefreshFloor();
    }

    // The paint shop's preview while it shows one, else the applied paint.
    static FloorPaintType CurrentFloorPaint => PaintShop.HasInstance ? PaintShop.Instance.ShownFloorPaint : FloorPaintType.Basic;

    /// <summary>The colour of the floor paint that is on (the basic floor's while no paint is known).</summary>
    public static Rgba FloorColour(FloorPaintType paint)
    {
        ArtObject? material = ResourcesManager.Instance.GetPaintMaterial(paint) ?? ResourcesManager.Instance.GetPaintMaterial(FloorPaintType.Basic);
        return material != null ? WorldPalette.FromArt(material.Colour) : new Rgba(233, 223, 201);
    }

    public void RefreshFloor()
    {
        if (Block == null || FloorTiles == null)
            return;
        int columns = Block.MaxX - Block.MinX, rows = Block.MaxY - Block.MinY;
        if (FloorTiles.Columns != columns || FloorTiles.Rows != rows)
        {
            FloorTiles.Resize(columns, rows);
            FloorTiles.TileSize = new Vector2(1f / Math.Max(1, columns), 1f / Math.Max(1, rows));
        }
        shownPaint = CurrentFloorPaint;
        shownPathways = PathwayManager.CurrentVersion;
        Rgba floor = FloorColour(shownPaint);
        // The block makes its view before its cells: a floor shown that early stays clear until the next refresh.
        List<GridCell>? cells = Block.Cells;
        if (cells == null)
        {
            shownPathways = -1;
            return;
        }
        for (int i = 0; i < cells.Count; i++)
        {
            GridCell cell = cells[i];
            FloorTiles.SetTile(cell.GridX - Block.MinX, cell.GridY - Block.MinY, cell.IsCorridor ? WorldPalette.Path : floor);
        }
    }

    public void Destroy() => SceneObject.Destroy(SceneObject);

    public void UpdateModelPosition(Vector3 position)
    {
        if (WardexSettings.ShouldLowerCells)
            position += WardexSettings.CellLowerOffset;
        SceneObject.Position = position;
    }

    public void SetOpen(bool open)
    {
        BlockCollider?.SceneObject.SetActive(open);
        grass?.SetActive(!open);
        if (open)
            RefreshFloor();
    }

    public Vector3 GetObjectPosition() => ModelParent?.Position ?? SceneObject.Position;

    public SceneObject? GetModel() => ModelParent;

    // Blocks build no walls or corridor pieces between them.
    public void ToggleWall(ItemRotation wallPosition, bool flag) { }

    public void ToggleCorridor(ItemRotation wallPosition, bool flag) { }

    /// <summary>The surroundings show grass under a view that has a block.</summary>
    public bool ShouldShowGrassModel() => Block != null;
}
