using Newtonsoft.Json;

/// <summary>What one timed-content entry offers: prop looks (the props and their variations, position by position) and paints. A missing array offers nothing.</summary>
public sealed class TimedContentDataContainer : DataContainer
{
    [JsonProperty("props")]
    public List<PropType>? Props;

    [JsonProperty("prop_variations")]
    public List<int>? PropVariations;

    [JsonProperty("outer_walls")]
    public List<OuterWallPaintType>? OuterWalls;

    [JsonProperty("inner_walls")]
    public List<InnerWallPaintType>? InnerWalls;

    [JsonProperty("floors")]
    public List<FloorPaintType>? Floors;

    /// <summary>The prop and variation stand at the same position of both arrays; positions past the shorter one are ignored.</summary>
    public bool IsPropContained(PropType type, int variation)
    {
        if (Props == null || PropVariations == null)
            return false;
        int count = Math.Min(Props.Count, PropVariations.Count);
        for (int i = 0; i < count; i++)
            if (Props[i] == type && PropVariations[i] == variation)
                return true;
        return false;
    }

    public bool IsOuterWallContained(OuterWallPaintType type) => OuterWalls != null && OuterWalls.Contains(type);

    public bool IsInnerWallContained(InnerWallPaintType type) => InnerWalls != null && InnerWalls.Contains(type);

    public bool IsFloorContained(FloorPaintType type) => Floors != null && Floors.Contains(type);
}
