namespace Wardex.Platform;

/// <summary>Finds the screen point (pixels, y growing downwards) of a world point, for anything drawn over the world.</summary>
public interface IWorldToScreen
{
    /// <summary>False when the point lies behind the camera or beyond its far plane; the point may still lie off the screen.</summary>
    bool WorldToScreen(Vector3 world, out Vector2 screen);
}
