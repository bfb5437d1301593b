namespace Wardex.Platform;

/// <summary>
/// An upright cylinder standing on <see cref="Center"/> in its object's space: a cone when the top radius is 0,
/// a prism with few sides (3 makes a triangle).
/// </summary>
public sealed class CylinderVisual : Visual
{
    float radius = 0.5f;
    float topRadius = -1f;
    float height = 1f;
    int sides = 16;
    float startAngle;
    Vector3 center;

    public CylinderVisual() : base(MaterialKind.Lit) { }

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    /// <summary>Radius of the top; negative means the same as <see cref="Radius"/>.</summary>
    public float TopRadius
    {
        get => topRadius;
        set => Set(ref topRadius, value);
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    public int Sides
    {
        get => sides;
        set
        {
            if (sides == value)
                return;
            sides = value;
            Reshaped();
        }
    }

    /// <summary>Turn of the first side about the upright axis, in degrees.</summary>
    public float StartAngle
    {
        get => startAngle;
        set => Set(ref startAngle, value);
    }

    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value)
                return;
            center = value;
            Reshaped();
        }
    }

    public float Top => topRadius < 0 ? radius : topRadius;

    public override float LocalRadius => center.Length() + MathF.Sqrt(MathF.Max(radius, Top) * MathF.Max(radius, Top) + height * height);

    // Equals, not ==, so that a NaN set again counts as no change, as the window compares what it kept.
    void Set(ref float field, float value)
    {
        if (field.Equals(value))
            return;
        field = value;
        Reshaped();
    }
}
