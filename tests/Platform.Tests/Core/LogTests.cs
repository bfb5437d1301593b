/*
 * Checks the static log together with the file that the current host attaches to it. Each test
 * starts a host, writes lines and reads the file back while the host is still open, so a line must
 * be readable as soon as the logging call returns. Disposing the host detaches its file.
 */
namespace Wardex.Platform.Tests.Core;

[Collection("Game")]
public sealed class LogTests
{
    [Fact]
    public void Lines_reach_listeners_and_the_hosts_log_file()
    {
        using var host = new HeadlessHost();
        using var capture = new LogCapture();
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");

        Assert.Equal(new[] { (LogLevel.Info, "hello"), (LogLevel.Warning, "careful"), (LogLevel.Error, "broken") }, capture.Lines);
        Assert.Equal(Path.Combine(host.Host.DataDir, "game.log"), Log.LogFilePath);
        Assert.Equal(new[] { "[Info] hello", "[Warning] careful", "[Error] broken" }, File.ReadAllLines(Log.LogFilePath!));
    }

    [Fact]
    public void A_line_written_in_play_makes_nothing_and_reaches_the_file_whole()
    {
        using var host = new HeadlessHost();
        // A first line before measuring lets one-time setup happen outside the count.
        Log.Info("Simulated ads: showing a reward video");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Log.Info("Simulated ads: reward video watched to the end");
        Log.Warning("Ad bridge: a video asked for in a scene that is gone ended; its reward is dropped");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Counts allocations on this thread alone. The messages are literals, so the calls'
        // arguments add nothing.
        Assert.Equal(0, made);
        Assert.Equal(
            new[] { "[Info] Simulated ads: showing a reward video", "[Info] Simulated ads: reward video watched to the end",
                "[Warning] Ad bridge: a video asked for in a scene that is gone ended; its reward is dropped" },
            File.ReadAllLines(Log.LogFilePath!));
    }

    [Fact]
    public void Lines_longer_than_any_before_and_past_the_kept_length_are_written_whole_and_in_order()
    {
        using var host = new HeadlessHost();
        string path = Log.LogFilePath!;
        // The accented letter takes two bytes in UTF-8, so this line has 3001 characters but 3002
        // bytes. Space reckoned in characters would fall short.
        string longer = "é" + new string('x', 3000);
        string longest = new string('y', 9000) + "ü";
        Log.Info("short");
        Log.Info(longer);
        Log.Error(longest);
        // A short line after the longest shows that nothing left over from it is written again.
        Log.Debug("short again");

        Assert.Equal(new[] { "[Info] short", "[Info] " + longer, "[Error] " + longest, "[Debug] short again" }, File.ReadAllLines(path));
    }

    [Fact]
    public void A_new_host_s_lines_go_to_its_own_file_from_its_first_line()
    {
        string first;
        using (var host = new HeadlessHost())
        {
            first = Log.LogFilePath!;
            Log.Info("in the first");
        }
        // Made after the first host is disposed; its file must hold neither the earlier line nor
        // any start-up line.
        using var second = new HeadlessHost();
        Log.Info("in the second");

        Assert.NotEqual(first, Log.LogFilePath);
        Assert.Equal(new[] { "[Info] in the second" }, File.ReadAllLines(Log.LogFilePath!));
    }

    [Fact]
    public void Disposing_the_host_detaches_the_log_file()
    {
        var host = new HeadlessHost();
        host.Dispose();
        Assert.Null(Log.LogFilePath);
        // Logging without a file must not throw.
        Log.Info("no file now");
    }
}
