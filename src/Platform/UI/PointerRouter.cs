namespace Wardex.Platform;

/// <summary>
/// Turns the frame's pointer into interface events. The element under the pointer is the topmost one
/// that takes hits; each event goes to the nearest object, from that element up, with a component for it.
/// A click is a press and release on the same clickable object with no drag. A drag starts once the
/// pointer has moved <see cref="DragThreshold"/> pixels from the press; it goes to the nearest object
/// that takes drags (so dragging a button in a scroll view scrolls), keeps the pointer until release
/// and cancels the click.
/// </summary>
internal sealed class PointerRouter(UISystem ui)
{
    readonly PointerEventData data = new();
    readonly List<UIElement> hoverChain = new();
    readonly List<UIElement> nextChain = new();

    Component? downHandler;
    Component? clickHandler;
    Component? dragHandler;
    bool pressActive;
    bool dragging;
    bool pressOverUi;
    Vector2 lastPosition;
    double pressStart;

    public float DragThreshold { get; set; } = 10;

    public bool IsOverUi { get; private set; }

    public bool IsDragging => dragging;

    public bool IsDeliveringClick { get; private set; }

    public UIElement? Hovered => hoverChain.Count > 0 ? hoverChain[0] : null;

    public void Dispatch(InputState input, double now)
    {
        Vector2 position = input.PointerPosition;
        UIElement? hit = input.HasPointer ? ui.Raycast(position) : null;
        data.Position = position;
        data.Delta = position - lastPosition;
        data.Target = hit;
        data.ScrollDelta = 0;
        UpdateHover(hit);

        if (input.TouchCount > 0)
        {
            Touch touch = input.Touches[0];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(hit, position, now);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (pressActive)
                        Move(position, now);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (pressActive)
                        Release(hit, now, touch.Phase == TouchPhase.Ended);
                    break;
            }
        }

        if (input.WheelDelta != 0 && hit != null)
        {
            data.ScrollDelta = input.WheelDelta;
            if (Find<IScrollHandler>(hit) is { } scroller)
                Safe(scroller, static (h, d) => h.OnScroll(d));
            input.ConsumePinch();
        }

