using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;

/// <summary>
/// Saving and loading a warehouse in which blueprints have piled up: the record writes one element per unit,
/// so a load must count equal kinds first and add each kind once; adding unit by unit walks the slots per unit
/// and grows with units × slots. The record's text size is printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class WarehouseBenchmarks
{
    [Params(10_000, 100_000)]
    public int Units;

    Warehouse warehouse = null!;
    string json = "";

    [GlobalSetup]
    public void Setup()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        warehouse = new Warehouse();
        // Nine kinds of booster and the blueprints fill the ten slots; the room gear and a few remedies that
        // came afterwards wait in overflow, which is saved too.
        foreach (var itemType in WarehouseItemDefinition.ProducableItems)
            warehouse.AddItem(itemType, 12);
        int others = 9 * 12 + WarehouseItemDefinition.RoomEquippableItems.Count * 2 + 25;
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, Units - others);
        foreach (var itemType in WarehouseItemDefinition.RoomEquippableItems)
            warehouse.AddItem(itemType, 2);
        warehouse.AddItem(WarehouseItemType.Craft_Omega3, 25);
        json = JsonConvert.SerializeObject(new WarehouseContainer(warehouse));
        Console.WriteLine("// " + Units + " units: record of " + json.Length + " characters, " + warehouse.OverflowSlots.Count + " overflow slots");
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    [Benchmark]
    public int Save() => JsonConvert.SerializeObject(new WarehouseContainer(warehouse)).Length;

    [Benchmark]
    public int Load()
    {
        var loaded = new Warehouse();
        JsonConvert.DeserializeObject<WarehouseContainer>(json)!.InitWarehouse(loaded);
        return loaded.GetStoredItemsCount();
    }
}
