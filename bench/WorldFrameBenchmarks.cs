using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// One frame of the large hospital with its scene views (every region open, about 60 rooms and 300 props,
/// trees and hoardings round it): every view stepping its item, the surroundings and the camera. The
/// allocation column should read nothing: the views allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class WorldFrameBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        LargeHospital.StartFilled(host);
        host.Step(30);
        still = new Wardex.Desktop.StillSolids(host.Host.Render);
        for (int i = 0; i <= Wardex.Desktop.StillSolids.FramesBeforeKept; i++)
            StillSolidsWalk();
    }

    Wardex.Desktop.StillSolids still = null!;
    readonly Wardex.Desktop.StillAreaBuilder builder = new();

    /// <summary>Every still area's triangles built as the window builds them (the upload aside), the hidden ones left out.</summary>
    [Benchmark]
    public int StillAreasBuilt() => BuildAreas(leaveOutHidden: true);

    /// <summary>The same with every triangle kept: what leaving out the hidden ones costs a build.</summary>
    [Benchmark]
    public int StillAreasBuiltWhole() => BuildAreas(leaveOutHidden: false);

    int BuildAreas(bool leaveOutHidden)
    {
        builder.LeaveOutHidden = leaveOutHidden;
        System.Numerics.Vector3 forward = host.Host.Render.MainCamera!.Forward;
        int corners = 0;
        foreach (Wardex.Desktop.StillSolids.Area area in still.Areas)
            corners += builder.Build(area.Solids, forward);
        return corners;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void Frame() => host.Step();

    float cameraStep = 0.05f;

    /// <summary>A frame with the camera moving (a drag or a glide): every marker and label over the world follows its point.</summary>
    [Benchmark]
    public void FrameWithCameraMoving()
    {
        SceneObject camera = host.Host.Render.MainCamera!.SceneObject;
        camera.LocalPosition += new System.Numerics.Vector3(cameraStep, 0, 0);
        cameraStep = -cameraStep;
        host.Step();
    }

    /// <summary>The walk the window makes over the listed nodes each frame: world matrices and the off-screen test.</summary>
    [Benchmark]
    public int VisibleNodes()
    {
        Camera camera = host.Host.Render.MainCamera!;
        IReadOnlyList<Visual> visuals = host.Host.Render.Visuals;
        int visible = 0;
        for (int i = 0; i < visuals.Count; i++)
        {
            System.Numerics.Matrix4x4 world = visuals[i].GetWorldMatrix();
            System.Numerics.Vector3 viewport = camera.WorldToViewportPoint(world.Translation);
            if (viewport.X > -0.2f && viewport.X < 1.2f && viewport.Y > -0.2f && viewport.Y < 1.2f)
                visible++;
        }
        return visible;
    }

    /// <summary>
    /// The window's walk once the hospital stands still: the solids the areas keep are set aside in the host's list,
    /// so the walk meets only what is not kept (texts, sprites, floors, lines), none of it built or drawn again.
    /// Should be well under <see cref="VisibleNodes"/>.
    /// </summary>
    [Benchmark]
    public int StillSolidsWalk()
    {
        RenderWorld render = host.Host.Render;
        IReadOnlyList<Visual> visuals = render.Visuals;
        int kept = 0;
        still.BeginFrame();
        for (int i = render.NextInWalk(0); i >= 0; i = render.NextInWalk(i + 1))
            if (visuals[i] is BoxVisual or CylinderVisual or SphereVisual or PlaneVisual && visuals[i].Material != MaterialKind.Transparent
                && still.Keeps(visuals[i]))
                kept++;
        still.EndFrame();
        return kept;
    }
}
