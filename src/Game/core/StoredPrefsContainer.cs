/*
 * Copies a player's dialog, rating and tutorial flags, tutorial position and reward-video state
 * between their live owners and one JSON record. SaveStoredPrefs gathers them into a new record
 * that ToJson turns into text; InitStoredPrefs, called on a loaded record, pushes them back out.
 * Both methods reach the tutorial and the scheduler through the two static properties, so these
 * must be set beforehand or their part is skipped. Restoring changes the preference store but does
 * not commit it, so writing to disk is left to the caller.
 */
using Newtonsoft.Json;

/// <summary>
/// The preference values that travel inside the hospital save, so they follow a hospital moved to the server and back.
/// </summary>
public sealed class StoredPrefsContainer
{
    /// <summary>The guided tutorial, while it exists.</summary>
    public static ITutorialProgress? Tutorial { get; set; }

    /// <summary>The reward-video scheduler, while it exists.</summary>
    public static IRewardVideoSchedule? RewardVideos { get; set; }

    /// <summary>
    /// Leaves a member out of the JSON when it is false, 0 or null; an absent member keeps its
    /// initial value on loading. The two tutorial numbers go without it because their initial value
    /// is -1: a saved index of 0 would be dropped and come back as -1, which InitStoredPrefs takes
    /// for a record never filled.
    /// </summary>
    const DefaultValueHandling OmitDefault = DefaultValueHandling.Ignore;

