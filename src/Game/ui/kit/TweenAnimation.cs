using Wardex.Platform;

/// <summary>
/// A looping or one-shot tween kept on an object so that it can be started and stopped by hand (an icon's
/// pulse, a glow). The tween is made from <see cref="Create"/> when first needed and made again when it
/// was stopped for good (its owner switched off, or killed).
/// </summary>
public sealed class TweenAnimation : Component
{
    Tween? tween;

    /// <summary>Makes the tween; it should be made paused or be paused at once by the caller.</summary>
    public Func<TweenAnimation, Tween>? Create { get; set; }

    public bool IsPlaying => tween is { IsPlaying: true };

    /// <summary>Back to the start and paused.</summary>
    public void Rewind() => Current()?.Rewind();

    /// <summary>From the start, playing.</summary>
    public void Restart() => Current()?.Restart();

    public void Play() => Current()?.Play();

    public void Pause() => tween?.Pause();

    Tween? Current()
    {
        if (Create == null || !IsActiveAndEnabled)
            return null;
        if (tween == null || tween.IsAborted)
            tween = Create(this).Pause();
        return tween;
    }

    protected override void OnDisable() => tween = null;
}
