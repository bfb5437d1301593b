/*
 * Covers groups of city patients from their appearance during an event to their arrival by
 * ambulance. Two clocks are involved: groups appear by server time, which Skip moves by hand,
 * while ambulances and the walk through the door advance with game frames. Tests that admit a
 * group over time first load a small scene whose object becomes the owner of the admission
 * routines. Event, player, generator and group manager are global, so each test starts from a new
 * world and the constructor initialises the generator and the group manager on it.
 */
using Wardex.Platform;

/// <summary>City groups: when they appear, their places and price, and how an ambulance brings them in.</summary>
[Collection("Game")]
public sealed class CityPatientGroupTests : IDisposable
{
    const string SceneName = "city groups";

    readonly PatientWorld world = new(playerLevel: 9);

    public CityPatientGroupTests()
    {
        PatientGenerator.Instance.Init(null);
        GameStateManager.IsLoadingSavingHospital = false;
        CityPatientGroupManager.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    static CityPatientGroupManager Groups => CityPatientGroupManager.Instance;

    /// <summary>
    /// Leaving out the illnesses gives an empty array, not null, and then the event runs with flu
    /// alone.
    /// </summary>
    static void StartEvent(bool participating, float seconds = 3600, params IllnessType[] illnesses) =>
        TestEvents.Start(TestEvents.Running(seconds, illnesses.Length == 0 ? [IllnessType.Flu] : illnesses), participating);

    static void Skip(double seconds) => TimeManager.ServerUTC = TimeManager.ServerUTC.AddSeconds(seconds);

    /// <summary>
    /// The rows are no event at all, a running event the player has not joined, and a joined event
    /// whose time ran out a second ago.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3600f)]
    [InlineData(true, false, 3600f)]
    [InlineData(true, true, -1f)]
    public void No_group_comes_without_a_running_event_the_player_takes_part_in(bool withEvent, bool participating, float seconds)
    {
        if (withEvent)
            StartEvent(participating, seconds);
        // Ten seconds is enough for a group to come during a joined event, so an empty result here
        // is down to the event and not to the wait.
        Skip(10);
        Groups.UpdateStep();
        Assert.All(Groups.PatientGroups, Assert.Null);
    }

    [Fact]
    public void A_group_comes_every_ten_seconds_into_four_places_and_a_fifth_is_dropped()
    {
        StartEvent(true);
        // Each round stops at 9.75 s, where the count must still be i, then completes the ten
        // seconds. In the fifth round the count is already 4 and stays there, since no place is
        // free.
        for (int i = 0; i < 5; i++)
        {
            Skip(9.75);
            Groups.UpdateStep();
            Assert.Equal(Math.Min(i, 4), Groups.PatientGroups.Count(g => g != null));
            Skip(0.25);
            Groups.UpdateStep();
        }
        Assert.Equal(4, Groups.PatientGroups.Count(g => g != null));
        Assert.All(Groups.PatientGroups, g => Assert.InRange(g!.GroupCount, 3, 5));
        Assert.All(Groups.PatientGroups, g => Assert.Equal([IllnessType.Flu], g!.IllnessTypes));
        Assert.All(Groups.PatientGroups, g => Assert.Equal((20, 40), (g!.ReturnTime, g.AmbulanceRecoverTime)));

        // Passing true also takes the group out of its place, so the next read of place 2 gives
        // null. An index past the last place gives null too.
        var taken = Groups.GetPatientGroup(2, true);
        Assert.NotNull(taken);
        Assert.Null(Groups.GetPatientGroup(2, false));
        Assert.Null(Groups.GetPatientGroup(7, false));
    }

    [Theory]
    [InlineData(IllnessType.None)]
    [InlineData(IllnessType.Special_Flu)]
    [InlineData((IllnessType)(-4))]
    public void An_event_without_a_usable_illness_makes_no_group(IllnessType illness)
    {
        StartEvent(true, 3600, illness);
        Assert.Null(CityPatientGroupManager.CreateRandomPatientGroup());
    }

    /// <summary>
    /// At level 9 the price rises from 120 for illness -5 to 230 for illness 20. At level 0 the two
    /// cheapest cases come to 0.
    /// </summary>
    [Theory]
    [InlineData(20, 9, 230)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-5, 9, 120)]
    public void The_price_grows_with_the_illness_and_the_shown_level_and_is_never_negative(int illness, int level, int price)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        Assert.Equal(price, new CityPatientGroup(3, [(IllnessType)illness]).GetPrice());
    }

    [Fact]
    public void A_group_of_five_walks_in_two_seconds_apart_while_the_ambulance_rests_forty_seconds()
    {
        var host = world.Host.Game.Host;
        // The callback runs when the scene loads, so it has to be registered first; the admission
        // needs this owner before the group arrives.
        host.Scenes.Register(SceneName, scene => PatientGenerator.Instance.GroupAdmissionOwner = scene.CreateObject("routines"));
        host.Scenes.LoadScene(SceneName);
        var ambulance = SpecialPatientGenerator.Ambulance;
        var slot = ambulance.GetAmbulanceSlot(0)!;
        ambulance.SendGroupRequest(new CityPatientGroup(5, [IllnessType.Flu]));
        // The ambulance has one free slot here, so a single request uses up its capacity.
        Assert.False(ambulance.AvailableSlots());

        var arrivals = new List<double>();
        double t = 0;
        bool freeAt60 = false;
        // 280 frames of 0.25 s cover 70 s: 20 s until the ambulance is back, the arrivals, and the
        // 40 s rest that ends at 60 s.
        for (int frame = 0; frame < 4 * 70; frame++)
        {
            world.Host.Game.Step();
            t += 0.25;
            ambulance.UpdateStep();
            // Adds one entry for each new patient, so two arriving in the same frame would both be
            // recorded with that time.
            while (arrivals.Count < PersonManager.Instance.PatientCount)
                arrivals.Add(t);
            // Comparing with == works because multiples of 0.25 are exact in binary, so t gathers
            // no rounding error.
            if (t == 59.75)
                Assert.True(slot.IsRefuelling);
            if (t == 60.25)
                freeAt60 = slot.IsAvailable;
        }
        Assert.Equal([20, 22, 24, 26, 28], arrivals.Select(a => Math.Floor(a)));
        Assert.True(freeAt60);
        Assert.All(PersonManager.Instance.PatientsInHospital, p => Assert.Equal(IllnessType.Flu, p.IllnessType));
        Assert.Equal(5, PlayerStatsManager.GetIllnessStats(IllnessType.Flu)!.PatientsAdmitted);
        Assert.Equal(0, PatientGenerator.Instance.RunningGroupAdmissions);
    }

    [Fact]
    public void Clearing_the_hospital_stops_a_group_still_walking_in()
    {
        var host = world.Host.Game.Host;
        host.Scenes.Register(SceneName, scene => PatientGenerator.Instance.GroupAdmissionOwner = scene.CreateObject("routines"));
        host.Scenes.LoadScene(SceneName);
        PatientGenerator.Instance.AdmitPatientGroup(new CityPatientGroup(4, [IllnessType.Flu]));
        // The first patient enters during the call itself; the other three depend on the routine
        // that is still running.
        Assert.Equal((1, 1), (PersonManager.Instance.PatientCount, PatientGenerator.Instance.RunningGroupAdmissions));
        PatientGenerator.Instance.ClearGenerator();
        // Gives the rest of the group time to walk in, so a count that stays at 1 shows the
        // routine was really stopped.
        world.Host.Game.Step(40);
        Assert.Equal((1, 0), (PersonManager.Instance.PatientCount, PatientGenerator.Instance.RunningGroupAdmissions));
    }

    [Fact]
    public void Saved_mid_unload_the_patients_still_to_come_arrive_after_the_reload()
    {
        // Sets up by hand the state of an ambulance caught while unloading, so no scene or waiting
        // is needed.
        var slot = SpecialPatientGenerator.Ambulance.GetAmbulanceSlot(0)!;
        var group = new CityPatientGroup(5, [IllnessType.Flu]);
        slot.SendForGroup(group);
        slot.IsRefuelling = true;
        slot.InitReturnTime(40);
        // Each call moves one patient from the group into the hospital: after two calls 2 are
        // inside and 3 are left in the group.
        PatientGenerator.Instance.CreatePatientFromGroup(group);
        PatientGenerator.Instance.CreatePatientFromGroup(group);
        Assert.Equal((2, 3), (PersonManager.Instance.PatientCount, group.GroupCount));

        world.SaveAndReload();
        // The slot is looked up again so that the checks read the reloaded state and not the
        // object from before the save. The 3 patients left in the group join the 2 saved ones,
        // which makes 5 and empties the group.
        var back = SpecialPatientGenerator.Ambulance.GetAmbulanceSlot(0)!;
        Assert.Equal(5, PersonManager.Instance.PatientCount);
        Assert.True(back.IsRefuelling);
        Assert.Equal(0, back.CityPatientGroup!.GroupCount);
    }
}
