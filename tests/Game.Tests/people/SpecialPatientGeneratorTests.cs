/*
 * Takes the ambulance and helicopter generators through their trips on a test hospital: an offer
 * appears, a slot is sent for it, time passes, the patient is unloaded and the slot stays bound to
 * them until they leave. Tests move time with Skip, and a generator acts on it at its next
 * UpdateStep, so the two go in pairs. Offers and slots live in shared generators, money and level
 * in the current player profile, so each test gets its own PatientWorld and disposes it. Later
 * tests cover saved records, drawn trip times, prices and the unlock lessons.
 */
using Wardex.Platform;

/// <summary>The ambulance and helicopter: offers, locks, slots and their trips, purchases, instant prices, unlocks and saves.</summary>
[Collection("Game")]
public sealed class SpecialPatientGeneratorTests : IDisposable
{
    /// <summary>
    /// Level 9 lies above the ambulance's level 7 and below the helicopter's 18, so tests of the
    /// locks and of the helicopter set the level themselves.
    /// </summary>
    readonly PatientWorld world = new(playerLevel: 9);
    readonly ErrorLines log = new();

    public SpecialPatientGeneratorTests()
    {
        PatientGenerator.Instance.Init(null);
        // The hospital counts as loaded, so the vehicles step.
        GameStateManager.IsLoadingSavingHospital = false;
    }

    void Reload()
    {
        world.SaveAndReload();
        GameStateManager.IsLoadingSavingHospital = false;
    }

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    static SpecialPatientGenerator Ambulance => SpecialPatientGenerator.Ambulance;

    // The clock jumps: the generators read only the time.
    static void Skip(double seconds) => TimeManager.ServerUTC = TimeManager.ServerUTC.AddSeconds(seconds);

