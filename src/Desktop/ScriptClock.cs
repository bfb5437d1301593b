using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// The clock of a scripted run: it moves by one frame's time each frame, however long the frame really took, so a
/// replay sees the same game time at the same frame on a fast machine and on a slow one. The wall clock starts at
/// the given instant (the time a fixture hospital was saved at, or now) and moves with it.
/// </summary>
public sealed class ScriptClock : IClockSource
{
    readonly DateTime start;
    readonly long stepTicks;
    long ticks;

    public ScriptClock(DateTime utcStart, double secondsPerFrame)
    {
        if (!double.IsFinite(secondsPerFrame) || secondsPerFrame <= 0)
            throw new ArgumentOutOfRangeException(nameof(secondsPerFrame), secondsPerFrame, "a frame takes a positive time");
        start = DateTime.SpecifyKind(utcStart.Kind == DateTimeKind.Local ? utcStart.ToUniversalTime() : utcStart, DateTimeKind.Utc);
        stepTicks = (long)Math.Round(secondsPerFrame * TimeSpan.TicksPerSecond);
    }

    // Read from the network's threads too, so the one moving value is read and written whole.
    TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref ticks));

    public double RealTimeSeconds => Elapsed.TotalSeconds;

    public DateTime UtcNow => start + Elapsed;

    public DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Moves the clock on by one frame; the window calls it before each frame.</summary>
    public void NextFrame() => Interlocked.Add(ref ticks, stepTicks);
}
