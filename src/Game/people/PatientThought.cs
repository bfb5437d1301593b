/// <summary>A thought tied to a grid cell, such as a filthy floor or a missing bench.</summary>
public sealed class PatientThought
{
    public PatientThought(GridCell? cell, ThoughtType thoughtType)
    {
        Cell = cell;
        ThoughtType = thoughtType;
    }

    public GridCell? Cell { get; }

    public ThoughtType ThoughtType { get; }
}
