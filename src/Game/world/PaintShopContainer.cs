using Newtonsoft.Json;

/// <summary>The saved paint shop: the owned paints of each kind and the ones applied.</summary>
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
        if (shop == null)
            return;
        OwnedOuterWallPaints = new(shop.OwnedOuterWallPaints);
        OwnedInnerWallPaints = new(shop.OwnedInnerWallPaints);
        OwnedFloorPaints = new(shop.OwnedFloorPaints);
        CurrentOuterWallPaint = shop.CurrentOuterWallPaint;
        CurrentInnerWallPaint = shop.CurrentInnerWallPaint;
        CurrentFloorPaint = shop.CurrentFloorPaint;
    }

    /// <summary>
    /// Replaces the owned paints with the saved ones and applies the saved current paints. Unknown paints are
    /// dropped; a current paint that is unknown, none or not owned leaves the shop's current paint.
    /// </summary>
    public void InitPaintShop(PaintShop shop)
    {
        Replace(shop.OwnedOuterWallPaints, OwnedOuterWallPaints, "outer wall paint");
        Replace(shop.OwnedInnerWallPaints, OwnedInnerWallPaints, "inner wall paint");
        Replace(shop.OwnedFloorPaints, OwnedFloorPaints, "floor paint");
        if (Applicable(shop.OwnedOuterWallPaints, CurrentOuterWallPaint, "outer wall paint"))
            shop.ApplyOuterWallPaint(CurrentOuterWallPaint);
        if (Applicable(shop.OwnedInnerWallPaints, CurrentInnerWallPaint, "inner wall paint"))
            shop.ApplyInnerWallPaint(CurrentInnerWallPaint);
        if (Applicable(shop.OwnedFloorPaints, CurrentFloorPaint, "floor paint"))
            shop.ApplyFloorPaint(CurrentFloorPaint);
    }

    static void Replace<T>(HashSet<T> owned, List<T>? saved, string what) where T : struct, Enum
    {
        if (saved == null)
            return;
        owned.Clear();
        foreach (var paint in saved)
        {
            if (EnumUtil.IsDefined<T>(Convert.ToInt32(paint)) && Convert.ToInt32(paint) != 0)
                owned.Add(paint);
            else
                RecordChecks.ReportSkipped(what, "unknown paint " + Convert.ToInt32(paint));
        }
    }

    static bool Applicable<T>(HashSet<T> owned, T paint, string what) where T : struct, Enum
    {
        if (owned.Contains(paint))
            return true;
        if (Convert.ToInt32(paint) != 0)
            RecordChecks.ReportSkipped("current " + what, "paint " + Convert.ToInt32(paint) + " is not owned");
        return false;
    }
}
