/*
 * Checks how the UI lays out elements: anchoring, stretching, canvas scale, dirty flags and
 * scaling about a pivot. Each test builds its own UiFixture, adds elements to it and calls Step,
 * and only then reads ScreenRect, since layout is worked out in the step and not in the setters.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class LayoutTests
{
    // An element anchored to a corner keeps its size in canvas units; the canvas scales it to the screen.
    // 1280 x 720 is the reference (scale 1); 2560 x 1440 doubles every rectangle.
    [Theory]
    [InlineData(1280, 720, 1.0f)]
    [InlineData(2560, 1440, 2.0f)]
    public void Anchored_and_stretched_elements_follow_the_screen(float width, float height, float scale)
    {
        using var ui = new UiFixture(width, height);
        // The anchor doubles as the pivot: at (1, 0) the offset of -10 puts the right edge 10
        // units in from the canvas edge, so the left edge lies at 1280 - 10 - 100 = 1170.
        UIElement topRight = ui.Add("corner", null, new Vector2(1, 0), new Vector2(-10, 20), new Vector2(100, 50));
        UIElement panel = ui.Add("panel", null, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch(left: 40, top: 30, right: 60, bottom: 10);
        UIElement centred = ui.Add("centred", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        ui.Step();

        Assert.Equal(new Rect(1280 - 10 - 100, 20, 100, 50), Unscale(topRight.ScreenRect, scale));
        Assert.Equal(new Rect(40, 30, 1280 - 100, 720 - 40), Unscale(panel.ScreenRect, scale));
        Assert.Equal(new Rect(40 + (1180 - 200) / 2f, 30 + (680 - 100) / 2f, 200, 100), Unscale(centred.ScreenRect, scale));
    }

    [Fact]
    public void A_wider_screen_keeps_the_height_blended_scale_and_widens_the_canvas()
    {
        // 1920 x 720 against 1280 x 720 with a half-and-half match: scale = sqrt(1.5 * 1) in log space.
        using var ui = new UiFixture(1920, 720);
        ui.Step();
        // The match works out at about 1.2247, so the canvas becomes about 1567.7 x 587.9 units:
        // wider than the reference, but less high.
        float scale = MathF.Sqrt(1.5f);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1920 / scale, ui.Root.Width, 2);
        Assert.Equal(720 / scale, ui.Root.Height, 2);
    }

    [Fact]
    public void Layout_runs_only_on_dirty_branches()
    {
        using var ui = new UiFixture();
        UIElement a = ui.Add("a", null, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        UIElement b = ui.Add("b", null, Vector2.Zero, new Vector2(100, 0), new Vector2(10, 10));
        ui.Step();
        Assert.False(a.dirty || b.dirty || ui.Root.childDirty);

        a.AnchoredPosition = new Vector2(5, 5);
        // The setter marks the element and tells its parent at once, before a frame runs; the
        // sibling stays untouched.
        Assert.True(a.dirty);
        Assert.True(ui.Root.childDirty);
        Assert.False(b.dirty);
        ui.Step();
        Assert.Equal(new Rect(5, 5, 10, 10), a.ScreenRect);
        Assert.False(a.dirty || ui.Root.childDirty);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_subtree()
    {
        using var ui = new UiFixture();
        UIElement box = ui.Add("box", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        UIElement inner = ui.Add("inner", box, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        box.Scale = new Vector2(0.5f, 0.5f);
        ui.Step();
        // Halving 200 x 100 about the centre at (640, 360) gives 100 x 50 from (590, 335). The
        // inner element keeps to that corner and shrinks with its parent.
        Assert.Equal(new Rect(640 - 50, 360 - 25, 100, 50), box.ScreenRect);
        Assert.Equal(new Rect(590, 335, 25, 25), inner.ScreenRect);
    }

    static Rect Unscale(Rect r, float s) => new(r.X / s, r.Y / s, r.Width / s, r.Height / s);
}
