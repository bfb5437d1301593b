/*
 * Holds the illness table to its rules: one row for each type, the values of chosen rows, and what
 * a record works out from its row, such as the room that cures it. IllnessTableTests reads
 * IllnessDefinition and builds a few records by hand, so it needs no host or hospital.
 * IllnessTextTests loads the English language and checks that the keys named by the rows, and by
 * the speed words, exist there. That class changes static state and so belongs to the Game
 * collection and resets the statics when it is done.
 */
using Wardex.Platform;

/// <summary>The illness table: its rows, what follows from them, and that every text a row names exists.</summary>
public sealed class IllnessTableTests
{
    /// <summary>
    /// Fails with the type's name when the row is missing, so the tests that use it can read the
    /// record without a check of their own.
    /// </summary>
    static Illness Row(IllnessType type)
    {
        Assert.True(IllnessDefinition.TryGet(type, out var illness), type + " has no row");
        return illness;
    }

    static IEnumerable<Illness> Regular => IllnessDefinition.All.Where(i => i.IllnessClass == IllnessClass.Regular);

    /// <summary>
    /// Chosen by record class, while Regular goes by the IllnessClass value. The totals in the
    /// first test show that the two ways split the table with no row left over.
    /// </summary>
    static IEnumerable<SpecialIllness> Special => IllnessDefinition.All.OfType<SpecialIllness>();

    [Fact]
    public void Every_illness_type_but_none_has_exactly_one_row()
    {
        Assert.Equal(83, IllnessDefinition.All.Count);
        // The rows are sorted and compared with the enum's values, so a type without a row and a
        // type with two rows both fail.
        Assert.Equal(EnumUtil.GetValues<IllnessType>().Where(t => t != IllnessType.None), IllnessDefinition.All.Select(i => i.IllnessType).Order());
        Assert.False(IllnessDefinition.TryGet(IllnessType.None, out _));
        // Nothing is sorted here: the regular rows must stand in the table in number order, and so
        // must the special ones below.
        Assert.Equal(Enumerable.Range(1, 39), Regular.Select(i => (int)i.IllnessType));
        Assert.Equal(Enumerable.Range(100, 44), Special.Select(i => (int)i.IllnessType));
        // 39 regular and 44 special rows make the 83 of the whole table.
        Assert.Equal(83, Regular.Count() + Special.Count());
    }

