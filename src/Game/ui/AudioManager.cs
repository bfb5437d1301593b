using Wardex.Platform;

/// <summary>Sound effects, music and ambience of the hospital scene.</summary>
public sealed class AudioManager : Component
{
    static AudioManager? instance;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<AudioManager>() : null;
            return instance;
        }
    }

    /// <summary>Seconds until the next music track starts.</summary>
    public float MusicTimer { get; private set; }

    public void ResetMusicTimer(float seconds) => MusicTimer = seconds;

    protected override void Update()
    {
        if (MusicTimer > 0)
            MusicTimer = Math.Max(0, MusicTimer - Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
