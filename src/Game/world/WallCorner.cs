using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One wall piece or door as the views read it: plain data, handed out by its kind's pool and returned there
/// when its room's walls come down. It says what to draw (kind, turn, height, colour of the inner-wall paint),
/// where (the vertex or door edge in grid coordinates, and the same place in the world) and for which room.
/// </summary>
public sealed class WallCorner
{
    // Seen when a paint has no material to take the colour from, so the walls never vanish.
    static readonly ArtColour UnpaintedColour = new(200, 200, 200);

    ArtColour? colour;

    /// <summary>The kind this piece was taken out as.</summary>
    public WallType WallType { get; private set; }

    /// <summary>The vertex the piece stands on; the door edge's anchor carries no meaning for a door.</summary>
    public WallVertex Vertex { get; private set; }

    /// <summary>Where it stands in grid coordinates: a vertex (x + 0.5, y − 0.5), or for a door the middle of its edge.</summary>
    public Vector2 GridPosition { get; private set; }

    /// <summary>Where it stands in the world; wall pieces sit a hair below the floor so they never flicker with it.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Turn in degrees about the vertical axis.</summary>
    public float Turn { get; private set; }

    public WallHeight Height { get; private set; }

    /// <summary>The sides a vertex piece reaches along, half a cell each; none for a door.</summary>
    public WallSides Arms { get; private set; }

    /// <summary>Those of its sides kept low, standing in front of a room's floor as the camera sees it.</summary>
    public WallSides LowArms { get; private set; }

    /// <summary>A door shows its dark panel instead of the plain one.</summary>
    public bool IsDarkPanel { get; private set; }

    public bool IsDoor => WallType == WallType.Door;

    /// <summary>The room whose list holds the piece; a piece on a shared vertex serves the rooms on both sides.</summary>
    public long RoomId { get; internal set; } = -1;

    /// <summary>Handed out by its pool and standing; false once returned.</summary>
    public bool IsLive { get; private set; }

    public InnerWallPaintType Paint { get; private set; }

    /// <summary>The colour of the inner-wall paint's material.</summary>
    public ArtColour Colour => colour ??= PaintColour(Paint);

    /// <summary>Takes the kind and the applied inner-wall paint (never a preview).</summary>
    public void Init(WallType wallType)
    {
        WallType = wallType;
        SetPaint(PaintShop.Instance.CurrentInnerWallPaint);
    }

    /// <summary>Paints the piece; the colour is looked up when first read.</summary>
    public void SetPaint(InnerWallPaintType paintType)
    {
        Paint = paintType;
        colour = null;
    }

    /// <summary>Puts the piece where the layout says, on a vertex (reaching along the sides given) or, for a door, on its edge.</summary>
    public void Place(in WallPlacement placement, WallVertex vertex, WallSides arms = WallSides.None, WallSides lowArms = WallSides.None)
    {
        Vertex = vertex;
        Arms = arms;
        LowArms = lowArms & arms;
        GridPosition = placement.GridPosition;
        Turn = placement.Turn;
        Height = placement.Height;
        Position = GridManager.GridBottomLeft + new Vector3(placement.GridPosition.X * GridManager.PhysicalCellWidth, 0f,
            placement.GridPosition.Y * GridManager.PhysicalCellHeight);
        if (placement.WallType != WallType.Door && WardexSettings.ShouldLowerWalls)
            Position += WardexSettings.WallLowerOffset;
        IsDarkPanel = placement.IsDarkPanel;
    }

    internal void Wake() => IsLive = true;

    internal void Sleep()
    {
        IsLive = false;
        RoomId = -1;
    }

    static ArtColour PaintColour(InnerWallPaintType paint) =>
        PaintDefinition.GetInnerWallDefinition(paint)?.GetMaterial()?.Colour ?? UnpaintedColour;
}
