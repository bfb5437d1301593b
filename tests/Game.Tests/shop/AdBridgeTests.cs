/*
 * Runs the TavrinSdk bridge against the simulated ad service in a HUD scene. PlayVideo stores a
 * completion and starts a video; when the video has run to its end, the bridge's success handler
 * runs the completion and clears it. Time moves with ui.Step, a quarter of a second per frame, and
 * the longer throttle times by advancing the clock. The tests follow this through counters in the
 * completions, the kind of ad showing, the pending flag and the overlay elements found by name.
 */
using Wardex.Platform;

/// <summary>
/// The ad bridge on the desktop's ad service: completions run once and only for a video watched to the end, the
/// last request wins, interstitials are throttled on engine time, and the overlay plays in the window's tree.
/// </summary>
[Collection("Game")]
public sealed class AdBridgeTests : IDisposable
{
    readonly HudSceneFixture ui = new(frameDelta: 0.25);
    readonly TavrinSdk bridge;

    public AdBridgeTests()
    {
        // One second is four frames, so Step(2) stops in the middle of a video and Step(8) runs
        // well past its end. Tests that need a longer video set their own length.
        Ads.VideoSeconds = 1;
        bridge = TavrinSdk.Create();
        // Gives the bridge frames to start and load, so that ads are ready when a test begins.
        ui.Step(4);
    }

    public void Dispose() => ui.Dispose();

    AdSimulator Ads => ui.Host.Services.Ads;

    [Fact]
    public void A_video_closed_early_grants_nothing_and_a_watched_one_runs_its_action_once()
    {
        int granted = 0;
        TavrinSdk.PlayVideo(() => granted++);
        ui.Step(2);
        Assert.True(ui.Find(AdOverlay.VideoName).IsActive);
        ui.Tap(ui.Find(AdOverlay.CloseButtonName));
        // Steps past the time the video would have ended, so a completion that was merely late
        // would be caught.
        ui.Step(8);
        Assert.Equal(0, granted);
        Assert.False(ui.Find(AdOverlay.VideoName).IsActive);

        TavrinSdk.PlayVideo(() => granted++);
        ui.Step(8);
        Assert.Equal(1, granted);
        // The completion is cleared once it ran: a later success (an interstitial's reward video) grants nothing.
        bridge.WatchVideoSuccess();
        // Played on the service directly, so no completion is stored with it and its success has
        // nothing to run.
        Ads.PlayRewardVideo();
        ui.Step(8);
        Assert.Equal(1, granted);
    }

    // A completion whose method nothing else reads: its name is first read by the case below.
    static class KnownReward
    {
        /// <summary>
        /// Static, so the count can carry over. The test compares it with the value read
        /// beforehand, not with 0.
        /// </summary>
        public static int Granted;

        public static void Grant() => Granted++;
    }

    [Fact]
    public void A_known_completion_runs_at_its_end_with_its_name_read_ahead_and_nothing_made()
    {
        Action completion = KnownReward.Grant;
        // Reads the completion's name ahead. Reading it at the end instead could allocate inside
        // the measured stretch.
        TavrinSdk.KnowCompletion(completion);
        TavrinSdk.PlayVideo(completion);
        int granted = KnownReward.Granted;

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The success is reported directly instead of by stepping frames, so the measurement holds
        // nothing but the completion's own path.
        bridge.WatchVideoSuccess();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(granted + 1, KnownReward.Granted);
        Assert.Equal(nameof(KnownReward.Grant), TavrinSdk.CompletionName(completion));
        // A completion never made known is named when it ends, all the same.
        Action other = () => { };
        Assert.Equal(other.Method.Name, TavrinSdk.CompletionName(other));
    }

    [Fact]
    public void A_second_video_counts_down_on_the_first_one_s_texts()
    {
        // Four seconds are 16 frames, so the 24 steps below play the first video to its end and
        // let each of its captions be made once.
        Ads.VideoSeconds = 4;
        AdOverlay overlay = ui.Find(AdOverlay.CanvasName).SceneObject.GetComponent<AdOverlay>()!;
        TavrinSdk.PlayVideo(static () => { });
        ui.Step(24);
        TavrinSdk.PlayVideo(static () => { });
        ui.Step();
        // Both arrays are made before the measurement starts, or they would count as allocations
        // of the countdown.
        var captions = new string[12];
        var secondsLeft = new int[12];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < captions.Length; i++)
        {
            ui.Step();
            captions[i] = overlay.CaptionLabel!.Text;
            // The seconds left are rounded up, so 2.75 s reads as 3. The number is kept here and
            // formatted after the measurement, because formatting allocates.
            secondsLeft[i] = (int)Math.Ceiling(Ads.Remaining);
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        for (int i = 0; i < captions.Length; i++)
            Assert.Contains(secondsLeft[i].ToString(System.Globalization.CultureInfo.InvariantCulture), captions[i], StringComparison.Ordinal);
        // Twelve frames cover 3 s, so at least three captions must differ. Without this check a
        // caption that stood still could go unnoticed.
        Assert.True(captions.Distinct().Count() >= 3, string.Join(" | ", captions));
    }

