using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The camera's gestures. The finger belongs to <see cref="InputManager"/>, which decides whether a finger drags
/// the camera or the item in hand and hands camera fingers here: a finger put down on the world stops a running
/// move or glide, a drag past a few pixels pans the camera through <see cref="CameraManager.ProcessCameraFinger"/>,
/// and the camera glides on when the finger lifts. The pinch (the mouse wheel) is read here, zooming about the
/// pointer unless the screen interface took it.
/// </summary>
public sealed class CameraDragInput : Component
{
    /// <summary>Pixels a finger moves before a press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    /// <summary>Pinch scale of one step of the mouse wheel.</summary>
    public const float WheelPinchStep = 1.12f;

    CameraManager? cameraManager;
    bool tracking;
    bool dragging;
    Vector2 pressedAt;

    /// <summary>The finger is dragging the camera.</summary>
    public bool IsDragging => dragging;

    protected override void Start() => cameraManager = GetComponent<CameraManager>() ?? CameraManager.Instance;

    protected override void Update()
    {
        if (cameraManager == null || !GameHost.HasCurrent)
            return;
        InputState input = GameHost.Current.Input;
        if (input.PinchDelta != 0 && !TouchTakenByUi())
            WheelZoom(cameraManager, input.PinchDelta, input.PointerPosition);
    }

    /// <summary>
    /// Wheel notches at a screen point zoom the camera about that point. While a tutorial holds the camera still
    /// the zoom is kept (the player may always zoom) but about the screen's centre, so what the frame shows stays
    /// where the tutorial put it.
    /// </summary>
    public static void WheelZoom(CameraManager manager, float notches, Vector2 pointer)
    {
        Vector2 about = pointer;
        if (!TutorialActionManager.CanMoveCamera() && GameHost.HasCurrent)
            about = GameHost.Current.Input.ScreenSize / 2;
        manager.ZoomAtScreenPoint(MathF.Pow(WheelPinchStep, notches), about);
    }

    /// <summary>A camera finger went down at the point: whatever the camera was doing stops.</summary>
    public void FingerDown(Vector2 at)
    {
        tracking = true;
        dragging = false;
        pressedAt = at;
        Manager?.StopCameraGlide();
    }

    /// <summary>The camera finger is at the point, having moved by the delta this frame.</summary>
    public void FingerMoved(Vector2 at, Vector2 delta)
    {
        CameraManager? manager = Manager;
        if (!tracking || manager == null)
            return;
        if (!dragging && Vector2.Distance(at, pressedAt) >= DragThreshold)
        {
            dragging = true;
            // The way the finger went before the drag counted joins the first step, so the world stays under it.
            manager.ProcessCameraFinger(at - pressedAt);
        }
        else if (dragging && delta != Vector2.Zero)
        {
            manager.ProcessCameraFinger(delta);
        }
    }

    /// <summary>The camera finger lifted after its last step: a drag glides on.</summary>
    public void FingerUp(Vector2 lastDelta)
    {
        CameraManager? manager = Manager;
        if (dragging && manager != null)
        {
            if (lastDelta != Vector2.Zero)
                manager.ProcessCameraFinger(lastDelta);
            manager.ContinueCameraGlide();
        }
        Release();
    }

    /// <summary>The finger stops moving the camera without a glide (it picked an item up).</summary>
    public void Release()
    {
        tracking = false;
        dragging = false;
    }

    CameraManager? Manager => cameraManager ??= GetComponent<CameraManager>() ?? CameraManager.Instance;

    /// <summary>
    /// Whether the screen interface takes the pointer: the router has already seen this frame's pointer, so a press
    /// on a button or a panel never pans or zooms the hospital behind it.
    /// </summary>
    public static bool TouchTakenByUi() => GameHost.HasCurrent && GameHost.Current.UI.IsOverUi;
}
