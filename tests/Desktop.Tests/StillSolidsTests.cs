using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// Which solids the window keeps in an area's uploaded triangles, when an area must be built again, and that a kept
/// solid, set aside in the host's list and not walked, still leaves its area when it changes.
/// </summary>
[Collection(Shapes3DCapture.Name)]
public sealed class StillSolidsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly StillSolids still;

    public StillSolidsTests() => still = new StillSolids(host.Host.Render);

    public void Dispose() => host.Dispose();

    RenderWorld Render => host.Host.Render;

    // A layer the tests' camera does not draw.
    const int UndrawnLayer = 5;

    // One frame's walk as the window makes it, over the listed solids that are not set aside, of the layers its
    // camera draws: the solids met and whether the areas draw each.
    Dictionary<Visual, bool> Frame(int layers = ~(1 << UndrawnLayer))
    {
        var met = new Dictionary<Visual, bool>();
        still.BeginFrame();
        for (int i = Render.NextInWalk(0); i >= 0; i = Render.NextInWalk(i + 1))
        {
            Visual visual = Render.Visuals[i];
            if ((layers & (1 << visual.Layer)) != 0 && visual.Material != MaterialKind.Transparent)
                met[visual] = still.Keeps(visual);
        }
        still.EndFrame();
        return met;
    }

    // Runs frames until every listed solid is kept and so set aside (one that moved off soon after it joined waits longer).
    void Settle()
    {
        int frames = 0;
        while (Render.Visuals.Any(v => !v.IsSetAside))
        {
            Frame();
            Assert.True(++frames <= StillSolids.LongestWait + 1, "the solids never settled");
        }
        foreach (StillSolids.Area area in still.Areas)
            area.Changed = false;
    }

    StillSolids.Area AreaOf(Visual solid) => still.Areas.Single(a => a.Solids.Contains(solid));

    static BoxVisual Box(string name, Vector3 at, SceneObject? parent = null)
    {
        var box = SceneObject.Create(name, parent).AddComponent<BoxVisual>();
        box.SceneObject.LocalPosition = at;
        return box;
    }

    [Fact]
    public void A_solid_is_kept_once_it_stood_still_and_then_left_out_of_the_walk_until_it_changes()
    {
        var box = Box("box", new Vector3(1, 0, 1));

        // Seen first, then still for the frames it takes.
        for (int i = 0; i < StillSolids.FramesBeforeKept; i++)
            Assert.False(Frame()[box]);
        Assert.True(Frame()[box]);
        Assert.Equal([box], Assert.Single(still.Areas).Solids);
        Assert.True(box.IsSetAside);

        // Kept, it is not met again while nothing about it changes.
        Assert.Empty(Frame());
        Assert.Equal([box], still.Areas[0].Solids);
    }

    // Each change, made to a kept solid between two frames, and whether the solid is still listed after it.
    public static TheoryData<string, Action<BoxVisual, SceneObject>, bool> Changes => new()
    {
        { "moved", (box, _) => box.SceneObject.LocalPosition += Vector3.UnitX, true },
        { "parent moved", (_, parent) => parent.LocalPosition += Vector3.UnitZ, true },
        { "grandparent turned", (_, parent) => parent.Parent!.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0), true },
        { "scaled", (box, _) => box.SceneObject.LocalScale = new Vector3(2, 2, 2), true },
        { "resized", (box, _) => box.Size = new Vector3(2, 1, 1), true },
        { "recentred", (box, _) => box.Center = new Vector3(0, 0.5f, 0), true },
        { "recoloured", (box, _) => box.Colour = new Rgba(10, 20, 30, 255), true },
        { "another material", (box, _) => box.Material = MaterialKind.Unlit, true },
        { "made see-through", (box, _) => box.Material = MaterialKind.Transparent, true },
        { "moved under another parent", (box, _) => box.SceneObject.SetParent(SceneObject.Create("elsewhere"), worldPositionStays: true), true },
        { "on a layer the camera does not draw", (box, _) => box.SceneObject.Layer = UndrawnLayer, true },
        { "disabled", (box, _) => box.Enabled = false, false },
        { "its object hidden", (box, _) => box.SceneObject.SetActive(false), false },
        { "a parent hidden", (_, parent) => parent.SetActive(false), false },
        { "destroyed", (box, _) => SceneObject.DestroyImmediate(box.SceneObject), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_solid_that_changed_comes_back_to_the_walk_and_leaves_its_area(string what, Action<BoxVisual, SceneObject> change, bool listed)
    {
        var grandparent = SceneObject.Create("grandparent");
        var parent = SceneObject.Create("parent", grandparent);
        var box = Box("box", new Vector3(1, 0, 1), parent);
        var beside = Box("beside", new Vector3(2, 0, 1));
        Settle();
        StillSolids.Area holder = AreaOf(box);

        change(box, parent);
        Assert.True(Render.Returned.Contains(box), what);
        Assert.False(box.IsSetAside, what);
        Dictionary<Visual, bool> met = Frame();

        Assert.True(met.ContainsKey(box) == (listed && box.Material != MaterialKind.Transparent && box.Layer != UndrawnLayer), what);
        Assert.False(met.ContainsKey(beside), what);
        Assert.True(!holder.Solids.Contains(box) && holder.Changed, what);
        Assert.Equal([beside], holder.Solids);
        Assert.Empty(Render.Returned);
    }

    [Fact]
    public void Setting_what_a_kept_solid_already_has_keeps_it_set_aside()
    {
        var box = Box("box", new Vector3(3, 0, 3));
        Settle();
        box.SceneObject.LocalPosition = new Vector3(3, 0, 3);
        box.SceneObject.LocalScale = Vector3.One;
        box.Size = Vector3.One;
        box.Colour = Rgba.White;
        box.SceneObject.Layer = 0;
        Assert.Empty(Render.Returned);
        Assert.Empty(Frame());
        Assert.False(still.Areas[0].Changed);
    }

    [Fact]
    public void A_kept_solid_changed_and_changed_back_between_frames_stays_in_its_area()
    {
        var box = Box("box", new Vector3(3, 0, 3));
        Settle();
        box.Colour = Rgba.Black;
        box.Colour = Rgba.White;

        // Given back, the walk finds it as it was kept, and it is set aside again.
        Assert.True(Frame()[box]);
        Assert.False(still.Areas[0].Changed);
        Assert.True(box.IsSetAside);
    }

    [Fact]
    public void A_solid_listed_again_waits_to_stand_still_before_it_joins_and_its_neighbours_stay()
    {
        var near = Box("near", new Vector3(1, 0, 1));
        var beside = Box("beside", new Vector3(2, 0, 1));
        var far = Box("far", new Vector3(StillSolids.AreaSize * 3, 0, 1));
        Settle();
        Assert.Equal(2, still.Areas.Count);

        beside.SceneObject.SetActive(false);
        Assert.Empty(Frame());
        Assert.Equal([near], AreaOf(near).Solids);
        Assert.True(AreaOf(near).Changed);
        Assert.False(AreaOf(far).Changed);

        beside.SceneObject.SetActive(true);
        Assert.False(Assert.Single(Frame(), pair => pair.Key == beside).Value);
    }

    [Fact]
    public void Every_solid_set_aside_comes_back_when_the_walk_must_look_at_all_again()
    {
        var shown = Box("shown", new Vector3(1, 0, 1));
        var other = Box("other layer", new Vector3(2, 0, 1));
        other.SceneObject.Layer = 3;
        Settle();
        Assert.Equal(2, AreaOf(shown).Solids.Count);

        // The camera stops drawing the other's layer: the window gives every solid back, and only the drawn one is met.
        Render.ReturnAll();
        Assert.True(Assert.Single(Frame(layers: 1)).Value);
        Assert.Equal([shown], AreaOf(shown).Solids);
        Assert.True(shown.IsSetAside);
        Assert.False(other.IsSetAside);
    }

    [Fact]
    public void A_solid_that_moved_joins_an_area_apart_from_those_that_never_did_and_its_stops_leave_theirs_alone()
    {
        var wall = Box("wall", new Vector3(1, 0, 1));
        var walker = Box("walker", new Vector3(1.5f, 0, 1));
        Settle();
        Assert.Equal([wall, walker], AreaOf(wall).Solids);

        walker.SceneObject.LocalPosition += new Vector3(0.1f, 0, 0);
        Settle();
        StillSolids.Area walls = AreaOf(wall), stop = AreaOf(walker);
        Assert.NotSame(walls, stop);
        Assert.Equal([wall], walls.Solids);

        // Recoloured, a wall stays with the walls.
        wall.Colour = Rgba.Black;
        Settle();
        Assert.Same(walls, AreaOf(wall));

        // It stops and goes on twice more: only its own area is built again, and it holds nothing else.
        for (int time = 0; time < 2; time++)
        {
            walker.SceneObject.LocalPosition += new Vector3(0.1f, 0, 0);
            Frame();
            Assert.True(stop.Changed && stop.Solids.Count == 0);
            Assert.False(walls.Changed);
            Settle();
            Assert.Same(stop, AreaOf(walker));
        }
    }

    [Fact]
    public void A_forgotten_solids_slot_goes_to_a_newcomer_and_neither_takes_the_others_record()
    {
        var gone = Box("gone", new Vector3(1, 0, 1));
        Frame();
        // Unlisted (hidden, never kept) long enough to be forgotten.
        gone.SceneObject.SetActive(false);
        for (int i = 0; i < 1300; i++)
            Frame();
        Assert.Equal(-1, gone.DrawSlot);

        var newcomer = Box("newcomer", new Vector3(2, 0, 1));
        Settle();
        StillSolids.Area area = Assert.Single(still.Areas);
        Assert.Equal([newcomer], area.Solids);

        // The first one back is a stranger again: drawn by the caller until it stood still, and the newcomer stays kept.
        gone.SceneObject.SetActive(true);
        Assert.False(Assert.Single(Frame()).Value);
        Assert.Equal([newcomer], area.Solids);
        Assert.NotEqual(gone.DrawSlot, newcomer.DrawSlot);
    }

    // Frames a solid stands, frames it then moves (a step each frame), how many times; the area builds wanted.
    public static TheoryData<string, int, int, int, int> StopsAndGoes => new()
    {
        // Joins once, its area built once, and stays.
        { "a wall that never moves", 3000, 0, 1, 1 },
        { "a walker that never stops", 0, 3000, 1, 0 },
        // Joins and leaves after standing 1 s and 2 s; then its 4 s wait is longer than its 3 s stops.
        { "a walker stopping 3 s at a time", 90, 10, 20, 4 },
        { "a walker stopping 1.5 s at a time", 45, 5, 20, 2 },
        // Stood kept longer than the longest wait each time: it joins again after the first wait.
        { "a door that opens now and then", StillSolids.LongestWait + StillSolids.FramesBeforeKept + 30, 10, 3, 6 },
    };

    [Theory]
    [MemberData(nameof(StopsAndGoes))]
    public void A_solid_that_moves_off_soon_after_it_joined_waits_longer_before_it_joins_again(string what, int stands, int moves, int times, int builds)
    {
        var solid = Box("solid", new Vector3(1, 0, 1));
        int built = 0;
        void Step()
        {
            Frame();
            foreach (StillSolids.Area area in still.Areas.Where(a => a.Changed))
            {
                built++;
                area.Changed = false;
            }
        }
        for (int time = 0; time < times; time++)
        {
            for (int i = 0; i < stands; i++)
                Step();
            for (int i = 0; i < moves; i++)
            {
                solid.SceneObject.LocalPosition += new Vector3(0.01f, 0, 0);
                Step();
            }
        }
        Assert.True(built == builds, $"{what}: its area was built {built} times, not {builds}");
    }
}
