using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The window's triangles of what moves in the full hospital (150 patients and 40 staff walking, their limbs and
/// bodies): the opaque solids its still areas do not keep after two seconds of frames, built as a frame builds
/// them, at the near zoom's pixels a unit and the far zoom's. Nothing should be allocated.
/// </summary>
[MemoryDiagnoser]
public class MovingSolidsBenchmarks
{
    HeadlessHost host = null!;
    readonly List<(Visual Solid, Matrix4x4 World)> moving = new();
    readonly Wardex.Desktop.MovingSolidsBuilder builder = new();
    Vector3 forward;

    /// <summary>Screen pixels a world unit spans: the near zoom at 1280 × 720 and the far one.</summary>
    [Params(103f, 40f)]
    public float PixelsPerUnit { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.Start(host);
        RenderWorld render = host.Host.Render;
        var still = new Wardex.Desktop.StillSolids(render);
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            moving.Clear();
            IReadOnlyList<Visual> visuals = render.Visuals;
            still.BeginFrame();
            // The window's walk: what the still areas keep is set aside and not walked.
            for (int i = render.NextInWalk(0); i >= 0; i = render.NextInWalk(i + 1))
            {
                Visual visual = visuals[i];
                if (visual is BoxVisual or CylinderVisual or SphereVisual or PlaneVisual && visual.Material != MaterialKind.Transparent
                    && !still.Keeps(visual))
                    moving.Add((visual, visual.GetWorldMatrix()));
            }
            still.EndFrame();
        }
        forward = host.Host.Render.MainCamera!.Forward;
        Console.WriteLine($"// {moving.Count} moving solids, {Build()} corners");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public int Build()
    {
        builder.Begin(forward, PixelsPerUnit);
        for (int i = 0; i < moving.Count; i++)
            builder.Add(moving[i].Solid, moving[i].World);
        builder.End();
        return builder.Corners;
    }
}
