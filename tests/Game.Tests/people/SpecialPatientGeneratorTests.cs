[Collection("Game")]
public sealed class SpecialPatientGeneratorTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PatientClass.Regular)]
    [InlineData(PatientClass.None)]
    public void Only_the_special_and_vip_generators_exist(PatientClass patientClass)
    {
        var e = Assert.Throws<ArgumentException>(() => SpecialPatientGenerator.GetGenerator(patientClass));
        Assert.StartsWith("Cannot return special generator of type: ", e.Message);
    }

    [Fact]
    public void A_vehicle_back_from_its_trip_brings_its_passenger_in_and_is_free_once_they_leave()
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        var ambulance = SpecialPatientGenerator.GetGenerator(PatientClass.Special);
        ambulance.Init();
        var slot = ambulance.AmbulanceSlots[0];
        slot.Container = new PatientContainer { ItemId = 55, Info = [1, 1, 1], IllnessType = IllnessType.Special_Flu, PatientClass = PatientClass.Special };
        slot.ReturnTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(20));

        ambulance.UpdateStep();
        Assert.Equal(0, PersonManager.Instance.PatientCount);

        slot.ReturnTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        ambulance.UpdateStep();
        var patient = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Equal((55L, 55L), (patient.PersonId, slot.TrackedPatientId!.Value));
        Assert.Null(slot.Container);
        Assert.Contains(patient, PersonManager.Instance.SpecialPatients);

        PersonManager.Instance.RemovePatient(patient);
        ambulance.UpdateStep();
        Assert.Null(slot.TrackedPatientId);
    }

    [Fact]
    public void Saved_slots_keep_their_places_and_a_slot_with_a_bad_passenger_is_skipped()
    {
        var ambulance = SpecialPatientGenerator.GetGenerator(PatientClass.Special);
        var record = new SpecialPatientGeneratorContainer
        {
            AmbulanceSlots =
            [
                new AmbulanceSlotContainer { Container = new PatientContainer { Info = [0, 0, 1], IllnessType = (IllnessType)777 } },
                new AmbulanceSlotContainer { PatientMapPos = 3 },
            ],
        };
        record.InitSpecialPatientGenerator(ambulance);
        Assert.Equal(2, ambulance.AmbulanceSlots.Count);
        Assert.Null(ambulance.AmbulanceSlots[0].Container);
        Assert.Equal(3, ambulance.AmbulanceSlots[1].PatientMapPos);
        Assert.Contains(game.Crash.Exceptions, e => e.Name == "HospitalLoading" && e.Reason.Contains("illness 777"));
    }
}
