using Wardex.Platform;

/// <summary>
/// A button standing in the hospital world at the place of the feature it opens (the ambulance bay, the
/// warehouse, the research lab…), with a localized label. It shows only while the player simply looks at the
/// own hospital: idle, without the alert markers, not visiting. It looks every quarter second, and keeps its
/// last state while the game loop's gate is shut. The kinds supply the label and, where the code gives one,
/// the click; the scene binds each button's click.
/// </summary>
public class WorldUIButton : Component
{
    float visibilityUpdateTimer;

    /// <summary>The part of the button that is shown or hidden.</summary>
    public SceneObject? DisplayObject { get; set; }

    public Label? ButtonLabel { get; set; }

    /// <summary>Seconds between visibility checks.</summary>
    public virtual float VisibilityUpdateInterval => 0.25f;

    protected override void Start() => Init();

    /// <summary>Sets the label, once, when the button starts.</summary>
    public virtual void Init() => UpdateButtonLabel();

    public virtual string GetButtonLabel() => "";

    public virtual bool GetButtonVisibility() =>
        !GameStateManager.IsVisitingHospital && GameStateManager.Instance.CurrentGameState == GameState.Idle
        && UIStateManager.DisplayMode == UIDisplayMode.None;

    public void UpdateButtonLabel()
    {
        if (ButtonLabel != null)
            ButtonLabel.Text = GetButtonLabel();
    }

    public void ToggleButtonVisibility() => DisplayObject?.SetActive(GetButtonVisibility());

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        visibilityUpdateTimer += Time.FixedDeltaTime;
        if (visibilityUpdateTimer < VisibilityUpdateInterval)
            return;
        ToggleButtonVisibility();
        visibilityUpdateTimer = 0;
    }
}
