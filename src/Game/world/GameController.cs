using Wardex.Platform;

/// <summary>The build and selection mode: buys, places, moves, rotates and deletes rooms and props.</summary>
public sealed partial class GameController : Component
{
    static GameController? instance;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static GameController? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<GameController>() : null;
            return instance;
        }
    }

    /// <summary>The room being placed, moved or shown; none when there is none.</summary>
    public Room? CurrentRoom { get; set; }

    /// <summary>The prop being placed, moved or shown; none when there is none.</summary>
    public Prop? CurrentProp { get; set; }

    public Person? CurrentPerson { get; set; }

    /// <summary>Scene parents of the patients' and the staff's bodies; the scene root when unset.</summary>
    public SceneObject? PatientParent { get; set; }

    public SceneObject? StaffParent { get; set; }

    /// <summary>Deselects whatever is selected and goes back to the idle state.</summary>
    public void RevertToIdle()
    {
        CurrentRoom = null;
        CurrentProp = null;
        CurrentPerson = null;
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
