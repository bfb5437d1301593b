using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// The triangles of what moves: only the faces towards the camera, every one wound so that back-face culling keeps
/// it (the camera's mirror of GL's convention, once more for mirrored objects), and the zoom's cut of round parts
/// undone once the frame's moving solids are built.
/// </summary>
[Collection(Shapes3DCapture.Name)]
public sealed class MovingSolidsBuilderTests : IDisposable
{
    // The game's view: down at 30 degrees, towards growing x and z.
    static readonly Vector3 Down = Vector3.Normalize(new Vector3(0.6124f, -0.5f, 0.6124f));

    readonly MovingSolidsBuilder builder = new();

    public void Dispose() => builder.End();

    static Visual Solid(string kind, Vector3 scale, float turn)
    {
        var node = new SceneObject(kind);
        node.LocalScale = scale;
        node.LocalEulerAngles = new Vector3(0, turn, 0);
        if (kind == "box")
        {
            var box = node.AddComponent<BoxVisual>();
            box.Size = new Vector3(0.4f, 0.8f, 0.3f);
            box.Center = new Vector3(0.1f, 0.4f, 0);
            return box;
        }
        var cylinder = node.AddComponent<CylinderVisual>();
        cylinder.Radius = 0.3f;
        cylinder.TopRadius = 0.2f;
        cylinder.Height = 0.5f;
        cylinder.Sides = 12;
        return cylinder;
    }

    public static TheoryData<string, Vector3, float, int, int> Cases => new()
    {
        // A box seen from above shows its top and two sides, four corners each; an upright cylinder its lid (a fan
        // over its 12 corners) and the 6 sides towards the camera.
        { "box", Vector3.One, 0, 3 * 2, 3 * 4 },
        { "box", Vector3.One, 37, 3 * 2, 3 * 4 },
        { "box", new Vector3(-1, 1, 1), 0, 3 * 2, 3 * 4 },
        { "box", new Vector3(1, 1, -2), 120, 3 * 2, 3 * 4 },
        { "cylinder", Vector3.One, 10, 6 * 2 + 10, 6 * 4 + 12 },
        { "cylinder", new Vector3(-1, 1, 1), 15, 6 * 2 + 10, 6 * 4 + 12 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_faces_towards_the_camera_are_built_each_wound_to_survive_culling(string kind, Vector3 scale, float turn, int triangleCount, int corners)
    {
        Visual solid = Solid(kind, scale, turn);
        builder.Begin(Down, 0);
        builder.Add(solid, solid.GetWorldMatrix());

        StreamedTriangles triangles = builder.Triangles;
        Assert.Equal(triangleCount, triangles.TriangleCount);
        Assert.Equal(corners, builder.Corners);
        for (int t = 0; t < triangles.TriangleCount; t++)
        {
            triangles.Triangle(t, out Vector3 a, out Vector3 b, out Vector3 c, out _);
            // Sent the other way round from counter-clockwise about the face's outward normal: the cross product
            // points away from the camera, along its direction.
            float along = Vector3.Dot(Vector3.Cross(b - a, c - a), Down);
            Assert.True(along > 0, $"{kind} scaled {scale} turned {turn}: triangle {t} is wound towards the camera ({along})");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shared_corners_give_the_triangles_of_a_plain_list_in_its_order(string kind, Vector3 scale, float turn, int triangleCount, int corners)
    {
        Visual solid = Solid(kind, scale, turn);
        // What a still area is built from: three corners a triangle, none shared.
        var plain = new TriangleBuffer();
        Shapes3D.BeginFrame(Down);
        Shapes3D.BeginCapture(plain);
        WorldRenderer.DrawSolid(solid, solid.GetWorldMatrix());
        Shapes3D.EndCapture();
        builder.Begin(Down, 0);
        builder.Add(solid, solid.GetWorldMatrix());

        StreamedTriangles shared = builder.Triangles;
        Assert.True(corners < plain.VertexCount, $"{kind}: {corners} shared corners against {plain.VertexCount}");
        Assert.Equal(plain.VertexCount / 3, shared.TriangleCount);
        for (int t = 0; t < triangleCount; t++)
        {
            shared.Triangle(t, out Vector3 a, out Vector3 b, out Vector3 c, out Rgba colour);
            Assert.Equal((plain.Corner(3 * t), plain.Corner(3 * t + 1), plain.Corner(3 * t + 2)), (a, b, c));
            Assert.Equal(plain.ColourOf(3 * t), colour);
        }
    }

    [Fact]
    public void Past_the_sixteen_bit_indices_reach_each_face_stays_whole_in_a_chunk_of_its_own()
    {
        StreamedTriangles triangles = new();
        // Quads of one corner each side of 65,536 corners, each told apart by its x, the other way round every third.
        int quads = StreamedTriangles.MaxChunkCorners / 4 + 20;
        for (int q = 0; q < quads; q++)
            triangles.AddQuad(new Vector3(q, 0, 0), new Vector3(q, 0, 1), new Vector3(q, 1, 1), new Vector3(q, 1, 0), new Rgba((byte)q, 0, 0), q % 3 == 0);
        triangles.Add(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Rgba(4, 5, 6));

        Assert.Equal(2 * quads + 1, triangles.TriangleCount);
        for (int t = 0; t < 2 * quads; t++)
        {
            int q = t / 2;
            Vector3 a = new(q, 0, 0), b = new(q, 0, 1), c = new(q, 1, 1), d = new(q, 1, 0);
            var expected = (t % 2, q % 3 == 0) switch
            {
                (0, false) => (a, b, c),
                (1, false) => (a, c, d),
                (0, true) => (a, c, b),
                _ => (a, d, c),
            };
            triangles.Triangle(t, out Vector3 x, out Vector3 y, out Vector3 z, out Rgba colour);
            Assert.Equal((expected, (byte)q), ((x, y, z), colour.R));
        }
        triangles.Triangle(2 * quads, out Vector3 e, out Vector3 f, out Vector3 g, out Rgba last);
        Assert.Equal((Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Rgba(4, 5, 6)), (e, f, g, last));
    }

    [Fact]
    public void Round_parts_follow_the_zoom_only_between_begin_and_end()
    {
        var small = (CylinderVisual)Solid("cylinder", Vector3.One, 0);
        small.Radius = small.TopRadius = 0.05f;
        small.Sides = 16;

        builder.Begin(-Vector3.UnitY, 40);
        builder.Add(small, small.GetWorldMatrix());
        Assert.True(builder.Corners < (16 - 2) * 3, "a far-zoom speck keeps every side");
        builder.End();

        // A still area built afterwards gets every side again.
        var still = new TriangleBuffer();
        Shapes3D.BeginCapture(still);
        Shapes3D.Cylinder(small, small.GetWorldMatrix());
        Shapes3D.EndCapture();
        Assert.Equal((16 - 2) * 3, still.VertexCount);
    }
}
