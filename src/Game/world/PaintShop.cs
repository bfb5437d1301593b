/// <summary>The paints the player owns for outer walls, inner walls and floors, and the ones applied.</summary>
public sealed class PaintShop
{
    static PaintShop? instance;

    /// <summary>The paint shop; made by <see cref="Init"/> or on first use.</summary>
    public static PaintShop Instance => instance ??= new PaintShop();

    public static bool HasInstance => instance != null;

    /// <summary>A new paint shop that owns and applies the basic paints.</summary>
    public static void Init() => instance = new PaintShop();

    PaintShop()
    {
        OwnedOuterWallPaints.Add(OuterWallPaintType.Basic);
        OwnedInnerWallPaints.Add(InnerWallPaintType.Basic);
        OwnedFloorPaints.Add(FloorPaintType.Basic);
    }

    public HashSet<OuterWallPaintType> OwnedOuterWallPaints { get; } = new();

    public HashSet<InnerWallPaintType> OwnedInnerWallPaints { get; } = new();

    public HashSet<FloorPaintType> OwnedFloorPaints { get; } = new();

    public OuterWallPaintType CurrentOuterWallPaint { get; private set; } = OuterWallPaintType.Basic;

    public InnerWallPaintType CurrentInnerWallPaint { get; private set; } = InnerWallPaintType.Basic;

    public FloorPaintType CurrentFloorPaint { get; private set; } = FloorPaintType.Basic;

    public void ApplyOuterWallPaint(OuterWallPaintType paint) => CurrentOuterWallPaint = paint;

    /// <summary>Applies the inner-wall paint and repaints every standing wall piece and door with it.</summary>
    public void ApplyInnerWallPaint(InnerWallPaintType paint)
    {
        CurrentInnerWallPaint = paint;
        if (RoomWallManager.HasInstance)
            RoomWallManager.Instance.RepaintWalls(paint);
    }

    public void ApplyFloorPaint(FloorPaintType paint) => CurrentFloorPaint = paint;

    internal static void ResetStatics() => instance = null;
}
