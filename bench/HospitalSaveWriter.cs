using Wardex.Platform;

/// <summary>
/// Starts the game headless on the starting hospital in a data folder, lets a step change it, and saves it there
/// for a window run to open. The window runs on the real clock, and so does this run, so timers carry on there.
/// </summary>
public static class HospitalSaveWriter
{
    /// <summary>Runs <paramref name="change"/> on the loaded hospital; it returns the line to print, or none after reporting why it failed. 0 when saved.</summary>
    public static int Write(string dataDir, Func<string?> change)
    {
        Directory.CreateDirectory(dataDir);
        using var host = new HeadlessHost(frameDelta: 0.25, utcStart: DateTime.UtcNow, dataDir: Path.GetFullPath(dataDir));
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
        {
            Console.Error.WriteLine("the hospital did not load");
            return 1;
        }
        string? line = change();
        if (line == null)
            return 1;
        GameLoopController.Instance!.AutoSaveGame(true, false);
        Console.WriteLine(line + " to " + dataDir);
        host.Host.Shutdown();
        GameStatics.Reset();
        return 0;
    }
}
