/*
 * Exercises buying, opening and looking up the blocks of the hospital grid. Before each test of
 * the main class the constructor installs a fresh player, creates the main grid with block 8
 * already open, and binds two listeners that write payments and openings into one list. Tests fund
 * the player, call the block manager, then check money, blueprints and block state, and where it
 * matters that list, which also proves the order of the signals. The second class builds its own
 * grid without a starting region, because it needs that region to be missing when the hospital
 * opens.
 */
using System.Numerics;

[Collection("Game")]
public sealed class BlockManagerTests : GridTestBase
{
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly List<string> events = new();

    /// <summary>
    /// The player is made current before the grid is created, and the listeners are bound after it,
    /// so opening the starting region is not in the list when a test begins.
    /// </summary>
    public BlockManagerTests()
    {
        PlayerProfile.CurrentPlayer = player;
        CreateGrid(GridDefinition.MainGridDefinition);
        Blocks.BlockRegionPaid.Bind(e => events.Add($"paid {e.Region} {e.Coins} {e.Blueprints}"));
        Blocks.BlockRegionPurchased.Bind(region => events.Add($"opened {region}"));
    }

    static int Blueprints => Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint);

    /// <summary>
    /// Coins are overwritten but blueprints are added to the stock, so calling this twice in one
    /// test would pile up the blueprints only.
    /// </summary>
    void Give(long coins, int blueprints)
    {
        player.Money = coins;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, blueprints);
    }

    /// <summary>
    /// Both amounts are given exactly, so equality has to be enough and both must end at 0.
    /// </summary>
    [Fact]
    public void Region_1_costs_10000_coins_and_12_blueprints_and_opens_blocks_1_to_7()
    {
        Give(10000, 12);
        Assert.True(Blocks.CanAffordBlockRegion(1));

        Assert.True(Blocks.PurchaseBlockRegion(1, payCost: true));

        Assert.Equal(0, player.Money);
        Assert.Equal(0, Blueprints);
        // Block 8 was open from the start, which is why eight ids come back for a region of seven,
        // and why the opened regions count is 2.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Blocks.GetOpenedBlocks().Select(b => b.BlockId).Order());
        Assert.All(Blocks.GetBlocksInRegion(1), b => Assert.True(b.IsOpen));
        Assert.All(Blocks.GetBlockById(3)!.Cells, c => Assert.True(c.IsOpen && !c.IsOutside && c.IsCurrentlyReachable));
        Assert.Equal(2, Blocks.GetOpenedRegionsCount());
        Assert.True(Blocks.IsRegionPurchased(1));
        // Payment is signalled before the opening.
        Assert.Equal(["paid 1 10000 12", "opened 1"], events);
    }

    /// <summary>
    /// Each row is one unit short in just one currency. The other must stay untouched too, so both
    /// have to be checked before either is taken.
    /// </summary>
    [Theory]
    [InlineData(10000, 11)]
    [InlineData(9999, 12)]
    public void A_shortfall_fails_without_charging_anything(long coins, int blueprints)
    {
        Give(coins, blueprints);
        Assert.False(Blocks.CanAffordBlockRegion(1));

        Assert.False(Blocks.PurchaseBlockRegion(1, payCost: true));

        Assert.Equal(coins, player.Money);
        Assert.Equal(blueprints, Blueprints);
        Assert.False(Blocks.IsRegionPurchased(1));
        Assert.Empty(events);
    }

    /// <summary>
    /// Funds for two purchases are given, so the refusals can only come from the region being open
    /// already. Skipping the payment does not get round that, and region 0 counts as open from the
    /// start. One price is gone: 20000 - 10000 coins and 24 - 12 blueprints.
    /// </summary>
    [Fact]
    public void An_open_region_is_not_sold_again()
    {
        Give(20000, 24);
        Assert.True(Blocks.PurchaseBlockRegion(1, payCost: true));

        Assert.False(Blocks.PurchaseBlockRegion(1, payCost: true));
        Assert.False(Blocks.PurchaseBlockRegion(1, payCost: false));
        Assert.False(Blocks.PurchaseBlockRegion(0, payCost: true));

        Assert.Equal(10000, player.Money);
        Assert.Equal(12, Blueprints);
        Assert.Equal(["paid 1 10000 12", "opened 1"], events);
    }

    /// <summary>
    /// Regions run from 0 to 5. An unknown id reads as already purchased and has price and level 0,
    /// so a purchased answer does not prove that the region exists.
    /// </summary>
    [Fact]
    public void A_region_that_does_not_exist_is_not_sold()
    {
        Assert.True(Blocks.IsRegionPurchased(6));
        Assert.Equal(0, Blocks.GetBlockRegionPrice(6));
        Assert.Equal(0, Blocks.GetBlockBlueprintsPrice(6));
        Assert.Equal(0, Blocks.GetBlockRegionUnlockLevel(6));
        Assert.False(Blocks.PurchaseBlockRegion(6, payCost: true));
        Assert.Empty(events);
    }

    /// <summary>
    /// Region 5 is the one place here where the purchase itself checks the level: 36 is refused and
    /// 37 accepted, even with no payment asked. Compare region 3 below, which opens while its level
    /// is still locked.
    /// </summary>
    [Theory]
    [InlineData(36, false)]
    [InlineData(37, true)]
    public void Region_5_is_not_offered_and_needs_level_37_even_when_paid_otherwise(int level, bool bought)
    {
        Assert.False(Blocks.IsRegionEnabled(5));
        Assert.True(Blocks.IsRegionEnabled(4));
        player.Level = level;

        Assert.Equal(bought, Blocks.PurchaseBlockRegion(5, payCost: false));
        Assert.Equal(bought, Blocks.GetBlockById(21)!.IsOpen);
    }

    /// <summary>
    /// With payCost false neither coins nor blueprints move and no payment is signalled, only the
    /// opening. Callers that care about the level have to check it first.
    /// </summary>
    [Fact]
    public void An_offered_region_leaves_the_level_to_the_panel_and_without_payment_charges_nothing()
    {
        Give(5, 1);
        Assert.False(Blocks.IsBlockRegionLevelUnlocked(3));
        Assert.True(Blocks.PurchaseBlockRegion(3, payCost: false));
        Assert.True(Blocks.GetBlockById(15)!.IsOpen);
        Assert.Equal((5L, 1), (player.Money, Blueprints));
        Assert.Equal(["opened 3"], events);
    }

    /// <summary>
    /// Block 8 covers x from 0 to 18 and z from -11 to 11, with both ends included. The y values 3
    /// and -2 show that height is ignored.
    /// </summary>
    [Fact]
    public void Point_over_block_8_covers_its_cells_edges_included_whatever_the_height()
    {
        GridBlock block = Blocks.GetBlockById(8)!;
        Assert.True(block.IsPointInBlock(new Vector3(0, 3, -11)));
        Assert.True(block.IsPointInBlock(new Vector3(18, -2, 11)));
        Assert.True(block.IsPointInBlock(new Vector3(9, 0, 0)));
        Assert.False(block.IsPointInBlock(new Vector3(-0.01f, 0, 0)));
        Assert.False(block.IsPointInBlock(new Vector3(18.01f, 0, 0)));
        Assert.False(block.IsPointInBlock(new Vector3(9, 0, 11.01f)));
    }

    /// <summary>
    /// With mustBeInBlock a point outside gives null; without it the nearest open block is
    /// returned, however far away. Once no block is open there is nothing to snap to, and the
    /// answer is null either way.
    /// </summary>
    [Fact]
    public void A_point_snaps_to_the_nearest_open_block()
    {
        Vector3 far = new(500, 0, 500);
        Assert.Null(Blocks.SnapToBlock(far, mustBeInBlock: true));
        Assert.Same(Blocks.GetBlockById(8), Blocks.SnapToBlock(far, mustBeInBlock: false));

        Give(10000, 12);
        Blocks.PurchaseBlockRegion(1, payCost: true);
        // Block 4's centre is the nearest of the open ones to a point far to the right.
        Assert.Same(Blocks.GetBlockById(4), Blocks.SnapToBlock(new Vector3(200, 0, -17), mustBeInBlock: false));

        Blocks.ResetBlocks();
        Assert.Null(Blocks.SnapToBlock(far, mustBeInBlock: false));
        Assert.All(Blocks.GridBlocks, b => Assert.False(b.IsOpen));
    }

    [Fact]
    public void A_region_opens_and_closes_in_its_order()
    {
        Blocks.ToggleRegionOpen(2, true);
        Assert.True(Blocks.IsRegionPurchased(2));
        Blocks.ToggleRegionOpen(2, false);
        Assert.False(Blocks.IsRegionPurchased(2));
        Assert.All(Blocks.GetBlockById(13)!.Cells, c => Assert.True(!c.IsOpen && c.IsOutside));
        // An unknown region id is ignored without an exception.
        Blocks.ToggleRegionOpen(9, true);
        Assert.Equal(6, BlockManager.GridRegionsCount);
        Assert.Equal(3, BlockManager.GetBlockRegionIdForBlockId(12));
        // Unknown blocks give -1 from the id lookup but null from the list lookup, so callers have
        // to test for different values.
        Assert.Equal(-1, BlockManager.GetBlockRegionIdForBlockId(99));
        Assert.Equal([9, 12, 15], BlockManager.GetBlockRegionByBlockId(12)!);
        Assert.Null(BlockManager.GetBlockRegionByBlockId(99));
    }

    /// <summary>
    /// Opening a block normally marks its cells reachable and not outside. The flags are set the
    /// other way by hand first, so if writing true to an already open block ran that work again,
    /// both would flip back and fail the test.
    /// </summary>
    [Fact]
    public void Writing_the_same_open_state_changes_nothing()
    {
        GridBlock block = Blocks.GetBlockById(8)!;
        GridCell cell = block.Cells[0];
        cell.IsCurrentlyReachable = false;
        cell.IsOutside = true;

        block.IsOpen = true;

        Assert.False(cell.IsCurrentlyReachable);
        Assert.True(cell.IsOutside);
    }

    [Fact]
    public void Destroying_the_block_views_forgets_the_blocks()
    {
        Blocks.DestroyBlockObjects();
        Assert.Empty(Blocks.GridBlocks);
        Assert.Empty(Blocks.GetOpenedBlocks());
        BlockManager.DropInstance();
        Assert.False(BlockManager.HasInstance);
    }
}

/// <summary>
/// Covers a map that lacks the starting region. The test host is needed for its crash log, since
/// the problem is reported there and not thrown, and openRegionZero is false so that
/// OpenInitialBlock is what looks for the region.
/// </summary>
[Collection("Game")]
public sealed class StartingRegionTests : GridTestBase
{
    [Fact]
    public void A_map_without_the_starting_region_is_reported_and_opens_nothing()
    {
        using var host = new GameTestHost();
        WardexSettings.IsTesting = true;
        CreateGrid(GridFixtures.WithoutStartingRegion(), openRegionZero: false);

        Hospital.Instance.OpenInitialBlock();

        Assert.Contains(host.Crash.Exceptions, e => e.Item1 == "HospitalLoading" && e.Item2 == "Could not find starting region!");
        Assert.Empty(Blocks.GetOpenedBlocks());
    }
}
