/*
 * Checks the static prop catalogue: how many looks each type has, sample rows of numbers and
 * texts, and what the lookups do with a look, level or type outside the known range. Most tests
 * call a lookup with a type and look index and compare the answer with expected values written
 * here. The last one reads the same catalogue through the art cache, which takes props from it and
 * passes other questions to the definitions it wraps. Game statics are reset before and after each
 * test.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The prop catalogue: its shape, some rows checked field by field, and the lookups.</summary>
[Collection("Game")]
public sealed class PropDefinitionTests : IDisposable
{
    public PropDefinitionTests()
    {
        GameStatics.Reset();
        // Set after the reset, so nothing the reset does to the settings can undo it.
        WardexSettings.IsTesting = true;
    }

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Every_prop_type_has_one_definition_with_its_looks_in_order()
    {
        // The total catches a surplus entry, while the loop below names any enum value that has
        // none.
        Assert.Equal(29, PropDefinition.PropDefinitions.Count);
        foreach (PropType type in EnumUtil.GetValues<PropType>())
            Assert.True(PropDefinition.HasDefinition(type), type.ToString());

        // The counts are read in the order of this type list, so the expected array below must
        // keep the same order: plants 14, bins 2, and so on.
        int[] counts = [.. new[] { PropType.Plant, PropType.Bin, PropType.VendingMachine, PropType.WaitingBench, PropType.Statue, PropType.LobbyDesk, PropType.CTCenterProp, PropType.ConstructionSite }
            .Select(PropDefinition.GetPropVariationsCount)];
        Assert.Equal([14, 2, 3, 8, 12, 1, 1, 3], counts);
        Assert.All(PropDefinition.PropDefinitions.Values.SelectMany(d => d.Variations), v => Assert.StartsWith("Props/", v.ModelName));
        // Both maxima are reached by statue look 6, whose row below carries 30 for happiness and
        // 29 for health loss.
        Assert.Equal(30, PropDefinition.MaxHappinessWalkModifier);
        Assert.Equal(29, PropDefinition.MaxHealthLossWalkModifier);
    }

    // type, index, price, currency, unlock level, happiness on use, happiness walk, health-loss walk, beauty, filth walk, capacity, range, use cost, extra
    public static TheoryData<PropType, int, int[], Currency, bool> Rows => new()
    {
        { PropType.Plant, 0, [200, 1, 0, 0, 3, 4, 0, 0, 4, 0], Currency.Regular, false },
        { PropType.Plant, 8, [12, 28, 0, 0, 23, 40, 0, 0, 6, 0], Currency.Premium, false },
        { PropType.Plant, 13, [3500, 7, 0, 0, 20, 40, 0, 0, 4, 0], Currency.Regular, true },
        { PropType.Bin, 1, [1750, 10, 0, 0, 0, 4, 20, 95, 6, 0], Currency.Regular, false },
        { PropType.VendingMachine, 2, [3500, 12, 9, 0, 0, 28, 0, 0, 0, 35], Currency.Regular, false },
        { PropType.WaitingBench, 4, [4, 7, 4, 0, 0, 12, 0, 0, 0, 0], Currency.Premium, false },
        { PropType.Statue, 6, [50, 26, 0, 30, 29, 120, 0, 0, 9, 0], Currency.Premium, false },
        { PropType.Statue, 9, [25, 9, 0, 24, 18, 80, 0, 0, 7, 0], Currency.Premium, true },
        { PropType.ConstructionSite, 2, [-1, 0, 0, 0, 0, 0, 0, 0, 0, 0], Currency.Regular, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_carry_their_numbers(PropType type, int index, int[] numbers, Currency currency, bool extra)
    {
        // Must stay in the order of the number arrays in the rows. Currency is a separate column,
        // so the unlock level directly follows the price: bin look 1 costs 1750, unlocks at level
        // 10, and has filth capacity 95 and beauty range 6.
        int[] read =
        [
            PropDefinition.GetPropPrice(type, index), PropDefinition.GetPropUnlockLevel(type, index),
            PropDefinition.GetPropHappinessOnUseValue(type, index), PropDefinition.GetPropHappinessWalkModifier(type, index),
            PropDefinition.GetPropHealthLossWalkModifier(type, index), PropDefinition.GetPropGlobalBeautyValue(type, index),
            PropDefinition.GetPropFilthWalkModifier(type, index), PropDefinition.GetPropFilthCapacity(type, index),
            PropDefinition.GetPropBeautyRange(type, index), PropDefinition.GetPropUseCost(type, index),
        ];
        Assert.Equal(numbers, read);
        Assert.Equal(currency, PropDefinition.GetPropCurrency(type, index));
        Assert.Equal(extra, PropDefinition.GetIsPropExtraContent(type, index));
    }

    [Theory]
    [InlineData(PropType.Plant, 9, "PROP_DEF_PLANT_YELLOW_LILY_NAME", "PROP_DEF_PLANT_YELLOW_LILY_PLURAL", "PROP_DEF_PLANT_YELLOW_LILY_DESC", "Props/Plants/Plant_Pottery_3", "pottery_002_ui")]
    [InlineData(PropType.Statue, 5, "PROP_DEF_STATUE_CORAL_NAME", "PROP_DEF_STATUE_CORAL_PLURAL", "PROP_DEF_STATUE_CORAL_DESC", "Props/Statues/Statue_Coral", "modern_statue_004")]
    [InlineData(PropType.LobbyDesk, 0, "Lobby desk", "Lobby desks", "Used to admit patients to the hospital.", "Props/LobbyDesk_1", "")]
    [InlineData(PropType.PsychiatristCenterProp, 0, "ENT prop", "", "", "Props/Rooms/Psy/009 PSY L1", "")]
    [InlineData(PropType.ConstructionSite, 1, "Medium construction site", "", "", "Props/ConstructionSite_5", "")]
    public void Rows_carry_their_texts(PropType type, int index, string name, string plural, string description, string model, string icon)
    {
        // Reads the catalogue row itself, so the texts are compared as stored: some are
        // localisation keys, others plain words, and an empty icon or description is a valid
        // value.
        PropDefinition.PropVariationDefinition row = PropDefinition.GetPropVariation(type, index)!;

        Assert.Equal((name, plural, description, model, icon), (row.Name, row.PluralName, row.Description, row.ModelName, row.IconName));
    }

    public static TheoryData<PropType, bool, bool, float, bool, Vector2> TypeRows => new()
    {
        { PropType.Plant, false, false, 0, false, new Vector2(1, 1) },
        { PropType.Bin, false, true, 20, false, new Vector2(1, 1) },
        { PropType.VendingMachine, false, true, 2, true, new Vector2(-1, 0) },
        { PropType.WaitingBench, false, true, 0, true, new Vector2(-1, 0) },
        { PropType.LobbyDesk, false, false, 0, true, new Vector2(1, 1) },
        { PropType.GPCenterProp, true, false, 0, true, new Vector2(1, 1) },
        { PropType.ConstructionSite, false, false, 0, true, new Vector2(1, 1) },
    };

    [Theory]
    [MemberData(nameof(TypeRows))]
    public void Types_carry_their_use_and_footprint(PropType type, bool walkable, bool interactable, float time, bool rotatable, Vector2 offset)
    {
        Assert.Equal((walkable, interactable, time, rotatable, offset),
            (PropDefinition.GetIsPropWalkable(type), PropDefinition.GetIsPropInteractable(type), PropDefinition.GetPropInteractionTime(type),
             PropDefinition.GetIsPropRotatable(type), PropDefinition.GetPropInteractionPosition(type)));
        // Holds for each type listed: one cell at the prop's own position, with a collider of one
        // by one.
        Assert.Equal([Vector2.Zero], PropDefinition.GetPropShape(type));
        Assert.Equal(Vector2.One, PropDefinition.GetPropColliderSize(type));
    }

    [Fact]
    public void A_zero_interaction_offset_or_collider_becomes_one_and_a_missing_shape_the_default()
    {
        // Passes no shape and zero for both vectors to trigger each default; the second definition
        // gives real values, which must come through untouched.
        var made = new PropDefinition([], "", "", null, false, true, 0, true, Vector2.Zero, Vector2.Zero);
        var kept = new PropDefinition([], "", "", [new Vector2(0, 1)], false, true, 0, true, new Vector2(-1, 0), new Vector2(2, 3));

        Assert.Equal((new Vector2(1, 1), new Vector2(1, 1)), (made.InteractionOffset, made.ColliderSize));
        // The default shape is one shared instance, so changing it through one definition would
        // change it for the others that use it.
        Assert.Same(PropDefinition.DefaultPropShape, made.Shape);
        Assert.Equal((new Vector2(-1, 0), new Vector2(2, 3)), (kept.InteractionOffset, kept.ColliderSize));
    }

    [Theory]
    [InlineData(PropType.Plant, -1, "PROP_DEF_GENERIC_PLANT_NAME")]
    [InlineData(PropType.Plant, 99, "PROP_DEF_PLANT_PUMPKIN_NAME")]
    [InlineData(PropType.Plant, 7, "PROP_DEF_PLANT_RED_BUSH_NAME")]
    [InlineData(PropType.Plant, 6, "PROP_DEF_PLANT_RED_BUSH_NAME")]
    [InlineData(PropType.Bin, 0, "PROP_DEF_BIN_SMALL_NAME")]
    public void Names_use_the_generic_key_below_zero_and_clamp_the_look(PropType type, int variation, string key)
    {
        // Only a negative look selects the generic key. Above the range the last look is used, so
        // plant 99 reads as look 13; looks 6 and 7 carry the same name key.
        Assert.Equal(key, PropDefinition.GetPropName(type, variation));
    }

    [Fact]
    public void Descriptions_and_plurals_clamp_without_the_generic_case_except_for_plurals()
    {
        // A negative look is raised to 0 here, giving the first plant's text, whereas the plural
        // on the next line switches to the generic key as names do.
        Assert.Equal("PROP_DEF_PLANT_POTTED_DESC", PropDefinition.GetPropDescription(PropType.Plant, -1));
        Assert.Equal("PROP_DEF_GENERIC_PLANT_PLURAL_NAME", PropDefinition.GetPropPluralName(PropType.Plant, -1));
        Assert.Equal("PROP_DEF_PLANT_PUMPKIN_PLURAL", PropDefinition.GetPropPluralName(PropType.Plant, 20));
        Assert.Equal("Props/Plants/Plant_1", PropDefinition.GetPropModelName(PropType.Plant, -4));
    }

    [Theory]
    [InlineData(PropType.Statue, 9, 9)]
    [InlineData(PropType.Statue, 11, -1)]
    [InlineData(PropType.Plant, 6, 3)]
    [InlineData(PropType.Bin, 10, 1)]
    public void The_look_that_unlocks_at_a_level_is_the_first_of_exactly_that_level(PropType type, int level, int expected)
    {
        // The level must match exactly: statue look 9 unlocks at 9, but no statue unlocks at 11,
        // which gives -1 and not the nearest lower look.
        Assert.Equal(expected, PropDefinition.GetPropVariationWhichUnlocksAtLevel(type, level));
    }

    [Theory]
    [InlineData(1, false, "Plant WaitingBench")]
    [InlineData(9, false, "WaitingBench")]
    [InlineData(9, true, "WaitingBench Statue")]
    [InlineData(7, false, "Plant WaitingBench")]
    [InlineData(10, false, "Statue Bin")]
    public void The_types_a_level_unlocks_follow_their_first_look_of_that_level(int level, bool extra, string expected)
    {
        // Joining the types checks their order as well as the set. Statue appears at level 9 only
        // when extra content is included, because look 9, which unlocks there, is marked as extra.
        Assert.Equal(expected, string.Join(" ", PropDefinition.GetPropsWhichUnlockAtLevel(level, extra)!));
    }

    [Fact]
    public void No_list_of_unlocks_below_level_one_and_unlocked_looks_grow_with_the_level()
    {
        // Null, not an empty list, is the answer below level 1, so callers must check for it.
        Assert.Null(PropDefinition.GetPropsWhichUnlockAtLevel(0, true));
        // Bin look 1 unlocks at level 10, so it is absent at 9 and present at 10: the level itself
        // counts as reached.
        Assert.Equal([0], PropDefinition.GetUnlockedPropVariations(PropType.Bin, 9));
        Assert.Equal([0, 1], PropDefinition.GetUnlockedPropVariations(PropType.Bin, 10));
        Assert.True(PropDefinition.IsPropTypeBench(PropType.WaitingBench));
        Assert.False(PropDefinition.IsPropTypeVendingMachine(PropType.Bin));
    }

    [Fact]
    public void A_value_without_definition_is_logged_by_the_checked_lookups_and_refused_by_the_plain_ones()
    {
        using var log = new ArtTestLog();
        var unknown = (PropType)77;

        Assert.Equal(-1, PropDefinition.GetPropVariationWhichUnlocksAtLevel(unknown, 3));
        Assert.Empty(PropDefinition.GetUnlockedPropVariations(unknown, 3));
        // One entry for each of the two lookups above, which log and then return a harmless
        // result.
        Assert.Equal(2, log.Count("No definition for 77"));
        // The price lookup has no such fallback; an unknown type surfaces as a missing dictionary
        // key, so callers need a defined type.
        Assert.Throws<KeyNotFoundException>(() => PropDefinition.GetPropPrice(unknown, 0));
    }

    [Fact]
    public void The_art_cache_reads_looks_and_models_from_the_catalogue_and_the_rest_from_what_it_wraps()
    {
        var art = new PropArtDefinitions(new TestArtDefinitions());

        Assert.Equal(14, art.GetPropVariationsCount(PropType.Plant));
        // Look numbers are clamped through the cache as well: 99 gives the last plant model and -1
        // the first bin.
        Assert.Equal("Props/Plants/Plant_Pumpkin", art.GetPropModelName(PropType.Plant, 99));
        Assert.Equal("Props/Bins/small_bin", art.GetPropModelName(PropType.Bin, -1));
        // For an unknown type the cache answers 0 or null, where the catalogue's plain lookups
        // would throw.
        Assert.Equal(0, art.GetPropVariationsCount((PropType)77));
        Assert.Null(art.GetPropModelName((PropType)77, 0));
        // From here on the answers come from the wrapped test definitions and not from the prop
        // catalogue.
        Assert.Equal(11, art.GetBeautyIconNames().Count);
        Assert.True(art.TryGetPaintNames(FloorPaintType.Green, out string material, out _));
        Assert.Equal("floor_green", material);
        Assert.Equal(5, art.GetNumberOfSymptomsInGroup(SpecialSymptomGroup.Head));
    }
}
