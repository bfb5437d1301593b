/// <summary>An outer wall paint's card.</summary>
public sealed class OuterWallPaintShopCardData(OuterWallPaintType paintType) : PaintShopCardData
{
    public OuterWallPaintType PaintType { get; } = paintType;

    protected override PaintDefinition? Row => PaintDefinition.GetOuterWallDefinition(PaintType);

    /// <summary>
    /// Called once payment is settled, so it checks neither price nor ownership.
    /// </summary>
    public override void Purchase() => Shop.BuyOuterWallPaint(PaintType, true);

    /// <summary>
    /// Applying and previewing share one shop call; the last argument is false to apply and true to
    /// preview.
    /// </summary>
    public override void Apply() => Shop.SetOuterWallPaint(PaintType, false);

    public override void SetPreview() => Shop.SetOuterWallPaint(PaintType, true);

    public override bool IsOwned() => Shop.IsOuterWallPaintOwned(PaintType);

    /// <summary>
    /// Previewing any outer wall makes this false even for the applied paint, so its card, if
    /// owned, shows the Apply button again.
    /// </summary>
    public override bool IsSelected() => PaintType == Shop.CurrentOuterWallPaint && Shop.CurrentPreviewOuterWallPaint == OuterWallPaintType.None;

    protected override bool IsOfferedNow() => TimedContent.IsOuterWallAvailable(PaintType);

    protected override float RemainingOfferTime() => TimedContent.GetMaxRemainingOuterWallTime(PaintType);
}
