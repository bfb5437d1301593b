/*
 * Checks how the owners of the four cells around a vertex turn into a wall piece and a turn.
 * WallMappedGroup.FromOwners renumbers raw owner ids, with 0 for unowned and 1 to 4 by first
 * appearance, and RoomWallCase then looks the resulting pattern up in its table. The tests cover
 * the patterns that have a case, those that must have none, inputs of the wrong shape, the
 * renumbering itself and the debug printout. Both lookup overloads, the 2×2 array and the group,
 * are held to the same answers.
 */
using Wardex.Platform;

/// <summary>The wall case table: which piece and turn each ownership pattern around a vertex gets.</summary>
[Collection("Game")]
public sealed class RoomWallCaseTests
{
    static WallMappedGroup G(int v00, int v01, int v10, int v11) => new(v00, v01, v10, v11);

    [Theory]
    [InlineData(1, 1, 0, 0, WallType.RegularRD, 180, "DownRegular")]
    [InlineData(1, 0, 1, 0, WallType.RegularRD, -90, "RightRegular")]
    [InlineData(0, 0, 1, 1, WallType.RegularLU, 0, "UpRegular")]
    [InlineData(0, 1, 0, 1, WallType.RegularLU, -90, "LeftRegular")]
    [InlineData(1, 1, 2, 2, WallType.RegularRD, 0, "2-room DownRegular")]
    [InlineData(1, 2, 1, 2, WallType.RegularRD, 90, "2-room RightRegular")]
    [InlineData(0, 0, 1, 0, WallType.CornerUD, 0, "Up")]
    [InlineData(0, 1, 0, 0, WallType.CornerUD, 180, "Down")]
    [InlineData(0, 0, 0, 1, WallType.CornerLR, -90, "Left")]
    [InlineData(1, 0, 0, 0, WallType.CornerLR, 90, "Right")]
    [InlineData(1, 2, 3, 4, WallType.Cross, 0, "4-room cross")]
    [InlineData(1, 0, 0, 2, WallType.Cross, 90, "2-room cross #1")]
    [InlineData(0, 1, 2, 0, WallType.CrossDark, 0, "2-room cross #2")]
    [InlineData(0, 1, 0, 2, WallType.T, 90, "Adjacent corners #1")]
    [InlineData(1, 0, 2, 0, WallType.T, -90, "Adjacent corners #2")]
    [InlineData(1, 2, 0, 0, WallType.TDark, 0, "Adjacent corners #3")]
    [InlineData(0, 0, 1, 2, WallType.T, 180, "Adjacent corners #4")]
    [InlineData(1, 1, 2, 0, WallType.TDark, 180, "Two-room corner #1a")]
    [InlineData(1, 1, 0, 2, WallType.TDark, 180, "Two-room corner #1b")]
    [InlineData(0, 1, 2, 1, WallType.T, -90, "Two-room corner #2a")]
    [InlineData(1, 2, 0, 2, WallType.TDark, -90, "Two-room corner #2b")]
    [InlineData(1, 0, 2, 2, WallType.T, 0, "Two-room corner #3a")]
    [InlineData(0, 1, 2, 2, WallType.T, 0, "Two-room corner #3b")]
    [InlineData(1, 2, 1, 0, WallType.T, 90, "Two-room corner #4a")]
    [InlineData(1, 0, 1, 2, WallType.T, 90, "Two-room corner #4b")]
    [InlineData(1, 2, 3, 0, WallType.Cross, 0, "Three-room-unowned corner #1")]
    [InlineData(1, 2, 0, 3, WallType.Cross, 90, "Three-room-unowned corner #2")]
    [InlineData(1, 0, 2, 3, WallType.Cross, 90, "Three-room-unowned corner #3")]
    [InlineData(0, 1, 2, 3, WallType.Cross, 0, "Three-room-unowned corner #4")]
    [InlineData(1, 2, 3, 3, WallType.T, 0, "Three-room-owned corner #1")]
    [InlineData(1, 2, 3, 2, WallType.T, -90, "Three-room-owned corner #2")]
    [InlineData(1, 1, 2, 3, WallType.T, 180, "Three-room-owned corner #3")]
    [InlineData(1, 2, 1, 3, WallType.T, 90, "Three-room-owned corner #4")]
    public void Each_pattern_of_the_table_gets_its_piece_and_turn(int v00, int v01, int v10, int v11, WallType type, float turn, string name)
    {
        // The first array index is the row, so v00 and v01 share row 0; FromOwners takes its
        // owners in the same order.
        RoomWallCase? found = RoomWallCase.GetWallCaseFromCellGroup(new[,] { { v00, v01 }, { v10, v11 } });

        Assert.NotNull(found);
        // One tuple compares name, piece and turn together, so a failure shows which of them
        // differs. The turn is about Y only.
        Assert.Equal((name, type, new System.Numerics.Vector3(0, turn, 0)), (found!.Name, found.WallType, found.PieceRotation));
        // Same is stricter than Equal: both overloads must hand back the one instance held by the
        // table, not a matching copy.
        Assert.Same(found, RoomWallCase.GetWallCaseFromCellGroup(G(v00, v01, v10, v11)));
    }

