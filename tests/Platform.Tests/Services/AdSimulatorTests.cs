/*
 * Drives the simulated ad service frame by frame and checks what it shows, what messages it sends
 * and what it logs. Each frame lasts 0.25 seconds and videos are set to one second, so the step
 * counts in the tests are times: four frames play a video out. Messages from the service collect
 * in one list in the order sent, and tests step the host before reading them because they arrive
 * in a later frame than the call that caused them.
 */
namespace Wardex.Platform.Tests.Services;

/// <summary>The desktop ad service: countdown videos that report only a full watch, loads that answer, banners.</summary>
[Collection("Game")]
public sealed class AdSimulatorTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 0.25);
    readonly List<string> messages = new();

    /// <summary>
    /// The host is a field initialiser and so already exists here. The short video length has to be
    /// set before a test plays anything.
    /// </summary>
    public AdSimulatorTests()
    {
        Ads.VideoSeconds = 1;
        Ads.MessageSent += messages.Add;
    }

    public void Dispose() => host.Dispose();

    AdSimulator Ads => host.Host.Services.Ads;

    [Fact]
    public void A_video_watched_to_its_end_is_reported_once_and_the_next_one_loads()
    {
        Ads.PlayRewardVideo();
        Assert.Equal((AdKind.RewardVideo, 1.0), (Ads.Showing, Ads.Remaining));
        // Three frames of 0.25 leave 0.25 of the one second, so the video is still up and nothing
        // is reported yet.
        host.Step(3);
        Assert.Equal((AdKind.RewardVideo, 0.25), (Ads.Showing, Ads.Remaining));
        Assert.Empty(messages);
        // The first of these frames ends the countdown; the second leaves room for the messages to
        // arrive.
        host.Step(2);
        Assert.Equal(AdKind.None, Ads.Showing);
        Assert.Equal([AdSimulator.WatchVideoSuccessMessage, AdSimulator.VideoIsReadyMessage], messages);
        Assert.True(Ads.IsRewardVideoLoaded);
        // Two more seconds, twice the video's length, would bring out a repeated report.
        host.Step(8);
        Assert.Equal(2, messages.Count);
    }

    [Theory, InlineData(AdKind.RewardVideo), InlineData(AdKind.FullScreenVideo)]
    public void A_video_closed_early_reports_nothing_watched(AdKind kind)
    {
        if (kind == AdKind.RewardVideo) Ads.PlayRewardVideo(); else Ads.PlayFullScreenVideoAd();
        // Closes with half a second left. The eight frames afterwards outlast the countdown, so
        // one still running behind the closed video would report itself.
        host.Step(2);
        Ads.Close();
        host.Step(8);
        Assert.Equal(AdKind.None, Ads.Showing);
        Assert.Equal([AdSimulator.VideoIsReadyMessage], messages);
    }

    [Fact]
    public void Loads_answer_ready_and_a_played_full_screen_video_is_no_longer_ready()
    {
        Assert.Equal(0, Ads.IsFullVideoReady());
        Ads.LoadRewardAd();
        Ads.LoadFullScreenVideoAd();
        Assert.Empty(messages);
        host.Step();
        // The two loads send the same text, so a listener cannot tell from the message which kind
        // became ready.
        Assert.Equal([AdSimulator.VideoIsReadyMessage, AdSimulator.VideoIsReadyMessage], messages);
        Assert.Equal(1, Ads.IsFullVideoReady());
        Ads.PlayFullScreenVideoAd();
        // Checked without a step in between: playing uses up the loaded video at once.
        Assert.Equal(0, Ads.IsFullVideoReady());
    }

    [Fact]
    public void A_banner_needs_a_load_never_covers_a_video_and_reports_nothing()
    {
        Ads.ShowExpressAd();
        Assert.Equal(AdKind.None, Ads.Showing);
        Ads.LoadExpressAd();
        Ads.PlayRewardVideo();
        Ads.ShowExpressAd();
        Assert.Equal(AdKind.RewardVideo, Ads.Showing);
        // Closing the video sends the one ready message found at the end. The banner's load, made
        // before the video, still holds, so the next show succeeds.
        Ads.Close();
        Ads.ShowExpressAd();
        Assert.Equal((AdKind.Express, 3.0), (Ads.Showing, Ads.Remaining));
        // Twelve frames make up the banner's three seconds; the thirteenth goes past the end.
        host.Step(13);
        Assert.Equal(AdKind.None, Ads.Showing);
        Assert.Equal([AdSimulator.VideoIsReadyMessage], messages);
        Assert.Equal(1, Ads.IsNeedLoadSplash());
        Ads.WantsExpressAds = false;
        Assert.Equal(0, Ads.IsNeedLoadSplash());
    }

    [Fact]
    public void A_second_play_restarts_the_countdown_and_only_one_end_is_reported()
    {
        Ads.PlayRewardVideo();
        host.Step(3);
        Ads.PlayRewardVideo();
        Assert.Equal(1.0, Ads.Remaining);
        host.Step(8);
        // Counts this one message and lets others stand beside it, such as the ready message of
        // the next load.
        Assert.Single(messages, AdSimulator.WatchVideoSuccessMessage);
    }

    [Fact]
    public void A_zero_second_video_ends_in_the_frame_it_started()
    {
        Ads.VideoSeconds = 0;
        Ads.PlayRewardVideo();
        // The first step takes the video down; the message is looked for after a second one.
        host.Step();
        Assert.Equal(AdKind.None, Ads.Showing);
        host.Step();
        Assert.Contains(AdSimulator.WatchVideoSuccessMessage, messages);
    }

    /// <summary>
    /// The flag tells whether the ad runs out or is closed after one frame. A banner that runs out
    /// logs its start alone, while one closed early logs that too.
    /// </summary>
    public static TheoryData<AdKind, bool, string[]> LogLines => new()
    {
        { AdKind.RewardVideo, true, ["Simulated ads: showing a reward video", "Simulated ads: reward video watched to the end"] },
        { AdKind.RewardVideo, false, ["Simulated ads: showing a reward video", "Simulated ads: reward video closed before its end"] },
        { AdKind.FullScreenVideo, true, ["Simulated ads: showing a full-screen video", "Simulated ads: full-screen video watched to the end"] },
        { AdKind.FullScreenVideo, false, ["Simulated ads: showing a full-screen video", "Simulated ads: full-screen video closed before its end"] },
        { AdKind.Express, true, ["Simulated ads: showing an express banner"] },
        { AdKind.Express, false, ["Simulated ads: showing an express banner", "Simulated ads: express banner closed before its end"] },
    };

    // A video of the second kind comes now and then all game long, so the log's lines are written whole.
    [Theory, MemberData(nameof(LogLines))]
    public void Each_ad_logs_its_start_and_how_it_ended(AdKind kind, bool toItsEnd, string[] expected)
    {
        var lines = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (line.StartsWith("Simulated ads:", StringComparison.Ordinal))
                lines.Add(line);
        }
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when a step throws.
        Log.LineWritten += Keep;
        try
        {
            // Needed for the banner, which does not show without a load. It is made for the videos
            // too and must add no line to their logs.
            Ads.LoadExpressAd();
            if (kind == AdKind.RewardVideo) Ads.PlayRewardVideo();
            else if (kind == AdKind.FullScreenVideo) Ads.PlayFullScreenVideoAd();
            else Ads.ShowExpressAd();
            host.Step();
            if (!toItsEnd)
                Ads.Close();
            // Four seconds outlast both the three-second banner and the one-second videos.
            host.Step(16);
        }
        finally
        {
            Log.LineWritten -= Keep;
        }
        Assert.Equal(expected, lines);
    }
}
