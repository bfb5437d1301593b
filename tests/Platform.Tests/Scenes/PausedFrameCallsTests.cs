/*
 * Checks PauseFrameCalls and ResumeFrameCalls, which take a component out of the FixedUpdate,
 * Update and LateUpdate passes without disabling it. Add creates labelled recorders in a known
 * order, and Frame steps the host once and returns the calls made. The tests pause and resume
 * between frames, in the middle of a pass, before Start and after destruction, and compare the
 * order of calls, since a resumed component must regain its old place.
 */
namespace Wardex.Platform.Tests.Scenes;

[Collection("Game")]
public sealed class PausedFrameCallsTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 1 / 64.0);
    readonly List<string> journal = new();

    public PausedFrameCallsTests() => Time.FixedDeltaTime = 1 / 64f;

    public void Dispose() => host.Dispose();

    /// <summary>A recorder whose frame calls a test can pause and resume.</summary>
    sealed class Pausable : Recorder
    {
        public void Pause() => PauseFrameCalls();

        public void Resume() => ResumeFrameCalls();
    }

    /// <summary>
    /// Activation comes last, so Awake and OnEnable already find the journal and the label set.
    /// </summary>
    Pausable Add(string label)
    {
        var obj = SceneObject.Create(label);
        obj.SetActive(false);
        var p = obj.AddComponent<Pausable>();
        p.Journal = journal;
        p.Label = label;
        obj.SetActive(true);
        return p;
    }

    /// <summary>
    /// Runs one frame and returns its entries without Start, so that a component's first frame
    /// reads like any later one.
    /// </summary>
    List<string> Frame()
    {
        journal.Clear();
        host.Step();
        return journal.Where(e => !e.EndsWith(":Start", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void A_paused_component_gets_no_frame_calls_and_comes_back_in_its_place()
    {
        Add("a");
        Pausable b = Add("b");
        Add("c");
        host.Step();

        b.Pause();
        Assert.Equal(new[] { "a:FixedUpdate", "c:FixedUpdate", "a:Update", "c:Update", "a:LateUpdate", "c:LateUpdate" }, Frame());

        b.Resume();
        // Back between a and c: resuming restores the place in the order and does not append at
        // the end.
        Assert.Equal(
            new[] { "a:FixedUpdate", "b:FixedUpdate", "c:FixedUpdate", "a:Update", "b:Update", "c:Update", "a:LateUpdate", "b:LateUpdate", "c:LateUpdate" },
            Frame());
        Assert.False(b.FrameCallsPaused);
    }

    [Theory]
    // Woken by a component the pass reaches before it: called in that same pass, as if it had never paused.
    [InlineData("a", true)]
    // Woken by one after it: the pass is past its place, so its next call is the next frame's.
    [InlineData("c", false)]
    public void A_component_resumed_during_a_pass_runs_there_only_if_the_pass_has_not_passed_its_place(string waker, bool calledThisPass)
    {
        Pausable a = Add("a"), b = Add("b"), c = Add("c");
        host.Step();
        b.Pause();
        Pausable wakes = waker == "a" ? a : c;
        // The hook sits in Update, so b has already missed the fixed pass of this frame whichever
        // component wakes it.
        wakes.OnUpdate = _ => b.Resume();

        List<string> frame = Frame();
        Assert.Equal(calledThisPass, frame.Contains("b:Update"));
        // Every component after the woken one still runs once, in order.
        Assert.Equal(new[] { "a:Update", "c:Update" }, frame.Where(e => e.EndsWith(":Update", StringComparison.Ordinal) && !e.StartsWith("b", StringComparison.Ordinal)));
        // The late pass begins after b was resumed, so b takes part in it in both cases.
        Assert.Contains("b:LateUpdate", frame);
        wakes.OnUpdate = null;
        Assert.Equal(3, Frame().Count(e => e.EndsWith(":Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pausing_in_its_own_update_leaves_the_frame_s_later_passes_too()
    {
        Pausable a = Add("a");
        host.Step();
        a.OnUpdate = self => ((Pausable)self).Pause();

        Assert.Equal(new[] { "a:FixedUpdate", "a:Update" }, Frame());
        Assert.Empty(Frame());
        a.Resume();
        // The hook is still set and pauses the component again, so LateUpdate is missing once
        // more.
        Assert.Equal(new[] { "a:FixedUpdate", "a:Update" }, Frame());
    }

    [Fact]
    public void Paused_before_it_started_it_starts_but_gets_no_frame_calls_until_resumed()
    {
        Pausable a = Add("a");
        a.Pause();
        journal.Clear();
        host.Step();
        // Reads the journal directly because Frame would filter out the very Start entry that
        // matters here.
        Assert.Equal(new[] { "a:Start" }, journal);

        a.Resume();
        Assert.Equal(new[] { "a:FixedUpdate", "a:Update", "a:LateUpdate" }, Frame());
    }

    [Fact]
    public void A_paused_component_that_is_destroyed_and_one_resumed_twice_leave_the_passes_sound()
    {
        Pausable a = Add("a"), b = Add("b");
        host.Step();
        a.Pause();
        SceneObject.Destroy(a.SceneObject);
        // The component is already gone, since Destroy between frames acts at once. Resuming it
        // must not put it back into the passes.
        a.Resume();
        b.Resume();
        b.Pause();
        b.Resume();
        // One resume too many: b must still appear once per pass, not twice.
        b.Resume();
        Assert.Equal(new[] { "b:FixedUpdate", "b:Update", "b:LateUpdate" }, Frame());
    }
}
