using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One row of the wall case table: the ownership pattern around a vertex it matches, and the piece and turn
/// that stand there. The table is fixed; a pattern is matched exactly (no mirroring or turning) and the first
/// row in table order wins.
/// </summary>
public sealed class RoomWallCase
{
    public RoomWallCase(string name, WallType wallType, Vector3 pieceRotation, WallMappedGroup group)
    {
        Name = name;
        WallType = wallType;
        PieceRotation = pieceRotation;
        Group = group;
    }

    /// <summary>Shown only by the debug printout.</summary>
    public string Name { get; }

    public WallMappedGroup Group { get; }

    public WallType WallType { get; }

    /// <summary>Euler angles in degrees; only the turn about the vertical axis is ever set.</summary>
    public Vector3 PieceRotation { get; }

    /// <summary>Whether the array is a 2 × 2 group equal to this case's pattern position by position.</summary>
    public bool DoesGroupMatchCase(int[,]? group) => WallMappedGroup.TryFrom(group, out WallMappedGroup mapped) && mapped == Group;

    /// <summary>The first case matching the array; none for a missing array, one of another shape or no match.</summary>
    public static RoomWallCase? GetWallCaseFromCellGroup(int[,]? mappedGroup) =>
        WallMappedGroup.TryFrom(mappedGroup, out WallMappedGroup group) ? GetWallCaseFromCellGroup(group) : null;

    /// <summary>The first case matching the group, or none.</summary>
    public static RoomWallCase? GetWallCaseFromCellGroup(WallMappedGroup group)
    {
        int index = LookupIndex(group);
        return index < 0 ? null : lookup[index];
    }

    /// <summary>Writes the case's name and pattern to the debug log, one row of the pattern a line.</summary>
    public void PrintCase()
    {
        string text = Name + "\n";
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 2; column++)
                text += row + "." + column + " : " + Group[row, column] + " ";
            text += "\n";
        }
        Log.Info(text);
    }

    /// <summary>Every case, in the order they are tried.</summary>
    public static IReadOnlyList<RoomWallCase> DefinedWallCases => definedWallCases;

    static readonly RoomWallCase[] definedWallCases =
    [
        // The straight side of one room against free cells.
        Row("DownRegular", 1, 1, 0, 0, WallType.RegularRD, 180),
        Row("RightRegular", 1, 0, 1, 0, WallType.RegularRD, -90),
        Row("UpRegular", 0, 0, 1, 1, WallType.RegularLU, 0),
        Row("LeftRegular", 0, 1, 0, 1, WallType.RegularLU, -90),
        // The straight wall between two rooms.
        Row("2-room DownRegular", 1, 1, 2, 2, WallType.RegularRD, 0),
        Row("2-room RightRegular", 1, 2, 1, 2, WallType.RegularRD, 90),
        // The outer corners of one room.
        Row("Up", 0, 0, 1, 0, WallType.CornerUD, 0),
        Row("Down", 0, 1, 0, 0, WallType.CornerUD, 180),
        Row("Left", 0, 0, 0, 1, WallType.CornerLR, -90),
        Row("Right", 1, 0, 0, 0, WallType.CornerLR, 90),
        // Where two, three or four rooms meet.
        Row("4-room cross", 1, 2, 3, 4, WallType.Cross, 0),
        Row("2-room cross #1", 1, 0, 0, 2, WallType.Cross, 90),
        Row("2-room cross #2", 0, 1, 2, 0, WallType.CrossDark, 0),
        Row("Adjacent corners #1", 0, 1, 0, 2, WallType.T, 90),
        Row("Adjacent corners #2", 1, 0, 2, 0, WallType.T, -90),
        Row("Adjacent corners #3", 1, 2, 0, 0, WallType.TDark, 0),
        Row("Adjacent corners #4", 0, 0, 1, 2, WallType.T, 180),
        Row("Two-room corner #1a", 1, 1, 2, 0, WallType.TDark, 180),
        Row("Two-room corner #1b", 1, 1, 0, 2, WallType.TDark, 180),
        Row("Two-room corner #2a", 0, 1, 2, 1, WallType.T, -90),
        Row("Two-room corner #2b", 1, 2, 0, 2, WallType.TDark, -90),
        Row("Two-room corner #3a", 1, 0, 2, 2, WallType.T, 0),
        Row("Two-room corner #3b", 0, 1, 2, 2, WallType.T, 0),
        Row("Two-room corner #4a", 1, 2, 1, 0, WallType.T, 90),
        Row("Two-room corner #4b", 1, 0, 1, 2, WallType.T, 90),
        Row("Three-room-unowned corner #1", 1, 2, 3, 0, WallType.Cross, 0),
        Row("Three-room-unowned corner #2", 1, 2, 0, 3, WallType.Cross, 90),
        Row("Three-room-unowned corner #3", 1, 0, 2, 3, WallType.Cross, 90),
        Row("Three-room-unowned corner #4", 0, 1, 2, 3, WallType.Cross, 0),
        Row("Three-room-owned corner #1", 1, 2, 3, 3, WallType.T, 0),
        Row("Three-room-owned corner #2", 1, 2, 3, 2, WallType.T, -90),
        Row("Three-room-owned corner #3", 1, 1, 2, 3, WallType.T, 180),
        Row("Three-room-owned corner #4", 1, 2, 1, 3, WallType.T, 90),
    ];

    // Every pattern of four values from 0 to 4 has a slot; the first row of the table fills it.
    const int ValueCount = 5;
    static readonly RoomWallCase?[] lookup = BuildLookup();

    static RoomWallCase?[] BuildLookup()
    {
        var slots = new RoomWallCase?[ValueCount * ValueCount * ValueCount * ValueCount];
        foreach (RoomWallCase row in definedWallCases)
        {
            int index = LookupIndex(row.Group);
            slots[index] ??= row;
        }
        return slots;
    }

    static int LookupIndex(WallMappedGroup group)
    {
        if (!IsValue(group.V00) || !IsValue(group.V01) || !IsValue(group.V10) || !IsValue(group.V11))
            return -1;
        return ((group.V00 * ValueCount + group.V01) * ValueCount + group.V10) * ValueCount + group.V11;
    }

    static bool IsValue(int value) => value >= 0 && value < ValueCount;

    static RoomWallCase Row(string name, int v00, int v01, int v10, int v11, WallType type, float turn) =>
        new(name, type, new Vector3(0, turn, 0), new WallMappedGroup(v00, v01, v10, v11));
}
