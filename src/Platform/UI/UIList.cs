namespace Wardex.Platform;

/// <summary>
/// Makers for the scrolling lists panels build in code: a clipped recycling <see cref="ListView"/> whose cells
/// follow one another down (or sideways) with spacing between and padding around, and the hidden row every cell
/// is copied from, made by the caller's maker. The list's data source is hung on the returned view.
/// </summary>
public static class UIList
{
    /// <summary>Makes <paramref name="frame"/> a clipped list view with an empty content element for its cells.</summary>
    public static ListView On(UIElement frame, float spacing, Edges padding, bool sideways = false)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.ClipChildren = true;
        var view = frame.SceneObject.AddComponent<ListView>();
        if (sideways)
        {
            view.Horizontal = true;
            view.Vertical = false;
        }
        view.Spacing = spacing;
        view.Padding = padding;
        view.Content = UINodes.Element(frame.SceneObject, "Content");
        return view;
    }

    /// <summary>
    /// A list in a box of <paramref name="colour"/> rounded by <paramref name="radius"/>, placed from the parent's
    /// top left at <paramref name="position"/> with <paramref name="size"/>.
    /// </summary>
    public static ListView Framed(SceneObject parent, string name, Colour colour, float radius, Vector2 position, Vector2 size,
        float spacing, Edges padding, bool sideways = false)
    {
        Image frame = UINodes.Box(parent, name, colour, radius);
        frame.Element.Place(Vector2.Zero, position, size);
        return On(frame.Element, spacing, padding, sideways);
    }

    /// <summary>The row the list's cells are copied from: a hidden element under the list that <paramref name="maker"/> makes into a cell.</summary>
    public static ListCellView Row(ListView list, string name, Func<UIElement, ListCellView> maker)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(maker);
        UIElement holder = UINodes.Element(list.SceneObject, name, active: false);
        return maker(holder);
    }

    /// <summary>Takes a row built elsewhere as the list's template: it moves under the list and hides.</summary>
    public static ListCellView Row(ListView list, ListCellView built)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(built);
        built.SceneObject.SetParent(list.SceneObject, worldPositionStays: false);
        built.SceneObject.SetActive(false);
        return built;
    }

    /// <summary>
    /// Makes <paramref name="viewport"/> a clipped scroll view over <paramref name="content"/>, a child laid out by a
    /// layout group of its own: a content-size fitter grows the content with its children down (or sideways), and
    /// the view scrolls that way only.
    /// </summary>
    public static ScrollView Scrolling(UIElement viewport, UIElement content, bool sideways = false)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        ArgumentNullException.ThrowIfNull(content);
        viewport.ClipChildren = true;
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = sideways;
        view.Vertical = !sideways;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        if (sideways)
            fitter.HorizontalFit = FitMode.PreferredSize;
        else
            fitter.VerticalFit = FitMode.PreferredSize;
        view.Content = content;
        return view;
    }
}
