/*
 * Plays the whole game through taps and checks the room card, the queue and the upgrade panel by
 * game state and by where they are drawn. OpenGpPanel brings up the GP's card; a test then taps
 * the centre of a button's screen rectangle and steps the scene before it reads anything, since
 * panels open, close and move over frames. The rectangles are values from the moment of reading,
 * so they have to be read again after the card has moved or the window has changed size.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The room panels in the whole game: tapping a room opens its panel, whose buttons open the upgrade and queue panels.</summary>
[Collection("Game")]
public sealed class RoomPanelSceneTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looks the room up anew on each call, and throws if the hospital has no GP.
    /// </summary>
    static Room Gp() => RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP);

    static RoomUIController Panel => UIController.Instance!.RoomPanel!;

    /// <summary>
    /// The camera has to come to rest before the tap position is worked out, because the screen
    /// point of a cell depends on where the camera stands. The method can be called again after the
    /// card was closed.
    /// </summary>
    void OpenGpPanel()
    {
        CameraManager.Instance!.AnimateCameraOverTarget(Gp().GetPosition(), true);
        scene.SettleCamera();
        Room gp = Gp();
        scene.Tap(HospitalSceneFixture.ScreenOf(gp.CenterCell!.GridX, gp.CenterCell.GridY));
        scene.Step(16);
    }

    [Fact]
    public void Tapping_the_gp_opens_its_panel_with_its_stats_and_the_upgrade_button_opens_the_upgrade_panel()
    {
        OpenGpPanel();
        Assert.Equal(GameState.RoomDetails, HospitalSceneFixture.State);
        Assert.Same(Gp(), Panel.CurrentRoom);
        Assert.True(scene.IsShown(RoomPanelsLayout.RoomPanelName));
        Assert.Equal("Level 1 / 5", Panel.LongRoomLevel!.Text);
        Assert.Equal(StringUtil.GetTimeString(Gp().BaseTreatmentTime, false), Panel.StatsTimeText!.Text);

        scene.Tap(Panel.UpgradeButton!.Element.ScreenRect.Center);
        // The upgrade panel opens over the card without leaving the room details state. It is
        // checked at once and again after 16 steps, so a panel that the same tap opened and then
        // closed would be caught.
        Assert.Equal(GameState.RoomDetails, HospitalSceneFixture.State);
        Assert.True(UIController.Instance!.RoomUpgradePanel!.IsShown);
        scene.Step(16);
        Assert.True(UIController.Instance!.RoomUpgradePanel!.IsShown);
        Assert.True(scene.IsShown(RoomUpgradeUIController.UpgradePanelName));
        Assert.True(UIController.Instance!.RoomUpgradePanel!.IsShown);
        Assert.Equal(GameState.RoomDetails, HospitalSceneFixture.State);
    }

    [Fact]
    public void The_queue_button_opens_the_queue_panel_bound_to_the_room_and_a_tap_on_the_floor_closes_both()
    {
        OpenGpPanel();
        scene.Tap(Panel.QueueButton!.Element.ScreenRect.Center);
        scene.Step(16);
        Assert.True(scene.IsShown(RoomPanelsLayout.QueuePanelName));
        Assert.Same(Gp(), Panel.QueueController!.Room);

        System.Numerics.Vector2 floor = HospitalSceneFixture.ScreenOf(16, 24);   // plain floor above the panel
        // Makes sure the point lies in the upper part of the screen. If the camera stood
        // elsewhere, the tap could land on a panel, and the test would fail below with a
        // misleading result.
        Assert.InRange(floor.Y, 0, 340);
        scene.Tap(floor);
        scene.Step(16);
        // One tap on the floor is enough for both panels: it ends the room details state, and the
        // queue goes with the card.
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.False(scene.IsShown(RoomPanelsLayout.QueuePanelName));
        Assert.False(scene.IsShown(RoomPanelsLayout.RoomPanelName));
    }

    /// <summary>
    /// Finds the element by name at any depth under the interface. A name that does not exist ends
    /// in a null reference, so a renamed element fails the test here.
    /// </summary>
    static Rect ScreenRectOf(string name) => UIController.Instance!.SceneObject.FindDeep(name)!.GetComponent<UIElement>()!.ScreenRect;

    [Fact]
    public void The_open_queue_stands_beside_the_room_card_and_its_close_cross_puts_the_card_back()
    {
        // Closed, the panel has nothing to do each frame and leaves the frame's calls; a room shown brings it back.
        Assert.True(Panel.FrameCallsPaused);
        OpenGpPanel();
        Assert.False(Panel.FrameCallsPaused);
        // Keeps the card's place without the queue, to be compared after each of the two ways of
        // closing the queue.
        Rect alone = ScreenRectOf(RoomPanelsLayout.RoomPanelName);
        scene.Tap(Panel.QueueButton!.Element.ScreenRect.Center);
        scene.Step(16);

        Rect queue = ScreenRectOf(RoomPanelsLayout.QueuePanelName);
        Rect card = ScreenRectOf(RoomPanelsLayout.RoomPanelName);
        Assert.False(queue.Overlaps(card), $"the queue {queue} covers the room card {card}");
        // The count is checked so that the loop below cannot pass by having no slots to look at.
        Assert.Equal(2, Panel.EquipmentSlots.Count);
        foreach (EquipmentSlotCell cell in Panel.EquipmentSlots)
        {
            Rect slot = cell.GetComponent<UIElement>()!.ScreenRect;
            Assert.False(queue.Overlaps(slot), $"the queue {queue} covers {cell.SceneObject.Name} {slot}");
        }
        // The scene's window is 1280 wide here, and making room for the queue must not push the
        // card over either side.
        Assert.True(card.X >= 0 && card.Right <= 1280, $"the room card {card} leaves the screen");
        Rect cross = Panel.Card!.SceneObject.FindChild("XButton")!.GetComponent<UIElement>()!.ScreenRect;
        Assert.False(queue.Overlaps(cross), $"the queue {queue} covers the room card's cross {cross}");
        Rect build = ScreenRectOf("MainStoreButton");
        Assert.True(scene.IsShown("MainStoreButton"));
        Assert.False(card.Overlaps(build), $"the room card {card} covers the build button {build}");

        // This cross belongs to the queue, not to the card, so only the queue closes and the card
        // returns to exactly the rectangle it had before.
        scene.Tap(Panel.QueueController!.Contents!.SceneObject.FindChild("XButton")!.GetComponent<UIElement>()!.ScreenRect.Center);
        scene.Step(16);
        Assert.False(scene.IsShown(RoomPanelsLayout.QueuePanelName));
        Assert.True(scene.IsShown(RoomPanelsLayout.RoomPanelName));
        Assert.Equal(alone, ScreenRectOf(RoomPanelsLayout.RoomPanelName));

        // Closed with its queue open by a tap on the floor, the panel opens again in its own place.
        scene.Tap(Panel.QueueButton!.Element.ScreenRect.Center);
        scene.Step(16);
        // The second way of closing takes the card away while it is still moved aside. The next
        // opening must start without the queue and in the card's own place, not where it last
        // stood.
        scene.Tap(HospitalSceneFixture.ScreenOf(16, 24));
        scene.Step(16);
        Assert.False(scene.IsShown(RoomPanelsLayout.RoomPanelName));
        Assert.True(Panel.FrameCallsPaused);
        OpenGpPanel();
        Assert.False(scene.IsShown(RoomPanelsLayout.QueuePanelName));
        Assert.Equal(alone, ScreenRectOf(RoomPanelsLayout.RoomPanelName));
    }

    // A 4:3 window (its canvas about 1108 units wide) and the smallest window the game opens, 640 wide and 720 tall
    // (about 905 units): neither holds the room card and the queue side by side at full size.
    [Theory]
    [InlineData(960, 720)]
    [InlineData(640, 720)]
    public void On_a_narrow_window_the_card_beside_the_open_queue_stays_inside_it_and_a_wide_window_gives_it_its_size_again(int width, int height)
    {
        // The size is set before the panel opens, so the card is laid out for the narrow window
        // from the start. By the widths given above, a canvas unit is about 0.87 pixels at 960
        // (960 / 1108) and 0.71 at 640 (640 / 905).
        scene.Input.SetScreenSize(new Vector2(width, height));
        scene.Step(2);
        OpenGpPanel();
        scene.Tap(Panel.QueueButton!.Element.ScreenRect.Center);
        scene.Step(16);

        Rect queue = ScreenRectOf(RoomPanelsLayout.QueuePanelName);
        Rect card = ScreenRectOf(RoomPanelsLayout.RoomPanelName);
        // The rectangles are in window pixels, so they are compared with the window's width and
        // height and not with canvas units.
        Assert.True(card.X >= 0 && card.Right <= width && card.Y >= 0 && card.Bottom <= height, $"the room card {card} leaves the {width}x{height} window");
        Assert.False(queue.Overlaps(card), $"the queue {queue} covers the room card {card}");
        foreach (EquipmentSlotCell cell in Panel.EquipmentSlots)
            Assert.False(queue.Overlaps(cell.GetComponent<UIElement>()!.ScreenRect), $"the queue {queue} covers {cell.SceneObject.Name}");
        // The smaller card still answers where it is drawn: its upgrade button opens the upgrade panel.
        scene.Tap(Panel.UpgradeButton!.Element.ScreenRect.Center);
        scene.Step(16);
        Assert.True(UIController.Instance!.RoomUpgradePanel!.IsShown);
        // The upgrade panel is closed by its own cross, which must leave the queue open for the
        // last part of the test.
        scene.Tap(UIController.Instance.SceneObject.FindDeep(RoomUpgradeUIController.UpgradePanelName)!.FindChild("XButton")!.GetComponent<UIElement>()!.ScreenRect.Center);
        scene.Step(16);
        Assert.False(UIController.Instance.RoomUpgradePanel.IsShown);

        // Made wide again with the queue still open, the card is drawn at its full size beside it.
        scene.Input.SetScreenSize(new Vector2(1280, 720));
        scene.Step(2);
        Assert.True(scene.IsShown(RoomPanelsLayout.QueuePanelName));
        card = ScreenRectOf(RoomPanelsLayout.RoomPanelName);
        // At 1280 by 720 the card's screen rectangle equals its layout size, so any shrinking left
        // from the narrow window would show up as a difference.
        Assert.Equal(RoomPanelsLayout.RoomCardSize, new Vector2(card.Width, card.Height));
        Assert.False(ScreenRectOf(RoomPanelsLayout.QueuePanelName).Overlaps(card));
    }

    [Fact]
    public void Nothing_on_the_card_crowds_another_part_and_the_gear_list_above_leaves_its_close_cross_free()
    {
        OpenGpPanel();
        // Y grows downwards, so a part's Bottom is compared with the Y of the part below it. The
        // staff button needs a gap of at least 4: with its bottom at 100, a button at 104 passes
        // and one at 103 fails. The equipment may touch the staff button but not run into it.
        Rect staff = Panel.StaffButtonPanel!.ScreenRect;
        Rect slots = Panel.RoomEquipmentSlotsPanel!.ScreenRect;
        foreach (Button button in new[] { Panel.UpgradeButton!, Panel.QueueButton! })
            Assert.True(staff.Bottom + 4 <= button.Element.ScreenRect.Y, $"the staff button {staff} touches {button.SceneObject.Name} {button.Element.ScreenRect}");
        Assert.True(slots.Bottom <= staff.Y, $"the equipment {slots} runs into the staff button {staff}");

        // Tapping an equipment slot opens the gear list, which is drawn above the card and could
        // otherwise cover the cross that closes it.
        scene.Tap(Panel.EquipmentSlots[0].GetComponent<UIElement>()!.ScreenRect.Center);
        scene.Step(16);
        Assert.True(scene.IsShown(EquippableItemsListPanel.PanelElementName));
        Rect list = scene.Game.Host.UI.FindShown(EquippableItemsListPanel.PanelElementName)!.ScreenRect;
        Rect cross = Panel.Card!.SceneObject.FindChild("XButton")!.GetComponent<UIElement>()!.ScreenRect;
        Assert.False(list.Overlaps(cross), $"the gear list {list} covers the room card's cross {cross}");
    }

    [Fact]
    public void In_the_upgrade_panel_the_arrow_and_the_next_level_follow_the_level_closely()
    {
        OpenGpPanel();
        scene.Tap(Panel.UpgradeButton!.Element.ScreenRect.Center);
        scene.Step(16);
        RoomUpgradeUIController upgrade = UIController.Instance!.RoomUpgradePanel!;
        Rect level = upgrade.RoomLevelText!.Element.ScreenRect;
        Rect next = upgrade.NextRoomLevelText!.Element.ScreenRect;
        // The gap is measured from where the letters end and not from the element's right edge,
        // because an element wider than its text would hide a large gap.
        float textEnd = level.X + upgrade.RoomLevelText.PreferredWidth;
        // Half a pixel is allowed for rounding. The next level must then start 20 to 60 after the
        // text: with the text ending at 300, anywhere from 320 to 360.
        Assert.True(level.Right >= textEnd - 0.5f, $"the level {level} is narrower than its text");
        Assert.InRange(next.X - textEnd, 20, 60);
    }
}
