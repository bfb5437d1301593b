using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// The tests that send solids through <see cref="Shapes3D"/>'s capture, which is one for the process, run one at a time,
/// and so do those with a host running, whose scene every new object with a component joins.
/// </summary>
[CollectionDefinition(Name)]
public sealed class Shapes3DCapture
{
    public const string Name = "Shapes3D capture";
}

/// <summary>Which of a kept set's triangles are left out as hidden behind the set's own solids, seen along the camera.</summary>
[Collection(Shapes3DCapture.Name)]
public sealed class HiddenTrianglesTests : IDisposable
{
    // The game's view: down at 30 degrees, towards growing x and z.
    static readonly Vector3 Down = Vector3.Normalize(new Vector3(0.6124f, -0.5f, 0.6124f));

    static readonly Rgba WallColour = new(200, 0, 0), ProbeColour = new(0, 0, 200);

    readonly TriangleBuffer buffer = new();
    readonly HiddenTriangles hidden = new();

    public void Dispose() => Shapes3D.EndCapture();

    // A wall 4 wide, 3 high and 0.2 thick standing on the floor across x at z = 0.
    static BoxVisual Wall(Rgba colour) => Box(new Vector3(0, 0, 0), new Vector3(4, 3, 0.2f), colour);

    static BoxVisual Box(Vector3 at, Vector3 size, Rgba colour)
    {
        var box = new SceneObject("box").AddComponent<BoxVisual>();
        box.SceneObject.LocalPosition = at;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Colour = colour;
        box.Material = MaterialKind.Unlit;
        return box;
    }

    static CylinderVisual Drum(float radius, float top, Rgba colour, float height = 3)
    {
        var drum = new SceneObject("drum").AddComponent<CylinderVisual>();
        drum.Radius = radius;
        drum.TopRadius = top;
        drum.Height = height;
        drum.Sides = 16;
        drum.Colour = colour;
        drum.Material = MaterialKind.Unlit;
        return drum;
    }

    static Visual Stretched(Visual solid, Vector3 scale)
    {
        solid.SceneObject.LocalScale = scale;
        return solid;
    }

    // Builds the solids as one set seen along the direction and leaves out what is hidden: how many of the
    // wall's and the probe's triangles were built, and how many are kept.
    (int Wall, int WallKept, int Probe, int ProbeKept) Build(Vector3 forward, params Visual[] solids) => Build(forward, null, solids);

    // The same, with the boxes of another set's shade that reach this one taken too.
    (int Wall, int WallKept, int Probe, int ProbeKept) Build(Vector3 forward, HiddenTriangles.Shade? borrowed, params Visual[] solids)
    {
        Shapes3D.BeginFrame(forward);
        Shapes3D.BeginCapture(buffer);
        hidden.Begin(forward);
        foreach (Visual solid in solids)
        {
            Matrix4x4 world = solid.SceneObject.WorldMatrix;
            int first = buffer.VertexCount;
            if (solid is BoxVisual box)
                Shapes3D.Box(box, world);
            else
                Shapes3D.Cylinder((CylinderVisual)solid, world);
            hidden.Add(solid, world, buffer, first, buffer.VertexCount);
        }
        Shapes3D.EndCapture();
        if (borrowed != null)
            hidden.Borrow(borrowed, 7);
        (int wall, int probe) = Count();
        hidden.Cull(buffer);
        (int wallKept, int probeKept) = Count();
        return (wall, wallKept, probe, probeKept);
    }

    (int Wall, int Probe) Count()
    {
        int wall = 0, probe = 0;
        for (int v = 0; v < buffer.VertexCount; v += 3)
        {
            if (buffer.ColourOf(v).R > 0)
                wall++;
            else
                probe++;
        }
        return (wall, probe);
    }

    public enum Kept { All, Some, None }

