using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The scene view of a grid block: a root object placed at the block's centre, with a floor object
/// (<see cref="ModelParent"/>) on the grid layer that carries the block's collider. The floor is stretched
/// to the block's size and covers exactly its cells; it is active only while the block is open, so the
/// finger's ray hits open blocks only.
/// </summary>
public sealed class GridBlockObject : Component, IGridBlockObject
{
    public const string FloorObjectName = "Floor";

    /// <summary>The block shown.</summary>
    public GridBlock? Block;

    /// <summary>The object holding the floor model.</summary>
    public SceneObject? ModelParent;

    /// <summary>The first collider on this object or its children, taken on waking.</summary>
    public GridBlockCollider? BlockCollider;

    protected override void Awake()
    {
        BlockCollider = GetComponentInChildren<GridBlockCollider>(includeInactive: true);
    }

    /// <summary>Makes the view's scene objects: the root with this component and the floor with its collider.</summary>
    public static GridBlockObject CreateBlockObject(string name)
    {
        var root = SceneObject.Create(name);
        var floor = SceneObject.Create(FloorObjectName, root);
        int gridLayer = GameHost.HasCurrent ? LayerManager.GetGridObjectsLayer() : -1;
        if (gridLayer >= 0)
            floor.Layer = gridLayer;
        floor.AddComponent<GridBlockCollider>();
        var view = root.AddComponent<GridBlockObject>();
        view.ModelParent = floor;
        // Awake runs only for objects in a live scene; take the collider here as well.
        view.BlockCollider ??= floor.GetComponent<GridBlockCollider>();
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
    }

    public void Destroy() => SceneObject.Destroy(SceneObject);

    public void UpdateModelPosition(Vector3 position)
    {
        if (WardexSettings.ShouldLowerCells)
            position += WardexSettings.CellLowerOffset;
        SceneObject.Position = position;
    }

    public void SetOpen(bool open) => BlockCollider?.SceneObject.SetActive(open);

    public Vector3 GetObjectPosition() => ModelParent?.Position ?? SceneObject.Position;

    public SceneObject? GetModel() => ModelParent;

    // Blocks build no walls or corridor pieces between them.
    public void ToggleWall(ItemRotation wallPosition, bool flag) { }

    public void ToggleCorridor(ItemRotation wallPosition, bool flag) { }

    /// <summary>The surroundings show grass under a view that has a block.</summary>
    public bool ShouldShowGrassModel() => Block != null;
}
