using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Holds every grid block, answers region questions from the grid's definition, opens the starting region,
/// and sells regions for coins and blueprints. Finds the open block nearest to a world point.
/// </summary>
public sealed class BlockManager
{
    /// <summary>Regions below this id are offered for sale.</summary>
    public const int EnabledRegionsLimit = 5;

    public const string BlockObjectNamePrefix = "Block #";

    const float FarDistance = 100000f;

    static BlockManager? instance;

    /// <summary>The single block manager, made and initialised on first access; set to none when the hospital is destroyed.</summary>
    [AllowNull]
    public static BlockManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new BlockManager();
                instance.Init();
            }
            return instance;
        }
        set => instance = value;
    }

    /// <summary>Whether a block manager exists, without making one.</summary>
    public static bool HasInstance => instance != null;

    /// <summary>Forgets the block manager (the hospital is destroyed); the next access makes a new one.</summary>
    public static void DropInstance() => instance = null;

    /// <summary>Raised when a region has been paid for, with the region, its coin price and its blueprint price.</summary>
    public Signal<(int Region, int Coins, int Blueprints)> BlockRegionPaid { get; } = new();

    /// <summary>Raised after a bought region has opened, with the region.</summary>
    public Signal<int> BlockRegionPurchased { get; } = new();

    List<GridBlock> openedBlocks = new();

    /// <summary>Every block, in creation order.</summary>
    public List<GridBlock> GridBlocks { get; private set; } = new();

    void Init()
    {
        GridBlocks = new List<GridBlock>();
        openedBlocks = new List<GridBlock>();
    }

    public GridBlock NewBlock(int id, int minX, int minY, int maxX, int maxY)
    {
        var block = new GridBlock(id, minX, minY, maxX, maxY);
        GridBlocks.Add(block);
        return block;
    }

    public GridBlock? GetBlockById(int id)
    {
        for (int i = 0; i < GridBlocks.Count; i++)
            if (GridBlocks[i].BlockId == id)
                return GridBlocks[i];
        return null;
    }

    /// <summary>The open blocks, in block order.</summary>
    public List<GridBlock> GetOpenedBlocks() => openedBlocks;

    // Regions

    static GridDefinition? Definition => GridManager.Instance.CurrentGridDefinition;

    /// <summary>Number of regions of the grid's definition; 0 without one.</summary>
    public static int GridRegionsCount => Definition?.GetRegionsCount() ?? 0;

    /// <summary>Number of distinct regions among the open blocks.</summary>
    public int GetOpenedRegionsCount()
    {
        int count = 0;
        for (int i = 0; i < openedBlocks.Count; i++)
        {
            int region = openedBlocks[i].BlockRegion;
            bool seen = false;
            for (int j = 0; j < i && !seen; j++)
                seen = openedBlocks[j].BlockRegion == region;
            if (!seen)
                count++;
        }
        return count;
    }

    /// <summary>Id of the region holding the block; -1 when none or before the grid exists.</summary>
    public static int GetBlockRegionIdForBlockId(int blockId) => Definition?.GetRegionContainingBlock(blockId)?.Id ?? -1;

    /// <summary>The block ids of the region holding the block; none when absent.</summary>
    public static IReadOnlyList<int>? GetBlockRegionByBlockId(int blockId) => Definition?.GetRegionContainingBlock(blockId)?.GridBlocks;

    public static GridRegionDefinition? GetBlockRegionById(int regionId) => Definition?.GetRegionById(regionId);

    public List<GridBlock> GetBlocksInRegion(int regionId)
    {
        var blocks = new List<GridBlock>();
        for (int i = 0; i < GridBlocks.Count; i++)
            if (GridBlocks[i].BlockRegion == regionId)
                blocks.Add(GridBlocks[i]);
        return blocks;
    }

    /// <summary>True for a region that does not exist or has an open block.</summary>
    public bool IsRegionPurchased(int regionId)
    {
        GridRegionDefinition? region = GetBlockRegionById(regionId);
        if (region == null)
            return true;
        for (int i = 0; i < region.GridBlocks.Count; i++)
            if (GetBlockById(region.GridBlocks[i]) is { IsOpen: true })
                return true;
        return false;
    }

    /// <summary>The regions offered for sale: ids below 5.</summary>
    public bool IsRegionEnabled(int regionId) => regionId < EnabledRegionsLimit;

    public bool IsBlockRegionLevelUnlocked(int regionId) =>
        PlayerProfile.CurrentPlayer.Level >= GetBlockRegionUnlockLevel(regionId);

    /// <summary>The warehouse holds the blueprints and the player has the coins.</summary>
    public bool CanAffordBlockRegion(int regionId) =>
        Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint) >= GetBlockBlueprintsPrice(regionId)
        && PlayerProfile.CurrentPlayer.CanPay(GetBlockRegionPrice(regionId), Currency.Regular);

    public int GetBlockRegionPrice(int regionId) => GetBlockRegionById(regionId)?.CoinPrice ?? 0;

    public int GetBlockBlueprintsPrice(int regionId) => GetBlockRegionById(regionId)?.BlueprintPrice ?? 0;

    public int GetBlockRegionUnlockLevel(int regionId) => GetBlockRegionById(regionId)?.UnlockLevel ?? 0;

    /// <summary>
    /// Buys and opens a region; true on success. A region that is open already (or does not exist) is
    /// refused before anything is charged. A region not offered for sale needs the player's level; for the
    /// offered ones the purchase panel tests the level before it calls. With payCost false (the shortfall was
    /// paid in diamonds) nothing is charged here.
    /// </summary>
    public bool PurchaseBlockRegion(int regionId, bool payCost)
    {
        if (IsRegionPurchased(regionId))
        {
            Log.Warning("Block region " + regionId.ToString(CultureInfo.InvariantCulture) + " is already open or does not exist, not bought");
            return false;
        }
        if (!IsRegionEnabled(regionId) && !IsBlockRegionLevelUnlocked(regionId))
            return false;

        if (payCost)
        {
            if (!CanAffordBlockRegion(regionId))
                return false;
            int coins = GetBlockRegionPrice(regionId);
            int blueprints = GetBlockBlueprintsPrice(regionId);
            if (!PlayerProfile.CurrentPlayer.Pay(coins, Currency.Regular))
                return false;
            Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, blueprints);
            BlockRegionPaid.Raise((regionId, coins, blueprints));
        }

        ToggleRegionOpen(regionId, true);
        HospitalEnvironmentManager.Instance?.UpdateBlockRegionConstructionObjects();
        BlockRegionPurchased.Raise(regionId);
        return true;
    }

    /// <summary>Opens (or closes) every existing block of the region, in the region's order.</summary>
    public void ToggleRegionOpen(int regionId, bool open)
    {
        GridRegionDefinition? region = GetBlockRegionById(regionId);
        if (region == null)
            return;
        for (int i = 0; i < region.GridBlocks.Count; i++)
        {
            GridBlock? block = GetBlockById(region.GridBlocks[i]);
            if (block != null)
                block.IsOpen = open;
        }
    }

    /// <summary>A block has just opened: the list of open blocks is rebuilt.</summary>
    public void GridBlockOpened(GridBlock? openedBlock)
    {
        if (openedBlock == null)
            return;
        openedBlocks.Clear();
        for (int i = 0; i < GridBlocks.Count; i++)
            if (GridBlocks[i].IsOpen)
                openedBlocks.Add(GridBlocks[i]);
    }

    /// <summary>
    /// The open block whose centre is nearest to a world point (with mustBeInBlock, only blocks the point lies
    /// over); of equally near blocks the first; none when no block qualifies.
    /// </summary>
    public GridBlock? SnapToBlock(Vector3 point, bool mustBeInBlock)
    {
        GridBlock? nearest = null;
        float best = FarDistance;
        for (int i = 0; i < GridBlocks.Count; i++)
        {
            GridBlock block = GridBlocks[i];
            if (!block.IsOpen || (mustBeInBlock && !block.IsPointInBlock(point)))
                continue;
            float distance = Vector3.Distance(block.BlockCenter, point);
            if (distance < best)
            {
                best = distance;
                nearest = block;
            }
        }
        return nearest;
    }

    /// <summary>Closes every block; used when the hospital is cleared.</summary>
    public void ResetBlocks()
    {
        for (int i = 0; i < GridBlocks.Count; i++)
            GridBlocks[i].IsOpen = false;
    }

    /// <summary>Destroys every block's view, in block order, then forgets the blocks (the hospital is destroyed).</summary>
    public void DestroyBlockObjects()
    {
        for (int i = 0; i < GridBlocks.Count; i++)
            GridBlocks[i].BlockGameObject.Destroy();
        GridBlocks.Clear();
        openedBlocks.Clear();
    }

    /// <summary>Makes the block's view: a do-nothing view in testing mode, else the block's scene objects.</summary>
    public IGridBlockObject AttachBlockObject(GridBlock block)
    {
        if (WardexSettings.IsTesting)
        {
            var dummy = new GridBlockObjectDummy();
            dummy.Init(block);
            return dummy;
        }
        GridBlockObject view = GridBlockObject.CreateBlockObject(
            BlockObjectNamePrefix + block.BlockId.ToString(CultureInfo.InvariantCulture));
        view.Init(block);
        view.SetOpen(block.IsOpen);
        return view;
    }

    /// <summary>Back to a fresh process: no blocks (host teardown).</summary>
    internal static void ResetStatics() => instance = null;
}
