using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What a room shows while it is in hand, placed new or moved, where a placed room has its walls and furniture:
/// walls round its footprint, tall on the two far sides and low on the two near ones as the wall builder makes
/// them, with the door's gap on the side it faces, and its furniture in the room's colour. Built once per view
/// under the room's model and only reshaped afterwards; hidden once the room is set down, when the real walls
/// and furniture stand. The reception, open to the hall, shows its furniture only.
/// </summary>
public static class RoomHandLook
{
    public const string LookObjectName = "In hand";
    public const string WallsObjectName = "Walls";
    public const string FurnitureObjectName = "Furniture";

    static readonly Rgba WallColour = new(232, 228, 218);
    static readonly string[] wallNames = ["Wall up", "Wall right", "Wall down", "Wall left", "Wall door left", "Wall door right"];

    /// <summary>The look under the model, made when missing, fitted to the room as it stands now.</summary>
    public static SceneObject Show(SceneObject model, Room room)
    {
        SceneObject look = model.FindChild(LookObjectName) ?? SceneObject.Create(LookObjectName, model);
        SceneObject? walls = look.FindChild(WallsObjectName);
        // The reception stands open to the hall, without walls of its own.
        if (room.RoomType == RoomType.Reception)
        {
            if (walls is { ActiveSelf: true })
                walls.SetActive(false);
        }
        else
        {
            walls ??= BuildWalls(look);
            if (!walls.ActiveSelf)
                walls.SetActive(true);
            ShapeWalls(walls, room);
        }
        DressFurniture(look.FindChild(FurnitureObjectName) ?? SceneObject.Create(FurnitureObjectName, look), room);
        if (!look.ActiveSelf)
            look.SetActive(true);
        return look;
    }

    public static void Hide(SceneObject model)
    {
        if (model.FindChild(LookObjectName) is { ActiveSelf: true } look)
            look.SetActive(false);
    }

    static SceneObject BuildWalls(SceneObject look)
    {
        SceneObject walls = SceneObject.Create(WallsObjectName, look);
        for (int i = 0; i < wallNames.Length; i++)
            VisualParts.Box(walls, wallNames[i], Vector3.One, Vector3.Zero, WallColour);
        return walls;
    }

    // Each side runs along an edge of the footprint; the side the room faces is split round the door's gap.
    static void ShapeWalls(SceneObject walls, Room room)
    {
        var half = new Vector2(room.CellWidth * GridManager.PhysicalCellWidth, room.CellHeight * GridManager.PhysicalCellHeight) / 2;
        for (int side = 0; side < 4; side++)
        {
            var rotation = (ItemRotation)side;
            BoxVisual wall = Wall(walls, side);
            bool door = rotation == room.CurrentItemRotation;
            wall.SceneObject.SetActive(!door);
            if (!door)
                Shape(wall, rotation, -1, 1, half);
        }
        ItemRotation facing = room.CurrentItemRotation;
        float along = facing is ItemRotation.UP or ItemRotation.DOWN ? half.X : half.Y;
        float gap = Math.Min(WallPieceLook.DoorHalfWidth / along, 1);
        Shape(Wall(walls, 4), facing, -1, -gap, half);
        Shape(Wall(walls, 5), facing, gap, 1, half);
    }

    static BoxVisual Wall(SceneObject walls, int index) => walls.GetChild(index).GetComponent<BoxVisual>()!;

    // A wall on the edge of a side, from one fraction of the edge's half length to another (−1 to 1 is the whole edge).
    static void Shape(BoxVisual wall, ItemRotation side, float from, float to, Vector2 half)
    {
        Vector2 normal = GridItem.RotationDirectionVectors[side];
        bool acrossX = normal.Y != 0;       // an up or down edge runs along x
        float length = (to - from) * (acrossX ? half.X : half.Y);
        float middle = (from + to) / 2 * (acrossX ? half.X : half.Y);
        // The camera looks towards +x and +z: the sides there are far and tall, the others near and low.
        float height = side is ItemRotation.UP or ItemRotation.RIGHT ? WallPieceLook.TallHeight : WallPieceLook.LowHeight;
        float t = WallPieceLook.Thickness;
        wall.Size = acrossX ? new Vector3(length, height, t) : new Vector3(t, height, length);
        var edge = new Vector3(normal.X * half.X, 0, normal.Y * half.Y);
        Vector3 offset = acrossX ? new Vector3(middle, 0, 0) : new Vector3(0, 0, middle);
        wall.Center = edge + offset + new Vector3(0, height / 2, 0);
        wall.SceneObject.SetActive(length > 0);
    }

    // One node per furniture piece of the room's kind, all on the room's centre as the placed pieces stand.
    static void DressFurniture(SceneObject furniture, Room room)
    {
        IReadOnlyList<PropType> props = RoomDefinition.GetRoomProps(room.RoomType) ?? [];
        Rgba colour = RoomLook.Colour(room.RoomType);
        for (int i = 0; i < furniture.ChildCount; i++)
            furniture.GetChild(i).SetActive(false);
        for (int i = 0; i < props.Count; i++)
        {
            string name = props[i].ToString();
            SceneObject piece = furniture.FindChild(name) ?? SceneObject.Create(name, furniture);
            piece.SetActive(true);
            PropLook.DressFurnitureLook(piece, props[i], colour, room.CurrentItemRotation);
        }
    }
}
