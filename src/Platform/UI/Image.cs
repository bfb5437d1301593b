namespace Wardex.Platform;

/// <summary>
/// A picture: a piece of the game's art (<see cref="Sprite"/>, drawn by the window) or, without art, a
/// plain box in its colour (rounded by <see cref="Border"/> when sliced). It may be tinted, greyed,
/// cut to a fill amount or drawn nine-sliced.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1;

    /// <summary>The art to show. Null draws a box in the colour.</summary>
    public ArtObject? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts. Radial fills start at that side's middle and sweep clockwise unless <see cref="FillClockwise"/> is false.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Drawn with the greyscale look (a locked or unavailable picture).</summary>
    public bool Grey { get; set; }

    /// <summary>Nine-slice borders in the art's pixels; for a box without art, the corner radius.</summary>
    public Edges Border { get; set; }

    /// <summary>Keep the art's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The art to draw now: the control's art for its state when it swaps art, else <see cref="Sprite"/>.</summary>
    public ArtObject? ShownSprite => stateSource?.SpriteFor(this) ?? Sprite;
}
