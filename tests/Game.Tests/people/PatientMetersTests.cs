/// <summary>Health and happiness over time, death, and giving up a queue.</summary>
[Collection("Game")]
public sealed class PatientMetersTests : IDisposable
{
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    static bool InHospital(Patient patient) => PersonManager.Instance.IsInHospital(patient);

    [Theory]
    [InlineData(Person.PersonState.Walking, true)]
    [InlineData(Person.PersonState.RoomInteracting, false)]
    public void A_patient_at_health_0_dies_walking_into_a_room_but_not_under_treatment(Person.PersonState personState, bool dies)
    {
        var patient = PatientWorld.NewPatient(health: 0);
        patient.CurrentTargetRoom = PatientWorld.RoomOf(RoomType.GP);
        // This state already holds on the way to the room, so the person state has to tell whether
        // treatment has begun: walking still allows death, interacting does not.
        patient.CurrentPatientState = Patient.PatientState.RoomInteracting;
        patient.CurrentPersonState = personState;
        patient.UpdateStep(0.25f);
        Assert.Equal(!dies, InHospital(patient));
        Assert.Equal(dies, world.Reports.Contains("PlayerStatsManager.PatientDied"));
        // Dying is reported as a departure, once and not cured.
        Assert.Equal(dies ? 1 : 0, world.Reports.Count(r => r == "HospitalTimeSimulator.PatientCureFailed"));
    }

    [Theory]
    [InlineData(Patient.PatientState.Waiting, true)]
    [InlineData(Patient.PatientState.Queued, true)]
    [InlineData(Patient.PatientState.Blocked, false)]
    [InlineData(Patient.PatientState.Leaving, false)]
    [InlineData(Patient.PatientState.CuredIdle1, false)]
    public void Only_a_waiting_or_queued_patient_dies_of_its_illness(Patient.PatientState state, bool dies)
    {
        // Health is 0 in each row, so the state alone decides. Blocked, leaving and cured patients
        // are spared.
        var patient = PatientWorld.NewPatient(health: 0);
        patient.CurrentPatientState = state;
        Assert.Equal(dies, patient.ShouldDie());
    }

