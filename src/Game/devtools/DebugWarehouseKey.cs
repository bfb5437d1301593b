using Wardex.Platform;

/// <summary>
/// A developer key: control+9 delivers one pair of staff shoes and one watch into the warehouse, as a reward would, so
/// a full warehouse shows its overflow. Only a development run (--dev) answers it.
/// </summary>
public sealed class DebugWarehouseKey : Component
{
    public const DeviceKey DeliveryKey = DeviceKey.Digit9;

    protected override void Update()
    {
        if (!Warehouse.HasPlayerWarehouse || !DebugBuildKeys.DeveloperChordPressed(DeliveryKey))
            return;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Staff_Shoes, 1);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Staff_Watch, 1);
        Log.Info("Delivered staff shoes and a watch; overflow slots: " + Warehouse.PlayerWarehouse.OverflowSlots.Count);
    }
}
