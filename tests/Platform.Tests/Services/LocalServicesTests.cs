/*
 * Checks the stand-alone services a host offers on the desktop: crash reports and analytics kept
 * in memory and in log files, a games service that refuses sign-in, and an advertising id that is
 * not available. The log tests call a service, then compare its in-memory record with the lines of
 * its file in the host's data directory. Those files stay open while the game runs and close at
 * Shutdown, so reading them in mid-run also shows that lines are flushed as written.
 */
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
        // Taking a key away removes it from the kept keys, yet the removal still adds a line to
        // the log below.
        Assert.Equal(new Dictionary<string, string> { ["is_returning"] = "False" }, crash.Keys);
        Assert.Equal("device-1", crash.UserId);
        Assert.Equal(("Application", "Requested IDFA, but IDFA is not retrieved!", "at X"), Assert.Single(crash.Exceptions));

        string[] lines = File.ReadAllLines(Path.Combine(host.Host.DataDir, "crash.log"));
        // One line for each of the six calls above, in call order, so the exception is the last at
        // index 5.
        Assert.Equal(6, lines.Length);
        Assert.Contains("StartSceneManager Start", lines[0]);
        Assert.Contains("Requested IDFA", lines[5]);
    }

    /// <summary>
    /// Asks for the file with no sharing, which fails with an IOException while another handle
    /// holds it. Use it on a file that exists: FileNotFoundException is an IOException too and
    /// would also answer true. The using closes the probe's own handle before returning.
    /// </summary>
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
        // One line to each service first, so that both files exist before they are probed.
        crash.LogBreadcrumb("first");
        analytics.LogEvent("app_start");

        Assert.True(OpenElsewhere(crash.FilePath));
        Assert.True(OpenElsewhere(analytics.FilePath));
        Assert.EndsWith("breadcrumb: first", File.ReadAllLines(crash.FilePath).Single());
        crash.LogBreadcrumb("second\nline");
        // The line break is written as a backslash and an n, which keeps one entry to one line and
        // the line counts right.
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
    public void Analytics_keeps_the_latest_events_and_logs_one_in_play_without_allocating()
    {
        var analytics = Assert.IsType<LocalAnalytics>(Services.Analytics);
        // One dictionary is filled again for each event, so the service has to take the values
        // over during the call; the checks on older events below depend on it.
        var parameters = new Dictionary<string, object?> { ["n"] = 0 };
        analytics.LogEvent("tick", parameters);
        // The second event takes a record made with the service; the one after the kept count, the oldest's.
        parameters["n"] = 1;
        // The new value is boxed in the assignment above, before the count is read, so the
        // measurement covers LogEvent alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        analytics.LogEvent("tick", parameters);
        long early = GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 2; i < LocalAnalytics.KeptEvents + 10; i++)
        {
            parameters["n"] = i;
            analytics.LogEvent("tick", parameters);
        }
        parameters.Clear();
        parameters["value"] = "<Watch>b__0";
        parameters["seconds"] = 5;

        before = GC.GetAllocatedBytesForCurrentThread();
        analytics.LogEvent("watched_video", parameters);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 0), (early, made));
        Assert.Equal(LocalAnalytics.KeptEvents, analytics.Events.Count);
        // KeptEvents + 11 events were logged in all: ticks 0 to KeptEvents + 9, then the video.
        // The oldest 11, ticks 0 to 10, have dropped out, which leaves 11 in front.
        Assert.Equal(11, analytics.Events[0].Parameters["n"]);
        Assert.Equal(LocalAnalytics.KeptEvents + 9, analytics.Events[^2].Parameters["n"]);
        Assert.Equal(("watched_video", "<Watch>b__0", 5), (analytics.Events[^1].Name, analytics.Events[^1].Parameters["value"], analytics.Events[^1].Parameters["seconds"]));
        // The last event took over the record of an older tick, and must not keep that tick's
        // parameter.
        Assert.False(analytics.Events[^1].Parameters.ContainsKey("n"));
        string[] lines = File.ReadAllLines(Path.Combine(host.Host.DataDir, "analytics.log"));
        // The file holds all events, including those that memory has let go.
        Assert.Equal(LocalAnalytics.KeptEvents + 11, lines.Length);
        Assert.EndsWith(" tick n=0", lines[0]);
        Assert.EndsWith(" watched_video value=<Watch>b__0 seconds=5", lines[^1]);
    }

    [Fact]
    public void An_analytics_parameter_over_several_lines_stays_on_one_line_of_the_log()
    {
        var analytics = Assert.IsType<LocalAnalytics>(Services.Analytics);
        analytics.LogEvent("note", new Dictionary<string, object?> { ["text"] = "two\nlines", ["when"] = new DateTime(2024, 1, 2, 3, 4, 5), ["ok"] = true });

        string[] lines = File.ReadAllLines(Path.Combine(host.Host.DataDir, "analytics.log"));
        // Values are written in the invariant form, so the second of January reads month first
        // whatever the machine's culture.
        Assert.EndsWith(" note text=two\\nlines when=01/02/2024 03:04:05 ok=True", Assert.Single(lines));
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

        // Null means not answered yet. Assert.False fails on null as well, so the check after the
        // step proves both that the callback ran and that it said no.
        bool? answer = null;
        games.Authenticate(ok => answer = ok);
        Assert.Null(answer);
        host.Step();
        Assert.False(answer);
        Assert.False(games.IsAuthenticated);
        Assert.Null(games.PlayerId);
    }

    /// <summary>
    /// The callback throws, so the test would fail if the service called it during the request; a
    /// false result is the whole answer.
    /// </summary>
    [Fact]
    public void No_advertising_id_on_the_desktop() =>
        Assert.False(Services.AdvertisingId.RequestAdvertisingIdentifierAsync((_, _, _) => throw new InvalidOperationException("must not be called")));

    [Fact]
    public void Each_service_can_be_replaced()
    {
        // Built on the host's own main-thread object, as a service put in later still has to
        // answer there.
        var replacement = new AdSimulator(host.Host.MainThread) { VideoSeconds = 1 };
        Services.Ads = replacement;
        Assert.Same(replacement, host.Host.Services.Ads);
    }
}
