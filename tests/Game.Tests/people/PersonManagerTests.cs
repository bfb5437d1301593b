/// <summary>
/// Tests the registry of patients in the hospital, which keeps one list of everybody and further
/// lists for special and VIP patients, along with the pricing and subclass rules that sit beside
/// it. The registry is a shared singleton, so what one test adds would be seen by the next; Dispose
/// resets the game's statics to prevent that. The constructor turns test mode on first, because
/// people created by the registry get their do-nothing controllers only then.
/// </summary>
[Collection("Game")]
public sealed class PersonManagerTests : IDisposable
{
    public PersonManagerTests() => WardexSettings.IsTesting = true;

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Looked up at each use instead of being stored, so a test does not hold on to an instance
    /// from before a reset.
    /// </summary>
    static PersonManager Registry => PersonManager.Instance;

    static Patient NewPatient(PatientClass patientClass, IllnessType illness) =>
        new() { PatientClass = patientClass, IllnessType = illness, ModelController = new PersonModelControllerDummy() };

    [Fact]
    public void Adding_twice_keeps_one_entry()
    {
        Patient patient = NewPatient(PatientClass.Regular, IllnessType.Flu);
        Registry.AddPatient(patient);
        Registry.AddPatient(patient);
        Assert.Single(Registry.PatientsInHospital);
    }

    [Fact]
    public void A_special_vip_is_in_all_three_lists_and_leaves_all_three()
    {
        // The class puts this patient in the VIP list and the illness puts the same patient in the
        // special list, on top of the general one. With the regular patient added, the counts are
        // 2, 1 and 1.
        Patient vip = NewPatient(PatientClass.Vip, IllnessType.Special_Flu);
        Registry.AddPatient(NewPatient(PatientClass.Regular, IllnessType.Flu));
        Registry.AddPatient(vip);
        Assert.Equal((2, 1, 1), (Registry.PatientCount, Registry.SpecialPatientCount, Registry.VipPatientCount));
        Registry.RemovePatient(vip);
        Assert.Equal((1, 0, 0), (Registry.PatientCount, Registry.SpecialPatientCount, Registry.VipPatientCount));
    }

    [Fact]
    public void Clearing_deletes_each_patient_once_and_empties_the_lists()
    {
        var deleted = new List<long>();
        for (int i = 0; i < 3; i++)
        {
            // These patients sit in three lists at once, so a clear that deleted per list would
            // record nine deletions instead of three.
            Patient patient = NewPatient(PatientClass.Vip, IllnessType.Special_Flu);
            patient.ModelController = new DeletionCounter(patient, deleted);
            Registry.AddPatient(patient);
        }
        // The ids must be taken before the clear empties the list. They are reversed because
        // ClearPatients deletes from the last patient to the first, and the comparison below
        // checks order too.
        long[] ids = Registry.PatientsInHospital.Select(p => p.PersonId).Reverse().ToArray();
        Registry.ClearPatients();
        Assert.Equal(ids, deleted);
        Assert.Equal((0, 0, 0), (Registry.PatientCount, Registry.SpecialPatientCount, Registry.VipPatientCount));
    }

    [Fact]
    public void Patients_with_an_illness_nobody_has_is_an_empty_list()
    {
        Registry.AddPatient(NewPatient(PatientClass.Regular, IllnessType.Flu));
        Assert.Empty(Registry.GetPatientsWithIllness(IllnessType.Anemia));
        Assert.Single(Registry.GetPatientsWithIllness(IllnessType.Flu));
    }

    /// <summary>
    /// The None subclass is not refused: it counts as a regular female.
    /// </summary>
    [Theory]
    [InlineData(PatientSubClass.OldFemale, PatientClass.Regular, PersonGender.Female)]
    [InlineData(PatientSubClass.None, PatientClass.Regular, PersonGender.Female)]
    [InlineData(PatientSubClass.OldMale, PatientClass.Regular, PersonGender.Male)]
    [InlineData(PatientSubClass.UpperMiddleFemale, PatientClass.UpperMiddleClass, PersonGender.Female)]
    [InlineData(PatientSubClass.RichMale, PatientClass.Rich, PersonGender.Male)]
    [InlineData(PatientSubClass.VipMale, PatientClass.Vip, PersonGender.Male)]
    public void Subclass_gives_class_and_gender(PatientSubClass subClass, PatientClass patientClass, PersonGender gender)
    {
        Assert.Equal(patientClass, PersonManager.GetClassForSubclass(subClass));
        Assert.Equal(gender, PersonManager.GetGenderForSubclass(subClass));
    }

    /// <summary>
    /// Ten seconds is still free, and anything just above it costs at least one diamond: 10.5
    /// seconds gives 1, and so does 30. Longer waits grow in proportion, 100 seconds costing 6 and
    /// 1000 costing 60. The service must quote the same price as the manager.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(10.5f, 1)]
    [InlineData(30f, 1)]
    [InlineData(100f, 6)]
    [InlineData(1000f, 60)]
    public void Instant_treatment_price(float seconds, int diamonds)
    {
        Assert.Equal(diamonds, PersonManager.GetInstantTreatmentCost(seconds));
        Assert.Equal(diamonds, PeopleServices.Instance.GetInstantTreatmentCost(seconds));
    }

    [Fact]
    public void Instant_treatment_is_free_while_the_tutorial_makes_it_so()
    {
        // This tutorial state waives the treatment price only; a doctor's rest of the same 1000
        // seconds still costs 60.
        TutorialManager.Instance.SetLoadedTutorial(1, 3, true);
        Assert.Equal(0, PersonManager.GetInstantTreatmentCost(1000f));
        Assert.Equal(60, PersonManager.GetDoctorRestCost(1000f));
    }

    [Fact]
    public void In_test_mode_every_person_gets_the_do_nothing_body_and_markers()
    {
        // The VIP class matters here: it is what the VipData check at the end relies on.
        Patient? patient = Registry.NewPatient(new PatientContainer { PatientClass = PatientClass.Vip, IllnessType = IllnessType.Flu });
        Assert.NotNull(patient);
        Assert.IsType<PersonModelControllerDummy>(patient!.ModelController);
        Assert.IsType<PatientUIControllerDummy>(patient.PersonUIController);
        Assert.NotNull(patient.VipData);
    }

    [Fact]
    public void Placing_an_item_hides_the_patients_markers_until_it_ends()
    {
        Patient patient = NewPatient(PatientClass.Regular, IllnessType.Flu);
        patient.PersonUIController = new PatientUIControllerDummy();
        // The toggle reaches patients through the registry, so the patient must be added before it
        // is called.
        Registry.AddPatient(patient);
        Registry.TogglePatientsUI(false);
        Assert.False(((PatientUIControllerDummy)patient.PersonUIController).IsVisible);
        Registry.TogglePatientsUI(true);
        Assert.True(((PatientUIControllerDummy)patient.PersonUIController).IsVisible);
    }
}
