using Wardex.Platform;

/// <summary>
/// A player who quits while a patient is being seen at the reception and comes back a month later: the game's own
/// load catches up on the month from the moment the player left, so that treatment ends early in the catch-up
/// and the reception is free again, not held by the same patient for the whole absence.
/// </summary>
[Collection("Game")]
public sealed class AbsenceCatchUpTests : IDisposable
{
    static readonly DateTime Left = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly LocalGameFolder folder = new("wardex-absence-");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(3 * 3600)]
    [InlineData(30 * 24 * 3600)]
    public void A_treatment_at_the_reception_when_the_player_left_ends_early_in_the_catch_up(int secondsAway)
    {
        long patientId = 0;
        double treatmentLeft = 0;
        folder.PlayAndQuit(game =>
        {
            HospitalSceneFixture.LeaveFirstTutorial();
            HospitalSceneFixture.MeetEveryIllness();
            IllnessManager.UpdateHospitalCurableIllnesses();
            Patient? patient = null;
            Assert.True(game.RunUntil(() =>
            {
                if (PersonManager.Instance.PatientCount == 0)
                    PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
                patient = PersonManager.Instance.PatientsInHospital.FirstOrDefault(p =>
                    p.CurrentTargetRoom?.RoomType == RoomType.Reception && p.CurrentRoomSlot is { IsActive: true });
                return patient != null;
            }, 4000), "no patient began its visit at the reception");
            patientId = patient!.PersonId;
            treatmentLeft = patient.CurrentRoomSlot!.GetRemainingTime();
        });
        Assert.InRange(treatmentLeft, 0.01, 60);

        using var back = folder.Start(Left.AddSeconds(secondsAway + 60));

        Assert.InRange(HospitalTimeSimulator.SecondsToSimulate, secondsAway, secondsAway + 600);
        Patient? same = PersonManager.Instance.PatientsInHospital.FirstOrDefault(p => p.PersonId == patientId);
        // Gone home long since, or at least through the reception and on to its next room.
        Assert.True(same == null || same.HasBeenAdmitted(), same?.ToString());
        foreach (Room reception in RoomManager.Instance.PlacedRooms.Where(room => room.RoomType == RoomType.Reception))
            Assert.DoesNotContain(reception.TreatmentSlots, slot => slot.CurrentPerson?.PersonId == patientId);
    }
}
