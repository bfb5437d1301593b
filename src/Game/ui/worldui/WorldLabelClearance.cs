using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Keeps the labels over the world out from under the screen interface, once a frame after everything has
/// moved: it lays the interface out, takes the screen rectangles of what the HUD, the open panels and the covers
/// on canvases of their own (<see cref="WorldLabelCover"/>: the tutorial's card, the bar over an item in hand) draw, and
/// then, for each shown <see cref="WorldLabel"/>, hides a signpost or a bubble over a person that meets one (and
/// the less important of two signposts that meet, so a far zoom thins them out) and slides a name or marker the
/// shortest way clear. A label the screen's edge would cut is hidden instead of showing in part.
/// A world text also keeps clear of the labels drawn over it (a room's name and its bars). Only the
/// rectangles matter: nothing here knows a panel or a kind of label.
/// </summary>
public sealed class WorldLabelClearance : Component
{
    public const string ObjectName = "World label clearance";

    /// <summary>Pixels kept between a label and the interface, at the reference screen.</summary>
    public const float Margin = 4;

    /// <summary>The farthest a label is slid, at the reference screen; one that would need more is hidden.</summary>
    public const float MaxNudge = 140;

    const float SeenAlpha = 0.02f;

    // The interface's rectangles (and those near one label), with room from the start for the HUD under a panel
    // or a video's overlay (some 90), so the first time that many show, in a step of play, no list grows.
    const int RectsAhead = 128;

    readonly List<Rect> covers = new(RectsAhead);
    readonly List<Rect> worldCanvases = new();
    readonly List<Rect> kept = new();
    readonly List<Rect> obstacles = new(RectsAhead);
    readonly List<(WorldLabel Label, Rect Rect)> hidden = new();
    // What the slides were worked out against last; while it stays the same (the camera and the interface still),
    // a label standing where it stood keeps the slide it had instead of searching again.
    readonly List<Rect> lastCovers = new(RectsAhead);
    readonly List<Rect> lastObstacles = new(RectsAhead);
    Vector2 lastScreen;
    int coversVersion, obstaclesVersion;
    int obstaclesCoversVersion = -1;
    // The interface's rectangles are read off its tree again only when the tree drew something else or elsewhere
    // (its canvas's drawn version moved), and the world canvases' when one of them did or another one joined.
    Canvas? lastTop;
    int lastTopVersion = -1;
    int lastCoversKey = -1;
    readonly List<(Canvas Canvas, int Version, Vector2 At)> worldCanvasesSeen = new();

    // Once a frame at its end, when everything has moved and the interface is laid out where it stands.
    protected override void OnEnable()
    {
        runPass ??= Run;
        GameHost.Current.UI.AddLastPass(this, runPass);
    }

    protected override void OnDisable()
    {
        if (runPass != null && GameHost.HasCurrent)
            GameHost.Current.UI.RemoveLastPass(this, runPass);
    }

    Action? runPass;

    /// <summary>Lays the interface out where everything now stands, then moves or hides every shown world label.</summary>
    public void Run()
    {
        if (!GameHost.HasCurrent)
            return;
        UISystem ui = GameHost.Current.UI;
        ui.LayoutIfDirty();
        Vector2 screen = ui.ScreenSize;
        float scale = Canvas.InterfaceScale(screen);
        // The hospital interface's canvas holds the HUD and every panel opened over the hospital.
        Canvas? top = UIController.Instance?.GetComponent<Canvas>();
        int topVersion = top is { IsActiveAndEnabled: true } ? top.DrawnVersion : -1;
        bool resized = screen != lastScreen;
        if (resized)
        {
            lastScreen = screen;
            coversVersion++;
            obstaclesVersion++;
        }
        int coversKey = CoversKey();
        if (resized || top != lastTop || topVersion != lastTopVersion || coversKey != lastCoversKey)
        {
            lastTop = top;
            lastTopVersion = topVersion;
            lastCoversKey = coversKey;
            covers.Clear();
            if (top != null && topVersion >= 0)
                CollectDrawn(top.Element, 1, covers, scale * Margin);
            IReadOnlyList<WorldLabelCover> others = WorldLabelCover.Shown;
            for (int i = 0; i < others.Count; i++)
                if (others[i].Element is { } element && others[i].Canvas is { IsActiveAndEnabled: true })
                    CollectDrawn(element, element.Parent?.EffectiveAlpha ?? 1, covers, scale * Margin);
            if (Renew(covers, lastCovers))
                coversVersion++;
        }

        SortLabels();
        HideCovered(screen);
        for (int i = 0; i < sliding.Count; i++)
            NudgeCanvas(sliding[i], sliding[i].Canvas!, screen, scale);
        if (CollectWorldCanvases(standing) || coversVersion != obstaclesCoversVersion)
        {
            obstaclesCoversVersion = coversVersion;
            obstacles.Clear();
            obstacles.AddRange(covers);
            obstacles.AddRange(worldCanvases);
            if (Renew(obstacles, lastObstacles))
                obstaclesVersion++;
        }
        for (int i = 0; i < texts.Count; i++)
            NudgeText(texts[i], texts[i].Text!, ui, screen, scale);
    }