    public static TheoryData<string, Func<Visual[]>, Kept> Cases => new()
    {
        { "a box behind the wall", () => [Wall(WallColour), Box(new Vector3(0, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.None },
        { "a box pressed against the wall's back", () => [Wall(WallColour), Box(new Vector3(0, 0, 0.35f), new Vector3(0.5f), ProbeColour)], Kept.None },
        { "a box inside the wall", () => [Wall(WallColour), Box(new Vector3(0, 1, 0), new Vector3(1, 0.5f, 0.1f), ProbeColour)], Kept.None },
        { "a box in front of the wall", () => [Wall(WallColour), Box(new Vector3(0, 0, -1), new Vector3(0.5f), ProbeColour)], Kept.All },
        { "a box far past the wall's end", () => [Wall(WallColour), Box(new Vector3(4, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.All },
        { "a box half past the wall's end", () => [Wall(WallColour), Box(new Vector3(3, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.Some },
        { "a post behind the wall and taller: each face only partly hidden", () => [Wall(WallColour), Box(new Vector3(0, 0, 1), new Vector3(0.3f, 6, 0.3f), ProbeColour)], Kept.All },
        { "the same box twice", () => [Wall(WallColour), Wall(ProbeColour)], Kept.All },
        { "a box on top of the wall", () => [Wall(WallColour), Box(new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.2f), ProbeColour)], Kept.All },
        { "a box behind a see-through wall", () => [Wall(WallColour with { A = 128 }), Box(new Vector3(0, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.All },
        { "a box behind a wide drum", () => [Drum(2, -1, WallColour), Box(new Vector3(0, 0.5f, 2.2f), new Vector3(0.4f), ProbeColour)], Kept.None },
        { "a box behind a drum stretched across", () => [Stretched(Drum(2, -1, WallColour), new Vector3(1.5f, 1, 1)), Box(new Vector3(0, 0.5f, 2.2f), new Vector3(0.4f), ProbeColour)], Kept.All },
        { "a box behind a cone", () => [Drum(2, 0, WallColour), Box(new Vector3(0, 0.5f, 2.2f), new Vector3(0.4f), ProbeColour)], Kept.All },
        { "a box inside a cone's foot", () => [Drum(2, 0, WallColour), Box(new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.3f, 0.6f), ProbeColour)], Kept.None },
        { "a box under a low cone's near side", () => [Drum(2, 0, WallColour, 0.5f), Box(new Vector3(-0.8f, 0.02f, -0.8f), new Vector3(0.2f, 0.1f, 0.2f), ProbeColour)], Kept.None },
        // A low cone's far sides face the camera too, but are left undrawn as they face away level: the box shows.
        { "a box under a low cone's far side", () => [Drum(2, 0, WallColour, 0.5f), Box(new Vector3(0.8f, 0.02f, 0.8f), new Vector3(0.2f, 0.1f, 0.2f), ProbeColour)], Kept.All },
        { "a box inside a narrowing drum's top", () => [Drum(2, 1, WallColour), Box(new Vector3(0, 2.4f, 0), new Vector3(1.2f, 0.4f, 1.2f), ProbeColour)], Kept.None },
        { "a box inside a widening drum's rim", () => [Drum(1, 2, WallColour), Box(new Vector3(-0.9f, 2.5f, -0.9f), new Vector3(0.2f), ProbeColour)], Kept.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triangles_are_left_out_only_where_a_solid_of_the_set_stands_wholly_between_them_and_the_camera(string why, Func<Visual[]> solids, Kept kept)
    {
        var (wall, wallKept, probe, probeKept) = Build(Down, solids());

        Assert.True(wallKept == wall, $"{why}: {wall - wallKept} of the front solid's {wall} triangles left out");
        Assert.True(probe > 0, $"{why}: the probe drew nothing");
        Kept seen = probeKept == probe ? Kept.All : probeKept == 0 ? Kept.None : Kept.Some;
        Assert.True(seen == kept, $"{why}: {probeKept} of {probe} triangles kept, expected {kept}");
    }

    public static TheoryData<string, Func<Visual[]>, Func<Visual[]>, Kept> ShadeCases => new()
    {
        { "a box behind another set's wall", () => [Wall(WallColour)], () => [Box(new Vector3(0, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.None },
        { "a box pressed against another set's wall", () => [Wall(WallColour)], () => [Box(new Vector3(0, 0, 0.35f), new Vector3(0.5f), ProbeColour)], Kept.None },
        { "a box half past the end of another set's wall", () => [Wall(WallColour)], () => [Box(new Vector3(3, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.Some },
        { "a box in front of another set's wall", () => [Wall(WallColour)], () => [Box(new Vector3(0, 0, -1), new Vector3(0.5f), ProbeColour)], Kept.All },
        { "a box behind another set's see-through wall", () => [Wall(WallColour with { A = 128 })], () => [Box(new Vector3(0, 0, 1), new Vector3(0.5f), ProbeColour)], Kept.All },
        { "a box behind another set's wide drum", () => [Drum(2, -1, WallColour)], () => [Box(new Vector3(0, 0.5f, 2.2f), new Vector3(0.4f), ProbeColour)], Kept.None },
        { "a box behind another set's cone", () => [Drum(2, 0, WallColour)], () => [Box(new Vector3(0, 0.5f, 2.2f), new Vector3(0.4f), ProbeColour)], Kept.All },
    };

    [Theory]
    [MemberData(nameof(ShadeCases))]
    public void Another_sets_shade_hides_what_lies_wholly_behind_its_boxes(string why, Func<Visual[]> casters, Func<Visual[]> solids, Kept kept)
    {
        var shade = new HiddenTriangles.Shade();
        new HiddenTriangles().Cast(casters(), Down, shade);

        var (_, _, probe, probeKept) = Build(Down, shade, solids());

        Assert.True(probe > 0, $"{why}: the probe drew nothing");
        Kept seen = probeKept == probe ? Kept.All : probeKept == 0 ? Kept.None : Kept.Some;
        Assert.True(seen == kept, $"{why}: {probeKept} of {probe} triangles kept, expected {kept}");
        // The set leans on the shade (to be built again when it loses a box) only when the shade hid something.
        Assert.Equal(kept == Kept.All ? [] : [7], hidden.ShadesUsed);
    }

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(2.3f, 0)]
    [InlineData(1.5f, 4)]
    public void A_drum_hides_what_lies_behind_the_prism_of_its_sides_at_its_smaller_radius(float top, int trianglesKept)
    {
        // Looking along x: the probe lies behind the drum's edge, out past the square that fits inside the drum
        // but inside its sixteen sides; with a lid narrower than where the probe reaches, it is not hidden.
        Vector3 alongX = Vector3.Normalize(new Vector3(1, -0.6f, 0));
        var (wall, wallKept, probe, probeKept) = Build(alongX, Drum(2, top, WallColour), Box(new Vector3(2.5f, 0.5f, 1.6f), new Vector3(0.2f), ProbeColour));

        Assert.Equal(wall, wallKept);
        Assert.Equal(2 * 2, probe);
        Assert.Equal(trianglesKept, probeKept);
    }

    [Fact]
    public void A_shade_cast_again_tells_whether_a_solid_that_cast_it_is_gone()
    {
        BoxVisual wall = Wall(WallColour), post = Box(new Vector3(3, 0, 0), new Vector3(0.3f, 2, 0.3f), WallColour);
        BoxVisual glass = Box(new Vector3(-3, 0, 0), new Vector3(1, 2, 0.1f), WallColour with { A = 100 });
        var shade = new HiddenTriangles.Shade();
        var caster = new HiddenTriangles();

        Assert.False(caster.Cast([wall, glass], Down, shade));
        Assert.False(caster.Cast([wall, glass, post], Down, shade));
        Assert.False(caster.Cast([wall, post], Down, shade));
        Assert.True(caster.Cast([post], Down, shade));
        Assert.Single(shade.Occluders);
        Assert.True(caster.Cast([], Down, shade));
        Assert.Empty(shade.Occluders);
    }

    [Fact]
    public void Seen_from_below_a_box_hides_nothing_because_its_floor_face_is_never_drawn()
    {
        // Looking up at 30 degrees towards growing x and z: the wall's undrawn floor face would be the one in front.
        Vector3 up = Down with { Y = -Down.Y };
        var (wall, wallKept, probe, probeKept) = Build(up, Wall(WallColour), Box(new Vector3(0, 2, 1), new Vector3(0.5f), ProbeColour));

        Assert.Equal(wall, wallKept);
        Assert.Equal(probe, probeKept);
    }

    [Fact]
    public void Dropping_triangles_keeps_the_others_in_their_order_and_the_bounds_follow_the_corners_kept()
    {
        var colours = new[] { new Rgba(1, 0, 0), new Rgba(2, 0, 0), new Rgba(3, 0, 0), new Rgba(4, 0, 0) };
        for (int t = 0; t < colours.Length; t++)
            buffer.Add(new Vector3(t, 0, 0), new Vector3(t, 1, 0), new Vector3(t, 0, t), colours[t]);

        buffer.RemoveTriangles([true, false, true]);

        Assert.Equal([2, 4], Enumerable.Range(0, buffer.VertexCount / 3).Select(t => (int)buffer.ColourOf(3 * t).R));
        Assert.Equal(new Vector3(3, 1, 0), buffer.Corner(4));
        buffer.Bounds(out Vector3 min, out Vector3 max);
        Assert.Equal(new Vector3(1, 0, 0), min);
        Assert.Equal(new Vector3(3, 1, 3), max);
    }
}
