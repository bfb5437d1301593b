/*
 * Checks tasks that components schedule, on a clock moving in frames of 0.25 s. A task runs in the
 * first frame whose game time has reached its planned time, so the expected values follow from
 * rounding each plan up to a frame. The later tests cover how a task ends: by cancelling, by the
 * loss of its owner, or by having run.
 */
namespace Wardex.Platform.Tests.Routines;

[Collection("Game")]
public sealed class SchedulerTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 0.25);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.75, 0)]
    [InlineData(1.0, 1)]
    [InlineData(3.0, 3)]
    public void Repeat_runs_once_per_second(double seconds, int expected)
    {
        int runs = 0;
        Owner.Make().ScheduleDelayed(1.0, () => runs++, repeat: true);
        host.RunFor(seconds);
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Repeats_count_from_the_planned_time_so_they_do_not_drift()
    {
        var times = new List<double>();
        // The plan 1.125 runs at 1.25 and the next is 1.5, not 1.625. Counting from the actual
        // runs would give 0.5, 1.0, 1.5 instead.
        Owner.Make().ScheduleDelayed(0.375, () => times.Add(Time.GameTime), repeat: true);
        host.RunFor(3.0);
        // Planned at 0.375 s steps; each runs on the first 0.25 s frame at or after its plan.
        Assert.Equal(new[] { 0.5, 0.75, 1.25, 1.5, 2.0, 2.25, 2.75, 3.0 }, times);
    }

    [Fact]
    public void Schedule_runs_at_the_next_update_and_tasks_added_by_tasks_wait_a_frame()
    {
        var owner = Owner.Make();
        var frames = new List<long>();
        owner.Schedule(() =>
        {
            frames.Add(Time.FrameCount);
            // Added during frame 1, so it runs in frame 2 and not in the pass that is already
            // running.
            owner.Schedule(() => frames.Add(Time.FrameCount));
        });
        host.Step(3);
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void Cancelled_or_orphaned_tasks_do_not_run()
    {
        int runs = 0;
        var owner = Owner.Make();
        var cancelled = owner.ScheduleDelayed(0.5, () => runs++);
        cancelled.Cancel();
        var doomed = Owner.Make("doomed");
        var orphan = doomed.ScheduleDelayed(0.5, () => runs++, repeat: true);
        // The task is not cancelled itself; losing its owner is enough to end it, repeats
        // included.
        SceneObject.Destroy(doomed.SceneObject);

        host.RunFor(2);
        Assert.Equal(0, runs);
        Assert.True(cancelled.IsCancelled);
        Assert.False(orphan.IsPending);
    }

    [Fact]
    public void A_one_shot_task_is_done_after_it_ran()
    {
        var task = Owner.Make().ScheduleDelayed(0.25, () => { });
        Assert.True(task.IsPending);
        host.Step();
        Assert.False(task.IsPending);
        Assert.False(task.IsCancelled);
    }
}
