/*
 * Checks the cure statistics from the single counter up to the saved hospital. PlayerStatsManager
 * holds counters for each illness and totals for the player; tests fill them through the counting
 * calls or directly, and put patients into PersonManager because those still inside and not cured
 * are left out of the cure rate. The rate in turn sets how fast health and happiness fall. Records
 * then carry the counters through JSON and back, with limits applied on reading. All of this is
 * static state, so IllnessManager and PlayerStatsManager are set up before each test and the host
 * is disposed after it.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>The cure statistics: the counters and their limits, counting, the cure rate with the intervals it sets, and the records.</summary>
[Collection("Game")]
public sealed class PlayerStatsTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// Log lines written during the test, gathered by OnLine for the checks on errors and warnings.
    /// </summary>
    readonly List<(LogLevel Level, string Text)> logged = new();

    public PlayerStatsTests()
    {
        WardexSettings.IsTesting = true;
        IllnessManager.Init();
        PlayerStatsManager.Init();
        // Subscribed last, so lines written during the set-up above are not collected.
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        // The event is static: without this it would keep the finished test instance alive and go
        // on adding lines to its list.
        Log.LineWritten -= OnLine;
        host.Dispose();
    }

    void OnLine(LogLevel level, string text) => logged.Add((level, text));

    static IllnessStats Stats(IllnessType type) => PlayerStatsManager.GetIllnessStats(type)!;

    /// <summary>
    /// Puts a patient into the hospital without touching the counters, so a test sets admissions
    /// separately. Cured means the illness's treatment room is among the visited rooms, which is
    /// what IsCured looks for.
    /// </summary>
    static Patient Inside(IllnessType illness, bool cured = false, PatientClass patientClass = PatientClass.Regular)
    {
        var patient = new Patient { IllnessType = illness, PatientClass = patientClass };
        if (cured)
            patient.VisitedRooms.Add(patient.Illness!.TreatmentRoomType);
        PersonManager.Instance.AddPatient(patient);
        return patient;
    }

    static void Counts(IllnessType type, int admitted, int cured, int died = 0)
    {
        var stats = Stats(type);
        // Admissions have to be set first, because cured and died are limited to the admitted
        // count at the moment they are stored. With 0 admitted, a cured count of 7 would be kept
        // as 0.
        stats.PatientsAdmitted = admitted;
        stats.PatientsCured = cured;
        stats.PatientsDied = died;
    }

    // Counters

    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 7, 5)]
    [InlineData(5, -1, 0)]
    [InlineData(0, 1, 0)]
    public void Cured_and_died_stay_between_0_and_the_admitted_count(int admitted, int value, int stored)
    {
        // Initializers run in the written order, so the limit is known when the other two are set.
        // With 5 admitted, 7 is stored as 5 and -1 as 0. Each counter is limited on its own, so
        // both can reach 5 together.
        var stats = new IllnessStats(IllnessType.Flu) { PatientsAdmitted = admitted, PatientsCured = value, PatientsDied = value };
        Assert.Equal((admitted, stored, stored), (stats.PatientsAdmitted, stats.PatientsCured, stats.PatientsDied));
    }

    [Fact]
    public void A_negative_admitted_count_is_stored_as_0_and_only_counted_illnesses_are_saved()
    {
        var stats = new IllnessStats(IllnessType.Flu) { PatientsAdmitted = -4 };
        Assert.Equal(0, stats.PatientsAdmitted);
        // Without an admission there is nothing to save, and one admission is enough to change
        // that.
        Assert.False(stats.ShouldBeSaved());
        stats.PatientsAdmitted = 1;
        Assert.True(stats.ShouldBeSaved());
    }

    // Patients still inside and not cured are not decided yet; cured ones on their way out are.
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0f)]
    [InlineData(3, 0, 3, 0, 0, float.NaN)]
    [InlineData(10, 7, 0, 0, 10, 0.7f)]
    [InlineData(4, 1, 2, 1, 2, 0.5f)]
    [InlineData(1, 0, 2, 0, 0, float.NaN)]
    public void Decided_patients_and_the_success_rate(int admitted, int cured, int insideNotCured, int insideCured, int decided, float rate)
    {
        // Decided means admitted minus those inside and not cured, but at least 0. For 4 admitted,
        // 1 cured and 2 waiting that is 2, and the rate is 1 / 2 = 0.5. With 1 admitted and 2
        // waiting it is 0 and the rate is NaN, while an illness without admissions has a rate of
        // 0.
        Counts(IllnessType.CommonCold, admitted, cured);
        for (int i = 0; i < insideNotCured; i++)
            Inside(IllnessType.CommonCold);
        for (int i = 0; i < insideCured; i++)
            Inside(IllnessType.CommonCold, cured: true);
        // A patient with another illness, who must not be subtracted from the common cold's count.
        Inside(IllnessType.Flu);

        Assert.Equal(decided, Stats(IllnessType.CommonCold).GetTotalAdmittedNotPresent());
        Assert.Equal(rate, Stats(IllnessType.CommonCold).GetSuccessRate());
    }

    [Fact]
    public void A_patient_is_cured_once_it_has_been_in_its_illness_s_last_room()
    {
        var patient = new Patient { IllnessType = IllnessType.Flu };
        Assert.Same(IllnessManager.GetIllnessByType(IllnessType.Flu), patient.Illness);
        patient.VisitedRooms.Add(RoomType.GP);
        // Rooms on the way to the treatment do not count as a cure; the flu ends in the treatment
        // room.
        patient.VisitedRooms.Add(RoomType.Lab);
        Assert.False(patient.IsCured());
        patient.VisitedRooms.Add(RoomType.TreatmentRoom);
        Assert.True(patient.IsCured());

        // A type with no illness behind it: Illness is null, and IsCured answers false without
        // failing, whatever rooms were visited.
        var unknown = new Patient { IllnessType = (IllnessType)77 };
        unknown.VisitedRooms.Add(RoomType.Pharmacy);
        Assert.Null(unknown.Illness);
        Assert.False(unknown.IsCured());
    }

    // Counting

    [Fact]
    public void Every_illness_type_has_zero_counters_after_set_up()
    {
        var all = PlayerStatsManager.GetAllStats()!;
        // The dictionary lists its keys in the order of the enum values, which later fixes the
        // order of the saved records.
        Assert.Equal(EnumUtil.GetValues<IllnessType>(), all.Keys);
        Assert.All(all.Values, s => Assert.Equal((0, 0, 0), (s.PatientsAdmitted, s.PatientsCured, s.PatientsDied)));
        Assert.True(PlayerStatsManager.Initialized);
        PlayerStatsManager.Clear();
        Assert.False(PlayerStatsManager.Initialized);
        // Clear takes back the initialized flag, yet counters can still be looked up afterwards,
        // also for a special illness.
        Assert.NotNull(PlayerStatsManager.GetIllnessStats(IllnessType.Special_Flu));
    }

    [Fact]
    public void Admissions_cures_and_deaths_count_for_the_patient_s_illness_and_a_failed_cure_counts_nothing()
    {
        var first = Inside(IllnessType.Flu);
        var second = Inside(IllnessType.Flu);
        PlayerStatsManager.PatientAdmitted(first);
        PlayerStatsManager.PatientAdmitted(second);
        PlayerStatsManager.PatientCured(first, true);
        PlayerStatsManager.PatientCured(second, false);
        PlayerStatsManager.PatientDied(second);
        // Deaths are counted per call, so the second call for the same patient raises the count to
        // 2, which the two admissions leave room for.
        PlayerStatsManager.PatientDied(second);
        // A missing patient is ignored by both calls; the player's total of 1 below shows that the
        // null cure added nothing.
        PlayerStatsManager.PatientDied(null);
        PlayerStatsManager.PatientCured(null, true);

        var flu = Stats(IllnessType.Flu);
        Assert.Equal((2, 1, 2), (flu.PatientsAdmitted, flu.PatientsCured, flu.PatientsDied));
        // The failed cure of the second patient reaches neither the illness nor the player's
        // total.
        var player = PlayerStatsManager.GetCurrentPlayerStats();
        Assert.Equal((1, 0, 0), (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured));
    }

    [Theory]
    [InlineData(IllnessType.CommonCold, PatientClass.Regular, 1, 0, 0, 1)]
    [InlineData(IllnessType.Special_Malaria, PatientClass.Special, 1, 1, 0, 0)]
    [InlineData(IllnessType.CommonCold, PatientClass.Vip, 1, 0, 1, 1)]
    [InlineData(IllnessType.None, PatientClass.Regular, 1, 0, 0, 0)]
    public void A_successful_cure_counts_for_the_player_by_kind(IllnessType illness, PatientClass patientClass, int total, int special, int vip, int illnessCured)
    {
        // Every counted illness had an admission, so its cured count has room.
        foreach (var stats in PlayerStatsManager.GetAllStats()!.Values)
            stats.PatientsAdmitted = 1;
        // Special patients come by ambulance and are never admitted through the walk-in generator.
        Stats(IllnessType.Special_Malaria).PatientsAdmitted = 0;

        // The player's total grows for any successful cure, even with illness None. The illness
        // counter is limited by admissions, so the malaria row stays at 0 while the total and the
        // special count both become 1.
        PlayerStatsManager.PatientCured(new Patient { IllnessType = illness, PatientClass = patientClass }, true);

        var player = PlayerStatsManager.GetCurrentPlayerStats();
        Assert.Equal((total, special, vip), (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured));
        if (illness != IllnessType.None)
            Assert.Equal(illnessCured, Stats(illness).PatientsCured);
        // The limited or missing illness count is expected here and must not be reported as an
        // error.
        Assert.DoesNotContain(logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Before_set_up_there_are_no_illness_counters_and_counting_is_logged_and_skipped()
    {
        // Undoes the set-up done in the constructor, so the manager has no counters at all.
        PlayerStatsManager.ResetStatics();
        Assert.Null(PlayerStatsManager.GetAllStats());
        PlayerStatsManager.PatientAdmitted(new Patient { IllnessType = IllnessType.CommonCold });
        Assert.Contains((LogLevel.Error, "No illness stats kept for CommonCold"), logged);
        // With nothing counted the rate is 1, the best value, so patients are not penalized before
        // there is any data.
        Assert.Equal(1f, PlayerStatsManager.GetOverallCureRate());
    }

    [Fact]
    public void Achievements_take_progress_at_home_only_and_an_amount_of_0_changes_no_count()
    {
        var achievements = AchievementsManager.Instance;
        achievements.Init();
        var state = achievements.GetState(AchievementType.DiagnosePatients)!;
        achievements.AddProgress(AchievementType.DiagnosePatients, 1);
        achievements.AddProgress(AchievementType.DiagnosePatients, 0);
        // From here on a foreign hospital is being visited, so neither of the next two calls may
        // count. Together with the amount of 0 before, just the first call is left, which gives 1.
        GameStateManager.IsVisitingHospital = true;
        achievements.AddProgress(AchievementType.DiagnosePatients, 1);
        achievements.AddProgress(AchievementType.None, 1);
        Assert.Equal(1, state.CurrentAmount);
    }

    // Cure rate and the intervals it sets

    // Counts of the discovered common cold (admitted, cured, still inside and not cured), the rate, the
    // health-loss interval made from 10 s, and the happiness-loss intervals of a regular patient and of an
    // old female and an old male.
    [Theory]
    [InlineData(0, 0, 0, 1f, 10f, 2.5f, 3.75f, 3.25f)]
    [InlineData(10, 0, 0, 1f, 10f, 2.5f, 3.75f, 3.25f)]
    [InlineData(10, 7, 0, 0.7f, 10.5f, 5f, 7.5f, 6.5f)]
    [InlineData(10, 7, 3, 1f, 10f, 2.5f, 3.75f, 3.25f)]
    [InlineData(20, 13, 0, 0.65f, 12f, 40f / 3, 20f, 52f / 3)]
    [InlineData(20, 11, 0, 0.55f, 12f, 40f / 3, 20f, 52f / 3)]
    [InlineData(10, 5, 0, 0.5f, 14f, 40f / 3, 20f, 52f / 3)]
    [InlineData(10, 1, 0, 0.1f, 18f, 40f, 60f, 52f)]
    [InlineData(10, 8, 0, 0.8f, 10f, 40f / 12, 5f, 52f / 12)]
    [InlineData(20, 17, 0, 0.85f, 10f, 2.5f, 3.75f, 3.25f)]
    public void The_cure_rate_stretches_health_loss_and_speeds_up_happiness_loss(int admitted, int cured, int inside,
        float rate, float health, float happiness, float oldFemale, float oldMale)
    {
        // An undiscovered illness is left out of the rate, so without this each row would give 1.
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        Counts(IllnessType.CommonCold, admitted, cured);
        for (int i = 0; i < inside; i++)
            Inside(IllnessType.CommonCold);

        // The rate is cured divided by decided. With 10 admitted, 7 cured and 3 still inside it is
        // 7 / 7 = 1; with nobody inside it is 0.7. No cures at all also gives 1, as the row with
        // 10 admitted and 0 cured shows.
        Assert.Equal(rate, PlayerStatsManager.GetOverallCureRate());
        // Low rates lengthen the interval: 10 s stay 10 s at 0.8 and above, and become 10.5 s at
        // 0.7, 14 s at 0.5 and 18 s at 0.1.
        Assert.Equal(health, PlayerStatsManager.CalculatePatientHealthLossInterval(10f), 4);
        Assert.Equal(happiness, PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass.RegularMale), 4);
        Assert.Equal(happiness, PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass.RichFemale), 4);
        // Old patients lose happiness more slowly: the regular interval times 1.5 for an old
        // female and 1.3 for an old male. At a rate of 0.7 the 5 s become 7.5 s and 6.5 s.
        Assert.Equal(oldFemale, PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass.OldFemale), 4);
        Assert.Equal(oldMale, PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass.OldMale), 4);
    }

    // The rate as a walk over every patient for each illness finds it.
    static float RateIllnessByIllness()
    {
        // Adds up cures and decided patients over the discovered illnesses and divides the sums,
        // so an illness with many patients weighs more. The clamp is needed because cures can
        // exceed the decided: 7 cured of 10 admitted with 5 inside gives 7 / 5, held to 1. Without
        // any cure or any decided patient the rate is 1.
        int cured = 0, decided = 0;
        foreach (var stats in PlayerStatsManager.GetAllStats()!.Values)
            if (IllnessManager.IsIllnessDiscovered(stats.IllnessType))
            {
                cured += stats.PatientsCured;
                decided += stats.GetTotalAdmittedNotPresent();
            }
        return decided < 1 || cured < 1 ? 1 : Math.Clamp(cured / (float)decided, 0f, 1f);
    }

    [Fact]
    public void The_rate_follows_patients_coming_being_cured_changing_illness_and_leaving()
    {
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        IllnessManager.DiscoverIllness(IllnessType.Flu);
        Counts(IllnessType.CommonCold, 12, 5);
        Counts(IllnessType.Flu, 6, 2);
        Counts(IllnessType.Special_Flu, 9, 1);   // not discovered: never counts
        // Collects the different rates met, so the last check can show that the steps really moved
        // the rate.
        var seen = new HashSet<float>();
        // Compares the manager's rate with the plain walk after each change. Both are asked at the
        // same moment, so a rate not brought up to date shows at the step that caused it.
        void Check()
        {
            float rate = PlayerStatsManager.GetOverallCureRate();
            Assert.Equal(RateIllnessByIllness(), rate);
            seen.Add(rate);
        }
        // The start is (5 + 2) / (12 + 6) = 7 / 18.
        Check();
        // Five colds now wait inside, so 7 of the 12 are decided and the rate rises to 7 / 13.
        var colds = Enumerable.Range(0, 5).Select(_ => Inside(IllnessType.CommonCold)).ToList();
        Check();
        var flu = Inside(IllnessType.Flu);
        Inside(IllnessType.Special_Flu);
        Check();
        // Cured but still inside: this patient counts as decided again, although its illness's
        // cured counter does not move.
        colds[0].VisitedRooms.Add(colds[0].Illness!.TreatmentRoomType);
        Check();
        // Changing the illness of a patient already inside moves it from the cold's waiting
        // patients to the flu's, without it being added or removed.
        colds[1].IllnessType = IllnessType.Flu;
        Check();
        // Patients who leave are no longer waiting, so the decided count rises to 10 colds and 5
        // flus and the rate falls to 7 / 15.
        PersonManager.Instance.RemovePatient(colds[2]);
        PersonManager.Instance.RemovePatient(flu);
        Check();
        // More inside than admitted counts as none decided for that illness, not fewer than none.
        for (int i = 0; i < 10; i++)
            Inside(IllnessType.Flu);
        Check();
        // Discovered illnesses with patients inside but nothing counted yet, with cures but no admission kept,
        // and with counts below zero from an old record.
        IllnessManager.DiscoverIllness(IllnessType.SkinRash);
        IllnessManager.DiscoverIllness(IllnessType.Anemia);
        IllnessManager.DiscoverIllness(IllnessType.Allergy);
        Inside(IllnessType.SkinRash);
        Counts(IllnessType.Anemia, 0, 4);
        Check();
        Counts(IllnessType.Allergy, -3, 0);
        Inside(IllnessType.Allergy);
        Check();
        // If the rate stayed constant, all comparisons could agree without testing anything.
        Assert.True(seen.Count >= 4);
    }

    [Fact]
    public void A_rate_of_0_65_in_single_precision_lies_below_the_bound_compared_in_double()
    {
        // 13 / 20 in single precision widens to a double just under 0.65, so a comparison in
        // double puts it in the lower band. Comparing in single precision would call the two equal
        // and choose the other band.
        Assert.True((double)0.65f < 0.65);
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        Counts(IllnessType.CommonCold, 20, 13);
        // Compared without a tolerance: 40 s times 1.2 is 48 s.
        Assert.Equal(40f * 1.2f, PlayerStatsManager.CalculatePatientHealthLossInterval(40f));
        Assert.Equal(40f / 3f, PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass.RegularFemale));
    }

    [Fact]
    public void Only_discovered_illnesses_count_towards_the_rate()
    {
        Counts(IllnessType.Flu, 10, 1);
        // Flu has counts but is not discovered, so the rate stays at 1 until the next line makes 1
        // / 10 of it.
        Assert.Equal(1f, PlayerStatsManager.GetOverallCureRate());
        IllnessManager.DiscoverIllness(IllnessType.Flu);
        Assert.Equal(0.1f, PlayerStatsManager.GetOverallCureRate());
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        Counts(IllnessType.CommonCold, 10, 9);
        // Pooled over both illnesses: (1 + 9) / (10 + 10) = 0.5.
        Assert.Equal(0.5f, PlayerStatsManager.GetOverallCureRate());
    }

    [Fact]
    public void A_pass_of_the_time_simulation_holds_the_rate_it_counted_first_and_lets_go_after()
    {
        IllnessManager.DiscoverIllness(IllnessType.Flu);
        Counts(IllnessType.Flu, 10, 1);
        float[] inPass = new float[2];
        // The array goes in as an argument for the action, which stores its two readings there.
        // The counters change between them, yet the second reading must still be 0.1, so one pass
        // works with a single rate.
        PlayerStatsManager.WithHeldCureRate(inPass, rates =>
        {
            rates[0] = PlayerStatsManager.GetOverallCureRate();
            Counts(IllnessType.Flu, 10, 9);
            rates[1] = PlayerStatsManager.GetOverallCureRate();
        });
        Assert.Equal([0.1f, 0.1f], inPass);
        // After the pass the rate is counted anew and shows 9 / 10.
        Assert.Equal(0.9f, PlayerStatsManager.GetOverallCureRate());
        // An action that throws passes its exception on and must still release the held rate. The
        // changed counts and the 0.5 below would show a rate that stayed held.
        Assert.Throws<InvalidOperationException>(() => PlayerStatsManager.WithHeldCureRate(0, static _ => throw new InvalidOperationException()));
        Counts(IllnessType.Flu, 10, 5);
        Assert.Equal(0.5f, PlayerStatsManager.GetOverallCureRate());
    }

    // Records

    static PlayerStatsContainer Saved()
    {
        // Takes two steps: the constructor copies the player's totals, and SaveIllnessStats then
        // adds the counters of the illnesses.
        var record = new PlayerStatsContainer(PlayerStatsManager.GetCurrentPlayerStats());
        record.SaveIllnessStats(PlayerStatsManager.GetAllStats());
        return record;
    }

    [Fact]
    public void Only_illnesses_with_admissions_are_written()
    {
        Counts(IllnessType.CommonCold, 2, 1, 1);
        // The whole text is compared, which fixes the field names, their order and the number 1
        // for the common cold. Renaming a field or renumbering the enum would make existing saves
        // unreadable.
        Assert.Equal("""{"total_patients_cured":0,"special_patients_cured":0,"vip_patients_cured":0,"illness_stats":[{"admitted":2,"cured":1,"died":1,"illness":1}]}""",
            Saved().ToJson());
    }

    [Fact]
    public void A_record_round_trip_restores_every_counter()
    {
        var player = PlayerStatsManager.GetCurrentPlayerStats();
        (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured) = (40, 3, 2);
        // Set in a different order than the enum's, so the sorted list 1, 3, 39 below comes from
        // the manager and not from the order of these calls.
        Counts(IllnessType.Thrombus, 9, 4, 2);
        Counts(IllnessType.CommonCold, 30, 25, 0);
        Counts(IllnessType.Flu, 1, 0, 1);
        string text = Saved().ToJson();
        Assert.Equal([1, 3, 39], JObject.Parse(text)["illness_stats"]!.Select(r => (int)r["illness"]!));

        // Clearing and setting up again brings the counters back to zero, so the values found
        // afterwards can come from the text alone.
        PlayerStatsManager.Clear();
        PlayerStatsManager.Init();
        DataContainer.ContainerFromJson<PlayerStatsContainer>(text).InitStats(PlayerStatsManager.GetCurrentPlayerStats());

        player = PlayerStatsManager.GetCurrentPlayerStats();
        Assert.Equal((40, 3, 2), (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured));
        var counts = PlayerStatsManager.GetAllStats()!.Values.Where(s => s.ShouldBeSaved())
            .Select(s => (s.IllnessType, s.PatientsAdmitted, s.PatientsCured, s.PatientsDied));
        Assert.Equal([(IllnessType.CommonCold, 30, 25, 0), (IllnessType.Flu, 1, 0, 1), (IllnessType.Thrombus, 9, 4, 2)], counts);
        // Saving the restored state must give the same text, which also covers fields not compared
        // one by one.
        Assert.Equal(text, Saved().ToJson());
        // Init on the player's own counters sets all three totals back to 0.
        player.Init();
        Assert.Equal((0, 0, 0), (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured));
    }

    [Fact]
    public void Saved_counts_are_held_to_their_limits_and_records_of_other_than_regular_illnesses_are_skipped()
    {
        var record = DataContainer.ContainerFromJson<PlayerStatsContainer>("""
            {"total_patients_cured":-5,"special_patients_cured":2,"vip_patients_cured":-1,"illness_stats":[
              {"admitted":2,"cured":5,"died":-1,"illness":3},
              {"admitted":-4,"cured":2,"died":1,"illness":1},
              {"admitted":3,"cured":1,"illness":120},
              {"admitted":3,"illness":0},
              {"admitted":3,"illness":77},
              null]}
            """);
        // Reading applies the same limits as the setters. The flu's 5 cures are cut to its 2
        // admissions, and the common cold's -4 admissions become 0, which forces its cures and
        // deaths to 0 too. The records numbered 120, 0 and 77 are skipped.
        record.InitStats(PlayerStatsManager.GetCurrentPlayerStats());

        var player = PlayerStatsManager.GetCurrentPlayerStats();
        Assert.Equal((0, 2, 0), (player.TotalPatientsCured, player.SpecialPatientsCured, player.VipPatientsCured));
        Assert.Equal((2, 2, 0), (Stats(IllnessType.Flu).PatientsAdmitted, Stats(IllnessType.Flu).PatientsCured, Stats(IllnessType.Flu).PatientsDied));
        Assert.Equal((0, 0, 0), (Stats(IllnessType.CommonCold).PatientsAdmitted, Stats(IllnessType.CommonCold).PatientsCured, Stats(IllnessType.CommonCold).PatientsDied));
        Assert.Equal(0, Stats(IllnessType.Special_Heart_failure).PatientsAdmitted);
        Assert.Equal(0, Stats(IllnessType.None).PatientsAdmitted);
        var skipped = host.Crash.Exceptions.Where(e => e.Name == RecordChecks.Category).Select(e => e.Reason).ToList();
        // Three reports for the three refused illness numbers; the null entry is passed over
        // without one.
        Assert.Equal(3, skipped.Count);
        Assert.All(skipped, s => Assert.StartsWith("Skipped illness statistics of the saved hospital: not a regular illness ", s));
    }

    [Fact]
    public void Missing_counters_are_logged_and_a_record_is_not_read_into_another_illness()
    {
        // A missing source gives a record of zeros and an error in the log, not an exception.
        Assert.Equal(0, new PlayerStatsContainer(null).TotalPatientsCured);
        Assert.Contains((LogLevel.Error, "ERROR CREATING STATS CONTAINER"), logged);
        new PlayerStatsContainer().InitStats(null);
        Assert.Contains((LogLevel.Error, "ERROR LOADING STATS CONTAINER"), logged);

        Counts(IllnessType.Flu, 4, 2);
        var fluRecord = new IllnessStatsContainer(Stats(IllnessType.Flu));
        // The record carries its own illness and refuses counters of another, so the common cold
        // stays at 0 and a warning is logged. The null call after it must simply do nothing.
        fluRecord.InitStats(Stats(IllnessType.CommonCold));
        fluRecord.InitStats(null);
        Assert.Equal(0, Stats(IllnessType.CommonCold).PatientsAdmitted);
        Assert.Contains((LogLevel.Warning, "Attempted to init illness stats of CommonCold from Flu"), logged);
        Assert.Equal(IllnessType.Flu, fluRecord.GetIllness());
    }
}

/// <summary>The statistics and discovered illnesses inside the hospital's save record.</summary>
[Collection("Game")]
public sealed class IllnessRecordTests : IDisposable
{
    /// <summary>
    /// Provides the hospital these records are read into and collects the reports made while
    /// loading.
    /// </summary>
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Discovered_illnesses_from_a_save_keep_only_regular_illness_types()
    {
        var record = HospitalContainer.LoadHospitalDataFromString("""
            {"save_version":147,"discovered_illnesses":[3,101,999,0,1,-2,3]}
            """)!;
        record.InitHospital(Hospital.Instance);

        // The saved order is kept, with flu before common cold, and the second 3 adds nothing.
        Assert.Equal([IllnessType.Flu, IllnessType.CommonCold], IllnessManager.DiscoveredIllnesses);
        // Reports are made for 101, 999, 0 and -2; the repeated 3 is dropped without one.
        Assert.Equal(4, host.LoadingReports.Count);
        Assert.Contains(host.LoadingReports, r => r.EndsWith("not a regular illness 101", StringComparison.Ordinal));
    }

    [Fact]
    public void A_visited_hospital_touches_neither_the_statistics_nor_the_discoveries()
    {
        var record = HospitalContainer.LoadHospitalDataFromString("""
            {"save_version":147,"discovered_illnesses":[3],"player_stats":{"total_patients_cured":9,"illness_stats":[{"admitted":2,"cured":1,"died":0,"illness":3}]}}
            """)!;
        // Has to be set before InitHospital, which then leaves the player's own statistics and
        // discoveries alone although the record holds both.
        GameStateManager.IsVisitingHospital = true;
        record.InitHospital(Hospital.Instance);

        Assert.Empty(IllnessManager.DiscoveredIllnesses);
        Assert.Equal(0, PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured);
        Assert.Equal(0, PlayerStatsManager.GetIllnessStats(IllnessType.Flu)!.PatientsAdmitted);
    }

    [Fact]
    public void A_walk_in_admitted_by_the_generator_is_counted_for_its_illness()
    {
        var patient = PatientGenerator.Instance.AdmitPatientIntoHospital(new PatientContainer
        {
            IllnessType = IllnessType.CommonCold,
            PatientClass = PatientClass.Regular,
            PatientSubClass = PatientSubClass.RegularMale,
        });
        Assert.NotNull(patient);
        // Admission through the generator does the counting itself, unlike adding a patient to
        // PersonManager directly.
        Assert.Equal(1, PlayerStatsManager.GetIllnessStats(IllnessType.CommonCold)!.PatientsAdmitted);
        // Goes through the complete hospital record, so this also shows that the statistics are
        // written as part of it. Compact formatting makes the array comparable as plain text.
        var saved = JObject.Parse(HospitalContainer.CompleteHospitalToContainer()!.ToJson());
        Assert.Equal("""[{"admitted":1,"cured":0,"died":0,"illness":1}]""", saved["player_stats"]!["illness_stats"]!.ToString(Newtonsoft.Json.Formatting.None));
    }
}
