/*
 * Checks the static table of warehouse items: its rows, the lists derived from them, and the
 * lookups for prices, bonuses, categories and random draws. The constructor fills the table with
 * Init and only then listens to the log; Dispose stops listening and resets the game's statics.
 * Errors picks the error lines out of the log, which lets a test tell a quiet lookup from one that
 * found no row. Crafted items lean on a second table, since their prices are written when
 * CraftingDefinition is first used. Many expectations are plain item numbers, so a changed enum
 * value or sort order shows up here.
 */
using Wardex.Platform;

/// <summary>The item table, its derived lists and the lookups other parts of the game make on it.</summary>
[Collection("Game")]
public sealed class WarehouseItemDefinitionTests : IDisposable
{
    readonly List<(LogLevel Level, string Text)> log = [];

    public WarehouseItemDefinitionTests()
    {
        // Runs before the handler is attached, so lines written while the table is filled are not
        // collected and the tests see only what their own calls log.
        WarehouseItemDefinition.Init();
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        // The event is static and outlives the test. A handler left on it would keep this instance
        // alive and go on collecting lines from later tests.
        Log.LineWritten -= OnLine;
        GameStatics.Reset();
    }

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    /// <summary>
    /// The query is deferred and runs over the log again at each use, so its count grows as further
    /// errors arrive.
    /// </summary>
    IEnumerable<string> Errors => log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    [Fact]
    public void Every_item_type_has_exactly_one_row_under_its_own_type()
    {
        var types = EnumUtil.GetValues<WarehouseItemType>();
        // The sum is 1 for NONE, 9 boosters, 6 staff, 3 doctor, 3 nurse and 4 handyman items, 12
        // room items, 1 blueprint and 17 crafted items. A new item type raises both counts and
        // needs a row of its own.
        Assert.Equal(56, types.Count);
        Assert.Equal(56, WarehouseItemDefinition.WarehouseItemDefinitions.Count);
        // A type without a row gives null and fails on the member access; a row filed under
        // another type's key fails the comparison.
        foreach (var type in types)
            Assert.Equal(type, WarehouseItemDefinition.GetItemDefinition(type)!.ItemType);
        Assert.Empty(Errors);
    }

