using System.Diagnostics;
using Raylib_cs;
using Wardex.Platform;
using Image = Raylib_cs.Image;

namespace Wardex.Desktop;

/// <summary>
/// Every picture of the content folder in one (or, when they outgrow a page, a few) textures, loaded once
/// at start: drawing picture after picture then stays on one texture, and untextured shapes draw from the
/// atlas's white square so that they do not switch textures either. Pictures are found by the full path
/// of their file, as <see cref="ArtObject.ImagePath"/> gives it.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    readonly List<Texture2D> textures = new();
    readonly Dictionary<string, (int Page, Rectangle Source)> pictures;
    readonly bool ownsShapes;

    ArtAtlas(ArtAtlasPages pages)
    {
        foreach (Image page in pages.Pages)
        {
            Texture2D texture = Raylib.LoadTextureFromImage(page);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            textures.Add(texture);
        }
        pictures = new Dictionary<string, (int, Rectangle)>(pages.Pictures, StringComparer.Ordinal);
        if (textures.Count > 0)
        {
            var (page, source) = pages.White;
            Raylib.SetShapesTexture(textures[page], source);
            ownsShapes = true;
        }
    }

    /// <summary>The atlas loaded at start (<see cref="LoadShared"/>), which every <see cref="ArtDrawer"/> draws from; null before.</summary>
    public static ArtAtlas? Shared { get; private set; }

    public int PictureCount => pictures.Count;

    public int PageCount => textures.Count;

    /// <summary>
    /// Loads every PNG under <paramref name="folder"/> into the shared atlas, replacing an earlier one, and
    /// logs how many pictures it took and how long. Needs the window (a GL context).
    /// </summary>
    public static ArtAtlas LoadShared(string folder)
    {
        var clock = Stopwatch.StartNew();
        Shared?.Dispose();
        using ArtAtlasPages pages = ArtAtlasPages.Build(folder);
        TimeSpan built = clock.Elapsed;
        var atlas = new ArtAtlas(pages);
        Shared = atlas;
        int height = pages.Pages.Count > 0 ? pages.Pages[^1].Height : 0;
        Log.Info($"Art atlas: {atlas.PictureCount} pictures on {atlas.PageCount} page(s) of {ArtAtlasPages.PageSize} px"
            + $" (last page {height} px high) in {clock.Elapsed.TotalMilliseconds:0} ms"
            + $" (reading and packing {built.TotalMilliseconds:0} ms, upload {(clock.Elapsed - built).TotalMilliseconds:0} ms)"
            + (pages.Failed > 0 ? $"; {pages.Failed} file(s) left to the drawn look" : ""));
        return atlas;
    }

    /// <summary>The texture and rectangle of the picture at <paramref name="imagePath"/> (a full path); false when the atlas lacks it.</summary>
    public bool TryGet(string imagePath, out Texture2D texture, out Rectangle source)
    {
        if (pictures.TryGetValue(imagePath, out var spot))
        {
            texture = textures[spot.Page];
            source = spot.Source;
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    public void Dispose()
    {
        if (ownsShapes)
            Raylib.SetShapesTexture(default, default);
        foreach (Texture2D texture in textures)
            Raylib.UnloadTexture(texture);
        textures.Clear();
        pictures.Clear();
        if (ReferenceEquals(Shared, this))
            Shared = null;
    }
}
