using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Draws the active scene. The start and login scenes are a title screen; the hospital is a floor seen from above with its rooms and props.</summary>
public sealed class SceneRenderer(GameHost host)
{
    static readonly Color Backdrop = new(28, 52, 74, 255);
    static readonly Color Title = new(240, 246, 250, 255);
    static readonly Color Subtle = new(170, 196, 214, 255);
    static readonly Color Floor = new(214, 222, 214, 255);
    static readonly Color FloorLines = new(186, 198, 188, 255);
    static readonly Color Outside = new(120, 170, 110, 255);

    readonly GridItemDrawer items = new();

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

    static readonly Color OpenFloor = new(222, 226, 214, 255);
    static readonly Color ClosedFloor = new(168, 192, 146, 255);
    static readonly Color ClosedEdge = new(132, 160, 116, 255);
    static readonly Color Corridor = new(196, 186, 164, 255);
    static readonly Color Lobby = new(204, 214, 232, 255);

    void DrawHospital()
    {
        Raylib.ClearBackground(Outside);
        var view = CameraManager.Instance;
        Vector3 target = view?.Target ?? Vector3.Zero;
        float zoom = view?.Zoom ?? WardexSettings.InitialCameraZoom;
        var camera = new Camera3D
        {
            Target = target,
            Position = target + new Vector3(-30, 36, -30),
            Up = Vector3.UnitY,
            FovY = zoom * 4,
            Projection = CameraProjection.Orthographic,
        };
        Raylib.BeginMode3D(camera);
        if (GridManager.HasInstance && BlockManager.HasInstance)
            DrawGrid();
        items.DrawWorld();
        Raylib.EndMode3D();
        items.DrawLabels(camera);

        string state = LoadingText(GameStateManager.HospitalLoadedSuccessfully, GameStateManager.CurrentLoadingPhase);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), 44, new Color(0, 0, 0, 140));
        Raylib.DrawText(GameApp.Title, 16, 10, 24, Title);
        Raylib.DrawText(state, 16 + Raylib.MeasureText(GameApp.Title, 24) + 24, 14, 20, Subtle);
    }

    static void DrawGrid()
    {
        var origin = WardexSettings.GridBottomLeft;
        foreach (var block in BlockManager.Instance.GridBlocks)
        {
            var centre = origin + new Vector3((block.MinX + block.MaxX) / 2f, 0, (block.MinY + block.MaxY) / 2f);
            var size = new Vector2(block.MaxX - block.MinX + 1, block.MaxY - block.MinY + 1);
            Raylib.DrawPlane(centre, size, block.IsOpen ? OpenFloor : ClosedFloor);
            if (!block.IsOpen)
                Raylib.DrawCubeWiresV(centre, new Vector3(size.X, 0.02f, size.Y), ClosedEdge);
        }
        var cells = GridManager.Instance.Cells;
        if (cells == null) return;
        for (int x = 0; x < cells.GetLength(0); x++)
            for (int y = 0; y < cells.GetLength(1); y++)
            {
                var cell = cells[x, y];
                if (cell == null) continue;
                if (cell.IsCorridor || cell.IsLobby)
                    Raylib.DrawPlane(cell.Position + new Vector3(0, 0.01f, 0), new Vector2(0.96f, 0.96f), cell.IsLobby ? Lobby : Corridor);
                else if (cell.OwningBlock is { IsOpen: true })
                    Raylib.DrawCubeWiresV(cell.Position, new Vector3(1, 0, 1), FloorLines);
            }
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
