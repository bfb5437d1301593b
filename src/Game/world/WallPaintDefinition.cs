using Wardex.Platform;

/// <summary>A paint of the inner walls: every room wall piece and door.</summary>
public sealed class WallPaintDefinition(string nameKey, int price, Currency currency, int blueprintsPrice, string materialName, string spriteName, bool isExtraContent)
    : PaintDefinition(nameKey, price, currency, blueprintsPrice, materialName, spriteName, isExtraContent)
{
    public InnerWallPaintType PaintType { get; internal set; }

    public override ArtObject? GetMaterial() => ResourcesManager.Instance.GetPaintMaterial(PaintType);
    public override ArtObject? GetSprite() => ResourcesManager.Instance.GetPaintSprite(PaintType);
}
