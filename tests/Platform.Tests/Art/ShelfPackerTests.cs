/*
 * Checks that ShelfPacker.Pack places rectangles on pages without overlap, keeps the padding,
 * reports the used height of each page and gives repeatable results. Results come back in the
 * order of the input sizes, so the tests match placed[i] with sizes[i], and the heights list
 * filled by the call has one entry per page.
 */
namespace Wardex.Platform.Tests.Art;

public sealed class ShelfPackerTests
{
    /// <summary>
    /// Each row holds a name, the sizes, the side of a square page and the expected page count. In
    /// the last one, padding 6 makes a step of 66, so a 210 page takes 3 across and 3 down; 40
    /// squares at 9 a page need 5 pages.
    /// </summary>
    public static TheoryData<string, (int, int)[], int, int> Sets => new()
    {
        // The game's set: a white square, a page of square pictures and a row of wide splash images.
        { "pictures", [(8, 8), .. Enumerable.Repeat((128, 128), 305), .. Enumerable.Repeat((256, 128), 15)], 4096, 1 },
        { "mixed sizes", [(30, 70), (64, 64), (100, 20), (12, 90), (64, 64), (45, 45), (99, 33), (1, 1)], 220, 1 },
        { "mixed sizes on a smaller page", [(30, 70), (64, 64), (100, 20), (12, 90), (64, 64), (45, 45), (99, 33), (1, 1)], 160, 2 },
        { "more than a page", Enumerable.Repeat((60, 60), 40).ToArray(), 210, 5 },
    };

    [Theory, MemberData(nameof(Sets))]
    public void Every_size_gets_its_own_padded_spot_inside_a_page(string set, (int, int)[] sizes, int pageSize, int pages)
    {
        const int padding = 6;
        var heights = new List<int>();

        PackedRect[] placed = ShelfPacker.Pack(sizes, pageSize, pageSize, padding, heights);

        Assert.Equal(pages, heights.Count);
        for (int i = 0; i < placed.Length; i++)
        {
            PackedRect a = placed[i];
            Assert.True(a.IsPlaced, set + ": size " + i + " was not placed");
            Assert.Equal(sizes[i], (a.Width, a.Height));
            Assert.InRange(a.X, padding, pageSize - padding - a.Width);
            // Measured against the used height and not the page size, so the reported height must
            // include the padding below the lowest rectangle.
            Assert.InRange(a.Y, padding, heights[a.Page] - padding - a.Height);
            for (int j = i + 1; j < placed.Length; j++)
            {
                PackedRect b = placed[j];
                // Two rectangles on one page need the full padding between them on at least one
                // axis: beside a 60-wide one at x = 6, the next may start at 72.
                bool apart = a.Page != b.Page
                    || a.X + a.Width + padding <= b.X || b.X + b.Width + padding <= a.X
                    || a.Y + a.Height + padding <= b.Y || b.Y + b.Height + padding <= a.Y;
                Assert.True(apart, set + ": sizes " + i + " and " + j + " overlap or touch");
            }
        }
    }

    [Fact]
    public void A_set_of_pictures_fills_shelves_left_to_right_and_uses_only_the_height_it_needs()
    {
        var heights = new List<int>();

        PackedRect[] placed = ShelfPacker.Pack([(100, 50), (100, 50), (100, 50), (100, 40)], 330, 1000, 10, heights);

        // Two fit across: a third would end at 10 + 3 x 110 = 340, past 330.
        Assert.Equal([(0, 10, 10), (0, 120, 10), (0, 10, 70), (0, 120, 70)], placed.Select(p => (p.Page, p.X, p.Y)));
        // The second shelf is 50 high because its tallest picture is, although the last one is 40;
        // the total is 130 of the 1000 allowed.
        Assert.Equal([10 + 50 + 10 + 50 + 10], heights);
    }

    /// <summary>
    /// A 256 page with padding 4 on both sides holds at most 248, so 300 fails in either direction;
    /// a zero width is left out as well.
    /// </summary>
    [Theory]
    [InlineData(300, 20)]
    [InlineData(20, 300)]
    [InlineData(0, 20)]
    public void A_size_no_page_can_hold_is_left_out_and_the_rest_still_packs(int width, int height)
    {
        var heights = new List<int>();

        PackedRect[] placed = ShelfPacker.Pack([(40, 40), (width, height), (40, 40)], 256, 256, 4, heights);

        Assert.False(placed[1].IsPlaced);
        Assert.True(placed[0].IsPlaced && placed[2].IsPlaced);
        Assert.Single(heights);
    }

    [Fact]
    public void The_same_sizes_always_pack_the_same_way()
    {
        (int, int)[] sizes = [(64, 64), (32, 64), (64, 32), (64, 64), (16, 16), (64, 64)];
        var heights = new List<int>();

        PackedRect[] first = ShelfPacker.Pack(sizes, 128, 128, 2, heights);
        PackedRect[] second = ShelfPacker.Pack(sizes, 128, 128, 2, heights);

        Assert.Equal(first, second);
        // Equal heights keep the given order: the first 64-high size goes first.
        Assert.Equal((0, 2, 2), (first[0].Page, first[0].X, first[0].Y));
    }
}
