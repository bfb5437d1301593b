using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws the game's art objects into screen rectangles: their pictures, from the shared <see cref="ArtAtlas"/>
/// or, for a file the atlas lacks, its own texture. Every art name the game shows ships a picture; one that
/// has none (or whose file does not load) is drawn as a faint empty frame and reported once in the log.
/// Textures are loaded once and kept.
/// </summary>
public sealed class ArtDrawer : IDisposable
{
    static readonly Color EmptyFrame = new(255, 255, 255, 70);
    static readonly HashSet<string> reportedWithoutPicture = new(StringComparer.Ordinal);

    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    // Where each art object drawn so far has its picture, found by the object itself: the art library keeps one
    // object for each piece of art, so the lookup by its picture's path (hashing the whole path) is made once. Made
    // for one atlas: another one finds them all again.
    readonly Dictionary<ArtObject, (bool Found, Texture2D Texture, Rectangle Source)> found = new(ReferenceEqualityComparer.Instance);
    ArtAtlas? foundIn;

    // The interface draws art tinted, faded and greyed; every colour this drawer uses goes through P.
    static Color paintTint = Color.White;
    static bool paintGrey;

    /// <summary>Draws the art multiplied by <paramref name="tint"/> (alpha included), in greys when <paramref name="grey"/>.</summary>
    public void Draw(ArtObject? art, Rectangle rect, Color tint, bool grey)
    {
        paintTint = tint;
        paintGrey = grey;
        try
        {
            Draw(art, rect);
        }
        finally
        {
            paintTint = Color.White;
            paintGrey = false;
        }
    }

    /// <summary>A colour as the current tint and grey setting paint it.</summary>
    public static Color P(Color c)
    {
        if (paintGrey)
        {
            byte l = (byte)Math.Clamp(0.3f * c.R + 0.59f * c.G + 0.11f * c.B, 0, 255);
            c = new Color(l, l, l, c.A);
        }
        if (paintTint.R == 255 && paintTint.G == 255 && paintTint.B == 255 && paintTint.A == 255)
            return c;
        return new Color((byte)(c.R * paintTint.R / 255), (byte)(c.G * paintTint.G / 255), (byte)(c.B * paintTint.B / 255), (byte)(c.A * paintTint.A / 255));
    }

    /// <summary>Draws the art's picture centred in the rectangle; null art, or art without a picture, draws a faint empty frame.</summary>
    public void Draw(ArtObject? art, Rectangle rect)
    {
        if (art != null && TryGetTexture(art, out Texture2D texture, out Rectangle source))
        {
            DrawTexture(texture, source, rect);
            return;
        }
        if (art != null && reportedWithoutPicture.Add(art.Name))
            Log.Error("the art '" + art.Name + "'" + (art.Path.Length > 0 ? " (" + art.Path + ")" : "") + " has no picture; it is drawn as an empty frame");
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 6, 1.5f, P(EmptyFrame));
    }

    public void Dispose()
    {
        if (greyShader is { } shader && Raylib.IsShaderValid(shader))
            Raylib.UnloadShader(shader);
        greyShader = null;
        foreach (Texture2D? texture in textures.Values)
            if (texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        textures.Clear();
        found.Clear();
    }

    public static Color ToColor(ArtColour colour) => new(colour.R, colour.G, colour.B, colour.A);

    bool TryTexture(string path, out Texture2D texture)
    {
        if (!textures.TryGetValue(path, out Texture2D? cached))
        {
            cached = null;
            if (File.Exists(path))
            {
                Texture2D loaded = Raylib.LoadTexture(path);
                if (Raylib.IsTextureValid(loaded))
                    cached = loaded;
                else
                    Log.Error("could not read the image " + path);
            }
            textures[path] = cached;
        }
        texture = cached ?? default;
        return cached != null;
    }

    /// <summary>The texture and the part of it that holds the art's picture (on the shared atlas, or the file's own
    /// texture), when it has one that loads.</summary>
    public bool TryGetTexture(ArtObject art, out Texture2D texture, out Rectangle source)
    {
        if (!ReferenceEquals(foundIn, ArtAtlas.Shared))
        {
            found.Clear();
            foundIn = ArtAtlas.Shared;
        }
        if (!found.TryGetValue(art, out var spot))
        {
            spot = default;
            if (art.ImagePath == null)
                spot.Found = false;
            else if (ArtAtlas.Shared != null && ArtAtlas.Shared.TryGet(art.ImagePath, out spot.Texture, out spot.Source))
                spot.Found = true;
            else if (TryTexture(art.ImagePath, out spot.Texture))
            {
                spot.Found = true;
                spot.Source = new Rectangle(0, 0, spot.Texture.Width, spot.Texture.Height);
            }
            found[art] = spot;
        }
        texture = spot.Texture;
        source = spot.Source;
        return spot.Found;
    }

    /// <summary>Starts drawing textures in greys (until <see cref="EndGrey"/>); false when the window cannot.</summary>
    public bool BeginGrey()
    {
        if (greyShader == null)
        {
            Shader made = Raylib.LoadShaderFromMemory(GreyVertex, GreyFragment);
            greyShader = Raylib.IsShaderValid(made) ? made : default;
            if (!Raylib.IsShaderValid(made))
                Log.Warning("the greyscale shader did not compile; grey pictures are drawn in colour");
        }
        if (!Raylib.IsShaderValid(greyShader.Value))
            return false;
        Raylib.BeginShaderMode(greyShader.Value);
        return true;
    }

    public static void EndGrey() => Raylib.EndShaderMode();

    Shader? greyShader;

    const string GreyVertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    const string GreyFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float grey = dot(texel.rgb, vec3(0.3, 0.59, 0.11));
    finalColor = vec4(grey, grey, grey, texel.a);
}";

    void DrawTexture(Texture2D texture, Rectangle source, Rectangle rect)
    {
        bool grey = paintGrey && BeginGrey();
        DrawTextureFitted(texture, source, rect);
        if (grey)
            EndGrey();
    }

    // The picture as large as fits the rectangle, keeping its shape, centred.
    static void DrawTextureFitted(Texture2D texture, Rectangle source, Rectangle rect)
    {
        float scale = MathF.Min(rect.Width / source.Width, rect.Height / source.Height);
        float w = source.Width * scale, h = source.Height * scale;
        var target = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0, P(Color.White));
    }
}
