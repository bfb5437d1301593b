using System.Numerics;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// Plain rectangles and rounded rectangles cut to a rectangle of whole pixels, drawn as the same shape under a
/// scissor of that rectangle shows: the shape is laid out in the convex pieces raylib draws it in (each rounded
/// corner a fan of quads of two segments, then the five straight parts), each piece is cut to the rectangle and
/// the pieces left are drawn. A scissor change sends raylib's batch; a cut shape joins it. The cut edges lie on
/// whole pixels, which no pixel's centre touches, so each pixel is covered as under the scissor.
/// </summary>
internal sealed class CutShapes
{
    // Every piece is listed anticlockwise on the screen (y down), as raylib lists its quads.
    readonly List<Vector2> points = new();
    readonly List<int> pieceEnds = new();
    readonly List<Vector2> cutPoints = new();
    readonly List<int> cutEnds = new();
    Vector2[] work = new Vector2[16], spare = new Vector2[16];

    public int PieceCount => pieceEnds.Count;

    public ReadOnlySpan<Vector2> Piece(int i)
    {
        int start = i == 0 ? 0 : pieceEnds[i - 1];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)[start..pieceEnds[i]];
    }

    /// <summary>The pieces of a plain rectangle: one quad.</summary>
    public void Rect(Rectangle r)
    {
        Clear();
        AddQuad(new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width, r.Y));
    }

    /// <summary>The pieces of a rectangle rounded as raylib rounds it (<c>DrawRectangleRounded</c> with the same
    /// roundness and number of segments a corner, at least one).</summary>
    public void Rounded(Rectangle r, float roundness, int segments)
    {
        if (roundness <= 0 || r.Width < 1 || r.Height < 1)
        {
            Rect(r);
            return;
        }
        Clear();
        roundness = MathF.Min(roundness, 1);
        float radius = r.Width > r.Height ? r.Height * roundness / 2 : r.Width * roundness / 2;
        if (radius <= 0)
            return;
        segments = Math.Max(1, segments);
        float right = r.X + r.Width, bottom = r.Y + r.Height;
        Vector2 p0 = new(r.X + radius, r.Y), p1 = new(right - radius, r.Y), p2 = new(right, r.Y + radius);
        Vector2 p3 = new(right, bottom - radius), p4 = new(right - radius, bottom), p5 = new(r.X + radius, bottom);
        Vector2 p6 = new(r.X, bottom - radius), p7 = new(r.X, r.Y + radius);
        Vector2 p8 = new(r.X + radius, r.Y + radius), p9 = new(right - radius, r.Y + radius);
        Vector2 p10 = new(right - radius, bottom - radius), p11 = new(r.X + radius, bottom - radius);
        AddCorner(p8, 180, radius, segments);
        AddCorner(p9, 270, radius, segments);
        AddCorner(p10, 0, radius, segments);
        AddCorner(p11, 90, radius, segments);
        AddQuad(p0, p8, p9, p1);
        AddQuad(p9, p10, p3, p2);
        AddQuad(p11, p5, p4, p10);
        AddQuad(p7, p6, p11, p8);
        AddQuad(p8, p11, p10, p9);
    }

    // A quarter circle from the start angle on, in pieces of two segments and, for an odd count, one of one.
    void AddCorner(Vector2 centre, float angle, float radius, int segments)
    {
        float step = 90f / segments;
        for (int i = 0; i < segments / 2; i++)
        {
            AddQuad(centre, Round(centre, angle + step * 2, radius), Round(centre, angle + step, radius), Round(centre, angle, radius));
            angle += step * 2;
        }
        if (segments % 2 == 1)
        {
            points.Add(centre);
            points.Add(Round(centre, angle + step, radius));
            points.Add(Round(centre, angle, radius));
            pieceEnds.Add(points.Count);
        }
    }

    static readonly float DegreesToRadians = MathF.PI / 180f;

    static Vector2 Round(Vector2 centre, float degrees, float radius) =>
        new(centre.X + MathF.Cos(DegreesToRadians * degrees) * radius, centre.Y + MathF.Sin(DegreesToRadians * degrees) * radius);

    void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        points.Add(a);
        points.Add(b);
        points.Add(c);
        points.Add(d);
        pieceEnds.Add(points.Count);
    }

    void Clear()
    {
        points.Clear();
        pieceEnds.Clear();
    }

    /// <summary>Cuts every piece to the rectangle (whole pixels for the picture to match a scissor's), dropping the
    /// pieces that fall outside it.</summary>
    public void Cut(float left, float top, float right, float bottom)
    {
        cutPoints.Clear();
        cutEnds.Clear();
        int start = 0;
        for (int p = 0; p < pieceEnds.Count; p++)
        {
            int end = pieceEnds[p];
            int n = end - start;
            for (int i = 0; i < n; i++)
                work[i] = points[start + i];
            start = end;
            n = CutBy(n, 0, left, keepAbove: true);
            n = CutBy(n, 0, right, keepAbove: false);
            n = CutBy(n, 1, top, keepAbove: true);
            n = CutBy(n, 1, bottom, keepAbove: false);
            if (n < 3)
                continue;
            for (int i = 0; i < n; i++)
                cutPoints.Add(work[i]);
            cutEnds.Add(cutPoints.Count);
        }
        points.Clear();
        points.AddRange(cutPoints);
        pieceEnds.Clear();
        pieceEnds.AddRange(cutEnds);
    }

    // One side of the cut: keeps the part of the polygon in work[0..n) on one side of the line where the axis'
    // coordinate (0 x, 1 y) is the value, and returns its corner count.
    int CutBy(int n, int axis, float value, bool keepAbove)
    {
        if (n < 3)
            return 0;
        if (spare.Length < 2 * n)
            spare = new Vector2[2 * n];
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = work[i], b = work[(i + 1) % n];
            bool aIn = Inside(a, axis, value, keepAbove), bIn = Inside(b, axis, value, keepAbove);
            if (aIn)
                spare[kept++] = a;
            if (aIn != bIn)
                spare[kept++] = Crossing(a, b, axis, value);
        }
        (work, spare) = (spare, work);
        return kept;
    }

    static bool Inside(Vector2 p, int axis, float value, bool keepAbove)
    {
        float c = axis == 0 ? p.X : p.Y;
        return keepAbove ? c >= value : c <= value;
    }

    // Where an edge crosses the line, worked out from its ends in one fixed order, so the two pieces that share
    // the edge meet at the same point and leave neither a gap nor an overlap between them.
    static Vector2 Crossing(Vector2 a, Vector2 b, int axis, float value)
    {
        if (a.X > b.X || (a.X == b.X && a.Y > b.Y))
            (a, b) = (b, a);
        if (axis == 0)
        {
            float t = (value - a.X) / (b.X - a.X);
            return new Vector2(value, a.Y + t * (b.Y - a.Y));
        }
        float s = (value - a.Y) / (b.Y - a.Y);
        return new Vector2(a.X + s * (b.X - a.X), value);
    }

    /// <summary>Draws the pieces in the colour, textured by the white patch of raylib's shapes texture as its own
    /// shapes are, in quads (a piece of more corners as a fan of them) so it joins the batch's run of quads.</summary>
    public void Draw(Color colour)
    {
        if (pieceEnds.Count == 0)
            return;
        Texture2D shapes = Raylib.GetShapesTexture();
        Rectangle patch = Raylib.GetShapesTextureRectangle();
        float u = (patch.X + patch.Width / 2) / shapes.Width, v = (patch.Y + patch.Height / 2) / shapes.Height;
        Rlgl.CheckRenderBatchLimit(4 * points.Count);
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        int start = 0;
        for (int p = 0; p < pieceEnds.Count; p++)
        {
            int end = pieceEnds[p];
            // A fan from the first corner: quads of three more corners, the last one of two repeating its end.
            for (int i = start + 1; i + 1 < end; i += 2)
            {
                Vertex(points[start]);
                Vertex(points[i]);
                Vertex(points[i + 1]);
                Vertex(points[Math.Min(i + 2, end - 1)]);
            }
            start = end;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
