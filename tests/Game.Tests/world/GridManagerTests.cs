/*
 * Tests the grid's lookups and geometry: cells by index, world positions, ranges, distances,
 * midpoints, snapping and reachability. Apart from the test of the answers without a grid, each
 * one builds a grid from a fixture and then asks the manager or the cells. The yard has 35 cells,
 * x 0 to 6 and y 0 to 4, in a grid of 22 by 20 slots, so the other slots are empty.
 */
using System.Numerics;

[Collection("Game")]
public sealed class GridManagerTests : GridTestBase
{
    [Fact]
    public void Cells_are_found_inside_the_grid_only_and_float_coordinates_truncate()
    {
        CreateGrid(GridFixtures.Yard());

        Assert.Null(Grid.GetGridCell(-1, 0));
        Assert.Null(Grid.GetGridCell(Grid.TotalGridWidth, 0));
        Assert.Null(Grid.GetGridCell(0, Grid.TotalGridHeight));
        // Inside the 22 by 20 bounds, but the yard has no cell in this slot.
        Assert.Null(Grid.GetGridCell(10, 10));
        // Truncation goes towards zero: -0.5 becomes 0, where rounding down would give -1 and no
        // cell.
        Assert.Same(Cell(0, 0), Grid.GetGridCell(new Vector2(-0.5f, 0f)));
        Assert.Same(Cell(3, 2), Grid.GetGridCell(new Vector2(3.9f, 2.2f)));
        Assert.Equal((22, 20), (Grid.TotalGridWidth, Grid.TotalGridHeight));
    }

    [Fact]
    public void Before_a_grid_exists_lookups_answer_none()
    {
        Assert.Null(Grid.GetGridCell(0, 0));
        Assert.Null(Grid.SnapToGrid(Vector3.Zero));
        Assert.Equal(0, Grid.TotalGridWidth);
        // This call and the next have no result to check; they pass by not throwing.
        Grid.ResetGrid();
        Grid.FindAllReachableCells();
        Assert.True(Grid.GetUnreachableItems(null, null).Count == 0);
    }

    [Fact]
    public void Cell_x_y_is_centred_at_the_origin_plus_x_0_y()
    {
        CreateGrid(GridFixtures.Yard());
        // Grid y runs along world z. The origin is (-4.5, 0, -24.5), so cell (3, 2) lies at (-1.5,
        // 0, -22.5).
        Assert.Equal(new Vector3(-4.5f + 3, 0, -24.5f + 2), Grid.GetGridCellPhysicalCoordinates(3, 2));
        Assert.Equal(new Vector3(-4.5f + 1.5f, 0, -24.5f), Grid.GetGridCellPhysicalCoordinates(new Vector2(1.5f, 0)));
        Assert.Equal(Grid.GetGridCellPhysicalCoordinates(3, 2), Cell(3, 2).Position);
    }

    [Fact]
    public void A_second_creation_keeps_the_first_grid()
    {
        CreateGrid(GridFixtures.Yard());
        GridCell first = Cell(1, 1);
        Grid.CreateGrid(GridDefinition.TestingGridDefinition);
        Grid.CreateGrid(null);
        Assert.Same(first, Cell(1, 1));
        Assert.Single(Blocks.GridBlocks);
    }

