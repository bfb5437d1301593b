/// <summary>Equality of illness types for the maps and sets keyed by them: no boxing, the number as hash.</summary>
public sealed class IllnessTypeComparer : IEqualityComparer<IllnessType>
{
    public static readonly IllnessTypeComparer Instance = new();

    public bool Equals(IllnessType x, IllnessType y) => x == y;

    public int GetHashCode(IllnessType obj) => (int)obj;
}
