using Wardex.Platform;
using BenchmarkDotNet.Attributes;

/// <summary>
/// Walk filth on the large hospital: 500 admitted patients each stepping onto a new floor cell 30 times a
/// second for 60 s (900 000 steps a run), with the filth registry deciding every step and the marker pool
/// handing out markers for the cells soiled. The pool is warmed with 3000 markers first; each run ends by
/// cleaning what it soiled, so every marker goes back, and a run should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FilthBenchmarks
{
    const int Patients = 500;
    const int Steps = 30 * 60;
    const int WarmMarkers = 3000;

    HeadlessHost host = null!;
    readonly List<Patient> patients = new();
    GridCell[] floor = [];
    readonly List<GridCell> clean = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        LargeHospital.StartFilled(host);
        Player().Level = Math.Max(Player().Level, FilthManager.GetCellFilthPlayerUnlockLevel());
        TutorialManager.Instance.Reset();
        TutorialManager.Instance.SetLoadedTutorial(3, 0, false);
        floor = BlockManager.Instance.GridBlocks.SelectMany(b => b.Cells).Where(c => c.CanGetFilthy && c.IsOpen).ToArray();
        // The pool's markers made up front: soil 3000 cells and clean them again.
        for (int i = 0; i < WarmMarkers && i < floor.Length; i++)
            floor[i].Filth = WardexSettings.MaxCellFilth;
        CleanAll();
        for (int i = 0; i < Patients; i++)
        {
            var patient = new Patient { Name = "Walker " + i, CurrentPatientState = Patient.PatientState.Waiting };
            patient.VisitedRooms.Add(RoomType.Reception);
            patients.Add(patient);
        }
        Console.WriteLine($"// {floor.Length} floor cells, {PooledResourceManager.Instance.FilthMarkerCount} markers made");
    }

    static PlayerProfile Player() => PlayerProfile.CurrentPlayer;

    void CleanAll()
    {
        for (int i = 0; i < floor.Length; i++)
            if (floor[i].Filth != 0)
                floor[i].Filth = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>A minute of 500 walking patients, then the floor cleaned again.</summary>
    [Benchmark]
    public int WalkingMinute()
    {
        int made = 0;
        for (int step = 0; step < Steps; step++)
            for (int p = 0; p < patients.Count; p++)
                if (FilthManager.PatientWalkedOverCell(patients[p], floor[(step * 7 + p * 131) % floor.Length]))
                    made++;
        CleanAll();
        return made;
    }
}
