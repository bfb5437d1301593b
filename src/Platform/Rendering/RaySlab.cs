namespace Wardex.Platform;

/// <summary>The slab test of a line against a box, one axis at a time.</summary>
public static class RaySlab
{
    /// <summary>
    /// Narrows the stretch enter..exit of the line at origin + t × direction (along one axis) to where it lies
    /// between min and max; false when nothing of it is left.
    /// </summary>
    public static bool Clip(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-9f)
            return origin >= min && origin <= max;
        float t1 = (min - origin) / direction, t2 = (max - origin) / direction;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
