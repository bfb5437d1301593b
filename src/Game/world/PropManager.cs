/// <summary>
/// The registry of props: every prop standing on the grid, and those standing in corridors (outside rooms). It
/// makes the props a save brings back; buying and placing props belong to the prop rules.
/// </summary>
public sealed class PropManager
{
    static PropManager? instance;

    public static PropManager Instance => instance ??= new PropManager();

    public static bool HasInstance => instance != null;

    readonly List<Prop> placedProps = new();
    readonly List<Prop> corridorProps = new();

    PropManager()
    {
        GridManager.ItemRegistry = PlacedItemRegistry.Instance;
    }

    /// <summary>Every prop standing on the grid, room props included, in the order they were placed.</summary>
    public IReadOnlyList<Prop> PlacedProps => placedProps;

    /// <summary>The placed props that belong to no room.</summary>
    public IReadOnlyList<Prop> GetCorridorProps() => corridorProps;

    /// <summary>Makes a corridor prop at the cell with the saved id and registers it.</summary>
    public Prop CreateProp(PropType propType, GridCell cell, ItemRotation rotation, int modelVariation, long id)
    {
        var prop = new Prop(propType, modelVariation) { CenterCell = cell, CurrentItemRotation = rotation };
        prop.ItemId = id;
        AddProp(prop);
        return prop;
    }

    public void AddProp(Prop prop)
    {
        if (!placedProps.Contains(prop))
            placedProps.Add(prop);
        if (!prop.IsRoomOwned && !corridorProps.Contains(prop))
            corridorProps.Add(prop);
    }

    public void RemoveProp(Prop prop)
    {
        placedProps.Remove(prop);
        corridorProps.Remove(prop);
    }

    public Prop? GetPropById(long id)
    {
        foreach (var prop in placedProps)
            if (prop.ItemId == id)
                return prop;
        return null;
    }

    public void ClearProps()
    {
        placedProps.Clear();
        corridorProps.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
