namespace Wardex.Platform.Tests.Routines;

[Collection("Game")]
public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new(0.25);
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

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
        journal.Clear();
        r.OnUpdate = self =>
        {
            if (Time.FrameCount == 2)
                self.StartRoutine(WaitThen(WaitForEndOfFrame.Instance, () => journal.Add("end")));
        };
        host.Step();
        Assert.Equal(new[] { "a:Update", "a:LateUpdate", "end" }, journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Nested_enumerators_run_to_completion_before_the_parent_goes_on()
    {
        Owner.Make().StartRoutine(Parent());
        host.Step(4);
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
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        using var log = new LogCapture();
        var routine = Owner.Make().StartRoutine(Throws());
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
        Assert.Equal(new[] { "s0@1", "s1@2" }, journal.Take(2));

        IEnumerator Starter()
        {
            yield return null;
            owner.StartRoutine(Steps(3, "s"));
        }
    }
}
