using Wardex.Platform;

/// <summary>A headless host with the game wired in; disposing it clears every game static.</summary>
public sealed class GameTestHost : IDisposable
{
    public readonly HeadlessHost Headless;

    readonly double frameDelta;

    public GameTestHost(double frameDelta = 0.25, DateTime? utcStart = null, string? dataDir = null)
    {
        this.frameDelta = frameDelta;
        Headless = new HeadlessHost(frameDelta, utcStart: utcStart ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), dataDir: dataDir);
        GameApp.Configure(Headless.Host);
    }

    public GameHost Host => Headless.Host;
    public FakeClockSource Clock => Headless.Clock;
    public LocalCrashReporter Crash => (LocalCrashReporter)Host.Services.Crash;

    public void Step(int frames = 1) => Headless.Step(frames);

    public bool RunUntil(Func<bool> condition, int maxFrames = 2000) => Headless.RunUntil(condition, maxFrames);

    /// <summary>
    /// The game's own start-up on this host with the fixed step as long as a frame, stepped until the hospital has
    /// loaded (400 frames at the most).
    /// </summary>
    public void StartInHospital()
    {
        Time.FixedDeltaTime = (float)frameDelta;
        GameApp.Start(Host);
        Assert.True(RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never finished loading");
    }

    /// <summary>A synthetic press and release at a screen point, a frame each, through the real pointer router.</summary>
    public void Tap(System.Numerics.Vector2 at)
    {
        Host.Input.SetPointer(at, true);
        Step();
        Host.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>Taps the middle of the element as it is laid out on the screen.</summary>
    public void Tap(UIElement element)
    {
        Host.UI.LayoutIfDirty();
        Tap(element.ScreenRect.Center);
    }

    public void Dispose()
    {
        Headless.Dispose();
        GameStatics.Reset();
    }
}
