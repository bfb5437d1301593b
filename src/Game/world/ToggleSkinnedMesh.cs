using Wardex.Platform;

/// <summary>
/// Shows or hides an animated model's body when its animation enters one state (a clip of that name starts):
/// the body is the visual on the animator's object, looked for on each entry until one is found, then kept.
/// </summary>
public sealed class ToggleSkinnedMesh : Component
{
    ClipAnimator? animator;

    /// <summary>The state (clip name) on whose entry the body is switched.</summary>
    public string StateName { get; set; } = "";

    /// <summary>Show (true) or hide (false) the body on entry.</summary>
    public bool Active { get; set; }

    public Visual? SkinnedMesh { get; private set; }

    protected override void Start()
    {
        animator = GetComponent<ClipAnimator>();
        if (animator != null)
            animator.ClipStarted += OnClipStarted;
    }

    void OnClipStarted(string clip)
    {
        if (clip == StateName && animator != null)
            OnStateEnter(animator);
    }

    public void OnStateEnter(ClipAnimator stateAnimator)
    {
        SkinnedMesh ??= stateAnimator.GetComponent<Visual>();
        if (SkinnedMesh != null)
            SkinnedMesh.Enabled = Active;
    }

    protected override void OnDestroy()
    {
        if (animator != null)
            animator.ClipStarted -= OnClipStarted;
    }
}
