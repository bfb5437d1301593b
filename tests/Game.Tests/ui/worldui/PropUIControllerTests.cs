/*
 * Checks the markers over props: the bin's emptying bar and unreachable marker, the range ring and
 * the coin marker. Props are created through the prop manager, which gives them their controllers;
 * a test then changes the prop or the game's mode and reads the markers, mostly after a frame. The
 * later tests also watch FrameCallsPaused: a controller whose markers cannot change stops taking
 * part in the frame, and whatever changes a marker has to wake it again.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The markers over props on their real pooled objects: the bin's emptying bar and its unreachable marker, the ring.</summary>
[Collection("Game")]
public sealed class PropUIControllerTests : WorldUiTestBase
{
    static PropUIController UI(Prop prop) => Assert.IsType<PropUIController>(prop.PropUIController);

    /// <summary>
    /// A bin is usable only after all three steps in this order: create it, give it a cell, then
    /// fix it there.
    /// </summary>
    static Prop PlacedBin()
    {
        Prop bin = PropManager.Instance.CreateNewProp(PropType.Bin, 0, 0);
        bin.SetItemPosition(Cell(3, 2));
        bin.FixPosition();
        return bin;
    }

    [Fact]
    public void The_emptying_bar_fills_while_a_handyman_empties_the_bin_and_goes_when_he_is_done()
    {
        Prop bin = PlacedBin();
        // The handyman is given the bin as his target before the interaction begins, so both sides
        // refer to each other as they would in play.
        var handyman = new Handyman { CurrentTargetProp = bin };
        LoaderBarWithIcon bar = UI(bin).PropInteractionIndicator!;
        Assert.Same(ResourcesManager.Instance.BinEmptyingSprite, bar.BarIcon!.Sprite);
        Step();
        Assert.False(bar.SceneObject.ActiveSelf);

        bin.BeginPersonInteraction(handyman);
        // Half the bin's interaction time must fill half the bar. The tolerance of 0.05 allows for
        // time moving in whole frames.
        RunFor(PropDefinition.GetPropInteractionTime(PropType.Bin) / 2);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, bar.BarFillImage!.FillAmount, 0.05f);

        bin.FinishPersonInteraction(handyman);
        Step();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bin_nobody_can_reach_shows_its_marker_except_while_the_alert_markers_show()
    {
        Prop bin = PropManager.Instance.CreateNewProp(PropType.Bin, 0, 0);
        SceneObject marker = UI(bin).BinUnreachableIndicator!;

        // Passing true shows the marker, so the argument means that the bin is out of reach. The
        // marker is set within the call, and no Step is needed.
        UI(bin).UpdateBinReachability(true);
        Assert.True(marker.ActiveSelf);

        UIStateManager.DisplayMode = UIDisplayMode.Alerts;
        // The display mode is weighed when this method is called, so the test calls it again after
        // switching to the alerts.
        UI(bin).UpdateBinReachability(true);
        Assert.False(marker.ActiveSelf);

        UIStateManager.DisplayMode = UIDisplayMode.None;
        UI(bin).UpdateBinReachability(false);
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// The emptying really begins before the visit, so the bar has a reason to show and only the
    /// visit keeps it hidden.
    /// </summary>
    [Fact]
    public void While_visiting_the_emptying_bar_stays_hidden()
    {
        Prop bin = PlacedBin();
        var handyman = new Handyman { CurrentTargetProp = bin };
        bin.BeginPersonInteraction(handyman);
        GameStateManager.IsVisitingHospital = true;

        RunFor(1);

        Assert.False(UI(bin).PropInteractionIndicator!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_vending_machine_s_ring_spans_how_far_patients_seek_it()
    {
        Prop machine = PropManager.Instance.CreateNewProp(PropType.VendingMachine, 0, 0);

        machine.GridItemUIController!.ToggleRangeImage(true);

        SceneObject ring = UI(machine).RangeNotificationImage!;
        Assert.True(ring.ActiveSelf);
        // The one-argument vector scales all three axes alike, by the seek distance plus the fixed
        // modifier.
        Assert.Equal(new Vector3(WardexSettings.MaxNeedPropSeekDistance + GridItemUIController.RangeIndicatorModifier), ring.LocalScale);
    }

    // Only props whose markers can change by themselves keep their frame calls: a prop whose coin marker shows, and a
    // bin while someone empties it (its bar); the others leave the frame once their markers are set, a bin nobody
    // empties and a vending machine short of the coins that show too.
    [Theory]
    [InlineData(PropType.Plant, true)]
    [InlineData(PropType.WaitingBench, true)]
    [InlineData(PropType.Statue, true)]
    [InlineData(PropType.VendingMachine, true)]
    [InlineData(PropType.Bin, true)]
    public void A_prop_whose_markers_cannot_change_leaves_the_frame_s_calls(PropType type, bool paused)
    {
        Prop prop = PropManager.Instance.CreateNewProp(type, 0, 0);
        prop.SetItemPosition(Cell(3, 2));
        prop.FixPosition();
        Step();
        Assert.Equal(paused, UI(prop).FrameCallsPaused);
        // These props hold no coins, so they must fall asleep with the coin marker hidden, not
        // frozen in view.
        Assert.False(UI(prop).MoneyNotificationIcon!.ActiveSelf);
    }

    [Fact]
    public void A_plant_that_came_with_coins_shows_them_until_they_are_collected_and_then_leaves_the_frame_s_calls()
    {
        Prop plant = PropManager.Instance.CreateNewProp(PropType.Plant, 0, 0);
        plant.SetItemPosition(Cell(3, 2));
        plant.FixPosition();
        // The money is set on a prop that already stands, so the setter itself must lead to the
        // marker being updated. While the coins show, the controller stays awake.
        plant.StoredMoney = WardexSettings.MaxPropMoney;
        Step();
        Assert.True(UI(plant).MoneyNotificationIcon!.ActiveSelf);
        Assert.False(UI(plant).FrameCallsPaused);

        plant.CollectMoney(true);
        Step();
        Assert.False(UI(plant).MoneyNotificationIcon!.ActiveSelf);
        Assert.True(UI(plant).FrameCallsPaused);
    }

    /// <summary>
    /// Each use must wake the marker for one look, after which it sleeps again until the stored
    /// coins reach the display threshold.
    /// </summary>
    [Fact]
    public void A_sleeping_vending_machine_s_coin_marker_wakes_with_each_use_and_shows_once_the_coins_reach_the_mark()
    {
        Prop machine = PropManager.Instance.CreateNewProp(PropType.VendingMachine, 0, 0);
        machine.SetItemPosition(Cell(3, 2));
        machine.FixPosition();
        Step();
        PropUIController ui = UI(machine);
        // Guards the loop below: with a cost of 0 its condition could stay true forever.
        Assert.True(machine.UseCost > 0);
        Assert.True(ui.FrameCallsPaused);

        // Stops one use short of the mark. With a cost of 10 and a mark of 30, say, it runs at 0
        // and 10 coins and ends at 20; the use after the loop brings exactly 30, which must
        // already show.
        while (machine.StoredMoney + machine.UseCost < WardexSettings.PropMoneyDisplayThreshold)
        {
            machine.PropUsed();
            // Checked before any frame has run, so the waking must happen inside PropUsed.
            Assert.False(ui.FrameCallsPaused, "coins came: the marker looks again");
            Step();
            Assert.True(ui.FrameCallsPaused, "still short of the mark: asleep again");
            Assert.False(ui.MoneyNotificationIcon!.ActiveSelf);
        }
        machine.PropUsed();
        Step();
        Assert.True(ui.MoneyNotificationIcon!.ActiveSelf);
        Assert.False(ui.FrameCallsPaused);

        UIStateManager.DisplayMode = UIDisplayMode.Alerts;
        // One frame is enough to hide the coin, since a prop that shows coins has stayed awake.
        Step();
        Assert.False(ui.MoneyNotificationIcon.ActiveSelf);
        UIStateManager.DisplayMode = UIDisplayMode.None;
    }
}