    [Fact]
    public void The_table_holds_33_distinct_patterns_and_no_door_or_flipped_pieces()
    {
        IReadOnlyList<RoomWallCase> cases = RoomWallCase.DefinedWallCases;

        // The theory above has 33 rows with 33 different names, so this count proves that no case
        // in the table goes untested. A new case needs a new row there and a new number here.
        Assert.Equal(33, cases.Count);
        // A pattern listed twice would leave the lookup two answers to choose from.
        Assert.Equal(33, cases.Select(c => c.Group).Distinct().Count());
        Assert.DoesNotContain(cases, c => c.WallType is WallType.TFlip or WallType.TDarkFlip or WallType.Door);
        Assert.All(cases, c => Assert.True(c.PieceRotation.X == 0 && c.PieceRotation.Z == 0, c.Name));
    }

    /// <summary>
    /// The first nineteen rows and the 33 cases together make 52, which is every way to number four
    /// cells by first appearance with 0 for unowned. A pattern given a case must therefore move
    /// from here to the theory above. The last three rows break the numbering: 2 2 1 1 splits the
    /// cells just as 1 1 2 2 does, yet only the latter has a case.
    /// </summary>
    public static TheoryData<int, int, int, int> PatternsWithoutCase() => new()
    {
        { 0, 0, 0, 0 }, { 1, 1, 1, 1 },
        // Patterns no rectangular rooms can make.
        { 0, 1, 1, 0 }, { 0, 1, 1, 1 }, { 0, 1, 1, 2 }, { 1, 0, 0, 1 }, { 1, 0, 1, 1 }, { 1, 0, 2, 1 }, { 1, 1, 0, 1 },
        { 1, 1, 1, 0 }, { 1, 1, 1, 2 }, { 1, 1, 2, 1 }, { 1, 2, 0, 1 }, { 1, 2, 1, 1 }, { 1, 2, 2, 0 }, { 1, 2, 2, 1 },
        { 1, 2, 2, 2 }, { 1, 2, 2, 3 }, { 1, 2, 3, 1 },
        // Numbers out of order or out of range never come from the mapping.
        { 2, 2, 1, 1 }, { 5, 5, 0, 0 }, { -1, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(PatternsWithoutCase))]
    public void Patterns_that_match_no_case_get_no_piece(int v00, int v01, int v10, int v11)
    {
        Assert.Null(RoomWallCase.GetWallCaseFromCellGroup(G(v00, v01, v10, v11)));
        Assert.Null(RoomWallCase.GetWallCaseFromCellGroup(new[,] { { v00, v01 }, { v10, v11 } }));
        // Asks each case directly as well, so the null results above can't come from the lookup
        // alone.
        Assert.DoesNotContain(RoomWallCase.DefinedWallCases, c => c.DoesGroupMatchCase(new[,] { { v00, v01 }, { v10, v11 } }));
    }

