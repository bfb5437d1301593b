/// <summary>The table of hospital-wide boosters and its level rule.</summary>
public sealed class GlobalBoosterDefinitionTests
{
    [Fact]
    public void The_table_walks_in_its_fixed_order_with_eleven_instant_and_six_timed_rows()
    {
        // The expected keys are not in numeric order: 609 comes before 608 and 615 before 614.
        // Sorting the table or inserting a row in the middle therefore fails here, even when the
        // rows themselves are right.
        Assert.Equal([601, 602, 603, 604, 605, 609, 608, 610, 612, 616, 617, 606, 607, 613, 611, 615, 614],
            GlobalBoosterDefinition.BoosterDefinitions.Keys.Select(k => (int)k));
        // The count excludes rows that carry both flags. With 11 here and 6 below making up the 17
        // keys listed above, each row is either instant or timed, never both and never neither.
        Assert.Equal(11, GlobalBoosterDefinition.BoosterDefinitions.Values.Count(r => r.IsInstantBooster && !r.IsTimedBooster));
        Assert.Equal(6, GlobalBoosterDefinition.BoosterDefinitions.Values.Count(r => r.IsTimedBooster && !r.IsInstantBooster));
        // Five definitions mean levels 0 to 4, the range the level rule clamps to in the theories
        // below.
        Assert.All(GlobalBoosterDefinition.BoosterDefinitions.Values, r => Assert.Equal(5, r.LevelDefinitions.Count));
    }

    [Fact]
    public void Every_regular_illness_but_strep_throat_is_targeted_by_exactly_one_instant_booster()
    {
        // SelectMany keeps duplicates, so an illness listed by two boosters would appear twice and
        // break the comparison of the sorted lists below.
        var targets = GlobalBoosterDefinition.BoosterDefinitions.Values.SelectMany(r => r.TargetIllnesses).ToList();
        // Regular illnesses have the numbers 1 to 39, while those from 100 up are the special ones
        // checked at the end. Strep throat is the one regular illness left out, and its cure is
        // NONE.
        var regular = EnumUtil.GetValues<IllnessType>().Where(i => (int)i is >= 1 and <= 39 && i != IllnessType.StrepThroat);
        Assert.Equal(regular.Order(), targets.Order());
        Assert.Equal(WarehouseItemType.NONE, GlobalBoosterDefinition.GetCureForIllness(IllnessType.StrepThroat));
        Assert.All(EnumUtil.GetValues<IllnessType>().Where(i => (int)i >= 100),
            special => Assert.Equal(WarehouseItemType.NONE, GlobalBoosterDefinition.GetCureForIllness(special)));
    }

    [Theory]
    [InlineData(IllnessType.Flu, WarehouseItemType.Craft_BoosterTea)]
    [InlineData(IllnessType.CoronaryArtery, WarehouseItemType.Craft_Corticosteroids)]
    [InlineData(IllnessType.FracturedNose, WarehouseItemType.Craft_Anaesthetic)]
    [InlineData(IllnessType.KeloidScar, WarehouseItemType.Craft_REMBooster)]
    [InlineData(IllnessType.Thrombus, WarehouseItemType.Craft_CalciumBlockers)]
    public void The_cure_of_an_illness_is_the_booster_that_targets_it(IllnessType illness, WarehouseItemType cure)
    {
        Assert.Equal(cure, GlobalBoosterDefinition.GetCureForIllness(illness));
    }

    /// <summary>
    /// A level above 4 uses the row of level 4, so diazepam at level 7 still gives 58 and 38, while
    /// a negative level gives 0. Zero is also the answer for a timed booster such as the
    /// immunobooster and for an item with no row such as Booster_Vitamins, so callers need no check
    /// of the kind first.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Craft_Diazepam, 0, 40f, 25f)]
    [InlineData(WarehouseItemType.Craft_Diazepam, 4, 58f, 38f)]
    [InlineData(WarehouseItemType.Craft_Diazepam, 7, 58f, 38f)]
    [InlineData(WarehouseItemType.Craft_Diazepam, -1, 0f, 0f)]
    [InlineData(WarehouseItemType.Craft_AdvancedAntibiotics, 3, 41f, 27f)]
    [InlineData(WarehouseItemType.Craft_AdvancedAntibiotics, 4, 45f, 40f)]
    [InlineData(WarehouseItemType.Craft_Anaesthetic, 4, 45f, 40f)]
    [InlineData(WarehouseItemType.Craft_BoosterTea, 2, 24f, 14f)]
    [InlineData(WarehouseItemType.Craft_Immunobooster, 2, 0f, 0f)]
    [InlineData(WarehouseItemType.Booster_Vitamins, 0, 0f, 0f)]
    public void Instant_boosts_follow_the_level_rule(WarehouseItemType item, int level, float health, float happiness)
    {
        // The tuples are compared exactly, with no tolerance, so the table values must come back
        // unrounded.
        Assert.Equal((health, happiness), (GlobalBoosterDefinition.GetPatientInstantHealthBoost(item, level), GlobalBoosterDefinition.GetPatientInstantHappinessBoost(item, level)));
    }

