using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A pan and pinch controller of its own, driven straight by the fingers: the last finger put down drags the
/// camera, and a pinch zooms instead of panning in its frame. No boundaries, no glide and no tutorial gate;
/// the hospital scene relies on <see cref="CameraManager"/> and carries this only where a scene wants it.
/// </summary>
public sealed class TouchCameraManager : Component
{
    public float MinCameraSize = 4f;

    public float MaxCameraSize = 15f;

    int? draggingFinger;

    /// <summary>The finger that drags the camera, if any.</summary>
    public int? DraggingFinger => draggingFinger;

    protected override void OnDisable() => draggingFinger = null;

    // After the ordinary per-frame updates, as the finger events have all come in.
    protected override void LateUpdate()
    {
        if (!GameHost.HasCurrent)
            return;
        InputState input = GameHost.Current.Input;
        Touch? finger = null;
        for (int i = 0; i < input.TouchCount; i++)
        {
            Touch touch = input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
                draggingFinger = touch.FingerId;
            if (touch.FingerId == draggingFinger)
                finger = touch;
        }
        if (finger is { } dragging && dragging.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            draggingFinger = null;
            return;
        }
        Camera? camera = GetComponent<Camera>() ?? Camera.Main;
        if (finger is not { } current || CameraDragInput.TouchTakenByUi() || camera == null)
            return;
        float pinch = MathF.Pow(CameraDragInput.WheelPinchStep, input.PinchDelta);
        if (pinch > 0 && pinch != 1f)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / pinch, MinCameraSize, MaxCameraSize);
            return;
        }
        CameraManager.MoveCameraByScreenDelta(camera, -current.DeltaPosition);
    }
}
