/*
 * Projects known points through a Camera and compares them with pixels worked out by hand, with
 * round trips and with the camera's own matrices. HospitalCamera is the usual set-up: a view of
 * 1280 by 720 pixels, aimed at (2, 0, 3) from 50 units away, so that point falls on pixel (640,
 * 360) at depth 50. The cameras live in a HeadlessHost, whose input supplies the window size when
 * a camera has no size of its own.
 */
namespace Wardex.Platform.Tests.Rendering;

/// <summary>The orthographic camera's conversions between the world, the viewport and screen pixels.</summary>
[Collection("Game")]
public sealed class CameraTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Looking toward +x and +z, tilted 30 degrees down, as the hospital's camera does.
    static Camera HospitalCamera(float size = 5f)
    {
        var node = SceneObject.Create("Main Camera");
        node.Tag = Camera.MainCameraTag;
        node.LocalEulerAngles = new Vector3(30, 45, 0);
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.PixelSizeOverride = new Vector2(1280, 720);
        // Forward is read after the angles are set, so this must come after them. Stepping back 50
        // units along it keeps (2, 0, 3) on the view axis.
        node.Position = new Vector3(2, 0, 3) - camera.Forward * 50;
        return camera;
    }

    /// <summary>
    /// Changes that must reach the next projection. Two of them act on the camera's parent, so the
    /// camera has to be put under one before they run.
    /// </summary>
    public static TheoryData<string, Action<Camera>> CameraChanges => new()
    {
        { "moved", c => c.SceneObject.Position += new Vector3(1, 0, -2) },
        { "turned", c => c.SceneObject.LocalEulerAngles = new Vector3(35, 40, 0) },
        { "its parent moved", c => c.SceneObject.Parent!.LocalPosition += new Vector3(0, 3, 1) },
        { "its parent turned", c => c.SceneObject.Parent!.LocalEulerAngles = new Vector3(0, 20, 0) },
        { "zoomed", c => c.OrthographicSize = 7 },
        { "resized", c => c.PixelSizeOverride = new Vector2(1024, 768) },
    };

    [Theory]
    [MemberData(nameof(CameraChanges))]
    public void A_camera_changed_after_a_projection_projects_as_one_that_never_projected(string change, Action<Camera> act)
    {
        // With worldPositionStays false the camera keeps its local place and angles, so two
        // cameras under two new rigs stand alike and can be compared exactly.
        Camera MadeUnder(SceneObject parent)
        {
            Camera camera = HospitalCamera();
            camera.SceneObject.SetParent(parent, worldPositionStays: false);
            return camera;
        }
        var points = new[] { new Vector3(2, 0, 3), new Vector3(-4, 1, 7), new Vector3(10, 0, -3) };
        // This camera projects before the change, so anything it kept from then and failed to
        // renew would set it apart from the fresh one.
        Camera used = MadeUnder(SceneObject.Create("rig"));
        foreach (Vector3 p in points)
            _ = used.WorldToScreenPoint(p);
        act(used);
        Camera fresh = MadeUnder(SceneObject.Create("rig"));
        act(fresh);

        // Compared exactly, without a tolerance, as both cameras stand alike and get the same
        // change; the message names the change that failed.
        foreach (Vector3 p in points)
            Assert.True(fresh.WorldToScreenPoint(p) == used.WorldToScreenPoint(p), change);
        // Guards against a change that does nothing, for which the comparison above would pass
        // without proving anything. An unchanged camera has to project this point elsewhere.
        Assert.NotEqual(HospitalCamera().WorldToScreenPoint(points[1]), used.WorldToScreenPoint(points[1]));
    }

    [Fact]
    public void The_point_the_camera_looks_at_lands_on_the_screen_centre_at_its_distance()
    {
        Camera camera = HospitalCamera();

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(2, 0, 3));

        Assert.Equal(640f, screen.X, 0.01f);
        Assert.Equal(360f, screen.Y, 0.01f);
        Assert.Equal(50f, screen.Z, 0.01f);
    }

    [Fact]
    public void The_orthographic_size_is_half_the_view_height_and_screen_y_grows_downwards()
    {
        Camera camera = HospitalCamera(size: 4f);
        Vector3 centre = new(2, 0, 3);

        // One world unit along the camera's up axis is 720 / 8 pixels higher on the screen.
        Vector3 above = camera.WorldToScreenPoint(centre + camera.Up);
        Vector3 right = camera.WorldToScreenPoint(centre + camera.Right);

        // A size of 4 makes the view 8 units high, and 720 / 8 = 90.
        Assert.Equal(90f, camera.PixelsPerUnit, 0.001f);
        Assert.Equal(360f - 90f, above.Y, 0.01f);
        Assert.Equal(640f + 90f, right.X, 0.01f);
        // Four units up is half the view's height, which is the top edge, where viewport y is 0.
        Assert.Equal(0f, camera.WorldToViewportPoint(centre + camera.Up * 4).Y, 0.0001f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(200.5f, 611.25f)]
    public void Screen_to_world_and_back_gives_the_same_pixel(float x, float y)
    {
        Camera camera = HospitalCamera();

        // The third number is the depth along the view. A pixel alone matches a whole line of
        // points; the depth of 12 picks one and has to survive the way back.
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(x, y, 12));
        Vector3 back = camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(12f, back.Z, 0.001f);
    }

    [Fact]
    public void A_screen_ray_runs_along_the_view_from_the_near_plane()
    {
        Camera camera = HospitalCamera();

        Ray ray = camera.ScreenPointToRay(new Vector2(100, 50));

        Assert.Equal(camera.Forward.X, ray.Direction.X, 0.0001f);
        Assert.Equal(camera.Forward.Y, ray.Direction.Y, 0.0001f);
        // The ray's origin lies at the depth of the near plane. In an orthographic view the ray
        // runs parallel to Forward, so the point 30 units further on keeps the same pixel.
        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(ray.Origin).Z, 0.001f);
        Assert.Equal(100f, camera.WorldToScreenPoint(ray.GetPoint(30)).X, 0.01f);
    }

    [Fact]
    public void The_drawing_matrices_agree_with_the_conversions()
    {
        Camera camera = HospitalCamera();
        Vector3 world = new(7, 1, -2);

        // System.Numerics multiplies row vectors from the left, so the view matrix comes first. An
        // orthographic projection leaves W at 1, so no division is needed before comparing.
        Vector4 clip = Vector4.Transform(new Vector4(world, 1), camera.GetViewMatrix() * camera.GetProjectionMatrix());
        Vector3 viewport = camera.WorldToViewportPoint(world);

        // Viewport values run from 0 to 1 with y down, clip values from -1 to 1 with y up:
        // viewport (0.5, 0) is clip (0, 1).
        Assert.Equal(viewport.X * 2 - 1, clip.X, 0.0001f);
        Assert.Equal(1 - viewport.Y * 2, clip.Y, 0.0001f);
    }

    [Fact]
    public void Only_points_in_front_of_the_camera_report_a_screen_point()
    {
        Camera camera = HospitalCamera();

        Assert.True(camera.TryWorldToScreen(new Vector3(2, 0, 3), out Vector2 screen));
        Assert.Equal(640f, screen.X, 0.01f);
        Assert.Equal(360f, screen.Y, 0.01f);
        // One unit behind the camera, on the view axis: it would land on the screen centre if
        // depth were ignored.
        Assert.False(camera.TryWorldToScreen(camera.Position - camera.Forward, out _));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_goes_with_its_object()
    {
        // Has no tag, and serves as the main camera as long as no active tagged one exists.
        var plain = SceneObject.Create("other").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);

        Camera main = HospitalCamera();
        Assert.Same(main, Camera.Main);

        main.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
        // No frame runs between this call and the check, so a destroyed camera must stop being the
        // main one at once.
        SceneObject.Destroy(plain.SceneObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Without_a_window_the_view_is_the_default_size_and_follows_the_window_once_it_reports()
    {
        var camera = SceneObject.Create("cam").AddComponent<Camera>();
        Assert.Equal(Camera.DefaultPixelSize, camera.PixelSize);

        // The camera exists already and has no override, so its size must be looked up when read
        // and not fixed when it was made.
        host.Host.Input.SetScreenSize(new Vector2(800, 600));

        Assert.Equal(new Vector2(800, 600), camera.PixelSize);
        Assert.True(camera.DrawsLayer(31));
        // A mask with one bit per layer: 1 << 3 leaves layer 3 as the one drawn, while before it
        // even bit 31, the highest, was accepted.
        camera.CullingMask = 1 << 3;
        Assert.False(camera.DrawsLayer(0));
        Assert.True(camera.DrawsLayer(3));
    }
}