    [JsonProperty("rep_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool RepInfoDialogShown;

    [JsonProperty("gift_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool GiftInfoDialogShown;

    [JsonProperty("alert_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool AlertInfoDialogShown;

    [JsonProperty("decor_props_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool DecorPropsInfoDialogShown;

    [JsonProperty("bins_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool BinPropsInfoDialogShown;

    /// <summary>
    /// The JSON name belongs to the save format and differs from the preference key, here
    /// "global_timed_booster_dialog_shown"; changing either one loses the values already stored
    /// under it.
    /// </summary>
    [JsonProperty("global_boosters_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool GlobalBoosterInfoDialogShown;

    [JsonProperty("paint_shop_info_dialog_shown", DefaultValueHandling = OmitDefault)]
    public bool PaintShopDialogShown;

    [JsonProperty("player_hid_rate_us_dialog", DefaultValueHandling = OmitDefault)]
    public bool PlayerHidRatingDialog;

    [JsonProperty("player_rated_game", DefaultValueHandling = OmitDefault)]
    public bool PlayerRatedGame;

    [JsonProperty("next_show_rate_us_time", DefaultValueHandling = OmitDefault)]
    public long RatingDialogNextShowTime;

    /// <summary>
    /// Starts empty, not null, so a record without this entry hands the scheduler an empty
    /// dictionary. An empty one is still written, since only null counts as the default here.
    /// </summary>
    [JsonProperty("rv_stored_by_type", DefaultValueHandling = OmitDefault)]
    [JsonConverter(typeof(DefaultUnknownEnumConverter), (int)RewardVideoType.None)]
    public Dictionary<RewardVideoType, int>? RvStoredByType = new();

    /// <summary>
    /// A Unix timestamp; stays 0, and so out of the JSON, when no scheduler was set at saving.
    /// </summary>
    [JsonProperty("next_rv_time", DefaultValueHandling = OmitDefault)]
    public long NextRVTime;

    [JsonProperty("vip_tutorial_completed", DefaultValueHandling = OmitDefault)]
    public bool VipTutorialCompleted;

    [JsonProperty("beauty_tutorial_completed", DefaultValueHandling = OmitDefault)]
    public bool BeautyTutorialCompleted;

    /// <summary>-1 only in a record that was never filled.</summary>
    [JsonProperty("last_tutorial_id")]
    public int LastTutorialId = -1;

    /// <summary>-1 only in a record that was never filled.</summary>
    [JsonProperty("last_tutorial_frame")]
    public int LastTutorialFrame = -1;

    [JsonProperty("was_tutorial_active", DefaultValueHandling = OmitDefault)]
    public bool WasTutorialActive;

    /// <summary>A new record filled from the store, the tutorial and the reward-video scheduler.</summary>
    public static StoredPrefsContainer SaveStoredPrefs()
    {
        // An absent preference reads as false or 0, so a device with an empty store gives a record
        // with these members at their defaults.
        var record = new StoredPrefsContainer
        {
            RepInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey),
            GiftInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey),
            AlertInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey),
            DecorPropsInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.DecorPropsInfoDialogShownKey),
            BinPropsInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.BinPropsInfoDialogShownKey),
            GlobalBoosterInfoDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey),
            PaintShopDialogShown = StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey),
            PlayerHidRatingDialog = StoredPrefsManager.GetHasPlayerHidRatingDialog(),
            PlayerRatedGame = StoredPrefsManager.GetHasPlayerRatedGame(),
            RatingDialogNextShowTime = StoredPrefsManager.GetRatingDialogNextShowTime(),
            VipTutorialCompleted = StoredPrefsManager.GetIsVipTutorialCompleted(),
            BeautyTutorialCompleted = StoredPrefsManager.GetIsBeautyTutorialCompleted(),
        };

        // Without a tutorial both numbers stay -1, which tells InitStoredPrefs to leave the
        // tutorial's position alone.
        if (Tutorial is { } tutorial)
        {
            record.LastTutorialId = tutorial.CurrentTutorialIndex;
            record.LastTutorialFrame = tutorial.CurrentTutorialFrame;
            record.WasTutorialActive = tutorial.IsGuidedTutorialPlaying;
        }

        if (RewardVideos is { } videos)
        {
            record.RvStoredByType = videos.AvailableRvs;
            record.NextRVTime = TimeManager.DateTimeToUnixTimeStamp(videos.NextRvTime);
        }
        return record;
    }

    /// <summary>Writes the record's values back to the store, the tutorial and the reward-video scheduler.</summary>
    public void InitStoredPrefs()
    {
        // Restoring overwrites instead of merging: a false flag deletes its key, so a dialog
        // already seen on this device counts as unseen again if the record says so.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey, RepInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey, GiftInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, AlertInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.DecorPropsInfoDialogShownKey, DecorPropsInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.BinPropsInfoDialogShownKey, BinPropsInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey, GlobalBoosterInfoDialogShown);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey, PaintShopDialogShown);
        StoredPrefsManager.SetHasPlayerHidRatingDialog(PlayerHidRatingDialog);
        StoredPrefsManager.SetHasPlayerRatedGame(PlayerRatedGame);
        // Unlike a false flag, a time of 0 is stored as the text "0", which reads back the same as
        // an absent key.
        StoredPrefsManager.SetRatingDialogNextShownTime(RatingDialogNextShowTime);

        StoredPrefsManager.SetIsVipTutorialCompleted(VipTutorialCompleted);
        StoredPrefsManager.SetIsBeautyTutorialCompleted(BeautyTutorialCompleted);
        // Index 0 is a real position: a record with 0 and frame 3 is restored, one with -1 is not.
        if (LastTutorialId != -1)
            Tutorial?.SetLoadedTutorial(LastTutorialId, LastTutorialFrame, WasTutorialActive);

        if (RewardVideos is { } videos)
        {
            videos.AvailableRvs = RvStoredByType;
            videos.NextRvTime = RecordChecks.SavedTime(NextRVTime, "next_rv_time");
        }
    }

    public string ToJson() => RecordJson.Write(this);

    /// <summary>
    /// Drops both references, so saving and restoring skip those parts until they are set again;
    /// stored preferences are untouched.
    /// </summary>
    internal static void ResetStatics()
    {
        Tutorial = null;
        RewardVideos = null;
    }
}
