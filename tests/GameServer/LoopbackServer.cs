/*
 * Carries game messages over HTTP and a web socket to one shared GameProtocol and acts out the
 * Reply that comes back, with its delay or silence. StartAsync maps the routes before a
 * LoopbackServer exists, so handlers reach the instance through a Lazy or a function evaluated
 * when a request arrives. The instance's Faults and Requests go to the protocol and also serve the
 * control handlers, so tests arm and read the same objects that game traffic goes through. The
 * host's stopping signal ends silent HTTP replies and socket loops, and DisposeAsync stops the
 * host before it closes the store.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Wardex.GameServer;

/// <summary>
/// The loopback game server: Kestrel on 127.0.0.1 only, POST /wardex and the web socket /sockets for the game,
/// and, only when started with <see cref="ServerOptions.EnableControl"/>, /control for tests (the requests
/// received, armed faults, support gifts). The control door answers only a loopback peer that names this server
/// in its Host header (403 otherwise, so a web page reached through a foreign name cannot use it), and takes a
/// body only as JSON (415 otherwise, so a plain web form cannot post to it). Start it in a process of its own
/// (Program) or inside a test.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>The largest request or socket message read; the game's largest save is far below it.</summary>
    public const int MaxRequestBytes = 8 * 1024 * 1024;

    readonly WebApplication app;
    readonly GameStore store;

    LoopbackServer(WebApplication app, GameStore store, int port)
    {
        this.app = app;
        this.store = store;
        Port = port;
    }

    public int Port { get; }

    public string Address => "http://127.0.0.1:" + Port;

    public FaultBoard Faults { get; } = new();

    public RequestRecorder Requests { get; } = new();

    /// <summary>
    /// Builds the host, binds the port and then creates the instance, in that order, because port 0
    /// is resolved to a real port during the bind. The caller owns the result and must dispose it
    /// to stop the host and close the store.
    /// </summary>
    public static async Task<LoopbackServer> StartAsync(ServerOptions options, TimeProvider? time = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        var app = builder.Build();
        var store = new GameStore(options.DbPath);
        LoopbackServer? server = null;
        // The factory reads server, which is still null here and is set near the end of this
        // method, so construction is put off until a handler first asks for Value. The default
        // Lazy mode runs the factory under a lock, so simultaneous first requests share one
        // protocol.
        var protocol = new Lazy<GameProtocol>(() => new GameProtocol(store, server!.Faults, server.Requests, time));
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(30) });
        var stopping = app.Lifetime.ApplicationStopping;
        app.MapPost("/wardex", context => ServeHttp(context, protocol.Value, stopping));
        app.Map("/sockets", context => ServeSocket(context, protocol.Value, stopping));
        if (options.EnableControl)
        {
            // WebApplication runs mapped endpoints at the end of its pipeline, so this middleware
            // comes before the endpoint handlers although /wardex and /sockets are mapped above
            // it.
            app.Use(GuardControlDoor);
            MapControl(app, () => server!, store);
            MapEventControl(app, () => protocol.Value.Events);
        }
        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            // A failed start, such as a port already in use, leaves the caller no instance to
            // dispose, so the store and the app are released here before the exception goes on.
            store.Dispose();
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        int port = ChosenPort(app);
        server = new LoopbackServer(app, store, port);
        if (options.PortFile != null)
        {
            // Written beside and renamed, so a reader never sees half a number.
            File.WriteAllText(options.PortFile + ".tmp", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            File.Move(options.PortFile + ".tmp", options.PortFile, overwrite: true);
        }
        return server;
    }

    static int ChosenPort(WebApplication app)
    {
        var addresses = app.Services.GetService(typeof(IServer)) is IServer kestrel ? kestrel.Features.Get<IServerAddressesFeature>() : null;
        // StartAsync makes a single Listen call, so the first address is enough.
        foreach (string address in addresses?.Addresses ?? [])
            return new Uri(address).Port;
        throw new InvalidOperationException("the server listens on no address");
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Stopping comes first: it raises ApplicationStopping, which releases held replies and
        // socket loops, and gives running handlers time to finish while the store is still open.
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        store.Dispose();
    }

    // --- The game's endpoints ---

    static async Task ServeHttp(HttpContext context, GameProtocol protocol, CancellationToken stopping)
    {
        byte[]? body = await ReadBody(context.Request.Body, context.RequestAborted).ConfigureAwait(false);
        string? cookie = context.Request.Headers.Cookie.Count > 0 ? context.Request.Headers.Cookie.ToString() : null;
        Reply reply = body == null
            ? new Reply(413, Encoding.UTF8.GetBytes("{\"message_type\":-1,\"data\":null,\"success\":false}"))
            : protocol.Handle("http", body, cookie);
        try
        {
            // The message has been handled by now, so the delay holds back the answer and not its
            // effects; a client that gives up while waiting may still have had its request carried
            // out.
            if (reply.DelayMs > 0)
                await Task.Delay(reply.DelayMs, context.RequestAborted).ConfigureAwait(false);
            if (reply.Silent)
            {
                // Held until the client gives up or the server stops.
                using var held = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
                // An infinite delay ends by cancellation alone, so control leaves through the
                // catch below and no status or body is set.
                await Task.Delay(Timeout.Infinite, held.Token).ConfigureAwait(false);
                return;
            }
            context.Response.StatusCode = reply.Status;
            if (reply.Body != null)
            {
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // The client went away or the server is stopping.
        }
    }

    // The body, or none when it is over the bound.
    static async Task<byte[]?> ReadBody(Stream body, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        int read;
        try
        {
            while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                // The check comes before the write, so the buffer stays within the bound: a body
                // of exactly 8,388,608 bytes passes and one more byte gives null.
                if (buffer.Length + read > MaxRequestBytes)
                    return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            // Kestrel has the same bound and may report the excess first, by throwing during the
            // read; null makes both cases end in the caller's 413.
            return null;
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Serves one socket from upgrade to close, one message at a time: fragments are gathered until
    /// EndOfMessage, handled, and answered before the next receive. A delayed reply therefore also
    /// holds back the messages behind it on the same socket. Text and binary messages are treated
    /// alike, and replies go out as text.
    /// </summary>
    static async Task ServeSocket(HttpContext context, GameProtocol protocol, CancellationToken stopping)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = 400;
            return;
        }
        string? cookie = context.Request.Headers.Cookie.Count > 0 ? context.Request.Headers.Cookie.ToString() : null;
        using WebSocket socket = await context.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        byte[] chunk = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(chunk, cancel.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    // CancellationToken.None keeps the closing frame from being cut off when the
                    // linked token is cancelled during shutdown.
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
                    return;
                }
                // The bound is on the whole message and not on one fragment: 8,388,600 gathered
                // bytes plus a fragment of 9 closes the socket.
                if (message.Length + result.Count > MaxRequestBytes)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too big", CancellationToken.None).ConfigureAwait(false);
                    return;
                }
                message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                Reply reply = protocol.Handle("ws", message.ToArray(), cookie);
                // Empties the buffer for reuse; without this the next message would be appended to
                // this one.
                message.SetLength(0);
                if (reply.DelayMs > 0)
                    await Task.Delay(reply.DelayMs, cancel.Token).ConfigureAwait(false);
                // A silent reply sends nothing and the loop goes on, whereas ServeHttp holds its
                // request open.
                if (!reply.Silent && reply.Body != null)
                    await socket.SendAsync(reply.Body, WebSocketMessageType.Text, true, cancel.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or IOException)
        {
            // The client went away or the server is stopping.
        }
    }

    // --- The control endpoint, for tests ---

    static Task GuardControlDoor(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.Path.StartsWithSegments("/control", StringComparison.Ordinal))
            return next(context);
        int status = ControlDoorRefusal(context);
        if (status == 0)
            return next(context);
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>Why the control door turns a request away (403 or 415), or 0 when it may pass.</summary>
    public static int ControlDoorRefusal(HttpContext context)
    {
        var peer = context.Connection.RemoteIpAddress;
        if (peer == null || !IPAddress.IsLoopback(peer))
            return 403;
        string port = context.Connection.LocalPort.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string host = context.Request.Host.Value ?? "";
        // The match is exact and includes the port the connection came in on: on port 5000,
        // localhost:5000 passes, while localhost alone or localhost:5001 gets 403.
        if (host != "127.0.0.1:" + port && host != "localhost:" + port)
            return 403;
        if (HttpMethods.IsPost(context.Request.Method) && !IsJson(context.Request.ContentType))
            return 415;
        return 0;
    }

    /// <summary>
    /// Compares the media type without its parameters, so application/json; charset=utf-8 passes,
    /// while text/json, a missing header and an unparsable one do not.
    /// </summary>
    static bool IsJson(string? contentType) =>
        contentType != null && System.Net.Http.Headers.MediaTypeHeaderValue.TryParse(contentType, out var type)
        && string.Equals(type.MediaType, "application/json", StringComparison.OrdinalIgnoreCase);

    static void MapControl(WebApplication app, Func<LoopbackServer> server, GameStore store)
    {
        app.MapGet("/control/requests", () => Results.Text(server().Requests.ToJson(), "application/json"));
        app.MapDelete("/control/requests", () =>
        {
            // Drops the entries but not the recorder's running number, so seq goes on from where
            // it was.
            server().Requests.Clear();
            return Results.Ok();
        });
        app.MapPost("/control/faults", async (HttpContext context) =>
        {
            using var request = await ReadControlJson(context).ConfigureAwait(false);
            string? problem = request == null ? "the body must be JSON" : server().Faults.Arm(request.RootElement);
            return problem == null ? Results.Ok() : Results.BadRequest(problem);
        });
        app.MapDelete("/control/faults", () =>
        {
            server().Faults.Clear();
            return Results.Ok();
        });
        // {"device_id": "...", "gift": {...}}: keeps a support gift for that device's account.
        app.MapPost("/control/gifts", async (HttpContext context) =>
        {
            using var request = await ReadControlJson(context).ConfigureAwait(false);
            if (request == null || !request.RootElement.TryGetProperty("device_id", out var device) || device.ValueKind != JsonValueKind.String
                || !request.RootElement.TryGetProperty("gift", out var gift) || gift.ValueKind != JsonValueKind.Object)
                return Results.BadRequest("needs \"device_id\" and a \"gift\" object");
            // The device id becomes the account key through GameProtocol.AccountKey, as for
            // feedback below, and the gift is handed to the store as the JSON text that was sent.
            long id = store.AddGift(GameProtocol.AccountKey(device.GetString()!), gift.GetRawText());
            return Results.Text("{\"id\":" + id + "}", "application/json");
        });
        // {"device_id": "..."}: the feedback texts of that device's account.
        app.MapPost("/control/feedback", async (HttpContext context) =>
        {
            using var request = await ReadControlJson(context).ConfigureAwait(false);
            if (request == null || !request.RootElement.TryGetProperty("device_id", out var device) || device.ValueKind != JsonValueKind.String)
                return Results.BadRequest("needs \"device_id\"");
            return Results.Json(store.Feedback(GameProtocol.AccountKey(device.GetString()!)));
        });
    }

    // {"action": "end"} ends the sample city event now and pays its rewards; {"action": "start", "seconds": N}
    // starts the next one.
    static void MapEventControl(WebApplication app, Func<CityEventBoard> events)
    {
        // Calling events reads the shared Lazy, so this acts on the CityEventBoard of the protocol
        // that serves the game, and builds that protocol if no request has done so yet.
        app.MapPost("/control/event", async (HttpContext context) =>
        {
            using var request = await ReadControlJson(context).ConfigureAwait(false);
            if (request == null || !request.RootElement.TryGetProperty("action", out var action) || action.ValueKind != JsonValueKind.String)
                return Results.BadRequest("needs an \"action\": \"end\" or \"start\"");
            switch (action.GetString())
            {
                case "end":
                    events().EndEvent();
                    return Results.Ok();
                case "start":
                    // A whole number above zero is used as given, such as 90; a missing value, 0,
                    // -5 or 1.5 falls back to DefaultEventSeconds.
                    long seconds = request.RootElement.TryGetProperty("seconds", out var s) && s.TryGetInt64(out long n) && n > 0 ? n : CityEventBoard.DefaultEventSeconds;
                    events().StartEvent(seconds);
                    return Results.Text("{\"id\":" + events().EventId + "}", "application/json");
                default:
                    return Results.BadRequest("the action is \"end\" or \"start\"");
            }
        });
    }

    /// <summary>
    /// Parses the body, or gives null when it is empty, is not JSON or nests deeper than
    /// GameProtocol.MaxDepth; callers turn null into a 400. The document belongs to the caller,
    /// which must dispose it after its last use of any element taken from it.
    /// </summary>
    static async Task<JsonDocument?> ReadControlJson(HttpContext context)
    {
        try
        {
            return await JsonDocument.ParseAsync(context.Request.Body, new JsonDocumentOptions { MaxDepth = GameProtocol.MaxDepth }, context.RequestAborted).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
