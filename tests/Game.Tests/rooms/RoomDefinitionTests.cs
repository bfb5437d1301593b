/*
 * Pins the static room catalogue in RoomDefinition by comparing it with literal tables kept in
 * this class. The theory rows carry flat number arrays, which the test methods unpack by position,
 * so the order of values in a table and in its test must change together. Upgrade lists are named
 * by a string key that LevelList turns into the catalogue's own list object, which lets the tests
 * check both the contents of a list and which kinds share it. The remaining tests cover the
 * lookups: exact level against nearest level, the answers for RoomType.None, and the grouping of
 * kinds by use.
 */
using System.Reflection;

/// <summary>The catalogue of room kinds: every row as the table gives it, the upgrade rows and the lookups.</summary>
[Collection("Game")]
public sealed class RoomDefinitionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the static testing flag is set before
    /// each theory row and fact, not once for the class.
    /// </summary>
    public RoomDefinitionTests() => WardexSettings.IsTesting = true;

    /// <summary>
    /// Runs after each case, so the next one in the "Game" collection, whose classes do not run in
    /// parallel with one another, starts from reset statics.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    // Kind, key stem, [price, construction time, income, treatment time, money store, size, slots], doctor, nurse, prop, levels.
    public static TheoryData<RoomType, string, int[], bool, bool, PropType, string> Rows => new()
    {
        { RoomType.GP, "GP", [1500, 300, 15, 25, 100, 5, 1], true, false, PropType.GPCenterProp, "GpPharma" },
        { RoomType.Pharmacy, "PHARMACY", [2000, 420, 20, 30, 100, 5, 1], true, true, PropType.PharmacyCenterProp, "GpPharma" },
        { RoomType.Lab, "LAB", [1800, 300, 30, 40, 100, 5, 1], true, false, PropType.LabCenterProp, "Lab" },
        { RoomType.TreatmentRoom, "TREATMENT", [3500, 900, 35, 50, 200, 5, 1], true, true, PropType.InfirmaryCenterProp, "TreatmentEnt" },
        { RoomType.ORL, "ENT", [5000, 1500, 40, 50, 200, 5, 1], true, false, PropType.ORLCenterProp, "TreatmentEnt" },
        { RoomType.XRay, "XRAY", [15000, 2700, 45, 45, 400, 7, 1], true, false, PropType.XRayCenterProp, "XrayPulmo" },
        { RoomType.Pulmo, "PULMO", [22000, 3600, 50, 45, 350, 5, 1], true, false, PropType.PulmoCenterProp, "XrayPulmo" },
        { RoomType.Ward, "WARD", [30000, 7200, 50, 45, 600, 5, 1], true, true, PropType.WardCenterProp, "WardCardio" },
        { RoomType.Cardiologist, "CARDIO", [55000, 10800, 60, 55, 600, 5, 1], true, false, PropType.CardioCenterProp, "WardCardio" },
        { RoomType.Psychologist, "PSY", [90000, 14400, 90, 55, 900, 5, 1], true, false, PropType.PsychiatristCenterProp, "GastroORPsy" },
        { RoomType.OperatingRoom, "OPERATING", [200000, 21600, 75, 55, 1000, 7, 1], true, false, PropType.ORCenterProp, "GastroORPsy" },
        { RoomType.Gastro, "GASTRO", [270000, 28800, 120, 55, 1200, 5, 1], true, false, PropType.GastrologistCenterProp, "GastroORPsy" },
        { RoomType.MRI, "MRI", [450000, 57600, 300, 80, 1800, 7, 1], true, false, PropType.MRICenterProp, "UltraMriOphta" },
        { RoomType.Ultrasound, "ULTRASOUND", [350000, 50400, 150, 80, 1500, 5, 1], true, true, PropType.UltrasoundCenterProp, "UltraMriOphta" },
        { RoomType.Ophtamology, "OPHTAMOLOGY", [600000, 86400, 300, 80, 2500, 5, 1], true, false, PropType.OphtamologyCenterProp, "UltraMriOphta" },
        { RoomType.Dermatology, "DERMATOLOGY", [780000, 129600, 350, 80, 2000, 5, 1], true, false, PropType.DermatologyCenterProp, "DermaCT" },
        { RoomType.CT, "CTSCAN", [1000000, 172800, 350, 80, 3000, 7, 1], true, true, PropType.CTCenterProp, "DermaCT" },
        { RoomType.Laser, "LASER", [2000000, 259200, 500, 90, 5000, 7, 1], true, false, PropType.LaserCenterProp, "Laser" },
        { RoomType.Toilet, "TOILET", [1500, 180, 0, 15, 100, 3, 1], false, false, PropType.ToiletCenterProp, "GpPharma" },
        { RoomType.HandymanCloset, "HANDYCLOSET", [800, 120, 0, 0, 100, 3, 0], false, false, PropType.HandyCenterProp, "HandymanCloset" },
        { RoomType.StaffRoom, "STAFFROOM", [3000, 450, 0, 30, 100, 5, 2], false, false, PropType.StaffRoomCenterProp, "GpPharma" },
        { RoomType.Cafe, "CAFE", [10000, 5400, 10, 20, 100, 7, 2], false, false, PropType.CafeCenterProp, "GpPharma" },
        { RoomType.Reception, "RECEPTION", [500, 0, 0, 10, 100, 3, 1], true, true, PropType.LobbyDesk, "Reception" },
    };

    /// <summary>
    /// Turns a table's key into the catalogue's list object, not a copy, which the reference check
    /// in Every_kind_has_its_row needs. "Reception" has no arm of its own and lands in the default,
    /// so a misspelled key also yields the reception's list instead of throwing.
    /// </summary>
    static IReadOnlyList<RoomDefinition.RoomLevelDefinition> LevelList(string name) => name switch
    {
        "GpPharma" => RoomDefinition.GpPharmaLevels,
        "Lab" => RoomDefinition.LabLevels,
        "TreatmentEnt" => RoomDefinition.TreatmentEntLevels,
        "XrayPulmo" => RoomDefinition.XrayPulmoLevels,
        "WardCardio" => RoomDefinition.WardCardioLevels,
        "GastroORPsy" => RoomDefinition.GastroORPsyLevels,
        "UltraMriOphta" => RoomDefinition.UltraMriOphtaLevels,
        "DermaCT" => RoomDefinition.DermaCTLevels,
        "Laser" => RoomDefinition.LaserLevels,
        "HandymanCloset" => RoomDefinition.HandymanClosetLevelHolders,
        _ => RoomDefinition.ReceptionDefinition.RoomLevels,
    };

    /// <summary>
    /// Checks a kind twice: through the properties of its row and through the static getters, so
    /// the two ways of reading the catalogue cannot drift apart.
    /// </summary>
    [Theory, MemberData(nameof(Rows))]
    public void Every_kind_has_its_row(RoomType type, string stem, int[] values, bool doctor, bool nurse, PropType prop, string levels)
    {
        // Position is the only link to the table. For the GP, 1500 is the price, 300 the
        // construction time, 5 the size and 1 the slots.
        var (price, constructionTime, income, treatmentTime, maxMoney, size, slots) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        RoomDefinition row = RoomDefinition.GetRoomDefinition(type)!;

        // The stem is not the enum name: ORL uses "ENT" and so expects ROOM_DEF_ENT_NAME. Deriving
        // the keys from the RoomType would break such rows.
        Assert.Equal(("ROOM_DEF_" + stem + "_NAME", "ROOM_DEF_" + stem + "_SHORTNAME", "ROOM_DEF_" + stem + "_DESCRIPTION"),
            (row.Name, row.ShortName, row.Description));
        Assert.Equal((price, constructionTime, income, treatmentTime, maxMoney, size, slots, doctor, nurse),
            (row.Price, row.InitialConstructionTime, row.TreatmentCost, row.TreatmentTimeInSeconds, row.MaxStoredMoney, row.Size,
                row.AllowedPeople, row.RequiresDoctor, row.DoctorIsNurse));
        // Comparing with a one-element list also fails when a kind gains a second prop.
        Assert.Equal([prop], row.Props);
        // Compares by reference, so an equal copy fails. GP, Pharmacy, Toilet, StaffRoom and Cafe
        // must hold the very same list, and an edit to one of its rows therefore changes all five
        // kinds.
        Assert.Same(LevelList(levels), row.RoomLevels);
        Assert.Equal((price, size, slots, doctor, nurse), (RoomDefinition.GetRoomPrice(type), RoomDefinition.GetRoomSize(type),
            RoomDefinition.GetRoomAllowedPeople(type), RoomDefinition.GetDoesRoomRequireDoctor(type), RoomDefinition.GetIsRoomDoctorNurse(type)));
    }

    [Fact]
    public void The_registry_holds_exactly_the_23_kinds_and_their_texts_exist()
    {
        // RoomDefinitions is nullable and is read directly below, so the inventory is initialised
        // first.
        RoomDefinition.InitRoomInventory();
        // IsLiteral keeps only const fields, because GetRawConstantValue throws on others. The set
        // holds the constants' values, not their field names, since the values are what the rows
        // store.
        var keys = typeof(LocalizationKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();

        // The expected side comes from the enum, so a new RoomType without a row fails here, as
        // does a row for None. Both sides are sorted because a dictionary promises no key order.
        Assert.Equal(EnumUtil.GetValues<RoomType>().Where(t => t != RoomType.None).Order(), RoomDefinition.RoomDefinitions!.Keys.Order());
        // The definition's name differs from the kind's here, so the pairing is checked by
        // reference.
        Assert.Same(RoomDefinition.PsychiatristDefinition, RoomDefinition.GetRoomDefinition(RoomType.Psychologist));
        Assert.Same(RoomDefinition.ORLDefinition, RoomDefinition.GetRoomDefinition(RoomType.ORL));
        // Assert.Subset takes the superset first; swapping the arguments would demand that three
        // texts contain the whole key set.
        foreach (RoomDefinition row in RoomDefinition.RoomDefinitions.Values)
            Assert.Subset(keys, new HashSet<string> { row.Name, row.ShortName, row.Description });
    }

    /// <summary>
    /// Flat pairs of player level and allowed count: GP [0, 1, 3, 2, 9, 3] means one room from
    /// level 0, two from 3 and three from 9. The lowest level must come first, because the test
    /// reads it as the unlock level.
    /// </summary>
    public static TheoryData<RoomType, int[]> AllowedCounts => new()
    {
        { RoomType.GP, [0, 1, 3, 2, 9, 3] },
        { RoomType.Pharmacy, [0, 1, 4, 2, 8, 3] },
        { RoomType.Lab, [2, 1, 7, 2, 14, 3] },
        { RoomType.TreatmentRoom, [6, 1, 11, 2] },
        { RoomType.ORL, [7, 1] },
        { RoomType.XRay, [9, 1, 15, 2] },
        { RoomType.Pulmo, [11, 1] },
        { RoomType.Ward, [13, 1, 20, 2] },
        { RoomType.Cardiologist, [14, 1] },
        { RoomType.Psychologist, [16, 1] },
        { RoomType.OperatingRoom, [18, 1] },
        { RoomType.Gastro, [19, 1] },
        { RoomType.MRI, [23, 1] },
        { RoomType.Ultrasound, [21, 1] },
        { RoomType.Ophtamology, [26, 1] },
        { RoomType.Dermatology, [29, 1] },
        { RoomType.CT, [32, 1] },
        { RoomType.Laser, [35, 1] },
        { RoomType.Toilet, [3, 1, 8, 2, 12, 3, 17, 4, 21, 5, 31, 6, 36, 7] },
        { RoomType.HandymanCloset, [0, 2, 5, 3, 9, 4, 11, 5, 14, 6, 16, 7, 20, 8, 22, 9, 34, 10, 38, 11] },
        { RoomType.StaffRoom, [3, 1, 10, 2] },
        { RoomType.Cafe, [10, 1, 17, 2] },
        { RoomType.Reception, [0, 2, 4, 3, 8, 4] },
    };

    [Theory, MemberData(nameof(AllowedCounts))]
    public void Allowed_counts_by_player_level_and_the_unlock_level(RoomType type, int[] pairs)
    {
        // Add throws on a level listed twice, where the indexer would quietly keep the last count.
        var expected = new Dictionary<int, int>();
        for (int i = 0; i < pairs.Length; i += 2)
            expected.Add(pairs[i], pairs[i + 1]);

        Assert.Equal(expected.OrderBy(p => p.Key), RoomDefinition.GetRoomAllowedCountsPerLevel(type)!.OrderBy(p => p.Key));
        // The first entry need not allow just one room: the handyman closet and the reception both
        // unlock at level 0 with two.
        Assert.Equal(pairs[0], RoomDefinition.GetRoomUnlockLevel(type));
    }

    // Cost / player levels after unlock / income / storage / time, per list; blueprints 1, 2, 4, 8 throughout.
    public static TheoryData<string, int[]> UpgradeRows => new()
    {
        { "GpPharma", [700, 4, 0, 50, -2, 3000, 8, 5, 0, -2, 9000, 12, 5, 50, 0, 27000, 17, 6, 60, -2] },
        { "Lab", [900, 4, 0, 60, -3, 3500, 8, 6, 0, -3, 10000, 12, 6, 60, 0, 30000, 17, 7, 70, -4] },
        { "TreatmentEnt", [1500, 2, 0, 90, -5, 6000, 5, 10, 0, -5, 18000, 8, 10, 90, 0, 45000, 12, 12, 120, -5] },
        { "XrayPulmo", [3000, 2, 0, 120, -4, 11000, 5, 12, 0, -4, 35000, 8, 12, 120, 0, 90000, 12, 15, 150, -5] },
        { "WardCardio", [6000, 2, 0, 150, -5, 23000, 5, 15, 0, -5, 70000, 8, 15, 150, 0, 180000, 12, 18, 180, -5] },
        { "GastroORPsy", [18000, 2, 0, 280, -6, 60000, 5, 30, 0, -6, 150000, 8, 30, 280, 0, 350000, 12, 40, 400, -6] },
        { "UltraMriOphta", [60000, 3, 0, 400, -8, 120000, 5, 50, 0, -8, 250000, 7, 50, 400, 0, 600000, 9, 65, 500, -8] },
        { "DermaCT", [100000, 2, 0, 600, -8, 200000, 4, 70, 0, -8, 400000, 6, 70, 600, 0, 1000000, 8, 90, 800, -8] },
        { "Laser", [150000, 2, 0, 700, -9, 300000, 2, 90, 0, -9, 600000, 2, 90, 800, 0, 1500000, 2, 120, 900, -9] },
    };

    [Theory, MemberData(nameof(UpgradeRows))]
    public void Upgrade_rows(string list, int[] values)
    {
        var rows = LevelList(list);

        // Checked before the loop, which would otherwise miss a fifth row.
        Assert.Equal(4, rows.Count);
        for (int k = 0; k < 4; k++)
        {
            var row = rows[k];
            // Row k takes five values starting at 5 * k, and 1 << k gives its blueprint cost. For
            // "GpPharma" and k = 2 that is cost 9000, 4 blueprints, 12 levels, income 5, storage
            // 50 and time 0. Time reductions are stored as negative numbers or zero. The closing 1
            // and 0 are the same for all 36 rows.
            Assert.Equal((values[5 * k], 1 << k, values[5 * k + 1], values[5 * k + 2], values[5 * k + 3], values[5 * k + 4], 1, 0),
                (row.UpgradeCost, row.BlueprintCost, row.LevelAfterConstruction, row.IncomeBonus, row.StorageIncrease, row.TimeReduction,
                    row.AllowedPatients, row.RangeIncrease));
        }
    }

    [Fact]
    public void Upgrade_row_ids_run_from_1_to_36_in_list_order()
    {
        // The key order matters: nine lists of four rows number through without a gap, so Lab
        // starts at 5 and Laser ends at 36.
        var ids = new[] { "GpPharma", "Lab", "TreatmentEnt", "XrayPulmo", "WardCardio", "GastroORPsy", "UltraMriOphta", "DermaCT", "Laser" }
            .SelectMany(LevelList).Select(r => r.Id);

        Assert.Equal(Enumerable.Range(1, 36), ids);
        // The two kinds that cannot be upgraded have empty lists, not null, and so use up no ids.
        Assert.Empty(RoomDefinition.HandymanClosetLevelHolders);
        Assert.Empty(RoomDefinition.ReceptionDefinition.RoomLevels);
    }

    [Fact]
    public void A_kind_without_a_row_answers_neutrally()
    {
        Assert.Null(RoomDefinition.GetRoomDefinition(RoomType.None));
        // Size is the exception among the numbers: a kind without a row gets 5, while the other
        // numeric lookups give 0.
        Assert.Equal(5, RoomDefinition.GetRoomSize(RoomType.None));
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (RoomDefinition.GetRoomPrice(RoomType.None), RoomDefinition.GetRoomInitialConstructionTime(RoomType.None),
            RoomDefinition.GetRoomTreatmentCost(RoomType.None), RoomDefinition.GetRoomMaxStoredMoney(RoomType.None),
            RoomDefinition.GetRoomTreatmentSpeed(RoomType.None), RoomDefinition.GetRoomAllowedPeople(RoomType.None), RoomDefinition.GetRoomMaxLevel(RoomType.None)));
        Assert.Equal(("", "", ""), (RoomDefinition.GetRoomName(RoomType.None), RoomDefinition.GetRoomShortName(RoomType.None), RoomDefinition.GetRoomDescription(RoomType.None)));
        Assert.False(RoomDefinition.GetDoesRoomRequireDoctor(RoomType.None) || RoomDefinition.GetIsRoomDoctorNurse(RoomType.None));
        Assert.Null(RoomDefinition.GetRoomProps(RoomType.None));
        // Null here, unlike the empty list of a known kind without upgrades, so callers must
        // handle both.
        Assert.Null(RoomDefinition.GetRoomLevels(RoomType.None));
        Assert.Null(RoomDefinition.GetRoomIcon(RoomType.None));
        Assert.Equal(0, RoomDefinition.GetRoomUnlockLevel(RoomType.None));
        Assert.Equal(0, RoomDefinition.GetAllowedRoomsForType(RoomType.None, 10));
    }

    /// <summary>
    /// GP has entries at 0, 3 and 9: level 5 falls back to the entry at 3 and gives 2, and level
    /// 100 uses the one at 9. Below the first entry the answer is 0, as for Laser at 34 or a level
    /// of -1.
    /// </summary>
    [Theory]
    [InlineData(RoomType.GP, 0, 1)]
    [InlineData(RoomType.GP, 2, 1)]
    [InlineData(RoomType.GP, 3, 2)]
    [InlineData(RoomType.GP, 5, 2)]
    [InlineData(RoomType.GP, 100, 3)]
    [InlineData(RoomType.Laser, 34, 0)]
    [InlineData(RoomType.Laser, 35, 1)]
    [InlineData(RoomType.Toilet, 2, 0)]
    [InlineData(RoomType.HandymanCloset, 40, 11)]
    [InlineData(RoomType.GP, -1, 0)]
    [InlineData(RoomType.Reception, -1, 0)]
    public void Allowed_rooms_take_the_nearest_entry_at_or_below_the_level(RoomType type, int playerLevel, int allowed) =>
        Assert.Equal(allowed, RoomDefinition.GetAllowedRoomsForType(type, playerLevel));

    [Fact]
    public void The_count_for_exactly_a_level_needs_an_entry_there()
    {
        // GP has no entry at 5, so this gives 0, where GetAllowedRoomsForType gives 2 for the same
        // arguments.
        Assert.Equal(0, RoomDefinition.AllowedRoomsForLevel(RoomType.GP, 5));
        Assert.Equal(2, RoomDefinition.AllowedRoomsForLevel(RoomType.GP, 3));
    }

    /// <summary>
    /// The sum is the kind's unlock level plus that row's LevelAfterConstruction: Lab row 3 needs 2
    /// + 17 = 19. Steps of earlier rows are not added, as Laser row 3 shows with 35 + 2 = 37. The
    /// kind is passed in because several kinds with different unlock levels share a row.
    /// </summary>
    [Theory]
    [InlineData(RoomType.GP, 0, 4)]
    [InlineData(RoomType.Laser, 3, 37)]
    [InlineData(RoomType.Ultrasound, 0, 24)]
    [InlineData(RoomType.Lab, 3, 19)]
    public void An_upgrade_needs_the_unlock_level_plus_its_own_steps(RoomType type, int row, int required) =>
        Assert.Equal(required, RoomDefinition.GetRoomLevels(type)![row].GetRequiredLevel(type));

    [Fact]
    public void Next_levels_and_the_highest_level()
    {
        // The room's current level serves as the index of the next row, so level 0 gives the first
        // upgrade and level 3 the last. Level 4 is past the end and gives null, as do -1 and an
        // empty list.
        Assert.Equal(700, RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!.UpgradeCost);
        Assert.Equal(27000, RoomDefinition.GetNextRoomLevel(RoomType.GP, 3)!.UpgradeCost);
        Assert.Null(RoomDefinition.GetNextRoomLevel(RoomType.GP, 4));
        Assert.Null(RoomDefinition.GetNextRoomLevel(RoomType.GP, -1));
        Assert.Null(RoomDefinition.GetNextRoomLevel(RoomType.HandymanCloset, 0));
        Assert.Null(RoomDefinition.GetNextRoomLevel(RoomType.Reception, 0));
        // The highest level equals the number of upgrade rows.
        Assert.Equal(4, RoomDefinition.GetRoomMaxLevel(RoomType.Toilet));
        Assert.Equal(0, RoomDefinition.GetRoomMaxLevel(RoomType.HandymanCloset));
    }

    /// <summary>
    /// A kind is listed whenever its allowed count has an entry at that level, not only when it
    /// first appears: level 9 brings the third GP as well as the first XRay. Levels of 0 and below
    /// give null, although several kinds have entries at 0, while a positive level without entries
    /// gives an empty list.
    /// </summary>
    public static TheoryData<int, RoomType[]?> Unlocks => new()
    {
        { 0, null },
        { -3, null },
        { 1, [] },
        { 3, [RoomType.GP, RoomType.Toilet, RoomType.StaffRoom] },
        { 9, [RoomType.GP, RoomType.XRay, RoomType.HandymanCloset] },
        { 11, [RoomType.Pulmo, RoomType.HandymanCloset, RoomType.TreatmentRoom] },
        { 24, [] },
    };

    /// <summary>
    /// The ?. keeps null apart from an empty result. Nothing is sorted here, so the order of the
    /// returned kinds is checked too.
    /// </summary>
    [Theory, MemberData(nameof(Unlocks))]
    public void Rooms_that_unlock_at_a_level(int playerLevel, RoomType[]? expected) =>
        Assert.Equal(expected, RoomDefinition.GetRoomsWhichUnlockAtLevel(playerLevel)?.ToArray());

    [Fact]
    public void Kinds_by_use()
    {
        Assert.True(RoomDefinition.IsRoomReception(RoomType.Reception));
        Assert.False(RoomDefinition.IsRoomDiagnosisRoom(RoomType.Reception) || RoomDefinition.IsRoomTreatmentRoom(RoomType.Reception)
            || RoomDefinition.IsRoomUtilityRoom(RoomType.Reception) || RoomDefinition.IsRoomPatientNeedsRelated(RoomType.Reception));
        Assert.True(RoomDefinition.IsRoomUnupgradeable(RoomType.Reception));
        // 11 diagnosis, 7 treatment and 4 utility rooms plus the reception make up the 23 kinds,
        // so a new kind usually means changing a count here.
        Assert.Equal(11, RoomDefinition.DiagnosisRooms.Count);
        Assert.Equal(7, RoomDefinition.TreatmentRooms.Count);
        // Order sorts by enum value, so the expected kinds must be written in ascending numeric
        // order.
        Assert.Equal([RoomType.Toilet, RoomType.HandymanCloset, RoomType.StaffRoom, RoomType.Cafe], RoomDefinition.UtilityRooms.Order());
        Assert.Equal([RoomType.Toilet, RoomType.Cafe], RoomDefinition.PatientNeedsRooms.Order());
        Assert.True(RoomDefinition.IsRoomDiagnosisRoom(RoomType.CT) && RoomDefinition.IsRoomTreatmentRoom(RoomType.Laser));
        // The two counts above would not notice a kind that sits in both groups.
        Assert.Empty(RoomDefinition.DiagnosisRooms.Intersect(RoomDefinition.TreatmentRooms));
    }

    [Fact]
    public void The_comparer_matches_kinds_by_value()
    {
        var comparer = new RoomTypeComparer();

        // The cast also pins the number behind Cafe, so renumbering the enum fails here.
        Assert.True(comparer.Equals(RoomType.Cafe, (RoomType)11));
        Assert.False(comparer.Equals(RoomType.Cafe, RoomType.CT));
        // The hash is the enum's own number, which keeps it consistent with equality by value.
        Assert.Equal(23, comparer.GetHashCode(RoomType.Laser));
    }
}
