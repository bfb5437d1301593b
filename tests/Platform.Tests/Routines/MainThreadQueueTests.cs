/*
 * Covers the queue that carries actions from other threads to the thread that drains it. Post only
 * stores an action; Drain runs what was waiting when it began and returns how many it took, failed
 * ones included. The last test goes through a host, which drains its own queue as part of each
 * frame.
 */
namespace Wardex.Platform.Tests.Routines;

[Collection("Game")]
public sealed class MainThreadQueueTests
{
    [Fact]
    public void Actions_posted_from_other_threads_all_run_on_drain()
    {
        var queue = new MainThreadQueue();
        int total = 0;
        var threads = new Thread[8];
        for (int t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                // The increment is not atomic; it reaches 8 * 1000 because the actions run one by
                // one on the draining thread, not on those that post them.
                for (int i = 0; i < 1000; i++)
                    queue.Post(() => total++);
            });
            threads[t].Start();
        }
        foreach (Thread thread in threads)
            thread.Join();

        Assert.Equal(8000, queue.Drain());
        Assert.Equal(8000, total);
        Assert.Equal(0, queue.Drain());
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        using var log = new LogCapture();
        var queue = new MainThreadQueue();
        var ran = new List<int>();
        queue.Post(() => ran.Add(1));
        queue.Post(() => throw new InvalidOperationException("network callback broke"));
        queue.Post(() => ran.Add(3));

        Assert.Equal(3, queue.Drain());
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(log.Errors, e => e.Contains("network callback broke"));
    }

    [Fact]
    public void Actions_posted_while_draining_wait_for_the_next_drain()
    {
        var queue = new MainThreadQueue();
        int second = 0;
        // The inner post happens during the first drain, so that drain counts 1 and leaves the
        // inner action for the second.
        queue.Post(() => queue.Post(() => second++));
        Assert.Equal(1, queue.Drain());
        Assert.Equal(0, second);
        Assert.Equal(1, queue.Drain());
        Assert.Equal(1, second);
    }

    [Fact]
    public void The_host_drains_at_the_start_of_each_frame()
    {
        using var host = new HeadlessHost();
        long ranIn = -1;
        var worker = new Thread(() => host.Host.MainThread.Post(() => ranIn = Time.FrameCount));
        worker.Start();
        worker.Join();
        // Join guarantees the action is already queued, so -1 shows that posting alone runs
        // nothing.
        Assert.Equal(-1, ranIn);
        host.Step();
        Assert.Equal(1, ranIn);
    }
}
