/*
 * Puts props and rooms on the yard grid through PropManager or RoomManager and reads what their
 * views show below the model object. Place creates a prop, View hands out its controller, and
 * VisualsUnder collects the visuals of a subtree. After changing a prop's rotation or starting its
 * move, a test runs a frame with Host.Step before it reads the view; PaintGridItem is read
 * straight after the call.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What the views of props show, on the yard map with real views (testing mode off): the drawing order of a
/// cell, the movement arrows of turning props, the footprint colours while placing, and a room's furniture
/// in the room's colour with its short name.
/// </summary>
[Collection("Game")]
public sealed class GridItemViewTests : ViewTestBase
{
    /// <summary>
    /// Labels are compared with literal text such as "GP", so English must be loaded first. xUnit
    /// builds a new instance for each test, so a failed load stops that test here.
    /// </summary>
    public GridItemViewTests() => Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));

    static Prop Place(PropType type, int x, int y, ItemRotation rotation = ItemRotation.UP) =>
        PropManager.Instance.CreateProp(type, Cell(x, y), rotation, 0, GridItem.ItemIdGenerator.NextId());

    static PropController View(Prop prop) => Assert.IsAssignableFrom<PropController>(prop.PropController);

    /// <summary>
    /// Walks depth first, parent before children. With shownOnly an inactive node ends the walk for
    /// its whole subtree, so an active child below a hidden parent is left out too.
    /// </summary>
    static List<Visual> VisualsUnder(SceneObject node, bool shownOnly)
    {
        var found = new List<Visual>();
        void Walk(SceneObject n)
        {
            if (shownOnly && !n.ActiveSelf)
                return;
            if (n.GetComponent<Visual>() is { } visual)
                found.Add(visual);
            for (int i = 0; i < n.ChildCount; i++)
                Walk(n.GetChild(i));
        }
        Walk(node);
        return found;
    }

    [Fact]
    public void A_corridor_plant_at_3_2_draws_its_shown_parts_at_order_minus_1003_and_hidden_ones_keep_theirs()
    {
        Prop plant = Place(PropType.Plant, 3, 2);
        SceneObject model = View(plant).ModelObject!;

        List<Visual> shown = VisualsUnder(model, shownOnly: true);
        List<Visual> hidden = VisualsUnder(model, shownOnly: false).Except(shown).ToList();

        // Pins the order of cell (3, 2) to a number, so that the checks below do not rest on the
        // same calculation as the view.
        Assert.Equal(-1003, PropController.GetLayerOrder(Cell(3, 2)));
        // Assert.All passes on an empty list; the two NotEmpty checks keep the test from passing
        // with nothing to compare.
        Assert.NotEmpty(shown);
        Assert.All(shown, v => Assert.Equal(-1003, v.SortingOrder));
        Assert.NotEmpty(hidden);
        Assert.All(hidden, v => Assert.Equal(0, v.SortingOrder));
    }

    [Fact]
    public void A_bin_is_ordered_as_one_group_hidden_fill_included()
    {
        Prop bin = Place(PropType.Bin, 3, 2);

        List<Visual> all = VisualsUnder(View(bin).ModelObject!, shownOnly: false);

        // Makes sure the list holds a hidden visual; without one the order check would say nothing
        // about hidden parts.
        Assert.Contains(all, v => !v.SceneObject.ActiveInHierarchy);
        Assert.All(all, v => Assert.Equal(-1003, v.SortingOrder));
    }

    [Theory]
    [InlineData(PropType.WaitingBench, true)]
    [InlineData(PropType.VendingMachine, true)]
    [InlineData(PropType.Plant, false)]
    [InlineData(PropType.Statue, false)]
    public void Only_a_turning_prop_shows_its_movement_arrow_while_it_is_moved(PropType type, bool arrows)
    {
        Prop prop = Place(type, 3, 2, ItemRotation.RIGHT);
        PropController view = View(prop);
        SceneObject arrowsObject = view.SceneObject.FindDeep(GridItemController.MovementArrowsObjectName)!;
        Host.Step();
        // Hidden for all four types before the move, so arrows shown below come from
        // BeginRelocation.
        Assert.False(arrowsObject.ActiveSelf);

        prop.BeginRelocation();
        Host.Step();

        Assert.Equal(arrows, arrowsObject.ActiveSelf);
        if (!arrows)
            return;
        Assert.True(view.MovementArrows[ItemRotation.RIGHT].ActiveSelf);
        Assert.False(view.MovementArrows[ItemRotation.UP].ActiveSelf);
        // Turning in mid-move has to switch the arrows over: DOWN goes on and RIGHT, shown for the
        // rotation at placement, goes off.
        prop.SetRotation(ItemRotation.DOWN);
        Host.Step();
        Assert.True(view.MovementArrows[ItemRotation.DOWN].ActiveSelf);
        Assert.False(view.MovementArrows[ItemRotation.RIGHT].ActiveSelf);
    }

    [Fact]
    public void A_prop_s_arrows_are_drawn_at_the_quarter_scale_of_a_one_cell_item()
    {
        PropController view = View(Place(PropType.WaitingBench, 3, 2));

        Assert.Equal(new Vector3(0.25f), view.SceneObject.FindDeep(GridItemController.MovementArrowsObjectName)!.LocalScale);
        // The prop is not being moved, so its arrows can be inactive; includeInactive lets the
        // search reach them.
        Assert.NotNull(view.MovementArrows[ItemRotation.UP].GetComponentInChildren<CylinderVisual>(includeInactive: true));
    }

    static Rgba ColourOf(ArtObject? material) =>
        new(material!.Colour.R, material.Colour.G, material.Colour.B, material.Colour.A);

    /// <summary>
    /// Attribute arguments must be constants, so the cases name colours by key and the test looks
    /// them up in the loaded materials. A valid spot gives the two meshes different colours, an
    /// invalid one the same.
    /// </summary>
    [Theory]
    [InlineData(ItemPlacementState.ValidPlacement, "valid", "info")]
    [InlineData(ItemPlacementState.InvalidPlacement, "invalid", "invalid")]
    public void While_placing_the_footprint_and_the_user_s_cell_show_the_placement_colours(ItemPlacementState state, string footprint, string usersCell)
    {
        Prop machine = Place(PropType.VendingMachine, 3, 2, ItemRotation.UP);
        PropController view = View(machine);
        Host.Step();

        view.PaintGridItem(state);

        var colours = new Dictionary<string, Rgba>
        {
            ["valid"] = ColourOf(ResourcesManager.Instance.ValidPlacementMaterial),
            ["invalid"] = ColourOf(ResourcesManager.Instance.InvalidPlacementMaterial),
            ["info"] = ColourOf(ResourcesManager.Instance.InfoPlacementMaterial),
        };
        Assert.True(view.HighlightMesh!.ActiveSelf);
        Assert.Equal(colours[footprint], view.HighlightMesh.GetComponent<PlaneVisual>()!.Colour);
        Assert.True(view.InteractionMesh!.ActiveSelf);
        Assert.Equal(colours[usersCell], view.InteractionMesh.GetComponent<PlaneVisual>()!.Colour);
        Assert.Equal(MaterialKind.Transparent, view.HighlightMesh.GetComponent<PlaneVisual>()!.Material);

        view.PaintGridItem(ItemPlacementState.Free);
        Assert.False(view.HighlightMesh.ActiveSelf);
        Assert.False(view.InteractionMesh.ActiveSelf);
    }

    [Fact]
    public void A_room_s_furniture_takes_the_room_s_colour_and_shows_its_short_name()
    {
        Room gp = RoomManager.Instance.CreateRoom(RoomType.GP, Cell(3, 2), ItemRotation.DOWN, 901, 0);
        Prop furniture = Assert.Single(gp.RoomProps);

        TextVisual label = View(furniture).ModelObject!.GetComponentInChildren<TextVisual>()!;
        BoxVisual body = View(furniture).ModelObject!.FindDeep("Desk")!.GetComponent<BoxVisual>()!;

        Assert.Equal("GP", label.Text);
        Assert.Equal(RoomLook.Colour(RoomType.GP), body.Colour);
        Assert.Equal(-1003, label.SortingOrder);
    }

    [Fact]
    public void A_corridor_prop_has_no_label_and_a_building_site_covers_its_room()
    {
        Prop plant = Place(PropType.Plant, 1, 1);
        Assert.Null(View(plant).ModelObject!.GetComponentInChildren<TextVisual>());

        // The room gets its position, the position is fixed, and only then does construction
        // start; the room's single prop is then the site piece.
        Room site = RoomManager.Instance.CreateNewRoom(RoomType.GP);
        site.SetItemPosition(Cell(3, 2));
        site.FixPosition();
        site.InitConstruction();
        Prop sitePiece = Assert.Single(site.RoomProps);
        PlaneVisual ground = View(sitePiece).ModelObject!.FindDeep("Ground")!.GetComponent<PlaneVisual>()!;

        Assert.Equal(5, PropLook.SiteWidth(sitePiece.ModelVariation));
        // The ground must be wider than 4 and narrower than the site's 5: 4.5 would pass, 5 would
        // not.
        Assert.True(ground.Size.X > 4 && ground.Size.X < 5);
        Assert.Equal("GP", View(sitePiece).ModelObject!.GetComponentInChildren<TextVisual>()!.Text);
    }
}
