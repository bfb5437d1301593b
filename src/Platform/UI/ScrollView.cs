namespace Wardex.Platform;

/// <summary>
/// Scrolls its <see cref="Content"/> (a child of the viewport, by default this element, which clips it)
/// by dragging, with inertia after the release, and by the mouse wheel. Elastic movement lets the
/// content be pulled past its edges and springs it back; clamped movement stops it at them. The
/// normalized position is 0 at the start (top, left) and 1 at the end. The drag notifications are
/// virtual so that a nested scroll view can hand drags across its direction to the views around it.
/// </summary>
public class ScrollView : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    UIElement? content;
    UIElement? viewport;
    Vector2 velocity;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 lastPosition;
    bool dragging;
    bool hasLast;

    /// <summary>The moving child of the viewport.</summary>
    public UIElement? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The clipping window the content moves in (null: this element).</summary>
    public UIElement Viewport
    {
        get => viewport ?? Element;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back into its bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units one wheel notch moves.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public UIEvent<PointerEventData> BeginDragged { get; private set; } = new();

    public UIEvent<PointerEventData> Dragged { get; private set; } = new();

    public UIEvent<PointerEventData> EndDragged { get; private set; } = new();

    /// <summary>0 at the start, 1 at the end, per axis; an axis whose content fits the view reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (content == null || !IsActiveAndEnabled)
            return;
        dragging = true;
        velocity = Vector2.Zero;
        // From the press, so the content stays under the finger through the drag threshold.
        pointerStart = Viewport.ScreenToLocal(e.PressPosition);
        contentStart = content.AnchoredPosition;
        BeginDragged.Invoke(e);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null)
            return;
        Vector2 delta = Viewport.ScreenToLocal(e.Position) - pointerStart;
        Vector2 position = contentStart + Mask(delta);
        Vector2 offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            // Pulled past an edge, the content follows less and less.
            Vector2 view = Viewport.Size;
            if (offset.X != 0)
                position.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0)
                position.Y -= Rubber(offset.Y, view.Y);
        }
        else if (Movement == ScrollMovement.Unrestricted)
        {
            position -= offset;
        }
        SetContentPosition(position);
        Dragged.Invoke(e);
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        if (!dragging)
            return;
        dragging = false;
        EndDragged.Invoke(e);
    }

    public virtual void OnScroll(PointerEventData e)
    {
        if (content == null)
            return;
        Vector2 delta = Vertical ? new Vector2(0, e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        Vector2 position = content.AnchoredPosition + Mask(delta * ScrollSensitivity);
        if (Movement != ScrollMovement.Unrestricted)
            position += Offset(position - content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content == null)
            return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        Vector2 position = content.AnchoredPosition;
        if (!dragging)
        {
            Vector2 offset = Offset(Vector2.Zero);
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    float target = p + off;
                    p = SmoothDamp(p, target, ref v, Elasticity, dt);
                    if (MathF.Abs(target - p) < 0.5f)
                    {
                        p = target;
                        v = 0;
                    }
                }
                else if (Inertia && v != 0)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0)
                {
                    velocity.X = v;
                    position.X = p;
                }
                else
                {
                    velocity.Y = v;
                    position.Y = p;
                }
            }
            if (Movement == ScrollMovement.Clamped)
                position += Offset(position - content.AnchoredPosition);
            if (position != content.AnchoredPosition)
                SetContentPosition(Mask(position - content.AnchoredPosition) + content.AnchoredPosition);
        }
        else if (Inertia && hasLast)
        {
            Vector2 measured = (position - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
        }
        lastPosition = content.AnchoredPosition;
        hasLast = true;
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        if (copied)
        {
            if (content != null && !SameTree(content.SceneObject, SceneObject))
                content = null;
            if (viewport != null && !SameTree(viewport.SceneObject, SceneObject))
                viewport = null;
            dragging = false;
            velocity = Vector2.Zero;
        }
        // Without a viewport of its own the scroll view's element is the window, and clips.
        if (viewport == null)
            element.ClipChildren = true;
    }

    /// <summary>The content's rectangle in the viewport's frame as it stands now.</summary>
    protected Rect ContentRect() => content == null ? default : content.CurrentRectIn(Viewport.Size);

    protected void SetContentPosition(Vector2 position)
    {
        if (content == null || content.AnchoredPosition == position)
            return;
        content.AnchoredPosition = position;
        OnContentMoved();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content moved (drag, glide, wheel or a set position).</summary>
    protected virtual void OnContentMoved() { }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    // What must be added to the content's position, after moving it by delta, to bring it inside the view:
    // a content smaller than the view sits at the start.
    Vector2 Offset(Vector2 delta)
    {
        if (content == null)
            return Vector2.Zero;
        Rect rect = ContentRect();
        Vector2 view = Viewport.Size;
        Vector2 min = rect.Min + delta, size = rect.Size;
        return Mask(new Vector2(AxisOffset(min.X, size.X, view.X), AxisOffset(min.Y, size.Y, view.Y)));
    }

    static float AxisOffset(float min, float size, float view)
    {
        if (size <= view || min > 0)
            return -min;
        float max = min + size;
        return max < view ? view - max : 0;
    }

    float Normalized(int axis)
    {
        if (content == null)
            return 0;
        Rect rect = ContentRect();
        float size = axis == 0 ? rect.Width : rect.Height;
        float view = axis == 0 ? Viewport.Width : Viewport.Height;
        float min = axis == 0 ? rect.X : rect.Y;
        if (size <= view)
            return 0;
        return -min / (size - view);
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null || float.IsNaN(value))
            return;
        Rect rect = ContentRect();
        float size = axis == 0 ? rect.Width : rect.Height;
        float view = axis == 0 ? Viewport.Width : Viewport.Height;
        float min = axis == 0 ? rect.X : rect.Y;
        float wanted = size <= view ? 0 : -Math.Clamp(value, 0, 1) * (size - view);
        Vector2 position = content.AnchoredPosition;
        if (axis == 0)
            position.X += wanted - min;
        else
            position.Y += wanted - min;
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? overStretch : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    // A critically damped spring towards the target (the game-engine classic).
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
