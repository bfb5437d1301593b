using System.Numerics;
using System.Text;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws the world's texts flat on the screen at their anchors' screen points, after the 3D pass, lowest
/// sorting order first and, within one order, the farthest first, in the interface font (the atlas of the
/// size nearest above each text's). The UTF-8 bytes of each text are kept, so a steady scene draws its
/// labels without making anything new; a text met for the first time hands the font any character it lacks.
/// </summary>
internal sealed class LabelDrawer(FontCache font)
{
    const int MaxCachedTexts = 4096;

    readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    readonly List<Entry> entries = new();
    static readonly Comparison<Entry> byOrderThenDepth = static (a, b) => WorldRenderer.CompareDrawOrder(a.Text, a.Depth, b.Text, b.Depth);

    readonly record struct Entry(TextVisual Text, Vector2 Screen, float Depth);

    public void Clear() => entries.Clear();

    public void Add(TextVisual text, Matrix4x4 world, Camera camera)
    {
        if (text.Text.Length == 0)
            return;
        Vector3 anchor = Vector3.Transform(text.Anchor, world);
        Vector3 screen = camera.WorldToScreenPoint(anchor);
        if (screen.Z < camera.NearClip || screen.Z > camera.FarClip)
            return;
        entries.Add(new Entry(text, new Vector2(screen.X, screen.Y) + text.PixelOffset, screen.Z));
    }

    public unsafe void Draw(Camera camera)
    {
        if (entries.Count == 0)
            return;
        entries.Sort(byOrderThenDepth);
        float pixelsPerUnit = camera.PixelsPerUnit;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float interfaceScale = Canvas.InterfaceScale(new Vector2(width, height));
        // A label's plate comes from its letters' atlas (the patch painted for plates, else the atlas's white
        // patch): the two share a texture (one draw for a run of labels instead of two a label), and the software
        // renderer filters the font's plain texture for the plate's pixels instead of the mipmapped art atlas's.
        Texture2D shapes = Raylib.GetShapesTexture();
        Rectangle shapesSource = Raylib.GetShapesTextureRectangle();
        uint plateTexture = shapes.Id;
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            TextVisual text = entry.Text;
            float size = PixelHeight(text, pixelsPerUnit, interfaceScale);
            if (!font.TryFontFor(size, out Font atlas))
                break;
            const float spacing = 0;
            fixed (byte* bytes = Utf8(text.Text))
            {
                Vector2 measured = Raylib.MeasureTextEx(atlas, (sbyte*)bytes, size, spacing);
                Vector2 topLeft = entry.Screen - measured / 2;
                if (topLeft.X > width || topLeft.Y > height || topLeft.X + measured.X < 0 || topLeft.Y + measured.Y < 0)
                    continue;
                if (text.Background.A > 0)
                {
                    Vector2 pad = TextVisual.BackPadding(size);
                    var back = new Rectangle(topLeft.X - pad.X, topLeft.Y - pad.Y, measured.X + 2 * pad.X, measured.Y + 2 * pad.Y);
                    if (font.TryPlatePatch(atlas, out PlatePatch patch))
                        DrawPlate(atlas.Texture, patch, back, ToColor(text.Background));
                    else
                    {
                        if (plateTexture != atlas.Texture.Id)
                        {
                            if (font.TryWhitePatch(atlas, out Rectangle white))
                                Raylib.SetShapesTexture(atlas.Texture, white);
                            else
                                Raylib.SetShapesTexture(shapes, shapesSource);
                            plateTexture = Raylib.GetShapesTexture().Id;
                        }
                        Raylib.DrawRectangleRounded(back, 2 * PlatePatch.Rounding, 6, ToColor(text.Background));
                    }
                }
                Raylib.DrawTextEx(atlas, (sbyte*)bytes, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, spacing, ToColor(text.Colour));
            }
        }
        if (plateTexture != shapes.Id)
            Raylib.SetShapesTexture(shapes, shapesSource);
    }

    // Three quads from the letters' own atlas, so the plate joins their draw.
    static void DrawPlate(Texture2D texture, PlatePatch patch, Rectangle back, Color colour)
    {
        Span<PlatePatch.Corner> corners = stackalloc PlatePatch.Corner[12];
        patch.Quads(back, corners);
        var texels = new Vector2(1f / texture.Width, 1f / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        foreach (PlatePatch.Corner corner in corners)
        {
            Rlgl.TexCoord2f(corner.Texel.X * texels.X, corner.Texel.Y * texels.Y);
            Rlgl.Vertex2f(corner.Screen.X, corner.Screen.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A label's letter height on screen: its world height at the zoom, kept between its smallest and
    /// largest sizes, which grow with the interface so a label keeps its size beside the panels on a bigger window.</summary>
    internal static float PixelHeight(TextVisual text, float pixelsPerUnit, float interfaceScale) => text.PixelHeight(pixelsPerUnit, interfaceScale);

    byte[] Utf8(string text)
    {
        if (utf8.TryGetValue(text, out byte[]? bytes))
            return bytes;
        if (utf8.Count >= MaxCachedTexts)
            utf8.Clear();
        font.Require(text);
        int length = Encoding.UTF8.GetByteCount(text);
        bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        utf8[text] = bytes;
        return bytes;
    }

    internal static Color ToColor(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);
}
