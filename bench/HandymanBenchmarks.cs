using Wardex.Platform;
using BenchmarkDotNet.Attributes;

/// <summary>
/// Handymen of one closet whose region holds 1000 or 3000 cells (blocks of 20 × 25), 5, 20 or 50 of them, with
/// 2 % or 10 % of the floor cells filthy; no scene objects (test mode), so the frame is their own work. <see cref="Decisions"/> is one patrol choice for each of
/// them (divide by the count for one decision: it should allocate nothing); <see cref="Frame"/> is a frame of
/// 30 a second for all of them (target under 1 ms in total); <see cref="SimulatedHour"/> is an
/// hour away caught up in the simulation's coarse steps. Cells they clean are soiled again after each run, so
/// the work stays the same.
/// </summary>
[MemoryDiagnoser]
public class HandymanBenchmarks
{
    const float FrameSeconds = 1 / 30f;
    const float SimulationStep = 20f;

    HeadlessHost host = null!;
    readonly List<Handyman> handymen = new();
    readonly List<GridCell> soiled = new();

    [Params(5, 20, 50)]
    public int Handymen;

    [Params(1000, 3000)]
    public int RegionCells;

    [Params(2, 10)]
    public int FilthPercent;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: FrameSeconds);
        GameApp.Configure(host.Host);
        WardexSettings.IsTesting = true;
        StaffServices.Install();
        StaffManager.Instance.Init();
        FilthManager.Init();
        GridManager grid = GridManager.Instance;
        grid.CreateGrid(OneRegion(RegionCells / BlockCells));
        BlockManager.Instance.ToggleRegionOpen(0, true);
        grid.UpdateBlockCorridors();
        grid.FindAllReachableCells();
        FilthManager.Init();
        HandymanCloset closet = PlaceCloset();
        while (closet.StaffSlots.Count < Handymen)
            closet.StaffSlots.Add(new RoomStaffSlot(closet));
        var floor = closet.CellsInRange.Where(c => c.CanGetFilthy && c.IsCurrentlyReachable && c.IsOpen && !c.IsWalkForbidden).ToList();
        var rng = new Random(11);
        Staff.RandomSource = new Random(5);
        for (int i = 0; i < Handymen; i++)
        {
            var record = new HandymanContainer { Name = "Handy " + i, Info = [i, i, 1] };
            record.Skill = 20;
            record.StoredStamina = 20;
            if (record.CreateStaffFromContainer(false) is not Handyman handyman)
                throw new InvalidOperationException("no handyman made");
            GridCell start = floor[rng.Next(floor.Count)];
            handyman.CurrentCell = start;
            handyman.EnterHospital(start);
            handyman.AssignToRoom(closet, null);
            handymen.Add(handyman);
        }
        foreach (GridCell cell in floor.OrderBy(_ => rng.Next()).Take(floor.Count * FilthPercent / 100))
            soiled.Add(cell);
        Resoil();
        Console.WriteLine($"// closet region: {closet.CellsInRange.Count} cells, {floor.Count} floor cells, {soiled.Count} filthy");
        for (int i = 0; i < 300; i++)
            Frame();
    }

    // Blocks of 20 × 25 cells side by side in one region, a corridor along the bottom row from the entrance at (0, 0).
    const int BlockWidth = 20, BlockHeight = 25, BlockCells = BlockWidth * BlockHeight;

    static GridDefinition OneRegion(int blocks)
    {
        var positions = new OrderedDictionary<int, System.Numerics.Vector2>();
        var sizes = new OrderedDictionary<int, System.Numerics.Vector2>();
        var ids = new List<int>();
        for (int b = 1; b <= blocks; b++)
        {
            positions.Add(b, new System.Numerics.Vector2((b - 1) * BlockWidth, 0));
            sizes.Add(b, new System.Numerics.Vector2(BlockWidth, BlockHeight));
            ids.Add(b);
        }
        return new GridDefinition(positions, sizes,
            new OrderedDictionary<int, GridRegionDefinition> { { 0, new GridRegionDefinition(ids.ToArray(), 0, 0, 0) } },
            [new PathwayDefinition(PathwayType.Horizontal, new System.Numerics.Vector2(0, 0), blocks * BlockWidth)],
            new System.Numerics.Vector2(0, 0));
    }

    static HandymanCloset PlaceCloset()
    {
        Room room = RoomManager.Instance.CreateNewRoom(RoomType.HandymanCloset);
        room.SetItemPosition(GridManager.Instance.GetGridCell(BlockWidth / 2, BlockHeight / 2));
        room.FixPosition();
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        GridManager.Instance.FindAllReachableCells();
        return (HandymanCloset)room;
    }

    void Resoil()
    {
        for (int i = 0; i < soiled.Count; i++)
            if (soiled[i].Filth == 0)
                soiled[i].Filth = 60;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStateManager.IsSimulatingTime = false;
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>One patrol choice for each handyman: a bin, a nearby filthy cell, the first free one of the range, or a stroll.</summary>
    [Benchmark]
    public int Decisions()
    {
        int found = 0;
        for (int i = 0; i < handymen.Count; i++)
            if (handymen[i].NewRandomDestination() != null)
                found++;
        return found;
    }

    /// <summary>A frame of every handyman, the game clock moved on by the frame.</summary>
    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < handymen.Count; i++)
            handymen[i].UpdateStep(FrameSeconds);
        host.Step();
        Resoil();
    }

    /// <summary>An hour away in steps of 20 s, the clock moved on after each, as the catch-up does.</summary>
    [Benchmark]
    public void SimulatedHour()
    {
        DateTime start = TimeManager.ServerUTC;
        GameStateManager.IsSimulatingTime = true;
        try
        {
            for (int n = 0; n < 3600 / SimulationStep; n++)
            {
                for (int i = 0; i < handymen.Count; i++)
                    handymen[i].UpdateStep(SimulationStep);
                TimeManager.ServerUTC = TimeManager.ServerUTC.AddSeconds(SimulationStep);
            }
        }
        finally
        {
            GameStateManager.IsSimulatingTime = false;
            TimeManager.ServerUTC = start;
        }
        Resoil();
    }
}
