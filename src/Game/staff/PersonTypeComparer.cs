/// <summary>Equality of person kinds for maps keyed by kind: no boxing, the numeric value as hash.</summary>
public sealed class PersonTypeComparer : IEqualityComparer<PersonType>
{
    public static readonly PersonTypeComparer Instance = new();

    public bool Equals(PersonType x, PersonType y) => x == y;

    public int GetHashCode(PersonType obj) => (int)obj;
}
