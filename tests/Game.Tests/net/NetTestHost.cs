using Wardex.Platform;

/// <summary>
/// A headless game (not started: no scene runs) for the server client, with the answers the communicator hands
/// over and the log lines written. Waiting on the network blocks on the main-thread queue, never on a fixed sleep.
/// </summary>
public sealed class NetTestHost : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public readonly GameTestHost Game = new(frameDelta: 0.25);
    public readonly List<(ServerResponseMessage? Response, int Thread)> Answers = new();
    public readonly List<(LogLevel Level, string Line)> Lines = new();

    public NetTestHost()
    {
        Log.LineWritten += (level, line) =>
        {
            lock (Lines)
                Lines.Add((level, line));
        };
        ServerCommunicator.Instance.ResponseHandler = response => Answers.Add((response, Environment.CurrentManagedThreadId));
    }

    public GameHost Host => Game.Host;

    public LocalCrashReporter Crash => Game.Crash;

    public string DeviceId => ServerSettings.GetDeviceId();

    /// <summary>Runs frames until the condition holds, waiting for posts from other threads in between; false after the patience runs out.</summary>
    public bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            Game.Step();
            if (condition())
                return true;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                return false;
            Host.MainThread.WaitForPost(left);
        }
    }

    /// <summary>Waits for the next answer and returns it.</summary>
    public ServerResponseMessage? NextAnswer()
    {
        int seen = Answers.Count;
        Assert.True(WaitFor(() => Answers.Count > seen), "no answer came");
        return Answers[seen].Response;
    }

    public bool Logged(string text)
    {
        lock (Lines)
            return Lines.Exists(l => l.Line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Points the client at the server and makes the HTTP transport after the socket current.</summary>
    public void UseHttp(string address)
    {
        ServerSettings.CommandLineAddress = address;
        ServerCommunicator.Instance.InitCommMethods();
        ServerCommunicator.Instance.NextCommMethod();
        Assert.Equal("Http-balancer", ServerCommunicator.Instance.GetCurrentCommString());
    }

    public void Dispose() => Game.Dispose();
}
