namespace Wardex.Platform;

/// <summary>
/// A picture from the game's art, by name, on a quad of <see cref="Size"/>: flat on its object's x-z plane,
/// or turned to face the screen when <see cref="Billboard"/> is set. The colour tints it.
/// </summary>
public sealed class SpriteVisual : Visual
{
    public SpriteVisual() : base(MaterialKind.Transparent) { }

    /// <summary>The art's name or resource path; empty draws nothing.</summary>
    public string ArtName = "";

    public Vector2 Size = Vector2.One;

    public Vector3 Center;

    public bool Billboard;

    public override float LocalRadius => Center.Length() + Size.Length() / 2;
}
