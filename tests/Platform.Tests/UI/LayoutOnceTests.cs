namespace Wardex.Platform.Tests.UI;

/// <summary>
/// A layout asked for again with nothing changed since the last one returns at once; whatever a change between two
/// frames moved (an element, a canvas's settings, a world point, the camera, the window) is laid out before the next
/// frame's taps are routed, so a tap lands on what stands under it now.
/// </summary>
[Collection("Game")]
public sealed class LayoutOnceTests : IDisposable
{
    // Where the front button stands, and where the marker over the first bed stands, at 1280 x 720.
    static readonly Vector2 OnFront = new(640, 320);
    static readonly Vector2 OnMarker = new(640, 350);
    static readonly Vector2 BesideMarker = new(700, 300);

    readonly UiFixture ui = new();
    readonly Camera camera;
    readonly SceneObject bed, otherBed;
    readonly UIElement front;
    readonly Canvas marker, cover;
    readonly List<string> clicks = new();

    public LayoutOnceTests()
    {
        var eye = SceneObject.Create("Main Camera");
        eye.LocalPosition = new Vector3(0, 0, -50);
        camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 10;
        ui.UI.WorldCamera = camera;

        ui.AddButton("back", null, Vector2.Zero, new Vector2(1280, 720), () => clicks.Add("back"));
        front = ui.AddButton("front", null, new Vector2(600, 300), new Vector2(80, 40), () => clicks.Add("front")).Element;

        bed = SceneObject.Create("bed");
        otherBed = SceneObject.Create("other bed");
        otherBed.LocalPosition = new Vector3(5, 0, 0);
        marker = SceneObject.Create("marker", bed).AddComponent<Canvas>();
        marker.Mode = CanvasMode.World;
        marker.Element.SizeDelta = new Vector2(40, 20);
        marker.Element.Pivot = new Vector2(0.5f, 1);
        marker.SceneObject.AddComponent<Image>();
        marker.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("marker"));