    /// <summary>
    /// Builds an offer with a fixed illness and person. A collection time of 0 means not drawn yet,
    /// and GetPatientCollectionTime then draws one from the difficulty; a given 180 or 300 is used
    /// as it is. The leave time is one day after the clock at the moment of the call, so a Skip
    /// before it moves that too.
    /// </summary>
    static PatientContainer Offer(int difficulty = 1, int collection = 0) => new()
    {
        IllnessType = IllnessType.Special_Flu, PatientClass = PatientClass.Special, PatientSubClass = PatientSubClass.RegularMale,
        Info = [0, 0, 1], Difficulty = difficulty, CollectionTime = collection,
        HospitalLeaveTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(86400)),
    };

    [Theory]
    [InlineData(PatientClass.Regular)]
    [InlineData(PatientClass.None)]
    public void Only_the_special_and_vip_generators_exist_another_class_gets_none_and_a_log_line(PatientClass patientClass)
    {
        Assert.Null(SpecialPatientGenerator.GetGenerator(patientClass));
        Assert.Contains("Cannot return special generator of type: " + patientClass, log.Lines);
    }

    [Fact]
    public void Offers_come_a_second_after_the_start_then_one_a_minute_up_to_four_each_with_its_first_symptom()
    {
        Assert.Equal(0, Ambulance.GetSpecialPatientsCount());
        Skip(1);
        Ambulance.UpdateStep();
        var first = Ambulance.GetSpecialPatient(0)!;
        Assert.True(IllnessManager.IsIllnessTypeSpecial(first.IllnessType));
        var illness = (SpecialIllness)IllnessManager.GetIllnessByType(first.IllnessType)!;
        Assert.Equal([illness.GetInitialSymptom()], first.SpecialSymptoms);
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 86400, first.HospitalLeaveTime);
        Assert.InRange(first.Difficulty, 1, 3);
        Assert.Equal(9, first.LevelAdmitted);

        // Only 59 of the 60 seconds since the first offer have passed, so this step adds none. The
        // five steps after it would bring the count to six without the limit of four.
        Skip(59);
        Ambulance.UpdateStep();
        Assert.Equal(1, Ambulance.GetSpecialPatientsCount());
        for (int i = 0; i < 5; i++)
        {
            Skip(60);
            Ambulance.UpdateStep();
        }
        Assert.Equal(4, Ambulance.GetSpecialPatientsCount());

        // A day after it was made the first offer has gone (and a new one takes its place).
        Skip(86400 - 6 * 60 + 1);
        // The clock stands at 1 + 59 + 300 + 86041 = 86401 s, exactly the leave time of the offer
        // made at 1 s. The second offer, made at 120 s, still has 119 s left.
        Ambulance.UpdateStep();
        Assert.DoesNotContain(first, Ambulance.AvailablePatients);
        Assert.Equal(4, Ambulance.GetSpecialPatientsCount());
    }

    [Theory]
    [InlineData(PatientClass.Special)]
    [InlineData(PatientClass.Vip)]
    public void Offers_made_in_a_step_take_the_people_drawn_ahead_and_make_nothing_until_a_vehicle_is_sent(PatientClass generatorClass)
    {
        // The helicopter needs both its level and the finished VIP lesson; without them the Vip
        // case would run on a locked generator.
        PlayerProfile.CurrentPlayer.Level = WardexSettings.HelicopterUnlockLevel;
        StoredPrefsManager.SetIsVipTutorialCompleted(true);
        var generator = SpecialPatientGenerator.GetGenerator(generatorClass)!;
        Skip(1);
        generator.UpdateStep();
        // Fills the stock of drawn people to four. The three steps below take one each, which is
        // why one is left at the end.
        generator.KeepNextOffersReady();
        Assert.Equal(SpecialPatientGenerator.MaxSpecialPatientsOffered, generator.NextOffersReady);

        long made = 0;
        for (int i = 1; i < SpecialPatientGenerator.MaxSpecialPatientsOffered; i++)
        {
            Skip(60);
            // Bytes are counted on this thread around UpdateStep alone, so what Skip or the
            // asserts allocate stays out of the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            generator.UpdateStep();
            made += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, made);
        PatientContainer[] offers = [.. generator.AvailablePatients.OfType<PatientContainer>()];
        Assert.Equal(SpecialPatientGenerator.MaxSpecialPatientsOffered, offers.Length);
        Assert.Equal(1, generator.NextOffersReady);
        foreach (PatientContainer offer in offers)
        {
            Assert.Equal(generatorClass, offer.PatientClass);
            Assert.Equal(PersonManager.GetGenderForSubclass(offer.PatientSubClass), offer.Gender);
            Assert.Equal(PersonContainer.FormName(offer.Info!), offer.Name);
            long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
            // The offers were made at 1, 61, 121 and 181 s, so the oldest leaves 180 s before the
            // newest; 181 gives one second for rounding.
            Assert.InRange(offer.HospitalLeaveTime, now + 86400 - 181, now + 86400);
            Assert.Equal(WardexSettings.HelicopterUnlockLevel, offer.LevelAdmitted);
            if (generatorClass == PatientClass.Special)
            {
                var illness = (SpecialIllness)IllnessManager.GetIllnessByType(offer.IllnessType)!;
                Assert.Equal([illness.GetInitialSymptom()], offer.SpecialSymptoms);
                Assert.InRange(offer.Difficulty, 1, 3);
            }
            else
            {
                Assert.NotNull(offer.VipData);
                Assert.InRange(offer.Difficulty, 4, 6);
            }
        }
        Assert.Equal(offers.Length, offers.Distinct().Count());

        // Sending a vehicle (a tap) draws the people ahead again.
        generator.SendSpecialRequest(0);
        Assert.Equal(SpecialPatientGenerator.MaxSpecialPatientsOffered, generator.NextOffersReady);
    }

    [Fact]
    public void Before_level_seven_there_are_no_offers_and_no_vehicle_can_be_sent()
    {
        PlayerProfile.CurrentPlayer.Level = 6;
        Skip(120);
        Ambulance.UpdateStep();
        Ambulance.KeepNextOffersReady();
        Assert.Equal(0, Ambulance.GetSpecialPatientsCount());
        Assert.Equal(0, Ambulance.NextOffersReady);
        // A slot is free even at level 6, so the refusal below comes from the level. At level 7 no
        // step has run and there is still no offer, yet sending is allowed: CanSendSpecialRequest
        // does not need one.
        Assert.True(Ambulance.AvailableSlots());
        Assert.False(Ambulance.CanSendSpecialRequest());
        PlayerProfile.CurrentPlayer.Level = 7;
        Assert.True(Ambulance.CanSendSpecialRequest());
    }

    [Fact]
    public void The_helicopter_waits_for_its_level_and_for_the_vip_lesson()
    {
        // The conditions are tried in turn: level 18 without the lesson is locked, both together
        // open it, and level 17 with the lesson locks it again.
        var helicopter = SpecialPatientGenerator.Helicopter;
        PlayerProfile.CurrentPlayer.Level = 18;
        Assert.True(helicopter.IsGeneratorLocked());
        StoredPrefsManager.SetIsVipTutorialCompleted(true);
        Assert.False(helicopter.IsGeneratorLocked());
        PlayerProfile.CurrentPlayer.Level = 17;
        Assert.True(helicopter.IsGeneratorLocked());
    }

    [Fact]
    public void Slots_cost_75_then_150_then_nothing_more_and_a_purchase_with_no_offer_makes_one()
    {
        // TryUnlockNewSlot returns the price paid, or -1 when it buys nothing, and then money and
        // slots stay as they were. Here 300 falls to 225 and then to 75. The first purchase makes
        // an offer because there was none; the second finds one and adds none.
        var player = PlayerProfile.CurrentPlayer;
        player.PremiumMoney = 300;
        Assert.Equal(75, Ambulance.TryUnlockNewSlot());
        Assert.Equal((225L, 2, 1), (player.PremiumMoney, Ambulance.GetAmbulanceSlotsCount(), Ambulance.GetSpecialPatientsCount()));
        Assert.Equal(150, Ambulance.TryUnlockNewSlot());
        Assert.Equal((75L, 3, 1), (player.PremiumMoney, Ambulance.GetAmbulanceSlotsCount(), Ambulance.GetSpecialPatientsCount()));
        Assert.Equal(-1, Ambulance.TryUnlockNewSlot());
        Assert.Equal((75L, 3), (player.PremiumMoney, Ambulance.GetAmbulanceSlotsCount()));
        Assert.All(Ambulance.AmbulanceSlots, s => Assert.Equal(PatientClass.Special, s.SlotType));
    }

    [Fact]
    public void A_slot_the_player_cannot_pay_for_is_not_bought()
    {
        PlayerProfile.CurrentPlayer.PremiumMoney = 74;
        Assert.Equal(-1, Ambulance.TryUnlockNewSlot());
        Assert.Equal((74L, 1), (PlayerProfile.CurrentPlayer.PremiumMoney, Ambulance.GetAmbulanceSlotsCount()));
    }

    [Fact]
    public void A_sent_vehicle_brings_its_patient_after_the_collection_time_and_is_bound_to_it_until_it_leaves()
    {
        // The slot goes through three states: away, with PatientMapIndex holding the offer's
        // position; occupied, with the index at -1 and TrackedPatient set; and free once the
        // patient leaves. The 180 s count from the sending, so the 30 s skipped first do not
        // shorten the trip.
        Ambulance.AddSpecialPatient(Offer(collection: 180));
        Skip(30);
        Ambulance.SendSpecialRequest(0);
        var slot = Ambulance.GetAmbulanceSlot(0)!;
        Assert.Null(Ambulance.GetSpecialPatient(0));
        Assert.Equal((0, false), (slot.PatientMapIndex, slot.IsAvailable));
        // Sending restarts the minute before the next offer.
        Assert.Equal(60f, Ambulance.NextSpecialPatientTime!.TimeRemaining, 0.01f);
        // The new offer fills the emptied position 0. The only slot is away, so this second
        // request must leave the offer there.
        Ambulance.AddSpecialPatient(Offer());
        Ambulance.SendSpecialRequest(0);
        Assert.NotNull(Ambulance.GetSpecialPatient(0));

        Skip(179);
        Ambulance.UpdateStep();
        Assert.Equal(0, PersonManager.Instance.PatientCount);
        Skip(1);
        Ambulance.UpdateStep();
        var patient = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Same(patient, slot.TrackedPatient);
        Assert.Equal((-1, Patient.PatientState.Blocked), (slot.PatientMapIndex, patient.CurrentPatientState));
        Assert.Contains(patient.CurrentCell, new[] { world.Host.Cell(18, 12), world.Host.Cell(19, 12) });
        // Not a walk-in: no admission is counted.
        Assert.Equal(0, PlayerStatsManager.GetIllnessStats(IllnessType.Special_Flu)?.PatientsAdmitted ?? 0);
        Assert.False(Ambulance.AvailableSlots());

        patient.LeftTheHospital();
        Assert.True(slot.IsAvailable);
    }

    [Fact]
    public void A_trip_that_ended_while_the_game_was_closed_unloads_on_the_first_step_and_offers_reload_packed()
    {
        // Four offers take positions 0 to 3, and 225 pays for both extra slots (75 + 150). Sending
        // for 1 and 2 leaves offers at 0 and 3, which the reload moves together to 0 and 1.
        for (int i = 0; i < 4; i++)
            Ambulance.AddSpecialPatient(Offer(collection: 300));
        PlayerProfile.CurrentPlayer.PremiumMoney = 225;
        Ambulance.TryUnlockNewSlot();
        Ambulance.TryUnlockNewSlot();
        Ambulance.SendSpecialRequest(1);
        Ambulance.SendSpecialRequest(2);
        Assert.Equal(2, Ambulance.GetSpecialPatientsCount());

        Reload();
        Skip(301);
        var reloaded = SpecialPatientGenerator.Ambulance;
        Assert.NotNull(reloaded.GetSpecialPatient(0));
        Assert.NotNull(reloaded.GetSpecialPatient(1));
        Assert.Null(reloaded.GetSpecialPatient(2));
        var back = reloaded.GetAmbulanceSlot(0)!;
        // The slot keeps the position its passenger had when it was sent, although another offer
        // stands at 1 after the packing.
        Assert.Equal(1, back.PatientMapIndex);
        reloaded.UpdateStep();
        Assert.Equal(2, PersonManager.Instance.PatientCount);
        Assert.Contains(back.TrackedPatient, PersonManager.Instance.PatientsInHospital);

        // Saved again while the patient is inside, the slot stays bound to it.
        Reload();
        // The tracked patient has to be found again among the reloaded ones; a reference to the
        // patient from before the save would fail here.
        var tracked = SpecialPatientGenerator.Ambulance.GetAmbulanceSlot(0)!;
        Assert.Contains(tracked.TrackedPatient, PersonManager.Instance.PatientsInHospital);
    }

    [Fact]
    public void A_save_writes_the_offers_and_slots_into_the_generators_earlier_record_and_never_into_the_live_offers()
    {
        for (int i = 0; i < 4; i++)
            Ambulance.AddSpecialPatient(Offer(difficulty: 1 + i, collection: 300));
        PlayerProfile.CurrentPlayer.PremiumMoney = 225;
        Ambulance.TryUnlockNewSlot();
        Ambulance.SendSpecialRequest(1);
        string Fresh() => new SpecialPatientGeneratorContainer(Ambulance).ToJson();
        var earlier = SpecialPatientGeneratorContainer.Save(Ambulance, null);
        // The list is copied because Save fills the same record again, and comparing its list with
        // itself would prove nothing.
        var copies = earlier.SpecialPatients!.ToList();
        var passenger = earlier.AmbulanceSlots![0]!.Container;
        Assert.NotNull(passenger);

        // Nothing has changed since the first save, so the second must refill its existing copies
        // and passenger without allocating a byte. A new copy per save would show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = SpecialPatientGeneratorContainer.Save(Ambulance, earlier);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Same(earlier, again);
        Assert.Equal(copies, again.SpecialPatients!);
        Assert.Same(passenger, again.AmbulanceSlots![0]!.Container);
        Assert.Equal(Fresh(), again.ToJson());

        // An offer gone and the second slot's trip begun: the record follows.
        Ambulance.SendSpecialRequest(0);
        Assert.Equal(Fresh(), SpecialPatientGeneratorContainer.Save(Ambulance, again).ToJson());

        // A record read from a save hands its offers to the game; filled again, it leaves them as they are.
        var live = new[] { Ambulance.GetSpecialPatient(2)!, Ambulance.GetSpecialPatient(3)! };
        string[] liveTexts = live.Select(offer => offer.ToJson()).ToArray();
        // The two live offers stand in swapped order, difficulty 4 before 3. If Save used these
        // objects as its own copies, it would write one offer over the other, and the texts taken
        // before would no longer match.
        var handed = new SpecialPatientGeneratorContainer { SpecialPatients = [live[1], live[0]] };
        Assert.Equal(Fresh(), SpecialPatientGeneratorContainer.Save(Ambulance, handed).ToJson());
        Assert.Equal(liveTexts, live.Select(offer => offer.ToJson()).ToArray());
        Assert.DoesNotContain(handed.SpecialPatients, copy => live.Contains(copy));
    }

    [Fact]
    public void A_saved_slot_whose_patient_is_gone_is_free_and_a_slot_with_a_bad_passenger_is_skipped()
    {
        // The first slot holds a passenger with the bad illness number 777; the second tracks
        // patient 4242, who is not in the hospital, with 50 s left on its clock. Loading keeps
        // both slots but leaves them free, clears the second's return time and reports the bad
        // passenger.
        var record = new SpecialPatientGeneratorContainer
        {
            AmbulanceSlots =
            [
                new AmbulanceSlotContainer { Container = new PatientContainer { Info = [0, 0, 1], IllnessType = (IllnessType)777 } },
                new AmbulanceSlotContainer { TrackedPatientId = 4242, ReturnTime = HospitalRecordHost.UnixIn(50), PatientMapPos = 3 },
            ],
        };
        record.InitSpecialPatientGenerator(Ambulance);
        Assert.Equal(2, Ambulance.AmbulanceSlots.Count);
        Assert.True(Ambulance.AmbulanceSlots[0].IsAvailable);
        Assert.True(Ambulance.AmbulanceSlots[1].IsAvailable);
        Assert.Null(Ambulance.AmbulanceSlots[1].ReturnTime);
        Assert.Contains(world.Host.Reports, e => e.Name == "HospitalLoading" && e.Reason.Contains("illness 777"));
        // Unlocked, the loader tops the offers up to one per slot.
        Assert.Equal(2, Ambulance.GetSpecialPatientsCount());
    }

    /// <summary>
    /// Difficulties 1 to 4 give 2 to 4, 9 to 13, 20 to 29 and 40 to 58 minutes. Difficulty 6 shares
    /// the range of 4, and 0 gives no time. The first call stores its draw in CollectionTime and
    /// later calls return that, so the length holds however often it is asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 120, 240)]
    [InlineData(2, 540, 780)]
    [InlineData(3, 1200, 1740)]
    [InlineData(4, 2400, 3480)]
    [InlineData(6, 2400, 3480)]
    [InlineData(0, 0, 0)]
    public void Collection_times_are_whole_minutes_of_the_difficulty_drawn_once(int difficulty, int min, int max)
    {
        var offer = Offer(difficulty);
        int seconds = SpecialPatientGenerator.GetPatientCollectionTime(offer);
        Assert.InRange(seconds, min, max);
        Assert.Equal(0, seconds % 60);
        if (seconds > 0)
            Assert.Equal(seconds, offer.CollectionTime);
        for (int i = 0; i < 5; i++)
            Assert.Equal(seconds, SpecialPatientGenerator.GetPatientCollectionTime(offer));
    }

    [Theory]
    [InlineData(9, 0.5f)]
    [InlineData(13, 0.375f)]
    [InlineData(17, 0.25f)]
    [InlineData(18, 0.125f)]
    public void Short_trips_get_rarer_with_the_level(int level, float shortShare)
    {
        // The seed makes the 4000 draws repeat from run to run. A share near one half has a
        // standard error of about 0.008, so 0.03 leaves room and still tells apart levels that
        // differ by 0.125.
        ListExtensions.SeedSharedSource(5);
        var counts = new int[7];
        for (int i = 0; i < 4000; i++)
        {
            var record = Offer();
            Ambulance.GeneratePatientDifficulty(level, record);
            counts[record.Difficulty]++;
        }
        Assert.Equal(shortShare, counts[1] / 4000f, 0.03f);
        // Difficulty 2 keeps its three eighths at the tested levels, so what difficulty 1 loses
        // goes to the rest: one eighth of the draws at level 9, one half at level 18.
        Assert.Equal(0.375f, counts[2] / 4000f, 0.03f);
        var vip = new PatientContainer { PatientClass = PatientClass.Vip };
        Ambulance.GeneratePatientDifficulty(level, vip);
        Assert.InRange(vip.Difficulty, 4, 6);
    }

    /// <summary>
    /// The price grows more slowly than the wait: 300 s cost 3, while 7200 s, 24 times as long,
    /// cost 32. The waits of 10 and 11 s are free.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(11f, 0)]
    [InlineData(300f, 3)]
    [InlineData(720f, 7)]
    [InlineData(3000f, 17)]
    [InlineData(7200f, 32)]
    public void Instant_fetch_prices(float secondsLeft, int diamonds) =>
        Assert.Equal(diamonds, SpecialPatientGenerator.GetInstantCost(secondsLeft));

    [Fact]
    public void An_idle_slot_costs_nothing_to_finish_and_a_busy_one_its_remaining_time()
    {
        var slot = Ambulance.GetAmbulanceSlot(0)!;
        Assert.Equal(0, slot.GetInstantCost());
        // No time passes after the sending, so the full 300 s remain and cost 3, as in the prices
        // above.
        slot.SendForPatient(Offer(collection: 300), 0);
        Assert.Equal(3, slot.GetInstantCost());
    }

    [Fact]
    public void The_ambulance_unlock_brings_the_lessons_flu_patient_at_once_and_starts_the_lesson()
    {
        // No skip or step follows the unlock: the patient must be inside when the call returns,
        // with the slot bound as after an ordinary trip. This patient's time is 43200 s, 12 hours,
        // half that of an ordinary offer.
        PlayerProfile.CurrentPlayer.Level = 7;
        SpecialPatientGenerator.AmbulanceBecameUnlocked();
        var patient = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Equal(IllnessType.Special_Flu, patient.IllnessType);
        Assert.Equal([SpecialSymptomType.Muscle_Pain, SpecialSymptomType.Fever], patient.SpecialSymptoms);
        Assert.Equal(43200f, patient.HospitalLeaveTime!.TimeRemaining, 1f);
        Assert.Same(patient, Ambulance.GetAmbulanceSlot(0)!.TrackedPatient);
        Assert.Equal(1, Ambulance.GetSpecialPatientsCount());
        Assert.Equal((true, TutorialManager.ManualCureTutorial), (TutorialManager.Instance.IsGuidedTutorialActive, TutorialManager.Instance.CurrentTutorialIndex));
    }

    [Fact]
    public void The_helicopter_unlock_brings_the_tutorial_vip_and_starts_its_lesson_once()
    {
        // Level 18 alone starts the lesson, while the generator stays locked until the lesson is
        // completed, so the unlock itself has to bring this first VIP.
        PlayerProfile.CurrentPlayer.Level = 18;
        Assert.True(TutorialActionManager.CheckVIPTutorialStart());
        var vip = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.True(vip.IsVip);
        Assert.True(vip.VipData!.IsTutorialVip);
        Assert.Equal(world.Host.Cell(24, 26), vip.CurrentCell);
        Assert.Equal(TutorialManager.VipTutorial, TutorialManager.Instance.CurrentTutorialIndex);
        // A VIP in the hospital counts as the lesson done.
        Assert.False(TutorialActionManager.CheckVIPTutorialStart());
    }

    [Fact]
    public void The_helicopter_unlock_without_a_slot_is_reported_and_changes_nothing()
    {
        // Clear leaves the helicopter without slots. The unlock must then stop before it makes a
        // patient, since no slot could be bound to one.
        SpecialPatientGenerator.Helicopter.Clear();
        SpecialPatientGenerator.HelicopterBecameUnlocked();
        Assert.Contains(("VipTutorial", "Expected at least one unlocked helicopter slot when helicopter becomes unlocked, got 0!"), world.Host.Reports);
        Assert.Equal(0, PersonManager.Instance.PatientCount);
    }
}
