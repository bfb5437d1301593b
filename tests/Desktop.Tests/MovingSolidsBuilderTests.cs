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

    public static TheoryData<string, Vector3, float, int> Cases => new()
    {
        // A box seen from above shows its top and two sides; an upright cylinder its lid and the sides towards the camera.
        { "box", Vector3.One, 0, 3 * 6 },
        { "box", Vector3.One, 37, 3 * 6 },
        { "box", new Vector3(-1, 1, 1), 0, 3 * 6 },
        { "box", new Vector3(1, 1, -2), 120, 3 * 6 },
        { "cylinder", Vector3.One, 10, 6 * 6 + 10 * 3 },
        { "cylinder", new Vector3(-1, 1, 1), 15, 6 * 6 + 10 * 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_faces_towards_the_camera_are_built_each_wound_to_survive_culling(string kind, Vector3 scale, float turn, int corners)
    {
        Visual solid = Solid(kind, scale, turn);
        builder.Begin(Down, 0);
        builder.Add(solid, solid.GetWorldMatrix());

        Assert.Equal(corners, builder.Corners);
        TriangleBuffer triangles = builder.Triangles;
        for (int v = 0; v < triangles.VertexCount; v += 3)
        {
            Vector3 a = triangles.Corner(v), b = triangles.Corner(v + 1), c = triangles.Corner(v + 2);
            // Sent the other way round from counter-clockwise about the face's outward normal: the cross product
            // points away from the camera, along its direction.
            float along = Vector3.Dot(Vector3.Cross(b - a, c - a), Down);
            Assert.True(along > 0, $"{kind} scaled {scale} turned {turn}: triangle {v / 3} is wound towards the camera ({along})");
        }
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