    // A few rows read back field for field, from the first, the middle and the last of the table.
    public static TheoryData<IllnessType, string, int, int, float, RoomType[], WarehouseItemType[]> Rows => new()
    {
        { IllnessType.CommonCold, "ILLNESS_DEF_COMMONCOLD_NAME", 0, 65, 5f, [RoomType.GP, RoomType.Pharmacy],
            [WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins] },
        { IllnessType.Flu, "ILLNESS_DEF_FLU_NAME", 65, 65, 5f, [RoomType.GP, RoomType.Lab, RoomType.TreatmentRoom],
            [WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins] },
        { IllnessType.Laryngitis, "ILLNESS_DEF_LARYNGITIS_NAME", 100, 60, 3.33f, [RoomType.GP, RoomType.ORL, RoomType.Pharmacy],
            [WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Painkillers] },
        { IllnessType.Tuberculosis, "ILLNESS_DEF_TUBERCULOSIS_NAME", 950, 55, 1.88f, [RoomType.GP, RoomType.Lab, RoomType.XRay, RoomType.Pulmo],
            [WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_Syringe] },
        { IllnessType.Gallstones, "ILLNESS_DEF_GALLSTONES_NAME", 3500, 55, 0.95f, [RoomType.GP, RoomType.Lab, RoomType.Gastro, RoomType.MRI, RoomType.OperatingRoom],
            [WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_HerbalTea] },
        { IllnessType.CoronaryArtery, "ILLNESS_DEF_COR_ARTERY_DISEASE_NAME", 20000, 55, 0.9f, [RoomType.GP, RoomType.CT, RoomType.Cardiologist, RoomType.OperatingRoom],
            [WarehouseItemType.Booster_BloodBag, WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_HerbalTea] },
        { IllnessType.Cataract, "ILLNESS_DEF_CATARACT_NAME", 21000, 55, 0.8f, [RoomType.GP, RoomType.Ophtamology, RoomType.Ultrasound, RoomType.Laser, RoomType.Pharmacy],
            [WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_Syringe] },
        { IllnessType.Thrombus, "ILLNESS_DEF_THROMBUS_NAME", 22500, 55, 0.8f, [RoomType.GP, RoomType.Cardiologist, RoomType.Laser, RoomType.TreatmentRoom, RoomType.Ward],
            [WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_BloodBag, WarehouseItemType.Booster_Syringe] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Regular_rows_hold_their_values(IllnessType type, string nameKey, int reputation, int health, float interval,
        RoomType[] rooms, WarehouseItemType[] cures)
    {
        var row = Row(type);
        // The amount 1 and the Regular class are fixed here and not part of the data, since they
        // are the same for these rows.
        Assert.Equal((nameKey, reputation, health, interval, 1f, IllnessClass.Regular),
            (row.NameKey, row.RequiredReputation, row.AverageStartingHealth, row.HealthLossInterval, row.HealthLossAmount, row.IllnessClass));
        Assert.Equal(rooms, row.RoomsToVisit);
        Assert.Equal(cures, row.EffectiveCures);
        // The cure happens in the last room of the route. For the flu, with GP, Lab and
        // TreatmentRoom, that is the TreatmentRoom, so reordering a route can change where its
        // illness is cured.
        Assert.Equal(rooms[^1], row.TreatmentRoomType);
    }

    [Fact]
    public void Every_regular_row_starts_at_the_gp_loses_one_point_and_has_its_own_reputation()
    {
        foreach (var row in Regular)
        {
            Assert.Equal(RoomType.GP, row.RoomsToVisit[0]);
            Assert.Equal(1f, row.HealthLossAmount);
            Assert.True(row.HealthLossInterval > 0, row.IllnessType + " loses no health");
            // The description key is the name key with its ending exchanged: ILLNESS_DEF_FLU_NAME
            // loses _NAME and becomes ILLNESS_DEF_FLU_DESC.
            Assert.Equal(row.NameKey[..^"_NAME".Length] + "_DESC", row.DescriptionKey);
            Assert.True(row.CanBeCured());
        }
        // The illness library sorts by reputation, so the order must be one fixed order.
        Assert.Equal(39, Regular.Select(r => r.RequiredReputation).Distinct().Count());
    }

    /// <summary>
    /// The counts add up to 39, so these five rooms cure all the regular illnesses. Giving a route
    /// another last room changes two of the counts.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Pharmacy, 17)]
    [InlineData(RoomType.Ward, 10)]
    [InlineData(RoomType.TreatmentRoom, 6)]
    [InlineData(RoomType.OperatingRoom, 5)]
    [InlineData(RoomType.Pulmo, 1)]
    public void Regular_illnesses_by_the_room_that_cures_them(RoomType room, int count) =>
        Assert.Equal(count, Regular.Count(r => r.TreatmentRoomType == room));

    /// <summary>
    /// Assert.Single fails for no match as well as for two, and returns the one it found so that
    /// its type can be checked.
    /// </summary>
    [Fact]
    public void The_only_regular_illness_cured_in_the_pulmo_room_is_tuberculosis() =>
        Assert.Equal(IllnessType.Tuberculosis, Assert.Single(Regular, r => r.TreatmentRoomType == RoomType.Pulmo).IllnessType);

    [Fact]
    public void An_illness_without_a_route_is_cured_at_the_pharmacy()
    {
        // Null is allowed for both the rooms and the cures. The record turns them into empty
        // lists, so readers need no null check, and with no last room to take, the treatment room
        // becomes the pharmacy.
        var bare = new Illness("X_NAME", "X_DESC", IllnessType.CommonCold, 50, 2f, 1f, 0, null, null, IllnessClass.Regular);
        Assert.Equal(RoomType.Pharmacy, bare.TreatmentRoomType);
        Assert.Empty(bare.RoomsToVisit);
        Assert.Empty(bare.EffectiveCures);
        Assert.False(bare.IsCureEffective(WarehouseItemType.Booster_Vitamins));
    }

    /// <summary>
    /// A medicine works only when the row lists it. NONE works for no illness here, and a special
    /// illness refuses even antibiotics because its list of cures is empty.
    /// </summary>
    [Theory]
    [InlineData(IllnessType.Anxiety, WarehouseItemType.Booster_Antidepressants, true)]
    [InlineData(IllnessType.CommonCold, WarehouseItemType.Booster_Antidepressants, false)]
    [InlineData(IllnessType.CommonCold, WarehouseItemType.Booster_HerbalTea, true)]
    [InlineData(IllnessType.Thrombus, WarehouseItemType.Booster_Syringe, true)]
    [InlineData(IllnessType.Thrombus, WarehouseItemType.NONE, false)]
    [InlineData(IllnessType.Special_Flu, WarehouseItemType.Booster_Antibiotics, false)]
    public void Which_medicines_work(IllnessType type, WarehouseItemType item, bool effective) =>
        Assert.Equal(effective, Row(type).IsCureEffective(item));

    // Special illnesses

    [Theory]
    [InlineData(IllnessType.Special_Whooping_Cough, "ILLNESS_DEF_SPECIAL_WHOOPINGCOUGH_NAME", new[] { SpecialSymptomType.Runny_Nose, SpecialSymptomType.Fatigue, SpecialSymptomType.Fever, SpecialSymptomType.Cough })]
    [InlineData(IllnessType.Special_Flu, "ILLNESS_DEF_SPECIAL_FLU_NAME", new[] { SpecialSymptomType.Muscle_Pain, SpecialSymptomType.Fever, SpecialSymptomType.Virus, SpecialSymptomType.Cough })]
    [InlineData(IllnessType.Special_Anthrax, "ILLNESS_DEF_SPECIAL_ANTRAX_NAME", new[] { SpecialSymptomType.Muscle_Pain, SpecialSymptomType.Fever, SpecialSymptomType.Difficulty_Swallowing, SpecialSymptomType.Shortness_of_Breath })]
    [InlineData(IllnessType.Special_Crohns_disease, "ILLNESS_DEF_SPECIAL_CHRONSDISEASE_NAME", new[] { SpecialSymptomType.Fatigue, SpecialSymptomType.Fever, SpecialSymptomType.Abdominal_Pain, SpecialSymptomType.Diarrhea })]
    [InlineData(IllnessType.Special_Typhus, "ILLNESS_DEF_SPECIAL_TYPHUS_NAME", new[] { SpecialSymptomType.Headache, SpecialSymptomType.Fever, SpecialSymptomType.Bacteria, SpecialSymptomType.Abdominal_Pain })]
    public void Special_rows_hold_their_name_and_symptoms(IllnessType type, string nameKey, SpecialSymptomType[] symptoms)
    {
        // IsType demands exactly this class and returns the record as one, which gives access to
        // the symptoms.
        var row = Assert.IsType<SpecialIllness>(Row(type));
        // The name key is compared letter by letter, as it is what finds the text. Some keys are
        // spelled differently from their type, such as ANTRAX for Special_Anthrax, so a key cannot
        // be worked out from the type's name.
        Assert.Equal((nameKey, "", IllnessClass.Special), (row.NameKey, row.DescriptionKey, row.IllnessClass));
        // The order counts here: the symptoms are expected by ascending number, not in the order
        // of a medical description.
        Assert.Equal(symptoms, row.SpecialSymptoms);
    }

    [Fact]
    public void Every_special_row_has_four_symptoms_ascending_and_nothing_of_a_regular_illness()
    {
        foreach (var row in Special)
        {
            Assert.Equal(4, row.SpecialSymptoms.Distinct().Count());
            // The list is compared with a sorted copy of itself, which holds only when it is
            // already ascending.
            Assert.Equal(row.SpecialSymptoms.Order(), row.SpecialSymptoms);
            Assert.DoesNotContain(SpecialSymptomType.None, row.SpecialSymptoms);
            // Health, loss and reputation are all zero, so code that divides by the interval or
            // amount must not be given a special row.
            Assert.Equal((0, 0f, 0f, 0), (row.AverageStartingHealth, row.HealthLossInterval, row.HealthLossAmount, row.RequiredReputation));
            Assert.Empty(row.RoomsToVisit);
            Assert.Empty(row.EffectiveCures);
        }
        // Two illnesses that no examination tells apart.
        Assert.Equal(((SpecialIllness)Row(IllnessType.Special_Angina)).SpecialSymptoms, ((SpecialIllness)Row(IllnessType.Special_Meningitis)).SpecialSymptoms);
    }

    [Fact]
    public void Special_symptoms_are_sorted_when_the_illness_is_made()
    {
        // The symptoms go in as cough, runny nose, fever and come out by number as runny nose,
        // fever, cough. With one fixed order, two illnesses can be compared symptom by symptom. A
        // null list becomes an empty one.
        var made = new SpecialIllness("X_NAME", IllnessType.Special_Flu, [SpecialSymptomType.Cough, SpecialSymptomType.Runny_Nose, SpecialSymptomType.Fever], RoomType.Pharmacy);
        Assert.Equal([SpecialSymptomType.Runny_Nose, SpecialSymptomType.Fever, SpecialSymptomType.Cough], made.SpecialSymptoms);
        Assert.Empty(new SpecialIllness("X_NAME", IllnessType.Special_Flu, null, RoomType.Pharmacy).SpecialSymptoms);
    }

    [Fact]
    public void Only_the_tutorial_flu_needs_no_room_after_its_diagnosis()
    {
        // None is a set value here, not the pharmacy default that a regular illness without a
        // route gets.
        Assert.Equal(RoomType.None, Row(IllnessType.Special_Flu).TreatmentRoomType);
        Assert.All(Special.Where(s => s.IllnessType != IllnessType.Special_Flu), s => Assert.Equal(RoomType.Pharmacy, s.TreatmentRoomType));
    }

    [Fact]
    public void Illness_types_and_records_compare_by_number()
    {
        var types = IllnessTypeComparer.Instance;
        Assert.True(types.Equals(IllnessType.Flu, IllnessType.Flu));
        Assert.False(types.Equals(IllnessType.Flu, IllnessType.Special_Flu));
        // The hash is the type's own number, so equal types have equal hashes.
        Assert.Equal(101, types.GetHashCode(IllnessType.Special_Flu));

        var records = new Illness.IllnessComparer();
        // The copy shares nothing with the table's flu but its type. It still counts as equal, so
        // a set or dictionary using this comparer keeps one record for each type, whatever the
        // other fields hold.
        var copy = new Illness("OTHER_NAME", "", IllnessType.Flu, 1, 1, 1, 0, null, null, IllnessClass.Regular);
        Assert.True(records.Equals(Row(IllnessType.Flu), copy));
        Assert.False(records.Equals(Row(IllnessType.Flu), Row(IllnessType.CommonCold)));
        Assert.False(records.Equals(Row(IllnessType.Flu), null));
        // 3 is the number of the flu, the same value that decides equality, so equal records land
        // in the same bucket.
        Assert.Equal(3, records.GetHashCode(copy));
    }

    /// <summary>
    /// Both ends are tried from outside: None and -1 lie below the range, 40 directly above it. The
    /// special types are refused although they are defined.
    /// </summary>
    [Fact]
    public void Regular_illness_types_are_the_numbers_1_to_39()
    {
        Assert.True(IllnessDefinition.IsRegularIllnessType(IllnessType.CommonCold));
        Assert.True(IllnessDefinition.IsRegularIllnessType(IllnessType.Thrombus));
        Assert.False(IllnessDefinition.IsRegularIllnessType(IllnessType.None));
        Assert.False(IllnessDefinition.IsRegularIllnessType(IllnessType.Special_Whooping_Cough));
        Assert.False(IllnessDefinition.IsRegularIllnessType((IllnessType)40));
        Assert.False(IllnessDefinition.IsRegularIllnessType((IllnessType)(-1)));
    }
}

/// <summary>The texts the illness rows and the speed words name, in the English file.</summary>
[Collection("Game")]
public sealed class IllnessTextTests : IDisposable
{
    /// <summary>
    /// The field is set before the constructor body runs, so the host exists by the time the
    /// localization is reset.
    /// </summary>
    readonly HeadlessHost headless = new();

    public IllnessTextTests() => LocalizationManager.ResetStatics();

    /// <summary>
    /// The host goes first, then the statics it may have used. Without the resets the loaded
    /// language would stay for the next test in the process.
    /// </summary>
    public void Dispose()
    {
        headless.Dispose();
        LocalizationManager.ResetStatics();
        GameStatics.Reset();
    }

    [Fact]
    public void Every_text_key_a_row_names_has_an_english_text()
    {
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        // A special row has an empty description key, which names no text and is dropped. The five
        // speed words are added by hand because no row names them.
        var keys = IllnessDefinition.All.SelectMany(i => new[] { i.NameKey, i.DescriptionKey }).Where(k => k.Length > 0)
            .Concat([LocalizationKeys.LibraryUiVeryslowText, LocalizationKeys.LibraryUiSlowText, LocalizationKeys.LibraryUiModerateText,
                LocalizationKeys.LibraryUiFastText, LocalizationKeys.LibraryUiVeryfastText])
            .ToList();
        // That is 127 keys: a name and a description for 39 regular rows, a name for 44 special
        // ones, and the five words. Two rows sharing a key would lower the count.
        Assert.Equal(39 * 2 + 44 + 5, keys.Distinct().Count());
        Assert.DoesNotContain(keys, k => !LocalizationManager.DoesKeyExist(k));
        Assert.Equal("Common Cold", IllnessDefinition.All[0].Name);
        // The last row is a special one. Its empty key gives an empty text, not an error or the
        // key itself.
        Assert.Equal("", IllnessDefinition.All[^1].Description);
    }
}
