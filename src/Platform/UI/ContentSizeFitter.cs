namespace Wardex.Platform;

/// <summary>Sizes its element to its content: the preferred (or minimum) size of its layout group or label.</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    FitMode horizontal, vertical;

    public FitMode HorizontalFit
    {
        get => horizontal;
        set
        {
            horizontal = value;
            if (owner != null)
                Element.SetLayoutDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => vertical;
        set
        {
            vertical = value;
            if (owner != null)
                Element.SetLayoutDirty();
        }
    }

    internal override void AttachTo(UIElement element, bool copied) => element.sizeFitter = this;

    internal override void DetachFrom(UIElement element)
    {
        if (element.sizeFitter == this)
            element.sizeFitter = null;
    }

    /// <summary>The size the element takes: the width first, then the height at that width.</summary>
    internal Vector2 FitSize(UIElement element, Vector2 size)
    {
        if (horizontal != FitMode.Unconstrained)
            size.X = horizontal == FitMode.MinSize ? LayoutSizes.MinWidth(element) : LayoutSizes.PreferredWidth(element);
        if (vertical != FitMode.Unconstrained)
            size.Y = vertical == FitMode.MinSize ? LayoutSizes.MinHeight(element, size.X) : LayoutSizes.PreferredHeight(element, size.X);
        return size;
    }
}
