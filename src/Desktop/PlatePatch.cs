using System.Numerics;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// A label's plate: a rectangle whose corners are rounded by a quarter of its shorter side, drawn as three quads
/// instead of a fan of corner slivers. The two ends come from a small patch painted into the letters' atlas (one
/// end of a plate, its corners' edges filtered), the middle from a solid column of the same patch, so the plate
/// and its letters still share one texture and one draw. The patch sits at <see cref="X"/>, <see cref="Y"/> in
/// atlas texels and lies along the atlas's rows, where a packed atlas has its room left: a see-through row, the end
/// (four radii along the plate's short side, <see cref="Radius"/> texels down from its outer edge) between a
/// see-through column on either side, then two solid rows.
/// </summary>
internal readonly record struct PlatePatch(int X, int Y)
{
    /// <summary>The corners' radius in the patch's texels.</summary>
    public const int Radius = 16;
    public const int Width = 4 * Radius + 2;
    public const int Height = Radius + 3;
    /// <summary>The corners' radius as a share of the plate's shorter side.</summary>
    public const float Rounding = 0.25f;

    /// <summary>One corner of a quad: its screen point and its point on the atlas, in texels.</summary>
    public readonly record struct Corner(Vector2 Screen, Vector2 Texel);

    /// <summary>How much of the plate's end covers the texel at (x, y) of the patch, 0-255: the see-through
    /// margins none, the two solid rows all of it between the margin columns.</summary>
    public static byte Coverage(int x, int y)
    {
        const int samples = 4;
        int inside = 0;
        for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
                if (InsideEnd(y - 1 + (sy + 0.5f) / samples, x - 1 + (sx + 0.5f) / samples))
                    inside++;
        return (byte)((inside * 255 + samples * samples / 2) / (samples * samples));
    }

    // The plate's end in its own texels, across from its outer edge (x = 0) inwards and along it (y from 0 to
    // four radii), the corners rounded about (Radius, Radius) and (Radius, 3 Radius).
    static bool InsideEnd(float x, float y)
    {
        if (x < 0 || y < 0 || y > 4 * Radius)
            return false;
        float cy = y < Radius ? Radius : y > 3 * Radius ? 3 * Radius : y;
        if (x >= Radius || cy == y)
            return true;
        float dx = x - Radius, dy = y - cy;
        return dx * dx + dy * dy <= Radius * Radius;
    }

    /// <summary>Paints the patch into an atlas of grey and alpha bytes, white like the letters.</summary>
    public unsafe void Paint(byte* grayAlpha, int atlasWidth)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                byte* texel = grayAlpha + ((Y + y) * atlasWidth + X + x) * 2;
                texel[0] = 255;
                texel[1] = Coverage(x, y);
            }
    }

    /// <summary>
    /// Finds room for the patch on an atlas of <paramref name="width"/> x <paramref name="height"/> texels
    /// where <paramref name="taken"/> (each with <paramref name="gap"/> texels round it) are packed: glyphs
    /// filter up to their margin, so the patch keeps out of it, and the patch's own filtering reads only itself.
    /// The patch goes at the bottom, below everything packed over the columns it takes: raylib fills an atlas's
    /// rows from the top, leaving its room at the bottom and right of the last row.
    /// </summary>
    public static bool TryPlace(int width, int height, ReadOnlySpan<Rectangle> taken, int gap, out PlatePatch patch)
    {
        patch = default;
        if (width < Width || height < Height)
            return false;
        // Each column's first row below everything packed over it.
        var below = new int[width];
        foreach (Rectangle rect in taken)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(rect.X) - gap), x1 = Math.Min(width, (int)MathF.Ceiling(rect.X + rect.Width) + gap);
            int bottom = Math.Min(height, (int)MathF.Ceiling(rect.Y + rect.Height) + gap);
            for (int x = x0; x < x1; x++)
                below[x] = Math.Max(below[x], bottom);
        }
        int y = height - Height;
        for (int x = 0; x + Width <= width; x++)
        {
            int free = 0;
            while (free < Width && below[x + free] <= y)
                free++;
            if (free == Width)
            {
                patch = new PlatePatch(x, y);
                return true;
            }
            x += free;
        }
        return false;
    }

    /// <summary>
    /// The three quads of a plate covering <paramref name="back"/>, four corners each (top left, bottom left,
    /// bottom right, top right, as raylib winds its quads): an end, the middle, the other end. The ends run
    /// along the longer side; the quads share their edges exactly, so no pixel is blended twice.
    /// </summary>
    public void Quads(Rectangle back, Span<Corner> corners)
    {
        // Along the end, from one corner to the other, and across it, from the outer edge in.
        float first = X + 1, last = X + 1 + 4 * Radius, outer = Y + 1, inner = Y + 1 + Radius;
        var solid = new Vector2(X + 1 + 2 * Radius + 0.5f, Y + 1 + Radius + 0.5f);
        float x0 = back.X, y0 = back.Y, x3 = back.X + back.Width, y3 = back.Y + back.Height;
        if (back.Width >= back.Height)
        {
            // The ends stand upright: the patch's rows run across the screen, its columns down it.
            float r = back.Height * Rounding, x1 = x0 + r, x2 = x3 - r;
            Quad(corners[..4], x0, y0, x1, y3, new(first, outer), new(last, outer), new(last, inner), new(first, inner));
            Quad(corners[4..8], x1, y0, x2, y3, solid, solid, solid, solid);
            Quad(corners[8..12], x2, y0, x3, y3, new(first, inner), new(last, inner), new(last, outer), new(first, outer));
        }
        else
        {
            float r = back.Width * Rounding, y1 = y0 + r, y2 = y3 - r;
            Quad(corners[..4], x0, y0, x3, y1, new(first, outer), new(first, inner), new(last, inner), new(last, outer));
            Quad(corners[4..8], x0, y1, x3, y2, solid, solid, solid, solid);
            Quad(corners[8..12], x0, y2, x3, y3, new(first, inner), new(first, outer), new(last, outer), new(last, inner));
        }
    }

    static void Quad(Span<Corner> corners, float x0, float y0, float x1, float y1, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight)
    {
        corners[0] = new Corner(new Vector2(x0, y0), topLeft);
        corners[1] = new Corner(new Vector2(x0, y1), bottomLeft);
        corners[2] = new Corner(new Vector2(x1, y1), bottomRight);
        corners[3] = new Corner(new Vector2(x1, y0), topRight);
    }
}
