using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// Rebuilding the walls and doors of 60 rooms on the full main map: rooms of 5 × 5 and 3 × 3 cells packed
/// side by side so that they share walls, T junctions and crosses, one in eight a reception. Every piece comes
/// from the pools, so a rebuild after the first should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WallBenchmarks
{
    const int RoomTarget = 60;

    readonly List<Room> rooms = new();
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 0.25);   // rooms read the player and the clock when they are made
        GameApp.Configure(host.Host);
        GridManager grid = BenchGrid.OpenFullMainGrid();
        GameStateManager.IsLoadingSavingHospital = true;   // placing builds no walls; the benchmark does
        PlaceRooms(grid, BlockManager.Instance);
        GameStateManager.IsLoadingSavingHospital = false;

        RoomWallManager walls = RoomWallManager.Instance;
        walls.RebuildRoomWalls(rooms);
        int doors = 0;
        foreach (Room room in rooms)
            foreach (WallCorner piece in walls.GetRoomWalls(room.ItemId))
                doors += piece.IsDoor ? 1 : 0;
        Console.WriteLine($"// {rooms.Count} rooms: {walls.CreatedWalls.Count} wall pieces, {doors} doors");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    // Greedy, block by block and row by row: a 5 × 5 room where it fits, else a 3 × 3 one, each facing up with
    // its exit free; neighbours may touch.
    void PlaceRooms(GridManager grid, BlockManager blocks)
    {
        foreach (GridBlock block in blocks.GridBlocks)
        {
            for (int cy = block.MinY + 1; cy < block.MaxY; cy++)
            {
                for (int cx = block.MinX + 1; cx < block.MaxX; cx++)
                {
                    if (rooms.Count == RoomTarget)
                        return;
                    int half = Fits(grid, cx, cy, 2) ? 2 : Fits(grid, cx, cy, 1) ? 1 : 0;
                    if (half == 0)
                        continue;
                    RoomType type = half == 2 ? RoomType.GP : rooms.Count % 8 == 0 ? RoomType.Reception : RoomType.Toilet;
                    Room room = RoomManager.Instance.CreateNewRoom(type);
                    room.SetRoomRotation(ItemRotation.UP);
                    room.SetItemPosition(grid.GetGridCell(cx, cy));
                    room.FixPosition();
                    RoomManager.Instance.AddRoom(room);
                    rooms.Add(room);
                }
            }
        }
    }

    // The square and the exit above its middle are free for a room.
    static bool Fits(GridManager grid, int cx, int cy, int half)
    {
        for (int x = cx - half; x <= cx + half; x++)
            for (int y = cy - half; y <= cy + half; y++)
                if (grid.GetGridCell(x, y) is not { IsRoomAvailable: true })
                    return false;
        return grid.GetGridCell(cx, cy + half + 1) is { IsRoomAvailable: true };
    }

    [Benchmark]
    public int RebuildWallsOf60Rooms()
    {
        RoomWallManager walls = RoomWallManager.Instance;
        walls.RebuildRoomWalls(rooms);
        return walls.CreatedWalls.Count;
    }
}
