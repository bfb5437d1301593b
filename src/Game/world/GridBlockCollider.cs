using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A box collider: a unit box centred on its scene object, stretched by the object's scale. Ray casts of the
/// floor test it while its object is active.
/// </summary>
public sealed class GridBlockCollider : Component
{
    /// <summary>The box's size before the object's scale.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The box's corners in the world (the object's rotation is not applied).</summary>
    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        Vector3 half = Size * SceneObject.LossyScale * 0.5f;
        half = Vector3.Abs(half);
        Vector3 center = SceneObject.Position;
        min = center - half;
        max = center + half;
    }
}
