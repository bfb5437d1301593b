using Wardex.Platform;

/// <summary>
/// Makes the loaded hospital large: every region open, then rooms of every kind in turn and props on every fourth
/// free corridor-side cell. Each item stands only where the build mode would let it, so the hospital is one the
/// game could have saved itself. The tests build their large hospital with it too.
/// </summary>
public static class LargeHospital
{
    static readonly ItemRotation[] Facings = [ItemRotation.UP, ItemRotation.RIGHT, ItemRotation.DOWN, ItemRotation.LEFT];

    /// <summary>Every region open and up to that many plants; the number placed.</summary>
    public static int Fill(int maxProps = 300) => Fill(0, maxProps, [PropType.Plant]).Props;

    /// <summary>
    /// Every region open, up to that many rooms (every tenth a construction site), then up to that many props
    /// of the kinds in turn; the numbers placed.
    /// </summary>
    public static (int Rooms, int Props) Fill(int maxRooms, int maxProps, IReadOnlyList<PropType> propKinds)
    {
        BenchGrid.OpenAllRegions(GridManager.Instance);
        int rooms = PlaceRooms(maxRooms);
        int props = PlaceProps(maxProps, propKinds);
        // As a load ends: the cells under the props just placed are no longer walked to.
        GridManager.Instance.FindAllReachableCells();
        return (rooms, props);
    }

    static int PlaceRooms(int maxRooms)
    {
        var kinds = new List<RoomType>();
        foreach (RoomType kind in Enum.GetValues<RoomType>())
            if (RoomDefinition.GetRoomDefinition(kind) != null)
                kinds.Add(kind);
        var manager = RoomManager.Instance;
        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        int placed = 0;
        GridManager.Instance.FindAllReachableCells();
        foreach (var block in BlockManager.Instance.GridBlocks)
            foreach (var cell in block.Cells)
            {
                if (placed >= maxRooms)
                    return placed;
                if (!cell.IsRoomAvailable)
                    continue;
                // The next kind in turn, else the first after it that fits here.
                Room? room = null;
                for (int k = 0; k < kinds.Count && room == null; k++)
                    room = TryRoom(manager, kinds[(placed + k) % kinds.Count], cell, Facings[placed % Facings.Length]);
                if (room == null)
                    continue;
                RoomType kind = room.RoomType;
                if (placed % 10 == 9)
                    manager.StartSavedConstructionSite(room, now - 100, now + 500);
                else
                    manager.OpenSavedRoom(room, placed % (RoomDefinition.GetRoomMaxLevel(kind) + 1));
                placed++;
                GridManager.Instance.FindAllReachableCells();
            }
        return placed;
    }

    static Room? TryRoom(RoomManager manager, RoomType kind, GridCell cell, ItemRotation facing)
    {
        Room room = manager.NewSavedRoom(kind, cell, facing, GridItem.ItemIdGenerator.NextId());
        // The quick test first: the full one floods the grid.
        if (room.IsPositionValid() && RecordChecks.PlacementProblem(room) == null)
            return room;
        room.GridItemController?.Destroy();
        return null;
    }

    static int PlaceProps(int maxProps, IReadOnlyList<PropType> kinds)
    {
        int placed = 0, seen = 0;
        foreach (var block in BlockManager.Instance.GridBlocks)
            foreach (var cell in block.Cells)
            {
                if (placed >= maxProps)
                    return placed;
                if (!cell.IsPropAvailable || !cell.IsRoomAvailable || seen++ % 4 != 0)
                    continue;
                Prop prop = PropManager.Instance.NewSavedProp(kinds[placed % kinds.Count], cell, Facings[placed % Facings.Length], 0,
                    GridItem.ItemIdGenerator.NextId());
                if (RecordChecks.PlacementProblem(prop) != null)
                {
                    prop.GridItemController?.Destroy();
                    continue;
                }
                prop.FixPosition();
                placed++;
            }
        return placed;
    }

    /// <summary>Starts the game in the headless host, waits for its hospital and makes it large (about 60 rooms, 300 props).</summary>
    public static void StartFilled(HeadlessHost host)
    {
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000))
            throw new InvalidOperationException("the hospital did not load");
        Fill(60, 300, MixedProps);
    }

    /// <summary>The prop kinds a large hospital is furnished with, in turn.</summary>
    public static readonly PropType[] MixedProps = [PropType.Plant, PropType.Bin, PropType.WaitingBench, PropType.VendingMachine, PropType.Statue];

    /// <summary>Builds a large hospital in a headless game and saves it into the data folder, for a timed window run.</summary>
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
        (int madeRooms, int madeProps) = Fill(rooms, props, MixedProps);
        GameLoopController.Instance!.AutoSaveGame(true, false);
        Console.WriteLine($"Saved a hospital with every region open, {RoomManager.Instance.PlacedRooms.Count} rooms ({madeRooms} added) and {PropManager.Instance.PlacedProps.Count} props ({madeProps} added) to {dataDir}");
        host.Host.Shutdown();
        GameStatics.Reset();
        return 0;
    }
}
