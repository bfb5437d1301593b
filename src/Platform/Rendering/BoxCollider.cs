namespace Wardex.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in its object's space, turned and stretched with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    public Vector3 Center;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        Matrix4x4 world = SceneObject.WorldMatrix;
        if (!Matrix4x4.Invert(world, out Matrix4x4 toLocal))
            return false;
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        Vector3 half = Vector3.Abs(Size) * 0.5f;
        Vector3 min = Center - half, max = Center + half;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        if (!RaySlab.Clip(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            || !RaySlab.Clip(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit)
            || !RaySlab.Clip(origin.Z, direction.Z, min.Z, max.Z, ref enter, ref exit))
            return false;
        if (enter < 0 || enter > exit)
            return false;
        // The local parameter is not a world distance under scale: measure the hit point in the world.
        Vector3 hit = Vector3.Transform(origin + direction * enter, world);
        distance = Vector3.Distance(ray.Origin, hit);
        return true;
    }

    /// <summary>The smallest world box with the sides along the world axes that holds the collider.</summary>
    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        Matrix4x4 world = SceneObject.WorldMatrix;
        Vector3 half = Vector3.Abs(Size) * 0.5f;
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = Center + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            Vector3 point = Vector3.Transform(local, world);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
    }
}
