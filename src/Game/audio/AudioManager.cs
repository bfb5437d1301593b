using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The one sound service: effects by type on one source (overlapping one-shots), the music playlist of the
/// hospital scene with a timer before its first track, and ambience: random hall clips one after another with
/// public-address calls now and then. Music and ambience keep their switches in the stored preferences; the
/// effects' switch follows the interface's own stored sound switch. One manager lives for the whole run.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string MusicObjectName = "Music";
    public const string FxObjectName = "Sound FX";
    public const string BackgroundObjectName = "Background noise";

    // The first announcement waits this long after set-up; later ones wait the clip plus a random pause.
    public const float FirstAnnouncementSeconds = 5f;
    public const float AnnouncementPauseMin = 25f;
    public const float AnnouncementPauseMax = 45f;

    static AudioManager? instance;

    // Run-wide: clips stay loaded and switches stay set whichever manager object plays them.
    static Dictionary<SoundFXType, AudioClip?>? fxSoundTracks;
    static AudioClip?[] musicTracks = [];
    static bool musicLoaded;
    static bool soundFXLoaded;
    static bool musicMuted;
    static bool backgroundNoiseMuted;

    public static int CurrentMusicTrackIndex { get; private set; }
    public static float DesiredMusicVolume { get; private set; }
    public static float DesiredBackgroundNoiseVolume { get; private set; }

    /// <summary>Effects are muted; kept equal to "the interface's sound is off" by the settings panel.</summary>
    public static bool SoundFxMuted;

    AudioSource? musicSource;
    AudioSource? fxSource;
    AudioSource? backgroundNoiseSource;
    bool initialized;
    bool isMusicPlaying;
    bool isLoadingMusic;
    bool backgroundLoaded;
    List<AudioClip> backgroundTracks = new();

    /// <summary>When the next music track may start.</summary>
    public TimeObject? NextMusicTimer { get; private set; }

    /// <summary>Seconds of fixed steps until the next announcement.</summary>
    public float PaSystemTimer { get; private set; }

    /// <summary>Source of the random picks; the shared one unless a test sets its own.</summary>
    public Random? Random;

    /// <summary>The manager in use; the first one in the scenes when none is set yet.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<AudioManager>() : null;
            return instance;
        }
    }

    public static bool MusicMuted
    {
        get => musicMuted;
        set => StoreSwitch(ref musicMuted, value, StoredPrefsManager.SetMusicMute);
    }

    public static bool BackgroundNoiseMuted
    {
        get => backgroundNoiseMuted;
        set => StoreSwitch(ref backgroundNoiseMuted, value, StoredPrefsManager.SetBackgroundNoiseMute);
    }

    // A switch is stored as "1" while its sound is on and cleared while muted, and committed at once.
    static void StoreSwitch(ref bool flag, bool muted, Action<string?> store)
    {
        flag = muted;
        store(muted ? null : "1");
        StoredPrefsManager.Commit();
    }

    /// <summary>The interface's own stored sound switch, which the effects' mute follows.</summary>
    public static InterfaceSoundSwitch InterfaceSound => GameHost.Current.Audio.SoundSwitch;

    /// <summary>Made once in the start scene; it goes along into every later scene.</summary>
    public static AudioManager Create()
    {
        var obj = SceneObject.Create("AudioManager");
        GameHost.Current.Scenes.DontDestroyOnLoad(obj);
        return obj.AddComponent<AudioManager>();
    }

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        Init();
    }

    public AudioSource? MusicSource => EnsureSources() ? musicSource : null;
    public AudioSource? FxSource => EnsureSources() ? fxSource : null;
    public AudioSource? BackgroundNoiseSource => EnsureSources() ? backgroundNoiseSource : null;

    /// <summary>Sets the sources, the switches, the effects' table and the ambience up, once; nothing in test mode.</summary>
    public void Init()
    {
        if (initialized || WardexSettings.IsTesting)
            return;
        EnsureSources();
        SetUpMusic();
        SetUpSoundFx();
        SetUpBackgroundNoise();
        initialized = true;
    }

    bool EnsureSources()
    {
        if (musicSource != null && fxSource != null && backgroundNoiseSource != null)
            return true;
        if (WardexSettings.IsTesting)
            return false;
        musicSource ??= SceneObject.Create(MusicObjectName, SceneObject).AddComponent<AudioSource>();
        fxSource ??= SceneObject.Create(FxObjectName, SceneObject).AddComponent<AudioSource>();
        backgroundNoiseSource ??= SceneObject.Create(BackgroundObjectName, SceneObject).AddComponent<AudioSource>();
        return true;
    }

    void SetUpMusic()
    {
        // Set to the opposite of what is stored, then toggled back: the toggle sets the volume and stores the state.
        musicMuted = !StoredPrefsManager.GetIsMusicMuted();
        ToggleMusicMute();
        DateTime now = TimeManager.Now;
        NextMusicTimer = new TimeObject(now, now);
        StartRoutine(LoadMusic());
    }

    void SetUpSoundFx()
    {
        if (soundFXLoaded)
            return;
        fxSoundTracks = new Dictionary<SoundFXType, AudioClip?>();
        // Every effect is read now, with the scene that sets the sound up, so that playing one never reads its file
        // in the middle of the hospital's frames.
        foreach (SoundFXType type in FxSoundTrackNames.Keys)
            GetSoundClip(type);
        soundFXLoaded = true;
        InterfaceSound.Reload();
        SoundFxMuted = InterfaceSound.IsOn;
        ToggleSoundFxMute();
    }

    void SetUpBackgroundNoise()
    {
        if (backgroundLoaded)
            return;
        backgroundNoiseMuted = !StoredPrefsManager.GetIsBackgroundNoiseMuted();
        ToggleBackgroundNoiseMute();
        backgroundTracks = GameHost.Current.Audio.LoadFolder(BackgroundTracksFolder);
        PaSystemTimer = FirstAnnouncementSeconds;
        backgroundLoaded = true;
    }

    IEnumerator LoadMusic()
    {
        if (musicLoaded)
            yield break;
        isLoadingMusic = true;
        musicTracks = new AudioClip?[MusicTrackNames.Length];
        for (int i = 0; i < MusicTrackNames.Length; i++)
        {
            musicTracks[i] = GameHost.Current.Audio.LoadClip(string.Format(MusicPathPattern, MusicTrackNames[i]));
            yield return new WaitForSecondsRealtime(1f);
        }
        isMusicPlaying = false;
        isLoadingMusic = false;
        musicLoaded = true;
        CurrentMusicTrackIndex = -1;
        yield return null;
    }

    protected override void FixedUpdate() => UpdateStep(Time.DeltaTime);

    /// <summary>One step of the music and the ambience, in this order.</summary>
    public void UpdateStep(float deltaTime)
    {
        if (!initialized)
            return;
        MusicStep();
        BackgroundNoiseStep(deltaTime);
    }

    void MusicStep()
    {
        if (musicSource == null)
            return;
        if (isMusicPlaying)
        {
            if (!musicSource.IsPlaying)
                isMusicPlaying = false;
        }
        else if (IsNextTrackDue())
        {
            if (musicTracks.Length > 0)
                CurrentMusicTrackIndex = (CurrentMusicTrackIndex + 1) % musicTracks.Length;
            PlayCurrentMusicTrack();
        }
    }

    bool IsNextTrackDue() =>
        musicSource != null && !isLoadingMusic && SceneController.IsCurrentSceneGame() && GameLoopController.ShouldRunUpdate()
        && NextMusicTimer is { HasFinished: true };

    void PlayCurrentMusicTrack()
    {
        Init();
        AudioClip? track = CurrentMusicTrackIndex >= 0 && CurrentMusicTrackIndex < musicTracks.Length ? musicTracks[CurrentMusicTrackIndex] : null;
        if (musicSource == null || track == null)
            return;
        musicSource.Volume = DesiredMusicVolume;
        musicSource.Clip = track;
        musicSource.Play();
        isMusicPlaying = true;
    }

    void BackgroundNoiseStep(float deltaTime)
    {
        AnnouncementStep(deltaTime);
        // An empty ambience folder leaves the hall quiet rather than picking from nothing.
        if (backgroundNoiseSource == null || backgroundNoiseSource.IsPlaying || backgroundTracks.Count == 0 || !ShouldPlayBackgroundNoise())
            return;
        backgroundNoiseSource.Clip = backgroundTracks[Rng.Next(0, backgroundTracks.Count)];
        backgroundNoiseSource.Play();
    }

    void AnnouncementStep(float deltaTime)
    {
        if (backgroundNoiseMuted)
            return;
        PaSystemTimer -= deltaTime;
        if (PaSystemTimer > 0)
            return;
        SoundFXType type = paSystemSounds[Rng.Next(0, paSystemSounds.Length)];
        PlayBackgoundFX(type, GetVolumeForSoundType(type, Vector3.Zero));
        if (fxSoundTracks != null && fxSoundTracks.TryGetValue(type, out AudioClip? clip) && clip != null)
            PaSystemTimer = clip.Length + AnnouncementPauseMin + (float)Rng.NextDouble() * (AnnouncementPauseMax - AnnouncementPauseMin);
    }

    Random Rng => Random ?? ListExtensions.Rng;

    public static bool ShouldPlayBackgroundNoise() => SceneController.IsCurrentSceneGame();

    // ---- effects ----

    /// <summary>Plays an effect once, unless effects are muted or the game is simulating, loading or saving; a negative volume asks for the automatic one.</summary>
    public void PlaySoundFX(SoundFXType soundType, float desiredVolume, Vector3 worldPos)
    {
        if (SoundFxMuted || !GameLoopController.ShouldRunUpdate())
            return;
        if (desiredVolume < 0)
            desiredVolume = GetVolumeForSoundType(soundType, worldPos);
        PlaySound(soundType, desiredVolume);
    }

    public void PlayRandomPersonSelectionSound(PersonGender gender, Vector3 worldPos)
    {
        if (PersonSelectionSounds.TryGetValue(gender, out SoundFXType[]? sounds))
            PlaySoundFX(sounds.Choose(Random), -1, worldPos);
    }

    public void PlayRandomWhItemAddSound() => PlaySoundFX(WhItemAddSounds[Rng.Next(0, WhItemAddSounds.Length)], -1, Vector3.Zero);

    public void PlayRandomWhItemRemoveSound() => PlaySoundFX(WhItemClickSounds[Rng.Next(0, WhItemClickSounds.Length)], -1, Vector3.Zero);

    /// <summary>Plays an effect's clip on the effects source at a volume scale, with no switch of its own.</summary>
    public void PlaySound(SoundFXType soundType, float volume)
    {
        if (WardexSettings.IsTesting || fxSource == null)
            return;
        AudioClip? clip = GetSoundClip(soundType);
        if (clip != null)
            fxSource.PlayOneShot(clip, volume);
    }

    /// <summary>An effect that belongs to the ambience: it plays while ambience is on, whatever the effects' switch.</summary>
    public void PlayBackgoundFX(SoundFXType soundType, float volume)
    {
        if (!backgroundNoiseMuted)
            PlaySound(soundType, volume);
    }

    // Loaded at the set-up (or on first use before it) and kept, a missing one as none so that it is looked up once only.
    static AudioClip? GetSoundClip(SoundFXType soundType)
    {
        fxSoundTracks ??= new Dictionary<SoundFXType, AudioClip?>();
        if (fxSoundTracks.TryGetValue(soundType, out AudioClip? known))
            return known;
        if (!FxSoundTrackNames.TryGetValue(soundType, out string? name))
            return null;
        AudioClip? clip = GameHost.Current.Audio.LoadClip(SoundFxFolder + name);
        fxSoundTracks[soundType] = clip;
        return clip;
    }

    // ---- automatic volume ----

    public static float GetVolumeForSoundType(SoundFXType soundType, Vector3 worldPos)
    {
        switch (soundType)
        {
            case SoundFXType.HospitalPA1:
            case SoundFXType.HospitalPA2:
            case SoundFXType.HospitalPA3:
            case SoundFXType.HospitalPA4:
            case SoundFXType.HospitalPA5:
                return RoomManager.Instance.PlacedRooms.Count < 2 ? 0f : GetVolumeCameraMultiplier() * 0.25f;
            case SoundFXType.DoorSlide:
                return GetVolumeCameraMultiplier() * 0.3f * GetScreenPositionMultiplier(worldPos);
            default:
                return 0.65f;
        }
    }

    /// <summary>Quieter the further the camera is zoomed out.</summary>
    public static float GetVolumeCameraMultiplier() => GetVolumeCameraMultiplier(Camera.Main?.OrthographicSize ?? 0);

    public static float GetVolumeCameraMultiplier(float orthographicSize)
    {
        float max = WardexSettings.MaxZoomLevel;
        if (orthographicSize > max * 3 * 0.25f)
            return 0.15f;
        if (orthographicSize > max * 0.5f)
            return 0.35f;
        if (orthographicSize > max * 0.25f)
            return 0.55f;
        return 0.7f;
    }

    /// <summary>1 in the middle of the view, less towards its edges; 0 (silence) far outside it, never below.</summary>
    public static float GetScreenPositionMultiplier(Vector3 worldPos)
    {
        Camera? camera = Camera.Main;
        if (worldPos == Vector3.Zero || camera == null)
            return 1f;
        Vector3 viewport = camera.WorldToViewportPoint(worldPos);
        float fromCentre = new Vector2(viewport.X - 0.5f, viewport.Y - 0.5f).Length();
        return Math.Max(0f, 1f - fromCentre);
    }

    // ---- switches ----

    public void ToggleMusicMute()
    {
        AudioSource? source = MusicSource;
        if (source == null)
            return;
        DesiredMusicVolume = musicMuted ? DefaultMusicVolume : 0f;
        source.Volume = DesiredMusicVolume;
        MusicMuted = !musicMuted;
    }

    public void ToggleBackgroundNoiseMute()
    {
        if (backgroundNoiseSource == null)
            return;
        DesiredBackgroundNoiseVolume = backgroundNoiseMuted ? DefaultBGNoiseVolume : 0f;
        backgroundNoiseSource.Volume = DesiredBackgroundNoiseVolume;
        BackgroundNoiseMuted = !backgroundNoiseMuted;
    }

    public void ToggleSoundFxMute()
    {
        if (FxSource != null)
            SoundFxMuted = !SoundFxMuted;
    }

    /// <summary>Every sound on: what a new player's first hospital starts with.</summary>
    public void EnableAllSounds()
    {
        if (backgroundNoiseMuted)
            ToggleBackgroundNoiseMute();
        if (musicMuted)
            ToggleMusicMute();
        if (SoundFxMuted)
            ToggleSoundFxMute();
        if (!InterfaceSound.IsOn)
            InterfaceSound.IsOn = true;
    }

    /// <summary>The next track may start this many seconds from now; a negative time means the usual pause between tracks.</summary>
    public void ResetMusicTimer(float time)
    {
        if (time < 0)
            time = WardexSettings.TimeBetweenMusicTracks;
        DateTime now = TimeManager.Now;
        DateTime end = TimeManager.GetFutureDateTime(time);
        if (NextMusicTimer == null)
            NextMusicTimer = new TimeObject(now, end);
        else
            NextMusicTimer.InitTimer(now, end);
    }

    public void StopCurrentMusicTrack()
    {
        Init();
        musicSource?.Stop();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics()
    {
        instance = null;
        fxSoundTracks = null;
        musicTracks = [];
        musicLoaded = false;
        soundFXLoaded = false;
        musicMuted = false;
        backgroundNoiseMuted = false;
        SoundFxMuted = false;
        CurrentMusicTrackIndex = 0;
        DesiredMusicVolume = 0;
        DesiredBackgroundNoiseVolume = 0;
    }
}
