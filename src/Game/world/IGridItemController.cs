using System.Numerics;
using Wardex.Platform;

/// <summary>The scene view a grid item drives; a null view stands in for it when no scene objects may be made.</summary>
public interface IGridItemController
{
    void Init(GridItem? gridItem);

    /// <summary>Hands the view (and its model) back to its pools; a second call does nothing.</summary>
    void Destroy();

    /// <summary>The view's scene object; none for the null view.</summary>
    SceneObject? GetGameObject();

    void UpdateModelPosition(Vector3 position);

    void PaintGridItem(ItemPlacementState state);

    /// <summary>Turns the collider by the angles (degrees about x, y, z), relative to its current turn.</summary>
    void RotateCollider(Vector3 rotation);

    void SetColliderLayer(int layer);

    void HighlightObjectSelection();
}
