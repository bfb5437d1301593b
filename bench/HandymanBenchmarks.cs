using Wardex.Platform;
using BenchmarkDotNet.Attributes;

/// <summary>
/// Handymen on the large hospital: 5, 20 or 50 of them patrolling one closet's region (its cells are printed at
/// set-up) with 2 % or 10 % of its floor cells filthy. <see cref="Decisions"/> is one patrol choice for each of
/// them (divide by the count for one decision: it should allocate nothing); <see cref="Frame"/> is a frame of
/// 30 a second for all of them, bodies included (target under 1 ms in total); <see cref="SimulatedHour"/> is an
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

    [Params(2, 10)]
    public int FilthPercent;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: FrameSeconds);
        LargeHospital.StartFilled(host);
        HandymanCloset closet = PlaceClosetInLargestRegion();
        while (closet.StaffSlots.Count < Handymen)
            closet.StaffSlots.Add(new RoomStaffSlot(closet));
        var floor = closet.CellsInRange.Where(c => c.CanGetFilthy && c.IsCurrentlyReachable && c.IsOpen && !c.IsWalkForbidden).ToList();
        var rng = new Random(11);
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
        host.Step(30);
    }

    static HandymanCloset PlaceClosetInLargestRegion()
    {
        int region = Enumerable.Range(0, BlockManager.GridRegionsCount)
            .OrderByDescending(r => BlockManager.Instance.GetBlocksInRegion(r).Sum(b => b.Cells.Count)).First();
        foreach (GridBlock block in BlockManager.Instance.GetBlocksInRegion(region))
            foreach (GridCell cell in block.Cells)
            {
                if (!cell.IsRoomAvailable)
                    continue;
                Room room = RoomManager.Instance.NewSavedRoom(RoomType.HandymanCloset, cell, ItemRotation.DOWN, GridItem.ItemIdGenerator.NextId());
                if (room.IsPositionValid() && RecordChecks.PlacementProblem(room) == null)
                {
                    RoomManager.Instance.OpenSavedRoom(room, 0);
                    GridManager.Instance.FindAllReachableCells();
                    return (HandymanCloset)room;
                }
                room.GridItemController?.Destroy();
            }
        throw new InvalidOperationException("no place for a closet");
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

    /// <summary>A frame of every handyman and his body.</summary>
    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < handymen.Count; i++)
        {
            if (handymen[i].ModelController is PersonModelController body)
                body.UpdateStep(FrameSeconds);
            else
                handymen[i].UpdateStep(FrameSeconds);
        }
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
