using System.Numerics;

/// <summary>A small board of cells for the wall layout: owners by cell, door cells, nothing outside its bounds.</summary>
public sealed class BoardCells(int width, int height) : IWallCells
{
    readonly long[,] owners = Filled(width, height);
    readonly bool[,] entrances = new bool[width, height];

    static long[,] Filled(int width, int height)
    {
        var cells = new long[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                cells[x, y] = -1;
        return cells;
    }

    bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public BoardCells Own(int x0, int y0, int x1, int y1, long id)
    {
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                owners[x, y] = id;
        return this;
    }

    public BoardCells Door(int x, int y)
    {
        entrances[x, y] = true;
        return this;
    }

    public long WalledOwnerAt(int x, int y) => Inside(x, y) ? owners[x, y] : -1;

    public bool IsEntranceAt(int x, int y) => Inside(x, y) && entrances[x, y];
}

/// <summary>Where one room's pieces and door go, from the cells around its outline alone.</summary>
public sealed class WallLayoutTests
{
    static (int, int) DoorCell(ItemRotation rotation) => rotation switch
    {
        ItemRotation.UP => (2, 3),
        ItemRotation.RIGHT => (3, 2),
        ItemRotation.DOWN => (2, 1),
        _ => (1, 2),
    };

    static (int, int) ExitCell(ItemRotation rotation) => rotation switch
    {
        ItemRotation.UP => (2, 4),
        ItemRotation.RIGHT => (4, 2),
        ItemRotation.DOWN => (2, 0),
        _ => (0, 2),
    };

    // A 3 × 3 room on cells 1..3 × 1..3 of a 6 × 6 board, its door in the middle of the side it faces.
    static (List<WallPlacement> Pieces, WallPlacement? Door) LoneRoom(ItemRotation rotation)
    {
        (int dx, int dy) = DoorCell(rotation);
        var cells = new BoardCells(6, 6).Own(1, 1, 3, 3, 42).Door(dx, dy);
        var pieces = new List<WallPlacement>();
        WallPlacement? door = WallLayout.PlaceRoomWalls(new RoomWallShape(1, 1, 3, 3, rotation, (dx, dy), ExitCell(rotation), false), cells, pieces, new List<WallVertex>());
        return (pieces, door);
    }

    static WallPlacement P(WallType type, float x, float y, float turn, WallHeight height) => new(type, new Vector2(x, y), turn, height);

    [Fact]
    public void A_lone_3x3_room_gets_4_corners_and_2_straight_pieces_on_each_side_but_the_door_side()
    {
        var (pieces, door) = LoneRoom(ItemRotation.UP);

        const WallHeight low = WallHeight.Low, tall = WallHeight.Tall;
        Assert.Equal(
        [
            // Row y0's outer side, facing the camera.
            P(WallType.RegularRD, 1.5f, 0.5f, 180, low), P(WallType.RegularRD, 2.5f, 0.5f, 180, low), P(WallType.CornerLR, 3.5f, 0.5f, 90, low),
            // Column x1's outer side, at the back.
            P(WallType.RegularRD, 3.5f, 1.5f, -90, tall), P(WallType.RegularRD, 3.5f, 2.5f, -90, tall), P(WallType.CornerUD, 3.5f, 3.5f, 0, tall),
            // Row y1's outer side holds the door: only its left corner stands.
            P(WallType.CornerLR, 0.5f, 3.5f, -90, low),
            // Column x0's outer side, facing the camera.
            P(WallType.CornerUD, 0.5f, 0.5f, 180, low), P(WallType.RegularLU, 0.5f, 1.5f, -90, low), P(WallType.RegularLU, 0.5f, 2.5f, -90, low),
        ], pieces);
        Assert.Equal(new WallPlacement(WallType.Door, new Vector2(2, 3.5f), 90, tall, false), door);
    }

