/*
 * Drives build mode in the full hospital scene and checks the visual side effects of holding,
 * placing, storing and selling items. Most tests first put an item in hand, through
 * TakeClosetFromShop or the scene's PickUp, then end the hold with a button on the movement bar.
 * Effects are read from the particle pools and from the named child objects under the held room's
 * scene object. Frames are stepped between actions where the scene needs time to catch up, so
 * removing a step can make a check run too early.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What the player sees around an item in hand on the starting hospital, all through the mouse: the
/// patients' markers step aside while a room or prop is held, a placed room puffs smoke, a stored room's box
/// flies to the shop button, and the room in hand shows its walls and furniture.
/// </summary>
[Collection("Game")]
public sealed class BuildModeEffectsTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    static GameController Build => HospitalSceneFixture.Build;

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);

    /// <summary>
    /// Admits a real patient through the generator and runs one frame before returning it, so that
    /// its markers can be checked. The null-forgiving mark means the tests count on the hospital
    /// accepting the patient.
    /// </summary>
    Patient Walker()
    {
        Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularFemale))!;
        scene.Step();
        return patient;
    }

    static bool MarkersShown(Patient patient) => ((PatientUIController)patient.PersonUIController!).UICanvas!.ActiveSelf;

    // A closet taken from the shop's utility list with the mouse.
    void TakeClosetFromShop()
    {
        // Level 0 and 5000 coins are set before the shop is opened, since the card has to be
        // available and affordable when it is tapped.
        HospitalSceneFixture.Player(level: 0, coins: 5000);
        ShopCardRoom card = scene.OpenUtilityShopAt(RoomType.HandymanCloset);
        scene.Tap(card.Element.ScreenRect.Center);
        scene.Step(16);
        Assert.Equal(GameState.RoomPlacement, HospitalSceneFixture.State);
        // Put where it may stand, by the entrance (dragging is the fingers' own tests' business).
        Build.MoveGridItemToCell(Build.CurrentRoom, HospitalSceneFixture.Cell(7, 29), false);
        scene.SettleCamera();
        // Checked here so that a blocked cell fails in the setup and not later as a confirm button
        // that does nothing.
        Assert.True(Build.CanPlaceCurrentItem());
    }

    /// <summary>
    /// Names the two ways out of placement, so that one test body covers both: each must bring the
    /// markers back.
    /// </summary>
    public enum Ending { Confirm, Cancel }

    [Theory]
    [InlineData(Ending.Confirm)]
    [InlineData(Ending.Cancel)]
    public void A_room_in_hand_hides_the_patients_markers_until_it_is_placed_or_given_up(Ending ending)
    {
        Patient patient = Walker();
        Assert.True(MarkersShown(patient));

        TakeClosetFromShop();
        Assert.False(MarkersShown(patient));

        scene.Click(ending == Ending.Confirm ? ItemMovementBar.ConfirmButtonName : ItemMovementBar.CancelButtonName);
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.True(MarkersShown(patient));
    }

    /// <summary>
    /// Selling ends the hold by a third way, without confirm or cancel, and must restore the
    /// markers as well.
    /// </summary>
    [Fact]
    public void A_moved_prop_hides_the_markers_and_selling_it_shows_them_again()
    {
        Patient patient = Walker();
        scene.PickUp(HospitalSceneFixture.PropAt(13, 27));
        Assert.False(MarkersShown(patient));

        scene.Click(ItemMovementBar.SellButtonName);

        Assert.True(MarkersShown(patient));
    }

    [Fact]
    public void A_placed_room_puffs_smoke_over_its_site()
    {
        ScenePoolWrapper<WorldParticle> smoke = VFXManager.Instance!.GetWorldParticlePool(WorldVFXType.SmokePoof)!;
        TakeClosetFromShop();
        Room closet = Build.CurrentRoom!;
        // The pool is checked to be idle before confirming, so the one active copy found
        // afterwards has to come from this placement.
        Assert.Equal(0, smoke.ActiveCount);

        scene.Click(ItemMovementBar.ConfirmButtonName);

        Assert.True(closet.IsUnderConstruction);
        WorldParticle puff = Assert.Single(smoke.Copies, p => p.SceneObject.ActiveSelf);
        // The puff is placed at the room's position moved by one unit on each axis, not on the
        // origin itself.
        Assert.Equal(closet.Position + new Vector3(1, 1, 1), puff.SceneObject.Position);
    }

    /// <summary>
    /// The pool is searched for flying copies, because it may also hold idle ones. Exactly one may
    /// fly, and the single stored room shows that the room really went to storage.
    /// </summary>
    [Fact]
    public void A_stored_room_s_box_flies_from_the_room_to_the_shop_button()
    {
        Room gp = RoomOf(RoomType.GP);
        scene.PickUp(gp);
        ScenePoolWrapper<RewardClaimParticle> particles = VFXManager.Instance!.ClaimParticlePool!;

        scene.Click(ItemMovementBar.StoreButtonName);

        RewardClaimParticle box = Assert.Single(particles.Copies, p => p.IsFlying);
        Assert.Equal(ClaimVFXType.RoomStorage, box.ClaimType);
        Assert.Single(RoomManager.Instance.StoredRooms);
    }

    [Fact]
    public void A_room_in_hand_shows_its_walls_with_the_door_gap_and_its_furniture_until_it_is_set_down()
    {
        TakeClosetFromShop();
        Room closet = Build.CurrentRoom!;
        // One frame is run so that the hand look is built before it is searched for by name.
        scene.Step();
        SceneObject look = closet.GridItemController!.GetGameObject()!.FindDeep(RoomHandLook.LookObjectName)!;
        Assert.True(look.ActiveInHierarchy);
        SceneObject walls = look.FindChild(RoomHandLook.WallsObjectName)!;
        // Facing up, the up side is split round the door; the other three sides stand whole.
        Assert.Equal([false, true, true, true, true, true], Enumerable.Range(0, 6).Select(i => walls.GetChild(i).ActiveSelf));
        // The furniture node may hold spare inactive children, so only the active ones are counted
        // against the room's list of props.
        SceneObject furniture = look.FindChild(RoomHandLook.FurnitureObjectName)!;
        Assert.Equal(RoomDefinition.GetRoomProps(RoomType.HandymanCloset)!.Count, Enumerable.Range(0, furniture.ChildCount).Count(i => furniture.GetChild(i).ActiveSelf));
        Assert.True(furniture.GetComponentsInChildren<BoxVisual>().Any());

        scene.Click(ItemMovementBar.RotateButtonName);
        scene.SettleCamera();
        Assert.Equal(ItemRotation.RIGHT, closet.CurrentItemRotation);
        // Children 0 to 3 are whole walls indexed by the rotation's number, and the last two are
        // the pieces beside the door. Turning right therefore hides the right wall and brings back
        // the up wall, which was hidden before. Reordering either the children or the rotation
        // values would break this.
        Assert.False(walls.GetChild((int)closet.CurrentItemRotation).ActiveSelf);
        Assert.True(walls.GetChild((int)ItemRotation.UP).ActiveSelf);

        scene.Click(ItemMovementBar.ConfirmButtonName);
        scene.Step();
        // ActiveInHierarchy is used because the look may vanish by its own flag or through a
        // parent that is switched off.
        Assert.False(look.ActiveInHierarchy);
    }

    [Fact]
    public void The_reception_in_hand_shows_its_desk_but_no_walls_as_it_stands_open_to_the_hall()
    {
        Room reception = RoomOf(RoomType.Reception);
        scene.PickUp(reception);
        scene.Step();

        SceneObject look = reception.GridItemController!.GetGameObject()!.FindDeep(RoomHandLook.LookObjectName)!;
        Assert.True(look.ActiveInHierarchy);
        // The pattern accepts both a missing walls object and one that exists but is inactive, as
        // either shows no walls.
        Assert.False(look.FindChild(RoomHandLook.WallsObjectName) is { ActiveSelf: true });
        Assert.True(look.FindChild(RoomHandLook.FurnitureObjectName)!.GetComponentsInChildren<BoxVisual>().Any());
    }
}
