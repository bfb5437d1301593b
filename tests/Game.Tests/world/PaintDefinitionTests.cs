public sealed class PaintDefinitionTests
{
    [Fact]
    public void None_and_unknown_values_have_no_row()
    {
        Assert.Null(PaintDefinition.GetOuterWallDefinition(OuterWallPaintType.None));
        Assert.Null(PaintDefinition.GetInnerWallDefinition((InnerWallPaintType)55));
        Assert.Null(PaintDefinition.GetFloorDefinition(FloorPaintType.None));
    }

    [Fact]
    public void Every_declared_paint_has_a_row_that_knows_its_type()
    {
        foreach (var type in EnumUtil.GetValues<OuterWallPaintType>())
            if (type != OuterWallPaintType.None) Assert.Equal(type, PaintDefinition.GetOuterWallDefinition(type)!.PaintType);
        foreach (var type in EnumUtil.GetValues<InnerWallPaintType>())
            if (type != InnerWallPaintType.None) Assert.Equal(type, PaintDefinition.GetInnerWallDefinition(type)!.PaintType);
        foreach (var type in EnumUtil.GetValues<FloorPaintType>())
            if (type != FloorPaintType.None) Assert.Equal(type, PaintDefinition.GetFloorDefinition(type)!.PaintType);
    }

    [Fact]
    public void Only_the_big_coin_paints_also_cost_blueprints()
    {
        var withBlueprints = new List<(string, int)>();
        void Check(PaintDefinition row)
        {
            if (row.BlueprintsPrice > 0) withBlueprints.Add((row.MaterialName, row.BlueprintsPrice));
            if (row.Currency == Currency.Premium) Assert.Equal(0, row.BlueprintsPrice);
        }
        foreach (var row in PaintDefinition.OuterWallsPaintDefinitions.Values) Check(row);
        foreach (var row in PaintDefinition.InnerWallsPaintDefinitions.Values) Check(row);
        foreach (var row in PaintDefinition.FloorPaintDefinitions.Values) Check(row);
        Assert.Equal([("outer_pink", 5), ("floor_light_blue", 10), ("floor_light_pink", 10)], withBlueprints);
    }

    [Theory]
    [InlineData(OuterWallPaintType.Basic, "outer_basic", "outer_basic_sprite", 0, Currency.Regular, false)]
    [InlineData(OuterWallPaintType.Green, "outer_green", "outer_wall_green", 25, Currency.Premium, false)]
    [InlineData(OuterWallPaintType.Halloween_2, "outer_halloween_2", "outer_wall_h2", 35, Currency.Premium, true)]
    public void Outer_rows(OuterWallPaintType type, string material, string sprite, int price, Currency currency, bool extra)
    {
        var row = PaintDefinition.GetOuterWallDefinition(type)!;
        Assert.Equal((material, sprite, price, currency, extra), (row.MaterialName, row.SpriteName, row.GetPrice(), row.GetCurrency(), row.IsExtraContent));
    }

    [Fact]
    public void Floor_and_wall_rows_sample()
    {
        var halloween = PaintDefinition.GetFloorDefinition(FloorPaintType.Halloween_1)!;
        Assert.Equal(("floor_halloween_001", "floor_halloween_01_sprite", 70), (halloween.MaterialName, halloween.SpriteName, halloween.Price));
        var wall = PaintDefinition.GetInnerWallDefinition(InnerWallPaintType.Halloween_1)!;
        Assert.Equal(("wall_h1", "wall_halloween_1", "WALL_HALLOWEEN_1"), (wall.MaterialName, wall.SpriteName, wall.NameKey));
    }
}

public sealed class SpecialSymptomGroupTests
{
    [Theory]
    [InlineData(SpecialSymptomGroup.Head, 5)]
    [InlineData(SpecialSymptomGroup.Lab, 6)]
    [InlineData(SpecialSymptomGroup.Chest, 8)]
    [InlineData(SpecialSymptomGroup.General, 6)]
    [InlineData(SpecialSymptomGroup.Abdomen, 4)]
    [InlineData(SpecialSymptomGroup.Temperature, 5)]
    [InlineData(SpecialSymptomGroup.Throat, 6)]
    [InlineData(SpecialSymptomGroup.None, 0)]
    public void Group_sizes(SpecialSymptomGroup group, int size) => Assert.Equal(size, SpecialSymptomManager.GetNumberOfSymptomsInGroup(group));

    [Fact]
    public void Every_symptom_is_in_exactly_one_group()
    {
        var seen = new HashSet<SpecialSymptomType>();
        foreach (var list in SpecialSymptomManager.SymptomGroups.Values)
            foreach (var symptom in list)
                Assert.True(seen.Add(symptom), symptom + " twice");
        Assert.Equal(40, seen.Count);
        Assert.DoesNotContain(SpecialSymptomType.None, seen);
        Assert.Equal((SpecialSymptomGroup.Chest, 7), (SpecialSymptomManager.GetSymptomGroup(SpecialSymptomType.Chest_Pain), SpecialSymptomManager.GetSymptomIndexInGroup(SpecialSymptomType.Chest_Pain)));
        Assert.Equal(-1, SpecialSymptomManager.GetSymptomIndexInGroup(SpecialSymptomType.None));
    }
}