    [Theory]
    [InlineData(ItemRotation.UP, 2f, 3.5f, 90f, false, WallHeight.Tall)]
    [InlineData(ItemRotation.RIGHT, 3.5f, 2f, 180f, false, WallHeight.Tall)]
    [InlineData(ItemRotation.DOWN, 2f, 0.5f, -90f, true, WallHeight.Low)]
    [InlineData(ItemRotation.LEFT, 0.5f, 2f, 0f, false, WallHeight.Low)]
    public void The_door_stands_on_the_middle_of_the_door_cell_s_outer_edge_turned_by_the_facing(
        ItemRotation rotation, float x, float y, float turn, bool dark, WallHeight height)
    {
        var (pieces, door) = LoneRoom(rotation);

        Assert.Equal(new WallPlacement(WallType.Door, new Vector2(x, y), turn, height, dark), door);
        // The two vertices at the ends of the door's edge carry nothing; the other ten do.
        Assert.Equal(10, pieces.Count);
        Assert.Equal(4, pieces.Count(p => p.WallType is WallType.CornerLR or WallType.CornerUD));
        Assert.DoesNotContain(pieces, p => Vector2.Distance(p.GridPosition, new Vector2(x, y)) < 0.6f);
    }

    [Fact]
    public void A_room_with_a_door_cell_but_no_exit_keeps_its_gap_and_gets_no_door()
    {
        var cells = new BoardCells(6, 6).Own(1, 1, 3, 3, 42).Door(2, 3);
        var pieces = new List<WallPlacement>();

        WallPlacement? door = WallLayout.PlaceRoomWalls(new RoomWallShape(1, 1, 3, 3, ItemRotation.UP, (2, 3), null, false), cells, pieces, new List<WallVertex>());

        Assert.Null(door);
        Assert.Equal(10, pieces.Count);
    }

    [Fact]
    public void A_room_without_a_door_cell_gets_a_piece_at_every_outline_vertex()
    {
        var cells = new BoardCells(6, 6).Own(1, 1, 3, 3, 42);
        var pieces = new List<WallPlacement>();

        WallPlacement? door = WallLayout.PlaceRoomWalls(new RoomWallShape(1, 1, 3, 3, ItemRotation.UP, null, null, false), cells, pieces, new List<WallVertex>());

        Assert.Null(door);
        Assert.Equal(12, pieces.Count);
        Assert.Equal(2, pieces.Count(p => p.WallType == WallType.RegularLU && p.Turn == 0));   // the y1 side is whole
    }

    [Fact]
    public void A_reception_has_no_door_and_pieces_only_where_other_rooms_touch_it()
    {
        // The reception's cells count as free: the board leaves them unowned. A room of id 7 touches its right side.
        var cells = new BoardCells(9, 6).Own(4, 1, 6, 3, 7).Door(2, 3);
        var pieces = new List<WallPlacement>();

        WallPlacement? door = WallLayout.PlaceRoomWalls(new RoomWallShape(1, 1, 3, 3, ItemRotation.UP, (2, 3), (2, 4), true), cells, pieces, new List<WallVertex>());

        Assert.Null(door);
        // Shaped as the other room's outer wall on its left (x0) side.
        Assert.Equal(
        [
            P(WallType.CornerUD, 3.5f, 0.5f, 180, WallHeight.Low), P(WallType.RegularLU, 3.5f, 1.5f, -90, WallHeight.Low),
            P(WallType.RegularLU, 3.5f, 2.5f, -90, WallHeight.Low), P(WallType.CornerLR, 3.5f, 3.5f, -90, WallHeight.Low),
        ], pieces);
    }

    [Fact]
    public void A_room_in_the_grid_s_corner_counts_the_missing_cells_beyond_the_edge_as_free()
    {
        var cells = new BoardCells(3, 3).Own(0, 0, 2, 2, 5);
        var pieces = new List<WallPlacement>();

        WallLayout.PlaceRoomWalls(new RoomWallShape(0, 0, 2, 2, ItemRotation.UP, null, null, false), cells, pieces, new List<WallVertex>());

        Assert.Equal(12, pieces.Count);
        Assert.Contains(P(WallType.CornerUD, -0.5f, -0.5f, 180, WallHeight.Low), pieces);
        Assert.Contains(P(WallType.CornerUD, 2.5f, 2.5f, 0, WallHeight.Tall), pieces);
    }

