namespace Wardex.Platform;

/// <summary>
/// A level ground plane at the height of its object, hit from above or below: unbounded, or a rectangle of
/// <see cref="Size"/> (along x and z) around the object when a size is given.
/// </summary>
public sealed class PlaneCollider : Collider
{
    /// <summary>Extent along world x and z; zero on an axis leaves that axis unbounded.</summary>
    public Vector2 Size;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        if (MathF.Abs(ray.Direction.Y) < 1e-9f)
            return false;
        Vector3 centre = SceneObject.Position;
        float t = (centre.Y - ray.Origin.Y) / ray.Direction.Y;
        if (t < 0)
            return false;
        Vector3 hit = ray.GetPoint(t);
        if (Size.X > 0 && MathF.Abs(hit.X - centre.X) > Size.X * 0.5f)
            return false;
        if (Size.Y > 0 && MathF.Abs(hit.Z - centre.Z) > Size.Y * 0.5f)
            return false;
        distance = t;
        return true;
    }
}
