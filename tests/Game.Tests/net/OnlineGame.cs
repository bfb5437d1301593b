using System.Text.Json;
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

    /// <summary>
    /// Whether an autosave the server has taken carries the player's coins (the recorder keeps a save's data up to
    /// 64 KB; a starting hospital's save is well under it).
    /// </summary>
    public bool ServerTookSaveWithMoney(long coins) => server.Recorded().Any(r =>
        r.TryGetProperty("message_type", out var t) && t.GetInt32() == (int)ServerMessageType.Autosave
        && r.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
        && data.TryGetProperty("player", out var player) && player.ValueKind == JsonValueKind.Object
        && player.TryGetProperty("money", out var money) && money.TryGetInt64(out long held) && held == coins);

    public void Dispose()
    {
        Game?.Dispose();
        GameStatics.Reset();
    }
}
