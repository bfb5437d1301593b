/*
 * Checks scroll views and the recycling list by driving real pointer input through the fixture and
 * reading the content's position. Scrolling towards the end moves the content to negative Y, while
 * a list's ScrollPosition counts the same way as a positive number. Most tests switch inertia off,
 * so the position after a drag is exactly the distance dragged. The nested case adds a ScrollView
 * subclass that passes a whole drag on to the page around it when the drag runs mainly across its
 * own direction.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class ScrollAndListTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    // A 300 x 300 scroll view at (100, 100) with a 300 x 1000 content and a button on the content.
    (ScrollView View, UIElement Content, Func<int> Clicks) MakeScrollView()
    {
        Image frame = ui.AddImage("scroll", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 300));
        var view = frame.SceneObject.AddComponent<ScrollView>();
        UIElement content = ui.Add("content", frame.Element, Vector2.Zero, Vector2.Zero, new Vector2(300, 1000));
        int clicks = 0;
        ui.AddButton("row button", content, new Vector2(0, 0), new Vector2(300, 100), () => clicks++);
        view.Content = content;
        view.Inertia = false;
        ui.Step();
        // The count is handed back as a function because the button goes on raising the captured
        // variable; a plain number would stay at 0.
        return (view, content, () => clicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_does_not_click()
    {
        var (view, content, clicks) = MakeScrollView();
        // Under the threshold it is still a click and nothing moves.
        ui.Drag(new Vector2(200, 150), new Vector2(200, 145), frames: 2);
        Assert.Equal(1, clicks());
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // The finger moves 100 up, so the content goes to -100. With 1000 units of content in a
        // view of 300 the range is 700, which gives a normalized position of 100 / 700.
        ui.Drag(new Vector2(200, 150), new Vector2(200, 50), frames: 10);
        Assert.Equal(1, clicks());
        Assert.Equal(-100, content.AnchoredPosition.Y, 1);
        Assert.Equal(100 / 700f, view.VerticalNormalizedPosition, 3);
        // Once the drag begins the button must let go of its press, or it would stay drawn as
        // pressed.
        Assert.False(((Button)content.GetChild(0)!.SceneObject.GetComponent<Button>()!).IsPressed);
    }

    [Fact]
    public void The_wheel_scrolls_and_clamps_at_the_edges_and_elastic_pulls_spring_back()
    {
        var (view, content, _) = MakeScrollView();
        ui.Scroll(new Vector2(200, 200), -2);
        // One wheel step moves the content 60 units, so -2 gives -120. The 10 steps back would go
        // 600 the other way, but stop at the top edge.
        Assert.Equal(-120, content.AnchoredPosition.Y, 1);
        ui.Scroll(new Vector2(200, 200), 10);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // Pulled down past the top: it follows less than the finger, then springs back.
        ui.Press(new Vector2(200, 120));
        for (int i = 1; i <= 10; i++)
        {
            ui.Host.Input.SetPointer(new Vector2(200, 120 + i * 10), true);
            ui.Step();
        }
        float pulled = content.AnchoredPosition.Y;
        // The finger has moved 100 down, so a content that followed it fully would be at 100 and
        // miss this range.
        Assert.InRange(pulled, 1, 89);
        ui.Release(new Vector2(200, 220));
        ui.Step(64);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        view.Movement = ScrollMovement.Clamped;
        ui.Drag(new Vector2(200, 120), new Vector2(200, 250), frames: 10);
        // In Clamped mode the same kind of pull past the top leaves the content at its edge.
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_slows_to_a_stop()
    {
        var (view, content, _) = MakeScrollView();
        view.Inertia = true;
        ui.Drag(new Vector2(200, 380), new Vector2(200, 180), frames: 8);
        // Read as soon as the drag ends, so that later movement can only come from inertia.
        float atRelease = content.AnchoredPosition.Y;
        ui.Step(4);
        Assert.True(content.AnchoredPosition.Y < atRelease, "keeps moving after the release");
        ui.Step(600);
        // The speed must reach exactly zero, not just become small, and the glide must stay within
        // the range of 300 - 1000 = -700, with a little room for rounding.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, -700.01f, 0);
    }

    /// <summary>
    /// Feeds a list with rows 50 units high and counts how often a cell is filled. The colour is
    /// set at each fill because a reused cell still carries the look of the row it showed before.
    /// </summary>
    sealed class Rows(string identifier, ListCellView template, int count) : IListViewDataSource
    {
        public int Fills;
        public int GetNumberOfCells(ListView view) => count;
        public float GetCellViewSize(ListView view, int dataIndex) => 50;
        public ListCellView GetCellView(ListView view, int dataIndex, int cellIndex)
        {
            Fills++;
            ListCellView cell = view.GetCellView(template);
            cell.Element.Graphic!.Colour = dataIndex % 2 == 0 ? Colour.White : Colour.Grey;
            _ = identifier;
            return cell;
        }
    }

    [Fact]
    public void The_recycling_list_makes_only_the_visible_cells_plus_one_and_reuses_them_over_1000_rows()
    {
        Image frame = ui.AddImage("list", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 300));
        var list = frame.SceneObject.AddComponent<ListView>();
        list.Content = ui.Add("content", frame.Element, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var templateObject = SceneObject.Create("row template");
        // The template is only copied from, so it stays switched off and is neither drawn nor hit
        // itself.
        templateObject.SetActive(false);
        templateObject.AddComponent<Image>();
        var template = templateObject.AddComponent<ListCellView>();
        template.CellIdentifier = "row";
        var rows = new Rows("row", template, 1000);
        list.DataSource = rows;
        ui.Step();
        list.ReloadData();

        // At position 0 the view of 300 holds exactly 300 / 50 = 6 whole rows.
        Assert.Equal(6, list.ActiveCells.Count);
        Assert.Equal(50_000, list.ContentLength);
        int most = 0;
        for (int step = 0; step < 420; step++)
        {
            // The step is no multiple of 50, so rows are cut at both edges. At 123.5 the view
            // reaches to 423.5 and touches rows 2 to 8, which makes 7.
            list.ScrollPosition += 123.5f;
            most = Math.Max(most, list.ActiveCells.Count);
            foreach (ListCellView cell in list.ActiveCells)
            {
                // Both comparisons are strict: a row that only touches the edge of the view does
                // not count as shown.
                Assert.True(cell.DataIndex * 50 < list.ScrollPosition + 300 && cell.DataIndex * 50 + 50 > list.ScrollPosition, "only rows in view are shown");
                Assert.Equal(new Vector2(0, cell.DataIndex * 50), cell.Element.AnchoredPosition);
            }
        }
        // 420 steps of 123.5 would come to 51,870, so the position has been held at the end,
        // 50,000 - 300.
        Assert.Equal(49_700, list.ScrollPosition);
        Assert.Equal(7, most);
        Assert.True(list.CreatedCount <= 7, "made " + list.CreatedCount + " cells");
        // Few cells but many fills show that cells are recycled, not that rows were left out.
        Assert.True(rows.Fills > 900, "rows are filled again as they come into view");

        list.JumpToDataIndex(500);
        ui.Step();
        // Row 500 starts at 500 * 50, so it now sits at the top of the list, whose frame begins at
        // (100, 100).
        Assert.Equal(25_000, list.ScrollPosition);
        ListCellView top = list.ActiveCells.First(c => c.DataIndex == 500);
        Assert.Equal(new Rect(100, 100, 300, 50), top.Element.ScreenRect);
        Assert.Same(top.Element, ui.UI.Raycast(new Vector2(150, 120)));
    }

    [Fact]
    public void Dragging_the_list_through_the_router_scrolls_it()
    {
        Image frame = ui.AddImage("list", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 300));
        var list = frame.SceneObject.AddComponent<ListView>();
        list.Inertia = false;
        list.Content = ui.Add("content", frame.Element, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var templateObject = SceneObject.Create("row template");
        templateObject.SetActive(false);
        templateObject.AddComponent<Image>();
        var template = templateObject.AddComponent<ListCellView>();
        list.DataSource = new Rows("", template, 1000);
        ui.Step();
        list.ReloadData();
        ui.Drag(new Vector2(200, 350), new Vector2(200, 150), frames: 10);
        // Dragging 200 up brings row 4, which spans 200 to 250, to the top edge. Row 3 ends at
        // exactly 200 and must be gone.
        Assert.Equal(200, list.ScrollPosition, 1);
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 4);
        Assert.DoesNotContain(list.ActiveCells, c => c.DataIndex == 3);
    }
}

/// <summary>A horizontal strip inside a vertical page that hands drags across its direction to the page, as nested lists do.</summary>
[Collection("Game")]
public sealed class NestedScrollTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Decides at the start of a drag who gets it, itself or the page, and sends the later drag
    /// events the same way. Begin, drag and end must all reach the same view, or one of them would
    /// be left with an unfinished drag.
    /// </summary>
    sealed class Strip : ScrollView
    {
        bool toParent;
        /// <summary>
        /// The search starts at the parent object, so the strip cannot find itself; with no page
        /// above, a drag meant for it is simply dropped.
        /// </summary>
        ScrollView? Page => SceneObject.Parent?.GetComponentInParent<ScrollView>();

        public override void OnBeginDrag(PointerEventData e)
        {
            // Measured from the press, not from the last frame. A move of (-1, -10) goes to the
            // page, while equal amounts on both axes stay with the strip.
            Vector2 d = e.Position - e.PressPosition;
            toParent = !Vertical && MathF.Abs(d.Y) > MathF.Abs(d.X);
            if (toParent)
                Page?.OnBeginDrag(e);
            else
                base.OnBeginDrag(e);
        }

        public override void OnDrag(PointerEventData e)
        {
            if (toParent)
                Page?.OnDrag(e);
            else
                base.OnDrag(e);
        }

        public override void OnEndDrag(PointerEventData e)
        {
            if (toParent)
                Page?.OnEndDrag(e);
            else
                base.OnEndDrag(e);
            // Reset only after the end event has been sent, because the choice above still depends
            // on it.
            toParent = false;
        }
    }

    [Fact]
    public void A_mostly_vertical_drag_on_a_horizontal_strip_moves_the_page()
    {
        Image pageFrame = ui.AddImage("page", null, Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        var page = pageFrame.SceneObject.AddComponent<ScrollView>();
        page.Inertia = false;
        UIElement pageContent = ui.Add("page content", pageFrame.Element, Vector2.Zero, Vector2.Zero, new Vector2(400, 1200));
        page.Content = pageContent;
        Image stripFrame = ui.AddImage("strip", pageContent, Vector2.Zero, new Vector2(0, 100), new Vector2(400, 100));
        var strip = stripFrame.SceneObject.AddComponent<Strip>();
        strip.Horizontal = true;
        strip.Vertical = false;
        strip.Inertia = false;
        UIElement stripContent = ui.Add("strip content", stripFrame.Element, Vector2.Zero, Vector2.Zero, new Vector2(1600, 100));
        strip.Content = stripContent;
        ui.Step();

        // The drag starts on the strip, which lies at 100 to 200. The page takes the 100 units of
        // Y, and the 10 units of X are lost rather than moving the strip.
        ui.Drag(new Vector2(200, 150), new Vector2(190, 50), frames: 10);
        Assert.Equal(-100, pageContent.AnchoredPosition.Y, 1);
        Assert.Equal(0, stripContent.AnchoredPosition.X, 1);

        // The page has moved by 100, so the strip is now at 0 to 100 and the drag has to start at
        // Y 50 to hit it.
        ui.Drag(new Vector2(300, 50), new Vector2(100, 60), frames: 10);
        Assert.Equal(-200, stripContent.AnchoredPosition.X, 1);
        Assert.Equal(-100, pageContent.AnchoredPosition.Y, 1);
    }
}
