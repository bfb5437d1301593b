/*
 * Checks how IllnessManager sorts the regular illnesses into fully treatable and blockable ones,
 * how it looks illnesses up or draws them for special and VIP patients, and how it records
 * discoveries. A typical test sets reputation, level and rooms, lets an update run, then reads the
 * manager's lists. Opening a room or receiving reputation runs that update by itself; after
 * setting the level or removing a room the tests call it themselves. The manager is static, so the
 * constructor prepares it before every test, and the shared collection keeps these tests from
 * running beside others in it.
 */
using Wardex.Platform;

/// <summary>The illness manager over real rooms: the curable lists, the lookups, discovery and the speed words.</summary>
[Collection("Game")]
public sealed class IllnessManagerTests : RoomTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one. Reputation 0 and
    /// level 0 are the base the expected lists are counted from; a test that needs more raises them
    /// itself.
    /// </summary>
    public IllnessManagerTests()
    {
        IllnessManager.Init();
        Player.Reputation = 0;
        Player.Level = 0;
    }

    /// <summary>A room of the kind opened as a finished construction opens, with nobody working in it.</summary>
    static Room OpenUnstaffed(RoomType type)
    {
        // No staff member is put in, so the room counts as placed while IsRoomActive stays false.
        // That separates being built from being at work.
        var room = NewRoom(type);
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        return room;
    }

    /// <summary>
    /// The illness is set directly, so no random draw decides what the patient brings to the
    /// discovery checks.
    /// </summary>
    static Patient PatientWith(IllnessType illness, PatientClass patientClass = PatientClass.Regular) =>
        new() { IllnessType = illness, PatientClass = patientClass };

    // Curable lists

    [Fact]
    public void A_gp_office_and_a_pharmacy_cure_the_common_cold_and_reputation_brings_the_skin_rash()
    {
        // The common cold requires reputation 0 and visits just these two rooms, so it becomes
        // treatable with nothing else built. Opening the rooms runs the update.
        OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);

        Assert.Equal([IllnessType.CommonCold], IllnessManager.FullyTreatableIllnesses);
        Assert.Empty(IllnessManager.BlockableIllnesses);

        // The reputation gain itself updates the lists; nothing else is called.
        Player.ReceiveReputation(4);
        // The skin rash requires 5 reputation. With 4 it stays off the list although its rooms
        // stand; the next point makes 5 and brings it in, so the limit itself counts as reached.
        Assert.DoesNotContain(IllnessType.SkinRash, IllnessManager.FullyTreatableIllnesses);
        Player.ReceiveReputation(1);
        Assert.Equal([IllnessType.CommonCold, IllnessType.SkinRash], IllnessManager.FullyTreatableIllnesses);
        Assert.Empty(IllnessManager.BlockableIllnesses);
    }

    [Fact]
    public void Flu_with_only_a_gp_office_is_blockable_from_the_level_that_lets_both_missing_rooms_be_built()
    {
        OpenRoom(RoomType.GP);
        // An illness is blockable when its reputation is reached, a room of its route is missing
        // and the player's level allows every missing room to be built. The later unlock of the
        // two is therefore the one that counts.
        int needed = Math.Max(RoomDefinition.GetRoomUnlockLevel(RoomType.Lab), RoomDefinition.GetRoomUnlockLevel(RoomType.TreatmentRoom));
        // This guards the test itself: one level below the needed one the lab is already unlocked,
        // so the flu's absence there shows that one buildable room out of two is not enough.
        Assert.True(needed > RoomDefinition.GetRoomUnlockLevel(RoomType.Lab), "the higher of the two levels decides");
        // 65 is the reputation the flu requires, so from here on only the player's level keeps it
        // from being blockable.
        Player.Reputation = 65;
        Assert.Equal([RoomType.Lab, RoomType.TreatmentRoom], IllnessManager.GetIllnessByType(IllnessType.Flu)!.GetMissingRooms());

        Player.Level = needed - 1;
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.DoesNotContain(IllnessType.Flu, IllnessManager.BlockableIllnesses);
        Assert.DoesNotContain(IllnessType.Flu, IllnessManager.FullyTreatableIllnesses);

        Player.Level = needed;
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.Contains(IllnessType.Flu, IllnessManager.BlockableIllnesses);
        Assert.DoesNotContain(IllnessType.Flu, IllnessManager.FullyTreatableIllnesses);
    }

    [Fact]
    public void Updating_the_curable_lists_allocates_nothing()
    {
        // Every reputation change updates them (a happy patient's cure among them).
        OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);
        // The top level and reputation hold no illness back, so the measured update has the
        // fullest lists these two rooms can give.
        Player.Level = WardexSettings.PlayerLevels.Count;
        Player.Reputation = WardexSettings.MaxReputation;
        // This first update lies outside the measurement. It lets the lists grow to the size this
        // state needs; growing them later would count as an allocation.
        IllnessManager.UpdateHospitalCurableIllnesses();
        // Copies are taken so that the later comparison does not read one list against itself.
        List<IllnessType> blockable = IllnessManager.BlockableIllnesses.ToList();
        List<IllnessType> curable = IllnessManager.FullyTreatableIllnesses.ToList();

        // The counter covers the current thread only. Nothing but the update may stand between the
        // two readings, and the assertions wait until after them because they can allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        IllnessManager.UpdateHospitalCurableIllnesses();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(curable, IllnessManager.FullyTreatableIllnesses);
        Assert.Equal(blockable, IllnessManager.BlockableIllnesses);
        // Without these two checks the test would also pass with empty lists, where an update has
        // nothing to add.
        Assert.Contains(IllnessType.CommonCold, curable);
        Assert.Contains(IllnessType.Flu, blockable);
    }

    [Fact]
    public void Missing_rooms_are_the_route_rooms_with_none_placed_whatever_their_state()
    {
        // One record is asked again as rooms are added, so GetMissingRooms has to look at the
        // placed rooms on each call. The answer keeps the order of the route.
        var commonCold = IllnessManager.GetIllnessByType(IllnessType.CommonCold)!;
        Assert.Equal([RoomType.GP, RoomType.Pharmacy], commonCold.GetMissingRooms());
        OpenRoom(RoomType.GP);
        Assert.Equal([RoomType.Pharmacy], commonCold.GetMissingRooms());

        // A pharmacy without its nurse does not work yet, but it is built.
        var pharmacy = OpenUnstaffed(RoomType.Pharmacy);
        Assert.False(pharmacy.IsRoomActive);
        Assert.Empty(commonCold.GetMissingRooms());
        // Being treatable goes by placed rooms as well, so the common cold is listed before the
        // pharmacy has its nurse. Opening the pharmacy ran the update.
        Assert.Equal([IllnessType.CommonCold], IllnessManager.FullyTreatableIllnesses);
    }

    [Fact]
    public void Taking_a_room_away_leaves_the_lists_until_the_next_update()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);
        // Removing a room does not run the update, so the lists go on describing a hospital that
        // still has its GP office.
        Rooms.RemoveRoom(gp);

        Assert.Equal([IllnessType.CommonCold], IllnessManager.FullyTreatableIllnesses);
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.Empty(IllnessManager.FullyTreatableIllnesses);
        // The common cold changes lists instead of vanishing: its GP office is missing now, but
        // can be built again at level 0.
        Assert.Equal([IllnessType.CommonCold], IllnessManager.BlockableIllnesses);
    }

    [Fact]
    public void With_every_room_missing_the_lists_follow_the_fixed_pool_order()
    {
        // With the highest reputation and level, neither limit holds back any of the 39 regular
        // illnesses, and with no room built none can be fully treatable.
        Player.Reputation = WardexSettings.MaxReputation;
        Player.Level = WardexSettings.PlayerLevels.Count;
        IllnessManager.UpdateHospitalCurableIllnesses();

        Assert.Empty(IllnessManager.FullyTreatableIllnesses);
        // The comparison goes element by element. The pool order is not the number order: 3 comes
        // before 2, and 29 after 31, while the table's own rows run from 1 to 39. A regular
        // illness added to the pool needs its place in this list.
        Assert.Equal([1, 3, 2, 5, 4, 8, 7, 6, 9, 10, 11, 13, 12, 14, 15, 16, 17, 19, 18, 20, 21, 22, 23, 24, 26, 25, 27, 28, 30, 31, 29, 32, 33, 34, 37, 35, 36, 38, 39],
            IllnessManager.BlockableIllnesses.Select(t => (int)t));
        // The methods hand out the very lists the properties do, so a call makes no copy.
        Assert.Same(IllnessManager.BlockableIllnesses, IllnessManager.GetBlockableIllnesses());
        Assert.Same(IllnessManager.FullyTreatableIllnesses, IllnessManager.GetFullyTreatableIllnesses());
    }

    [Fact]
    public void The_update_makes_the_manager_ready_when_the_hospital_has_not()
    {
        // Clear undoes the Init from the constructor. No test line calls Init again: the update
        // that runs when a room opens has to do it before it can fill the lists.
        IllnessManager.Clear();
        Assert.False(IllnessManager.IsInitialised);
        OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);
        Assert.True(IllnessManager.IsInitialised);
        Assert.Equal([IllnessType.CommonCold], IllnessManager.FullyTreatableIllnesses);
    }

    // Special and VIP illnesses

    [Fact]
    public void Special_illnesses_are_the_types_from_100_up()
    {
        // The second argument of Range is a count, so the types run from 100 to 143.
        Assert.Equal(Enumerable.Range(100, 44), IllnessManager.SpecialIllnesses.Select(t => (int)t));
        // The fixed seed makes the random draws the same on every run.
        ListExtensions.SeedSharedSource(5);
        for (int i = 0; i < 20; i++)
        {
            Assert.Contains(IllnessManager.GetRandomSpecialIllness(), IllnessManager.SpecialIllnesses);
            Assert.True(IllnessManager.IsIllnessTypeSpecial(IllnessManager.GetCustomIllnessForClass(PatientClass.Special)));
        }
    }

    [Fact]
    public void A_vip_has_the_common_cold_until_some_illness_is_fully_treatable_then_one_of_those()
    {
        // No room is open yet, so the treatable list is empty and the draw falls back to the
        // common cold.
        Assert.Equal(IllnessType.CommonCold, IllnessManager.GetRandomVipIllness());
        // Reputation is set before the rooms open, so the updates run by the openings already
        // count it and list the skin rash, which requires 5.
        Player.Reputation = 5;
        OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);
        ListExtensions.SeedSharedSource(9);
        // Forty seeded draws from two illnesses give each of them the chance to appear. The set
        // drops the repeats, and sorting it afterwards takes the order of the draws out of the
        // comparison.
        var drawn = Enumerable.Range(0, 40).Select(_ => IllnessManager.GetCustomIllnessForClass(PatientClass.Vip)).ToHashSet();
        Assert.Equal([IllnessType.CommonCold, IllnessType.SkinRash], drawn.Order());
    }

    /// <summary>
    /// These four classes get None, not a fallback such as the common cold that a VIP receives.
    /// </summary>
    [Theory]
    [InlineData(PatientClass.None)]
    [InlineData(PatientClass.Regular)]
    [InlineData(PatientClass.UpperMiddleClass)]
    [InlineData(PatientClass.Rich)]
    public void Walk_in_classes_get_no_custom_illness(PatientClass patientClass) =>
        Assert.Equal(IllnessType.None, IllnessManager.GetCustomIllnessForClass(patientClass));

    // Lookups

    [Theory]
    [InlineData(IllnessType.Cataract, PatientSubClass.OldMale)]
    [InlineData(IllnessType.CommonCold, PatientSubClass.RegularMale)]
    [InlineData(IllnessType.Laryngitis, PatientSubClass.UpperMiddleFemale)]
    [InlineData(IllnessType.Tuberculosis, PatientSubClass.OldFemale)]
    [InlineData(IllnessType.Thrombus, PatientSubClass.RichFemale)]
    [InlineData(IllnessType.CoronaryArtery, PatientSubClass.RichMale)]
    [InlineData(IllnessType.Special_Flu, PatientSubClass.RegularMale)]
    [InlineData(IllnessType.Special_Typhus, PatientSubClass.RegularMale)]
    public void The_kind_of_patient_who_has_an_illness(IllnessType type, PatientSubClass subClass)
    {
        // This is the reverse of GetIllnessesForPatientSubClass for the regular illnesses. The
        // special ones are in none of the walk-in lists, yet they answer RegularMale, and without
        // a warning.
        Assert.Equal(subClass, IllnessManager.GetPatientSubClassForIllness(type));
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The number 40 falls in the gap between the regular types, which end at 39, and the special
    /// ones, which start at 100. Having no name, it appears in the message as its number.
    /// </summary>
    [Theory]
    [InlineData(IllnessType.None)]
    [InlineData((IllnessType)40)]
    public void An_illness_of_nobody_is_logged_and_gives_no_subclass(IllnessType type)
    {
        Assert.Equal(PatientSubClass.None, IllnessManager.GetPatientSubClassForIllness(type));
        Assert.True(WasLogged(LogLevel.Warning, "Illness " + type + " is not linked to any subclass!"));
    }

    [Fact]
    public void Every_regular_illness_belongs_to_exactly_one_kind_of_walk_in_patient()
    {
        var subClasses = new[]
        {
            PatientSubClass.RegularMale, PatientSubClass.RegularFemale, PatientSubClass.UpperMiddleMale, PatientSubClass.UpperMiddleFemale,
            PatientSubClass.OldMale, PatientSubClass.OldFemale, PatientSubClass.RichMale, PatientSubClass.RichFemale,
        };
        var all = subClasses.SelectMany(s => IllnessManager.GetIllnessesForPatientSubClass(s)).Select(t => (int)t).ToList();
        // Joined and sorted, the eight lists must give 1 to 39 exactly. An illness in no list
        // leaves a gap and one in two lists appears twice, so either mistake fails here.
        Assert.Equal(Enumerable.Range(1, 39), all.Order());
        Assert.Empty(Logged);
        Assert.Equal([IllnessType.Laryngitis, IllnessType.FracturedRib, IllnessType.Paranoia, IllnessType.HeartValveProblem],
            IllnessManager.GetIllnessesForPatientSubClass(PatientSubClass.UpperMiddleFemale));
        // Asking twice gives the same list object, so callers share it.
        Assert.Same(IllnessManager.GetIllnessesForPatientSubClass(PatientSubClass.OldMale), IllnessManager.GetIllnessesForPatientSubClass(PatientSubClass.OldMale));
    }

    [Theory]
    [InlineData(PatientSubClass.VipMale)]
    [InlineData(PatientSubClass.VipFemale)]
    [InlineData(PatientSubClass.None)]
    public void Kinds_without_a_list_are_logged_and_get_the_common_cold(PatientSubClass subClass)
    {
        // The fallback is a list with one entry, so a caller that picks from it still finds an
        // illness.
        Assert.Equal([IllnessType.CommonCold], IllnessManager.GetIllnessesForPatientSubClass(subClass));
        Assert.True(WasLogged(LogLevel.Warning, "No illness defined for subclass " + subClass + "!"));
    }

    [Fact]
    public void The_pool_gives_the_table_records_and_nothing_for_none()
    {
        Assert.True(IllnessDefinition.TryGet(IllnessType.Special_Measles, out var measles));
        // The pool holds the table's own record, not a copy of it.
        Assert.Same(measles, IllnessManager.GetIllnessByType(IllnessType.Special_Measles));
        Assert.Empty(Logged);
        Assert.Null(IllnessManager.GetIllnessByType(IllnessType.None));
        Assert.True(WasLogged(LogLevel.Warning, "Cannot find illness of type : None in illness pool!"));
    }

    /// <summary>
    /// The word goes by the interval divided by the amount, that is, the time each health point
    /// lasts. An interval of 10 with 8 points lost gives 1.25 and reads as fast, just like 1.25
    /// with 1 point, while 5 with 1 point is already very slow.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, LocalizationKeys.LibraryUiVeryslowText)]
    [InlineData(2.5f, 1f, LocalizationKeys.LibraryUiSlowText)]
    [InlineData(4.5f, 1f, LocalizationKeys.LibraryUiSlowText)]
    [InlineData(2f, 1f, LocalizationKeys.LibraryUiModerateText)]
    [InlineData(1.5f, 1f, LocalizationKeys.LibraryUiFastText)]
    [InlineData(1.25f, 1f, LocalizationKeys.LibraryUiFastText)]
    [InlineData(0.75f, 1f, LocalizationKeys.LibraryUiVeryfastText)]
    [InlineData(10f, 8f, LocalizationKeys.LibraryUiFastText)]
    public void How_fast_an_illness_takes_health(float interval, float amount, string key) =>
        Assert.Equal(key, IllnessManager.GetHealthLossSpeedDescription(interval, amount));

    // Discovery

    [Fact]
    public void A_new_illness_is_discovered_once_at_home_with_one_announcement_and_never_while_visiting()
    {
        var announced = new List<IllnessType>();
        IllnessManager.Discoveries.LastDiscovered.BindValueChanged(e =>
        {
            // A change to None names no illness, so it is not counted as an announcement.
            if (e.NewValue != IllnessType.None)
                announced.Add(e.NewValue);
        });

        GameStateManager.IsVisitingHospital = true;
        IllnessManager.PatientEnteredHospital(PatientWith(IllnessType.Flu));
        Assert.False(IllnessManager.IsIllnessDiscovered(IllnessType.Flu));
        Assert.Empty(announced);

        GameStateManager.IsVisitingHospital = false;
        IllnessManager.PatientEnteredHospital(PatientWith(IllnessType.Flu));
        // A second flu patient, of another class, adds neither an announcement nor a second entry:
        // discovery goes by the illness, not by the patient.
        IllnessManager.PatientEnteredHospital(PatientWith(IllnessType.Flu, PatientClass.Vip));
        Assert.True(IllnessManager.IsIllnessDiscovered(IllnessType.Flu));
        Assert.Equal([IllnessType.Flu], announced);
        Assert.Equal([IllnessType.Flu], IllnessManager.DiscoveredIllnesses);

        // A loaded save counts its illnesses as met without news; after a clear the same illness is news again.
        IllnessManager.DiscoverIllness(IllnessType.Anemia);
        // Clear empties the discoveries, so the next flu patient is news again. Anemia was
        // recorded through DiscoverIllness and is missing from the announcements below.
        IllnessManager.Clear();
        IllnessManager.PatientEnteredHospital(PatientWith(IllnessType.Flu));
        Assert.Equal([IllnessType.Flu, IllnessType.Flu], announced);
    }

    [Theory]
    [InlineData(IllnessType.Special_Flu)]
    [InlineData(IllnessType.None)]
    public void Special_illnesses_and_patients_without_an_illness_discover_nothing(IllnessType type)
    {
        int announced = 0;
        // Unlike the test above, this counts every change of the value, None included, so even a
        // reset would fail it.
        IllnessManager.Discoveries.LastDiscovered.BindValueChanged(_ => announced++);
        IllnessManager.PatientEnteredHospital(PatientWith(type, PatientClass.Special));
        // A missing patient is accepted and ignored.
        IllnessManager.PatientEnteredHospital(null);
        Assert.Empty(IllnessManager.DiscoveredIllnesses);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void Clearing_the_hospital_forgets_the_discoveries_and_stops_following_reputation()
    {
        OpenRoom(RoomType.GP);
        OpenRoom(RoomType.Pharmacy);
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        IllnessManager.Clear();

        Assert.False(IllnessManager.IsIllnessDiscovered(IllnessType.CommonCold));
        // Five points would bring in the skin rash if the manager still followed reputation. The
        // common cold staying listed also shows that Clear leaves the curable lists as they were.
        Player.ReceiveReputation(5);
        Assert.Equal([IllnessType.CommonCold], IllnessManager.FullyTreatableIllnesses);
    }
}
