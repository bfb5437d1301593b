/*
 * Builds small grids with real scene objects and checks what stands on and around them. Most
 * environment tests start from Gate, a two-region layout, through Environment, which creates the
 * grid, marks its corridors and only then updates the surroundings. Tests then buy regions, paint,
 * tap trees or dirty a cell, and step the host where the result is due on a frame. The grid, its
 * blocks and the paint shop are reached through the base class and static instances, so each test
 * sets up its own grid before touching them.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The hospital's grounds with real scene objects (testing mode off): block floors, the hoardings of unbought
/// regions, the outer wall and the outside paths, swaying trees and filth marks.
/// </summary>
[Collection("Game")]
public sealed class SurroundingsTests : GridTestBase
{
    /// <summary>
    /// At 1/64 second a frame, 64 steps make one second, and the fraction is exact in binary, so
    /// the timing tests gather no rounding error from the frame length.
    /// </summary>
    readonly GameTestHost host = new(frameDelta: 1 / 64.0);

    /// <summary>
    /// With testing mode on, UpdateEnvironment makes no trees, hoardings or outer wall, as
    /// Testing_mode_makes_no_surroundings shows, so the other tests need it off.
    /// </summary>
    public SurroundingsTests() : base(testingMode: false) { }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    // Block 1 (5 x 3 at x 2..6) in region 0; block 2 (3 x 3 at x 7..9) in region 1; a path along row 1 from
    // x 0 to 9, its first two cells outside every block.
    static GridDefinition Gate() => new(
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(2, 0) }, { 2, new Vector2(7, 0) } },
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(5, 3) }, { 2, new Vector2(3, 3) } },
        new OrderedDictionary<int, GridRegionDefinition>
        {
            { 0, new GridRegionDefinition([1], 0, 0, 0) },
            { 1, new GridRegionDefinition([2], 0, 0, 0) },
        },
        [new PathwayDefinition(PathwayType.Horizontal, new Vector2(0, 1), 10)],
        new Vector2(0, 1));

    /// <summary>
    /// Corridors are updated before the environment so that the path cells are known when the wall
    /// and the outside paths are laid. No frame is stepped here: tests that look at the wall call
    /// host.Step() themselves, while the hoardings and trees can be read at once.
    /// </summary>
    HospitalEnvironmentManager Environment()
    {
        CreateGrid(Gate());
        Grid.UpdateBlockCorridors();
        var environment = SceneObject.Create("Environment").AddComponent<HospitalEnvironmentManager>();
        environment.UpdateEnvironment();
        return environment;
    }

    [Fact]
    public void An_open_block_floor_shows_corridors_in_the_path_colour_the_rest_in_the_floor_paint_and_a_line_round_every_cell()
    {
        CreateGrid(GridFixtures.Yard());
        Grid.UpdateBlockCorridors();
        var view = Assert.IsType<GridBlockObject>(Blocks.GetBlockById(1)!.BlockGameObject);
        host.Step();

        TilePlaneVisual tiles = view.FloorTiles!;
        Assert.Equal((7, 5), (tiles.Columns, tiles.Rows));
        // Column 3 of row 0 is a corridor cell and the one above it in row 1 is not, so the pair
        // tells path colour from floor paint.
        Assert.Equal(WorldPalette.Path, tiles.GetTile(3, 0));
        Assert.Equal(GridBlockObject.FloorColour(FloorPaintType.Basic), tiles.GetTile(3, 1));
        // A 7 x 5 block has 8 lines across its columns and 6 across its rows, with two end points
        // each: 2 * (8 + 6) = 28 points.
        Assert.Equal(2 * (8 + 6), view.CellLines!.PointCount);
        Assert.False(view.SceneObject.FindChild(GridBlockObject.GrassObjectName)!.ActiveSelf);

        // Paint must reach the plain tile and leave the corridor alone, so both tiles are read
        // again after a frame.
        PaintShop.Instance.BuyFloorPaint(FloorPaintType.Pink, true);
        host.Step();
        Assert.Equal(GridBlockObject.FloorColour(FloorPaintType.Pink), tiles.GetTile(3, 1));
        Assert.NotEqual(GridBlockObject.FloorColour(FloorPaintType.Basic), tiles.GetTile(3, 1));
        Assert.Equal(WorldPalette.Path, tiles.GetTile(3, 0));
    }

    [Fact]
    public void A_closed_block_is_grass_until_it_opens()
    {
        CreateGrid(GridFixtures.TwoRegions());
        var view = Assert.IsType<GridBlockObject>(Blocks.GetBlockById(2)!.BlockGameObject);
        SceneObject grass = view.SceneObject.FindChild(GridBlockObject.GrassObjectName)!;
        Assert.True(grass.ActiveSelf);
        Assert.False(view.GetModel()!.ActiveSelf);

        // The argument is a region's number, not a block's id: opening region 1 is what opens
        // block 2. The swap from grass to model is checked without stepping a frame.
        Blocks.ToggleRegionOpen(1, true);

        Assert.False(grass.ActiveSelf);
        Assert.True(view.GetModel()!.ActiveSelf);
    }

    [Fact]
    public void Every_unbought_region_has_a_hoarding_that_goes_the_moment_it_is_bought()
    {
        HospitalEnvironmentManager environment = Environment();
        // The list is indexed by region number. Region 0 has its model too, but inactive because
        // its block is open from the start.
        Assert.Equal(2, environment.RegionConstructionModels.Count);
        SceneObject region1 = environment.RegionConstructionModels[1]!;
        Assert.False(environment.RegionConstructionModels[0]!.ActiveSelf);
        Assert.True(region1.ActiveSelf);
        // A 3 x 3 block: one run of panels a side.
        Assert.Equal(4, region1.Children.Count(c => c.Name == Hoarding.PartPrefix + "Panel"));

        Assert.True(Blocks.PurchaseBlockRegion(1, payCost: false));

        // No frame is stepped between the purchase and this check, so the hoarding has to be
        // hidden by the purchase itself.
        Assert.False(region1.ActiveSelf);
    }

    [Fact]
    public void A_model_for_a_region_without_blocks_keeps_the_state_it_was_given()
    {
        HospitalEnvironmentManager environment = Environment();
        var extra = SceneObject.Create("Region 2");
        extra.SetActive(false);
        // Added third, the model sits at index 2, a region number Gate does not define. The update
        // must pass over it, neither failing nor switching it on, and still keep region 1's
        // hoarding up.
        environment.RegionConstructionModels.Add(extra);

        environment.UpdateBlockRegionConstructionObjects();

        Assert.False(extra.ActiveSelf);
        Assert.True(environment.RegionConstructionModels[1]!.ActiveSelf);
    }

    [Fact]
    public void The_outer_wall_rings_the_open_blocks_with_a_gap_where_the_path_comes_in_and_the_path_outside_is_drawn()
    {
        HospitalEnvironmentManager environment = Environment();
        host.Step();

        // Block 1's left side is broken by the path on row 1: two runs there, one on each other side.
        List<SceneObject> walls = environment.OuterWall!.Children.ToList();
        Assert.Equal(5, walls.Count);
        SceneObject paths = environment.SceneObject.FindDeep("Outside paths")!;
        PlaneVisual path = Assert.Single(paths.Children).GetComponent<PlaneVisual>()!;
        // The path covers x 0 to 9 and block 1 begins at x 2, so the cells at x 0 and 1 remain
        // outside: one plane, 2 long and 1 wide.
        Assert.Equal(new Vector2(2, 1), path.Size);
        Assert.Equal(WorldPalette.Path, path.Colour);

        // With block 2 bought the wall runs round both; the path still breaks the left side only.
        Blocks.PurchaseBlockRegion(1, payCost: false);
        host.Step();
        // Still two runs on the left and one on each other side. The wall is read anew from the
        // environment, since the earlier list was taken before the purchase.
        Assert.Equal(5, environment.OuterWall!.ChildCount);
        // Block 1 ends at x 6 and block 2 at x 9, so a wall piece centred beyond cell (9, 1)
        // proves that the ring now takes in block 2.
        Assert.Contains(environment.OuterWall.Children, w => w.GetComponent<BoxVisual>()!.Center.X > Cell(9, 1).Position.X);
    }

    [Fact]
    public void The_outer_wall_takes_the_outer_paint_s_colour()
    {
        HospitalEnvironmentManager environment = Environment();
        host.Step();
        Rgba basic = environment.OuterWall!.GetChild(0).GetComponent<BoxVisual>()!.Colour;

        PaintShop.Instance.BuyOuterWallPaint(OuterWallPaintType.Blue, true);
        host.Step();

        // The piece is fetched again after the frame, so the test holds whether the wall is
        // repainted or rebuilt.
        Assert.NotEqual(basic, environment.OuterWall.GetChild(0).GetComponent<BoxVisual>()!.Colour);
    }

    [Fact]
    public void Trees_stand_on_the_grass_clear_of_every_cell_and_answer_a_tap()
    {
        HospitalEnvironmentManager environment = Environment();
        Assert.NotEmpty(environment.Trees);
        foreach (TreeAnimation tree in environment.Trees)
        {
            // SnapToGrid may find no cell near a tree, which also counts as clear. When it does
            // find one, the tree must stand more than one unit from that cell's centre.
            GridCell? nearest = Grid.SnapToGrid(tree.SceneObject.Position);
            Assert.True(nearest == null || Vector3.Distance(nearest.Position, tree.SceneObject.Position) > 1f);
        }
        TreeAnimation first = environment.Trees[0];
        Assert.Equal(LayerManager.GetClickableObjectsLayer(), first.SceneObject.Layer);
        Assert.NotNull(first.GetComponent<BoxCollider>());

        ((IEnvironmentInteract)first).Tap();
        Assert.True(first.IsJumping);
    }

    [Fact]
    public void The_first_burst_comes_at_once_and_the_next_eight_to_eleven_seconds_later()
    {
        HospitalEnvironmentManager environment = Environment();
        // The seed and the single tree are set before the first step because the first burst
        // starts on that step. With one tree left, whichever pick is made falls on it, so its
        // IsSwinging tells when a burst has come.
        environment.Random = new Random(3);
        TreeAnimation only = environment.Trees[0];
        environment.Trees.Clear();
        environment.Trees.Add(only);

        host.Step();
        Assert.True(only.IsSwinging, "no swing after the first frame; trees: " + environment.Trees.Count);

        // The next burst comes 8 to 11 seconds after the first.
        only.Jump();
        // The hop stops the swing of the first burst. After 7 seconds the tree must be still, so
        // the next swing seen can only come from a new burst.
        host.Step(64 * 7);
        Assert.False(only.IsSwinging);
        // Waits up to 5 seconds more, about 12 in all, which covers the latest moment allowed.
        Assert.True(host.RunUntil(() => only.IsSwinging, 64 * 5));
        double at = Time.GameTime;
        // The first burst comes on frame one, at about 0.016 s, so the second is due between
        // roughly 8.02 and 11.02 s. The upper bound leaves a few frames to spare.
        Assert.InRange(at, 8.0, 11.1);
    }

    [Fact]
    public void A_burst_swings_five_picks_a_tenth_of_a_second_apart()
    {
        HospitalEnvironmentManager environment = Environment();
        Assert.True(environment.Trees.Count > 5);
        environment.Random = new Random(11);

        var waits = new List<float>();
        System.Collections.IEnumerator burst = environment.ActivateRandomTrees();
        // The coroutine is driven by hand, so no game time passes and no swing can end between
        // picks. Each MoveNext runs to the next wait, and there is a wait after the fifth pick as
        // well.
        while (burst.MoveNext())
            waits.Add(Assert.IsType<WaitForSeconds>(burst.Current).Seconds);

        Assert.Equal([0.1f, 0.1f, 0.1f, 0.1f, 0.1f], waits);
        int swinging = environment.Trees.Count(t => t.IsSwinging);
        // Picks may repeat a tree, and a tree already swinging is counted once, so five picks can
        // leave fewer than five trees swinging.
        Assert.InRange(swinging, 1, 5);
    }

    [Fact]
    public void Without_trees_a_burst_does_nothing()
    {
        HospitalEnvironmentManager environment = Environment();
        environment.Trees.Clear();
        using var log = new ArtTestLog();

        // The first burst is due on the first frame, so these 64 frames include one that finds the
        // list empty. It must log no error.
        host.Step(64);

        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Testing_mode_makes_no_surroundings()
    {
        // The constructor has set the flag to false, so it is raised here, before the grid and the
        // environment are made.
        WardexSettings.IsTesting = true;
        CreateGrid(Gate());
        var environment = SceneObject.Create("Environment").AddComponent<HospitalEnvironmentManager>();

        environment.UpdateEnvironment();
        host.Step();

        Assert.Empty(environment.Trees);
        Assert.Empty(environment.RegionConstructionModels);
        Assert.Null(environment.OuterWall);
        // The call is still counted in testing mode, though it builds nothing.
        Assert.Equal(1, environment.EnvironmentUpdates);
    }

    [Theory]
    [InlineData(30, GridCellFilth.MediumFilthScale)]
    [InlineData(45, GridCellFilth.HighFilthScale)]
    public void A_filthy_cell_shows_a_mark_from_the_pool_sized_by_its_filth_and_hands_it_back_when_cleaned(int filth, float scale)
    {
        CreateGrid(GridFixtures.Yard());
        FilthManager.Init();
        // By the rule noted below, cell (3, 2) takes picture (15 + 4) mod 3 = 1.
        GridCell cell = Cell(3, 2);

        // Setting the value is enough to bring up the mark; no frame is stepped before it is
        // checked.
        cell.Filth = filth;

        var mark = Assert.IsType<GridCellFilth>(cell.FilthObject);
        Assert.Same(cell, mark.Cell);
        Assert.Equal(cell.Position + WardexSettings.CellFilthRaiseOffset, mark.SceneObject.Position);
        Assert.Equal(new Vector3(scale, 1, scale), mark.SceneObject.LocalScale);
        // The picture of the cell's place, (5x + 2y) mod 3.
        Assert.Equal(ResourcesManager.Instance.GetCellFilthSprite(GridCellFilth.GetImageIndex(3, 2))!.Path, mark.GetComponentInChildren<SpriteVisual>()!.ArtName);
        Assert.True(mark.SceneObject.ActiveSelf);

        cell.Filth = WardexSettings.MinCellFilth;
        // At the minimum the cell lets go of its mark, while the object itself lives on, switched
        // off. That is why the test keeps its own reference in mark.
        Assert.Null(cell.FilthObject);
        Assert.False(mark.SceneObject.ActiveSelf);
    }
}
