using Wardex.Platform;

/// <summary>A headless host with the game wired in; disposing it clears every game static.</summary>
public sealed class GameTestHost : IDisposable
{
    public readonly HeadlessHost Headless;

    public GameTestHost(double frameDelta = 0.25, DateTime? utcStart = null, string? dataDir = null)
    {
        Headless = new HeadlessHost(frameDelta, utcStart: utcStart ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), dataDir: dataDir);
        GameApp.Configure(Headless.Host);
    }

    public GameHost Host => Headless.Host;
    public FakeClockSource Clock => Headless.Clock;
    public LocalCrashReporter Crash => (LocalCrashReporter)Host.Services.Crash;

    public void Step(int frames = 1) => Headless.Step(frames);

    public bool RunUntil(Func<bool> condition, int maxFrames = 2000) => Headless.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Headless.Dispose();
        GameStatics.Reset();
    }
}