    /// <summary>
    /// Durations are in seconds: 18000 is five hours and 3600 is one. Amino acids at level 9 fall
    /// back to level 4, with a share of 0.60 for three hours. Booster tea is instant, so its share,
    /// duration and blocks are all empty even though it has a row.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Craft_Immunobooster, 1, 0.12f, 0f, 18000f, false, false)]
    [InlineData(WarehouseItemType.Craft_Neurostimulant, 3, 0.21f, 0.21f, 32400f, false, false)]
    [InlineData(WarehouseItemType.Craft_AminoAcids, 9, 0.60f, 0f, 10800f, false, false)]
    [InlineData(WarehouseItemType.Craft_CaffeineExtract, 0, 0f, 0f, 3600f, true, false)]
    [InlineData(WarehouseItemType.Craft_ReinvigoratingElixir, 4, 0f, 0f, 21600f, true, false)]
    [InlineData(WarehouseItemType.Craft_Omega3, 2, 0f, 0f, 7200f, false, true)]
    [InlineData(WarehouseItemType.Craft_BoosterTea, 2, 0f, 0f, 0f, false, false)]
    public void Timed_boosters_give_shares_durations_and_blocks(WarehouseItemType item, int level, float healthShare, float happinessShare, float seconds, bool blocksEnergy, bool blocksHappiness)
    {
        Assert.Equal((healthShare, happinessShare, seconds), (GlobalBoosterDefinition.GetPatientHealthBoost(item, level),
            GlobalBoosterDefinition.GetPatientHappinessBoost(item, level), GlobalBoosterDefinition.GetTimedBoosterDuration(item, level)));
        // The two blocks depend on the item alone and take no level, so research does not change
        // whether a booster blocks a loss.
        Assert.Equal((blocksEnergy, blocksHappiness), (GlobalBoosterDefinition.GetDoesBoosterBlockStaffEnergyLoss(item), GlobalBoosterDefinition.GetDoesBoosterBlockPatientHappinessLoss(item)));
    }

    [Theory]
    [InlineData(WarehouseItemType.Booster_HerbalTea)]
    [InlineData(WarehouseItemType.Booster_Vitamins)]
    [InlineData(WarehouseItemType.Staff_Shoes)]
    [InlineData(WarehouseItemType.Room_Clock)]
    [InlineData(WarehouseItemType.Misc_Blueprint)]
    public void Items_that_are_no_global_booster_have_no_row(WarehouseItemType item)
    {
        Assert.False(GlobalBoosterDefinition.IsItemBooster(item));
        Assert.False(GlobalBoosterDefinition.IsItemInstantBooster(item) || GlobalBoosterDefinition.IsItemTimedBooster(item));
        // Unlike the boost getters, which answer 0 for an unknown item, these two lookups answer
        // null, so a caller must test the result before using it.
        Assert.Null(GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(item, 0));
        Assert.Null(GlobalBoosterDefinition.GetInstantBoosterIllnesses(item));
    }

    [Fact]
    public void A_timed_booster_targets_no_illness_and_a_missing_list_becomes_empty()
    {
        // Empty here means the booster has a row but no targets; null is kept for items without a
        // row.
        Assert.Empty(GlobalBoosterDefinition.GetInstantBoosterIllnesses(WarehouseItemType.Craft_Omega3)!);
        // Both getters hand out the same list object, not a copy made for the caller.
        Assert.Same(GlobalBoosterDefinition.GetBoosterEffects(WarehouseItemType.Craft_Diazepam)!.TargetIllnesses,
            GlobalBoosterDefinition.GetInstantBoosterIllnesses(WarehouseItemType.Craft_Diazepam));
        // Null for both lists must not leave null properties behind, because code that walks the
        // rows, like the SelectMany above, reads them without a check.
        var bare = new GlobalBoosterDefinition(true, false, false, null, null);
        Assert.Equal((true, false, 0, 0), (bare.IsTimedBooster, bare.IsInstantBooster, bare.TargetIllnesses.Count, bare.LevelDefinitions.Count));
    }
}
