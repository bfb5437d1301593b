namespace Wardex.Platform;

/// <summary>
/// Places the active children of its element (in sibling order) inside the element less its padding.
/// Children it places have their anchors, pivot and position ignored; a child with a layout element
/// set to ignore the layout keeps them. Sizes follow <see cref="LayoutSizes"/>.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    Edges padding;
    Alignment childAlignment = Alignment.UpperLeft;

    // Reused per arrange: the children taking part and their sizes.
    internal List<UIElement> parts = new();

    public Edges Padding
    {
        get => padding;
        set
        {
            padding = value;
            Dirty();
        }
    }

    /// <summary>Where the children sit when they do not fill the element.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            Dirty();
        }
    }

    internal abstract float MinWidth(UIElement self);
    internal abstract float PreferredWidth(UIElement self);
    internal abstract float FlexibleWidth(UIElement self);
    internal abstract float MinHeight(UIElement self, float width);
    internal abstract float PreferredHeight(UIElement self, float width);
    internal abstract float FlexibleHeight(UIElement self);

    /// <summary>Sets the rectangles of the children taking part, in the element's frame.</summary>
    internal abstract void Arrange(UIElement self);

    protected void Dirty()
    {
        if (owner != null)
            Element.SetLayoutDirty();
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        if (element.layoutGroup != null && element.layoutGroup != this)
        {
            Log.Error("'" + Owner.Name + "' already has a layout group; the second one is ignored");
            return;
        }
        element.layoutGroup = this;
        if (copied)
            parts = new List<UIElement>();
        element.SetLayoutDirty();
    }

    internal override void DetachFrom(UIElement element)
    {
        if (element.layoutGroup == this)
            element.layoutGroup = null;
    }

    /// <summary>Fills <see cref="parts"/> with the children taking part, in order.</summary>
    internal List<UIElement> Gather(UIElement self)
    {
        parts.Clear();
        List<SceneObject> kids = self.SceneObject.children;
        for (int i = 0; i < kids.Count; i++)
        {
            UIElement? e = kids[i].uiElement;
            if (e != null && LayoutSizes.TakesPart(e))
                parts.Add(e);
        }
        return parts;
    }
}