        // A screen canvas over everything, off until a case turns it on.
        var coverObject = SceneObject.Create("cover");
        cover = coverObject.AddComponent<Canvas>();
        cover.SortOrder = 10;
        ui.AddButton("cover button", cover.Element, Vector2.Zero, new Vector2(1280, 720), () => clicks.Add("cover"));
        cover.Enabled = false;
        ui.Step(2);
    }

    public void Dispose() => ui.Dispose();

    public static TheoryData<string, Action<LayoutOnceTests>, Vector2, string> Changes => new()
    {
        { "nothing, on the front button", _ => { }, OnFront, "front" },
        { "the front button moved away", t => t.front.AnchoredPosition = new Vector2(900, 300), OnFront, "back" },
        { "the front button hidden", t => t.front.SceneObject.SetActive(false), OnFront, "back" },
        { "the front button shrunk", t => t.front.Scale = new Vector2(0.1f, 0.1f), OnFront, "back" },
        { "the window doubled", t => t.ui.Host.Input.SetScreenSize(new Vector2(2560, 1440)), OnFront, "back" },
        { "a canvas turned on above", t => t.cover.Enabled = true, OnFront, "cover" },
        { "nothing, on the marker", _ => { }, OnMarker, "marker" },
        { "the marker's bed moved", t => t.bed.LocalPosition = new Vector3(5, 0, 0), OnMarker, "back" },
        { "the camera panned", t => t.camera.SceneObject.LocalPosition += new Vector3(3, 0, 0), OnMarker, "back" },
        { "the marker nudged on the screen", t => t.marker.ScreenOffset = new Vector2(0, -200), OnMarker, "back" },
        { "the marker lifted above its bed", t => t.marker.WorldOffset = new Vector3(0, 5, 0), OnMarker, "back" },
        { "the marker follows the other bed", t => t.marker.Follow = t.otherBed, OnMarker, "back" },
        { "the marker grown", t => t.marker.WorldScale = 4, BesideMarker, "marker" },
        { "nothing, beside the marker", _ => { }, BesideMarker, "back" },
        // Taps look only at the canvases in view as of the last layout: a canvas that left the view and came back,
        // one slid off the screen and back by slides laid out alone, and one put below another, each in its place.
        { "the marker's bed moved off the view and back", t => t.MoveBetweenLayouts(() => t.bed.LocalPosition = new Vector3(500, 0, 0), () => t.bed.LocalPosition = Vector3.Zero), OnMarker, "marker" },
        { "the marker slid back from off the screen", t => t.MoveBetweenLayouts(t.SlideMarkerOff, () => t.marker.ScreenOffset = Vector2.Zero), OnMarker, "marker" },
        { "a canvas turned on above, then put below", t => t.MoveBetweenLayouts(() => t.cover.Enabled = true, () => t.cover.SortOrder = -10), OnFront, "front" },
    };

    // Off the screen as the whole interface is laid out (the camera moved by a hair), so that the slide back is laid out alone.
    void SlideMarkerOff()
    {
        marker.ScreenOffset = new Vector2(0, 5000);
        camera.SceneObject.LocalPosition += new Vector3(0, 0, -1);
    }

    // Makes one change, lays the interface out as a frame would, then makes the other.
    void MoveBetweenLayouts(Action first, Action second)
    {
        first();
        ui.UI.LayoutIfDirty();
        second();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_is_laid_out_before_the_next_tap_and_nothing_else_lays_out_again(
        string change, Action<LayoutOnceTests> make, Vector2 at, string clicked)
    {
        // Settled: asking again does nothing.
        long skipped = ui.UI.SkippedLayouts;
        ui.UI.LayoutIfDirty();
        Assert.Equal(skipped + 1, ui.UI.SkippedLayouts);

        make(this);
        bool changed = !change.StartsWith("nothing", StringComparison.Ordinal);
        skipped = ui.UI.SkippedLayouts;
        ui.UI.LayoutIfDirty();
        Assert.True(ui.UI.SkippedLayouts == skipped + (changed ? 0 : 1), change + ": the layout after it was " + (ui.UI.SkippedLayouts > skipped ? "skipped" : "made"));

        ui.Tap(at);
        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void A_change_made_and_undone_within_a_frame_still_lays_out_and_a_tap_lands_where_the_element_stands()
    {
        ui.UI.LayoutIfDirty();
        front.AnchoredPosition = new Vector2(900, 300);
        ui.UI.LayoutIfDirty();
        front.AnchoredPosition = new Vector2(600, 300);

        ui.Tap(OnFront);
        Assert.Equal(["front"], clicks);
        Assert.Equal(new Rect(600, 300, 80, 40), front.ScreenRect);
    }

    sealed class Mover : Component
    {
        public Action? DuringUpdate;

        protected override void Update() => DuringUpdate?.Invoke();
    }

    [Fact]
    public void A_last_pass_sees_the_frame_laid_out_and_what_it_slides_is_laid_out_alone_before_the_frame_ends()
    {
        var mover = SceneObject.Create("mover").AddComponent<Mover>();
        mover.DuringUpdate = () => bed.LocalPosition += new Vector3(1, 0, 0);
        var seen = new List<Rect>();
        Action broken = () => throw new InvalidOperationException("a broken pass");
        Action pass = () =>
        {
            seen.Add(marker.Element.ScreenRect);
            marker.ScreenOffset = new Vector2(0, -100 - seen.Count);
        };
        ui.UI.AddLastPass(mover, broken);
        ui.UI.AddLastPass(mover, pass);
        long nudgedBefore = ui.UI.NudgedLayouts;
        ui.Step(2);

        // Each frame's pass found the marker over where its bed stands after that frame's move, slid as the pass
        // before left it; the broken pass before it changed nothing of that.
        Assert.Equal(2, seen.Count);
        Assert.True(camera.TryWorldToScreen(bed.Position, out Vector2 point));
        float unit = seen[1].X - seen[0].X;
        Assert.True(unit > 0, "the bed moved right on the screen");
        Assert.Equal(new Vector2(point.X - 20, point.Y - 20 - 101), seen[1].Position);
        // Then the slide it made was laid out alone: the marker stands slid when the frame ends.
        Assert.Equal(new Vector2(point.X - 20, point.Y - 20 - 102), marker.Element.ScreenRect.Position);
        Assert.Equal(2, ui.UI.NudgedLayouts - nudgedBefore);

        ui.UI.RemoveLastPass(mover, pass);
        ui.UI.RemoveLastPass(mover, broken);
        ui.Step();
        Assert.Equal(2, seen.Count);
    }
}
