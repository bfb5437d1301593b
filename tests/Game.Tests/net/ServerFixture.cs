using System.Net.Http.Json;
using System.Text.Json;
using Wardex.GameServer;

/// <summary>One loopback game server for a test class, on a port it picks, with a database in a temporary folder.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public readonly string Folder = Directory.CreateTempSubdirectory("wardex-server-").FullName;
    readonly HttpClient control = new();

    public LoopbackServer Server { get; private set; } = null!;

    public string DbPath => Path.Combine(Folder, "game.db");

    public async Task InitializeAsync() => Server = await LoopbackServer.StartAsync(new ServerOptions { Port = 0, DbPath = DbPath, EnableControl = true });

    bool running = true;

    public async Task DisposeAsync()
    {
        if (running)
            await Server.DisposeAsync();
        control.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temporary-folder clean-up.
        }
    }

    /// <summary>Stops the server and starts it again on the same database (on a new port); the new address.</summary>
    public async Task<string> RestartAsync()
    {
        await Server.DisposeAsync();
        Server = await LoopbackServer.StartAsync(new ServerOptions { Port = 0, DbPath = DbPath, EnableControl = true });
        return Server.Address;
    }

    /// <summary>Stops the server, as a crash would: its port is free and its sockets are closed.</summary>
    public async Task StopAsync()
    {
        running = false;
        await Server.DisposeAsync();
    }

    /// <summary>Starts the stopped server again on the port it had, on the same database, with nothing recorded.</summary>
    public async Task StartOnSamePortAsync()
    {
        int port = Server.Port;
        Server = await LoopbackServer.StartAsync(new ServerOptions { Port = port, DbPath = DbPath, EnableControl = true });
        running = true;
    }

    /// <summary>Clears the recorded requests and armed faults between tests.</summary>
    public void Reset()
    {
        Server.Faults.Clear();
        Server.Requests.Clear();
    }

    public void Arm(string fault, int? messageType = null, int? count = 1, int delayMs = 0)
    {
        string? problem = Server.Faults.Arm(JsonSerializer.SerializeToElement(new { fault, message_type = messageType, count, delay_ms = delayMs }));
        Assert.Null(problem);
    }

    public List<JsonElement> Recorded() => JsonSerializer.Deserialize<List<JsonElement>>(Server.Requests.ToJson())!;

    public async Task<long> AddGiftAsync(string deviceId, object gift)
    {
        using var answer = await control.PostAsJsonAsync(Server.Address + "/control/gifts", new { device_id = deviceId, gift });
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("id").GetInt64();
    }

    public async Task<List<string>> FeedbackAsync(string deviceId)
    {
        using var answer = await control.PostAsJsonAsync(Server.Address + "/control/feedback", new { device_id = deviceId });
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<List<string>>())!;
    }

    /// <summary>Ends the server's sample city event now ("end") or starts the next ("start").</summary>
    public async Task EventControlAsync(string action)
    {
        using var answer = await control.PostAsJsonAsync(Server.Address + "/control/event", new { action });
        answer.EnsureSuccessStatusCode();
    }
}
