namespace Wardex.Platform;

/// <summary>
/// The touch gestures of the frame's fingers: a finger going down and lifting, a tap (a short press that hardly
/// moved), a hold (a finger down for <see cref="HoldTime"/>, reported once) and, every frame a finger is down,
/// "set". Its owner calls <see cref="Update"/> once a frame, after the interface has seen the pointer; the events
/// are raised from there in the order down, set, held, then up and tap. Ages run on real time, so a paused game
/// still tells a hold from a tap.
/// </summary>
public sealed class FingerGestures
{
    /// <summary>Seconds a finger stays down before it counts as held.</summary>
    public float HoldTime { get; set; } = 0.5f;

    /// <summary>A press lifted within this many seconds may be a tap.</summary>
    public float TapTime { get; set; } = 0.25f;

    /// <summary>Pixels a press may travel and still be a tap.</summary>
    public float TapMovement { get; set; } = 10f;

    readonly List<Finger> fingers = new(2);
    readonly List<Finger> spare = new(2);
    readonly List<Finger> lifted = new(2);

    /// <summary>The fingers down now, lifted ones included in the frame they lift.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>How many fingers are down (the ones lifting this frame not counted).</summary>
    public int DownCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < fingers.Count; i++)
                if (!fingers[i].Up)
                    count++;
            return count;
        }
    }

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerSet;
    public event Action<Finger>? FingerHeld;
    public event Action<Finger>? FingerUp;
    public event Action<Finger>? FingerTap;

    /// <summary>Unsubscribes every handler.</summary>
    public void ClearHandlers()
    {
        FingerDown = null;
        FingerSet = null;
        FingerHeld = null;
        FingerUp = null;
        FingerTap = null;
    }

    /// <summary>Forgets every finger without raising anything (the owner lost the screen).</summary>
    public void Reset()
    {
        for (int i = 0; i < fingers.Count; i++)
            spare.Add(fingers[i]);
        fingers.Clear();
    }

    /// <summary>Follows this frame's touches: <paramref name="pointerOverGui"/> is whether the interface has the pointer now.</summary>
    public void Update(InputState input, bool pointerOverGui, float realSeconds)
    {
        // Fingers that lifted last frame are gone now.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            if (!fingers[i].Up)
                continue;
            spare.Add(fingers[i]);
            fingers.RemoveAt(i);
        }

        IReadOnlyList<Touch> touches = input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            Touch touch = touches[t];
            Finger? finger = Find(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (finger != null)
                        Lift(finger);
                    finger = Take();
                    finger.Begin(touch.FingerId, touch.Position, pointerOverGui);
                    fingers.Add(finger);
                    FingerDown?.Invoke(finger);
                    FingerSet?.Invoke(finger);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (finger == null)
                        break;
                    finger.MoveTo(touch.Position, realSeconds, pointerOverGui);
                    FingerSet?.Invoke(finger);
                    if (!finger.IsHeld && finger.Age >= HoldTime)
                    {
                        finger.IsHeld = true;
                        FingerHeld?.Invoke(finger);
                    }
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (finger == null)
                        break;
                    finger.MoveTo(touch.Position, realSeconds, pointerOverGui);
                    lifted.Add(finger);
                    finger.Up = true;
                    break;
            }
        }

        // Lifts are told after every finger of the frame has moved, so a two-finger release still counts both as down.
        for (int i = 0; i < lifted.Count; i++)
            Lift(lifted[i]);
        lifted.Clear();
    }

    void Lift(Finger finger)
    {
        finger.Up = true;
        FingerUp?.Invoke(finger);
        if (finger.Age <= TapTime && finger.TotalMovement < TapMovement && !finger.IsHeld)
            FingerTap?.Invoke(finger);
    }

    Finger? Find(int index)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Index == index && !fingers[i].Up)
                return fingers[i];
        return null;
    }

    Finger Take()
    {
        if (spare.Count == 0)
            return new Finger();
        Finger finger = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return finger;
    }
}
