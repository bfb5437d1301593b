using System.Collections.Concurrent;

namespace Wardex.Platform;

/// <summary>Actions posted from any thread, run on the main thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();
    readonly ManualResetEventSlim posted = new(false);

    public int PendingCount => queue.Count;

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
        posted.Set();
    }

    /// <summary>
    /// Blocks until something is posted after the last drain began, or the time runs out; true when something was.
    /// For a headless run that waits on another thread's completion without spinning through frames.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout) => posted.Wait(timeout);

    /// <summary>
    /// Runs the actions queued so far (ones posted meanwhile wait for the next drain). An action that
    /// throws is logged and the rest still run. Returns how many ran.
    /// </summary>
    public int Drain()
    {
        posted.Reset();
        int count = queue.Count;
        int ran = 0;
        for (int i = 0; i < count && queue.TryDequeue(out Action? action); i++)
        {
            ran++;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception("main-thread action failed", e);
            }
        }
        return ran;
    }
}
