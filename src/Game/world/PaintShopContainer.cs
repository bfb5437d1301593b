using Newtonsoft.Json;

/// <summary>The saved paint shop: the owned paints of each surface, in value order, and the ones applied. Previews are never saved.</summary>
public sealed class PaintShopContainer
{
    [JsonProperty("outer_wall_paints")]
    public List<OuterWallPaintType>? OwnedOuterWallPaints;

    [JsonProperty("inner_wall_paints")]
    public List<InnerWallPaintType>? OwnedInnerWallPaints;

    [JsonProperty("floor_paints")]
    public List<FloorPaintType>? OwnedFloorPaints;

    [JsonProperty("current_outer")]
    public OuterWallPaintType CurrentOuterWallPaint;

    [JsonProperty("current_inner")]
    public InnerWallPaintType CurrentInnerWallPaint;

    [JsonProperty("current_floor")]
    public FloorPaintType CurrentFloorPaint;

    public PaintShopContainer() { }

    public PaintShopContainer(PaintShop? shop)
    {
        if (shop != null)
            SavePaintShop(shop);
    }

    public void SavePaintShop(PaintShop shop)
    {
        OwnedOuterWallPaints = Sorted(shop.OwnedOuterWallPaints);
        OwnedInnerWallPaints = Sorted(shop.OwnedInnerWallPaints);
        OwnedFloorPaints = Sorted(shop.OwnedFloorPaints);
        CurrentOuterWallPaint = shop.CurrentOuterWallPaint;
        CurrentInnerWallPaint = shop.CurrentInnerWallPaint;
        CurrentFloorPaint = shop.CurrentFloorPaint;
    }

    static List<T> Sorted<T>(IReadOnlySet<T> owned) where T : struct, Enum
    {
        var list = new List<T>(owned);
        list.Sort();
        return list;
    }

    /// <summary>
    /// Restores the saved paints. A missing owned list owns the basic paint only; an applied paint that is not
    /// owned (or unknown) falls back to the basic one, so what is shown, saved and painted on new walls agree.
    /// </summary>
    public void InitPaintShop(PaintShop shop) =>
        shop.Restore(OwnedOuterWallPaints, OwnedInnerWallPaints, OwnedFloorPaints, CurrentOuterWallPaint, CurrentInnerWallPaint, CurrentFloorPaint);
}
