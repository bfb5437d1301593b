namespace Wardex.Platform;

/// <summary>
/// The host's component lists: awake components waiting for Start, and started components that
/// get the per-frame calls. Lists only change between passes; destroyed entries are dropped at
/// frame end.
/// </summary>
internal sealed class ComponentRunner
{
    static readonly Predicate<Component> isDestroyed = static c => c.IsDestroyed;

    readonly List<Component> live = new();
    readonly List<Component> started = new();
    List<Component> pendingStart = new();
    List<Component> startBuffer = new();

    public void Register(Component component)
    {
        live.Add(component);
        component.queuedForStart = true;
        pendingStart.Add(component);
    }

    /// <summary>Starts every component that was awake when the frame began and is enabled.</summary>
    public void StartPending()
    {
        (pendingStart, startBuffer) = (startBuffer, pendingStart);
        for (int i = 0; i < startBuffer.Count; i++)
        {
            Component c = startBuffer[i];
            if (c.IsDestroyed || c.started)
                continue;
            if (!c.IsActiveAndEnabled)
            {
                pendingStart.Add(c);
                continue;
            }
            c.started = true;
            c.queuedForStart = false;
            started.Add(c);
            c.CallStart();
        }
        startBuffer.Clear();
    }

    public void FixedUpdate()
    {
        for (int i = 0; i < started.Count; i++)
        {
            Component c = started[i];
            if (c.IsActiveAndEnabled)
                c.CallFixedUpdate();
        }
    }

    public void Update()
    {
        for (int i = 0; i < started.Count; i++)
        {
            Component c = started[i];
            if (c.IsActiveAndEnabled)
                c.CallUpdate();
        }
    }

    public void LateUpdate()
    {
        for (int i = 0; i < started.Count; i++)
        {
            Component c = started[i];
            if (c.IsActiveAndEnabled)
                c.CallLateUpdate();
        }
    }

    /// <summary>Every component that has woken and is not destroyed, copied (not for per-frame use).</summary>
    public Component[] SnapshotLive()
    {
        var result = new List<Component>(live.Count);
        for (int i = 0; i < live.Count; i++)
            if (!live[i].IsDestroyed)
                result.Add(live[i]);
        return result.ToArray();
    }

    public void Compact()
    {
        live.RemoveAll(isDestroyed);
        started.RemoveAll(isDestroyed);
        pendingStart.RemoveAll(isDestroyed);
    }
}
