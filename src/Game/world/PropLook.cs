using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The solids a prop model's displays show, built from the prop kind's parts (<see cref="PropLookDefinition"/>)
/// in the colour of the prop's art: a potted plant, a bin with its lid and its fill heaped on it, a vending
/// machine with its lit front and picture, a bench, a statue on its plinth, the reception desk, each room's
/// furniture in the room's colour with the room's short name over it and its picture on a sign above the door,
/// and a building site the size of its room. A display for a facing shows that facing; a room's furniture is
/// turned to face the room's door whatever its model's own turn. The parts are made once per model copy, under a
/// "Look" child of each display, and only recoloured afterwards: a pooled model keeps its parts between props.
/// </summary>
public static class PropLook
{
    public const string LookObjectName = "Look";
    public const string LabelObjectName = "Label";
    public const string RoomSignObjectName = "Room sign";

    /// <summary>How high the room's sign floats over its door: above the tall walls and the door frame.</summary>
    public const float RoomSignHeight = 1.4f;

    public const float RoomSignSize = 0.7f;

    const float LabelClearance = 0.3f;

    // Where a bin's fill heaps up: on its lid.
    const float BinLidTop = 0.46f;

    /// <summary>Builds or recolours the parts of every display of the view's model.</summary>
    public static void Dress(PropController view, Rgba colour, string label)
    {
        if (view.Prop is not { } prop)
            return;
        List<SceneObject> displays = view.ModelDisplay;
        string picture = ArtNameOf(PropDefinition.GetPropIcon(prop.PropType, prop.ModelVariation));
        for (int i = 0; i < displays.Count; i++)
        {
            SceneObject display = displays[i];
            SceneObject? look = display.FindChild(LookObjectName);
            if (look == null)
            {
                look = SceneObject.Create(LookObjectName, display);
                Build(look, prop, FacingOf(i, displays.Count));
            }
            Recolour(look, prop.PropType, colour, picture);
            SetLabel(look, prop.PropType, label);
            SetRoomSign(look, view.OwningRoom);
        }
        DressBinFill(view);
        FaceRoomDoor(view);
    }

    /// <summary>
    /// Builds, under <paramref name="look"/>, the solids of a room's furniture piece in the room's colour, turned in
    /// the world as the furniture of a placed room of that facing is: the look a room shows while it is in hand,
    /// before its furniture stands. Made once per node; later calls only recolour and turn it.
    /// </summary>
    public static void DressFurnitureLook(SceneObject look, PropType propType, Rgba colour, ItemRotation doorSide)
    {
        if (look.ChildCount == 0)
        {
            IReadOnlyList<PropLookPart> parts = PropLookDefinition.PartsOf(propType);
            for (int i = 0; i < parts.Count; i++)
                BuildPart(look, parts[i]);
        }
        Recolour(look, propType, colour, "");
        (Vector3 right, Vector3 front) = FurnitureAxes(doorSide);
        FaceInWorld(look, right, front);
    }

    /// <summary>
    /// The name a sprite draws the art by: its bare name, which finds its picture (or its drawn look) wherever
    /// the art tree keeps it, icon sheets included.
    /// </summary>
    public static string ArtNameOf(ArtObject? art) => art?.Name ?? "";

    // A prop with one display per facing shows facing i in display i; a single display shows the prop as it stands.
    static ItemRotation? FacingOf(int display, int displays) =>
        displays == ArtTemplates.PropModelRotations ? (ItemRotation)display : null;

    // A turn about the upright axis that sends the look's front (+z) the way the facing points.
    static float TurnOf(ItemRotation facing) => 90 * (int)facing;

    static void Build(SceneObject look, Prop prop, ItemRotation? facing)
    {
        if (facing is { } f)
            look.LocalEulerAngles = new Vector3(0, TurnOf(f), 0);
        if (prop.PropType == PropType.ConstructionSite)
        {
            BuildSite(look, SiteWidth(prop.ModelVariation));
            return;
        }
        IReadOnlyList<PropLookPart> parts = PropLookDefinition.PartsOf(prop.PropType);
        for (int i = 0; i < parts.Count; i++)
            BuildPart(look, parts[i]);
    }

