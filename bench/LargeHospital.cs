using Wardex.Platform;

/// <summary>
/// Makes the loaded hospital large: every region open, then (with rooms) rooms of several kinds and sizes set
/// down wherever one fits, block by block and column by column, and a prop on every fourth free cell left.
/// </summary>
public static class LargeHospital
{
    static readonly RoomType[] roomKinds =
    [
        RoomType.GP, RoomType.Pharmacy, RoomType.Lab, RoomType.XRay, RoomType.Ward, RoomType.Cardiologist,
        RoomType.MRI, RoomType.Toilet, RoomType.Cafe, RoomType.StaffRoom, RoomType.ORL, RoomType.Psychologist,
    ];

    public static int Fill(int maxProps = 300) => Build(maxRooms: 0, maxProps).Props;

    /// <summary>Opens every region and adds up to the given numbers of rooms and props; returns how many were placed.</summary>
    public static (int Rooms, int Props) Build(int maxRooms, int maxProps)
    {
        BenchGrid.OpenAllRegions(GridManager.Instance);
        var blocks = BlockManager.Instance;
        int rooms = 0;
        foreach (var block in blocks.GridBlocks)
            for (int x = block.MinX; x < block.MaxX && rooms < maxRooms; x++)
                for (int y = block.MinY; y < block.MaxY && rooms < maxRooms; y++)
                {
                    RoomType kind = roomKinds[rooms % roomKinds.Length];
                    if (!RoomFits(x, y, RoomDefinition.GetRoomSize(kind)))
                    {
                        kind = RoomType.Toilet;
                        if (!RoomFits(x, y, RoomDefinition.GetRoomSize(kind)))
                            continue;
                    }
                    RoomManager.Instance.CreateRoom(kind, GridManager.Instance.GetGridCell(x, y)!, ItemRotation.DOWN, GridItem.ItemIdGenerator.NextId(), 0);
                    rooms++;
                }

        int placed = 0, seen = 0;
        foreach (var block in blocks.GridBlocks)
            foreach (var cell in block.Cells)
            {
                if (placed >= maxProps) break;
                if (!cell.IsPropAvailable || !cell.IsRoomAvailable || seen++ % 4 != 0) continue;
                PropManager.Instance.CreateProp(PropType.Plant, cell, ItemRotation.UP, 0, GridItem.ItemIdGenerator.NextId());
                placed++;
            }
        GridManager.Instance.FindAllReachableCells();
        return (rooms, placed);
    }

    // The room's square is free and so is the cell in front of its door (it faces down), so the door opens onto the floor.
    static bool RoomFits(int centreX, int centreY, int size)
    {
        int reach = size / 2;
        for (int x = centreX - reach; x <= centreX + reach; x++)
            for (int y = centreY - reach; y <= centreY + reach; y++)
                if (GridManager.Instance.GetGridCell(x, y) is not { IsRoomAvailable: true })
                    return false;
        return GridManager.Instance.GetGridCell(centreX, centreY - reach - 1) is { IsOpen: true, IsRoomOwned: false };
    }

    /// <summary>Starts the game headless in the data folder, makes the hospital large and saves it there for the window to load.</summary>
    public static int WriteSave(string dataDir, int rooms, int props)
    {
        Directory.CreateDirectory(dataDir);
        using var host = new HeadlessHost(frameDelta: 0.25, dataDir: Path.GetFullPath(dataDir));
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
        {
            Console.Error.WriteLine("the hospital did not load");
            return 1;
        }
        (int madeRooms, int madeProps) = Build(rooms, props);
        GameLoopController.Instance!.AutoSaveGame(true, false);
        Console.WriteLine($"Saved a hospital with every region open, {RoomManager.Instance.PlacedRooms.Count} rooms ({madeRooms} added) and {PropManager.Instance.PlacedProps.Count} props ({madeProps} added) to {dataDir}");
        host.Host.Shutdown();
        GameStatics.Reset();
        return 0;
    }
}
