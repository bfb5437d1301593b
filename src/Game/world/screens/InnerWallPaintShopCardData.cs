/// <summary>An inner wall paint's card: the paint of every room wall and door.</summary>
public sealed class InnerWallPaintShopCardData(InnerWallPaintType paintType) : PaintShopCardData
{
    /// <summary>
    /// Set at construction and never changed; every lookup and shop call of the card uses it.
    /// </summary>
    public InnerWallPaintType PaintType { get; } = paintType;

    protected override PaintDefinition? Row => PaintDefinition.GetInnerWallDefinition(PaintType);

    public override void Purchase() => Shop.BuyInnerWallPaint(PaintType, true);

    /// <summary>
    /// Same shop call as SetPreview; false makes the paint current instead of previewing it.
    /// </summary>
    public override void Apply() => Shop.SetInnerWallPaint(PaintType, false);

    public override void SetPreview() => Shop.SetInnerWallPaint(PaintType, true);

    public override bool IsOwned() => Shop.IsInnerWallPaintOwned(PaintType);

    /// <summary>
    /// Needs both: this paint is current and no inner wall preview is running. A preview of another
    /// paint therefore unselects this card until it ends.
    /// </summary>
    public override bool IsSelected() => PaintType == Shop.CurrentInnerWallPaint && Shop.CurrentPreviewInnerWallPaint == InnerWallPaintType.None;

    protected override bool IsOfferedNow() => TimedContent.IsInnerWallAvailable(PaintType);

    protected override float RemainingOfferTime() => TimedContent.GetMaxRemainingInnerWallTime(PaintType);
}
