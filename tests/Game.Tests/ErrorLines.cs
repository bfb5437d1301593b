using Wardex.Platform;

/// <summary>The error lines written to the log while it is alive.</summary>
public sealed class ErrorLines : IDisposable
{
    readonly List<string> lines = new();

    public ErrorLines() => Log.LineWritten += OnLine;

    public IReadOnlyList<string> Lines => lines;

    void OnLine(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            lines.Add(line);
    }

    public void Dispose() => Log.LineWritten -= OnLine;
}
