/// <summary>Two props are the same when both exist and have the same type and id (the filth manager's sets of bins).</summary>
public sealed class PropComparer : IEqualityComparer<Prop>
{
    public static readonly PropComparer Instance = new();

    public bool Equals(Prop? x, Prop? y) => x != null && y != null && x.PropType == y.PropType && x.ItemId == y.ItemId;

    public int GetHashCode(Prop obj) => unchecked((int)obj.ItemId);
}
