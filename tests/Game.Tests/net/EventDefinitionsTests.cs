/*
 * Checks how EventDefinitions turns purchases into the values of analytics events. Costs travel as
 * flat string arrays of triples, resource, amount and balance, which CreatePurchaseParams reads
 * into one dictionary per resource; spent items use the same form with the stock as third value.
 * The balances come from the static current player and warehouse, so the constructor sets both
 * before a test runs. It also collects log lines, because a bad array length is logged and not
 * thrown.
 */
using Wardex.Platform;

/// <summary>The purchase values of the maker's channel: cost triples read into entries by resource, and the item triples.</summary>
[Collection("Game")]
public sealed class EventDefinitionsTests : IDisposable
{
    readonly GameTestHost game = new();
    readonly List<string> log = new();

    public EventDefinitionsTests()
    {
        // Gives the balances expected below: 500 coins and 30 diamonds.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 500, 0, 30, 0, "", "", null, "device", false, false);
        Warehouse.PlayerWarehouse = new Warehouse();
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        // The event is static, so without this the handler would keep this instance alive and go
        // on collecting the lines of later tests.
        Log.LineWritten -= OnLine;
        game.Dispose();
    }

    void OnLine(LogLevel level, string text) => log.Add(text);

    const string OddLength = "Expected purchase costs that are divisible by 3, but got ";

    [Fact]
    public void A_coin_and_a_diamond_triple_give_one_entry_each_naming_the_same_purchase()
    {
        // The two triples join to Coins, 200, 500, Gems, 4, 30. The amount becomes counter1 and
        // the balance counter2, while placement, subcategory and item are the same in both
        // entries.
        string[] costs = [.. EventDefinitions.GetMoneyParams(200), .. EventDefinitions.GetDiamondParams(4)];

        var entries = EventDefinitions.CreatePurchaseParams("Construction", "RoomPurchase", "GP", costs);

        Assert.Equal(["Coins", "Gems"], entries.Keys);
        Assert.Equal(new Dictionary<string, string>
        {
            ["type"] = "Coins", ["counter1"] = "200", ["counter2"] = "500",
            ["placement"] = "Construction", ["subcategory"] = "RoomPurchase", ["item"] = "GP",
        }, entries["Coins"]);
        Assert.Equal(("Gems", "4", "30", "GP"), (entries["Gems"]["type"], entries["Gems"]["counter1"], entries["Gems"]["counter2"], entries["Gems"]["item"]));
        Assert.Empty(log);
    }

    /// <summary>
    /// Four or five values hold one whole triple; the rest is dropped and the length logged. A
    /// repeated resource keeps its last triple, so Coins ends with 5 and 85. A null or empty
    /// resource is skipped without a log line, as the length is right.
    /// </summary>
    public static TheoryData<string?[], string[], bool> Costs => new()
    {
        { [], [], true },
        { ["Coins", "10", "90", "Gems"], ["Coins", "10", "90"], true },
        { ["Coins", "10", "90", "Gems", "2"], ["Coins", "10", "90"], true },
        { ["Coins", "10", "90", "Coins", "5", "85"], ["Coins", "5", "85"], false },
        { [null, "10", "90", "Gems", "2", "8"], ["Gems", "2", "8"], false },
        { ["", "10", "90"], [], false },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void Costs_are_read_as_whole_triples_the_last_of_a_resource_kept_and_a_bad_length_logged(string?[] costs, string[] read, bool logged)
    {
        var entries = EventDefinitions.CreatePurchaseParams("Shop", "GiftBoxPurchase", "Basic", costs);

        // PurchaseRecord.From flattens the entries into triples again, so the result can be
        // compared in the form of the input.
        Assert.Equal(read, PurchaseRecord.From(entries).Costs);
        Assert.Equal(logged ? [OddLength + costs.Length] : [], log);
    }

    [Fact]
    public void Item_triples_skip_items_none_was_spent_of_and_give_the_stock_left()
    {
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 3);

        // The third value is the warehouse's stock as it stands: 3 for the tea, with the 1 spent
        // not taken off here, and 0 for the vitamins, which were never added. The syringe with 0
        // spent gives no triple.
        Assert.Equal(["Booster_Vitamins", "2", "0", "Booster_HerbalTea", "1", "3"], EventDefinitions.GetWarehouseItemParams(
            new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_Vitamins] = 2, [WarehouseItemType.Booster_Syringe] = 0, [WarehouseItemType.Booster_HerbalTea] = 1 }));
        Assert.Empty(EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_Syringe] = 0 }));
        Assert.Empty(EventDefinitions.GetWarehouseItemParams(null));
    }

    [Theory]
    [InlineData(Currency.Regular, "Coins", "500")]
    [InlineData(Currency.Premium, "Gems", "30")]
    public void A_price_in_a_currency_is_the_triple_of_that_currency(Currency currency, string resource, string balance) =>
        Assert.Equal([resource, "12", balance], EventDefinitions.GetCurrencyParams(12, currency));

    /// <summary>
    /// The Regular row shows that Helicopter is the answer for a class other than Special, not just
    /// for Vip.
    /// </summary>
    [Theory]
    [InlineData(PatientClass.Special, "Ambulance")]
    [InlineData(PatientClass.Vip, "Helicopter")]
    [InlineData(PatientClass.Regular, "Helicopter")]
    public void The_ambulance_brings_special_patients_and_the_helicopter_every_other_class(PatientClass patientClass, string facility) =>
        Assert.Equal(facility, EventDefinitions.GetSpecialFacilitySubCategory(patientClass));
}
