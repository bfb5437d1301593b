/// <summary>What a kind of thought does to the patient who has it: its happiness change and whether it is a pleasant one.</summary>
public sealed class PatientThoughtDefinition
{
    public required ThoughtType ThoughtType { get; init; }

    /// <summary>Signed happiness the thought brings (a complaint takes it away).</summary>
    public float HappinessModifier { get; init; }

    public bool IsPositive { get; init; }
}
