namespace Wardex.Platform;

/// <summary>A flat rectangle of <see cref="Size"/> (along x and z) around <see cref="Center"/>, facing up in its object's space.</summary>
public sealed class PlaneVisual : Visual
{
    Vector2 size = Vector2.One;
    Vector3 center;

    public PlaneVisual() : base(MaterialKind.Unlit) { }

    public Vector2 Size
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
