using Wardex.Platform;

/// <summary>
/// Where the bench's fixture saves begin and end: the starting hospital opened headless on a data folder, and
/// the local save written there before the game is shut down. A window run on the folder then opens that save.
/// </summary>
public static class FixtureSave
{
    /// <summary>The game started on the folder and its hospital loaded; none (reported) when it did not load.</summary>
    public static HeadlessHost? OpenStartingHospital(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        // The window that opens the save runs on the real clock: so does this run.
        var host = new HeadlessHost(frameDelta: 0.25, utcStart: DateTime.UtcNow, dataDir: Path.GetFullPath(dataDir));
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
            return host;
        Console.Error.WriteLine("the hospital did not load");
        host.Dispose();
        return null;
    }

    /// <summary>Writes the local save, shuts the game down and forgets its state; the caller disposes the host.</summary>
    public static void SaveAndClose(HeadlessHost host)
    {
        GameLoopController.Instance!.AutoSaveGame(true, false);
        host.Host.Shutdown();
        GameStatics.Reset();
    }
}
