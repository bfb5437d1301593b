using Wardex.Platform;

/// <summary>The surroundings of the hospital: the building sites of the regions around it, and the trees.</summary>
public sealed class HospitalEnvironmentManager : Component
{
    static HospitalEnvironmentManager? instance;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static HospitalEnvironmentManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<HospitalEnvironmentManager>() : null;
            return instance;
        }
    }

    /// <summary>Times the surroundings were brought up to date with the open regions.</summary>
    public int EnvironmentUpdates { get; private set; }

    /// <summary>Refreshes the construction models of the regions around the hospital.</summary>
    public void UpdateEnvironment() => EnvironmentUpdates++;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
