using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The scene view rooms and props share: it moves with its item, colours the footprint while the item is placed
/// or moved, shows the arrow of the item's facing, keeps the collider on the right layer, steps the item once a
/// frame and hands itself back to its pool when the item goes. A tap on it selects the item.
/// </summary>
public abstract class GridItemController : Component, IGridItemController, IInfoObject
{
    public const string ModelObjectName = "Model";
    public const string MovementArrowsObjectName = "MovementArrows";
    public const string HighlightMeshName = "HighlightMesh";
    public const string InteractionMeshName = "InteractionMesh";

    /// <summary>Scale of the movement arrows by the item's size in cells.</summary>
    public static readonly IReadOnlyDictionary<int, Vector3> GridItemSizeScales = new Dictionary<int, Vector3>
    {
        [1] = new Vector3(0.25f),
        [3] = new Vector3(0.6f),
        [5] = new Vector3(1.0f),
        [7] = new Vector3(1.3f),
    };

    BoxCollider? boxCollider;
    SceneObject? movementArrowsObject;
    SceneObject? model;
    bool childrenLoaded;
    bool returned;

    /// <summary>The item shown; none until <see cref="Init"/>.</summary>
    public GridItem? GridItem { get; private set; }

    public SceneObject? HighlightMesh { get; private set; }

    public SceneObject? InteractionMesh { get; private set; }

    /// <summary>The arrow child of each facing; empty when the template's arrows are missing or not four.</summary>
    public Dictionary<ItemRotation, SceneObject> MovementArrows { get; } = new();

    /// <summary>The "Model" descendant, cached while it lives; none when the template has none.</summary>
    public SceneObject? ModelObject
    {
        get
        {
            if (model != null && !model.IsDestroyed)
                return model;
            model = SceneObject.FindDeep(ModelObjectName);
            return model;
        }
    }

    /// <summary>The view has gone back to its pool and serves no item any more.</summary>
    public bool IsReturned => returned;

    protected override void Start() => LoadChildren();

    void LoadChildren()
    {
        if (childrenLoaded)
            return;
        childrenLoaded = true;
        boxCollider = GetComponentInChildren<BoxCollider>(includeInactive: true);
        LoadMovementArrows();
        LoadMovementMeshes();
        PaintGridItem(ItemPlacementState.Free);
    }

    void LoadMovementArrows()
    {
        MovementArrows.Clear();
        movementArrowsObject = SceneObject.FindDeep(MovementArrowsObjectName);
        if (movementArrowsObject == null)
        {
            Log.Error("Couldn't find MovementArrows object!");
            return;
        }
        int expected = EnumUtil.GetLength<ItemRotation>();
        if (movementArrowsObject.ChildCount != expected)
        {
            Log.Error("Unexpected amount of movement arrows for grid item! Expected " + expected + ", got " + movementArrowsObject.ChildCount);
            return;
        }
        for (int i = 0; i < expected; i++)
            MovementArrows[(ItemRotation)i] = movementArrowsObject.GetChild(i);
    }

    void LoadMovementMeshes()
    {
        HighlightMesh = SceneObject.FindDeep(HighlightMeshName);
        if (HighlightMesh == null)
            Log.Error("Couldn't find " + HighlightMeshName + " in grid item template " + SceneObject.Name);
        InteractionMesh = SceneObject.FindDeep(InteractionMeshName);
        if (InteractionMesh == null)
            Log.Error("Couldn't find " + InteractionMeshName + " in grid item template " + SceneObject.Name);
    }

    // The view an item drives

    public virtual void Init(GridItem? gridItem)
    {
        LoadChildren();
        returned = false;
        GridItem = gridItem;
        if (gridItem == null)
            return;
        SceneObject.Name = gridItem.GetDebugDesc();
        InitItemModel();
        InitMovementArrowsSize();
    }

    public virtual void InitItemModel() { }

    /// <summary>The first pooled object on the model goes back to its pool.</summary>
    public virtual void DestroyModel()
    {
        SceneObject? modelObject = ModelObject;
        if (modelObject == null)
            return;
        modelObject.GetComponentInChildren<ScenePoolObject>(includeInactive: true)?.ReturnToPool();
        model = null;
    }

    /// <summary>Model and view go back to their pools, once: a view returned already may serve another item by now.</summary>
    public void Destroy()
    {
        if (returned || IsDestroyed)
            return;
        returned = true;
        DestroyModel();
        GetComponent<ScenePoolObject>()?.ReturnToPool();
    }

    public SceneObject? GetGameObject() => SceneObject;

    public virtual void UpdateModelPosition(Vector3 position) => SceneObject.Position = position;

