/*
 * Runs the hospital camera through its public operations and measures the outcome in screen pixels
 * or world positions. The constructor builds the camera on the scene that ViewTestBase supplies
 * and fixes its screen size. The motion tests then note a position, start a drag, glide, move or
 * zoom, let Host.Step run frames of 1/64 second, and compare. ScreenOf turns a fixed world point
 * into pixels, so a camera move shows up as the opposite shift of that point. The remaining tests
 * cast rays from the screen into the grid and check projection and layer masks.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The hospital camera as the scene builds it (orthographic, looking toward +x and +z, 30 degrees down):
/// drags and glides, animated moves and zooms, pinches about the pointer, boundary markers, and rays from the
/// screen into the grid, on the yard map with real block and prop views (testing mode off).
/// </summary>
[Collection("Game")]
public sealed class CameraManagerTests : ViewTestBase
{
    readonly CameraManager manager;
    readonly Camera camera;

    public CameraManagerTests()
    {
        manager = GameApp.CreateHospitalCamera();
        camera = manager.MainCamera!;
        // The pixel distances and the centre (640, 360) used below rest on this size, so it is set
        // before the first frame runs.
        camera.PixelSizeOverride = new Vector2(1280, 720);
        Host.Step();
    }

    // Where a fixed world point shows on the screen: the camera's moves, seen as the world moving past.
    Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void The_camera_looks_toward_plus_x_and_plus_z_from_thirty_degrees_up_at_the_settings_zoom()
    {
        Vector3 forward = camera.Forward;

        // Looking 30 degrees down gives Y = -sin 30 = -0.5. Equal X and Z put the heading on the
        // diagonal, and a positive X rules out the opposite heading.
        Assert.Equal(-0.5f, forward.Y, 0.0001f);
        Assert.Equal(forward.X, forward.Z, 0.0001f);
        Assert.True(forward.X > 0);
        Assert.Equal(WardexSettings.InitialCameraZoom, manager.Zoom);
        Assert.Same(manager, CameraManager.Instance);
    }

    [Fact]
    public void A_glide_from_a_100_pixel_step_starts_at_30_pixels_and_lasts_13_frames()
    {
        // This one step of 100 pixels is what the glide continues from. The anchor is measured
        // only afterwards, so the drag itself is not counted among the glide's steps.
        manager.ProcessCameraFinger(new Vector2(-100, 0));
        Vector3 anchor = Cell(3, 2).Position;
        Vector2 before = ScreenOf(anchor);

        var steps = new List<float>();
        manager.ContinueCameraGlide();
        for (int frame = 0; frame < 20; frame++)
        {
            // Measured before Host.Step, so steps[0] is the part of the glide done inside
            // ContinueCameraGlide itself, and steps[1] is the first frame's.
            Vector2 now = ScreenOf(anchor);
            steps.Add(Vector2.Distance(before, now));
            before = now;
            Host.Step();
        }

        // The glide starts at 0.3 of the 100 pixel step and loses 2.4 pixels a frame: 30, 27.6,
        // down to 3.6. Another 2.4 off would give 1.2, but the last step is 3. The loop takes 20
        // samples, so the count also proves that the 7 after the thirteenth are still.
        float[] expected = [30, 27.6f, 25.2f, 22.8f, 20.4f, 18, 15.6f, 13.2f, 10.8f, 8.4f, 6, 3.6f, 3];
        Assert.Equal(expected.Length, steps.Count(s => s > 0.01f));
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], steps[i], 0.05f);
        Assert.False(manager.IsMoving);
    }

    [Fact]
    public void A_drag_whose_last_frame_stood_still_leaves_no_glide()
    {
        manager.ProcessCameraFinger(new Vector2(-40, 10));
        // The still frame replaces the 40 pixel step as the one a glide would start from, so
        // releasing the finger afterwards must not move the camera.
        manager.ProcessCameraFinger(Vector2.Zero);
        Vector3 position = camera.Position;

        manager.ContinueCameraGlide();
        Host.Step(20);

        Assert.Equal(position, camera.Position);
    }

    [Fact]
    public void An_animated_move_brings_the_point_to_the_screen_centre_in_0_65_seconds_along_a_smoothstep()
    {
        Vector3 start = camera.Position;
        Vector3 target = Cell(6, 4).Position;
        manager.AnimateCameraOverTarget(target, instant: false);
        // An animated move only starts in the call; the position changes in the frames that
        // follow.
        Assert.Equal(start, camera.Position);

        Host.Step(20);
        // Twenty frames are 0.3125 s, so with the 0.65 s move t is about 0.481 and s about 0.471:
        // the camera should have covered 47% of the way.
        float t = 20 / 64f / CameraManager.MoveSeconds;
        float s = t * t * (3 - 2 * t);
        // The instant move serves to learn the end position. The camera is then put over another
        // cell and the animated move starts afresh, so that from, end and the 20 frames belong to
        // one run.
        manager.AnimateCameraOverTarget(target, instant: true);
        Vector3 end = camera.Position;
        manager.AnimateCameraOverTarget(Cell(3, 2).Position, instant: true);
        manager.AnimateCameraOverTarget(target, instant: false);
        Vector3 from = camera.Position;
        Host.Step(20);
        Assert.Equal(0f, Vector3.Distance(from + (end - from) * s, camera.Position), 0.001f);

        // 0.65 s is 41.6 frames of 1/64 s: still short after 41, there after 42.
        Host.Step(21);
        Assert.True(manager.IsMoving);
        // After 41 frames t is about 0.986, where the smoothstep leaves only some 0.06% of the
        // way, hence the very small threshold.
        Assert.True(Vector3.Distance(end, camera.Position) > 1e-4f);
        Host.Step();
        Assert.Equal(0f, Vector3.Distance(end, camera.Position), 0.0001f);
        Assert.False(manager.IsMoving);
        Assert.Equal(0f, Vector2.Distance(new Vector2(640, 360), ScreenOf(target)), 0.01f);
    }

    [Fact]
    public void An_instant_move_happens_in_the_call_and_a_finger_down_stops_a_running_one()
    {
        manager.AnimateCameraOverTarget(Cell(5, 3).Position, instant: true);
        Assert.Equal(0f, Vector2.Distance(new Vector2(640, 360), ScreenOf(Cell(5, 3).Position)), 0.01f);

        manager.AnimateCameraOverTarget(Cell(0, 0).Position, instant: false);
        Host.Step(5);
        manager.StopCameraGlide();
        Vector3 stopped = camera.Position;
        // Sixty frames outlast the 42 a full move takes, so a move that was still running would
        // show.
        Host.Step(60);
        Assert.Equal(stopped, camera.Position);
    }

    [Theory]
    [InlineData(20f, 0f, 9f)]
    [InlineData(1f, 0f, 3.5f)]
    [InlineData(6f, 0f, 6f)]
    [InlineData(20f, 0.25f, 9f)]
    public void Zoom_targets_are_clamped_to_the_limits(float target, float seconds, float expected)
    {
        // Out of range targets end at the nearer limit: 20 becomes 9 and 1 becomes 3.5, while 6
        // passes unchanged. The 30 frames are about 0.47 s, enough for the 0.25 s case to finish.
        manager.AnimateCameraZoom(target, seconds);
        Host.Step(30);

        Assert.Equal(expected, manager.Zoom, 0.0001f);
        Assert.False(manager.IsZooming);
    }

    [Fact]
    public void A_pinch_is_clamped_and_the_wheel_zooms_about_the_pointer()
    {
        // The zoom is divided by the pinch scale, so a scale of 10 runs into the lower limit and
        // 0.01 into the upper one. Ending at the upper limit leaves room for the 1.5 step below.
        manager.ProcessCameraFinger(Vector2.Zero, pinchScale: 10f);
        Assert.Equal(WardexSettings.MinZoomLevel, manager.Zoom);
        manager.ProcessCameraFinger(Vector2.Zero, pinchScale: 0.01f);
        Assert.Equal(WardexSettings.MaxZoomLevel, manager.Zoom);

        var pointer = new Vector2(300, 500);
        // The ground point under the pointer is taken before zooming; afterwards it must still
        // project to the same pixel.
        Vector3 under = CameraManager.GroundPoint(camera.ScreenPointToRay(pointer));
        manager.ZoomAtScreenPoint(1.5f, pointer);

        Assert.Equal(WardexSettings.MaxZoomLevel / 1.5f, manager.Zoom, 0.0001f);
        Assert.Equal(0f, Vector2.Distance(pointer, ScreenOf(under)), 0.01f);
    }

    [Fact]
    public void Boundary_markers_stop_only_the_moves_past_them()
    {
        var left = SceneObject.Create("Left");
        manager.LeftCameraBoundary = left;
        // The marker stands just right of the centre of the screen: nothing further left.
        left.Position = manager.Target + camera.Right * 0.2f;
        Vector3 anchor = Cell(3, 2).Position;
        Vector2 before = ScreenOf(anchor);

        // The drag gives the camera's own move in pixels, so the world shifts the other way. Its
        // two parts are limited separately: the 50 to the left is dropped, while the 20 in y still
        // goes through.
        manager.CameraDragMove(new Vector2(-50, 20));
        Vector2 afterLeft = ScreenOf(anchor);
        manager.CameraDragMove(new Vector2(50, 0));
        Vector2 afterRight = ScreenOf(anchor);

        Assert.Equal(before.X, afterLeft.X, 0.01f);
        Assert.Equal(before.Y - 20, afterLeft.Y, 0.01f);
        Assert.Equal(afterLeft.X - 50, afterRight.X, 0.01f);
    }

    [Theory]
    [InlineData("Top", 0f, -40f, true)]
    [InlineData("Top", 0f, 40f, false)]
    [InlineData("Bottom", 0f, 40f, true)]
    [InlineData("Right", 40f, 0f, true)]
    [InlineData("Right", -40f, 0f, false)]
    public void A_marker_past_the_centre_holds_the_camera_on_its_own_side(string marker, float dx, float dy, bool held)
    {
        // Each marker stands just past the centre of the screen on the side away from its edge.
        var node = SceneObject.Create(marker);
        switch (marker)
        {
            case "Top": manager.TopCameraBoundary = node; node.Position = manager.Target - camera.Up * 0.2f; break;
            case "Bottom": manager.BottomCameraBoundary = node; node.Position = manager.Target + camera.Up * 0.2f; break;
            default: manager.RightCameraBoundary = node; node.Position = manager.Target - camera.Right * 0.2f; break;
        }
        // Taken after the marker is set, and compared exactly: a held camera must not move at all.
        Vector3 position = camera.Position;

        manager.CameraDragMove(new Vector2(dx, dy));

        Assert.Equal(held, position == camera.Position);
    }

    [Fact]
    public void While_the_tutorial_holds_the_camera_drags_and_glides_do_nothing_but_pinches_and_moves_run()
    {
        TutorialManager.Instance.StartTutorial(0, 0);
        Vector3 position = camera.Position;

        // One call carries both a drag and a pinch. The position must stay while the zoom changes,
        // so the tutorial blocks the drag part alone.
        manager.ProcessCameraFinger(new Vector2(30, 30), pinchScale: 0.8f);
        manager.ContinueCameraGlide();
        Host.Step(20);
        Assert.Equal(position, camera.Position);
        Assert.Equal(WardexSettings.InitialCameraZoom / 0.8f, manager.Zoom, 0.0001f);

        manager.AnimateCameraOverTarget(Cell(6, 4).Position, instant: true);
        Assert.NotEqual(position, camera.Position);
    }

    [Fact]
    public void A_ray_from_the_screen_centre_hits_the_cell_the_camera_looks_at()
    {
        manager.AnimateCameraOverTarget(Cell(4, 3).Position, instant: true);

        Ray ray = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Host.Host.Physics.Raycast(ray, out RaycastHit hit, layerMask: PhysicsWorld.LayerMask(LayerManager.GetGridObjectsLayer())));

        // The ray hits the floor, whose height is the cell's lower offset, and snapping that point
        // must give back the cell the camera was moved over.
        Assert.Same(Cell(4, 3), Grid.SnapToGrid(hit.Point));
        Assert.Equal(0f, hit.Point.Y - WardexSettings.CellLowerOffset.Y, 0.0001f);
        Assert.Equal(new Vector2(640, 360), CameraManager.CellToScreen(4, 3)!.Value, new Vector2Tolerance(0.01f));
        // A cell outside the grid gives null rather than a point, so callers have to check before
        // using the value.
        Assert.Null(CameraManager.CellToScreen(99, 99));
    }

    [Fact]
    public void A_ray_through_a_prop_hits_it_on_the_item_layer_and_the_floor_under_it_on_the_grid_layer()
    {
        Prop plant = PropManager.Instance.CreateProp(PropType.Plant, Cell(3, 2), ItemRotation.UP, 0, 7001);
        Host.Step();
        Vector2 screen = CameraManager.CellToScreen(3, 2)!.Value;
        Ray ray = camera.ScreenPointToRay(screen);

        // The same ray is cast twice with different layer masks, so the plant does not hide the
        // floor from the second cast. The hit object may be a child of the view, hence the search
        // through its parents.
        Assert.True(Host.Host.Physics.Raycast(ray, out RaycastHit onItems, layerMask: PhysicsWorld.LayerMask(LayerManager.GetClickableObjectsLayer())));
        Assert.Same(plant, onItems.SceneObject.GetComponentInParent<GridItemController>()!.GetGridItem());
        Assert.True(Host.Host.Physics.Raycast(ray, out RaycastHit onFloor, layerMask: PhysicsWorld.LayerMask(LayerManager.GetGridObjectsLayer())));
        Assert.Same(Cell(3, 2), Grid.SnapToGrid(onFloor.Point));
        Assert.True(onItems.Distance < onFloor.Distance);
    }

    [Fact]
    public void The_world_to_screen_service_and_the_screen_centre_come_from_the_same_camera()
    {
        IWorldToScreen projection = manager;
        Assert.True(projection.TryWorldToScreen(manager.Target, out Vector2 centre));
        Assert.Equal(new Vector2(640, 360), centre, new Vector2Tolerance(0.01f));
        Assert.Equal(new Vector3(640, 360, 0.5f), manager.GetScreenCenter());
    }

    [Fact]
    public void Culling_hides_the_world_and_the_default_mask_comes_back()
    {
        int initial = camera.CullingMask;

        manager.CullEverything();
        Assert.False(camera.DrawsLayer(0));
        // Even after CullEverything one layer stays drawn, the one for empty layer objects.
        Assert.True(camera.DrawsLayer(LayerManager.GetEmptyLayerObjectsLayer()));
        manager.CullUIObjects();
        Assert.True(camera.DrawsLayer(LayerManager.GetWorldUIObjectsLayer()));
        manager.ResetCameraCullMask();

        Assert.Equal(initial, camera.CullingMask);
    }

    /// <summary>
    /// Lets Assert.Equal compare points up to a distance. Such equality does not carry over from
    /// pair to pair, so it suits single comparisons, not use as a dictionary key.
    /// </summary>
    sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
