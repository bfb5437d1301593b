/// <summary>An entry of the advisor's general list: one kind of thought that patients have now.</summary>
public sealed class PatientThoughtListData
{
    public PatientThoughtListData(ThoughtType thoughtType) => ThoughtType = thoughtType;

    public ThoughtType ThoughtType { get; }
}
