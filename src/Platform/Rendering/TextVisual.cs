namespace Wardex.Platform;

/// <summary>
/// A short text anchored at a point of its object and always facing the screen. Its letters are
/// <see cref="WorldHeight"/> world units high at the camera's zoom, kept between the pixel limits so that it
/// stays readable zoomed in and out.
/// </summary>
public sealed class TextVisual : Visual
{
    public TextVisual() : base(MaterialKind.Transparent) { }

    public string Text = "";

    public Vector3 Anchor;

    public float WorldHeight = 0.35f;

    public int MinPixelHeight = 10;

    public int MaxPixelHeight = 28;

    /// <summary>Filled behind the text with rounded ends; clear draws no back.</summary>
    public Rgba Background = Rgba.Clear;

    /// <summary>Screen pixels from the anchor's screen point to the text's centre (y grows downwards).</summary>
    public Vector2 PixelOffset;

    // Drawn at its anchor's screen point: the ball only has to hold the anchor.
    public override float LocalRadius => Anchor.Length() + 1;
}
