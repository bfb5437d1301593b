/*
 * Checks how many sides Shapes3D gives a round solid at a given zoom, and the triangles it then
 * emits for a cylinder's lid. The side count is tested directly through SidesFor, while the lid
 * tests draw a cylinder into a captured buffer and measure what lands there. Capture and zoom are
 * static state in Shapes3D, so the constructor and Dispose bracket each test case, and a test sets
 * its zoom before it draws.
 */
using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>How round solids are cut into triangles: fewer sides only where the screen cannot show them, a lid of one fan.</summary>
[Collection(Shapes3DCapture.Name)]
public sealed class Shapes3DTests : IDisposable
{
    /// <summary>
    /// In pixels: the widest gap allowed between the middle of a chord and the true circle.
    /// </summary>
    const float MaxChordGap = 0.25f;

    readonly TriangleBuffer buffer = new();

    public Shapes3DTests()
    {
        // Looking straight down: of an upright cylinder only its lid faces the camera.
        Shapes3D.BeginFrame(-Vector3.UnitY);
        Shapes3D.BeginCapture(buffer);
    }

    public void Dispose()
    {
        Shapes3D.EndCapture();
        // The zoom is static and would carry over into later tests; at 0 solids get the sides they
        // ask for.
        Shapes3D.SetPixelsPerUnit(0);
    }

    public static TheoryData<string, int, float, float, int> SideCases => new()
    {
        { "no zoom given: as asked", 16, 0.05f, 0, 16 },
        { "a prism keeps its sides however small", 6, 0.001f, 40, 6 },
        { "a triangle stays a triangle", 3, 0.001f, 40, 3 },
        { "more sides than drawn at all are cut to the most", 200, 10f, 40, 48 },
        { "large on the screen: as asked", 12, 0.5f, 103, 12 },
        { "a speck: the fewest round sides", 20, 0.002f, 40, 6 },
        { "a head at the far zoom (1.7 pixels)", 10, 0.0417f, 40, 6 },
        { "a head at the near zoom (4.3 pixels)", 10, 0.0417f, 103, 10 },
        { "a ring at the far zoom (9.6 pixels)", 20, 0.24f, 40, 14 },
    };

    [Theory]
    [MemberData(nameof(SideCases))]
    public void Round_solids_lose_sides_only_where_every_chord_stays_within_a_quarter_pixel(string why, int asked, float radius, float pixels, int expected)
    {
        int sides = Shapes3D.SidesFor(asked, radius, pixels);
        Assert.True(expected == sides, $"{why}: {sides} sides, expected {expected}");
        // A count equal to the one asked for, or to the cap of 48, was not chosen by the chord
        // gap, so only reduced counts are checked.
        if (pixels > 0 && sides < Math.Min(asked, 48))
        {
            // The ring: 0.24 * 40 = 9.6 pixels. With 14 sides the gap is about 0.24, with 13 about
            // 0.28, so 14 is the fewest that fits.
            float r = radius * pixels;
            Assert.True(r * (1 - MathF.Cos(MathF.PI / sides)) <= MaxChordGap, $"{why}: the chords of {sides} sides show");
            // Six is the floor for round solids, so there one side fewer might fit and still not
            // be used.
            if (sides > 6)
                Assert.True(r * (1 - MathF.Cos(MathF.PI / (sides - 1))) > MaxChordGap, $"{why}: {sides - 1} sides would do");
        }
    }

    static CylinderVisual Cylinder(int sides, float radius)
    {
        var cylinder = new SceneObject("cylinder").AddComponent<CylinderVisual>();
        cylinder.Sides = sides;
        cylinder.Radius = radius;
        cylinder.Height = 0.5f;
        return cylinder;
    }

    // The lid's triangles: how many, the area they cover together, and whether every one is wound the same way.
    (int Count, float Area, bool SameWinding) Lid()
    {
        int count = buffer.VertexCount / 3;
        float area = 0;
        int up = 0;
        for (int t = 0; t < count; t++)
        {
            Vector3 a = buffer.Corner(3 * t), b = buffer.Corner(3 * t + 1), c = buffer.Corner(3 * t + 2);
            Vector3 normal = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, whichever way it is wound.
            area += normal.Length() / 2;
            if (normal.Y > 0)
                up++;
        }
        return (count, area, up == 0 || up == count);
    }

    [Theory]
    [InlineData(12, 1f, 0f, 12)]
    [InlineData(12, 0.05f, 40f, 7)]
    [InlineData(7, 2f, 0f, 7)]
    public void A_lid_is_one_fan_covering_the_whole_polygon_of_the_sides_drawn(int asked, float radius, float pixels, int drawnSides)
    {
        Shapes3D.SetPixelsPerUnit(pixels);
        CylinderVisual cylinder = Cylinder(asked, radius);
        Shapes3D.Cylinder(cylinder, Matrix4x4.CreateTranslation(3, 0, -2));

        (int count, float area, bool sameWinding) = Lid();
        Assert.Equal(drawnSides - 2, count);
        // Twelve sides at radius 1 give 6 * sin(30°) = 3. Overlapping triangles would sum to more,
        // a gap to less.
        float polygon = drawnSides / 2f * radius * radius * MathF.Sin(2 * MathF.PI / drawnSides);
        Assert.Equal(polygon, area, polygon * 1e-4f);
        Assert.True(sameWinding);
    }

    [Fact]
    public void Solids_built_once_the_zoom_is_taken_away_get_every_side_again()
    {
        CylinderVisual small = Cylinder(16, 0.05f);
        Shapes3D.SetPixelsPerUnit(40);
        Shapes3D.Cylinder(small, Matrix4x4.Identity);
        int atTheZoom = buffer.VertexCount / 3;

        // Without this the second count would include the first lid's triangles.
        buffer.Clear();
        Shapes3D.SetPixelsPerUnit(0);
        Shapes3D.Cylinder(small, Matrix4x4.Identity);
        Assert.Equal(16 - 2, buffer.VertexCount / 3);
        // Shows the zoom did cut sides before, or the equality above would prove nothing.
        Assert.True(atTheZoom < 16 - 2);
    }
}
