using Newtonsoft.Json;

/// <summary>
/// Base of the room and prop records: where the item stands. A current save writes only "coords"
/// (column, row, rotation); the separate keys are read from saves of earlier builds.
/// </summary>
public abstract class GridItemContainer : HospitalItemContainer
{
    [JsonProperty("grid_x", NullValueHandling = NullValueHandling.Ignore)]
    public int? GridX;

    [JsonProperty("grid_y", NullValueHandling = NullValueHandling.Ignore)]
    public int? GridY;

    [JsonProperty("rotation", NullValueHandling = NullValueHandling.Ignore)]
    public int? Rotation;

    [JsonProperty("coords")]
    public int[]? Coords;

    protected GridItemContainer() { }

    protected GridItemContainer(GridItem? gridItem)
    {
        if (gridItem == null)
            return;
        var cell = gridItem.CenterCell;
        Coords = [cell?.GridX ?? 0, cell?.GridY ?? 0, (int)gridItem.CurrentItemRotation];
    }

    /// <summary>Where the item stands, filled again as the constructor fills it, into the record's own array.</summary>
    protected void RefillPlace(GridItem gridItem)
    {
        GridX = null;
        GridY = null;
        Rotation = null;
        var cell = gridItem.CenterCell;
        if (Coords is { Length: 3 } coords)
        {
            coords[0] = cell?.GridX ?? 0;
            coords[1] = cell?.GridY ?? 0;
            coords[2] = (int)gridItem.CurrentItemRotation;
        }
        else
        {
            Coords = [cell?.GridX ?? 0, cell?.GridY ?? 0, (int)gridItem.CurrentItemRotation];
        }
    }

    public override void PrepareContainerForSave()
    {
        base.PrepareContainerForSave();
        GridX = null;
        GridY = null;
        Rotation = null;
    }

    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (Coords == null)
        {
            Coords = [GridX ?? 0, GridY ?? 0, Rotation ?? 0];
        }
        else if (Coords.Length >= 3)
        {
            if (Coords.Length > 3)
                Coords = Coords[..3];
            GridX = Coords[0];
            GridY = Coords[1];
            Rotation = Coords[2];
        }
        // A shorter array is left as it is: GetLoadProblem refuses it.
    }

    public override string? GetLoadProblem()
    {
        if (Coords == null || Coords.Length < 3)
            return "\"coords\" must hold column, row and rotation";
        if (!EnumUtil.IsDefined<ItemRotation>(Coords[2]))
            return "unknown rotation " + Coords[2];
        return null;
    }

    [JsonIgnore]
    public ItemRotation ItemRotation => (ItemRotation)(Rotation ?? 0);
}
