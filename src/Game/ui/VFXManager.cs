using Wardex.Platform;

/// <summary>The pooled reward particles and world effects of the hospital scene.</summary>
public sealed class VFXManager : Component
{
    static VFXManager? instance;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static VFXManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<VFXManager>() : null;
            return instance;
        }
    }

    /// <summary>Effects playing now.</summary>
    public int ActiveEffects { get; private set; }

    public bool IsInitialised { get; private set; }

    public void Init() => IsInitialised = true;

    /// <summary>Stops every effect.</summary>
    public void Clear() => ActiveEffects = 0;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
