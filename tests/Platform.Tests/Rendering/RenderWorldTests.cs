/*
 * Checks which visuals the render world lists as scene objects are made, hidden, destroyed and
 * copied, and which of them its walk visits. Before the room test no frame is stepped, so the list
 * has to follow each change at once rather than at the next frame. xUnit builds a new instance per
 * test, so each starts with its own host and an empty list, and Dispose ends that host. The shared
 * collection keeps these tests from running beside others that use the same static game state.
 */
namespace Wardex.Platform.Tests.Rendering;

/// <summary>The host's list of visual nodes follows what is active in a scene, copies included.</summary>
[Collection("Game")]
public sealed class RenderWorldTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    IReadOnlyList<Visual> Visuals => host.Host.Render.Visuals;

    [Fact]
    public void Nodes_are_listed_exactly_while_their_object_is_active_in_a_scene()
    {
        var root = SceneObject.Create("root");
        var box = SceneObject.Create("box", root).AddComponent<BoxVisual>();
        var plane = SceneObject.Create("plane", root).AddComponent<PlaneVisual>();
        Assert.Equal(2, Visuals.Count);

        root.SetActive(false);
        Assert.Empty(Visuals);
        root.SetActive(true);
        // Only the component is switched off here; its object stays active, yet the node must
        // still leave the list.
        plane.Enabled = false;
        Assert.Equal([box], Visuals);

        // The plane is still disabled, so destroying the box leaves nothing to list.
        SceneObject.Destroy(box.SceneObject);
        Assert.Empty(Visuals);
        // An object made with the constructor joins a scene only with its first component, so its
        // visual is listed from then on.
        var detached = new SceneObject("loose");
        Assert.Empty(Visuals);
        detached.AddComponent<TextVisual>();
        Assert.Single(Visuals);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_node_listed_once()
    {
        var nodes = new List<BoxVisual>();
        for (int i = 0; i < 5; i++)
            nodes.Add(SceneObject.Create("n" + i).AddComponent<BoxVisual>());

        // If a removal fills its gap with the last entry, hiding node 1 moves node 4 into slot 1,
        // and hiding node 4 next works only if its recorded position moved along.
        nodes[1].SceneObject.SetActive(false);
        nodes[4].SceneObject.SetActive(false);
        nodes[1].SceneObject.SetActive(true);

        Assert.Equal(4, Visuals.Count);
        // The count alone would pass if one node were lost and another listed twice.
        Assert.Equal(4, Visuals.Distinct().Count());
        Assert.DoesNotContain(nodes[4], Visuals);
    }

    [Fact]
    public void A_copy_is_listed_on_its_own_and_owns_its_points_and_tiles()
    {
        var template = SceneObject.Create("template");
        var line = template.AddComponent<LineVisual>();
        line.SetPoints([Vector3.Zero, Vector3.UnitX]);
        var tiles = template.AddComponent<TilePlaneVisual>();
        tiles.Resize(2, 1);
        tiles.SetTile(0, 0, Rgba.White);

        SceneObject copy = SceneObject.Instantiate(template);
        var copiedLine = copy.GetComponent<LineVisual>()!;
        var copiedTiles = copy.GetComponent<TilePlaneVisual>()!;
        // Only the copy is written to, so storage shared with the template would show up in the
        // template's values below.
        copiedLine.SetPoints([Vector3.One, Vector3.UnitY]);
        copiedTiles.SetTile(0, 0, Rgba.Black);

        Assert.Equal(4, Visuals.Count);
        Assert.Equal(Vector3.Zero, line.Points[0]);
        Assert.Equal(Rgba.White, tiles.GetTile(0, 0));
        Assert.NotEqual(line.Sequence, copiedLine.Sequence);
    }

    [Fact]
    public void A_tile_plane_counts_its_changes_and_ignores_tiles_off_its_grid()
    {
        var tiles = SceneObject.Create("floor").AddComponent<TilePlaneVisual>();
        tiles.Resize(3, 2);
        int version = tiles.Version;

        tiles.SetTile(2, 1, Rgba.Black);
        tiles.SetTile(2, 1, Rgba.Black);
        // Columns run from 0 to 2, so this write falls off the grid; the one before it repeats a
        // colour already set. Of the three writes only the first raises the version.
        tiles.SetTile(3, 0, Rgba.Black);

        Assert.Equal(version + 1, tiles.Version);
        // Tiles lie row by row: y * width + x = 1 * 3 + 2 = 5.
        Assert.Equal(Rgba.Black, tiles.Tiles[5]);
        Assert.Equal(Rgba.Clear, tiles.GetTile(0, 0));
    }

    [Fact]
    public void Nodes_shown_after_room_was_kept_are_listed_and_walked_without_growing_the_list()
    {
        // 4,096 shown fill both the list and the walk's bits to their room; a quarter more wait hidden.
        var shown = new List<BoxVisual>();
        for (int i = 0; i < 4096; i++)
            shown.Add(SceneObject.Create("shown").AddComponent<BoxVisual>());
        var hidden = new List<BoxVisual>();
        for (int i = 0; i < 1024; i++)
        {
            var obj = SceneObject.Create("hidden");
            // Hidden before the component is added, so the visual has never been listed when room
            // is kept.
            obj.SetActive(false);
            hidden.Add(obj.AddComponent<BoxVisual>());
        }
        // A node set aside stays in Visuals but is passed over by the walk, hence 5,120 listed and
        // 5,119 walked.
        host.Host.Render.SetAside(shown[0]);
        // Two steps: the components' two lists of those to start both hold as many as woke.
        host.Step();
        host.Step();

        host.Host.KeepRoomAhead();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (BoxVisual box in hidden)
            box.SceneObject.SetActive(true);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(5120, Visuals.Count);
        var walked = new HashSet<Visual>();
        // NextInWalk gives the next index to visit from the one passed in, or a negative number at
        // the end; passing i + 1 steps past the current node.
        for (int i = host.Host.Render.NextInWalk(0); i >= 0; i = host.Host.Render.NextInWalk(i + 1))
            walked.Add(Visuals[i]);
        Assert.Equal(5119, walked.Count);
        Assert.DoesNotContain(shown[0], walked);
        Assert.True(hidden.TrueForAll(walked.Contains));
    }
}
