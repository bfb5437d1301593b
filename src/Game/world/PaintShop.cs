/// <summary>
/// The paints the player owns for the outer wall, the inner walls and the floor, the one applied to each, and
/// the one the paint shop previews on each while it is open. The scene's floors, outer wall and room walls
/// show <see cref="ShownFloorPaint"/> and its twins: the preview while there is one, else the applied paint.
/// </summary>
public sealed class PaintShop
{
    /// <summary>The player level above which the shop opens (shown to the player as one higher).</summary>
    public const int UnlockLevelAbove = 3;

    static PaintShop? instance;

    /// <summary>The paint shop; made on first use with the basic paints, and set back to them by <see cref="Init"/>.</summary>
    public static PaintShop Instance => instance ??= new PaintShop();

    public static bool HasInstance => instance != null;

    readonly HashSet<OuterWallPaintType> ownedOuterWallPaints = new();
    readonly HashSet<InnerWallPaintType> ownedInnerWallPaints = new();
    readonly HashSet<FloorPaintType> ownedFloorPaints = new();

    PaintShop()
    {
        ownedOuterWallPaints.Add(OuterWallPaintType.Basic);
        ownedInnerWallPaints.Add(InnerWallPaintType.Basic);
        ownedFloorPaints.Add(FloorPaintType.Basic);
    }

    public IReadOnlySet<OuterWallPaintType> OwnedOuterWallPaints => ownedOuterWallPaints;
    public IReadOnlySet<InnerWallPaintType> OwnedInnerWallPaints => ownedInnerWallPaints;
    public IReadOnlySet<FloorPaintType> OwnedFloorPaints => ownedFloorPaints;

    OuterWallPaintType currentOuter = OuterWallPaintType.Basic, previewOuter;
    InnerWallPaintType currentInner = InnerWallPaintType.Basic, previewInner;
    FloorPaintType currentFloor = FloorPaintType.Basic, previewFloor;

    public OuterWallPaintType CurrentOuterWallPaint => currentOuter;
    public InnerWallPaintType CurrentInnerWallPaint => currentInner;
    public FloorPaintType CurrentFloorPaint => currentFloor;

    /// <summary>The paint previewed on the surface; <c>None</c> while none is. Previews are never saved.</summary>
    public OuterWallPaintType CurrentPreviewOuterWallPaint => previewOuter;
    public InnerWallPaintType CurrentPreviewInnerWallPaint => previewInner;
    public FloorPaintType CurrentPreviewFloorPaint => previewFloor;

    /// <summary>What the scene shows on the surface: the preview while there is one, else the applied paint.</summary>
    public OuterWallPaintType ShownOuterWallPaint =>
        CurrentPreviewOuterWallPaint != OuterWallPaintType.None ? CurrentPreviewOuterWallPaint : CurrentOuterWallPaint;
    public InnerWallPaintType ShownInnerWallPaint =>
        CurrentPreviewInnerWallPaint != InnerWallPaintType.None ? CurrentPreviewInnerWallPaint : CurrentInnerWallPaint;
    public FloorPaintType ShownFloorPaint =>
        CurrentPreviewFloorPaint != FloorPaintType.None ? CurrentPreviewFloorPaint : CurrentFloorPaint;

    /// <summary>The start of every hospital, new or loaded: only the basic paints, owned and applied.</summary>
    public static void Init()
    {
        PaintShop shop = Instance;
        shop.ownedOuterWallPaints.Clear();
        shop.ownedInnerWallPaints.Clear();
        shop.ownedFloorPaints.Clear();
        shop.ownedOuterWallPaints.Add(OuterWallPaintType.Basic);
        shop.ownedInnerWallPaints.Add(InnerWallPaintType.Basic);
        shop.ownedFloorPaints.Add(FloorPaintType.Basic);
        shop.currentOuter = OuterWallPaintType.Basic;
        shop.currentInner = InnerWallPaintType.Basic;
        shop.currentFloor = FloorPaintType.Basic;
        shop.SetCurrentPaints();
    }

    /// <summary>
    /// The open shop shows the paint as a preview (owned or not), or applies it when owned; applying ends the
    /// surface's preview. The surroundings' outer wall follows <see cref="ShownOuterWallPaint"/> at its next frame.
    /// </summary>
    public void SetOuterWallPaint(OuterWallPaintType paintType, bool preview) =>
        Set(ownedOuterWallPaints, ref currentOuter, ref previewOuter, paintType, preview, PaintDefinition.GetOuterWallDefinition(paintType) != null);

    public void SetInnerWallPaint(InnerWallPaintType paintType, bool preview)
    {
        // Every standing piece and door takes the shown paint (in testing mode the game builds none).
        if (Set(ownedInnerWallPaints, ref currentInner, ref previewInner, paintType, preview, PaintDefinition.GetInnerWallDefinition(paintType) != null)
            && RoomWallManager.HasInstance)
            RoomWallManager.Instance.RepaintWalls(ShownInnerWallPaint);
    }

