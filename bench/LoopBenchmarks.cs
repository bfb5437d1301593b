using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The main loop's heavy moments on a large hospital (every region open, hundreds of props): the offline
/// catch-up for short, long and very long absences (its cost must stop growing past 3000 steps), and one
/// local autosave cycle (record, text, checksum, atomic write; target under 5 ms).
/// </summary>
[MemoryDiagnoser]
public class LoopBenchmarks
{
    HeadlessHost host = null!;

    [Params(1500f, 14400f, 2592000f)]
    public float Absence;

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        LargeHospital.Fill();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void OfflineCatchUp()
    {
        TimeAway.CatchUp(Absence);
    }

    [Benchmark]
    public void LocalAutosave() => GameLoopController.Instance!.AutoSaveGame(true, false);
}
