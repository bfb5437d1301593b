using System.Numerics;
using Raylib_cs;
using Wardex.Platform;
using UiImage = Wardex.Platform.Image;

namespace Wardex.Desktop;

/// <summary>
/// Draws whatever interface trees the host holds, canvas by canvas (bottom first), each tree back to
/// front: images (art from the art cache, or boxes), labels with the font and inline sprites, the caret
/// of the focused input field. Masks clip by scissor; alpha multiplies down the tree. Large boxes without art
/// are drawn in their colour alone (<see cref="FlatShapes"/>), smaller ones from an unfiltered white texel
/// (<see cref="PlainWhite"/>). Nothing here knows any panel: a new panel is only a new tree.
/// </summary>
public sealed class UiRenderer(GameHost host, FontCache font, ArtDrawer art, string inlineIconSheet) : IDisposable
{
    static readonly Color Selection = new(80, 140, 230, 110);

    readonly List<Rectangle> clips = new();
    readonly Dictionary<string, ArtObject?> inlineSprites = new(StringComparer.Ordinal);
    readonly FlatShapes flat = new();
    readonly PlainWhite white = new();
    readonly CutShapes cut = new();
    // A box of 128 x 128 pixels.
    const float FlatArea = 128 * 128;
    SpriteAtlas? iconAtlas;
    bool iconAtlasLoaded;

    // The one field with the keyboard, if any, and its element: its caret is drawn over the element's own graphic.
    InputField? focusedField;
    UIElement? focusedElement;

