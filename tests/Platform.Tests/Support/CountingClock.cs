/*
 * Passes time through from a FakeClockSource and adds one to a counter on each read of
 * RealTimeSeconds; reads of UtcNow and LocalNow are not counted.
 */
namespace Wardex.Platform.Tests;

/// <summary>A fake clock that counts how often real time is read.</summary>
public sealed class CountingClock : IClockSource
{
    readonly FakeClockSource inner = new(new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Settable, so a test can zero it and count only what follows.
    /// </summary>
    public int RealTimeReads { get; set; }

    public double RealTimeSeconds
    {
        get
        {
            RealTimeReads++;
            return inner.RealTimeSeconds;
        }
    }

    public DateTime UtcNow => inner.UtcNow;

    public DateTime LocalNow => inner.LocalNow;

    public void Advance(double seconds) => inner.Advance(seconds);
}
