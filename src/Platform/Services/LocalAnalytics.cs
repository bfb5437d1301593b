using System.Globalization;
using System.Text;

namespace Wardex.Platform;

/// <summary>Analytics on the desktop: one line per event in "analytics.log", and the events kept for tests.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.log";

    readonly ServiceLogFile file;

    public LocalAnalytics(string dataDir, IClockSource? clock = null)
    {
        file = new ServiceLogFile(dataDir, FileName, clock);
    }

    public List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Events { get; } = new();

    public string FilePath => file.FilePath;

    /// <summary>Closes the log file at quit.</summary>
    internal void CloseFile() => file.Close();

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var copy = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (parameters != null)
            foreach (KeyValuePair<string, object?> p in parameters)
                copy[p.Key] = p.Value;
        Events.Add((name, copy));

        var line = new StringBuilder(name);
        foreach (KeyValuePair<string, object?> p in copy)
            line.Append(' ').Append(p.Key).Append('=').Append(Convert.ToString(p.Value, CultureInfo.InvariantCulture));
        file.Write(line.ToString());
    }
}
