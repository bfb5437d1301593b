/*
 * Checks input fields, toggle groups and world canvases through a UiFixture, which supplies the
 * host, the UI and a root canvas. A test builds its elements, sets input or moves an object, and
 * steps a frame, because layout and input are looked at after a step; then it compares screen
 * rectangles, events or focus. World canvases are placed by FakeCamera, whose plain arithmetic
 * lets the expected pixels be worked out by hand.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class ControlTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    (InputField Field, Label Text) Field(int limit = 0)
    {
        Image box = ui.AddImage("field", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 40));
        var field = box.SceneObject.AddComponent<InputField>();
        UIElement textElement = ui.Add("text", box.Element, Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
        var text = textElement.SceneObject.AddComponent<Label>();
        field.TextLabel = text;
        // A limit of 0 does not block typing: the Enter test types "Ada" into a field made with
        // it.
        field.CharacterLimit = limit;
        ui.Step();
        return (field, text);
    }

    /// <summary>
    /// Adds the text and runs one frame, in which the focused field takes it; with no field focused
    /// it is lost.
    /// </summary>
    void Type(string text)
    {
        ui.Host.Input.AddText(text);
        ui.Step();
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that the same key sent twice
    /// in a row counts as two presses. Shift is set first and is held in the same frame as the key.
    /// </summary>
    void Key(DeviceKey key, bool shift = false)
    {
        ui.Host.Input.SetKey(DeviceKey.Shift, shift);
        ui.Host.Input.SetKey(key, true);
        ui.Step();
        ui.Host.Input.SetKey(key, false);
        ui.Host.Input.SetKey(DeviceKey.Shift, false);
        ui.Step();
    }

    [Fact]
    public void A_pressed_field_takes_typing_editing_keys_and_paste_up_to_its_limit()
    {
        var (field, text) = Field(limit: 12);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Type("ignored");
        Assert.Equal("", field.Text);

        // The field covers x 100 to 400 and y 100 to 140, so this point is inside it.
        ui.Tap(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        Type("医院 Wardx");
        // Moves the caret in front of the "x", so the "e" lands inside the word.
        Key(DeviceKey.Left);
        Type("e");
        Assert.Equal("医院 Wardex", field.Text);
        Assert.Equal("医院 Wardex", text.Text);
        // Takes the "e" out again, which leaves eight characters. End and two shifted Lefts then
        // select the last two, from 6 to 8.
        Key(DeviceKey.Backspace);
        Key(DeviceKey.End);
        Key(DeviceKey.Left, shift: true);
        Key(DeviceKey.Left, shift: true);
        Assert.Equal((6, 8), (field.SelectionStart, field.SelectionEnd));
        // Replaces the selected "dx". Six characters stay, so only the first six of these fourteen
        // fit under the limit of 12, and the tag counts as ordinary characters.
        Type("<b>pasted text");
        Assert.Equal("医院 War<b>pas", field.Text);
        Assert.Equal(12, field.Text.Length);
        Assert.Contains("医院 Wardex", changes);

        Key(DeviceKey.Home);
        // The caret is at the start after Home, so Delete removes the first character.
        Key(DeviceKey.Delete);
        Assert.Equal("院 War<b>pas", field.Text);
    }

    [Fact]
    public void Enter_submits_and_a_press_elsewhere_ends_the_edit()
    {
        var (field, _) = Field();
        var submitted = new List<string>();
        var ended = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        field.Focus();
        Type("Ada");
        Key(DeviceKey.Enter);
        Assert.Equal(["Ada"], submitted);
        Assert.Equal(["Ada"], ended);
        Assert.False(field.IsFocused);

        ui.Tap(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        // Far outside the field, which ends at x 400 and y 140.
        ui.Tap(new Vector2(900, 600));
        Assert.False(field.IsFocused);
        // The second edit had no typing and no Enter, yet losing focus reports its end as well.
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var groupObject = SceneObject.Create("tabs", ui.Root.SceneObject);
        var group = groupObject.AddComponent<ToggleGroup>();
        group.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 50));
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // Tabs start 100 pixels apart and are 90 wide, so the taps at x 150 fall on the second
            // one, which covers 100 to 190.
            Image image = ui.AddImage("tab" + i, group.Element, Vector2.Zero, new Vector2(i * 100, 0), new Vector2(90, 40));
            var toggle = image.SceneObject.AddComponent<Toggle>();
            toggle.Checkmark = ui.AddImage("on" + i, image.Element, Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).Element;
            toggle.Group = group;
            toggles.Add(toggle);
        }
        toggles[0].IsOn = true;
        ui.Step();
        ui.Tap(new Vector2(150, 20));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // The checkmark shows the state by having its object switched active or inactive along
        // with IsOn.
        Assert.Equal([false, true, false], toggles.Select(t => t.Checkmark!.SceneObject.ActiveSelf));
        // Tapping the toggle that is already on must leave it on, or the group would have none.
        ui.Tap(new Vector2(150, 20));
        Assert.True(toggles[1].IsOn);
        Assert.Same(toggles[1], group.ActiveToggle);

        // With this set, the same tap turns the last toggle off and ActiveToggle becomes null.
        group.AllowSwitchOff = true;
        ui.Tap(new Vector2(150, 20));
        Assert.Null(group.ActiveToggle);
    }

    /// <summary>
    /// A flat projection: world X and Z, times the pixels per unit, plus the offset, give the
    /// pixel. World Y has no effect on the position and only decides whether the point can be seen.
    /// </summary>
    sealed class FakeCamera : IWorldToScreen
    {
        public Vector2 Offset;
        public float PixelsPerWorldUnit { get; set; } = 10;

        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            screen = new Vector2(world.X, world.Z) * PixelsPerWorldUnit + Offset;
            // A height of exactly 0 is still visible. The pixel is filled in even when this is
            // false, so the result has to be checked before it is used.
            return world.Y >= 0;
        }
    }

    [Fact]
    public void A_world_canvas_sits_over_its_object_and_follows_the_camera()
    {
        var camera = new FakeCamera { Offset = new Vector2(100, 50) };
        ui.UI.WorldCamera = camera;
        var room = SceneObject.Create("room");
        room.LocalPosition = new Vector3(20, 0, 10);
        var markerObject = SceneObject.Create("marker canvas", room);
        var canvas = markerObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SizeDelta = new Vector2(40, 20);
        canvas.Element.Pivot = new Vector2(0.5f, 1);
        int taps = 0;
        ui.AddButton("MoneyImage", canvas.Element, Vector2.Zero, new Vector2(40, 20), () => taps++);
        ui.Step();
        // The room at (20, 10) maps to pixel (200 + 100, 100 + 50) = (300, 150). The pivot (0.5,
        // 1) puts the bottom centre there, so left is 300 - 20 and top is 150 - 20.
        Assert.Equal(new Rect(280, 130, 40, 20), canvas.Element.ScreenRect);

        camera.Offset = new Vector2(0, 0);
        ui.Step();
        // Without the offset the point is (200, 100), and the canvas moves by the same (-100, -50)
        // although the room stood still.
        Assert.Equal(new Rect(180, 80, 40, 20), canvas.Element.ScreenRect);
        ui.Tap(new Vector2(200, 90));
        Assert.Equal(1, taps);

        canvas.ScaleWithZoom = true;
        canvas.WorldScale = 0.1f;
        camera.PixelsPerWorldUnit = 20;
        ui.Step();
        // The scale is 20 pixels a unit times 0.1 = 2, so 40 by 20 becomes 80 by 40. The point
        // moves to (400, 200), with the bottom centre still on it.
        Assert.Equal(new Rect(400 - 40, 200 - 40, 80, 40), canvas.Element.ScreenRect);

        // Below height 0 the camera reports the point as not visible, which takes the canvas off
        // the screen.
        room.LocalPosition = new Vector3(20, -5, 10);
        ui.Step();
        Assert.False(canvas.IsOnScreen);
        Assert.Null(ui.UI.Raycast(new Vector2(200, 90)));
    }

    [Fact]
    public void A_world_canvas_moving_with_its_object_brings_its_whole_tree_and_what_changed_or_showed_on_the_way()
    {
        ui.UI.WorldCamera = new FakeCamera();
        var item = SceneObject.Create("item");
        item.LocalPosition = new Vector3(10, 0, 10);
        var canvas = SceneObject.Create("marker canvas", item).AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SizeDelta = new Vector2(40, 20);
        canvas.Element.Pivot = Vector2.Zero;
        UIElement row = ui.Add("row", canvas.Element, Vector2.Zero, new Vector2(5, 4), new Vector2(30, 10));
        UIElement icon = ui.Add("icon", row, Vector2.Zero, new Vector2(2, 2), new Vector2(6, 6));
        UIElement badge = ui.Add("badge", canvas.Element, Vector2.Zero, new Vector2(20, 0), new Vector2(10, 10));
        badge.SceneObject.SetActive(false);
        ui.Step();
        // Offsets add up down the tree from the canvas at (100, 100): 100 + 5 + 2 = 107 and 100 +
        // 4 + 2 = 106.
        Assert.Equal(new Rect(107, 106, 6, 6), icon.ScreenRect);

        // Moved: everything comes along (ten pixels a unit), and the move counts as a change to what is drawn.
        int drawn = canvas.DrawnVersion;
        item.LocalPosition = new Vector3(13, 0, 12);
        ui.Step();
        Assert.NotEqual(drawn, canvas.DrawnVersion);
        Assert.Equal(new Rect(130, 120, 40, 20), canvas.Element.ScreenRect);
        Assert.Equal(new Rect(135, 124, 30, 10), row.ScreenRect);
        Assert.Equal(new Rect(137, 126, 6, 6), icon.ScreenRect);

        // Moved again while a child grew and a hidden one showed: both laid out where the canvas now is.
        item.LocalPosition = new Vector3(20, 0, 20);
        icon.SizeDelta = new Vector2(8, 8);
        badge.SceneObject.SetActive(true);
        ui.Step();
        // The canvas is now at (200, 200), so the icon's place is 200 + 5 + 2 and 200 + 4 + 2,
        // with its new size of 8.
        Assert.Equal(new Rect(207, 206, 8, 8), icon.ScreenRect);
        Assert.Equal(new Rect(220, 200, 10, 10), badge.ScreenRect);

        // Hidden, moved and shown again: it does not stay where it was hidden.
        badge.SceneObject.SetActive(false);
        // Runs a frame with the badge hidden before the canvas moves, so the hiding and the move
        // are handled in separate frames.
        ui.Step();
        item.LocalPosition = new Vector3(30, 0, 20);
        ui.Step();
        badge.SceneObject.SetActive(true);
        ui.Step();
        // The canvas went to x 300 while the badge was hidden, so it belongs at 300 + 20 = 320;
        // its last shown place was 220.
        Assert.Equal(new Rect(320, 200, 10, 10), badge.ScreenRect);
    }

    // World x of the canvas's left edge (ten pixels a unit on a 1280-pixel-wide view; the canvas is 40 wide), whether it counts as on the view.
    [Theory]
    [InlineData(60, true)]     // well inside
    [InlineData(-9, true)]     // just off the left edge: its children may still reach in
    [InlineData(-20, false)]   // more than its size beyond the left edge
    [InlineData(133, true)]    // just off the right edge
    [InlineData(140, false)]   // far beyond the right edge
    public void A_world_canvas_far_off_the_view_is_neither_laid_out_nor_hit_until_it_comes_back(float x, bool onScreen)
    {
        ui.UI.WorldCamera = new FakeCamera();
        var item = SceneObject.Create("item");
        var canvas = SceneObject.Create("marker canvas", item).AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SizeDelta = new Vector2(40, 20);
        canvas.Element.Pivot = Vector2.Zero;
        int taps = 0;
        UIElement button = ui.AddButton("MoneyImage", canvas.Element, Vector2.Zero, new Vector2(40, 20), () => taps++).Element;
        // Starts in view for one frame, so the button has a known rectangle to compare with later.
        item.LocalPosition = new Vector3(60, 0, 40);
        ui.Step();
        Rect inView = button.ScreenRect;

        item.LocalPosition = new Vector3(x, 0, 40);
        ui.Step();
        // The cases leave a band outside the view where a canvas still counts: gaps of 50 pixels
        // pass (-90 + 40 = -50 on the left, 1330 - 1280 on the right), while gaps of 160 and 120
        // do not.
        Assert.Equal(onScreen, canvas.IsOnScreen);
        if (!onScreen)
            Assert.Equal(inView, button.ScreenRect);   // not laid out where it went

        item.LocalPosition = new Vector3(60, 0, 40);
        ui.Step();
        Assert.True(canvas.IsOnScreen);
        // Back at the same point it must have the same rectangle, and the tap below shows that it
        // can be hit again.
        Assert.Equal(inView, button.ScreenRect);
        ui.Tap(inView.Position + new Vector2(5, 5));
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(1280, 720, 1.0f)]   // the reference screen
    [InlineData(1920, 1080, 1.5f)]  // a full HD screen: as big as the panels, which grow 1.5 times
    [InlineData(2560, 1440, 2.0f)]
    [InlineData(1280, 1080, 1.2247449f)] // taller than 16:9: the width and the height blended
    public void A_fixed_size_world_canvas_grows_with_the_interface(float width, float height, float scale)
    {
        // Set before the first step, so the scale factors are worked out for this screen size.
        ui.Host.Input.SetScreenSize(new Vector2(width, height));
        ui.UI.WorldCamera = new FakeCamera();
        var canvas = SceneObject.Create("signpost").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SizeDelta = new Vector2(144, 34);
        canvas.Element.Pivot = new Vector2(0.5f, 1);
        ui.Step();
        // Factors are relative to 1280 by 720. For 1280 by 1080 the ratios are 1 and 1.5, and the
        // even blend is the square root of 1 * 1.5, about 1.2247.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(144 * scale, canvas.Element.ScreenRect.Width, 3);
        Assert.Equal(34 * scale, canvas.Element.ScreenRect.Height, 3);

        // One that follows the zoom already grows with the window through the camera, so it is not scaled twice.
        canvas.ScaleWithZoom = true;
        canvas.WorldScale = 0.1f;
        ui.Step();
        // FakeCamera stays at 10 pixels a unit whatever the screen size, so 10 * 0.1 = 1 in each
        // case; a second scaling by the interface would show here.
        Assert.Equal(1f, canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(60, 40, 560, 400)]       // well inside: its top centre on its point (ten pixels a unit)
    [InlineData(125, 40, 1280 - 80, 400)] // its right half past the right edge: slid left
    [InlineData(-3, -2, 0, 0)]           // past the top left corner: slid in on both axes
    [InlineData(60, 75, 560, 720 - 20)]  // below the bottom: slid up
    public void A_world_canvas_kept_on_screen_slides_back_inside_at_the_edges(float x, float z, float left, float top)
    {
        ui.UI.WorldCamera = new FakeCamera();
        var target = SceneObject.Create("item");
        target.LocalPosition = new Vector3(x, 0, z);
        var canvas = SceneObject.Create("bar").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        // This canvas is not a child of the item; it gets its point through Follow alone.
        canvas.Follow = target;
        canvas.KeepOnScreen = true;
        canvas.Element.SizeDelta = new Vector2(80, 20);
        canvas.Element.Pivot = new Vector2(0.5f, 0);
        ui.Step();
        // In the second case the point is at x 1250, so the bar would start at 1210 and end at
        // 1290, ten pixels past the edge; it slides to 1200. In the fourth, a top of 750 becomes
        // 720 - 20 = 700. The size never changes.
        Assert.Equal(new Rect(left, top, 80, 20), canvas.Element.ScreenRect);
    }
}
