using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Turns the finger and the pinch of the platform's input into camera gestures: a finger put down on the
/// world stops a running move or glide, a drag past a few pixels pans the camera through
/// <see cref="CameraManager.ProcessCameraFinger"/> and glides on when the finger lifts, and a pinch (the mouse
/// wheel) zooms about the pointer. Touches the screen interface takes are left alone.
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
        if (input.TouchCount > 0)
            HandleFinger(input.Touches[0]);
        if (input.PinchDelta != 0 && !TouchTakenByUi(input.PointerPosition))
            cameraManager.ZoomAtScreenPoint(MathF.Pow(WheelPinchStep, input.PinchDelta), input.PointerPosition);
    }

    void HandleFinger(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                tracking = !TouchTakenByUi(touch.Position);
                dragging = false;
                pressedAt = touch.Position;
                if (tracking)
                    cameraManager!.StopCameraGlide();
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (!tracking)
                    return;
                if (!dragging && Vector2.Distance(touch.Position, pressedAt) >= DragThreshold)
                {
                    dragging = true;
                    // The way the finger went before the drag counted joins the first step, so the world stays under it.
                    cameraManager!.ProcessCameraFinger(touch.Position - pressedAt);
                }
                else if (dragging)
                    cameraManager!.ProcessCameraFinger(touch.DeltaPosition);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (dragging)
                {
                    if (touch.DeltaPosition != Vector2.Zero)
                        cameraManager!.ProcessCameraFinger(touch.DeltaPosition);
                    cameraManager!.ContinueCameraGlide();
                }
                tracking = false;
                dragging = false;
                break;
        }
    }

    /// <summary>
    /// Whether the screen interface takes the touch: the router has already seen this frame's pointer, so a press
    /// on a button or a panel never pans or zooms the hospital behind it.
    /// </summary>
    public static bool TouchTakenByUi(Vector2 screenPoint) => GameHost.HasCurrent && GameHost.Current.UI.IsOverUi;
}
