namespace Wardex.Platform;

/// <summary>
/// An orthographic camera: it looks along its object's forward axis (local +z) with local +y up and local +x
/// to the right of the screen, and shows <see cref="OrthographicSize"/> world units from the centre of the
/// screen to its top edge. Every conversion between the world, the viewport (0 to 1 across the screen) and
/// screen pixels lives here, the window's drawing matrices included; screen and viewport y grow downwards,
/// as the pointer's do.
/// </summary>
public sealed class Camera : Component, IWorldToScreen
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The screen size used while no window has reported one (headless runs).</summary>
    public static readonly Vector2 DefaultPixelSize = new(1280, 720);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 5f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    /// <summary>One bit per layer the camera draws.</summary>
    public int CullingMask = ~0;

    /// <summary>What the screen is cleared to before the camera draws.</summary>
    public Rgba BackgroundColour = new(49, 77, 121);

    /// <summary>Fixed pixel size of the view; zero follows the window (or <see cref="DefaultPixelSize"/> without one).</summary>
    public Vector2 PixelSizeOverride;

    /// <summary>The main camera of the running host, or none.</summary>
    public static Camera? Main => GameHost.HasCurrent ? GameHost.Current.Render.MainCamera : null;

    public Vector2 PixelSize
    {
        get
        {
            if (PixelSizeOverride.X > 0 && PixelSizeOverride.Y > 0)
                return PixelSizeOverride;
            Vector2 screen = Host?.Input.ScreenSize ?? Vector2.Zero;
            return screen.X > 0 && screen.Y > 0 ? screen : DefaultPixelSize;
        }
    }

    public float Aspect
    {
        get
        {
            Vector2 size = PixelSize;
            return size.X / size.Y;
        }
    }

    /// <summary>Screen pixels per world unit across the view.</summary>
    public float PixelsPerUnit => PixelSize.Y / (2f * MathF.Max(OrthographicSize, 1e-4f));

    public Vector3 Position => SceneObject.Position;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, SceneObject.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, SceneObject.Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, SceneObject.Rotation);

    // What the view was last numbered for: a change of any of it (the camera's place or turn through its parents,
    // its zoom, clip planes or pixel size) takes the next number, shared by every camera so none repeats another's.
    static long viewVersions;
    long viewVersion = IWorldToScreen.UnknownView;
    long viewMovedAt;
    float viewSize, viewNear, viewFar;
    Vector2 viewPixels;

    /// <inheritdoc/>
    public long ViewVersion
    {
        get
        {
            long moved = SceneObject.WorldTransformChangedAt;
            Vector2 pixels = PixelSize;
            if (viewVersion == IWorldToScreen.UnknownView || moved != viewMovedAt || OrthographicSize != viewSize
                || NearClip != viewNear || FarClip != viewFar || pixels != viewPixels)
            {
                viewMovedAt = moved;
                viewSize = OrthographicSize;
                viewNear = NearClip;
                viewFar = FarClip;
                viewPixels = pixels;
                viewVersion = Interlocked.Increment(ref viewVersions);
            }
            return viewVersion;
        }
    }

    public bool DrawsLayer(int layer) => layer >= 0 && layer <= LayerTable.MaxLayer && (CullingMask & (1 << layer)) != 0;

    // Conversions

    /// <summary>The viewport point (x, y from 0 to 1, y downwards) of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        ref readonly Sight sight = ref CurrentSight();
        Vector3 offset = world - sight.Position;
        return new Vector3(
            0.5f + Vector3.Dot(offset, sight.Right) / (2f * sight.HalfWidth),
            0.5f - Vector3.Dot(offset, sight.Up) / (2f * sight.HalfHeight),
            Vector3.Dot(offset, sight.Forward));
    }

    // The camera's place, axes and half extents as the conversions to the screen use them, made again when its
    // object moved (through its parents), its zoom or its pixel size changed: the interface projects hundreds of
    // points a frame through a camera that stands still.
    ref readonly Sight CurrentSight()
    {
        long moved = SceneObject.WorldTransformChangedAt;
        Vector2 pixels = PixelSize;
        if (!kept.Made || moved != kept.MovedAt || OrthographicSize != kept.Size || pixels != kept.Pixels)
        {
            Quaternion rotation = SceneObject.Rotation;
            kept = new Sight
            {
                Made = true,
                MovedAt = moved,
                Size = OrthographicSize,
                Pixels = pixels,
                Position = SceneObject.Position,
                Right = Vector3.Transform(Vector3.UnitX, rotation),
                Up = Vector3.Transform(Vector3.UnitY, rotation),
                Forward = Vector3.Transform(Vector3.UnitZ, rotation),
                HalfHeight = OrthographicSize,
                HalfWidth = OrthographicSize * (pixels.X / pixels.Y),
            };
        }
        return ref kept;
    }

    Sight kept;

    struct Sight
    {
        public bool Made;
        public long MovedAt;
        public float Size;
        public Vector2 Pixels;
        public Vector3 Position, Right, Up, Forward;
        public float HalfHeight, HalfWidth;
    }

    /// <summary>The screen point (pixels, y downwards) of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at a viewport point, z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Quaternion rotation = SceneObject.Rotation;
        float halfHeight = OrthographicSize;
        float halfWidth = halfHeight * Aspect;
        return SceneObject.Position
            + Vector3.Transform(Vector3.UnitX, rotation) * ((viewport.X - 0.5f) * 2f * halfWidth)
            + Vector3.Transform(Vector3.UnitY, rotation) * ((0.5f - viewport.Y) * 2f * halfHeight)
            + Vector3.Transform(Vector3.UnitZ, rotation) * viewport.Z;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Vector2 size = PixelSize;
        return new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Vector2 size = PixelSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>The ray through a screen point: from the near plane along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(new Vector3(screen, NearClip)), Forward);

    public Ray ViewportPointToRay(Vector2 viewport) => new(ViewportToWorldPoint(new Vector3(viewport, NearClip)), Forward);

    public float PixelsPerWorldUnit => PixelsPerUnit;

    public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
    {
        Vector3 point = WorldToScreenPoint(world);
        screen = new Vector2(point.X, point.Y);
        return point.Z >= NearClip && point.Z <= FarClip;
    }

    // What the window draws with (System.Numerics row-vector convention: clip = world * View * Projection)

    /// <summary>World to camera space: x to the right of the screen, y up it, z the distance in front.</summary>
    public Matrix4x4 GetViewMatrix()
    {
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(SceneObject.Rotation) * Matrix4x4.CreateTranslation(SceneObject.Position);
        return Matrix4x4.Invert(pose, out Matrix4x4 view) ? view : Matrix4x4.Identity;
    }

    /// <summary>Camera space to clip space, depth from -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 GetProjectionMatrix()
    {
        float halfHeight = MathF.Max(OrthographicSize, 1e-4f);
        float halfWidth = halfHeight * Aspect;
        float depth = MathF.Max(FarClip - NearClip, 1e-4f);
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(FarClip + NearClip) / depth, 1);
    }

    protected override void OnEnable() => Host?.Render.Add(this);

    protected override void OnDisable() => Host?.Render.Remove(this);
}
