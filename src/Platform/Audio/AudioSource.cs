namespace Wardex.Platform;

/// <summary>
/// A player of one clip at a time plus any number of one-shots on top, at a volume from 0 to 1. It only asks:
/// the requests go to the host's audio system for a device to carry out, and whether the clip still plays is
/// worked out from its length on the real clock, so it reads the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1;
    double playStartedAt;
    bool clipStarted;

    /// <summary>The number the device knows this source by.</summary>
    public int Id { get; private set; }

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; other values are clamped, so a negative volume is silence and not an error.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (clamped == volume)
                return;
            volume = clamped;
            Post(AudioRequestKind.SetVolume, Clip, volume);
        }
    }

    /// <summary>The clip clipStarted by <see cref="Play"/> has not reached its end nor been stopped.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!clipStarted || Clip == null || Audio == null)
                return false;
            return Audio.Now - playStartedAt < Clip.Length;
        }
    }

    AudioSystem? Audio => Host?.Audio;

    protected override void Awake() => Id = Host?.Audio.NewSourceId() ?? 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip == null || Audio == null)
            return;
        playStartedAt = Audio.Now;
        clipStarted = true;
        Post(AudioRequestKind.Play, Clip, volume);
    }

    public void Stop()
    {
        if (!clipStarted)
            return;
        clipStarted = false;
        Post(AudioRequestKind.Stop, Clip, volume);
    }

    /// <summary>Plays a clip once over everything else at this source's volume times <paramref name="volumeScale"/> (clamped at 0).</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float scaled = float.IsNaN(volumeScale) ? 0 : volume * Math.Max(0, volumeScale);
        Post(AudioRequestKind.PlayOneShot, clip, Math.Min(scaled, 1));
    }

    void Post(AudioRequestKind kind, AudioClip? clip, float at) => Audio?.Post(new AudioRequest(kind, Id, clip, at));

    protected override void OnDestroy()
    {
        if (clipStarted)
            Stop();
    }
}
