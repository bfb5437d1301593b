/// <summary>
/// Saves the starting hospital for the item screens' window run: a level 14 player with coins and diamonds,
/// every storage slot holding its own item type (so a delivery of a new type waits in overflow), room gear
/// in stock for the GP's gear slots, and two orders: one ready to claim, one still in production.
/// </summary>
public static class ItemScreensHospital
{
    /// <summary>The internal level: the pharma factory's tab shows, the booster lab's not yet.</summary>
    public const int PlayerLevel = 13;

    static readonly (WarehouseItemType Item, int Count)[] stock =
    [
        (WarehouseItemType.Misc_Blueprint, 6), (WarehouseItemType.Room_Clock, 2), (WarehouseItemType.Room_Aquarium, 1),
        (WarehouseItemType.Room_FlowerPot, 1), (WarehouseItemType.Staff_Glasses, 1), (WarehouseItemType.Booster_Syringe, 3),
        (WarehouseItemType.Booster_Vitamins, 2), (WarehouseItemType.Doctor_Headlamp, 1), (WarehouseItemType.Nurse_Syringe, 1),
        (WarehouseItemType.Room_DiplomaDisplay, 1),
    ];

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[PlayerLevel - 1];
        player.Money = 50000;
        player.PremiumMoney = 120;
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        warehouse.ClearStorage();
        foreach ((WarehouseItemType item, int count) in stock)
            warehouse.AddItem(item, count);
        WarehouseProductionComponent production = warehouse.Production;
        if (!production.TryToProduce(WarehouseItemType.Booster_Vitamins) || !production.TryToProduce(WarehouseItemType.Booster_BloodBag))
        {
            Console.Error.WriteLine("the two orders were refused");
            return null;
        }
        production.ProductionSlots[0].InitTimer(TimeManager.Now);
        return $"Saved the starting hospital with a level {player.Level} player, {warehouse.StorageSlots.Count} full storage slots and two orders";
    });
}
