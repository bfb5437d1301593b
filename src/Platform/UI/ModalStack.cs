namespace Wardex.Platform;

/// <summary>
/// The modal screens of an interface, on a canvas of their own above the rest of it (the HUD and the labels
/// over the world included). The screens shown stand in a stack: the top one takes the input, a blocker right
/// under it keeps every touch from what lies below, and it dims the screen unless the top screen brings a
/// backdrop of its own. A screen that opens in its turn waits in a queue while another is shown (or a tap is
/// being answered) and comes up at the end of a frame in which no other is shown; one that opens at once goes on
/// top of the shown ones. The back key closes the top screen.
/// </summary>
public sealed class ModalStack : Component
{
    public const string BlockerName = "ModalBlocker";

    public static readonly Colour DefaultDim = new(0, 0, 0, 0.5f);

    readonly List<Modal> shown = new();
    readonly List<Modal> waiting = new();
    UIElement blocker = null!;
    Image blockerImage = null!;

    /// <summary>How dark the blocker shades the screen under a screen without a backdrop of its own.</summary>
    public Colour Dim { get; set; } = DefaultDim;

    /// <summary>The element the screens stand under while they are shown.</summary>
    public UIElement Layer => Element;

    UIElement Element => SceneObject.GetComponent<UIElement>()!;

    /// <summary>The screens shown, bottom first.</summary>
    public IReadOnlyList<Modal> Shown => shown;

    /// <summary>The screens waiting for their turn, first to come first.</summary>
    public IReadOnlyList<Modal> Waiting => waiting;

    /// <summary>The screen taking the input, or none.</summary>
    public Modal? Top => shown.Count > 0 ? shown[^1] : null;

    /// <summary>The blocker under the top screen (shown only while a screen is).</summary>
    public UIElement Blocker => blocker;

    /// <summary>A screen canvas at <paramref name="sortOrder"/> holding an empty stack.</summary>
    public static ModalStack Build(Scene scene, string name, int sortOrder)
    {
        SceneObject root = scene.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return Attach(root);
    }

    /// <summary>A stack on an element that fills its canvas.</summary>
    public static ModalStack Attach(SceneObject layer)
    {
        var stack = layer.AddComponent<ModalStack>();
        var node = SceneObject.Create(BlockerName, layer);
        stack.blocker = node.AddComponent<UIElement>();
        stack.blocker.Stretch();
        stack.blocker.ShowAnimation = ShowAnimation.Fade;
        stack.blocker.ShowHideSeconds = 0.2f;
        stack.blockerImage = node.AddComponent<Image>();
        stack.blockerImage.Colour = stack.Dim;
        // A button with nothing to do: a tap on the blocker is taken, so neither the HUD nor the world sees it.
        node.AddComponent<Button>();
        node.SetActive(false);
        return stack;
    }

    /// <summary>
    /// A screen for this stack. <paramref name="root"/> moves under the stack's layer when the screen opens;
    /// <paramref name="present"/> shows it; <paramref name="dismiss"/> closes it as the player would (none: the
    /// back key cannot close it); <paramref name="isUp"/> tells whether it is still shown (none: whether the root is).
    /// </summary>
    public Modal Register(UIElement root, Action present, Action? dismiss, bool hasBackdrop, Func<bool>? isUp = null, bool isDialog = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(present);
        return new Modal(this, root, isUp ?? (() => root.IsShownInHierarchy), present, dismiss, hasBackdrop) { IsDialog = isDialog };
    }

    internal void Open(Modal modal, bool waitTurn)
    {
        if (shown.Contains(modal))
        {
            modal.Present();
            return;
        }
        // A screen in its turn comes at once only onto an empty stack with nobody ahead of it in the queue, and
        // never during a tap of the player's: whatever the tap opens comes first, the queue moves at the frame's end.
        if (waitTurn && (shown.Count > 0 || waiting.Count > 0 || (GameHost.HasCurrent && GameHost.Current.UI.IsDeliveringClick)))
        {
            if (!waiting.Contains(modal))
                waiting.Add(modal);
            return;
        }
        waiting.Remove(modal);
        Push(modal);
    }

    void Push(Modal modal)
    {
        if (modal.Root.IsDestroyed)
            return;
        if (modal.Root.SceneObject.Parent != SceneObject)
            modal.Root.SceneObject.SetParent(SceneObject, worldPositionStays: false);
        shown.Add(modal);
        modal.Present();
        Restack();
    }

    internal void Closed(Modal modal)
    {
        waiting.Remove(modal);
        if (shown.Remove(modal))
            Restack();
    }

    internal bool IsShown(Modal modal) => shown.Contains(modal);

    internal bool IsWaiting(Modal modal) => waiting.Contains(modal);

    /// <summary>The back key: the top screen closes when it can. True when a screen was shown (the key is used up).</summary>
    public bool Back()
    {
        Prune();
        if (Top is not { } top)
            return false;
        if (top.CanDismiss)
            top.Dismiss();
        return true;
    }

    /// <summary>Every screen closed and every waiting one dropped, at once (the scene is being left).</summary>
    public void Clear()
    {
        waiting.Clear();
        shown.Clear();
        Restack();
    }

    // A screen hidden some other way (or never shown: a presenter that shows nothing) leaves the stack, and when
    // nothing is shown the first waiting screen comes up. Only here, so that everything closed in one go (every
    // panel hidden at once) has left before the queue moves on.
    protected override void LateUpdate()
    {
        Prune();
        if (shown.Count == 0 && waiting.Count > 0)
        {
            Modal next = waiting[0];
            waiting.RemoveAt(0);
            Push(next);
        }
    }

    void Prune()
    {
        bool changed = false;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            Modal modal = shown[i];
            if (modal.Root.IsDestroyed || !modal.IsUp())
            {
                shown.RemoveAt(i);
                changed = true;
            }
        }
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Root.IsDestroyed)
                waiting.RemoveAt(i);
        if (changed)
            Restack();
    }

    // The top screen last of the layer's children with the blocker right under it.
    void Restack()
    {
        if (blocker == null || blocker.IsDestroyed)
            return;
        if (Top is not { } top)
        {
            if (blocker.IsShown)
                blocker.Hide();
            return;
        }
        blockerImage.Colour = top.HasBackdrop ? new Colour(0, 0, 0, 0) : Dim;
        blocker.SceneObject.SetAsLastSibling();
        if (!top.Root.IsDestroyed && top.Root.SceneObject.Parent == SceneObject)
            top.Root.SceneObject.SetAsLastSibling();
        if (!blocker.IsShown)
            blocker.Show();
    }

    protected override void OnDestroy()
    {
        shown.Clear();
        waiting.Clear();
    }
}
