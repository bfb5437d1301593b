/// <summary>
/// Gives the art cache the material and picture names of every paint and the size of every symptom group,
/// and leaves the other questions to the definitions it wraps.
/// </summary>
public sealed class GameArtDefinitions(IArtDefinitions? others = null) : IArtDefinitions
{
    readonly IArtDefinitions others = others ?? UnwiredArtDefinitions.Instance;

    public IReadOnlyList<string> GetBeautyIconNames() => others.GetBeautyIconNames();

    public bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName) =>
        Names(PaintDefinition.GetOuterWallDefinition(paintType), out materialName, out spriteName);

    public bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName) =>
        Names(PaintDefinition.GetInnerWallDefinition(paintType), out materialName, out spriteName);

    public bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName) =>
        Names(PaintDefinition.GetFloorDefinition(paintType), out materialName, out spriteName);

    public int GetPropVariationsCount(PropType propType) => others.GetPropVariationsCount(propType);

    public string? GetPropModelName(PropType propType, int variation) => others.GetPropModelName(propType, variation);

    public int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group) => SpecialSymptomManager.GetNumberOfSymptomsInGroup(group);

    static bool Names(PaintDefinition? row, out string materialName, out string spriteName)
    {
        materialName = row?.MaterialName ?? "";
        spriteName = row?.SpriteName ?? "";
        return row != null;
    }
}
