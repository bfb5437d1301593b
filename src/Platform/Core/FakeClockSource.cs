namespace Wardex.Platform;

/// <summary>
/// A clock that only moves when told to. <see cref="Advance"/> moves real time and both wall
/// clocks together; local time stays at a fixed offset from UTC.
/// </summary>
public sealed class FakeClockSource : IClockSource
{
    DateTime utcNow;
    TimeSpan localOffset;

    public FakeClockSource(DateTime utcStart, TimeSpan? localOffset = null)
    {
        utcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset ?? TimeSpan.Zero;
    }

    public double RealTimeSeconds { get; set; }

    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    /// <summary>Local wall time; setting it changes the offset from UTC.</summary>
    public DateTime LocalNow
    {
        get => DateTime.SpecifyKind(utcNow + localOffset, DateTimeKind.Local);
        set => localOffset = DateTime.SpecifyKind(value, DateTimeKind.Unspecified) - DateTime.SpecifyKind(utcNow, DateTimeKind.Unspecified);
    }

    public void Advance(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clock only moves forward");
        RealTimeSeconds += seconds;
        utcNow = utcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
