namespace Wardex.Platform;

/// <summary>Bounds on what the network clients accept from a server, whose answers are untrusted.</summary>
public static class NetLimits
{
    /// <summary>The largest answer body or socket message read, in bytes; a larger one is skipped with a log line.</summary>
    public const int MaxAnswerBytes = 4 * 1024 * 1024;
}
