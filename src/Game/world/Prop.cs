/// <summary>
/// A prop on the grid: its kind, its look (model variation), the money a vending machine holds and the filth a
/// bin holds. What persons do with a prop belongs to the prop's own rules.
/// </summary>
public sealed class Prop : GridItem, IGridFloorProp
{
    int storedFilth;

    public Prop(PropType propType, int modelVariation)
    {
        PropType = propType;
        ModelVariation = modelVariation;
    }

    public PropType PropType { get; }

    public int ModelVariation { get; }

    /// <summary>The room the prop belongs to; -1 for a prop in a corridor.</summary>
    public long OwningRoomId { get; set; } = -1;

    public bool IsRoomOwned => OwningRoomId != -1;

    public bool IsBin => PropType == PropType.Bin;

    public bool IsVendingMachine => PropType == PropType.VendingMachine;

    public bool IsWalkable => false;

    public bool IsInteractable => false;

    public GridCell? CurrentInteractionCell => null;

    /// <summary>A bin's filth; never below 0 (the bin's capacity comes with the prop catalogue).</summary>
    public int StoredFilth
    {
        get => storedFilth;
        set => storedFilth = Math.Max(0, value);
    }

    public int EmptySpace => 0;
}
