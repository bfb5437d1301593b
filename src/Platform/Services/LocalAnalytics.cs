using System.Globalization;

namespace Wardex.Platform;

/// <summary>
/// Analytics on the desktop: one line per event in "analytics.log", and the latest events kept for tests. The
/// records kept are made when the service starts and used again for later events, and each line is put together
/// in a kept buffer, so an event in play (a video watched) makes nothing beyond what its caller made.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.log";

    /// <summary>How many of the latest events are kept; an older one gives its record to the next.</summary>
    public const int KeptEvents = 256;

    // Room each kept record's parameters start with: an event names a few.
    const int ParametersRoom = 4;

    readonly ServiceLogFile file;
    // Records not yet holding an event.
    readonly Stack<Dictionary<string, object?>> spare = new(KeptEvents);
    char[] line = new char[256];

    public LocalAnalytics(string dataDir, IClockSource? clock = null)
    {
        file = new ServiceLogFile(dataDir, FileName, clock);
        for (int i = 0; i < KeptEvents; i++)
            spare.Push(new Dictionary<string, object?>(ParametersRoom, StringComparer.Ordinal));
    }

    /// <summary>The latest events (at most <see cref="KeptEvents"/>), oldest first; each with a copy of its parameters.</summary>
    public List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Events { get; } = new(KeptEvents);

    public string FilePath => file.FilePath;

    /// <summary>Closes the log file at quit.</summary>
    internal void CloseFile() => file.Close();

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Dictionary<string, object?> copy = TakeRecord();
        // A table of the framework's kind is walked as itself, which makes no enumerator on the heap.
        if (parameters is Dictionary<string, object?> table)
        {
            foreach (KeyValuePair<string, object?> p in table)
                copy[p.Key] = p.Value;
        }
        else if (parameters != null)
        {
            foreach (KeyValuePair<string, object?> p in parameters)
                copy[p.Key] = p.Value;
        }
        Events.Add((name, copy));

        int length = 0;
        Append(ref length, name);
        foreach (KeyValuePair<string, object?> p in copy)
        {
            Append(ref length, " ");
            Append(ref length, p.Key);
            Append(ref length, "=");
            AppendValue(ref length, p.Value);
        }
        file.Write(line.AsSpan(0, length));
    }

    // A spare record, or the oldest event's once as many events as are kept have come (then the oldest leaves the list).
    Dictionary<string, object?> TakeRecord()
    {
        if (Events.Count >= KeptEvents)
        {
            IReadOnlyDictionary<string, object?> oldest = Events[0].Parameters;
            Events.RemoveAt(0);
            if (oldest is Dictionary<string, object?> reused)
            {
                reused.Clear();
                return reused;
            }
        }
        return spare.TryPop(out Dictionary<string, object?>? record) ? record : new Dictionary<string, object?>(ParametersRoom, StringComparer.Ordinal);
    }

    void Append(ref int length, ReadOnlySpan<char> text)
    {
        Room(length + text.Length);
        text.CopyTo(line.AsSpan(length));
        length += text.Length;
    }

    // Numbers are written in place; anything else as its invariant text.
    void AppendValue(ref int length, object? value)
    {
        switch (value)
        {
            case null:
                return;
            case string text:
                Append(ref length, text);
                return;
            case ISpanFormattable number:
            {
                int written;
                while (!number.TryFormat(line.AsSpan(length), out written, default, CultureInfo.InvariantCulture))
                    Room(line.Length * 2);
                length += written;
                return;
            }
            default:
                Append(ref length, Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
        }
    }

    void Room(int needed)
    {
        if (needed > line.Length)
            Array.Resize(ref line, Math.Max(needed, line.Length * 2));
    }
}
