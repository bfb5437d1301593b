/*
 * Checks rooms that own real scene objects: the view and its markers, slot displays, door panel,
 * sliding glass, furniture and placement meshes. A test typically gets a room from Open, changes
 * its state and calls Host.Step, because the view follows the room in the frame step and not at
 * the moment of the change. Time is therefore counted in steps of 1/64 second. Two tests also
 * compare the thread's allocated bytes before and after a call, so nothing else may run between
 * the two readings.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Rooms with real scene views from the pools (testing mode off): attaching, stepping, markers and slot displays.</summary>
[Collection("Game")]
public sealed class RoomViewTests : ViewTestBase
{
    static Room OpenGP() => Open(RoomType.GP);

    /// <summary>
    /// Takes a new room to the open state in the order the calls need: the position is set before
    /// it is fixed, and construction is finished before the room is opened. InitConstruction is
    /// left out, unlike in the building site test, which needs the room to stay unfinished for a
    /// while.
    /// </summary>
    static Room Open(RoomType type)
    {
        Room gp = RoomManager.Instance.CreateNewRoom(type);
        gp.SetItemPosition(Cell(3, 2));
        gp.FixPosition();
        gp.FinishConstruction();
        gp.OpenConstructedRoom(true);
        return gp;
    }

    [Fact]
    public void A_room_gets_a_pooled_base_object_whose_view_steps_it_every_frame()
    {
        Room gp = OpenGP();

        var view = Assert.IsType<RoomController>(gp.GridItemController);
        Assert.Same(view, gp.RoomController);
        Assert.Same(gp, view.Room);
        SceneObject baseObject = view.GetGameObject()!;
        var ui = Assert.IsType<RoomMarkersUIController>(gp.RoomMarkersUIController);
        Assert.Same(ui, gp.GridItemUIController);
        Assert.Same(baseObject.GetComponent<RoomMarkersUIController>(), ui);
        Assert.Equal(5, view.GetItemCellSize());

        // The view hands the frame's time to the room, so one host step leaves 1/64 second in
        // UpdateDeltaTime.
        Host.Step();
        Assert.Equal(1 / 64f, gp.UpdateDeltaTime);

        // The direct UpdateStep(0) plants a 0 that the next forwarded frame would overwrite with
        // 1/64. It is still 0 after another host step, which shows that the view does not step the
        // room while the hospital is loading or saving.
        GameStateManager.IsLoadingSavingHospital = true;
        Host.Step();
        gp.UpdateStep(0);
        Host.Step();
        Assert.Equal(0f, gp.UpdateDeltaTime);
    }

    [Fact]
    public void The_coin_marker_shows_while_the_room_s_money_notice_holds()
    {
        Room gp = OpenGP();
        SceneObject money = gp.GridItemController!.GetGameObject()!.FindDeep(RoomMarkersUIController.MoneyImageName)!;

        Host.Step();
        Assert.False(money.ActiveSelf);
        // The marker object does not change with the assignment; the step after it reads the
        // room's notice and switches the image on.
        gp.StoredMoney = 45;
        Host.Step();
        Assert.True(money.ActiveSelf);
    }

    [Fact]
    public void A_slot_display_comes_from_the_pool_over_the_room_and_goes_back_once()
    {
        Room gp = OpenGP();
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];

        // Filling the slot is what fetches the display: it is parented to the room's base object,
        // placed at the slot's display position and switched on.
        slot.InitSlot(new Patient { Name = "Ann" });

        var display = Assert.IsType<InstantTimeDisplay>(slot.SlotDisplay);
        Assert.Same(gp.GridItemController!.GetGameObject(), display.SceneObject.Parent);
        Assert.Equal(slot.SlotDisplayPosition, display.SceneObject.Position);
        Assert.True(display.SceneObject.ActiveSelf);

        slot.DeleteSlot();
        Assert.False(display.SceneObject.ActiveSelf);
        // DeleteSlot has already put the display to sleep, so this is a second return of the same
        // object. It must pass without an exception, and the slot must no longer refer to the
        // display.
        display.Delete();
        Assert.Null(slot.SlotDisplay);
    }

    [Fact]
    public void An_opened_room_s_displays_sleep_ready_so_a_slot_s_first_use_makes_nothing()
    {
        // A café has two slots; the first slot's display is the first to wake from the pool.
        Room cafe = Open(RoomType.Cafe);
        Assert.Equal(2, cafe.TreatmentSlots.Count);
        // Opening the room has to leave at least one sleeping display for each of its two slots.
        // The check is a lower bound, so further sleepers in the pool do not fail it.
        Assert.True(PooledResourceManager.Instance.SleepingTimeDisplayCount >= 2);
        RoomTreatmentSlot slot = cafe.TreatmentSlots[1];
        // Using the other slot first keeps one-time costs out of the measurement below. The
        // measured slot must still be without a display afterwards, or its CreateDisplayItem call
        // would prove nothing.
        cafe.TreatmentSlots[0].CreateDisplayItem();
        Host.Step();
        Assert.Null(slot.SlotDisplay);

        // The counter only rises and covers this thread alone, so the difference is what
        // CreateDisplayItem allocated. An assertion placed between the two readings could add its
        // own bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        slot.CreateDisplayItem();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // A display made at the first use costs some 11 KB. What is left is the engine's list of components waiting
        // to start, growing to take the display's parts in this young scene; a running hospital's is long grown.
        Assert.InRange(made, 0, 512);
        var display = Assert.IsType<InstantTimeDisplay>(slot.SlotDisplay);
        Assert.Same(cafe.GridItemController!.GetGameObject(), display.SceneObject.Parent);
        Assert.True(display.SceneObject.ActiveSelf);
        Assert.NotSame(cafe.TreatmentSlots[0].SlotDisplay, display);
    }

    /// <summary>
    /// Assert.IsType also fails on null, so a room without a view stops here with a clear message
    /// and not later with a null reference.
    /// </summary>
    static RoomController View(Room room) => Assert.IsType<RoomController>(room.GridItemController);

    [Theory]
    [InlineData(ItemRotation.LEFT, true)]
    [InlineData(ItemRotation.DOWN, true)]
    [InlineData(ItemRotation.UP, false)]
    [InlineData(ItemRotation.RIGHT, false)]
    public void The_door_panel_shows_on_the_sides_that_face_the_camera(ItemRotation facing, bool shown)
    {
        Room gp = OpenGP();
        RoomController view = View(gp);
        SceneObject panel = view.DoorWallPanel!;
        Assert.Equal("door_5x5", panel.Name);

        // Turning the room does not switch the panel by itself; the step does. The object's state
        // and the view's own answer are both checked, so that they cannot drift apart.
        gp.SetRoomRotation(facing);
        Host.Step();

        Assert.Equal(shown, panel.ActiveSelf);
        Assert.Equal(shown, view.GetDoorWallPanelVisibility());
    }

    [Fact]
    public void The_door_panel_keeps_its_state_while_the_room_is_moved()
    {
        Room gp = OpenGP();
        gp.SetRoomRotation(ItemRotation.LEFT);
        Host.Step();
        SceneObject panel = View(gp).DoorWallPanel!;
        Assert.True(panel.ActiveSelf);

        // Facing UP would hide the panel of a settled room, as the theory above shows. Here the
        // relocation begins before the turn, so the panel stays as the last step left it, which is
        // shown.
        gp.BeginRelocation();
        gp.SetRoomRotation(ItemRotation.UP);
        Host.Step();
        Assert.True(panel.ActiveSelf);
        Assert.False(View(gp).ShouldHideWallPanel());
    }

    [Fact]
    public void A_building_site_keeps_its_door_panel_hidden_until_it_stands_open()
    {
        Room site = RoomManager.Instance.CreateNewRoom(RoomType.GP);
        SceneObject panel = View(site).DoorWallPanel!;
        site.SetItemPosition(Cell(3, 2));
        // LEFT shows the panel of an open room, so when it is hidden below, the cause is the
        // construction and not the facing.
        site.SetRoomRotation(ItemRotation.LEFT);
        site.FixPosition();
        site.InitConstruction();

        Host.Step(3);
        // Checked before the panel, since a site that had already finished would make the hidden
        // panel mean something else.
        Assert.True(site.IsUnderConstruction);
        Assert.False(panel.ActiveSelf);

        site.FinishConstruction();
        site.OpenConstructedRoom(true);
        Host.Step();
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_mirrored_text_shows_a_moment_after_the_furniture_turns_right_or_left()
    {
        Room gp = OpenGP();
        RoomController view = View(gp);
        // A stand-alone object with the name the view looks for, put under the model, lets the
        // test watch the switching without real furniture.
        var text = SceneObject.Create(RoomController.FlippedTextObjectName, view.ModelObject!);

        gp.SetRoomRotation(ItemRotation.RIGHT);
        view.RotatePropModels();
        Assert.True(text.ActiveSelf);
        // The text is switched off by hand so that the delayed change can be seen. The second
        // RotatePropModels call leaves it off, and only the following step switches it on.
        text.SetActive(false);
        view.RotatePropModels();
        Assert.False(text.ActiveSelf);
        Host.Step();
        Assert.True(text.ActiveSelf);

        // DOWN needs no mirrored text, so the same delayed change now switches it off.
        gp.SetRoomRotation(ItemRotation.DOWN);
        view.RotatePropModels();
        Host.Step();
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void A_room_without_an_entrance_does_not_turn_its_furniture_and_says_so()
    {
        using var log = new ArtTestLog();
        // The room is created but never given a position, so it has no entrance. RotatePropModels
        // must then write an error and return, not throw.
        Room gp = RoomManager.Instance.CreateNewRoom(RoomType.GP);

        View(gp).RotatePropModels();

        // Only the start and the end of the message are compared, which leaves the description of
        // the room between them free.
        Assert.Contains(log.Errors, e => e.StartsWith("Cannot rotate props in this.room ", StringComparison.Ordinal) && e.EndsWith(" because the this.room entrance is null!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds door, frame and glass as three levels. The glass is a grandchild of the object given
    /// to SetDoorGlass, so a search of the direct children alone would miss it.
    /// </summary>
    static SceneObject Door(out SceneObject glass)
    {
        var door = SceneObject.Create("door");
        glass = SceneObject.Create(RoomController.DoorGlassObjectName, SceneObject.Create("frame", door));
        return door;
    }

    [Fact]
    public void A_passer_slides_the_glass_open_holds_it_and_slides_it_shut()
    {
        Room gp = OpenGP();
        View(gp).SetDoorGlass(Door(out SceneObject glass));
        Assert.Same(glass, View(gp).DoorObject);

        // Traced in steps: after 8 (0.125 s) the glass is at 0.5, after 17 it is fully open, after
        // 49 (about 0.77 s) it is still held open, and after 83 (about 1.3 s) it is nearly shut.
        gp.AnimateSlidingDoor();
        Host.Step(8);
        Assert.Equal(0.5f, glass.LocalPosition.X, 0.0001f);
        Host.Step(9);
        Assert.Equal(RoomController.DoorOpenPosition, glass.LocalPosition);
        Host.Step(32);
        Assert.Equal(RoomController.DoorOpenPosition, glass.LocalPosition);
        Host.Step(34);
        Assert.True(glass.LocalPosition.X < 0.05f);
    }

    [Fact]
    public void A_door_opened_again_slides_the_same_way_and_makes_nothing_new()
    {
        Room gp = OpenGP();
        View(gp).SetDoorGlass(Door(out SceneObject glass));
        gp.AnimateSlidingDoor();
        // Eighty steps are 1.25 seconds, enough for the first opening to run to its end. Whatever
        // the door creates once exists by then, so the second call can be held to 0 bytes.
        Host.Step(80);
        Assert.True(glass.LocalPosition.X < 0.05f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        gp.AnimateSlidingDoor();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Host.Step(8);
        // The tolerance is wider than in the test above because the second slide starts from
        // wherever the first one left the glass, somewhere below 0.05, and not from exactly 0.
        Assert.Equal(0.5f, glass.LocalPosition.X, 0.05f);
        Host.Step(20);
        Assert.Equal(RoomController.DoorOpenPosition, glass.LocalPosition);
    }

    [Fact]
    public void A_second_passer_restarts_the_door_from_where_the_glass_is()
    {
        Room gp = OpenGP();
        View(gp).SetDoorGlass(Door(out SceneObject glass));
        gp.AnimateSlidingDoor();
        Host.Step(8);
        Vector3 halfOpen = glass.LocalPosition;

        // The restart must not make the glass jump. Eight steps cover half of the way that is
        // left, from 0.5 to 0.75 with the open position at 1, so a slide takes the same time
        // however short its way is.
        gp.AnimateSlidingDoor();
        Assert.Equal(halfOpen, glass.LocalPosition);
        Host.Step(8);
        Assert.Equal(0.75f, glass.LocalPosition.X, 0.0001f);

        // An object without a glass child is ignored, and the view keeps the glass it already has.
        View(gp).SetDoorGlass(SceneObject.Create("no glass here"));
        Assert.Same(glass, View(gp).DoorObject);
    }

    [Theory]
    [InlineData(ItemRotation.UP, 0.3f, 0.1f)]
    [InlineData(ItemRotation.DOWN, 0.3f, 0.1f)]
    [InlineData(ItemRotation.LEFT, 0.1f, 0.3f)]
    [InlineData(ItemRotation.RIGHT, 0.1f, 0.3f)]
    public void The_planned_door_cell_is_marked_across_the_facing_while_the_room_is_placed(ItemRotation facing, float alongX, float alongZ)
    {
        // A 3-cell room in the middle of the yard has a cell in front of its door whichever way it faces.
        Room toilet = RoomManager.Instance.CreateNewRoom(RoomType.Toilet);
        // The position is set but not fixed, so the room counts as still being placed and has a
        // desired exit instead of a settled one.
        toilet.SetItemPosition(Cell(3, 2));
        RoomController view = View(toilet);
        Host.Step();
        toilet.SetRoomRotation(facing);

        // Painting sets up both meshes. The interaction mesh marks the exit cell, its long side of
        // 0.3 lying along X for UP and DOWN and along Z for LEFT and RIGHT; the highlight mesh
        // stays 0.3 by 0.3 for all four facings.
        view.PaintGridItem(ItemPlacementState.ValidPlacement);

        GridCell exit = toilet.DesiredExit!;
        Assert.Equal(new Vector3(alongX, 0, alongZ), view.InteractionMesh!.LocalScale);
        Assert.Equal(exit.Position + WardexSettings.GridItemMeshOffset, view.InteractionMesh.Position);
        Assert.True(view.InteractionMesh.ActiveSelf);
        Assert.Equal(new Vector3(0.3f, 0, 0.3f), view.HighlightMesh!.LocalScale);
    }

    [Fact]
    public void The_room_s_floor_and_outline_are_its_size_and_in_its_colour()
    {
        Room gp = OpenGP();
        SceneObject model = View(gp).ModelObject!.FindChild(RoomController.RoomModelObjectName)!;

        PlaneVisual floor = model.FindChild("Floor")!.GetComponent<PlaneVisual>()!;
        LineVisual outline = model.FindChild("Outline")!.GetComponent<LineVisual>()!;

        Assert.Equal(new Vector2(5, 5), floor.Size);
        Assert.Equal(RoomLook.Colour(RoomType.GP).Shade(0.62f), floor.Colour);
        // Four points are enough for the square because Closed draws the last edge back to the
        // first point.
        Assert.Equal(4, outline.PointCount);
        Assert.True(outline.Closed);
        Assert.Equal(new Vector3(5, 1, 5), View(gp).BoxCollider!.Size);
    }
}
