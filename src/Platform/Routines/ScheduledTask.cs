namespace Wardex.Platform;

/// <summary>Handle of a task from <see cref="Component.Schedule"/> or <see cref="Component.ScheduleDelayed"/>.</summary>
public sealed class ScheduledTask
{
    readonly Component? owner;
    readonly Action? action;
    readonly double interval;
    double due;

    internal ScheduledTask(Component owner, Action action, double due, double interval)
    {
        this.owner = owner;
        this.action = action;
        this.due = due;
        this.interval = interval;
        IsPending = true;
    }

    ScheduledTask()
    {
    }

    /// <summary>True until the task has run for the last time or was cancelled.</summary>
    public bool IsPending { get; private set; }

    public bool IsCancelled { get; private set; }

    internal static ScheduledTask NotScheduled() => new() { IsCancelled = true };

    public void Cancel()
    {
        if (!IsPending)
            return;
        IsPending = false;
        IsCancelled = true;
        owner?.ForgetTask(this);
    }

    /// <summary>Runs the task if due; a repeating task catches up on every interval that has passed.</summary>
    internal void RunIfDue(double now)
    {
        while (IsPending && now >= due)
        {
            try
            {
                action!();
            }
            catch (Exception e)
            {
                owner!.Report("scheduled task", e);
            }
            if (interval <= 0)
            {
                if (IsPending)
                {
                    IsPending = false;
                    owner?.ForgetTask(this);
                }
                return;
            }
            due += interval;
        }
    }
}
