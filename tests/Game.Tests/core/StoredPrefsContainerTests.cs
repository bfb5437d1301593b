/*
 * Checks the record that carries preference values inside the hospital save, in both directions.
 * SaveStoredPrefs fills a record from StoredPrefsManager and from the tutorial and video
 * scheduler, and InitStoredPrefs writes a record back to them. The last two are reached through
 * static members of StoredPrefsContainer, which the tests set to fakes or leave unset. Statics
 * outlive a test, so they are reset before and after each one. The JSON is compared as whole text,
 * which fixes the field names, their order and which fields are left out.
 */
using Wardex.Platform;

/// <summary>The preference values carried inside the hospital save: filled from the store and managers, applied back.</summary>
[Collection("Game")]
public sealed class StoredPrefsContainerTests : IDisposable
{
    sealed class FakeTutorial : ITutorialProgress
    {
        public int CurrentTutorialIndex { get; set; }
        public int CurrentTutorialFrame { get; set; }
        public bool IsGuidedTutorialPlaying { get; set; }
        /// <summary>
        /// Stays null until SetLoadedTutorial is called, so null means that no tutorial was handed
        /// over.
        /// </summary>
        public (int Id, int Frame, bool Active)? Loaded;

        public void SetLoadedTutorial(int tutorialId, int frameId, bool wasActive) => Loaded = (tutorialId, frameId, wasActive);
    }

    sealed class FakeVideos : IRewardVideoSchedule
    {
        /// <summary>
        /// Starts as an empty map, not null, so a test can tell a null that was handed over from
        /// one that was there before.
        /// </summary>
        public Dictionary<RewardVideoType, int>? AvailableRvs { get; set; } = new();
        public DateTime NextRvTime { get; set; }
    }

    readonly HeadlessHost headless = new();

    public StoredPrefsContainerTests()
    {
        StoredPrefsContainer.ResetStatics();
    }

    public void Dispose()
    {
        headless.Dispose();
        StoredPrefsContainer.ResetStatics();
        GameStatics.Reset();
    }

    [Fact]
    public void A_record_never_filled_writes_only_its_map_and_the_two_tutorial_numbers()
    {
        // Flags that are off and times of zero are left out. The tutorial numbers start at -1, not
        // zero, and so are written.
        Assert.Equal("{\"rv_stored_by_type\":{},\"last_tutorial_id\":-1,\"last_tutorial_frame\":-1}", new StoredPrefsContainer().ToJson());
    }

    [Fact]
    public void Filling_without_the_video_scheduler_leaves_an_empty_map_and_no_next_video_time()
    {
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.BinPropsInfoDialogShownKey, true);
        StoredPrefsManager.SetHasPlayerRatedGame(true);
        StoredPrefsManager.SetRatingDialogNextShownTime(1772366400);
        StoredPrefsManager.SetIsBeautyTutorialCompleted(true);

