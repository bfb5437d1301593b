using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>Which rectangles of a kept set's triangles are joined, and that what they cover stays the same.</summary>
[Collection(Shapes3DCapture.Name)]
public sealed class MergedFacesTests : IDisposable
{
    static readonly Vector3 Down = Vector3.Normalize(new Vector3(0.6124f, -0.5f, 0.6124f));
    static readonly Rgba Grey = new(150, 150, 150), Red = new(200, 0, 0);

    readonly TriangleBuffer buffer = new();

    public void Dispose() => Shapes3D.EndCapture();

    static BoxVisual Box(float x, float z, float height, Rgba colour, float width = 1)
    {
        var box = new SceneObject("box").AddComponent<BoxVisual>();
        box.SceneObject.LocalPosition = new Vector3(x, 0, z);
        box.Size = new Vector3(width, height, 1);
        box.Center = new Vector3(0, height / 2, 0);
        box.Colour = colour;
        box.Material = MaterialKind.Unlit;
        return box;
    }

    public static TheoryData<string, Func<BoxVisual[]>, int> Cases => new()
    {
        // Each box shows its top and the faces towards low x and low z, two triangles each.
        { "one box", () => [Box(0, 0, 1, Grey)], 6 },
        // The tops and the fronts towards low z join; the second box's face towards low x stays (it lies inside
        // the first, which only the hidden triangles' test knows).
        { "two boxes side by side", () => [Box(0, 0, 1, Grey), Box(1, 0, 1, Grey)], 8 },
        { "three boxes in a row, listed out of order", () => [Box(2, 0, 1, Grey), Box(0, 0, 1, Grey), Box(1, 0, 1, Grey)], 10 },
        { "two boxes of two colours", () => [Box(0, 0, 1, Grey), Box(1, 0, 1, Red)], 12 },
        { "two boxes of two heights", () => [Box(0, 0, 1, Grey), Box(1, 0, 2, Grey)], 12 },
        { "two boxes sharing part of an edge", () => [Box(0, 0, 1, Grey), Box(1.25f, 0.5f, 1, Grey, 1.5f)], 12 },
        { "two boxes apart", () => [Box(0, 0, 1, Grey), Box(1.5f, 0, 1, Grey)], 12 },
        { "two boxes at one place", () => [Box(0, 0, 1, Grey), Box(0, 0, 1, Grey)], 12 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_of_one_colour_in_one_plane_that_share_a_whole_edge_are_joined(string why, Func<BoxVisual[]> boxes, int triangles)
    {
        Shapes3D.BeginFrame(Down);
        Shapes3D.BeginCapture(buffer);
        foreach (BoxVisual box in boxes())
            Shapes3D.Box(box, box.SceneObject.WorldMatrix);
        Shapes3D.EndCapture();
        var before = Covered();
        buffer.Bounds(out Vector3 min, out Vector3 max);

        new MergedFaces().Merge(buffer);

        Assert.True(buffer.VertexCount == 3 * triangles, $"{why}: {buffer.VertexCount / 3} triangles kept, expected {triangles}");
        // The same area of each colour facing each way, turned to the camera as before, and the same bounds.
        var after = Covered();
        Assert.Equal(before.Keys.OrderBy(k => k.ToString()), after.Keys.OrderBy(k => k.ToString()));
        foreach (var (key, area) in before)
            Assert.True(MathF.Abs(after[key] - area) < 1e-4f, $"{why}: {key} covers {after[key]} instead of {area}");
        buffer.Bounds(out Vector3 newMin, out Vector3 newMax);
        Assert.Equal(min, newMin);
        Assert.Equal(max, newMax);
    }

    // The area the triangles cover by colour and by the way they face (as drawn round).
    Dictionary<(byte, Vector3), float> Covered()
    {
        var covered = new Dictionary<(byte, Vector3), float>();
        for (int v = 0; v < buffer.VertexCount; v += 3)
        {
            Vector3 cross = Vector3.Cross(buffer.Corner(v + 1) - buffer.Corner(v), buffer.Corner(v + 2) - buffer.Corner(v));
            Vector3 facing = Vector3.Normalize(cross);
            // Rounded, and plus zero so that a -0 reads as 0.
            var key = (buffer.ColourOf(v).R, new Vector3(MathF.Round(facing.X, 3) + 0f, MathF.Round(facing.Y, 3) + 0f, MathF.Round(facing.Z, 3) + 0f));
            covered[key] = covered.GetValueOrDefault(key) + cross.Length() / 2;
        }
        return covered;
    }

    [Fact]
    public void Triangles_that_make_no_rectangle_stay_in_their_order_round_the_joined_ones()
    {
        Rgba first = new(1, 0, 0), last = new(2, 0, 0);
        buffer.Add(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0), first);
        // Two squares of the floor side by side, each drawn as a quad is built.
        buffer.AddQuad(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0), Grey, otherWayRound: false);
        buffer.AddQuad(new Vector3(1, 0, 0), new Vector3(1, 0, 1), new Vector3(2, 0, 1), new Vector3(2, 0, 0), Grey, otherWayRound: false);
        buffer.Add(new Vector3(5, 0, 0), new Vector3(5, 0, 1), new Vector3(6, 0, 0), last);

        Assert.Equal(2, new MergedFaces().Merge(buffer));

        Assert.Equal([first, Grey, Grey, last], Enumerable.Range(0, buffer.VertexCount / 3).Select(t => buffer.ColourOf(3 * t)));
        var corners = Enumerable.Range(3, 6).Select(buffer.Corner).ToHashSet();
        Assert.Equal(new HashSet<Vector3> { new(0, 0, 0), new(0, 0, 1), new(2, 0, 1), new(2, 0, 0) }, corners);
        // Drawn round the same way as the squares were.
        Assert.True(Vector3.Cross(buffer.Corner(4) - buffer.Corner(3), buffer.Corner(5) - buffer.Corner(3)).Y > 0);
    }

