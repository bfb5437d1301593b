using System.Numerics;

namespace Wardex.Desktop;

/// <summary>
/// Cuts a set of triangles, in their order, into runs of <see cref="RunTriangles"/> (the last one shorter) with the
/// box round each run's corners, so that a drawing of the set can leave out the runs that lie wholly off the
/// screen and draw the others in their order, those next to each other in one go: the same triangles that reach
/// the screen, in the same order, so the same pixels. The software renderer works out every corner sent and only
/// then throws away the triangles off the screen.
/// </summary>
internal static class TriangleRuns
{
    /// <summary>The triangles in each run but the last.</summary>
    public const int RunTriangles = 16;

    /// <summary>The corners from <see cref="FirstCorner"/> on, three a triangle, and the box round them.</summary>
    internal readonly record struct Run(int FirstCorner, int CornerCount, Vector3 Min, Vector3 Max);

    /// <summary>Cuts the buffer's triangles into runs, written to <paramref name="runs"/> in place of what it held.</summary>
    public static void Cut(TriangleBuffer triangles, List<Run> runs)
    {
        runs.Clear();
        int count = triangles.VertexCount - triangles.VertexCount % 3;
        for (int first = 0; first < count; first += RunTriangles * 3)
        {
            int end = Math.Min(first + RunTriangles * 3, count);
            Vector3 min = triangles.Corner(first), max = min;
            for (int v = first + 1; v < end; v++)
            {
                Vector3 p = triangles.Corner(v);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            runs.Add(new Run(first, end - first, min, max));
        }
    }

    /// <summary>Tells whether a box, square to the world's axes, shows.</summary>
    internal interface IBoxTest
    {
        bool Shows(Vector3 min, Vector3 max);
    }

    /// <summary>
    /// The stretches of corners to draw, in order: those of the runs whose box the test shows, runs next to each
    /// other joined into one stretch, written to <paramref name="stretches"/> (first corner, corner count).
    /// </summary>
    public static void Stretches<TTest>(List<Run> runs, in TTest test, List<(int First, int Count)> stretches)
        where TTest : struct, IBoxTest
    {
        stretches.Clear();
        int from = 0, to = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            Run run = runs[r];
            if (!test.Shows(run.Min, run.Max))
                continue;
            if (run.FirstCorner != to)
            {
                if (to > from)
                    stretches.Add((from, to - from));
                from = run.FirstCorner;
            }
            to = run.FirstCorner + run.CornerCount;
        }
        if (to > from)
            stretches.Add((from, to - from));
    }
}
