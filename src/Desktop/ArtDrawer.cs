using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws the game's art objects into screen rectangles: the picture when the art has one (from the
/// shared <see cref="ArtAtlas"/>, or its own texture for a file the atlas lacks), otherwise its shape in
/// its colour with its label. Textures are loaded once and kept.
/// </summary>
public sealed class ArtDrawer : IDisposable
{
    static readonly Color Shadow = new(0, 0, 0, 60);
    static readonly Color Skin = new(241, 203, 164, 255);
    static readonly Color SkinDark = new(160, 112, 78, 255);
    static readonly Color Ribbon = new(200, 58, 58, 255);
    static readonly Color RibbonDark = new(42, 84, 170, 255);

    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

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

    /// <summary>Draws the art centred in the rectangle; null art draws a faint placeholder.</summary>
    public void Draw(ArtObject? art, Rectangle rect)
    {
        if (art == null)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 6, 1.5f, P(new Color(255, 255, 255, 70)));
            return;
        }
        if (art.ImagePath != null)
        {
            if (ArtAtlas.Shared != null && ArtAtlas.Shared.TryGet(art.ImagePath, out Texture2D page, out Rectangle source))
            {
                DrawTexture(page, source, rect);
                return;
            }
            if (TryTexture(art.ImagePath, out Texture2D texture))
            {
                DrawTexture(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect);
                return;
            }
        }
        Color fill = ToColor(art.Colour);
        Color edge = ToColor(art.Colour.Shade(-0.35f));
        float size = MathF.Min(rect.Width, rect.Height);
        var square = new Rectangle(rect.X + (rect.Width - size) / 2, rect.Y + (rect.Height - size) / 2, size, size);
        var centre = new Vector2(square.X + size / 2, square.Y + size / 2);
        float radius = size * 0.46f;
        Vector2 labelAt = centre;

        switch (art.Shape)
        {
            case ArtShape.Square:
                Raylib.DrawRectangleRec(Inset(square, size * 0.06f), P(fill));
                Raylib.DrawRectangleLinesEx(Inset(square, size * 0.06f), 1.5f, P(edge));
                break;
            case ArtShape.RoundedSquare:
                DrawRounded(Inset(square, size * 0.05f), fill, edge);
                break;
            case ArtShape.Circle:
                Raylib.DrawCircleV(centre + new Vector2(0, size * 0.03f), radius, P(Shadow));
                Raylib.DrawCircleV(centre, radius, P(fill));
                Raylib.DrawRing(centre, radius - 1.5f, radius, 0, 360, 36, P(edge));
                break;
            case ArtShape.Diamond:
                Raylib.DrawPoly(centre, 4, radius, 0, P(fill));
                Raylib.DrawPolyLinesEx(centre, 4, radius, 0, 1.5f, P(edge));
                break;
            case ArtShape.Hexagon:
                Raylib.DrawPoly(centre + new Vector2(0, size * 0.03f), 6, radius, 30, P(Shadow));
                Raylib.DrawPoly(centre, 6, radius, 30, P(fill));
                Raylib.DrawPolyLinesEx(centre, 6, radius, 30, 1.5f, P(edge));
                break;
            case ArtShape.Star:
                DrawStar(centre, radius, fill, edge);
                break;
            case ArtShape.Face:
                labelAt = DrawFace(square, art, fill, edge);
                break;
            case ArtShape.Swatch:
                DrawSwatch(Inset(square, size * 0.06f), fill, edge);
                break;
            case ArtShape.Medal:
                labelAt = DrawMedal(square, fill, edge);
                break;
            case ArtShape.Banner:
                labelAt = DrawBanner(rect, fill, edge);
                size = MathF.Min(rect.Width * 0.6f, rect.Height);
                break;
            case ArtShape.Blob:
                DrawBlob(centre, radius, art.Name, fill, edge);
                break;
            case ArtShape.Box:
                labelAt = DrawBox(Inset(square, size * 0.1f), fill, edge);
                break;
            case ArtShape.Shield:
                DrawShield(centre, radius, fill, edge);
                break;
            case ArtShape.Heart:
                DrawHeart(centre, radius, fill);
                break;
            case ArtShape.Cross:
                DrawCross(centre, radius, fill, edge);
                break;
        }
        DrawLabel(art.Label, labelAt, size, art.Shape == ArtShape.Face ? Color.White : ToColor(LabelBackground(art).Contrast));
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
        texture = default;
        source = default;
        if (art.ImagePath == null)
            return false;
        if (ArtAtlas.Shared != null && ArtAtlas.Shared.TryGet(art.ImagePath, out texture, out source))
            return true;
        if (!TryTexture(art.ImagePath, out texture))
            return false;
        source = new Rectangle(0, 0, texture.Width, texture.Height);
        return true;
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

    static ArtColour LabelBackground(ArtObject art) => art.Shape switch
    {
        ArtShape.Medal => art.Colour,
        ArtShape.Box => art.Colour.Shade(-0.35f),
        _ => art.Colour,
    };

    // The label as large as the shape allows (never below 10 px), with a soft shadow of the opposite
    // brightness so that it reads on any fill.
    static void DrawLabel(string label, Vector2 centre, float size, Color colour)
    {
        if (label.Length == 0)
            return;
        int fontSize = (int)Math.Clamp(size * (label.Length <= 2 ? 0.4f : label.Length == 3 ? 0.32f : 0.26f), 10, 32);
        int width = Raylib.MeasureText(label, fontSize);
        int x = (int)(centre.X - width / 2f), y = (int)(centre.Y - fontSize / 2f);
        var shadow = colour.R + colour.G + colour.B > 3 * 128 ? new Color(0, 0, 0, 110) : new Color(255, 255, 255, 110);
        int offset = Math.Max(1, fontSize / 14);
        Raylib.DrawText(label, x + offset, y + offset, fontSize, P(shadow));
        Raylib.DrawText(label, x, y, fontSize, P(colour));
    }

    static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    static void DrawRounded(Rectangle r, Color fill, Color edge)
    {
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + r.Height * 0.04f, r.Width, r.Height), 0.3f, 8, P(Shadow));
        Raylib.DrawRectangleRounded(r, 0.3f, 8, P(fill));
        Raylib.DrawRectangleRoundedLinesEx(r, 0.3f, 8, 1.5f, P(edge));
    }

    static void DrawStar(Vector2 centre, float radius, Color fill, Color edge)
    {
        float inner = radius * 0.48f;
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // Fan from the centre; raylib wants each triangle counter-clockwise on screen.
        for (int i = 0; i < 10; i++)
            Raylib.DrawTriangle(centre, points[(i + 1) % 10], points[i], P(fill));
        for (int i = 0; i < 10; i++)
            Raylib.DrawLineEx(points[i], points[(i + 1) % 10], 1.5f, P(edge));
    }

    // Head and shoulders: the shoulders wear the art's colour, the skin tone follows the name.
    static Vector2 DrawFace(Rectangle square, ArtObject art, Color fill, Color edge)
    {
        float s = square.Width;
        Raylib.DrawRectangleRounded(Inset(square, s * 0.02f), 0.25f, 8, P(new Color(255, 255, 255, 28)));
        var shoulders = new Rectangle(square.X + s * 0.14f, square.Y + s * 0.58f, s * 0.72f, s * 0.4f);
        Raylib.DrawRectangleRounded(shoulders, 0.6f, 10, P(fill));
        Raylib.DrawRectangleRoundedLinesEx(shoulders, 0.6f, 10, 1.2f, P(edge));
        uint hash = ArtFallback.Hash(art.Name);
        float t = hash % 100 / 100f;
        var skin = new Color(
            (byte)(Skin.R + (SkinDark.R - Skin.R) * t), (byte)(Skin.G + (SkinDark.G - Skin.G) * t),
            (byte)(Skin.B + (SkinDark.B - Skin.B) * t), (byte)255);
        var head = new Vector2(square.X + s / 2, square.Y + s * 0.36f);
        float headRadius = s * 0.2f;
        Raylib.DrawCircleV(head, headRadius, P(skin));
        // Hair: a cap over the top of the head, its shade from the name too.
        byte hair = (byte)(30 + (hash >> 8) % 90);
        Raylib.DrawCircleSector(head, headRadius + 1, 180, 360, 16, P(new Color(hair, (byte)(hair * 0.7f), (byte)(hair * 0.45f), (byte)255)));
        Raylib.DrawCircleV(head + new Vector2(-headRadius * 0.38f, headRadius * 0.15f), MathF.Max(1, s * 0.02f), P(Color.DarkGray));
        Raylib.DrawCircleV(head + new Vector2(headRadius * 0.38f, headRadius * 0.15f), MathF.Max(1, s * 0.02f), P(Color.DarkGray));
        return new Vector2(square.X + s / 2, square.Y + s * 0.8f);
    }

    static void DrawSwatch(Rectangle r, Color fill, Color edge)
    {
        Raylib.DrawRectangleRounded(r, 0.15f, 6, P(fill));
        var light = new Color((byte)Math.Min(255, fill.R + 40), (byte)Math.Min(255, fill.G + 40), (byte)Math.Min(255, fill.B + 40), fill.A);
        Raylib.DrawTriangle(new Vector2(r.X + r.Width * 0.1f, r.Y + r.Height * 0.9f), new Vector2(r.X + r.Width * 0.9f, r.Y + r.Height * 0.9f),
            new Vector2(r.X + r.Width * 0.9f, r.Y + r.Height * 0.1f), P(light));
        Raylib.DrawRectangleRoundedLinesEx(r, 0.15f, 6, 1.5f, P(edge));
    }

    static Vector2 DrawMedal(Rectangle square, Color fill, Color edge)
    {
        float s = square.Width;
        var top = new Vector2(square.X + s / 2, square.Y + s * 0.04f);
        var disc = new Vector2(square.X + s / 2, square.Y + s * 0.62f);
        float radius = s * 0.32f;
        Raylib.DrawTriangle(top + new Vector2(-s * 0.3f, 0), disc + new Vector2(-s * 0.02f, 0), top + new Vector2(-s * 0.08f, 0), P(Ribbon));
        Raylib.DrawTriangle(top + new Vector2(s * 0.08f, 0), disc + new Vector2(s * 0.02f, 0), top + new Vector2(s * 0.3f, 0), P(RibbonDark));
        Raylib.DrawCircleV(disc, radius, P(fill));
        Raylib.DrawRing(disc, radius * 0.78f, radius * 0.84f, 0, 360, 32, P(edge));
        Raylib.DrawRing(disc, radius - 1.5f, radius, 0, 360, 32, P(edge));
        return disc;
    }

    static Vector2 DrawBanner(Rectangle rect, Color fill, Color edge)
    {
        var r = Inset(rect, 2);
        Raylib.DrawRectangleRounded(r, 0.12f, 6, P(fill));
        var ground = new Color(edge.R, edge.G, edge.B, (byte)160);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + r.Height * 0.68f, r.Width, r.Height * 0.32f), 0.2f, 6, P(ground));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.8f, r.Y + r.Height * 0.28f), r.Height * 0.14f, P(new Color(255, 255, 255, 120)));
        Raylib.DrawRectangleRoundedLinesEx(r, 0.12f, 6, 1.5f, P(edge));
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height * 0.45f);
    }

    static void DrawBlob(Vector2 centre, float radius, string name, Color fill, Color edge)
    {
        uint hash = ArtFallback.Hash(name);
        Raylib.DrawCircleV(centre, radius * 0.55f, P(fill));
        for (int i = 0; i < 4; i++)
        {
            float angle = (hash >> (i * 5)) % 360 * MathF.PI / 180f;
            float distance = radius * (0.45f + (hash >> (i * 3)) % 20 / 100f);
            Raylib.DrawCircleV(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, radius * (0.18f + i * 0.04f), P(fill));
        }
        Raylib.DrawCircleV(centre + new Vector2(-radius * 0.15f, -radius * 0.15f), radius * 0.16f, P(new Color(edge.R, edge.G, edge.B, (byte)120)));
    }

    // A box body in the darker shade under a lid in the art's colour tied with a bow; the label sits on the body.
    static Vector2 DrawBox(Rectangle r, Color fill, Color edge)
    {
        var body = new Rectangle(r.X, r.Y + r.Height * 0.3f, r.Width, r.Height * 0.7f);
        Raylib.DrawRectangleRounded(body, 0.15f, 6, P(edge));
        var lid = new Rectangle(r.X - r.Width * 0.05f, r.Y + r.Height * 0.14f, r.Width * 1.1f, r.Height * 0.24f);
        Raylib.DrawRectangleRounded(lid, 0.3f, 6, P(fill));
        var bow = new Color(255, 255, 255, 220);
        Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * 0.44f, lid.Y, r.Width * 0.12f, lid.Height), P(bow));
        var knot = new Vector2(r.X + r.Width * 0.5f, lid.Y);
        Raylib.DrawTriangle(knot, knot + new Vector2(-r.Width * 0.22f, -r.Height * 0.12f), knot + new Vector2(-r.Width * 0.22f, r.Height * 0.04f), P(bow));
        Raylib.DrawTriangle(knot, knot + new Vector2(r.Width * 0.22f, r.Height * 0.04f), knot + new Vector2(r.Width * 0.22f, -r.Height * 0.12f), P(bow));
        return new Vector2(body.X + body.Width / 2, body.Y + body.Height * 0.55f);
    }

    static void DrawShield(Vector2 centre, float radius, Color fill, Color edge)
    {
        var top = new Rectangle(centre.X - radius * 0.8f, centre.Y - radius * 0.85f, radius * 1.6f, radius * 0.9f);
        Raylib.DrawRectangleRec(top, P(fill));
        Raylib.DrawTriangle(new Vector2(top.X, top.Y + top.Height), new Vector2(centre.X, centre.Y + radius * 0.9f),
            new Vector2(top.X + top.Width, top.Y + top.Height), P(fill));
        Raylib.DrawRectangleLinesEx(top, 1, P(edge));
    }

    static void DrawHeart(Vector2 centre, float radius, Color fill)
    {
        float lobe = radius * 0.5f;
        var left = centre + new Vector2(-lobe * 0.95f, -lobe * 0.35f);
        var right = centre + new Vector2(lobe * 0.95f, -lobe * 0.35f);
        Raylib.DrawCircleV(left, lobe, P(fill));
        Raylib.DrawCircleV(right, lobe, P(fill));
        Raylib.DrawTriangle(left + new Vector2(-lobe * 0.98f, lobe * 0.2f), centre + new Vector2(0, radius * 0.95f),
            right + new Vector2(lobe * 0.98f, lobe * 0.2f), P(fill));
    }

    static void DrawCross(Vector2 centre, float radius, Color fill, Color edge)
    {
        float arm = radius * 0.36f;
        var across = new Rectangle(centre.X - radius, centre.Y - arm, radius * 2, arm * 2);
        var down = new Rectangle(centre.X - arm, centre.Y - radius, arm * 2, radius * 2);
        Raylib.DrawRectangleRounded(across, 0.3f, 4, P(fill));
        Raylib.DrawRectangleRounded(down, 0.3f, 4, P(fill));
        Raylib.DrawRectangleRoundedLinesEx(across, 0.3f, 4, 1, P(edge));
        Raylib.DrawRectangleRoundedLinesEx(down, 0.3f, 4, 1, P(edge));
        Raylib.DrawRectangleRec(new Rectangle(centre.X - arm + 1, centre.Y - arm + 1, arm * 2 - 2, arm * 2 - 2), P(fill));
    }
}
