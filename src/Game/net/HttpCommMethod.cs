using System.Text;
using Wardex.Platform;

/// <summary>
/// Each request is one POST of the envelope to the endpoint, with the session cookie; the answer's envelope goes
/// to the response handler. Always ready: there is no connection to hold. Several requests may be in flight;
/// their answers are handed over in the order they complete. The transport has no time limit of its own.
/// </summary>
public sealed class HttpCommMethod : BaseServerCommMethod
{
    readonly KeyValuePair<string, string>[] headers;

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
        byte[] body = Encoding.UTF8.GetBytes(request.ToJson());
        GameHost.Current.Services.Http.Post(connIp, body, headers, Answered);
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
