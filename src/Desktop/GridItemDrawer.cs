using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws the rooms and props standing on the hospital grid as simple solids in the colour of their art: a room
/// as a tinted floor inside low walls with a gap for its door, a prop as a block over the cells it covers with a
/// band on top towards the way it faces and, for a bin, its fill. Their short labels go on top in a second,
/// flat pass. Nothing here allocates per frame: the lists are walked by index and the labels are the art's own.
/// </summary>
public sealed class GridItemDrawer
{
    const float PropInset = 0.14f;
    const float PropHeight = 0.62f;
    const float RoomPropHeight = 0.34f;
    const float FacingBand = 0.22f;
    const float WallHeight = 0.32f;
    const float WallThickness = 0.08f;
    const float DoorWidth = 1f;
    const float RoomLabelHeight = 1.6f;
    const int MinLabelSize = 9;

    static readonly Color Shadow = new(0, 0, 0, 46);
    static readonly Color LabelBack = new(20, 26, 34, 150);
    static readonly Color Construction = new(224, 186, 92, 255);

    // A room's look is asked once per kind: the icon table logs every miss.
    readonly Dictionary<RoomType, ArtObject?> roomArt = new();

    /// <summary>The solids, inside the 3D pass.</summary>
    public void DrawWorld()
    {
        if (RoomManager.HasInstance)
        {
            RoomManager rooms = RoomManager.Instance;
            for (int i = 0; i < rooms.PlacedRooms.Count; i++)
                DrawRoom(rooms.PlacedRooms[i], underConstruction: false);
            for (int i = 0; i < rooms.ConstructionSites.Count; i++)
                DrawRoom(rooms.ConstructionSites[i], underConstruction: true);
        }
        if (PropManager.HasInstance)
        {
            IReadOnlyList<Prop> props = PropManager.Instance.PlacedProps;
            for (int i = 0; i < props.Count; i++)
                DrawProp(props[i]);
        }
    }

    /// <summary>The labels, after the 3D pass, at the screen points of the solids' tops.</summary>
    public void DrawLabels(Camera3D camera)
    {
        // Orthographic: the view is FovY world units high.
        float pixelsPerUnit = Raylib.GetScreenHeight() / MathF.Max(camera.FovY, 0.01f);
        if (RoomManager.HasInstance)
        {
            RoomManager rooms = RoomManager.Instance;
            int size = (int)Math.Clamp(pixelsPerUnit * 0.7f, 10, 28);
            for (int i = 0; i < rooms.PlacedRooms.Count; i++)
                DrawRoomLabel(rooms.PlacedRooms[i], camera, size);
            for (int i = 0; i < rooms.ConstructionSites.Count; i++)
                DrawRoomLabel(rooms.ConstructionSites[i], camera, size);
        }
        if (PropManager.HasInstance)
        {
            int size = (int)Math.Min(pixelsPerUnit * 0.32f, 18);
            if (size < MinLabelSize)
                return;
            IReadOnlyList<Prop> props = PropManager.Instance.PlacedProps;
            for (int i = 0; i < props.Count; i++)
            {
                Prop prop = props[i];
                ArtObject? art = PropArt(prop);
                if (art == null || art.Label.Length == 0 || prop.IsRoomOwned)
                    continue;
                // Floating just above the block, so that the lid and its marks stay in sight.
                Vector2 top = Raylib.GetWorldToScreen(prop.Position + new Vector3(0, PropHeight, 0), camera);
                DrawLabel(art.Label, top - new Vector2(0, size * 0.9f + 2), size, ArtDrawer.ToColor(PropColour(prop, art).Shade(0.6f)));
            }
        }
    }

    // ---- props ----