    public void PaintGridItem(ItemPlacementState state)
    {
        if (HighlightMesh == null)
            return;
        if (state == ItemPlacementState.Free)
        {
            HighlightMesh.SetActive(false);
            InteractionMesh?.SetActive(false);
            return;
        }
        UpdateHiglightMeshPosition();
        PaintHighlightRenderer(HighlightMesh, state);
        UpdateInteractionMeshPosition();
        if (ShouldDisplayInteractionMesh())
            PaintHighlightRenderer(InteractionMesh, state == ItemPlacementState.ValidPlacement ? ItemPlacementState.InfoPlacement : state);
        else
            InteractionMesh?.SetActive(false);
    }

    public void RotateCollider(Vector3 rotation)
    {
        if (boxCollider == null)
            return;
        SceneObject node = boxCollider.SceneObject;
        node.LocalRotation = node.LocalRotation * Quaternion.CreateFromYawPitchRoll(
            rotation.Y * MathF.PI / 180f, rotation.X * MathF.PI / 180f, rotation.Z * MathF.PI / 180f);
    }

    public void SetColliderLayer(int layer)
    {
        if (boxCollider != null && layer >= 0)
            boxCollider.SceneObject.Layer = layer;
    }

    /// <summary>Plays the selection animations authored on the model; this build's models carry none, so nothing plays.</summary>
    public void HighlightObjectSelection() { }

    /// <summary>Sizes the box collider; the box stands on the floor, so taps on the item's top hit it.</summary>
    public void SetColliderSize(Vector3 size)
    {
        if (boxCollider == null)
            return;
        boxCollider.Size = size;
        boxCollider.Center = new Vector3(0, size.Y / 2, 0);
    }

    /// <summary>The collider taps and drags hit; none before the view has started or when the template has none.</summary>
    public BoxCollider? BoxCollider => boxCollider;

    // Stepping

    protected override void Update() => UpdateStep(Time.DeltaTime);

    public virtual void UpdateStep(float deltaTime)
    {
        if (!GameLoopController.ShouldRunUpdate() || returned || GridItem == null)
            return;
        GridItem.UpdateStep(deltaTime);
        UpdateMovementArrows();
    }

    public virtual bool ShouldShowMovementArrows() => GridItem != null && GridItem.IsBeingRelocated;

    public virtual int GetItemCellSize() => 1;

    public virtual void UpdateInteractionMeshPosition()
    {
        if (InteractionMesh != null)
            InteractionMesh.Position += WardexSettings.GridItemMeshOffset;
    }

    public virtual bool ShouldDisplayInteractionMesh() => false;

    void InitMovementArrowsSize()
    {
        if (movementArrowsObject == null)
        {
            Log.Error("Cannot scale movement arrows: movement arrow object is null!");
            return;
        }
        if (GridItemSizeScales.TryGetValue(GetItemCellSize(), out Vector3 scale))
            movementArrowsObject.LocalScale = scale;
    }

    void UpdateMovementArrows()
    {
        if (GridItem == null || movementArrowsObject == null)
            return;
        bool show = ShouldShowMovementArrows();
        if (movementArrowsObject.ActiveSelf != show)
            movementArrowsObject.SetActive(show);
        if (!show)
            return;
        foreach (KeyValuePair<ItemRotation, SceneObject> arrow in MovementArrows)
        {
            bool current = arrow.Key == GridItem.CurrentItemRotation;
            if (arrow.Value.ActiveSelf != current)
                arrow.Value.SetActive(current);
        }
    }

    void UpdateHiglightMeshPosition()
    {
        if (HighlightMesh == null)
            return;
        int n = GetItemCellSize();
        HighlightMesh.LocalScale = new Vector3(0.1f * n, 0, 0.1f * n);
        HighlightMesh.Position = SceneObject.Position + WardexSettings.GridItemMeshOffset;
    }

    static void PaintHighlightRenderer(SceneObject? target, ItemPlacementState state)
    {
        if (target == null)
            return;
        if (target.GetComponent<ArtView>() is { } renderer)
        {
            ArtObject? material = state switch
            {
                ItemPlacementState.ValidPlacement => ResourcesManager.Instance.ValidPlacementMaterial,
                ItemPlacementState.InfoPlacement => ResourcesManager.Instance.InfoPlacementMaterial,
                ItemPlacementState.InvalidPlacement => ResourcesManager.Instance.InvalidPlacementMaterial,
                _ => renderer.Art,
            };
            renderer.Art = material;
        }
        target.SetActive(true);
    }

    // What a tap on the view selects: its item.

    public string GetName() => GridItem?.GetName() ?? "";

    public string GetShortName() => GridItem?.GetShortName() ?? "";

    public string GetShortDescription() => GridItem?.GetShortDescription() ?? "";

    public string GetLongDescription() => GridItem?.GetLongDescription() ?? "";

    public string GetDebugDesc() => GridItem?.GetDebugDesc() ?? SceneObject.Name;

    public Vector3 GetPosition() => GridItem?.GetPosition() ?? SceneObject.Position;

    public bool DetailsSelected() => GridItem?.DetailsSelected() ?? false;

    public void DetailsDeselected() => GridItem?.DetailsDeselected();

    public GridItem? GetGridItem() => GridItem;

    public Person? GetPerson() => null;
}
