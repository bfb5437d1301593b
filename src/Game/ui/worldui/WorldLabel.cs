using System.Numerics;
using Wardex.Platform;

/// <summary>How a label over the world keeps clear of the screen interface lying over it.</summary>
public enum WorldLabelFit
{
    /// <summary>Slid the shortest way clear (hidden only when no short slide clears it): names and markers that belong to one place.</summary>
    Nudge = 0,

    /// <summary>Hidden while anything of the interface lies over it, and where it meets a more important label of its kind: signposts.</summary>
    Hide = 1,

    /// <summary>Hidden while anything of the interface lies over it, whatever other labels it meets: the bubbles over people.</summary>
    HideUnderInterface = 2,
}

/// <summary>
/// Marks a label over the world, a world canvas or a world text on the same object, for the pass that keeps
/// the world's labels out from under the HUD and the panels (<see cref="WorldLabelClearance"/>). While its
/// object is shown the label is in the pass; a companion object (a signpost's pole) is shown and hidden with it.
/// </summary>
public sealed class WorldLabel : Component
{
    static readonly List<WorldLabel> shown = new();

    /// <summary>The labels whose objects are shown, in the order they came.</summary>
    public static IReadOnlyList<WorldLabel> Shown => shown;

    /// <summary>Counts changes to <see cref="Shown"/>: a label shown or hidden.</summary>
    internal static int ShownVersion { get; private set; }

    public WorldLabelFit Fit
    {
        get => fit;
        set
        {
            if (fit == value)
                return;
            fit = value;
            // The clearance pass sorts the shown labels by their fit.
            ShownVersion++;
        }
    }

    WorldLabelFit fit;

    /// <summary>Where two hidden-when-covered labels meet, the higher one stays.</summary>
    public int Priority { get; set; }

    /// <summary>Shown while the label is, hidden while it is hidden or covered.</summary>
    public SceneObject? Companion { get; set; }

    // The label's canvas or text is on its object before the object is marked; they are looked up each time the
    // label is shown, not each frame.
    Canvas? canvas;
    TextVisual? text;
    bool found;

    /// <summary>The world canvas on the label's object, when it is one.</summary>
    public Canvas? Canvas
    {
        get
        {
            Find();
            return canvas;
        }
    }

    /// <summary>The world text on the label's object, when it is one.</summary>
    public TextVisual? Text
    {
        get
        {
            Find();
            return text;
        }
    }

    void Find()
    {
        if (found)
            return;
        canvas = GetComponent<Canvas>();
        text = GetComponent<TextVisual>();
        found = true;
    }

    // What the clearance pass last read off the canvas's tree, as of the canvas's drawn version then.
    internal int DrawnVersion = -1;
    internal Vector2 DrawnAt;
    internal Rect? DrawnBounds;

    // Whether the label met the interface, standing where, against the interface of which version.
    internal Rect CoversCheckedAt;
    internal int CoversVersion = -1;
    internal bool MeetsCovers;

    // The clearance pass's last slide for the label: where it stood, against which obstacles, and the answer.
    internal Rect FittedAt;
    internal int FittedVersion = -1;
    internal Vector2? FittedShift;

    // Where the clearance pass last found a world text on the screen, and what from: the camera's view, the text's
    // place, what it showed at what size.
    internal IWorldToScreen? TextCamera;
    internal long TextView = IWorldToScreen.UnknownView;
    internal long TextMovedAt;
    internal string? TextShown;
    internal Vector3 TextAnchor;
    internal (float World, int Min, int Max) TextSize;
    internal float TextScale;
    internal ITextMeasurer? TextMeasurer;
    internal Rect? TextAt;

    /// <summary>Hidden by the last pass (under the interface, or thinned out).</summary>
    public bool IsCovered { get; private set; }

    /// <summary>Marks the object's canvas or text as a world label.</summary>
    public static WorldLabel Mark(SceneObject node, WorldLabelFit fit, int priority = 0)
    {
        WorldLabel label = node.GetComponent<WorldLabel>() ?? node.AddComponent<WorldLabel>();
        label.Fit = fit;
        label.Priority = priority;
        return label;
    }

    protected override void OnEnable()
    {
        found = false;
        DrawnVersion = -1;
        if (!shown.Contains(this))
        {
            shown.Add(this);
            ShownVersion++;
        }
        SetCovered(false);
    }

    protected override void OnDisable()
    {
        if (shown.Remove(this))
            ShownVersion++;
        if (Companion is { IsDestroyed: false } companion && companion.ActiveSelf)
            companion.SetActive(false);
    }

    /// <summary>Not covered, and nothing of it that <see cref="SetCovered"/> with false would change: its canvas not
    /// covered, no text or companion to show again.</summary>
    internal bool IsPlainlyUncovered => !IsCovered && Companion == null && Text == null && Canvas is not { IsCovered: true };

    /// <summary>Hides or shows the label and its companion without touching the label's own object.</summary>
    internal void SetCovered(bool covered)
    {
        IsCovered = covered;
        if (Canvas is { } canvas)
            canvas.IsCovered = covered;
        if (Text is { } text && text.Enabled == covered)
            text.Enabled = !covered;
        if (Companion is { IsDestroyed: false } companion && companion.ActiveSelf == covered)
            companion.SetActive(!covered);
    }

    static void ResetStatics()
    {
        shown.Clear();
        ShownVersion = 0;
    }
}
