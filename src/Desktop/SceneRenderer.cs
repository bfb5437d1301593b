using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Draws the active scene: the world under its camera when it has one, else the title screen of the start and login scenes.</summary>
public sealed class SceneRenderer(GameHost host) : IDisposable
{
    static readonly Color Backdrop = new(28, 52, 74, 255);
    static readonly Color Title = new(240, 246, 250, 255);
    static readonly Color Subtle = new(170, 196, 214, 255);

    readonly WorldRenderer world = new(host);

    public void Draw()
    {
        if (!world.Draw())
            DrawTitleScreen(StatusText());
    }

    string StatusText()
    {
        var login = host.Scenes.FindFirstComponent<LoginController>();
        return login?.StatusText is { Length: > 0 } status ? status : "Starting";
    }

    void DrawTitleScreen(string status)
    {
        Raylib.ClearBackground(Backdrop);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        DrawCentred(GameApp.Title, w / 2, h / 2 - 60, 56, Title);
        DrawCentred(status + Dots(), w / 2, h / 2 + 20, 24, Subtle);
    }

    static readonly string[] DotSteps = ["", ".", "..", "..."];
    static string Dots() => DotSteps[(int)(Time.RealtimeSinceStartup * 2) % DotSteps.Length];

    static void DrawCentred(string text, int x, int y, int size, Color colour) =>
        Raylib.DrawText(text, x - Raylib.MeasureText(text, size) / 2, y, size, colour);

    public void Dispose() => world.Dispose();
}
