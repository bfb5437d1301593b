using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Every programmatic change of the hospital's main camera: panning by a dragged finger with a short glide
/// after release, pinch zoom, animated moves that bring a world point to the centre of the screen, animated
/// zooms, the paint-shop preview shot and what the camera draws. The camera itself (its projection and every
/// world-to-screen conversion) is the platform camera on the same object; "zoom" is its orthographic size,
/// half the height of the view in world units.
/// </summary>
public sealed class CameraManager : Component, IWorldToScreen, IGridLocator
{
    /// <summary>Seconds an animated move takes.</summary>
    public const float MoveSeconds = 0.65f;

    static CameraManager? instance;

    Camera? mainCamera;
    Routine? currentMovementAnim;
    Routine? currentZoomAnim;
    int defaultMainCameraMask = ~0;
    int defaultUICameraMask = ~0;
    Vector2 cameraGlideDirection;

    /// <summary>The camera manager of the hospital scene, or none outside it.</summary>
    public static CameraManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<CameraManager>() : null;
            return instance;
        }
    }

    public float MinCameraSize = WardexSettings.MinZoomLevel;

    public float MaxCameraSize = WardexSettings.MaxZoomLevel;

    /// <summary>How much the glide's progress grows each frame.</summary>
    public float GlideFalloffRatio = 0.08f;

    /// <summary>The longest glide step, in screen pixels per frame.</summary>
    public float MaxGlideMagnitude = 30f;

    /// <summary>The world point the paint shop's preview centres on.</summary>
    public Vector3 PreviewPaintShopPosition;

    /// <summary>World markers past which the screen centre does not pan; each may be missing.</summary>
    public SceneObject? LeftCameraBoundary, RightCameraBoundary, TopCameraBoundary, BottomCameraBoundary;

    /// <summary>The camera that draws the screen interface, when there is a separate one.</summary>
    public Camera? UICamera;

    /// <summary>The camera this manager drives: the one on its own object, else the scene's main camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera == null || mainCamera.IsDestroyed)
                mainCamera = GetComponent<Camera>() ?? Camera.Main;
            return mainCamera;
        }
    }

    /// <summary>The orthographic size; the size the settings start with while there is no camera.</summary>
    public float Zoom => MainCamera?.OrthographicSize ?? WardexSettings.InitialCameraZoom;

    /// <summary>The point of the ground (height 0) at the centre of the screen.</summary>
    public Vector3 Target
    {
        get
        {
            Camera? camera = MainCamera;
            if (camera == null)
                return Vector3.Zero;
            Ray ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            return GroundPoint(ray);
        }
    }

    /// <summary>The last drag step, which a glide starts from.</summary>
    public Vector2 CameraGlideDirection => cameraGlideDirection;

    /// <summary>A move or a glide is under way.</summary>
    public bool IsMoving => currentMovementAnim is { IsRunning: true };

    public bool IsZooming => currentZoomAnim is { IsRunning: true };

    protected override void Start()
    {
        if (MainCamera is { } camera)
            defaultMainCameraMask = camera.CullingMask;
        if (UICamera != null)
            defaultUICameraMask = UICamera.CullingMask;
        // World canvases (markers over rooms, timers over slots) follow their objects through this camera.
        if (GameHost.HasCurrent)
        {
            GameHost.Current.UI.WorldCamera = this;
            GameHost.Current.GridLocator = this;
        }
    }

    // Drags and glides

    /// <summary>One frame of a camera drag: the camera moves against the finger, then the pinch zooms.</summary>
    public void ProcessCameraFinger(Vector2 fingerDelta, float pinchScale = 1f)
    {
        Camera? camera = MainCamera;
        if (camera == null)
            return;
        Vector2 step = -fingerDelta;
        cameraGlideDirection = step;
        CameraDragMove(step);
        if (pinchScale > 0 && pinchScale != 1f)
            StopZoomAnimation();
        if (pinchScale > 0)
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / pinchScale, MinCameraSize, MaxCameraSize);
    }

    /// <summary>Moves the camera by a screen step, short of the boundary markers, when the tutorial lets it.</summary>
    public void CameraDragMove(Vector2 delta)
    {
        Camera? camera = MainCamera;
        if (camera == null || !TutorialActionManager.CanMoveCamera())
            return;
        delta = LimitByBoundaries(camera, delta);
        MoveCameraByScreenDelta(camera, delta);
    }

    // Screen y grows downwards here, so a step up the screen is a negative y.
    Vector2 LimitByBoundaries(Camera camera, Vector2 delta)
    {
        if (LeftCameraBoundary != null && delta.X < 0 && camera.WorldToViewportPoint(LeftCameraBoundary.Position).X >= 0.5f)
            delta.X = 0;
        if (RightCameraBoundary != null && delta.X > 0 && camera.WorldToViewportPoint(RightCameraBoundary.Position).X <= 0.5f)
            delta.X = 0;
        if (TopCameraBoundary != null && delta.Y < 0 && camera.WorldToViewportPoint(TopCameraBoundary.Position).Y >= 0.5f)
            delta.Y = 0;
        if (BottomCameraBoundary != null && delta.Y > 0 && camera.WorldToViewportPoint(BottomCameraBoundary.Position).Y <= 0.5f)
            delta.Y = 0;
        return delta;
    }

    /// <summary>Moves an object by a screen step: to the world point under its screen point plus the step, at the same depth.</summary>
    public static void MoveCameraByScreenDelta(Camera camera, Vector2 delta)
    {
        if (delta == Vector2.Zero)
            return;
        SceneObject node = camera.SceneObject;
        Vector3 screen = camera.WorldToScreenPoint(node.Position);
        node.Position = camera.ScreenToWorldPoint(screen + new Vector3(delta, 0));
    }

    /// <summary>After a drag ends: the camera glides on from the last drag step and slows to a stop.</summary>
    public void ContinueCameraGlide()
    {
        if (!TutorialActionManager.CanMoveCamera())
            return;
        StopMovement();
        Vector2 start = cameraGlideDirection;
        if (start.Length() > MaxGlideMagnitude)
            start = Vector2.Normalize(start) * MaxGlideMagnitude;
        currentMovementAnim = StartOwnRoutine(GlideRoutine(start));
    }

    IEnumerator GlideRoutine(Vector2 start)
    {
        if (MainCamera == null)
            yield break;
        float ratio = 0;
        while (ratio < 1)
        {
            CameraDragMove(start * Math.Clamp(1 - ratio, 0.1f, 1f));
            ratio += GlideFalloffRatio;
            yield return null;
        }
        currentMovementAnim = null;
    }

    /// <summary>A finger down on the world: the running move or glide stops where it is (unless the tutorial holds the camera).</summary>
    public void StopCameraGlide()
    {
        if (TutorialActionManager.CanMoveCamera())
            StopMovement();
    }

    void StopMovement()
    {
        if (currentMovementAnim != null)
            StopRoutine(currentMovementAnim);
    }

    // Zoom

    /// <summary>
    /// A pinch about a screen point (the mouse wheel's, at the pointer): the world point under it stays under it.
    /// The player's zoom wins over a running zoom animation (the opening one), which stops where it is.
    /// </summary>
    public void ZoomAtScreenPoint(float pinchScale, Vector2 screenPoint)
    {
        Camera? camera = MainCamera;
        if (camera == null || pinchScale <= 0)
            return;
        StopZoomAnimation();
        Vector3 before = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / pinchScale, MinCameraSize, MaxCameraSize);
        Vector3 after = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        camera.SceneObject.Position += before - after;
    }

    /// <summary>Animates the orthographic size to the target (clamped to the limits), easing out; at once for no time.</summary>
    public void AnimateCameraZoom(float targetZoom, float seconds)
    {
        StopZoomAnimation();
        Camera? camera = MainCamera;
        if (camera == null)
            return;
        float target = Math.Clamp(targetZoom, MinCameraSize, MaxCameraSize);
        if (seconds <= 0)
        {
            camera.OrthographicSize = target;
            currentZoomAnim = null;
            return;
        }
        currentZoomAnim = StartOwnRoutine(ZoomRoutine(camera, target, seconds));
    }

    /// <summary>A zoom animation under way.</summary>
    public bool IsZoomAnimating => currentZoomAnim != null;

    void StopZoomAnimation()
    {
        if (currentZoomAnim != null)
            StopRoutine(currentZoomAnim);
        currentZoomAnim = null;
    }

    IEnumerator ZoomRoutine(Camera camera, float target, float seconds)
    {
        float elapsed = 0;
        while (elapsed < seconds)
        {
            // From the size the camera has now: quick at first, slower towards the end.
            camera.OrthographicSize = Lerp(camera.OrthographicSize, target, elapsed / seconds);
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        camera.OrthographicSize = target;
        currentZoomAnim = null;
    }

    // Animated moves

    /// <summary>Slides the camera along its own plane until the world point is at the centre of the screen: over 0.65 s, or at once.</summary>
    public void AnimateCameraOverTarget(Vector3 position, bool instant)
    {
        StopMovement();
        Camera? camera = MainCamera;
        if (camera == null)
            return;
        Vector3 screen = camera.WorldToScreenPoint(position);
        Vector3 target = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        if (instant)
        {
            camera.SceneObject.Position = target;
            currentMovementAnim = null;
            return;
        }
        currentMovementAnim = StartOwnRoutine(MoveRoutine(camera, target, MoveSeconds));
    }

    IEnumerator MoveRoutine(Camera camera, Vector3 target, float duration)
    {
        SceneObject node = camera.SceneObject;
        Vector3 start = node.Position;
        float elapsed = 0;
        while (elapsed < duration)
        {
            float t = elapsed / duration;
            node.Position = new Vector3(SmoothStep(start.X, target.X, t), SmoothStep(start.Y, target.Y, t), SmoothStep(start.Z, target.Z, t));
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }
        node.Position = target;
        currentMovementAnim = null;
    }

    /// <summary>The paint shop's preview: over its point, zoomed all the way out.</summary>
    public void SetPreviewPaintShop()
    {
        AnimateCameraOverTarget(PreviewPaintShopPosition, false);
        AnimateCameraZoom(MaxCameraSize, MoveSeconds);
    }

    // Conversions

    /// <summary>The screen point of the viewport's centre, for particles that fly from the middle of the screen.</summary>
    public Vector3 GetScreenCenter() => MainCamera?.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0.5f)) ?? Vector3.Zero;

    public float PixelsPerWorldUnit => MainCamera?.PixelsPerUnit ?? 0;

    public long ViewVersion => MainCamera?.ViewVersion ?? IWorldToScreen.UnknownView;

    public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
    {
        if (MainCamera is { } camera)
            return camera.TryWorldToScreen(world, out screen);
        screen = Vector2.Zero;
        return false;
    }

    bool IGridLocator.TryCellToScreen(int x, int y, out Vector2 screen)
    {
        screen = default;
        if (!GridManager.HasInstance || GridManager.Instance.GetGridCell(x, y) is not { } cell || !TryWorldToScreen(cell.Position, out screen))
            return false;
        Vector2 size = GameHost.Current.Input.ScreenSize;
        return screen.X >= 0 && screen.Y >= 0 && screen.X < size.X && screen.Y < size.Y;
    }

    /// <summary>The screen point over the centre of grid cell (x, y) through the hospital's camera; none without a camera or a cell.</summary>
    public static Vector2? CellToScreen(int x, int y)
    {
        if (Instance is not { } manager || !GridManager.HasInstance || GridManager.Instance.GetGridCell(x, y) is not { } cell)
            return null;
        return manager.TryWorldToScreen(cell.Position, out Vector2 screen) ? screen : null;
    }

    /// <summary>Where a ray meets the ground at height 0 (the ray's origin when it runs level).</summary>
    public static Vector3 GroundPoint(Ray ray)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return ray.Origin;
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    // What the camera draws

    /// <summary>The world disappears: only the empty layer is drawn.</summary>
    public void CullEverything()
    {
        if (MainCamera is { } camera)
            camera.CullingMask = PhysicsWorld.LayerMask(LayerManager.GetEmptyLayerObjectsLayer());
    }

    public void CullUIObjects()
    {
        if (MainCamera is { } camera)
            camera.CullingMask = PhysicsWorld.LayerMask(LayerManager.GetUIObjectsLayer()) | PhysicsWorld.LayerMask(LayerManager.GetWorldUIObjectsLayer());
        UICamera?.SceneObject.SetActive(false);
    }

    public void ResetCameraCullMask()
    {
        if (MainCamera is { } camera)
            camera.CullingMask = defaultMainCameraMask;
        UICamera?.SceneObject.SetActive(true);
    }

    /// <summary>The culling masks the cameras had when the component started.</summary>
    public (int Main, int UI) DefaultCullingMasks => (defaultMainCameraMask, defaultUICameraMask);

    // A manager whose object is not active in a scene has no frames to animate in.
    Routine? StartOwnRoutine(IEnumerator routine) => IsActiveAndEnabled ? StartRoutine(routine) : null;

    static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = t * t * (3f - 2f * t);
        return from + (to - from) * s;
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (GameHost.HasCurrent && GameHost.Current.UI.WorldCamera == this)
            GameHost.Current.UI.WorldCamera = null;
        if (GameHost.HasCurrent && GameHost.Current.GridLocator == this)
            GameHost.Current.GridLocator = null;
    }

    internal static void ResetStatics() => instance = null;
}
