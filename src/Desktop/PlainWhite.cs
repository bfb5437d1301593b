using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// A one-texel white texture read without filtering, for raylib's plain shapes (boxes, rounded panels, bars):
/// raylib colours a shape by the white patch of its shapes texture, which lies on a mipmapped atlas page that the
/// software renderer filters across two levels for each pixel. One texel read as it is gives the same white for
/// less. Changing the shapes texture does not send raylib's batch; only the texture of the next shape changes.
/// </summary>
internal sealed class PlainWhite : IDisposable
{
    Texture2D texture;
    bool loaded;
    Texture2D savedTexture;
    Rectangle savedSource;

    /// <summary>Shapes drawn from now on read the white texel, until <see cref="Leave"/>.</summary>
    public void Use()
    {
        if (!loaded)
        {
            loaded = true;
            Image white = Raylib.GenImageColor(1, 1, Color.White);
            texture = Raylib.LoadTextureFromImage(white);
            Raylib.UnloadImage(white);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        savedTexture = Raylib.GetShapesTexture();
        savedSource = Raylib.GetShapesTextureRectangle();
        if (Raylib.IsTextureValid(texture))
            Raylib.SetShapesTexture(texture, new Rectangle(0, 0, 1, 1));
    }

    /// <summary>Back to the shapes texture that was in use before <see cref="Use"/>.</summary>
    public void Leave() => Raylib.SetShapesTexture(savedTexture, savedSource);

    public void Dispose()
    {
        if (loaded && Raylib.IsTextureValid(texture))
            Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
