namespace Wardex.Platform;

/// <summary>
/// An upright cylinder standing on <see cref="Center"/> in its object's space: a cone when the top radius is 0,
/// a prism with few sides (3 makes a triangle).
/// </summary>
public sealed class CylinderVisual : Visual
{
    public CylinderVisual() : base(MaterialKind.Lit) { }

    public float Radius = 0.5f;

    /// <summary>Radius of the top; negative means the same as <see cref="Radius"/>.</summary>
    public float TopRadius = -1f;

    public float Height = 1f;

    public int Sides = 16;

    /// <summary>Turn of the first side about the upright axis, in degrees.</summary>
    public float StartAngle;

    public Vector3 Center;

    public float Top => TopRadius < 0 ? Radius : TopRadius;

    public override float LocalRadius => Center.Length() + MathF.Sqrt(MathF.Max(Radius, Top) * MathF.Max(Radius, Top) + Height * Height);
}
