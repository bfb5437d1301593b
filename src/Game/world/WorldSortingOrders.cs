/// <summary>
/// The drawing orders of the flat things that lie on the ground, lowest first: floors, then their lines,
/// then footprint colours. Props use the orders of their cells (−x − 500 y), far below these.
/// </summary>
public static class WorldSortingOrders
{
    public const int Ground = -2_000_000;
    public const int Floor = -1_900_000;
    public const int FloorLines = -1_800_000;
    public const int Highlight = 1_000_000;
}
