/*
 * Runs Tweens.Float on a HeadlessHost a counted number of frames at a time and checks values,
 * completion and aborts. Each tween reads and writes a Box through a getter and a setter, and the
 * target together with the property name decides which tweens replace each other. The expected
 * values follow from frames elapsed over frames in total.
 */
namespace Wardex.Platform.Tests.Tweens;

// Frames of 1/64 s; a 0.25 s tween takes 16 frames.
[Collection("Game")]
public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// 1/64 has an exact binary form, so eight frames add up to exactly 0.125 s and rounding can't
    /// shift the frame a tween ends on.
    /// </summary>
    readonly HeadlessHost host = new(frameDelta: 1 / 64.0);

    public void Dispose() => host.Dispose();

    sealed class Box
    {
        public float Value;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.QuadIn, 0.25f)]
    [InlineData(Ease.QuadOut, 0.75f)]
    [InlineData(Ease.SmoothStep, 0.5f)]
    [InlineData(Ease.CubicIn, 0.125f)]
    public void A_tween_moves_along_its_curve_and_completes_on_its_last_frame(Ease ease, float atHalf)
    {
        var box = new Box();
        bool done = false;
        Wardex.Platform.Tweens.Float(null, box, "value", () => box.Value, v => box.Value = v, 10, 0.25f, ease).OnComplete(() => done = true);
        host.Step(8);
        // Eight of sixteen frames is the curve at 0.5, times the end value 10: QuadIn gives 0.5 *
        // 0.5 * 10 = 2.5.
        Assert.Equal(atHalf * 10, box.Value, 4);
        Assert.False(done);
        host.Step(8);
        Assert.Equal(10, box.Value);
        Assert.True(done);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_pending_one_which_reports_aborted()
    {
        var box = new Box();
        var journal = new List<string>();
        Tween first = Wardex.Platform.Tweens.Float(null, box, "value", () => box.Value, v => box.Value = v, 10, 0.25f, Ease.Linear)
            .OnComplete(() => journal.Add("first done")).OnAbort(() => journal.Add("first aborted"));
        host.Step(8);
        Tween second = Wardex.Platform.Tweens.Float(null, box, "value", () => box.Value, v => box.Value = v, 0, 0.25f, Ease.Linear)
            .OnComplete(() => journal.Add("second done"));
        // The old tween is aborted inside the Float call itself; no frame has run since.
        Assert.True(first.IsAborted);
        host.Step(8);
        // The second began from where the first had got to: 5, halfway back to 0.
        Assert.Equal(2.5f, box.Value, 4);
        host.Step(8);
        Assert.Equal(["first aborted", "second done"], journal);
        Assert.True(second.IsComplete);

        // Another property of the same target runs alongside.
        var other = Wardex.Platform.Tweens.Float(null, box, "other", () => 0, _ => { }, 1, 0.25f);
        Wardex.Platform.Tweens.Float(null, box, "value", () => box.Value, v => box.Value = v, 1, 0.25f);
        Assert.False(other.IsAborted);
    }

    [Fact]
    public void Pause_rewind_restart_delay_and_loops()
    {
        var box = new Box { Value = 2 };
        Tween t = Wardex.Platform.Tweens.Float(null, box, "value", () => box.Value, v => box.Value = v, 6, 0.25f, Ease.Linear).SetDelay(0.125f);
        host.Step(8);
        // The 0.125 s delay uses up these eight frames, so the value has not left its start.
        Assert.Equal(2, box.Value);
        host.Step(8);
        // Halfway from 2 to 6 once the delay is over: 2 + 4 * 0.5 = 4.
        Assert.Equal(4, box.Value, 4);
        t.Pause();
        host.Step(8);
        Assert.Equal(4, box.Value, 4);
        t.Rewind();
        // Rewind writes the start value back through the setter at once, without waiting for a
        // frame.
        Assert.Equal(2, box.Value);
        t.Restart();
        // Leaves room for the delay to run again: eight frames of it, then sixteen of movement.
        host.Step(8 + 16);
        Assert.Equal(6, box.Value);
        Assert.True(t.IsComplete);

        var looped = new Box();
        // One loop on top of the first pass makes 32 frames in all: up to 1 by frame 16, halfway
        // back at 0.5 by frame 24, and 0 at frame 32.
        Tween yoyo = Wardex.Platform.Tweens.Float(null, looped, "value", () => looped.Value, v => looped.Value = v, 1, 0.25f, Ease.Linear).SetLoops(1, LoopType.Yoyo);
        host.Step(24);
        Assert.Equal(0.5f, looped.Value, 4);
        host.Step(8);
        Assert.Equal(0, looped.Value, 4);
        Assert.True(yoyo.IsComplete);
    }

    [Fact]
    public void A_tween_stops_with_its_owner_and_game_time_tweens_pause_with_the_game()
    {
        var owner = Owner.Make();
        var box = new Box();
        bool aborted = false;
        Wardex.Platform.Tweens.Float(owner, box, "value", () => box.Value, v => box.Value = v, 10, 0.25f, Ease.Linear).OnAbort(() => aborted = true);
        host.Step(4);
        owner.Enabled = false;
        // Read after the owner is disabled. The sixteen frames that follow would be enough to
        // finish the tween, so an unchanged value shows that it stopped.
        float at = box.Value;
        host.Step(16);
        Assert.True(aborted);
        Assert.Equal(at, box.Value);

        var camera = new Box();
        Wardex.Platform.Tweens.Float(null, camera, "zoom", () => camera.Value, v => camera.Value = v, 10, 0.25f, Ease.Linear);
        // Frames still run at scale 0 but add no game time, so the tween is held at its start.
        // Back at 1 it needs its full sixteen frames.
        Time.TimeScale = 0;
        host.Step(16);
        Assert.Equal(0, camera.Value);
        Time.TimeScale = 1;
        host.Step(16);
        Assert.Equal(10, camera.Value);
    }
}
