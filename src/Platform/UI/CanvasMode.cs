namespace Wardex.Platform;

public enum CanvasMode
{
    /// <summary>Covers the screen; laid out at a reference resolution and scaled to the window.</summary>
    Screen,

    /// <summary>A small panel pinned over a world object, placed through the world camera.</summary>
    World,
}
