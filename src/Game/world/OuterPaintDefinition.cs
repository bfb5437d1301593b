/*
 * Ties a paint row to its outer wall type, and asks the resources manager for material and picture
 * by that type.
 */
using Wardex.Platform;

/// <summary>A paint of the building's outer wall.</summary>
public sealed class OuterPaintDefinition(string nameKey, int price, Currency currency, int blueprintsPrice, string materialName, string spriteName, bool isExtraContent)
    : PaintDefinition(nameKey, price, currency, blueprintsPrice, materialName, spriteName, isExtraContent)
{
    /// <summary>
    /// Stays None until CreatePaintDefinitions writes the row's map key here.
    /// </summary>
    public OuterWallPaintType PaintType { get; internal set; }

    public override ArtObject? GetMaterial() => ResourcesManager.Instance.GetPaintMaterial(PaintType);
    public override ArtObject? GetSprite() => ResourcesManager.Instance.GetPaintSprite(PaintType);
}
