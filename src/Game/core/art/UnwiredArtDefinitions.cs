/// <summary>
/// The answer of the art cache while no definitions have been given to it: nothing is defined, so
/// paints, beauty medals, prop models and symptom icons resolve to none (each logged where the cache logs a miss).
/// </summary>
public sealed class UnwiredArtDefinitions : IArtDefinitions
{
    public static readonly UnwiredArtDefinitions Instance = new();

    public IReadOnlyList<string> GetBeautyIconNames() => [];

    public bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName) => None(out materialName, out spriteName);

    public bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName) => None(out materialName, out spriteName);

    public bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName) => None(out materialName, out spriteName);

    public int GetPropVariationsCount(PropType propType) => 0;

    public string? GetPropModelName(PropType propType, int variation) => null;

    public int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group) => 0;

    static bool None(out string materialName, out string spriteName)
    {
        materialName = "";
        spriteName = "";
        return false;
    }
}
