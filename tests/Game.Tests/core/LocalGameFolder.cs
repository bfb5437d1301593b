using Wardex.Platform;

/// <summary>
/// One player's data folder, on which games start one after another as the player quits and comes back: each
/// start is the game's own start-up, played locally and stepped 0.25 s a frame until the hospital has loaded.
/// Disposing it clears every game static and deletes the folder.
/// </summary>
public sealed class LocalGameFolder : IDisposable
{
    public readonly string Dir;

    public LocalGameFolder(string prefix) => Dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    /// <summary>A game started on the folder, in its hospital; its clock starts at the given time, else the host's default.</summary>
    public GameTestHost Start(DateTime? utcStart = null)
    {
        var game = new GameTestHost(frameDelta: 0.25, utcStart: utcStart, dataDir: Dir);
        game.StartInHospital();
        return game;
    }

    /// <summary>A whole session: started, played as asked, quit (which writes the last save) and its statics cleared.</summary>
    public void PlayAndQuit(Action<GameTestHost>? play = null)
    {
        using (var game = Start())
        {
            play?.Invoke(game);
            game.Host.Shutdown();
        }
        GameStatics.Reset();
    }

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(Dir))
            Directory.Delete(Dir, recursive: true);
    }
}
