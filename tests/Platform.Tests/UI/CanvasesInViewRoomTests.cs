namespace Wardex.Platform.Tests.UI;

/// <summary>
/// The list of canvases in view has room for every canvas as they are made, so the camera coming over a part of
/// the hospital full of markers lists them all in view without growing it there.
/// </summary>
[Collection("Game")]
public sealed class CanvasesInViewRoomTests : IDisposable
{
    const int Markers = 100;
    readonly UiFixture ui = new();
    readonly Camera camera;
    readonly List<Canvas> markers = new();

    public CanvasesInViewRoomTests()
    {
        var eye = SceneObject.Create("Main Camera");
        eye.LocalPosition = new Vector3(0, 0, -50);
        camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 10;
        ui.UI.WorldCamera = camera;
        // A row of markers over beds far to the right of the view, each showing a small picture.
        for (int i = 0; i < Markers; i++)
        {
            var bed = SceneObject.Create("bed " + i);
            bed.LocalPosition = new Vector3(500 + i * 0.1f, 0, 0);
            var canvas = SceneObject.Create("marker", bed).AddComponent<Canvas>();
            canvas.Mode = CanvasMode.World;
            canvas.Element.SizeDelta = new Vector2(20, 20);
            ui.AddImage("icon", canvas.Element, Vector2.Zero, Vector2.Zero, new Vector2(20, 20));
            markers.Add(canvas);
        }
        ui.Step(3);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_camera_coming_over_a_hundred_markers_lists_them_in_view_without_allocating()
    {
        Assert.DoesNotContain(ui.UI.CanvasesInView, c => markers.Contains(c));

        camera.SceneObject.LocalPosition = new Vector3(505, 0, -50);
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Markers, ui.UI.CanvasesInView.Count(c => markers.Contains(c)));
        Assert.Equal(0, made);
    }
}
