/*
 * Pins down when routines start, wait, resume, stop and get reused, using frames of a quarter
 * second. Bodies write labels with the frame number into a shared journal, and the tests compare
 * that journal with the expected order. StartRoutine runs a body at once up to its first yield, in
 * frame 0 when no frame was stepped; later parts run only inside host.Step. The restart tests at
 * the end check when a finished Routine object may be used again for a new body.
 */
namespace Wardex.Platform.Tests.Routines;

[Collection("Game")]
public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new(0.25);
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes one entry per frame and a last one when it ends: started in frame f, entry i comes in
    /// frame f + i and "done" in frame f + count. With a count of 0 it ends without yielding,
    /// inside the call that starts it.
    /// </summary>
    IEnumerator Steps(int count, string label)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add(label + i + "@" + Time.FrameCount);
            yield return null;
        }
        journal.Add(label + " done@" + Time.FrameCount);
    }

    [Fact]
    public void Runs_at_once_to_the_first_yield_then_once_per_frame()
    {
        var owner = Owner.Make();
        var routine = owner.StartRoutine(Steps(3, "s"));
        Assert.Equal(new[] { "s0@0" }, journal);
        Assert.True(routine.IsRunning);

        host.Step(3);
        Assert.Equal(new[] { "s0@0", "s1@1", "s2@2", "s done@3" }, journal);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// At scale 0.5 a frame adds 0.125 s of game time, so a 1 s wait takes 8 frames, while the
    /// realtime wait still takes 4 and goes on even at scale 0. A wait of 0 s still costs one
    /// frame.
    /// </summary>
    public static TheoryData<object, float, int> Waits => new()
    {
        // yield, time scale, frame the routine resumes in (0.25 s frames)
        { new WaitForSeconds(1), 1f, 4 },
        { new WaitForSeconds(1), 0.5f, 8 },
        { new WaitForSeconds(0), 1f, 1 },
        { new WaitForSecondsRealtime(1), 0.5f, 4 },
        { new WaitForSecondsRealtime(0.5f), 0f, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Timed_waits_resume_on_the_expected_frame(object wait, float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        long resumedAt = -1;
        Owner.Make().StartRoutine(WaitThen(wait, () => resumedAt = Time.FrameCount));
        // Twelve frames outlast the longest wait of 8; the body records its frame once, so the
        // extra frames cannot change the result.
        host.Step(12);
        Assert.Equal(expectedFrame, resumedAt);
    }

    static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void WaitUntil_checks_each_frame_after_update()
    {
        bool open = false;
        long resumedAt = -1;
        Owner.Make().StartRoutine(WaitThen(new WaitUntil(() => open), () => resumedAt = Time.FrameCount));
        host.Step(3);
        Assert.Equal(-1, resumedAt);
        // Opened between frames 3 and 4, so frame 4 is the first check that can see it.
        open = true;
        host.Step();
        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_of_the_same_frame()
    {
        var obj = SceneObject.Create("a");
        var r = Recorder.AddTo(obj, journal, "a");
        host.Step();
        // Drops what the first frame wrote, so the journal holds frame 2 alone.
        journal.Clear();
        r.OnUpdate = self =>
        {
            // Starting from Update places the wait before LateUpdate of the same frame, which is
            // the order under test.
            if (Time.FrameCount == 2)
                self.StartRoutine(WaitThen(WaitForEndOfFrame.Instance, () => journal.Add("end")));
        };
        host.Step();
        // Fixed steps follow their own clock, so their entries are left out of the comparison.
        Assert.Equal(new[] { "a:Update", "a:LateUpdate", "end" }, journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Nested_enumerators_run_to_completion_before_the_parent_goes_on()
    {
        Owner.Make().StartRoutine(Parent());
        host.Step(4);
        // Entering and leaving the nested body cost no extra frame: c0 runs in the parent's
        // starting frame, and the parent goes on in the frame the child ends.
        Assert.Equal(new[] { "parent start@0", "c0@0", "c1@1", "c done@2", "parent end@2" }, journal);

        IEnumerator Parent()
        {
            journal.Add("parent start@" + Time.FrameCount);
            yield return Steps(2, "c");
            journal.Add("parent end@" + Time.FrameCount);
        }
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it()
    {
        var owner = Owner.Make();
        // Started before the waiter, the inner routine ends in frame 3 and the waiter resumes in
        // that same frame.
        var inner = owner.StartRoutine(Steps(3, "i"));
        owner.StartRoutine(Waiter());
        host.Step(5);
        Assert.Equal("i done@3", journal[^2]);
        Assert.Equal("waiter@3", journal[^1]);

        IEnumerator Waiter()
        {
            yield return inner;
            journal.Add("waiter@" + Time.FrameCount);
        }
    }

    /// <summary>
    /// Each name must match a case in the switch below; one without a case would stop nothing, and
    /// the 100-step routine would still be running at the check.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "StopRoutine", "StopAllRoutines", "destroy component", "destroy object", "deactivate object", "deactivate parent" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routines_stop_with_their_owner(string how)
    {
        var parent = SceneObject.Create("parent");
        var owner = SceneObject.Create("child", parent).AddComponent<Owner>();
        var routine = owner.StartRoutine(Steps(100, "s"));
        host.Step(2);

        switch (how)
        {
            case "StopRoutine": owner.StopRoutine(routine); break;
            case "StopAllRoutines": owner.StopAllRoutines(); break;
            case "destroy component": SceneObject.Destroy(owner); break;
            case "destroy object": SceneObject.Destroy(owner.SceneObject); break;
            case "deactivate object": owner.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
        }
        // Taken after the stop, so any entry added later can only come from the routine having
        // been advanced again.
        int count = journal.Count;
        host.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(count, journal.Count);
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines()
    {
        var owner = Owner.Make();
        var routine = owner.StartRoutine(Steps(100, "s"));
        owner.Enabled = false;
        host.Step(2);
        Assert.True(routine.IsRunning);
        // One entry from the start and one for each of the two frames.
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        using var log = new LogCapture();
        var routine = Owner.Make().StartRoutine(Throws());
        // The body throws in frame 1, inside this call; the exception must end up in the log and
        // not come out of Step.
        host.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("broken routine"));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        var owner = Owner.Make();
        owner.SceneObject.SetActive(false);
        // A refused start still returns a Routine, one that is not running, and the body is not
        // advanced even to its first yield.
        var routine = owner.StartRoutine(Steps(2, "s"));
        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_routine_started_inside_the_routine_pass_waits_a_frame()
    {
        var owner = Owner.Make();
        owner.StartRoutine(Starter());
        host.Step(2);
        // The starter wakes in frame 1 and the new routine runs to its first yield right there.
        // The pass still under way must not advance it again, or s1 would also fall in frame 1.
        Assert.Equal(new[] { "s0@1", "s1@2" }, journal.Take(2));

        IEnumerator Starter()
        {
            yield return null;
            owner.StartRoutine(Steps(3, "s"));
        }
    }

    [Fact]
    public void A_finished_routine_restarted_in_the_frame_it_ended_runs_its_new_body_once_a_frame()
    {
        var owner = Owner.Make();
        Routine first = owner.StartRoutine(Steps(1, "a"));
        Routine? again = null;
        // Listed after the first, it wakes in the frame the first ends, before the runner tidies up.
        owner.StartRoutine(RestartWhenEnded());
        host.Step(4);

        Assert.Same(first, again);
        // The restart in frame 1 runs b0 at once. Were the reused routine listed twice, b would
        // advance twice in a frame; were it dropped when the runner tidies up, b would stop after
        // b0.
        Assert.Equal(new[] { "a0@0", "a done@1", "b0@1", "b1@2", "b2@3", "b done@4" }, journal);
        Assert.False(first.IsRunning);

        IEnumerator RestartWhenEnded()
        {
            yield return null;
            again = owner.RestartRoutine(first, Steps(3, "b"));
        }
    }

    [Fact]
    public void A_routine_finished_frames_ago_takes_the_new_body_and_waits_like_a_new_one()
    {
        var owner = Owner.Make();
        Routine first = owner.StartRoutine(WaitThen(new WaitForSeconds(0.5f), () => journal.Add("first@" + Time.FrameCount)));
        host.Step(4);

        Routine again = owner.RestartRoutine(first, WaitThen(new WaitForSeconds(0.5f), () => journal.Add("again@" + Time.FrameCount)));
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        host.Step(4);

        // Half a second is two frames: the first body ends in frame 2, and the restart after frame
        // 4 counts its own two frames, to frame 6.
        Assert.Equal(new[] { "first@2", "again@6" }, journal);
    }

    [Fact]
    public void A_routine_still_running_of_another_owner_or_none_is_left_alone_and_a_new_one_starts()
    {
        var owner = Owner.Make();
        Routine running = owner.StartRoutine(Steps(3, "r"));
        // Having no steps, it ends inside StartRoutine, so it is finished but belongs to another
        // owner.
        Routine stranger = Owner.Make("other").StartRoutine(Steps(0, "x"));
        Assert.False(stranger.IsRunning);

        // The three cases where nothing can be reused: a routine still running, a finished one of
        // another owner, and none at all. Each must get a new Routine.
        Routine[] started =
        [
            owner.RestartRoutine(running, Steps(1, "n")),
            owner.RestartRoutine(stranger, Steps(1, "s")),
            owner.RestartRoutine(null, Steps(1, "z")),
        ];
        host.Step(3);

        Assert.All(started, r => Assert.NotSame(running, r));
        Assert.NotSame(stranger, started[1]);
        Assert.Contains("r done@3", journal);
        Assert.Contains("n done@1", journal);
        Assert.Contains("s done@1", journal);
        Assert.Contains("z done@1", journal);
    }

    [Fact]
    public void Restarting_a_finished_routine_with_a_body_made_earlier_allocates_nothing()
    {
        var owner = Owner.Make();
        var body = new Countdown();
        // With no routine to reuse this makes one, and the first run keeps one-time costs out of
        // the measurement below.
        Routine routine = owner.RestartRoutine(null, body.Begin(2));
        host.Step(3);
        Assert.False(routine.IsRunning);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Routine again = owner.RestartRoutine(routine, body.Begin(2));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(routine, again);
        Assert.Equal(0, made);
        host.Step(3);
        Assert.False(again.IsRunning);
        Assert.Equal(3, body.Steps);
    }

    // Yields a frame at a time for as many frames as it was begun with, counting its steps.
    sealed class Countdown : IEnumerator
    {
        int left;

        public int Steps { get; private set; }

        public object? Current => null;

        /// <summary>
        /// Rearms the same object instead of making a new one, which lets the test measure the
        /// restart alone. Call it only when the previous run has ended, as it overwrites the count
        /// in use.
        /// </summary>
        public Countdown Begin(int frames)
        {
            left = frames;
            Steps = 0;
            return this;
        }

        public bool MoveNext()
        {
            // Counts the closing call too: Begin(2) gives true, true, false, so Steps ends at 3.
            Steps++;
            return left-- > 0;
        }

        public void Reset() { }
    }
}
