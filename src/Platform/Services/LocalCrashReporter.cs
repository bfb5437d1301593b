namespace Wardex.Platform;

/// <summary>Crash reporting on the desktop: lines in "crash.log", and everything kept for tests.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public const string FileName = "crash.log";

    readonly ServiceLogFile file;

    public LocalCrashReporter(string dataDir, IClockSource? clock = null)
    {
        file = new ServiceLogFile(dataDir, FileName, clock);
    }

    public List<string> Breadcrumbs { get; } = new();

    public Dictionary<string, string> Keys { get; } = new(StringComparer.Ordinal);

    public string? UserId { get; private set; }

    public List<(string Name, string Reason, string StackTrace)> Exceptions { get; } = new();

    public string FilePath => file.FilePath;

    public void LogBreadcrumb(string message)
    {
        Breadcrumbs.Add(message);
        file.Write("breadcrumb: " + message);
    }

    public void SetCustomKey(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Keys[key] = value;
        file.Write("key: " + key + " = " + value);
    }

    public void RemoveCustomKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Keys.Remove(key);
        file.Write("key removed: " + key);
    }

    public void SetUserId(string id)
    {
        UserId = id;
        file.Write("user id: " + id);
    }

    public void RecordException(string name, string reason, string stackTrace)
    {
        Exceptions.Add((name, reason, stackTrace));
        file.Write("exception: " + name + ": " + reason + (string.IsNullOrEmpty(stackTrace) ? "" : " | " + stackTrace));
    }
}
