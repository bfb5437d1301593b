namespace Wardex.Platform.Tests.Rendering;

/// <summary>
/// Nodes the drawing side parks leave the walk until it brings them back, and a node that left the list meanwhile
/// is not brought back by it; the objects tell the drawing side which of them moves and when anything under one
/// changed place, size or parent, but not a turn.
/// </summary>
[Collection("Game")]
public sealed class RenderWorldParkTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    RenderWorld Render => host.Host.Render;

    List<Visual> Walk() => Render.Walked();

    // What brings a parked node back to the walk: the drawing side, or a new value of what decides how it is drawn.
    public static TheoryData<string, Action<RenderWorld, BoxVisual>> Unparks => new()
    {
        { "unparked", (render, box) => render.Unpark(box) },
        { "recoloured", (_, box) => box.Colour = new Rgba(9, 9, 9) },
        { "grown", (_, box) => box.Size = new Vector3(5, 5, 5) },
        { "made see-through", (_, box) => box.Material = MaterialKind.Transparent },
    };

    [Theory]
    [MemberData(nameof(Unparks))]
    public void A_parked_node_leaves_the_walk_and_moves_do_not_bring_it_back(string _, Action<RenderWorld, BoxVisual> bringBack)
    {
        var parked = SceneObject.Create("parked").AddComponent<BoxVisual>();
        var other = SceneObject.Create("other").AddComponent<BoxVisual>();

        Render.Park(parked);
        Assert.True(parked.IsParked);
        Assert.Equal([other], Walk());

        // Unlike a node set aside, it stays out when it or a parent moves.
        parked.SceneObject.LocalPosition = Vector3.One;
        parked.SceneObject.SetParent(SceneObject.Create("parent"));
        parked.SceneObject.Parent!.LocalPosition = Vector3.UnitZ;
        Assert.Equal([other], Walk());
        Assert.Empty(Render.Returned);

        bringBack(Render, parked);
        Assert.False(parked.IsParked);
        Assert.Equal([parked, other], Walk());
    }

    // Nodes Park leaves alone.
    public static TheoryData<string, Func<RenderWorld, Visual>> Unparkable => new()
    {
        { "set aside", render => { var box = SceneObject.Create("b").AddComponent<BoxVisual>(); render.SetAside(box); return box; } },
        { "not listed", _ => { var box = SceneObject.Create("b").AddComponent<BoxVisual>(); box.SceneObject.SetActive(false); return box; } },
    };

    [Theory]
    [MemberData(nameof(Unparkable))]
    public void Park_leaves_alone_a_node_that_is_not_walked(string _, Func<RenderWorld, Visual> make)
    {
        Visual node = make(Render);
        var walker = SceneObject.Create("walker").AddComponent<BoxVisual>();
        Render.Park(node);
        Assert.False(node.IsParked);
        Assert.Equal([walker], Walk());
    }

    [Fact]
    public void A_node_unlisted_while_parked_is_walked_when_listed_again_and_unparking_it_later_changes_nothing()
    {
        var node = SceneObject.Create("node").AddComponent<BoxVisual>();
        var other = SceneObject.Create("other").AddComponent<BoxVisual>();
        Render.Park(node);

        node.SceneObject.SetActive(false);
        Render.Unpark(node);
        Assert.Equal([other], Walk());

        node.SceneObject.SetActive(true);
        Assert.Equal([other, node], Walk());
        // Listed again and set aside: an unpark meant for the old parking leaves it aside.
        Render.SetAside(node);
        Render.Unpark(node);
        Assert.Equal([other], Walk());
    }

    public sealed class Tree
    {
        public readonly SceneObject Root = SceneObject.Create("root");
        public readonly SceneObject Figure, Limb, Part, Elsewhere;

        public Tree()
        {
            Figure = SceneObject.Create("figure", Root);
            Limb = SceneObject.Create("limb", Figure);
            Part = SceneObject.Create("part", Limb);
            Elsewhere = SceneObject.Create("elsewhere", Root);
        }
    }

    // Changes made in the tree, and whether the figure counts them as changes of place under it.
    public static TheoryData<string, Action<Tree>, bool> PlaceChanges => new()
    {
        { "a limb moves", t => t.Limb.LocalPosition = Vector3.UnitY, true },
        { "a part deeper down moves", t => t.Part.LocalPosition = Vector3.UnitZ, true },
        { "a limb grows", t => t.Limb.LocalScale = new Vector3(1, 2, 1), true },
        { "a part goes elsewhere", t => t.Part.SetParent(t.Elsewhere), true },
        { "a part comes from elsewhere", t => SceneObject.Create("new", t.Elsewhere).SetParent(t.Limb), true },
        { "a limb turns", t => t.Limb.LocalEulerAngles = new Vector3(30, 0, 0), false },
        { "a limb turns by a quaternion", t => t.Limb.SetLocalTurn(SceneObject.TurnOf(new Vector3(0, 40, 0))), false },
        { "the figure itself moves", t => t.Figure.LocalPosition = Vector3.One, false },
        { "the figure itself grows", t => t.Figure.LocalScale = Vector3.One * 3, false },
        { "something elsewhere moves", t => t.Elsewhere.LocalPosition = Vector3.One, false },
        { "a limb is set where it is", t => t.Limb.LocalPosition = t.Limb.LocalPosition, false },
    };

    [Theory]
    [MemberData(nameof(PlaceChanges))]
    public void Changes_of_place_size_or_parent_under_an_object_are_counted_at_it_but_not_turns(string _, Action<Tree> change, bool counted)
    {
        var tree = new Tree();
        long before = tree.Figure.PlaceChangesBelow;
        change(tree);
        Assert.Equal(counted, tree.Figure.PlaceChangesBelow != before);
    }

    [Fact]
    public void The_top_mover_is_the_highest_object_that_changed_again_and_again_after_it_was_read()
    {
        var tree = new Tree();
        Assert.Null(tree.Part.TopMover);

        // Placed once after it was read, the figure does not move yet; changed again and again, it does.
        _ = tree.Part.WorldMatrix;
        tree.Figure.LocalPosition = Vector3.UnitX;
        Assert.Null(tree.Part.TopMover);
        for (int step = 2; step <= 4; step++)
        {
            _ = tree.Part.WorldMatrix;
            tree.Figure.LocalPosition = Vector3.UnitX * step;
        }
        Assert.Same(tree.Figure, tree.Part.TopMover);
        Assert.Same(tree.Figure, tree.Figure.TopMover);
        Assert.Null(tree.Root.TopMover);
        Assert.Null(tree.Elsewhere.TopMover);

        // A limb that swings under it leaves the figure on top.
        for (int step = 1; step <= 4; step++)
        {
            _ = tree.Part.WorldMatrix;
            tree.Limb.LocalEulerAngles = new Vector3(step * 10, 0, 0);
        }
        Assert.Same(tree.Figure, tree.Part.TopMover);
    }
}