    static void BuildPart(SceneObject look, PropLookPart part)
    {
        Visual visual;
        switch (part.Shape)
        {
            case PropLookShape.Cylinder:
                visual = VisualParts.Cylinder(look, part.Name, part.Size.X, part.Size.Z, part.Size.Y, Vector3.Zero, part.Colour, part.Sides);
                visual.SceneObject.LocalEulerAngles = new Vector3(0, part.Turn, 0);
                break;
            case PropLookShape.LyingCylinder:
                // Laid down by a quarter roll, which turns the cylinder's upright axis onto x; centred on its middle.
                float radius = part.Size.Y / 2;
                visual = VisualParts.Cylinder(look, part.Name, radius, radius, part.Size.X, new Vector3(0, -part.Size.X / 2, 0), part.Colour, part.Sides);
                visual.SceneObject.LocalEulerAngles = new Vector3(0, part.Turn, 90);
                break;
            case PropLookShape.Picture:
                // Stood up by a quarter pitch, which turns the sprite's face from up to the front.
                var sprite = SceneObject.Create(part.Name, look).AddComponent<SpriteVisual>();
                sprite.Size = new Vector2(part.Size.X, part.Size.Y);
                sprite.SceneObject.LocalEulerAngles = new Vector3(90, 0, 0);
                visual = sprite;
                break;
            default:
                visual = VisualParts.Box(look, part.Name, part.Size, Vector3.Zero, part.Colour);
                visual.SceneObject.LocalEulerAngles = new Vector3(0, part.Turn, 0);
                break;
        }
        visual.SceneObject.LocalPosition = part.At;
        if (part.Paint == PropLookPaint.Glow)
            visual.Material = MaterialKind.Unlit;
    }

    /// <summary>The cells a building site covers on a side: its look for rooms 3, 5 and 7 cells wide.</summary>
    public static int SiteWidth(int variation) => 3 + 2 * Math.Clamp(variation, 0, 2);

    static void BuildSite(SceneObject look, int width)
    {
        float w = width - 0.3f;
        VisualParts.Plane(look, "Ground", new Vector2(w, w), 0.012f, WorldPalette.ConstructionGround).Material = MaterialKind.Unlit;
        VisualParts.Box(look, "Crates", new Vector3(0.8f, 0.5f, 0.6f), new Vector3(-w * 0.25f, 0, -w * 0.2f), Rgba.White);
        VisualParts.Box(look, "Bricks", new Vector3(0.6f, 0.35f, 0.9f), new Vector3(w * 0.22f, 0, -w * 0.28f), WorldPalette.HoardingStripe);
        VisualParts.Box(look, "Mast", new Vector3(0.18f, 2.2f, 0.18f), new Vector3(w * 0.3f, 0, w * 0.3f), WorldPalette.HoardingPanel);
        VisualParts.Box(look, "Jib", new Vector3(1.9f, 0.14f, 0.14f), new Vector3(w * 0.3f - 0.7f, 2.2f, w * 0.3f), WorldPalette.HoardingPanel);
        Hoarding.Fence(look, new Vector2(-w / 2, -w / 2), new Vector2(w / 2, w / 2), 0.35f);
    }

    // Parts in the prop's colour follow it; a picture shows the prop's own picture. A building site keeps the
    // colours it was made with but for its crates, which take the site's.
    static void Recolour(SceneObject look, PropType propType, Rgba colour, string picture)
    {
        IReadOnlyList<PropLookPart> parts = PropLookDefinition.PartsOf(propType);
        for (int i = 0; i < parts.Count; i++)
        {
            PropLookPart part = parts[i];
            if (look.FindChild(part.Name)?.GetComponent<Visual>() is not { } visual)
                continue;
            if (visual is SpriteVisual sprite)
                sprite.ArtName = picture;
            else if (part.Paint == PropLookPaint.Body)
                visual.Colour = part.Shade == 0 ? colour : colour.Shade(part.Shade);
        }
        if (propType == PropType.ConstructionSite && look.FindChild("Crates")?.GetComponent<Visual>() is { } crates)
            crates.Colour = colour;
    }

    // The room's short name floats just over the tallest part of its furniture.
    static void SetLabel(SceneObject look, PropType propType, string label)
    {
        SceneObject? node = look.FindChild(LabelObjectName);
        if (label.Length == 0)
        {
            node?.SetActive(false);
            return;
        }
        TextVisual text = node?.GetComponent<TextVisual>()
            ?? VisualParts.Label(look, LabelObjectName, new Vector3(0, TopOf(propType) + LabelClearance, 0), label);
        // The name slides clear of the HUD and of the bars and markers drawn over the room.
        if (text.GetComponent<WorldLabel>() == null)
            WorldLabel.Mark(text.SceneObject, WorldLabelFit.Nudge);
        text.Text = label;
        text.SceneObject.SetActive(true);
    }

    static float TopOf(PropType propType)
    {
        IReadOnlyList<PropLookPart> parts = PropLookDefinition.PartsOf(propType);
        float top = 0.8f;
        for (int i = 0; i < parts.Count; i++)
            top = MathF.Max(top, parts[i].Shape is PropLookShape.LyingCylinder or PropLookShape.Picture
                ? parts[i].At.Y + parts[i].Size.Y / 2
                : parts[i].At.Y + parts[i].Size.Y);
        return top;
    }

