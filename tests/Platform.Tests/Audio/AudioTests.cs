/*
 * Builds a temporary content folder of generated WAV files, starts a headless host on it and
 * drives the host's audio system. Sources post requests to a queue, and the tests observe playback
 * through IsPlaying and through what that queue holds. xUnit makes a new instance for each test
 * case, so the folder and host are fresh every time. The host is process-wide state, so the class
 * joins the Game collection, whose classes xUnit does not run in parallel.
 */
namespace Wardex.Platform.Tests.Audio;

/// <summary>Clips read from WAV headers, sources that ask and know how long they play, the stored interface sound switch.</summary>
[Collection("Game")]
public sealed class AudioTests : IDisposable
{
    readonly TempDir content = new();
    readonly HeadlessHost headless;

    public AudioTests()
    {
        Directory.CreateDirectory(content.File("Audio/Background"));
        Directory.CreateDirectory(content.File("Audio/Empty"));
        // b is written before a, so the name order expected from LoadFolder cannot come from the
        // order of creation.
        File.WriteAllBytes(content.File("Audio/Background/b.wav"), Wav(22050, 2, seconds: 0.5));
        File.WriteAllBytes(content.File("Audio/Background/a.wav"), Wav(22050, 2, seconds: 1.0));
        File.WriteAllText(content.File("Audio/Background/notes.txt"), "not a clip");
        // Sixteen bytes with the RIFF and WAVE marks in the right places but no complete chunk
        // after them, so a check of the marks alone would accept it.
        File.WriteAllBytes(content.File("Audio/broken.wav"), "RIFF....WAVEjunk"u8.ToArray());
        headless = new HeadlessHost(frameDelta: 0.25, contentRoot: content.Path);
    }

    public void Dispose()
    {
        // The host goes first because its content root is the folder that the next line deletes.
        headless.Dispose();
        content.Dispose();
    }

    AudioSystem Audio => headless.Host.Audio;

    /// <summary>A PCM WAV of silence: RIFF header, "fmt " chunk (with an odd extra chunk before data), data chunk.</summary>
    static byte[] Wav(int rate, int bytesPerSample, double seconds, int claimedExtraBytes = 0, bool dataFirst = false)
    {
        // For example 22050 Hz * 2 bytes * 0.5 s = 22050 bytes. One channel is assumed here and in
        // the byte rate below.
        int dataBytes = (int)(rate * bytesPerSample * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size stays zero, yet lengths are still expected, so the reader must not depend
        // on this field.
        w.Write(0);
        w.Write("WAVE"u8);
        void Fmt()
        {
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * bytesPerSample);
            w.Write((short)bytesPerSample);
            w.Write((short)(8 * bytesPerSample));
        }
        if (!dataFirst)
            Fmt();
        w.Write("LIST"u8);
        // RIFF chunks are padded to an even length but declare the unpadded size. A reader that
        // skips just three bytes lands on the pad byte and misreads the data chunk's name.
        w.Write(3);
        w.Write(new byte[4]);   // three bytes and their pad byte
        w.Write("data"u8);
        w.Write(dataBytes + claimedExtraBytes);
        w.Write(new byte[dataBytes]);
        if (dataFirst)
            Fmt();
        return stream.ToArray();
    }

    /// <summary>
    /// The third row holds 22050 data bytes but claims 44100. At 44100 bytes a second the claim
    /// would give 1.0 s, so 0.5 shows that the length is limited to the bytes present. In the
    /// fourth row data comes before the format, which gives no length.
    /// </summary>
    public static TheoryData<byte[], float?> WavFiles => new()
    {
        { Wav(22050, 2, seconds: 1.5), 1.5f },
        { Wav(44100, 2, seconds: 0.25), 0.25f },
        { Wav(22050, 2, seconds: 0.5, claimedExtraBytes: 22050), 0.5f },   // a header that claims more than the file holds
        { Wav(22050, 2, seconds: 0.5, dataFirst: true), null },
        { "RIFF\0\0\0\0AVI LIST"u8.ToArray(), null },
        { Array.Empty<byte>(), null },
    };

    [Theory, MemberData(nameof(WavFiles))]
    public void A_clip_length_comes_from_the_wav_header(byte[] bytes, float? seconds)
    {
        float? length = AudioClip.ReadWavLength(bytes, out string? problem);
        Assert.Equal(seconds, length);
        // Either a length or a problem text comes back, never both and never neither.
        Assert.Equal(seconds == null, problem != null);
    }

