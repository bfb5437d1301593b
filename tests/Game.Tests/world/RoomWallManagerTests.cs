/*
 * Drives RoomWallManager through real rooms on a grid and checks which pieces stand, where, and in
 * which room's list. Opening, moving, removing or re-keying a room makes the manager update two
 * views of the same pieces: a list per room, with the door last, and CreatedWalls, which maps each
 * vertex to its one piece. RoomWallTestBase reads both and checks that they agree. Listeners learn
 * of changes through RoomWallsChanged, and a room's view through SetRoomDoor. Separate classes
 * cover a region boundary and the loading of the starting hospital.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A room view that remembers the doors handed to it.</summary>
public sealed class RecordingRoomView : IRoomController
{
    /// <summary>
    /// Keeps the calls in order, nulls included; a null entry records that the door was taken away.
    /// </summary>
    public List<WallCorner?> Doors { get; } = new();

    public void Init(GridItem? gridItem) { }

    public void RoomUpgraded() { }

    public void AnimateRoomDoors() { }

    public void RotatePropModels() { }

    public void SetRoomDoor(WallCorner? door) => Doors.Add(door);
}

/// <summary>What the wall checks share: the builder, and the rule that one live piece stands per vertex.</summary>
public abstract class RoomWallTestBase(GridDefinition? definition = null) : FootprintTestBase(definition)
{
    protected static RoomWallManager Walls => RoomWallManager.Instance;

    /// <summary>
    /// Looks the list up by the room's current id on each call, so after an id change it follows
    /// the new id.
    /// </summary>
    protected static IReadOnlyList<WallCorner> WallsOf(Room room) => Walls.GetRoomWalls(room.ItemId);

    /// <summary>
    /// Doors are left out because they stand on a cell edge and have no entry in CreatedWalls.
    /// </summary>
    protected static List<WallCorner> PiecesOf(Room room) => WallsOf(room).Where(p => !p.IsDoor).ToList();

    /// <summary>
    /// A vertex is named by the cell at its upper left: vertex (x, y) lies between cells (x, y),
    /// (x+1, y), (x, y-1) and (x+1, y-1), which are v00, v01, v10 and v11 of the case table. A room
    /// on cells 9..11 therefore has its side vertices at x 8 and 11, and at y 9 and 12.
    /// </summary>
    protected static WallCorner? At(int x, int y) => Walls.CreatedWalls.TryGetValue(new WallVertex(x, y), out WallCorner? piece) ? piece : null;

    /// <summary>
    /// With no piece at the vertex the type is -1, which equals no expected kind, so the assertion
    /// fails with a readable mismatch instead of a null reference.
    /// </summary>
    protected static (WallType, float) KindAt(int x, int y) => At(x, y) is { } piece ? (piece.WallType, piece.Turn) : ((WallType)(-1), 0f);

    /// <summary>Every listed piece is live and its room's; every vertex piece is the one standing at its vertex, and no vertex has two.</summary>
    protected static void AssertOnePiecePerVertex()
    {
        var seen = new HashSet<WallVertex>();
        foreach (long roomId in Walls.RoomsWithWalls)
        {
            foreach (WallCorner piece in Walls.GetRoomWalls(roomId))
            {
                Assert.True(piece.IsLive);
                Assert.Equal(roomId, piece.RoomId);
                if (piece.IsDoor)
                    continue;
                // Add returns false for a vertex already met, whether the same room or another one
                // listed it.
                Assert.True(seen.Add(piece.Vertex), "two pieces at " + piece.Vertex);
                Assert.Same(piece, Walls.CreatedWalls[piece.Vertex]);
            }
        }
        // Each vertex seen was found in CreatedWalls above, so equal counts mean the map holds no
        // piece that is missing from every room's list.
        Assert.Equal(seen.Count, Walls.CreatedWalls.Count);
    }
}

/// <summary>Walls and doors of rooms standing on the grid: built, shared, taken down, moved, re-keyed and repainted.</summary>
[Collection("Game")]
public sealed class RoomWallManagerTests : RoomWallTestBase
{
    [Fact]
    public void A_lone_3x3_room_has_ten_pieces_and_its_door_last_in_its_list()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);   // cells 9..11 × 9..11, door (10, 11)

        IReadOnlyList<WallCorner> list = WallsOf(toilet);
        // The outline of a 3×3 room passes through 12 vertices; the door's edge takes two of them,
        // which leaves ten pieces plus the door.
        Assert.Equal(11, list.Count);
        WallCorner door = list[^1];
        // The door cell is (10, 11) and the exit lies above it, so the door stands halfway between
        // the two, at y 11.5.
        Assert.Equal((WallType.Door, new Vector2(10, 11.5f), 90f, false), (door.WallType, door.GridPosition, door.Turn, door.IsDarkPanel));
        // Grid y runs along world z, hence the half step in Z.
        Assert.Equal(GridManager.Instance.GetGridCellPhysicalCoordinates(10, 11) + new Vector3(0, 0, 0.5f), door.Position);
        // The near side (1 1 0 0) and the right side (1 0 1 0) give two RegularRD each, and the
        // left side (0 1 0 1) gives two RegularLU. The far side would give RegularLU too, but both
        // of its inner vertices belong to the door.
        Assert.Equal(
            [(WallType.RegularLU, 2), (WallType.RegularRD, 4), (WallType.CornerLR, 2), (WallType.CornerUD, 2)],
            PiecesOf(toilet).GroupBy(p => p.WallType).OrderBy(g => g.Key).Select(g => (g.Key, g.Count())));
        Assert.Null(At(9, 12));    // the two vertices of the door's edge
        Assert.Null(At(10, 12));
        WallCorner corner = At(8, 9)!;
        // Cells (8, 9) and (9, 8) are diagonal neighbours across vertex (8, 9), so their midpoint
        // is the vertex itself.
        Assert.Equal(GridManager.Instance.MidpointBetweenCells([new Vector2(8, 9), new Vector2(9, 8)]) + WardexSettings.WallLowerOffset, corner.Position);
        Assert.All(list, p => Assert.Equal(toilet.ItemId, p.RoomId));
        AssertOnePiecePerVertex();
    }

    [Fact]
    public void Two_rooms_side_by_side_share_one_piece_per_common_vertex_held_by_the_room_rebuilt_first()
    {
        Room first = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);    // x 9..11
        Room second = Open(RoomType.Toilet, 13, 10, ItemRotation.UP);   // x 12..14

        // Going up the common side, the patterns are 1 2 0 0 at the near end, 1 2 1 2 twice, and 0
        // 0 1 2 at the far end.
        Assert.Equal((WallType.TDark, 0f), KindAt(11, 9));
        Assert.Equal((WallType.RegularRD, 90f), KindAt(11, 10));
        Assert.Equal((WallType.RegularRD, 90f), KindAt(11, 11));
        Assert.Equal((WallType.T, 180f), KindAt(11, 12));
        var shared = new[] { At(11, 9), At(11, 10), At(11, 11), At(11, 12) };
        Assert.All(shared, p => Assert.Contains(p!, WallsOf(first)));
        Assert.All(shared, p => Assert.DoesNotContain(p!, WallsOf(second)));
        Assert.Equal(10, PiecesOf(first).Count);
        // Alone the second room would have ten pieces as well; the four shared ones are listed
        // under the first room only.
        Assert.Equal(6, PiecesOf(second).Count);
        Assert.Equal(WallHeight.Low, At(11, 10)!.Height);   // in front of the second room's floor
        AssertOnePiecePerVertex();
    }

    [Fact]
    public void Removing_the_room_that_holds_the_shared_pieces_gives_the_neighbour_its_ordinary_outline()
    {
        Room first = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Room second = Open(RoomType.Toilet, 13, 10, ItemRotation.UP);
        // Kept before the removal, for the lookups by id that follow it.
        long firstId = first.ItemId;

        first.RemoveItem();

        Assert.DoesNotContain(firstId, Walls.RoomsWithWalls);
        Assert.Empty(Walls.GetRoomWalls(firstId));
        Assert.Null(At(8, 10));
        // The first room's cells now count as unowned: 1 2 0 0 has become 0 1 0 0, and 1 2 1 2 has
        // become 0 1 0 1. The kinds must change, not merely the room that lists them.
        Assert.Equal((WallType.CornerUD, 180f), KindAt(11, 9));
        Assert.Equal((WallType.RegularLU, -90f), KindAt(11, 10));
        Assert.Equal((WallType.RegularLU, -90f), KindAt(11, 11));
        Assert.Equal((WallType.CornerLR, -90f), KindAt(11, 12));
        Assert.Equal(10, PiecesOf(second).Count);
        Assert.True(WallsOf(second)[^1].IsDoor);
        AssertOnePiecePerVertex();
    }

    [Fact]
    public void A_reception_has_no_door_and_pieces_only_where_other_rooms_touch_it()
    {
        Room reception = Open(RoomType.Reception, 10, 10, ItemRotation.UP);
        // The reception has an entry even though its list is empty, so being in RoomsWithWalls
        // doesn't imply having pieces.
        Assert.Contains(reception.ItemId, Walls.RoomsWithWalls);
        Assert.Empty(WallsOf(reception));

        Room toilet = Open(RoomType.Toilet, 13, 10, ItemRotation.UP);

        // The toilet's outer wall on its left side, built by the reception, listed first.
        Assert.Equal(
            [(WallType.CornerUD, 180f, 11, 9), (WallType.RegularLU, -90f, 11, 10), (WallType.RegularLU, -90f, 11, 11), (WallType.CornerLR, -90f, 11, 12)],
            WallsOf(reception).Select(p => (p.WallType, p.Turn, p.Vertex.X, p.Vertex.Y)));
        // The reception's cells count as unowned here (0 1 0 0 at the near corner), yet it still
        // lists the four vertices on the common side. That leaves the toilet six of its ten.
        Assert.Equal(6, PiecesOf(toilet).Count);
        Assert.True(WallsOf(toilet)[^1].IsDoor);
        AssertOnePiecePerVertex();
    }

    // MurmurHash3 (x86, 32-bit) over the four cell ids around a vertex, as vertices were once keyed.
    static uint OldVertexKey(WallVertex v, uint seed)
    {
        GridManager grid = GridManager.Instance;
        // The ids go in row by row, in the order of the case table; a cell off the grid counts as
        // 0.
        int[] ids =
        [
            grid.GetGridCell(v.X, v.Y)?.CellId ?? 0, grid.GetGridCell(v.X + 1, v.Y)?.CellId ?? 0,
            grid.GetGridCell(v.X, v.Y - 1)?.CellId ?? 0, grid.GetGridCell(v.X + 1, v.Y - 1)?.CellId ?? 0,
        ];
        // Each id is scrambled and folded into h in turn, so the order of the ids matters. The
        // multiplications rely on uint wrap-around.
        uint h = seed;
        foreach (int id in ids)
        {
            uint k = (uint)id * 0xcc9e2d51;
            // A left rotation by 15 bits, written as two shifts; the one on h below rotates by 13.
            k = (k << 15) | (k >> 17);
            k *= 0x1b873593;
            h ^= k;
            h = (h << 13) | (h >> 19);
            h = h * 5 + 0xe6546b64;
        }
        // The input length in bytes: four ids of four bytes each.
        h ^= 16;
        h ^= h >> 16;
        h *= 0x85ebca6b;
        h ^= h >> 13;
        h *= 0xc2b2ae35;
        h ^= h >> 16;
        return h;
    }

    [Fact]
    public void Two_vertices_whose_cell_hash_collides_each_keep_their_own_piece()
    {
        // Under this seed the outer corner and the side piece above it hashed alike, and one of them went missing.
        var corner = new WallVertex(11, 9);
        var side = new WallVertex(11, 10);
        // Proves the premise first: if the grid's cell ids changed, this pair might no longer
        // collide and the rest of the test would prove nothing. The key uses cell ids, not owners,
        // so it can be computed before the room exists.
        Assert.Equal(OldVertexKey(corner, 99013130), OldVertexKey(side, 99013130));

        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);

        Assert.Equal((WallType.CornerLR, 90f), KindAt(11, 9));
        Assert.Equal((WallType.RegularRD, -90f), KindAt(11, 10));
        Assert.NotSame(At(11, 9), At(11, 10));
        Assert.Contains(At(11, 9)!, WallsOf(toilet));
        Assert.Contains(At(11, 10)!, WallsOf(toilet));
    }

    [Fact]
    public void A_cell_owned_by_an_unknown_room_is_logged_once_and_walled_as_that_room_s()
    {
        // Set before the toilet opens, so that the build meets an owner id that no room has. Cell
        // (12, 10) touches the toilet's right side.
        Cell(12, 10).OwningRoomId = 999;

        Open(RoomType.Toilet, 10, 10, ItemRotation.UP);

        Assert.Equal((WallType.T, 90f), KindAt(11, 10));   // 1 2 | 1 0
        Assert.Equal((WallType.T, 90f), KindAt(11, 11));   // 1 0 | 1 2
        // The cell takes part in the patterns of two vertices, (11, 10) and (11, 11), but the
        // error may be logged only once.
        Assert.Single(Logged, l => l == (LogLevel.Error, "Cell is owned, but its owning room couldn't be found! Room id: 999"));
    }

    [Fact]
    public void A_new_id_moves_the_room_s_pieces_and_both_ids_are_announced()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        long old = toilet.ItemId;
        // A copy, so the comparison below doesn't depend on what the manager does with its own
        // list.
        List<WallCorner> before = WallsOf(toilet).ToList();
        var announced = new List<long>();
        Walls.RoomWallsChanged += announced.Add;

        // Setting the id is enough; no rebuild is requested here. The same pieces must turn up
        // under the new key, in the same order.
        toilet.ItemId = old + 1000;

        Assert.Empty(Walls.GetRoomWalls(old));
        Assert.Equal(before, Walls.GetRoomWalls(old + 1000));
        Assert.All(before, p => Assert.Equal(old + 1000, p.RoomId));
        // The old id comes first, then the new one. A listener needs both: one to drop what it
        // holds, the other to pick it up.
        Assert.Equal([old, old + 1000], announced);
        AssertOnePiecePerVertex();
    }

    [Fact]
    public void Moving_and_turning_a_room_takes_its_walls_down_and_puts_them_up_at_the_new_place()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        var view = new RecordingRoomView();
        toilet.RoomController = view;

        toilet.BeginRelocation();

        Assert.Empty(WallsOf(toilet));
        Assert.Empty(Walls.CreatedWalls);
        // Lifting the room calls the view exactly once, with null.
        Assert.Equal([null], view.Doors);

        toilet.MoveToCell(Cell(4, 4), false);
        toilet.RotateRoomOnce();   // RIGHT: door (5, 4), exit (6, 4)
        toilet.FixPosition();
        toilet.FinishRoomPlacement();

        WallCorner door = WallsOf(toilet)[^1];
        // The exit is now to the right of door cell (5, 4), so the half step goes into x instead
        // of y.
        Assert.Equal((WallType.Door, new Vector2(5.5f, 4), 180f, WallHeight.Tall), (door.WallType, door.GridPosition, door.Turn, door.Height));
        Assert.Same(door, view.Doors[^1]);
        Assert.Equal(10, PiecesOf(toilet).Count);
        Assert.Null(At(5, 4));     // the door's edge on the right side
        Assert.Null(At(5, 5));
        // The room now covers x 3..5, so its vertices run from 2 to 5. A piece left behind at the
        // old place would have x 8 or more.
        Assert.All(Walls.CreatedWalls.Keys, v => Assert.InRange(v.X, 2, 5));
        AssertOnePiecePerVertex();
    }

    [Fact]
    public void Deleting_a_room_leaves_no_walls_and_tells_its_view_the_door_is_gone()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        var view = new RecordingRoomView();
        toilet.RoomController = view;
        // The pieces are copied before the removal because the room's list is gone afterwards, and
        // IsLive has to be read from the pieces themselves.
        List<WallCorner> pieces = WallsOf(toilet).ToList();
        var announced = new List<long>();
        Walls.RoomWallsChanged += announced.Add;

        toilet.RemoveItem();

        Assert.Empty(Walls.RoomsWithWalls);
        Assert.Empty(Walls.CreatedWalls);
        Assert.All(pieces, p => Assert.False(p.IsLive));
        Assert.Equal([null], view.Doors);
        Assert.Contains(toilet.ItemId, announced);
    }

    [Fact]
    public void Repainting_the_inner_walls_repaints_every_piece_and_door_and_later_pieces_take_the_applied_paint()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Assert.All(WallsOf(toilet), p => Assert.Equal(InnerWallPaintType.Basic, p.Paint));
        // Subscribed after the room opened, so only announcements caused by the repaint are
        // recorded.
        var announced = new List<long>();
        Walls.RoomWallsChanged += announced.Add;

        PaintShop.Instance.BuyInnerWallPaint(InnerWallPaintType.Pink, true);

        ArtColour.TryParse("#F3B6C8", out ArtColour pink);
        Assert.All(WallsOf(toilet), p => Assert.Equal((InnerWallPaintType.Pink, pink), (p.Paint, p.Colour)));
        // One announcement for the room, not one for each of its eleven pieces.
        Assert.Equal([toilet.ItemId], announced);
        Room other = Open(RoomType.Toilet, 4, 4, ItemRotation.UP);
        Assert.All(WallsOf(other), p => Assert.Equal(InnerWallPaintType.Pink, p.Paint));
    }

    [Fact]
    public void Nothing_is_built_while_a_hospital_loads_and_clearing_takes_every_piece_down()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Assert.Empty(Walls.RoomsWithWalls);

        GameStateManager.IsLoadingSavingHospital = false;
        // The room opened during loading still has no walls, so they are requested here for all
        // placed rooms at once, with the loading flag already off.
        Walls.RebuildRoomWalls(Rooms.PlacedRooms);
        Assert.Equal(11, WallsOf(toilet).Count);
        List<WallCorner> pieces = WallsOf(toilet).ToList();

        Walls.ClearRoomWalls();

        Assert.Empty(Walls.RoomsWithWalls);
        Assert.Empty(Walls.CreatedWalls);
        Assert.All(pieces, p => Assert.False(p.IsLive));
    }

    [Fact]
    public void Pieces_go_back_to_their_pools_and_are_handed_out_again()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        int straight = Walls.PoolSize(WallType.RegularRD);

        // Each round needs four RegularRD pieces, twenty in all. If a rebuild didn't return the
        // old ones first, the pool's size would change.
        for (int i = 0; i < 5; i++)
            Walls.RebuildRoomWalls([toilet]);

        Assert.Equal(straight, Walls.PoolSize(WallType.RegularRD));
        Assert.Equal(10, Walls.PoolSize(WallType.Door));
        // A type without a pool gives null and a logged error rather than an exception.
        Assert.Null(Walls.GetWallFromPool((WallType)99));
        Assert.Contains(Logged, l => l == (LogLevel.Error, "No wall pool for wall type 99"));
    }
}

/// <summary>Rooms on both sides of a region boundary: each region is rebuilt on its own.</summary>
[Collection("Game")]
public sealed class RoomWallRegionTests() : RoomWallTestBase(new GridDefinition(
    new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) }, { 2, new Vector2(10, 0) } },
    new OrderedDictionary<int, Vector2> { { 1, new Vector2(10, 20) }, { 2, new Vector2(10, 20) } },
    new OrderedDictionary<int, GridRegionDefinition>
    {
        { 0, new GridRegionDefinition([1], 0, 0, 0) },
        { 1, new GridRegionDefinition([2], 0, 0, 0) },
    },
    null,
    new Vector2(0, 0)))
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_a_room_next_to_another_region_s_room_gives_that_room_its_outer_wall_back(bool removeLeft)
    {
        // The first region covers x 0..9 and the second starts at x 10, so the rooms touch exactly
        // along the boundary and share the vertices at x 9.
        Room left = Open(RoomType.Toilet, 8, 10, ItemRotation.UP);    // x 7..9, region 0
        Room right = Open(RoomType.Toilet, 11, 10, ItemRotation.UP);  // x 10..12, region 1
        Assert.Equal((WallType.RegularRD, 90f), KindAt(9, 10));

        (removeLeft ? left : right).RemoveItem();

        Room kept = removeLeft ? right : left;
        // Vertex (9, 10) goes from 1 2 1 2 to 0 1 0 1 when the left room leaves, and to 1 0 1 0
        // when the right one does. Either way the remaining room's region must be rebuilt,
        // although the removed room stood in the other one.
        Assert.Equal(removeLeft ? (WallType.RegularLU, -90f) : (WallType.RegularRD, -90f), KindAt(9, 10));
        Assert.Equal(removeLeft ? (WallType.CornerUD, 180f) : (WallType.CornerLR, 90f), KindAt(9, 9));
        Assert.Equal(10, PiecesOf(kept).Count);
        AssertOnePiecePerVertex();
    }
}

/// <summary>The starting hospital, loaded as the game loads it.</summary>
[Collection("Game")]
public sealed class RoomWallLoadingTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly List<(LogLevel Level, string Text)> logged = new();

    public RoomWallLoadingTests()
    {
        Time.FixedDeltaTime = 0.25f;
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        game.Dispose();
    }

    void OnLine(LogLevel level, string text) => logged.Add((level, text));

    [Fact]
    public void Walls_go_up_once_loading_ends_with_doors_for_every_room_but_the_reception()
    {
        // Starts at -1 so that a step that never ran fails the check below; starting at 0 would
        // let it pass.
        int standingBeforeFinish = -1;
        GameLoopController.StepTrace = step =>
        {
            if (step == "RoomWallManager.RebuildRoomWalls")
                standingBeforeFinish = RoomWallManager.Instance.CreatedWalls.Count;
        };
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));

        // Nothing may stand before the rebuild step, so rooms placed during loading haven't built
        // walls one by one.
        Assert.Equal(0, standingBeforeFinish);
        RoomWallManager walls = RoomWallManager.Instance;
        IReadOnlyList<Room> rooms = RoomManager.Instance.PlacedRooms;
        Assert.NotEmpty(rooms);
        foreach (Room room in rooms)
        {
            IReadOnlyList<WallCorner> list = walls.GetRoomWalls(room.ItemId);
            bool reception = room.RoomType == RoomType.Reception;
            // The count is tested first because indexing the last element of an empty list would
            // throw, and the reception's list may be empty.
            Assert.Equal(!reception, list.Count > 0 && list[^1].IsDoor);
            // Together with the check above, this means a door is last in its list and is the only
            // one there.
            Assert.Equal(reception ? 0 : 1, list.Count(p => p.IsDoor));
        }
        Assert.True(walls.CreatedWalls.Count >= 20);
        Assert.DoesNotContain(logged, l => l.Text.StartsWith("Cell is owned", StringComparison.Ordinal));
    }
}
