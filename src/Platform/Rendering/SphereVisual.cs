namespace Wardex.Platform;

/// <summary>A ball round <see cref="Center"/> in its object's space, drawn as rings of faces.</summary>
public sealed class SphereVisual : Visual
{
    public SphereVisual() : base(MaterialKind.Lit) { }

    public float Radius = 0.5f;

    /// <summary>Rings from pole to pole; the sides round each ring are twice as many.</summary>
    public int Rings = 8;

    public System.Numerics.Vector3 Center;

    public override float LocalRadius => Center.Length() + Radius;
}
