using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The solids of a wall piece and of a door, in the inner wall paint's colour. A vertex piece is up to four
/// half-walls from its vertex, one along each side it reaches; two in line of one height are drawn as one box.
/// Half-walls at the back of a room stand tall, those in front of a room's floor low, so rooms stay readable.
/// A door fills the gap its room leaves at the door cell: two jambs and, standing tall, a lintel, as its plain
/// or its dark panel, and the sliding glass between them. The objects are made once and then only reshaped.
/// </summary>
public static class WallPieceLook
{
    public const string DoorPanelName = "door panel";
    public const string DarkDoorPanelName = "door panel dark";
    public const string GlassTrackName = "Glass track";

    public const float TallHeight = 0.85f;
    public const float LowHeight = 0.2f;
    public const float Thickness = 0.12f;

    /// <summary>Half the gap a door fills, along its edge: the door cell's edge and the two half-walls beside it.</summary>
    public const float DoorHalfWidth = 1f;

    const float GlassHalfWidth = 0.45f;
    const float GlassTop = 0.68f;
    const float GlassThickness = 0.04f;

    static readonly string[] sideNames = ["Up", "Right", "Down", "Left"];
    static readonly string[] panelPartNames = ["Jamb left", "Jamb right", "Lintel", "Post left", "Post right", "Header"];
    static readonly Rgba GlassColour = new(176, 220, 238);
    static readonly Rgba FrameColour = new(70, 78, 92);
    const float FrameWidth = 0.06f;

    /// <summary>Gives a new piece object its four half-walls, hidden until shown.</summary>
    public static SceneObject BuildPiece(SceneObject node)
    {
        for (int i = 0; i < sideNames.Length; i++)
            VisualParts.Box(node, sideNames[i], Vector3.One, Vector3.Zero, Rgba.White).SceneObject.SetActive(false);
        return node;
    }

    /// <summary>Puts the piece object on the piece's vertex and shapes its half-walls to the sides it reaches.</summary>
    public static void ShowPiece(SceneObject node, WallCorner piece)
    {
        node.Position = piece.Position;
        Rgba colour = WorldPalette.FromArt(piece.Colour);
        float halfX = GridManager.PhysicalCellWidth / 2, halfZ = GridManager.PhysicalCellHeight / 2;
        // Child order: Up, Right, Down, Left. Up carries a whole up-down wall, Right a whole left-right one.
        ShowAxis(node.GetChild(0), node.GetChild(2), piece, WallSides.Up, WallSides.Down, new Vector3(0, 0, 1), halfZ, colour);
        ShowAxis(node.GetChild(1), node.GetChild(3), piece, WallSides.Right, WallSides.Left, new Vector3(1, 0, 0), halfX, colour);
    }

    static void ShowAxis(SceneObject plusNode, SceneObject minusNode, WallCorner piece, WallSides plus, WallSides minus,
        Vector3 axis, float half, Rgba colour)
    {
        bool hasPlus = (piece.Arms & plus) != 0, hasMinus = (piece.Arms & minus) != 0;
        float plusHeight = HeightOf(piece, plus), minusHeight = HeightOf(piece, minus);
        if (hasPlus && hasMinus && plusHeight == minusHeight)
        {
            ShowBox(plusNode, -half, half, axis, plusHeight, colour);
            Show(minusNode, false);
            return;
        }
        // Alone, a half-wall also covers the square at the vertex, so it meets a half-wall across it without a gap.
        if (hasPlus)
            ShowBox(plusNode, -Thickness / 2, half, axis, plusHeight, colour);
        else
            Show(plusNode, false);
        if (hasMinus)
            ShowBox(minusNode, -half, Thickness / 2, axis, minusHeight, colour);
        else
            Show(minusNode, false);
    }

    static float HeightOf(WallCorner piece, WallSides side) => (piece.LowArms & side) != 0 ? LowHeight : TallHeight;

    // A box from `from` to `to` along the axis, as thick as a wall across it.
    static void ShowBox(SceneObject node, float from, float to, Vector3 axis, float height, Rgba colour)
    {
        var box = node.GetComponent<BoxVisual>()!;
        Vector3 across = new Vector3(1, 0, 1) - axis;
        box.Size = axis * (to - from) + across * Thickness + new Vector3(0, height, 0);
        box.Center = axis * ((from + to) / 2) + new Vector3(0, height / 2, 0);
        box.Colour = colour;
        Show(node, true);
    }