    // The shown labels by what the pass does with them, each list in the order the labels came: the canvases that
    // hide (signposts, bubbles), those that slide (names, markers), those of them that stand still over the world,
    // and the world texts. Sorted again when a label is shown or hidden or its fit changes.
    readonly List<WorldLabel> hiding = new();
    readonly List<WorldLabel> sliding = new();
    readonly List<WorldLabel> standing = new();
    readonly List<WorldLabel> texts = new();
    int sortedAt = -1;

    void SortLabels()
    {
        if (sortedAt == WorldLabel.ShownVersion)
            return;
        sortedAt = WorldLabel.ShownVersion;
        hiding.Clear();
        sliding.Clear();
        standing.Clear();
        texts.Clear();
        IReadOnlyList<WorldLabel> labels = WorldLabel.Shown;
        for (int i = 0; i < labels.Count; i++)
        {
            WorldLabel label = labels[i];
            if (label.Canvas != null)
            {
                (label.Fit == WorldLabelFit.Nudge ? sliding : hiding).Add(label);
                if (label.Fit != WorldLabelFit.HideUnderInterface)
                    standing.Add(label);
            }
            else if (label.Text != null)
            {
                texts.Add(label);
            }
        }
    }

    // What the covers drawn on canvases of their own (the tutorial's card, the bar over an item in hand) stand for
    // now: which are shown, their canvases' drawn versions and where their canvases stand (one over the world
    // follows its point without drawing anew).
    static int CoversKey()
    {
        IReadOnlyList<WorldLabelCover> others = WorldLabelCover.Shown;
        int key = WorldLabelCover.ShownVersion;
        for (int i = 0; i < others.Count; i++)
        {
            if (others[i].Canvas is not { } canvas)
                continue;
            Vector2 at = At(canvas);
            key = HashCode.Combine(key, canvas.DrawnVersion, canvas.IsActiveAndEnabled, MathF.Round(at.X), MathF.Round(at.Y));
        }
        return key;
    }

    // True when the rectangles differ from those kept, which then become them.
    static bool Renew(List<Rect> now, List<Rect> kept)
    {
        bool same = now.Count == kept.Count;
        for (int i = 0; same && i < now.Count; i++)
            same = now[i].Equals(kept[i]);
        if (same)
            return false;
        kept.Clear();
        kept.AddRange(now);
        return true;
    }

    // The slide worked out for a label standing at this rectangle against the obstacles of this version, searched
    // again only when either changed.
    static Vector2? Slide(WorldLabel label, Rect at, IReadOnlyList<Rect> against, int version, Vector2 screen, float reach)
    {
        if (label.FittedVersion != version || !label.FittedAt.Equals(at))
        {
            label.FittedShift = BestShift(at, against, screen, reach);
            label.FittedAt = at;
            label.FittedVersion = version;
        }
        return label.FittedShift;
    }

