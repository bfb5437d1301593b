/// <summary>
/// Saves the starting hospital with a player who may buy the first expansion region (its level, its coins and
/// its blueprints and a little more), so a window run can tap the region's button and buy it. CI replays the
/// room and region panels' script on it.
/// </summary>
public static class ExpansionHospital
{
    /// <summary>The region the player can afford.</summary>
    public const int RegionId = 1;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        BlockManager blocks = BlockManager.Instance;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        int level = blocks.GetBlockRegionUnlockLevel(RegionId);
        player.Experience = level == 0 ? 0 : WardexSettings.PlayerLevels[level - 1];
        player.Money = blocks.GetBlockRegionPrice(RegionId) + 5000;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, blocks.GetBlockBlueprintsPrice(RegionId) + 2);
        return $"Saved the starting hospital with a level {player.Level} player, {player.Money} coins and "
            + $"{Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint)} blueprints";
    });
}
