using Wardex.Platform;

/// <summary>
/// Requests travel as text messages over one web socket, one envelope per message both ways. While the socket is
/// not open, requests wait in a queue that holds at most one of each message type and is sent when it opens.
/// </summary>
public sealed class WebSocketCommMethod : BaseServerCommMethod
{
    readonly List<ServerRequestMessage> requestQueue = new();
    bool isOpeningSocket;
    bool isSocketDead = true;
    IWebSocketClient? socket;

    public WebSocketCommMethod(string url, string name) : base(url, name) { }

    /// <summary>The requests waiting for the socket, oldest first.</summary>
    public IReadOnlyList<ServerRequestMessage> RequestQueue => requestQueue;

    public bool IsOpeningSocket => isOpeningSocket;

    public bool IsSocketDead => isSocketDead;

    public override bool GetCommState() => !isSocketDead && socket is { IsOpen: true };

    public override void EstablishConnection()
    {
        if (!isSocketDead || isOpeningSocket)
            return;
        isOpeningSocket = true;
        Log.Info("Attempting to connect at : " + connIp);
        DropSocket();
        socket = GameHost.Current.Services.WebSockets();
        socket.Opened += SocketOpened;
        socket.TextReceived += SocketText;
        socket.Closed += SocketClosed;
        socket.Connect(connIp, [SessionCookieHeader()]);
    }

    public override void ResetConnection()
    {
        isOpeningSocket = false;
        isSocketDead = true;
    }

    /// <summary>Closes the socket, so a transport the fall-over has left holds no connection.</summary>
    public override void CloseConnection()
    {
        ResetConnection();
        DropSocket();
    }

    public override void SendRequest(ServerRequestMessage request)
    {
        if (GetCommState())
        {
            CrashManager.LogBreadcrumb("Sending message of type " + request.MessageType);
            socket!.Send(request.ToJson());
            return;
        }
        bool queued = AddRequestToQueue(request);
        CrashManager.LogBreadcrumb("Enqueueing message of type " + request.MessageType + ". result: " + (queued ? "True" : "False"));
    }

    /// <summary>Queues the request unless one of its type already waits; a second one is refused, not merged.</summary>
    public bool AddRequestToQueue(ServerRequestMessage? request)
    {
        if (request == null)
            return false;
        foreach (var queued in requestQueue)
            if (queued.MessageType == request.MessageType)
            {
                Log.Info("Will not enqueue request of type " + request.MessageType + ", as it is already enqueued.");
                return false;
            }
        requestQueue.Add(request);
        return true;
    }

    public void RemoveRequestsOfType(ServerMessageType type)
    {
        for (int i = requestQueue.Count - 1; i >= 0; i--)
            if (requestQueue[i].MessageType == type)
                requestQueue.RemoveAt(i);
    }

    /// <summary>Sends and empties the queue when the socket is ready.</summary>
    public void ProcessRequestQueue()
    {
        if (!GetCommState())
            return;
        var waiting = requestQueue.ToArray();
        requestQueue.Clear();
        foreach (var request in waiting)
            SendRequest(request);
    }

    /// <summary>The open event of the socket client: the state change reaches the communicator through the main-thread queue.</summary>
    public void OnSocketOpen(object? sender, EventArgs args)
    {
        Log.Info("Server socket opened");
        try
        {
            GameHost.Current.MainThread.Post(() => CommStateChanged(true));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("Error enqueuing socket opening to the main thread! " + e.Message);
        }
        isOpeningSocket = false;
        isSocketDead = false;
        ProcessRequestQueue();
    }

    public override void CommStateChanged(bool state) => ServerCommunicator.Instance.CommunicationChange(state);

    public override void ResponseArrived(ServerResponseMessage? response) => ServerCommunicator.Instance.HandleResponse(response);

    void SocketOpened() => OnSocketOpen(socket, EventArgs.Empty);

    void SocketText(string text) => ResponseArrived(ServerResponseMessage.GetResponse(text));

    void SocketClosed(string? why)
    {
        bool wasOpen = !isSocketDead;
        if (why != null)
            Log.Warning("Server socket failed: " + why);
        else
            Log.Info("Server socket closed");
        ResetConnection();
        DropSocket();
        if (wasOpen)
            CommStateChanged(false);
    }

    void DropSocket()
    {
        if (socket == null)
            return;
        socket.Opened -= SocketOpened;
        socket.TextReceived -= SocketText;
        socket.Closed -= SocketClosed;
        socket.Dispose();
        socket = null;
    }
}
