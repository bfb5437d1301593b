namespace Wardex.Platform;

/// <summary>A ball round <see cref="Center"/> in its object's space, drawn as rings of faces.</summary>
public sealed class SphereVisual : Visual
{
    float radius = 0.5f;
    int rings = 8;
    Vector3 center;

    public SphereVisual() : base(MaterialKind.Lit) { }

    public float Radius
    {
        get => radius;
        set => SetDrawn(ref radius, value);
    }

    /// <summary>Rings from pole to pole; the sides round each ring are twice as many.</summary>
    public int Rings
    {
        get => rings;
        set => SetDrawn(ref rings, value);
    }

    public Vector3 Center
    {
        get => center;
        set => SetDrawn(ref center, value);
    }

    public override float LocalRadius => center.Length() + radius;
}
