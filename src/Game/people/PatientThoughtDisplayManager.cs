using Wardex.Platform;

/// <summary>
/// The bubbles that show where the hospital's complaints of one kind come from: the advisor's thought row
/// picks a kind, every thought of that kind gets a bubble from the pool over its cell, and each tap on the
/// row flies the camera to the next bubble. Showing another kind puts the first kind's bubbles back. None in
/// test mode.
/// </summary>
public sealed class PatientThoughtDisplayManager
{
    public const int BubblePoolSize = 15;

    /// <summary>Seconds the camera takes to zoom in on a bubble.</summary>
    public const float BubbleZoomSeconds = 0.5f;

    static PatientThoughtDisplayManager? instance;

    readonly List<ThoughtBubble> activeBubbles = new();
    ScenePoolWrapper<ThoughtBubble>? thoughtBubbles;
    int centeredBubble;

    public static PatientThoughtDisplayManager Instance => instance ??= new PatientThoughtDisplayManager();

    public static bool HasInstance => instance != null;

    /// <summary>The kind shown, <see cref="ThoughtType.None"/> when nothing is shown.</summary>
    public ThoughtType ShownThoughtType { get; private set; }

    /// <summary>The bubbles shown now, in the order of the kind's thoughts.</summary>
    public IReadOnlyList<ThoughtBubble> ActiveBubbles => activeBubbles;

    /// <summary>Index in <see cref="ActiveBubbles"/> of the bubble the camera went to last.</summary>
    public int CenteredBubble => centeredBubble;

    /// <summary>Bubbles the pool owns, shown or sleeping; 0 in test mode.</summary>
    public int PooledBubbles => thoughtBubbles?.Count ?? 0;

    /// <summary>The zoom the camera ends at over a bubble.</summary>
    public static float BubbleZoom => WardexSettings.MinZoomLevel + 1;

    /// <summary>Makes the pool of 15 bubbles under the scene's thought bubbles parent; nothing in test mode.</summary>
    public void Init()
    {
        if (!ForgetShown())
            return;
        thoughtBubbles?.ClearPool();
        var template = ResourcesManager.Instance.ThoughtBubbleTemplate as ThoughtBubble;
        thoughtBubbles = new ScenePoolWrapper<ThoughtBubble>(template, BubblePoolSize, Sleep, WakeUp, GameController.ThoughtBubblesParentName);
    }

    // Sleeping and woken bubbles stay under the thought bubbles parent, so the world draws them with the grid.
    static void Sleep(ThoughtBubble bubble)
    {
        bubble.SceneObject.SetActive(false);
        Reparent(bubble);
    }

    static void WakeUp(ThoughtBubble bubble)
    {
        Reparent(bubble);
        bubble.SceneObject.SetActive(true);
    }

    static void Reparent(ThoughtBubble bubble)
    {
        if (GameController.Instance?.ThoughtBubblesParent is { IsDestroyed: false } parent && bubble.SceneObject.Parent != parent)
            bubble.SceneObject.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>Destroys every bubble; the hospital is being cleared.</summary>
    public void ClearThoughtBubbles()
    {
        if (ForgetShown())
            thoughtBubbles?.ClearPool();
    }

    // Nothing is shown any more; true when the bubbles' pool is to be handled too (never in test mode).
    bool ForgetShown()
    {
        activeBubbles.Clear();
        centeredBubble = 0;
        ShownThoughtType = ThoughtType.None;
        return !WardexSettings.IsTesting;
    }

    /// <summary>
    /// Shows a bubble over every thought of the kind (a new kind first puts the old bubbles back), then moves
    /// the camera on to the next bubble. A kind that never had a thought selects nothing and moves nothing.
    /// </summary>
    public void ShowThoughtBubbles(ThoughtType type)
    {
        if (type == ThoughtType.None || WardexSettings.IsTesting)
            return;
        if (type != ShownThoughtType)
        {
            HideThoughtBubbles();
            if (!PatientThoughtManager.HasInstance || PatientThoughtManager.Instance.GetPatientThoughtsOfType(type) is not { } thoughts)
                return;
            for (int i = 0; i < thoughts.Count; i++)
            {
                if (thoughtBubbles?.GetObjectFromPool() is not { } bubble)
                    break;
                bubble.Refresh(thoughts[i]);
                activeBubbles.Add(bubble);
            }
            ShownThoughtType = type;
        }
        GoToNextThoughtBubble();
    }

    /// <summary>The camera glides over the next bubble (after a fresh show, the second one) and zooms in; wraps round.</summary>
    public void GoToNextThoughtBubble()
    {
        if (activeBubbles.Count == 0)
            return;
        centeredBubble++;
        if (centeredBubble >= activeBubbles.Count)
            centeredBubble = 0;
        if (CameraManager.Instance is not { } camera)
            return;
        camera.AnimateCameraOverTarget(activeBubbles[centeredBubble].SceneObject.Position, false);
        camera.AnimateCameraZoom(BubbleZoom, BubbleZoomSeconds);
    }

    /// <summary>Every shown bubble goes back to the pool; nothing is selected any more (the advisor drawer closed).</summary>
    public void HideThoughtBubbles()
    {
        if (WardexSettings.IsTesting)
            return;
        for (int i = 0; i < activeBubbles.Count; i++)
            activeBubbles[i].ReturnToPool();
        activeBubbles.Clear();
        centeredBubble = 0;
        ShownThoughtType = ThoughtType.None;
    }

    internal static void ResetStatics() => instance = null;
}
