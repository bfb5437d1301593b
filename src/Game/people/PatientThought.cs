using System.Numerics;

/// <summary>
/// A complaint (or praise) of the hospital's patients, placed where it was had: a missing bench by a room, a
/// filthy floor, a bin nobody can reach. Complaints of one kind close together are counted in one thought.
/// </summary>
public sealed class PatientThought
{
    public PatientThought(GridCell? cell, ThoughtType thoughtType, GridItem? linkedItem = null)
    {
        Cell = cell;
        ThoughtType = thoughtType;
        LinkedItem = linkedItem;
    }

    public GridCell? Cell { get; private set; }

    public ThoughtType ThoughtType { get; private set; }

    /// <summary>The room or prop the thought is about; fixing it removes the thought.</summary>
    public GridItem? LinkedItem { get; private set; }

    /// <summary>Makes a record that had ended a new thought, as the constructor would.</summary>
    internal void Reuse(GridCell? cell, ThoughtType thoughtType, GridItem? linkedItem)
    {
        Cell = cell;
        ThoughtType = thoughtType;
        LinkedItem = linkedItem;
        ThoughtCounter = 1;
    }

    /// <summary>Lets go of what an ended thought pointed at while it waits to be reused.</summary>
    internal void Release()
    {
        Cell = null;
        LinkedItem = null;
    }

    /// <summary>How many complaints this thought stands for.</summary>
    public int ThoughtCounter { get; set; } = 1;

    public bool IsPositive => PatientThoughtManager.GetPatientThought(ThoughtType)?.IsPositive ?? false;

    public string PatientDescription => PatientThoughtManager.GetPatientThought(ThoughtType)?.PatientString ?? "";

    public string AdvisorDescription => PatientThoughtManager.GetPatientThought(ThoughtType)?.AdvisorString ?? "";

    /// <summary>Over the item it is about, else over its cell.</summary>
    public Vector3 Position => LinkedItem?.CenterCell?.Position ?? Cell?.Position ?? Vector3.Zero;

    /// <summary>The same kind on an equal cell, and, when this one is about an item, about an equal item.</summary>
    public override bool Equals(object? obj) =>
        obj is PatientThought other && Equals(Cell, other.Cell) && ThoughtType == other.ThoughtType
        && (LinkedItem == null || Equals(LinkedItem, other.LinkedItem));

    public override int GetHashCode() => ((17 * 31) + (Cell?.GetHashCode() ?? 0)) * 31 + (int)ThoughtType;
}
