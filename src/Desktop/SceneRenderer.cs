using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Draws the active scene: the world under its camera when it has one, its solids smoothed along their
/// edges and its texts sharp over them; else a plain backdrop (the start and login scenes show only their
/// interface, the loading screen, over it).</summary>
public sealed class SceneRenderer(GameHost host, FontCache font) : IDisposable
{
    static readonly Color Backdrop = new(28, 52, 74, 255);

    readonly WorldRenderer world = new(host, font);
    readonly EdgeSmoothing smoothing = new();

    /// <summary>The world's still areas built and the corners they uploaded, since the window opened.</summary>
    public long StillBuilds => world.StillBuilds;

    public long StillCornersUploaded => world.StillCornersUploaded;

    /// <summary>Corners of the still areas drawn, over all frames since the window opened.</summary>
    public long StillCornersDrawn => world.StillCornersDrawn;

    public void Draw()
    {
        if (host.Render.MainCamera == null)
        {
            Raylib.ClearBackground(Backdrop);
            return;
        }
        smoothing.Begin();
        world.Draw(smoothing.Picture);
        smoothing.End();
        world.DrawLabels();
    }

    public void Dispose()
    {
        smoothing.Dispose();
        world.Dispose();
    }
}
