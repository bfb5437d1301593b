/*
 * Measures how the game server answers many clients at once and judges the run by errors and p99.
 * RunAsync parses the options, starts its own server on a temporary database unless one is given,
 * and hands over to Drive. Drive runs one uncounted client, then the counted ones in parallel, and
 * reports once they have finished. The clients share one HttpClient, one clock and two concurrent
 * collections, for latencies and for errors.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Wardex.GameServer;

/// <summary>
/// A bounded load run against the loopback game server: N simulated clients each register, log in, then post
/// the large hospital's server save every interval until the time is up; they join over the first seconds
/// (--ramp, 2 by default). Only loopback addresses are targets.
/// Prints p50/p95/p99 latency per kind of request and the errors; exits 1 when there were errors or the p99 of
/// any kind is over the bound.
/// </summary>
public static class ServerLoadTest
{
    sealed record Options(int Clients, double Seconds, double Interval, double MaxP99Ms, double RampSeconds, string? Server);

    public static async Task<int> RunAsync(IReadOnlyList<string> args)
    {
        Options options;
        try
        {
            // Options are checked before a server or folder exists, so a usage error leaves
            // nothing to clean up.
            options = Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: --load-test [--clients 200] [--seconds 120] [--interval 30] [--ramp 2] [--max-p99 100] [--server http://127.0.0.1:PORT]");
            return 2;
        }

        // Serialized once and only read afterwards, so all clients post the same array and its
        // building is not timed.
        byte[] save = Encoding.UTF8.GetBytes(new ServerRequestMessage(ServerMessageType.Autosave, LargeHospitalSave.Build().ToJson()).ToJson());
        string folder = Directory.CreateTempSubdirectory("wardex-load-").FullName;
        LoopbackServer? own = null;
        try
        {
            // Port 0 lets the system choose a free port, so the address is known only after the
            // start.
            if (options.Server == null)
                own = await LoopbackServer.StartAsync(new ServerOptions { Port = 0, DbPath = Path.Combine(folder, "load.db") });
            // Trimming keeps an address given with a final slash from producing "//wardex".
            string url = (options.Server ?? own!.Address).TrimEnd('/') + "/wardex";
            Console.WriteLine($"{options.Clients} clients joining over {options.RampSeconds} s, {options.Seconds} s, a save of {save.Length} bytes every {options.Interval} s, against {url}");
            // The await matters: returning the bare task would run the finally block and stop the
            // server while clients are still posting.
            return await Drive(options, url, save);
        }
        finally
        {
            // The server is stopped before its folder is deleted, because its database lies in
            // there.
            if (own != null)
                await own.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    static Options Parse(IReadOnlyList<string> args)
    {
        int clients = 200;
        double seconds = 120, interval = 30, maxP99 = 100, ramp = 2;
        string? server = null;
        for (int i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so the loop's own step goes to the next option. At the end
            // of the list i stays put and the message names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            // The comparison also turns away NaN, along with zero and negative numbers.
            double Number() => double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && n > 0 ? n : throw new ArgumentException(args[i] + " takes a positive number");
            switch (args[i])
            {
                // The cast drops the fraction: 2.9 gives 2 clients.
                case "--clients": clients = (int)Number(); break;
                case "--seconds": seconds = Number(); break;
                case "--interval": interval = Number(); break;
                case "--max-p99": maxP99 = Number(); break;
                // Parsed apart from Number because 0 is a valid ramp.
                case "--ramp": ramp = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double r) && r >= 0 ? r : throw new ArgumentException("--ramp takes seconds, 0 or more"); break;
                case "--server": server = Value(); break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        // Checked after the loop, when a repeated option has settled on its last value.
        if (clients > 1000 || seconds > 600)
            throw new ArgumentException("at most 1000 clients and 600 seconds");
        if (server != null && (!Uri.TryCreate(server, UriKind.Absolute, out Uri? uri) || !uri.IsLoopback))
            throw new ArgumentException("--server must be a loopback address");
        return new Options(clients, seconds, interval, maxP99, ramp, server);
    }

    static async Task<int> Drive(Options options, string url, byte[] save)
    {
        // Cookies are off because a shared cookie store would mix the clients' sessions; Send
        // writes each client's own header. The connection limit keeps requests from queueing on
        // this side.
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = int.MaxValue })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };
        var latencies = new ConcurrentDictionary<string, ConcurrentBag<double>>();
        var errors = new ConcurrentQueue<string>();
        var end = Stopwatch.StartNew();
        // One client first, not counted, so the figures are of a server that has served before (code compiled,
        // database open), as a running server has.
        await Client(-1);
        // Only the latencies are cleared: an error from the first client stays in the queue and
        // fails the run. The clock restarts too, since the schedule and the end time are read from
        // it.
        latencies.Clear();
        end.Restart();
        var clients = new Task[options.Clients];
        for (int c = 0; c < clients.Length; c++)
        {
            // The lambda needs its own copy, as the loop variable is shared by all iterations.
            int client = c;
            clients[c] = Task.Run(() => Client(client));
        }
        await Task.WhenAll(clients);

        Console.WriteLine($"ran {end.Elapsed.TotalSeconds:F1} s");
        bool slow = false;
        foreach (var (kind, bag) in latencies.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            // Each kind's bag holds at least one value by now, so sorted[^1] below exists.
            double[] sorted = bag.ToArray();
            Array.Sort(sorted);
            double p99 = Percentile(sorted, 0.99);
            slow |= p99 > options.MaxP99Ms;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{kind,-9} {sorted.Length,6} requests  p50 {Percentile(sorted, 0.5),7:F2} ms  p95 {Percentile(sorted, 0.95),7:F2} ms  p99 {p99,7:F2} ms  max {sorted[^1],7:F2} ms"));
        }
        Console.WriteLine($"errors: {errors.Count}");
        // Prints at most ten errors; the count above covers them all.
        foreach (string error in errors.Take(10))
            Console.WriteLine("  " + error);
        if (slow)
            Console.WriteLine($"p99 over {options.MaxP99Ms} ms");
        return errors.IsEmpty && !slow ? 0 : 1;

        async Task Client(int client)
        {
            // The random part keeps a repeated run on the same server from reusing earlier
            // devices.
            string device = "load-" + client.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N");
            string login = JsonSerializer.Serialize(new { device_id = device, game_version = 147, remove_other_sessions = false });
            // Players arrive over the ramp rather than in one instant; --ramp 0 measures that worst case.
            if (client > 0 && options.RampSeconds > 0)
                await Task.Delay(TimeSpan.FromSeconds(options.RampSeconds * client / options.Clients));
            // The login data goes in as a string holding JSON, not as a nested object. Types 2 and
            // 1 are sent for register and login.
            byte[] Envelope(int type) => JsonSerializer.SerializeToUtf8Bytes(new { message_type = type, data = login });
            if (!await Send("register", Envelope(2)) || !await Send("login", Envelope(1)))
                return;
            // Clients start their saves spread over one interval, as players would be.
            var wait = TimeSpan.FromSeconds(options.Interval * Math.Max(0, client) / options.Clients);
            // Times are planned on the shared clock. With 200 clients, a 2 s ramp and a 30 s
            // interval, client 50 joins at 0.5 s and plans its first save 7.5 s after its login,
            // near 8 s.
            var next = end.Elapsed + wait;
            while (true)
            {
                var left = next - end.Elapsed;
                // The planned time decides, so a client does not wait for a save that falls past
                // the end: from 8 s, saves come at 38, 68 and 98, and 128 stops a 120 s run.
                if (next.TotalSeconds >= options.Seconds || (client < 0 && next > wait))
                    return;
                if (left > TimeSpan.Zero)
                    await Task.Delay(left);
                // A failed save is recorded by Send and the client carries on, whereas a failed
                // register or login ends it.
                await Send("autosave", save);
                // Counted from the planned time and not from the answer, so slow answers do not
                // thin out the load; a late client sends at once.
                next += TimeSpan.FromSeconds(options.Interval);
            }

            async Task<bool> Send(string kind, byte[] body)
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
                request.Headers.TryAddWithoutValidation("cookie", "sessionid=" + device);
                var watch = Stopwatch.StartNew();
                try
                {
                    using var answer = await http.SendAsync(request);
                    string text = await answer.Content.ReadAsStringAsync();
                    watch.Stop();
                    // Timed up to the last byte of the body and stored before the answer is
                    // judged, so refused requests count in the percentiles too.
                    latencies.GetOrAdd(kind, _ => new ConcurrentBag<double>()).Add(watch.Elapsed.TotalMilliseconds);
                    // A body that is not JSON throws here and is recorded with the parser's
                    // message instead of the HTTP status.
                    using var envelope = JsonDocument.Parse(text);
                    if (!answer.IsSuccessStatusCode || !envelope.RootElement.GetProperty("success").GetBoolean())
                    {
                        errors.Enqueue(kind + ": HTTP " + (int)answer.StatusCode + " " + text[..Math.Min(200, text.Length)]);
                        return false;
                    }
                    return true;
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or KeyNotFoundException)
                {
                    // A request that runs into the 30 s timeout arrives here as a
                    // TaskCanceledException.
                    errors.Enqueue(kind + ": " + e.Message);
                    return false;
                }
            }
        }
    }

    /// <summary>
    /// Nearest rank on an ascending array: of 10 values, p50 takes the 5th and p95 the 10th, since
    /// 9.5 rounds up.
    /// </summary>
    static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
