/// <summary>Item types compared by number, without boxing: the key comparer of the item tables.</summary>
public sealed class WarehouseItemComparer : IEqualityComparer<WarehouseItemType>
{
    public static readonly WarehouseItemComparer Instance = new();

    public bool Equals(WarehouseItemType x, WarehouseItemType y) => x == y;

    public int GetHashCode(WarehouseItemType obj) => (int)obj;
}