    // Covered signposts and bubbles hide, and so do those the screen's edge cuts (a sliver of a button with its text
    // cut off); the other signposts meet each other most important first, nearest (lowest on the screen) first.
    // The label a guided lesson points at always stands, and the others give way to it.
    void HideCovered(Vector2 screen)
    {
        hidden.Clear();
        kept.Clear();
        Canvas? pointed = Velquist.Guidora.Tutorial.IsPlaying ? Velquist.Guidora.Tutorial.GdObject?.CurrentTarget?.Canvas : null;
        for (int i = 0; i < hiding.Count; i++)
        {
            WorldLabel label = hiding[i];
            Canvas canvas = label.Canvas!;
            // Most of a large hospital's markers are off the view or show nothing, and are not covered already.
            if (!canvas.IsInView && label.IsPlainlyUncovered)
                continue;
            if (!canvas.IsInView || DrawnOf(label, canvas) is not { } rect || !OnScreen(rect, screen))
            {
                label.SetCovered(false);
                continue;
            }
            if (canvas == pointed)
            {
                label.SetCovered(false);
                kept.Add(rect);
            }
            else if (MeetsCovers(label, rect) || !Inside(rect, screen))
                label.SetCovered(true);
            else if (label.Fit == WorldLabelFit.Hide)
                hidden.Add((label, rect));
            else
                label.SetCovered(false);
        }
        hidden.Sort(static (a, b) => a.Label.Priority != b.Label.Priority
            ? b.Label.Priority.CompareTo(a.Label.Priority)
            : b.Rect.Bottom.CompareTo(a.Rect.Bottom));
        for (int i = 0; i < hidden.Count; i++)
        {
            bool meets = Meets(hidden[i].Rect, kept);
            hidden[i].Label.SetCovered(meets);
            if (!meets)
                kept.Add(hidden[i].Rect);
        }
    }

    void NudgeCanvas(WorldLabel label, Canvas canvas, Vector2 screen, float scale)
    {
        if (!canvas.IsInView || DrawnOf(label, canvas) is not { } drawn)
        {
            label.SetCovered(false);
            return;
        }
        Vector2 old = canvas.ScreenOffset;
        Rect at = new(drawn.X - old.X, drawn.Y - old.Y, drawn.Width, drawn.Height);
        if (Slide(label, at, covers, coversVersion, screen, scale * MaxNudge) is { } shift)
        {
            label.SetCovered(false);
            canvas.ScreenOffset = shift;
        }
        else
        {
            label.SetCovered(true);
            canvas.ScreenOffset = Vector2.Zero;
        }
    }

    void NudgeText(WorldLabel label, TextVisual text, UISystem ui, Vector2 screen, float scale)
    {
        IWorldToScreen? camera = ui.WorldCamera;
        if (camera == null || TextRect(label, text, camera, ui.TextMeasurer, scale) is not { } at || !OnScreen(at, screen))
            return;
        if (Slide(label, at, obstacles, obstaclesVersion, screen, scale * MaxNudge) is { } shift)
        {
            text.PixelOffset = shift;
            label.SetCovered(false);
        }
        else
        {
            text.PixelOffset = Vector2.Zero;
            label.SetCovered(true);
        }
    }

    // Where a world text stands on the screen (none while it is empty or behind the camera): projected and measured
    // again only when the camera's view, the text's place in the world or what it shows and at what size changed.
    static Rect? TextRect(WorldLabel label, TextVisual text, IWorldToScreen camera, ITextMeasurer measurer, float scale)
    {
        long view = camera.ViewVersion;
        long movedAt = text.SceneObject.WorldTransformChangedAt;
        var size = (text.WorldHeight, text.MinPixelHeight, text.MaxPixelHeight);
        if (view != IWorldToScreen.UnknownView && view == label.TextView && camera == label.TextCamera
            && movedAt == label.TextMovedAt && ReferenceEquals(text.Text, label.TextShown) && text.Anchor == label.TextAnchor
            && size == label.TextSize && scale == label.TextScale && measurer == label.TextMeasurer)
            return label.TextAt;
        label.TextView = view;
        label.TextCamera = camera;
        label.TextMovedAt = movedAt;
        label.TextShown = text.Text;
        label.TextAnchor = text.Anchor;
        label.TextSize = size;
        label.TextScale = scale;
        label.TextMeasurer = measurer;
        label.TextAt = null;
        Vector3 anchor = Vector3.Transform(text.Anchor, text.SceneObject.WorldMatrix);
        if (text.Text.Length > 0 && camera.TryWorldToScreen(anchor, out Vector2 point))
            label.TextAt = text.ScreenRect(point, text.PixelHeight(camera.PixelsPerWorldUnit, scale), measurer);
        return label.TextAt;
    }

