namespace Wardex.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