        IsOverUi = hit != null || (pressActive && pressOverUi);
        lastPosition = position;
    }

    /// <summary>Lets go of a press or drag at once (the pointer's owner was hidden or destroyed).</summary>
    public void Cancel()
    {
        if (dragging && Alive(dragHandler) && dragHandler is IEndDragHandler ender)
            Safe(ender, static (h, d) => h.OnEndDrag(d));
        if (Alive(downHandler) && downHandler is IPointerUpHandler up)
            Safe(up, static (h, d) => h.OnPointerUp(d));
        ResetPress();
    }

    void Press(UIElement? hit, Vector2 position, double now)
    {
        ResetPress();
        pressActive = true;
        pressOverUi = hit != null;
        pressStart = now;
        data.PressPosition = position;
        data.PressTarget = hit;
        data.PressSeconds = 0;
        data.Delta = Vector2.Zero;
        ui.PressBegan(hit);
        if (hit == null)
            return;
        IPointerDownHandler? down = Find<IPointerDownHandler>(hit);
        downHandler = down as Component;
        if (down != null)
            Safe(down, static (h, d) => h.OnPointerDown(d));
        clickHandler = Find<IPointerClickHandler>(hit) as Component;
        IDragHandler? drag = Find<IDragHandler>(hit);
        dragHandler = drag as Component;
        if (drag is IInitializePotentialDragHandler init)
            Safe(init, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void Move(Vector2 position, double now)
    {
        data.PressSeconds = (float)(now - pressStart);
        data.IsDragging = dragging;
        if (!dragging)
        {
            if (dragHandler == null || !Alive(dragHandler) || Vector2.Distance(position, data.PressPosition) < DragThreshold)
                return;
            dragging = true;
            data.IsDragging = true;
            clickHandler = null;
            // The press turned into a drag: whatever was pressed lets go now.
            if (Alive(downHandler) && downHandler is IPointerUpHandler up)
                Safe(up, static (h, d) => h.OnPointerUp(d));
            downHandler = null;
            if (dragHandler is IBeginDragHandler begin)
                Safe(begin, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.Delta != Vector2.Zero && Alive(dragHandler) && dragHandler is IDragHandler drag)
            Safe(drag, static (h, d) => h.OnDrag(d));
    }

    void Release(UIElement? hit, double now, bool completed)
    {
        data.PressSeconds = (float)(now - pressStart);
        if (dragging)
        {
            if (Alive(dragHandler) && dragHandler is IEndDragHandler end)
                Safe(end, static (h, d) => h.OnEndDrag(d));
        }
        else
        {
            if (Alive(downHandler) && downHandler is IPointerUpHandler up)
                Safe(up, static (h, d) => h.OnPointerUp(d));
            if (completed && clickHandler != null && Alive(clickHandler) && hit != null
                && Find<IPointerClickHandler>(hit) is Component again && again == clickHandler && ClickAllowed(clickHandler))
            {
                IsDeliveringClick = true;
                try
                {
                    Safe((IPointerClickHandler)clickHandler, static (h, d) => h.OnPointerClick(d));
                }
                finally
                {
                    IsDeliveringClick = false;
                }
            }
        }
        ResetPress();
    }

    // A filter that throws is logged and lets the click through, so a fault there never freezes the interface.
    bool ClickAllowed(Component handler)
    {
        if (ui.ClickFilter is not { } filter || handler.SceneObject.GetComponent<UIElement>() is not { } element)
            return true;
        try
        {
            return filter(element);
        }
        catch (Exception e)
        {
            Log.Exception("the click filter failed on " + element.Name, e);
            return true;
        }
    }

    void ResetPress()
    {
        pressActive = false;
        dragging = false;
        pressOverUi = false;
        downHandler = null;
        clickHandler = null;
        dragHandler = null;
        data.IsDragging = false;
        data.PressTarget = null;
    }

    void UpdateHover(UIElement? hit)
    {
        nextChain.Clear();
        for (UIElement? e = hit; e != null; e = e.Parent)
            nextChain.Add(e);
        for (int i = 0; i < hoverChain.Count; i++)
        {
            UIElement old = hoverChain[i];
            if (!nextChain.Contains(old) && !old.IsDestroyed)
                SendOnObject<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        }
        for (int i = nextChain.Count - 1; i >= 0; i--)
        {
            UIElement now = nextChain[i];
            if (!hoverChain.Contains(now))
                SendOnObject<IPointerEnterHandler>(now, static (h, d) => h.OnPointerEnter(d));
        }
        hoverChain.Clear();
        hoverChain.AddRange(nextChain);
    }

    void SendOnObject<T>(UIElement e, Action<T, PointerEventData> send) where T : class
    {
        List<Component> components = e.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                Safe(handler, send);
        }
    }

    // A handler that throws is logged with its object's name; the pointer goes on to the next event.
    void Safe<T>(T handler, Action<T, PointerEventData> send) where T : class
    {
        try
        {
            send(handler, data);
        }
        catch (Exception e)
        {
            Log.Exception("a pointer handler " + handler + " failed", e);
        }
    }

    /// <summary>
    /// The nearest component taking <typeparamref name="T"/>, from <paramref name="from"/> up through its parents.
    /// A control in a non-interactable subtree stops the search and gets nothing.
    /// </summary>
    static T? Find<T>(UIElement? from) where T : class
    {
        for (UIElement? e = from; e != null; e = e.Parent)
        {
            List<Component> components = e.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return e.IsInteractableInHierarchy ? handler : null;
            }
        }
        return null;
    }

    static bool Alive(Component? c) => c != null && c.IsActiveAndEnabled;
}
