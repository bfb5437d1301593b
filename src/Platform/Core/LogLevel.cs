namespace Wardex.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Detail for tracing a problem already reported once.</summary>
    Debug,
}
