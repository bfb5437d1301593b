/// <summary>Equality of patient subclasses for the maps keyed by them: no boxing, the number as hash.</summary>
public sealed class PatientSubClassComparer : IEqualityComparer<PatientSubClass>
{
    public static readonly PatientSubClassComparer Instance = new();

    public bool Equals(PatientSubClass x, PatientSubClass y) => x == y;

    public int GetHashCode(PatientSubClass obj) => (int)obj;
}
