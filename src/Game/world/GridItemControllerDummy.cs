using System.Numerics;
using Wardex.Platform;

/// <summary>The null view of a grid item, used in testing mode: every operation does nothing and there is no scene object.</summary>
public abstract class GridItemControllerDummy : IGridItemController
{
    public virtual void Init(GridItem? gridItem) { }

    public void Destroy() { }

    public SceneObject? GetGameObject() => null;

    public void UpdateModelPosition(Vector3 position) { }

    public void PaintGridItem(ItemPlacementState state) { }

    public void RotateCollider(Vector3 rotation) { }

    public void SetColliderLayer(int layer) { }

    public void HighlightObjectSelection() { }

    public void SetColliderSize(Vector3 size) { }

    public void UpdateBinState(int binState, bool unreachable) { }

    public void UpdateStep(float deltaTime) { }
}
