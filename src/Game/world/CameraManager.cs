using System.Numerics;
using Wardex.Platform;

/// <summary>The hospital view's camera: what it looks at and how far out it is zoomed.</summary>
public sealed class CameraManager : Component
{
    const float MoveSeconds = 0.65f;

    static CameraManager? instance;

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

    /// <summary>The world point at the centre of the view.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The camera size: half the height of the view in world units.</summary>
    public float Zoom { get; private set; } = WardexSettings.InitialCameraZoom;

    Vector3 moveFrom, moveTo;
    float moveElapsed = -1;
    float zoomFrom, zoomTo, zoomSeconds, zoomElapsed = -1;

    /// <summary>Brings a world position to the centre of the view, at once or over a short move.</summary>
    public void AnimateCameraOverTarget(Vector3 position, bool instant)
    {
        if (instant)
        {
            moveElapsed = -1;
            Target = position;
            return;
        }
        moveFrom = Target;
        moveTo = position;
        moveElapsed = 0;
    }

    public void AnimateCameraZoom(float targetZoom, float seconds)
    {
        zoomFrom = Zoom;
        zoomTo = Math.Clamp(targetZoom, WardexSettings.MinZoomLevel, WardexSettings.MaxZoomLevel);
        zoomSeconds = seconds;
        zoomElapsed = 0;
        if (seconds <= 0) { Zoom = zoomTo; zoomElapsed = -1; }
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (moveElapsed >= 0)
        {
            moveElapsed = Math.Min(moveElapsed + dt, MoveSeconds);
            Target = Vector3.Lerp(moveFrom, moveTo, EaseOut(moveElapsed / MoveSeconds));
            if (moveElapsed >= MoveSeconds) moveElapsed = -1;
        }
        if (zoomElapsed >= 0)
        {
            zoomElapsed = Math.Min(zoomElapsed + dt, zoomSeconds);
            Zoom = zoomFrom + (zoomTo - zoomFrom) * EaseOut(zoomElapsed / zoomSeconds);
            if (zoomElapsed >= zoomSeconds) zoomElapsed = -1;
        }
    }

    static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
