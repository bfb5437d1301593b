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

    public OuterWallPaintType CurrentOuterWallPaint { get; private set; } = OuterWallPaintType.Basic;
    public InnerWallPaintType CurrentInnerWallPaint { get; private set; } = InnerWallPaintType.Basic;
    public FloorPaintType CurrentFloorPaint { get; private set; } = FloorPaintType.Basic;

    /// <summary>The paint previewed on the surface; <c>None</c> while none is. Previews are never saved.</summary>
    public OuterWallPaintType CurrentPreviewOuterWallPaint { get; private set; }
    public InnerWallPaintType CurrentPreviewInnerWallPaint { get; private set; }
    public FloorPaintType CurrentPreviewFloorPaint { get; private set; }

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
        shop.CurrentOuterWallPaint = OuterWallPaintType.Basic;
        shop.CurrentInnerWallPaint = InnerWallPaintType.Basic;
        shop.CurrentFloorPaint = FloorPaintType.Basic;
        shop.SetCurrentPaints();
    }

    /// <summary>The open shop shows the paint as a preview (owned or not), or applies it when owned; applying ends the surface's preview.</summary>
    public void SetOuterWallPaint(OuterWallPaintType paintType, bool preview)
    {
        if (preview)
        {
            if (paintType != OuterWallPaintType.None && PaintDefinition.GetOuterWallDefinition(paintType) == null)
                return;
            CurrentPreviewOuterWallPaint = paintType;
        }
        else
        {
            if (!ownedOuterWallPaints.Contains(paintType))
                return;
            CurrentOuterWallPaint = paintType;
            CurrentPreviewOuterWallPaint = OuterWallPaintType.None;
        }
        // The surroundings' outer wall follows ShownOuterWallPaint at its next frame.
    }

    public void SetInnerWallPaint(InnerWallPaintType paintType, bool preview)
    {
        if (preview)
        {
            if (paintType != InnerWallPaintType.None && PaintDefinition.GetInnerWallDefinition(paintType) == null)
                return;
            CurrentPreviewInnerWallPaint = paintType;
        }
        else
        {
            if (!ownedInnerWallPaints.Contains(paintType))
                return;
            CurrentInnerWallPaint = paintType;
            CurrentPreviewInnerWallPaint = InnerWallPaintType.None;
        }
        // Every standing piece and door takes the shown paint (in testing mode the game builds none).
        if (RoomWallManager.HasInstance)
            RoomWallManager.Instance.RepaintWalls(ShownInnerWallPaint);
    }

    public void SetFloorPaint(FloorPaintType paintType, bool preview)
    {
        if (preview)
        {
            if (paintType != FloorPaintType.None && PaintDefinition.GetFloorDefinition(paintType) == null)
                return;
            CurrentPreviewFloorPaint = paintType;
        }
        else
        {
            if (!ownedFloorPaints.Contains(paintType))
                return;
            CurrentFloorPaint = paintType;
            CurrentPreviewFloorPaint = FloorPaintType.None;
        }
        // Every open block's floor follows ShownFloorPaint at its next frame.
    }

    /// <summary>Takes every preview off the scene and shows the applied paints again (the shop closing).</summary>
    public void SetCurrentPaints()
    {
        SetOuterWallPaint(CurrentOuterWallPaint, false);
        SetInnerWallPaint(CurrentInnerWallPaint, false);
        SetFloorPaint(CurrentFloorPaint, false);
        CurrentPreviewOuterWallPaint = OuterWallPaintType.None;
        CurrentPreviewInnerWallPaint = InnerWallPaintType.None;
        CurrentPreviewFloorPaint = FloorPaintType.None;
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
        OuterWallPaintType currentOuter, InnerWallPaintType currentInner, FloorPaintType currentFloor)
    {
        Fill(ownedOuterWallPaints, outer, OuterWallPaintType.Basic, "outer wall paint");
        Fill(ownedInnerWallPaints, inner, InnerWallPaintType.Basic, "inner wall paint");
        Fill(ownedFloorPaints, floor, FloorPaintType.Basic, "floor paint");
        CurrentOuterWallPaint = Owned(ownedOuterWallPaints, currentOuter, OuterWallPaintType.Basic, "outer wall paint");
        CurrentInnerWallPaint = Owned(ownedInnerWallPaints, currentInner, InnerWallPaintType.Basic, "inner wall paint");
        CurrentFloorPaint = Owned(ownedFloorPaints, currentFloor, FloorPaintType.Basic, "floor paint");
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
