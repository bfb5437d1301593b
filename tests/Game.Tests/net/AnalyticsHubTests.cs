/// <summary>The analytics hub: the gate, the local analytics log, play-time milestones, load timing, the lifetime statistics and the maker's channel.</summary>
[Collection("Game")]
public sealed class AnalyticsHubTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly List<string> online = new();
    readonly List<string> attribution = new();
    /// <summary>
    /// The tutorial value is kept beside action and label because it carries the step number
    /// without padding, "1" where the action says "Step 01".
    /// </summary>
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
        // A frame's time step is capped by this maximum, so it is raised to the wanted length
        // first; with the usual 0.25 a Pass(60) would move the game clock by a quarter of a
        // second. The cap is put back afterwards for the frames that follow.
        Wardex.Platform.Time.MaximumDeltaTime = (float)seconds;
        host.Clock.Advance(seconds);
        host.Host.RunFrame();
        Wardex.Platform.Time.MaximumDeltaTime = 0.25f;
    }

    /// <summary>
    /// The type counts as well as the amount: 2L, "5" and 1.5f are refused because they are not
    /// boxed as int, although 2L would be large enough.
    /// </summary>
    public static TheoryData<object?, bool> DiamondCosts => new()
    {
        { 0, false }, { -3, false }, { 1, true }, { 250, true }, { 2L, false }, { "5", false }, { 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(DiamondCosts))]
    public void A_diamond_spending_is_sent_only_with_a_whole_cost_of_at_least_one(object? cost, bool sent)
    {
        AnalyticsManager.SendOnlineAnalytics("D_Test", new Dictionary<string, object> { ["dcost"] = cost! });
        // An event without a dcost entry is not a diamond spending and passes the gate, even with
        // a zero under another key.
        AnalyticsManager.SendOnlineAnalytics("NoCost", new Dictionary<string, object> { ["other"] = 0 });
        Assert.Equal(sent ? ["D_Test", "NoCost"] : ["NoCost"], online);
    }

    [Fact]
    public void In_a_development_run_no_gated_event_is_sent_while_a_direct_one_still_is()
    {
        WardexSettings.SetDevelopmentRun(true);
        AnalyticsManager.SendOnlineAnalytics("D_Test", AnalyticsManager.DiamondCostDictionary(5));
        // SendEngineAnalytics does not go through the development gate, so its event still reaches
        // the local log.
        AnalyticsManager.SendEngineAnalytics("IAPurchase");
        Assert.Empty(online);
        Assert.Equal(["IAPurchase"], Logged().Select(e => e.Name));
    }

    [Fact]
    public void The_engine_s_events_go_to_the_analytics_log_and_the_attribution_entry_sends_nothing()
    {
        AnalyticsManager.SendOnlineAnalytics("D_InstantRoomUpgrade", AnalyticsManager.DiamondCostDictionary(7));
        // A cost of 0 stops this event at the gate, which is why two lines are expected in the log
        // below and not three.
        AnalyticsManager.SendOnlineAnalytics("D_Free", AnalyticsManager.DiamondCostDictionary(0));
        AnalyticsManager.SendEngineAnalytics("PlayerGroup", new Dictionary<string, object> { ["group"] = "B" });
        AnalyticsManager.SendAttributionAnalytics("af_open", null);

        Assert.Equal(["D_InstantRoomUpgrade", "PlayerGroup"], Logged().Select(e => e.Name));
        Assert.Equal(7, Logged()[0].Parameters["dcost"]);
        string[] lines = File.ReadAllLines(((Wardex.Platform.LocalAnalytics)host.Host.Services.Analytics).FilePath);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("D_InstantRoomUpgrade dcost=7", lines[0]);
        Assert.EndsWith("PlayerGroup group=B", lines[1]);
        // The attribution event reaches its own subscribers but leaves no line in the analytics
        // log.
        Assert.Equal(["af_open"], attribution);
    }

    List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Logged() =>
        ((Wardex.Platform.LocalAnalytics)host.Host.Services.Analytics).Events;

    /// <summary>
    /// The frame is clamped to the tutorial's range before the lookup: tutorial 0 has 17 frames, so
    /// frame 99 becomes 16 and gives step 16, and frame -2 of tutorial 4 becomes 0 and gives step
    /// 47. A null step marks a frame without a definition, such as frame 8 of tutorial 4, or a
    /// tutorial without frames, such as 5.
    /// </summary>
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
        // These lengths are the upper bounds for the clamping; the 0 at the end means that
        // tutorial 5 has no frame to look up.
        Assert.Equal([17, 12, 5, 16, 14, 0], Enumerable.Range(0, 6).Select(EventDefinitions.GetTutorialEventsLength));
        Assert.Equal("HerbalTea", EventDefinitions.GetTutorialEventDef(4, 9)!.Label);
        Assert.Equal("TA22", EventDefinitions.GetTutorialEventDef(4, 13)!.Label);
    }

    /// <summary>
    /// Of the five calls three send a step. The second repeats the label "Free1" and is dropped;
    /// the third is the same frame, but with false its label becomes "Wait1", so it counts as new.
    /// The last is dropped because frame 0 of tutorial 0 has no definition.
    /// </summary>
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
        // Init comes first because the reset is counted in the lifetime record, and that count is
        // what turns the tutorial steps off.
        AnalyticsManager.Init();
        AnalyticsManager.HospitalReset();
        TutorialActionManager.LogFrameEventAction(0, 1, true);
        Assert.False(AnalyticsManager.ShouldLogTutorialEvent());
        Assert.Empty(steps);
    }

    [Fact]
    public void A_reset_is_counted_with_the_player_s_level_and_balances_but_not_while_testing()
    {
        var resets = new List<IReadOnlyDictionary<string, string>>();
        AnalyticsManager.HospitalResetSent += resets.Add;
        // The expected values come from here: Level 4 is reported as "5", one higher, followed by
        // the coins 1234 and the diamonds 56.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 1234, 0, 56, 0, "", "", null, "device", false, false) { Level = 4 };
        AnalyticsManager.Init();

        // While testing, the reset neither raises the count nor sends an event, so the single
        // entry in resets comes from the second call.
        WardexSettings.IsTesting = true;
        AnalyticsManager.HospitalReset();
        Assert.Equal(0, AnalyticsManager.LifetimeStats!.HospitalResetCount);
        Assert.False(AnalyticsManager.ShouldSendQuillfenEvent());

        WardexSettings.IsTesting = false;
        AnalyticsManager.HospitalReset();
        Assert.Equal(1, AnalyticsManager.LifetimeStats.HospitalResetCount);
        var values = Assert.Single(resets);
        Assert.Equal(("5", "1234", "56"), (values["counter1"], values["counter2"], values["counter3"]));
    }

    /// <summary>
    /// Lengths 1 to 6 and the multiples of 7 count. 0 and -7 can be divided by 7 too, so these rows
    /// make sure that a length below 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    [InlineData(0, false)]
    [InlineData(-7, false)]
    public void Daily_streaks_count_the_first_six_days_and_every_seventh(int length, bool counted)
    {
        var claims = new List<(int Length, string Quantity)>();
        AnalyticsManager.DailyRewardClaimedSent += (n, values) => claims.Add((n, values["quantity"]));
        AnalyticsManager.DailyRewardClaimed(length); // no record yet: nothing to count into
        AnalyticsManager.Init();
        AnalyticsManager.DailyRewardClaimed(length);
        AnalyticsManager.DailyRewardClaimed(length);
        // The quantity is the count after the claim: "0" without a record, then "1" and "2". A
        // length that does not count sends no event at all.
        Assert.Equal(counted ? [(length, "0"), (length, "1"), (length, "2")] : [], claims);
        Assert.Equal(counted ? 2 : 0, AnalyticsManager.LifetimeStats!.DailyLoginStreaks!.GetValueOrDefault(length));
    }

    [Fact]
    public void A_streak_of_seven_claimed_twice_is_saved_under_its_length_and_reads_back()
    {
        var stats = new HospitalAnalyticsContainer();
        stats.IncrementDailyLoginStreak(7);
        stats.IncrementDailyLoginStreak(7);
        string json = stats.ToJson();
        // JSON object keys are strings, so the length 7 becomes the key "7" and must turn into a
        // number again on reading.
        Assert.Equal(2, (int)Newtonsoft.Json.Linq.JObject.Parse(json)["daily_rewards"]!["7"]!);
        var read = HospitalAnalyticsContainer.LoadStatsFromString(json)!;
        Assert.Equal(2, read.DailyLoginStreaks![7]);
        Assert.Equal(json, read.ToJson());
        // A field the container does not know is ignored and does not make the whole record
        // unreadable.
        var extra = HospitalAnalyticsContainer.LoadStatsFromString("{\"hospital_reset_count\":3,\"unknown\":[1]}")!;
        Assert.Equal(3, extra.HospitalResetCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    public void Lifetime_statistics_that_cannot_be_read_are_none_and_none_at_login_keeps_the_record(string? text)
    {
        Assert.Null(HospitalAnalyticsContainer.LoadStatsFromString(text));
        AnalyticsManager.InitLifetimeStats(new HospitalAnalyticsContainer { HospitalResetCount = 2 });
        // Unreadable text gives null here, and null must not replace the record with 2 resets set
        // just before; nor may Init start a fresh one over it.
        AnalyticsManager.InitLifetimeStats(HospitalAnalyticsContainer.LoadStatsFromString(text));
        AnalyticsManager.Init();
        Assert.Equal(2, AnalyticsManager.LifetimeStats!.HospitalResetCount);
    }

    [Fact]
    public void The_play_time_milestones_fire_strictly_after_30_and_60_minutes_once_each_per_login()
    {
        TimeManager.Init(1_767_225_600);
        AnalyticsManager.InitStartTime();
        // Thirty frames of 60 seconds make exactly 1800 seconds, which is not yet past the
        // milestone; the quarter second after the check takes it over.
        for (int minute = 0; minute < 30; minute++)
            Pass(60);
        AnalyticsManager.CheckPlayTimeEvents();
        Assert.Empty(attribution);
        Pass(0.25);
        AnalyticsManager.CheckPlayTimeEvents();
        // The second check at the same time shows that a milestone already sent is not sent again.
        AnalyticsManager.CheckPlayTimeEvents();
        Assert.Equal(["af_gameplay_30"], attribution);
        // Now 61 minutes and a quarter second have passed, so the 60-minute event fires, and with
        // it the revenue tag that the 30-minute one does not set.
        for (int minute = 0; minute < 31; minute++)
            Pass(60);
        AnalyticsManager.CheckPlayTimeEvents();
        Assert.Equal(["af_gameplay_30", "af_gameplay_60"], attribution);
        Assert.Equal(["gameplay_1h"], AnalyticsManager.AdRevenueTags);

        // A new login starts the measurement again.
        AnalyticsManager.InitLoginState();
        // The start time must be set anew as well. The check right after it sends nothing, and one
        // second past 30 minutes the first milestone fires again.
        AnalyticsManager.InitStartTime();
        AnalyticsManager.CheckPlayTimeEvents();
        Pass(30 * 60 + 1);
        AnalyticsManager.CheckPlayTimeEvents();
        Assert.Equal(["af_gameplay_30", "af_gameplay_60", "af_gameplay_30"], attribution);
    }

    [Fact]
    public void A_load_of_more_than_a_minute_reports_all_its_seconds()
    {
        var loads = new List<(bool Start, string Label, string Duration)>();
        AnalyticsManager.GameLoadingEventSent += (start, label, values) => loads.Add((start, label, values["duration"]));
        AnalyticsManager.HospitalLoadingFinished(); // nothing begun: nothing to report
        AnalyticsManager.HospitalLoadingStarted("OtherHospitalVisit");
        // The length is over a minute on purpose: the whole duration gives "75", while the seconds
        // part of a time span would give 15.
        Pass(75.25);
        AnalyticsManager.HospitalLoadingFinished();
        Assert.Equal([(true, "OtherHospitalVisit", "0"), (false, "OtherHospitalVisit", "75")], loads);
        Assert.Equal("OtherHospitalVisit", AnalyticsManager.CurrentLoadType);
    }

    /// <summary>
    /// The average starts at 0, so the rate before the first frame is 1 / 0, infinity. A frame of
    /// 0.5 s gives 0.1 * 0.5 = 0.05; the next of 0.05 s gives 0.9 * 0.05 + 0.1 * 0.05 = 0.05 again,
    /// which is 20 frames per second.
    /// </summary>
    [Fact]
    public void The_frame_rate_is_an_average_weighted_a_tenth_to_the_newest_frame()
    {
        Assert.Equal(float.PositiveInfinity, AnalyticsManager.GetLastFps());
        AnalyticsManager.UpdateStep(0.5f);
        Assert.Equal(0.05f, AnalyticsManager.LastFpsTime, 6);
        AnalyticsManager.UpdateStep(0.05f);
        Assert.Equal(20f, AnalyticsManager.GetLastFps(), 3);
    }
}
