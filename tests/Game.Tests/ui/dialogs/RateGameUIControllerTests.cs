/*
 * Checks when the rate prompt is due, what each answer stores, and how the store visit is
 * rewarded. Each test gets a new HUD scene and a clock started in the constructor, then sets the
 * player's level and stored flags and drives the dialog by taps and stepped frames. The controller
 * keeps part of its state in statics and part in stored preferences, and the last test separates
 * the two by resetting only the statics. Time has to be initialised before stored show times are
 * compared with now.
 */
using Wardex.Platform;

/// <summary>When the rate prompt is due, its two questions, and the one thanks for a visit to the store page.</summary>
[Collection("Game")]
public sealed class RateGameUIControllerTests : IDisposable
{
    readonly HudSceneFixture ui = new(frameDelta: 1.0 / 64);

    public RateGameUIControllerTests() => TimeManager.Init(0);   // as the login does: the clock reads today

    public void Dispose() => ui.Dispose();

    static RateGameUIController Rate => RateGameUIController.Instance;

    static long NowUnix => TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);

    /// <summary>
    /// Level 7 and level 8 with nothing stored mark the boundary. Each later false row changes one
    /// condition of the due level 8 row, so a failure points to that condition. The level 30 row
    /// has a show time ten seconds in the past, which no longer blocks.
    /// </summary>
    public static TheoryData<int, bool, bool, long, bool, bool> DueCases => new()
    {
        // level, hid, rated, next show time (relative to now; 0 = none stored), editor skip, due
        { 7, false, false, 0, false, false },
        { 8, false, false, 0, false, true },
        { 30, false, false, -10, false, true },
        { 8, false, false, 100, false, false },
        { 8, true, false, 0, false, false },
        { 8, false, true, 0, false, false },
        { 8, false, false, 0, true, false },
    };

    [Theory, MemberData(nameof(DueCases))]
    public void The_prompt_is_due_from_level_8_with_no_flags_once_its_time_has_come(int level, bool hid, bool rated, long nextShowIn, bool editorSkip, bool due)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        StoredPrefsManager.SetHasPlayerHidRatingDialog(hid);
        StoredPrefsManager.SetHasPlayerRatedGame(rated);
        // Zero leaves the preference unwritten, so those rows test a player who never had a time
        // stored, not one whose time equals now.
        if (nextShowIn != 0)
            StoredPrefsManager.SetRatingDialogNextShownTime(NowUnix + nextShowIn);
        WardexSettings.EditorSkipEnabled = editorSkip;
        Assert.Equal(due, Rate.ShouldShowDialog());
        Assert.Equal(due, Rate.TryShowDialog());
    }

    [Fact]
    public void Yes_then_later_stores_the_hid_flag_and_a_next_time_two_days_ahead()
    {
        PlayerProfile.CurrentPlayer.Level = 8;
        Rate.ShowFirstDialog();
        ui.Step(20);
        GenericOptionDialog dialog = GenericOptionDialog.Instance!;
        Assert.Equal(("Enjoying the game?", "Yes", "No"), (dialog.TitleText!.Text, dialog.ConfirmButtonText!.Text, dialog.CancelButtonText!.Text));
        ui.Tap(dialog.ConfirmButton!);
        ui.Step(20);
        Assert.True(dialog.IsVisible);   // the same dialog asks the second question
        Assert.Equal(("Rate us", "OK", "Maybe later"), (dialog.TitleText.Text, dialog.ConfirmButtonText.Text, dialog.CancelButtonText.Text));
        // Two days are 2 * 24 * 3600 = 172800 seconds. The value is taken before the tap, so the
        // clock may pass into the next second before the controller stores its own; the range
        // below allows for that one second.
        long expected = NowUnix + 172800;
        ui.Tap(dialog.CancelButton!);
        ui.Step(20);
        Assert.False(dialog.IsVisible);
        Assert.True(StoredPrefsManager.GetHasPlayerHidRatingDialog());
        Assert.InRange(StoredPrefsManager.GetRatingDialogNextShowTime(), expected, expected + 1);
        Assert.False(StoredPrefsManager.GetHasPlayerRatedGame());
        Assert.False(Rate.ShouldShowDialog());
    }

    [Fact]
    public void No_to_the_first_question_hides_the_prompt_for_good_and_opens_the_feedback_dialog()
    {
        PlayerProfile.CurrentPlayer.Level = 9;
        Rate.ShowFirstDialog();
        ui.Step(20);
        ui.Tap(GenericOptionDialog.Instance!.CancelButton!);
        ui.Step(20);
        Assert.False(GenericOptionDialog.Instance.IsVisible);
        Assert.True(StoredPrefsManager.GetHasPlayerHidRatingDialog());
        // Unlike "Maybe later", this answer stores no next time, so the hid flag alone keeps the
        // prompt away.
        Assert.Equal(0, StoredPrefsManager.GetRatingDialogNextShowTime());
        Assert.True(FeedbackDialog.Instance is { IsVisible: true });
    }

    [Fact]
    public void The_first_visit_to_the_store_earns_2_diamonds_once_on_return_and_a_later_run_earns_none()
    {
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        Rate.SendPlayerToRate();
        // Two visits before any return open the page twice, but must still earn only one reward.
        Rate.SendPlayerToRate();
        Assert.Equal([WardexSettings.StorePageUrl, WardexSettings.StorePageUrl], ui.Game.Headless.OpenedLinks);
        Assert.True(RateGameUIController.PlayerSentToRate);

        // Two full rounds of losing and regaining focus: the first return pays the 2 diamonds and
        // clears PlayerSentToRate, so the second finds nothing to pay.
        ui.Host.SetApplicationFocus(false);
        ui.Host.SetApplicationFocus(true);
        ui.Host.SetApplicationFocus(false);
        ui.Host.SetApplicationFocus(true);
        ui.Step(10);
        Assert.Equal(diamonds + 2, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.False(RateGameUIController.PlayerSentToRate);
        Assert.True(GenericAdvisorDialog.Instance!.IsVisible);

        RateGameUIController.ResetStatics();   // a later run: the rated flag is stored
        Rate.SendPlayerToRate();
        Assert.False(RateGameUIController.PlayerSentToRate);
        // Called directly, without a focus change, to show that a return pays nothing when the
        // visit was not marked.
        Rate.AppRegainedFocus();
        Assert.Equal(diamonds + 2, PlayerProfile.CurrentPlayer.PremiumMoney);
    }
}
