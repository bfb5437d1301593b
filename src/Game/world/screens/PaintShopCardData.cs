using Wardex.Platform;

/// <summary>
/// The model behind one paint shop card: one paint of one surface, its row's name, price and picture, and what
/// buying, applying and previewing it do in the paint shop. Each surface has its own subclass.
/// </summary>
public abstract class PaintShopCardData
{
    protected static PaintShop Shop => PaintShop.Instance;

    protected static TimedContentManager TimedContent => TimedContentManager.Instance;

    /// <summary>The paint's row; every paint of the three enumerations but none has one.</summary>
    protected abstract PaintDefinition? Row { get; }

    public string GetName() => Row?.GetName() ?? "";

    public int GetPrice() => Row?.GetPrice() ?? 0;

    public Currency GetCurrency() => Row?.GetCurrency() ?? Currency.Regular;

    public int GetBlueprintsPrice() => Row?.GetBlueprintsPrice() ?? 0;

    public ArtObject? GetSprite() => Row?.GetSprite();

    public bool IsExtraContent() => Row?.IsExtraContent ?? false;

    /// <summary>Owns and applies the paint (the card has already taken the payment).</summary>
    public abstract void Purchase();

    public abstract void Apply();

    public abstract void SetPreview();

    public abstract bool IsOwned();

    /// <summary>Applied, with no preview on the surface: while any paint of the surface is previewed, none counts as selected.</summary>
    public abstract bool IsSelected();

    /// <summary>Offered: owned, or not extra content, or extra content the timed content offers now.</summary>
    public bool IsAvailable() => IsOwned() || !IsExtraContent() || IsOfferedNow();

    /// <summary>Seconds left of a limited-time offer of a paint not owned; −1 for a paint that is owned or always offered.</summary>
    public float GetRemainingContentTime() => IsOwned() || !IsExtraContent() ? -1 : RemainingOfferTime();

    protected abstract bool IsOfferedNow();

    protected abstract float RemainingOfferTime();
}
