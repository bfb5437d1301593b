using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>A rectangle of whole pixels in the picture's own rows (bottom up), from X0, Y0 up to but not including X1, Y1.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new PixelRect(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public bool Overlaps(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>
    /// The pixels a box square to the world's axes may cover in a picture of the size under the matrix from the world
    /// to the picture's clip space (row vectors): the rectangle round its eight corners, a pixel wider on every
    /// side, within the picture. A box reaching behind the eye may cover anything: the whole picture.
    /// </summary>
    public static PixelRect Round(in Matrix4x4 worldToClip, Vector3 min, Vector3 max, int width, int height)
    {
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector4 clip = Vector4.Transform(new Vector4(p, 1), worldToClip);
            if (!(clip.W > 0))
                return new PixelRect(0, 0, width, height);
            float x = (clip.X / clip.W + 1) * 0.5f * width, y = (clip.Y / clip.W + 1) * 0.5f * height;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        return new PixelRect(Clamp(MathF.Floor(left) - 1, width), Clamp(MathF.Floor(bottom) - 1, height),
            Clamp(MathF.Ceiling(right) + 1, width), Clamp(MathF.Ceiling(top) + 1, height));
    }

    static int Clamp(float v, int size) => v <= 0 ? 0 : v >= size ? size : (int)v;
}

/// <summary>
/// Keeps the world picture's background and still areas, colour and depth, in a picture of its own, so that a
/// frame whose camera rests copies it instead of clearing and drawing every still area again: only the pixels the
/// areas built again this frame covered before or cover now are cleared and drawn there again, the areas that reach
/// into them in their usual order, so the picture comes out the same. A frame whose camera moved draws straight
/// into the world picture as before; the first one it rests fills the whole cache. A view of few still corners is
/// drawn straight too: the copy would cost more than drawing them. Where the copy cannot be made
/// (the system's OpenGL library cannot be reached) every frame draws straight into the world picture.
/// </summary>
public sealed class StillPicture : IDisposable
{
    /// <summary>What a frame does with the still areas.</summary>
    public enum Mode
    {
        /// <summary>Clear the world picture and draw every area in view into it (the camera moved).</summary>
        Direct,

        /// <summary>Clear the cache and draw every area in view into it, then copy it (the first frame at rest).</summary>
        Whole,

        /// <summary>Clear and draw again only <see cref="Changed"/> in the cache, then copy it.</summary>
        Part,
    }

    RenderTexture2D cache;
    bool hasCache;
    bool unavailable;
    // The last frame's matrix and picture size, and what the cache holds.
    Matrix4x4 lastWorldToClip;
    int lastWidth, lastHeight;
    bool hasLast, filled;
    Rgba filledBackground;

    /// <summary>The frame's mode, set by <see cref="Plan"/>.</summary>
    public Mode Current { get; private set; }

    /// <summary>The pixels to draw again at a <see cref="Mode.Part"/> frame: what the areas noted covered.</summary>
    public PixelRect Changed { get; private set; }

    public int Width => lastWidth;

    public int Height => lastHeight;

    /// <summary>The matrix from the world to the frame's clip space (row vectors), as <see cref="Plan"/> took it.</summary>
    public Matrix4x4 WorldToClip => lastWorldToClip;

    /// <summary>
    /// The still corners in view from which keeping the picture pays: on the software renderer the copy costs about
    /// what drawing seven thousand corners does, so a view with fewer is drawn straight.
    /// </summary>
    public const int CornersWorthKeeping = 7000;

    /// <summary>
    /// Decides the frame's mode from its matrix, picture size and background and the still corners in view: the
    /// camera rests when the matrix and size equal the last frame's; the cache is used at rest when there are
    /// enough corners to be worth the copy.
    /// </summary>
    public Mode Plan(in Matrix4x4 worldToClip, int width, int height, Rgba background, int cornersInView)
    {
        bool resting = hasLast && worldToClip == lastWorldToClip && width == lastWidth && height == lastHeight;
        lastWorldToClip = worldToClip;
        lastWidth = width;
        lastHeight = height;
        hasLast = true;
        Changed = PixelRect.Empty;
        if (unavailable || !resting || cornersInView < CornersWorthKeeping)
        {
            filled = false;
            return Current = Mode.Direct;
        }
        if (!filled || background != filledBackground)
        {
            filled = true;
            filledBackground = background;
            return Current = Mode.Whole;
        }
        return Current = Mode.Part;
    }

    /// <summary>Notes the box an area built again covered before or covers now (at a <see cref="Mode.Part"/> frame).</summary>
    public void Note(Vector3 min, Vector3 max)
    {
        if (Current == Mode.Part)
            Changed = Changed.Union(PixelRect.Round(lastWorldToClip, min, max, lastWidth, lastHeight));
    }

    /// <summary>Whether a box reaches into the pixels drawn this frame (all of them but at a <see cref="Mode.Part"/> frame).</summary>
    public bool Reaches(Vector3 min, Vector3 max) =>
        Current != Mode.Part || PixelRect.Round(lastWorldToClip, min, max, lastWidth, lastHeight).Overlaps(Changed);

    /// <summary>
    /// Binds what the still areas are drawn into and clears there: the world picture (at a <see cref="Mode.Direct"/>
    /// frame), or the cache, wholly or only within <see cref="Changed"/>; false when nothing is to be drawn.
    /// </summary>
    public bool Begin(Color background)
    {
        Rlgl.DrawRenderBatchActive();
        if (Current == Mode.Direct)
        {
            Raylib.ClearBackground(background);
            return true;
        }
        if (!hasCache || cache.Texture.Width != lastWidth || cache.Texture.Height != lastHeight)
        {
            if (hasCache)
                Raylib.UnloadRenderTexture(cache);
            cache = Raylib.LoadRenderTexture(lastWidth, lastHeight);
            hasCache = true;
        }
        Rlgl.EnableFramebuffer(cache.Id);
        if (Current == Mode.Whole)
        {
            Raylib.ClearBackground(background);
            return true;
        }
        if (Changed.IsEmpty)
            return false;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(Changed.X0, Changed.Y0, Changed.Width, Changed.Height);
        Raylib.ClearBackground(background);
        return true;
    }

    /// <summary>
    /// Ends the still areas: copies the cache's colour and depth into the world picture and binds it again. Where
    /// the copy cannot be made, clears the world picture and says so (false): the caller draws the areas into it.
    /// </summary>
    public bool End(RenderTexture2D picture)
    {
        Rlgl.DrawRenderBatchActive();
        if (Current == Mode.Direct)
            return true;
        Rlgl.DisableScissorTest();
        bool copied = GraphicsFlush.CopyPicture(cache.Id, picture.Id, lastWidth, lastHeight);
        Rlgl.EnableFramebuffer(picture.Id);
        if (copied)
            return true;
        unavailable = true;
        filled = false;
        Current = Mode.Direct;
        return false;
    }

    public void Dispose()
    {
        if (hasCache)
            Raylib.UnloadRenderTexture(cache);
        hasCache = false;
    }
}
