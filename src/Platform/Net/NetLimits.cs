namespace Wardex.Platform;

/// <summary>Bounds on what the network clients accept from a server, whose answers are untrusted.</summary>
public static class NetLimits
{
    /// <summary>The largest answer body or socket message read, in bytes; a larger one is skipped with a log line.</summary>
    public const int MaxAnswerBytes = 4 * 1024 * 1024;

    /// <summary>
    /// How long a quit (or a socket's close) waits for what was queued before it to reach the server; the process
    /// may end right after, so this is all the time a last save gets. A test that must see the last save arrive
    /// on a machine of any speed lengthens it.
    /// </summary>
    public static TimeSpan CloseDrainTime { get; set; } = TimeSpan.FromSeconds(2);
}
