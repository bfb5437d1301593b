/*
 * Subscribes to the static Log.LineWritten on construction and stores each line until Dispose
 * unsubscribes. Writing and reading share one lock, so a line may arrive from another thread while
 * a test looks.
 */
namespace Wardex.Platform.Tests;

/// <summary>Collects log lines while alive. Use only in the "Game" collection.</summary>
public sealed class LogCapture : IDisposable
{
    readonly object gate = new();
    readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture()
    {
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while OnLine goes on adding.
            lock (gate)
                return lines.ToArray();
        }
    }

    public List<string> Errors
    {
        get
        {
            var result = new List<string>();
            foreach ((LogLevel level, string message) in Lines)
                if (level == LogLevel.Error)
                    result.Add(message);
            return result;
        }
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(LogLevel level, string message)
    {
        lock (gate)
            lines.Add((level, message));
    }
}
