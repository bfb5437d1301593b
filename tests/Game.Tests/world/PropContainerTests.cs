/*
 * Checks how a corridor prop is turned into its JSON save record and back on the hospital map.
 * Saving goes from prop to container to text, and loading goes from text to container to a prop
 * placed on the grid, or to null when the record is refused. Values out of range are held to their
 * limits, while records that cannot be used leave a loading report in the host. The host is made
 * anew for each test, and props live in the shared prop manager.
 */
using Newtonsoft.Json.Linq;

/// <summary>The save record of a corridor prop, on the real hospital map: both forms, limits, and records that cannot be used.</summary>
[Collection("Game")]
public sealed class PropContainerTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static string Saved(Prop prop)
    {
        var record = new PropContainer(prop);
        record.PrepareContainerForSave();
        return record.ToJson();
    }

    /// <summary>
    /// Returns null when the record is refused; otherwise the prop is already standing on the grid
    /// and registered with the prop manager.
    /// </summary>
    static Prop? Load(string json) => DataContainer.ContainerFromJson<PropContainer>(json).CreatePropFromContainer();

    [Fact]
    public void A_medium_bin_is_written_in_the_short_form_and_read_back_unchanged()
    {
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, host.Cell(12, 30), ItemRotation.LEFT, 1, 4242);
        bin.StoredFilth = 40;

        string json = Saved(bin);
        JObject written = JObject.Parse(json);
        // Sorting the names makes the check independent of their order in the text, while still
        // refusing any fourth key.
        Assert.Equal(["coords", "id", "prp"], written.Properties().Select(p => p.Name).Order());
        // Column, row and rotation, where LEFT is stored as 3.
        Assert.Equal([12, 30, 3], written["coords"]!.Values<int>());
        // Kind, look, coins and filth, in that order: a bin is kind 6, and the 40 is the filth set
        // above.
        Assert.Equal([6, 1, 0, 40], written["prp"]!.Values<int>());
        Assert.Equal(4242, (long)written["id"]!);

        // Removes the first bin, so the same cell and id are free when the record is loaded.
        PropManager.Instance.ClearProps();
        Prop loaded = Load(json)!;

        Assert.Equal((4242L, PropType.Bin, 1, 40, 0, ItemRotation.LEFT), (loaded.ItemId, loaded.PropType, loaded.ModelVariation, loaded.StoredFilth, loaded.StoredMoney, loaded.CurrentItemRotation));
        Assert.Equal(host.Cell(12, 30), loaded.CenterCell);
        Assert.Equal(json, Saved(loaded));
        Assert.Empty(host.LoadingReports);
    }

    [Theory]
    [InlineData("""{"prp":[2,0,55],"coords":[14,28,1],"id":1}""", PropType.VendingMachine, 0, 55, 0, ItemRotation.RIGHT)]
    [InlineData("""{"prop_type":4,"model_variation":6,"grid_x":14,"grid_y":28,"rotation":2,"id":2}""", PropType.Statue, 6, 0, 0, ItemRotation.DOWN)]
    [InlineData("""{"prop_type":6,"model_variation":0,"stored_filth":50,"coords":[14,28,0],"id":3}""", PropType.Bin, 0, 0, 50, ItemRotation.UP)]
    public void Older_and_shorter_forms_load_onto_the_grid(string json, PropType type, int variation, int money, int filth, ItemRotation rotation)
    {
        // The rows cover a short record without its filth value, one with long keys throughout,
        // and one mixing long prop keys with short coordinates. Values that are absent load as
        // zero.
        Prop prop = Load(json)!;

        Assert.Equal((type, variation, money, filth, rotation), (prop.PropType, prop.ModelVariation, prop.StoredMoney, prop.StoredFilth, prop.CurrentItemRotation));
        Assert.Equal(host.Cell(14, 28), prop.CenterCell);
        Assert.Contains(prop, PropManager.Instance.GetCorridorProps());
        Assert.Empty(host.LoadingReports);
    }

    [Theory]
    [InlineData(99, 13)]
    [InlineData(4242, 13)]
    [InlineData(-1, 0)]
    public void A_look_outside_the_list_is_held_to_it_with_one_report(int saved, int held)
    {
        // The doubled dollar sign makes only double braces insert a value, so the single braces of
        // the JSON stay literal.
        Prop plant = Load($$"""{"prp":[1,{{saved}},0,0],"coords":[14,28,0],"id":4}""")!;

        Assert.Equal(held, plant.ModelVariation);
        // Beauty must belong to the look that was kept, not to the number in the record. Plants
        // have 14 looks, so 99 becomes 13 and -1 becomes 0.
        Assert.Equal(PropDefinition.GetPropGlobalBeautyValue(PropType.Plant, held), plant.GlobalBeauty);
        // Saving writes the held look, so the bad number does not return to the next save.
        Assert.Equal([1, held, 0, 0], JObject.Parse(Saved(plant))["prp"]!.Values<int>());
        string report = Assert.Single(host.LoadingReports);
        Assert.Contains("model variation " + saved + " is outside 0..13", report);
    }

    [Theory]
    [InlineData("""{"prp":[2,0,500],"coords":[14,28,0],"id":5}""", 100, 0)]
    [InlineData("""{"prp":[6,0,0,200],"coords":[14,28,0],"id":6}""", 0, 75)]
    [InlineData("""{"prp":[6,0,-3,-3],"coords":[14,28,0],"id":7}""", 0, 0)]
    public void Saved_coins_and_filth_are_kept_within_the_prop_limits(string json, int money, int filth)
    {
        // Both ends are limited: 500 coins in a vending machine become 100, 200 filth in a small
        // bin becomes 75, and negative amounts become 0.
        Prop prop = Load(json)!;

        Assert.Equal((money, filth), (prop.StoredMoney, prop.StoredFilth));
    }

    [Theory]
    [InlineData("""{"prp":[6,1],"coords":[14,28,0],"id":8}""", "\"prp\"")]
    [InlineData("""{"prp":[],"coords":[14,28,0],"id":8}""", "\"prp\"")]
    [InlineData("""{"prp":[77,0,0],"coords":[14,28,0],"id":8}""", "unknown prop kind 77")]
    [InlineData("""{"prp":[0,0,0],"coords":[14,28,0],"id":8}""", "unknown prop kind 0")]
    [InlineData("""{"model_variation":1,"coords":[14,28,0],"id":8}""", "unknown prop kind 0")]
    [InlineData("""{"prp":[101,0,0],"coords":[14,28,0],"id":8}""", "a GPCenterProp stands only inside its room")]
    [InlineData("""{"prp":[200,0,0],"coords":[14,28,0],"id":8}""", "a ConstructionSite stands only inside its room")]
    [InlineData("""{"prp":[5,0,0],"coords":[14,28,0],"id":8}""", "a LobbyDesk stands only inside its room")]
    [InlineData("""{"prp":[3,0,0],"coords":[14],"id":8}""", "\"coords\"")]
    [InlineData("""{"prp":[3,0,0],"coords":[500,28,0],"id":8}""", "no cell at 500, 28")]
    public void A_record_that_cannot_be_used_is_skipped_with_a_loading_report(string json, string problem)
    {
        // Three values are the fewest accepted for the prop, and a missing kind reads as 0, which
        // is no known kind. Kinds that belong to a room are refused even though they have a
        // definition.
        Assert.Null(Load(json));

        string report = Assert.Single(host.LoadingReports);
        Assert.StartsWith("Skipped prop 8", report);
        Assert.Contains(problem, report);
        // A refused record must leave nothing behind in the prop manager, not even a half-made
        // prop.
        Assert.Empty(PropManager.Instance.PlacedProps);
    }

    [Fact]
    public void Among_saved_props_the_broken_ones_are_skipped_and_the_rest_load()
    {
        var record = DataContainer.ContainerFromJson<HospitalStaticContainer>("""
            {"props":[{"prp":[6,1,0,40],"coords":[12,30,3],"id":20},{"prp":[6],"coords":[13,30,0],"id":21},
                      {"prp":[150,0,0],"coords":[14,30,0],"id":22},{"prp":[3,0,0],"coords":[15,30,0],"id":23}]}
            """);

        record.LoadProps();

        // Props 21 and 22 are dropped, one for its short prop list and one for its kind; the valid
        // record after them still loads, and saved order is kept.
        Assert.Equal([20L, 23], PropManager.Instance.PlacedProps.Select(p => p.ItemId));
        Assert.Equal(2, host.LoadingReports.Count);
    }
}
