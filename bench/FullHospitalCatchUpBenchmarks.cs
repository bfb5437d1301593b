using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wardex.Platform;

/// <summary>
/// Thirty days away caught up on the full hospital (40 staff, 150 patients). The fresh job measures the first
/// catch-up in a new process each launch (the hospital was built and played for a minute, so the step's code
/// has run, the catch-up's own code has not); the warm job repeats it in one process, each time on a freshly
/// built hospital. Target: under 0.25 s fresh.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 1, id: "Fresh")]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, id: "Warm")]
[MemoryDiagnoser]
public class FullHospitalCatchUpBenchmarks
{
    const float ThirtyDays = 30 * 24 * 3600f;

    HeadlessHost? host;

    [IterationSetup]
    public void BuildFull()
    {
        host?.Dispose();
        GameStatics.Reset();
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.Start(host);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void ThirtyDaysAway()
    {
        TimeAway.CatchUp(ThirtyDays);
    }
}
