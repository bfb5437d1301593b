using Newtonsoft.Json;

/// <summary>A room the player took off the grid and keeps in store, with its level and equipment.</summary>
public sealed class StoredRoomContainer : DataContainer
{
    [JsonProperty("type")]
    public RoomType RoomType;

    [JsonProperty("level")]
    public int Level;

    [JsonProperty("stored_equipment", NullValueHandling = NullValueHandling.Ignore)]
    public List<EquipmentContainer?>? StoredEquipment;

    public StoredRoomContainer() { }

    public StoredRoomContainer(RoomType roomType, int level, IReadOnlyList<WarehouseItemType>? equipment)
    {
        RoomType = roomType;
        Level = level;
        // Always a list, empty for a room without gear.
        StoredEquipment = EquipmentContainer.FilledOnly(equipment);
    }

    /// <summary>A record of its own with the same values.</summary>
    public StoredRoomContainer Copy()
    {
        var copy = (StoredRoomContainer)MemberwiseClone();
        if (StoredEquipment != null)
        {
            copy.StoredEquipment = new(StoredEquipment.Count);
            foreach (var item in StoredEquipment)
                copy.StoredEquipment.Add(item == null ? null : new EquipmentContainer { ItemType = item.ItemType });
        }
        return copy;
    }

    public List<WarehouseItemType> GetStoredEquipmentItems() => EquipmentContainer.ItemTypes(StoredEquipment);

    /// <summary>What is wrong with a record read from a save, or none.</summary>
    public string? GetLoadProblem()
    {
        if (RoomType == RoomType.None || !EnumUtil.IsDefined<RoomType>((int)RoomType))
            return "unknown room kind " + (int)RoomType;
        return Level < 0 ? "negative room level " + Level : null;
    }
}