        // No scheduler is set, so the map is empty and the next video time stays zero, which keeps
        // it out of the text.
        Assert.Equal(
            "{\"bins_info_dialog_shown\":true,\"player_rated_game\":true,\"next_show_rate_us_time\":1772366400,"
            + "\"rv_stored_by_type\":{},\"beauty_tutorial_completed\":true,\"last_tutorial_id\":-1,\"last_tutorial_frame\":-1}",
            StoredPrefsContainer.SaveStoredPrefs().ToJson());
    }

    [Fact]
    public void Filling_takes_the_tutorial_state_and_the_schedulers_own_map()
    {
        // 17:00 UTC is 61,200 seconds into the day, and the day starts at 1772323200, hence the
        // 1772384400 expected below.
        var videos = new FakeVideos { NextRvTime = new DateTime(2026, 3, 1, 17, 0, 0, DateTimeKind.Utc) };
        videos.AvailableRvs![RewardVideoType.DiamondReward] = 3;
        StoredPrefsContainer.RewardVideos = videos;
        StoredPrefsContainer.Tutorial = new FakeTutorial { CurrentTutorialIndex = 4, CurrentTutorialFrame = 9, IsGuidedTutorialPlaying = true };

        var record = StoredPrefsContainer.SaveStoredPrefs();

        // The record refers to the scheduler's map and does not copy it, so a change to that map
        // before the record is written also reaches the save.
        Assert.Same(videos.AvailableRvs, record.RvStoredByType);
        Assert.Equal(
            "{\"rv_stored_by_type\":{\"DiamondReward\":3},\"next_rv_time\":1772384400,\"last_tutorial_id\":4,"
            + "\"last_tutorial_frame\":9,\"was_tutorial_active\":true}",
            record.ToJson());
    }

    [Fact]
    public void Applying_writes_every_flag_back_to_the_store_and_clears_the_ones_that_are_off()
    {
        // Switched on in the store but absent from the record. An absent flag reads as off, and
        // applying writes it too, so the stored value is cleared and not merged.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey, true);
        var record = RecordJson.Read<StoredPrefsContainer>(
            "{\"gift_info_dialog_shown\":true,\"paint_shop_info_dialog_shown\":true,\"player_hid_rate_us_dialog\":true,\"vip_tutorial_completed\":true}");

        record.InitStoredPrefs();

        Assert.False(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey));
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey));
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey));
        Assert.True(StoredPrefsManager.GetHasPlayerHidRatingDialog());
        Assert.False(StoredPrefsManager.GetHasPlayerRatedGame());
        Assert.True(StoredPrefsManager.GetIsVipTutorialCompleted());
        // The record has no next time for the rating dialog, and that is stored as the text "0"
        // rather than skipped.
        Assert.Equal("0", headless.Host.Prefs.GetString(StoredPrefsManager.RatingDialogNextShowTimeKey));
    }

    [Fact]
    public void The_global_booster_flag_travels_with_the_other_dialog_flags()
    {
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey, true);
        string json = StoredPrefsContainer.SaveStoredPrefs().ToJson();
        Assert.Contains("\"global_boosters_info_dialog_shown\":true", json);

        // The store is emptied between saving and applying, so the flag found afterwards can only
        // have come from the record.
        StoredPrefsManager.ClearStoredPrefs();
        RecordJson.Read<StoredPrefsContainer>(json).InitStoredPrefs();
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey));
    }

    /// <summary>
    /// An id of -1 marks a record that was never filled, whatever its frame says, and an empty
    /// object counts the same. With id 2 the id, the frame and the active flag are all passed on.
    /// </summary>
    [Theory]
    [InlineData("{\"last_tutorial_id\":-1,\"last_tutorial_frame\":3}", false)]
    [InlineData("{}", false)]
    [InlineData("{\"last_tutorial_id\":2,\"last_tutorial_frame\":3,\"was_tutorial_active\":true}", true)]
    public void The_tutorial_resumes_only_from_a_filled_record(string json, bool resumes)
    {
        var tutorial = new FakeTutorial();
        StoredPrefsContainer.Tutorial = tutorial;
        RecordJson.Read<StoredPrefsContainer>(json).InitStoredPrefs();
        Assert.Equal(resumes ? (2, 3, true) : null, tutorial.Loaded);
    }

    [Theory]
    [InlineData("{\"rv_stored_by_type\":{\"ClaimAll\":1},\"next_rv_time\":1772384400}", 1)]
    [InlineData("{}", 0)]
    public void Applying_hands_the_map_and_the_next_video_time_to_the_scheduler(string json, int claimAll)
    {
        var videos = new FakeVideos();
        StoredPrefsContainer.RewardVideos = videos;
        var record = RecordJson.Read<StoredPrefsContainer>(json);

        record.InitStoredPrefs();

        // The scheduler receives the record's own map object. For the empty record that is the
        // empty map the record starts with, so the lookup below gives 0.
        Assert.Same(record.RvStoredByType, videos.AvailableRvs);
        Assert.Equal(claimAll, videos.AvailableRvs!.GetValueOrDefault(RewardVideoType.ClaimAll));
        Assert.Equal(TimeManager.UnixTimeStampToDateTime(record.NextRVTime), videos.NextRvTime);
    }

    [Fact]
    public void A_null_map_reaches_the_scheduler_as_none()
    {
        var videos = new FakeVideos();
        StoredPrefsContainer.RewardVideos = videos;
        // An explicit null replaces the record's initial map, unlike a missing field, which leaves
        // it empty. The null is passed on as it is, so a scheduler has to accept it.
        RecordJson.Read<StoredPrefsContainer>("{\"rv_stored_by_type\":null}").InitStoredPrefs();
        Assert.Null(videos.AvailableRvs);
    }
}