    void DrawProp(Prop prop)
    {
        ArtObject? art = PropArt(prop);
        ArtColour colour = art != null ? PropColour(prop, art) : new ArtColour(180, 180, 180);
        PropBounds(prop, out Vector3 centre, out Vector2 size);
        float height = prop.IsRoomOwned ? RoomPropHeight : PropHeight;
        var footprint = new Vector2(size.X - 2 * PropInset, size.Y - 2 * PropInset);
        Vector3 middle = centre + new Vector3(0, height / 2, 0);

        Raylib.DrawPlane(centre + new Vector3(0.06f, 0.012f, -0.06f), footprint + new Vector2(0.12f, 0.12f), Shadow);
        Color body = ArtDrawer.ToColor(colour);
        Color edge = ArtDrawer.ToColor(colour.Shade(-0.4f));
        if (art?.Shape is ArtShape.Circle or ArtShape.Blob or ArtShape.Hexagon)
        {
            int sides = art.Shape == ArtShape.Hexagon ? 6 : 18;
            float radius = MathF.Min(footprint.X, footprint.Y) / 2;
            Raylib.DrawCylinder(centre, radius, radius, height, sides, body);
            Raylib.DrawCylinderWires(centre, radius, radius, height, sides, edge);
        }
        else
        {
            var box = new Vector3(footprint.X, height, footprint.Y);
            Raylib.DrawCubeV(middle, box, body);
            // A lighter lid reads as the top face under the flat light.
            Raylib.DrawCubeV(centre + new Vector3(0, height - 0.01f, 0), new Vector3(footprint.X, 0.03f, footprint.Y),
                ArtDrawer.ToColor(colour.Shade(0.3f)));
            Raylib.DrawCubeWiresV(middle, box, edge);
        }

        if (prop.IsRotatable && !prop.IsRoomOwned)
            DrawFacing(prop.CurrentItemRotation, centre, footprint, height, edge);
        if (prop.IsBin && prop.PropController is PropController view)
            DrawBinFill(view, centre, footprint, height);
    }

    // A band along the front of the top face: the side that users stand at.
    static void DrawFacing(ItemRotation rotation, Vector3 centre, Vector2 footprint, float height, Color colour)
    {
        Vector2 facing = GridItem.RotationDirectionVectors[rotation];
        float depthX = facing.X != 0 ? FacingBand * footprint.X : footprint.X;
        float depthZ = facing.Y != 0 ? FacingBand * footprint.Y : footprint.Y;
        var at = centre + new Vector3(facing.X * (footprint.X - depthX) / 2, height + 0.012f, facing.Y * (footprint.Y - depthZ) / 2);
        Raylib.DrawCubeV(at, new Vector3(depthX, 0.03f, depthZ), colour);
    }

    // The highest fill model the view shows heaps up on the lid: a thin layer half full, a thick one when full.
    static void DrawBinFill(PropController view, Vector3 centre, Vector2 footprint, float height)
    {
        List<SceneObject> models = view.BinStateModels;
        for (int level = models.Count - 1; level >= 1; level--)
        {
            if (!models[level].ActiveInHierarchy)
                continue;
            ArtObject? fill = models[level].GetComponent<ArtView>()?.Art;
            if (fill == null)
                return;
            float thickness = 0.06f * level;
            var size = new Vector3(footprint.X * 0.7f, thickness, footprint.Y * 0.7f);
            Raylib.DrawCubeV(centre + new Vector3(0, height + thickness / 2, 0), size, ArtDrawer.ToColor(fill.Colour));
            return;
        }
    }

    /// <summary>What the prop's view shows (the first shown art of its model), else the icon of its look.</summary>
    static ArtObject? PropArt(Prop prop)
    {
        if (prop.PropController is PropController view && view.ModelObject is { } model
            && model.GetComponentInChildren<ArtView>() is { Art: { } shown })
            return shown;
        return PropDefinition.GetPropIcon(prop.PropType, prop.ModelVariation);
    }

    // A model whose look the art data leaves out has a colour made from its name alone; the shop icon of the
    // prop's look is then the better guide (the data gives the icons of a kind of prop kindred colours).
    static ArtColour PropColour(Prop prop, ArtObject shown)
    {
        if (!shown.IsDescribed && PropDefinition.GetPropIcon(prop.PropType, prop.ModelVariation) is { IsDescribed: true } icon)
            return icon.Colour;
        return shown.Colour;
    }

    // The box around the prop's shape (the offsets of its covered cells from its centre, already turned).
    static void PropBounds(Prop prop, out Vector3 centre, out Vector2 size)
    {
        IReadOnlyList<Vector2> shape = prop.Shape;
        Vector2 min = Vector2.Zero, max = Vector2.Zero;
        for (int i = 0; i < shape.Count; i++)
        {
            min = Vector2.Min(min, shape[i]);
            max = Vector2.Max(max, shape[i]);
        }
        var cell = new Vector2(WardexSettings.PhysicalCellWidth, WardexSettings.PhysicalCellHeight);
        Vector2 mid = (min + max) / 2 * cell;
        centre = prop.Position + new Vector3(mid.X, 0, mid.Y);
        size = (max - min + Vector2.One) * cell;
    }

    // ---- rooms ----

