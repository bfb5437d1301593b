using System.Collections.Concurrent;

namespace Wardex.Platform;

/// <summary>Actions posted from any thread, run on the main thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public int PendingCount => queue.Count;

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>
    /// Runs the actions queued so far (ones posted meanwhile wait for the next drain). An action that
    /// throws is logged and the rest still run. Returns how many ran.
    /// </summary>
    public int Drain()
    {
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
