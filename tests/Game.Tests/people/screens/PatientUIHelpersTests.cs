/*
 * Checks what it costs to finish a person's treatment at once, when that is refused, and what is
 * reported about it, and also checks sending a patient home. Each test puts a person into a room's
 * first slot or into its queue, calls the helper, then compares the diamond balance and the
 * person's state. Two listeners on static analytics events record the spending in lists, so they
 * are added in the constructor and taken off in Dispose.
 */
using Wardex.Platform;

/// <summary>Instant treatments paid in diamonds, and sending a patient home, in the staffed starting hospital.</summary>
[Collection("Game")]
public sealed class PatientUIHelpersTests : IDisposable
{
    readonly PatientWorld world = new();
    readonly List<string> events = new();
    readonly List<PurchaseRecord> balanceChanges = new();
    /// <summary>
    /// Kept in a field because removing a listener needs the same delegate that was added.
    /// </summary>
    readonly Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>> onPurchase;

    public PatientUIHelpersTests()
    {
        // Gives the tests that pay something to spend. They compare with the balance read just
        // before the call, not with 100.
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(100);
        AnalyticsManager.OnlineEventSent += OnEvent;
        onPurchase = PurchaseRecord.Into(balanceChanges);
        AnalyticsManager.BalanceChangeSent += onPurchase;
    }

    public void Dispose()
    {
        // The events are static and would otherwise keep this finished test alive and go on
        // filling its lists.
        AnalyticsManager.OnlineEventSent -= OnEvent;
        AnalyticsManager.BalanceChangeSent -= onPurchase;
        world.Dispose();
    }

    /// <summary>
    /// Joins name and cost into one string, so a single comparison checks both. An event without a
    /// "dcost" entry would fail here.
    /// </summary>
    void OnEvent(string name, IReadOnlyDictionary<string, object> parameters) => events.Add(name + " " + parameters["dcost"]);

    /// <summary>The person in the room's first slot, its timer ending that many seconds from now.</summary>
    static RoomTreatmentSlot InSlot(Person person, Room room, double secondsLeft)
    {
        // The target room is set as well as the slot, since a person without a target room is
        // refused treatment.
        person.CurrentTargetRoom = room;
        RoomTreatmentSlot slot = room.TreatmentSlots[0];
        slot.InitSlot(person);
        slot.InitSlotTimer(TimeManager.Now.AddSeconds(secondsLeft));
        return slot;
    }

    [Theory]
    [InlineData(10.0, 0)]    // at most 10 s left is free
    [InlineData(100.0, 6)]   // 0.06 a second, cut to whole diamonds
    public void A_patient_in_a_slot_pays_for_the_seconds_left_and_is_treated_at_once(double secondsLeft, int cost)
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Patient patient = PatientWorld.NewPatient();
        // The game clock has to stand still from here to the payment. At 0.06 a second, 100 s cost
        // 6, but 99.9 s would cost 5.994 and be cut to 5.
        RoomTreatmentSlot slot = InSlot(patient, gp, secondsLeft);
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;

        Assert.True(PurchaseRecord.OutsideTestMode(() => RoomServices.People!.InstantTreatPerson(patient)));

        Assert.Contains(RoomType.GP, patient.VisitedRooms);
        Assert.True(slot.IsAvailable);
        Assert.Equal(diamonds - cost, PlayerProfile.CurrentPlayer.PremiumMoney);
        // A free treatment still succeeds but reports no event and no balance change; a paid one
        // reports exactly one of each.
        Assert.Equal(cost > 0 ? ["D_InstantPatientTreatment " + cost] : [], events);
        Assert.Equal(cost > 0 ? 1 : 0, balanceChanges.Count);
    }

    [Fact]
    public void A_queued_patient_pays_for_the_rooms_whole_treatment_leaves_the_queue_and_is_treated_there()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Patient patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, gp);
        // A queued patient has no slot timer to read, so the price comes from the room's total
        // treatment time. It is worked out before the call, while the patient is still waiting.
        int cost = PatientUIHelpers.GetDiamondCostPersonTime(patient, gp.GetTotalTreatmentTime());
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;

        Assert.True(PatientUIHelpers.InstantTreatPerson(patient));

        Assert.DoesNotContain(patient, gp.PersonQueue);
        Assert.Contains(RoomType.GP, patient.VisitedRooms);
        Assert.Equal(diamonds - cost, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    [Fact]
    public void Without_a_room_or_the_diamonds_nothing_is_paid_or_treated()
    {
        Patient patient = PatientWorld.NewPatient();
        // No target room has been set yet, so there is nothing to treat the patient in. A null
        // person is refused in the same way, without an exception.
        Assert.False(PatientUIHelpers.InstantTreatPerson(patient));
        Assert.False(PatientUIHelpers.InstantTreatPerson(null));

        Room gp = PatientWorld.RoomOf(RoomType.GP);
        // At 0.06 a second this wait would cost 6,000 diamonds, far more than the 100 given. The
        // refusal must leave the patient in its slot.
        RoomTreatmentSlot slot = InSlot(patient, gp, 100_000);
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        Assert.False(PatientUIHelpers.InstantTreatPerson(patient));
        Assert.Equal(diamonds, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.DoesNotContain(RoomType.GP, patient.VisitedRooms);
        Assert.Same(patient, slot.CurrentPerson);
        Assert.Empty(events);
    }

    [Fact]
    public void Hurrying_a_doctors_time_is_reported_as_a_staff_rest_not_as_a_treatment()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Doctor doctor = gp.CurrentDoctor!;
        // The same slot and timer serve staff too; the kind of person decides which event name is
        // sent.
        InSlot(doctor, gp, 300);
        int cost = PatientUIHelpers.GetDiamondCostPersonTime(doctor, 300);
        // Makes sure the case is a paid one, since a free one would send no event to check.
        Assert.True(cost > 0);

        Assert.True(PurchaseRecord.OutsideTestMode(() => PatientUIHelpers.InstantTreatPerson(doctor)));

        Assert.Single(events);
        Assert.StartsWith("D_InstantStaffRest ", events[0]);
        Assert.Single(balanceChanges);
    }

    [Fact]
    public void A_patient_sent_home_leaves_angry_and_is_no_longer_held()
    {
        Patient patient = PatientWorld.NewPatient();
        PersonManager.Instance.AddPatient(patient);
        // The patient is held first, so that the checks for a removed blocker below have something
        // to prove.
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(patient, RoomType.XRay);
        Assert.NotNull(patient.CurrentBlocker);

        PatientUIHelpers.SendPatientHome(patient);

        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        Assert.True(patient.IsAngrilyLeaving);
        Assert.Null(patient.CurrentBlocker);
        Assert.DoesNotContain(patient, PatientBlockerManager.Instance.BlockedPatients);
    }
}
