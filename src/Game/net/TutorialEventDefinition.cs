/// <summary>One analytics step of the opening tutorials: its action ("Step 01" ...), label and number.</summary>
public sealed class TutorialEventDefinition
{
    public required string Action { get; init; }

    /// <summary>The step's label; one holding "{0}" is filled with "Free" or "Wait".</summary>
    public required string Label { get; init; }

    public required int Tutorial { get; init; }
}
