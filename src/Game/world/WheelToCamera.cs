using Wardex.Platform;

/// <summary>
/// On an interface element that lies over the hospital without hiding it (the tutorial's tap-anywhere layer):
/// the wheel over it zooms the camera, as it would over the bare world, instead of stopping there.
/// </summary>
public sealed class WheelToCamera : Component, IScrollHandler
{
    public void OnScroll(PointerEventData e)
    {
        if (e.ScrollDelta != 0 && CameraManager.Instance is { } manager)
            CameraDragInput.WheelZoom(manager, e.ScrollDelta, e.Position);
    }
}
