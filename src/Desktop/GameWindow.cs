using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>The Raylib window: runs the host's frames, feeds it input and draws what the scenes hold.</summary>
public sealed class GameWindow : IDisposable
{
    const int DefaultWidth = 1280, DefaultHeight = 720;

    readonly GameHost host;
    readonly SceneRenderer renderer;
    readonly ContactSheet? contactSheet;
    readonly FrameTimer timer;
    bool focused = true;

    /// <param name="showContactSheet">Draw the sheet of generated art instead of the scenes.</param>
    public GameWindow(GameHost host, bool showContactSheet = false)
    {
        this.host = host;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, GameApp.Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the device back key, not "quit"
        // The window keeps its own pace, so that each frame's work can be measured apart from the wait.
        Raylib.SetTargetFPS(0);
        timer = new FrameTimer(WardexSettings.FpsLimit);
        renderer = new SceneRenderer(host);
        if (showContactSheet)
            contactSheet = new ContactSheet(ArtLibrary.Current);
    }

    public void Run(int maxFrames, string? screenshotPath)
    {
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            timer.BeginFrame();
            FeedInput();
            host.RunFrame();
            frames++;

            Raylib.BeginDrawing();
            if (contactSheet != null)
                contactSheet.Draw();
            else
                renderer.Draw();
            Raylib.EndDrawing();
            timer.EndFrame();

            if (maxFrames > 0 && frames >= maxFrames) break;
        }
        Log.Info(timer.Report(skip: Math.Min(frames / 3, 200)));
        if (screenshotPath != null) SaveScreenshot(screenshotPath);
    }

    void FeedInput()
    {
        var input = host.Input;
        input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddPinch(wheel);
        input.SetKey(DeviceKey.Back, Raylib.IsKeyDown(KeyboardKey.Escape));

        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.SetApplicationFocus(focused);
        }
    }

    // The frame just drawn is still in the back buffer's twin; read it back and write a PNG.
    static void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info("Screenshot saved: " + path);
        else Log.Error("Could not save the screenshot to " + path);
    }

    public void Dispose()
    {
        contactSheet?.Dispose();
        renderer.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
