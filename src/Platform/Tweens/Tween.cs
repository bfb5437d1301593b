namespace Wardex.Platform;

/// <summary>
/// Moves a value (up to four floats: a number, a position, a scale, a colour) from where it is when the
/// tween begins (after its delay) to a target over a duration, along an ease curve. A new tween on the
/// same target and property replaces a pending one, which reports aborted, never completed. A tween with
/// an owner stops (aborted) when the owner is disabled or destroyed. Interface tweens run on real time,
/// so they play while the game is paused; others on game time. Made by <see cref="Tweens"/>.
/// </summary>
public sealed class Tween : IOwnedByComponent
{
    readonly Func<Vector4> getter;
    readonly Action<Vector4> setter;
    Vector4 to;
    Vector4 from;
    Vector4? fixedFrom;
    Component? owner;
    Action? completed;
    Action? aborted;
    float elapsed;
    float delayLeft;
    int loopsDone;
    bool begun;
    bool playing;
    bool over;

    internal Tween(Component? owner, object? target, string? property, Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tween lasts zero or more seconds");
        this.owner = owner;
        Target = target;
        Property = property;
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        Duration = seconds;
    }

    public object? Target { get; }

    /// <summary>The property of the target it drives; with the target, the key a new tween replaces.</summary>
    public string? Property { get; }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.QuadOut;

    /// <summary>Loops after the first run: 0 plays once, -1 loops until killed.</summary>
    public int Loops { get; private set; }

    public LoopType LoopType { get; private set; }

    public bool UseRealTime { get; private set; }

    public bool IsPlaying => playing && !over;

    public bool IsComplete { get; private set; }

    /// <summary>Killed, replaced or stopped with its owner before completing.</summary>
    public bool IsAborted { get; private set; }

    /// <summary>Seconds into the current run (after the delay).</summary>
    public float Elapsed => elapsed;

    internal bool IsOver => over;

    internal bool InRunner { get; set; }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        delayLeft = Delay;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < -1 ? -1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UseRealTime = realTime;
        return this;
    }

    /// <summary>Starts from this value instead of the one the target has when the tween begins.</summary>
    public Tween From(Vector4 value)
    {
        fixedFrom = value;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween OnAbort(Action action)
    {
        aborted += action;
        return this;
    }

    /// <summary>Runs (again) from where it stands.</summary>
    public Tween Play()
    {
        if (over)
            return this;
        playing = true;
        Runner?.Add(this);
        return this;
    }

    public Tween Pause()
    {
        playing = false;
        return this;
    }

    /// <summary>Back to the start value and paused; a finished tween can be played again.</summary>
    public Tween Rewind()
    {
        if (!begun)
        {
            from = fixedFrom ?? getter();
            begun = true;
        }
        elapsed = 0;
        delayLeft = Delay;
        loopsDone = 0;
        playing = false;
        over = false;
        IsComplete = false;
        IsAborted = false;
        setter(from);
        return this;
    }

    /// <summary>Rewinds and plays from the start.</summary>
    public Tween Restart()
    {
        Rewind();
        return Play();
    }

    /// <summary>Stops without completing; the abort listeners run.</summary>
    public void Kill() => Abort();

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (over)
            return;
        if (!begun)
            Begin();
        setter(to);
        Finish();
    }

    void IOwnedByComponent.ReleaseFromOwner()
    {
        owner = null;
        Abort();
    }

    internal void Abort()
    {
        if (over)
            return;
        over = true;
        playing = false;
        IsAborted = true;
        Detach();
        Call(aborted, "abort");
    }

    internal void Step(float delta)
    {
        if (!playing || over)
            return;
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0)
                return;
            delta = -delayLeft;
            delayLeft = 0;
        }
        if (!begun)
            Begin();
        elapsed += delta;
        while (Duration > 0 && elapsed >= Duration)
        {
            if (Loops != -1 && loopsDone >= Loops)
                break;
            elapsed -= Duration;
            loopsDone++;
        }
        if (Duration <= 0 || (elapsed >= Duration && Loops != -1 && loopsDone >= Loops))
        {
            setter(Value(1));
            Finish();
            return;
        }
        setter(Value(elapsed / Duration));
    }

    internal static GameHost? HostFor(Component? owner) => owner?.Host ?? (GameHost.HasCurrent ? GameHost.Current : null);

    TweenRunner? Runner => HostFor(owner)?.Tweens;

    void Begin()
    {
        begun = true;
        from = fixedFrom ?? getter();
    }

    Vector4 Value(float t)
    {
        bool back = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
        float e = Easing.Apply(Ease, back ? 1 - t : t);
        if (t >= 1 && back)
            e = 0;
        return from + (to - from) * e;
    }

    void Finish()
    {
        over = true;
        playing = false;
        IsComplete = true;
        Detach();
        Call(completed, "completion");
    }

    void Detach()
    {
        owner?.RemoveOwned(this);
        owner = null;
        Runner?.Forget(this);
    }

    void Call(Action? action, string what)
    {
        if (action == null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception("a tween's " + what + " listener failed", e);
        }
    }

    /// <summary>An ended tween of the property, not in any runner, for <see cref="Reaim"/> to start later.</summary>
    internal static Tween Ended(object target, string property, Func<Vector4> getter, Action<Vector4> setter, bool realTime)
    {
        var tween = new Tween(null, target, property, getter, setter, default, 0) { over = true };
        return tween.SetRealTime(realTime);
    }

    /// <summary>
    /// Aims a tween that has ended and left its runner at a new end and starts it again, as a new tween of the same
    /// owner, target and property would start (from the property's value at its first step, with no delay or loops):
    /// for one that plays the same property again and again (an element's show and hide). Only the listeners given
    /// are told of its end.
    /// </summary>
    internal Tween Reaim(Component? newOwner, Vector4 end, float seconds, Ease ease, Action? onComplete, Action? onAbort)
    {
        if (!over || InRunner)
            throw new InvalidOperationException("only a tween that has ended and left its runner is aimed again");
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tween lasts zero or more seconds");
        owner = newOwner;
        to = end;
        Duration = seconds;
        Ease = ease;
        Delay = 0;
        delayLeft = 0;
        Loops = 0;
        LoopType = LoopType.Restart;
        fixedFrom = null;
        completed = onComplete;
        aborted = onAbort;
        elapsed = 0;
        loopsDone = 0;
        begun = false;
        playing = false;
        over = false;
        IsComplete = false;
        IsAborted = false;
        if (Tween.HostFor(null) == null)
            throw new InvalidOperationException("tweens need a running GameHost");
        Attach();
        return this;
    }

    internal void Attach()
    {
        if (owner != null)
        {
            if (!owner.IsActiveAndEnabled)
            {
                Abort();
                return;
            }
            owner.AddOwned(this);
        }
        Play();
    }
}
