using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mass-cure panel's patient list in the whole game, opened from its signpost on a hospital full of patients:
/// every patient the booster reaches is listed, the list scrolled with the mouse wheel, on a few recycled rows.
/// </summary>
[Collection("Game")]
public sealed class PatientOverviewListTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public PatientOverviewListTests()
    {
        // Past the research lesson, which the first opening at level 12 would start instead.
        ResearchCraftManager.Instance.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        HospitalSceneFixture.Player(level: 12, coins: 0);
    }

    public void Dispose() => scene.Dispose();

    List<Patient> Admit(int count)
    {
        var patients = new List<Patient>();
        for (int i = 0; i < count; i++)
            patients.Add(PatientGenerator.Instance.AdmitPatientIntoHospital(
                PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularMale))!);
        scene.Step();
        return patients;
    }

    PatientOverviewUIController Open()
    {
        Assert.True(UIController.Instance!.OpenWorldFeature(WorldFeature.PatientOverview));
        scene.Step(32);
        PatientOverviewUIController overview = PatientOverviewUIController.Instance!;
        Assert.True(overview.IsOverviewShown);
        return overview;
    }

    static List<Patient> Shown(PatientOverviewUIController overview) =>
        overview.Rows.Where(r => r.SceneObject.ActiveInHierarchy && r.Element.ScreenRect.Overlaps(overview.PatientList!.ScrollView!.Element.ScreenRect))
            .Select(r => r.Patient!).ToList();

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void Every_patient_is_counted_and_the_wheel_scrolls_through_all_of_them_on_a_few_rows(int count)
    {
        List<Patient> patients = Admit(count);
        PatientOverviewUIController overview = Open();
        ListView list = overview.PatientList!.ScrollView!;
        Assert.Equal(count, overview.PatientsShown);

        var seen = new List<Patient>();
        seen.AddRange(Shown(overview));
        Assert.InRange(seen.Count, 1, count - 1);
        Vector2 overList = list.Element.ScreenRect.Center;
        scene.Input.SetPointer(overList, false);
        for (int turn = 0; turn < 40 && seen.Distinct().Count() < count; turn++)
        {
            scene.Input.AddPinch(-1);
            scene.Step(2);
            seen.AddRange(Shown(overview));
        }

        Assert.Equal(patients.ToHashSet(), seen.ToHashSet());
        Assert.True(list.ScrollPosition > 0);
        // A row for each patient in view, and the one coming in: never one per patient.
        Assert.True(list.CreatedCount < count, list.CreatedCount + " rows made for " + count + " patients");
    }

    [Fact]
    public void The_back_key_closes_the_screen_rather_than_asking_to_leave_the_game()
    {
        Admit(3);
        PatientOverviewUIController overview = Open();
        Assert.True(scene.IsShown(PatientOverviewUIController.WindowElementName));
        scene.Input.SetKey(DeviceKey.Back, true);
        scene.Step();
        scene.Input.SetKey(DeviceKey.Back, false);
        scene.Step(16);
        Assert.False(overview.IsShown);
        Assert.False(scene.IsShown(PatientOverviewUIController.WindowMaskElementName));
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
        Assert.False(overview.IsOverviewShown);
    }
}
