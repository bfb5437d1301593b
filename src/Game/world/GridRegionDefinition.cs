/// <summary>A region of a map: blocks bought together, with their prices and the level that unlocks them.</summary>
public sealed class GridRegionDefinition
{
    readonly int[] gridBlocks;

    public GridRegionDefinition(int[] gridBlocks, int coinPrice, int blueprintPrice, int unlockLevel)
    {
        this.gridBlocks = (int[])gridBlocks.Clone();
        CoinPrice = coinPrice;
        BlueprintPrice = blueprintPrice;
        UnlockLevel = unlockLevel;
    }

    /// <summary>The region's key in its definition.</summary>
    public int Id { get; internal set; }

    /// <summary>Price in coins.</summary>
    public int CoinPrice { get; }

    /// <summary>Blueprint items spent from the warehouse.</summary>
    public int BlueprintPrice { get; }

    /// <summary>Lowest player level (counted from 0) at which the region can be bought.</summary>
    public int UnlockLevel { get; }

    /// <summary>The region's block ids, in table order.</summary>
    public IReadOnlyList<int> GridBlocks => gridBlocks;

    public bool DoesRegionContainBlock(int blockId) => Array.IndexOf(gridBlocks, blockId) >= 0;
}
