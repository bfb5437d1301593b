/// <summary>
/// The ownership pattern of the four cells around a vertex, indexed [row, column]: row 0 is the anchor's row,
/// row 1 the row below; column 0 the anchor's column, column 1 the one to its right. 0 stands for a cell that
/// no walled room owns; 1 to 4 number the owning rooms in order of first appearance in the scan order
/// [0,0], [0,1], [1,0], [1,1].
/// </summary>
public readonly record struct WallMappedGroup(int V00, int V01, int V10, int V11)
{
    public int this[int row, int column] => (row, column) switch
    {
        (0, 0) => V00,
        (0, 1) => V01,
        (1, 0) => V10,
        (1, 1) => V11,
        _ => throw new ArgumentOutOfRangeException(nameof(row), "a group has rows and columns 0 and 1"),
    };

    /// <summary>The group of a 2 × 2 array; false for a missing array or one of another shape.</summary>
    public static bool TryFrom(int[,]? values, out WallMappedGroup group)
    {
        group = default;
        if (values == null || values.GetLength(0) != 2 || values.GetLength(1) != 2)
            return false;
        group = new WallMappedGroup(values[0, 0], values[0, 1], values[1, 0], values[1, 1]);
        return true;
    }

    /// <summary>The group numbered from the owners of its four cells (−1 for not owned), in scan order.</summary>
    public static WallMappedGroup FromOwners(long o00, long o01, long o10, long o11)
    {
        // Each owner's number is one more than the count of different owners met before it.
        int v00 = o00 < 0 ? 0 : 1;
        int v01 = o01 < 0 ? 0 : o01 == o00 ? v00 : Max(v00) + 1;
        int v10 = o10 < 0 ? 0 : o10 == o00 ? v00 : o10 == o01 ? v01 : Max(v00, v01) + 1;
        int v11 = o11 < 0 ? 0 : o11 == o00 ? v00 : o11 == o01 ? v01 : o11 == o10 ? v10 : Max(v00, v01, v10) + 1;
        return new WallMappedGroup(v00, v01, v10, v11);
    }

    static int Max(int a, int b = 0, int c = 0) => Math.Max(a, Math.Max(b, c));

    public override string ToString() => V00 + " " + V01 + " | " + V10 + " " + V11;
}
