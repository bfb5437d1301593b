using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The interface's layout in a frame where 200 markers over the world follow their objects across the screen
/// (the camera moving, or people walking): each marker a row of an icon and a text fitted to its content, with
/// a hidden badge. Nothing in the markers changes but where they stand.
/// </summary>
[MemoryDiagnoser]
public class WorldCanvasBenchmarks
{
    const int Markers = 200;
    HeadlessHost host = null!;
    readonly List<SceneObject> followed = new();
    readonly PanningCamera camera = new();

    sealed class PanningCamera : IWorldToScreen
    {
        static long views;
        Vector2 offset;

        public Vector2 Offset
        {
            get => offset;
            set
            {
                if (value == offset)
                    return;
                offset = value;
                ViewVersion = Interlocked.Increment(ref views);
            }
        }

        public long ViewVersion { get; private set; } = Interlocked.Increment(ref views);

        public float PixelsPerWorldUnit => 20;

        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            screen = new Vector2(world.X, world.Z) * PixelsPerWorldUnit + Offset;
            return true;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        host.Host.UI.WorldCamera = camera;
        for (int i = 0; i < Markers; i++)
        {
            var item = SceneObject.Create("item " + i);
            item.LocalPosition = new Vector3(i % 20 * 3, 0, i / 20 * 3);
            followed.Add(item);
            var canvas = SceneObject.Create("marker", item).AddComponent<Canvas>();
            canvas.Mode = CanvasMode.World;
            canvas.Element.Pivot = new Vector2(0.5f, 0);
            var row = canvas.SceneObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 4;
            var fitter = canvas.SceneObject.AddComponent<ContentSizeFitter>();
            fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
            Add<Image>("icon", canvas.Element).SceneObject.AddComponent<LayoutElement>().PreferredWidth = 24;
            Add<Label>("name", canvas.Element).Text = "Reception " + i;
            Add<Image>("badge", canvas.Element).SceneObject.SetActive(false);
        }
        host.Step(3);
        for (int i = 0; i < 100; i++)
            MarkersFollowTheCamera();
    }

    static T Add<T>(string name, UIElement parent) where T : Component, new()
    {
        var obj = SceneObject.Create(name, parent.SceneObject);
        obj.AddComponent<UIElement>().Place(Vector2.Zero, Vector2.Zero, new Vector2(24, 24));
        return obj.AddComponent<T>();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    int frame;

    /// <summary>The camera pans a pixel: every marker moves on the screen.</summary>
    [Benchmark]
    public void MarkersFollowTheCamera()
    {
        frame++;
        camera.Offset = new Vector2(frame % 64, 0);
        host.Host.UI.LayoutIfDirty();
    }

    /// <summary>Every marker's object steps along the world, the camera still.</summary>
    [Benchmark]
    public void MarkersFollowTheirObjects()
    {
        frame++;
        float step = frame % 2 == 0 ? 0.05f : -0.05f;
        for (int i = 0; i < followed.Count; i++)
            followed[i].LocalPosition += new Vector3(step, 0, 0);
        host.Host.UI.LayoutIfDirty();
    }

    /// <summary>A frame's second and third layout (after the pointer's): nothing moved since, so nothing is projected again.</summary>
    [Benchmark]
    public void LayoutAgainWithNothingMoved() => host.Host.UI.LayoutIfDirty();
}
