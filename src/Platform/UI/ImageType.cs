namespace Wardex.Platform;

public enum ImageType
{
    /// <summary>The art stretched (or fitted, with preserve aspect) over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only a part of the art shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
