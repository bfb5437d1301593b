using System.Numerics;
using Wardex.Platform;

/// <summary>The view of a grid block: its floor and the collider the finger's ray hits while the block is open.</summary>
public interface IGridBlockObject
{
    void Init(GridBlock? block);

    void Destroy();

    void UpdateModelPosition(Vector3 position);

    void SetOpen(bool open);

    Vector3 GetObjectPosition();

    SceneObject? GetModel();

    /// <summary>Shows or hides the wall piece on one side of the block (no block has walls of its own yet).</summary>
    void ToggleWall(ItemRotation wallPosition, bool flag);

    /// <summary>Shows or hides the corridor piece on one side of the block (no block has one yet).</summary>
    void ToggleCorridor(ItemRotation wallPosition, bool flag);
}
