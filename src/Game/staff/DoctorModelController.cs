using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A doctor's or nurse's body: seated at the desk in the rooms where the work is done sitting, and now and then
/// a working clip with its hand prop (a thermometer, a syringe, two test tubes, or typing on the laptop).
/// </summary>
public sealed class DoctorModelController : PersonModelController
{
    public const string ClipboardName = "Clipboard";
    public const string ThermometerName = "Thermometer";
    public const string SyringeName = "SyringleGeo";
    public const string TestTube1Name = "Testtube01";
    public const string TestTube2Name = "Testtube02";

    public const string TypingOnLaptopClip = "DoctorTypingOnLaptop";
    public const string TubeTestClip = "DoctorTubeTest";
    public const string ThermometerCheckClip = "DoctorThermometerCheck";
    public const string SyringeCheckClip = "DoctorSyringeCheck";

    /// <summary>The rooms where the doctor works seated.</summary>
    public static readonly IReadOnlySet<RoomType> SittingDownRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.GP, RoomType.ORL, RoomType.Lab, RoomType.StaffRoom, RoomType.Psychologist, RoomType.Ultrasound,
    };

    // The props sit at the right hand held forward, in the base's units (the base is scaled by 2.4).
    const float S = 1f / 2.4f;
    static readonly Vector3 HandAt = new(0.17f * S, 0.5f * S, 0.24f * S);
    static readonly Rgba Glass = new(200, 230, 240);
    static readonly Rgba Steel = new(170, 176, 186);

    double roomInteractionAnimTimer;
    SceneObject? thermometerObj, clipboardObj, syringeObj, testTubeObj1, testTubeObj2;

    /// <summary>At work in a room where the work is done sitting.</summary>
    public override bool IsSeatedAtWork =>
        Person is { CurrentPersonState: Person.PersonState.RoomInteracting } && IsInSeatedRoom();

    bool IsInSeatedRoom() => Person?.CurrentTargetRoom is { } room && SittingDownRooms.Contains(room.RoomType);

    public bool IsPropShown(string name) => Prop(name)?.ActiveSelf ?? false;

    SceneObject? Prop(string name) => name switch
    {
        ThermometerName => thermometerObj,
        ClipboardName => clipboardObj,
        SyringeName => syringeObj,
        TestTube1Name => testTubeObj1,
        TestTube2Name => testTubeObj2,
        _ => null,
    };

    /// <summary>The hand props, looked up by name anywhere below the body; the figure gets its own when the art has none.</summary>
    protected override void LoadModelProps()
    {
        base.LoadModelProps();
        if (PersonModel != null)
            EnsureHandProps(PersonModel);
        thermometerObj = SceneObject.FindDeep(ThermometerName);
        clipboardObj = SceneObject.FindDeep(ClipboardName);
        syringeObj = SceneObject.FindDeep(SyringeName);
        testTubeObj1 = SceneObject.FindDeep(TestTube1Name);
        testTubeObj2 = SceneObject.FindDeep(TestTube2Name);
    }

    static void EnsureHandProps(SceneObject body)
    {
        if (body.FindDeep(ThermometerName) != null)
            return;
        Hidden(VisualParts.Box(body, ThermometerName, new Vector3(0.025f, 0.12f, 0.025f) * S, HandAt, new Rgba(235, 80, 70)).SceneObject);
        var syringe = VisualParts.Box(body, SyringeName, new Vector3(0.035f, 0.035f, 0.16f) * S, HandAt, Glass).SceneObject;
        VisualParts.Box(syringe, "Needle", new Vector3(0.008f, 0.008f, 0.07f) * S, new Vector3(0, 0.012f * S, 0.11f * S), Steel);
        Hidden(syringe);
        Hidden(VisualParts.Cylinder(body, TestTube1Name, 0.022f * S, 0.022f * S, 0.12f * S, HandAt, new Rgba(90, 200, 120), sides: 8).SceneObject);
        Hidden(VisualParts.Cylinder(body, TestTube2Name, 0.022f * S, 0.022f * S, 0.12f * S, HandAt with { X = -HandAt.X }, new Rgba(120, 140, 230), sides: 8).SceneObject);
    }

    static void Hidden(SceneObject node) => node.SetActive(false);

    /// <summary>The working clips join the persons' clips; the props show exactly for the clip state that uses them.</summary>
    protected override void InitModelComponents()
    {
        base.InitModelComponents();
        if (CharAnimation != null && CharAnimation.GetClip(TubeTestClip) == null)
        {
            CharAnimation.AddClip(new AnimationClip(TypingOnLaptopClip, 3f, loop: false));
            CharAnimation.AddClip(new AnimationClip(TubeTestClip, 3f, loop: false));
            CharAnimation.AddClip(new AnimationClip(ThermometerCheckClip, 2.5f, loop: false));
            CharAnimation.AddClip(new AnimationClip(SyringeCheckClip, 2.5f, loop: false));
        }
        ShowProps(CharAnimState);
    }

    void ShowProps(PersonAnimState state)
    {
        bool tubes = state == PersonAnimState.DOCTOR_TUBE_TEST;
        bool instruments = state == PersonAnimState.DOCTOR_THERMOMETER_CHECK;
        Toggle(testTubeObj1, tubes);
        Toggle(testTubeObj2, tubes);
        Toggle(thermometerObj, instruments);
        Toggle(syringeObj, instruments);
    }

    static void Toggle(SceneObject? prop, bool shown)
    {
        if (prop != null && prop.ActiveSelf != shown)
            prop.SetActive(shown);
    }

    protected override void InteractWithRoom()
    {
        if (IsInSeatedRoom())
            SitDown();
        oneShotAnimDone = true;
    }

    protected override void InteractWithRoomLoop()
    {
        if (IsRandomAnimationDue())
            PlayRandomWorkingAnimation();
        else if (IsInSeatedRoom())
            SittingDownLoop();
        else
            StandingIdleLoop();
        oneShotAnimDone = true;
    }

    // Due when the spacing has passed and no one-shot clip (a working clip, a seated idle) is playing.
    bool IsRandomAnimationDue()
    {
        if (!ShouldPlayAnimation() || Time.GameTime <= roomInteractionAnimTimer)
            return false;
        return CharAnimation!.CurrentClip is not { Loop: false };
    }

    void PlayRandomWorkingAnimation()
    {
        if (Person?.CurrentTargetRoom is not { } room)
            return;
        float spacing = WardexSettings.RoomInteractionAnimationsSpacing;
        roomInteractionAnimTimer = Time.GameTime + spacing + Staff.RandomSource.NextSingle() * spacing;
        bool seated = SittingDownRooms.Contains(room.RoomType);
        if (Person.PersonType != PersonType.Doctor)
        {
            if (room.RoomType != RoomType.Reception && !seated)
            {
                bool syringe = Staff.RandomSource.NextSingle() > 0.5f;
                PlayWorkingClip(syringe ? SyringeCheckClip : TubeTestClip, syringe ? PersonAnimState.DOCTOR_SYRINGE_CHECK : PersonAnimState.DOCTOR_TUBE_TEST);
            }
        }
        else if (seated)
        {
            if (room.RoomType is RoomType.StaffRoom or RoomType.Psychologist)
                SittingDownLoop();
            else
                PlayWorkingClip(TypingOnLaptopClip, PersonAnimState.DOCTOR_TYPING_ON_LAPTOP);
        }
        else if (Person.Gender == PersonGender.Female)
        {
            PlayWorkingClip(TubeTestClip, PersonAnimState.DOCTOR_TUBE_TEST);
        }
        else
        {
            PlayWorkingClip(ThermometerCheckClip, PersonAnimState.DOCTOR_THERMOMETER_CHECK);
        }
        oneShotAnimDone = true;
    }

    // Each clip shows the prop it uses: typing holds nothing, though it shares its number with the tube test.
    void PlayWorkingClip(string clip, PersonAnimState state)
    {
        CharAnimState = state;
        PlayAnimation(clip);
        Toggle(thermometerObj, clip == ThermometerCheckClip);
        Toggle(syringeObj, clip == SyringeCheckClip);
        Toggle(testTubeObj1, clip == TubeTestClip);
        Toggle(testTubeObj2, clip == TubeTestClip);
    }

    /// <summary>A working clip has ended: its props go away.</summary>
    protected override void ApplyAnimationEnd()
    {
        base.ApplyAnimationEnd();
        if (CharAnimState is PersonAnimState.DOCTOR_THERMOMETER_CHECK or PersonAnimState.DOCTOR_TUBE_TEST)
            ShowProps(PersonAnimState.NONE);
    }
}