    public void Draw()
    {
        focusedField = host.UI.Focused;
        focusedElement = focusedField?.Element;
        white.Use();
        IReadOnlyList<Canvas> canvases = host.UI.CanvasesInView;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsOnScreen)
                continue;
            clips.Clear();
            DrawElement(canvas.Element, 1);
            if (clips.Count > 0)
                Raylib.EndScissorMode();
        }
        flat.Leave();
        white.Leave();
    }

    public void Dispose()
    {
        flat.Dispose();
        white.Dispose();
    }

    void DrawElement(UIElement e, float parentAlpha)
    {
        if (!e.SceneObject.ActiveSelf)
            return;
        float alpha = parentAlpha * e.Alpha;
        if (alpha <= 0.003f)
            return;
        Rect r = e.ScreenRect;
        if (e.Graphic is { Enabled: true } graphic && r.Width > 0 && r.Height > 0 && Visible(r))
        {
            if (graphic is UiImage image)
                DrawImage(image, r, alpha);
            else if (graphic is Label label)
                DrawLabel(label, e, alpha);
        }
        if (ReferenceEquals(e, focusedElement))
            DrawCaret(focusedField!, alpha);

        int kids = e.ChildCount;
        if (kids == 0)
            return;
        bool clip = e.ClipChildren;
        if (clip)
            PushClip(r);
        for (int i = 0; i < kids; i++)
        {
            UIElement? child = e.GetChild(i);
            if (child != null)
                DrawElement(child, alpha);
        }
        if (clip)
            PopClip();
    }

    // ---- images ----

    void DrawImage(UiImage image, Rect r, float alpha)
    {
        Color tint = ToColor(image.Colour * image.StateTint, alpha);
        if (tint.A == 0)
            return;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        ArtObject? sprite = image.ShownSprite;
        if (image.Type == ImageType.Filled && image.FillAmount < 1)
        {
            DrawFilled(image, sprite, rect, tint);
            return;
        }
        if (sprite == null)
        {
            DrawBox(image, rect, tint);
            return;
        }
        flat.Leave();
        if (image.Type == ImageType.Sliced && art.TryGetTexture(sprite, out Texture2D texture, out Rectangle source))
        {
            Edges b = image.Border;
            var patch = new NPatchInfo
            {
                Source = source,
                Left = (int)b.Left, Top = (int)b.Top, Right = (int)b.Right, Bottom = (int)b.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            bool grey = image.Grey && art.BeginGrey();
            Raylib.DrawTextureNPatch(texture, patch, rect, Vector2.Zero, 0, tint);
            if (grey)
                ArtDrawer.EndGrey();
            return;
        }
        if (!image.PreserveAspect && art.TryGetTexture(sprite, out Texture2D stretched, out Rectangle stretchedSource))
        {
            bool grey = image.Grey && art.BeginGrey();
            Raylib.DrawTexturePro(stretched, stretchedSource, rect, Vector2.Zero, 0, tint);
            if (grey)
                ArtDrawer.EndGrey();
            return;
        }
        art.Draw(sprite, rect, tint, image.Grey);
    }

    // A box without art: a rectangle in the colour, rounded by the border (sliced) as a panel or button. The
    // border is in the element's own units, which a world marker's canvas scales by far more than a panel's.
    void DrawBox(UiImage image, Rectangle rect, Color tint)
    {
        UseFlatFor(rect);
        if (image.Grey)
            tint = GreyOf(tint);
        float radius = image.Type == ImageType.Sliced ? image.Border.Left * image.Element.ScreenScale.Y : 0;
        if (radius <= 0)
        {
            Raylib.DrawRectangleRec(rect, tint);
            return;
        }
        float roundness = Math.Clamp(2 * radius / MathF.Min(rect.Width, rect.Height), 0, 1);
        Raylib.DrawRectangleRounded(rect, roundness, 8, tint);
    }

    // A plain shape comes out the same drawn flat or from the white texel. A large one is drawn flat, which
    // spares the software renderer reading the texel for each of its pixels; a small one is drawn as the shapes
    // are drawn at that moment, since switching the shader sends raylib's batch, which costs more than a few
    // thousand texels read.
    void UseFlatFor(Rectangle rect)
    {
        if (rect.Width * rect.Height >= FlatArea)
            flat.Use();
    }

    // Horizontal and vertical fills draw the part of the art or box a scissor of the filled part would show, cut
    // to it without a scissor (each scissor change sends raylib's batch); a radial fill sweeps a sector of the
    // art's colour over a faint full shape (the look of a countdown dial).
    void DrawFilled(UiImage image, ArtObject? sprite, Rectangle rect, Color tint)
    {
        float amount = image.FillAmount;
        if (amount <= 0)
            return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            Color colour = sprite != null ? ToColor(sprite.Colour, tint) : tint;
            if (image.Grey)
                colour = GreyOf(colour);
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            float radius = MathF.Min(rect.Width, rect.Height) / 2;
            float start = image.FillOrigin switch
            {
                FillOrigin.Top => -90,
                FillOrigin.Right => 0,
                FillOrigin.Bottom => 90,
                _ => 180,
            };
            float sweep = 360 * amount * (image.FillClockwise ? 1 : -1);
            UseFlatFor(rect);
            Raylib.DrawCircleSector(centre, radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), 48, colour);
            return;
        }
        Rectangle part = rect;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            part.Width = rect.Width * amount;
            if (image.FillOrigin == FillOrigin.Right)
                part.X = rect.X + rect.Width - part.Width;
        }
        else
        {
            part.Height = rect.Height * amount;
            if (image.FillOrigin != FillOrigin.Top)
                part.Y = rect.Y + rect.Height - part.Height;
        }
        // The whole pixels a scissor of the part would let through.
        float left = MathF.Floor(part.X), top = MathF.Floor(part.Y);
        float right = MathF.Ceiling(part.X + part.Width), bottom = MathF.Ceiling(part.Y + part.Height);
        if (sprite == null)
        {
            DrawCutBox(image, rect, tint, left, top, right, bottom);
            return;
        }
        flat.Leave();
        if (art.TryGetTexture(sprite, out Texture2D texture, out Rectangle source))
        {
            bool grey = image.Grey && art.BeginGrey();
            DrawCutTexture(texture, source, rect, tint, left, top, right, bottom);
            if (grey)
                ArtDrawer.EndGrey();
            return;
        }
        // A picture fitted into the rectangle: cut by a scissor.
        PushClip(new Rect(part.X, part.Y, part.Width, part.Height));
        art.Draw(sprite, rect, tint, image.Grey);
        PopClip();
    }

    // A box without art cut to whole pixels, as a scissor would cut it.
    void DrawCutBox(UiImage image, Rectangle rect, Color tint, float left, float top, float right, float bottom)
    {
        UseFlatFor(rect);
        if (image.Grey)
            tint = GreyOf(tint);
        float radius = image.Type == ImageType.Sliced ? image.Border.Left * image.Element.ScreenScale.Y : 0;
        if (radius <= 0)
            cut.Rect(rect);
        else
            cut.Rounded(rect, Math.Clamp(2 * radius / MathF.Min(rect.Width, rect.Height), 0, 1), 8);
        cut.Cut(left, top, right, bottom);
        cut.Draw(tint);
    }

    // The picture stretched over the rectangle, of which only the part within the whole pixels is drawn: a
    // smaller quad over the same part of the picture.
    static void DrawCutTexture(Texture2D texture, Rectangle source, Rectangle rect, Color tint, float left, float top, float right, float bottom)
    {
        float x0 = MathF.Max(rect.X, left), x1 = MathF.Min(rect.X + rect.Width, right);
        float y0 = MathF.Max(rect.Y, top), y1 = MathF.Min(rect.Y + rect.Height, bottom);
        if (x1 <= x0 || y1 <= y0)
            return;
        float sx = source.Width / rect.Width, sy = source.Height / rect.Height;
        var part = new Rectangle(source.X + (x0 - rect.X) * sx, source.Y + (y0 - rect.Y) * sy, (x1 - x0) * sx, (y1 - y0) * sy);
        Raylib.DrawTexturePro(texture, part, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0, tint);
    }

    // ---- text ----

    void DrawLabel(Label label, UIElement e, float alpha)
    {
        IReadOnlyList<TextPiece> pieces = label.Pieces;
        if (pieces.Count == 0)
            return;
        flat.Leave();
        IReadOnlyList<TextRun> runs = label.Runs;
        List<int> codepoints = label.CodepointBuffer;
        Rect r = e.ScreenRect;
        Vector2 scale = e.ScreenScale;
        Colour baseColour = label.Colour * label.StateTint;
        float fit = label.FitScale;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextPiece piece = pieces[i];
            TextRun run = runs[Math.Clamp(piece.Run, 0, runs.Count - 1)];
            float runSize = run.Size * fit;
            float size = runSize * scale.Y;
            float top = r.Y + (piece.Y + (piece.LineHeight - runSize) / 2) * scale.Y;
            float left = r.X + piece.X * scale.X;
            if (run.IsSprite)
            {
                ArtObject? icon = InlineSprite(run.Sprite!);
                float edge = runSize * scale.Y;
                var box = new Rectangle(left + (piece.Width * scale.X - edge) / 2, top, edge, edge);
                art.Draw(icon, box, ToColor(Colour.White, alpha * baseColour.A), grey: false);
                continue;
            }
            Colour c = run.Colour is { } own ? own * new Colour(1, 1, 1, baseColour.A) : baseColour;
            Color colour = ToColor(c, alpha);
            var at = new Vector2(MathF.Round(left), MathF.Round(top));
            float boldShift = run.Bold ? MathF.Max(1, size / 24) : 0;
            if (label.OutlineColour.A > 0)
                DrawOutline(codepoints, piece, at, size, boldShift, ToColor(label.OutlineColour, alpha * baseColour.A));
            font.Draw(codepoints, piece.Start, piece.Length, at, size, colour);
            if (run.Bold)
                font.Draw(codepoints, piece.Start, piece.Length, at + new Vector2(boldShift, 0), size, colour);
        }
    }

    // The letters drawn in the rim's colour a pixel or so off in the eight directions, under the text itself.
    void DrawOutline(List<int> codepoints, TextPiece piece, Vector2 at, float size, float boldShift, Color rim)
    {
        float d = MathF.Max(1, MathF.Round(size / 14));
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                Vector2 shift = new(dx * d + (dx > 0 ? boldShift : 0), dy * d);
                font.Draw(codepoints, piece.Start, piece.Length, at + shift, size, rim);
            }
        }
    }

    ArtObject? InlineSprite(string name)
    {
        if (inlineSprites.TryGetValue(name, out ArtObject? known))
            return known;
        if (!iconAtlasLoaded)
        {
            iconAtlasLoaded = true;
            iconAtlas = ArtLibrary.Current.LoadAtlas(inlineIconSheet);
        }
        ArtObject found = iconAtlas?.GetSprite(name) ?? ArtLibrary.Current.Describe(name, ArtFamily.Icon);
        inlineSprites[name] = found;
        return found;
    }

    void DrawCaret(InputField field, float alpha)
    {
        if (field.TextLabel is not { } label || !label.SceneObject.ActiveInHierarchy)
            return;
        UIElement e = label.Element;
        Rect r = e.ScreenRect;
        float scaleX = e.ScreenScale.X;
        float lineHeight = label.FontSize * label.FitScale * 1.25f * e.ScreenScale.Y;
        float top = r.Y + (r.Height - lineHeight) * label.Alignment.ToFraction().Y;
        if (field.HasSelection)
        {
            float x0 = r.X + field.CaretX(field.SelectionStart) * scaleX, x1 = r.X + field.CaretX(field.SelectionEnd) * scaleX;
            Raylib.DrawRectangleRec(new Rectangle(x0, top, x1 - x0, lineHeight), ToColor(Colour.FromBytes(Selection.R, Selection.G, Selection.B, Selection.A), alpha));
        }
        // Blinks on real time: on for half a second, off for half.
        if ((long)(Time.RealtimeSinceStartup * 2) % 2 == 1)
            return;
        float x = r.X + field.CaretX(field.CaretPosition) * scaleX;
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x), top + 2, MathF.Max(1, scaleX * 2), lineHeight - 4), ToColor(label.Colour, alpha));
    }

    // ---- clipping ----

    void PushClip(Rect r)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (clips.Count > 0)
            rect = Intersect(clips[^1], rect);
        clips.Add(rect);
        Scissor(rect);
    }

    void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
            Scissor(clips[^1]);
        else
            Raylib.EndScissorMode();
    }

    bool Visible(Rect r) => clips.Count == 0 || Raylib.CheckCollisionRecs(clips[^1], new Rectangle(r.X, r.Y, r.Width, r.Height));

    static void Scissor(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    // ---- colours ----

    static Color ToColor(Colour c, float alpha) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * alpha * 255, 0, 255));

    static Color ToColor(ArtColour c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    static Color GreyOf(Color c)
    {
        byte l = (byte)Math.Clamp(0.3f * c.R + 0.59f * c.G + 0.11f * c.B, 0, 255);
        return new Color(l, l, l, c.A);
    }
}
