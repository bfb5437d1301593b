namespace Wardex.Platform;

/// <summary>A flat rectangle of <see cref="Size"/> (along x and z) around <see cref="Center"/>, facing up in its object's space.</summary>
public sealed class PlaneVisual : Visual
{
    public PlaneVisual() : base(MaterialKind.Unlit) { }

    public Vector2 Size = Vector2.One;

    public Vector3 Center;

    public override float LocalRadius => Center.Length() + Size.Length() / 2;
}
