namespace Wardex.Platform;

/// <summary>Where the host reads time from. Tests replace it with <see cref="FakeClockSource"/>.</summary>
public interface IClockSource
{
    /// <summary>Monotonic seconds since the host started.</summary>
    double RealTimeSeconds { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