    static CylinderVisual Round(float top, float tilt)
    {
        var cylinder = new SceneObject("round").AddComponent<CylinderVisual>();
        cylinder.SceneObject.LocalPosition = new Vector3(3.3f, 0.2f, -7.1f);
        cylinder.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tilt);
        cylinder.Radius = 1;
        cylinder.TopRadius = top;
        cylinder.Height = 2;
        cylinder.Sides = 8;
        return cylinder;
    }

    [Theory]
    [InlineData("a cone", 0f, 0f, true)]
    [InlineData("a cone turned", 0f, 0.7f, true)]
    [InlineData("a drum", 1f, 0f, false)]
    public void A_still_set_leaves_out_the_triangles_with_two_corners_at_one_place(string why, float top, float turn, bool hasFlat)
    {
        Visual solid = Round(top, turn);
        Shapes3D.BeginFrame(Down);
        Shapes3D.BeginCapture(buffer);
        WorldRenderer.DrawSolid(solid, solid.SceneObject.WorldMatrix);
        Shapes3D.EndCapture();
        int built = buffer.VertexCount / 3, flat = 0;
        for (int v = 0; v < buffer.VertexCount; v += 3)
            if (buffer.Corner(v) == buffer.Corner(v + 1) || buffer.Corner(v + 1) == buffer.Corner(v + 2) || buffer.Corner(v) == buffer.Corner(v + 2))
                flat++;

        var builder = new StillAreaBuilder();
        int kept = builder.Build([solid], Down) / 3;

        Assert.True(hasFlat == flat > 0, $"{why}: {flat} of {built} triangles flat");
        Assert.True(kept == built - flat, $"{why}: {kept} of {built} triangles kept, {flat} flat");
    }

    public static TheoryData<string, Func<BoxVisual[]>, int> RepeatCases => new()
    {
        { "one box", () => [Box(0, 0, 1, Grey)], 6 },
        { "the same box twice", () => [Box(0, 0, 1, Grey), Box(0, 0, 1, Grey)], 6 },
        // Which colour shows where both lie is the depth test's to say, as before.
        { "the same box twice in two colours", () => [Box(0, 0, 1, Grey), Box(0, 0, 1, Red)], 12 },
        // The lower one's sides share the taller one's planes but no triangle; its top, inside, is hidden.
        { "a box and a taller one at one place", () => [Box(0, 0, 1, Grey), Box(0, 0, 1.5f, Grey)], 10 },
    };

    [Theory]
    [MemberData(nameof(RepeatCases))]
    public void A_still_set_draws_a_triangle_repeated_in_the_same_colour_once(string why, Func<BoxVisual[]> boxes, int triangles)
    {
        int kept = new StillAreaBuilder().Build(boxes(), Down) / 3;

        Assert.True(kept == triangles, $"{why}: {kept} triangles kept, expected {triangles}");
    }
}
