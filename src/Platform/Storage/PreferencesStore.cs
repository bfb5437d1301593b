using System.Globalization;

namespace Wardex.Platform;

/// <summary>
/// Typed key-value preferences kept in one JSON file. Changes stay in memory until
/// <see cref="Save"/>, which writes the file atomically. A file that cannot be read is moved
/// aside (never overwritten) and reported, and the store starts empty.
/// Reading a key with a getter of another type gives the default.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    readonly IClockSource? clock;
    readonly PreferencesWriter writer;
    string? saveBlockedReason;

    public PreferencesStore(string filePath)
        : this(filePath, null)
    {
    }

    internal PreferencesStore(string filePath, IClockSource? clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        this.clock = clock;
        writer = new PreferencesWriter(FilePath);
        Load();
    }

    public string FilePath { get; }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out PreferenceValue v) ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out PreferenceValue v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, PreferenceKind.Float, out PreferenceValue v) ? v.Float : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>
    /// Stores a text that is made later: by the background save that writes it, or by the first read, whichever
    /// comes first. What it is made from must not change after this call.
    /// </summary>
    public void SetDeferredString(string key, DeferredText value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>
    /// What the text under the key was stored as (the text itself, or the deferred text), without making a
    /// deferred one; none when the key holds no text. Tells whether the value is still the one stored last.
    /// </summary>
    public object? GetStringSource(string key) =>
        TryGet(key, PreferenceKind.String, out PreferenceValue v) ? v.Source : null;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
    }

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes every value to the file atomically, after any background save still running; a background save
    /// not yet started is dropped, as this one holds its values too. Throws <see cref="IOException"/> when it cannot.
    /// </summary>
    public void Save()
    {
        ThrowIfSaveBlocked();
        writer.WriteNow(values);
    }

    /// <summary>
    /// Takes a copy of every value and writes it to the file atomically on a worker thread, returning at once.
    /// Saves reach the file in the order they were made; a later save replaces one still waiting. A failed
    /// write is logged. <see cref="Save"/> and <see cref="WaitForBackgroundSave"/> wait for the one running.
    /// </summary>
    public void SaveInBackground()
    {
        if (saveBlockedReason != null)
        {
            Log.Error("preferences not saved: " + saveBlockedReason);
            return;
        }
        writer.Enqueue(writer.TakeCopy(values));
    }

    /// <summary>Waits until every background save has reached the file (or failed, logged).</summary>
    public void WaitForBackgroundSave() => writer.WaitUntilWritten();

    void ThrowIfSaveBlocked()
    {
        if (saveBlockedReason == null)
            return;
        Log.Error("preferences not saved: " + saveBlockedReason);
        throw new IOException("preferences not saved: " + saveBlockedReason);
    }

    bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    void Load()
    {
        if (!File.Exists(FilePath))
            return;
        string reason;
        try
        {
            string json = File.ReadAllText(FilePath);
            foreach (KeyValuePair<string, PreferenceValue> entry in PreferencesJson.Read(json))
                values[entry.Key] = entry.Value;
            return;
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "cannot be read: " + e.Message;
        }
        values.Clear();
        MoveAside(reason);
    }

    void MoveAside(string reason)
    {
        DateTime now = clock?.UtcNow ?? DateTime.UtcNow;
        string stamped = FilePath + ".corrupt-" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = stamped;
        for (int n = 2; File.Exists(aside); n++)
            aside = stamped + "-" + n;
        try
        {
            File.Move(FilePath, aside);
            Log.Error("preferences file " + FilePath + " is unreadable (" + reason + "); kept as " + aside + ", starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveBlockedReason = FilePath + " is unreadable (" + reason + ") and could not be moved aside (" + e.Message + ")";
            Log.Error("preferences file " + FilePath + " is unreadable (" + reason + ") and could not be moved aside: " + e.Message + "; it will not be overwritten");
        }
    }
}
