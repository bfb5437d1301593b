/*
 * Feeds pointer positions and wheel amounts into the host's input state and checks how three
 * camera controllers respond. The first tests use the hospital camera with its manager, and the
 * last two attach other controllers to a bare camera. Input is only acted on when a frame runs, so
 * the pointer helpers each set the state and step once; wheel input needs its own step. Most
 * checks take the world point under the pointer beforehand and project it back to the screen
 * afterwards.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The window's pointer and wheel, through the platform's input, turned into camera drags, glides and zooms.</summary>
[Collection("Game")]
public sealed class CameraInputTests : IDisposable
{
    /// <summary>
    /// One 64th is exact in binary, so 64 frames add up to one second without rounding drift.
    /// </summary>
    const float Dt = 1 / 64f;

    readonly GameTestHost host = new(frameDelta: Dt);

    public CameraInputTests() => host.Host.Input.SetScreenSize(new Vector2(1280, 720));

    public void Dispose() => host.Dispose();

    InputState Input => host.Host.Input;

    /// <summary>
    /// Projects a world point to the screen and drops the depth, so that it can be compared with
    /// pointer positions.
    /// </summary>
    static Vector2 Screen(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    void Press(Vector2 at)
    {
        Input.SetPointer(at, true);
        host.Step();
    }

    /// <summary>
    /// The button stays down, so between a press and a release this is a drag. After a release the
    /// same call is a new press at that place.
    /// </summary>
    void MoveTo(Vector2 at)
    {
        Input.SetPointer(at, true);
        host.Step();
    }

    void Release(Vector2 at)
    {
        Input.SetPointer(at, false);
        host.Step();
    }

    [Fact]
    public void Dragging_the_world_keeps_the_ground_under_the_finger_and_glides_on_after_release()
    {
        CameraManager manager = GameApp.CreateHospitalCamera();
        Camera camera = manager.MainCamera!;
        host.Step();
        var start = new Vector2(600, 400);
        Vector3 grabbed = CameraManager.GroundPoint(camera.ScreenPointToRay(start));

        Press(start);
        MoveTo(start + new Vector2(5, 0));
        // Five pixels are still within the allowance for a press, so the grabbed point has not
        // moved on screen. Once the drag starts the camera makes up those pixels as well, and the
        // point ends under the pointer at (90, -30).
        Assert.Equal(start.X, Screen(camera, grabbed).X, 0.01f);
        MoveTo(start + new Vector2(60, -20));
        MoveTo(start + new Vector2(90, -30));
        Assert.Equal(0f, Vector2.Distance(start + new Vector2(90, -30), Screen(camera, grabbed)), 0.05f);
        Assert.True(camera.SceneObject.GetComponent<CameraDragInput>()!.IsDragging);

        Release(start + new Vector2(90, -30));
        Vector2 released = Screen(camera, grabbed);
        // The pointer is up and no longer moves, so any further travel in these frames is the
        // glide, and it must go on to the right as the drag did.
        host.Step(3);
        Assert.True(Screen(camera, grabbed).X > released.X);
        Assert.True(manager.IsMoving);
    }

    [Fact]
    public void A_press_that_hardly_moves_pans_nothing_but_stops_a_running_move()
    {
        CameraManager manager = GameApp.CreateHospitalCamera();
        Camera camera = manager.MainCamera!;
        host.Step();
        manager.AnimateCameraOverTarget(new Vector3(20, 0, 20), instant: false);
        host.Step(3);

        Press(new Vector2(100, 100));
        Vector3 stopped = camera.Position;
        // From (100, 100) to (104, 103) is a distance of exactly 5 pixels, which still counts as
        // no drag.
        MoveTo(new Vector2(104, 103));
        Release(new Vector2(104, 103));
        // Nearly a second passes, so a move that was only paused, or a glide left over from the
        // release, would show up as a changed position.
        host.Step(60);

        Assert.Equal(stopped, camera.Position);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer()
    {
        CameraManager manager = GameApp.CreateHospitalCamera();
        Camera camera = manager.MainCamera!;
        host.Step();
        var pointer = new Vector2(900, 200);
        Input.SetPointer(pointer, false);
        Vector3 under = CameraManager.GroundPoint(camera.ScreenPointToRay(pointer));

        // Positive amounts zoom in: two units divide the zoom by the step twice.
        Input.AddPinch(2);
        host.Step();

        Assert.Equal(WardexSettings.InitialCameraZoom / (CameraDragInput.WheelPinchStep * CameraDragInput.WheelPinchStep), manager.Zoom, 0.0001f);
        Assert.Equal(0f, Vector2.Distance(pointer, Screen(camera, under)), 0.01f);
    }

    [Fact]
    public void The_wheel_during_the_opening_zoom_zooms_and_the_opening_zoom_gives_way()
    {
        CameraManager manager = GameApp.CreateHospitalCamera();
        host.Step();
        // The opening glide in from the far zoom, as the hospital does once it has loaded.
        manager.AnimateCameraZoom(WardexSettings.MaxZoomLevel, 0);
        manager.AnimateCameraZoom(WardexSettings.InitialCameraZoom, UIController.OpeningZoomSeconds);
        // Eight frames are an eighth of a second, so the opening zoom is still under way when the
        // wheel turns.
        host.Step(8);
        Assert.True(manager.IsZoomAnimating);
        float before = manager.Zoom;
        Input.SetPointer(new Vector2(640, 360), false);

        Input.AddPinch(-3);
        host.Step();
        float wheeled = manager.Zoom;
        // Five more seconds show that the opening zoom was dropped and not just put off: the zoom
        // stays where the wheel left it.
        host.Step(64 * 5);

        Assert.False(manager.IsZoomAnimating);
        // Three units the other way multiply the zoom by the step cubed, capped at the manager's
        // maximum size. The base is the zoom reached so far, not the target of the animation.
        Assert.Equal(Math.Min(before * MathF.Pow(CameraDragInput.WheelPinchStep, 3), manager.MaxCameraSize), wheeled, 0.01f);
        Assert.Equal(wheeled, manager.Zoom);
    }

    /// <summary>
    /// The rotation has to be set before the position, because the position is 50 units back along
    /// the camera's forward direction. The camera then looks at the world origin, which is why the
    /// finger test unprojects at depth 50.
    /// </summary>
    static Camera BareCamera()
    {
        var node = SceneObject.Create("camera");
        node.LocalEulerAngles = new Vector3(30, 45, 0);
        var camera = node.AddComponent<Camera>();
        node.Position = -camera.Forward * 50;
        return camera;
    }

    [Fact]
    public void The_finger_controller_pans_with_the_last_finger_down_and_a_pinch_zooms_instead_within_its_limits()
    {
        Camera camera = BareCamera();
        camera.SceneObject.AddComponent<TouchCameraManager>();
        host.Step();
        var start = new Vector2(500, 300);
        Vector3 grabbed = camera.ScreenToWorldPoint(new Vector3(start, 50));

        Press(start);
        MoveTo(start + new Vector2(30, 10));
        Assert.Equal(0f, Vector2.Distance(start + new Vector2(30, 10), Screen(camera, grabbed)), 0.05f);

        Vector3 before = camera.Position;
        // The pinch and the 50 pixel move arrive in the same frame, and the pinch wins: the
        // position stays put. The size stops at 15, the upper limit, however large the pinch.
        Input.AddPinch(-30);
        MoveTo(start + new Vector2(80, 10));
        Assert.Equal(before, camera.Position);
        Assert.Equal(15f, camera.OrthographicSize);

        Release(start + new Vector2(80, 10));
        // This puts the finger down again 80 pixels from where it was lifted. The gap between the
        // two touches must not count as a drag.
        MoveTo(start);
        Assert.Equal(before, camera.Position);
    }

    [Fact]
    public void The_mouse_controller_slides_its_object_on_the_diagonals_and_the_wheel_changes_the_size()
    {
        Camera camera = BareCamera();
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var mover = camera.SceneObject.AddComponent<CameraMover>();
        // The pointer is placed and a frame run before the press, so the first movement measured
        // is the ten pixels and not a jump from an earlier position.
        Input.SetPointer(new Vector2(100, 100), false);
        host.Step();
        Vector3 before = camera.Position;

        Press(new Vector2(100, 100));
        MoveTo(new Vector2(110, 100));

        // Ten pixels to the right: -1.41 * 10 along x, +1.41 * 10 along z, times the frame and the sensitivity.
        Vector3 moved = camera.Position - before;
        Assert.Equal(-1.41f * 10 * Dt * 0.5f, moved.X, 0.0001f);
        Assert.Equal(1.41f * 10 * Dt * 0.5f, moved.Z, 0.0001f);

        // Here a positive wheel amount makes the view larger, from 5 by the frame time times the
        // scroll speed, whereas the hospital camera zooms in on the same sign.
        Input.AddPinch(1);
        host.Step();
        Assert.Equal(5f + Dt * mover.ScrollSpeed, camera.OrthographicSize, 0.0001f);
    }
}