    void DrawRoom(Room room, bool underConstruction)
    {
        if (room.CenterCell == null)
            return;
        RoomBounds(room, out int left, out int right, out int down, out int up);
        ArtColour colour = RoomArt(room.RoomType)?.Colour ?? new ArtColour(150, 160, 170);
        Color wall = underConstruction ? Construction : ArtDrawer.ToColor(colour.Shade(-0.3f));
        Color floor = ArtDrawer.ToColor(underConstruction ? new ArtColour(232, 222, 196) : colour.Shade(0.6f));

        var cell = new Vector2(WardexSettings.PhysicalCellWidth, WardexSettings.PhysicalCellHeight);
        Vector3 origin = room.Position;
        float x0 = origin.X + (-left - 0.5f) * cell.X, x1 = origin.X + (right + 0.5f) * cell.X;
        float z0 = origin.Z + (-down - 0.5f) * cell.Y, z1 = origin.Z + (up + 0.5f) * cell.Y;
        float y = origin.Y;
        Raylib.DrawPlane(new Vector3((x0 + x1) / 2, y + 0.008f, (z0 + z1) / 2), new Vector2(x1 - x0, z1 - z0), floor);

        // Four walls; the one the room faces has the door in its middle.
        ItemRotation facing = room.CurrentItemRotation;
        DrawWall(x0, x1, z1, y, alongX: true, facing == ItemRotation.UP, wall);
        DrawWall(x0, x1, z0, y, alongX: true, facing == ItemRotation.DOWN, wall);
        DrawWall(z0, z1, x1, y, alongX: false, facing == ItemRotation.RIGHT, wall);
        DrawWall(z0, z1, x0, y, alongX: false, facing == ItemRotation.LEFT, wall);
    }

    static void DrawWall(float from, float to, float at, float y, bool alongX, bool hasDoor, Color colour)
    {
        float middle = (from + to) / 2;
        if (hasDoor && to - from > DoorWidth)
        {
            DrawWallPiece(from, middle - DoorWidth / 2, at, y, alongX, colour);
            DrawWallPiece(middle + DoorWidth / 2, to, at, y, alongX, colour);
        }
        else
            DrawWallPiece(from, to, at, y, alongX, colour);
    }

    static void DrawWallPiece(float from, float to, float at, float y, bool alongX, Color colour)
    {
        float length = to - from, middle = (from + to) / 2;
        Vector3 centre = alongX ? new Vector3(middle, y + WallHeight / 2, at) : new Vector3(at, y + WallHeight / 2, middle);
        Vector3 size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
        Raylib.DrawCubeV(centre, size, colour);
    }

    void DrawRoomLabel(Room room, Camera3D camera, int size)
    {
        if (room.CenterCell == null || RoomArt(room.RoomType) is not { Label.Length: > 0 } art)
            return;
        // High enough over the floor to clear the furniture in the middle of the room.
        Vector2 at = Raylib.GetWorldToScreen(room.Position + new Vector3(0, RoomLabelHeight, 0), camera);
        DrawLabel(art.Label, at, size, ArtDrawer.ToColor(art.Colour.Shade(0.5f)));
    }

    ArtObject? RoomArt(RoomType roomType)
    {
        if (!roomArt.TryGetValue(roomType, out ArtObject? art))
        {
            art = ResourcesManager.Instance.GetRoomIcon(roomType);
            roomArt[roomType] = art;
        }
        return art;
    }

    // How many cells the room reaches from its centre cell each way: the run of cells that the grid says it owns.
    // A room that owns no cells (not yet set down) shows as its centre cell alone.
    static void RoomBounds(Room room, out int left, out int right, out int down, out int up)
    {
        GridCell centre = room.CenterCell!;
        long id = room.ItemId;
        left = right = down = up = 0;
        if (centre.OwningRoomId != id || !GridManager.HasInstance)
            return;
        GridManager grid = GridManager.Instance;
        while (grid.GetGridCell(centre.GridX - left - 1, centre.GridY)?.OwningRoomId == id) left++;
        while (grid.GetGridCell(centre.GridX + right + 1, centre.GridY)?.OwningRoomId == id) right++;
        while (grid.GetGridCell(centre.GridX, centre.GridY - down - 1)?.OwningRoomId == id) down++;
        while (grid.GetGridCell(centre.GridX, centre.GridY + up + 1)?.OwningRoomId == id) up++;
    }

    // ---- labels ----

    static void DrawLabel(string label, Vector2 at, int size, Color colour)
    {
        int width = Raylib.MeasureText(label, size);
        int padX = Math.Max(3, size / 3), padY = Math.Max(1, size / 6);
        var back = new Rectangle(at.X - width / 2f - padX, at.Y - size / 2f - padY, width + 2 * padX, size + 2 * padY);
        Raylib.DrawRectangleRounded(back, 0.5f, 6, LabelBack);
        Raylib.DrawText(label, (int)(at.X - width / 2f), (int)(at.Y - size / 2f), size, colour);
    }
}
