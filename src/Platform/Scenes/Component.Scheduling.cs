namespace Wardex.Platform;

public abstract partial class Component
{
    internal List<ScheduledTask>? tasks;

    /// <summary>Runs <paramref name="action"/> at the next update pass; it stops with this component.</summary>
    public ScheduledTask Schedule(Action action) => ScheduleDelayed(0, action);

    /// <summary>
    /// Runs <paramref name="action"/> once <paramref name="seconds"/> of game time have passed; with
    /// <paramref name="repeat"/> it runs every <paramref name="seconds"/>, counted from the planned
    /// time so it never drifts. Cancelled when the component is destroyed or its object deactivated.
    /// </summary>
    public ScheduledTask ScheduleDelayed(double seconds, Action action, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "delay must be zero or more seconds");
        if (repeat && seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a repeating task needs a positive interval");

        GameHost? host = Host;
        if (host == null || destroyed || dying || owner == null || !owner.IsLive)
        {
            Log.Error("task of " + GetType().Name + " on '" + owner?.Name + "' not scheduled: the object is not active in a scene");
            return ScheduledTask.NotScheduled();
        }
        var task = new ScheduledTask(this, action, host.FrameClock.GameTime + seconds, repeat ? seconds : 0);
        (tasks ??= new List<ScheduledTask>()).Add(task);
        host.Tasks.Add(task);
        return task;
    }

    internal void CancelAllTasks()
    {
        if (tasks == null)
            return;
        for (int i = tasks.Count - 1; i >= 0; i--)
        {
            if (i < tasks.Count)
                tasks[i].Cancel();
        }
        tasks.Clear();
    }

    internal void ForgetTask(ScheduledTask task) => tasks?.Remove(task);
}
