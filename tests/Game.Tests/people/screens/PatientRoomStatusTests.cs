/// <summary>The statuses of the rooms of a patient's path in the staffed starting hospital.</summary>
[Collection("Game")]
public sealed class PatientRoomStatusTests : IDisposable
{
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_visited_room_is_done_a_room_without_an_active_one_missing_and_the_rest_neutral()
    {
        // Reception is done because it is in VisitedRooms, X-ray is missing because the starting
        // hospital has no active one, and GP exists but is not yet visited, giving 0.
        Patient patient = PatientWorld.NewPatient();
        patient.VisitedRooms.Add(RoomType.Reception);
        Assert.Equal([1, -1, 0], new[] { RoomType.Reception, RoomType.XRay, RoomType.GP }.Select(r => PatientInfoController.GetRoomStatus(patient, r)));
    }

    [Theory]
    [InlineData(Patient.PatientState.Leaving, false, true)]
    [InlineData(Patient.PatientState.CuredIdle2, false, true)]
    [InlineData(Patient.PatientState.Queued, false, false)]
    [InlineData(Patient.PatientState.Queued, true, true)]   // cured, still in the hospital
    public void Leaving_or_cured_patients_cannot_be_sent_home_or_boosted(Patient.PatientState state, bool cured, bool expected)
    {
        // The first two cases are decided by the state alone. The two Queued cases differ only in
        // the visited rooms.
        Patient patient = PatientWorld.NewPatient(state: state);
        // Having visited the treatment room of its own illness is what makes a patient cured,
        // whatever its state says.
        if (cured)
            patient.VisitedRooms.Add(patient.Illness!.TreatmentRoomType);
        Assert.Equal(expected, PatientInfoController.IsLeavingOrCured(patient));
    }
}
