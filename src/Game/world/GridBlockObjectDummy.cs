using System.Numerics;
using Wardex.Platform;

/// <summary>The view of a block in testing mode, which has no scene objects: it does nothing.</summary>
public sealed class GridBlockObjectDummy : IGridBlockObject
{
    public void Init(GridBlock? block) { }

    public void Destroy() { }

    public void UpdateModelPosition(Vector3 position) { }

    public void SetOpen(bool open) { }

    public Vector3 GetObjectPosition() => Vector3.Zero;

    public SceneObject? GetModel() => null;

    public void ToggleWall(ItemRotation wallPosition, bool flag) { }

    public void ToggleCorridor(ItemRotation wallPosition, bool flag) { }
}
