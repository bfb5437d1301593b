using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// Which frames copy the kept picture of the still areas, and which pixels a frame at rest draws again: the
/// rectangles round boxes on the screen and their union.
/// </summary>
public sealed class StillPictureTests
{
    // Looking down -z from the origin: x and y from -10 to 10 fill a picture of 100 x 100, five pixels a unit.
    static readonly Matrix4x4 Flat = Matrix4x4.CreateOrthographic(20, 20, 0.1f, 100);
    const int Size = 100;

    public static TheoryData<Vector3, Vector3, PixelRect> Boxes => new()
    {
        // x 0..1 lands on pixels 50..55, a pixel more on each side.
        { new(0, 0, -5), new(1, 1, -5), new(49, 49, 56, 56) },
        // Between pixel edges: rounded outwards before the margin.
        { new(0.1f, -2.1f, -8), new(0.3f, -1.9f, -2), new(49, 38, 53, 42) },
        // Half off the left and the top: cut at the picture's border.
        { new(-12, 9, -5), new(-9, 12, -5), new(0, 94, 6, 100) },
        // Wholly off the right: nothing.
        { new(11, 0, -5), new(12, 1, -5), PixelRect.Empty },
        // Covering the whole view and more.
        { new(-50, -50, -50), new(50, 50, -1), new(0, 0, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_boxs_rectangle_holds_every_pixel_it_covers_within_the_picture(Vector3 min, Vector3 max, PixelRect expected)
    {
        PixelRect rect = PixelRect.Round(Flat, min, max, Size, Size);

        if (expected.IsEmpty)
            Assert.True(rect.IsEmpty, rect.ToString());
        else
            Assert.Equal(expected, rect);
        // Points all over the box fall on pixels inside it, when they fall on the picture at all.
        for (float u = 0; u <= 1; u += 0.125f)
        {
            for (float v = 0; v <= 1; v += 0.125f)
            {
                Vector3 p = Vector3.Lerp(min, max, new Vector3(u, v, 0.5f));
                Vector4 clip = Vector4.Transform(new Vector4(p, 1), Flat);
                int x = (int)MathF.Floor((clip.X / clip.W + 1) * 0.5f * Size), y = (int)MathF.Floor((clip.Y / clip.W + 1) * 0.5f * Size);
                if (x >= 0 && x < Size && y >= 0 && y < Size)
                    Assert.True(x >= rect.X0 && x < rect.X1 && y >= rect.Y0 && y < rect.Y1, $"pixel ({x}, {y}) outside {rect}");
            }
        }
    }

    [Fact]
    public void A_box_reaching_behind_the_eye_may_cover_the_whole_picture()
    {
        Matrix4x4 perspective = Matrix4x4.CreatePerspectiveFieldOfView(1, 1, 0.1f, 100);

        Assert.Equal(new PixelRect(0, 0, Size, Size), PixelRect.Round(perspective, new(-1, -1, -5), new(1, 1, 5), Size, Size));
    }

    public static TheoryData<PixelRect, PixelRect, PixelRect, bool> Pairs => new()
    {
        { PixelRect.Empty, new(3, 4, 5, 6), new(3, 4, 5, 6), false },
        { new(3, 4, 5, 6), PixelRect.Empty, new(3, 4, 5, 6), false },
        // Apart: the rectangle round both; side by side they share no pixel.
        { new(0, 0, 2, 2), new(10, 5, 12, 8), new(0, 0, 12, 8), false },
        { new(0, 0, 2, 2), new(2, 0, 4, 2), new(0, 0, 4, 2), false },
        { new(0, 0, 3, 3), new(2, 2, 4, 4), new(0, 0, 4, 4), true },
        { new(0, 0, 10, 10), new(4, 4, 5, 5), new(0, 0, 10, 10), true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Rectangles_join_round_both_and_overlap_only_when_they_share_a_pixel(PixelRect a, PixelRect b, PixelRect union, bool overlap)
    {
        Assert.Equal(union, a.Union(b));
        Assert.Equal(union, b.Union(a));
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    // A frame: the camera's place along x (its matrix), the picture's width, the background's red.
    public static TheoryData<(float At, int Width, byte Red)[], StillPicture.Mode[]> Frames => new()
    {
        // The first frame draws straight; the first at rest fills the cache; then it is kept.
        { [(0, 100, 1), (0, 100, 1), (0, 100, 1), (0, 100, 1)], [StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Part, StillPicture.Mode.Part] },
        // A pan draws straight every frame it moves; the cache is filled again once it rests.
        { [(0, 100, 1), (0, 100, 1), (1, 100, 1), (2, 100, 1), (2, 100, 1), (2, 100, 1)],
            [StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Direct, StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Part] },
        // A move and back is still a move.
        { [(0, 100, 1), (0, 100, 1), (1, 100, 1), (0, 100, 1), (0, 100, 1)],
            [StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Direct, StillPicture.Mode.Direct, StillPicture.Mode.Whole] },
        // A resized picture, and a new background at rest.
        { [(0, 100, 1), (0, 100, 1), (0, 120, 1), (0, 120, 1), (0, 120, 2), (0, 120, 2)],
            [StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Whole, StillPicture.Mode.Part] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Only_a_camera_at_rest_uses_the_cache_and_only_once_filled(
        (float At, int Width, byte Red)[] frames, StillPicture.Mode[] expected)
    {
        var picture = new StillPicture();

        var modes = frames.Select(f => picture.Plan(Matrix4x4.CreateTranslation(-f.At, 0, 0) * Flat, f.Width, Size, new Rgba(f.Red, 0, 0), Many)).ToArray();

        Assert.Equal(expected, modes);
    }

    // Enough still corners in view for the picture to be kept.
    const int Many = StillPicture.CornersWorthKeeping;

    [Theory]
    [InlineData(new[] { 10, 10, 10 }, new[] { StillPicture.Mode.Direct, StillPicture.Mode.Direct, StillPicture.Mode.Direct })]
    [InlineData(new[] { 10, Many, Many, Many }, new[] { StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Part, StillPicture.Mode.Part })]
    [InlineData(new[] { Many, Many, Many - 1, Many, Many }, new[] { StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Direct, StillPicture.Mode.Whole, StillPicture.Mode.Part })]
    public void A_view_of_few_still_corners_is_drawn_straight_at_rest_too(int[] corners, StillPicture.Mode[] expected)
    {
        var picture = new StillPicture();

        var modes = corners.Select(c => picture.Plan(Flat, Size, Size, new Rgba(1, 2, 3), c)).ToArray();

        Assert.Equal(expected, modes);
    }

    [Fact]
    public void A_frame_at_rest_draws_again_the_union_of_the_boxes_noted_and_what_reaches_into_it()
    {
        var picture = new StillPicture();
        picture.Plan(Flat, Size, Size, new Rgba(1, 2, 3), Many);
        // Not at rest: nothing noted, everything drawn.
        picture.Note(new(0, 0, -5), new(1, 1, -5));
        Assert.True(picture.Changed.IsEmpty);
        Assert.True(picture.Reaches(new(8, 8, -5), new(9, 9, -5)));
        picture.Plan(Flat, Size, Size, new Rgba(1, 2, 3), Many);
        picture.Note(new(0, 0, -5), new(1, 1, -5));
        Assert.True(picture.Changed.IsEmpty);
        Assert.True(picture.Reaches(new(8, 8, -5), new(9, 9, -5)));

        picture.Plan(Flat, Size, Size, new Rgba(1, 2, 3), Many);
        Assert.False(picture.Reaches(new(0, 0, -5), new(1, 1, -5)));
        picture.Note(new(0, 0, -5), new(1, 1, -5));
        picture.Note(new(-2, -1, -5), new(-1, 0, -5));
        // Off the picture: adds nothing.
        picture.Note(new(30, 30, -5), new(31, 31, -5));

        Assert.Equal(new PixelRect(39, 44, 56, 56), picture.Changed);
        Assert.True(picture.Reaches(new(-1.5f, 0.5f, -5), new(-1.4f, 0.6f, -5)));
        Assert.False(picture.Reaches(new(3, 3, -5), new(4, 4, -5)));
        // The next frame at rest starts with nothing changed.
        picture.Plan(Flat, Size, Size, new Rgba(1, 2, 3), Many);
        Assert.True(picture.Changed.IsEmpty);
    }
}