    // Every open block's floor follows ShownFloorPaint at its next frame.
    public void SetFloorPaint(FloorPaintType paintType, bool preview) =>
        Set(ownedFloorPaints, ref currentFloor, ref previewFloor, paintType, preview, PaintDefinition.GetFloorDefinition(paintType) != null);

    // A preview needs a paint with a row (or none, to end it); applying needs an owned paint. False when refused.
    static bool Set<T>(HashSet<T> owned, ref T current, ref T shownPreview, T paint, bool preview, bool hasRow) where T : struct, Enum
    {
        if (preview)
        {
            if (!hasRow && !EqualityComparer<T>.Default.Equals(paint, default))
                return false;
            shownPreview = paint;
            return true;
        }
        if (!owned.Contains(paint))
            return false;
        current = paint;
        shownPreview = default;
        return true;
    }

    /// <summary>Takes every preview off the scene and shows the applied paints again (the shop closing).</summary>
    public void SetCurrentPaints()
    {
        previewOuter = OuterWallPaintType.None;
        previewInner = InnerWallPaintType.None;
        previewFloor = FloorPaintType.None;
        SetOuterWallPaint(CurrentOuterWallPaint, false);
        SetInnerWallPaint(CurrentInnerWallPaint, false);
        SetFloorPaint(CurrentFloorPaint, false);
    }

    /// <summary>Owns the paint (paid for by the caller) and, with <paramref name="setActive"/>, applies it. A paint without a row is refused.</summary>
    public void BuyOuterWallPaint(OuterWallPaintType paintType, bool setActive)
    {
        if (PaintDefinition.GetOuterWallDefinition(paintType) == null)
            return;
        ownedOuterWallPaints.Add(paintType);
        if (setActive)
            SetOuterWallPaint(paintType, false);
    }

    public void BuyInnerWallPaint(InnerWallPaintType paintType, bool setActive)
    {
        if (PaintDefinition.GetInnerWallDefinition(paintType) == null)
            return;
        ownedInnerWallPaints.Add(paintType);
        if (setActive)
            SetInnerWallPaint(paintType, false);
    }

    public void BuyFloorPaint(FloorPaintType paintType, bool setActive)
    {
        if (PaintDefinition.GetFloorDefinition(paintType) == null)
            return;
        ownedFloorPaints.Add(paintType);
        if (setActive)
            SetFloorPaint(paintType, false);
    }

    public bool IsOuterWallPaintOwned(OuterWallPaintType paintType) => ownedOuterWallPaints.Contains(paintType);

    public bool IsInnerWallPaintOwned(InnerWallPaintType paintType) => ownedInnerWallPaints.Contains(paintType);

    public bool IsFloorPaintOwned(FloorPaintType paintType) => ownedFloorPaints.Contains(paintType);

    /// <summary>From level 4 on (shown as 5) the shop opens; below it only its locked panel does.</summary>
    public static bool IsPaintShopUnlocked() => PlayerProfile.CurrentPlayer.Level > UnlockLevelAbove;

    /// <summary>
    /// Puts a saved shop in place: the owned lists (a missing list, or one without it, still owns the basic
    /// paint) and the applied paints (one not owned falls back to the basic paint). Values outside the
    /// enumerations are dropped and reported.
    /// </summary>
    internal void Restore(List<OuterWallPaintType>? outer, List<InnerWallPaintType>? inner, List<FloorPaintType>? floor,
        OuterWallPaintType savedOuter, InnerWallPaintType savedInner, FloorPaintType savedFloor)
    {
        Fill(ownedOuterWallPaints, outer, OuterWallPaintType.Basic, "outer wall paint");
        Fill(ownedInnerWallPaints, inner, InnerWallPaintType.Basic, "inner wall paint");
        Fill(ownedFloorPaints, floor, FloorPaintType.Basic, "floor paint");
        currentOuter = Owned(ownedOuterWallPaints, savedOuter, OuterWallPaintType.Basic, "outer wall paint");
        currentInner = Owned(ownedInnerWallPaints, savedInner, InnerWallPaintType.Basic, "inner wall paint");
        currentFloor = Owned(ownedFloorPaints, savedFloor, FloorPaintType.Basic, "floor paint");
        SetCurrentPaints();
    }

    static void Fill<T>(HashSet<T> owned, List<T>? saved, T basic, string what) where T : struct, Enum
    {
        owned.Clear();
        owned.Add(basic);
        if (saved == null)
            return;
        foreach (T paint in saved)
        {
            int value = Convert.ToInt32(paint);
            if (value != 0 && EnumUtil.IsDefined<T>(value))
                owned.Add(paint);
            else
                RecordChecks.ReportSkipped(what, "unknown paint " + value);
        }
    }

    static T Owned<T>(HashSet<T> owned, T paint, T basic, string what) where T : struct, Enum
    {
        if (owned.Contains(paint))
            return paint;
        // An older record without the key holds none: the basic paint, without a report.
        if (Convert.ToInt32(paint) != 0)
            RecordChecks.ReportSkipped("current " + what, "paint " + Convert.ToInt32(paint) + " is not owned; the basic paint is applied");
        return basic;
    }

    internal static void ResetStatics() => instance = null;
}
