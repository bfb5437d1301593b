using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>Which solids the window keeps in an area's uploaded triangles, and when an area must be built again.</summary>
public sealed class StillSolidsTests
{
    readonly StillSolids still = new();

    // One frame's walk over the listed solids: which of them the areas draw.
    List<bool> Frame(params Visual[] listed)
    {
        still.BeginFrame();
        var kept = listed.Select(still.Keeps).ToList();
        still.EndFrame();
        return kept;
    }

    // Runs frames until every listed solid is kept (a solid that moved off soon after it joined waits longer).
    void Settle(params Visual[] listed)
    {
        int frames = 0;
        while (!Frame(listed).All(kept => kept))
            Assert.True(++frames <= StillSolids.LongestWait, "the solids never settled");
        foreach (StillSolids.Area area in still.Areas)
            area.Changed = false;
    }

    static BoxVisual Box(string name, Vector3 at)
    {
        var box = new SceneObject(name).AddComponent<BoxVisual>();
        box.SceneObject.LocalPosition = at;
        return box;
    }

    [Fact]
    public void A_solid_is_kept_once_it_stood_still_and_drawn_by_the_caller_again_after_any_change()
    {
        var parent = new SceneObject("parent");
        var box = Box("box", new Vector3(1, 0, 1));
        box.SceneObject.SetParent(parent, worldPositionStays: false);

        // Seen first, then still for the frames it takes.
        for (int i = 0; i < StillSolids.FramesBeforeKept; i++)
            Assert.Equal([false], Frame(box));
        Assert.Equal([true], Frame(box));
        StillSolids.Area area = Assert.Single(still.Areas);
        Assert.Equal([box], area.Solids);

        var changes = new (string What, Action Change)[]
        {
            ("moved", () => box.SceneObject.LocalPosition += Vector3.UnitX),
            ("parent moved", () => parent.LocalPosition += Vector3.UnitZ),
            ("parent turned", () => parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0)),
            ("resized", () => box.Size = new Vector3(2, 1, 1)),
            ("recoloured", () => box.Colour = new Rgba(10, 20, 30, 255)),
            ("scaled", () => box.SceneObject.LocalScale = new Vector3(2, 2, 2)),
        };
        foreach (var (what, change) in changes)
        {
            Settle(box);
            StillSolids.Area holder = still.Areas.Single(a => a.Solids.Contains(box));
            change();
            Assert.True(Frame(box) is [false], what);
            Assert.True(holder.Solids.Count == 0 && holder.Changed, what);
        }
    }

    [Fact]
    public void Setting_a_transform_to_what_it_is_keeps_the_solid()
    {
        var box = Box("box", new Vector3(3, 0, 3));
        Settle(box);
        box.SceneObject.LocalPosition = new Vector3(3, 0, 3);
        box.SceneObject.LocalScale = Vector3.One;
        Assert.Equal([true], Frame(box));
        Assert.False(still.Areas[0].Changed);
    }

    [Fact]
    public void A_solid_no_longer_listed_leaves_its_area_and_its_neighbours_stay()
    {
        var near = Box("near", new Vector3(1, 0, 1));
        var beside = Box("beside", new Vector3(2, 0, 1));
        var far = Box("far", new Vector3(StillSolids.AreaSize * 3, 0, 1));
        Settle(near, beside, far);
        Assert.Equal(2, still.Areas.Count);

        Assert.Equal([true, true], Frame(near, far));
        StillSolids.Area shared = still.Areas.Single(a => a.Solids.Contains(near));
        Assert.Equal([near], shared.Solids);
        Assert.True(shared.Changed);
        Assert.False(still.Areas.Single(a => a.Solids.Contains(far)).Changed);

        // Listed again, it waits to stand still once more before it joins.
        Assert.Equal([true, false, true], Frame(near, beside, far));
    }

    [Fact]
    public void A_forgotten_solids_slot_goes_to_a_newcomer_and_neither_takes_the_others_record()
    {
        var gone = Box("gone", new Vector3(1, 0, 1));
        Frame(gone);
        // Unlisted (hidden, never kept) long enough to be forgotten.
        for (int i = 0; i < 1300; i++)
            Frame();
        Assert.Equal(-1, gone.DrawSlot);

        var newcomer = Box("newcomer", new Vector3(2, 0, 1));
        Settle(newcomer);
        StillSolids.Area area = Assert.Single(still.Areas);
        Assert.Equal([newcomer], area.Solids);

        // The first one back is a stranger again: drawn by the caller until it stood still, and the newcomer stays kept.
        Assert.Equal([false, true], Frame(gone, newcomer));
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
            Frame(solid);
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
