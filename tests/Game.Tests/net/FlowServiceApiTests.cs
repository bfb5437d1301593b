/*
 * Runs FlowServiceApi against a real HTTP listener. A sending test opens a SurveyListener on a
 * free port, points the static ServiceHost at it, posts, and steps the headless game until the
 * answer's log line appears. The listener stores a request before it replies, so once the answer
 * is logged the request can be read from Received. Log lines reach the tests through the
 * Log.LineWritten hook, which lives from the constructor to Dispose. The last test needs
 * ServiceHost to be null when it starts, so a host set by another test must not outlive that test.
 */
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using FlowIn;
using Wardex.Platform;

/// <summary>The survey client's two form posts, against a listener on the loopback address.</summary>
[Collection("Game")]
public sealed class FlowServiceApiTests : IDisposable
{
    /// <summary>One HTTP listener that answers "ok" and keeps what each post carried.</summary>
    sealed class SurveyListener : IDisposable
    {
        readonly HttpListener listener = new();
        public readonly List<(string Path, string ContentType, string Body)> Received = new();
        /// <summary>
        /// Guards Received between the serving loop, which adds to it, and Count.
        /// </summary>
        readonly object gate = new();

        public SurveyListener()
        {
            Port = FreePort();
            listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
            listener.Start();
            // The task is not awaited: Serve runs on this thread up to its first unfinished wait,
            // so the listener already expects a request when the constructor returns.
            _ = Serve();
        }

        public int Port { get; }

        public int Count { get { lock (gate) return Received.Count; } }

        async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                // Closing the listener ends a pending wait with an exception, which is the loop's
                // normal way out and not a test failure.
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                // ASCII decoding turns a byte above 127 into '?', so an answer sent without
                // percent-encoding would come out changed and fail the comparison with the
                // original text.
                using var reader = new StreamReader(context.Request.InputStream, Encoding.ASCII);
                string body = await reader.ReadToEndAsync();
                lock (gate)
                    Received.Add((context.Request.Url!.AbsolutePath, context.Request.ContentType ?? "", body));
                byte[] reply = Encoding.UTF8.GetBytes("ok");
                await context.Response.OutputStream.WriteAsync(reply);
                context.Response.Close();
            }
        }

        public void Dispose() => listener.Close();
    }

    static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is known only after Start. Stop gives
        // it up again, so a listener can take it, or a test can use it as an address where nobody
        // listens.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    readonly GameTestHost host = new();
    readonly List<string> logged = new();

    public FlowServiceApiTests() => Log.LineWritten += OnLine;

    void OnLine(LogLevel level, string line)
    {
        // OnLine and LoggedLine take the same lock, so a line written on another thread cannot
        // change the list during a search.
        lock (logged)
            logged.Add(line);
    }

    bool LoggedLine(string part)
    {
        lock (logged)
            return logged.Exists(l => l.Contains(part, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The event is static: unhooking first keeps lines written during the host's disposal out
        // of a finished test.
        Log.LineWritten -= OnLine;
        host.Dispose();
    }

    // The answer is logged on the main thread's queue; a real socket needs real time, so frames run until it lands.
    void StepUntilLogged(string part)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!LoggedLine(part) && waited.Elapsed < TimeSpan.FromSeconds(10))
            host.Step();
        Assert.True(LoggedLine(part), "no log line with " + part);
    }

    /// <summary>
    /// The cases hold characters with a meaning of their own in a form body. Unescaped, the '+' of
    /// the last one would be read back as a space and its '&amp;' would begin another field.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("fun & games = yes")]
    [InlineData("très bien, 好玩 👍")]
    [InlineData("100%+more?a=b&c")]
    public void A_score_answer_arrives_as_one_field_with_the_same_text(string answer)
    {
        using var service = new SurveyListener();
        FlowServiceApi.ServiceHost = new Uri("http://127.0.0.1:" + service.Port);
        FlowServiceApi.PostNps(7, 42, 3, 9, answer);
        StepUntilLogged("/api.php/nps answered: ok");

        var (path, contentType, body) = Assert.Single(service.Received);
        Assert.Equal("/api.php/nps", path);
        Assert.Equal("application/x-www-form-urlencoded", contentType);
        Assert.All(body, c => Assert.True(c < 128));
        // The parsed collection keeps the order of the body, so comparing AllKeys checks the order
        // of the fields as well as their names.
        NameValueCollection form = System.Web.HttpUtility.ParseQueryString(body);
        Assert.Equal(new[] { "app_id", "user_id", "category_id", "score", "answer" }, form.AllKeys);
        Assert.Equal(new[] { "7", "42", "3", "9", answer }, form.AllKeys.Select(k => form[k]!).ToArray());
    }

    [Fact]
    public void A_flow_rating_posts_its_five_numbers_in_order()
    {
        using var service = new SurveyListener();
        FlowServiceApi.ServiceHost = new Uri("http://127.0.0.1:" + service.Port);
        FlowServiceApi.PostFlow(1, 2, 3, -4, 5);
        StepUntilLogged("/api.php/flow answered: ok");
        Assert.Equal(("/api.php/flow", "app_id=1&user_id=2&category_id=3&challenge=-4&skill=5"), (service.Received[0].Path, service.Received[0].Body));
    }

    [Fact]
    public void An_unreachable_service_is_logged_and_the_caller_never_waits_or_sees_an_error()
    {
        // The probe has released this port, so a connection to it finds no listener.
        FlowServiceApi.ServiceHost = new Uri("http://127.0.0.1:" + FreePort());
        FlowServiceApi.PostNps(1, 1, 1, 1, "x");
        FlowServiceApi.PostFlow(1, 1, 1, 1, 1);
        // Both calls came back before any answer could: the failures are only logged, later, on the main thread.
        Assert.False(LoggedLine("failed"));
        // The two failures may be logged in either order, because lines are kept and the second
        // wait also finds one that came early.
        StepUntilLogged("/api.php/nps failed");
        StepUntilLogged("/api.php/flow failed");
    }

    [Fact]
    public void Without_a_host_nothing_is_sent_and_a_line_says_so()
    {
        Assert.Null(FlowServiceApi.ServiceHost);
        FlowServiceApi.PostFlow(1, 1, 1, 1, 1);
        // No frame is stepped before this check: the line has to be written within the call
        // itself.
        Assert.True(LoggedLine("no host set, /api.php/flow not sent"));
    }
}
