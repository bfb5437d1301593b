/*
 * Runs a doctor's body through simulated frames and checks which clips start, which hand props
 * show and whether the figure sits or stands. AtWork builds the scene object, binds its controller
 * to a doctor already in treatment in a new room, and records clip starts in a shared list. Each
 * test then lets time pass with Run and reads that list through Count. The staff random source is
 * seeded before the first step, so its draws repeat from run to run.
 */
using Wardex.Platform;

/// <summary>A doctor's body at work: seated where the work is done sitting, the working clips and their hand props.</summary>
[Collection("Game")]
public sealed class DoctorModelTests : ViewTestBase
{
    readonly List<string> started = new();

    (Doctor Doctor, DoctorModelController Body) AtWork(RoomType roomType, PersonGender gender = PersonGender.Male, bool nurse = false)
    {
        SceneObject root = SceneObject.Create("DoctorBase");
        SceneObject.Create(PersonModelController.ModelObjectName, root);
        var body = root.AddComponent<DoctorModelController>();
        var doctor = new Doctor { IsNurse = nurse, Gender = gender, CurrentDoctorState = Doctor.DoctorState.InTreatment };
        doctor.CurrentCell = Cell(2, 2);
        doctor.ModelController = body;
        doctor.CurrentTargetRoom = RoomManager.Instance.CreateNewRoom(roomType);
        doctor.CurrentPersonState = Person.PersonState.RoomInteracting;
        // Clips started before this subscription are not counted.
        body.CharAnimation!.ClipStarted += started.Add;
        global::Staff.RandomSource = new Random(3);
        return (doctor, body);
    }

    /// <summary>
    /// The cast drops a partial frame, so the time run can fall just short of the seconds asked
    /// for.
    /// </summary>
    void Run(double seconds) => Host.Step((int)(seconds / FrameDelta));

    int Count(string clip) => started.Count(c => c == clip);

    [Fact]
    public void At_a_desk_he_sits_down_once_and_types_every_five_to_ten_seconds_holding_nothing()
    {
        var (_, body) = AtWork(RoomType.GP);
        Run(31);
        Assert.Equal(1, Count(PersonClips.SittingDown));
        // Gaps of ten seconds give 3 clips in 31 seconds, gaps of five give 6.
        Assert.InRange(Count(DoctorModelController.TypingOnLaptopClip), 3, 6);
        Assert.Equal(0, Count(DoctorModelController.ThermometerCheckClip));
        Assert.Equal(PersonFigure.Pose.Seated, body.PersonModel!.GetComponent<PersonFigure>()!.CurrentPose);
        Assert.True(body.IsSeatedAtWork);
        foreach (string prop in new[] { DoctorModelController.ThermometerName, DoctorModelController.SyringeName, DoctorModelController.TestTube1Name })
            Assert.False(body.IsPropShown(prop));
    }

    [Theory]
    [InlineData(PersonGender.Male, DoctorModelController.ThermometerCheckClip, DoctorModelController.ThermometerName)]
    [InlineData(PersonGender.Female, DoctorModelController.TubeTestClip, DoctorModelController.TestTube2Name)]
    public void Standing_at_work_he_checks_with_his_prop_in_hand_and_puts_it_away_after(PersonGender gender, string clip, string prop)
    {
        var (_, body) = AtWork(RoomType.Pharmacy, gender);
        Run(0.25);
        Assert.Equal(1, Count(clip));
        Assert.True(body.CharAnimation!.IsPlaying(clip));
        Assert.True(body.IsPropShown(prop));
        Assert.False(body.IsSeatedAtWork);
        // At 3.75 seconds in all, the check is over and the next has not begun.
        Run(3.5);
        Assert.False(body.IsPropShown(prop));
        Assert.Equal(PersonFigure.Pose.Standing, body.PersonModel!.GetComponent<PersonFigure>()!.CurrentPose);
    }

    [Theory]
    [InlineData(RoomType.Pharmacy, 5, 12)]
    [InlineData(RoomType.Reception, 0, 0)]
    public void A_nurse_does_syringe_checks_and_tube_tests_but_nothing_at_the_reception(RoomType roomType, int least, int most)
    {
        AtWork(roomType, PersonGender.Female, nurse: true);
        Run(60);
        // The two clips are summed because the mix is left open; 5 to 12 in a minute means one
        // every 12 to 5 seconds.
        Assert.InRange(Count(DoctorModelController.SyringeCheckClip) + Count(DoctorModelController.TubeTestClip), least, most);
        Assert.Equal(0, Count(DoctorModelController.ThermometerCheckClip));
    }
}
