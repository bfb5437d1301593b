/// <summary>A timed global booster slot: the booster running in it and when it ends.</summary>
public sealed class GlobalBoosterSlot
{
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    public TimeObject? BoosterTimer { get; private set; }

    public bool IsActive => ItemType != WarehouseItemType.NONE && BoosterTimer is { HasFinished: false };

    public void StartBooster(WarehouseItemType itemType, DateTime endTime)
    {
        ItemType = itemType;
        BoosterTimer = new TimeObject(TimeManager.Now, endTime);
    }

    public void Clear()
    {
        ItemType = WarehouseItemType.NONE;
        BoosterTimer = null;
    }
}
