using Newtonsoft.Json;

/// <summary>The saved medicine video offer.</summary>
public sealed class MedicineOfferVideoContainer : DataContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;
}
