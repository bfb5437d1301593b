/*
 * Checks the markers over rooms: range ring, coins, construction and upgrade bars, the open-room
 * and missing-staff icons, and the selection glow. A test places or opens a room, changes its
 * money, timers or state, or the game's mode, and steps a frame before it reads the markers.
 * Timers are set with a start in the past and an end ahead, so the expected fill is elapsed time
 * over total time. The last tests cover sleeping: the controller of a room at rest leaves the
 * frame's calls, and each change that matters must wake it.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The markers over rooms on their real pooled objects: coins, range, construction and upgrade bars, open-room, missing-staff and glow.</summary>
[Collection("Game")]
public sealed class RoomUIControllerTests : WorldUiTestBase
{
    static RoomMarkersUIController UI(Room room) => Assert.IsType<RoomMarkersUIController>(room.RoomMarkersUIController);

    /// <summary>A plain item's controller with a chosen range, on an object with a ring.</summary>
    sealed class SizedRange : GridItemUIController
    {
        /// <summary>
        /// Handed out unchanged as the range, so a test can try sizes that no real item has, such
        /// as -1.
        /// </summary>
        public int Size;

        public override int GetRangeIndicatorSize() => Size;
    }

    /// <summary>
    /// The scale is the size less 2 and does not go below 0: 10 gives 8, 3 gives 1, and 2, 1, 0 and
    /// -1 all give 0. At 0 the ring is not shown at all.
    /// </summary>
    [Theory]
    [InlineData(10, 8)]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void The_range_ring_is_scaled_to_the_range_less_two_and_stays_hidden_when_nothing_is_left(int size, float scale)
    {
        var item = SceneObject.Create("item");
        // Nothing hands the ring to the controller, which has to find it as a child by this name,
        // so it must exist before the controller is bound. It starts hidden so that only the
        // toggle can show it.
        var ring = SceneObject.Create(GridItemUIController.RangeImageName, item);
        ring.SetActive(false);
        var ui = item.AddComponent<SizedRange>();
        ui.Size = size;
        // Bound without any item: the ring depends on the size alone.
        ui.Init(null);

        ui.ToggleRangeImage(true);

        Assert.Equal(scale > 0, ring.ActiveSelf);
        Assert.Equal(new Vector3(scale), ui.GetRangeIndicatorScale());
        // A ring that stays hidden need not have been scaled, so its own scale is checked only
        // when it shows.
        if (scale > 0)
            Assert.Equal(new Vector3(scale), ring.LocalScale);
        ui.ToggleRangeImage(false);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_handyman_closet_shows_no_ring_while_handymen_clean_by_block()
    {
        // States the precondition: if the setting is changed, the test fails here and not with a
        // puzzling range.
        Assert.True(WardexSettings.HandymanRangeIsBlock);
        Room closet = OpenRoom(RoomType.HandymanCloset);

        closet.GridItemUIController!.ToggleRangeImage(true);

        Assert.Equal(0, UI(closet).GetRangeIndicatorSize());
        Assert.False(UI(closet).RangeNotificationImage!.ActiveSelf);
    }

    [Fact]
    public void The_coin_marker_shows_while_money_waits_and_gives_way_to_the_alert_markers()
    {
        Room gp = OpenRoom();
        SceneObject coin = UI(gp).MoneyNotificationIcon!;
        Step();
        Assert.False(coin.ActiveSelf);

        // Any waiting money brings up a room's coin; there is no use-by-use threshold to reach as
        // there is for a vending machine.
        gp.StoredMoney = 45;
        Step();
        Assert.True(coin.ActiveSelf);

        UIStateManager.DisplayMode = UIDisplayMode.Alerts;
        Step();
        Assert.False(coin.ActiveSelf);

        UIStateManager.DisplayMode = UIDisplayMode.None;
        Step();
        // The coin returns with the old display mode because the money was hidden from view, not
        // collected.
        Assert.True(coin.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_coin_marker_pays_the_coins_and_the_marker_goes()
    {
        Room gp = OpenRoom();
        gp.StoredMoney = 45;
        Step();
        // The balance is compared with its own earlier value, so the test does not depend on what
        // the player starts with.
        long before = PlayerProfile.CurrentPlayer.Money;

        Tap(ButtonElement(UI(gp).MoneyNotificationIcon!));

        Assert.Equal(before + 45, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(0, gp.StoredMoney);
        Step();
        Assert.False(UI(gp).MoneyNotificationIcon!.ActiveSelf);
    }

    [Fact]
    public void The_coin_marker_stands_over_the_room_on_screen_and_follows_the_camera()
    {
        Room gp = OpenRoom();
        gp.StoredMoney = 45;
        Step();
        SceneObject coin = UI(gp).MoneyNotificationIcon!;

        Vector2 point = OnScreen(coin.Position);
        Rect shown = coin.GetComponent<UIElement>()!.ScreenRect;
        Assert.Equal(point.X, shown.Center.X, 0.5f);
        // The marker stands on its point: the lower edge of its rectangle meets the projected
        // position, and its centre lines up sideways. Half a pixel is allowed for rounding.
        Assert.Equal(point.Y, shown.Y + shown.Height, 0.5f);
        Assert.True(point.Y < OnScreen(gp.Position).Y, "the coin stands above the room");

        // Moving the view must move the projected point, which the inequality proves, before the
        // marker is checked against the new place.
        Camera.AnimateCameraOverTarget(Cell(0, 0).Position, true);
        Step();
        Vector2 moved = OnScreen(coin.Position);
        Assert.NotEqual(point, moved);
        Assert.Equal(moved.X, coin.GetComponent<UIElement>()!.ScreenRect.Center.X, 0.5f);
    }

    [Fact]
    public void While_visiting_no_money_unreachable_range_or_construction_marker_shows()
    {
        Room site = PlaceRoom();
        site.InitConstruction();
        Step();
        // The bar is seen at home first, so that its absence later is due to the visit and not to
        // a site that has no bar.
        Assert.True(UI(site).RoomLoaderBar!.SceneObject.ActiveSelf);

        GameStateManager.IsVisitingHospital = true;
        // Each marker gets a reason to show, through money in store or a direct toggle, and the
        // visit must win over all of them.
        site.StoredMoney = 500;
        site.GridItemUIController!.ToggleUnreachableImage(true);
        site.GridItemUIController.ToggleMoneyImage(true);
        site.GridItemUIController.ToggleRangeImage(true);
        Step();

        Assert.False(UI(site).UnreachableIndicatorImage!.ActiveSelf);
        Assert.False(UI(site).MoneyNotificationIcon!.ActiveSelf);
        Assert.False(UI(site).RangeNotificationImage!.ActiveSelf);
        Assert.False(UI(site).RoomLoaderBar!.SceneObject.ActiveSelf);
        Assert.False(UI(site).RepairIcon!.ActiveSelf);
    }

    [Fact]
    public void The_construction_bar_fills_with_the_time_gone_and_tells_the_time_left()
    {
        Room site = PlaceRoom();
        site.InitConstruction();
        DateTime now = TimeManager.Now;
        // The timer runs from 40 seconds ago to 60 seconds ahead: 40 of 100 gives a fill of 0.4,
        // and the 60 seconds left read as 1m. After 30 more it is 70 of 100, so 0.7 with 30s left.
        site.ConstructionTimer = new TimeObject(now.AddSeconds(-40), now.AddSeconds(60));
        Step();
        LoaderBarWithIcon bar = UI(site).RoomLoaderBar!;

        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.4f, bar.BarFillImage!.FillAmount, 0.01f);
        Assert.Equal("1m", bar.BarText!.Text);
        Assert.Same(ResourcesManager.Instance.ToolsSprite, bar.BarIcon!.Sprite);
        Assert.False(UI(site).OpenRoomIcon!.ActiveSelf);

        RunFor(30);
        Assert.Equal(0.7f, bar.BarFillImage.FillAmount, 0.01f);
        Assert.Equal("30s", bar.BarText.Text);
    }

    [Fact]
    public void A_finished_site_shows_the_open_room_marker_only_until_its_furniture_stands()
    {
        Room site = PlaceRoom();
        site.InitConstruction();
        DateTime now = TimeManager.Now;
        // Only half a second is left, so the one-second run carries the room past the end of its
        // construction through ordinary frames.
        site.ConstructionTimer = new TimeObject(now.AddSeconds(-10), now.AddSeconds(0.5));
        RunFor(1);
        RoomMarkersUIController ui = UI(site);

        Assert.False(site.IsUnderConstruction);
        Assert.False(ui.RoomLoaderBar!.SceneObject.ActiveSelf);
        Assert.True(ui.OpenRoomIcon!.ActiveSelf);

        // Placing the furniture is what ends the open-room stage. Neither that icon nor the bar
        // may stay behind.
        site.PlaceProps();
        Step();
        Assert.False(ui.OpenRoomIcon.ActiveSelf);
        Assert.False(ui.RoomLoaderBar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_open_room_without_its_doctor_shows_the_missing_staff_marker_except_while_it_is_moved()
    {
        Room gp = OpenRoom();
        Step();
        RoomMarkersUIController ui = UI(gp);
        // The opened room was given no doctor, so it is not active; that is the condition behind
        // the missing-staff icon.
        Assert.False(gp.IsRoomActive);
        Assert.True(ui.MissingStaffIcon!.ActiveSelf);
        Assert.False(ui.OpenRoomIcon!.ActiveSelf);

        gp.BeginRelocation();
        Step();
        Assert.False(ui.MissingStaffIcon.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_bar_shows_while_the_room_is_upgraded_filled_with_the_time_gone()
    {
        Room gp = OpenRoom();
        DateTime now = TimeManager.Now;
        // 30 seconds gone out of 120 in all gives the expected fill of 0.25.
        gp.UpgradeTimer = new TimeObject(now.AddSeconds(-30), now.AddSeconds(90));
        Step();
        LoaderBar bar = UI(gp).UpgradeLoaderBar!;

        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, bar.BarFillImage!.FillAmount, 0.01f);

        // Removing the timer ends the upgrade, and the next frame must take the bar away.
        gp.UpgradeTimer = null;
        Step();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_a_room_lights_its_glow_sized_to_the_room_and_a_reused_object_starts_dark()
    {
        Room gp = OpenRoom();
        RoomMarkersUIController ui = UI(gp);
        SceneObject glow = ui.RoomSelectionGlow!;
        Assert.Equal(new Vector3(gp.CellWidth), glow.LocalScale);

        Assert.True(gp.DetailsSelected());
        Assert.True(glow.ActiveSelf);
        gp.DetailsDeselected();
        Assert.False(glow.ActiveSelf);

        // Leaves the glow lit on purpose before the room goes, so that the reused object has
        // something to reset.
        ui.RoomSelected();
        gp.RemoveItem();
        gp.GridItemController!.Destroy();
        Room next = OpenRoom();
        // Proves that the pool handed back the very same controller; without this, a dark glow on
        // a fresh object would prove nothing.
        Assert.Same(ui, next.RoomMarkersUIController);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void A_room_object_without_an_upgrade_bar_says_so_at_each_binding()
    {
        Room gp = OpenRoom();
        var ui = SceneObject.Create("bare room").AddComponent<RoomMarkersUIController>();
        // The log may already hold this message, so only the increase is tested.
        int errors = LogCount("No upgrade bar attached to room!");

        ui.Init(gp);
        ui.Init(gp);
        // Updating without the bar must neither throw nor log again: the two extra messages come
        // from the two bindings alone.
        ui.UpdateUI();

        Assert.Equal(errors + 2, LogCount("No upgrade bar attached to room!"));
    }

    // Each change a sleeping room's markers must see, with the marker it shows (or hides) after one frame.
    public static TheoryData<string> ChangesOfAStandingRoom => new() { "coins", "alerts", "moved", "upgrade", "gate" };

    [Theory]
    [MemberData(nameof(ChangesOfAStandingRoom))]
    public void The_markers_of_a_standing_room_sleep_and_wake_to_show_what_changed(string change)
    {
        Room gp = OpenRoom();
        // The alerts case needs a coin on show beforehand, as its visible effect is that the coin
        // goes. The other cases start without money.
        gp.StoredMoney = change == "alerts" ? 45 : 0;
        Step(2);
        RoomMarkersUIController ui = UI(gp);
        Assert.True(ui.FrameCallsPaused, "an open room that nothing changes leaves the frame's calls");
        Assert.Equal(change == "alerts", ui.MoneyNotificationIcon!.ActiveSelf);
        Assert.True(ui.MissingStaffIcon!.ActiveSelf);

        // Each case makes a single change to the room or to the game's global state. The gate case
        // alters no marker, so there only the waking is tested.
        switch (change)
        {
            case "coins":
                gp.StoredMoney = 45;
                break;
            case "alerts":
                UIStateManager.DisplayMode = UIDisplayMode.Alerts;
                break;
            case "moved":
                gp.BeginRelocation();
                break;
            case "upgrade":
                gp.UpgradeTimer = new TimeObject(TimeManager.Now.AddSeconds(-30), TimeManager.Now.AddSeconds(90));
                break;
            case "gate":
                GameStateManager.IsSimulatingTime = true;
                break;
        }
        // A single frame must both run the woken controller and bring its markers up to date.
        Step();

        Assert.False(ui.FrameCallsPaused);
        // Each line names the one case that differs: only coins shows the coin, only moved hides
        // the missing-staff icon, and only upgrade shows the bar.
        Assert.Equal(change == "coins", ui.MoneyNotificationIcon.ActiveSelf);
        Assert.Equal(change != "moved", ui.MissingStaffIcon.ActiveSelf);
        Assert.Equal(change == "upgrade", ui.UpgradeLoaderBar!.SceneObject.ActiveSelf);
        if (change == "upgrade")
            Assert.Equal(0.25f, ui.UpgradeLoaderBar.BarFillImage!.FillAmount, 0.01f);
        // The flag is static and would otherwise stay set after the gate case.
        GameStateManager.IsSimulatingTime = false;
    }

    /// <summary>
    /// The markers need one more update after the upgrade has ended. If they slept as soon as the
    /// room was at rest, the bar would stay on screen with nothing left to hide it.
    /// </summary>
    [Fact]
    public void An_upgrade_that_ends_in_the_room_s_own_step_takes_its_bar_away_before_the_markers_sleep()
    {
        Room gp = OpenRoom();
        gp.UpgradeTimer = new TimeObject(TimeManager.Now.AddSeconds(-30), TimeManager.Now.AddSeconds(0.5));
        Step();
        RoomMarkersUIController ui = UI(gp);
        Assert.True(ui.UpgradeLoaderBar!.SceneObject.ActiveSelf);

        // The upgrade ends halfway through this second; the two frames after it give the
        // controller time to clear the bar and fall asleep.
        RunFor(1);
        Step(2);

        Assert.False(gp.IsBeingUpgraded);
        Assert.False(ui.UpgradeLoaderBar.SceneObject.ActiveSelf);
        Assert.True(ui.FrameCallsPaused);
    }

    [Fact]
    public void Sleeping_markers_fall_asleep_again_once_the_room_stands_still_and_a_reused_object_wakes()
    {
        Room gp = OpenRoom();
        Step(2);
        RoomMarkersUIController ui = UI(gp);
        Assert.True(ui.FrameCallsPaused);

        gp.StoredMoney = 45;
        Step(2);
        // A room's markers sleep even with the coin showing, unlike a prop's, which stay awake as
        // long as their coins show.
        Assert.True(ui.FrameCallsPaused, "asleep again with the coin shown");
        Assert.True(ui.MoneyNotificationIcon!.ActiveSelf);

        Tap(ButtonElement(ui.MoneyNotificationIcon));
        // The tap empties the store, and that change must wake the markers again, or the coin
        // would stay up.
        Step();
        Assert.False(ui.MoneyNotificationIcon.ActiveSelf);

        gp.RemoveItem();
        gp.GridItemController!.Destroy();
        Room next = OpenRoom();
        Assert.Same(ui, next.RoomMarkersUIController);
        // Read without a further frame: binding the reused object to a new room must leave it
        // awake, or its markers would still show the old room's state.
        Assert.False(ui.FrameCallsPaused);
    }
}