    // The labels that stand still over the world (bars, markers, signposts); the bubbles over people and cells are
    // left out, or a room's name would jump aside each time someone passes. Read again only when one of those
    // canvases drew something else or elsewhere, or came or went.
    // True when they were read again.
    bool CollectWorldCanvases(IReadOnlyList<WorldLabel> labels)
    {
        int seen = 0;
        bool same = true;
        for (int i = 0; i < labels.Count && same; i++)
        {
            if (StandsStill(labels[i]) is not { } canvas)
                continue;
            same = seen < worldCanvasesSeen.Count && worldCanvasesSeen[seen].Canvas == canvas
                && worldCanvasesSeen[seen].Version == canvas.DrawnVersion && worldCanvasesSeen[seen].At == At(canvas);
            seen++;
        }
        if (same && seen == worldCanvasesSeen.Count)
            return false;
        worldCanvasesSeen.Clear();
        worldCanvases.Clear();
        for (int i = 0; i < labels.Count; i++)
        {
            if (StandsStill(labels[i]) is not { } canvas)
                continue;
            worldCanvasesSeen.Add((canvas, canvas.DrawnVersion, At(canvas)));
            CollectDrawn(canvas.Element, 1, worldCanvases, 2);
        }
        return true;
    }

    static Canvas? StandsStill(WorldLabel label) =>
        label.Fit != WorldLabelFit.HideUnderInterface && label.Canvas is { IsOnScreen: true, IsActiveAndEnabled: true } canvas ? canvas : null;

    // Whether the label's rectangle meets the interface, worked out again only when either moved.
    bool MeetsCovers(WorldLabel label, Rect rect)
    {
        if (label.CoversVersion != coversVersion || !label.CoversCheckedAt.Equals(rect))
        {
            label.MeetsCovers = Meets(rect, covers);
            label.CoversVersion = coversVersion;
            label.CoversCheckedAt = rect;
        }
        return label.MeetsCovers;
    }

    // The bounds of what the label's canvas draws, read off its tree again only when it drew something else or elsewhere.
    static Rect? DrawnOf(WorldLabel label, Canvas canvas)
    {
        if (label.DrawnVersion != canvas.DrawnVersion || label.DrawnAt != At(canvas))
        {
            label.DrawnBounds = Drawn(canvas.Element);
            label.DrawnVersion = canvas.DrawnVersion;
            label.DrawnAt = At(canvas);
        }
        return label.DrawnBounds;
    }

    // Where a world canvas's top stands on the screen: a canvas following its point may slide its laid-out tree
    // along without laying it out again, so what was read off the tree is kept only while this stands too.
    static Vector2 At(Canvas canvas) => canvas.Element.ScreenRect.Position;

    /// <summary>
    /// The shift of the smallest length that takes the rectangle clear of every obstacle and keeps it whole on the
    /// screen, among no shift and the shifts that put it just beside one obstacle or two; none within the reach
    /// (so a label the screen's edge cuts, with nothing to slide beside, is hidden rather than shown in part).
    /// </summary>
    public static Vector2? BestShift(Rect at, IReadOnlyList<Rect> obstacles, Vector2 screen, float reach)
    {
        // Only an obstacle near the rectangle can meet it moved by no more than the reach: the final checks look
        // at those alone, which is most of the saving on a screen full of interface. A second shift that ends
        // within the reach leaves the rectangle touching the obstacle it went beside, so that obstacle lies within
        // the reach too: the second shifts are looked for among the obstacles a pixel more than the reach away at
        // most (in their order), which finds every shift the whole list would.
        List<Rect> near = NearBuffer;
        List<int> around = AroundBuffer;
        near.Clear();
        around.Clear();
        for (int i = 0; i < obstacles.Count; i++)
        {
            if (!Near(at, obstacles[i], reach + 1))
                continue;
            around.Add(i);
            if (Near(at, obstacles[i], reach))
                near.Add(obstacles[i]);
        }
        if (!Meets(at, near))
            return Inside(at, screen) ? Vector2.Zero : null;
        Vector2? best = null;
        float bestLength = float.MaxValue;
        Span<Vector2> first = stackalloc Vector2[4];
        Span<Vector2> second = stackalloc Vector2[4];
        for (int k = 0; k < around.Count; k++)
        {
            int i = around[k];
            Rect o = obstacles[i];
            if (!Near(at, o, reach))
                continue;
            Beside(at, o, first);
            foreach (Vector2 a in first)
            {
                Try(a);
                Rect moved = Shifted(at, a);
                for (int m = 0; m < around.Count; m++)
                {
                    int j = around[m];
                    if (j == i || !moved.Overlaps(obstacles[j]))
                        continue;
                    Beside(moved, obstacles[j], second);
                    foreach (Vector2 b in second)
                        Try(a + b);
                }
            }
        }
        return best;

        void Try(Vector2 shift)
        {
            float length = shift.Length();
            if (length > reach || length >= bestLength)
                return;
            Rect moved = Shifted(at, shift);
            if (Meets(moved, near) || !Inside(moved, screen))
                return;
            best = shift;
            bestLength = length;
        }
    }

