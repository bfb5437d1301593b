/*
 * Counts projections with the UI system's running counter, read before and after a frame, and
 * compares marker positions with ones worked out by Expected. The constructor places three beds
 * under one ward, each carrying a world canvas with a label. FrameHooks applies a change during
 * Update and asks for an extra layout in LateUpdate, so one frame lays out several times. The last
 * test works on the camera alone, checking the view version that tells whether its projection
 * changed.
 */
namespace Wardex.Platform.Tests.UI;

/// <summary>
/// Markers over the world are projected through the camera only when the camera or their point moved, however
/// often a frame asks for a layout (the pointer's hit tests, a late pass over the labels, the drawing), and still
/// stand where a fresh projection puts them.
/// </summary>
[Collection("Game")]
public sealed class WorldProjectionTests : IDisposable
{
    const int Markers = 3;
    readonly UiFixture ui = new();
    readonly Camera camera;
    readonly SceneObject ward;
    readonly List<SceneObject> items = new();
    readonly List<Canvas> markers = new();
    readonly List<Label> names = new();
    readonly FrameHooks hooks;

    // Changes made in the middle of a frame (as the game's own components make them), then the layout a late pass
    // over the world labels asks for before the frame's own one at its end.
    sealed class FrameHooks : Component
    {
        /// <summary>
        /// Runs once in the next frame and is then cleared, so a test that wants a change in every
        /// frame must set it again each time.
        /// </summary>
        public Action? DuringUpdate;

        protected override void Update()
        {
            DuringUpdate?.Invoke();
            DuringUpdate = null;
        }

        protected override void LateUpdate() => GameHost.Current.UI.LayoutIfDirty();
    }

