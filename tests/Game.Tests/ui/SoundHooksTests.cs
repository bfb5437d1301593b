using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Every moment of the hospital and the shop that has a sound, played through the mouse on the starting hospital
/// and heard in the audio requests the game leaves for the device; and a check that every sound type is either
/// heard here, played by one of the screens, or one that no moment of the game plays.
/// </summary>
[Collection("Game")]
public sealed class SoundHooksTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    readonly List<AudioRequest> requests = new();

    public void Dispose() => scene.Dispose();

    static GameController Build => HospitalSceneFixture.Build;

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);

    static string Clip(AudioManager.SoundFXType type) => AudioManager.SoundFxFolder + AudioManager.FxSoundTrackNames[type];

    List<string> Heard()
    {
        scene.Game.Host.Audio.Drain(requests);
        return requests.Where(s => s.Kind == AudioRequestKind.PlayOneShot).Select(s => s.Clip!.Name).ToList();
    }

    /// <summary>The moments, each with the sounds any one of which it plays.</summary>
    public static TheoryData<string> Moments => new(sounds.Keys);

    static readonly Dictionary<string, AudioManager.SoundFXType[]> sounds = new()
    {
        ["a room tapped"] = [AudioManager.SoundFXType.MenuButtonClickSoft],
        ["a room's coins collected"] = [AudioManager.SoundFXType.CoinJingle],
        ["a building site tapped"] = [AudioManager.SoundFXType.BuildingConstruction],
        ["a patient tapped"] = AudioManager.PersonSelectionSounds[PersonGender.Female],
        ["a door passed"] = [AudioManager.SoundFXType.DoorSlide],
        ["a room placed"] = [AudioManager.SoundFXType.RoomPlacement],
        ["a room's move given up"] = [AudioManager.SoundFXType.BenchPlacement],
        ["a prop's move given up"] = [AudioManager.SoundFXType.MenuButtonClickSoft],
        ["a prop sold"] = [AudioManager.SoundFXType.CoinCheckout],
        ["a shop card bought"] = [AudioManager.SoundFXType.SimpleBlip],
        ["a shop card refused"] = [AudioManager.SoundFXType.InvalidPlacement],
    };

    /// <summary>
    /// Sounds the warehouse, staff, quest, gift, booster and dialog screens and the ambience play at their moments;
    /// not driven here (the announcements, the dialog's and the item sounds are heard in those screens' own tests).
    /// </summary>
    static readonly AudioManager.SoundFXType[] playedByScreens =
    [
        AudioManager.SoundFXType.HospitalPA1, AudioManager.SoundFXType.HospitalPA2, AudioManager.SoundFXType.HospitalPA3,
        AudioManager.SoundFXType.HospitalPA4, AudioManager.SoundFXType.HospitalPA5, AudioManager.SoundFXType.DialogCompleted,
        AudioManager.SoundFXType.ItemAdd1, AudioManager.SoundFXType.ItemAdd2, AudioManager.SoundFXType.ItemAdd3,
        AudioManager.SoundFXType.FireDoctor, AudioManager.SoundFXType.PatientGivenCure, AudioManager.SoundFXType.PatientHealed,
        AudioManager.SoundFXType.WhPackageArrived, AudioManager.SoundFXType.QuestCompleted, AudioManager.SoundFXType.QuestCompletedChoir,
        AudioManager.SoundFXType.CoinJingleMusic,
    ];

    /// <summary>Sounds of the table that no moment of the game plays.</summary>
    static readonly AudioManager.SoundFXType[] playedNowhere =
    [
        AudioManager.SoundFXType.ButtonMouth1, AudioManager.SoundFXType.WhPackageOrdered, AudioManager.SoundFXType.WhPackageOpened,
        AudioManager.SoundFXType.ItemClick1, AudioManager.SoundFXType.ItemClick2, AudioManager.SoundFXType.ItemClick3,
        AudioManager.SoundFXType.ItemClick4, AudioManager.SoundFXType.RestDoctor1, AudioManager.SoundFXType.RestDoctor2,
        AudioManager.SoundFXType.DoctorBackToWork, AudioManager.SoundFXType.Popup3,
    ];

    [Fact]
    public void Every_sound_type_is_heard_at_a_moment_or_known_to_be_played_nowhere()
    {
        var accounted = sounds.Values.SelectMany(s => s).Concat(AudioManager.PersonSelectionSounds.Values.SelectMany(s => s))
            .Concat(playedByScreens).Concat(playedNowhere).ToHashSet();
        Assert.Equal([], Enum.GetValues<AudioManager.SoundFXType>().Except(accounted));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_plays_its_sound(string moment)
    {
        HospitalSceneFixture.Player(level: 0, coins: 5000);
        Heard();

        bool heard = Play(moment, sounds[moment].Select(Clip).ToHashSet());

        Assert.True(heard, moment + " played none of " + string.Join(", ", sounds[moment]));
    }

    // Plays the moment with the mouse and says whether one of the clips was asked for.
    bool Play(string moment, HashSet<string> clips)
    {
        switch (moment)
        {
            case "a room tapped":
                TapFloorOf(RoomOf(RoomType.GP));
                break;
            case "a room's coins collected":
                RoomOf(RoomType.GP).StoredMoney = 45;
                TapFloorOf(RoomOf(RoomType.GP));
                break;
            case "a building site tapped":
                Room site = ClosetInHand();
                scene.Click(ItemMovementBar.ConfirmButtonName);
                Assert.True(site.IsUnderConstruction);
                scene.SettleCamera();
                Heard();
                TapFloorOf(site);
                break;
            case "a patient tapped":
                Patient patient = Walker();
                scene.Step(64);
                scene.Tap(HospitalSceneFixture.ScreenOf(patient.Position + new Vector3(0, 1.1f, 0)));
                break;
            case "a door passed":
                Walker();
                // The walk-in goes from the reception into the GP's office through its door.
                return scene.Game.RunUntil(() => Heard().Any(clips.Contains), 64 * 120);
            case "a room placed":
                ClosetInHand();
                scene.Click(ItemMovementBar.ConfirmButtonName);
                break;
            case "a room's move given up":
                PickUp(RoomOf(RoomType.GP));
                scene.Click(ItemMovementBar.CancelButtonName);
                break;
            case "a prop's move given up":
                PickUp(HospitalSceneFixture.PropAt(15, 27));
                scene.Click(ItemMovementBar.CancelButtonName);
                break;
            case "a prop sold":
                PickUp(HospitalSceneFixture.PropAt(13, 27));
                scene.Click(ItemMovementBar.SellButtonName);
                break;
            case "a shop card bought":
                TapClosetCard();
                Assert.Equal(GameState.RoomPlacement, HospitalSceneFixture.State);
                break;
            case "a shop card refused":
                PlayerProfile.CurrentPlayer.Money = 0;
                TapClosetCard();
                Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
                break;
            default:
                throw new ArgumentException("no such moment: " + moment);
        }
        return Heard().Any(clips.Contains);
    }

    Patient Walker()
    {
        Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularFemale))!;
        scene.Step();
        return patient;
    }

    // A room's floor off its middle, where its staff and furniture stand.
    void TapFloorOf(Room room)
    {
        scene.SettleCamera();
        scene.Tap(HospitalSceneFixture.ScreenOf(room.Position - new Vector3(0.3f * room.CellWidth, 0, 0.3f * room.CellWidth)));
        scene.Step(2);
    }

    Room ClosetInHand()
    {
        Assert.True(Build.BuyNewRoom(RoomType.HandymanCloset));
        Build.MoveGridItemToCell(Build.CurrentRoom, HospitalSceneFixture.Cell(7, 29), false);
        scene.SettleCamera();
        Assert.True(Build.CanPlaceCurrentItem());
        return Build.CurrentRoom!;
    }

    void PickUp(GridItem item)
    {
        scene.PickUp(item);
        Heard();
    }

    void TapClosetCard()
    {
        ShopCardRoom card = scene.OpenUtilityShopAt(RoomType.HandymanCloset);
        Heard();
        scene.Tap(card.Element.ScreenRect.Center);
        scene.Step(2);
    }
}
