/// <summary>
/// Gives the art cache the prop part of what it asks of the definitions (the looks of each prop type and their
/// model paths) from the prop catalogue; everything else is asked of the definitions it wraps.
/// </summary>
public sealed class PropArtDefinitions : IArtDefinitions
{
    readonly IArtDefinitions others;

    public PropArtDefinitions(IArtDefinitions? others = null)
    {
        this.others = others ?? UnwiredArtDefinitions.Instance;
    }

    public IReadOnlyList<string> GetBeautyIconNames() => others.GetBeautyIconNames();

    public bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    /// <summary>The number of looks of the type; 0 for a value without definition.</summary>
    public int GetPropVariationsCount(PropType propType) =>
        PropDefinition.HasDefinition(propType) ? PropDefinition.GetPropVariationsCount(propType) : 0;

    /// <summary>The model path of the look (variation clamped); none for a value without definition or a look without model.</summary>
    public string? GetPropModelName(PropType propType, int variation)
    {
        if (!PropDefinition.HasDefinition(propType))
            return null;
        string name = PropDefinition.GetPropModelName(propType, variation);
        return name.Length == 0 ? null : name;
    }

    public int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group) => others.GetNumberOfSymptomsInGroup(group);
}
