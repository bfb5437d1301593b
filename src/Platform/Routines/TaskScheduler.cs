namespace Wardex.Platform;

/// <summary>Runs scheduled tasks after Update; tasks added while it runs wait for the next frame.</summary>
internal sealed class TaskScheduler
{
    static readonly Predicate<ScheduledTask> isDone = static t => !t.IsPending;

    readonly FrameClock clock;
    readonly List<ScheduledTask> tasks = new();

    public TaskScheduler(FrameClock clock)
    {
        this.clock = clock;
    }

    public void Add(ScheduledTask task) => tasks.Add(task);

    public void Run()
    {
        int count = tasks.Count;
        double now = clock.GameTime;
        for (int i = 0; i < count; i++)
            tasks[i].RunIfDue(now);
    }

    public void Compact() => tasks.RemoveAll(isDone);
}
