/// <summary>
/// Gives the art cache the medal names of the beauty levels, in level order, and leaves every other question to
/// the definitions it wraps.
/// </summary>
public sealed class BeautyArtDefinitions : IArtDefinitions
{
    /// <summary>
    /// Built once, when the type is initialised, and shared by all instances; slot i holds the icon
    /// name of level i, so slot 2 is "bronze_circle".
    /// </summary>
    static readonly string[] iconNames = CollectIconNames();

    readonly IArtDefinitions others;

    public BeautyArtDefinitions(IArtDefinitions? others = null)
    {
        // With no definitions given, the shared unwired instance answers instead, so the
        // forwarding methods below need no null check.
        this.others = others ?? UnwiredArtDefinitions.Instance;
    }

    /// <summary>
    /// Hands out the shared array itself, not a copy, so callers must treat it as read-only.
    /// </summary>
    public IReadOnlyList<string> GetBeautyIconNames() => iconNames;

    public bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName) =>
        others.TryGetPaintNames(paintType, out materialName, out spriteName);

    public int GetPropVariationsCount(PropType propType) => others.GetPropVariationsCount(propType);

    public string? GetPropModelName(PropType propType, int variation) => others.GetPropModelName(propType, variation);

    public int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group) => others.GetNumberOfSymptomsInGroup(group);

    /// <summary>
    /// Takes its size and order from the level table, so a row added there appears here without a
    /// change; equal names would be kept, as dropping one would shift later slots off their levels.
    /// </summary>
    static string[] CollectIconNames()
    {
        var levels = AestheticsDefinition.BeautyQualityLevels;
        var names = new string[levels.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = levels[i].IconName;
        return names;
    }
}