    // A room's furniture carries the room's picture on a sign over the door, facing the screen; the reception
    // has no door and no sign.
    static void SetRoomSign(SceneObject look, Room? room)
    {
        SceneObject? node = look.FindChild(RoomSignObjectName);
        string art = room == null || room.RoomType == RoomType.Reception ? "" : RoomLook.IconArtName(room.RoomType);
        if (art.Length == 0)
        {
            if (node != null && node.ActiveSelf)
                node.SetActive(false);
            return;
        }
        var sign = node?.GetComponent<SpriteVisual>();
        if (sign == null)
        {
            sign = SceneObject.Create(RoomSignObjectName, look).AddComponent<SpriteVisual>();
            sign.Billboard = true;
            sign.Size = new Vector2(RoomSignSize, RoomSignSize);
        }
        sign.ArtName = art;
        // Over the door's edge, half the room across from its middle the way the room faces, in the look's own axes.
        Vector2 facing = GridItem.RotationDirectionVectors[room!.CurrentItemRotation];
        var door = new Vector3(facing.X, 0, facing.Y) * (room.CellWidth * GridManager.PhysicalCellWidth / 2);
        (Vector3 right, Vector3 front) = FurnitureAxes(room.CurrentItemRotation);
        sign.SceneObject.LocalPosition = new Vector3(Vector3.Dot(door, right), RoomSignHeight, Vector3.Dot(door, front));
        if (!sign.SceneObject.ActiveSelf)
            sign.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Turns a room's furniture in the world, whatever turn and mirroring the model has been given (the model is
    /// turned and mirrored as a whole with the room), and keeps its sign over the door; other props are left alone.
    /// </summary>
    public static void FaceRoomDoor(PropController view)
    {
        if (view.OwningRoom is not { } room || view.ModelDisplay.Count == ArtTemplates.PropModelRotations)
            return;
        (Vector3 right, Vector3 front) = FurnitureAxes(room.CurrentItemRotation);
        List<SceneObject> displays = view.ModelDisplay;
        for (int i = 0; i < displays.Count; i++)
        {
            if (displays[i].FindChild(LookObjectName) is { } look)
            {
                FaceInWorld(look, right, front);
                SetRoomSign(look, room);
            }
        }
    }

    /// <summary>
    /// The world directions a room's furniture takes its own x (right) and z (front) axes to. Its back and its
    /// right side, where the tall pieces stand, go against the two far walls, so the furniture never hides the
    /// room from the camera (which looks towards +x and +z); its front faces the near side the door is on, or,
    /// with the door at the back, the near side next to it.
    /// </summary>
    public static (Vector3 Right, Vector3 Front) FurnitureAxes(ItemRotation doorSide) =>
        doorSide is ItemRotation.UP or ItemRotation.LEFT
            ? (Vector3.UnitZ, -Vector3.UnitX)
            : (Vector3.UnitX, -Vector3.UnitZ);

    // Gives the node the local turn, and the mirroring, that take its x and z axes to the world directions given
    // under its parents as they stand: a turn θ about the upright axis sends x to (cos θ, 0, −sin θ) and z to
    // (sin θ, 0, cos θ), and a mirrored node's z goes the other way.
    static void FaceInWorld(SceneObject node, Vector3 worldRight, Vector3 worldFront)
    {
        if (node.Parent is not { } parent || !Matrix4x4.Invert(parent.WorldMatrix, out Matrix4x4 inverse))
            return;
        Vector3 x = Vector3.TransformNormal(worldRight, inverse);
        Vector3 z = Vector3.TransformNormal(worldFront, inverse);
        float turn = MathF.Atan2(-x.Z, x.X);
        bool mirrored = Vector3.Dot(z, new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn))) < 0;
        node.LocalEulerAngles = new Vector3(0, turn * 180 / MathF.PI, 0);
        node.LocalScale = new Vector3(1, 1, mirrored ? -1 : 1);
    }

    // The fill models of a bin heap up on its lid: a low heap half full, a high one when full.
    static void DressBinFill(PropController view)
    {
        List<SceneObject> fills = view.BinStateModels;
        for (int level = 1; level < fills.Count; level++)
        {
            SceneObject fill = fills[level];
            if (fill.FindChild(LookObjectName) != null)
                continue;
            var look = SceneObject.Create(LookObjectName, fill);
            float height = 0.06f * level;
            VisualParts.Cylinder(look, "Heap", 0.2f, 0.08f, height, new Vector3(0, BinLidTop, 0), new Rgba(122, 90, 58), sides: 8);
        }
    }
}
