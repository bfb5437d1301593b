/*
 * Checks how PoolNodes looks up scene objects by name, and how FindOrCreate makes one when none is
 * found. Each test works in the scenes of its own HeadlessHost, which is disposed afterwards, and
 * the shared collection keeps xUnit from running these tests in parallel with others in it.
 */
namespace Wardex.Platform.Tests.Pools;

[Collection("Game")]
public sealed class PoolNodesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Finds_roots_before_children_and_objects_kept_across_loads()
    {
        var root = SceneObject.Create("holder");
        // The inner Create runs first, so this object sits two levels below root.
        var deep = SceneObject.Create("Pooled objects", SceneObject.Create("branch", root));
        var kept = SceneObject.Create("kept");
        host.Host.Scenes.DontDestroyOnLoad(kept);

        Assert.Same(deep, PoolNodes.Find("Pooled objects"));
        Assert.Same(kept, PoolNodes.Find("kept"));
        // Made after the nested object of the same name, yet it wins because it is a root.
        var rootNamed = SceneObject.Create("Pooled objects");
        Assert.Same(rootNamed, PoolNodes.Find("Pooled objects"));
        Assert.Null(PoolNodes.Find("absent"));
    }

    [Fact]
    public void Inactive_objects_and_everything_below_them_are_not_found()
    {
        var templates = SceneObject.Create("templates");
        templates.SetActive(false);
        // Room itself is not switched off; it is missed because its parent is inactive.
        SceneObject.Create("Room", templates);
        var sleeping = SceneObject.Create("Sleeper");
        sleeping.SetActive(false);

        Assert.Null(PoolNodes.Find("Room"));
        Assert.Null(PoolNodes.Find("Sleeper"));
        Assert.Null(PoolNodes.Find("templates"));
    }

    // The search skips scenes that hold no object of the name; what it finds must still follow every way an
    // object gets or loses a name in a scene.
    [Fact]
    public void Found_by_the_name_an_object_has_now_in_the_scene_it_is_in_now()
    {
        var holder = SceneObject.Create("holder");
        var node = SceneObject.Create("first", holder);
        // Built with the constructor and not with Create, so it is in no scene and cannot be found
        // until it gets a parent there.
        var detached = new SceneObject("loose");

        node.Name = "second";
        Assert.Null(PoolNodes.Find("first"));
        Assert.Same(node, PoolNodes.Find("second"));

        Assert.Null(PoolNodes.Find("loose"));
        detached.SetParent(holder);
        Assert.Same(detached, PoolNodes.Find("loose"));
        // Losing its parent makes it a root of the scene and does not take it out again, so it is
        // still found.
        detached.SetParent(null);
        Assert.Same(detached, PoolNodes.Find("loose"));
        SceneObject.DestroyImmediate(detached);
        Assert.Null(PoolNodes.Find("loose"));

        // The child goes along with the holder and must be found where it is now.
        host.Host.Scenes.DontDestroyOnLoad(holder);
        Assert.Same(node, PoolNodes.Find("second"));
        var twin = SceneObject.Create("second");
        // Two objects carried the name; destroying one must not make the search skip the other.
        SceneObject.DestroyImmediate(twin);
        Assert.Same(node, PoolNodes.Find("second"));

        // Destroys the child along with its parent, so the name is gone until a new object takes
        // it.
        SceneObject.DestroyImmediate(holder);
        Assert.Null(PoolNodes.Find("second"));
        Assert.Same(SceneObject.Create("second"), PoolNodes.Find("second"));
    }

    [Fact]
    public void FindOrCreate_makes_one_node_and_finds_it_afterwards()
    {
        var made = PoolNodes.FindOrCreate("Pooled objects");

        Assert.Same(made, PoolNodes.FindOrCreate("Pooled objects"));
        SceneObject.DestroyImmediate(made);
        Assert.NotSame(made, PoolNodes.FindOrCreate("Pooled objects"));
    }
}
