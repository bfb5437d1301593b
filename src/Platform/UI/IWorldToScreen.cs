namespace Wardex.Platform;

/// <summary>The world camera as the interface sees it: where a world point shows on the screen.</summary>
public interface IWorldToScreen
{
    /// <summary>The screen pixel of a world point; false when the point is behind the camera or off the view.</summary>
    bool TryWorldToScreen(Vector3 world, out Vector2 screen);

    /// <summary>Screen pixels per world unit at the current zoom, for world canvases that grow and shrink with it.</summary>
    float PixelsPerWorldUnit { get; }
}
