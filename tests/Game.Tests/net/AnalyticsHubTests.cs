/// <summary>The analytics hub's gate, play-time milestones, load timing and the tutorial steps of the maker's channel.</summary>
[Collection("Game")]
public sealed class AnalyticsHubTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly List<string> online = new();
    readonly List<string> attribution = new();
    readonly List<(string Action, string Label, string Tutorial)> steps = new();

    public AnalyticsHubTests()
    {
        AnalyticsManager.OnlineEventSent += (name, _) => online.Add(name);
        AnalyticsManager.AttributionEventSent += (name, _) => attribution.Add(name);
        AnalyticsManager.TutorialEventSent += (action, label, values) => steps.Add((action, label, values["tutorial"]));
    }

    public void Dispose() => host.Dispose();

    // The game clock moves on with a frame; one long frame stands for the time passed.
    void Pass(double seconds)
    {
        Wardex.Platform.Time.MaximumDeltaTime = (float)seconds;
        host.Clock.Advance(seconds);
        host.Host.RunFrame();
        Wardex.Platform.Time.MaximumDeltaTime = 0.25f;
    }

    public static TheoryData<object?, bool> DiamondCosts => new()
    {
        { 0, false }, { -3, false }, { 1, true }, { 250, true }, { 2L, false }, { "5", false }, { 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(DiamondCosts))]
    public void A_diamond_spending_is_sent_only_with_a_whole_cost_of_at_least_one(object? cost, bool sent)
    {
        AnalyticsManager.SendOnlineAnalytics("D_Test", new Dictionary<string, object> { ["dcost"] = cost! });
        AnalyticsManager.SendOnlineAnalytics("NoCost", new Dictionary<string, object> { ["other"] = 0 });
        Assert.Equal(sent ? ["D_Test", "NoCost"] : ["NoCost"], online);
    }

    [Fact]
    public void In_a_development_run_no_online_event_is_sent()
    {
        WardexSettings.SetDevelopmentRun(true);
        AnalyticsManager.SendOnlineAnalytics("D_Test", AnalyticsManager.DiamondCostDictionary(5));
        Assert.Empty(online);
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 99, 16)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, null)]
    [InlineData(1, 11, 25)]
    [InlineData(4, 8, null)]
    [InlineData(4, 9, 55)]
    [InlineData(4, -2, 47)]
    [InlineData(5, 0, null)]
    public void A_tutorial_frame_has_its_step_clamped_to_its_tutorial(int tutorial, int frame, int? step)
    {
        var definition = EventDefinitions.GetTutorialEventDef(tutorial, frame);
        Assert.Equal(step, definition?.Tutorial);
        if (step is { } n)
            Assert.Equal("Step " + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture), definition!.Action);
    }

    [Fact]
    public void The_steps_by_tutorial_have_the_frame_counts_and_labels_of_their_tutorials()
    {
        Assert.Equal([17, 12, 5, 16, 14, 0], Enumerable.Range(0, 6).Select(EventDefinitions.GetTutorialEventsLength));
        Assert.Equal("HerbalTea", EventDefinitions.GetTutorialEventDef(4, 9)!.Label);
        Assert.Equal("TA22", EventDefinitions.GetTutorialEventDef(4, 13)!.Label);
    }

    [Fact]
    public void A_step_label_is_sent_once_in_a_row_and_a_placeholder_says_whether_the_player_acted()
    {
        TutorialActionManager.LogFrameEventAction(1, 4, true);
        TutorialActionManager.LogFrameEventAction(1, 4, true);
        TutorialActionManager.LogFrameEventAction(1, 4, false);
        TutorialActionManager.LogFrameEventAction(0, 1, true);
        TutorialActionManager.LogFrameEventAction(0, 0, true);
        Assert.Equal([("Step 20", "Free1", "20"), ("Step 20", "Wait1", "20"), ("Step 01", "TA1", "1")], steps);
    }

    [Fact]
    public void After_the_first_hospital_reset_no_tutorial_step_is_sent()
    {
        AnalyticsManager.Instance.Init();
        AnalyticsManager.Instance.HospitalReset();
        TutorialActionManager.LogFrameEventAction(0, 1, true);
        Assert.False(AnalyticsManager.ShouldLogTutorialEvent());
        Assert.Empty(steps);
    }

    [Fact]
    public void The_play_time_milestones_fire_strictly_after_30_and_60_minutes_once_each()
    {
        var hub = AnalyticsManager.Instance;
        TimeManager.Init(1_767_225_600);
        hub.InitStartTime();
        for (int minute = 0; minute < 30; minute++)
            Pass(60);
        hub.CheckPlayTimeEvents();
        Assert.Empty(attribution);
        Pass(0.25);
        hub.CheckPlayTimeEvents();
        hub.CheckPlayTimeEvents();
        Assert.Equal(["af_gameplay_30"], attribution);
        for (int minute = 0; minute < 31; minute++)
            Pass(60);
        hub.CheckPlayTimeEvents();
        Assert.Equal(["af_gameplay_30", "af_gameplay_60"], attribution);
        Assert.Equal(["gameplay_1h"], hub.AdRevenueTags);
    }

    [Fact]
    public void A_load_of_more_than_a_minute_reports_all_its_seconds()
    {
        var hub = AnalyticsManager.Instance;
        hub.HospitalLoadingStarted("StartGame");
        Pass(75.25);
        hub.HospitalLoadingFinished();
        Assert.Equal(75, hub.LastLoadSeconds);
    }

    [Fact]
    public void The_frame_rate_is_an_average_weighted_a_tenth_to_the_newest_frame()
    {
        var hub = AnalyticsManager.Instance;
        hub.UpdateStep(0.5f);
        Assert.Equal(0.05f, hub.LastFpsTime, 6);
        hub.UpdateStep(0.05f);
        Assert.Equal(20f, hub.GetLastFps(), 3);
    }
}
