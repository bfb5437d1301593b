using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Plays the host's audio requests through Raylib's audio device: each source's clip on a sound of its own,
/// one-shots on spare copies of their clip's sound so that they overlap. Without a device (a machine with no
/// sound card, a CI runner) it says so once and drops every request: the game runs on, silent.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    // Copies of one clip's sound that may play at once; a further one-shot of the same clip restarts the oldest.
    const int MaxCopiesPerClip = 6;

    readonly AudioSystem audio;
    readonly List<AudioRequest> requests = new();
    readonly Dictionary<string, Sound?> sounds = new();
    readonly Dictionary<string, List<Sound>> copies = new();
    readonly Dictionary<string, int> nextCopy = new();
    readonly Dictionary<int, Sound> playing = new();
    readonly bool ready;

    public AudioPlayer(AudioSystem audio)
    {
        this.audio = audio;
        if (!SoundOutputLooksPresent())
        {
            Log.Info("No audio device: the game runs without sound");
            return;
        }
        // Raylib's own complaints about a failed device would say the same thing in several lines.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Log.Info(ready ? "Audio device ready" : "No audio device: the game runs without sound");
    }

    // On Linux the sound libraries write screens of errors straight to the terminal when there is nothing to
    // play on, so the device is only opened when a sound server or a sound card is there to be found.
    static bool SoundOutputLooksPresent()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.GetFileSystemEntries("/dev/snd", "pcm*").Length > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Carries out what the sources asked since the last frame.</summary>
    public void Update()
    {
        audio.Drain(requests);
        if (!ready)
            return;
        foreach (AudioRequest request in requests)
        {
            switch (request.Kind)
            {
                case AudioRequestKind.Play:
                    Play(request);
                    break;
                case AudioRequestKind.PlayOneShot:
                    PlayOneShot(request);
                    break;
                case AudioRequestKind.Stop:
                    if (playing.Remove(request.Source, out Sound stopped))
                        Raylib.StopSound(stopped);
                    break;
                case AudioRequestKind.SetVolume:
                    if (playing.TryGetValue(request.Source, out Sound current))
                        Raylib.SetSoundVolume(current, request.Volume);
                    break;
            }
        }
    }

    void Play(AudioRequest request)
    {
        if (playing.Remove(request.Source, out Sound previous))
            Raylib.StopSound(previous);
        if (request.Clip == null || NextCopy(request.Clip) is not Sound sound)
            return;
        Raylib.SetSoundVolume(sound, request.Volume);
        Raylib.PlaySound(sound);
        playing[request.Source] = sound;
    }

    void PlayOneShot(AudioRequest request)
    {
        if (request.Clip == null || request.Volume <= 0 || NextCopy(request.Clip) is not Sound sound)
            return;
        Raylib.SetSoundVolume(sound, request.Volume);
        Raylib.PlaySound(sound);
    }

    // A copy of the clip's sound that is not playing, a new one while there are few, else the next in turn.
    Sound? NextCopy(AudioClip clip)
    {
        if (Load(clip) is not Sound source)
            return null;
        if (!copies.TryGetValue(clip.FilePath, out List<Sound>? list))
            copies[clip.FilePath] = list = new List<Sound> { source };
        foreach (Sound copy in list)
            if (!Raylib.IsSoundPlaying(copy) && !IsHeldBySource(copy))
                return copy;
        if (list.Count < MaxCopiesPerClip)
        {
            Sound alias = Raylib.LoadSoundAlias(source);
            list.Add(alias);
            return alias;
        }
        int next = nextCopy.GetValueOrDefault(clip.FilePath) % list.Count;
        nextCopy[clip.FilePath] = next + 1;
        Raylib.StopSound(list[next]);
        return list[next];
    }

    bool IsHeldBySource(Sound sound)
    {
        foreach (Sound held in playing.Values)
            if (held.Stream.Buffer == sound.Stream.Buffer)
                return true;
        return false;
    }

    Sound? Load(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.FilePath, out Sound? known))
            return known;
        Sound sound = Raylib.LoadSound(clip.FilePath);
        Sound? result = Raylib.IsSoundValid(sound) ? sound : null;
        if (result == null)
            Log.Error("The sound " + clip.FilePath + " could not be opened");
        sounds[clip.FilePath] = result;
        return result;
    }

    public void Dispose()
    {
        if (!ready)
            return;
        foreach (List<Sound> list in copies.Values)
            for (int i = 1; i < list.Count; i++)
                Raylib.UnloadSoundAlias(list[i]);
        foreach (Sound? sound in sounds.Values)
            if (sound is Sound s)
                Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