    public WorldProjectionTests()
    {
        var eye = SceneObject.Create("Main Camera");
        eye.LocalPosition = new Vector3(0, 0, -50);
        camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 10;
        ui.UI.WorldCamera = camera;
        ward = SceneObject.Create("ward");
        for (int i = 0; i < Markers; i++)
        {
            var item = SceneObject.Create("bed " + i, ward);
            // The beds stand at x = -3, 0 and 3.
            item.LocalPosition = new Vector3(i * 3 - 3, 0, 0);
            items.Add(item);
            var canvas = SceneObject.Create("marker", item).AddComponent<Canvas>();
            canvas.Mode = CanvasMode.World;
            canvas.Element.SizeDelta = new Vector2(40, 20);
            // The pivot is the middle of the lower edge, so a marker stands centred above its
            // point.
            canvas.Element.Pivot = new Vector2(0.5f, 1);
            names.Add(ui.Add("name", canvas.Element, Vector2.Zero, Vector2.Zero, new Vector2(40, 20)).SceneObject.AddComponent<Label>());
            markers.Add(canvas);
        }
        hooks = SceneObject.Create("hooks").AddComponent<FrameHooks>();
        // Lets the first layouts and projections happen here, so that the tests count only what
        // their own change causes.
        ui.Step(2);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Each entry holds a label, the change and the number of projections expected in that frame. A
    /// text or a screen offset costs none, since neither moves the projected point. Moving one bed
    /// costs one, and moving their shared parent, the camera or the window size costs one for each
    /// marker.
    /// </summary>
    public static TheoryData<string, Action<WorldProjectionTests>, int> Changes => new()
    {
        { "nothing", _ => { }, 0 },
        { "a text in a marker", t => t.names[1].Text = "Waiting", 0 },
        { "a marker nudged aside on the screen", t => t.markers[2].ScreenOffset = new Vector2(0, -12), 0 },
        { "one bed moved", t => t.items[0].LocalPosition += new Vector3(1, 0, 0), 1 },
        { "a marker lifted above its bed", t => t.markers[1].WorldOffset = new Vector3(0, 2, 0), 1 },
        { "the ward under every bed moved", t => t.ward.LocalPosition = new Vector3(0, 1, 0), Markers },
        { "the camera panned", t => t.camera.SceneObject.LocalPosition += new Vector3(0.5f, 0, 0), Markers },
        { "the camera turned", t => t.camera.SceneObject.LocalEulerAngles = new Vector3(0, 5, 0), Markers },
        { "the camera zoomed", t => t.camera.OrthographicSize = 8, Markers },
        { "the window resized", t => t.ui.Host.Input.SetScreenSize(new Vector2(1920, 1080)), Markers },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_projects_each_marker_once_at_most_and_only_when_its_camera_or_point_moved(string change, Action<WorldProjectionTests> make, int projected)
    {
        // The change is made inside the frame, between its layouts, so a cached position that went
        // stale within the frame would show up below.
        hooks.DuringUpdate = () => make(this);
        long before = ui.UI.Projections;
        ui.Step();
        Assert.True(ui.UI.Projections - before == projected, change + ": " + (ui.UI.Projections - before) + " projections");
        for (int i = 0; i < Markers; i++)
            Assert.Equal(Expected(markers[i]), markers[i].Element.ScreenRect.Position);

        // The next frame, with nothing changed, projects nothing.
        before = ui.UI.Projections;
        ui.Step();
        Assert.Equal(0, ui.UI.Projections - before);
    }

    /// <summary>
    /// The label is the only content given to the marker, so hiding it takes the marker off the
    /// screen. Its bed then moves 3 * 0.5 = 1.5 units unseen. Showing the label again must bring
    /// the position up to date, not return the one from before the hiding.
    /// </summary>
    [Fact]
    public void A_marker_whose_content_is_all_hidden_is_not_projected_and_stands_right_again_once_shown()
    {
        SceneObject name = names[0].SceneObject;
        hooks.DuringUpdate = () => name.SetActive(false);
        ui.Step();
        Assert.False(markers[0].IsOnScreen);

        // Its bed moves every frame: the hidden marker is not projected, the others did not move.
        long before = ui.UI.Projections;
        for (int i = 0; i < 3; i++)
        {
            hooks.DuringUpdate = () => items[0].LocalPosition += new Vector3(0.5f, 0, 0);
            ui.Step();
        }
        Assert.Equal(0, ui.UI.Projections - before);

        hooks.DuringUpdate = () => name.SetActive(true);
        ui.Step();
        Assert.True(markers[0].IsOnScreen);
        Assert.Equal(Expected(markers[0]), markers[0].Element.ScreenRect.Position);
        // The label fills its marker from the corner, so equal positions show that the children
        // were moved along with the canvas.
        Assert.Equal(markers[0].Element.ScreenRect.Position, names[0].Element.ScreenRect.Position);
    }

    /// <summary>
    /// Works out a marker's corner from scratch: the followed object's point, or the canvas's own,
    /// is projected, then the scaled pivot distance is taken off and the screen offset added
    /// unscaled. At a factor of 1, a 40 x 20 marker with pivot (0.5, 1) starts 20 px left of and 20
    /// px above its point.
    /// </summary>
    Vector2 Expected(Canvas canvas)
    {
        Assert.True(camera.TryWorldToScreen((canvas.Follow ?? canvas.SceneObject).Position + canvas.WorldOffset, out Vector2 point));
        float factor = canvas.WorldScale * Canvas.InterfaceScale(ui.UI.ScreenSize);
        return point - canvas.Element.Pivot * canvas.Element.LocalRect.Size * factor + canvas.ScreenOffset;
    }

    /// <summary>
    /// Declares no view version, so the UI system cannot tell whether the view changed. Its mapping
    /// ignores height: a bed at (-3, 0, 0) lands at (270, 300).
    /// </summary>
    sealed class UnnumberedCamera : IWorldToScreen
    {
        public float PixelsPerWorldUnit => 10;

        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            screen = new Vector2(world.X, world.Z) * PixelsPerWorldUnit + new Vector2(300, 300);
            return true;
        }
    }

    [Fact]
    public void A_camera_that_keeps_no_view_number_has_its_markers_projected_at_every_layout()
    {
        ui.UI.WorldCamera = new UnnumberedCamera();
        // One frame passes under the new camera before the counting starts, so the switch itself
        // is not measured.
        ui.Step();
        long before = ui.UI.Projections;
        ui.Step();
        // The pointer's layout, the late pass's and the frame's own.
        Assert.Equal(3 * Markers, ui.UI.Projections - before);
    }

    /// <summary>
    /// The flag says whether the version must change. Assigning an equal position or another
    /// culling mask leaves every point where it was on the screen, so the version must stay. A move
    /// of the parent object counts as a move of the camera.
    /// </summary>
    public static TheoryData<string, Action<Camera>, bool> CameraChanges => new()
    {
        { "read again", _ => { }, false },
        { "put where it stands", c => c.SceneObject.LocalPosition = c.SceneObject.LocalPosition, false },
        { "another culling mask", c => c.CullingMask = 1, false },
        { "moved", c => c.SceneObject.LocalPosition += new Vector3(0, 1, 0), true },
        { "its holder moved", c => c.SceneObject.Parent!.LocalPosition = new Vector3(1, 0, 0), true },
        { "turned", c => c.SceneObject.LocalEulerAngles = new Vector3(30, 45, 0), true },
        { "zoomed", c => c.OrthographicSize = 3, true },
        { "near plane", c => c.NearClip = 1, true },
        { "far plane", c => c.FarClip = 50, true },
        { "a fixed pixel size", c => c.PixelSizeOverride = new Vector2(640, 480), true },
        { "the window resized", c => c.Host!.Input.SetScreenSize(new Vector2(800, 600)), true },
    };

    [Theory]
    [MemberData(nameof(CameraChanges))]
    public void A_cameras_view_number_moves_exactly_when_what_it_shows_does(string change, Action<Camera> make, bool moves)
    {
        // The camera gets a parent so that one case can move it without touching its own local
        // position.
        var holder = SceneObject.Create("rig");
        var cam = SceneObject.Create("cam", holder).AddComponent<Camera>();
        long first = cam.ViewVersion;
        Assert.NotEqual(IWorldToScreen.UnknownView, first);
        // Versions differ between cameras too, so swapping one for another cannot look like an
        // unchanged view.
        Assert.NotEqual(camera.ViewVersion, first);

        make(cam);

        // No frame runs after the change, so the version has to be current whenever it is read.
        // Comparing both ways catches a missed change as well as a needless one.
        Assert.True(moves == (cam.ViewVersion != first), change);
    }
}
