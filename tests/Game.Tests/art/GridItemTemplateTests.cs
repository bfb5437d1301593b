/*
 * Builds real props and room base objects with scene views and checks that their models, displays,
 * markers, arrows and colliders are found and react to placing, turning, filling and upgrading.
 * The constructor prepares clock, grid, corridors, reachable cells, bin handler and texts, in that
 * order, before a test makes a prop through PropManager. Tests then read the prop's controller as
 * a PropController and end in AssertNoErrors or AssertGridItemView. Room objects have no prop
 * controller here, so ProbeView stands in as their view.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The base objects of rooms and props and the prop models, as the real views find them: props made through the
/// prop registry with scene views (testing mode off) on the yard map, every log line watched for errors.
/// </summary>
[Collection("Game")]
public sealed class GridItemTemplateTests : GridTestBase
{
    readonly GameTestHost host = new();
    /// <summary>
    /// C# runs these field initializers before the base constructor, so the host exists and the log
    /// is already listening when GridTestBase sets itself up. Errors from the setup therefore count
    /// against the test too.
    /// </summary>
    readonly ArtTestLog log = new();

    public GridItemTemplateTests() : base(testingMode: false)
    {
        // Uses the same fixed moment as ArtHost, turned into a Unix time stamp, so nothing timed
        // depends on the real clock.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        CreateGrid(GridFixtures.Yard());
        // Corridors and reachable cells are worked out from the grid, so both calls must follow
        // CreateGrid.
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();
        Prop.BinFilthHandler = new RecordingBins();
        // Props take their names from the text table.
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
    }

    public override void Dispose()
    {
        // Listening stops before anything is torn down, so lines written during the teardown are
        // not recorded.
        log.Dispose();
        host.Dispose();
        base.Dispose();
    }

    static PropManager Props => PropManager.Instance;

    /// <summary>Every prop type with its first and its last look.</summary>
    public static TheoryData<PropType, int> EveryLook()
    {
        var data = new TheoryData<PropType, int>();
        foreach (PropType type in EnumUtil.GetValues<PropType>())
        {
            // xUnit reads this data without a test instance, so it may rely on static definitions
            // but not on the grid or host. A type with three looks gives rows 0 and 2; a type with
            // one look gives row 0 alone, which avoids a duplicate row.
            int looks = PropDefinition.GetPropVariationsCount(type);
            data.Add(type, 0);
            if (looks > 1)
                data.Add(type, looks - 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLook))]
    public void A_new_prop_gets_a_complete_view_without_an_error(PropType type, int variation)
    {
        Prop prop = Props.CreateNewProp(type, variation, 0);

        AssertNoErrors();
        var view = Assert.IsAssignableFrom<PropController>(prop.PropController);
        AssertGridItemView(view);
        // Exactly one child: a second would mean that two looks are stacked in the same prop.
        SceneObject model = Assert.Single(view.ModelObject!.Children);
        Assert.Equal(TemplateLibrary.NameOf(PropDefinition.GetPropModelName(type, variation)), model.Name);
        // The model must not contain an object with the holder's own name, or a deep search for
        // the holder could have two matches.
        Assert.Null(model.FindDeep(GridItemController.ModelObjectName));
        // The expected counts come from the layout of the type, so a layout change is followed
        // here without editing numbers.
        PropModelLayout layout = PropModelLayout.For(PropModelLayout.TypeOf(type));
        Assert.Equal(layout.Displays, view.ModelDisplay.Count);
        Assert.Equal(layout.PatientMarkers, view.PatientHelpers.Count);
        Assert.Equal(layout.StaffMarkers, view.StaffHelpers.Count);
        // A bin has one model each for empty, mid and full; other types must report none.
        Assert.Equal(type == PropType.Bin ? 3 : 0, view.BinStateModels.Count);
    }

    [Theory]
    [InlineData(PropType.Plant, 0, ItemRotation.LEFT, 3)]
    [InlineData(PropType.Statue, 3, ItemRotation.LEFT, 3)]
    [InlineData(PropType.WaitingBench, 2, ItemRotation.UP, 0)]
    [InlineData(PropType.VendingMachine, 1, ItemRotation.RIGHT, 1)]
    [InlineData(PropType.VendingMachine, 0, ItemRotation.DOWN, 2)]
    public void A_placed_prop_shows_only_the_display_of_its_facing(PropType type, int variation, ItemRotation rotation, int shown)
    {
        // The rows show how facing maps to display index: UP 0, RIGHT 1, DOWN 2, LEFT 3. The same
        // mapping must hold for different looks of a type.
        Prop prop = Props.CreateProp(type, Cell(3, 2), rotation, variation, 500);
        host.Step(2);

        AssertNoErrors();
        Assert.Contains(prop, Props.PlacedProps);
        var view = (PropController)prop.PropController!;
        for (int i = 0; i < view.ModelDisplay.Count; i++)
            Assert.Equal(i == shown, view.ModelDisplay[i].ActiveSelf);
        // A display can be active and still draw nothing, so the art behind the view is checked as
        // well.
        Assert.NotNull(view.ModelObject!.GetComponentInChildren<ArtView>()?.Art);
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(40, new[] { true, true, false })]
    [InlineData(75, new[] { true, false, true })]
    public void A_placed_bin_shows_its_fill_over_the_empty_bin(int filth, bool[] shown)
    {
        Prop bin = Props.CreateProp(PropType.Bin, Cell(3, 2), ItemRotation.LEFT, 0, 501);
        bin.StoredFilth = filth;

        // The test sets only the stored amount; the step is what gives the bin a chance to carry
        // it over to its models. At 40 the mid model joins the empty one, at 75 the full model
        // takes the place of mid.
        bin.UpdateStep(0.1f);

        var view = (PropController)bin.PropController!;
        // The order is checked by name first, because the flags in the next check are matched by
        // position.
        Assert.Equal(["empty", "mid", "full"], view.BinStateModels.Select(m => m.Name));
        Assert.Equal(shown, view.BinStateModels.Select(m => m.ActiveInHierarchy));
        AssertNoErrors();
    }

    [Fact]
    public void A_bin_whose_models_are_made_again_shows_its_fill_on_the_new_ones()
    {
        Prop bin = Props.CreateProp(PropType.Bin, Cell(3, 2), ItemRotation.LEFT, 0, 501);
        bin.StoredFilth = 40;
        bin.UpdateStep(0.1f);
        var view = (PropController)bin.PropController!;
        // Kept so that the later check can prove the models were really replaced; without that,
        // the old ones could satisfy the fill check.
        SceneObject first = view.BinStateModels[1];

        // A level up gives the bin the models of its next look, fresh from their template with the fill hidden:
        // nothing the bin shows changed, but they show the fill only once told.
        bin.SetLevel(1);
        bin.UpdateStep(0.1f);

        Assert.NotSame(first, view.BinStateModels[1]);
        Assert.Equal([true, true, false], view.BinStateModels.Select(m => m.ActiveInHierarchy));
        AssertNoErrors();
    }

    [Theory]
    [InlineData(ItemRotation.UP)]
    [InlineData(ItemRotation.DOWN)]
    [InlineData(ItemRotation.LEFT)]
    public void The_lobby_desk_has_a_staff_place_for_each_facing(ItemRotation rotation)
    {
        Prop desk = Props.CreateProp(PropType.LobbyDesk, Cell(3, 2), rotation, 0, 502);
        var view = (PropController)desk.PropController!;

        // The desk is asked for helper 0 each time, yet the answer is the one at the index of its
        // facing: the desk picks by rotation and not by the number passed.
        Assert.Same(view.StaffHelpers[(int)rotation], view.GetStaffHelper(0));
        Assert.Equal("StaffHelper_" + (int)rotation, view.GetStaffHelper(0)!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void A_bench_has_a_seat_for_each_facing_and_a_room_prop_shows_its_furniture()
    {
        Prop bench = Props.CreateProp(PropType.WaitingBench, Cell(3, 2), ItemRotation.RIGHT, 0, 503);
        Prop furniture = Props.CreateNewProp(PropType.GPCenterProp, 0, 0);
        // This prop is made unplaced and then given a room, a position and a fixed place by hand,
        // in that order, in contrast to the bench, which CreateProp places in one call.
        furniture.OwningRoomId = 900;
        furniture.DeveloperOnly = true;
        furniture.SetItemPosition(Cell(5, 3));
        furniture.FixPosition();
        var benchView = (PropController)bench.PropController!;
        var furnitureView = (PropController)furniture.PropController!;

        // RIGHT has the value 1, so the bench seat for this facing is PatientHelper_1.
        Assert.Equal("PatientHelper_1", benchView.GetPatientHelper((int)bench.CurrentItemRotation)!.Name);
        Assert.True(Assert.Single(furnitureView.ModelDisplay).ActiveSelf);
        Assert.Equal("PatientHelper_0", furnitureView.GetPatientHelper(0)!.Name);
        Assert.Equal("StaffHelper_1", furnitureView.GetStaffHelper(1)!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void An_upgraded_prop_swaps_its_model_and_the_old_one_goes_back_to_its_pool()
    {
        Prop site = Props.CreateNewProp(PropType.ConstructionSite, 0, 0);
        var view = (PropController)site.PropController!;
        // Taken before the upgrade, since afterwards the view no longer leads to the old model.
        SceneObject first = view.ModelObject!.GetChild(0);

        site.SetLevel(2);

        SceneObject second = Assert.Single(view.ModelObject!.Children);
        Assert.Equal("ConstructionSite_7", second.Name);
        // Inactive but still usable as an object: the old model is parked for reuse. Leaving it
        // active would show two building stages at once.
        Assert.False(first.ActiveSelf);
        // The displays must be collected anew after the swap; adding to the former list would
        // leave two.
        Assert.Single(view.ModelDisplay);
        AssertNoErrors();
    }

    [Fact]
    public void The_room_base_object_carries_what_a_grid_item_view_looks_up()
    {
        SceneObject roomObject = PooledResourceManager.Instance.GetRoomBaseObject()!;
        var view = roomObject.AddComponent<ProbeView>();
        // Null means that no item stands behind the view, so the lookups have to work from the
        // room object alone and the model holder stays empty.
        view.Init(null);

        AssertNoErrors();
        AssertGridItemView(view);
        Assert.Empty(view.ModelObject!.Children);
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(5, 1.0f)]
    [InlineData(7, 1.3f)]
    public void Movement_arrows_stand_just_outside_an_item_of_each_size(int cells, float scale)
    {
        SceneObject roomObject = PooledResourceManager.Instance.GetRoomBaseObject()!;
        var view = roomObject.AddComponent<ProbeView>();
        // The size is set ahead of Init, the one call made on the view before the arrows are
        // measured.
        view.CellSize = cells;
        view.Init(Props.CreateNewProp(PropType.Plant, 0, 0));

        foreach (var (rotation, arrow) in view.MovementArrows)
        {
            Vector2 facing = GridItem.RotationDirectionVectors[rotation];
            Vector3 offset = arrow.Position - roomObject.Position;
            // Projects the arrow's offset onto its facing, with the facing's Y standing for world
            // Z. The distance must lie between half the item's size and one cell more: for 5
            // cells, between 2.5 and 3.5.
            float along = offset.X * facing.X + offset.Z * facing.Y;
            Assert.InRange(along, cells / 2f, cells / 2f + 1);
        }
        // The scale sits on the arrows' parent, so the arrows share it; it does not grow in
        // proportion to the cells, as 1 gives 0.25 and 5 gives 1.
        Assert.Equal(new Vector3(scale), view.MovementArrows[ItemRotation.UP].Parent!.LocalScale);
    }

    [Fact]
    public void Turning_the_collider_leaves_the_model_where_it_was()
    {
        Prop prop = Props.CreateNewProp(PropType.VendingMachine, 0, 0);
        var view = (PropController)prop.PropController!;
        // World rotation, so a turn of a parent above the model would be noticed too.
        Quaternion before = view.ModelObject!.Rotation;

        prop.RotateItem(1);

        Assert.Equal(before, view.ModelObject.Rotation);
        BoxCollider collider = view.GetGameObject()!.GetComponentInChildren<BoxCollider>(includeInactive: true)!;
        // Shows that the turn did reach the collider; otherwise the unchanged model would prove
        // nothing.
        Assert.NotEqual(Quaternion.Identity, collider.SceneObject.LocalRotation);
        Assert.Equal(new Vector3(1, 0.65f, 1), collider.Size);
    }

    // Written out in full, so that a failure names the lines.
    void AssertNoErrors() => Assert.Equal(Array.Empty<string>(), log.Errors);

    static void AssertGridItemView(GridItemController view)
    {
        Assert.NotNull(view.ModelObject);
        Assert.NotNull(view.HighlightMesh!.GetComponent<ArtView>());
        Assert.NotNull(view.InteractionMesh!.GetComponent<ArtView>());
        Assert.Equal(4, view.MovementArrows.Count);
        // Names are checked per rotation, so two arrows swapped in the table fail even though the
        // count is right.
        foreach (ItemRotation rotation in EnumUtil.GetValues<ItemRotation>())
            Assert.Equal("Arrow_" + rotation, view.MovementArrows[rotation].Name);
        // Inactive objects are included because the collider may be switched off at this point and
        // must still be found.
        Assert.NotNull(view.GetGameObject()!.GetComponentInChildren<BoxCollider>(includeInactive: true));
    }

    /// <summary>The shared grid-item view on its own, with a size of the test's choosing.</summary>
    sealed class ProbeView : GridItemController
    {
        /// <summary>
        /// Stands in for the size a real item would give; it has to be set before the view is used.
        /// </summary>
        public int CellSize = 1;

        public override int GetItemCellSize() => CellSize;
    }
}
