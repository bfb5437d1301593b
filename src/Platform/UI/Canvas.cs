namespace Wardex.Platform;

/// <summary>
/// The top of an interface tree. A screen canvas lays its tree out at a size that keeps the reference
/// resolution's proportions (blending between matching the width and the height) and scales it to the
/// window. A world canvas has the size its element gives and sits with its pivot on the screen point of
/// a world object (its own object unless <see cref="Follow"/> is set), seen through the world camera.
/// Canvases draw and take input in <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    int sortOrder;
    static readonly Vector2 DefaultReference = new(1280, 720);
    const float DefaultMatch = 0.5f;

    Vector2 referenceResolution = DefaultReference;
    float match = DefaultMatch;

    // The settings a layout reads: a change gives the next layout something to do.
    CanvasMode mode = CanvasMode.Screen;
    SceneObject? follow;
    Vector3 worldOffset;
    float worldScale = 1;
    bool scaleWithZoom, keepOnScreen;
    IWorldToScreen? ownCamera;
    Vector2 screenOffset;

    static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        UISystem.NoteChange();
    }

    public CanvasMode Mode { get => mode; set => Set(ref mode, value); }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            Host?.UI.CanvasOrderChanged();
        }
    }

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(ReferenceResolution), value, "a reference resolution needs a positive size");
            referenceResolution = value;
            Element.SetLayoutDirty();
        }
    }

    /// <summary>0 scales with the width, 1 with the height, between blends the two (geometrically).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            match = Math.Clamp(value, 0, 1);
            Element.SetLayoutDirty();
        }
    }

    /// <summary>World canvas: the object it follows (null: its own object).</summary>
    public SceneObject? Follow { get => follow; set => Set(ref follow, value); }

    /// <summary>World canvas: added to the followed object's position before projecting.</summary>
    public Vector3 WorldOffset { get => worldOffset; set => Set(ref worldOffset, value); }

    /// <summary>World canvas: pixels per canvas unit at the reference resolution (it grows with the interface, see
    /// <see cref="InterfaceScale"/>); with <see cref="ScaleWithZoom"/>, canvas units per world unit.</summary>
    public float WorldScale { get => worldScale; set => Set(ref worldScale, value); }

    /// <summary>World canvas: grow and shrink with the camera's zoom instead of keeping a fixed pixel size.</summary>
    public bool ScaleWithZoom { get => scaleWithZoom; set => Set(ref scaleWithZoom, value); }

    /// <summary>World canvas: slid back inside the screen where its point would put part of it off the edge.</summary>
    public bool KeepOnScreen { get => keepOnScreen; set => Set(ref keepOnScreen, value); }

    /// <summary>World canvas: the camera to project through (null: the interface's world camera).</summary>
    public IWorldToScreen? Camera { get => ownCamera; set => Set(ref ownCamera, value); }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>World canvas: false when its point was off the view at the last layout, or while it is covered
    /// (it is then not drawn and takes no hits).</summary>
    public bool IsOnScreen => IsInView && !IsCovered;

    /// <summary>World canvas: false when its point was off the view at the last layout, or every child element of its top was hidden.</summary>
    public bool IsInView { get; private set; } = true;

    /// <summary>World canvas: kept off the screen by its owner (say, while the screen interface lies over it) without
    /// being disabled; it is still laid out, so its owner can tell when it comes clear.</summary>
    public bool IsCovered { get; set; }

    /// <summary>World canvas: screen pixels added to where its point puts it, to move it clear of something.</summary>
    public Vector2 ScreenOffset
    {
        get => screenOffset;
        set
        {
            if (screenOffset == value)
                return;
            screenOffset = value;
            // A slide changes this canvas alone: the next layout may lay out just the canvases slid.
            if (Host is { } host && IsActiveAndEnabled)
                host.UI.CanvasNudged(this);
            else
                UISystem.NoteChange();
        }
    }

    internal bool nudgePending;

    internal int registrationOrder;

    /// <summary>
    /// Counts changes to what the tree draws and where: an element shown, hidden, added, removed, reordered or
    /// moved or resized on the screen, its alpha or clipping changed, a graphic added, removed, enabled, disabled or
    /// made more or less opaque, a label's text emptied or filled; and to what takes hits (an element starting or
    /// ending a hide, or letting hits through or not, a graphic taking hits or not). While it stays the same,
    /// rectangles read off the tree's drawn elements (after the frame's layout) stay true, and so does a hit test.
    /// </summary>
    public int DrawnVersion { get; internal set; }

    // The tree's last hit test (see UISystem.Raycast): at which point, at which drawn version, and what it found.
    internal bool hitKnown;
    internal int hitVersion;
    internal Vector2 hitPoint;
    internal UIElement? hitFound;

    internal override void AttachTo(UIElement element, bool copied)
    {
        element.ownCanvas = this;
        emptyKnown = false;
        hitKnown = false;
        hitFound = null;
    }

    internal override void DetachFrom(UIElement element)
    {
        if (element.ownCanvas == this)
            element.ownCanvas = null;
    }

    protected override void OnEnable() => Host?.UI.AddCanvas(this);

    protected override void OnDisable() => Host?.UI.RemoveCanvas(this);

    // What the last projection of a world canvas was worked out from and what it gave. The same camera showing the
    // same view and the same point not moved since give the same screen point, so it is not worked out again.
    IWorldToScreen? projectedThrough;
    long projectedView = IWorldToScreen.UnknownView;
    SceneObject? projectedObject;
    long projectedMovedAt;
    Vector3 projectedOffset;
    bool projectedInView;
    Vector2 projectedPoint;

    // Whether the tree's content is all hidden, as of the drawn version it was last looked at: a world canvas whose top
    // has no graphic and whose child elements are all hidden draws nothing and takes no hits, so it is neither
    // projected nor laid out (a person's markers, most of them hidden most of the time, follow their walker only while
    // one shows). A canvas with no child elements at all is laid out as ever: its rectangle may be what is read.
    bool emptyKnown, contentHidden;
    int emptyCheckedAt;

    bool ContentHidden(UIElement root)
    {
        if (emptyKnown && emptyCheckedAt == DrawnVersion)
            return contentHidden;
        emptyKnown = true;
        emptyCheckedAt = DrawnVersion;
        contentHidden = root.graphic is not { Enabled: true } && AllChildrenHidden(root.SceneObject);
        return contentHidden;
    }

    static bool AllChildrenHidden(SceneObject top)
    {
        bool anyElement = false;
        List<SceneObject> kids = top.children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i].uiElement == null)
                continue;
            if (kids[i].ActiveSelf)
                return false;
            anyElement = true;
        }
        return anyElement;
    }

    // What the world canvas's last layout stood on. While its point, its screen frame and its tree are unchanged
    // (nothing dirty below its top) a layout has nothing to do.
    bool placedStands;
    Vector2 placedScreen, placedScreenOffset;
    float placedWorldScale;
    bool placedWithZoom, placedOnScreen;

    /// <summary>
    /// Lays the tree out where something changed; a world canvas moves with the camera and its point. True when a
    /// world canvas's point was projected through the camera again (a still camera and point reuse the last one).
    /// </summary>
    internal bool Layout(Vector2 screenSize, IWorldToScreen? worldCamera, long worldView)
    {
        UIElement root = Element;
        if (Mode == CanvasMode.Screen)
        {
            placedStands = false;
            projectedThrough = null;
            float scale = ScreenScale(screenSize);
            var size = new Vector2(screenSize.X / scale, screenSize.Y / scale);
            bool force = size != root.LocalRect.Size || scale != ScaleFactor;
            ScaleFactor = scale;
            root.LayoutAsRoot(new Rect(0, 0, size.X, size.Y), Vector2.Zero, new Vector2(scale), force);
            return false;
        }

        IWorldToScreen? camera = Camera ?? worldCamera;
        if (camera == null || ContentHidden(root))
        {
            placedStands = false;
            projectedThrough = null;
            IsInView = false;
            return false;
        }
        bool projected = Project(camera, Camera == null ? worldView : camera.ViewVersion, out Vector2 point);
        if (!projected && placedStands && !root.dirty && !root.childDirty && placedScreen == screenSize
            && placedScreenOffset == ScreenOffset && placedWorldScale == WorldScale && placedWithZoom == ScaleWithZoom
            && placedOnScreen == KeepOnScreen)
            return false;
        placedStands = true;
        placedScreen = screenSize;
        placedScreenOffset = ScreenOffset;
        placedWorldScale = WorldScale;
        placedWithZoom = ScaleWithZoom;
        placedOnScreen = KeepOnScreen;
        if (!projectedInView)
        {
            IsInView = false;
            return projected;
        }
        Place(root, camera, point, screenSize);
        return projected;
    }

    // The screen point of the canvas's world point through the camera: worked out again only when the camera's view
    // or the point's object moved (or the camera cannot number its views). True when it was worked out.
    bool Project(IWorldToScreen camera, long view, out Vector2 point)
    {
        SceneObject at = Follow ?? SceneObject;
        long movedAt = at.WorldTransformChangedAt;
        if (view != IWorldToScreen.UnknownView && camera == projectedThrough && view == projectedView
            && at == projectedObject && movedAt == projectedMovedAt && WorldOffset == projectedOffset)
        {
            point = projectedPoint;
            return false;
        }
        projectedThrough = camera;
        projectedView = view;
        projectedObject = at;
        projectedMovedAt = movedAt;
        projectedOffset = WorldOffset;
        projectedInView = camera.TryWorldToScreen(at.Position + WorldOffset, out projectedPoint);
        point = projectedPoint;
        return true;
    }

    void Place(UIElement root, IWorldToScreen camera, Vector2 point, Vector2 screenSize)
    {
        IsInView = true;
        // A fixed-size label over the world keeps its size beside the panels: at 1.5 times the reference screen
        // it is 1.5 times as big. One that follows the zoom grows with the window already, through the camera.
        float factor = ScaleWithZoom ? WorldScale * camera.PixelsPerWorldUnit : WorldScale * InterfaceScale(screenSize);
        ScaleFactor = factor;
        // A root that has not changed keeps the size it was laid out at (a fitted one would measure its content again).
        Rect rect = root.dirty ? root.ComputeRect(Vector2.Zero) : root.LocalRect;
        rect = new Rect(0, 0, rect.Width, rect.Height);
        Vector2 origin = point - root.Pivot * rect.Size * factor + ScreenOffset;
        if (KeepOnScreen)
            origin = Vector2.Clamp(origin, Vector2.Zero, Vector2.Max(Vector2.Zero, screenSize - rect.Size * factor));
        else if (FarOutsideView(origin, rect.Size * factor, screenSize))
        {
            // Most markers of a large hospital are off the view: they are neither laid out nor drawn until they come back.
            IsInView = false;
            return;
        }
        // Following its point across the screen changes no sizes: the laid-out tree only slides along.
        if (!root.dirty && factor == root.ScreenScale.X && factor == root.ScreenScale.Y && rect == root.LocalRect)
            root.MoveAsRoot(origin);
        else
            root.LayoutAsRoot(rect, origin, new Vector2(factor), force: origin != root.ScreenRect.Position || factor != root.ScreenScale.X);
    }

    // Off the view by more than its own size (at least 64 pixels) on some side, so that children reaching out of
    // the canvas's rect near the edges still show. A screen of no size culls nothing.
    static bool FarOutsideView(Vector2 origin, Vector2 size, Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0)
            return false;
        Vector2 margin = Vector2.Max(size, new Vector2(64));
        return origin.X + size.X + margin.X < 0 || origin.Y + size.Y + margin.Y < 0
            || origin.X - margin.X > screen.X || origin.Y - margin.Y > screen.Y;
    }

    float ScreenScale(Vector2 screen) => ScaleFor(screen, referenceResolution, match);

    /// <summary>How much bigger than at the reference resolution the interface is drawn on a screen of this size:
    /// the scale of a screen canvas with the default reference and blend. Labels over the world use it too.</summary>
    public static float InterfaceScale(Vector2 screen) => ScaleFor(screen, DefaultReference, DefaultMatch);

    static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0)
            return 1;
        // Blend in log space so that halving one side and doubling the other meet in the middle.
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
