namespace Wardex.Platform;

/// <summary>
/// One finger on the screen as <see cref="FingerGestures"/> follows it from the frame it goes down to the frame it
/// lifts: where it is and was, how long it has been down and how far it has travelled on the way.
/// </summary>
public sealed class Finger
{
    /// <summary>The touch's id (0 for the mouse's left button).</summary>
    public int Index { get; internal set; }

    /// <summary>Where the finger went down, in screen pixels.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger was the frame before.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>This frame's movement.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Real seconds since the finger went down (0 in that frame).</summary>
    public float Age { get; internal set; }

    /// <summary>
    /// Pixels travelled since the finger went down, along the way it went: a finger that wanders off and comes
    /// back has still moved.
    /// </summary>
    public float TotalMovement { get; internal set; }

    /// <summary>The interface took the press: the finger went down on an element.</summary>
    public bool StartedOverGui { get; internal set; }

    /// <summary>The finger is over an interface element now (or its press began on one).</summary>
    public bool IsOverGui { get; internal set; }

    /// <summary>The finger has stayed down for the hold time (reported once).</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>The finger lifted this frame.</summary>
    public bool Up { get; internal set; }

    /// <summary>The ray from the camera through the finger.</summary>
    public Ray GetRay(Camera camera) => camera.ScreenPointToRay(ScreenPosition);

    internal void Begin(int index, Vector2 position, bool overGui)
    {
        Index = index;
        StartScreenPosition = position;
        ScreenPosition = position;
        LastScreenPosition = position;
        Age = 0;
        TotalMovement = 0;
        StartedOverGui = overGui;
        IsOverGui = overGui;
        IsHeld = false;
        Up = false;
    }

    internal void MoveTo(Vector2 position, float seconds, bool overGui)
    {
        LastScreenPosition = ScreenPosition;
        ScreenPosition = position;
        TotalMovement += Vector2.Distance(LastScreenPosition, position);
        Age += seconds;
        IsOverGui = overGui;
    }

    public override string ToString() => "Finger " + Index + " at " + ScreenPosition;
}
