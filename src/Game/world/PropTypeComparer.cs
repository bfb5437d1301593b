/// <summary>Equality of prop types by value, for the catalogue's dictionary and the sets keyed by type.</summary>
public sealed class PropTypeComparer : IEqualityComparer<PropType>
{
    public static readonly PropTypeComparer Instance = new();

    public bool Equals(PropType x, PropType y) => x == y;

    public int GetHashCode(PropType obj) => (int)obj;
}
