namespace Wardex.Platform;

/// <summary>
/// A <see cref="GameHost"/> with no window: a fake clock that moves exactly one frame delta per
/// step and a temporary data folder that is deleted on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly double frameDelta;
    readonly string tempRoot;
    bool disposed;

    /// <param name="dataDir">A data folder to use (and keep) instead of a temporary one, so a test can restart the game on the same saves.</param>
    public HeadlessHost(double frameDelta = 1 / 64.0, string? contentRoot = null, DateTime? utcStart = null, string? dataDir = null)
    {
        if (!double.IsFinite(frameDelta) || frameDelta <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameDelta), frameDelta, "frame delta must be positive");
        this.frameDelta = frameDelta;
        tempRoot = Path.Combine(Path.GetTempPath(), "wardex-headless-" + Guid.NewGuid().ToString("N"));
        dataDir ??= Path.Combine(tempRoot, "data");
        Directory.CreateDirectory(dataDir);
        string content = contentRoot ?? FindContentRoot() ?? Directory.CreateDirectory(Path.Combine(tempRoot, "content")).FullName;

        Clock = new FakeClockSource(utcStart ?? new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Host = new GameHost(new HostOptions
        {
            DataDir = dataDir,
            ContentRoot = content,
            Clock = Clock,
        });
        DataDir = dataDir;
        // A test run never starts a browser: the links it opens are only listed.
        Host.App.LinkOpener = OpenedLinks.Add;
    }

    /// <summary>The links the game opened, in order.</summary>
    public List<string> OpenedLinks { get; } = new();

    public GameHost Host { get; }

    public string DataDir { get; }

    public FakeClockSource Clock { get; }

    /// <summary>Advances the clock by the frame delta and runs a frame, <paramref name="frames"/> times.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(frameDelta);
            Host.RunFrame();
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> (rounded up).</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / frameDelta - 1e-9);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Host.Dispose();
        try
        {
            if (Directory.Exists(tempRoot))
                Directory.Delete(tempRoot, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("[Warning] could not delete " + tempRoot + ": " + e.Message);
        }
    }

    static string? FindContentRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
