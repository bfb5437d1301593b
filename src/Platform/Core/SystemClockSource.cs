using System.Diagnostics;

namespace Wardex.Platform;

/// <summary>The device's own clocks: a stopwatch for real time, the system wall clock for dates.</summary>
public sealed class SystemClockSource : IClockSource
{
    readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double RealTimeSeconds => stopwatch.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
