/*
 * Checks the cell grid that a GridDefinition produces: its size, the blocks with their cells, the
 * pathway list and the corridor and reachable flags. The main grid is built in the constructor,
 * which xUnit runs before each test, with region 0 left closed; the testing grid is built inside
 * its own test. Tests that need an open hospital call OpenInitialBlock, then UpdateBlockCorridors,
 * then FindAllReachableCells, because each step works on the state the one before leaves. The grid
 * and the pathway version are reached through static members, and the shared "Game" collection
 * keeps the two classes from running at the same time.
 */
using System.Numerics;

/// <summary>The main map built as a hospital builds it.</summary>
[Collection("Game")]
public sealed class MainGridTests : GridTestBase
{
    public MainGridTests()
    {
        // Region 0 stays closed so that tests can look at block cells before anything opens; those
        // that need it open do so through Hospital.
        CreateGrid(GridDefinition.MainGridDefinition, openRegionZero: false);
    }

    [Fact]
    public void The_main_grid_is_92_by_69_with_the_entrance_corridor_outside_every_block()
    {
        Assert.Equal((92, 69), (Grid.TotalGridWidth, Grid.TotalGridHeight));
        GridCell entrance = Cell(1, 25);
        Assert.True(entrance.IsCorridor);
        Assert.True(entrance.IsOpen);
        Assert.True(entrance.IsOutside);
        Assert.Null(entrance.OwningBlock);
        Assert.Same(entrance, Grid.HospitalEntrance);
        Assert.Equal(new Vector3(-3.5f, WardexSettings.LobbyBlockElevation, 0.5f), entrance.Position);
    }

    [Fact]
    public void Block_8_has_396_cells_around_its_centre_in_region_0()
    {
        GridBlock block = Blocks.GetBlockById(8)!;
        // The block covers columns 5 to 22 and rows 14 to 35, so 18 * 22 = 396 cells.
        Assert.Equal(396, block.Cells.Count);
        Assert.Equal(new Vector3(9.5f, -0.05f, 0.5f), block.BlockCenter);
        Assert.Equal(0, block.BlockRegion);
        // Cells are listed with y running fastest: (5, 14), (5, 15) and so on, ending at (22, 35).
        // Code that indexes this list relies on that order.
        Assert.Equal(Cell(5, 14), block.Cells[0]);
        Assert.Equal(Cell(5, 15), block.Cells[1]);
        Assert.Equal(Cell(22, 35), block.Cells[^1]);
        Assert.All(block.Cells, c => Assert.True(c.IsOutside && !c.IsOpen && !c.IsCurrentlyReachable && c.OwningBlock == block));
        // The second corner in the text is exclusive: (23,36) is one past the last cell (22, 35).
        Assert.Equal("Block #8, (5, 14) -> (23,36)", block.ToString());
        Assert.Equal("Block #8", block.GetName());
    }

    [Fact]
    public void Pathway_cells_reuse_block_cells_and_list_shared_positions_twice()
    {
        IReadOnlyList<GridCell> pathway = Grid.Pathways.HospitalPathwayCells;
        // This counts list entries, not distinct cells, as some cells are listed more than once.
        Assert.Equal(469, pathway.Count);
        // Rows 1 and 3 both start on the entrance cell: one cell, listed twice.
        Assert.Same(pathway[0], pathway[10]);
        Assert.Same(Cell(1, 25), pathway[0]);

        // Row 13 runs from (22, 25) inside block 8: the block's cell, not yet a corridor.
        GridCell inBlock = Cell(22, 25);
        Assert.Same(Blocks.GetBlockById(8), inBlock.OwningBlock);
        Assert.Contains(inBlock, pathway);
        Assert.False(inBlock.IsCorridor);
    }

    [Fact]
    public void The_pathways_go_with_their_grid_and_the_next_grid_lists_none_until_it_is_made()
    {
        PathwayManager first = Grid.Pathways;
        Grid.UpdateBlockCorridors();
        // CurrentVersion is static and follows the current grid's pathways: 1 here, -1 once the
        // grid is dropped, and 0 for the next grid's pathways while they list no cells.
        Assert.Equal(1, PathwayManager.CurrentVersion);

        GridManager.DropInstance();
        Assert.Equal(-1, PathwayManager.CurrentVersion);
        PathwayManager next = Grid.Pathways;
        Assert.NotSame(first, next);
        Assert.Empty(next.HospitalPathwayCells);
        Assert.Equal(0, PathwayManager.CurrentVersion);
        // Dropping the grid does not empty the old manager, so whoever still holds it keeps
        // reading all 469 entries.
        Assert.Equal(469, first.HospitalPathwayCells.Count);
    }

    [Fact]
    public void A_new_hospital_opens_region_0_and_after_the_corridor_refresh_exactly_the_pathway_cells_are_corridors()
    {
        Hospital.Instance.OpenInitialBlock();
        Grid.UpdateBlockCorridors();

        Assert.Equal([8], Blocks.GetOpenedBlocks().Select(b => b.BlockId));
        Assert.Equal(1, Blocks.GetOpenedRegionsCount());
        // The set folds the repeated entries together, so its count can be compared with a tally
        // that meets each grid cell once.
        var pathwayCells = Grid.Pathways.HospitalPathwayCells.ToHashSet();
        int corridors = 0;
        foreach (GridCell? cell in Grid.Cells!)
        {
            // The array can hold null where the map has no cell.
            if (cell == null)
                continue;
            Assert.Equal(pathwayCells.Contains(cell), cell.IsCorridor);
            corridors += cell.IsCorridor ? 1 : 0;
        }
        Assert.Equal(pathwayCells.Count, corridors);
        // This cell of block 8 is on a pathway and becomes a corridor only through the refresh;
        // (10, 20) is in the same block but on no pathway, so it stays an ordinary cell.
        Assert.True(Cell(22, 25).IsCorridor);
        Assert.False(Cell(10, 20).IsCorridor);
    }

    [Fact]
    public void The_entrance_reaches_the_lobby_and_the_fill_spreads_over_closed_blocks()
    {
        Hospital.Instance.OpenInitialBlock();
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();

        Assert.True(Cell(10, 20).IsCurrentlyReachable);
        // Column 25 is past block 8, which ends at column 22, and block 8 is the only one open.
        // Being reachable therefore does not mean that a cell is open.
        Assert.True(Cell(25, 5).IsCurrentlyReachable);
        Assert.True(Cell(78, 55).IsCurrentlyReachable);
    }
}

[Collection("Game")]
public sealed class TestingGridTests : GridTestBase
{
    [Fact]
    public void The_testing_grid_is_165_square_without_pathway_cells()
    {
        // The definition is chosen from this static flag, so it has to be set before
        // GetCurrentGridDefinition is called.
        GridDefinition.UsingTestingGrid = true;
        CreateGrid(GridDefinition.GetCurrentGridDefinition());

        Assert.Equal((165, 165), (Grid.TotalGridWidth, Grid.TotalGridHeight));
        Assert.Empty(Grid.Pathways.HospitalPathwayCells);
        Assert.Equal([1, 2], Blocks.GridBlocks.Select(b => b.BlockId));
        // Column 120 and row 10 are within 165 by 165, yet there is no cell: callers must expect
        // null inside the bounds too.
        Assert.Null(Grid.GetGridCell(120, 10));
        // With no pathway cells to start from, the entrance is the cell at the origin.
        Assert.Same(Cell(0, 0), Grid.HospitalEntrance);
        Assert.Equal(10000, Blocks.GetBlockById(1)!.Cells.Count);
    }
}