    [Fact]
    public void Of_two_requests_before_the_end_only_the_second_action_runs()
    {
        var runs = new List<string>();
        TavrinSdk.PlayVideo(() => runs.Add("first"));
        ui.Step(2);
        // Asked for half a second into the first video, so its action replaces one that is still
        // pending.
        TavrinSdk.PlayVideo(() => runs.Add("second"));
        ui.Step(10);
        Assert.Equal(["second"], runs);
    }

    // The bridge outlives the scene; the screen whose reward a video was for does not.
    [Fact]
    public void A_video_asked_for_before_a_scene_load_grants_nothing_in_the_next_scene_and_a_new_request_there_does()
    {
        int granted = 0;
        TavrinSdk.PlayVideo(() => granted++);
        Assert.True(TavrinSdk.HasPendingCompletion);
        ui.Host.Scenes.LoadScene(HudSceneFixture.SceneName);
        ui.Step(10);
        // The load must both stop the ad and drop the action. The ten steps would have been enough
        // for the video to end.
        Assert.Equal((AdKind.None, 0, false), (Ads.Showing, granted, TavrinSdk.HasPendingCompletion));

        TavrinSdk.PlayVideo(() => granted++);
        ui.Step(10);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_request_without_an_action_plays_and_its_success_does_nothing()
    {
        // With no action nothing may be pending, and the video's end must pass without an
        // exception.
        TavrinSdk.PlayVideo(null);
        Assert.Equal(AdKind.RewardVideo, Ads.Showing);
        ui.Step(8);
        Assert.Equal(AdKind.None, Ads.Showing);
        Assert.False(TavrinSdk.HasPendingCompletion);
    }

    [Fact]
    public void Interstitials_10_s_apart_show_a_video_then_a_banner_and_181_s_after_the_first_a_video_again()
    {
        // Too long to end by itself, so the first video stays until Close is called.
        Ads.VideoSeconds = 1000;
        bridge.ShowInterstitial();
        // Either kind of video will do, since the test fixes only that it is not a banner.
        Assert.Contains(Ads.Showing, new[] { AdKind.RewardVideo, AdKind.FullScreenVideo });
        Ads.Close();

        ui.Game.Clock.Advance(10);
        ui.Step();
        bridge.ShowInterstitial();
        Assert.Equal(AdKind.Express, Ads.Showing);
        ui.Step();
        UIElement banner = ui.Find(AdOverlay.BannerName);
        Assert.True(banner.IsActive);
        Assert.False(ui.Find(AdOverlay.VideoName).IsActive);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.AdExpressText), banner.SceneObject.FindChild("Text")!.GetComponent<Label>()!.Text);
        ui.Tap(ui.Find(AdOverlay.BannerCloseButtonName));
        Assert.Equal(AdKind.None, Ads.Showing);

        // With the 10 s before and the frames between, this comes to just over 180 s since the
        // first video, so a video is due again.
        ui.Game.Clock.Advance(170);
        ui.Step();
        bridge.ShowInterstitial();
        Assert.Contains(Ads.Showing, new[] { AdKind.RewardVideo, AdKind.FullScreenVideo });
        Assert.False(TavrinSdk.HasPendingCompletion);
    }

    [Fact]
    public void The_timed_full_screen_video_runs_its_action_and_is_throttled_for_180_s()
    {
        int granted = 0;
        TavrinSdk.PlayVideoTime(() => granted++);
        Assert.Equal(AdKind.FullScreenVideo, Ads.Showing);
        ui.Step(8);
        Assert.Equal(1, granted);
        // Only about 2 s have passed since the first, so the second request shows nothing and its
        // action doesn't run.
        TavrinSdk.PlayVideoTime(() => granted++);
        Assert.Equal(AdKind.None, Ads.Showing);
    }

    [Fact]
    public void The_bridge_loads_at_start_and_hears_the_ready_message()
    {
        Assert.True(TavrinSdk.IsVieoReady);
        Assert.True(TavrinSdk.IsFullVideoReady());
        Assert.False(TavrinSdk.IsShowInter);
        // A second bridge in a later scene gives way to the first.
        var second = SceneObject.Create("second").AddComponent<TavrinSdk>();
        // The second bridge gives way within this frame, while Instance keeps pointing at the
        // first.
        ui.Step();
        Assert.Same(bridge, TavrinSdk.Instance);
        Assert.True(second.IsDestroyed);
    }
}
