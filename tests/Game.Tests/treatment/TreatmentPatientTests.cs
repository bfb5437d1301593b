/// <summary>A special patient's examinations: where they can be done, joining the queue, and what they reveal.</summary>
[Collection("Game")]
public sealed class TreatmentPatientTests : IDisposable
{
    /// <summary>
    /// The field is set up before the constructor body, so the generator and the treatment table
    /// are initialised inside an existing world.
    /// </summary>
    readonly PatientWorld world = new(playerLevel: 9);

    public TreatmentPatientTests()
    {
        PatientGenerator.Instance.Init(null);
        TreatmentManager.Init();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives a blocked patient whose Fever is already known, so Fever leads the expected symptom
    /// lists and the patient starts outside any queue.
    /// </summary>
    static Patient Special(IllnessType illness = IllnessType.Special_Flu)
    {
        var patient = PatientWorld.NewPatient(illness);
        patient.SpecialSymptoms = [SpecialSymptomType.Fever];
        PatientBlockerManager.Instance.BlockPatientSpecial(patient);
        return patient;
    }

    [Fact]
    public void A_treatment_finds_the_illnesses_symptom_and_counts_once_whatever_it_found()
    {
        var patient = Special();
        // Four calls leave two records. The second Cough is ignored, Chills is recorded although
        // the flu doesn't have it and so reveals nothing, and None is ignored altogether.
        TreatmentManager.ApplyTreatmentToPatient(TreatmentType.Cough, patient);
        TreatmentManager.ApplyTreatmentToPatient(TreatmentType.Cough, patient);
        TreatmentManager.ApplyTreatmentToPatient(TreatmentType.Chills, patient);
        TreatmentManager.ApplyTreatmentToPatient(TreatmentType.None, patient);
        Assert.Equal([SpecialSymptomType.Fever, SpecialSymptomType.Cough], patient.SpecialSymptoms);
        Assert.Equal([TreatmentType.Cough, TreatmentType.Chills], patient.TreatmentsReceived);
        // A treatment already received is refused, even though the GP room for it is there.
        Assert.False(TreatmentManager.TryToEnqueuePatientForTreatment(TreatmentType.Cough, patient));
    }

    [Fact]
    public void Treatments_need_a_working_room_except_the_lessons_cough()
    {
        Assert.True(TreatmentManager.IsTreatmentPossible(TreatmentType.Cough));
        Assert.False(TreatmentManager.IsTreatmentPossible(TreatmentType.Chest_Cloud));
        Assert.False(TreatmentManager.IsTreatmentPossible(TreatmentType.None));
        // Takes away the room that made Cough possible, so what follows depends on the tutorial
        // alone.
        RoomManager.Instance.RemoveRoom(PatientWorld.RoomOf(RoomType.GP));
        Assert.False(TreatmentManager.IsTreatmentPossible(TreatmentType.Cough));
        TutorialManager.Instance.StartTutorial(TutorialManager.ManualCureTutorial, 0);
        Assert.True(TreatmentManager.IsTreatmentPossible(TreatmentType.Cough));
        // The tutorial's exception covers Cough but not Fever, which still lacks a room.
        Assert.False(TreatmentManager.IsTreatmentPossible(TreatmentType.Fever));
    }

    [Fact]
    public void A_special_patient_joins_the_queue_behind_those_called_in_and_ahead_of_those_waiting()
    {
        var gp = PatientWorld.RoomOf(RoomType.GP);
        var calledIn = PatientWorld.NewPatient();
        var waiting = PatientWorld.NewPatient();
        PatientWorld.Queue(calledIn, gp);
        PatientWorld.Queue(waiting, gp);
        // Holding a slot is what sets the called-in patient apart from the waiting one; both stand
        // in the same queue.
        gp.TreatmentSlots[0].InitSlot(calledIn);
        var special = Special();

        Assert.True(TreatmentManager.TryToEnqueuePatientForTreatment(TreatmentType.Cough, special));
        // The special patient goes in at index 1, after the slot holder and before the patient
        // without a slot.
        Assert.Equal([calledIn, special, waiting], gp.PersonQueue);
        Assert.Equal((TreatmentType.Cough, Patient.PatientState.Queued), (special.CurrentTreatment, special.CurrentPatientState));
        // Joining the queue also lifts the block, so the patient isn't tracked in both places.
        Assert.DoesNotContain(special, PatientBlockerManager.Instance.BlockedPatients);
        // Uses a fresh patient, so the refusal comes from the missing room for Chest_Cloud and not
        // from the earlier queueing.
        Assert.False(TreatmentManager.TryToEnqueuePatientForTreatment(TreatmentType.Chest_Cloud, Special()));
    }

    [Fact]
    public void The_items_asked_after_a_right_diagnosis_are_two_or_three_units_the_same_for_the_same_patient()
    {
        var patient = Special();
        var items = TreatmentManager.GetSpecialTreatmentRandomItems(patient)!;
        // The sum counts units and Count counts kinds of item, so three units of one item fit, and
        // so do one and two units of two items.
        Assert.InRange(items.Values.Sum(), 2, 3);
        Assert.InRange(items.Count, 1, 2);
        // Asking again for the same patient must not draw a new set, or the demand would change
        // between calls.
        Assert.Equal(items, TreatmentManager.GetSpecialTreatmentRandomItems(patient));
        Assert.Null(TreatmentManager.GetSpecialTreatmentRandomItems(null));
    }
}
