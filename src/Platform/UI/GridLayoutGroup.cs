/*
 * Places children in equal cells and reports the size the whole block needs. ColumnsFor settles
 * the column count, and rows follow from it by rounding up. Height and Arrange both ask it with a
 * width, so a measured height matches the placement only when the element is arranged at that same
 * width. Each setter calls Dirty after storing its value.
 */
namespace Wardex.Platform;

/// <summary>Children in cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            // Negative sizes become zero on each axis; spacing is not limited this way, so a
            // negative gap makes cells overlap.
            cellSize = Vector2.Max(value, Vector2.Zero);
            Dirty();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Dirty();
        }
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set
        {
            constraint = value;
            Dirty();
        }
    }

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            // ColumnsFor divides by this count, so it must not reach zero.
            constraintCount = Math.Max(1, value);
            Dirty();
        }
    }

    /// <summary>How many columns the children take in a grid of that width.</summary>
    public int ColumnsFor(int count, float width)
    {
        if (count <= 0)
            return 0;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Min(constraintCount, count);
            case GridConstraint.FixedRowCount:
                // Rounds up: 7 children in 3 rows take 3 columns. Fewer rows may result, as 5
                // children with a count of 4 take 2 columns and so 3 rows.
                return (count + constraintCount - 1) / constraintCount;
            default:
                float inner = width - Padding.Horizontal;
                // n cells have n - 1 gaps, so one gap is added before dividing: an inner width of
                // 320 with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps
                // rounding error from losing a column that fits exactly.
                int fit = cellSize.X + spacing.X > 0 ? (int)MathF.Floor((inner + spacing.X + 0.001f) / (cellSize.X + spacing.X)) : count;
                return Math.Clamp(fit, 1, count);
        }
    }

    internal override float MinWidth(UIElement self)
    {
        int count = Gather(self).Count;
        // A flexible grid can shrink to one column. The fixed modes ignore the width, so 0 will
        // do.
        int columns = constraint == GridConstraint.Flexible ? Math.Min(1, count) : ColumnsFor(count, 0);
        return Span(columns, cellSize.X, spacing.X) + Padding.Horizontal;
    }

    internal override float PreferredWidth(UIElement self)
    {
        int count = Gather(self).Count;
        // Without a width to fit, a flexible grid aims for a near square: 5 children take 3
        // columns.
        int columns = constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(count)) : ColumnsFor(count, 0);
        return Span(columns, cellSize.X, spacing.X) + Padding.Horizontal;
    }

    internal override float FlexibleWidth(UIElement self) => 0;

    internal override float MinHeight(UIElement self, float width) => PreferredHeight(self, width);

    internal override float PreferredHeight(UIElement self, float width)
    {
        int count = Gather(self).Count;
        int columns = ColumnsFor(count, width);
        // No children means no columns, so this avoids dividing by zero.
        int rows = columns == 0 ? 0 : (count + columns - 1) / columns;
        return Span(rows, cellSize.Y, spacing.Y) + Padding.Vertical;
    }

    internal override float FlexibleHeight(UIElement self) => 0;

    internal override void Arrange(UIElement self)
    {
        List<UIElement> kids = Gather(self);
        int count = kids.Count;
        if (count == 0)
            return;
        int columns = ColumnsFor(count, self.Width);
        int rows = (count + columns - 1) / columns;
        var block = new Vector2(Span(columns, cellSize.X, spacing.X), Span(rows, cellSize.Y, spacing.Y));
        var inner = new Vector2(self.Width - Padding.Horizontal, self.Height - Padding.Vertical);
        Vector2 align = ChildAlignment.ToFraction();
        // The block is aligned as a whole, so a part-filled last row still starts at its left
        // edge. A block larger than the inner space makes the difference negative and spills over
        // the padding.
        float left = Padding.Left + (inner.X - block.X) * align.X;
        float top = Padding.Top + (inner.Y - block.Y) * align.Y;
        for (int i = 0; i < count; i++)
        {
            // With 3 columns, child 4 lands in column 1 of row 1, counting from zero.
            int column = i % columns, row = i / columns;
            kids[i].SetDrivenRect(new Rect(left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y));
        }
    }

    /// <summary>
    /// Without the guard, zero cells would give minus one gap.
    /// </summary>
    static float Span(int n, float cell, float gap) => n <= 0 ? 0 : n * cell + (n - 1) * gap;
}
