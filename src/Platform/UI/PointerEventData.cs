namespace Wardex.Platform;

/// <summary>The pointer as one event sees it. The router reuses one instance; keep nothing from it past the call.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive: away from the player, towards the start).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The element the pointer is over (topmost hit), or null.</summary>
    public UIElement? Target { get; internal set; }

    /// <summary>The element the press began on.</summary>
    public UIElement? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Seconds since the press began (real time).</summary>
    public float PressSeconds { get; internal set; }
}
