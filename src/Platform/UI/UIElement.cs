namespace Wardex.Platform;

/// <summary>
/// The rectangle of an interface object. Its place is set against the parent's rectangle: the anchors
/// pick a point or span of the parent (fractions, (0, 0) top left, (1, 1) bottom right), the pivot the
/// matching point of the element, <see cref="AnchoredPosition"/> the offset between them and
/// <see cref="SizeDelta"/> the size beyond the anchor span (the size itself when both anchors meet).
/// Setters only mark the element dirty; the interface lays out dirty branches once per frame.
/// The element also carries the group settings of its subtree (alpha, input, clipping) and how it
/// animates when shown or hidden.
/// </summary>
public sealed partial class UIElement : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Vector2 scale = Vector2.One;
    float alpha = 1;
    bool interactable = true;
    bool blocksRaycasts = true;
    bool clipChildren;

    // Layout results: the rectangle in the parent's frame (unscaled units) and where the element's own
    // frame lands on the screen.
    Rect localRect;
    Vector2 screenOrigin;
    Vector2 screenScale = Vector2.One;
    internal bool dirty = true;
    internal bool childDirty;
    internal bool drivenByParent;

    // Components of this object the layout, drawing and input read every frame.
    internal Graphic? graphic;
    internal LayoutGroup? layoutGroup;
    internal LayoutElement? layoutElement;
    internal ContentSizeFitter? sizeFitter;
    internal Canvas? ownCanvas;
    UISystem? registeredIn;
    string? registeredName;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Offset of the pivot from its anchor point (the anchors' span at the pivot's fractions).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>Size beyond the span of the anchors; with both anchors on one point, the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Scale about the pivot, applied to the element and everything under it (drawing and hit tests).</summary>
    public Vector2 Scale
    {
        get => scale;
        set => Set(ref scale, value);
    }

    /// <summary>Opacity of the element and its subtree, multiplied down the tree.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            float clamped = Math.Clamp(value, 0, 1);
            if (clamped == alpha)
                return;
            alpha = clamped;
            NoteDrawnChange();
        }
    }

    /// <summary>False: the subtree's controls ignore input (they still block the world).</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>False: pointer hit tests pass through the subtree as if it were not there.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value)
                return;
            blocksRaycasts = value;
            NoteDrawnChange();
        }
    }

    /// <summary>Children are drawn and hit only inside this element's rectangle (a rect mask).</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set
        {
            if (clipChildren == value)
                return;
            clipChildren = value;
            NoteDrawnChange();
        }
    }

    public string Name => SceneObject.Name;

    /// <summary>The element of the parent object, or null at the top of an interface tree.</summary>
    public UIElement? Parent => owner?.Parent?.uiElement;

    public int ChildCount => SceneObject.ChildCount;

    /// <summary>The element of the child object at that index, or null when the child is no interface object.</summary>
    public UIElement? GetChild(int index) => SceneObject.GetChild(index).uiElement;

    public Graphic? Graphic => graphic;

    /// <summary>The canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (UIElement? e = this; e != null; e = e.Parent)
                if (e.ownCanvas != null)
                    return e.ownCanvas;
            return null;
        }
    }

    /// <summary>Laid-out size in the element's own units.</summary>
    public Vector2 Size => localRect.Size;

    public float Width => localRect.Width;

    public float Height => localRect.Height;

    /// <summary>Laid-out rectangle in the parent's frame: origin at the parent's top left, before scaling.</summary>
    public Rect LocalRect => localRect;

    /// <summary>Where the element is on the screen, in pixels, after every scale above it.</summary>
    public Rect ScreenRect => new(screenOrigin.X, screenOrigin.Y, localRect.Width * screenScale.X, localRect.Height * screenScale.Y);

    /// <summary>Screen pixels per unit of this element's own frame.</summary>
    public Vector2 ScreenScale => screenScale;

    /// <summary>Active itself and every parent active.</summary>
    public bool IsActive => SceneObject.ActiveInHierarchy;

    /// <summary>Its own alpha times those of all its ancestors.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = 1;
            for (UIElement? e = this; e != null; e = e.Parent)
                a *= e.alpha;
            return a;
        }
    }

    /// <summary>Interactable itself and every ancestor interactable.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            for (UIElement? e = this; e != null; e = e.Parent)
                if (!e.interactable || e.hiding)
                    return false;
            return true;
        }
    }

    /// <summary>Both anchors at one point; the pivot sits there too.</summary>
    public void SetAnchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
    }

    /// <summary>Anchored at <paramref name="anchor"/> (pivot the same point) with a fixed size and an offset.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchor(anchor);
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, less the given insets on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>Sets the size on the axes where the anchors meet (an anchor span keeps its stretch).</summary>
    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height);

    /// <summary>True when the screen point is inside the element's laid-out rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point) => ScreenRect.Contains(point);

    /// <summary>A screen point in the element's own frame (origin top left, unscaled units).</summary>
    public Vector2 ScreenToLocal(Vector2 point) => new(
        screenScale.X == 0 ? 0 : (point.X - screenOrigin.X) / screenScale.X,
        screenScale.Y == 0 ? 0 : (point.Y - screenOrigin.Y) / screenScale.Y);

    /// <summary>A screen-pixel distance in the element's own units.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 delta) => new(
        screenScale.X == 0 ? 0 : delta.X / screenScale.X,
        screenScale.Y == 0 ? 0 : delta.Y / screenScale.Y);

    /// <summary>Marks the element for layout; parents whose size or arrangement follows their children are marked too.</summary>
    public void SetLayoutDirty()
    {
        dirty = true;
        UISystem.NoteChange();
        for (UIElement? e = this; e != null;)
        {
            UIElement? p = e.Parent;
            if (p == null)
                break;
            if (p.DependsOnChildren)
                p.dirty = true;
            if (p.childDirty && !p.DependsOnChildren)
                break;
            p.childDirty = true;
            e = p;
        }
    }

    internal bool DependsOnChildren => layoutGroup != null || sizeFitter != null;

    /// <summary>
    /// Counts a change to what the element draws or where on every canvas it is drawn on (see
    /// <see cref="Canvas.DrawnVersion"/>): the canvases above it, nested ones too.
    /// </summary>
    internal void NoteDrawnChange()
    {
        UISystem.NoteChange();
        for (UIElement? e = this; e != null; e = e.Parent)
            if (e.ownCanvas != null)
                e.ownCanvas.DrawnVersion++;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        SetLayoutDirty();
    }

    // ---- layout ----

    /// <summary>Lays out the element as the top of a canvas: its rectangle and screen frame are given.</summary>
    internal void LayoutAsRoot(Rect rect, Vector2 origin, Vector2 pixelScale, bool force)
    {
        bool place = force || dirty;
        if (place)
        {
            if (localRect != rect || screenOrigin != origin || screenScale != pixelScale)
                NoteDrawnChange();
            localRect = rect;
            screenOrigin = origin;
            screenScale = pixelScale;
        }
        Settle(place);
    }

    /// <summary>
    /// Moves the top of a canvas whose own layout stands (same rectangle, same scale) to another screen origin:
    /// the tree below keeps its layout and only slides along, then its changed branches are laid out.
    /// </summary>
    internal void MoveAsRoot(Vector2 origin)
    {
        Vector2 delta = origin - screenOrigin;
        if (delta != Vector2.Zero)
        {
            Slide(delta);
            NoteDrawnChange();
        }
        Settle(placed: false);
    }

    // Hidden children are left where they were: showing marks them dirty, and they are laid out from here then.
    void Slide(Vector2 delta)
    {
        screenOrigin += delta;
        List<SceneObject> kids = SceneObject.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].ActiveSelf && kids[i].uiElement is { } child)
                child.Slide(delta);
    }

    void Layout(UIElement parent, bool force)
    {
        if (!SceneObject.ActiveSelf)
        {
            // Laid out when it shows again: showing marks it dirty.
            if (force)
                dirty = true;
            return;
        }
        bool place = force || dirty;
        if (place)
        {
            Rect was = ScreenRect;
            if (!drivenByParent)
                localRect = ComputeRect(parent.localRect.Size);
            Vector2 size = localRect.Size;
            Vector2 pivotPoint = localRect.Position + pivot * size;
            Vector2 originInParent = pivotPoint - scale * pivot * size;
            screenOrigin = parent.screenOrigin + parent.screenScale * originInParent;
            screenScale = parent.screenScale * scale;
            if (ScreenRect != was)
                NoteDrawnChange();
        }
        Settle(place);
    }

    // A placed element arranges its children (when it has a layout group) and lays them all out again;
    // otherwise only the children below it that changed.
    void Settle(bool placed)
    {
        if (placed)
        {
            layoutGroup?.Arrange(this);
            dirty = false;
        }
        else if (!childDirty)
        {
            return;
        }
        childDirty = false;
        LayoutChildren(placed);
    }

    void LayoutChildren(bool force)
    {
        List<SceneObject> kids = SceneObject.children;
        for (int i = 0; i < kids.Count; i++)
            kids[i].uiElement?.Layout(this, force);
    }

    /// <summary>The rectangle the anchors give inside a parent of that size, with a fitter's size where there is one.</summary>
    internal Rect ComputeRect(Vector2 parentSize)
    {
        Vector2 anchorMinAt = anchorMin * parentSize;
        Vector2 anchorMaxAt = anchorMax * parentSize;
        Vector2 size = anchorMaxAt - anchorMinAt + sizeDelta;
        if (sizeFitter != null)
            size = sizeFitter.FitSize(this, size);
        size = Vector2.Max(size, Vector2.Zero);
        Vector2 pivotAnchor = anchorMinAt + (anchorMaxAt - anchorMinAt) * pivot;
        Vector2 min = pivotAnchor + anchoredPosition - pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Where the element sits in a parent of that size now, from its current anchors and position and its
    /// laid-out size (the computed size before its first layout), without waiting for the frame's layout.
    /// </summary>
    public Rect CurrentRectIn(Vector2 parentSize)
    {
        if (dirty && !drivenByParent)
            return ComputeRect(parentSize);
        if (drivenByParent)
            return localRect;
        Vector2 anchorMinAt = anchorMin * parentSize;
        Vector2 anchorMaxAt = anchorMax * parentSize;
        Vector2 size = localRect.Size;
        Vector2 min = anchorMinAt + (anchorMaxAt - anchorMinAt) * pivot + anchoredPosition - pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Set by a parent's layout group: the child's rectangle in the parent's frame.</summary>
    internal void SetDrivenRect(Rect rect)
    {
        drivenByParent = true;
        if (localRect.Size != rect.Size)
            NoteDrawnChange();
        localRect = rect;
    }

    /// <summary>The width this element has when nothing drives it: the fitter's, else its own size.</summary>
    internal float OwnWidth => sizeFitter != null && sizeFitter.HorizontalFit != FitMode.Unconstrained
        ? sizeFitter.FitSize(this, sizeDelta).X
        : sizeDelta.X;

    // ---- object hooks ----

    internal override void OnAttached(bool copied)
    {
        SceneObject obj = SceneObject;
        if (obj.uiElement != null && obj.uiElement != this)
        {
            Log.Error("'" + obj.Name + "' already has a UIElement; the second one is ignored");
            return;
        }
        obj.uiElement = this;
        ownCanvas = obj.GetComponent<Canvas>();
        dirty = true;
        childDirty = false;
        drivenByParent = false;
        registeredIn = null;
        registeredName = null;
        if (copied)
            AfterCopy();
        if (GameHost.HasCurrent)
        {
            registeredIn = GameHost.Current.UI;
            registeredName = obj.Name;
            registeredIn.Register(this, registeredName);
        }
        SetLayoutDirty();
        NoteDrawnChange();
    }

    internal override void OnRemoved()
    {
        NoteDrawnChange();
        SceneObject obj = SceneObject;
        if (obj.uiElement == this)
            obj.uiElement = null;
        if (registeredIn != null && registeredName != null)
            registeredIn.Unregister(this, registeredName);
        registeredIn?.ElementRemoved(this);
        registeredIn = null;
    }

    internal void OnObjectRenamed(string oldName)
    {
        if (registeredIn == null)
            return;
        registeredIn.Unregister(this, oldName);
        registeredName = SceneObject.Name;
        registeredIn.Register(this, registeredName);
    }

    internal void OnActiveChanged()
    {
        SetLayoutDirty();
        NoteDrawnChange();
    }

    internal void OnChildrenChanged()
    {
        if (DependsOnChildren)
            SetLayoutDirty();
        NoteDrawnChange();
    }

    internal void OnParentChanged()
    {
        drivenByParent = false;
        SetLayoutDirty();
        NoteDrawnChange();
    }

    public override string ToString() => "UIElement '" + (owner?.Name ?? "?") + "'";
}
