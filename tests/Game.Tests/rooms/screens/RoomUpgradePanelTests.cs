/*
 * Drives the upgrade panel for a GP room at level 0 and a player with coins and blueprints but no
 * diamonds. No test passes a room to the panel, so the constructor makes this one
 * Build.CurrentRoom before anything is shown. It also records balance changes and online events
 * from static analytics events, and Dispose unhooks them. Each test adjusts the player, stock or
 * room, then shows, refreshes or clicks, and compares the texts, the room, the player's balances
 * and the recorded events. Most expected figures are read from the room definitions, so they
 * follow changes in the data.
 */
using Wardex.Platform;

/// <summary>The upgrade panel: headings, gains and costs of the next level, starting and finishing an upgrade, and the video speed-up.</summary>
[Collection("Game")]
public sealed class RoomUpgradePanelTests : RoomPanelTestBase
{
    readonly Room gp;
    readonly List<PurchaseRecord> balanceChanges = new();
    /// <summary>
    /// Kept in a field because Dispose has to remove the very delegate that was added, and a second
    /// call of Into might not give an equal one.
    /// </summary>
    readonly Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>> onPurchase;
    readonly List<string> onlineEvents = new();

    public RoomUpgradePanelTests()
    {
        // Level, coins and blueprints are ample, so a test that wants a refusal lowers just the
        // one it is about. Diamonds start at 0, which the instant finish test needs for its first,
        // refused click.
        Player.Level = 10;
        Player.Money = 100000;
        Player.PremiumMoney = 0;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 20);
        gp = OpenRoom(RoomType.GP).Room;
        Build.CurrentRoom = gp;
        WardexSettings.IsTesting = false;   // the texts, not their keys
        onPurchase = PurchaseRecord.Into(balanceChanges);
        // Subscribed after the room is opened, so nothing sent during the setup gets into the
        // lists.
        AnalyticsManager.BalanceChangeSent += onPurchase;
        AnalyticsManager.OnlineEventSent += OnOnline;
    }

    void OnOnline(string name, IReadOnlyDictionary<string, object> parameters) => onlineEvents.Add(name);

    public override void Dispose()
    {
        // The events are static and outlive this instance. Left subscribed, the handlers would go
        // on recording during later tests.
        AnalyticsManager.BalanceChangeSent -= onPurchase;
        AnalyticsManager.OnlineEventSent -= OnOnline;
        base.Dispose();
    }

    /// <summary>
    /// Rebuilds the markup the panel puts round a gain, so that the expected texts can be compared
    /// whole.
    /// </summary>
    static string Green(string text) => "<color=" + Constants.HexColorLightGreen + ">" + text + "</color>";

    [Fact]
    public void A_level_0_room_shows_the_next_level_its_gains_in_green_and_its_costs()
    {
        // The lookup takes the stored level, 0, and gives the row for stored level 1. The texts
        // count from 1, so the panel reads "Level 1" and "2".
        var next = RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!;
        Upgrade.ToggleVisibility(true);

        Assert.Equal("Upgrade General Practice to level 2", Upgrade.RoomNameText!.Text);
        Assert.Equal("Level 1", Upgrade.RoomLevelText!.Text);
        Assert.Equal("2", Upgrade.NextRoomLevelText!.Text);
        string time = StringUtil.GetTimeString(gp.BaseTreatmentTime, false);
        // A gain is appended only where the next level brings one. The reduction is shown with a
        // minus sign and its absolute value, so its sign in the data doesn't show.
        Assert.Equal(next.TimeReduction == 0 ? time : time + Green("-" + StringUtil.GetTimeString(Math.Abs(next.TimeReduction), false)),
            Upgrade.StatTreatmentTimeText!.Text);
        Assert.Equal(gp.BaseTreatmentIncome + (next.IncomeBonus > 0 ? Green("+" + next.IncomeBonus) : ""), Upgrade.StatIncomePerPatientText!.Text);
        Assert.Equal(gp.MaxStoredMoney + (next.StorageIncrease > 0 ? Green("+" + next.StorageIncrease) : ""), Upgrade.StatStoredMoneyText!.Text);
        Assert.Equal(StringUtil.GetTimeString(Rooms.GetRoomUpgradeTime(0), false), Upgrade.DataUpgradeTimeText!.Text);
        Assert.Equal(UIUtil.GetMoneyBasedColoredText(next.UpgradeCost, Currency.Regular), Upgrade.DataUpgradeCostText!.Text);
        Assert.True(Active(Upgrade.UpgradeButton));
        Assert.True(Active(Upgrade.UpgradeCostPanel));
        Assert.False(Active(Upgrade.UpgradeInfoText));
        Assert.True(Active(Upgrade.NormalElementsPanel));
        Assert.False(Active(Upgrade.UpgradeProgressPanel));
    }

    [Fact]
    public void At_the_top_level_the_heading_names_the_level_and_there_are_no_costs_or_gains()
    {
        // One step per upgrade row brings the stored level from 0 to the maximum, which reads one
        // higher in the heading.
        for (int i = 0; i < RoomDefinition.GetRoomMaxLevel(RoomType.GP); i++)
            gp.UpgradeItemOneLevel();
        Upgrade.ToggleVisibility(true);

        Assert.Equal("General Practice, level 5", Upgrade.RoomNameText!.Text);
        // With no next level to name, this text repeats the current one instead of counting on to
        // 6.
        Assert.Equal("5", Upgrade.NextRoomLevelText!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.RoomUpgradeRoomismaxlvlText), Upgrade.UpgradeInfoText!.Text);
        Assert.False(Active(Upgrade.UpgradeCostPanel));
        Assert.False(Active(Upgrade.UpgradeButton));
        // The three texts are joined, so a colour tag in any one of them fails the check.
        Assert.DoesNotContain("<color", Upgrade.StatTreatmentTimeText!.Text + Upgrade.StatIncomePerPatientText!.Text + Upgrade.StatStoredMoneyText!.Text);
    }

    [Fact]
    public void A_player_below_the_next_level_s_level_sees_the_level_to_reach_in_yellow_and_no_button()
    {
        // The player starts one level short. Player levels are also stored from 0 and shown from
        // 1, so a required 4 would read "Reach level 5".
        int required = RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!.GetRequiredLevel(RoomType.GP);
        Player.Level = required - 1;
        Upgrade.ToggleVisibility(true);

        Assert.Equal("<color=" + Constants.HexColorYellow + ">Reach level " + (required + 1) + " to unlock.</color>", Upgrade.UpgradeInfoText!.Text);
        Assert.True(Active(Upgrade.UpgradeInfoText));
        Assert.False(Active(Upgrade.UpgradeButton));
    }

    /// <summary>
    /// Holding exactly the number needed counts as enough, so 2 of 2 has the second colour and 1 of
    /// 2 the first. With none needed the text is empty, not "0/0".
    /// </summary>
    [Theory]
    [InlineData(1, 2, "#E10000FF")]
    [InlineData(2, 2, "#FCE04EFF")]
    [InlineData(0, 0, null)]
    public void The_blueprints_read_held_over_needed_in_red_when_short(int held, int needed, string? colour)
    {
        // Takes out the constructor's 20 first, so that the stock is exactly the number held in
        // the case.
        Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 20);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, held);
        Assert.Equal(colour == null ? "" : "<color=" + colour + ">" + held + "</color>/" + needed, RoomUpgradeUIController.BlueprintsText(needed));
    }

    [Fact]
    public void Upgrading_pays_sends_the_purchase_and_grants_the_experience_and_a_shortfall_opens_the_diamond_offer_instead()
    {
        var next = RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!;
        // The stock is set to one blueprint too few while the coins suffice, so the blueprints
        // alone cause the offer. The click must then neither start the upgrade nor record a
        // payment.
        Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 20);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, next.BlueprintCost - 1);
        Upgrade.ToggleVisibility(true);
        Upgrade.UpgradeButtonClicked();
        Assert.False(gp.IsBeingUpgraded);
        Assert.True(GenericAdvisorDialog.DoesInstanceExist());
        Assert.True(GenericAdvisorDialog.Instance!.OfferDiamondCost > 0);
        Assert.Empty(balanceChanges);

        // The missing blueprint makes the stock exactly the cost, which is why the record below
        // shows 0 left.
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 1);
        // Read just before the click, so that the difference is the upgrade's reward alone.
        long exp = Player.Experience;
        Upgrade.UpgradeButtonClicked();
        Assert.True(gp.IsBeingUpgraded);
        Assert.Equal(100000 - next.UpgradeCost, Player.Money);
        Assert.Equal(exp + gp.GetUpgradeExpReward(next), Player.Experience);
        var purchase = Assert.Single(balanceChanges);
        Assert.Equal(("Construction", "RoomUpgrade", "GP"), (purchase.Placement, purchase.Subcategory, purchase.Item));
        // The costs come in threes: name, amount paid, balance left. The coin balance is the one
        // after the payment.
        Assert.Equal(new[] { "Misc_Blueprint", next.BlueprintCost.ToString(), "0", "Coins", next.UpgradeCost.ToString(), Player.Money.ToString() },
            purchase.Costs);
        Assert.False(Active(Upgrade.NormalElementsPanel));
        Assert.True(Active(Upgrade.UpgradeProgressPanel));
    }

    [Fact]
    public void The_instant_finish_is_red_and_refused_without_the_diamonds_and_finishes_the_upgrade_with_them()
    {
        // Starts the upgrade on the room directly. The list is then cleared, so the single record
        // expected at the end can only be the instant finish.
        Assert.True(gp.Upgrade(true));
        balanceChanges.Clear();
        Upgrade.ToggleVisibility(true);
        // The price follows from the time left, so it is worked out from the running timer and not
        // from the full upgrade time.
        int cost = Rooms.GetRoomInstantUpgradeCost(gp.UpgradeTimer!.TimeRemaining);
        Assert.True(cost >= 1);
        Assert.StartsWith("<color=" + Constants.HexColorRed + ">", Upgrade.InstantFinishCostLabel!.Text);
        // With 0 diamonds the click has to leave the upgrade running and send no event.
        Upgrade.InstanFinishButtonClicked();
        Assert.True(gp.IsBeingUpgraded);
        Assert.Empty(onlineEvents);

        // The 5 extra diamonds must be left afterwards, which shows that exactly the price was
        // taken. Refresh redraws the label for the new balance.
        Player.PremiumMoney = cost + 5;
        Upgrade.Refresh();
        Assert.StartsWith("<color=" + Constants.HexColorWhite + ">", Upgrade.InstantFinishCostLabel.Text);
        Upgrade.InstanFinishButtonClicked();
        Assert.False(gp.IsBeingUpgraded);
        Assert.Equal(1, gp.Level);
        Assert.Equal(5, Player.PremiumMoney);
        Assert.Equal(["D_InstantRoomUpgrade"], onlineEvents);
        Assert.Equal("RoomUpgradeInstant", Assert.Single(balanceChanges).Subcategory);
    }

    [Fact]
    public void A_video_takes_170_s_off_a_level_1_upgrade_whatever_is_left()
    {
        // Brings the room to stored level 1, whose upgrade takes 600 s and costs 7 diamonds to
        // finish at once.
        gp.UpgradeItemOneLevel();
        Assert.True(gp.Upgrade(true));
        Assert.Equal(600, Rooms.GetRoomUpgradeTime(1));
        Assert.Equal(7, Rooms.GetRoomInstantUpgradeCost(600));
        RoomUpgradeVideoActionButton video = Upgrade.VideoButton!;
        // About 500 s are left after this, yet the video still gives 170. The gain comes from the
        // level's full time and not from the rest.
        Wait(100);
        Assert.Equal(170, video.GetSpeedUpSeconds());
        var rewards = new List<string>();
        void OnVideo(string placement, string subType, string label, string quantity) => rewards.Add(string.Join(",", placement, subType, label, quantity));
        AnalyticsManager.RewardVideoEventSent += OnVideo;
        // Read right before the video completes, so the difference is the 170 s alone, compared to
        // two decimals.
        float before = gp.UpgradeTimer!.TimeRemaining;
        video.OnVideoComplete();
        AnalyticsManager.RewardVideoEventSent -= OnVideo;
        Assert.Equal(before - 170, gp.UpgradeTimer.TimeRemaining, 2);
        Assert.Equal(["Construction,RoomUpgrade,Time,170"], rewards);

        // Without a current room there is no upgrade to shorten, and the gain is 0 instead of an
        // exception.
        Build.CurrentRoom = null;
        Assert.Equal(0, video.GetSpeedUpSeconds());
    }

    [Fact]
    public void The_video_button_shows_only_while_a_video_is_ready_and_the_room_is_being_upgraded()
    {
        RoomUpgradeVideoActionButton video = Upgrade.VideoButton!;
        bool ready = true;
        // The check reads the local variable each time it is called, so the test can switch
        // readiness while the panel is open.
        video.IsVideoReady = () => ready;
        Upgrade.ToggleVisibility(true);
        Host.Step();
        // A video is ready here, but no upgrade runs, so the button stays hidden.
        Assert.False(video.ButtonObject!.ActiveSelf);

        Assert.True(gp.Upgrade(true));
        Host.Step(2);
        Assert.True(video.ButtonObject!.ActiveSelf);
        ready = false;
        Host.Step(2);
        Assert.False(video.ButtonObject!.ActiveSelf);
    }
}
