/// <summary>
/// How tall a wall piece is drawn. The camera looks from the low-x, low-y corner of the grid towards +x and +y,
/// so a piece standing in front of a room's floor is kept low and the room stays readable; the others are tall.
/// </summary>
public enum WallHeight
{
    Tall = 0,
    Low = 1,
}