    /// <summary>
    /// Each number is x * 10 + y around the centre 33, in the order returned. A cell counts when
    /// its straight-line distance is below the range, not equal to it: 2 gives the same cells as
    /// 1.5, while 2.5 takes in offset (2, 1) at about 2.24. The mirror images of an offset come
    /// together, as 22, 24, 42, 44 for (1, 1).
    /// </summary>
    public static TheoryData<float, int[]> Ranges => new()
    {
        { 0f, [] },
        { -1f, [] },
        { 1f, [33] },
        { 1.5f, [22, 24, 42, 44, 23, 43, 32, 34, 33] },
        { 2f, [22, 24, 42, 44, 23, 43, 32, 34, 33] },
        { 2.5f, [12, 14, 52, 54, 13, 53, 21, 41, 22, 24, 42, 44, 23, 43, 31, 32, 34, 33] },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Cells_in_range_mirror_one_quadrant(float range, int[] expected)
    {
        CreateGrid(GridFixtures.TwoRegions());
        List<GridCell> cells = Grid.GetCellsInRange(Cell(3, 3), range);
        Assert.Equal(expected, cells.Select(c => c.GridX * 10 + c.GridY));
    }

    [Fact]
    public void Cells_in_range_stop_at_the_grid_edge_and_skip_empty_slots()
    {
        CreateGrid(GridFixtures.Yard());
        List<GridCell> cells = Grid.GetCellsInRange(Cell(0, 0), 1.5f);
        Assert.Equal([Cell(0, 0), Cell(0, 1), Cell(1, 0), Cell(1, 1)], cells.OrderBy(c => c.GridX).ThenBy(c => c.GridY));

        List<GridCell> wide = Grid.GetCellsInRange(Cell(6, 4), 3f);
        Assert.All(wide, c => Assert.True(c.GridX <= 6 && c.GridY <= 4));
        // An offset of 0 mirrors onto itself; this catches a cell listed twice for it.
        Assert.Equal(wide.Count, wide.Distinct().Count());
        Assert.Empty(Grid.GetCellsInRange(null, 3f));
    }

    [Fact]
    public void Distances_count_steps_and_world_units()
    {
        CreateGrid(GridFixtures.Yard());
        GridCell a = Cell(1, 1);
        Assert.Equal(0, a.GridDistance(a));
        Assert.Equal(-1, a.GridDistance(null));
        Assert.Equal(-1, Grid.GridDistance(null, a));
        // Steps add up along both axes: 3 in x and 2 in y.
        Assert.Equal(5, a.GridDistance(Cell(4, 3)));
        Assert.Equal(1f, a.EuclideanDistance(Cell(1, 2)));
        Assert.Equal(5f, Cell(0, 0).EuclideanDistance(Cell(3, 4)), 0.0001f);
        Assert.Equal(-1f, Grid.EuclideanDistance(a, null));
        Assert.Equal(0f, a.EuclideanDistance(a));
    }

    [Fact]
    public void Midpoints_of_cells_and_grid_positions()
    {
        CreateGrid(GridFixtures.Yard());
        // The cast picks the overload, since a bare null would fit the list of positions as well.
        Assert.Equal(Vector3.Zero, Grid.MidpointBetweenCells((IReadOnlyList<GridCell?>?)null));
        Assert.Equal(Vector3.Zero, Grid.MidpointBetweenCells(new List<Vector2>()));
        Assert.Equal(Cell(2, 2).Position, Grid.MidpointBetweenCells(new List<GridCell?> { Cell(2, 2) }));
        Assert.Equal(Grid.GetGridCellPhysicalCoordinates(new Vector2(2, 1.5f)),
            Grid.MidpointBetweenCells(new List<GridCell?> { Cell(1, 1), Cell(3, 2) }));
        // An empty entry counts as grid position (0, 0).
        Assert.Equal(Grid.GetGridCellPhysicalCoordinates(new Vector2(2, 2)),
            Grid.MidpointBetweenCells(new List<GridCell?> { Cell(4, 4), null }));
    }

    [Fact]
    public void A_point_snaps_within_its_open_block_else_by_scanning_the_grid()
    {
        CreateGrid(GridFixtures.TwoRegions());
        Assert.Same(Cell(2, 3), Grid.SnapToGrid(Cell(2, 3).Position + new Vector3(0.3f, 5f, -0.3f)));

        // Block 2 is closed: the scan finds its cells all the same; of two equally near the smaller x wins.
        Vector3 between = (Cell(6, 2).Position + Cell(7, 2).Position) / 2;
        Assert.Same(Cell(6, 2), Grid.SnapToGrid(between));
        // The same tie along y: the smaller y wins.
        Vector3 below = (Cell(6, 0).Position + Cell(6, 1).Position) / 2;
        Assert.Same(Cell(6, 0), Grid.SnapToGrid(below));
    }

    [Fact]
    public void Corridor_refresh_leaves_exactly_the_pathway_cells_as_corridors()
    {
        CreateGrid(GridFixtures.Yard());
        Assert.False(Cell(3, 0).IsCorridor);
        // One wrong corridor cell, while row 0 is not marked yet: the refresh has to clear as well
        // as set.
        Cell(3, 3).IsCorridor = true;

        Grid.UpdateBlockCorridors();

        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 5; y++)
                Assert.Equal(y == 0, Cell(x, y).IsCorridor);
    }

    [Fact]
    public void Resetting_the_grid_cleans_every_cell_with_its_report()
    {
        CreateGrid(GridFixtures.Yard());
        var filth = new RecordingFilthHandler();
        GridCell.FilthHandler = filth;
        Cell(2, 2).Filth = 80;

        Grid.ResetGrid();

        Assert.Equal(0, Cell(2, 2).Filth);
        // One report for setting the filth, then one for each of the 35 cells, clean ones
        // included; index 1 is therefore the first cleaning.
        Assert.Equal(1 + 35, filth.Reports.Count);
        Assert.Equal("cleaned 0,0", filth.Reports[1]);
    }

    [Fact]
    public void The_nearest_reachable_cell_is_the_first_usable_neighbour_else_the_nearest_of_the_block()
    {
        CreateGrid(GridFixtures.Yard());
        // Sets the reachable flags that the search below reads.
        Grid.FindAllReachableCells();
        GridCell target = Cell(3, 2);
        Assert.Same(Cell(3, 3), Grid.GetNearestReachableCell(target));

        // A cell owned by a room is not usable, so the search passes on to the next neighbour.
        Cell(3, 3).OwningRoomId = 1;
        Assert.Same(Cell(4, 2), Grid.GetNearestReachableCell(target));

        foreach (GridCell cell in Blocks.GetBlockById(1)!.Cells)
            if (cell.GridDistance(target) <= 1)
                cell.OwningRoomId = 1;
        // The target and its four neighbours are now taken. (1, 2), (2, 1) and (2, 3) are all two
        // steps away, although the last two are nearer in a straight line; the tie goes to the
        // smaller x.
        Assert.Same(Cell(1, 2), Grid.GetNearestReachableCell(target));

        foreach (GridCell cell in Blocks.GetBlockById(1)!.Cells)
            cell.IsCurrentlyReachable = false;
        Assert.Null(Grid.GetNearestReachableCell(target));
        Assert.Null(Grid.GetNearestReachableCell(null));
    }
}
