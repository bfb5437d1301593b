namespace Wardex.Platform;

/// <summary>
/// Packs rectangles (pictures) into as few pages (textures) of a fixed size as a shelf packer finds:
/// tallest first, left to right along a shelf, a new shelf below when the row is full, a new page when
/// the page is. Every rectangle keeps <c>padding</c> pixels of space round it, so that filtering and
/// smaller copies of a page never mix neighbours.
/// </summary>
public static class ShelfPacker
{
    /// <summary>
    /// The place of each size, in the order given; a size that no page can hold gets page -1.
    /// <paramref name="pageHeights"/> is filled with the height each page actually uses.
    /// </summary>
    public static PackedRect[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int pageHeight, int padding, List<int> pageHeights)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pageWidth, 2 * padding);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pageHeight, 2 * padding);
        pageHeights.Clear();
        var result = new PackedRect[sizes.Count];
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        // Tallest first keeps shelves full; ties by width, then by the given order, so a packing repeats.
        Array.Sort(order, (a, b) =>
        {
            int byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            if (byHeight != 0)
                return byHeight;
            int byWidth = sizes[b].Width.CompareTo(sizes[a].Width);
            return byWidth != 0 ? byWidth : a.CompareTo(b);
        });

        int page = -1, x = 0, y = 0, shelf = 0;
        foreach (int index in order)
        {
            var (width, height) = sizes[index];
            if (width <= 0 || height <= 0 || width > pageWidth - 2 * padding || height > pageHeight - 2 * padding)
            {
                result[index] = new PackedRect(-1, 0, 0, width, height);
                continue;
            }
            if (page >= 0 && x + width + padding > pageWidth)
            {
                y += shelf + padding;
                x = padding;
                shelf = 0;
            }
            if (page < 0 || y + height + padding > pageHeight)
            {
                page++;
                pageHeights.Add(0);
                x = padding;
                y = padding;
                shelf = 0;
            }
            result[index] = new PackedRect(page, x, y, width, height);
            x += width + padding;
            shelf = Math.Max(shelf, height);
            pageHeights[page] = Math.Max(pageHeights[page], y + height + padding);
        }
        return result;
    }
}
