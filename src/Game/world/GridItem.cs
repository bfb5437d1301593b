/// <summary>
/// Base of the rooms and props placed on the grid: id, centre cell, rotation, level and the money it holds.
/// </summary>
public abstract class GridItem : IGridFloorItem
{
    /// <summary>Source of grid-item identifiers.</summary>
    public static readonly IdGenerator ItemIdGenerator = new();

    long itemId = -1;
    int storedMoney;

    /// <summary>The item's id, handed out on first use.</summary>
    public long ItemId
    {
        get
        {
            if (itemId == -1)
                itemId = ItemIdGenerator.NextId();
            return itemId;
        }
        set
        {
            itemId = value;
            ItemIdGenerator.Observe(value);
        }
    }

    public GridCell? CenterCell { get; set; }

    public ItemRotation CurrentItemRotation { get; set; }

    public int Level { get; set; }

    /// <summary>Money waiting to be collected; never below 0.</summary>
    public int StoredMoney
    {
        get => storedMoney;
        set => storedMoney = Math.Max(0, value);
    }

    /// <summary>The item's unreachable sign is showing.</summary>
    public bool IsMarkedUnreachable { get; private set; }

    /// <summary>
    /// The cells the item covers. The footprint belongs to the kinds of item; a plain item covers none, so it
    /// never blocks the grid's fills.
    /// </summary>
    public virtual IReadOnlyList<GridCell> OverlappingCells => [];

    public void MarkAsUnreachable(bool reachable) => IsMarkedUnreachable = !reachable;

    /// <summary>One step of the item's timers; the kinds of item add what they do.</summary>
    public virtual void UpdateStep(float seconds) { }

    internal static void ResetStatics() => ItemIdGenerator.Clear();
}
