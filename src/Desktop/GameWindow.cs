using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>The Raylib window: runs the host's frames, feeds it input and draws what the scenes hold.</summary>
public sealed class GameWindow : IDisposable
{
    const KeyboardKey FullScreenKey = KeyboardKey.F11;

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
    readonly WindowPlacement placement;
    readonly WindowSetup setup;
    bool focused = true;
    // The size the window had last while neither maximised nor full-screen: the one remembered at closing.
    WindowSize windowedSize;

    /// <param name="setup">What the game tells the window: title, pace, font texts, inline icons, contact sheet art.</param>
    /// <param name="showContactSheet">Draw the sheet of generated art instead of the scenes.</param>
    /// <param name="script">Replays an input script instead of reading the real mouse and keyboard.</param>
    /// <param name="placement">The window's size: fixed, or fitted to the monitor and remembered (the default: fixed at 1280x720).</param>
    public GameWindow(GameHost host, WindowSetup setup, bool showContactSheet = false, ScriptPlayer? script = null, WindowPlacement? placement = null)
    {
        this.host = host;
        this.setup = setup;
        this.script = script;
        this.placement = placement ?? WindowPlacement.Fixed(WindowSize.Default);
        input = script ?? (IInputSource)new RaylibInputSource();
        OpenWindow();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the device back key, not "quit"
        audio = new AudioPlayer(host.Audio);
        // The window keeps its own pace, so that each frame's work can be measured apart from the wait.
        Raylib.SetTargetFPS(0);
        timer = new FrameTimer(setup.FpsLimit);
        // Every picture goes onto the atlas once, before anything draws.
        atlas = ArtAtlas.LoadShared(Path.Combine(host.Resources.ContentRoot, ArtLibrary.ImageFolder));
        font = new FontCache(host.ContentRoot, setup.FontTexts);
        renderer = new SceneRenderer(host, font);
        host.UI.TextMeasurer = font;
        ui = new UiRenderer(host, font, uiArt, setup.InlineIconSheet);
        if (showContactSheet)
            contactSheet = new ContactSheet(ArtLibrary.Current, font, setup.Title, setup.ShownArt(ArtLibrary.Current));
    }

    void OpenWindow()
    {
        WindowSize size = placement.FixedSize ?? WindowSize.Default;
        // No multisampling: the world's edges are smoothed after it is drawn (EdgeSmoothing), for far less.
        ConfigFlags flags = 0;
        if (placement.FixedSize == null)
            flags |= ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(size.Width, size.Height, setup.Title);
        if (placement.RememberIn != null)
        {
            // The monitor can only be measured once a window is open on it.
            int monitor = Raylib.GetCurrentMonitor();
            int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
            size = WindowSize.Choose(monitorWidth, monitorHeight, WindowSize.Load(placement.RememberIn));
            Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
            Raylib.SetWindowSize(size.Width, size.Height);
            Vector2 corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)corner.X + Math.Max(0, (monitorWidth - size.Width) / 2),
                (int)corner.Y + Math.Max(0, (monitorHeight - size.Height) / 2));
            Log.Info("Window " + size + " on a " + monitorWidth + "x" + monitorHeight + " monitor");
        }
        windowedSize = size;
    }

    // F11 switches between the window and the whole screen; a window of fixed size keeps its size.
    void UpdateWindowMode()
    {
        if (placement.FixedSize != null)
            return;
        if (input.IsKeyPressed(FullScreenKey))
            Raylib.ToggleBorderlessWindowed();
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowFullscreen() && !Raylib.IsWindowMaximized())
            windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
            UpdateWindowMode();
            FeedInput();
            (host.Clock as ScriptClock)?.NextFrame();
            host.RunFrame();
            audio.Update();
            frames++;
            timer.EndPhase(0);

            Raylib.BeginDrawing();
            if (contactSheet != null)
                contactSheet.Draw(input);
            else
                renderer.Draw();
            timer.EndPhase(1);
            ui.Draw();
            timer.EndPhase(2);
            if (script != null && script.Screenshots.Count > 0)
            {
                Rlgl.DrawRenderBatchActive(); // read the finished frame before it is swapped away
                foreach (string path in script.Screenshots)
                    SaveScreenshot(path);
            }
            Raylib.EndDrawing();
            timer.EndPhase(3);
            // Characters met for the first time while drawing join the font before the next frame.
            if (font.RefreshIfNeeded())
                host.UI.TextMeasurer = font;
            timer.NoteBuilds(renderer.StillBuilds, renderer.StillCornersUploaded);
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
        // A resizable window keeps F11 for full screen; a fixed one (a script's) passes every key on.
        InputFeeder.Feed(input, host.Input, placement.FixedSize == null ? FullScreenKey : KeyboardKey.Null);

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
        if (placement.RememberIn != null && Raylib.IsWindowReady())
            windowedSize.Save(placement.RememberIn);
        contactSheet?.Dispose();
        ui.Dispose();
        uiArt.Dispose();
        font.Dispose();
        atlas.Dispose();
        renderer.Dispose();
        audio.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
