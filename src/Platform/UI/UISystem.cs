namespace Wardex.Platform;

/// <summary>
/// The host's interface: its canvases, the elements by name, pointer and keyboard routing and layout.
/// Each frame the host hands it the frame's input before the components update (so the world sees
/// what the interface left: <see cref="IsOverUi"/>), and lays out what changed before the frame is drawn.
/// </summary>
public sealed partial class UISystem
{
    static readonly Comparison<Canvas> byOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.registrationOrder.CompareTo(b.registrationOrder);

    readonly List<Canvas> canvases = new();
    readonly Dictionary<string, List<UIElement>> byName = new(StringComparer.Ordinal);
    readonly PointerRouter router;
    readonly InputState input;
    readonly Func<double> realTime;
    ITextMeasurer measurer = FixedTextMeasurer.Instance;
    Vector2 fallbackScreen = new(1280, 720);
    bool canvasOrderDirty;
    int canvasCounter;
    InputField? focused;

    internal UISystem(InputState input, Func<double> realTime)
    {
        this.input = input;
        this.realTime = realTime;
        router = new PointerRouter(this);
    }

    /// <summary>Active canvases, bottom first (the order they are drawn in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    // The canvases in view as of the last layout, in drawing order: every screen canvas, and of the hundreds over the
    // world only those whose point was in view and that show something. The hit tests and the drawing walk these
    // rather than every canvas. Made again from all canvases only after one came, went or changed order, or a
    // canvas laid out alone (slid clear of the interface) came into view or left it.
    readonly List<Canvas> inView = new();
    bool inViewStale = true;

    /// <summary>
    /// Active canvases in view as of the last layout (<see cref="Canvas.IsInView"/>), bottom first: the canvases of
    /// <see cref="Canvases"/> that can draw or take hits, before their own covered and enabled checks.
    /// </summary>
    public IReadOnlyList<Canvas> CanvasesInView
    {
        get
        {
            SortCanvases();
            if (inViewStale)
            {
                inViewStale = false;
                inView.Clear();
                for (int i = 0; i < canvases.Count; i++)
                    if (canvases[i].IsInView)
                        inView.Add(canvases[i]);
            }
            return inView;
        }
    }

