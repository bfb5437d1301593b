using Wardex.Platform;

/// <summary>
/// A scroll view inside another: a drag across its own direction goes to the scroll views around it, so a
/// horizontal list in a vertical page (or the reverse) scrolls the page. A drag handed on stays with them
/// until it ends, whatever way it turns.
/// </summary>
public class ChildScrollView : ScrollView
{
    readonly List<Component> handlers = new();
    bool routeToParent;

    public bool RoutesToParent => routeToParent;

    public override void OnInitializePotentialDrag(PointerEventData e)
    {
        ForEachAncestor<IInitializePotentialDragHandler>(e, static (h, d) => h.OnInitializePotentialDrag(d));
        base.OnInitializePotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEventData e)
    {
        // The movement from the press decides: the drag threshold has been passed when this runs.
        float dx = MathF.Abs(e.Position.X - e.PressPosition.X), dy = MathF.Abs(e.Position.Y - e.PressPosition.Y);
        if ((!Horizontal && dx > dy) || (!Vertical && dx < dy))
        {
            routeToParent = true;
            ForEachAncestor<IBeginDragHandler>(e, static (h, d) => h.OnBeginDrag(d));
        }
        else
        {
            routeToParent = false;
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEventData e)
    {
        if (routeToParent)
            ForEachAncestor<IDragHandler>(e, static (h, d) => h.OnDrag(d));
        else
            base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEventData e)
    {
        if (routeToParent)
            ForEachAncestor<IEndDragHandler>(e, static (h, d) => h.OnEndDrag(d));
        else
            base.OnEndDrag(e);
        routeToParent = false;
    }

    // Every handler on each ancestor, nearest first, in each ancestor's component order.
    void ForEachAncestor<T>(PointerEventData e, Action<T, PointerEventData> send) where T : class
    {
        for (SceneObject? o = SceneObject.Parent; o != null; o = o.Parent)
        {
            handlers.Clear();
            o.GetComponents(handlers);
            for (int i = 0; i < handlers.Count; i++)
                if (handlers[i] is T handler && handlers[i].IsActiveAndEnabled)
                    send(handler, e);
        }
    }
}
