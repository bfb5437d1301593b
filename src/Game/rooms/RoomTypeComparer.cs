/// <summary>Equality of room kinds for sets and maps keyed by kind: no boxing, the numeric value as hash.</summary>
public sealed class RoomTypeComparer : IEqualityComparer<RoomType>
{
    public bool Equals(RoomType x, RoomType y) => x == y;

    public int GetHashCode(RoomType obj) => (int)obj;
}
