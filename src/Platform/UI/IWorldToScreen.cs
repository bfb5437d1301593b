namespace Wardex.Platform;

/// <summary>The world camera as the interface sees it: where a world point shows on the screen.</summary>
public interface IWorldToScreen
{
    /// <summary>The screen pixel of a world point; false when the point is behind the camera or off the view.</summary>
    bool TryWorldToScreen(Vector3 world, out Vector2 screen);

    /// <summary>Screen pixels per world unit at the current zoom, for world canvases that grow and shrink with it.</summary>
    float PixelsPerWorldUnit { get; }

    /// <summary>
    /// A number that stays the same while the camera shows the world as it did (same place, turn, zoom and screen),
    /// so a world canvas whose point did not move either can keep where it stood; a camera that cannot tell
    /// answers <see cref="UnknownView"/> and every world canvas is projected through it again each layout.
    /// Numbers are not reused across cameras.
    /// </summary>
    long ViewVersion => UnknownView;

    /// <summary>The <see cref="ViewVersion"/> of a camera that does not keep one.</summary>
    const long UnknownView = -1;
}
