/// <summary>
/// The table of storable items. Names, prices, stack limits, production times and bonuses are filled in by the
/// production rules; what every caller can already rely on is which item kinds exist.
/// </summary>
public static class WarehouseItemDefinition
{
    static readonly HashSet<WarehouseItemType> definedItems = new();

    public static bool IsInitialised { get; private set; }

    /// <summary>Builds the table once.</summary>
    public static void Init()
    {
        if (IsInitialised)
            return;
        foreach (var type in EnumUtil.GetValues<WarehouseItemType>())
            if (type != WarehouseItemType.NONE)
                definedItems.Add(type);
        IsInitialised = true;
    }

    /// <summary>Whether the item kind exists (none does not).</summary>
    public static bool HasDefinition(WarehouseItemType itemType)
    {
        Init();
        return definedItems.Contains(itemType);
    }

    internal static void ResetStatics()
    {
        definedItems.Clear();
        IsInitialised = false;
    }
}
