using Wardex.Platform;

/// <summary>
/// A headless game against the loopback server, started on a data folder (one folder, one device), stepped
/// 0.25 s a frame on the fake clock. While the game waits on the network the test waits on the main thread's
/// queue, never on a fixed sleep. Disposing it clears every game static.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ServerFixture server;

    public OnlineGame(ServerFixture server) => this.server = server;

    public GameTestHost? Game { get; private set; }

    /// <summary>A new game (the one before shut down) on the folder, pointed at the server and started.</summary>
    public GameTestHost Start(string dataDir)
    {
        Game?.Dispose();
        GameStatics.Reset();
        Game = new GameTestHost(frameDelta: 0.25, dataDir: dataDir);
        Time.FixedDeltaTime = 0.25f;
        ServerSettings.CommandLineAddress = server.Server.Address;
        GameApp.Start(Game.Host);
        return Game;
    }

    /// <summary>Runs frames until the condition holds; between frames it waits a moment for the network's hand-overs.</summary>
    public bool Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Game!.Step();
            Game.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(10));
        }
        return condition();
    }

    public static bool InHospital() => SceneController.IsCurrentSceneGame() && GameStateManager.HospitalLoadedSuccessfully;

    public int Recorded(ServerMessageType type) => server.Recorded().Count(r => r.TryGetProperty("message_type", out var t) && t.GetInt32() == (int)type);

    public void Dispose()
    {
        Game?.Dispose();
        GameStatics.Reset();
    }
}
