/*
 * Tests how MobusiImplementation hands out reward videos over time. Init fills the count of each
 * kind, UpdateStep adds a batch when NextRvTime has come and sets the next one 18000 seconds
 * ahead, and RequestRewardVideo plays a video and uses one up. The limits come from the static
 * RewardVideoDefinition, which server settings can change. The constructor leaves the ad bridge
 * out, so a test that needs a loaded video creates TavrinSdk and steps the host first. Time is
 * moved by writing ServerUTC.
 */
using Wardex.Platform;

/// <summary>The reward-video scheduler: filling, the 5-hour clock, readiness, the server's override, and watching.</summary>
[Collection("Game")]
public sealed class RewardVideoSchedulerTests : IDisposable
{
    readonly GameTestHost host = new(frameDelta: 0.25);
    readonly MobusiImplementation videos;

    public RewardVideoSchedulerTests()
    {
        TimeManager.Init(1_770_000_000);
        // A length of 0 lets a requested video finish within a couple of steps.
        host.Host.Services.Ads.VideoSeconds = 0;
        host.Host.Scenes.Register("empty", _ => { });
        host.Host.Scenes.LoadScene("empty");
        // Init is left to the tests: some want its fill, others set AvailableRvs themselves.
        videos = MobusiImplementation.Create();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    static readonly RewardVideoType[] Kinds = Enum.GetValues<RewardVideoType>();

    Dictionary<RewardVideoType, int> Counts() => Kinds.ToDictionary(k => k, videos.GetAvailableRv);

    /// <summary>
    /// Builds the expected table from three groups of kinds. The unlimited group is passed in
    /// separately because it reads -1 after the fill and 1 after the first batch.
    /// </summary>
    static Dictionary<RewardVideoType, int> Expected(int unlimited, int one, int four) => Kinds.ToDictionary(k => k, k => k switch
    {
        RewardVideoType.None or RewardVideoType.StaffStatsBoost or RewardVideoType.Cheater => unlimited,
        RewardVideoType.ClaimAll or RewardVideoType.MedicineOffer => one,
        _ => four,
    });

    [Fact]
    public void Without_stored_counts_the_fill_gives_the_maxima_the_first_step_a_batch_and_the_next_comes_in_5_hours()
    {
        videos.Init();
        Assert.Equal(Expected(-1, 1, 4), Counts());
        DateTime now = TimeManager.Now;
        videos.UpdateStep();
        // Kinds already at their maximum of 1 or 4 gain nothing from the batch. The unlimited
        // kinds go from -1 to 1.
        Assert.Equal(Expected(1, 1, 4), Counts());
        Assert.Single(RewardVideoMedicineOffer.Offers);
        Assert.Equal(now.AddSeconds(18000), videos.NextRvTime);

        // At 17999 seconds the next batch is still one second away.
        TimeManager.ServerUTC = TimeManager.ServerUTC.AddSeconds(17999);
        videos.UpdateStep();
        Assert.Single(RewardVideoMedicineOffer.Offers);
        // The unchanged time shows that no batch ran; the offer list could not, since a second
        // batch would also leave a single offer.
        Assert.Equal(now.AddSeconds(18000), videos.NextRvTime);
    }

    [Fact]
    public void An_empty_stored_table_stays_empty_at_the_fill_and_the_first_batch_sets_every_kind_to_1()
    {
        // Loading an empty container leaves a table with no entries instead of null. Init takes
        // that as stored counts and does not fill in the maxima.
        new StoredPrefsContainer().InitStoredPrefs();
        videos.Init();
        Assert.Empty(videos.AvailableRvs!);
        Assert.Equal(0, videos.GetAvailableRv(RewardVideoType.DiamondReward));
        videos.UpdateStep();
        // A kind without an entry counts as 0, so one batch brings each kind to 1.
        Assert.Equal(Kinds.ToDictionary(k => k, _ => 1), Counts());
    }

    [Fact]
    public void Thirty_hours_away_add_exactly_one_batch_however_many_steps_catch_up()
    {
        videos.AvailableRvs = new() { [RewardVideoType.DiamondReward] = 0, [RewardVideoType.BlueprintReward] = 1 };
        videos.NextRvTime = TimeManager.Now;
        // Thirty hours hold six waits of five hours, but the first step sets the next batch from
        // the current time, not from the missed one. The other 99 steps find nothing due.
        TimeManager.ServerUTC = TimeManager.ServerUTC.AddHours(30);
        for (int i = 0; i < 100; i++)
            videos.UpdateStep();
        Assert.Equal(1, videos.GetAvailableRv(RewardVideoType.DiamondReward));
        Assert.Equal(2, videos.GetAvailableRv(RewardVideoType.BlueprintReward));
    }

    [Fact]
    public void The_server_changes_only_maxima_of_kinds_that_have_a_row_and_a_missing_value_keeps_its_setting()
    {
        // DiamondReward has a row and takes the 6. NoSuchKind matches no kind and None has no row,
        // so neither adds one: None still reads -1 and the table keeps its 9 rows.
        var settings = RecordJson.Read<RewardVideoSettingsResponseData>(
            "{\"reward_videos_number\":{\"DiamondReward\":6,\"NoSuchKind\":3,\"None\":2},\"claim_all_rv_enabled\":true}")!;
        RewardVideoDefinition.Init(settings);
        Assert.Equal(6, RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.DiamondReward));
        Assert.Equal(-1, RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.None));
        Assert.Equal(4, RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.BlueprintReward));
        Assert.Equal(9, RewardVideoDefinition.MaxVideosPerType.Count);
        Assert.True(RewardVideoDefinition.ClaimAllRVEnabled);
        Assert.Equal(2, RewardVideoDefinition.RVDiamondRewardVideo);

        // A null value and a missing one are treated alike, so the flag stays true while the
        // diamond reward changes from 2 to 5.
        RewardVideoDefinition.Init(RecordJson.Read<RewardVideoSettingsResponseData>("{\"claim_all_rv_enabled\":null,\"rv_diamond_reward\":5}"));
        Assert.True(RewardVideoDefinition.ClaimAllRVEnabled);
        Assert.Equal(5, RewardVideoDefinition.RVDiamondRewardVideo);
        // Null settings change nothing, and the 5 from the previous call stays.
        RewardVideoDefinition.Init(null);
        Assert.Equal(5, RewardVideoDefinition.RVDiamondRewardVideo);
    }

    [Fact]
    public void A_maximum_of_0_keeps_the_count_at_0_and_no_longer_gates_readiness()
    {
        RewardVideoDefinition.Init(RecordJson.Read<RewardVideoSettingsResponseData>("{\"reward_videos_number\":{\"BlueprintReward\":0}}"));
        videos.AvailableRvs = new() { [RewardVideoType.BlueprintReward] = 0 };
        // The batch is asked for directly, without the clock. The count cannot rise above the
        // maximum of 0.
        videos.GenerateNewVideos();
        Assert.Equal(0, videos.GetAvailableRv(RewardVideoType.BlueprintReward));
        TavrinSdk.Create();
        host.Step(4);
        // A maximum of 0 lifts the need for a waiting video, so a loaded one is enough even with a
        // count of 0.
        Assert.True(videos.IsRewardVideoReady(RewardVideoType.BlueprintReward));
    }

    /// <summary>
    /// Columns are the reason, the kind, the videos waiting, whether an ad is loaded, whether the
    /// tutorial runs and the expected answer. The diamond rows each change one condition of the
    /// ready case.
    /// </summary>
    public static TheoryData<string, RewardVideoType, int, bool, bool, bool> ReadinessCases => new()
    {
        { "none is never ready", RewardVideoType.None, 5, true, false, false },
        { "a waiting, loaded video", RewardVideoType.DiamondReward, 1, true, false, true },
        { "not while the tutorial runs", RewardVideoType.DiamondReward, 1, true, true, false },
        { "a limited kind needs a waiting video", RewardVideoType.DiamondReward, 0, true, false, false },
        { "an unlimited kind needs none", RewardVideoType.StaffStatsBoost, 0, true, false, true },
        { "nothing loaded", RewardVideoType.DiamondReward, 1, false, false, false },
    };

    [Theory, MemberData(nameof(ReadinessCases))]
    public void Readiness_goes_by_kind_tutorial_count_and_a_loaded_video(string why, RewardVideoType type, int waiting, bool loaded, bool tutorial, bool ready)
    {
        videos.AvailableRvs = new() { [type] = waiting };
        if (loaded)
        {
            TavrinSdk.Create();
            // The bridge needs a few steps before its video counts as loaded.
            host.Step(4);
        }
        if (tutorial)
            TutorialManager.Instance.StartTutorial(0, 0);
        Assert.True(ready == videos.IsRewardVideoReady(type), why);
        // Interstitials depend on the tutorial alone here: they are ready even in the row where
        // nothing is loaded.
        Assert.Equal(!tutorial, videos.IsInterstitialReady());
    }

    [Fact]
    public void A_watched_video_uses_up_one_of_its_kind_and_runs_the_action_once()
    {
        TavrinSdk.Create();
        host.Step(4);
        videos.AvailableRvs = new() { [RewardVideoType.DiamondReward] = 1 };
        int granted = 0;
        // The action is only handed over here; it runs once the video has ended, during the steps
        // below.
        videos.RequestRewardVideo(RewardVideoType.DiamondReward, () => granted++);
        host.Step(2);
        Assert.Equal(1, granted);
        Assert.Equal(0, videos.GetAvailableRv(RewardVideoType.DiamondReward));
        // The last waiting video is used up, so the limited kind is no longer ready.
        Assert.False(videos.IsRewardVideoReady(RewardVideoType.DiamondReward));
    }

    [Fact]
    public void The_counts_and_the_next_batch_survive_a_save()
    {
        videos.Init();
        videos.UpdateStep();
        // A 2 differs from the maximum of 4, so a refill after loading could not pass for the
        // saved count.
        videos.AvailableRvs![RewardVideoType.RoomUpgrade] = 2;
        StoredPrefsContainer saved = StoredPrefsContainer.SaveStoredPrefs();
        string json = saved.ToJson();
        Assert.Contains("\"rv_stored_by_type\":{", json);
        Assert.Contains("\"RoomUpgrade\":2", json);

        // Both values are wiped so that what is read afterwards can come only from the saved text.
        videos.AvailableRvs = null;
        videos.NextRvTime = DateTime.MinValue;
        RecordJson.Read<StoredPrefsContainer>(json)!.InitStoredPrefs();
        Assert.Equal(2, videos.GetAvailableRv(RewardVideoType.RoomUpgrade));
        // The first batch set the next one five hours ahead and no time has been added since, so
        // the loaded value must again be 18000 seconds from now.
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(18000)), TimeManager.DateTimeToUnixTimeStamp(videos.NextRvTime));
    }
}
