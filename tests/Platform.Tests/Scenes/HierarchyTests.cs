/*
 * Exercises the scene tree through SceneObject: sibling order, parenting, transforms, searches by
 * name and by component, and which scene an object belongs to. No test steps a frame, so every
 * change has to be visible as soon as the call returns. Objects created with no scene loaded land
 * among the roots of the Loose scene; the test that loads a scene expects them there instead.
 * Transform results are compared through AssertNear, since they carry rounding errors.
 */
namespace Wardex.Platform.Tests.Scenes;

[Collection("Game")]
public sealed class HierarchyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Children_keep_their_sibling_order()
    {
        var root = SceneObject.Create("root");
        var a = SceneObject.Create("a", root);
        var b = SceneObject.Create("b", root);
        var c = SceneObject.Create("c", root);
        Assert.Equal(new[] { a, b, c }, root.Children);
        Assert.Same(b, root.GetChild(1));

        // From a, b, c the first move gives c, a, b and the second c, b, a.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal(new[] { c, b, a }, root.Children);
        // An index past the end is cut to the last place, here 2.
        b.SiblingIndex = 99;
        Assert.Equal(new[] { c, a, b }, root.Children);
        Assert.Equal(2, b.SiblingIndex);

        b.SetParent(null);
        Assert.Null(b.Parent);
        Assert.Equal(2, root.ChildCount);
        Assert.Contains(b, host.Host.Scenes.Loose.Roots);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var root = SceneObject.Create("root");
        var child = SceneObject.Create("child", root);
        // Refused because the root would hang below its own child and walks up the parents would
        // never end; the failed call must leave the tree as it was.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
        Assert.Same(root, child.Parent);
    }

    [Fact]
    public void World_transform_composes_through_parents()
    {
        var parent = SceneObject.Create("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.Create("child", parent);
        child.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn about Y takes +Z to +X; scale 2 doubles the offset.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        AssertNear(new Vector3(0, 90, 0), EulerAngles.FromQuaternion(child.Rotation));

        // Setting a world position works back through the parent: the offset is (0, 4, 0), the
        // turn about Y leaves it alone, and dividing by scale 2 gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_values_as_asked(bool worldPositionStays)
    {
        var parent = SceneObject.Create("parent");
        parent.LocalPosition = new Vector3(5, 5, 5);
        parent.LocalScale = new Vector3(2, 2, 2);
        var obj = SceneObject.Create("obj");
        obj.LocalPosition = new Vector3(1, 1, 1);

        obj.SetParent(parent, worldPositionStays);
        // Keeping the world position means a local one of (1 - 5) / 2 = -2 and a local scale of
        // 0.5. Otherwise the local values stay and the world position becomes 5 + 2 * 1 = 7.
        if (worldPositionStays)
        {
            AssertNear(new Vector3(1, 1, 1), obj.Position);
            AssertNear(Vector3.One, obj.LossyScale);
        }
        else
        {
            AssertNear(new Vector3(1, 1, 1), obj.LocalPosition);
            AssertNear(new Vector3(7, 7, 7), obj.Position);
        }
    }

    /// <summary>
    /// Angles must come back in the form they were set, 350 and not -10. At a pitch of 90 or 270
    /// yaw and roll turn about the same axis and cannot be told apart, so those cases expect the
    /// whole turn as yaw with roll 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 45, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var obj = SceneObject.Create("o");
        obj.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), obj.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Euler_angles_rotate_z_then_x_then_y()
    {
        var obj = SceneObject.Create("o");
        // With yaw applied first, +Z would become +X and the pitch about X would leave it there,
        // so the result tells the two orders apart.
        obj.LocalEulerAngles = new Vector3(90, 90, 0);
        // +Z pitched by 90 about X points down (-Y), and a yaw keeps it there.
        AssertNear(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, obj.LocalRotation));
        obj.LocalEulerAngles = new Vector3(0, 90, 90);
        // +X rolled about Z becomes +Y, yaw about Y keeps +Y.
        AssertNear(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, obj.LocalRotation));
    }

    [Fact]
    public void FindDeep_prefers_a_direct_child_then_searches_each_subtree_in_order()
    {
        var root = SceneObject.Create("root");
        var first = SceneObject.Create("first", root);
        // Sits in a subtree listed before the direct child of the same name, so a plain
        // depth-first search from the root would return this one.
        var deepTarget = SceneObject.Create("target", SceneObject.Create("inner", first));
        var directTarget = SceneObject.Create("target", root);
        var second = SceneObject.Create("second", root);
        var onlyDeep = SceneObject.Create("only", SceneObject.Create("x", second));
        // Nearer to the root than the other "pick", yet it loses: the whole subtree of "first" is
        // searched before "second" is entered.
        var shallowInSecond = SceneObject.Create("pick", second);
        SceneObject.Create("pick", SceneObject.Create("y", first));

        Assert.Same(directTarget, root.FindDeep("target"));
        Assert.Same(deepTarget, first.FindDeep("target"));
        Assert.Same(onlyDeep, root.FindDeep("only"));
        Assert.Same(first.FindDeep("pick"), root.FindDeep("pick"));
        Assert.NotSame(shallowInSecond, root.FindDeep("pick"));
        Assert.Null(root.FindDeep("missing"));
        Assert.Same(directTarget, root.FindChild("target"));
        // FindChild looks at direct children only, and "inner" is one level further down.
        Assert.Null(root.FindChild("inner"));
    }

    [Fact]
    public void Component_lookups_work_with_interfaces_and_respect_activity()
    {
        var root = SceneObject.Create("root");
        var child = SceneObject.Create("child", root);
        var grandchild = SceneObject.Create("grandchild", child);
        var a = root.AddComponent<Marker>();
        var b = child.AddComponent<OtherMarker>();
        var c = grandchild.AddComponent<Marker>();

        Assert.Same(a, root.GetComponent<IMarker>());
        Assert.Same(b, child.GetComponent<IMarker>());
        Assert.Null(root.GetComponent<OtherMarker>());
        // The search includes the object itself and lists a parent before its children.
        Assert.Equal(new IMarker[] { a, b, c }, root.GetComponentsInChildren<IMarker>());
        Assert.Same(b, root.GetComponentInChildren<OtherMarker>());
        Assert.Same(b, grandchild.GetComponentInParent<OtherMarker>());
        // The upward search also begins with the object itself, so the grandchild finds its own
        // marker before the root's.
        Assert.Same(c, grandchild.GetComponentInParent<Marker>());
        Assert.Same(a, child.GetComponentInParent<Marker>());

        // Takes the grandchild out as well, although its own active flag is not touched.
        child.SetActive(false);
        Assert.Equal(new IMarker[] { a }, root.GetComponentsInChildren<IMarker>());
        Assert.Equal(new IMarker[] { a, b, c }, root.GetComponentsInChildren<IMarker>(includeInactive: true));
        Assert.Null(root.GetComponentInChildren<OtherMarker>());
        Assert.Same(b, root.GetComponentInChildren<OtherMarker>(includeInactive: true));
        // The markers on the grandchild and the child are inactive and passed over, so the search
        // climbs to the root.
        Assert.Same(a, grandchild.GetComponentInParent<IMarker>());
    }

    [Fact]
    public void FindFirstComponent_searches_active_objects_of_the_scene()
    {
        host.Host.Scenes.Register("s", _ => { });
        // Takes effect within the call: objects created from here on belong to the new scene
        // without a frame being stepped.
        host.Host.Scenes.LoadScene("s");
        var hidden = SceneObject.Create("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        Assert.Null(host.Host.Scenes.FindFirstComponent<IMarker>());

        // The marker sits below a root, so looking at the scene's roots alone would miss it.
        var shown = SceneObject.Create("holder", SceneObject.Create("shown"));
        var m = shown.AddComponent<Marker>();
        Assert.Same(m, host.Host.Scenes.FindFirstComponent<IMarker>());
        Assert.Equal("s", host.Host.Scenes.ActiveScene!.Name);
        Assert.Contains(shown.Parent!, host.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Detached_object_joins_the_scene_with_its_first_component()
    {
        // Unlike Create, the constructor puts the object in no scene.
        var obj = new SceneObject("loose");
        Assert.DoesNotContain(obj, host.Host.Scenes.Loose.Roots);
        obj.AddComponent<Marker>();
        Assert.Contains(obj, host.Host.Scenes.Loose.Roots);
        Assert.True(obj.GetComponent<Marker>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// The two values just outside either end of the allowed range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layer_outside_0_to_31_is_refused(int layer)
    {
        var obj = SceneObject.Create("o");
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = layer);
    }

    /// <summary>
    /// Compares by straight distance with no wrapping of angles, so 359.999 and 0 count as far
    /// apart.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Shared by both marker components, so lookups by interface can match either kind while
    /// lookups by class tell them apart.
    /// </summary>
    interface IMarker
    {
    }

    sealed class Marker : Component, IMarker
    {
    }

    sealed class OtherMarker : Component, IMarker
    {
    }
}
