using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>How a still area's triangles are cut into runs, and which stretches of them are drawn for the runs in view.</summary>
public sealed class TriangleRunsTests
{
    const int Run = TriangleRuns.RunTriangles;

    // Triangles one unit apart along x: the n-th has its corners at x = n, n + 0.5 and n + 0.25.
    static TriangleBuffer Row(int triangles)
    {
        var buffer = new TriangleBuffer();
        for (int n = 0; n < triangles; n++)
            buffer.Add(new Vector3(n, 0, 0), new Vector3(n + 0.5f, 1, 0), new Vector3(n + 0.25f, 0, 2), new Rgba(10, 20, 30));
        return buffer;
    }

    // Shows the boxes that reach into the stretch of x from From to To.
    readonly record struct XRange(float From, float To) : TriangleRuns.IBoxTest
    {
        public bool Shows(Vector3 min, Vector3 max) => max.X >= From && min.X <= To;
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(Run, new[] { Run })]
    [InlineData(2 * Run + 5, new[] { Run, Run, 5 })]
    public void Runs_take_the_triangles_in_their_order_with_the_box_round_each(int triangles, int[] lengths)
    {
        var runs = new List<TriangleRuns.Run>();
        TriangleRuns.Cut(Row(triangles), runs);

        Assert.Equal(lengths, runs.Select(r => r.CornerCount / 3));
        int first = 0;
        foreach (TriangleRuns.Run run in runs)
        {
            Assert.Equal(first, run.FirstCorner);
            int lastTriangle = (first + run.CornerCount) / 3 - 1;
            Assert.Equal(new Vector3(first / 3, 0, 0), run.Min);
            Assert.Equal(new Vector3(lastTriangle + 0.5f, 1, 2), run.Max);
            first += run.CornerCount;
        }
    }

    [Fact]
    public void Cutting_again_replaces_the_last_sets_runs()
    {
        var runs = new List<TriangleRuns.Run>();
        TriangleRuns.Cut(Row(3 * Run), runs);
        TriangleRuns.Cut(Row(2), runs);

        Assert.Equal(new TriangleRuns.Run(0, 6, Vector3.Zero, new Vector3(1.5f, 1, 2)), Assert.Single(runs));
    }

    // Four runs of the row: triangles 0-15, 16-31, 32-47 and 48-51, each pair of numbers a stretch drawn (first
    // triangle, triangles).
    [Theory]
    [InlineData(-10, 100, new[] { 0, 4 * Run - 12 })]
    [InlineData(200, 300, new int[0])]
    [InlineData(0, Run - 1, new[] { 0, Run })]
    [InlineData(Run + 1, 2 * Run, new[] { Run, 2 * Run })]
    [InlineData(3 * Run, 100, new[] { 3 * Run, Run - 12 })]
    [InlineData(Run - 0.6f, Run + 0.2f, new[] { 0, 2 * Run })]
    public void The_runs_in_view_are_drawn_in_order_with_neighbours_in_one_stretch(float from, float to, int[] expected)
    {
        var runs = new List<TriangleRuns.Run>();
        TriangleRuns.Cut(Row(4 * Run - 12), runs);
        var stretches = new List<(int First, int Count)>();

        TriangleRuns.Stretches(runs, new XRange(from, to), stretches);

        Assert.Equal(expected.Chunk(2).Select(p => (p[0] * 3, p[1] * 3)), stretches);
    }

    [Fact]
    public void Runs_in_view_apart_are_drawn_as_stretches_of_their_own_in_order()
    {
        var runs = new List<TriangleRuns.Run>();
        TriangleRuns.Cut(Row(4 * Run), runs);
        var stretches = new List<(int First, int Count)>();

        // Only the first and the third run's triangles reach these.
        TriangleRuns.Stretches(runs, new Apart(), stretches);

        Assert.Equal([(0, 3 * Run), (2 * 3 * Run, 3 * Run)], stretches);
    }

    readonly struct Apart : TriangleRuns.IBoxTest
    {
        public bool Shows(Vector3 min, Vector3 max) => min.X < Run || (min.X >= 2 * Run && max.X < 3 * Run);
    }
}