    [ThreadStatic]
    static List<Rect>? nearBuffer;

    static List<Rect> NearBuffer => nearBuffer ??= new List<Rect>(RectsAhead);

    [ThreadStatic]
    static List<int>? aroundBuffer;

    static List<int> AroundBuffer => aroundBuffer ??= new List<int>(RectsAhead);

    // The four shifts that put the rectangle just left of, right of, above and below the obstacle.
    static void Beside(Rect at, Rect o, Span<Vector2> shifts)
    {
        shifts[0] = new Vector2(o.X - at.Right, 0);
        shifts[1] = new Vector2(o.Right - at.X, 0);
        shifts[2] = new Vector2(0, o.Y - at.Bottom);
        shifts[3] = new Vector2(0, o.Bottom - at.Y);
    }

    static Rect Shifted(Rect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    static bool Near(Rect a, Rect b, float reach) =>
        b.X < a.Right + reach && b.Right > a.X - reach && b.Y < a.Bottom + reach && b.Bottom > a.Y - reach;

    static bool Inside(Rect r, Vector2 screen) => r.X >= 0 && r.Y >= 0 && r.Right <= screen.X && r.Bottom <= screen.Y;

    static bool OnScreen(Rect r, Vector2 screen) => r.Right > 0 && r.Bottom > 0 && r.X < screen.X && r.Y < screen.Y;

    static bool Meets(Rect r, IReadOnlyList<Rect> others)
    {
        for (int i = 0; i < others.Count; i++)
            if (r.Overlaps(others[i]))
                return true;
        return false;
    }

    /// <summary>The bounds of what a tree draws (its shown pictures and texts), or none when it draws nothing.</summary>
    public static Rect? Drawn(UIElement root)
    {
        Rect? bounds = null;
        Walk(root, 1, null, ref bounds, null, 0);
        return bounds;
    }

    static void CollectDrawn(UIElement root, float alpha, List<Rect> into, float grow)
    {
        Rect? unused = null;
        Walk(root, alpha, null, ref unused, into, grow);
    }

    // Every element that draws (as far as a clipping parent lets it show), grown by a margin, into the list; or
    // their union into the bounds.
    static void Walk(UIElement e, float parentAlpha, Rect? clip, ref Rect? bounds, List<Rect>? into, float grow)
    {
        if (!e.SceneObject.ActiveSelf)
            return;
        float alpha = parentAlpha * e.Alpha;
        if (alpha < SeenAlpha)
            return;
        Rect r = clip is { } c ? e.ScreenRect.Intersect(c) : e.ScreenRect;
        if (e.ClipChildren)
            clip = r;
        if (r.Width > 0 && r.Height > 0 && Draws(e.Graphic, alpha))
        {
            if (into != null)
                into.Add(new Rect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow));
            else
                bounds = bounds is { } b ? Rect.FromMinMax(Vector2.Min(b.Min, r.Min), Vector2.Max(b.Max, r.Max)) : r;
        }
        int kids = e.ChildCount;
        for (int i = 0; i < kids; i++)
            if (e.GetChild(i) is { } child)
                Walk(child, alpha, clip, ref bounds, into, grow);
    }

    static bool Draws(Graphic? graphic, float alpha) => graphic switch
    {
        null => false,
        { Enabled: false } => false,
        Label label => label.TextLength > 0 && label.Colour.A * alpha >= SeenAlpha,
        _ => graphic.Colour.A * alpha >= SeenAlpha,
    };
}
