/// <summary>
/// What the art cache needs to know from the definitions of other parts of the game: the medal icon
/// names of the beauty levels, the material and sprite names of each paint, the variations and
/// model names of each prop type, and the symptom count of each special-symptom group.
/// </summary>
public interface IArtDefinitions
{
    /// <summary>The icon name of each beauty quality level, in level order (names may be empty).</summary>
    IReadOnlyList<string> GetBeautyIconNames();

    /// <summary>False when the paint type has no definition.</summary>
    bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName);

    bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName);

    bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName);

    /// <summary>The number of looks of a prop type (0 when it has none).</summary>
    int GetPropVariationsCount(PropType propType);

    /// <summary>The resource path of one look's model, the variation clamped to the type's looks; null when there is none.</summary>
    string? GetPropModelName(PropType propType, int variation);

    int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group);
}
