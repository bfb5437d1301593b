using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The key manager's per-frame check in a development run with no key down and nothing selected: the back key
/// and every general key are queried. Target: nothing allocated and well under a microsecond.
/// </summary>
[MemoryDiagnoser]
public class KeyInputBenchmarks
{
    HeadlessHost host = null!;
    KeyInputManager keys = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 0.25);
        GameApp.Configure(host.Host, developmentRun: true);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
            throw new InvalidOperationException("the hospital did not load");
        ArrivalBenchmarks.PastOpeningLessons();
        keys = KeyInputManager.Instance ?? throw new InvalidOperationException("no key manager in the hospital scene");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void IdleKeyCheck() => keys.CheckInputKey();
}
