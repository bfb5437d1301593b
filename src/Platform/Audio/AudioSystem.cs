namespace Wardex.Platform;

/// <summary>
/// Where audio sources leave their requests for the device. The game never waits on the device: what a source
/// plays and for how long is known here, from the clip's length on the real clock, so the same code runs with a
/// sound card, without one, and headless in tests. A window drains the requests once a frame and plays them;
/// without a device nobody drains them and the oldest are dropped.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Requests kept while no device drains them; older ones are dropped first.</summary>
    public const int MaxPending = 256;

    static readonly string[] clipExtensions = { ".wav" };

    readonly ResourceStore resources;
    readonly Func<double> realTime;
    // Room for all it keeps from the start, so a request never grows the list.
    readonly List<AudioRequest> pending = new(MaxPending);
    int nextSourceId;

    internal AudioSystem(ResourceStore resources, Func<double> realTime, string dataDir)
    {
        this.resources = resources;
        this.realTime = realTime;
        SoundSwitch = new InterfaceSoundSwitch(Path.Combine(dataDir, InterfaceSoundSwitch.FileName));
    }

    /// <summary>The interface's own stored sound on/off setting.</summary>
    public InterfaceSoundSwitch SoundSwitch { get; }

    /// <summary>Requests not yet taken by a device, oldest first.</summary>
    public IReadOnlyList<AudioRequest> Pending => pending;

    internal double Now => realTime();

    internal int NewSourceId() => ++nextSourceId;

    internal void Post(AudioRequest request)
    {
        if (pending.Count >= MaxPending)
            pending.RemoveAt(0);
        pending.Add(request);
    }

    /// <summary>Moves every waiting request into <paramref name="into"/> (cleared first), oldest first.</summary>
    public void Drain(List<AudioRequest> into)
    {
        into.Clear();
        into.AddRange(pending);
        pending.Clear();
    }

    /// <summary>The clip at a content path given without its extension, or none (logged) when there is no such sound file or it cannot be read.</summary>
    public AudioClip? LoadClip(string path)
    {
        string? file = FindClipFile(path);
        if (file == null)
        {
            Log.Error("audio clip not found: '" + path + "'");
            return null;
        }
        return ReadClip(path, file);
    }

    /// <summary>Every clip directly in a content folder, in name order; an empty list (logged) when the folder is missing.</summary>
    public List<AudioClip> LoadFolder(string folder)
    {
        var clips = new List<AudioClip>();
        string? directory = resources.ResolveFolder(folder);
        if (directory == null)
        {
            Log.Error("audio folder not found: '" + folder + "'");
            return clips;
        }
        string[] files = Directory.GetFiles(directory);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            string extension = Path.GetExtension(file);
            if (Array.IndexOf(clipExtensions, extension.ToLowerInvariant()) < 0)
                continue;
            AudioClip? clip = ReadClip(folder.TrimEnd('/') + "/" + Path.GetFileNameWithoutExtension(file), file);
            if (clip != null)
                clips.Add(clip);
        }
        return clips;
    }

    string? FindClipFile(string path)
    {
        foreach (string extension in clipExtensions)
        {
            if (path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return resources.ResolvePath(path);
        }
        foreach (string extension in clipExtensions)
        {
            string? file = resources.ResolvePath(path + extension);
            if (file != null)
                return file;
        }
        return null;
    }

    static AudioClip? ReadClip(string name, string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("audio clip '" + name + "' could not be read: " + e.Message);
            return null;
        }
        float? length = AudioClip.ReadWavLength(bytes, out string? problem);
        if (length == null)
        {
            Log.Error("audio clip '" + name + "' is not a sound this game can play: " + problem);
            return null;
        }
        return new AudioClip(name, file, length.Value);
    }
}
