namespace Wardex.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in its object's space.</summary>
public sealed class BoxVisual : Visual
{
    public BoxVisual() : base(MaterialKind.Lit) { }

    public Vector3 Size = Vector3.One;

    public Vector3 Center;

    public override float LocalRadius => Center.Length() + Size.Length() / 2;
}
