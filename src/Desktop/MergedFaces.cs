using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Joins, among a set's triangles, the rectangles of one colour that lie in one plane and share a whole edge (the
/// tops and fronts of the boxes a wall or a counter is built of, tile by tile) into one rectangle, two triangles
/// in place of four, as often as it goes. The joined rectangle covers the same points as the two did, so the
/// same pixels, and is drawn where the earlier of them was. A rectangle is two triangles one after the other, of
/// one colour, that share an edge run the other way round in each, as a quad is built; anything else is kept as it is.
/// </summary>
internal sealed class MergedFaces
{
    struct Rectangle
    {
        // The corners in the order they are drawn round, the first triangle's index (the second follows it).
        public Vector3 A, B, C, D;
        public Vector3 Normal;
        public Rgba Colour;
        public int Triangle;
        public bool Gone;

        public readonly Vector3 Corner(int k) => k switch { 0 => A, 1 => B, 2 => C, _ => D };
    }

    readonly List<Rectangle> rectangles = new();
    // Where each rectangle found stood in the buffer (its first triangle's index).
    readonly List<int> firstTriangles = new();
    // Each rectangle's edges, from corner to corner in the order drawn round.
    readonly Dictionary<(Vector3, Vector3), int> edges = new(new EdgeComparer());
    readonly Stack<int> pending = new();
    // How many rectangles lie in each plane of each colour, the plane rounded.
    readonly Dictionary<(int, int, int, int, Rgba), int> planes = new();
    bool[] drop = new bool[64];

    /// <summary>Joins what it can in the buffer, keeping the other triangles in their order; the triangles saved.</summary>
    public int Merge(TriangleBuffer buffer)
    {
        rectangles.Clear();
        firstTriangles.Clear();
        edges.Clear();
        planes.Clear();
        int triangles = buffer.VertexCount / 3;
        for (int t = 0; t + 1 < triangles; t++)
        {
            if (RectangleOf(buffer, t, out Rectangle found))
            {
                rectangles.Add(found);
                firstTriangles.Add(t);
                var plane = PlaneOf(found);
                planes[plane] = planes.GetValueOrDefault(plane) + 1;
                t++;
            }
        }
        if (rectangles.Count < 2)
            return 0;
        // Only rectangles that share their colour and plane with another (as far as the rounded plane tells) can
        // be joined: the others are left out of the edges' lookup.
        pending.Clear();
        for (int r = rectangles.Count - 1; r >= 0; r--)
        {
            Rectangle found = rectangles[r];
            if (planes[PlaneOf(found)] < 2)
                continue;
            for (int k = 0; k < 4; k++)
                edges.TryAdd((found.Corner(k), found.Corner((k + 1) & 3)), r);
            pending.Push(r);
        }
        int joined = 0;
        while (pending.Count > 0)
        {
            int r = pending.Pop();
            if (rectangles[r].Gone)
                continue;
            for (int k = 0; k < 4; k++)
            {
                Rectangle one = rectangles[r];
                Vector3 from = one.Corner(k), to = one.Corner((k + 1) & 3);
                if (!edges.TryGetValue((to, from), out int other) || other == r || rectangles[other].Gone)
                    continue;
                Rectangle two = rectangles[other];
                if (one.Colour != two.Colour || Vector3.Dot(one.Normal, two.Normal) < 1 - 1e-6f)
                    continue;
                // The other rectangle runs the shared edge to..from, then on to its two other corners: the joined one
                // goes round this one's two corners away from the edge, then the other's.
                int at = IndexOf(two, to);
                Vector3 pastFrom = two.Corner((at + 2) & 3), pastTo = two.Corner((at + 3) & 3);
                var merged = new Rectangle
                {
                    A = one.Corner((k + 2) & 3),
                    B = one.Corner((k + 3) & 3),
                    C = pastFrom,
                    D = pastTo,
                    Normal = one.Normal,
                    Colour = one.Colour,
                    Triangle = Math.Min(one.Triangle, two.Triangle),
                };
                if (!IsRectangle(merged.A, merged.B, merged.C, merged.D))
                    continue;
                Forget(one, r);
                Forget(two, other);
                rectangles[other] = two with { Gone = true };
                rectangles[r] = merged;
                for (int e = 0; e < 4; e++)
                    edges.TryAdd((merged.Corner(e), merged.Corner((e + 1) & 3)), r);
                joined++;
                pending.Push(r);
                break;
            }
        }
        if (joined == 0)
            return 0;
        if (drop.Length < triangles)
            drop = new bool[Math.Max(triangles, drop.Length * 2)];
        Array.Clear(drop, 0, triangles);
        // Every rectangle's two triangles go, but those that one left takes the place of: the earliest of the
        // rectangles it was joined from.
        for (int r = 0; r < rectangles.Count; r++)
            drop[firstTriangles[r]] = drop[firstTriangles[r] + 1] = true;
        for (int r = 0; r < rectangles.Count; r++)
        {
            Rectangle rectangle = rectangles[r];
            if (rectangle.Gone)
                continue;
            int t = rectangle.Triangle;
            drop[t] = drop[t + 1] = false;
            buffer.SetTriangle(t, rectangle.A, rectangle.B, rectangle.C, rectangle.Colour);
            buffer.SetTriangle(t + 1, rectangle.A, rectangle.C, rectangle.D, rectangle.Colour);
        }
        buffer.RemoveTriangles(drop.AsSpan(0, triangles));
        return 2 * joined;
    }

