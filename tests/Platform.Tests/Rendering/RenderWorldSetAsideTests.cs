/*
 * Puts visuals in a HeadlessHost's RenderWorld, sets some aside and compares what the world then
 * reports: Visuals is the list itself, Walk the listed nodes not set aside, and Returned the nodes
 * that came back since ForgetReturned was last called. One test mixes random operations and
 * compares the walk with the list after each; the table-driven ones try one kind of change at a
 * time. The rest cover copies, unlisted nodes and ReturnAll.
 */
namespace Wardex.Platform.Tests.Rendering;

/// <summary>
/// Nodes the drawing side sets aside leave the host list's walk and come back to it, noted once, as soon as anything
/// they draw may have changed; the walk keeps the list's order.
/// </summary>
[Collection("Game")]
public sealed class RenderWorldSetAsideTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    RenderWorld Render => host.Host.Render;

    List<Visual> Walk() => Render.Walked();

    [Fact]
    public void The_walk_is_the_list_in_its_order_without_the_nodes_set_aside_whatever_comes_and_goes()
    {
        // Past one word of the walk's bits, so that removals move bits between words.
        var nodes = new List<BoxVisual>();
        for (int i = 0; i < 150; i++)
            nodes.Add(SceneObject.Create("n" + i).AddComponent<BoxVisual>());
        // A fixed seed, so a failing round can be repeated. 600 rounds over 150 nodes touch each
        // about four times on average, which gives nodes time to go aside, come back and go aside
        // again.
        var random = new Random(7);
        for (int round = 0; round < 600; round++)
        {
            BoxVisual node = nodes[random.Next(nodes.Count)];
            switch (random.Next(4))
            {
                // Set aside here and in the default case, so about half the rounds put nodes aside
                // and the other half unlist, list or recolour them.
                case 0:
                    Render.SetAside(node);
                    break;
                case 1:
                    // Switching the object off takes the node out of Visuals and switching it on
                    // lists it again, so the positions of other nodes shift under the walk.
                    node.SceneObject.SetActive(!node.SceneObject.ActiveSelf);
                    break;
                case 2:
                    // The cast keeps the low eight bits, so round 300 gives red 44. The value
                    // nearly always differs from the node's last one, and a real change is what
                    // brings it back.
                    node.Colour = new Rgba((byte)round, 0, 0);
                    break;
                default:
                    Render.SetAside(node);
                    break;
            }
            // Where keeps the order of the list and Assert.Equal compares in order, so a misplaced
            // node fails as surely as a missing one.
            Assert.Equal(Render.Visuals.Where(v => !v.IsSetAside), Walk());
        }
        // Makes sure that the run ended with nodes aside; otherwise the walk would just equal the
        // list.
        Assert.Contains(Render.Visuals, v => v.IsSetAside);
        // Starting past the last index leaves nothing to find, which is answered with -1.
        Assert.Equal(-1, Render.NextInWalk(Render.Visuals.Count));
    }

    // What may change how a node set aside is drawn, made to it, its object or a parent.
    public static TheoryData<string, Action<BoxVisual, SceneObject>> Changes => new()
    {
        { "its object moved", (box, _) => box.SceneObject.LocalPosition = new Vector3(4, 0, 0) },
        { "a grandparent moved", (_, parent) => parent.Parent!.LocalPosition = Vector3.UnitZ },
        { "a parent scaled", (_, parent) => parent.LocalScale = new Vector3(2, 1, 1) },
        { "put under another parent", (box, _) => box.SceneObject.SetParent(SceneObject.Create("other"), worldPositionStays: true) },
        { "its parent put under another", (_, parent) => parent.SetParent(null, worldPositionStays: true) },
        { "resized", (box, _) => box.Size = new Vector3(1, 2, 1) },
        { "recoloured", (box, _) => box.Colour = Rgba.Black },
        { "another material", (box, _) => box.Material = MaterialKind.Transparent },
        { "another layer", (box, _) => box.SceneObject.Layer = 4 },
        { "disabled", (box, _) => box.Enabled = false },
        { "a parent hidden", (_, parent) => parent.SetActive(false) },
        { "destroyed", (box, _) => SceneObject.DestroyImmediate(box.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_node_set_aside_comes_back_once_at_its_first_change_and_its_neighbours_stay_aside(string what, Action<BoxVisual, SceneObject> change)
    {
        // The grandparent is needed by the change that moves parent.Parent.
        var parent = SceneObject.Create("parent", SceneObject.Create("grandparent"));
        var box = SceneObject.Create("box", parent).AddComponent<BoxVisual>();
        var sibling = SceneObject.Create("sibling").AddComponent<BoxVisual>();
        // A second visual on the same object, not set aside. It is all that is left in the walk,
        // which shows that setting aside works per visual and not per object.
        var sameObject = box.SceneObject.AddComponent<CylinderVisual>();
        Render.SetAside(box);
        // Has no part in the changes, so it must stay aside and out of Returned.
        Render.SetAside(sibling);
        // Read as the game reads places between frames: that must not hide the next move.
        _ = box.SceneObject.WorldMatrix;
        Assert.Equal([sameObject], Walk());

        change(box, parent);
        // The repeat and the move after it find the box already back, and must not note it a
        // second time. In the last row they also act on an object that is destroyed by then.
        change(box, parent);
        box.SceneObject.LocalPosition += Vector3.UnitY;

        Assert.True(Render.Returned.Count(v => v == box) == 1, what);
        Assert.DoesNotContain(sibling, Render.Returned);
        Assert.False(box.IsSetAside, what);
        Assert.True(sibling.IsSetAside, what);
        // Compared with the list and not with true, because a disabled, hidden or destroyed box
        // leaves the list: it is noted as returned and yet not walked.
        Assert.True(Walk().Contains(box) == Render.Visuals.Contains(box), what);
        Render.ForgetReturned();
        Assert.Empty(Render.Returned);
    }

    // Each shape's setters, each set to something else: the node set aside comes back.
    public static TheoryData<string, Func<SceneObject, Visual>, Action<Visual>> Reshapes => new()
    {
        { "box centre", o => o.AddComponent<BoxVisual>(), v => ((BoxVisual)v).Center = Vector3.One },
        { "cylinder radius", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).Radius = 2 },
        { "cylinder top", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).TopRadius = 0 },
        { "cylinder height", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).Height = 3 },
        { "cylinder sides", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).Sides = 6 },
        { "cylinder turn", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).StartAngle = 45 },
        { "cylinder centre", o => o.AddComponent<CylinderVisual>(), v => ((CylinderVisual)v).Center = Vector3.One },
        { "sphere radius", o => o.AddComponent<SphereVisual>(), v => ((SphereVisual)v).Radius = 2 },
        { "sphere rings", o => o.AddComponent<SphereVisual>(), v => ((SphereVisual)v).Rings = 4 },
        { "sphere centre", o => o.AddComponent<SphereVisual>(), v => ((SphereVisual)v).Center = Vector3.One },
        { "plane size", o => o.AddComponent<PlaneVisual>(), v => ((PlaneVisual)v).Size = new Vector2(3, 1) },
        { "plane centre", o => o.AddComponent<PlaneVisual>(), v => ((PlaneVisual)v).Center = Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void Every_shape_setter_brings_a_node_set_aside_back_and_setting_the_same_value_does_not(string what, Func<SceneObject, Visual> make, Action<Visual> reshape)
    {
        // The object is named after the case; the node starts with its shape's default values,
        // each of which the case then replaces by a different one.
        Visual node = make(SceneObject.Create(what));
        Render.SetAside(node);
        reshape(node);
        Assert.Equal([node], Render.Returned);
        Render.ForgetReturned();

        // Second pass: the value is already set, so the setter has to notice that nothing changed
        // and leave the node aside.
        Render.SetAside(node);
        reshape(node);
        Assert.True(node.IsSetAside, what);
        Assert.Empty(Render.Returned);
    }

    [Fact]
    public void A_copy_of_a_node_set_aside_is_walked_and_the_template_stays_aside()
    {
        var template = SceneObject.Create("template").AddComponent<BoxVisual>();
        Render.SetAside(template);

        // Copied while the template is aside. The copy must start out walked and not take over
        // that state.
        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<BoxVisual>()!;
        // Changes to the copy must not reach the template. Returned stays empty because the
        // template did not come back and the copy was not aside to begin with.
        copy.SceneObject.LocalPosition = Vector3.One;
        copy.Colour = Rgba.Black;

        Assert.False(copy.IsSetAside);
        Assert.Equal([copy], Walk());
        Assert.True(template.IsSetAside);
        Assert.Empty(Render.Returned);
    }

    [Fact]
    public void A_node_not_listed_is_never_set_aside_and_all_come_back_when_asked()
    {
        var hidden = SceneObject.Create("hidden");
        // Switched off before the visual is added, so the visual does not get into the list, and
        // SetAside then leaves it as it is.
        hidden.SetActive(false);
        var unlisted = hidden.AddComponent<BoxVisual>();
        Render.SetAside(unlisted);
        Assert.False(unlisted.IsSetAside);

        var a = SceneObject.Create("a").AddComponent<BoxVisual>();
        var b = SceneObject.Create("b").AddComponent<SphereVisual>();
        Render.SetAside(a);
        Render.SetAside(b);
        // Both nodes are still in Visuals; it is just the walk that is empty.
        Assert.Empty(Walk());
        Render.ReturnAll();
        Assert.Equal(Render.Visuals, Walk());
        // ReturnAll notes the nodes it brings back as a change would: a and b, without the
        // unlisted one.
        Assert.Equal(2, Render.Returned.Count);
    }
}
