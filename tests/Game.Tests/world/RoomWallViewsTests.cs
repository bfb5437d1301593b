/*
 * Checks that RoomWallViews keeps scene objects in step with the pieces and doors that
 * RoomWallManager holds. Changes to rooms only take effect on screen when a frame runs, so each
 * test changes a room, calls Host.Step and then compares objects with pieces. Objects are reused
 * between rooms and places, which MadeObjects makes visible. The door's glass is also handed to
 * the room's own RoomController, which slides it.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The scene objects drawing the rooms' walls and doors, following the wall builder's announcements.</summary>
[Collection("Game")]
public sealed class RoomWallViewsTests : RoomWallTestBase
{
    readonly RoomWallViews views;

    public RoomWallViewsTests()
    {
        // In testing mode the component makes no objects at all, so the flag has to be off before
        // it is created.
        WardexSettings.IsTesting = false;
        views = SceneObject.Create("Room walls").AddComponent<RoomWallViews>();
        Host.Step();
    }

    /// <summary>
    /// Filters on ActiveInHierarchy, so a box under a hidden parent is left out even if it is
    /// itself switched on.
    /// </summary>
    static List<BoxVisual> ShownBoxes(SceneObject node) =>
        node.GetComponentsInChildren<BoxVisual>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Turns an angle into its rounded cosine and sine, so angles a full circle apart compare
    /// equal: 90 and -270 degrees both give (0, 1). Adding 0f turns a negative zero from the
    /// rounding into a plain zero.
    /// </summary>
    static (float, float) Direction(float radians) => (MathF.Round(MathF.Cos(radians), 4) + 0f, MathF.Round(MathF.Sin(radians), 4) + 0f);

    // Every vertex piece of the room has one object standing on it, in list order, shaped to the sides it reaches.
    void AssertDrawn(Room room)
    {
        List<WallCorner> pieces = PiecesOf(room);
        IReadOnlyList<SceneObject> objects = views.PiecesOf(room.ItemId);
        Assert.Equal(pieces.Count, objects.Count);
        // Objects are matched to pieces by index alone, so this also fails if the two lists fall
        // out of order.
        for (int i = 0; i < pieces.Count; i++)
        {
            Assert.True(objects[i].ActiveInHierarchy);
            Assert.Equal(pieces[i].Position, objects[i].Position);
            Assert.NotEmpty(ShownBoxes(objects[i]));
        }
        WallCorner door = WallsOf(room)[^1];
        SceneObject doorObject = views.DoorOf(room.ItemId)!;
        Assert.Equal(door.Position, doorObject.Position);
        // Turns compared as directions: 180 and -180 are one turn.
        float expected = door.Turn * MathF.PI / 180, actual = doorObject.LocalEulerAngles.Y * MathF.PI / 180;
        Assert.Equal(Direction(expected), Direction(actual));
    }

    [Fact]
    public void A_room_s_pieces_and_door_get_objects_where_they_stand_at_the_end_of_the_frame()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        // The walls already exist at this point, but nothing is drawn until the frame runs.
        Assert.Empty(views.PiecesOf(toilet.ItemId));

        Host.Step();

        AssertDrawn(toilet);
        // Ten vertex pieces and one door.
        Assert.Equal(11, views.MadeObjects);
    }

    [Theory]
    [InlineData(9, 9, 1, WallPieceLook.LowHeight)]      // the near side: one box through the vertex, kept low
    [InlineData(11, 10, 1, WallPieceLook.TallHeight)]   // the back side
    [InlineData(11, 12, 2, WallPieceLook.TallHeight)]   // the far corner: two half-walls
    [InlineData(8, 9, 2, WallPieceLook.LowHeight)]      // the near corner
    public void A_piece_is_drawn_as_its_half_walls_tall_at_the_back_and_low_in_front_of_the_floor(int x, int y, int boxes, float height)
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);   // cells 9..11 × 9..11
        Host.Step();

        // The object list follows the piece list, so the piece's index finds its object.
        int index = PiecesOf(toilet).IndexOf(At(x, y)!);
        List<BoxVisual> shown = ShownBoxes(views.PiecesOf(toilet.ItemId)[index]);

        Assert.Equal(boxes, shown.Count);
        Assert.All(shown, b => Assert.Equal(height, b.Size.Y));
        // A box may run along x or z, so its thickness is the smaller of the two.
        Assert.All(shown, b => Assert.Equal(WallPieceLook.Thickness, MathF.Min(b.Size.X, b.Size.Z)));
    }

    [Fact]
    public void A_side_corner_stands_tall_along_the_back_and_low_along_the_front()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.DOWN);   // the y1 side is whole
        Host.Step();

        // The top-left corner: down along the near x0 side, right along the far y1 side.
        int index = PiecesOf(toilet).IndexOf(At(8, 12)!);
        List<BoxVisual> shown = ShownBoxes(views.PiecesOf(toilet.ItemId)[index]);

        // Sorted by height because the order of the two boxes isn't part of the rule.
        Assert.Equal([WallPieceLook.LowHeight, WallPieceLook.TallHeight], shown.Select(b => b.Size.Y).OrderBy(h => h));
    }

    [Fact]
    public void The_door_s_glass_goes_to_the_room_s_view_and_slides_along_the_door_s_edge()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);   // the door's edge runs along x
        Host.Step();
        SceneObject door = views.DoorOf(toilet.ItemId)!;
        // The view here is the real RoomController, and IsType returns it already cast.
        var roomView = Assert.IsType<RoomController>(toilet.RoomController);
        SceneObject glass = door.FindDeep(RoomController.DoorGlassObjectName)!;
        Assert.Same(glass, roomView.DoorObject);
        Vector3 shut = glass.Position;

        toilet.AnimateSlidingDoor();
        Host.Step(2);   // the quarter second it takes to open, at a quarter second a frame

        Vector3 open = glass.Position;
        // Open means one full cell width along x. The absolute value accepts a slide in either
        // direction.
        Assert.Equal(GridManager.PhysicalCellWidth, MathF.Abs(open.X - shut.X), 3);
        Assert.Equal(shut.Z, open.Z, 3);
    }

    [Theory]
    [InlineData(ItemRotation.UP, false, WallPieceLook.TallHeight)]
    [InlineData(ItemRotation.DOWN, true, WallPieceLook.LowHeight)]
    public void A_door_shows_its_plain_or_dark_panel_as_tall_as_the_walls_beside_it(ItemRotation facing, bool dark, float height)
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, facing);
        Host.Step();
        SceneObject door = views.DoorOf(toilet.ItemId)!;

        SceneObject plain = door.FindChild(WallPieceLook.DoorPanelName)!, darkPanel = door.FindChild(WallPieceLook.DarkDoorPanelName)!;
        Assert.Equal((!dark, dark), (plain.ActiveSelf, darkPanel.ActiveSelf));
        // Measures the top edge of the highest visible box, since a panel may consist of several
        // boxes that don't start at the floor.
        Assert.Equal(height, ShownBoxes(dark ? darkPanel : plain).Max(b => b.Center.Y + b.Size.Y / 2), 4);
    }

    [Fact]
    public void Moving_a_room_moves_its_objects_and_makes_none_new()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Host.Step();
        int made = views.MadeObjects;

        toilet.BeginRelocation();
        Host.Step();
        Assert.Empty(views.PiecesOf(toilet.ItemId));
        Assert.Null(views.DoorOf(toilet.ItemId));
        Assert.Null(((RoomController)toilet.RoomController!).DoorObject);   // its glass may serve another door now

        toilet.MoveToCell(Cell(4, 4), false);
        toilet.RotateRoomOnce();
        toilet.FixPosition();
        toilet.FinishRoomPlacement();
        Host.Step();

        AssertDrawn(toilet);
        Assert.Same(views.DoorOf(toilet.ItemId)!.FindDeep(RoomController.DoorGlassObjectName), ((RoomController)toilet.RoomController!).DoorObject);
        // The turned room needs four RegularLU and two RegularRD pieces, where it had two and four
        // before. The old objects must still be enough, so an object can't be tied to one wall
        // type.
        Assert.Equal(made, views.MadeObjects);
    }

    [Fact]
    public void A_neighbour_takes_over_the_shared_side_and_a_removed_room_leaves_no_objects_standing()
    {
        Room first = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Room second = Open(RoomType.Toilet, 13, 10, ItemRotation.UP);
        Host.Step();
        AssertDrawn(first);
        AssertDrawn(second);
        // Taken before the removal, while the objects can still be looked up under the first
        // room's id.
        List<SceneObject> firstObjects = views.PiecesOf(first.ItemId).Append(views.DoorOf(first.ItemId)!).ToList();

        first.RemoveItem();
        Host.Step();

        Assert.Empty(views.PiecesOf(first.ItemId));
        // Objects now serving the second room are excluded, because it may have taken over some of
        // the first room's for its four extra pieces.
        Assert.All(firstObjects.Except(views.PiecesOf(second.ItemId)), o => Assert.False(o.ActiveInHierarchy));
        AssertDrawn(second);
        Assert.Equal(10, views.PiecesOf(second.ItemId).Count);
    }

    [Fact]
    public void Repainting_the_inner_walls_recolours_the_standing_objects()
    {
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Host.Step();

        PaintShop.Instance.BuyInnerWallPaint(InnerWallPaintType.Pink, true);
        Host.Step();

        ArtColour.TryParse("#F3B6C8", out ArtColour pink);
        Assert.All(views.PiecesOf(toilet.ItemId), o => Assert.All(ShownBoxes(o), b => Assert.Equal(WorldPalette.FromArt(pink), b.Colour)));
    }

    [Fact]
    public void In_testing_mode_no_object_is_made()
    {
        WardexSettings.IsTesting = true;
        // A second component, because the one from the constructor was created with testing mode
        // off.
        var idle = SceneObject.Create("Idle walls").AddComponent<RoomWallViews>();
        Host.Step();

        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Host.Step();

        // The walls themselves are still built in testing mode; only the drawing is left out.
        Assert.NotEmpty(WallsOf(toilet));
        Assert.Empty(idle.PiecesOf(toilet.ItemId));
        Assert.Equal(0, idle.MadeObjects);
        Assert.Equal(0, idle.SceneObject.ChildCount);
    }
}