    void Forget(in Rectangle rectangle, int index)
    {
        for (int k = 0; k < 4; k++)
        {
            var key = (rectangle.Corner(k), rectangle.Corner((k + 1) & 3));
            if (edges.TryGetValue(key, out int holder) && holder == index)
                edges.Remove(key);
        }
    }

    // The rectangle's colour and plane, its facing and distance from the origin rounded to a thousandth.
    static (int, int, int, int, Rgba) PlaneOf(in Rectangle rectangle)
    {
        Vector3 n = rectangle.Normal;
        return ((int)MathF.Round(n.X * 1000), (int)MathF.Round(n.Y * 1000), (int)MathF.Round(n.Z * 1000),
            (int)MathF.Round(Vector3.Dot(n, rectangle.A) * 1000), rectangle.Colour);
    }

    static int IndexOf(in Rectangle rectangle, Vector3 corner)
    {
        for (int k = 0; k < 3; k++)
            if (rectangle.Corner(k) == corner)
                return k;
        return 3;
    }

    // Triangles t and t + 1 as a rectangle: one colour, an edge X-Y of the first run Y-X in the second.
    static bool RectangleOf(TriangleBuffer buffer, int t, out Rectangle rectangle)
    {
        rectangle = default;
        int v = 3 * t;
        Rgba colour = buffer.ColourOf(v);
        for (int k = 1; k < 6; k++)
            if (buffer.ColourOf(v + k) != colour)
                return false;
        for (int k = 0; k < 3; k++)
        {
            Vector3 x = buffer.Corner(v + k), y = buffer.Corner(v + (k + 1) % 3), z = buffer.Corner(v + (k + 2) % 3);
            for (int j = 0; j < 3; j++)
            {
                if (buffer.Corner(v + 3 + j) != y || buffer.Corner(v + 3 + (j + 1) % 3) != x)
                    continue;
                // Round the outside: y, z, x, then the second's far corner.
                Vector3 w = buffer.Corner(v + 3 + (j + 2) % 3);
                if (!IsRectangle(y, z, x, w))
                    return false;
                Vector3 normal = Vector3.Cross(z - y, w - y);
                float length = normal.Length();
                if (length < 1e-12f)
                    return false;
                rectangle = new Rectangle { A = y, B = z, C = x, D = w, Normal = normal / length, Colour = colour, Triangle = t };
                return true;
            }
        }
        return false;
    }

    // Whether the corners, in order round, make a rectangle: square at the first corner, the third where the
    // other two's edges meet.
    static bool IsRectangle(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Vector3 ab = b - a, ad = d - a;
        float lengths = ab.Length() * ad.Length();
        if (lengths < 1e-12f || MathF.Abs(Vector3.Dot(ab, ad)) > 1e-4f * lengths)
            return false;
        return (c - (b + ad)).Length() <= 1e-5f * (ab.Length() + ad.Length());
    }

    // Edges are compared corner for corner exactly; the hash mixes the corners' bits.
    sealed class EdgeComparer : IEqualityComparer<(Vector3, Vector3)>
    {
        public bool Equals((Vector3, Vector3) a, (Vector3, Vector3) b) => a.Item1 == b.Item1 && a.Item2 == b.Item2;

        public int GetHashCode((Vector3, Vector3) edge) => PointHash.Finish(PointHash.Mix(PointHash.Mix(0, edge.Item1), edge.Item2));
    }
}