    // A sample of rows across every range, with the stems that differ from the item names.
    public static TheoryData<WarehouseItemType, string, float, Currency, int, float> Rows => new()
    {
        { WarehouseItemType.NONE, "WAREHOUSE_DEF_UNKNOWN", 0, Currency.Regular, 10, 0 },
        { WarehouseItemType.Booster_Antibiotics, "WAREHOUSE_DEF_BOOSTER_ANTIBIOTICS", 90, Currency.Regular, 10, 600 },
        { WarehouseItemType.Booster_BloodBag, "WAREHOUSE_DEF_BOOSTER_BLOODBAGS", 250, Currency.Regular, 10, 3600 },
        { WarehouseItemType.Staff_Tablet, "WAREHOUSE_DEF_STAFF_TABLET", 12, Currency.Premium, 10, 0 },
        { WarehouseItemType.Handy_Flask, "WAREHOUSE_DEF_HANDY_FLASK", 6, Currency.Premium, 10, 0 },
        { WarehouseItemType.Room_AntibacterialSoap, "WAREHOUSE_DEF_ROOM_ANTIBACTERIAL", 2200, Currency.Regular, 10, 0 },
        { WarehouseItemType.Room_Bioresonator, "WAREHOUSE_DEF_ROOM_QUANTUMBIO", 40, Currency.Premium, 10, 0 },
        { WarehouseItemType.Room_CuckooClock, "WAREHOUSE_DEF_ROOM_CUCKOO", 30, Currency.Premium, 10, 0 },
        { WarehouseItemType.Misc_Blueprint, "WAREHOUSE_DEF_MISC_BLUEPRINT", 2.5f, Currency.Premium, 25, 0 },
        { WarehouseItemType.Craft_BoosterTea, "WAREHOUSE_DEF_CRAFTING_GINGERTEA", 100, Currency.Regular, 1, 300 },
        { WarehouseItemType.Craft_Neurostimulant, "WAREHOUSE_DEF_CRAFTING_NEURALBOOSTER", 660, Currency.Regular, 1, 2700 },
        { WarehouseItemType.Craft_CalciumBlockers, "WAREHOUSE_DEF_CRAFTING_CALCIUMBLOCKERS", 870, Currency.Regular, 1, 10800 },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Rows_hold_their_keys_price_stack_and_time(WarehouseItemType type, string stem, float price, Currency currency, int stack, float seconds)
    {
        // The crafted rows get their prices from the recipe table's build, which runs on its first use.
        Assert.NotEmpty(CraftingDefinition.ResearchCraftDefinitions);
        var row = WarehouseItemDefinition.GetItemDefinition(type)!;
        // The keys cannot be worked out from the enum name: Craft_BoosterTea, for one, has
        // WAREHOUSE_DEF_CRAFTING_GINGERTEA_NAME and the same stem with _DESC.
        Assert.Equal((stem + "_NAME", stem + "_DESC"), (row.nameKey, row.descKey));
        Assert.Equal((price, currency, stack, seconds), (row.Price, row.Currency, row.MaxStack, row.ProductionTime));
    }

    /// <summary>
    /// The zeros count as much as the bonuses: a value that slipped into a neighbouring field of
    /// its row would leave one number wrong in each of two places.
    /// </summary>
    [Fact]
    public void Bonuses_stand_only_in_the_fields_of_their_row()
    {
        var vitamins = WarehouseItemDefinition.Booster_Vitamins;
        Assert.Equal((10, 2, 0.12f, 0.1f), (vitamins.PatientHealthBonus, vitamins.PatientHappinessBonus, vitamins.StaffEnergyBonus, vitamins.StaffHappinessBonus));
        var glasses = WarehouseItemDefinition.Staff_Glasses;
        Assert.Equal((1, 0, 2, 0), (glasses.StaffSkillBonus, glasses.StaffStaminaBonus, glasses.StaffCharismaBonus, glasses.PatientHealthBonus));
        var timeDevice = WarehouseItemDefinition.Room_TimeDevice;
        Assert.Equal((0, 0, 0, 8), (timeDevice.RoomHealthBonus, timeDevice.RoomHappinessBonus, timeDevice.RoomIncomeBonus, timeDevice.RoomTimeBonus));
        Assert.Equal(25, WarehouseItemDefinition.Room_Bioresonator.RoomIncomeBonus);
        // A bonus may be negative: the syringe gives 40 health and takes 5 happiness.
        Assert.Equal((40, -5), (WarehouseItemDefinition.Booster_Syringe.PatientHealthBonus, WarehouseItemDefinition.Booster_Syringe.PatientHappinessBonus));
    }

    /// <summary>
    /// The array has to stay in number order, because it is compared with a running sequence. The
    /// field names differ from the enum names, so the numbers tie the two together: Omega3Def
    /// stands fifteenth and is 601 + 14 = 615.
    /// </summary>
    [Fact]
    public void The_named_crafted_rows_run_from_601_to_617()
    {
        WarehouseItemDefinition[] crafted =
        [
            WarehouseItemDefinition.GingerTeaDef, WarehouseItemDefinition.Corticosteroids, WarehouseItemDefinition.VitaminComplexDef,
            WarehouseItemDefinition.AdvancedAntibioticsDef, WarehouseItemDefinition.AnaestheticDef, WarehouseItemDefinition.ImmunoboosterDef,
            WarehouseItemDefinition.CaffeineExtractDef, WarehouseItemDefinition.RemBoosterDef, WarehouseItemDefinition.BetaBlockerDef,
            WarehouseItemDefinition.DiazepamDef, WarehouseItemDefinition.ReinvigoratingDef, WarehouseItemDefinition.RehdyrationDef,
            WarehouseItemDefinition.NeuralBoosterDef, WarehouseItemDefinition.AminoacidDef, WarehouseItemDefinition.Omega3Def,
            WarehouseItemDefinition.SuperAntibiotics, WarehouseItemDefinition.CalciumBlockersDef,
        ];
        // The second argument of Range is a count and not an end: 17 numbers from 601 reach 617.
        Assert.Equal(Enumerable.Range(601, 17), crafted.Select(c => (int)c.ItemType));
        Assert.Equal(WarehouseItemType.Misc_Blueprint, WarehouseItemDefinition.Blueprint.ItemType);
    }

    [Fact]
    public void Every_text_key_a_row_names_has_an_english_text()
    {
        // Disposed when the method ends, so the host covers the loading of the language and the
        // text lookups that follow.
        using var headless = new HeadlessHost();
        LocalizationManager.ResetStatics();
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        // The values include the row for NONE, so its two WAREHOUSE_DEF_UNKNOWN keys need a text
        // as well. The category and production titles are added by hand because no row names them.
        var keys = WarehouseItemDefinition.WarehouseItemDefinitions.Values.SelectMany(d => new[] { d.nameKey, d.descKey })
            .Concat(new[]
            {
                WarehouseItemDefinition.CategoryRoomKey, WarehouseItemDefinition.CategoryBoosterKey, WarehouseItemDefinition.CategoryStaffKey,
                WarehouseItemDefinition.CategoryNurseKey, WarehouseItemDefinition.CategoryDoctorKey, WarehouseItemDefinition.CategoryHandyKey,
                WarehouseItemDefinition.CategoryGlobalBoosterKey,
                WarehouseProductionComponent.BoosterLabTitleKey, WarehouseProductionComponent.BoosterLabInfoKey,
                WarehouseProductionComponent.PharmaFactoryTitleKey, WarehouseProductionComponent.PharmaFactoryInfoKey,
            });
        // Compares a list of the absent keys with an empty one, so a failure names the keys and
        // does not just report a false.
        Assert.Empty(keys.Where(k => !LocalizationManager.DoesKeyExist(k)).ToList());
        Assert.Equal(LocalizationManager.GetText(WarehouseItemDefinition.CategoryStaffKey), WarehouseItemDefinition.GetItemTypeDesc(WarehouseItemType.Staff_Shoes));
        Assert.Equal(LocalizationManager.GetText("WAREHOUSE_DEF_BOOSTER_HERBALTEA_NAME"), WarehouseItemDefinition.GetItemName(WarehouseItemType.Booster_HerbalTea));
        LocalizationManager.ResetStatics();
    }

    /// <summary>
    /// The levels fit the item's place in ProducableItems: five for each full group of three before
    /// it, plus its place within the group. The syringe has index 7, so 7 / 3 = 2 groups give 10,
    /// and the remainder 1 makes 11. Staff, room and crafted items are not in that list and give 0.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Booster_HerbalTea, 0)]
    [InlineData(WarehouseItemType.Booster_Vitamins, 1)]
    [InlineData(WarehouseItemType.Booster_Bandages, 2)]
    [InlineData(WarehouseItemType.Booster_Painkillers, 5)]
    [InlineData(WarehouseItemType.Booster_Antibiotics, 6)]
    [InlineData(WarehouseItemType.Booster_Antidepressants, 7)]
    [InlineData(WarehouseItemType.Booster_Infusion, 10)]
    [InlineData(WarehouseItemType.Booster_Syringe, 11)]
    [InlineData(WarehouseItemType.Booster_BloodBag, 12)]
    [InlineData(WarehouseItemType.Staff_PortalGun, 0)]
    [InlineData(WarehouseItemType.Room_Clock, 0)]
    [InlineData(WarehouseItemType.Craft_CalciumBlockers, 0)]
    public void Producible_boosters_unlock_three_at_a_time_by_production_time(WarehouseItemType type, int level)
    {
        Assert.Equal(level, WarehouseItemDefinition.GetItemProductionLevel(type));
    }

    [Fact]
    public void The_derived_lists_keep_their_orders()
    {
        // Turns the types into their numbers, so that the expected orders below can be written
        // compactly and compared in sequence.
        int[] Numbers(IEnumerable<WarehouseItemType> list) => list.Select(t => (int)t).ToArray();
        Assert.Equal([9, 2, 4, 5, 1, 8, 7, 3, 6], Numbers(WarehouseItemDefinition.ProducableItems));
        Assert.Equal([101, 104, 105, 100, 103, 102], Numbers(WarehouseItemDefinition.StaffItems));
        Assert.Equal([300, 301, 304, 302, 306, 305, 303, 307, 308, 309, 310, 311], Numbers(WarehouseItemDefinition.RoomEquippableItems));
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 7, 9], Numbers(WarehouseItemDefinition.PatientBoosters));
        // Six of the nine boosters, in the same relative order as in ProducableItems; 4, 1 and 3
        // are left out.
        Assert.Equal([9, 2, 5, 8, 7, 6], Numbers(WarehouseItemDefinition.StaffBoosters));
        // The three gear lists hold 9, 11 and 8 items. Together they cover the 28 staff, doctor,
        // nurse, handyman and room items, each in just one list, so a new piece of gear has to be
        // placed in one of them.
        Assert.Equal([100, 101, 102, 104, 160, 190, 301, 304, 308], Numbers(WarehouseItemDefinition.CommonGear));
        Assert.Equal([161, 193, 191, 306, 305, 309, 300, 130, 131, 132, 103], Numbers(WarehouseItemDefinition.UncommonGear));
        Assert.Equal([307, 311, 310, 303, 302, 105, 162, 192], Numbers(WarehouseItemDefinition.RareGear));
        // The items of the person's own job come first, followed by the shared StaffItems in their
        // own order.
        Assert.Equal([131, 132, 130, 101, 104, 105, 100, 103, 102], Numbers(WarehouseItemDefinition.GetPersonEquippableItems(PersonType.Doctor)));
        Assert.Equal([161, 162, 160, 101, 104, 105, 100, 103, 102], Numbers(WarehouseItemDefinition.GetPersonEquippableItems(PersonType.Nurse)));
        Assert.Equal([190, 193, 191, 192, 101, 104, 105, 100, 103, 102], Numbers(WarehouseItemDefinition.GetPersonEquippableItems(PersonType.Handyman)));
        Assert.Equal(WarehouseItemDefinition.PatientBoosters, WarehouseItemDefinition.GetPersonEquippableItems(PersonType.Patient));
    }

    [Fact]
    public void A_type_without_a_row_logs_and_gives_the_neutral_answers()
    {
        // C# lets any number be cast to an enum, so 50 passes as a type although no member has
        // that value.
        var unknown = (WarehouseItemType)50;
        Assert.Null(WarehouseItemDefinition.GetItemDefinition(unknown));
        // Checked straight after the first lookup, before the calls below can add lines of their
        // own.
        Assert.Equal(["No warehouse item definition for 50"], Errors);
        Assert.Equal(-1f, WarehouseItemDefinition.GetItemPrice(unknown));
        Assert.Equal(Currency.Regular, WarehouseItemDefinition.GetItemCurrency(unknown));
        // Number lookups answer -1, which sets them apart from a real 0 such as the production
        // level of herbal tea. The effective bonus below answers 0 instead, so it can go into a
        // sum without doing harm.
        Assert.Equal((-1, -1f, -1), (WarehouseItemDefinition.GetItemProductionLevel(unknown), WarehouseItemDefinition.GetItemProductionTime(unknown), WarehouseItemDefinition.GetItemRoomIncomeBonus(unknown)));
        Assert.Equal(("", ""), (WarehouseItemDefinition.GetItemName(unknown), WarehouseItemDefinition.GetItemDescription(unknown)));
        Assert.Equal(0f, WarehouseItemDefinition.GetPatientEffectiveHealthBonus(unknown));
        // Without a limit on slots the stack needs no row.
        int before = Errors.Count();
        Assert.Equal(int.MaxValue, WarehouseItemDefinition.GetItemMaxStack(unknown));
        Assert.Equal(before, Errors.Count());
        // With the limit in force the stack size has to come from the row, so the unknown type now
        // gives -1 and the blueprint its own 25.
        WardexSettings.UnlimitedStorageSlotCapacity = false;
        Assert.Equal(-1, WarehouseItemDefinition.GetItemMaxStack(unknown));
        Assert.Equal(25, WarehouseItemDefinition.GetItemMaxStack(WarehouseItemType.Misc_Blueprint));
    }

    /// <summary>
    /// Unlike the number 50 above, NONE is a regular entry with texts and a stack size, so code
    /// that looks up an empty slot's type gets a row and leaves no error behind.
    /// </summary>
    [Fact]
    public void None_has_its_own_row_and_logs_nothing()
    {
        var none = WarehouseItemDefinition.GetItemDefinition(WarehouseItemType.NONE)!;
        Assert.Equal(("WAREHOUSE_DEF_UNKNOWN_NAME", 10), (none.nameKey, none.MaxStack));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Bonus_lookups_turn_points_into_shares()
    {
        Assert.Equal(-5, WarehouseItemDefinition.GetPatientHappinessBonus(WarehouseItemType.Booster_Syringe));
        // The share stops at 0 where the points go below it: -5 points stay -5 in the plain lookup
        // but become 0 here, while 40 points become 0.4.
        Assert.Equal(0f, WarehouseItemDefinition.GetPatientEffectiveHappinessBonus(WarehouseItemType.Booster_Syringe));
        Assert.Equal(0.4f, WarehouseItemDefinition.GetPatientEffectiveHealthBonus(WarehouseItemType.Booster_Syringe));
        Assert.Equal(40f, WarehouseItemDefinition.GetStaffHappinessBonus(WarehouseItemType.Booster_Antidepressants));
        Assert.Equal(0.4f, WarehouseItemDefinition.GetStaffEffectiveHappinessBonus(WarehouseItemType.Booster_Antidepressants));
        Assert.Equal(0f, WarehouseItemDefinition.GetStaffEffectiveHappinessBonus(WarehouseItemType.Booster_Syringe));
        Assert.Equal(40f, WarehouseItemDefinition.GetStaffEnergyBonus(WarehouseItemType.Booster_BloodBag, 50));
        // The second argument is the full amount that the share refers to: 0.8 of 50 is the 40
        // from the line before.
        Assert.Equal(0.8f, WarehouseItemDefinition.GetEffectiveStaffEnergyBonus(WarehouseItemType.Booster_BloodBag, 50));
    }

    /// <summary>
    /// The last column is true where at least one of the four before it is. A booster counts as not
    /// equippable here, although GetPersonEquippableItems hands out the boosters for a patient.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Staff_Shoes, true, true, true, false, true)]
    [InlineData(WarehouseItemType.Doctor_Stethoscope, true, false, false, false, true)]
    [InlineData(WarehouseItemType.Nurse_Plaster, false, true, false, false, true)]
    [InlineData(WarehouseItemType.Handy_WD40, false, false, true, false, true)]
    [InlineData(WarehouseItemType.Room_Clock, false, false, false, true, true)]
    [InlineData(WarehouseItemType.Misc_Blueprint, false, false, false, false, false)]
    [InlineData(WarehouseItemType.Booster_Vitamins, false, false, false, false, false)]
    public void Who_can_wear_an_item(WarehouseItemType type, bool doctor, bool nurse, bool handyman, bool room, bool any)
    {
        Assert.Equal((doctor, nurse, handyman, room, any), (
            WarehouseItemDefinition.IsItemDoctorEquippable(type), WarehouseItemDefinition.IsItemNurseEquippable(type),
            WarehouseItemDefinition.IsItemHandymanEquippable(type), WarehouseItemDefinition.IsItemRoomEquippable(type),
            WarehouseItemDefinition.IsItemEquippable(type)));
    }

    /// <summary>
    /// Items outside the gear lists, such as boosters, crafted items and the blueprint, have rarity
    /// 0, the same as common gear, so 0 alone does not mark an item as gear.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Room_Aquarium, "WAREHOUSE_DEF_CATEGORY_ROOM", 0)]
    [InlineData(WarehouseItemType.Booster_HerbalTea, "WAREHOUSE_DEF_CATEGORY_BOOSTER", 0)]
    [InlineData(WarehouseItemType.Staff_Shoes, "WAREHOUSE_DEF_CATEGORY_STAFF", 0)]
    [InlineData(WarehouseItemType.Nurse_Needle, "WAREHOUSE_DEF_CATEGORY_NURSE", 1)]
    [InlineData(WarehouseItemType.Doctor_Headlamp, "WAREHOUSE_DEF_CATEGORY_DOCTOR", 1)]
    [InlineData(WarehouseItemType.Handy_WD40, "WAREHOUSE_DEF_CATEGORY_HANDY", 2)]
    [InlineData(WarehouseItemType.Craft_Omega3, "WAREHOUSE_DEF_CATEGORY_GLOBAL_BOOSTER", 0)]
    [InlineData(WarehouseItemType.Craft_Diazepam, "WAREHOUSE_DEF_CATEGORY_GLOBAL_BOOSTER", 0)]
    [InlineData(WarehouseItemType.Misc_Blueprint, null, 0)]
    public void Category_and_rarity(WarehouseItemType type, string? categoryKey, int rarity)
    {
        Assert.Equal(categoryKey, WarehouseItemDefinition.GetItemTypeDescKey(type));
        Assert.Equal(rarity, WarehouseItemDefinition.GetItemRarity(type));
    }

    [Fact]
    public void A_blueprint_has_no_category_text()
    {
        // The category key is null for a blueprint; the text lookup turns that into an empty
        // string, so callers need no null check.
        Assert.Equal("", WarehouseItemDefinition.GetItemTypeDesc(WarehouseItemType.Misc_Blueprint));
    }

    [Fact]
    public void Store_selection_draws_only_what_the_level_allows()
    {
        // Two types are asked for, but level 0 unlocks herbal tea alone, so the whole amount of 5
        // falls to it.
        Assert.Equal(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_HerbalTea] = 5 },
            WarehouseItemDefinition.GetRandomStoreItemsSelection(5, 2, 0, new Random(3)));
        // Twenty seeds try different draws. At level 1 herbal tea and vitamins are open, and a
        // second argument of 1 limits the result to one of them.
        for (int seed = 0; seed < 20; seed++)
        {
            var picked = WarehouseItemDefinition.GetRandomStoreItemsSelection(6, 1, 1, new Random(seed));
            var (type, count) = Assert.Single(picked);
            Assert.Contains(type, new[] { WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins });
            Assert.InRange(count, 1, 6);
        }
        // Two generators with the same seed must give the same selection, so the draw may depend
        // on nothing but the Random passed in. xUnit compares the dictionaries by content.
        Assert.Equal(WarehouseItemDefinition.GetRandomStoreItemsSelection(8, 3, 12, new Random(42)),
            WarehouseItemDefinition.GetRandomStoreItemsSelection(8, 3, 12, new Random(42)));
        // Level -1 lies below the first unlock, so nothing can be drawn and the amount is returned
        // under NONE. Callers have to be ready for that key.
        Assert.Equal(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.NONE] = 2 },
            WarehouseItemDefinition.GetRandomStoreItemsSelection(2, 2, -1, new Random(1)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Gear_rewards_come_from_the_list_of_their_quality(int quality)
    {
        // Only 1 and 2 have lists of their own; 0 and an unknown quality such as 7 fall back to
        // common gear.
        var list = quality switch { 1 => WarehouseItemDefinition.UncommonGear, 2 => WarehouseItemDefinition.RareGear, _ => WarehouseItemDefinition.CommonGear };
        var drawn = Enumerable.Range(0, 200).Select(seed => WarehouseItemDefinition.GetRandomGearReward(quality, new Random(seed))).ToHashSet();
        // Subset takes the permitted set first and the drawn one second. Swapped, it would demand
        // that 200 draws hit the entire list.
        Assert.Subset(list.ToHashSet(), drawn);
        // Guards against a draw that returns the same item for every seed, which the subset check
        // alone would let through.
        Assert.True(drawn.Count > 1);
    }

    [Fact]
    public void Level_filter_works_in_place()
    {
        // Copied first because the filter removes entries from the list it is given; passing
        // ProducableItems itself would shorten the shared list.
        var items = new List<WarehouseItemType>(WarehouseItemDefinition.ProducableItems);
        var same = WarehouseItemDefinition.GetLevelUnlockedItems(items, 5);
        Assert.Same(items, same);
        // The levels kept are 0, 1, 2 and 5. The limit is inclusive, so painkillers at exactly 5
        // stay, and antibiotics at 6 are the first to go.
        Assert.Equal([WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Bandages, WarehouseItemType.Booster_Painkillers], items);
        Assert.Null(WarehouseItemDefinition.GetLevelUnlockedItems(null, 5));
    }

    [Fact]
    public void The_comparers_order_by_production_time_and_match_by_number()
    {
        var comparer = WarehouseItemDefinition.ProducableItemsComparer.Instance;
        Assert.True(comparer.Compare(WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins) < 0);
        // Equal production times compare as 0 even for different items. The comparer therefore
        // suits sorting but not telling items apart, and List.Sort, which is not stable, may leave
        // such a pair in either order.
        Assert.Equal(0, comparer.Compare(WarehouseItemType.Craft_Omega3, WarehouseItemType.Craft_AminoAcids));
        Assert.True(WarehouseItemComparer.Instance.Equals(WarehouseItemType.NONE, WarehouseItemType.None));
        // The hash is the item's number, in keeping with Equals, which treats NONE and None as one
        // key.
        Assert.Equal(500, WarehouseItemComparer.Instance.GetHashCode(WarehouseItemType.Misc_Blueprint));
    }
}
