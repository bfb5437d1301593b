namespace Wardex.Platform.Tests.Services;

[Collection("Game")]
public sealed class LocalServicesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    Platform.Services Services => host.Host.Services;

    [Fact]
    public void Crash_reporter_keeps_everything_and_writes_crash_log()
    {
        var crash = Assert.IsType<LocalCrashReporter>(Services.Crash);
        crash.LogBreadcrumb("StartSceneManager Start");
        crash.SetCustomKey("is_returning", "False");
        crash.SetCustomKey("game_scene_loading", "1");
        crash.RemoveCustomKey("game_scene_loading");
        crash.SetUserId("device-1");
        crash.RecordException("Application", "Requested IDFA, but IDFA is not retrieved!", "at X");

        Assert.Equal(new[] { "StartSceneManager Start" }, crash.Breadcrumbs);
        Assert.Equal(new Dictionary<string, string> { ["is_returning"] = "False" }, crash.Keys);
        Assert.Equal("device-1", crash.UserId);
        Assert.Equal(("Application", "Requested IDFA, but IDFA is not retrieved!", "at X"), Assert.Single(crash.Exceptions));

        string[] lines = File.ReadAllLines(Path.Combine(host.Host.DataDir, "crash.log"));
        Assert.Equal(6, lines.Length);
        Assert.Contains("StartSceneManager Start", lines[0]);
        Assert.Contains("Requested IDFA", lines[5]);
    }

    static bool OpenElsewhere(string path)
    {
        try
        {
            using var exclusive = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    [Fact]
    public void Service_logs_stay_open_with_each_line_flushed_and_close_when_the_game_quits()
    {
        var crash = (LocalCrashReporter)Services.Crash;
        var analytics = (LocalAnalytics)Services.Analytics;
        crash.LogBreadcrumb("first");
        analytics.LogEvent("app_start");

        Assert.True(OpenElsewhere(crash.FilePath));
        Assert.True(OpenElsewhere(analytics.FilePath));
        Assert.EndsWith("breadcrumb: first", File.ReadAllLines(crash.FilePath).Single());
        crash.LogBreadcrumb("second\nline");
        Assert.EndsWith("breadcrumb: second\\nline", File.ReadAllLines(crash.FilePath)[1]);

        host.Host.Shutdown();

        Assert.False(OpenElsewhere(crash.FilePath));
        Assert.False(OpenElsewhere(analytics.FilePath));
        // A line after the quit still lands, and leaves the file closed.
        crash.LogBreadcrumb("after quit");
        Assert.False(OpenElsewhere(crash.FilePath));
        Assert.Equal(3, File.ReadAllLines(crash.FilePath).Length);
    }

    [Fact]
    public void Analytics_keeps_events_and_writes_analytics_log()
    {
        var analytics = Assert.IsType<LocalAnalytics>(Services.Analytics);
        analytics.LogEvent("level_up", new Dictionary<string, object?> { ["level"] = 3, ["ratio"] = 0.5 });
        analytics.LogEvent("app_start");

        Assert.Equal(new[] { "level_up", "app_start" }, analytics.Events.Select(e => e.Name));
        Assert.Equal(3, analytics.Events[0].Parameters["level"]);
        string[] lines = File.ReadAllLines(Path.Combine(host.Host.DataDir, "analytics.log"));
        Assert.EndsWith("level_up level=3 ratio=0.5", lines[0]);
        Assert.EndsWith("app_start", lines[1]);
    }

    [Fact]
    public void Games_service_never_signs_in_and_answers_on_the_main_thread()
    {
        var games = Services.Games;
        games.Activate(debugLog: true);
        Assert.True(games.IsActivated);

        bool? answer = null;
        games.Authenticate(ok => answer = ok);
        Assert.Null(answer);
        host.Step();
        Assert.False(answer);
        Assert.False(games.IsAuthenticated);
        Assert.Null(games.PlayerId);
    }

    [Fact]
    public void No_advertising_id_on_the_desktop() =>
        Assert.False(Services.AdvertisingId.RequestAdvertisingIdentifierAsync((_, _, _) => throw new InvalidOperationException("must not be called")));

    [Fact]
    public void Each_service_can_be_replaced()
    {
        var replacement = new AdSimulator(host.Host.MainThread) { VideoSeconds = 1 };
        Services.Ads = replacement;
        Assert.Same(replacement, host.Host.Services.Ads);
    }
}
