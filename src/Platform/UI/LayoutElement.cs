namespace Wardex.Platform;

/// <summary>
/// Sizes an element asks of the layout group it sits in: minimum, preferred and flexible (a share of
/// the space left over) per axis. A negative value leaves that size to the element's content.
/// </summary>
public sealed class LayoutElement : UIBehaviour
{
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    bool ignoreLayout, keepsPlaceWhenHidden;

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    /// <summary>True: the parent's layout group leaves this element alone (it keeps its own anchors).</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            ignoreLayout = value;
            if (owner != null)
                Element.SetLayoutDirty();
        }
    }

    /// <summary>
    /// True: while switched off the element still holds its place in the parent's layout group (at its own size), so
    /// its neighbours stay where they are and it shows again where it was.
    /// </summary>
    public bool KeepsPlaceWhenHidden
    {
        get => keepsPlaceWhenHidden;
        set
        {
            keepsPlaceWhenHidden = value;
            if (owner != null)
                Element.SetLayoutDirty();
        }
    }

    internal override void AttachTo(UIElement element, bool copied) => element.layoutElement = this;

    internal override void DetachFrom(UIElement element)
    {
        if (element.layoutElement == this)
            element.layoutElement = null;
    }

    void Set(ref float field, float value)
    {
        if (float.IsNaN(value))
            value = -1;
        if (field == value)
            return;
        field = value;
        if (owner != null)
            Element.SetLayoutDirty();
    }
}
