/*
 * Drives the loader bars through a headless game: number labels, fills, counting text, stepped
 * bars, stretching bars and the contrast of a bar's number. Tests build a bar under a shared
 * canvas through the two helpers at the end, call a change or restart method, then advance frames
 * with game.Step and read back the text, the fill or the lit steps. Animated results need enough
 * steps to pass the animation time, while plain fill changes are read at once. Two tests also
 * count the bytes allocated, so what runs inside their measuring windows matters.
 */
using System.Numerics;
using Wardex.Platform;

[Collection("Game")]
public sealed class LoaderBarTests : IDisposable
{
    /// <summary>
    /// A frame of 1/64 second is exact in binary, so summed frame times do not drift: 64 steps are
    /// one second and 16 steps are 0.25 seconds.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 1 / 64.0);
    readonly SceneObject canvas;

    /// <summary>
    /// xUnit makes a new instance for every test case, so each one starts with its own host and an
    /// empty canvas.
    /// </summary>
    public LoaderBarTests()
    {
        game.Host.Input.SetScreenSize(new Vector2(1280, 720));
        canvas = SceneObject.Create("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A label of -1 leaves out the slash and what follows, while 0 is a real label and is written.
    /// The colour tag wraps the finished text only when a colour is given.
    /// </summary>
    [Theory]
    [InlineData(40, 120, null, "40/120")]
    [InlineData(1500, -1, null, "1500")]
    [InlineData(0, 0, null, "0/0")]
    [InlineData(7, -1, "#FFFFFF", "<color=#FFFFFF>7</color>")]
    public void Numbers_with_their_label_value(long number, long label, string? colour, string text) =>
        Assert.Equal(text, LoaderBar.NumberToLabeledText(number, label, colour));

    /// <summary>
    /// Reversing gives one minus the fill: 30 of 120 is 0.25, or 0.75 reversed. A whole of 0 counts
    /// as an empty bar instead of dividing, so its reverse is full.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, 0)]
    [InlineData(5, 0, true, 1)]
    [InlineData(30, 120, false, 0.25)]
    [InlineData(30, 120, true, 0.75)]
    public void The_fill_of_a_part_of_a_whole(float part, float whole, bool reverse, float fill)
    {
        LoaderBar bar = Bar<LoaderBar>();
        bar.ChangeBarFill(part, whole, reverse);
        Assert.Equal(fill, bar.BarFillImage!.FillAmount, 5);
    }

    [Fact]
    public void A_number_counts_up_from_minus_one_and_an_unchanged_amount_starts_nothing()
    {
        LoaderBar bar = Bar<LoaderBar>();
        bar.BarText = UINodes.Text(bar.SceneObject, "Text", "", 20, Alignment.MiddleCenter, Colour.White);
        bar.TextAnimTime = 0.25f;
        var shown = new List<string>();
        bar.RestartTextAnimation(120, -1, null);
        // Twenty frames are 0.3125 seconds, a little over the 0.25 second count, so the last text
        // is the final one.
        for (int i = 0; i < 20; i++)
        {
            game.Step();
            shown.Add(bar.BarText.Text);
        }
        Assert.Equal("120", shown[^1]);
        // A first number under 60, half the target, shows that the text counts up and does not
        // jump straight to 120.
        Assert.True(long.Parse(shown[0]) < 60, "the count started at " + shown[0]);
        Assert.Equal(120, bar.CurrentAnimValue);

        // This text serves as a marker: a count started by the second, unchanged amount would
        // write over it within the next 20 frames.
        bar.BarText.Text = "left alone";
        bar.RestartTextAnimation(120, -1, null);
        game.Step(20);
        Assert.Equal("left alone", bar.BarText.Text);
    }

    [Theory]
    [InlineData(null, "12")]
    [InlineData("#FF0000", "<color=#FF0000>12</color>")]
    public void A_count_of_a_few_points_writes_its_numbers_without_making_a_text(string? colour, string last)
    {
        LoaderBar bar = Bar<LoaderBar>();
        bar.BarText = UINodes.Text(bar.SceneObject, "Text", "", 20, Alignment.MiddleCenter, Colour.White);
        bar.TextAnimTime = 1;
        bar.RestartTextAnimation(10, -1, colour);
        // Eighty frames are 1.25 seconds, past the one second count, so the bar rests at 10 and
        // work done only on a first run falls outside the measurement.
        game.Step(80);
        var shown = new string[80];

        // A second of frames for two points: each number shows for many frames, written into the label's own
        // buffer. Reading the text back (here, outside the count) is what makes a string of it.
        bar.RestartTextAnimation(12, -1, colour);
        long made = 0;
        for (int i = 0; i < shown.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            // Only bytes allocated on this thread while the step runs are added; the text is read
            // after the difference is taken.
            made += GC.GetAllocatedBytesForCurrentThread() - before;
            shown[i] = bar.BarText.Text;
        }

        // The three texts are 10, 11 and 12, the old amount still showing at first. Distinct
        // yields them in order of first appearance, so element 1 is the 11.
        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal(last, shown[^1]);
        Assert.Equal(LoaderBar.NumberToLabeledText(11, -1, colour), shown.Distinct().ElementAt(1));
        Assert.Equal(0, made);
    }

    public static TheoryData<string, Colour> FillColours => new()
    {
        { "yellow fill", PanelLayout.BarColour },
        { "health fill", PatientPanelsLayout.HealthColour },
        { "happiness fill", PatientPanelsLayout.HappinessColour },
        { "empty track", PanelLayout.TrackColour },
    };

    // The number of a bar often lies half on the fill and half on the track, so its letters or their rim must
    // stand out from whichever lies under them.
    [Theory, MemberData(nameof(FillColours))]
    public void A_bar_number_reads_on_its_fill_and_its_track(string under, Colour background)
    {
        Label text = PanelLayout.Bar(canvas, "bar", Vector2.Zero, new Vector2(200, 24)).BarText!;
        // The better of letters and rim counts, as either alone can carry the number. A fully
        // transparent rim scores 1, the lowest possible ratio, so it cannot win.
        double best = Math.Max(Contrast(text.Colour, background), text.OutlineColour.A > 0 ? Contrast(text.OutlineColour, background) : 1);
        // 4.5 is the least contrast the web's readability rules ask of normal-sized text.
        Assert.True(best >= 4.5, $"on the {under} the number's best contrast is {best:0.0}");
    }

    static double Contrast(Colour a, Colour b) => ContrastRatio.Of(a, b);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fill_moves_again_on_the_routine_the_bar_has_after_it_ended_or_was_cut_short(bool cutShort)
    {
        LoaderBar bar = Bar<LoaderBar>();
        bar.RestartBarFillAnimation(50, 0, 100);
        // Three frames leave the fill to 50 unfinished and 30 frames finish it; the next line
        // proves that the intended case was really set up.
        game.Step(cutShort ? 3 : 30);
        Assert.Equal(cutShort, bar.CurrentAnimValue < 50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bar.RestartBarFillAnimation(80, 0, 100);
        // Only the restart call is measured, not the frames after it. The earlier animation has
        // already given the bar its routine, so starting again must allocate nothing.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        float first = bar.BarFillImage!.FillAmount;
        game.Step(30);

        Assert.Equal(0, made);
        // Right after the restart the fill must still be short of its target, 80 of 100 or 0.8,
        // which it reaches during the following steps.
        Assert.True(first < 0.8f, "the fill jumped to " + first);
        Assert.Equal(0.8f, bar.BarFillImage.FillAmount, 5);
        Assert.Equal(80, bar.CurrentAnimValue);
    }

    /// <summary>
    /// The expected counts match steps times value over max, rounded up and capped at the number of
    /// steps: 5 × 3 / 10 is 1.5 and lights 2, and 5 × 2 / 3 is 3.33 and lights 4. With a max of 0,
    /// any value above zero lights the whole bar and zero lights none.
    /// </summary>
    public static TheoryData<int, int, int, int> DiscreteCases => new()
    {
        // steps, value, max, lit
        { 5, 3, 10, 2 },
        { 5, 0, 10, 0 },
        { 5, 10, 10, 5 },
        { 5, 12, 10, 5 },
        { 5, 1, 10, 1 },
        { 5, 2, 3, 4 },   // fewer units than steps: lit in proportion, no division by zero
        { 5, 3, 0, 5 },   // no maximum
        { 5, 0, 0, 0 },
        { 0, 3, 10, 0 },  // no steps
    };

    [Theory, MemberData(nameof(DiscreteCases))]
    public void Discrete_bars_light_whole_steps(int steps, int value, int max, int lit)
    {
        DiscreteLoaderBar bar = Discrete(steps);
        bar.ChangeBarFill(value, max);
        Assert.Equal(lit, bar.LitSteps);
        // The lit steps must be the first ones in order, so the objects are checked as well as the
        // count.
        for (int i = 0; i < steps; i++)
            Assert.Equal(i < lit, bar.LoaderSteps[i].ActiveSelf);
    }

    [Fact]
    public void A_discrete_bar_lights_below_the_value_and_ignores_fractions()
    {
        DiscreteLoaderBar bar = Discrete(5);
        // Reversal has no effect here: 3 of 5 lights 3, where a reversed share would light 2.
        bar.ChangeBarFill(3, 5, reverse: true);
        Assert.Equal(3, bar.LitSteps);
        // The overload taking a single fraction leaves the steps as they were, so 3 stay lit.
        bar.ChangeBarFill(0.9f);
        Assert.Equal(3, bar.LitSteps);
        bar.ChangeBarFill(1, 5, reverse: false);
        Assert.Equal(1, bar.LitSteps);
    }

    /// <summary>
    /// The track is 200 wide, so 0.5 gives 100. A fill of 0 falls back to the minimum width, 2 is
    /// held at the full width, and NaN ends at 0 instead of spreading into the layout.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 100)]
    [InlineData(0f, 20, 20)]
    [InlineData(1f, 20, 200)]
    [InlineData(2f, 0, 200)]
    [InlineData(float.NaN, 0, 0)]
    public void A_stretching_bar_takes_its_full_width_from_its_parent(float fill, float minWidth, float width)
    {
        UIElement parent = UINodes.Element(canvas, "track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20));
        var bar = parent.SceneObject.AddComponent<StretchingLoaderBar>();
        bar.MinWidth = minWidth;
        Image fillImage = UINodes.Box(parent.SceneObject, "Fill", Colour.White);
        fillImage.Element.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 20));
        bar.BarFillImage = fillImage;
        game.Step();

        bar.ChangeBarFill(fill);
        game.Step();
        Assert.Equal(width, fillImage.Element.Width, 3);
        Assert.Equal(20, fillImage.Element.Height);
    }

    /// <summary>
    /// The fill image is set to Filled so that FillAmount governs how much of it is drawn. BarText
    /// stays unset; tests that read text add a label themselves.
    /// </summary>
    T Bar<T>() where T : LoaderBar, new()
    {
        UIElement e = UINodes.Element(canvas, "bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20));
        var bar = e.SceneObject.AddComponent<T>();
        Image fill = UINodes.Box(e.SceneObject, "Fill", Colour.White);
        fill.Type = ImageType.Filled;
        bar.BarFillImage = fill;
        return bar;
    }

    DiscreteLoaderBar Discrete(int steps)
    {
        UIElement e = UINodes.Element(canvas, "steps", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20));
        UIElement parent = UINodes.Element(e.SceneObject, "StepsParent");
        // The boxes start inactive, so a step found active was lit by the bar. They must exist
        // under the assigned parent before CollectSteps gathers them.
        for (int i = 0; i < steps; i++)
            UINodes.Box(parent.SceneObject, "Step" + i, Colour.White, active: false);
        var bar = e.SceneObject.AddComponent<DiscreteLoaderBar>();
        bar.LoaderStepsParent = parent.SceneObject;
        bar.CollectSteps();
        return bar;
    }
}
