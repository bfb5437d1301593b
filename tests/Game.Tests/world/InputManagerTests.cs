/*
 * Plays mouse gestures against the running game and checks what they select, move or leave alone.
 * The fixture sets the pointer and steps frames; InputManager turns that into a drag mode and a
 * selected cell, and GameController holds the current item, room or block that the assertions read
 * together with the game state. Screen points are computed from the camera's position at that
 * moment, so the camera has to be at rest before a point is taken and used. The managers are
 * shared singletons, and each test starts and disposes a whole game of its own.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mouse as the finger on the starting hospital (reception at (10, 25), GP at (11, 18), benches at (13, 27)
/// and (15, 27), plants at (12, 23) and (20, 23)): taps select, a held finger picks items up, drags move them or
/// the camera.
/// </summary>
[Collection("Game")]
public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts from a freshly loaded
    /// hospital with the tutorials done and the camera settled.
    /// </summary>
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    static GameController Build => HospitalSceneFixture.Build;

    static GameState State => HospitalSceneFixture.State;

    static Vector2 ScreenOf(int x, int y) => HospitalSceneFixture.ScreenOf(x, y);

    /// <summary>
    /// Single throws when the hospital has no room of the type or more than one, so use it only for
    /// types that stand there once.
    /// </summary>
    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);

    // A new plant bought (the player at level 3 with coins to spare) and put on the cell, the camera come to rest.
    Prop PlantInHandAt(int x, int y)
    {
        // The level and the coins come before the purchase, which needs both to succeed.
        HospitalSceneFixture.Player(level: 3, coins: 5000);
        // The advisor explains decorations with the first plant bought; this player has seen that already.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.DecorPropsInfoDialogShownKey, true);
        Assert.True(Build.BuyNewProp(PropType.Plant, 0));
        Prop plant = Build.CurrentProp!;
        // Moves the plant without placing it: it stays the current prop in hand until it is
        // confirmed.
        Build.MoveGridItemToCell(plant, HospitalSceneFixture.Cell(x, y), false);
        // Callers turn cells into screen points right after this, and a camera still moving would
        // make those points stale.
        scene.SettleCamera();
        return plant;
    }

    [Fact]
    public void A_held_bench_is_picked_up_dragged_three_cells_and_confirmed_there()
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);

        // Both screen points are worked out before the gesture begins, so the drag lands on (13,
        // 24) only while the camera stays still.
        scene.HoldAndDrag(ScreenOf(13, 27), ScreenOf(13, 24));

        // Letting go does not confirm: the bench is on its new cell but still being moved until
        // the confirm button is tapped.
        Assert.Equal(GameState.PropMovement, State);
        Assert.Same(bench, Build.CurrentProp);
        Assert.Equal((13, 24), (bench.CenterCell!.GridX, bench.CenterCell.GridY));
        Assert.False(scene.IsShown(FingerHeldDownBar.PanelName));
        Assert.True(scene.IsShown(ItemMovementBar.SellButtonName));
        scene.Click(ItemMovementBar.ConfirmButtonName);
        Assert.Equal(GameState.Idle, State);
        Assert.Same(bench, HospitalSceneFixture.Cell(13, 24).PlacedProp);
        // The confirmed move must also free the old cell, or the bench would stand on two.
        Assert.Null(HospitalSceneFixture.Cell(13, 27).PlacedProp);
        Assert.False(scene.IsShown(ItemMovementBar.ConfirmButtonName));
    }

    [Fact]
    public void A_tap_on_a_room_selects_it_and_a_tap_on_the_floor_goes_back_to_idle()
    {
        Room reception = RoomOf(RoomType.Reception);

        scene.Tap(HospitalSceneFixture.ScreenOf(reception.Position));
        Assert.Equal(GameState.RoomDetails, State);
        Assert.Same(reception, Build.CurrentRoom);
        Assert.Equal((10, 25), (Fingers.SelectedCell!.GridX, Fingers.SelectedCell.GridY));

        // The floor tap clears the room but still selects a cell, so SelectedCell moves on to (16,
        // 24) and does not become null.
        scene.Tap(ScreenOf(16, 24));
        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.CurrentRoom);
        Assert.Equal((16, 24), (Fingers.SelectedCell!.GridX, Fingers.SelectedCell.GridY));
    }

    static InputManager Fingers => HospitalSceneFixture.Fingers;

    [Fact]
    public void A_tapped_prop_never_stays_selected_and_hands_out_its_coins()
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);
        // Filled to the maximum, so that the exact gain in coins can be checked after the tap.
        bench.StoredMoney = WardexSettings.MaxPropMoney;
        long coins = PlayerProfile.CurrentPlayer.Money;

        scene.Tap(ScreenOf(13, 27));

        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.CurrentProp);
        Assert.Equal(0, bench.StoredMoney);
        Assert.Equal(coins + WardexSettings.MaxPropMoney, PlayerProfile.CurrentPlayer.Money);
    }

    [Fact]
    public void A_tap_on_empty_floor_while_placing_keeps_the_new_prop_in_hand()
    {
        HospitalSceneFixture.Player(level: 3, coins: 5000);
        // The advisor explains decorations with the first plant bought; this player has seen that already.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.DecorPropsInfoDialogShownKey, true);
        Assert.True(Build.BuyNewProp(PropType.Plant, 0));
        Prop plant = Build.CurrentProp!;
        scene.Step();

        scene.Tap(ScreenOf(16, 24));

        // The tap hits a cell away from the plant; it neither places the plant nor drops it, and
        // the placement bar stays up.
        Assert.Equal(GameState.PropPlacement, State);
        Assert.Same(plant, Build.CurrentProp);
        Assert.True(scene.IsShown(ItemMovementBar.PlaceMoreButtonName));
    }

    [Fact]
    public void A_finger_that_moves_50_pixels_before_the_hold_time_picks_nothing_up_and_pans_the_camera()
    {
        Vector3 before = CameraManager.Instance!.Target;
        // Taken once, before the pan: the later points are offsets in pixels from it, not from the
        // bench, which shifts on screen as the camera moves.
        Vector2 start = ScreenOf(13, 27);

        scene.Press(start);
        // 20 pixels is under the limit of 50, so the finger still counts as held and the bar
        // stays. The next move brings it to 52, which ends the hold.
        scene.MoveTo(start + new Vector2(20, 0), 8);
        Assert.True(scene.IsShown(FingerHeldDownBar.PanelName));
        scene.MoveTo(start + new Vector2(52, 0), 4);
        Assert.False(scene.IsShown(FingerHeldDownBar.PanelName));
        // Resting for a full hold time after the move shows that the hold does not start over at
        // the new point.
        scene.Hold(start + new Vector2(52, 0), Fingers.HoldTime);

        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.CurrentProp);
        Assert.Equal(DragMode.Camera, Fingers.CurrentInputMode);
        Assert.NotEqual(before, CameraManager.Instance.Target);
        scene.Release();
        // PropAt fails when no prop stands on the cell, so this checks that the bench never left.
        Assert.Same(HospitalSceneFixture.PropAt(13, 27), HospitalSceneFixture.Cell(13, 27).PlacedProp);
    }

    [Fact]
    public void A_held_building_site_is_selected_and_the_camera_glides_over_it_without_picking_it_up()
    {
        Assert.True(Build.BuyNewRoom(RoomType.HandymanCloset));
        Room closet = Build.CurrentRoom!;
        Build.MoveGridItemToCell(closet, HospitalSceneFixture.Cell(7, 29), false);
        Build.TryToPlaceCurrentItem();
        Assert.True(closet.IsUnderConstruction);
        CameraManager camera = CameraManager.Instance!;
        // Puts the closet away from the middle of the screen, so that the hold has a distance to
        // glide and IsMoving can be seen.
        camera.AnimateCameraOverTarget(HospitalSceneFixture.Cell(12, 24).Position, instant: true);
        scene.Step();

        scene.Hold(HospitalSceneFixture.ScreenOf(closet.Position), Fingers.HoldTime + 0.125);
        Assert.Equal(GameState.RoomDetails, State);
        Assert.Same(closet, Build.CurrentRoom);
        Assert.True(camera.IsMoving);
        scene.Release();
        // 128 frames are two seconds of game time; the glide must end within them.
        Assert.True(scene.Game.RunUntil(() => !camera.IsMoving, 128));

        // (640, 360) is the middle of the 1280 by 720 screen; the closet may be off it by one
        // pixel.
        Assert.Equal(0f, Vector2.Distance(new Vector2(640, 360), HospitalSceneFixture.ScreenOf(closet.Position)), 1f);
        Assert.Equal(GameState.RoomDetails, State);
        Assert.Same(closet, RoomManager.Instance.ConstructionSites.Single());
    }

    [Fact]
    public void A_hold_on_a_seated_patient_picks_up_the_bench_it_sits_on()
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);
        Patient patient = PersonManager.Instance.NewPatient(new PatientContainer
        {
            IllnessType = IllnessType.Flu, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularFemale,
        })!;
        // The walk is skipped: the patient is put on the bench's interaction cell and its model
        // brought along. The bench is then told of the walk by hand before the interaction begins,
        // as if the patient had come on foot.
        patient.CurrentCell = bench.CurrentInteractionCell;
        patient.ModelController?.ResetModelPosition();
        PersonManager.Instance.AddPatient(patient);
        // A patient waiting for its dialog sits on and on.
        PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetRandomDialog(patient));
        patient.CurrentTargetProp = bench;
        bench.PersonBegunWalkToInteract(patient);
        patient.BeginPropInteraction();
        // The head stands where the HUD shows its free-diamonds button while a diamond video waits: none waits here.
        MobusiImplementation.Instance!.AvailableRvs![RewardVideoType.DiamondReward] = 0;
        scene.Step();
        // Over the patient's head, where the ray meets the patient and not the bench.
        Vector2 head = HospitalSceneFixture.ScreenOf(patient.Position + new Vector3(0, 1.1f, 0));
        Camera camera = CameraManager.Instance!.MainCamera!;
        // Checks the setup first: if the ray met the bench itself, the hold below would pass
        // without testing the step from patient to bench.
        Assert.True(scene.Game.Host.Physics.Raycast(camera.ScreenPointToRay(head), out RaycastHit hit,
            layerMask: PhysicsWorld.LayerMask(LayerManager.GetClickableObjectsLayer())));
        Assert.Same(patient, hit.SceneObject.GetComponentInParent<IInfoObject>()!.GetPerson());

        scene.Hold(head, Fingers.HoldTime + 0.125);

        Assert.Equal(GameState.PropMovement, State);
        Assert.Same(bench, Build.CurrentProp);
        Assert.Equal(DragMode.GridItemDrag, Fingers.CurrentInputMode);
    }

    [Fact]
    public void With_a_prop_in_hand_a_drag_that_starts_on_another_item_moves_the_camera_and_a_drag_on_the_prop_moves_it()
    {
        Prop plant = PlantInHandAt(16, 24);
        Vector3 before = CameraManager.Instance!.Target;

        Vector2 reception = HospitalSceneFixture.ScreenOf(RoomOf(RoomType.Reception).Position);
        scene.Press(reception);
        scene.MoveTo(reception + new Vector2(60, 30), 6);
        // The press began on the reception, yet with a prop in hand that room is neither selected
        // nor dragged; the camera takes the drag.
        Assert.Equal(DragMode.Camera, Fingers.CurrentInputMode);
        scene.Release();
        Assert.NotEqual(before, CameraManager.Instance.Target);
        Assert.Same(HospitalSceneFixture.Cell(16, 24), plant.CenterCell);

        // 64 frames, one second, let the camera come to rest before the plant's cell is turned
        // into a screen point again.
        scene.Step(64);
        scene.Press(ScreenOf(16, 24));
        // The mode is set in the frame of the press: a prop already in hand needs no hold time
        // before it can be dragged.
        Assert.Equal(DragMode.GridItemDrag, Fingers.CurrentInputMode);
        scene.MoveTo(ScreenOf(17, 22), 6);
        scene.Release();
        Assert.Same(HospitalSceneFixture.Cell(17, 22), plant.CenterCell);
        Assert.Equal(GameState.PropPlacement, State);
    }

    [Fact]
    public void A_drag_of_a_room_over_cells_where_it_cannot_stand_puts_it_on_the_nearest_where_it_can()
    {
        Assert.True(Build.BuyNewRoom(RoomType.HandymanCloset));
        Room closet = Build.CurrentRoom!;
        Build.MoveGridItemToCell(closet, HospitalSceneFixture.Cell(7, 29), false);
        scene.Step();

        // A closet centred on the block's edge would stick out of the hospital.
        int edge = closet.CenterCell!.OwningBlock!.MinX;
        scene.Press(ScreenOf(7, 29));
        scene.MoveTo(ScreenOf(edge, 29), 6);
        scene.Release();

        Assert.Equal(GameState.RoomPlacement, State);
        Assert.True(closet.CanFitOntoCell(closet.CenterCell));
        // The pointer ended over the edge column, but the closet needs room on that side of its
        // centre, so the nearest column that fits is one further in.
        Assert.Equal((edge + 1, 29), (closet.CenterCell!.GridX, closet.CenterCell.GridY));
    }

    [Fact]
    public void A_tap_on_a_closed_block_selects_it()
    {
        GridBlock closed = BlockManager.Instance.GridBlocks.First(b => !b.IsOpen);
        // Brings the block's centre to the middle of the screen, which is where the tap below
        // goes.
        CameraManager.Instance!.AnimateCameraOverTarget(closed.BlockCenter, instant: true);
        scene.Step();

        scene.Tap(new Vector2(640, 360));

        Assert.Equal(GameState.BlockDetails, State);
        Assert.Same(closed, Build.CurrentBlock);
        // A closed block is selected as a whole, so no cell is selected with it.
        Assert.Null(Fingers.SelectedCell);
    }

    [Fact]
    public void A_press_on_the_interface_never_reaches_the_world()
    {
        Prop plant = PlantInHandAt(16, 24);
        UIElement confirm = scene.Game.Host.UI.FindShown(ItemMovementBar.ConfirmButtonName)!;
        Vector2 onButton = new(confirm.ScreenRect.X + 10, confirm.ScreenRect.Y + 10);
        Vector3 before = CameraManager.Instance!.Target;

        scene.Press(onButton);
        Assert.Equal(DragMode.None, Fingers.CurrentInputMode);
        // The pointer leaves the button while pressed. The press still belongs to the interface,
        // so no camera or item drag starts, and letting go off the button does not confirm the
        // plant.
        scene.MoveTo(onButton + new Vector2(80, 40), 6);
        scene.Release();

        Assert.Equal(before, CameraManager.Instance.Target);
        Assert.Same(HospitalSceneFixture.Cell(16, 24), plant.CenterCell);
        Assert.Equal(GameState.PropPlacement, State);
    }

    // Any panel over the world, whatever it is: a box that takes hits consumes the tap even where only a label of
    // its own (which lets the pointer through) lies on top; a box that takes no hits lets the world have it.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tap_on_a_panel_over_a_room_never_selects_the_room(bool takesHits, bool onItsLabel)
    {
        Room reception = RoomOf(RoomType.Reception);
        var root = SceneObject.Create("CoverCanvas");
        root.AddComponent<Canvas>().SortOrder = 50;
        Image panel = UINodes.Box(root, "CoverPanel", new Colour(0.2f, 0.3f, 0.4f, 1));
        // The switch under test: only a box with this on takes the tap.
        panel.RaycastTarget = takesHits;
        if (onItsLabel)
            UINodes.Text(panel.SceneObject, "CoverText", "cover", 400, Alignment.MiddleCenter, new Colour(1, 1, 1, 1));
        scene.Game.Step();

        scene.Tap(HospitalSceneFixture.ScreenOf(reception.Position));

        if (!takesHits)
        {
            // The counter-case: the tap passes through and selects the reception, so it is taking
            // hits that stops a tap, not merely lying on top.
            Assert.Same(reception, Build.CurrentRoom);
            return;
        }
        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.CurrentRoom);
        Assert.Null(Fingers.SelectedCell);
        // With the panel gone the same tap selects the room.
        root.SetActive(false);
        // The same point now selects the room, which shows that the panel stopped the first tap
        // and that the point was not simply a miss.
        scene.Game.Step();
        scene.Tap(HospitalSceneFixture.ScreenOf(reception.Position));
        Assert.Same(reception, Build.CurrentRoom);
    }
}
