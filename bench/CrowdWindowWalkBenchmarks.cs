using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// A frame of the full hospital with 400 patients as the window sees it: one fixed step (people walk and pose),
/// then the window's walk reading every listed node's world matrix and every solid's world stamp. What the
/// objects keep between readings shows here on a hospital that moves, not only on one that stands still.
/// </summary>
[MemoryDiagnoser]
public class CrowdWindowWalkBenchmarks
{
    const int Patients = 400;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.StartCrowded(host, Patients);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void Step() => host.Step();

    [Benchmark]
    public float StepAndWindowWalk()
    {
        host.Step();
        IReadOnlyList<Visual> visuals = host.Host.Render.Visuals;
        float sum = 0;
        for (int i = 0; i < visuals.Count; i++)
            sum += visuals[i].GetWorldMatrix().M41 + visuals[i].SceneObject.WorldTransformChangedAt % 2;
        return sum;
    }
}