    [Fact]
    public void A_missing_group_or_one_of_another_shape_matches_nothing()
    {
        // The first case is the 1 1 / 0 0 pattern, as the last assertion of this test confirms.
        RoomWallCase down = RoomWallCase.DefinedWallCases[0];

        // The cast picks the array overload.
        Assert.Null(RoomWallCase.GetWallCaseFromCellGroup((int[,]?)null));
        Assert.False(down.DoesGroupMatchCase(null));
        // The right four numbers in a 1×4 array must still fail: the shape counts, not just the
        // values read in order.
        Assert.False(down.DoesGroupMatchCase(new[,] { { 1, 1, 0, 0 } }));
        Assert.False(down.DoesGroupMatchCase(new[,] { { 1, 1, 0 }, { 0, 0, 0 } }));
        Assert.Null(RoomWallCase.GetWallCaseFromCellGroup(new[,] { { 1 }, { 1 }, { 0 }, { 0 } }));
        // The control: the same case does match a proper 2×2 array, so the refusals above are due
        // to shape.
        Assert.True(down.DoesGroupMatchCase(new[,] { { 1, 1 }, { 0, 0 } }));
    }

    [Theory]
    [InlineData(7L, 9L)]
    [InlineData(9L, 7L)]
    public void A_straight_wall_between_two_rooms_is_the_same_piece_whichever_room_is_walled(long first, long second)
    {
        // Across a row boundary: one room in row 0, the other in row 1; across a column boundary likewise.
        RoomWallCase? acrossRow = RoomWallCase.GetWallCaseFromCellGroup(WallMappedGroup.FromOwners(first, first, second, second));
        RoomWallCase? acrossColumn = RoomWallCase.GetWallCaseFromCellGroup(WallMappedGroup.FromOwners(first, second, first, second));

        // Owners 7 7 9 9 and 9 9 7 7 both become 1 1 2 2, and 7 9 7 9 and 9 7 9 7 both become 1 2
        // 1 2. The renumbering is what makes the result independent of which room has which id.
        Assert.Equal((WallType.RegularRD, 0f), (acrossRow!.WallType, acrossRow.PieceRotation.Y));
        Assert.Equal((WallType.RegularRD, 90f), (acrossColumn!.WallType, acrossColumn.PieceRotation.Y));
    }

    [Theory]
    [InlineData(-1L, -1L, -1L, -1L, 0, 0, 0, 0)]
    [InlineData(5L, -1L, 5L, -1L, 1, 0, 1, 0)]
    [InlineData(-1L, 40L, 12L, 40L, 0, 1, 2, 1)]
    [InlineData(3L, 2L, 1L, 4L, 1, 2, 3, 4)]
    [InlineData(-1L, -1L, 8L, 3L, 0, 0, 1, 2)]
    public void Owners_are_numbered_by_first_appearance_in_scan_order(long o00, long o01, long o10, long o11, int v00, int v01, int v10, int v11)
    {
        // For -1 40 12 40, the -1 gives 0, 40 is met first and gives 1, 12 gives 2, and the second
        // 40 gives 1 again. The size of an id plays no part: 3 2 1 4 becomes 1 2 3 4.
        Assert.Equal(G(v00, v01, v10, v11), WallMappedGroup.FromOwners(o00, o01, o10, o11));
    }

    [Fact]
    public void The_debug_printout_names_the_case_and_its_pattern_row_by_row()
    {
        var lines = new List<string>();
        void OnLine(LogLevel level, string text) => lines.Add(text);
        // LineWritten outlives this test, so the handler is removed in the finally block even when
        // PrintCase throws; otherwise later tests would keep filling this list.
        Log.LineWritten += OnLine;
        try
        {
            // Index 10 relies on the table's order, in which the 4-room cross comes after six
            // straight pieces and four corners.
            RoomWallCase.DefinedWallCases[10].PrintCase();
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }

        // The whole case arrives as a single log line with embedded newlines, and the space before
        // each newline is part of the expected text.
        Assert.Equal(["4-room cross\n0.0 : 1 0.1 : 2 \n1.0 : 3 1.1 : 4 \n"], lines);
    }
}
