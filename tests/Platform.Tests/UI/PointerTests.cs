/*
 * Checks the route from raw pointer input to what the interface does: hit testing, click
 * filtering, button states, the wheel, and the cached hit under a resting pointer. xunit makes a
 * new instance of the class for each test, so each gets its own UiFixture and disposes it
 * afterwards. A test adds elements, steps once so that they have rectangles, then drives the
 * pointer through the fixture's helpers or sets it directly on the host input. Results are read
 * from click counters, from Raycast, or from the state of UI and the buttons.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class PointerTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Hit_test_picks_the_topmost_element()
    {
        // The back spans 100 to 300 on both axes, the front 150 to 350, and the child 110 to 130
        // inside the back. So (140, 140) meets only the back, while (200, 200) meets both large
        // images.
        Image back = ui.AddImage("back", null, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        Image front = ui.AddImage("front", null, Vector2.Zero, new Vector2(150, 150), new Vector2(200, 200));
        Image child = ui.AddImage("child", back.Element, Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20));
        ui.Step();

        Assert.Same(back.Element, ui.UI.Raycast(new Vector2(140, 140)));
        // A child lies above its parent, so it wins where both contain the point.
        Assert.Same(child.Element, ui.UI.Raycast(new Vector2(115, 115)));
        Assert.Same(front.Element, ui.UI.Raycast(new Vector2(200, 200)));
        Assert.Null(ui.UI.Raycast(new Vector2(50, 50)));

        var all = new List<UIElement>();
        ui.UI.RaycastAll(new Vector2(200, 200), all);
        // RaycastAll lists hits from the bottom up: the last entry is the one Raycast returns.
        Assert.Equal([back.Element, front.Element], all);

        // Sibling order decides the stacking, so becoming the first sibling puts the front image
        // underneath.
        front.SceneObject.SetAsFirstSibling();
        ui.Step();
        Assert.Same(back.Element, ui.UI.Raycast(new Vector2(200, 200)));
    }

    [Fact]
    public void Masks_inactive_parents_and_pass_through_groups_take_no_hits()
    {
        Image mask = ui.AddImage("mask", null, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        mask.Element.ClipChildren = true;
        Image spill = ui.AddImage("spill", mask.Element, Vector2.Zero, new Vector2(50, 50), new Vector2(200, 200));
        ui.Step();
        // The mask covers 100 to 200 and the spill 150 to 350. The point (180, 180) is in both,
        // but (250, 250) is in the spill alone, and there the clipping parent cuts off the hit.
        Assert.Same(spill.Element, ui.UI.Raycast(new Vector2(180, 180)));
        Assert.Null(ui.UI.Raycast(new Vector2(250, 250)));

        Image label = ui.AddImage("under", null, Vector2.Zero, new Vector2(400, 0), new Vector2(100, 100));
        Image over = ui.AddImage("over", null, Vector2.Zero, new Vector2(400, 0), new Vector2(100, 100));
        Image overChild = ui.AddImage("overChild", over.Element, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        ui.Step();
        Assert.Same(overChild.Element, ui.UI.Raycast(new Vector2(410, 10)));

        over.Element.BlocksRaycasts = false;
        // The flag works on the whole branch: overChild is passed over too, though its own
        // settings are unchanged. No step comes between, so the raycast reads the flag as it is
        // now.
        Assert.Same(label.Element, ui.UI.Raycast(new Vector2(410, 10)));

        over.Element.BlocksRaycasts = true;
        over.SceneObject.SetActive(false);
        ui.Step();
        Assert.Same(label.Element, ui.UI.Raycast(new Vector2(410, 10)));

        over.SceneObject.SetActive(true);
        // Unlike BlocksRaycasts, RaycastTarget speaks for one graphic only, so parent and child
        // must each be switched off before the hit falls through.
        over.RaycastTarget = false;
        overChild.RaycastTarget = false;
        Assert.Same(label.Element, ui.UI.Raycast(new Vector2(410, 10)));
    }

    [Fact]
    public void The_click_filter_is_asked_with_the_clicked_button_and_drops_the_clicks_it_refuses()
    {
        int a = 0, b = 0;
        Button first = ui.AddButton("a", null, new Vector2(0, 0), new Vector2(100, 100), () => a++);
        ui.AddButton("b", null, new Vector2(200, 0), new Vector2(100, 100), () => b++);
        // A label on the button takes the hit; the click is the button's, and so is the question.
        ui.AddImage("label", first.Element, Vector2.Zero, new Vector2(10, 10), new Vector2(40, 40));
        var asked = new List<string>();
        // The filter notes each name it is asked about and allows only "a". The list must
        // therefore end as "a", "b", with no entry for the label that took the first hit.
        ui.UI.ClickFilter = element => { asked.Add(element.Name); return element.Name == "a"; };
        ui.Step();

        ui.Tap(new Vector2(20, 20));
        ui.Tap(new Vector2(250, 50));
        Assert.Equal((1, 0), (a, b));
        Assert.Equal(["a", "b"], asked);

        // A filter that fails lets the click through rather than freezing the interface.
        ui.UI.ClickFilter = _ => throw new InvalidOperationException("broken filter");
        ui.Tap(new Vector2(250, 50));
        // The exception counts as a yes, so b gets its first click here; with no filter set the
        // next tap gets through as well.
        Assert.Equal((1, 1), (a, b));
        ui.UI.ClickFilter = null;
        ui.Tap(new Vector2(250, 50));
        Assert.Equal((1, 2), (a, b));
    }

    [Fact]
    public void A_click_fires_once_and_only_for_a_press_and_release_on_the_same_button()
    {
        int a = 0, b = 0;
        Button first = ui.AddButton("a", null, new Vector2(0, 0), new Vector2(100, 100), () => a++);
        ui.AddButton("b", null, new Vector2(200, 0), new Vector2(100, 100), () => b++);
        ui.Step();

        ui.Tap(new Vector2(50, 50));
        // Extra frames after the tap would show a click that was sent again on a later frame.
        ui.Step(3);
        Assert.Equal((1, 0), (a, b));

        // Pressed on one, released on the other: neither.
        ui.Press(new Vector2(50, 50));
        ui.Release(new Vector2(250, 50));
        Assert.Equal((1, 0), (a, b));

        // A press and release between two frames still clicks once.
        ui.Host.Input.SetPointer(new Vector2(250, 50), true);
        ui.Host.Input.SetPointer(new Vector2(250, 50), false);
        ui.Step(2);
        Assert.Equal((1, 1), (a, b));

        first.Interactable = false;
        ui.Tap(new Vector2(50, 50));
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button_and_a_locked_group_stops_it()
    {
        int clicks = 0;
        Button button = ui.AddButton("button", null, new Vector2(0, 0), new Vector2(200, 80), () => clicks++);
        // The text covers the button completely and takes hits, so the tap lands on the label and
        // has to travel up to the button.
        UIElement text = ui.Add("text", button.Element, Vector2.Zero, Vector2.Zero, new Vector2(200, 80));
        var label = text.SceneObject.AddComponent<Label>();
        label.Text = "Buy";
        label.RaycastTarget = true;
        ui.Step();

        ui.Tap(new Vector2(20, 20));
        Assert.Equal(1, clicks);

        // Interactable is inherited: locking the root disables the button without a change to the
        // button itself, and its State reports this.
        ui.Root.Interactable = false;
        ui.Tap(new Vector2(20, 20));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectableState.Disabled, button.State);
    }

    [Fact]
    public void Hover_and_press_show_on_the_button_graphic()
    {
        Button button = ui.AddButton("b", null, Vector2.Zero, new Vector2(100, 100), () => { });
        var image = (Image)button.Element.Graphic!;
        ui.Step();
        Assert.Equal(button.NormalColour, image.StateTint);

        ui.MoveTo(new Vector2(10, 10));
        Assert.Equal(SelectableState.Hovered, button.State);
        // The tint sits on the image apart from the image's own colour, and it follows the
        // button's state within the frames the helpers run.
        Assert.Equal(button.HoveredColour, image.StateTint);
        ui.Press(new Vector2(10, 10));
        Assert.Equal(button.PressedColour, image.StateTint);
        ui.Release(new Vector2(10, 10));
        ui.MoveTo(new Vector2(500, 500));
        Assert.Equal(SelectableState.Normal, button.State);
    }

    [Fact]
    public void The_world_is_told_when_the_pointer_is_over_the_interface_and_the_wheel_is_taken()
    {
        ui.AddImage("panel", null, Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        ui.Step();
        // Starts at a value that neither check expects, so a probe that is never updated cannot
        // pass.
        float pinch = -1;
        var probe = SceneObject.Create("probe").AddComponent<Probe>();
        // Read inside Update, this is what game code sees in the frame: 0 when the interface has
        // taken the wheel, and the full step of 1 when the pointer is off the panel.
        probe.OnUpdate = () => pinch = ui.Host.Input.PinchDelta;

        ui.MoveTo(new Vector2(100, 100));
        Assert.True(ui.UI.IsOverUi);
        ui.Scroll(new Vector2(100, 100), 1);
        Assert.Equal(0, pinch);

        ui.MoveTo(new Vector2(600, 600));
        Assert.False(ui.UI.IsOverUi);
        ui.Scroll(new Vector2(600, 600), 1);
        Assert.Equal(1, pinch);

        // A press that began on the panel keeps the pointer for the interface while it is held.
        ui.Press(new Vector2(100, 100));
        ui.MoveTo(new Vector2(600, 600));
        // The pointer is now far outside the 300 x 300 panel, so only the held press keeps this
        // true; the release ends it.
        Assert.True(ui.UI.IsOverUi);
        ui.Release(new Vector2(600, 600));
        Assert.False(ui.UI.IsOverUi);
    }

    /// <summary>
    /// Each row names a change and the button that must get the tap after it. The names must match
    /// the cases of the switch in the test, as an unknown name would change nothing.
    /// </summary>
    public static TheoryData<string, string> ChangesUnderARestingPointer => new()
    {
        { "moved away", "back" },
        { "switched off", "back" },
        { "hide begun", "back" },
        { "lets hits through", "back" },
        { "its picture takes no hits", "back" },
        { "its picture switched off", "back" },
        { "sent behind", "back" },
        { "covered by a new button", "new" },
        { "covered by a canvas on top", "new" },
    };

    // The pointer rests on the front button while something changes under it: the next tap there finds the change.
    [Theory]
    [MemberData(nameof(ChangesUnderARestingPointer))]
    public void A_resting_pointer_taps_what_now_lies_under_it(string change, string clicked)
    {
        var clicks = new List<string>();
        ui.AddButton("back", null, new Vector2(100, 100), new Vector2(200, 200), () => clicks.Add("back"));
        Button front = ui.AddButton("front", null, new Vector2(150, 150), new Vector2(100, 100), () => clicks.Add("front"));
        var at = new Vector2(180, 180);
        ui.MoveTo(at);
        // Lets the pointer rest on the front button, so that a remembered hit exists for the
        // change to make stale.
        ui.Step(2);
        ui.Tap(at);
        ui.Step(2);
        Assert.Equal(["front"], clicks);

        // No step follows the change, so the tap itself has to notice it. The point (180, 180)
        // lies in the back button (100 to 300) and in the front one (150 to 250); whatever takes
        // the front away leaves the back.
        switch (change)
        {
            case "moved away":
                front.Element.AnchoredPosition = new Vector2(600, 150);
                break;
            case "switched off":
                front.SceneObject.SetActive(false);
                break;
            case "hide begun":
                front.Element.Hide();
                break;
            case "lets hits through":
                front.Element.BlocksRaycasts = false;
                break;
            case "its picture takes no hits":
                front.Element.Graphic!.RaycastTarget = false;
                break;
            case "its picture switched off":
                front.Element.Graphic!.Enabled = false;
                break;
            case "sent behind":
                front.SceneObject.SetAsFirstSibling();
                break;
            case "covered by a new button":
                // As a child of the front button, this one spans 150 to 230 and so covers the
                // point.
                ui.AddButton("new", front.Element, Vector2.Zero, new Vector2(80, 80), () => clicks.Add("new"));
                break;
            case "covered by a canvas on top":
                var top = SceneObject.Create("top").AddComponent<Canvas>();
                // The higher sort order puts this canvas above the fixture's own, whatever the
                // order of the elements inside each.
                top.SortOrder = 5;
                var button = SceneObject.Create("new", top.SceneObject).AddComponent<UIElement>();
                button.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
                button.SceneObject.AddComponent<Image>();
                button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("new"));
                break;
        }
        ui.Tap(at);
        // The first entry comes from the tap before the change; the second tap must add exactly
        // one more.
        Assert.Equal(["front", clicked], clicks);
    }

    [Fact]
    public void A_pointer_resting_over_an_unchanged_interface_walks_its_tree_once()
    {
        Button button = ui.AddButton("b", null, Vector2.Zero, new Vector2(100, 100), () => { });
        ui.MoveTo(new Vector2(10, 10));
        // Taken after the move, so the walk that found the button is already counted. Ten idle
        // frames must add none, and the next move just one.
        long walks = ui.UI.TreeHitTests;
        ui.Step(10);
        Assert.Equal(walks, ui.UI.TreeHitTests);
        Assert.Same(button.Element, ui.UI.Hovered);

        ui.MoveTo(new Vector2(500, 500));
        Assert.Equal(walks + 1, ui.UI.TreeHitTests);
        Assert.Null(ui.UI.Hovered);
        Assert.Equal(SelectableState.Normal, button.State);
    }

    /// <summary>
    /// Throws on each press, to stand for a broken handler in the middle of event dispatch.
    /// </summary>
    sealed class Faulty : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        int clicks = 0;
        Button button = ui.AddButton("b", null, Vector2.Zero, new Vector2(100, 100), () => clicks++);
        Image bad = ui.AddImage("bad", null, Vector2.Zero, new Vector2(200, 0), new Vector2(100, 100));
        bad.SceneObject.AddComponent<Faulty>();
        ui.Step();
        ui.Tap(new Vector2(250, 50));
        // The tap after the failed one must work as usual, which shows that the exception left no
        // half-finished press behind.
        ui.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
        Assert.Contains(log.Errors, line => line.Contains("broken handler"));
    }

    /// <summary>
    /// Runs a test's own code inside the frame's Update, where game code would read the input.
    /// </summary>
    sealed class Probe : Component
    {
        public Action? OnUpdate;

        protected override void Update() => OnUpdate?.Invoke();
    }
}
