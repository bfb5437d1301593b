/*
 * Checks the drawn models of props by placing a real prop or room on the grid and walking the
 * scene nodes below its controller. ShownLook finds the active model, whose parts are then looked
 * up by name or measured by Bounds in the look's own space. Kinds feeds the general rules with
 * each prop type but ConstructionSite, so a new type is tested without a change here. Room
 * furniture and corridor props follow different rules, split by PropModelLayout.TypeOf.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What each kind of prop is drawn as: its named parts, all within its cells (a room's furniture within its room's
/// walls), the drawing order of its cell, and a room's furniture turned so its tall pieces stand against the far
/// walls, with the room's picture over the door.
/// </summary>
[Collection("Game")]
public sealed class PropLookTests : ViewTestBase
{
    /// <summary>
    /// NextId hands out an id of its own to each prop, so several can stand on the grid without
    /// sharing one.
    /// </summary>
    static Prop Place(PropType type, int x, int y, ItemRotation rotation = ItemRotation.UP) =>
        PropManager.Instance.CreateProp(type, Cell(x, y), rotation, 0, GridItem.ItemIdGenerator.NextId());

    /// <summary>
    /// The xUnit check also returns the value cast, so a prop with some other kind of controller
    /// fails here with a clear message.
    /// </summary>
    static PropController View(Prop prop) => Assert.IsAssignableFrom<PropController>(prop.PropController);

    /// <summary>
    /// First throws when no model is active, so a prop that shows nothing fails at this point.
    /// </summary>
    static SceneObject ShownLook(Prop prop) =>
        View(prop).ModelDisplay.First(d => d.ActiveSelf).FindChild(PropLook.LookObjectName)!;

    /// <summary>
    /// Room types without props give null and are skipped by the pattern. It throws for a prop that
    /// belongs to no room, so call it for room furniture only.
    /// </summary>
    static RoomType RoomOf(PropType furniture) =>
        Enum.GetValues<RoomType>().First(r => RoomDefinition.GetRoomProps(r) is { } props && props.Contains(furniture));

    public static TheoryData<PropType> Kinds() => [.. Enum.GetValues<PropType>().Where(t => t != PropType.ConstructionSite)];

    /// <summary>
    /// The names are those of the look's nodes; renaming a part in the model means changing it here
    /// too.
    /// </summary>
    [Theory]
    [InlineData(PropType.Plant, new[] { "Pot", "Foliage" })]
    [InlineData(PropType.WaitingBench, new[] { "Seat", "Back", "Leg left", "Leg right" })]
    [InlineData(PropType.VendingMachine, new[] { "Cabinet", "Lit front", "Picture" })]
    [InlineData(PropType.Bin, new[] { "Can", "Lid" })]
    [InlineData(PropType.Statue, new[] { "Plinth", "Figure", "Head" })]
    [InlineData(PropType.LobbyDesk, new[] { "Desk", "Counter" })]
    [InlineData(PropType.GPCenterProp, new[] { "Desk", "Doctor's chair", "Patient's chair", "Couch" })]
    [InlineData(PropType.MRICenterProp, new[] { "Scanner", "Ring", "Ring bore", "Table" })]
    [InlineData(PropType.ToiletCenterProp, new[] { "Bowl", "Cistern", "Sink" })]
    [InlineData(PropType.WardCenterProp, new[] { "Bed left", "Bed right", "Curtain" })]
    public void A_prop_s_model_shows_the_parts_of_its_kind(PropType type, string[] parts)
    {
        Prop prop = Place(type, 3, 2);

        SceneObject look = ShownLook(prop);

        // A missing node and a node without a visual both count as a missing part, and the message
        // names it.
        Assert.All(parts, name => Assert.True(look.FindChild(name)?.GetComponent<Visual>() != null, type + " has no " + name));
    }

    // The space a part takes in its prop's space, from its node's placing and its visual's own shape.
    static (Vector3 Min, Vector3 Max) Bounds(SceneObject look, Visual visual)
    {
        // System.Numerics multiplies row vectors, so the left matrix applies first: part to world,
        // then world back into the look's space. The result does not depend on where the prop
        // stands or how it is turned.
        Matrix4x4 toLook = visual.SceneObject.WorldMatrix * Invert(look.WorldMatrix);
        var corners = new List<Vector3>();
        void Box(Vector3 centre, Vector3 half)
        {
            // The three low bits of k choose the sign on each axis, giving all eight corners: k =
            // 5 (binary 101) takes +X, -Y, +Z.
            for (int k = 0; k < 8; k++)
                corners.Add(Vector3.Transform(centre + new Vector3((k & 1) != 0 ? half.X : -half.X, (k & 2) != 0 ? half.Y : -half.Y, (k & 4) != 0 ? half.Z : -half.Z), toLook));
        }
        switch (visual)
        {
            case BoxVisual box:
                Box(box.Center, box.Size / 2);
                break;
            case CylinderVisual cylinder:
                // The wider of the two radii is used, so a tapered cylinder is still fully
                // enclosed by the box.
                float r = MathF.Max(cylinder.Radius, cylinder.Top);
                // A cylinder's Center lies at its bottom, so half the height is added to reach the
                // middle.
                Box(cylinder.Center + new Vector3(0, cylinder.Height / 2, 0), new Vector3(r, cylinder.Height / 2, r));
                break;
            case SpriteVisual sprite:
                // A sprite lies flat in its own X-Z plane: its Size.Y runs along Z and it has no
                // thickness.
                Box(sprite.Center, new Vector3(sprite.Size.X / 2, 0, sprite.Size.Y / 2));
                break;
        }
        // Aggregate throws on an empty list, so a kind of visual without a case above fails loudly
        // instead of passing as a point.
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out Matrix4x4 inverse) ? inverse : throw new InvalidOperationException("not invertible");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_part_stands_on_the_floor_within_the_prop_s_cells_or_its_room_s_walls(PropType type)
    {
        Prop prop = Place(type, 3, 2);
        SceneObject look = ShownLook(prop);
        // Reach is a half-width measured from the prop's centre: 0.5 for one cell, 1 for the
        // two-cell desk, and half the room less half a wall's thickness for furniture. RoomOf is
        // evaluated only for furniture, where a room exists.
        bool furniture = PropModelLayout.TypeOf(type) == PropModelType.RoomFurniture;
        // A corridor prop keeps to its cell (the desk to its two), a room's furniture to the floor inside the walls.
        float reach = furniture ? RoomDefinition.GetRoomSize(RoomOf(type)) / 2f - WallPieceLook.Thickness / 2
            : type == PropType.LobbyDesk ? 1f : 0.5f;

        // Text is left out, as Bounds has no shape for it.
        List<Visual> parts = look.GetComponentsInChildren<Visual>().Where(v => v is not TextVisual).ToList();

        Assert.True(parts.Count >= 3, type + " has " + parts.Count + " parts");
        // Parts are found by name elsewhere, so two with the same name would hide one another.
        Assert.Equal(parts.Count, parts.Select(p => p.SceneObject.Name).Distinct().Count());
        Assert.All(parts, part =>
        {
            (Vector3 min, Vector3 max) = Bounds(look, part);
            // The small negative allowance absorbs rounding from the matrix product; a part truly
            // sunk into the floor still fails.
            Assert.True(min.Y >= -0.001f && max.Y < 2.6f, part.SceneObject.Name + " stands from " + min.Y + " to " + max.Y);
            // The farthest side on each axis is tested against the same reach, so the limit is a
            // square that holds for quarter turns too.
            Assert.True(MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X)) <= reach && MathF.Max(MathF.Abs(min.Z), MathF.Abs(max.Z)) <= reach,
                part.SceneObject.Name + " reaches " + min + " to " + max + " past " + reach);
        });
    }

    [Fact]
    public void A_vending_machine_shows_its_own_picture_on_its_lit_front()
    {
        Prop machine = Place(PropType.VendingMachine, 3, 2, ItemRotation.DOWN);

        var picture = ShownLook(machine).FindChild("Picture")!.GetComponent<SpriteVisual>()!;

        Assert.Equal(PropDefinition.GetPropIcon(PropType.VendingMachine, 0)!.Name, picture.ArtName);
        // Shown on the front the machine faces: down the grid, towards −z.
        Assert.True(picture.SceneObject.Position.Z < machine.CenterCell!.Position.Z - 0.3f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_corridor_prop_draws_its_shown_parts_at_its_cell_s_order(PropType type)
    {
        // Room furniture leaves early and passes; this rule is for corridor props.
        if (PropModelLayout.TypeOf(type) == PropModelType.RoomFurniture)
            return;
        Prop prop = Place(type, 3, 2);

        List<Visual> shown = ShownLook(prop).GetComponentsInChildren<Visual>();

        Assert.NotEmpty(shown);
        Assert.All(shown, v => Assert.Equal(PropController.GetLayerOrder(Cell(3, 2)), v.SortingOrder));
    }

    [Theory]
    [InlineData(ItemRotation.UP)]
    [InlineData(ItemRotation.RIGHT)]
    [InlineData(ItemRotation.DOWN)]
    [InlineData(ItemRotation.LEFT)]
    public void A_room_s_furniture_keeps_its_back_to_the_far_walls_and_its_picture_over_the_door(ItemRotation facing)
    {
        Room gp = RoomManager.Instance.CreateRoom(RoomType.GP, Cell(3, 2), facing, 901, 0);
        // A frame runs before the turn is asked for, so the room's views have been stepped once.
        Host.Step();
        gp.RoomController!.RotatePropModels();
        Prop furniture = Assert.Single(gp.RoomProps);
        SceneObject look = ShownLook(furniture);

        // The camera looks towards +x and +z: the far walls are on those sides.
        Vector3 back = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, look.WorldMatrix));
        // TransformNormal leaves out the translation, so only the direction counts, and Normalize
        // removes any scale.
        Vector3 right = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, look.WorldMatrix));
        // The larger of x and z is 1 only when the back points exactly along +x or +z.
        Assert.Equal(1, MathF.Round(MathF.Max(back.X, back.Z), 4));
        Assert.Equal(1, MathF.Round(MathF.Max(right.X, right.Z), 4));
        // Back and right must take different axes. Of the plain quarter turns only one passes all
        // three checks: back to +x and right to +z. Turning the back to +z would send right to -x.
        Assert.Equal(0, MathF.Round(Vector3.Dot(back, right), 4));

        var sign = look.FindChild(PropLook.RoomSignObjectName)!.GetComponent<SpriteVisual>()!;
        // The door is 2.5 cells from the room's centre on the side it faces; the grid's y becomes
        // the world's z below.
        Vector2 toDoor = GridItem.RotationDirectionVectors[facing] * 2.5f;
        Vector3 overDoor = Cell(3, 2).Position + new Vector3(toDoor.X, PropLook.RoomSignHeight, toDoor.Y);
        Assert.True(Vector3.Distance(overDoor, sign.SceneObject.Position) < 1e-3f, "the sign is at " + sign.SceneObject.Position + ", the door's edge at " + overDoor);
        Assert.True(sign.Billboard);
        Assert.Equal(RoomLook.IconArtName(RoomType.GP), sign.ArtName);
        // The sign takes the order of the room's centre cell, although it hangs over the door.
        Assert.Equal(PropController.GetLayerOrder(Cell(3, 2)), sign.SortingOrder);
    }

    [Fact]
    public void The_reception_s_desk_has_no_sign_as_the_reception_has_no_door()
    {
        Room reception = RoomManager.Instance.CreateRoom(RoomType.Reception, Cell(3, 2), ItemRotation.UP, 902, 0);
        // Single also makes sure that the desk exists, so the missing sign cannot be due to
        // missing furniture.
        Prop desk = Assert.Single(reception.RoomProps);

        Assert.Null(ShownLook(desk).FindChild(PropLook.RoomSignObjectName));
    }
}
