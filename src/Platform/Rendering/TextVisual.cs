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

    /// <summary>The letter height on screen: the world height at the zoom, kept between the smallest and largest sizes,
    /// which grow with the interface so a label keeps its size beside the panels on a bigger window.</summary>
    public float PixelHeight(float pixelsPerUnit, float interfaceScale)
    {
        float min = MinPixelHeight * interfaceScale, max = MathF.Max(min, MaxPixelHeight * interfaceScale);
        // Whole pixel sizes keep the letters' edges steady as the zoom changes.
        return MathF.Round(Math.Clamp(WorldHeight * pixelsPerUnit, min, max));
    }

    /// <summary>How far the back reaches beyond the letters on each side, at a letter height.</summary>
    public static Vector2 BackPadding(float size) => new(MathF.Max(4, size * 0.4f), MathF.Max(2, size * 0.2f));

    /// <summary>The screen rectangle the text (and its back) covers when centred on a point at a letter height.</summary>
    public Rect ScreenRect(Vector2 centre, float size, ITextMeasurer measurer)
    {
        float width = 0;
        foreach (System.Text.Rune rune in Text.EnumerateRunes())
            width += measurer.Advance(rune.Value, size);
        var half = new Vector2(width, size) / 2;
        if (Background.A > 0)
            half += BackPadding(size);
        return Rect.FromMinMax(centre - half, centre + half);
    }

    // Drawn at its anchor's screen point: the ball only has to hold the anchor.
    public override float LocalRadius => Anchor.Length() + 1;
}
