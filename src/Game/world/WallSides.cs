/// <summary>
/// The directions from a grid vertex along which a wall piece reaches half a cell: along the boundaries between
/// cells of different owners. Up is +y on the grid (+z in the world), Right is +x.
/// </summary>
[Flags]
public enum WallSides
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
}
