using System.Runtime.InteropServices;
using Raylib_cs;
using Wardex.Platform;
using Image = Raylib_cs.Image;

namespace Wardex.Desktop;

/// <summary>
/// The textures the world needs: one per tile plane (made again when its tiles change) and one per piece
/// of art shown on a sprite (its image file, else its drawn look, drawn once). A tile plane's texture that
/// has not been drawn for a while is unloaded, so views that come and go leave nothing behind.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int ArtPixels = 128;
    const int UnusedFramesBeforeUnload = 120;

    readonly Dictionary<TilePlaneVisual, TileTexture> tiles = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, ArtTexture> art = new(StringComparer.Ordinal);
    readonly List<TilePlaneVisual> stale = new();
    readonly ArtDrawer drawer = new();
    long frame;

    sealed class TileTexture
    {
        public Texture2D Texture;
        public int Columns, Rows, Version;
        public long LastUsed;
    }

    public readonly record struct ArtTexture(Texture2D Texture, bool FlipV);

    public void BeginFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeUnload != 0)
            return;
        stale.Clear();
        foreach (var entry in tiles)
            if (frame - entry.Value.LastUsed > UnusedFramesBeforeUnload)
                stale.Add(entry.Key);
        foreach (TilePlaneVisual visual in stale)
        {
            Raylib.UnloadTexture(tiles[visual].Texture);
            tiles.Remove(visual);
        }
    }

    /// <summary>The plane's texture, one pixel per tile, brought up to date with its tiles.</summary>
    public unsafe Texture2D Tiles(TilePlaneVisual visual)
    {
        if (!tiles.TryGetValue(visual, out TileTexture? entry) || entry.Columns != visual.Columns || entry.Rows != visual.Rows)
        {
            if (entry != null)
                Raylib.UnloadTexture(entry.Texture);
            Image image = Raylib.GenImageColor(Math.Max(1, visual.Columns), Math.Max(1, visual.Rows), Color.Blank);
            entry = new TileTexture { Texture = Raylib.LoadTextureFromImage(image), Columns = visual.Columns, Rows = visual.Rows, Version = -1 };
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Point);
            tiles[visual] = entry;
        }
        if (entry.Version != visual.Version && visual.Columns > 0 && visual.Rows > 0)
        {
            ReadOnlySpan<Rgba> pixels = visual.Tiles;
            // Rgba is four bytes in R, G, B, A order: the texture's own pixel layout.
            fixed (Rgba* data = &MemoryMarshal.GetReference(pixels))
                Raylib.UpdateTexture(entry.Texture, data);
            entry.Version = visual.Version;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>The texture of a piece of art by name or path; made on first use, outside any 3D pass.</summary>
    public bool TryArt(string name, out ArtTexture texture)
    {
        if (art.TryGetValue(name, out texture))
            return texture.Texture.Id != 0;
        return false;
    }

    /// <summary>Makes the texture of an art name if it has none yet (call between frames' 3D passes).</summary>
    public void PrepareArt(string name)
    {
        if (name.Length == 0 || art.ContainsKey(name))
            return;
        ArtObject? look = Find(name);
        if (look == null)
        {
            art[name] = default;
            return;
        }
        if (look.ImagePath != null && File.Exists(look.ImagePath))
        {
            Texture2D file = Raylib.LoadTexture(look.ImagePath);
            if (Raylib.IsTextureValid(file))
            {
                Raylib.SetTextureFilter(file, TextureFilter.Bilinear);
                art[name] = new ArtTexture(file, false);
                return;
            }
        }
        RenderTexture2D target = Raylib.LoadRenderTexture(ArtPixels, ArtPixels);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        drawer.Draw(look, new Rectangle(0, 0, ArtPixels, ArtPixels));
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // A render target's rows run bottom to top.
        art[name] = new ArtTexture(target.Texture, true);
        renderTargets.Add(target);
    }

    readonly List<RenderTexture2D> renderTargets = new();

    static ArtObject? Find(string name)
    {
        ArtLibrary library = ArtLibrary.Current;
        if (name.Contains('/'))
            return library.LoadSprite(name) ?? library.LoadMaterial(name);
        return library.Describe(name, ArtFamily.Icon);
    }

    public void Dispose()
    {
        foreach (TileTexture entry in tiles.Values)
            Raylib.UnloadTexture(entry.Texture);
        tiles.Clear();
        foreach (RenderTexture2D target in renderTargets)
            Raylib.UnloadRenderTexture(target);
        renderTargets.Clear();
        foreach (ArtTexture texture in art.Values)
            if (texture.Texture.Id != 0 && !texture.FlipV)
                Raylib.UnloadTexture(texture.Texture);
        art.Clear();
        drawer.Dispose();
    }
}
