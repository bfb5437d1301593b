/// <summary>Equality of thought kinds by their number, without boxing.</summary>
public sealed class PatientThoughtComparer : IEqualityComparer<ThoughtType>
{
    public static readonly PatientThoughtComparer Instance = new();

    public bool Equals(ThoughtType x, ThoughtType y) => x == y;

    public int GetHashCode(ThoughtType obj) => (int)obj;
}
