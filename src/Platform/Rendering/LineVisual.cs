namespace Wardex.Platform;

/// <summary>
/// Lines one pixel wide through points of its object's space: a strip joining each point to the next
/// (closed back to the first when asked), or separate segments from each pair of points.
/// </summary>
public sealed class LineVisual : Visual
{
    Vector3[] points = [];
    int count;
    float radius;

    public LineVisual() : base(MaterialKind.Unlit) { }

    /// <summary>Pairs of points are separate segments instead of one strip.</summary>
    public bool Segments;

    /// <summary>A strip ends back at its first point.</summary>
    public bool Closed;

    public int PointCount => count;

    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, count);

    /// <summary>Copies the points in; the array is kept and only grows, so refreshing lines of the same length allocates nothing.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        if (points.Length < newPoints.Length)
            points = new Vector3[newPoints.Length];
        newPoints.CopyTo(points);
        count = newPoints.Length;
        radius = 0;
        for (int i = 0; i < count; i++)
            radius = MathF.Max(radius, points[i].Length());
    }

    public override float LocalRadius => radius;
}
