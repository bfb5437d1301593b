using System.Runtime.InteropServices;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Hands the drawing sent so far to the graphics driver without waiting for it, so that a software renderer
/// starts rasterising it on its own threads while the window goes on building the rest of the frame. Where the
/// system's OpenGL library cannot be reached by that name, nothing is sent early and the frame is the same.
/// </summary>
internal static partial class GraphicsFlush
{
    static bool unavailable;

    public static void Send()
    {
        if (unavailable)
            return;
        // raylib keeps shapes in a batch of its own: they go to the driver first, in their order.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Warning("OpenGL's flush could not be reached; the world's drawing is sent at the frame's end");
        }
    }

    /// <summary>
    /// Sets whether a later triangle at exactly the depth already drawn is kept out (true) or drawn over it (false,
    /// raylib's setting), and says whether it could: where OpenGL's library cannot be reached the setting stays
    /// raylib's, so a tie goes to what is drawn later.
    /// </summary>
    public static bool KeepEarlierOnTies(bool earlier)
    {
        if (unavailable)
            return false;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        try
        {
            glDepthFunc(earlier ? Less : LessOrEqual);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Warning("OpenGL's depth test could not be set; ties at one depth go to what is drawn later");
            return false;
        }
    }

    /// <summary>
    /// Copies one picture's colour and depth over another's of the same size (both render textures' framebuffers),
    /// pixel for pixel; false where OpenGL's library cannot be reached, leaving the pictures as they were.
    /// </summary>
    public static bool CopyPicture(uint from, uint to, int width, int height)
    {
        if (unavailable)
            return false;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, to);
        try
        {
            glBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBit | DepthBit, Nearest);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Warning("OpenGL's copy between pictures could not be reached; the still areas are drawn every frame");
            return false;
        }
    }

    const uint Less = 0x0201, LessOrEqual = 0x0203;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColourBit = 0x4000, DepthBit = 0x0100, Nearest = 0x2600;

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glDepthFunc(uint func);

    [LibraryImport("libGL.so.1")]
    private static partial void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
