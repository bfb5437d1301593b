/// <summary>
/// The set-up of a test class that talks to the class's loopback server through the game's own client over HTTP,
/// with no game started: the server cleared of the last test's requests and faults, and the client's host
/// disposed after the test (clearing every game static).
/// </summary>
public abstract class LoopbackClientTests : IClassFixture<ServerFixture>, IDisposable
{
    protected LoopbackClientTests(ServerFixture server)
    {
        Server = server;
        server.Reset();
        Net.UseHttp(server.Server.Address);
    }

    protected ServerFixture Server { get; }

    protected NetTestHost Net { get; } = new();

    protected static ServerCommunicator Client => ServerCommunicator.Instance;

    public void Dispose()
    {
        Net.Dispose();
        GC.SuppressFinalize(this);
    }
}
