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
        set => SetDrawn(ref radius, value);
    }

    /// <summary>Radius of the top; negative means the same as <see cref="Radius"/>.</summary>
    public float TopRadius
    {
        get => topRadius;
        set => SetDrawn(ref topRadius, value);
    }

    public float Height
    {
        get => height;
        set => SetDrawn(ref height, value);
    }

    public int Sides
    {
        get => sides;
        set => SetDrawn(ref sides, value);
    }

    /// <summary>Turn of the first side about the upright axis, in degrees.</summary>
    public float StartAngle
    {
        get => startAngle;
        set => SetDrawn(ref startAngle, value);
    }

    public Vector3 Center
    {
        get => center;
        set => SetDrawn(ref center, value);
    }

    public float Top => topRadius < 0 ? radius : topRadius;

    public override float LocalRadius => center.Length() + MathF.Sqrt(MathF.Max(radius, Top) * MathF.Max(radius, Top) + height * height);
}
