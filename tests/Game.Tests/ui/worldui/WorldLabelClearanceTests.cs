using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The labels over the world in the starting hospital of a player past the opening lessons, at the starting
/// view once the opening zoom has played and at the far zoom: none that shows lies under a button of the HUD,
/// and the signposts that do not fit are hidden with their poles.
/// </summary>
[Collection("Game")]
public sealed class WorldLabelClearanceTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public WorldLabelClearanceTests()
    {
        scene.Step(16);
    }

    public void Dispose() => scene.Dispose();

    UISystem Ui => scene.Game.Host.UI;

    static Canvas Hud => UIController.Instance!.GetComponent<Canvas>()!;

    // The GP office's name, over the world (not on a canvas of its own).
    static WorldLabel GpName => WorldLabel.Shown.Single(l => l.Canvas == null && l.Text?.Text == "GP");

    WorldLabelClearance Clearance =>
        scene.Game.Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == WorldLabelClearance.ObjectName).GetComponent<WorldLabelClearance>()!;

    // The shown buttons of the hospital interface: the HUD's and those of any open panel.
    List<(string Name, Rect Rect)> HudButtons()
    {
        var found = new List<(string, Rect)>();
        Canvas hud = Hud;
        foreach (Button button in hud.SceneObject.GetComponentsInChildren<Button>())
        {
            UIElement e = button.Element;
            if (e.SceneObject.ActiveInHierarchy && e.EffectiveAlpha > 0.02f && e.ScreenRect is { Width: > 0, Height: > 0 } r
                && r.Overlaps(new Rect(0, 0, 1280, 720)))
                found.Add((e.SceneObject.Name, r));
        }
        return found;
    }

    // Every world label drawn now, with the rectangle it covers on the screen.
    List<(string Name, Rect Rect)> ShownLabels()
    {
        var found = new List<(string, Rect)>();
        foreach (WorldLabel label in WorldLabel.Shown)
        {
            if (label.Canvas is { } canvas)
            {
                if (canvas.IsOnScreen && WorldLabelClearance.Drawn(canvas.Element) is { } r)
                    found.Add((label.SceneObject.Parent?.Name + "/" + label.SceneObject.Name, r));
            }
            else if (label.Text is { IsActiveAndEnabled: true, Text.Length: > 0 } text
                     && Ui.WorldCamera!.TryWorldToScreen(Vector3.Transform(text.Anchor, text.SceneObject.WorldMatrix), out Vector2 point))
            {
                float size = text.PixelHeight(Ui.WorldCamera.PixelsPerWorldUnit, 1);
                found.Add((text.Text, text.ScreenRect(point + text.PixelOffset, size, Ui.TextMeasurer)));
            }
        }
        return found;
    }

    void AssertClearOfTheHud(string view)
    {
        List<(string Name, Rect Rect)> labels = ShownLabels();
        Assert.NotEmpty(labels);
        List<(string Name, Rect Rect)> buttons = HudButtons();
        Assert.NotEmpty(buttons);
        var meetings = from l in labels from b in buttons where l.Rect.Overlaps(b.Rect) select $"{l.Name} {l.Rect} under {b.Name} {b.Rect}";
        Assert.True(!meetings.Any(), view + ": " + string.Join("; ", meetings));
    }

    // The labels that hide where they meet: the signposts (with their poles) and the expand buttons.
    static List<WorldLabel> Hiding() => [.. WorldLabel.Shown.Where(l => l.Fit == WorldLabelFit.Hide)];

    static List<WorldLabel> Signposts() => [.. Hiding().Where(l => l.Companion != null)];

    IEnumerable<SceneObject> Poles() =>
        scene.Game.Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == WorldButtons.ParentName).Children.Select(post => post.FindChild("Pole")!);

    [Fact]
    public void At_the_starting_view_and_at_the_far_zoom_no_world_label_lies_under_a_hud_button()
    {
        AssertClearOfTheHud("starting view");
        Assert.Contains(ShownLabels(), l => l.Name == "GP");

        CameraManager.Instance!.AnimateCameraZoom(CameraManager.Instance.MaxCameraSize, 0);
        scene.Step(16);
        AssertClearOfTheHud("far zoom");

        // Zoomed out, the signposts that met the HUD or a more important one are gone, poles and all; the rest stand.
        List<WorldLabel> signposts = Signposts();
        Assert.Contains(signposts, s => s.IsCovered);
        Assert.Contains(signposts, s => !s.IsCovered && s.Canvas!.IsOnScreen);
        foreach (WorldLabel s in signposts)
            Assert.Equal(!s.IsCovered, s.Companion!.ActiveSelf);
        List<Rect> standing = [.. Hiding().Where(s => s.Canvas!.IsOnScreen).Select(s => WorldLabelClearance.Drawn(s.Canvas!.Element)!.Value)];
        for (int i = 0; i < standing.Count; i++)
            for (int j = i + 1; j < standing.Count; j++)
                Assert.False(standing[i].Overlaps(standing[j]), $"signposts meet at {standing[i]} and {standing[j]}");
    }

    // With the camera standing still, what the interface lays over a room's name moves it; when that goes, it
    // comes back to its place.
    [Fact]
    public void A_name_slides_clear_of_an_interface_change_under_a_still_camera_and_back_when_it_goes()
    {
        WorldLabel gp = GpName;
        Rect name = ShownLabels().Single(l => l.Name == "GP").Rect;
        Assert.Equal(Vector2.Zero, gp.Text!.PixelOffset);

        Canvas hud = Hud;
        float scale = hud.ScaleFactor;
        Image box = UINodes.Box(hud.SceneObject, "test_cover", Colour.White);
        box.Element.Place(Vector2.Zero, new Vector2(name.X - 10, name.Y - 4) / scale, new Vector2(name.Width * 0.6f + 10, name.Height + 8) / scale);
        scene.Step(2);
        Rect cover = box.Element.ScreenRect;
        Assert.True(cover.Overlaps(name), $"the test's box {cover} lies over the name {name}");
        Assert.NotEqual(Vector2.Zero, gp.Text.PixelOffset);
        Assert.DoesNotContain(ShownLabels(), l => l.Name == "GP" && l.Rect.Overlaps(cover));

        SceneObject.Destroy(box.SceneObject);
        scene.Step(2);
        Assert.Equal(Vector2.Zero, gp.Text.PixelOffset);
        Assert.Equal(name, ShownLabels().Single(l => l.Name == "GP").Rect);
    }

    // A counter of the interface written as characters (a number out of too many to make ahead) that comes to show
    // over a room's name is a cover like any other; the pass that finds it reads only whether it shows anything, so
    // the label's string is not made.
    [Fact]
    public void A_text_written_as_characters_that_comes_over_a_name_covers_it_and_is_read_without_a_string()
    {
        WorldLabel gp = GpName;
        Rect name = ShownLabels().Single(l => l.Name == "GP").Rect;
        Canvas hud = Hud;
        float scale = hud.ScaleFactor;
        Label counter = UINodes.Text(hud.SceneObject, "test_counter", "", 20, Alignment.MiddleLeft, Colour.White);
        counter.Element.Place(Vector2.Zero, new Vector2(name.X - 10, name.Y - 4) / scale, new Vector2(name.Width * 0.6f + 10, name.Height + 8) / scale);
        scene.Step(2);
        Assert.Equal(Vector2.Zero, gp.Text!.PixelOffset);
        var clearance = Clearance;

        counter.SetText("35 / 120");
        Ui.LayoutIfDirty();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clearance.Run();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.NotEqual(Vector2.Zero, gp.Text.PixelOffset);
        scene.Step(2);
        Assert.DoesNotContain(ShownLabels(), l => l.Name == "GP" && l.Rect.Overlaps(counter.Element.ScreenRect));
        Assert.Equal("35 / 120", counter.Text);
        SceneObject.Destroy(counter.SceneObject);
    }

    // A panel of many parts opening over the HUD (a video's overlay with its captions comes to some 90 rectangles
    // with the HUD) is read into the pass's rectangles, kept and compared, without a list growing in that frame;
    // what it covers is cleared as before.
    [Fact]
    public void A_panel_of_many_parts_opening_over_the_hud_is_taken_in_without_making_anything()
    {
        WorldLabel gp = GpName;
        Rect name = ShownLabels().Single(l => l.Name == "GP").Rect;
        Canvas hud = Hud;
        float scale = hud.ScaleFactor;
        Vector2 size = new Vector2(name.Width * 0.6f + 10, name.Height + 8) / scale;
        UIElement panel = UINodes.Element(hud.SceneObject, "test_panel", Vector2.Zero, new Vector2(name.X - 10, name.Y - 4) / scale, size, active: false);
        // Its parts in five rows of eight, tiling it.
        Vector2 part = size / new Vector2(8, 5);
        for (int i = 0; i < 40; i++)
            UINodes.Box(panel.SceneObject, "test_part", Colour.White).Element.Place(Vector2.Zero, new Vector2(i % 8, i / 8) * part, part);
        scene.Step(2);
        var clearance = Clearance;
        Assert.Equal(Vector2.Zero, gp.Text!.PixelOffset);

        panel.SceneObject.SetActive(true);
        Ui.LayoutIfDirty();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clearance.Run();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.NotEqual(Vector2.Zero, gp.Text.PixelOffset);
        SceneObject.Destroy(panel.SceneObject);
        scene.Step(2);
        Assert.Equal(Vector2.Zero, gp.Text.PixelOffset);
    }

    public static TheoryData<string, Action<TextVisual, WorldLabelClearanceTests>> NameChanges => new()
    {
        { "its text grew longer", (name, _) => name.Text = "GP GP GP GP GP" },
        { "its letters grew taller", (name, _) => { name.WorldHeight *= 4; name.MaxPixelHeight = 200; } },
        { "its room's name moved across the screen", (name, t) => name.SceneObject.Position += t.WorldStepRight(name) },
        { "the camera panned", (_, _) => CameraManager.MoveCameraByScreenDelta(CameraManager.Instance!.MainCamera!, new Vector2(-40, 0)) },
    };

    // A room's name kept beside a box of the interface at its right: whatever brings the name onto the box (the text,
    // its size, its place, the camera) has it slide clear of the box again in the next frames.
    [Theory]
    [MemberData(nameof(NameChanges))]
    public void A_name_brought_onto_the_interface_slides_clear_again(string change, Action<TextVisual, WorldLabelClearanceTests> make)
    {
        TextVisual name = GpName.Text!;
        Rect at = ShownLabels().Single(l => l.Name == "GP").Rect;
        Canvas hud = Hud;
        float scale = hud.ScaleFactor;
        Image box = UINodes.Box(hud.SceneObject, "test_cover", Colour.White);
        box.Element.Place(Vector2.Zero, new Vector2(at.Right + 12, at.Y - 30) / scale, new Vector2(60, at.Height + 60) / scale);
        scene.Step(2);
        Assert.Equal(Vector2.Zero, name.PixelOffset);

        make(name, this);
        Rect unslid = ShownLabels().Single(l => l.Name == name.Text).Rect;
        Rect cover = box.Element.ScreenRect;
        Assert.True(unslid.Overlaps(cover) || name.PixelOffset != Vector2.Zero, change + $": the name {unslid} is not brought onto the box {cover}");
        scene.Step(2);
        Rect now = ShownLabels().Single(l => l.Name == name.Text).Rect;
        Assert.False(now.Overlaps(box.Element.ScreenRect), change + $": the name {now} lies on the box {box.Element.ScreenRect}");
        Assert.NotEqual(Vector2.Zero, name.PixelOffset);
    }

    // A step in the world that takes the text about 40 pixels to the right on the screen.
    Vector3 WorldStepRight(TextVisual name)
    {
        IWorldToScreen camera = Ui.WorldCamera!;
        Vector3 from = name.SceneObject.Position;
        Assert.True(camera.TryWorldToScreen(from, out Vector2 p0));
        Assert.True(camera.TryWorldToScreen(from + Vector3.UnitX, out Vector2 px));
        Assert.True(camera.TryWorldToScreen(from + Vector3.UnitZ, out Vector2 pz));
        // Solve for a step along x and z that moves the point (40, 0) on the screen.
        Vector2 a = px - p0, b = pz - p0;
        float det = a.X * b.Y - a.Y * b.X;
        Assert.True(MathF.Abs(det) > 1e-3f);
        float u = 40 * b.Y / det, v = -40 * a.Y / det;
        return new Vector3(u, 0, v);
    }

    // A marker standing over the world on a room's name pushes the name aside; a bubble over a person or a cell
    // does not, or names would jump each time someone walks past.
    [Theory]
    [InlineData(WorldLabelFit.Nudge, true)]
    [InlineData(WorldLabelFit.Hide, true)]
    [InlineData(WorldLabelFit.HideUnderInterface, false)]
    public void A_name_slides_clear_of_a_marker_on_it_but_not_of_a_bubble(WorldLabelFit fit, bool slides)
    {
        TextVisual name = GpName.Text!;
        Assert.Equal(Vector2.Zero, name.PixelOffset);
        var marker = SceneObject.Create("test_marker");
        marker.Position = Vector3.Transform(name.Anchor, name.SceneObject.WorldMatrix);
        var canvas = marker.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(60, 30);
        UINodes.Box(marker, "test_marker_box", Colour.White).Element.Stretch();
        WorldLabel.Mark(marker, fit);
        scene.Step(2);
        Assert.True(canvas.IsOnScreen);
        Assert.Equal(slides, name.PixelOffset != Vector2.Zero);
    }

    // A 100 x 20 label at (100, 100) (or its left edge at the last number) on a 1280 x 720 screen, against obstacles given as x, y, width, height.
    [Theory]
    [InlineData(new float[] { 300, 100, 50, 50 }, 140f, 0f, 0f)]                       // nothing in the way: it stays
    [InlineData(new float[] { 150, 90, 200, 40 }, 140f, 0f, -30f)]                     // up is shorter than left
    [InlineData(new float[] { 150, 40, 200, 140 }, 140f, -50f, 0f)]                    // left is shorter than up or down
    [InlineData(new float[] { 90, 110, 120, 40 }, 140f, 0f, -10f)]                     // up just clear
    [InlineData(new float[] { 0, 0, 160, 200 }, 140f, 60f, 0f)]                        // the screen's edge rules out up and left
    [InlineData(new float[] { 0, 100, 160, 130, 160, 50, 50, 60 }, 140f, -40f, -20f)]  // beside one, then above the other
    [InlineData(new float[] { 0, 0, 500, 400 }, 140f, null, null)]                     // out of reach on every side
    [InlineData(new float[] { 300, 100, 50, 50 }, 140f, null, null, -50f)]             // cut by the screen's left edge: none
    public void A_label_slides_the_shortest_way_clear_on_the_screen_or_not_at_all(float[] obstacles, float reach, float? x, float? y, float left = 100)
    {
        var rects = new List<Rect>();
        for (int i = 0; i < obstacles.Length; i += 4)
            rects.Add(new Rect(obstacles[i], obstacles[i + 1], obstacles[i + 2], obstacles[i + 3]));
        Vector2? shift = WorldLabelClearance.BestShift(new Rect(left, 100, 100, 20), rects, new Vector2(1280, 720), reach);
        Assert.Equal(x is { } sx ? new Vector2(sx, y!.Value) : null, shift);
    }

    // A label cut by the screen's edge would show a sliver with its text cut off (a signpost's button, the hospital's
    // name): it goes, a signpost's pole with it, and comes back once the camera brings it whole onto the screen. The
    // points lie on the edges clear of the HUD.
    public static TheoryData<string, float, float> EdgeCuts()
    {
        var cases = new TheoryData<string, float, float>();
        foreach (string label in new[] { "Signpost " + WorldFeature.Helicopter, MainUIController.HospitalSignName })
            foreach ((float x, float y) in new[] { (0f, 190f), (1280f, 170f), (600f, 0f), (300f, 720f) })
                cases.Add(label, x, y);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EdgeCuts))]
    public void A_label_the_screen_edge_cuts_goes_until_it_stands_whole_on_the_screen(string name, float x, float y)
    {
        WorldLabel label = WorldLabel.Shown.Single(l => l.SceneObject.Name == name || l.SceneObject.Parent?.Name == name);
        CenterOn(label, new Vector2(640, 400));
        Rect whole = WorldLabelClearance.Drawn(label.Canvas!.Element)!.Value;
        Assert.True(whole.X >= 0 && whole.Y >= 0 && whole.Right <= 1280 && whole.Bottom <= 720, $"the label stands whole on the screen at {whole}");
        Assert.False(label.IsCovered);
        Assert.True(label.Companion?.ActiveSelf ?? true);

        CenterOn(label, new Vector2(x, y));
        Rect cut = WorldLabelClearance.Drawn(label.Canvas.Element)!.Value;
        Assert.True(cut.Contains(new Vector2(x, y)), $"the label stands across the edge at {cut}");
        Assert.True(label.IsCovered);
        Assert.False(label.Companion?.ActiveSelf ?? false);

        CenterOn(label, new Vector2(640, 400));
        Assert.False(label.IsCovered);
        Assert.True(label.Companion?.ActiveSelf ?? true);
    }

    // The tutorial's card stands on a canvas of its own over the hospital: a signpost across its edge goes as it
    // would under the HUD, and comes back with the card gone.
    [Fact]
    public void A_signpost_across_the_tutorial_card_s_edge_goes_while_the_card_shows()
    {
        WorldLabel post = WorldLabel.Shown.Single(l => l.SceneObject.Parent?.Name == "Signpost " + WorldFeature.Helicopter);
        TutorialManager.Instance.StartTutorial(TutorialManager.BeautyTutorial);
        scene.Step(16);
        UIElement card = UIController.Instance!.TutorialUIController!.GuidoraTextPanel!;
        Assert.True(card.IsActive);
        Rect at = card.ScreenRect;

        CenterOn(post, new Vector2(at.Right, at.Center.Y));
        Assert.True(WorldLabelClearance.Drawn(post.Canvas!.Element)!.Value.Overlaps(at));
        Assert.True(post.IsCovered);
        Assert.False(post.Companion!.ActiveSelf);

        TutorialManager.Instance.StopTutorial();
        scene.Step(16);
        Assert.False(card.IsActive);
        Assert.False(post.IsCovered);
        Assert.True(post.Companion.ActiveSelf);
    }

    // The hospital's name keeps one readable size at either end of the zoom, as the other labels over the world do.
    [Fact]
    public void The_hospital_s_name_keeps_a_readable_size_at_the_near_and_the_far_zoom()
    {
        WorldLabel sign = WorldLabel.Shown.Single(l => l.SceneObject.Name == MainUIController.HospitalSignName);
        CameraManager camera = CameraManager.Instance!;
        var sizes = new List<Vector2>();
        foreach (float zoom in new[] { camera.MinCameraSize, camera.MaxCameraSize })
        {
            camera.AnimateCameraZoom(zoom, 0);
            scene.Step(16);
            CenterOn(sign, new Vector2(640, 400));
            sizes.Add(WorldLabelClearance.Drawn(sign.Canvas!.Element)!.Value.Size);
        }
        Assert.Equal(sizes[0], sizes[1]);
        Assert.True(sizes[1].Y >= 40, $"the name's plate is {sizes[1]} at the far zoom");
    }

    // A canvas over the world marked as a cover (the bar over an item in hand is one) counts as interface: the
    // hospital's name under it slides clear, and back when the cover moves away.
    [Fact]
    public void The_hospital_s_name_slides_clear_of_a_cover_over_the_world()
    {
        WorldLabel sign = WorldLabel.Shown.Single(l => l.SceneObject.Name == MainUIController.HospitalSignName);
        CenterOn(sign, new Vector2(640, 400));
        Rect name = WorldLabelClearance.Drawn(sign.Canvas!.Element)!.Value;
        Assert.Equal(Vector2.Zero, sign.Canvas.ScreenOffset);

        var bar = SceneObject.Create("test_bar");
        bar.Position = sign.SceneObject.Position;
        var canvas = bar.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(120, 40);
        UINodes.Box(bar, "test_bar_box", Colour.White).Element.Stretch();
        bar.AddComponent<WorldLabelCover>();
        scene.Step(2);
        Rect cover = WorldLabelClearance.Drawn(canvas.Element)!.Value;
        Assert.True(cover.Overlaps(name), $"the test's bar {cover} stands on the name {name}");
        Assert.False(WorldLabelClearance.Drawn(sign.Canvas.Element)!.Value.Overlaps(cover));
        Assert.False(sign.IsCovered);

        // The bar follows its item away (its canvas moves without drawing anew): the name goes back to its place.
        bar.Position += new Vector3(4, 0, 4);
        scene.Step(2);
        Assert.False(WorldLabelClearance.Drawn(canvas.Element)!.Value.Overlaps(name));
        Assert.Equal(Vector2.Zero, sign.Canvas.ScreenOffset);
        SceneObject.Destroy(bar);
    }

    // Moves the camera so that the middle of the label's pill stands at that screen point.
    void CenterOn(WorldLabel label, Vector2 at)
    {
        Rect now = WorldLabelClearance.Drawn(label.Canvas!.Element)!.Value;
        CameraManager.MoveCameraByScreenDelta(CameraManager.Instance!.MainCamera!, now.Center - at);
        scene.Step(2);
    }

    [Fact]
    public void In_build_mode_the_signposts_go_and_leave_no_pole_standing()
    {
        Assert.Contains(Poles(), pole => pole.ActiveSelf);
        scene.PickUp(HospitalSceneFixture.PropAt(13, 27));
        scene.Step(32);
        Assert.NotEqual(GameState.Idle, HospitalSceneFixture.State);
        Assert.Empty(Signposts());
        Assert.DoesNotContain(Poles(), pole => pole.ActiveSelf);
    }
}