    [Fact]
    public void A_vip_at_health_0_goes_home_instead_of_dying()
    {
        var vip = PatientWorld.NewPatient(IllnessType.CommonCold, PatientSubClass.VipFemale, health: 0);
        Assert.False(vip.ShouldDie());
        // The same step that would let another patient die sends the VIP home, and no death is
        // reported.
        vip.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Leaving, vip.CurrentPatientState);
        Assert.DoesNotContain("PlayerStatsManager.PatientDied", world.Reports);
    }

    [Fact]
    public void Special_patients_lose_nothing_over_time_and_never_die()
    {
        var special = PatientWorld.NewPatient(IllnessType.Special_Flu, health: 50, happiness: 50);
        // Queued is a state in which others lose health and die, so it is the patient's kind that
        // protects it. The loop covers 100 seconds.
        special.CurrentPatientState = Patient.PatientState.Queued;
        for (int i = 0; i < 400; i++)
            special.CheckStatsLossOverTime(0.25f);
        Assert.Equal((50f, 50f), (special.Health, special.Happiness));
        // Set by hand, because time alone takes no health from this patient.
        special.Health = 0;
        Assert.False(special.ShouldDie());
    }

    [Fact]
    public void A_waiting_patient_loses_health_by_its_illness_and_happiness_by_the_loss_amount()
    {
        var patient = PatientWorld.NewPatient(health: 60, happiness: 80);
        var illness = patient.Illness!;
        // Both timers are read before any step, since each is set anew when it runs out.
        float healthTimer = patient.HealthLossTimer, happinessTimer = patient.HappinessLossTimer;
        patient.CheckStatsLossOverTime(healthTimer);
        Assert.Equal(60 - illness.HealthLossAmount, patient.Health, 3);
        // The second step covers just the rest of the happiness timer, so both steps together last
        // exactly that long. This relies on the health timer being the shorter one. One point is
        // lost, 80 to 79, and the timer restarts with a full interval.
        patient.CheckStatsLossOverTime(happinessTimer - healthTimer);
        Assert.Equal(79, patient.Happiness, 3);
        Assert.Equal(PlayerStatsManager.CalculatePatientHappinessLossInterval(patient.PatientSubClass), patient.HappinessLossTimer, 3);
    }

    [Fact]
    public void A_cell_with_the_best_modifiers_halves_both_losses()
    {
        var patient = PatientWorld.NewPatient(health: 60, happiness: 80, cell: PatientWorld.Bench().CurrentInteractionCell);
        patient.CurrentCell!.SetHealthLossModifier(100);
        patient.CurrentCell.SetHappinessModifier(100);
        // The loss methods are called directly, leaving the timers out. At a modifier of 100 the
        // usual happiness loss of 1 becomes 0.5, and the illness's health loss is halved in the
        // same way.
        patient.LoseHealthOverTime();
        patient.LoseHappinessOverTime();
        Assert.Equal(60 - patient.Illness!.HealthLossAmount / 2, patient.Health, 3);
        Assert.Equal(79.5f, patient.Happiness, 3);
    }

    [Fact]
    public void A_vip_waits_its_own_interval_between_health_losses_and_loses_happiness_faster()
    {
        var vip = PatientWorld.NewPatient(IllnessType.CommonCold, PatientSubClass.VipMale, happiness: 80);
        vip.LoseHealthOverTime();
        // A VIP's wait is the illness's interval plus 6.5, divided by 6: an interval of 23.5 would
        // give 30 / 6 = 5 seconds. The happiness loss is 1.35 where an ordinary patient loses 1.
        Assert.Equal((vip.Illness!.HealthLossInterval + 6.5f) / 6, vip.HealthLossTimer, 4);
        vip.LoseHappinessOverTime();
        Assert.Equal(80 - 1.35f, vip.Happiness, 3);
    }

    [Fact]
    public void Health_runs_down_at_half_pace_on_a_bench_and_at_0_3_when_bound_for_a_toilet_or_cafe()
    {
        var patient = PatientWorld.NewPatient();
        // The result is how much of the timer one second uses up, so 0.5 means that the next loss
        // takes twice as long to come.
        Assert.Equal(1f, patient.GetHealthLossTimerDelta(1));
        Prop bench = PatientWorld.Bench();
        patient.GoToProp(bench);
        // Being sent to the bench is not enough; the interaction has to begin before the patient
        // counts as sitting.
        patient.BeginPropInteraction();
        Assert.True(patient.IsSittingDown());
        Assert.Equal(0.5f, patient.GetHealthLossTimerDelta(1));
        // The patient is still on the bench, yet the result is 0.3 and not 0.15: the toilet's
        // factor takes the place of the bench's and is not multiplied by it.
        patient.CurrentTargetRoom = new Room(RoomType.Toilet);
        Assert.Equal(0.3f, patient.GetHealthLossTimerDelta(1), 5);
    }

    [Fact]
    public void While_a_global_effect_blocks_happiness_loss_the_timer_runs_and_nothing_is_lost()
    {
        HospitalGlobalEffects.Instance.PatientHappinessLossBlocked = true;
        var patient = PatientWorld.NewPatient(happiness: 80);
        // The step uses up the whole timer, so a loss falls due. It is skipped, but the timer
        // still restarts, and no loss is stored up for when the effect ends.
        patient.CheckStatsLossOverTime(patient.HappinessLossTimer);
        Assert.Equal(80, patient.Happiness);
        Assert.Equal(PlayerStatsManager.CalculatePatientHappinessLossInterval(patient.PatientSubClass), patient.HappinessLossTimer, 3);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_sixth_in_a_medical_queue_gives_up_and_leaves_angry_and_not_cured(int position, bool givesUp)
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        // Positions count from zero, so the number of patients put in first is also the position
        // of the one tested: behind four it is fifth and stays, behind five it is sixth and gives
        // up.
        for (int i = 0; i < position; i++)
            PatientWorld.Queue(PatientWorld.NewPatient(), gp);
        var patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, gp);
        Assert.Equal(givesUp, patient.CheckAbandonQueue());
        Assert.Equal(givesUp, patient.IsAngrilyLeaving);
        Assert.Equal(givesUp ? Patient.PatientState.Leaving : Patient.PatientState.Queued, patient.CurrentPatientState);
        // A position of -1 means that the patient is no longer in the queue; giving up must take
        // it out as well as change its state.
        Assert.Equal(givesUp ? -1 : position, gp.GetPersonQueuePosition(patient));
        if (givesUp)
        {
            Assert.Contains("HospitalTimeSimulator.PatientCureFailed", world.Reports);
            Assert.True(PatientThoughtManager.Instance.AllThoughts.ContainsKey(ThoughtType.LongQueueForMedical));
            Assert.Equal(0, patient.Happiness);
            // Never admitted, so the reception's queue was the long one; it is named in yellow either way.
            string reception = PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.Reception));
            Assert.Equal("Leaving: the queue for <color=#FCE04EFF>" + reception + "</color> was too long", PatientWorld.Read(patient.GetLongDescription));
        }
    }

    [Theory]
    [InlineData(RoomType.Cafe, 2, false)]
    [InlineData(RoomType.Cafe, 3, true)]
    [InlineData(RoomType.Toilet, 3, true)]
    public void The_fourth_in_a_cafe_or_toilet_queue_goes_back_to_waiting(RoomType type, int position, bool givesUp)
    {
        // Toilets expected, so the toilet need is not sated from the start.
        PlayerProfile.CurrentPlayer.Reputation = 20;
        var room = new Room(type);
        // The others go straight into the list, as they only need to take up places. The limit is
        // lower here than for medical rooms: position 3, the fourth, gives up.
        for (int i = 0; i < position; i++)
            room.PersonQueue.Add(PatientWorld.NewPatient());
        var patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, room);
        Assert.Equal(givesUp, patient.CheckAbandonQueue());
        Assert.Equal(givesUp ? Patient.PatientState.Waiting : Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Equal(givesUp ? null : room, patient.CurrentTargetRoom);
        // Unlike in a medical queue, the patient goes back to waiting and stays in the hospital
        // without anger.
        Assert.False(patient.IsAngrilyLeaving);
        // A toilet given up on counts as a failed toilet need.
        Assert.Equal(givesUp && type == RoomType.Toilet, patient.IsNeedSated(PatientNeedType.Toilet));
        // The need has two answers: after giving up on a toilet it counts as dealt with, so it is
        // sated, but not successfully. A cafe leaves the toilet need open.
        Assert.False(patient.IsNeedSatedSuccessfully(PatientNeedType.Toilet));
    }

    [Fact]
    public void The_fourth_at_a_vending_machine_gives_up_its_drink()
    {
        var machine = PropManager.Instance.CreateProp(PropType.VendingMachine, world.Host.Cell(16, 28), ItemRotation.UP, 0, 91001);
        // Three ahead put the patient at position 3, the same limit as for a cafe or toilet.
        // Giving up must clear both sides, the patient's target and the machine's queue.
        for (int i = 0; i < 3; i++)
            machine.EnqueuePerson(PatientWorld.NewPatient(), -1);
        var patient = PatientWorld.NewPatient();
        patient.EnqueueForProp(machine);
        Assert.True(patient.CheckAbandonQueue());
        Assert.Null(patient.CurrentTargetProp);
        Assert.Equal(-1, machine.GetPersonQueuePosition(patient));
        Assert.Equal(Patient.PatientState.Waiting, patient.CurrentPatientState);
    }

    [Fact]
    public void A_special_patient_past_its_deadline_leaves_once_and_is_reported_once()
    {
        var special = PatientWorld.NewPatient(IllnessType.Special_Flu);
        // The deadline ended a second ago, so the first step already makes the patient leave. The
        // second step is there to show that a patient on its way out is not reported again.
        special.HospitalLeaveTime = new TimeObject(TimeManager.Now.AddSeconds(-10), TimeManager.Now.AddSeconds(-1));
        special.UpdateStep(0.25f);
        special.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Leaving, special.CurrentPatientState);
        Assert.Null(special.CurrentBlocker);
        Assert.Single(world.Reports, "HospitalTimeSimulator.PatientCureFailed");
    }
}
