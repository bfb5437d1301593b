using Wardex.Platform;

/// <summary>An image that shows, once it is created, the current language's version of a lettered picture.</summary>
public sealed class LocalizedImage : Component
{
    /// <summary>The image to fill; the one on the same object when not set.</summary>
    public Image? TargetImage { get; set; }

    public LocalizedArtCode ArtCode { get; set; }

    protected override void Start()
    {
        TargetImage ??= GetComponent<Image>();
        ArtObject? sprite = ArtLocalizationManager.GetLocalizedSprite(ArtCode);
        if (sprite != null && TargetImage != null)
            TargetImage.Sprite = sprite;
    }
}
