using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Draws the active scene. The start and login scenes are a title screen; the hospital is a floor seen from above.</summary>
public sealed class SceneRenderer(GameHost host)
{
    static readonly Color Backdrop = new(28, 52, 74, 255);
    static readonly Color Title = new(240, 246, 250, 255);
    static readonly Color Subtle = new(170, 196, 214, 255);
    static readonly Color Floor = new(214, 222, 214, 255);
    static readonly Color FloorLines = new(186, 198, 188, 255);
    static readonly Color Outside = new(120, 170, 110, 255);

    public void Draw()
    {
        if (host.Scenes.ActiveSceneName == SceneController.GameSceneName)
            DrawHospital();
        else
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

    void DrawHospital()
    {
        Raylib.ClearBackground(Outside);
        var camera = new Camera3D
        {
            Position = new Vector3(20, 28, 20),
            Target = Vector3.Zero,
            Up = Vector3.UnitY,
            FovY = 45,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(30, 30), Floor);
        for (int i = -15; i <= 15; i++)
        {
            Raylib.DrawLine3D(new Vector3(i, 0.01f, -15), new Vector3(i, 0.01f, 15), FloorLines);
            Raylib.DrawLine3D(new Vector3(-15, 0.01f, i), new Vector3(15, 0.01f, i), FloorLines);
        }
        Raylib.EndMode3D();

        string state = LoadingText(GameStateManager.HospitalLoadedSuccessfully, GameStateManager.CurrentLoadingPhase);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), 44, new Color(0, 0, 0, 140));
        Raylib.DrawText(GameApp.Title, 16, 10, 24, Title);
        Raylib.DrawText(state, 16 + Raylib.MeasureText(GameApp.Title, 24) + 24, 14, 20, Subtle);
    }

    // The state line only changes with the loading phase, so it is built only then.
    string? loadingText;
    (bool, int) loadingTextFor = (false, -1);

    string LoadingText(bool loaded, int phase)
    {
        if (loadingText == null || loadingTextFor != (loaded, phase))
        {
            loadingTextFor = (loaded, phase);
            loadingText = loaded ? "Hospital open" : $"Loading hospital: phase {phase} of {WardexSettings.HospitalLoadingPhases}";
        }
        return loadingText;
    }

    static readonly string[] DotSteps = ["", ".", "..", "..."];
    static string Dots() => DotSteps[(int)(Time.RealtimeSinceStartup * 2) % DotSteps.Length];

    static void DrawCentred(string text, int x, int y, int size, Color colour) =>
        Raylib.DrawText(text, x - Raylib.MeasureText(text, size) / 2, y, size, colour);
}
