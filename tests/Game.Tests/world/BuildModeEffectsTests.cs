using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What the player sees and hears around an item in hand on the starting hospital, all through the mouse: the
/// patients' markers step aside while a room or prop is held, a placed room puffs smoke, a stored room's box
/// flies to the shop button, the room in hand shows its walls and furniture, and each ending has its sound.
/// </summary>
[Collection("Game")]
public sealed class BuildModeEffectsTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    readonly List<AudioRequest> sounds = new();

    public void Dispose() => scene.Dispose();

    static GameController Build => HospitalSceneFixture.Build;

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);

    static string Clip(AudioManager.SoundFXType type) => AudioManager.SoundFxFolder + AudioManager.FxSoundTrackNames[type];

    List<string> SoundsPlayed()
    {
        scene.Game.Host.Audio.Drain(sounds);
        return sounds.Where(s => s.Kind == AudioRequestKind.PlayOneShot).Select(s => s.Clip!.Name).ToList();
    }

    // A walk-in with an illness met before, so that no discovery popup covers the hospital.
    Patient Walker()
    {
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularFemale))!;
        scene.Step();
        return patient;
    }

    static bool MarkersShown(Patient patient) => ((PatientUIController)patient.PersonUIController!).UICanvas!.ActiveSelf;

    // A closet taken from the shop's utility list with the mouse.
    void TakeClosetFromShop()
    {
        HospitalSceneFixture.Player(level: 0, coins: 5000);
        scene.Click("MainStoreButton");
        scene.Step(16);
        scene.Click("ShopTabUtility");
        scene.Step(16);
        ShopCardRoom card = scene.Game.Host.UI.FindAll(nameof(ShopCardRoom)).Select(e => e.SceneObject.GetComponent<ShopCardRoom>()!)
            .First(c => c.IsActiveAndEnabled && c.Element.IsShown && c.RoomType == RoomType.HandymanCloset);
        scene.Game.Host.UI.LayoutIfDirty();
        scene.Tap(card.Element.ScreenRect.Center);
        scene.Step(16);
        Assert.Equal(GameState.RoomPlacement, HospitalSceneFixture.State);
        // Put where it may stand, by the entrance (dragging is the fingers' own tests' business).
        Build.MoveGridItemToCell(Build.CurrentRoom, HospitalSceneFixture.Cell(7, 29), false);
        scene.SettleCamera();
        Assert.True(Build.CanPlaceCurrentItem());
    }

    // A hold on the item's floor: for a room off its middle, where its staff and furniture stand.
    void PickUp(GridItem item)
    {
        scene.SettleCamera();
        Vector3 floor = item is Room ? item.Position + new Vector3(-1.5f, 0, -1.5f) : item.Position;
        scene.Hold(HospitalSceneFixture.ScreenOf(floor), HospitalSceneFixture.Fingers.HoldTime + 0.125);
        scene.Release();
        Assert.True(Build.IsPlacingOrMovingItem(), item.GetDebugDesc() + " was not picked up");
        scene.SettleCamera();
    }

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

    [Fact]
    public void A_moved_prop_hides_the_markers_and_selling_it_shows_them_again_with_the_till()
    {
        Patient patient = Walker();
        PickUp(HospitalSceneFixture.PropAt(13, 27));
        Assert.False(MarkersShown(patient));
        SoundsPlayed();

        scene.Click(ItemMovementBar.SellButtonName);

        Assert.True(MarkersShown(patient));
        Assert.Contains(Clip(AudioManager.SoundFXType.CoinCheckout), SoundsPlayed());
    }

    [Fact]
    public void A_placed_room_puffs_smoke_over_its_site_and_sounds_its_placement()
    {
        ScenePoolWrapper<WorldParticle> smoke = VFXManager.Instance!.GetWorldParticlePool(WorldVFXType.SmokePoof)!;
        TakeClosetFromShop();
        Room closet = Build.CurrentRoom!;
        Assert.Equal(0, smoke.ActiveCount);
        SoundsPlayed();

        scene.Click(ItemMovementBar.ConfirmButtonName);

        WorldParticle puff = Assert.Single(smoke.Copies, p => p.SceneObject.ActiveSelf);
        Assert.Equal(closet.Position + new Vector3(1, 1, 1), puff.SceneObject.Position);
        Assert.Contains(Clip(AudioManager.SoundFXType.RoomPlacement), SoundsPlayed());
    }

    [Fact]
    public void A_stored_room_s_box_flies_from_the_room_to_the_shop_button()
    {
        Room gp = RoomOf(RoomType.GP);
        PickUp(gp);
        ScenePoolWrapper<RewardClaimParticle> particles = VFXManager.Instance!.ClaimParticlePool!;

        scene.Click(ItemMovementBar.StoreButtonName);

        RewardClaimParticle box = Assert.Single(particles.Copies, p => p.IsFlying);
        Assert.Equal(ClaimVFXType.RoomStorage, box.ClaimType);
        Assert.Single(RoomManager.Instance.StoredRooms);
    }

    [Theory]
    [InlineData(false, AudioManager.SoundFXType.MenuButtonClickSoft)]
    [InlineData(true, AudioManager.SoundFXType.BenchPlacement)]
    public void A_move_given_up_puts_the_item_back_with_its_sound(bool room, AudioManager.SoundFXType expected)
    {
        PickUp(room ? RoomOf(RoomType.GP) : HospitalSceneFixture.PropAt(15, 27));
        SoundsPlayed();

        scene.Click(ItemMovementBar.CancelButtonName);

        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.Contains(Clip(expected), SoundsPlayed());
    }

    [Fact]
    public void A_room_in_hand_shows_its_walls_with_the_door_gap_and_its_furniture_until_it_is_set_down()
    {
        TakeClosetFromShop();
        Room closet = Build.CurrentRoom!;
        scene.Step();
        SceneObject look = closet.GridItemController!.GetGameObject()!.FindDeepChild(RoomHandLook.LookObjectName)!;
        Assert.True(look.ActiveInHierarchy);
        SceneObject walls = look.FindChild(RoomHandLook.WallsObjectName)!;
        // Facing up, the up side is split round the door; the other three sides stand whole.
        Assert.Equal([false, true, true, true, true, true], Enumerable.Range(0, 6).Select(i => walls.GetChild(i).ActiveSelf));
        SceneObject furniture = look.FindChild(RoomHandLook.FurnitureObjectName)!;
        Assert.Equal(RoomDefinition.GetRoomProps(RoomType.HandymanCloset)!.Count, Enumerable.Range(0, furniture.ChildCount).Count(i => furniture.GetChild(i).ActiveSelf));
        Assert.True(furniture.GetComponentsInChildren<BoxVisual>().Any());

        scene.Click(ItemMovementBar.RotateButtonName);
        scene.SettleCamera();
        Assert.False(walls.GetChild((int)closet.CurrentItemRotation).ActiveSelf);
        Assert.True(walls.GetChild((int)ItemRotation.UP).ActiveSelf);

        scene.Click(ItemMovementBar.ConfirmButtonName);
        scene.Step();
        Assert.False(look.ActiveInHierarchy);
    }
}
