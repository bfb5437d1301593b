using System.Numerics;
using Raylib_cs;
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

/// <summary>A shape cut to a rectangle covers what the whole shape covers inside the rectangle, and nothing twice.</summary>
public sealed class CutShapesTests
{
    public static TheoryData<string, float[], float, int, float[]> Cases => new()
    {
        // name, shape (x, y, width, height), roundness (0 plain), segments, cut (left, top, right, bottom)
        { "plain, cut on the right", [10.3f, 5.2f, 80.6f, 20.4f], 0, 8, [0, 0, 47, 40] },
        { "plain, cut from both sides and above", [10.3f, 5.2f, 80.6f, 20.4f], 0, 8, [20, 11, 60, 40] },
        { "rounded bar, cut in its straight part", [10.3f, 5.2f, 80.6f, 20.4f], 1, 8, [0, 0, 55, 40] },
        { "rounded bar, cut in its left round end", [10.3f, 5.2f, 80.6f, 20.4f], 1, 8, [0, 0, 15, 40] },
        { "rounded bar, cut in its right round end", [10.3f, 5.2f, 80.6f, 20.4f], 1, 8, [0, 0, 88, 40] },
        { "rounded bar, filled from the right", [10.3f, 5.2f, 80.6f, 20.4f], 1, 8, [30, 0, 100, 40] },
        { "slightly rounded box, cut from below", [4.7f, 3.1f, 30.2f, 44.9f], 0.3f, 8, [0, 21, 50, 60] },
        { "odd segments, cut through a corner", [4.7f, 3.1f, 30.2f, 44.9f], 0.5f, 5, [0, 0, 9, 12] },
        { "the cut holds it all", [10.3f, 5.2f, 80.6f, 20.4f], 1, 8, [0, 0, 100, 40] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cut_shape_covers_the_whole_shape_within_the_cut_once(string name, float[] shape, float roundness, int segments, float[] keep)
    {
        (float x, float y, float width, float height) = (shape[0], shape[1], shape[2], shape[3]);
        (float left, float top, float right, float bottom) = (keep[0], keep[1], keep[2], keep[3]);
        var whole = Shape(new Rectangle(x, y, width, height), roundness, segments);
        var cut = Shape(new Rectangle(x, y, width, height), roundness, segments);
        cut.Cut(left, top, right, bottom);

        Assert.True(cut.PieceCount > 0, name);
        for (int i = 0; i < cut.PieceCount; i++)
        {
            ReadOnlySpan<Vector2> piece = cut.Piece(i);
            Assert.True(piece.Length >= 3, name);
            // Listed the way raylib lists its quads (anticlockwise with y down): turned the other way it is culled. A
            // round bar's straight ends and middle are flat (a rounding's width either way) and cover nothing, as raylib's.
            Assert.True(Area(piece) <= 1e-3f, name + ": piece " + i + " turned over");
            foreach (Vector2 p in piece)
                Assert.True(p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom, name + ": a corner outside the cut");
        }
        // Points on an uneven lattice, so that none lies on a piece's edge.
        for (float py = y - 1.123f; py < y + height + 1; py += 0.371f)
        {
            for (float px = x - 1.077f; px < x + width + 1; px += 0.413f)
            {
                var p = new Vector2(px, py);
                bool wanted = Covers(whole, p) == 1 && px > left && px < right && py > top && py < bottom;
                Assert.True(Covers(cut, p) == (wanted ? 1 : 0), name + ": at " + p);
            }
        }
    }

    [Fact]
    public void A_cut_beside_the_shape_leaves_nothing()
    {
        var shape = Shape(new Rectangle(10.3f, 5.2f, 80.6f, 20.4f), 1, 8);
        shape.Cut(0, 0, 10, 40);
        Assert.Equal(0, shape.PieceCount);
    }

    static CutShapes Shape(Rectangle r, float roundness, int segments)
    {
        var shape = new CutShapes();
        if (roundness > 0)
            shape.Rounded(r, roundness, segments);
        else
            shape.Rect(r);
        return shape;
    }

    // How many pieces hold the point.
    static int Covers(CutShapes shape, Vector2 p)
    {
        int count = 0;
        for (int i = 0; i < shape.PieceCount; i++)
            if (Holds(shape.Piece(i), p))
                count++;
        return count;
    }

    static bool Holds(ReadOnlySpan<Vector2> piece, Vector2 p)
    {
        for (int i = 0; i < piece.Length; i++)
        {
            Vector2 a = piece[i], b = piece[(i + 1) % piece.Length];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) > 0)
                return false;
        }
        return true;
    }

    static float Area(ReadOnlySpan<Vector2> piece)
    {
        float sum = 0;
        for (int i = 0; i < piece.Length; i++)
        {
            Vector2 a = piece[i], b = piece[(i + 1) % piece.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }
}
