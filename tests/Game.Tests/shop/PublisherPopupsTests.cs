/*
 * Exercises the publisher's popups one component at a time, without the hospital scene: Make puts
 * a single component on a bare scene object, and the test supplies whatever labels or pictures it
 * needs. Time passes only when a test calls Advance or UpdateStep, so a countdown of minutes runs
 * in a plain loop. Videos do not end by themselves here either; Watched tells the SDK bridge that
 * one was seen, and only then are the rewards paid. Stock and money are therefore read before a
 * reward and compared after it.
 */
using Wardex.Platform;

/// <summary>The publisher's gift-box popup, forced video, reward panel, get-more button, cheater interstitial and ad-enable test.</summary>
[Collection("Game")]
public sealed class PublisherPopupsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already stands when the
    /// language is loaded and the bridge is created.
    /// </summary>
    readonly HospitalRecordHost host = new();
    readonly TavrinSdk bridge;

    public PublisherPopupsTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        WardexSettings.IsTesting = false;
        bridge = TavrinSdk.Create();
    }

    public void Dispose() => host.Dispose();

    // The device reports the video watched to the end.
    void Watched() => bridge.WatchVideoSuccess();

    /// <summary>
    /// Each call makes a parent object of its own, so two components made in one test are not
    /// siblings.
    /// </summary>
    static T Make<T>() where T : Component, new() => UINodes.Element(SceneObject.Create("popups"), typeof(T).Name).SceneObject.AddComponent<T>();

    [Fact]
    public void The_gift_box_popup_comes_every_180_seconds_whether_or_not_it_was_closed_and_pays_three_boxes()
    {
        var popup = Make<_MyPopupControl>();
        var shownAt = new List<float>();
        bool wasShown = false;
        // 2240 quarter-second steps make 560 seconds. A quarter is exact in binary, so comparing
        // the running time with 200f is reliable.
        for (int step = 1; step <= 4 * 560; step++)
        {
            popup.Advance(0.25f);
            if (popup.IsShown && !wasShown)
                shownAt.Add(step * 0.25f);
            // Remembering the last state records only the change from hidden to shown; without it
            // every step with the popup open would add a time.
            wasShown = popup.IsShown;
            if (step * 0.25f == 200f)
                popup.Close();
        }
        // Closed at 200, shown again at 360; still open at 540, where the count starts over all the same.
        Assert.Equal([180f, 360f], shownAt);
        // The run ends at 560, 20 seconds after the count started over at 540, hence a timer of 20
        // under a popup that nobody closed.
        Assert.Equal((true, 20f), (popup.IsShown, popup.Timer));

        GiftManager gifts = GiftManager.Instance;
        (int basic, int super, int epic) = (gifts.GetGiftBoxCount(GiftBoxType.Basic), gifts.GetGiftBoxCount(GiftBoxType.Super), gifts.GetGiftBoxCount(GiftBoxType.Epic));
        // Watch only asks for the video. The stock must stay as it was until Watched reports the
        // end, and then each kind rises by one.
        popup.Watch();
        Assert.False(popup.IsShown);   // closed at once, before the video ends
        Assert.Equal(basic, gifts.GetGiftBoxCount(GiftBoxType.Basic));
        Watched();
        Assert.Equal((basic + 1, super + 1, epic + 1), (gifts.GetGiftBoxCount(GiftBoxType.Basic), gifts.GetGiftBoxCount(GiftBoxType.Super), gifts.GetGiftBoxCount(GiftBoxType.Epic)));
    }

    [Fact]
    public void The_forced_video_shows_its_notice_from_177_seconds_and_plays_at_180()
    {
        var popup = Make<AdsPopup>();
        popup.TmpText = SceneObject.Create("notice");
        popup.TmpText.SetActive(false);
        float noticeFrom = -1;
        for (int step = 1; step <= 4 * 180; step++)
        {
            popup.Advance(0.25f);
            // The negative start value works as a latch: only the first step with the notice
            // active is kept.
            if (noticeFrom < 0 && popup.TmpText.ActiveSelf)
                noticeFrom = step * 0.25f;
            if (step * 0.25f < 180f)
                Assert.Equal(0, popup.VideosRequested);
        }
        // At 180 one video is requested and its completion is still pending, because nothing here
        // reports it watched; the notice is gone again by then.
        Assert.Equal((177f, 1, true, false), (noticeFrom, popup.VideosRequested, TavrinSdk.HasPendingCompletion, popup.TmpText.ActiveSelf));
        Assert.Equal(0f, popup.Timer);
    }

    [Fact]
    public void The_first_notice_and_the_first_video_count_down_on_texts_made_while_nothing_showed()
    {
        var popup = Make<AdsPopup>();
        popup.TmpText = SceneObject.Create("notice");
        popup.NoticeLabel = UINodes.Text(popup.TmpText, "text", "", 20, Alignment.MiddleCenter, Colour.White);
        // Half a second short of the notice, so the first step below (176.75) still reads an empty
        // text and the second (177) reads the first count.
        popup.Advance(176.5f);
        AdSimulator ads = GameHost.Current.Services.Ads;
        // The twelve steps below cover 3 seconds, so the video goes from 3.75 to 1 second left and
        // never ends inside the measurement; rounded up, that gives the captions 4, 3, 2, 1.
        ads.VideoSeconds = 4;
        AdOverlay overlay = AdOverlay.Build(SceneObject.Create("overlay"));
        // Refreshed once before any video plays, so that work done on the idle overlay falls
        // outside the measured loop.
        overlay.Refresh();
        ads.PlayRewardVideo();
        overlay.Refresh();
        // Both arrays are allocated before the counter is read, since they would otherwise count
        // as garbage made by the loop.
        var notices = new string[12];
        var captions = new string[12];

        // The counter covers this thread's allocations, so the loop may do nothing that allocates:
        // no formatting, no assertions, only storing references to texts.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < notices.Length; step++)
        {
            popup.Advance(0.25f);
            notices[step] = popup.NoticeLabel.Text;
            ads.Advance(0.25);
            overlay.Refresh();
            captions[step] = overlay.CaptionLabel!.Text;
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        string notice = LocalizationManager.GetText(LocalizationKeys.RvNextRvTimeText);
        // The notice shows from 177 s on, three seconds before its video.
        Assert.Equal(new[] { "" }.Concat(new[] { 3, 2, 1 }.Select(s => string.Format(System.Globalization.CultureInfo.InvariantCulture, notice, StringUtil.GetTimeString(s, false)))),
            notices.Distinct());
        string caption = LocalizationManager.GetText(LocalizationKeys.AdVideoRewardInText);
        Assert.Equal(new[] { 4, 3, 2, 1 }.Select(s => caption.Replace("{0}", s.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)),
            captions.Distinct());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void The_cheater_countdown_runs_only_for_flagged_players_outside_the_tutorial(bool cheater, bool tutorial)
    {
        GameStateManager.IsLoadingSavingHospital = false;
        PlayerProfile.CurrentPlayer.IsCheater = cheater;
        if (tutorial)
            TutorialManager.Instance.StartTutorial(0, 0);
        var player = Make<CheaterVideoPlayer>();
        bool counts = cheater && !tutorial;

        // 476 steps are 119 seconds. A running countdown has 1 second left, while a stopped one
        // still holds the full interval.
        for (int step = 0; step < 4 * 119; step++)
            player.UpdateStep(0.25f);
        Assert.Equal(counts ? 1f : CheaterVideoPlayer.Interval, player.RvTimer);
        // The last second: a running countdown reaches its end, shows one interstitial and starts
        // again from the full interval.
        for (int step = 0; step < 4; step++)
            player.UpdateStep(0.25f);
        Assert.Equal((counts ? 1 : 0, CheaterVideoPlayer.Interval), (player.InterstitialsShown, player.RvTimer));
    }

    [Fact]
    public void The_reward_panel_pays_through_the_receive_operations_and_hides_a_used_medicine()
    {
        var reward = Make<_MyReward>();
        reward.MedicineImage = PanelLayout.Picture(reward.SceneObject, "medicine", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(40, 40));
        reward.MedicineName = PanelLayout.Text(reward.SceneObject, "name", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(40, 40), 20);
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;

        reward.DiamondReward();
        Assert.Equal(diamonds + 10, PlayerProfile.CurrentPlayer.PremiumMoney);
        GameStateManager.IsVisitingHospital = true;
        reward.DiamondReward();
        // The visiting flag is static, so it is put back before the assertion, which may throw.
        GameStateManager.IsVisitingHospital = false;
        Assert.Equal(diamonds + 10, PlayerProfile.CurrentPlayer.PremiumMoney);

        reward.BlueprintReward();
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(string.Format(LocalizationManager.GetText(LocalizationKeys.RvAddedToWhGenericText), WarehouseItemDefinition.GetItemName(WarehouseItemType.Misc_Blueprint)), ItemScreens.LastInfoMessage);

        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_Painkillers));
        reward.RefershMedicineUI();
        Assert.Equal((WarehouseItemType.Booster_Painkillers, true), (reward.ItemType, reward.MedicineImage.SceneObject.ActiveSelf));
        reward.MedicineReward();
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Painkillers));
        Assert.Equal((WarehouseItemType.NONE, false, false), (reward.ItemType, reward.MedicineImage.SceneObject.ActiveSelf, reward.MedicineName.SceneObject.ActiveSelf));
        // The offer is used up and the item type is NONE, so a second press must leave the stock
        // at one.
        reward.MedicineReward();
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Painkillers));
    }

    [Theory]
    [InlineData(false, 4000, 0)]
    [InlineData(true, 0, 20)]
    public void The_get_more_button_offers_the_same_currency_again_and_closes(bool diamond, long coins, long diamonds)
    {
        var hud = SceneObject.Create("hud").AddComponent<MainUIController>();
        var more = Make<_WatchGetMore>();
        more.MainUI = hud;
        more.CoinItem = SceneObject.Create("coin", more.SceneObject);
        more.DiamonItem = SceneObject.Create("diamond", more.SceneObject);
        (long money, long premium) = (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney);

        more.TransformState(true, diamond);
        Assert.Equal((true, diamond, !diamond), (more.SceneObject.ActiveSelf, more.DiamonItem.ActiveSelf, more.CoinItem.ActiveSelf));
        // The click closes the panel at once, but the money comes only with the report from
        // Watched.
        more.OnGetMoreBtnClick();
        Assert.False(more.SceneObject.ActiveSelf);
        Watched();

        Assert.Equal((money + coins, premium + diamonds), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
    }

    [Theory]
    [InlineData("1", 1L)]
    [InlineData(" 0\n", 0L)]
    [InlineData("yes", null)]
    public void The_ad_enable_test_reads_a_whole_number_and_stays_off_without_a_server(string body, long? read)
    {
        var test = Make<XTest>();
        test.Test();   // no server in this build: nothing is sent
        Assert.Null(test.LastAnswer);
        // The answer is handed in directly, as no request goes out. Blanks and a line break around
        // the number are accepted, and a body that is no number gives null.
        test.Answered(new HttpAnswer(200, body, null));
        Assert.Equal(read, test.LastAnswer);
        Assert.EndsWith(":8081/game/getAdEnable/" + XTest.GameId, XTest.RequestUrl("ads.example"));
    }
}
