using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Draws the active scene: the world under its camera when it has one, else a plain backdrop (the start and
/// login scenes show only their interface, the loading screen, over it).</summary>
public sealed class SceneRenderer(GameHost host, FontCache font) : IDisposable
{
    static readonly Color Backdrop = new(28, 52, 74, 255);

    readonly WorldRenderer world = new(host, font);

    public void Draw()
    {
        if (!world.Draw())
            Raylib.ClearBackground(Backdrop);
    }

    public void Dispose() => world.Dispose();
}
