namespace Wardex.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in its object's space.</summary>
public sealed class BoxVisual : Visual
{
    Vector3 size = Vector3.One;
    Vector3 center;

    public BoxVisual() : base(MaterialKind.Lit) { }

    public Vector3 Size
    {
        get => size;
        set => SetDrawn(ref size, value);
    }

    public Vector3 Center
    {
        get => center;
        set => SetDrawn(ref center, value);
    }

    public override float LocalRadius => center.Length() + size.Length() / 2;
}
