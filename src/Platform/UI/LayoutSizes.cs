namespace Wardex.Platform;

/// <summary>
/// The sizes an element offers a layout: from its <see cref="LayoutElement"/> where set, else from its
/// own layout group (its children), else from its label's text; an element with none of those offers 0.
/// Heights are asked at a width, as wrapped text and grids grow with a narrower width.
/// </summary>
public static class LayoutSizes
{
    public static float MinWidth(UIElement e)
    {
        if (e.layoutElement is { MinWidth: >= 0 } le)
            return le.MinWidth;
        return e.layoutGroup?.MinWidth(e) ?? 0;
    }

    public static float PreferredWidth(UIElement e)
    {
        float min = MinWidth(e);
        if (e.layoutElement is { PreferredWidth: >= 0 } le)
            return MathF.Max(min, le.PreferredWidth);
        if (e.layoutGroup != null)
            return MathF.Max(min, e.layoutGroup.PreferredWidth(e));
        if (e.graphic is Label label)
            return MathF.Max(min, label.PreferredWidth);
        return min;
    }

    public static float FlexibleWidth(UIElement e) => e.layoutElement is { FlexibleWidth: >= 0 } le ? le.FlexibleWidth : e.layoutGroup?.FlexibleWidth(e) ?? 0;

    public static float MinHeight(UIElement e, float width)
    {
        if (e.layoutElement is { MinHeight: >= 0 } le)
            return le.MinHeight;
        return e.layoutGroup?.MinHeight(e, width) ?? 0;
    }

    public static float PreferredHeight(UIElement e, float width)
    {
        float min = MinHeight(e, width);
        if (e.layoutElement is { PreferredHeight: >= 0 } le)
            return MathF.Max(min, le.PreferredHeight);
        if (e.layoutGroup != null)
            return MathF.Max(min, e.layoutGroup.PreferredHeight(e, width));
        if (e.graphic is Label label)
            return MathF.Max(min, label.PreferredHeightAt(width));
        return min;
    }

    public static float FlexibleHeight(UIElement e) => e.layoutElement is { FlexibleHeight: >= 0 } le ? le.FlexibleHeight : e.layoutGroup?.FlexibleHeight(e) ?? 0;

    /// <summary>An element a layout group places: active or keeping its place while hidden, and not set to ignore the layout.</summary>
    public static bool TakesPart(UIElement? e) => e != null && e.layoutElement is not { IgnoreLayout: true }
        && (e.SceneObject.ActiveSelf || e.layoutElement is { KeepsPlaceWhenHidden: true });
}
