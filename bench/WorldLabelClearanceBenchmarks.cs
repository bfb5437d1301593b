using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The pass that keeps the labels over the world clear of the interface, once a frame on the full hospital at the
/// starting view: with the camera and the interface standing still (the steady frame), and with the camera
/// moving a hair between calls, so that every label on the screen works out its slide again.
/// </summary>
[MemoryDiagnoser]
public class WorldLabelClearanceBenchmarks
{
    HeadlessHost host = null!;
    WorldLabelClearance clearance = null!;
    SceneObject camera = null!;
    bool flip;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.Start(host);
        host.Step(30);
        clearance = host.Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == WorldLabelClearance.ObjectName).GetComponent<WorldLabelClearance>()!;
        camera = host.Host.Render.MainCamera!.SceneObject;
        Console.WriteLine($"// {WorldLabel.Shown.Count} world labels shown");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void StillFrame() => clearance.Run();

    [Benchmark]
    public void MovingCamera()
    {
        flip = !flip;
        camera.Position += new System.Numerics.Vector3(flip ? 0.01f : -0.01f, 0, 0);
        clearance.Run();
    }
}
