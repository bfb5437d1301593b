using Wardex.Platform;

/// <summary>
/// Requests travel as text messages over one web socket, one envelope per message both ways. While the socket is
/// not open, requests wait in a queue that holds at most one of each message type (of saves the newest) and is
/// sent when it opens, after the <see cref="OpeningRequest"/> that ties the new connection to the player. A socket
/// that drops is opened again by <see cref="KeepOpen"/> with a growing pause between attempts.
/// </summary>
public sealed class WebSocketCommMethod : BaseServerCommMethod
{
    /// <summary>The pause before the second attempt to re-open a dropped socket; it doubles up to <see cref="MaxReopenDelay"/>.</summary>
    public const float FirstReopenDelay = 1f;

    /// <summary>The longest pause between attempts, well inside the game loop's 72 s before the connection counts as lost.</summary>
    public const float MaxReopenDelay = 8f;

    readonly List<ServerRequestMessage> requestQueue = new();
    bool isOpeningSocket;
    bool isSocketDead = true;
    IWebSocketClient? socket;
    float reopenDelay;
    float reopenTimer;

    public WebSocketCommMethod(string url, string name) : base(url, name) { }

    /// <summary>The requests waiting for the socket, oldest first.</summary>
    public IReadOnlyList<ServerRequestMessage> RequestQueue => requestQueue;

    public bool IsOpeningSocket => isOpeningSocket;

    public bool IsSocketDead => isSocketDead;

    public override bool GetCommState() => !isSocketDead && socket is { IsOpen: true };

    /// <summary>Made when the socket opens and sent ahead of the queue (none sends nothing first).</summary>
    public Func<ServerRequestMessage?>? OpeningRequest { get; set; }

    /// <summary>The pause the back-off waits now before its next attempt (0 before the first).</summary>
    public float ReopenDelay => reopenDelay;

    /// <summary>
    /// Stepped with the game's fixed step while the socket should be up: a dead socket is opened again at once,
    /// then after 1, 2, 4 and 8 s, then every 8 s, until it opens.
    /// </summary>
    public void KeepOpen(float deltaTime)
    {
        if (!isSocketDead || isOpeningSocket)
            return;
        reopenTimer -= deltaTime;
        if (reopenTimer > 0)
            return;
        reopenDelay = reopenDelay <= 0 ? FirstReopenDelay : Math.Min(reopenDelay * 2, MaxReopenDelay);
        reopenTimer = reopenDelay;
        EstablishConnection();
    }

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
            if (request.TextBehindTheGame is { } text)
                socket!.Send(text);
            else
                socket!.Send(request.ToJson());
            return;
        }
        bool queued = AddRequestToQueue(request);
        CrashManager.LogBreadcrumb("Enqueueing message of type " + request.MessageType + ". result: " + (queued ? "True" : "False"));
    }

    /// <summary>
    /// Queues the request unless one of its type already waits; a second one is refused, not merged. A save is
    /// the exception: the newer save takes the older one's place, so the queue never holds back the newest state.
    /// </summary>
    public bool AddRequestToQueue(ServerRequestMessage? request)
    {
        if (request == null)
            return false;
        for (int i = 0; i < requestQueue.Count; i++)
        {
            if (requestQueue[i].MessageType != request.MessageType)
                continue;
            if (request.MessageType == ServerMessageType.Autosave)
            {
                requestQueue.RemoveAt(i);
                requestQueue.Add(request);
                return true;
            }
            Log.Info("Will not enqueue request of type " + request.MessageType + ", as it is already enqueued.");
            return false;
        }
        requestQueue.Add(request);
        return true;
    }

    /// <summary>
    /// Empties the queue of an ended session and hands back its newest save, if any: nothing else queued then
    /// (pings, event scores, refreshes) belongs to the session that a new login starts.
    /// </summary>
    public ServerRequestMessage? DropQueuedRequests()
    {
        ServerRequestMessage? save = null;
        foreach (var request in requestQueue)
            if (request.MessageType == ServerMessageType.Autosave)
                save = request;
        if (requestQueue.Count > 0)
            Log.Info("Dropped " + requestQueue.Count + " request(s) queued in the last session" + (save != null ? ", keeping its save" : ""));
        requestQueue.Clear();
        return save;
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
        reopenDelay = 0;
        reopenTimer = 0;
        if (GetCommState() && OpeningRequest?.Invoke() is { } first)
            SendRequest(first);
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
