/// <summary>A floor paint's card.</summary>
public sealed class FloorPaintShopCardData(FloorPaintType paintType) : PaintShopCardData
{
    public FloorPaintType PaintType { get; } = paintType;

    /// <summary>
    /// Looked up by paint type on each read; null is allowed for.
    /// </summary>
    protected override PaintDefinition? Row => PaintDefinition.GetFloorDefinition(PaintType);

    public override void Purchase() => Shop.BuyFloorPaint(PaintType, true);

    /// <summary>
    /// The flag separates the two calls: false sets the paint itself, true in SetPreview only tries
    /// it on.
    /// </summary>
    public override void Apply() => Shop.SetFloorPaint(PaintType, false);

    public override void SetPreview() => Shop.SetFloorPaint(PaintType, true);

    public override bool IsOwned() => Shop.IsFloorPaintOwned(PaintType);

    /// <summary>
    /// While any floor paint is being previewed no floor card counts as selected, not even the
    /// current paint's.
    /// </summary>
    public override bool IsSelected() => PaintType == Shop.CurrentFloorPaint && Shop.CurrentPreviewFloorPaint == FloorPaintType.None;

    protected override bool IsOfferedNow() => TimedContent.IsFloorAvailable(PaintType);

    protected override float RemainingOfferTime() => TimedContent.GetMaxRemainingFloorTime(PaintType);
}
