namespace Wardex.Platform;

/// <summary>
/// A flat grid of coloured tiles facing up, centred on <see cref="Center"/> in its object's space: tile (0, 0)
/// at the low-x, low-z corner. The window draws it as one picture, made again only when
/// <see cref="Version"/> changes, so a floor costs the same however many cells it has.
/// </summary>
public sealed class TilePlaneVisual : Visual
{
    Rgba[] tiles = [];

    public TilePlaneVisual() : base(MaterialKind.Unlit) { }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public Vector2 TileSize = Vector2.One;

    public Vector3 Center;

    public override float LocalRadius => Center.Length() + new Vector2(Columns * TileSize.X, Rows * TileSize.Y).Length() / 2;

    /// <summary>Grows on every change of the tiles.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Rgba> Tiles => tiles.AsSpan(0, Columns * Rows);

    /// <summary>Sets the grid's size; every tile becomes clear.</summary>
    public void Resize(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        if (tiles.Length < columns * rows)
            tiles = new Rgba[columns * rows];
        else
            Array.Clear(tiles);
        Columns = columns;
        Rows = rows;
        Version++;
    }

    public Rgba GetTile(int column, int row) => tiles[Index(column, row)];

    /// <summary>Colours one tile; a tile outside the grid is ignored.</summary>
    public void SetTile(int column, int row, Rgba colour)
    {
        if ((uint)column >= (uint)Columns || (uint)row >= (uint)Rows)
            return;
        int i = Index(column, row);
        if (tiles[i] == colour)
            return;
        tiles[i] = colour;
        Version++;
    }

    public void Fill(Rgba colour)
    {
        Array.Fill(tiles, colour, 0, Columns * Rows);
        Version++;
    }

    int Index(int column, int row) => row * Columns + column;
}
