using Wardex.Platform;

/// <summary>
/// Real scene views (testing mode off) on the yard map (7 × 5 open cells, corridor along y = 0), with a host
/// stepping 1/64 s a frame, the prop art wired, the clock set and the game loop's gate open.
/// </summary>
public abstract class ViewTestBase : GridTestBase
{
    protected const double FrameDelta = 1 / 64.0;

    protected readonly GameTestHost Host = new(frameDelta: FrameDelta);

    protected ViewTestBase() : base(testingMode: false)
    {
        ResourcesManager.Definitions = new PropArtDefinitions();
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        CreateGrid(GridFixtures.Yard());
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();
        GameStateManager.IsLoadingSavingHospital = false;
    }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }
}
