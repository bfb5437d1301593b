/// <summary>A slot in which one item is being made; empty when it makes nothing.</summary>
public sealed class WarehouseProductionSlot
{
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    /// <summary>Runs until the item is ready; none for an empty slot.</summary>
    public TimeObject? ProductionTimer { get; private set; }

    public bool IsFree => ItemType == WarehouseItemType.NONE;

    public bool IsFinished => !IsFree && ProductionTimer is { HasFinished: true };

    /// <summary>Starts making the item, ready at the given time.</summary>
    public void StartProduction(WarehouseItemType itemType, DateTime readyAt)
    {
        ItemType = itemType;
        ProductionTimer = new TimeObject(TimeManager.Now, readyAt);
    }

    public void Clear()
    {
        ItemType = WarehouseItemType.NONE;
        ProductionTimer = null;
    }
}
