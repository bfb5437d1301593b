/// <summary>Base of the rooms and props placed on the grid.</summary>
public abstract class GridItem
{
    /// <summary>Source of grid-item identifiers.</summary>
    public static readonly IdGenerator ItemIdGenerator = new();
}
