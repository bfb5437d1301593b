using System.Text;
using Wardex.Platform;

/// <summary>
/// Each request is one POST of the envelope to the endpoint, with the session cookie; the answer's envelope goes
/// to the response handler. Always ready: there is no connection to hold. Several requests may be in flight;
/// their answers are handed over in the order they complete. The transport has no time limit of its own. A
/// request whose text is made behind the game goes out once it is made, checked each frame, and the requests
/// after it wait behind it, so they leave in the order they were asked for.
/// </summary>
public sealed class HttpCommMethod : BaseServerCommMethod
{
    readonly KeyValuePair<string, string>[] headers;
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
        GameHost.Current.MainThread.Post(() => Send(request, waitOneFrame));
    }

    void Send(ServerRequestMessage request, bool waitOneFrame)
    {
        if (waitOneFrame)
        {
            GameHost.Current.MainThread.Post(() => Send(request, false));
            return;
        }
        outgoing.Enqueue(request);
        SendReady();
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
