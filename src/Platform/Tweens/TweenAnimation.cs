namespace Wardex.Platform;

/// <summary>
/// A tween set up on an element ahead of time (a pulse, a glow, a bounce) and played when asked, or
/// whenever the element is switched on with <see cref="PlayOnEnable"/>. Runs on real time; stops with
/// its element.
/// </summary>
public sealed class TweenAnimation : UIBehaviour
{
    Tween? running;

    public TweenProperty Property { get; set; } = TweenProperty.Scale;

    public Vector4 From { get; set; } = Vector4.One;

    public Vector4 To { get; set; } = new(1.2f, 1.2f, 1, 1);

    public float Duration { get; set; } = 0.5f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.QuadInOut;

    /// <summary>Loops after the first run; -1 loops until stopped.</summary>
    public int Loops { get; set; } = -1;

    public LoopType LoopType { get; set; } = LoopType.Yoyo;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => running is { IsPlaying: true };

    /// <summary>Plays on from where it stands, starting it when it has not run.</summary>
    public void Play()
    {
        if (running == null || running.IsComplete || running.IsAborted)
        {
            Restart();
            return;
        }
        running.Play();
    }

    public void Pause() => running?.Pause();

    /// <summary>Back to the start value, paused.</summary>
    public void Rewind()
    {
        if (running != null && !running.IsAborted)
            running.Rewind();
        else
            Apply(From);
    }

    /// <summary>From the start again, playing.</summary>
    public void Restart()
    {
        if (!IsActiveAndEnabled)
            return;
        running?.Kill();
        running = Begin();
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable() => running = null;

    Tween Begin()
    {
        UIElement e = Element;
        Tween t = Property switch
        {
            TweenProperty.Alpha => Tweens.Float(this, e, nameof(UIElement.Alpha), () => e.Alpha, v => e.Alpha = v, To.X, Duration, Ease),
            TweenProperty.AnchoredPosition => Tweens.Vector2(this, e, nameof(UIElement.AnchoredPosition), () => e.AnchoredPosition, v => e.AnchoredPosition = v, new Vector2(To.X, To.Y), Duration, Ease),
            TweenProperty.Colour => Tweens.Colour(this, e, nameof(Graphic.Colour), () => e.Graphic?.Colour ?? Colour.White, SetColour, new Colour(To.X, To.Y, To.Z, To.W), Duration, Ease),
            _ => Tweens.Vector2(this, e, nameof(UIElement.Scale), () => e.Scale, v => e.Scale = v, new Vector2(To.X, To.Y), Duration, Ease),
        };
        return t.From(From).SetDelay(Delay).SetLoops(Loops, LoopType).SetRealTime();
    }

    void SetColour(Colour c)
    {
        if (Element.Graphic != null)
            Element.Graphic.Colour = c;
    }

    void Apply(Vector4 v)
    {
        UIElement e = Element;
        switch (Property)
        {
            case TweenProperty.Alpha: e.Alpha = v.X; break;
            case TweenProperty.AnchoredPosition: e.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.Colour: SetColour(new Colour(v.X, v.Y, v.Z, v.W)); break;
            default: e.Scale = new Vector2(v.X, v.Y); break;
        }
    }
}
