/*
 * Records crash context, exceptions and events twice: first in public collections that can be
 * inspected, then as a line through ServiceLogFile. The event methods copy the caller's
 * attributes, add their own values and meet in AddEvent, which stores the event and formats its
 * line. ServiceLogFile stamps the time, flushes each line and turns an I/O or access failure into
 * a logged warning, so such a failure leaves the in-memory record in place.
 */
using System.Globalization;
using System.Text;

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

    /// <summary>The vendor events in order: kind ("purchase", "sign_up", "login", "custom"), name and attributes.</summary>
    public List<(string Kind, string Name, IReadOnlyDictionary<string, object?> Attributes)> Events { get; } = new();

    public string FilePath => file.FilePath;

    /// <summary>Closes the log file at quit.</summary>
    internal void CloseFile() => file.Close();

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
        // Removing an absent key changes nothing, but the line is still written.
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
        // A null or empty stack trace drops the " | " part too. Line breaks within a trace are
        // escaped by ServiceLogFile, so an exception takes one line.
        file.Write("exception: " + name + ": " + reason + (string.IsNullOrEmpty(stackTrace) ? "" : " | " + stackTrace));
    }

    public void LogPurchase(decimal price, string currencyCode, bool success, string itemName, string? itemType, string? itemId,
        IReadOnlyDictionary<string, object?> attributes)
    {
        // The copy comes first so that the values set below win over caller attributes of the same
        // name.
        var all = Copy(attributes);
        all["price"] = price;
        all["currency"] = currencyCode;
        all["success"] = success;
        all["item_type"] = itemType;
        all["item_id"] = itemId;
        AddEvent("purchase", itemName, all);
    }

    /// <summary>
    /// A null method becomes "", which AddEvent needs because it reads the name's length; the line
    /// is then "event: sign_up success=True" when there are no attributes.
    /// </summary>
    public void LogSignUp(string? method, bool success, IReadOnlyDictionary<string, object?> attributes) =>
        AddEvent("sign_up", method ?? "", WithSuccess(attributes, success));

    public void LogLogin(string? method, bool success, IReadOnlyDictionary<string, object?> attributes) =>
        AddEvent("login", method ?? "", WithSuccess(attributes, success));

    public void LogCustomEvent(string name, IReadOnlyDictionary<string, object?> attributes)
    {
        ArgumentNullException.ThrowIfNull(name);
        AddEvent("custom", name, Copy(attributes));
    }

    /// <summary>
    /// Gives the stored event its own table, so later changes to the caller's table don't reach it
    /// and added keys don't leak back. The values themselves are shared, and attributes must not be
    /// null.
    /// </summary>
    static Dictionary<string, object?> Copy(IReadOnlyDictionary<string, object?> attributes)
    {
        var copy = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, object?> a in attributes)
            copy[a.Key] = a.Value;
        return copy;
    }

    static Dictionary<string, object?> WithSuccess(IReadOnlyDictionary<string, object?> attributes, bool success)
    {
        var all = Copy(attributes);
        all["success"] = success;
        return all;
    }

    void AddEvent(string kind, string name, Dictionary<string, object?> attributes)
    {
        Events.Add((kind, name, attributes));
        var line = new StringBuilder("event: ").Append(kind);
        if (name.Length > 0)
            line.Append(' ').Append(name);
        // Invariant culture keeps numbers alike on every machine, and a null value leaves nothing
        // after "=": a price of 1.5m with no item id gives "price=1.5" and "item_id=".
        foreach (KeyValuePair<string, object?> a in attributes)
            line.Append(' ').Append(a.Key).Append('=').Append(Convert.ToString(a.Value, CultureInfo.InvariantCulture));
        file.Write(line.ToString());
    }
}
