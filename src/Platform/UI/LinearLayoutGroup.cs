/*
 * Measures and places the children of an element along one main axis, with the subclass choosing
 * the axis through IsVertical. A parent first asks for minimum, preferred and flexible sizes,
 * which MainTotal, CrossTotal and Flexible work out; Arrange then hands the children their
 * rectangles. Both passes go through Gather for the children and CrossSize and Distribute for the
 * sizes, so a measured height rests on the same child widths that arranging gives at that width.
 * The gathered list and the size arrays are scratch space shared by these methods, so their
 * contents hold only until the group is next measured or arranged.
 */
namespace Wardex.Platform;

/// <summary>
/// Children in a row (<see cref="HorizontalLayoutGroup"/>) or a column (<see cref="VerticalLayoutGroup"/>)
/// with spacing between them. With "control child size" on an axis the group sizes the children from
/// their minimum, preferred and flexible sizes; otherwise each keeps its own size. "Force expand" lets
/// the children share the space left over.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth, controlHeight, expandWidth, expandHeight;
    /// <summary>
    /// Parallel arrays indexed like the gathered children, and possibly longer than their count.
    /// Distribute fills the first four; crossSizes is filled only when a column is arranged, as a
    /// row works out its heights while placing.
    /// </summary>
    float[] mins = new float[8], prefs = new float[8], flexes = new float[8], mainSizes = new float[8], crossSizes = new float[8];

    /// <summary>
    /// True makes height the main axis and width the cross axis; false swaps them.
    /// </summary>
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Taken as given, so a negative spacing makes neighbours overlap.
    /// </summary>
    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Dirty();
        }
    }

    /// <summary>
    /// While off, the children's minimum, preferred and flexible widths are not asked for, and
    /// their own width counts instead.
    /// </summary>
    public bool ControlChildWidth
    {
        get => controlWidth;
        set
        {
            controlWidth = value;
            Dirty();
        }
    }

    public bool ControlChildHeight
    {
        get => controlHeight;
        set
        {
            controlHeight = value;
            Dirty();
        }
    }

    /// <summary>
    /// With width control on, this raises a child's flexible width to at least 1. Without control
    /// it acts only in a row, where Distribute shares out the spare width; in a column it then
    /// changes nothing.
    /// </summary>
    public bool ChildForceExpandWidth
    {
        get => expandWidth;
        set
        {
            expandWidth = value;
            Dirty();
        }
    }

    public bool ChildForceExpandHeight
    {
        get => expandHeight;
        set
        {
            expandHeight = value;
            Dirty();
        }
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        base.AttachTo(element, copied);
        // A copy takes arrays of its own, so that it and its template cannot overwrite each
        // other's sizes.
        if (copied)
        {
            mins = new float[8];
            prefs = new float[8];
            flexes = new float[8];
            mainSizes = new float[8];
            crossSizes = new float[8];
        }
    }

    // ---- sizes offered to the parent ----

    internal override float MinWidth(UIElement self) => IsVertical ? CrossTotal(self, preferred: false, 0) : MainTotal(self, preferred: false, 0);

    /// <summary>
    /// The 0 stands in for a width that neither path uses: a column's widths and a row's widths do
    /// not depend on one.
    /// </summary>
    internal override float PreferredWidth(UIElement self) => IsVertical ? CrossTotal(self, preferred: true, 0) : MainTotal(self, preferred: true, 0);

    internal override float MinHeight(UIElement self, float width) => IsVertical ? MainTotal(self, preferred: false, width) : CrossTotal(self, preferred: false, width);

    internal override float PreferredHeight(UIElement self, float width) => IsVertical ? MainTotal(self, preferred: true, width) : CrossTotal(self, preferred: true, width);

    internal override float FlexibleWidth(UIElement self) => Flexible(self, widthAxis: true);

    internal override float FlexibleHeight(UIElement self) => Flexible(self, widthAxis: false);

    // Along the main axis: the children's sizes summed with the spacing. For a column, each child's height
    // is taken at the width the column gives it.
    float MainTotal(UIElement self, bool preferred, float width)
    {
        List<UIElement> kids = Gather(self);
        float total = IsVertical ? Padding.Vertical : Padding.Horizontal;
        float innerWidth = width - Padding.Horizontal;
        for (int i = 0; i < kids.Count; i++)
        {
            UIElement c = kids[i];
            if (IsVertical)
            {
                // The same call Arrange makes for a column, so a wrapped text is measured at the
                // width it will be drawn at.
                float w = CrossSize(c, innerWidth, widthAxis: true);
                total += controlHeight ? (preferred ? LayoutSizes.PreferredHeight(c, w) : LayoutSizes.MinHeight(c, w)) : OwnHeight(c, w);
            }
            else
            {
                total += controlWidth ? (preferred ? LayoutSizes.PreferredWidth(c) : LayoutSizes.MinWidth(c)) : c.OwnWidth;
            }
        }
        // Without the check an empty group would subtract one spacing from its padding.
        if (kids.Count > 1)
            total += spacing * (kids.Count - 1);
        return total;
    }

    // Across: the largest child.
    float CrossTotal(UIElement self, bool preferred, float width)
    {
        List<UIElement> kids = Gather(self);
        float largest = 0;
        if (IsVertical)
        {
            for (int i = 0; i < kids.Count; i++)
            {
                UIElement c = kids[i];
                largest = MathF.Max(largest, controlWidth ? (preferred ? LayoutSizes.PreferredWidth(c) : LayoutSizes.MinWidth(c)) : c.OwnWidth);
            }
            return largest + Padding.Horizontal;
        }
        // A row's height depends on how its width is shared out, so the widths are distributed
        // first and the children's heights asked at them. This overwrites mainSizes, and Grow must
        // come first as Distribute writes by index.
        int count = kids.Count;
        Grow(count);
        MainSizes(kids, width - Padding.Horizontal);
        for (int i = 0; i < count; i++)
        {
            UIElement c = kids[i];
            float w = mainSizes[i];
            largest = MathF.Max(largest, controlHeight ? (preferred ? LayoutSizes.PreferredHeight(c, w) : LayoutSizes.MinHeight(c, w)) : OwnHeight(c, w));
        }
        return largest + Padding.Vertical;
    }

    float Flexible(UIElement self, bool widthAxis)
    {
        List<UIElement> kids = Gather(self);
        // True for a row's width and a column's height. Shares add up along the main axis but only
        // the largest counts across: three children with a share of 1 offer 3 along and 1 across.
        bool main = widthAxis != IsVertical;
        bool control = widthAxis ? controlWidth : controlHeight;
        float result = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            float f = control ? (widthAxis ? LayoutSizes.FlexibleWidth(kids[i]) : LayoutSizes.FlexibleHeight(kids[i])) : 0;
            if ((widthAxis ? expandWidth : expandHeight) && control)
                f = MathF.Max(f, 1);
            result = main ? result + f : MathF.Max(result, f);
        }
        return result;
    }

    // ---- arranging ----

    internal override void Arrange(UIElement self)
    {
        List<UIElement> kids = Gather(self);
        int count = kids.Count;
        if (count == 0)
            return;
        Grow(count);
        Vector2 inner = new(self.Width - Padding.Horizontal, self.Height - Padding.Vertical);
        Vector2 align = ChildAlignment.ToFraction();

        if (IsVertical)
        {
            // Widths come first, because Distribute asks for the heights at them.
            for (int i = 0; i < count; i++)
                crossSizes[i] = CrossSize(kids[i], inner.X, widthAxis: true);
            float used = Distribute(kids, inner.Y, crossSizes);
            // Children longer than the room start at the padding whatever the alignment, and run
            // over the far end only. The cross offset below has no such limit: a child of 140 in a
            // room of 100, at a fraction of 0.5, starts 20 before the padding.
            float y = Padding.Top + MathF.Max(0, inner.Y - used) * align.Y;
            for (int i = 0; i < count; i++)
            {
                float x = Padding.Left + (inner.X - crossSizes[i]) * align.X;
                kids[i].SetDrivenRect(new Rect(x, y, crossSizes[i], mainSizes[i]));
                y += mainSizes[i] + spacing;
            }
            return;
        }

        float usedWidth = MainSizes(kids, inner.X);
        float left = Padding.Left + MathF.Max(0, inner.X - usedWidth) * align.X;
        for (int i = 0; i < count; i++)
        {
            // Asked after the widths are settled, since a narrower child may need more height.
            float h = CrossSize(kids[i], inner.Y, widthAxis: false, width: mainSizes[i]);
            float top = Padding.Top + (inner.Y - h) * align.Y;
            kids[i].SetDrivenRect(new Rect(left, top, mainSizes[i], h));
            left += mainSizes[i] + spacing;
        }
    }

    // Widths of a row's children into mainSizes; returns the width they take with the spacing.
    float MainSizes(List<UIElement> kids, float available) => Distribute(kids, available, null);

    // Shares the available length along the main axis: below the preferred total the children shrink from
    // preferred towards minimum; above it the flexible children share what is left.
    float Distribute(List<UIElement> kids, float available, float[]? widths)
    {
        int count = kids.Count;
        bool control = IsVertical ? controlHeight : controlWidth;
        bool expand = IsVertical ? expandHeight : expandWidth;
        float minTotal = 0, prefTotal = 0, flexTotal = 0;
        for (int i = 0; i < count; i++)
        {
            UIElement c = kids[i];
            if (!control)
            {
                float own = IsVertical ? OwnHeight(c, widths![i]) : c.OwnWidth;
                mins[i] = prefs[i] = own;
                flexes[i] = 0;
            }
            else if (IsVertical)
            {
                mins[i] = LayoutSizes.MinHeight(c, widths![i]);
                // Keeps preferred at or above minimum, which the shrinking below relies on.
                prefs[i] = MathF.Max(mins[i], LayoutSizes.PreferredHeight(c, widths[i]));
                flexes[i] = LayoutSizes.FlexibleHeight(c);
            }
            else
            {
                mins[i] = LayoutSizes.MinWidth(c);
                prefs[i] = MathF.Max(mins[i], LayoutSizes.PreferredWidth(c));
                flexes[i] = LayoutSizes.FlexibleWidth(c);
            }
            if (expand && control)
                flexes[i] = MathF.Max(flexes[i], 1);
            minTotal += mins[i];
            prefTotal += prefs[i];
            flexTotal += flexes[i];
        }
        // For no children this is minus one spacing, but Arrange has returned by then and
        // CrossTotal ignores the result.
        float gaps = spacing * (count - 1);
        float room = available - gaps;
        float used = 0;
        for (int i = 0; i < count; i++)
        {
            float size;
            if (!control)
                size = prefs[i];
            else if (room < prefTotal)
                size = prefTotal > minTotal ? mins[i] + (prefs[i] - mins[i]) * Math.Clamp((room - minTotal) / (prefTotal - minTotal), 0, 1) : mins[i];
            else
                size = prefs[i] + (flexTotal > 0 ? (room - prefTotal) * flexes[i] / flexTotal : 0);
            mainSizes[i] = size;
            used += size;
        }
        // Without control, expanding spreads the children over the room instead of growing them.
        if (!control && expand && count > 0 && room > used)
        {
            // The same amount for all, whatever their size: own lengths of 30 and 50 in a room of
            // 100 become 40 and 60.
            float extra = (room - used) / count;
            for (int i = 0; i < count; i++)
                mainSizes[i] += extra;
            used = room;
        }
        return used + gaps;
    }

    // The size across the main axis: with control the child fills the room when it expands or is
    // flexible, else takes its preferred size (never below its minimum, never above the room unless its minimum is).
    float CrossSize(UIElement c, float room, bool widthAxis, float width = 0)
    {
        bool control = widthAxis ? controlWidth : controlHeight;
        if (!control)
            return widthAxis ? c.OwnWidth : OwnHeight(c, width);
        bool expand = widthAxis ? expandWidth : expandHeight;
        float min = widthAxis ? LayoutSizes.MinWidth(c) : LayoutSizes.MinHeight(c, width);
        float pref = widthAxis ? LayoutSizes.PreferredWidth(c) : LayoutSizes.PreferredHeight(c, width);
        float flex = widthAxis ? LayoutSizes.FlexibleWidth(c) : LayoutSizes.FlexibleHeight(c);
        if (expand || flex > 0)
            return MathF.Max(min, room);
        // With minimum 50 and preferred 120, a room of 80 gives 80 and a room of 30 gives 50.
        return MathF.Max(min, MathF.Min(pref, room));
    }

    static float OwnHeight(UIElement c, float width)
    {
        // A vertical fitter decides the height at the width given; without one the width plays no
        // part.
        if (c.sizeFitter is { VerticalFit: not FitMode.Unconstrained } fitter)
            return fitter.FitSize(c, new Vector2(width, c.SizeDelta.Y)).Y;
        return c.SizeDelta.Y;
    }

    void Grow(int count)
    {
        // The arrays share one length, so checking one is enough. Resizing replaces them, so this
        // must run before an array is passed on.
        if (mins.Length >= count)
            return;
        int size = Math.Max(count, mins.Length * 2);
        Array.Resize(ref mins, size);
        Array.Resize(ref prefs, size);
        Array.Resize(ref flexes, size);
        Array.Resize(ref mainSizes, size);
        Array.Resize(ref crossSizes, size);
    }
}
