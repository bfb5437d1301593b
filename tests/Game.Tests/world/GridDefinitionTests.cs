/*
 * Pins down the data of the main and testing maps, so that an accidental edit to their tables
 * shows up. Some tests compare sizes, prices and lookups with fixed values; others walk the tables
 * and check that blocks do not overlap and that pathways stay on the grid. Both definitions are
 * taken once as shared instances, and one test also checks which of them is current. A deliberate
 * change to a map has to be matched in the expected totals here.
 */
using System.Numerics;

[Collection("Game")]
public sealed class GridDefinitionTests : GridTestBase
{
    static readonly GridDefinition Main = GridDefinition.MainGridDefinition;
    static readonly GridDefinition Testing = GridDefinition.TestingGridDefinition;

    [Fact]
    public void The_maps_have_their_sizes_entrances_and_region_counts()
    {
        Assert.Equal((92, 69), (Main.GridWidth, Main.GridHeight));
        Assert.Equal((165, 165), (Testing.GridWidth, Testing.GridHeight));
        Assert.Equal(new Vector2(1, 25), Main.HospitalEntranceCoords);
        Assert.Equal(new Vector2(0, 0), Testing.HospitalEntranceCoords);
        Assert.Equal(6, Main.GetRegionsCount());
        Assert.Equal(2, Testing.GetRegionsCount());
        Assert.Equal(0, Main.GetInitiallyOpenedRegion());
        Assert.Equal(0, Testing.GetInitiallyOpenedRegion());
        Assert.Null(Testing.Pathways);
        Assert.Equal(50, Main.Pathways!.Count);
    }

    [Fact]
    public void The_current_map_is_the_testing_one_only_while_switched()
    {
        Assert.Same(Main, GridDefinition.GetCurrentGridDefinition());
        // The switch is static; the base class resets it, so the next test starts on the main map
        // again.
        GridDefinition.UsingTestingGrid = true;
        Assert.Same(Testing, GridDefinition.GetCurrentGridDefinition());
    }

    /// <summary>
    /// Block ids are compared in order, so rearranging a region's list fails the test just as a
    /// missing block does.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 8 }, 0, 0, 0)]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7 }, 10000, 12, 9)]
    [InlineData(2, new[] { 10, 11, 13, 14 }, 70000, 22, 15)]
    [InlineData(3, new[] { 9, 12, 15 }, 400000, 42, 21)]
    [InlineData(4, new[] { 16, 17, 18 }, 650000, 60, 27)]
    [InlineData(5, new[] { 19, 20, 21, 22, 23 }, 900000, 85, 37)]
    public void Main_regions_have_their_blocks_prices_and_levels(int id, int[] blocks, int coins, int blueprints, int level)
    {
        GridRegionDefinition region = Main.GetRegionById(id)!;
        Assert.Equal(id, region.Id);
        Assert.Equal(blocks, region.GridBlocks);
        Assert.Equal((coins, blueprints, level), (region.CoinPrice, region.BlueprintPrice, region.UnlockLevel));
    }

    [Fact]
    public void Region_lookups_answer_none_for_unknown_ids()
    {
        GridRegionDefinition lobby = Main.GetRegionContainingBlock(8)!;
        Assert.Equal(0, lobby.Id);
        Assert.True(lobby.DoesRegionContainBlock(8));
        Assert.Equal(3, Main.GetRegionContainingBlock(12)!.Id);
        Assert.Null(Main.GetRegionContainingBlock(99));
        // Region ids run from 0 to 5, which makes 6 the first unknown one. Unknown ids give null,
        // or a zero size for a block, and do not throw.
        Assert.Null(Main.GetRegionById(6));
        Assert.Equal(Vector2.Zero, Main.GetBlockSize(99));
        Assert.Equal(new Vector2(18, 22), Main.GetBlockSize(8));
    }

    [Fact]
    public void Blocks_are_made_in_table_order()
    {
        // The order is not numeric: blocks 9, 12 and 15 of region 3 come before those of region 2.
        // Both tables must list their keys in this same order.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 15, 10, 11, 13, 14, 16, 17, 18, 19, 20, 21, 22, 23], Main.BlockLowerLeftCoords.Keys);
        Assert.Equal(Main.BlockLowerLeftCoords.Keys, Main.BlockSizes.Keys);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_block_lies_in_one_region_and_no_two_blocks_overlap(string name)
    {
        GridDefinition map = name == "main" ? Main : Testing;
        // Holds the id of the block covering each cell, with 0 for none. A block reaching past the
        // map fails too, by indexing outside the array.
        var owner = new int[map.GridWidth, map.GridHeight];
        int cells = 0;
        foreach (var (id, corner) in map.BlockLowerLeftCoords)
        {
            int regions = map.BlockRegions!.Values.Count(r => r.DoesRegionContainBlock(id));
            Assert.True(regions == 1, $"block {id} is in {regions} regions");
            Vector2 size = map.GetBlockSize(id);
            // The upper bound is exclusive: a block 18 cells wide covers its corner column and the
            // 17 after it.
            for (int x = (int)corner.X; x < corner.X + size.X; x++)
            {
                for (int y = (int)corner.Y; y < corner.Y + size.Y; y++)
                {
                    Assert.True(owner[x, y] == 0, $"blocks {owner[x, y]} and {id} overlap at ({x},{y})");
                    owner[x, y] = id;
                    cells++;
                }
            }
        }
        // The total area of the blocks, which catches a changed size that causes no overlap.
        Assert.Equal(name == "main" ? 2289 : 12500, cells);
    }

    public static TheoryData<string> Maps => new() { "main", "testing" };

    [Fact]
    public void Main_pathways_stay_inside_the_grid_reaching_column_78_and_row_55()
    {
        int maxX = 0, maxY = 0;
        foreach (PathwayDefinition run in Main.Pathways!)
        {
            // The length counts the start cell, so a horizontal run of 7 from column 0 ends at
            // column 6. On the other axis the run does not advance.
            int lastX = (int)run.StartCell.X + (run.PathwayType == PathwayType.Horizontal ? run.Length - 1 : 0);
            int lastY = (int)run.StartCell.Y + (run.PathwayType == PathwayType.Vertical ? run.Length - 1 : 0);
            maxX = Math.Max(maxX, lastX);
            maxY = Math.Max(maxY, lastY);
            Assert.InRange(run.StartCell.X, 0, Main.GridWidth - 1);
            Assert.InRange(run.StartCell.Y, 0, Main.GridHeight - 1);
        }
        // The furthest ends lie within the last column 91 and the last row 68, which covers the
        // ends that the range checks above leave out.
        Assert.Equal((78, 55), (maxX, maxY));
        // Sums the run lengths, so a cell shared by two runs counts twice.
        Assert.Equal(469, Main.Pathways.Sum(p => p.Length));
    }
}
