/*
 * Starts the hospital past its tutorials and checks that reloading the advisor's patient list
 * allocates nothing on the calling thread, even with twelve more blocked patients than at the last
 * reload. The thread's allocation counter is read on both sides of one ReloadData call, then the
 * count and contents are checked.
 */
using Wardex.Platform;

/// <summary>The advisor's patient list keeps room for every patient in the hospital, given as each one arrives.</summary>
[Collection("Game")]
public sealed class AdvisorListTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public AdvisorListTests()
    {
        HospitalSceneFixture.StartPastTutorials(game);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_high_of_patients_held_for_a_room_is_listed_without_growing_a_list()
    {
        AdvisorListControllerPatientAlerts list = AdvisorUIController.Instance!.PatientAlertsList!;
        // This earlier reload keeps first-use work out of the measurement and gives the count the
        // twelve are added to.
        list.ReloadData();
        int listedBefore = list.GetDataCount();
        var held = new List<Patient>();
        for (int i = 0; i < 12; i++)
        {
            Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
                PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularMale))!;
            PatientBlockerManager.Instance.BlockPatientSpecificRoom(patient, RoomType.XRay);
            held.Add(patient);
        }

        // Only the reload may stand between the two readings, since anything else that allocates
        // would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.ReloadData();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(listedBefore + held.Count, list.GetDataCount());
        Assert.All(held, p => Assert.Contains(p, list.Data!));
    }
}