    /// <summary>Gives a new door object its plain and dark panels and its glass on its track.</summary>
    public static SceneObject BuildDoor(SceneObject node)
    {
        BuildPanel(SceneObject.Create(DoorPanelName, node));
        BuildPanel(SceneObject.Create(DarkDoorPanelName, node));
        // The glass slides along the door's edge: the track turns its own x axis onto the edge.
        var track = SceneObject.Create(GlassTrackName, node);
        track.LocalEulerAngles = new Vector3(0, -90, 0);
        var glass = SceneObject.Create(RoomController.DoorGlassObjectName, track);
        VisualParts.Box(glass, "Pane", new Vector3(2 * GlassHalfWidth, GlassTop, GlassThickness), Vector3.Zero, GlassColour);
        return node;
    }

    static void BuildPanel(SceneObject panel)
    {
        for (int i = 0; i < panelPartNames.Length; i++)
            VisualParts.Box(panel, panelPartNames[i], Vector3.One, Vector3.Zero, Rgba.White);
    }

    /// <summary>
    /// Puts the door object on the door's edge, turned as the door is (its own z axis runs along the edge), with
    /// the panel it shows sized to its height. The glass is left where its slide has it.
    /// </summary>
    public static void ShowDoor(SceneObject node, WallCorner door)
    {
        node.Position = door.Position;
        node.LocalEulerAngles = new Vector3(0, door.Turn, 0);
        float height = door.Height == WallHeight.Low ? LowHeight : TallHeight;
        Rgba colour = WorldPalette.FromArt(door.Colour);
        SceneObject plain = node.GetChild(0), dark = node.GetChild(1);
        Show(plain, !door.IsDarkPanel);
        Show(dark, door.IsDarkPanel);
        ShapePanel(door.IsDarkPanel ? dark : plain, height, door.IsDarkPanel ? colour.Shade(-0.3f) : colour);
        SceneObject pane = node.GetChild(2).GetChild(0).GetChild(0);
        var glass = pane.GetComponent<BoxVisual>()!;
        float glassHeight = MathF.Min(GlassTop, height);
        glass.Size = new Vector3(2 * GlassHalfWidth, glassHeight, GlassThickness);
        glass.Center = new Vector3(0, glassHeight / 2, 0);
    }

    static void ShapePanel(SceneObject panel, float height, Rgba colour)
    {
        float jamb = DoorHalfWidth - GlassHalfWidth;
        Jamb(panel.GetChild(0), new Vector3(Thickness, height, jamb), new Vector3(0, height / 2, -(GlassHalfWidth + jamb / 2)), colour);
        Jamb(panel.GetChild(1), new Vector3(Thickness, height, jamb), new Vector3(0, height / 2, GlassHalfWidth + jamb / 2), colour);
        // Over the glass of a tall door only: a low door is no taller than its glass, and its room's view frames it.
        bool tall = height > GlassTop;
        Show(panel.GetChild(2), tall);
        Show(panel.GetChild(5), tall);
        if (tall)
            Jamb(panel.GetChild(2), new Vector3(Thickness, height - GlassTop, 2 * GlassHalfWidth), new Vector3(0, (height + GlassTop) / 2, 0), colour);
        // A dark frame round the glass, standing a little proud of the wall, tells the door from the wall.
        float post = MathF.Min(height, GlassTop + FrameWidth);
        float frameDepth = Thickness + 0.03f, postAt = GlassHalfWidth + FrameWidth / 2;
        Jamb(panel.GetChild(3), new Vector3(frameDepth, post, FrameWidth), new Vector3(0, post / 2, -postAt), FrameColour);
        Jamb(panel.GetChild(4), new Vector3(frameDepth, post, FrameWidth), new Vector3(0, post / 2, postAt), FrameColour);
        if (tall)
            Jamb(panel.GetChild(5), new Vector3(frameDepth, FrameWidth, 2 * (GlassHalfWidth + FrameWidth)), new Vector3(0, GlassTop + FrameWidth / 2, 0), FrameColour);
    }

    static void Jamb(SceneObject node, Vector3 size, Vector3 centre, Rgba colour)
    {
        var box = node.GetComponent<BoxVisual>()!;
        box.Size = size;
        box.Center = centre;
        box.Colour = colour;
    }

    static void Show(SceneObject node, bool active)
    {
        if (node.ActiveSelf != active)
            node.SetActive(active);
    }
}