    [Fact]
    public void A_folder_gives_its_clips_in_name_order_and_skips_what_is_not_a_clip()
    {
        using var log = new LogCapture();
        List<AudioClip> clips = Audio.LoadFolder("Audio/Background");
        Assert.Equal(["Audio/Background/a", "Audio/Background/b"], clips.Select(c => c.Name));
        Assert.Equal([1.0f, 0.5f], clips.Select(c => c.Length));
        Assert.Empty(Audio.LoadFolder("Audio/Empty"));
        Assert.Empty(Audio.LoadFolder("Audio/Missing"));
        Assert.Null(Audio.LoadClip("Audio/broken"));
        Assert.Null(Audio.LoadClip("Audio/nothing"));
        // Four calls above give nothing but three errors are counted, so an empty result does not
        // by itself mean an error.
        Assert.Equal(3, log.Errors.Count);
    }

    [Fact]
    public void A_source_plays_for_its_clips_length_on_the_real_clock_and_posts_what_it_asks()
    {
        var source = headless.Host.Scenes.Kept.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Audio.LoadClip("Audio/Background/b");   // half a second
        var requests = new List<AudioRequest>();
        // Empties the queue before the actions under test, so that setup requests are not mixed
        // with theirs.
        Audio.Drain(requests);
        source.Volume = 0.5f;
        source.Play();
        Assert.True(source.IsPlaying);
        headless.Step();
        Assert.True(source.IsPlaying);
        // Two frames of 0.25 s reach the clip's 0.5 s, which ends the playing state. No Stop
        // request is posted for this: the list below goes from Play straight to PlayOneShot.
        headless.Step();
        Assert.False(source.IsPlaying);
        source.PlayOneShot(source.Clip!, 0.5f);
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);

        Audio.Drain(requests);
        Assert.Equal([AudioRequestKind.SetVolume, AudioRequestKind.Play, AudioRequestKind.PlayOneShot, AudioRequestKind.Play, AudioRequestKind.Stop],
            requests.Select(r => r.Kind));
        Assert.All(requests, r => Assert.Equal(source.Id, r.Source));
        // The one-shot's volume is the source's 0.5 times the scale 0.5.
        Assert.Equal(0.25f, requests[2].Volume);
        Assert.Empty(Audio.Pending);
    }

    [Theory]
    [InlineData(-0.3f, 1f, 0f)]     // a volume below 0 is silence
    [InlineData(2f, 1f, 1f)]
    [InlineData(0.8f, -0.29f, 0f)]  // a negative scale (a sound far off screen) too
    [InlineData(0.8f, 0.5f, 0.4f)]
    public void Volumes_are_clamped_to_silence_and_full(float volume, float scale, float played)
    {
        var source = headless.Host.Scenes.Kept.CreateObject("speaker").AddComponent<AudioSource>();
        AudioClip clip = Audio.LoadClip("Audio/Background/a")!;
        source.Volume = volume;
        source.PlayOneShot(clip, scale);
        Assert.InRange(source.Volume, 0f, 1f);
        // The newest request is the one-shot, since setting the volume posts a request of its own
        // before it.
        Assert.Equal(played, Audio.Pending[^1].Volume, 5);
    }

    [Fact]
    public void Requests_nobody_takes_are_capped_oldest_first_and_waiting_requests_make_nothing()
    {
        var source = headless.Host.Scenes.Kept.CreateObject("speaker").AddComponent<AudioSource>();
        AudioClip clip = Audio.LoadClip("Audio/Background/a")!;
        // This first call, with volume 0, does any one-time setup before allocation is measured,
        // and it counts as the oldest request.
        source.PlayOneShot(clip, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < AudioSystem.MaxPending + 10; i++)
            source.PlayOneShot(clip, i / 1000f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(AudioSystem.MaxPending, Audio.Pending.Count);
        // MaxPending + 10 one-shots were posted with volumes 0, 0.001, 0.002 and so on. Dropping
        // the ten oldest leaves 0.010 in front.
        Assert.Equal(10 / 1000f, Audio.Pending[0].Volume, 6);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("garbled", true)]
    public void The_interface_sound_switch_reads_its_file_and_stores_every_change(string? stored, bool expected)
    {
        string file = Path.Combine(headless.DataDir, InterfaceSoundSwitch.FileName);
        if (stored != null)
            File.WriteAllText(file, stored);
        InterfaceSoundSwitch sound = Audio.SoundSwitch;
        // The host made the switch before the file was written, so it has to read again. The later
        // Reload shows that the new value came from disk and not from memory.
        sound.Reload();
        Assert.Equal(expected, sound.IsOn);
        sound.IsOn = !expected;
        sound.Reload();
        Assert.Equal(!expected, sound.IsOn);
        Assert.Equal(expected ? "0" : "1", File.ReadAllText(file));
    }
}