    /// <summary>Font metrics for labels. Replacing it lays every label out again.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            measurer = value;
            MarkAllDirty();
        }
    }

    /// <summary>The camera world canvases project through.</summary>
    public IWorldToScreen? WorldCamera { get; set; }

    /// <summary>The size canvases lay out for: the input's screen size, or 1280 x 720 before a window reports one.</summary>
    public Vector2 ScreenSize => input.ScreenSize.X > 0 && input.ScreenSize.Y > 0 ? input.ScreenSize : fallbackScreen;

    /// <summary>The pointer is over an element that blocks hits, or a press that began on one is still held: the world should ignore it.</summary>
    public bool IsOverUi => router.IsOverUi;

    /// <summary>A click of the player's is being handed to its element: what opens now answers the player.</summary>
    public bool IsDeliveringClick => router.IsDeliveringClick;

    /// <summary>A drag of the interface holds the pointer.</summary>
    public bool IsDragging => router.IsDragging;

    /// <summary>The topmost element under the pointer as of this frame.</summary>
    public UIElement? Hovered => router.Hovered;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold
    {
        get => router.DragThreshold;
        set => router.DragThreshold = value;
    }

    /// <summary>
    /// Asked with the element whose component takes a click just before the click is delivered; false drops the
    /// click (the game's guided lessons let through only what they point at). None lets every click through.
    /// </summary>
    public Func<UIElement, bool>? ClickFilter { get; set; }

    /// <summary>The input field taking the keyboard, or null.</summary>
    public InputField? Focused => focused;

    // ---- frame hooks ----

    /// <summary>Routes this frame's pointer and keyboard to the interface.</summary>
    internal void Dispatch()
    {
        LayoutIfDirty();
        router.Dispatch(input, realTime());
        if (focused != null)
        {
            if (!focused.IsActiveAndEnabled || !focused.Element.IsInteractableInHierarchy)
                SetFocus(null);
            else
                focused.ProcessKeyboard(input);
        }
    }

    /// <summary>
    /// Lays out the dirty branches of every canvas; world canvases follow the camera and their points. Called again
    /// with nothing changed in between (no element marked, nothing drawn differently, no canvas setting, no object
    /// moved, the camera and the screen as they were) it returns at once, so each caller that needs a laid-out tree
    /// (hit tests, the world labels, the drawing) may ask for one.
    /// </summary>
    public void LayoutIfDirty()
    {
        SortCanvases();
        Vector2 screen = ScreenSize;
        IWorldToScreen? camera = WorldCamera;
        // Nothing in a layout moves a camera: its view is numbered once for every canvas that projects through it.
        long view = camera?.ViewVersion ?? IWorldToScreen.UnknownView;
        long changes = Interlocked.Read(ref interfaceChanges);
        long moves = SceneObject.LatestTransformChange;
        if (laidOutStands && changes == laidOutChanges && moves == laidOutMoves && view == laidOutView
            && camera == laidOutCamera && screen == laidOutScreen)
        {
            if (nudged.Count == 0)
                SkippedLayouts++;
            else
                LayOutNudged(screen, camera, view);
            return;
        }
        bool stands = camera == null || view != IWorldToScreen.UnknownView;
        inView.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.Layout(screen, camera, view))
                Projections++;
            if (canvas.IsInView)
                inView.Add(canvas);
            // A canvas with a camera of its own may see that camera move, which nothing here counts.
            if (canvas.Camera != null)
                stands = false;
        }
        inViewStale = false;
        ForgetNudged();
        // What the layout itself marked or moved belongs to it: the numbers are taken after it.
        laidOutStands = stands;
        laidOutChanges = Interlocked.Read(ref interfaceChanges);
        laidOutMoves = SceneObject.LatestTransformChange;
        laidOutView = view;
        laidOutCamera = camera;
        laidOutScreen = screen;
    }

    // Only canvases slid on the screen changed since the last layout (the world labels' pass moving them clear of the
    // interface): they alone are laid out.
    void LayOutNudged(Vector2 screen, IWorldToScreen? camera, long view)
    {
        NudgedLayouts++;
        for (int i = 0; i < nudged.Count; i++)
        {
            Canvas canvas = nudged[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            bool wasInView = canvas.IsInView;
            if (canvas.Layout(screen, camera, view))
                Projections++;
            if (canvas.IsInView != wasInView)
                inViewStale = true;
        }
        ForgetNudged();
        laidOutChanges = Interlocked.Read(ref interfaceChanges);
        laidOutMoves = SceneObject.LatestTransformChange;
    }

    readonly List<Canvas> nudged = new();

    internal void CanvasNudged(Canvas canvas)
    {
        if (canvas.nudgePending)
            return;
        canvas.nudgePending = true;
        nudged.Add(canvas);
    }

    void ForgetNudged()
    {
        for (int i = 0; i < nudged.Count; i++)
            nudged[i].nudgePending = false;
        nudged.Clear();
    }

    /// <summary>Nudged-only layouts: canvases slid on the screen were laid out, nothing else.</summary>
    internal long NudgedLayouts { get; private set; }

    // ---- the frame's end ----

    readonly List<(Component Owner, Action Pass)> lastPasses = new();

    /// <summary>
    /// Runs <paramref name="pass"/> at the end of every frame, once everything has moved and the interface has been laid
    /// out where it now stands; what it changes is laid out before the frame is drawn. Removed with <see cref="RemoveLastPass"/>.
    /// </summary>
    public void AddLastPass(Component owner, Action pass)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(pass);
        lastPasses.Add((owner, pass));
    }

    public void RemoveLastPass(Component owner, Action pass) => lastPasses.Remove((owner, pass));

    // The frame's layout: what moved, then the last passes over the laid-out interface, then what they changed.
    internal void FrameLayout()
    {
        LayoutIfDirty();
        if (lastPasses.Count == 0)
            return;
        for (int i = 0; i < lastPasses.Count; i++)
        {
            (Component owner, Action pass) = lastPasses[i];
            if (!owner.IsActiveAndEnabled)
                continue;
            try
            {
                pass();
            }
            catch (Exception e)
            {
                owner.Report("last pass", e);
            }
        }
        LayoutIfDirty();
    }

    // Every change that can give a layout something to do takes the next number: an element marked for layout or
    // drawing something else, a canvas's settings, a canvas coming, going or changing order.
    static long interfaceChanges;

    internal static void NoteChange() => Interlocked.Increment(ref interfaceChanges);

    // What the last layout was made with; a layout asked for while all of it stands has nothing to do.
    bool laidOutStands;
    long laidOutChanges, laidOutMoves, laidOutView;
    IWorldToScreen? laidOutCamera;
    Vector2 laidOutScreen;

    /// <summary>Layouts asked for with nothing changed since the last one, which returned at once.</summary>
    internal long SkippedLayouts { get; private set; }

    /// <summary>World canvases projected through a camera so far: a canvas whose camera and point stood still is not.</summary>
    internal long Projections { get; private set; }

    // ---- hit tests ----

    /// <summary>The topmost element taking hits at a screen point, or null.</summary>
    public UIElement? Raycast(Vector2 point)
    {
        IReadOnlyList<Canvas> shown = CanvasesInView;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            Canvas canvas = shown[i];
            if (!canvas.IsOnScreen)
                continue;
            UIElement? hit = TopmostOf(canvas, point);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>Hit tests of a canvas's tree that walked it, rather than reusing the last one's answer.</summary>
    internal long TreeHitTests { get; private set; }

    // The pointer resting over a tree that has not changed since (its drawn version counts everything a hit test
    // reads) finds what it found last time: the HUD's hundreds of elements are walked again only when something
    // in them moved, showed, hid or began or stopped taking hits, or the pointer moved.
    UIElement? TopmostOf(Canvas canvas, Vector2 point)
    {
        if (canvas.hitKnown && canvas.hitVersion == canvas.DrawnVersion && canvas.hitPoint == point)
            return canvas.hitFound;
        TreeHitTests++;
        UIElement? hit = Topmost(canvas.Element, point);
        canvas.hitKnown = true;
        canvas.hitVersion = canvas.DrawnVersion;
        canvas.hitPoint = point;
        canvas.hitFound = hit;
        return hit;
    }

    /// <summary>Every element taking hits at the point, back to front, into a list the caller reuses.</summary>
    public void RaycastAll(Vector2 point, List<UIElement> hits)
    {
        hits.Clear();
        IReadOnlyList<Canvas> shown = CanvasesInView;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].IsOnScreen)
                Collect(shown[i].Element, point, hits);
        }
    }

    /// <summary>True when an element that blocks hits lies under the screen point.</summary>
    public bool IsPointOverUi(Vector2 point) => Raycast(point) != null;

    static UIElement? Topmost(UIElement e, Vector2 point)
    {
        if (!e.SceneObject.ActiveSelf || !e.BlocksRaycasts || e.BlockedByHide)
            return null;
        bool inside = e.ScreenRect.Contains(point);
        if (e.ClipChildren && !inside)
            return null;
        List<SceneObject> kids = e.SceneObject.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            UIElement? child = kids[i].uiElement;
            if (child == null)
                continue;
            UIElement? hit = Topmost(child, point);
            if (hit != null)
                return hit;
        }
        return inside && TakesHits(e) ? e : null;
    }

    static void Collect(UIElement e, Vector2 point, List<UIElement> hits)
    {
        if (!e.SceneObject.ActiveSelf || !e.BlocksRaycasts || e.BlockedByHide)
            return;
        bool inside = e.ScreenRect.Contains(point);
        if (e.ClipChildren && !inside)
            return;
        if (inside && TakesHits(e))
            hits.Add(e);
        List<SceneObject> kids = e.SceneObject.children;
        for (int i = 0; i < kids.Count; i++)
        {
            UIElement? child = kids[i].uiElement;
            if (child != null)
                Collect(child, point, hits);
        }
    }

    static bool TakesHits(UIElement e) => e.graphic is { RaycastTarget: true, Enabled: true };

    // ---- focus ----

    /// <summary>Gives the keyboard to a field (null: to nobody); the field that had it ends its edit.</summary>
    public void SetFocus(InputField? field)
    {
        if (focused == field)
            return;
        InputField? old = focused;
        focused = field;
        old?.FocusLost();
        field?.FocusGained();
    }

    // A press outside the focused field ends its edit.
    internal void PressBegan(UIElement? hit)
    {
        if (focused == null)
            return;
        for (UIElement? e = hit; e != null; e = e.Parent)
            if (e == focused.Element)
                return;
        SetFocus(null);
    }

    // ---- canvases ----

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.registrationOrder = canvasCounter++;
        canvases.Add(canvas);
        // The canvases in view are some of these: room for all of them is made here, with the canvas, and not in
        // the layout that first sees that many in view (the camera moved over a part of the hospital full of markers).
        if (inView.Capacity < canvases.Capacity)
            inView.Capacity = canvases.Capacity;
        canvasOrderDirty = true;
        inViewStale = true;
        NoteChange();
        canvas.Element.SetLayoutDirty();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        if (canvases.Remove(canvas))
        {
            inViewStale = true;
            NoteChange();
        }
    }

    internal void CanvasOrderChanged()
    {
        canvasOrderDirty = true;
        inViewStale = true;
        NoteChange();
    }

    void SortCanvases()
    {
        if (!canvasOrderDirty)
            return;
        canvasOrderDirty = false;
        canvases.Sort(byOrder);
    }

    void MarkAllDirty()
    {
        foreach (List<UIElement> list in byName.Values)
            for (int i = 0; i < list.Count; i++)
                list[i].SetLayoutDirty();
    }

    // ---- show and hide by name ----

    /// <summary>Shows every element of that name on a canvas (see <see cref="UIElement.Show"/>); an unknown name shows nothing.</summary>
    public void Show(string name, bool instant = false)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            return;
        for (int i = 0; i < list.Count; i++)
            if (IsInInterface(list[i]))
                list[i].Show(instant);
    }

    /// <summary>Hides every element of that name on a canvas; each is switched off once its animation ends.</summary>
    public void Hide(string name, bool instant = false)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            return;
        for (int i = 0; i < list.Count; i++)
            if (IsInInterface(list[i]))
                list[i].Hide(instant);
    }

    /// <summary>Shows or hides by name.</summary>
    public void ShowHide(string name, bool show, bool instant = false)
    {
        if (show)
            Show(name, instant);
        else
            Hide(name, instant);
    }

    /// <summary>True when an element of that name on a canvas is shown (active and not on its way out).</summary>
    public bool IsShown(string name)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsShown && IsInInterface(list[i]))
                return true;
        return false;
    }

    // An element on its way out gives up the keyboard and any press at once.
    internal void ElementHiding(UIElement element)
    {
        if (focused != null)
        {
            for (UIElement? e = focused.Element; e != null; e = e.Parent)
            {
                if (e == element)
                {
                    SetFocus(null);
                    break;
                }
            }
        }
    }

    // ---- names ----

    /// <summary>Every element of that name (shown or not), in the order they were made. Do not keep the list.</summary>
    public IReadOnlyList<UIElement> FindAll(string name) => byName.TryGetValue(name, out List<UIElement>? list) ? list : Array.Empty<UIElement>();

    /// <summary>The first element of that name that sits on a canvas, or null.</summary>
    public UIElement? Find(string name)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            return null;
        for (int i = 0; i < list.Count; i++)
            if (IsInInterface(list[i]))
                return list[i];
        return null;
    }

    /// <summary>The first element of that name that is shown on an active canvas (on, all its parents on, not on its way out), or null.</summary>
    public UIElement? FindShown(string name)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            return null;
        for (int i = 0; i < list.Count; i++)
        {
            UIElement e = list[i];
            if (!e.IsDestroyed && e.IsShownInHierarchy && IsOnActiveCanvas(e))
                return e;
        }
        return null;
    }

    /// <summary>The first shown element, topmost canvas first, whose label reads exactly <paramref name="text"/> (markup aside), or null.</summary>
    public UIElement? FindShownByText(string text)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            UIElement? found = FindText(canvases[i].Element, text);
            if (found != null)
                return found;
        }
        return null;
    }

    static UIElement? FindText(UIElement e, string text)
    {
        if (!e.SceneObject.ActiveSelf || e.BlockedByHide)
            return null;
        if (e.graphic is Label { Enabled: true } label && string.Equals(RichText.StripTags(label.Text), text, StringComparison.Ordinal))
            return e;
        List<SceneObject> kids = e.SceneObject.children;
        for (int i = 0; i < kids.Count; i++)
        {
            UIElement? child = kids[i].uiElement;
            UIElement? found = child != null ? FindText(child, text) : null;
            if (found != null)
                return found;
        }
        return null;
    }

    bool IsOnActiveCanvas(UIElement e) => e.Canvas is { } canvas && canvases.Contains(canvas);

    internal void Register(UIElement element, string name)
    {
        if (!byName.TryGetValue(name, out List<UIElement>? list))
            byName[name] = list = new List<UIElement>(1);
        if (!list.Contains(element))
            list.Add(element);
    }

    internal void Unregister(UIElement element, string name)
    {
        if (byName.TryGetValue(name, out List<UIElement>? list))
        {
            list.Remove(element);
            if (list.Count == 0)
                byName.Remove(name);
        }
    }

    internal void ElementRemoved(UIElement element)
    {
        if (focused != null && focused.owner == element.owner)
            SetFocus(null);
    }

    /// <summary>
    /// Elements on a canvas whose top object is active take part in show and hide by name; a template
    /// kept under an inactive holder, or a tree on no canvas, does not.
    /// </summary>
    internal static bool IsInInterface(UIElement element)
    {
        if (element.IsDestroyed || element.owner == null)
            return false;
        SceneObject top = element.SceneObject;
        while (top.Parent != null)
            top = top.Parent;
        return top.ActiveSelf && element.Canvas != null;
    }
}
