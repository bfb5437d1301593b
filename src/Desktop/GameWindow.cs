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
    readonly ArtAtlas atlas;
    readonly IInputSource input;
    readonly ScriptPlayer? script;
    readonly FontCache font;
    readonly ArtDrawer uiArt = new();
    readonly UiRenderer ui;
    readonly FrameTimer timer;
    readonly AudioPlayer audio;
    bool focused = true;

    /// <param name="showContactSheet">Draw the sheet of generated art instead of the scenes.</param>
    /// <param name="script">Replays an input script instead of reading the real mouse and keyboard.</param>
    public GameWindow(GameHost host, bool showContactSheet = false, ScriptPlayer? script = null)
    {
        this.host = host;
        this.script = script;
        input = script ?? (IInputSource)new RaylibInputSource();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, GameApp.Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the device back key, not "quit"
        audio = new AudioPlayer(host.Audio);
        // The window keeps its own pace, so that each frame's work can be measured apart from the wait.
        Raylib.SetTargetFPS(0);
        timer = new FrameTimer(WardexSettings.FpsLimit);
        // Every picture goes onto the atlas once, before anything draws.
        atlas = ArtAtlas.LoadShared(Path.Combine(host.Resources.ContentRoot, ArtLibrary.ImageFolder));
        font = new FontCache(host.ContentRoot);
        renderer = new SceneRenderer(host, font);
        host.UI.TextMeasurer = font;
        ui = new UiRenderer(host, font, uiArt);
        if (showContactSheet)
            contactSheet = new ContactSheet(ArtLibrary.Current);
    }

    /// <summary>Runs frames until the window closes, the game quits, <paramref name="maxFrames"/> have run or
    /// the script is done. Returns the process exit code: 0, or 3 when the script named something not there.</summary>
    public int Run(int maxFrames, string? screenshotPath)
    {
        int frames = 0, exitCode = 0;
        // A script's quit closes the window the way the close button does: the loop ends, the host shuts down and saves.
        while (!Raylib.WindowShouldClose() && !input.CloseRequested && !host.QuitRequested)
        {
            timer.BeginFrame();
            input.BeginFrame(frames);
            if (script?.Failure != null)
            {
                Console.Error.WriteLine(script.Failure);
                Log.Info("Input script stopped: " + script.Failure);
                exitCode = 3;
                break;
            }
            FeedInput();
            (host.Clock as ScriptClock)?.NextFrame();
            host.RunFrame();
            audio.Update();
            frames++;

            Raylib.BeginDrawing();
            if (contactSheet != null)
                contactSheet.Draw(input);
            else
                renderer.Draw();
            ui.Draw();
            if (script != null && script.Screenshots.Count > 0)
            {
                Rlgl.DrawRenderBatchActive(); // read the finished frame before it is swapped away
                foreach (string path in script.Screenshots)
                    SaveScreenshot(path);
            }
            Raylib.EndDrawing();
            // Characters met for the first time while drawing join the font before the next frame.
            if (font.RefreshIfNeeded())
                host.UI.TextMeasurer = font;
            timer.EndFrame();

            if (maxFrames > 0 && frames >= maxFrames) break;
        }
        Log.Info(timer.Report(skip: Math.Min(frames / 3, 200)));
        if (screenshotPath != null) SaveScreenshot(screenshotPath);
        return exitCode;
    }

    void FeedInput()
    {
        host.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        InputFeeder.Feed(input, host.Input);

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
        uiArt.Dispose();
        font.Dispose();
        atlas.Dispose();
        renderer.Dispose();
        audio.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
