/*
 * Checks the list, grid, aspect and nested-scroll helpers by building small interface trees in
 * code and stepping a test scene. The number cell and number controller at the top are the
 * smallest subclasses that let a list show rows and let a test count refills. Settings made on
 * components take effect over frames, so a test builds its nodes, steps the fixture, and only then
 * reads positions, counts or log lines. Tests in the "Game" collection do not run in parallel with
 * one another, which matters because they touch static state such as the log event.
 */
using System.Numerics;
using Wardex.Platform;

public sealed class NumberCell : ListCellView
{
    public Label? Text;
}

/// <summary>A list of numbers, as a panel's list controller fills it.</summary>
public sealed class NumberListController : EnhancedListController
{
    /// <summary>
    /// Counts calls to RefreshCellViewData, for new and reused cells alike, so comparing it with
    /// the view's CreatedCount shows whether cells were reused.
    /// </summary>
    public int Refills;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        // The casts are strict: the cell must be a NumberCell with its Text set, and the data must
        // be boxed ints, since unboxing to int fails for another number type.
        Refills++;
        ((NumberCell)cellView).Text!.Text = "Row " + (int)Data![dataIndex];
    }
}

[Collection("Game")]
public sealed class ListAndLayoutHelperTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 1 / 64.0);

    public void Dispose() => ui.Dispose();

    SceneObject Canvas => ui.Controller.SceneObject;

    [Fact]
    public void A_list_controller_feeds_its_view_and_refills_reused_cells()
    {
        Image frame = UINodes.Box(Canvas, "list", Colour.White);
        frame.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 400));
        var view = frame.SceneObject.AddComponent<ListView>();
        view.Content = UINodes.Element(frame.SceneObject, "content").SceneObject.GetComponent<UIElement>();
        // The template is made inactive, so it serves as a pattern for cells and is not itself
        // shown as a row.
        UIElement template = UINodes.Element(frame.SceneObject, "cell template", active: false);
        var cell = template.SceneObject.AddComponent<NumberCell>();
        cell.Text = UINodes.Text(template.SceneObject, "Text", "", 20, Alignment.MiddleLeft, Colour.Black);
        var list = frame.SceneObject.AddComponent<NumberListController>();
        list.ScrollView = view;
        list.CellTemplate = cell;
        list.CellSize = 50;
        // Asked before any data is added or any frame has run; the count must be 0 rather than an
        // error.
        Assert.Equal(0, list.GetDataCount());
        ui.Step();

        list.Data!.AddRange(Enumerable.Range(0, 1000).Select(i => (object)i));
        view.ReloadData();
        ui.Step();
        Assert.Equal(1000, view.NumberOfCells);
        // The frame is 400 high and a cell 50, so 8 cells fill it and a ninth may be partly
        // visible. The other rows of the 1000 must not get cells.
        Assert.InRange(view.CreatedCount, 8, 9);
        // At 50 per cell, 25,000 is the offset of row 500 (25,000 / 50). A jump this far leaves
        // none of the first rows in view, so their cells have to be filled again.
        view.ScrollPosition = 25_000;
        ui.Step();
        Assert.InRange(view.CreatedCount, 8, 10);
        Assert.Contains(view.ActiveCells, c => ((NumberCell)c).Text!.Text == "Row 500");
        Assert.True(list.Refills > view.CreatedCount);
    }

    [Fact]
    public void A_list_controller_without_its_view_says_so()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Listen;
        // The log event is static, so the listener is removed in a finally block; otherwise a
        // failing step would leave it attached during later tests.
        try
        {
            SceneObject.Create("orphan list", Canvas).AddComponent<NumberListController>();
            ui.Step();
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
        Assert.Contains("Scroll view not set for list controller orphan list", lines);
    }

    /// <summary>
    /// The free width is 300 - 10 - 10 = 280, or 70 for each of 4 columns. A cell of 50 therefore
    /// grows to 70, a cell of 90 stays although four of them need 360, and a largest size of 60
    /// stops the growth at 60.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, 70)]   // grows to fill
    [InlineData(90, 1000, 90)]   // never shrinks
    [InlineData(50, 60, 60)]     // never past the largest size
    public void The_grid_scaler_fills_300_wide_with_padding_10_and_4_columns(float current, float max, float width)
    {
        UIElement e = UINodes.Element(Canvas, "grid", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var grid = e.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.Padding = new Edges(10, 0, 10, 0);
        grid.CellSize = new Vector2(current, 10);
        var scaler = e.SceneObject.AddComponent<GridLayoutScaler>();
        scaler.MaxSize = new Vector2(max, 1000);
        ui.Step();
        Assert.Equal(width, grid.CellSize.X, 3);
        // The height starts at 10 in each case and ends at 50, which matches the 200 height
        // divided by the same 4, with no vertical padding.
        Assert.Equal(50, grid.CellSize.Y, 3);
    }

    /// <summary>
    /// The panel's ratio is passed as a width of ratio * 100 over a height of 100. Equal shapes
    /// must give exactly no scaling, and results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(1.7778f, 1.3333f, 0.97f)]
    [InlineData(1.3333f, 1.7778f, 0.767f)]
    [InlineData(1.5f, 1.5f, 1f)]
    public void The_aspect_resizer_scales_by_the_shapes(float panel, float screen, float factor) =>
        Assert.Equal(factor, PanelAspectResizer.ScaleFactor(panel * 100, 100, screen), 2);

    [Fact]
    public void A_nested_list_hands_drags_across_its_direction_to_the_page()
    {
        Image page = UINodes.Box(Canvas, "page", Colour.White);
        page.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var pageView = page.SceneObject.AddComponent<ScrollView>();
        // Without inertia the page stops with the pointer, so its position after a drag comes from
        // the drag alone.
        pageView.Inertia = false;
        UIElement pageContent = UINodes.Element(page.SceneObject, "page content", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(600, 1200));
        pageContent.Pivot = new Vector2(0.5f, 0);
        pageView.Content = pageContent;

        Image row = UINodes.Box(pageContent.SceneObject, "row", Colour.Grey);
        row.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(600, 150));
        var rowView = row.SceneObject.AddComponent<ChildScrollView>();
        rowView.Horizontal = true;
        rowView.Vertical = false;
        UIElement rowContent = UINodes.Element(row.SceneObject, "row content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(2000, 150));
        rowView.Content = rowContent;
        ui.Step();
        Vector2 onRow = row.Element.ScreenRect.Center;
        // Makes sure the press will land on the row and not on the page behind it; otherwise the
        // page could scroll without the row having handed anything over.
        Assert.Same(row.Element, ui.Host.UI.Raycast(onRow));

        Drag(onRow, onRow + new Vector2(10, -150));
        // The limit of -50 is looser than the 150 dragged, so the test asks for a clear scroll and
        // not for an exact distance.
        Assert.True(pageContent.AnchoredPosition.Y < -50, "the page did not scroll: " + pageContent.AnchoredPosition);
        Assert.Equal(0, rowContent.AnchoredPosition.X, 1);

        // 120 frames of 1/64 s are almost two seconds, which lets movement die down before the
        // page's position is noted. The row has moved with the page, so its centre is read again.
        ui.Step(120);
        float pageY = pageContent.AnchoredPosition.Y;
        onRow = row.Element.ScreenRect.Center;
        Assert.Same(row.Element, ui.Host.UI.Raycast(onRow));
        Drag(onRow, onRow + new Vector2(-200, 10));
        Assert.True(rowContent.AnchoredPosition.X < -100, "the row did not scroll: " + rowContent.AnchoredPosition);
        Assert.Equal(pageY, pageContent.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Presses at the start, moves in ten equal parts with a frame after each, and releases at the
    /// end point. The steps matter because the interface sees the pointer only as it is when a
    /// frame runs; a single jump would not look like a gradual drag.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        ui.Host.Input.SetPointer(from, true);
        ui.Step();
        for (int i = 1; i <= 10; i++)
        {
            ui.Host.Input.SetPointer(Vector2.Lerp(from, to, i / 10f), true);
            ui.Step();
        }
        ui.Host.Input.SetPointer(to, false);
        ui.Step();
    }
}