    [Theory]
    [InlineData(1, 1, 2, 2, WallHeight.Low)]    // straight wall between two rooms: in front of the upper room
    [InlineData(1, 2, 1, 2, WallHeight.Low)]    // and of the room on the right
    [InlineData(0, 0, 1, 1, WallHeight.Tall)]   // back side of the room below
    [InlineData(1, 0, 1, 0, WallHeight.Tall)]   // back side of the room on the left
    [InlineData(0, 0, 1, 0, WallHeight.Tall)]   // the far corner
    [InlineData(0, 1, 0, 0, WallHeight.Low)]    // the near corner
    [InlineData(0, 0, 0, 1, WallHeight.Low)]    // the side corners reach along a near side
    [InlineData(1, 0, 0, 0, WallHeight.Low)]
    [InlineData(1, 2, 3, 4, WallHeight.Low)]
    public void Pieces_in_front_of_a_room_s_floor_are_low_the_others_tall(int v00, int v01, int v10, int v11, WallHeight height)
    {
        Assert.Equal(height, WallLayout.HeightOf(new WallMappedGroup(v00, v01, v10, v11)));
    }
    // The sides each kind reaches along before it is turned: straight pieces along x, corners towards −x and −y,
    // T pieces along x and up, crosses every way.
    static WallSides UnturnedArms(WallType type) => type switch
    {
        WallType.RegularLU or WallType.RegularRD => WallSides.Left | WallSides.Right,
        WallType.CornerLR or WallType.CornerUD => WallSides.Left | WallSides.Down,
        WallType.T or WallType.TDark => WallSides.Left | WallSides.Right | WallSides.Up,
        _ => WallSides.Up | WallSides.Right | WallSides.Down | WallSides.Left,
    };

    // Grid +y is world +z; a turn about the vertical axis as the scene turns objects.
    static WallSides Turned(WallSides sides, float degrees)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(degrees * MathF.PI / 180, 0, 0);
        WallSides result = WallSides.None;
        foreach ((WallSides side, Vector3 direction) in new[]
        {
            (WallSides.Up, Vector3.UnitZ), (WallSides.Right, Vector3.UnitX), (WallSides.Down, -Vector3.UnitZ), (WallSides.Left, -Vector3.UnitX),
        })
        {
            if ((sides & side) == 0)
                continue;
            Vector3 turned = Vector3.Transform(direction, turn);
            result |= MathF.Abs(turned.X) > 0.5f ? (turned.X > 0 ? WallSides.Right : WallSides.Left) : (turned.Z > 0 ? WallSides.Up : WallSides.Down);
        }
        return result;
    }

    public static TheoryData<string> CaseNames() => [.. RoomWallCase.DefinedWallCases.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Each_case_s_half_walls_are_its_kind_s_shape_turned_by_its_turn(string name)
    {
        RoomWallCase wallCase = RoomWallCase.DefinedWallCases.Single(c => c.Name == name);

        (WallSides arms, _) = WallLayout.ArmsOf(wallCase.Group);

        Assert.Equal(Turned(UnturnedArms(wallCase.WallType), wallCase.PieceRotation.Y), arms);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, WallSides.Down | WallSides.Right, WallSides.Down)]   // a side corner: low along the near side only
    [InlineData(1, 0, 0, 0, WallSides.Up | WallSides.Left, WallSides.Left)]
    [InlineData(0, 1, 0, 0, WallSides.Up | WallSides.Right, WallSides.Up | WallSides.Right)]   // the near corner
    [InlineData(0, 0, 1, 0, WallSides.Down | WallSides.Left, WallSides.None)]   // the far corner
    [InlineData(1, 2, 1, 0, WallSides.Up | WallSides.Down | WallSides.Right, WallSides.Up | WallSides.Right)]   // a T: low in front of the upper right room
    [InlineData(1, 0, 1, 2, WallSides.Up | WallSides.Down | WallSides.Right, WallSides.Down)]   // and below it: low only in front of the lower right room
    public void A_half_wall_is_low_exactly_when_it_stands_in_front_of_a_room_s_floor(int v00, int v01, int v10, int v11, WallSides arms, WallSides low)
    {
        Assert.Equal((arms, low), WallLayout.ArmsOf(new WallMappedGroup(v00, v01, v10, v11)));
    }
}
