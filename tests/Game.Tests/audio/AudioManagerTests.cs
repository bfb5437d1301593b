/*
 * Checks the sound manager without a sound card, by stepping a headless game in quarter-second
 * frames and looking at the sources, the timers and the queue of play requests. The first class
 * works with the game's own content; the other two point the host at a temporary folder, one empty
 * and one holding a single effect, and delete it on disposal. Switches, the loading flag and the
 * camera are reached through static members, so the constructors set what their tests depend on
 * before an AudioManager is created. Tests of ambience, announcements and music must also enter
 * the hospital scene first.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The sound manager on a headless host: its switches and what they store, the automatic volumes, and
/// what it asks the audio device for, read from the host's pending requests.</summary>
[Collection("Game")]
public sealed class AudioManagerTests : IDisposable
{
    readonly GameTestHost game;
    /// <summary>
    /// One list serves all calls of Take, so a result is good only until the next call; a test that
    /// needs it longer has to copy it.
    /// </summary>
    readonly List<AudioRequest> requests = new();

    public AudioManagerTests()
    {
        // Frame and fixed step are both 0.25 s, so Step(n) moves either clock by n/4 s. The value
        // is exact in binary, which lets the tests name the very step at which a timer runs out.
        game = new GameTestHost(frameDelta: 0.25);
        Time.FixedDeltaTime = 0.25f;
        WardexSettings.IsTesting = false;
        GameStateManager.IsLoadingSavingHospital = false;
        // The hospital scene is reduced to its camera: enough for code that asks which scene is
        // loaded or reads Camera.Main, and with no rooms built.
        game.Host.Scenes.Register(SceneController.GameSceneName, static _ => GameApp.CreateHospitalCamera());
        Manager = AudioManager.Create();
    }

    public void Dispose() => game.Dispose();

    AudioManager Manager { get; }

    void EnterHospitalScene()
    {
        game.Host.Scenes.LoadScene(SceneController.GameSceneName);
        // This step is part of entering the scene, so the step counts in the tests begin after it.
        game.Step();
    }

    /// <summary>The requests posted since the last call.</summary>
    List<AudioRequest> Take()
    {
        game.Host.Audio.Drain(requests);
        return requests;
    }

    static string? Stored(string key) => StoredPrefsManager.GetValueOrNull(key);

    [Fact]
    public void A_fresh_install_starts_with_music_and_ambience_off_and_a_new_player_gets_every_sound_stored_on()
    {
        Assert.True(AudioManager.MusicMuted);
        Assert.True(AudioManager.BackgroundNoiseMuted);
        Assert.False(AudioManager.SoundFxMuted);   // the interface's sound is on until switched off
        Assert.Null(Stored(StoredPrefsManager.MusicAudioKey));
        Assert.Null(Stored(StoredPrefsManager.BackgroundAudioKey));

        // Effects and interface sound start out on, so they are switched off first; otherwise
        // EnableAllSounds would have nothing to prove for them.
        AudioManager.SoundFxMuted = true;
        AudioManager.InterfaceSound.IsOn = false;
        Manager.EnableAllSounds();

        Assert.False(AudioManager.MusicMuted || AudioManager.BackgroundNoiseMuted || AudioManager.SoundFxMuted);
        Assert.True(AudioManager.InterfaceSound.IsOn);
        Assert.Equal("1", Stored(StoredPrefsManager.MusicAudioKey));
        Assert.Equal("1", Stored(StoredPrefsManager.BackgroundAudioKey));
        Assert.Equal((0.5f, 0.45f), (AudioManager.DesiredMusicVolume, AudioManager.DesiredBackgroundNoiseVolume));
        // Read without a step in between: the switch reaches the playing source at once, not at
        // the next update.
        Assert.Equal(0.5f, Manager.MusicSource!.Volume);

        Manager.ToggleMusicMute();
        Assert.True(AudioManager.MusicMuted);
        // Off is stored by removing the key, not by writing another value. That is the same state
        // as a fresh install, which is why music is off there.
        Assert.Null(Stored(StoredPrefsManager.MusicAudioKey));
        Assert.Equal(0f, Manager.MusicSource!.Volume);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_playing()
    {
        Manager.ResetMusicTimer(30);
        AudioManager second = AudioManager.Create();
        game.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(Manager, AudioManager.Instance);
        // One step leaves about 29.75 s of the 30. A lower value would mean that the second
        // manager had disturbed the first one's timer before destroying itself.
        Assert.True(Manager.NextMusicTimer!.TimeRemaining > 29);
    }

    /// <summary>
    /// The bands are cut at 2.25, 4.5 and 6.75, the quarters of a farthest zoom of 9. A size
    /// exactly on a cut keeps the louder band: 4.5 still gives 0.55, and 4.51 drops to 0.35.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(2.25f, 0.7f)]      // exactly a quarter of the farthest zoom: the comparisons are strict
    [InlineData(2.26f, 0.55f)]
    [InlineData(4.5f, 0.55f)]
    [InlineData(4.51f, 0.35f)]
    [InlineData(6.75f, 0.35f)]     // exactly three quarters
    [InlineData(6.76f, 0.15f)]
    [InlineData(9f, 0.15f)]
    public void The_camera_multiplier_falls_as_the_camera_zooms_out(float orthographicSize, float expected)
    {
        // The sizes above are worked out from a limit of 9, so a changed limit shows up here first
        // and not as a puzzling volume.
        Assert.Equal(9f, WardexSettings.MaxZoomLevel);
        Assert.Equal(expected, AudioManager.GetVolumeCameraMultiplier(orthographicSize));
    }

    [Fact]
    public void Automatic_volumes_follow_the_sound_the_rooms_the_zoom_and_the_place_on_screen()
    {
        EnterHospitalScene();
        Camera camera = Camera.Main!;
        camera.OrthographicSize = 3f;   // multiplier 0.55
        // The blip keeps its 0.65 whatever the zoom, while the door further down is scaled by it:
        // 0.55 * 0.3 = 0.165.
        Assert.Equal(0.65f, AudioManager.GetVolumeForSoundType(AudioManager.SoundFXType.SimpleBlip, Vector3.Zero));
        Assert.Equal(0f, AudioManager.GetVolumeForSoundType(AudioManager.SoundFXType.HospitalPA3, Vector3.Zero));   // fewer than 2 rooms
        Assert.Equal(0.55f * 0.3f, AudioManager.GetVolumeForSoundType(AudioManager.SoundFXType.DoorSlide, Vector3.Zero), 5);

        Vector3 centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10));
        Assert.Equal(1f, AudioManager.GetScreenPositionMultiplier(centre), 3);
        Vector3 corner = camera.ViewportToWorldPoint(new Vector3(1, 1, 10));
        // The multiplier is one minus the distance from the middle of the viewport. A corner lies
        // 0.5 away on both axes, so the distance is the root of 0.5, about 0.707, and 0.293
        // remains.
        Assert.Equal(1f - MathF.Sqrt(0.5f), AudioManager.GetScreenPositionMultiplier(corner), 3);
        // Here the offsets are 3.5 and -3.5, a distance of about 4.95, so the plain formula would
        // give -3.95 and has to be cut at zero.
        Vector3 farOff = camera.ViewportToWorldPoint(new Vector3(4, -3, 10));
        Assert.Equal(0f, AudioManager.GetScreenPositionMultiplier(farOff));   // never a negative volume
    }

    [Fact]
    public void An_effect_plays_once_at_its_volume_unless_muted_or_while_the_hospital_loads()
    {
        // Empties the queue of whatever the set-up posted, so the single request below can only
        // come from the effect.
        Take();
        // A volume of -1 asks for the automatic one, which is 0.65 for this effect.
        Manager.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);
        AudioRequest played = Assert.Single(Take());
        Assert.Equal(AudioRequestKind.PlayOneShot, played.Kind);
        Assert.Equal("Audio/SoundFX/Hire doctor", played.Clip!.Name);
        Assert.Equal(0.65f, played.Volume);

        AudioManager.SoundFxMuted = true;
        Manager.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);
        // The mute is lifted before the loading flag goes up, so the calls below are silenced by
        // loading alone, even the one that brings its own volume.
        AudioManager.SoundFxMuted = false;
        GameStateManager.IsLoadingSavingHospital = true;
        Manager.PlaySoundFX(AudioManager.SoundFXType.CoinJingle, 0.5f, Vector3.Zero);
        Manager.PlayRandomPersonSelectionSound(PersonGender.Female, Vector3.Zero);
        Assert.Empty(Take());

        GameStateManager.IsLoadingSavingHospital = false;
        Manager.PlayRandomPersonSelectionSound(PersonGender.Male, Vector3.Zero);
        // There are no selection sounds for NONE, so this call posts nothing and the three calls
        // leave two requests.
        Manager.PlayRandomPersonSelectionSound(PersonGender.NONE, Vector3.Zero);
        Manager.PlayRandomWhItemAddSound();
        List<AudioRequest> random = Take();
        Assert.Equal(2, random.Count);
        Assert.StartsWith("Audio/SoundFX/People/Male/Selection/", random[0].Clip!.Name);
        Assert.StartsWith("Audio/SoundFX/Add item to package High", random[1].Clip!.Name);
    }

    [Fact]
    public void Every_effect_type_has_its_sound_file()
    {
        var errors = new List<string>();
        Log.LineWritten += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        // Looking up each enum value would throw for a type missing from the table; the count
        // below pins the table's size.
        foreach (AudioManager.SoundFXType type in Enum.GetValues<AudioManager.SoundFXType>())
            Assert.NotNull(game.Host.Audio.LoadClip(AudioManager.SoundFxFolder + AudioManager.FxSoundTrackNames[type]));
        Assert.Equal(44, AudioManager.FxSoundTrackNames.Count);
        Assert.NotNull(game.Host.Audio.LoadClip(string.Format(AudioManager.MusicPathPattern, AudioManager.MusicTrackNames[0])));
        Assert.NotEmpty(game.Host.Audio.LoadFolder(AudioManager.BackgroundTracksFolder));
        Assert.Empty(errors);
    }

    [Fact]
    public void Announcements_wait_5_s_then_their_clip_plus_25_to_45_s_and_only_while_ambience_is_on()
    {
        EnterHospitalScene();
        // A seed makes the chosen call and pause repeatable, though the checks accept whatever
        // lies within the prefix and the range.
        Manager.Random = new Random(7);
        Assert.Equal(5f, Manager.PaSystemTimer);
        game.Step(8);
        Assert.Equal(5f, Manager.PaSystemTimer);   // ambience off: the timer stands still

        Manager.ToggleBackgroundNoiseMute();
        Take();
        game.Step(19);   // 4.75 s
        Assert.DoesNotContain(Take(), r => r.Kind == AudioRequestKind.PlayOneShot);
        // The twentieth step completes the 5 s. The call is posted even though its volume works
        // out to zero, so the size of the hospital silences it without stopping the cycle.
        game.Step();
        AudioRequest call = Assert.Single(Take(), r => r.Kind == AudioRequestKind.PlayOneShot);
        Assert.StartsWith("Audio/SoundFX/PA Female ", call.Clip!.Name);
        Assert.Equal(0f, call.Volume);   // one room or none: the hospital is too small for calls
        // The pause is counted from the end of the clip: a call of 3 s would set the timer between
        // 28 and 48 s.
        Assert.InRange(Manager.PaSystemTimer, call.Clip.Length + 25f, call.Clip.Length + 45f);
    }

    [Fact]
    public void Ambience_plays_a_hall_clip_only_in_the_hospital_scene()
    {
        game.Step(4);
        Assert.False(Manager.BackgroundNoiseSource!.IsPlaying);
        EnterHospitalScene();
        game.Step();
        // Ambience is still switched off as on a fresh install, yet its source runs: the switch
        // does not keep it from playing.
        Assert.True(Manager.BackgroundNoiseSource!.IsPlaying);
        Assert.StartsWith("Audio/Background/", Manager.BackgroundNoiseSource.Clip!.Name);
    }

    [Fact]
    public void The_first_track_waits_for_the_music_timer_and_the_running_loop()
    {
        GameStateManager.IsLoadingSavingHospital = true;   // as while the hospital is built
        EnterHospitalScene();
        game.Step(12);   // the playlist loads; its timer has long run out
        Assert.False(Manager.MusicSource!.IsPlaying);
        GameStateManager.IsLoadingSavingHospital = false;
        Manager.ResetMusicTimer(2);   // what the end of loading does
        // Seven steps make 1.75 s of the 2 s wait, so the music must still be silent; two more
        // pass the deadline at 2.25 s.
        game.Step(7);
        Assert.False(Manager.MusicSource!.IsPlaying);
        game.Step(2);
        Assert.True(Manager.MusicSource!.IsPlaying);
        Assert.Equal(0, AudioManager.CurrentMusicTrackIndex);
        Assert.Equal("Audio/Music/Main loop 1 MASTER simple", Manager.MusicSource.Clip!.Name);

        // A negative time stands for the default gap between tracks, whereas zero or more is taken
        // as seconds.
        Manager.ResetMusicTimer(-1);
        Assert.Equal(WardexSettings.TimeBetweenMusicTracks, Manager.NextMusicTimer!.TimeRemaining, 3);
    }
}

/// <summary>A game whose content has no sounds at all still runs: nothing plays and nothing throws.</summary>
[Collection("Game")]
public sealed class AudioManagerWithoutSoundsTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so runs side by side cannot delete each other's
    /// content.
    /// </summary>
    readonly string content = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "wardex-no-sounds-" + Guid.NewGuid().ToString("N"))).FullName;
    readonly HeadlessHost headless;

    public AudioManagerWithoutSoundsTests()
    {
        headless = new HeadlessHost(frameDelta: 0.25, contentRoot: content);
        GameApp.Configure(headless.Host);
        Time.FixedDeltaTime = 0.25f;
        WardexSettings.IsTesting = false;
        headless.Host.Scenes.Register(SceneController.GameSceneName, static _ => GameApp.CreateHospitalCamera());
    }

    public void Dispose()
    {
        // The host is shut down before the static state is reset and its content folder removed,
        // so it is not left working on either.
        headless.Dispose();
        GameStatics.Reset();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void An_empty_ambience_folder_and_missing_clips_leave_the_hospital_quiet()
    {
        AudioManager manager = AudioManager.Create();
        // With all sounds on, silence can only come from the missing files and not from a mute
        // switch.
        manager.EnableAllSounds();
        headless.Host.Scenes.LoadScene(SceneController.GameSceneName);
        manager.ResetMusicTimer(0);
        // Ten seconds, well past the first announcement at 5 s and the music timer of zero, so
        // both have had their chance to start.
        headless.Step(40);
        manager.PlaySoundFX(AudioManager.SoundFXType.CoinJingle, -1, Vector3.Zero);
        // Repeated because the first call has already met the missing clip; the second must get
        // past that result without throwing too.
        manager.PlaySoundFX(AudioManager.SoundFXType.CoinJingle, -1, Vector3.Zero);
        Assert.False(manager.BackgroundNoiseSource!.IsPlaying);
        Assert.False(manager.MusicSource!.IsPlaying);
        Assert.DoesNotContain(headless.Host.Audio.Pending, r => r.Kind is AudioRequestKind.Play or AudioRequestKind.PlayOneShot);
        Assert.True(manager.PaSystemTimer <= 0);   // a call whose clip is missing is tried again at the next step
    }
}

/// <summary>The effects are read when the sound is set up, not when one first plays.</summary>
[Collection("Game")]
public sealed class AudioManagerEffectsLoadTests : IDisposable
{
    readonly string content = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "wardex-one-sound-" + Guid.NewGuid().ToString("N"))).FullName;
    readonly HeadlessHost headless;

    public AudioManagerEffectsLoadTests()
    {
        string folder = Directory.CreateDirectory(Path.Combine(content, "Audio", "SoundFX")).FullName;
        // The file name comes from the manager's own table, so the copy lands exactly where the
        // manager will look for it.
        string name = AudioManager.FxSoundTrackNames[AudioManager.SoundFXType.SimpleBlip] + ".wav";
        File.Copy(Path.Combine(GameContent(), "Audio", "SoundFX", name), Path.Combine(folder, name));
        headless = new HeadlessHost(frameDelta: 0.25, contentRoot: content);
        GameApp.Configure(headless.Host);
        WardexSettings.IsTesting = false;
        GameStateManager.IsLoadingSavingHospital = false;
    }

    /// <summary>
    /// Climbs from the test binaries towards the root and takes the nearest folder that has
    /// content/Audio below it. Running out of parents throws, so a wrong checkout layout is not
    /// mistaken for a sound failure.
    /// </summary>
    static string GameContent()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "Audio")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the game's content folder");
    }

    public void Dispose()
    {
        headless.Dispose();
        GameStatics.Reset();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void An_effect_whose_file_went_after_the_set_up_still_plays()
    {
        AudioManager manager = AudioManager.Create();
        manager.EnableAllSounds();
        // Deleted between set-up and first play: a manager that read effects only on demand would
        // find no file now and post no request.
        Directory.Delete(Path.Combine(content, "Audio"), recursive: true);

        manager.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);

        AudioRequest played = Assert.Single(headless.Host.Audio.Pending, r => r.Kind == AudioRequestKind.PlayOneShot);
        Assert.Equal("Audio/SoundFX/Hire doctor", played.Clip!.Name);
    }
}
