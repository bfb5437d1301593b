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
    public void Disposing_the_host_detaches_the_log_file()
    {
        var host = new HeadlessHost();
        host.Dispose();
        Assert.Null(Log.LogFilePath);
        Log.Info("no file now");
    }
}
