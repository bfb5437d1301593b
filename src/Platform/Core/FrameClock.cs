namespace Wardex.Platform;

/// <summary>
/// The host's time state. The clock source is read once at the start of each frame and every
/// value here stays fixed until the next frame.
/// </summary>
internal sealed class FrameClock
{
    readonly IClockSource source;
    double lastRealTime;
    double fixedDelta;
    double timeScale = 1;
    double maximumDelta = 0.25;
    double accumulator;

    public FrameClock(IClockSource source, double fixedDelta)
    {
        this.source = source;
        FixedDelta = fixedDelta;
        lastRealTime = source.RealTimeSeconds;
        RealTime = lastRealTime;
        UtcNow = source.UtcNow;
        LocalNow = source.LocalNow;
    }

    public double RealTime { get; private set; }
    public double GameTime { get; private set; }
    public double Delta { get; private set; }
    public double UnscaledDelta { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFrame { get; set; }
    public bool InFixedStep { get; set; }
    public DateTime UtcNow { get; private set; }
    public DateTime LocalNow { get; private set; }

    /// <summary>While paused (the window is in the background) game time stands still and no fixed step is owed.</summary>
    public bool Paused { get; set; }

    /// <summary>The wall clock: fixed during a frame, read live between frames.</summary>
    public DateTime WallUtcNow => InFrame ? UtcNow : source.UtcNow;
    public DateTime WallLocalNow => InFrame ? LocalNow : source.LocalNow;

    public double FixedDelta
    {
        get => fixedDelta;
        set => fixedDelta = RequirePositive(value, nameof(FixedDelta));
    }

    public double MaximumDelta
    {
        get => maximumDelta;
        set => maximumDelta = RequirePositive(value, nameof(MaximumDelta));
    }

    public double TimeScale
    {
        get => timeScale;
        set
        {
            if (!double.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(TimeScale), value, "time scale must be zero or positive");
            timeScale = value;
        }
    }

    /// <summary>Starts a frame: the one clock read. Game time moves by the capped, scaled delta.</summary>
    public void BeginFrame()
    {
        double now = source.RealTimeSeconds;
        UtcNow = source.UtcNow;
        LocalNow = source.LocalNow;
        FrameCount++;
        UnscaledDelta = Math.Max(0, now - lastRealTime);
        lastRealTime = now;
        RealTime = now;
        Delta = Paused ? 0 : Math.Min(UnscaledDelta, maximumDelta) * timeScale;
        GameTime += Delta;
        accumulator += Delta;
    }

    /// <summary>How many fixed steps this frame owes, at most <paramref name="maxSteps"/>; time beyond the cap is dropped.</summary>
    public int TakeFixedSteps(int maxSteps)
    {
        int steps = 0;
        while (accumulator >= fixedDelta && steps < maxSteps)
        {
            accumulator -= fixedDelta;
            steps++;
        }
        if (accumulator >= fixedDelta)
            accumulator %= fixedDelta;
        return steps;
    }

    static double RequirePositive(double value, string name)
    {
        if (!double.IsFinite(value) || value <= 0)
            throw new ArgumentOutOfRangeException(name, value, "must be a positive number of seconds");
        return value;
    }
}
