namespace Wardex.Platform;

/// <summary>
/// Time as the running host sees it. Values are read once per frame and stay fixed for the frame;
/// inside a fixed step <see cref="DeltaTime"/> is the fixed delta.
/// </summary>
public static class Time
{
    static FrameClock Clock => GameHost.Current.FrameClock;

    /// <summary>Real seconds since the host started, as read at the start of this frame.</summary>
    public static double RealtimeSinceStartup => Clock.RealTime;

    /// <summary>Scaled game seconds since the host started.</summary>
    public static double GameTime => Clock.GameTime;

    public static float DeltaTime => Clock.InFixedStep ? (float)Clock.FixedDelta : (float)Clock.Delta;

    public static float UnscaledDeltaTime => (float)Clock.UnscaledDelta;

    public static float FixedDeltaTime
    {
        get => (float)Clock.FixedDelta;
        set => Clock.FixedDelta = value;
    }

    public static float TimeScale
    {
        get => (float)Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The longest frame the game clock will follow; longer frames are cut to this.</summary>
    public static float MaximumDeltaTime
    {
        get => (float)Clock.MaximumDelta;
        set => Clock.MaximumDelta = value;
    }

    public static long FrameCount => Clock.FrameCount;

    public static bool InFixedStep => Clock.InFixedStep;

    /// <summary>Device wall clock (UTC) through the host's clock source.</summary>
    public static DateTime UtcNow => Clock.WallUtcNow;

    /// <summary>Device wall clock (local) through the host's clock source.</summary>
    public static DateTime LocalNow => Clock.WallLocalNow;
}
