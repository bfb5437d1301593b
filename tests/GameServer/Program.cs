namespace Wardex.GameServer;

/// <summary>Runs the loopback game server until Ctrl+C or SIGTERM.</summary>
public static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ServerOptions.Usage);
            return 2;
        }

        await using var server = await LoopbackServer.StartAsync(options);
        Console.WriteLine("Wardex game server listening on http://127.0.0.1:" + server.Port + (options.EnableControl ? " (control endpoints on)" : ""));
        // Ctrl+C and SIGTERM stop the host; the database is closed on the way out.
        await server.WaitForShutdownAsync();
        Console.WriteLine("Wardex game server stopped");
        return 0;
    }
}
