/*
 * Checks the patch in three ways: the texels Paint writes, the free spot TryPlace picks, and the
 * geometry Quads gives, read back through a software bilinear filter. PaintedPatch supplies the
 * reference texels, a patch painted at (0, 0) into a buffer of its own size. For the outline, a
 * screen point goes through TexelAt to a texel position and through Sample to an alpha, which is
 * held against the signed distance from InsideDistance. The atlas test paints into a font atlas
 * built by raylib and compares it with a copy taken beforehand.
 */
using System.Numerics;
using Raylib_cs;

namespace Wardex.Desktop.Tests;

/// <summary>The world labels' plates drawn as three quads from a patch in the letters' atlas: the outline they give
/// against the rounded rectangle they stand for, the patch's see-through and solid texels, and where it is put.</summary>
public sealed class PlatePatchTests
{
    const int R = PlatePatch.Radius;

    /// <summary>
    /// The fractional positions and sizes put the quads' edges between whole pixels, and the sizes
    /// reach from a plate of 6 by 5 to one of 300.5 by 72, so the patch is read at many scales.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Plates => new()
    {
        // case, x, y, width, height (screen pixels)
        { "a short name at the far zoom", 100.3f, 40.6f, 40.3f, 19.6f },
        { "a long name at the far zoom", 7.8f, 300.1f, 131.7f, 21.2f },
        { "a name at the near zoom", 500.5f, 200.25f, 120f, 36f },
        { "a large plate, its corners magnified", 0, 0, 300.5f, 72f },
        { "a square plate", 20, 20, 22f, 22f },
        { "a plate taller than wide", 60.4f, 10.7f, 14.5f, 22.25f },
        { "a tiny plate", 3.5f, 3.5f, 6f, 5f },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void The_plate_keeps_within_a_pixel_of_the_rounded_rectangle_and_blends_each_point_once(string name, float x, float y, float width, float height)
    {
        byte[] texels = PaintedPatch();
        var patch = new PlatePatch(0, 0);
        // Three quads of four corners each, in the order top left, bottom left, bottom right, top
        // right. TexelAt's weights depend on that order, and the cover test below takes corners 0
        // and 2 as opposite ends.
        var corners = new PlatePatch.Corner[12];
        patch.Quads(new Rectangle(x, y, width, height), corners);
        float radius = MathF.Min(width, height) * PlatePatch.Rounding;
        // A pixel; more where the patch is magnified, as its edge (a texel partly covered, then filtered) spreads
        // over a texel and a half.
        float tolerance = MathF.Max(1, 1.5f * radius / R);
        const float step = 0.25f;
        // The scan starts two pixels outside the plate and goes in quarter pixels, so it also
        // catches quads that stick out and gaps or overlaps narrower than a pixel.
        for (float py = y - 2; py <= y + height + 2; py += step)
            for (float px = x - 2; px <= x + width + 2; px += step)
            {
                var point = new Vector2(px, py);
                int covering = 0;
                float alpha = 0;
                for (int q = 0; q < 3; q++)
                {
                    ReadOnlySpan<PlatePatch.Corner> quad = corners.AsSpan(q * 4, 4);
                    // Left and top edges count, right and bottom ones do not. A point on the seam
                    // of two quads thus belongs to one of them, as a rasterizer would have it, and
                    // is not counted twice.
                    if (px >= quad[0].Screen.X && px < quad[2].Screen.X && py >= quad[0].Screen.Y && py < quad[2].Screen.Y)
                    {
                        covering++;
                        alpha = Sample(texels, TexelAt(quad, point), name);
                    }
                }
                bool inRect = px >= x && px < x + width && py >= y && py < y + height;
                // Two quads over one point would blend a see-through plate twice and show a darker
                // seam; none would leave a gap.
                Assert.True(covering == (inRect ? 1 : 0), $"{name}: ({px}, {py}) lies under {covering} quads");
                float inside = InsideDistance(point, x, y, width, height, radius);
                // Points within the tolerance on either side of the outline are not judged, as the
                // smoothed edge may give them any alpha. A point under no quad keeps alpha 0 and
                // so passes as outside.
                if (inside > tolerance)
                    Assert.True(alpha > 0.99f, $"{name}: ({px}, {py}), {inside:0.00} px inside the outline, has alpha {alpha:0.000}");
                else if (inside < -tolerance)
                    Assert.True(alpha < 0.01f, $"{name}: ({px}, {py}), {-inside:0.00} px outside the outline, has alpha {alpha:0.000}");
            }
    }

    /// <summary>
    /// Column 0, column 4 * R + 1 and row 0 are a clear border. The rounded end fills rows 1 to R,
    /// and the solid rows R + 1 and R + 2 follow it.
    /// </summary>
    public static TheoryData<string, int, int, byte> Texels => new()
    {
        // case, texel x, y, alpha
        { "the see-through row at the middle", 2 * R, 0, 0 },
        { "the see-through row at the left", 1, 0, 0 },
        { "the column left of the end", 0, R / 2, 0 },
        { "the column right of the end", 4 * R + 1, R / 2, 0 },
        { "the column left of the solid rows", 0, R + 1, 0 },
        { "the column right of the solid rows", 4 * R + 1, R + 2, 0 },
        { "outside the first corner's curve", 1, 1, 0 },
        { "outside the second corner's curve", 4 * R, 1, 0 },
        { "the end's straight edge", 2 * R, 1, 255 },
        { "just inside the first corner", 1, R, 255 },
        { "the first solid row at the left", 1, R + 1, 255 },
        { "the second solid row at the right", 4 * R, R + 2, 255 },
        { "the middle, where the plate's middle is read", 2 * R + 1, R + 1, 255 },
    };

    [Theory]
    [MemberData(nameof(Texels))]
    public void The_patch_is_see_through_round_the_end_and_solid_behind_it(string name, int x, int y, byte alpha)
    {
        byte[] texels = PaintedPatch();
        // White is required even where alpha is 0: filtering between a clear and a solid texel
        // then changes only the alpha and does not darken the plate's edge.
        Assert.True(texels[(y * PlatePatch.Width + x) * 2] == 255, $"{name}: not white");
        Assert.True(texels[(y * PlatePatch.Width + x) * 2 + 1] == alpha, $"{name}: alpha {texels[(y * PlatePatch.Width + x) * 2 + 1]}, not {alpha}");
    }

    [Fact]
    public void The_corners_edge_is_smoothed()
    {
        // Along the first corner's curve some texels are partly covered: the edge is filtered, not stepped.
        byte[] texels = PaintedPatch();
        int partial = 0;
        for (int y = 1; y <= R; y++)
            for (int x = 1; x <= R; x++)
                if (texels[(y * PlatePatch.Width + x) * 2 + 1] is > 0 and < 255)
                    partial++;
        // A stepped edge would count 0 partly covered texels and fail the lower bound. The upper
        // bound keeps the soft edge a thin band along the curve.
        Assert.InRange(partial, R, 3 * R);
    }

    /// <summary>
    /// The two cases with a gap between glyphs sit on either side of the limit for a padding of 2.
    /// The patch needs Width + 2 * 2 texels there: the first leaves exactly Width + 4, which puts
    /// it at x = 22, the second only Width + 3. Another padding needs other numbers here.
    /// </summary>
    public static TheoryData<string, int, int, Rectangle[], bool> Atlases => new()
    {
        // case, atlas width, height, packed rectangles, room found
        { "an empty atlas", 128, 64, [], true },
        { "glyph rows over the top half", 128, 64, [new(0, 0, 128, 30)], true },
        { "a glyph at the bottom left", 128, 40, [new(0, 0, 128, 4), new(2, 30, 10, 10)], true },
        { "room only between two glyphs", 128, PlatePatch.Height + 4, [new(0, 0, 20, PlatePatch.Height + 4), new(20 + 4 + PlatePatch.Width, 0, 10, 10)], true },
        { "a gap one texel too narrow", 128, PlatePatch.Height + 4, [new(0, 0, 20, PlatePatch.Height + 4), new(20 + 3 + PlatePatch.Width, 0, 40, PlatePatch.Height + 4)], false },
        { "a full atlas", 128, 64, [new(0, 0, 128, 64)], false },
        { "an atlas too narrow", PlatePatch.Width - 1, 200, [], false },
        { "an atlas too low", 200, PlatePatch.Height - 1, [], false },
    };

    [Theory]
    [MemberData(nameof(Atlases))]
    public void The_patch_is_put_clear_of_every_glyph_and_its_margin(string name, int width, int height, Rectangle[] taken, bool found)
    {
        const int gap = FontCache.Padding;
        Assert.True(PlatePatch.TryPlace(width, height, taken, gap, out PlatePatch patch) == found, name);
        if (!found)
            return;
        Assert.True(patch.X >= 0 && patch.Y >= 0 && patch.X + PlatePatch.Width <= width && patch.Y + PlatePatch.Height <= height, $"{name}: off the atlas");
        foreach (Rectangle rect in taken)
        {
            // Being clear on one side is enough: two rectangles are apart as soon as they are
            // apart along x or along y. The gap is added on the glyph's side, so touching its
            // margin is allowed.
            bool apart = patch.X + PlatePatch.Width <= rect.X - gap || patch.X >= rect.X + rect.Width + gap
                || patch.Y + PlatePatch.Height <= rect.Y - gap || patch.Y >= rect.Y + rect.Height + gap;
            Assert.True(apart, $"{name}: the patch at ({patch.X}, {patch.Y}) comes within {gap} texels of {rect}");
        }
    }

    [Fact]
    public unsafe void Raylibs_font_atlas_takes_the_patch_and_keeps_every_glyph_texel()
    {
        // Characters 32 to 126, the printable ASCII range, at size 18.
        FontContent.WithAtlas([.. Enumerable.Range(32, 95)], 18, FontCache.Padding, (atlas, recs, count) =>
        {
            // ToArray copies the texels, which is needed because the patch is painted into this
            // same memory. The span taken afterwards looks at the live atlas.
            var before = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2).ToArray();
            PlatePatch? placed = FontCache.AddPlatePatch(atlas, recs, count);
            Assert.True(placed.HasValue, "no room for the plates' patch in raylib's font atlas");
            PlatePatch patch = placed.Value;
            var after = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
            byte[] painted = PaintedPatch();
            for (int y = 0; y < atlas.Height; y++)
                for (int x = 0; x < atlas.Width; x++)
                {
                    bool inPatch = x >= patch.X && x < patch.X + PlatePatch.Width && y >= patch.Y && y < patch.Y + PlatePatch.Height;
                    int at = (y * atlas.Width + x) * 2;
                    // Maps an atlas texel back to its byte in the reference patch. The -1 outside
                    // the patch is never used as an index, since the conditions below then read
                    // the earlier copy.
                    int expected = inPatch ? ((y - patch.Y) * PlatePatch.Width + x - patch.X) * 2 : -1;
                    Assert.True(after[at] == (inPatch ? painted[expected] : before[at]) && after[at + 1] == (inPatch ? painted[expected + 1] : before[at + 1]),
                        $"texel ({x}, {y}) {(inPatch ? "is not the patch's" : "was changed")}");
                }
            Assert.True(FontCache.HasWhitePatch(atlas), "the patch spoiled the white corner");
        });
    }

    static unsafe byte[] PaintedPatch()
    {
        var texels = new byte[PlatePatch.Width * PlatePatch.Height * 2];
        // Paint writes through a raw pointer, so the array is pinned for the call. The row length
        // passed is the patch's own width, which is why texel (x, y) is found at byte (y * Width +
        // x) * 2, its alpha one byte later.
        fixed (byte* data = texels)
            new PlatePatch(0, 0).Paint(data, PlatePatch.Width);
        return texels;
    }

    // The atlas point a screen point inside an axis-aligned quad reads, between its corners' points.
    static Vector2 TexelAt(ReadOnlySpan<PlatePatch.Corner> quad, Vector2 point)
    {
        // The caller passes only quads that hold the point, so their width and height are above
        // zero and both shares lie from 0 up to, but not including, 1.
        float tx = (point.X - quad[0].Screen.X) / (quad[2].Screen.X - quad[0].Screen.X);
        float ty = (point.Y - quad[0].Screen.Y) / (quad[2].Screen.Y - quad[0].Screen.Y);
        return quad[0].Texel * (1 - tx) * (1 - ty) + quad[3].Texel * tx * (1 - ty) + quad[1].Texel * (1 - tx) * ty + quad[2].Texel * tx * ty;
    }

    // A bilinear read of the patch's alpha as the renderer filters it; it must not reach past the patch.
    static float Sample(byte[] texels, Vector2 at, string name)
    {
        // Texel centres lie at halves: position 1.5 gives fx = 1 and ax = 0 and reads texel 1
        // alone, while 2.0 gives an even mix of texels 1 and 2.
        float fx = at.X - 0.5f, fy = at.Y - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float ax = fx - x0, ay = fy - y0;
        float Alpha(int x, int y)
        {
            if (x < 0 || y < 0 || x >= PlatePatch.Width || y >= PlatePatch.Height)
            {
                Assert.Fail($"{name}: the filter reads texel ({x}, {y}), outside the patch");
                return 0;
            }
            return texels[(y * PlatePatch.Width + x) * 2 + 1] / 255f;
        }
        // Neighbours of weight zero are skipped, so a position exactly on the centre of the last
        // column or row does not fail for reading past the patch.
        float top = Alpha(x0, y0) * (1 - ax) + (ax > 0 ? Alpha(x0 + 1, y0) * ax : 0);
        float bottom = ay > 0 ? Alpha(x0, y0 + 1) * (1 - ax) + (ax > 0 ? Alpha(x0 + 1, y0 + 1) * ax : 0) : 0;
        return top * (1 - ay) + bottom * ay;
    }

    // How far a point lies inside the rounded rectangle's outline (negative outside), the corners' radius given.
    static float InsideDistance(Vector2 p, float x, float y, float width, float height, float radius)
    {
        var centre = new Vector2(x + width / 2, y + height / 2);
        var half = new Vector2(width / 2 - radius, height / 2 - radius);
        // Folds the plate into one quarter by symmetry and measures from the corner circle's
        // centre. Both parts are positive only in a corner's region.
        Vector2 q = Vector2.Abs(p - centre) - half;
        // The first term is the distance outside the inner rectangle, the second the negative
        // depth within it. At the middle of the 22 by 22 plate q is radius - 11 both ways, so this
        // is radius - 11 and the result is 11.
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
        return radius - outside;
    }
}
