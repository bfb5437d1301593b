using Newtonsoft.Json;

/// <summary>What a sale adds to a purchase.</summary>
public sealed class PremiumSaleBonusContainer : DataContainer
{
    /// <summary>Extra diamonds as a fraction of the package's (0.5 is half as many again).</summary>
    [JsonProperty("bonus_diamonds")]
    public float BonusDiamonds;

    /// <summary>One gift box per entry.</summary>
    [JsonProperty("bonus_boxes")]
    public GiftBoxType[]? BonusBoxes;

    [JsonProperty("bonus_blueprints")]
    public int BonusBlueprints;

    [JsonProperty("bonus_inner_walls")]
    public InnerWallPaintType[]? BonusInnerWalls;

    [JsonProperty("bonus_outer_walls")]
    public OuterWallPaintType[]? BonusOuterWalls;

    [JsonProperty("bonus_floors")]
    public FloorPaintType[]? BonusFloors;
}
