namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class LayoutGroupTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    UIElement Child(UIElement parent, string name, Vector2 size, float preferredHeight = -1, float flexibleWidth = -1)
    {
        UIElement e = ui.Add(name, parent, Vector2.Zero, Vector2.Zero, size);
        if (preferredHeight >= 0 || flexibleWidth >= 0)
        {
            var le = e.SceneObject.AddComponent<LayoutElement>();
            le.PreferredHeight = preferredHeight;
            le.FlexibleWidth = flexibleWidth;
        }
        return e;
    }

    [Fact]
    public void A_column_stacks_active_children_with_padding_and_spacing()
    {
        UIElement box = ui.Add("box", null, Vector2.Zero, new Vector2(10, 10), new Vector2(200, 400));
        var column = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(5, 10, 5, 10);
        column.Spacing = 4;
        UIElement a = Child(box, "a", new Vector2(50, 30));
        UIElement hidden = Child(box, "hidden", new Vector2(50, 30));
        UIElement b = Child(box, "b", new Vector2(80, 20));
        hidden.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal(new Rect(5, 10, 50, 30), a.LocalRect);
        Assert.Equal(new Rect(5, 44, 80, 20), b.LocalRect);

        // Controlling and expanding the width fills the column across; the centre alignment centres the block.
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = Alignment.MiddleCenter;
        ui.Step();
        float top = 10 + (380 - 54) / 2f;
        Assert.Equal(new Rect(5, top, 190, 30), a.LocalRect);
        Assert.Equal(new Rect(5, top + 34, 190, 20), b.LocalRect);

        hidden.SceneObject.SetActive(true);
        ui.Step();
        Assert.Equal(top - 17, a.LocalRect.Y);
    }

    [Fact]
    public void A_row_shares_the_room_left_by_flexible_children()
    {
        UIElement box = ui.Add("row", null, Vector2.Zero, Vector2.Zero, new Vector2(300, 50));
        var row = box.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandHeight = true;
        row.Spacing = 10;
        UIElement fixedWidth = Child(box, "icon", Vector2.Zero);
        var le = fixedWidth.SceneObject.AddComponent<LayoutElement>();
        le.PreferredWidth = 40;
        UIElement one = Child(box, "one", Vector2.Zero, flexibleWidth: 1);
        UIElement two = Child(box, "two", Vector2.Zero, flexibleWidth: 3);
        ui.Step();
        // 300 - 2 gaps - 40 = 240 shared 1:3.
        Assert.Equal(new Rect(0, 0, 40, 50), fixedWidth.LocalRect);
        Assert.Equal(new Rect(50, 0, 60, 50), one.LocalRect);
        Assert.Equal(new Rect(120, 0, 180, 50), two.LocalRect);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_rows_and_wrapped_text()
    {
        UIElement box = ui.Add("list", null, Vector2.Zero, Vector2.Zero, new Vector2(100, 0));
        var column = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ChildForceExpandWidth = column.ControlChildHeight = true;
        column.Spacing = 2;
        box.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Child(box, "a", Vector2.Zero, preferredHeight: 30);
        UIElement text = Child(box, "text", Vector2.Zero);
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "hello world";  // 110 wide at size 20: two lines of 25 in 100
        ui.Step();
        Assert.Equal(30 + 2 + 50, box.Height);
        Assert.Equal(new Rect(0, 32, 100, 50), text.LocalRect);

        label.Text = "hi";
        ui.Step();
        Assert.Equal(30 + 2 + 25, box.Height);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 300f, 3, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 300f, 3, 2)]
    [InlineData(GridConstraint.Flexible, 1, 220f, 2, 3)]
    public void A_grid_fills_rows_of_equal_cells(GridConstraint constraint, int count, float width, int columns, int rows)
    {
        UIElement box = ui.Add("grid", null, Vector2.Zero, Vector2.Zero, new Vector2(width, 400));
        var grid = box.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(70, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 6).Select(i => Child(box, "c" + i, Vector2.One)).ToList();
        ui.Step();
        Assert.Equal(columns, grid.ColumnsFor(6, width));
        Assert.Equal(new Rect(80, 0, 70, 40), cells[1].LocalRect);
        Assert.Equal(new Rect(0, 45 * (rows - 1), 70, 40), cells[columns * (rows - 1)].LocalRect);
        Assert.Equal(rows * 40 + (rows - 1) * 5, LayoutSizes.PreferredHeight(box, width));
    }
}
