using System.Text;
using Wardex.Platform;

/// <summary>
/// Each request is one POST of the envelope to the endpoint, with the session cookie; the answer's envelope goes
/// to the response handler. Always ready: there is no connection to hold. Several requests may be in flight;
/// their answers are handed over in the order they complete. The transport has no time limit of its own. A
/// request whose text is made behind the game goes out once it is made, checked each frame, and the requests
/// after it wait behind it, so they leave in the order they were asked for. A quit has no next frame: it hands
/// over what is still held with <see cref="SendHeldBeforeQuit"/>.
/// </summary>
public sealed class HttpCommMethod : BaseServerCommMethod
{
    readonly KeyValuePair<string, string>[] headers;
    // Asked for and not yet due (they leave at the next frame), in the order asked.
    readonly List<ServerRequestMessage> asked = new();
    readonly Queue<ServerRequestMessage> outgoing = new();
    bool checkingNextFrame;

    public HttpCommMethod(string url, string name) : base(url, name)
    {
        headers = [new("Content-Type", "application/json"), SessionCookieHeader()];
    }

    public override bool GetCommState() => true;

    public override void EstablishConnection() => CommStateChanged(true);

    public override void ResetConnection() { }

    public override void CloseConnection() { }

    // The HTTP transport never reports a change of state: the login screen sends its login on its own schedule.
    public override void CommStateChanged(bool state) { }

    /// <summary>Starts the send on the main thread at the next frame and returns at once.</summary>
    public override void SendRequest(ServerRequestMessage request)
    {
        ArgumentNullException.ThrowIfNull(request);
        bool waitOneFrame = WardexSettings.IsTesting || WardexSettings.IsDebug;
        asked.Add(request);
        GameHost.Current.MainThread.Post(() => Send(request, waitOneFrame));
    }

    void Send(ServerRequestMessage request, bool waitOneFrame)
    {
        if (waitOneFrame)
        {
            GameHost.Current.MainThread.Post(() => Send(request, false));
            return;
        }
        // Gone when a quit has already handed it over.
        if (!asked.Remove(request))
            return;
        outgoing.Enqueue(request);
        SendReady();
    }

    /// <summary>The requests asked for that have not been handed to the HTTP client yet.</summary>
    public int HeldCount => asked.Count + outgoing.Count;

    /// <summary>
    /// For the quit, whose main thread runs no further frame: posts every request still held, in the order asked,
    /// each once the one before it has been answered, and returns when the last is answered or
    /// <paramref name="bound"/> has passed, whichever is first. What could not go out in time is logged.
    /// </summary>
    public void SendHeldBeforeQuit(TimeSpan bound)
    {
        var held = new List<ServerRequestMessage>(outgoing);
        held.AddRange(asked);
        outgoing.Clear();
        asked.Clear();
        IHttpClient http = GameHost.Current.Services.Http;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan Left() => bound > clock.Elapsed ? bound - clock.Elapsed : TimeSpan.Zero;
        for (int i = 0; i < held.Count; i++)
        {
            if (!TextMadeWithin(held[i], Left()) || !http.WaitForRequests(Left()))
            {
                Log.Error(name + ": " + (held.Count - i) + " request(s) not sent before the quit: the time ran out");
                return;
            }
            string text;
            try
            {
                text = held[i].ToJson();
            }
            catch (InvalidOperationException e)
            {
                Log.Error(name + ": a request of type " + held[i].MessageType + " was not sent: " + e.Message);
                continue;
            }
            http.Post(connIp, Encoding.UTF8.GetBytes(text), headers, Answered);
        }
        if (!http.WaitForRequests(Left()))
            Log.Error(name + ": the server had not answered before the quit, so its last request(s) may be lost");
    }

    // Waits, for at most the time left, for a text made behind the game; a plain request is ready at once.
    static bool TextMadeWithin(ServerRequestMessage request, TimeSpan left)
    {
        if (request.TextBehindTheGame is not { IsMade: false } text)
            return true;
        if (left <= TimeSpan.Zero)
            return false;
        return Task.Run(text.MakeQuietly).Wait(left);
    }

    // Posts the waiting requests from the oldest while their texts are made; the rest is looked at next frame.
    void SendReady()
    {
        while (outgoing.TryPeek(out var next))
        {
            if (next.TextBehindTheGame is { IsMade: false })
            {
                if (!checkingNextFrame)
                {
                    checkingNextFrame = true;
                    GameHost.Current.MainThread.Post(() =>
                    {
                        checkingNextFrame = false;
                        SendReady();
                    });
                }
                return;
            }
            outgoing.Dequeue();
            string text;
            try
            {
                text = next.ToJson();
            }
            catch (InvalidOperationException e)
            {
                Log.Error(name + ": a request of type " + next.MessageType + " was not sent: " + e.Message);
                continue;
            }
            GameHost.Current.Services.Http.Post(connIp, Encoding.UTF8.GetBytes(text), headers, Answered);
        }
    }

    void Answered(HttpAnswer answer)
    {
        if (answer.Error != null)
        {
            Log.Error(name + ": " + answer.Error);
            CrashManager.LogBreadcrumb(name + ": " + answer.Error);
        }
        if (answer.Text != null)
            ResponseArrived(ServerResponseMessage.GetResponse(answer.Text));
    }

    public override void ResponseArrived(ServerResponseMessage? response) => ServerCommunicator.Instance.HandleResponse(response);
}
