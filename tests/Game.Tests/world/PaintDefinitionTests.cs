/// <summary>
/// Checks the fixed tables of outer wall, inner wall and floor paints, which are read either by
/// paint type through the Get...Definition methods or as whole dictionaries. The tests go from
/// lookups that find nothing, through a sweep over the declared enum values, to price rules over
/// all rows and a few rows compared in full. The tables are only read, so the tests need no set-up
/// and no order.
/// </summary>
public sealed class PaintDefinitionTests
{
    [Fact]
    public void None_and_unknown_values_have_no_row()
    {
        Assert.Null(PaintDefinition.GetOuterWallDefinition(OuterWallPaintType.None));
        // An enum variable can hold any number of its underlying type, so a cast value without a
        // row has to give null and not an exception.
        Assert.Null(PaintDefinition.GetInnerWallDefinition((InnerWallPaintType)55));
        Assert.Null(PaintDefinition.GetFloorDefinition(FloorPaintType.None));
    }

    [Fact]
    public void Every_declared_paint_has_a_row_that_knows_its_type()
    {
        // Walking the enum catches a paint declared without a row, which fails on the null result,
        // as well as a row filed under another paint's type. None is left out because it has no
        // row by design.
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
        // Rows are collected in the order they are visited, outer walls, then inner walls, then
        // floors, and the final comparison depends on that order.
        var withBlueprints = new List<(string, int)>();
        void Check(PaintDefinition row)
        {
            if (row.BlueprintsPrice > 0) withBlueprints.Add((row.MaterialName, row.BlueprintsPrice));
            // A row priced in premium currency must not ask for blueprints as well, whatever its
            // price.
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
        // Price and currency are read through GetPrice and GetCurrency here, while other tests
        // read the properties, so both ways in are covered.
        Assert.Equal((material, sprite, price, currency, extra), (row.MaterialName, row.SpriteName, row.GetPrice(), row.GetCurrency(), row.IsExtraContent));
    }

    [Fact]
    public void Floor_and_wall_rows_sample()
    {
        var halloween = PaintDefinition.GetFloorDefinition(FloorPaintType.Halloween_1)!;
        // The material and sprite names number the same paint differently, 001 against 01, so one
        // cannot be built from the other and both are compared literally.
        Assert.Equal(("floor_halloween_001", "floor_halloween_01_sprite", 70), (halloween.MaterialName, halloween.SpriteName, halloween.Price));
        var wall = PaintDefinition.GetInnerWallDefinition(InnerWallPaintType.Halloween_1)!;
        Assert.Equal(("wall_h1", "wall_halloween_1", "WALL_HALLOWEEN_1"), (wall.MaterialName, wall.SpriteName, wall.NameKey));
    }
}
