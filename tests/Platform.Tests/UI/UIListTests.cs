/*
 * Checks lists made by UIList, both the kind that takes its cells from a data source and the kind
 * that scrolls a ready-made column. MakeList builds the first kind with twenty equal rows, and the
 * tests compare screen rectangles and tap counts after whole frames have run. Row templates must
 * stay hidden under the list while their copies are shown. The expected numbers follow from the
 * row size, spacing and padding set up here.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class UIListTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A row whose button counts its taps.</summary>
    sealed class TapRow : ListCellView
    {
        public int Taps;

        public void Tapped() => Taps++;
    }

    /// <summary>Twenty rows of 50 copied from the list's template.</summary>
    sealed class Rows(ListCellView template) : IListViewDataSource
    {
        public int GetNumberOfCells(ListView view) => 20;

        public float GetCellViewSize(ListView view, int dataIndex) => 50;

        /// <summary>
        /// The view supplies the cell for the template, so this source keeps no cells itself and
        /// ignores the index.
        /// </summary>
        public ListCellView GetCellView(ListView view, int dataIndex, int cellIndex) => view.GetCellView(template);
    }

    // A list of 300 x 300 at (100, 100) on the screen, spacing 4, padding 6 (8 at the far side), rows of one tap button.
    (ListView View, ListCellView Template, Rows Rows) MakeList(bool sideways)
    {
        ListView view = UIList.Framed(ui.Root.SceneObject, "list", Colour.Grey, 12, new Vector2(100, 100), new Vector2(300, 300),
            spacing: 4, padding: new Edges(6, 6, 8, 8), sideways);
        // The button's handler is bound to the template's own TapRow here. Each cell made from the
        // template must have it bound to its own component instead, or taps would be counted on
        // the template.
        ListCellView template = UIList.Row(view, "row template", holder =>
        {
            var cell = holder.SceneObject.AddComponent<TapRow>();
            UINodes.Button(holder.SceneObject, "tap", "go", Colour.White, cell.Tapped);
            return cell;
        });
        var rows = new Rows(template);
        view.DataSource = rows;
        ui.Step();
        // Frames run on both sides of the reload, so callers read rectangles from a finished
        // layout.
        view.ReloadData();
        ui.Step();
        return (view, template, rows);
    }

    /// <summary>
    /// Rows start at 100 + 6 = 106 and advance by 50 + 4 = 54, so row 3 starts at 106 + 162 = 268.
    /// Across, each fills 300 - 6 - 8 = 286. Sideways swaps the two axes.
    /// </summary>
    [Theory]
    [InlineData(false, 106, 106, 54, 0, 286, 50)]
    [InlineData(true, 106, 106, 0, 54, 50, 286)]
    public void Rows_follow_one_another_with_the_spacing_inside_the_padding_and_stretch_across(
        bool sideways, float x, float y, float stepY, float stepX, float width, float height)
    {
        var (view, template, _) = MakeList(sideways);

        Assert.True(view.Element.ClipChildren);
        Assert.False(template.SceneObject.ActiveInHierarchy);
        // Spacing falls only between rows, 19 gaps for 20 rows, which gives 1000 + 76 + 14 = 1090.
        Assert.Equal(20 * 50 + 19 * 4 + 6 + 8, view.ContentLength);
        foreach (int i in new[] { 0, 1, 3 })
        {
            ListCellView cell = view.ActiveCells.Single(c => c.DataIndex == i);
            Assert.Equal(new Rect(x + i * stepX, y + i * stepY, width, height), cell.Element.ScreenRect);
        }
    }

    [Fact]
    public void A_tap_on_a_row_reaches_that_rows_copy_of_the_makers_button()
    {
        var (view, template, _) = MakeList(sideways: false);

        // Row 1 covers 160 to 210 down the screen, so y = 185 hits its middle.
        ui.Tap(new Vector2(250, 106 + 54 + 25));

        Assert.Equal(1, view.ActiveCells.Cast<TapRow>().Single(c => c.DataIndex == 1).Taps);
        Assert.Equal(1, view.ActiveCells.Cast<TapRow>().Sum(c => c.Taps));
        Assert.Equal(0, ((TapRow)template).Taps);
    }

    [Fact]
    public void A_row_built_elsewhere_moves_under_the_list_and_hides()
    {
        ListView view = UIList.On(ui.Add("list", null, Vector2.Zero, Vector2.Zero, new Vector2(200, 200)), 0, default);
        var built = UINodes.Element(ui.Root.SceneObject, "built row").SceneObject.AddComponent<ListCellView>();

        Assert.Same(built, UIList.Row(view, built));

        // The template hangs directly under the list's object, not under its Content element.
        Assert.Same(view.SceneObject, built.SceneObject.Parent);
        Assert.False(built.SceneObject.ActiveSelf);
        Assert.Equal("Content", view.Content!.SceneObject.Name);
    }

    [Fact]
    public void A_scrolling_column_grows_with_its_rows_and_the_wheel_moves_it_only_down_to_its_end()
    {
        UIElement viewport = ui.Add("view", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200));
        // The column starts with height 0 and has to grow to 8 * 50 + 7 * 10 = 470 from its
        // children.
        UIElement column = UIStack.Column(viewport.SceneObject, "rows", Vector2.Zero, new Vector2(300, 0), 10);
        for (int i = 0; i < 8; i++)
            UINodes.Box(column.SceneObject, "row" + i, Colour.Grey).Element.SetSize(300, 50);
        ScrollView view = UIList.Scrolling(viewport, column);
        view.Movement = ScrollMovement.Clamped;
        ui.Step();

        Assert.True(viewport.ClipChildren);
        Assert.False(view.Horizontal);
        Assert.Equal(8 * 50 + 7 * 10, column.Size.Y, 1);
        // A negative scroll moves towards the end. Only 470 - 200 = 270 px can be scrolled, and
        // the clamped movement stops there, with the last row's lower edge on the viewport's at y
        // = 300.
        ui.Scroll(new Vector2(200, 200), -20);
        ui.Step();
        Assert.Equal(new Rect(100, 100 + 200 - 50, 300, 50), column.GetChild(7)!.ScreenRect);
    }
}
