using Wardex.Platform;

/// <summary>
/// The game-server client: an ordered list of transports with one current, the fall-over down that list, and one
/// request operation per message type. Without a server address the list is empty: nothing is sent and nothing
/// is reported, and the game plays locally as it always has. Callers hold their requests back in local play;
/// the communicator sends whatever it is asked to. Main thread only.
/// </summary>
public sealed class ServerCommunicator
{
    const string AppCategory = CrashManager.AppExc;

    static ServerCommunicator? instance;

    public static ServerCommunicator Instance => instance ??= new ServerCommunicator();

    public static bool HasInstance => instance != null;

    List<ServerCommMethod>? commMethods;
    ServerCommMethod? currentComm;

    // The newest save queued in a session that ended before it could go out; sent after the next login.
    ServerRequestMessage? heldSave;

    ServerCommunicator() => InitCommMethods();

    /// <summary>The transports in fall-over order; empty without a server address.</summary>
    public IReadOnlyList<ServerCommMethod>? CommMethods => commMethods;

    public ServerCommMethod? CurrentComm => currentComm;

    /// <summary>Where every answer goes, on the main thread (none for an answer that was not an envelope).</summary>
    public Action<ServerResponseMessage?>? ResponseHandler;

    /// <summary>Raised when a transport reports itself ready outside the hospital scene (the login screen then logs in).</summary>
    public event Action? CommunicationEstablished;

    // --- Transports and fall-over ---

    /// <summary>Builds the list for the current server choice and makes the first transport current.</summary>
    public void InitCommMethods()
    {
        currentComm?.CloseConnection();
        currentComm = null;
        commMethods = new List<ServerCommMethod>();
        if (ServerSettings.HasServer)
        {
            commMethods.Add(new WebSocketCommMethod(ServerSettings.GetWsUrl(), "Socket") { OpeningRequest = SessionOpeningRequest });
            if (ServerSettings.UsingProductionServer)
            {
                commMethods.Add(new HttpCommMethod(ServerSettings.GetHttpUrl(), "Http-balancer"));
                commMethods.Add(new HttpCommMethod(ServerSettings.GetDirectHttpGatekeeperUrl(), "Http-direct"));
                commMethods.Add(new HttpCommMethod(ServerSettings.GetProxyHttpGatekeeperUrl(), "Http-proxy"));
            }
        }
        SetDefaultCommMethod();
    }

    /// <summary>Puts these transports in place of the list (none: no list at all), the first one current.</summary>
    public void SetCommMethods(IEnumerable<ServerCommMethod>? methods)
    {
        currentComm?.CloseConnection();
        currentComm = null;
        commMethods = methods == null ? null : new List<ServerCommMethod>(methods);
        if (commMethods == null)
            return;
        foreach (var method in commMethods)
            if (method is WebSocketCommMethod socket)
                socket.OpeningRequest ??= SessionOpeningRequest;
        SetDefaultCommMethod();
    }

    public void SetDefaultCommMethod()
    {
        if (commMethods == null)
        {
            CrashManager.LogException(AppCategory, "No server comm methods defined!");
            return;
        }
        currentComm = commMethods.Count > 0 ? commMethods[0] : null;
    }

    /// <summary>Closes the current transport and makes the next one current (the first when the current one is not listed).</summary>
    public void NextCommMethod()
    {
        if (commMethods == null)
        {
            CrashManager.LogException(AppCategory, "No server comm methods defined!");
            return;
        }
        if (commMethods.Count == 0)
            return;
        int position = currentComm == null ? -1 : commMethods.IndexOf(currentComm);
        string oldName = GetCurrentCommString();
        currentComm?.CloseConnection();
        int next = position < 0 ? 0 : Math.Min(position + 1, commMethods.Count - 1);
        currentComm = commMethods[next];
        CrashManager.LogBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Changing connection method from {0} to {1}.", oldName, currentComm.GetName()));
    }

    /// <summary>True when the current transport is the last of the list (and always without a server).</summary>
    public bool AreCommMethodsExhausted()
    {
        if (commMethods == null)
        {
            CrashManager.LogException(AppCategory, "No server comm methods defined!");
            return true;
        }
        if (commMethods.Count == 0)
            return true;
        int position = currentComm == null ? -1 : commMethods.IndexOf(currentComm);
        return position >= commMethods.Count - 1;
    }

    public string GetCurrentCommString() => currentComm?.GetName() ?? "None";

    // --- Keeping the connection in the hospital scene ---

    /// <summary>Stepped by the hospital's loop while online: a dropped socket is opened again with its back-off.</summary>
    public void KeepConnectionOpen(float deltaTime)
    {
        if (currentComm is WebSocketCommMethod socket)
            socket.KeepOpen(deltaTime);
    }

    // A socket that opens again in the hospital scene is a new connection the server does not know yet: it
    // refreshes the session first, so the queued ping and save go out for a session the server holds.
    static ServerRequestMessage? SessionOpeningRequest()
    {
        if (!SceneController.IsCurrentSceneGame() || GameStateManager.LocalPlay)
            return null;
        return new ServerRequestMessage(ServerMessageType.Refresh_Session, NewLoginData(FacebookManager.GetFacebookId(), false).ToJson());
    }

    /// <summary>
    /// The start of a login flow: whatever the last session queued is dropped, so the new Login is the first
    /// request the server sees; that session's newest save is held back for <see cref="SendHeldSave"/>.
    /// </summary>
    public void BeginNewSession()
    {
        if (commMethods == null)
            return;
        foreach (var method in commMethods)
            if (method is WebSocketCommMethod socket && socket.DropQueuedRequests() is { } save)
                heldSave = save;
    }

    /// <summary>The save held back from the last session, if any (for tests and logs).</summary>
    public ServerRequestMessage? HeldSave => heldSave;

    /// <summary>
    /// After a successful login: the held save goes out when the login went on with the local save, which it
    /// belongs to; when the server's save won, the held one is older than what the player now plays and is dropped.
    /// </summary>
    public void SendHeldSave(bool localSaveChosen)
    {
        var save = heldSave;
        heldSave = null;
        if (save == null)
            return;
        if (localSaveChosen)
            SendRequest(save);
        else
            Log.Info("Dropped the save of the last session: the server's save was loaded");
    }

    /// <summary>Requests that change the player's server data go out only when this holds.</summary>
    public bool ShouldSendProductionUpdates() => !ServerSettings.UsingProductionServer || ServerSettings.UsingDefaultDeviceId;

    // --- Forwarding to the current transport ---

    public void EstablishConnection()
    {
        if (Current() is { } comm)
            comm.EstablishConnection();
    }

    public void ResetConnection() => Current()?.ResetConnection();

    public void CloseConnection() => Current()?.CloseConnection();

    public bool GetCommState() => Current()?.GetCommState() ?? false;

    public void SendRequest(ServerRequestMessage request) => Current()?.SendRequest(request);

    // The current transport, or none: reported when a list exists but none is current, silent without a server.
    ServerCommMethod? Current()
    {
        if (currentComm == null && (commMethods == null || commMethods.Count > 0))
            CrashManager.LogException(AppCategory, "Server communication method is null!");
        return currentComm;
    }

    public void CommunicationChange(bool ready)
    {
        CrashManager.LogBreadcrumb("Communication ready: " + (ready ? "True" : "False"));
        if (ready && !SceneController.IsCurrentSceneGame())
            CommunicationEstablished?.Invoke();
    }

    /// <summary>Hands an answer to the response handler; a handler that throws ends only this answer's handling.</summary>
    public void HandleResponse(ServerResponseMessage? response)
    {
        var handler = ResponseHandler;
        if (handler == null)
            return;
        try
        {
            handler(response);
        }
        catch (Exception e)
        {
            Log.Error("Handling a server answer of type " + (response?.MessageType.ToString() ?? "none") + " failed: " + e);
        }
    }

    // --- Requests ---

    public void RequestLogin(bool removeOtherSessions, bool attachLocalSave)
    {
        var data = NewLoginData(FacebookManager.GetFacebookId(), removeOtherSessions);
        if (attachLocalSave)
        {
            data.Hospital = LoginController.GetLocalSavedHospital();
            data.Player = LoginController.GetLocalSavedPlayer();
            data.LocalTimeAway = LoginController.GetLocalTimeSpentAway(DeviceUnixNow());
        }
        Send(ServerMessageType.Login, data.ToJson());
    }

    public void RequestRegister() => Send(ServerMessageType.Register, NewLoginData(null, false).ToJson());

    public void RequestNameChange(string newName) => Send(ServerMessageType.Player_Name_Change, newName);

    public void RequestSaveFeedback(string feedback) => Send(ServerMessageType.Feedback_Request, feedback);

    public void RequestPing() => Send(ServerMessageType.Ping);

    public void RequestRefreshSession() => Send(ServerMessageType.Refresh_Session, NewLoginData(FacebookManager.GetFacebookId(), false).ToJson());

    /// <summary>
    /// Sends the server save. Its text is made behind the game, from the records as given: nothing may change them
    /// afterwards. Returns the request (none when a development run holds it back).
    /// </summary>
    public ServerRequestMessage? RequestAutosave(HospitalContainer? hospital, PlayerContainer? player, HospitalAnalyticsContainer? lifetimeStats, int beauty)
    {
        // A development run must not overwrite a player's server save from another device's identity.
        if (!ShouldSendProductionUpdates() && WardexSettings.IsDebug)
            return null;
        var save = new AutosaveRequestData(hospital, lifetimeStats, player, beauty);
        var request = new ServerRequestMessage(ServerMessageType.Autosave, save.ToJson);
        SendRequest(request);
        return request;
    }

    public void RequestCityData() => Send(ServerMessageType.City_Get);

    public void RequestNeighbourData(string? playerId, string? facebookId) =>
        Send(ServerMessageType.Hospital_Neighbour_Get, new GetNeighbourRequestData(playerId, facebookId).ToJson());

    public void RequestGetLeaderboard() => Send(ServerMessageType.Get_Leaderboard);

    public void RequestGetFacebookLeaderboard(string[]? facebookIds) =>
        Send(ServerMessageType.Get_Facebook_Leaderboard, new GetFacebookLeaderboardRequestData(facebookIds).ToJson());

    public void RequestGetLeagueGroup() => Send(ServerMessageType.Get_League_Group);

    public void RequestGetEventLeaderboard() => Send(ServerMessageType.Get_Event_Leaderboard);

    public void RequestRegisterEventParticipant() => Send(ServerMessageType.Register_Event_Participant);

    public void RequestCurrentEventData() => Send(ServerMessageType.Get_Current_Event_Data);

    public void RequestEventCalendar() => Send(ServerMessageType.Get_Event_Calendar);

    public void RequestSaveEventScore(int totalScore, int[] goalScores)
    {
        if (!ShouldSendProductionUpdates())
            return;
        Send(ServerMessageType.Save_Event_Score, new SaveEventScoreRequestData(totalScore, goalScores).ToJson());
    }

    public void RequestClaimGift(int giftId)
    {
        if (!ShouldSendProductionUpdates())
            return;
        Send(ServerMessageType.Claim_Gift, new ClaimGiftRequestData(giftId).ToJson());
    }

    public void RequestLinkFacebook() => Send(ServerMessageType.Link_Facebook, new LinkFacebookRequestData(FacebookManager.GetFacebookId()).ToJson());

    public void RequestLinkGoogle() => Send(ServerMessageType.Link_Google, new LinkGoogleRequestData(PlayGamesManager.GetGoogleID()).ToJson());

    public void RequestSaleInfo() => Send(ServerMessageType.Sale_Info);

    public void RequestTimedContentInfo() => Send(ServerMessageType.Timed_Content_Info);

    public void RequestAbGroupTestInfo() => Send(ServerMessageType.Ab_Group_Settings);

    public void RequestGetServerMessages() => Send(ServerMessageType.Get_Server_Messages);

    /// <summary>A development run's save of the given hospital with the current player and statistics.</summary>
    public void RequestForceSaveHospital(HospitalContainer? hospital)
    {
        if (!WardexSettings.IsDebug)
            return;
        var data = new AutosaveRequestData(hospital, AnalyticsManager.LifetimeStats, PlayerContainer.PlayerToContainer(true),
            AestheticsNeedManager.Instance.HospitalBeautyValue);
        Send(ServerMessageType.Autosave, data.ToJson());
    }

    static LoginRequestData NewLoginData(string? facebookId, bool removeOtherSessions) =>
        new(ServerSettings.GetDeviceId(), facebookId, PlayGamesManager.GetGoogleID(), removeOtherSessions);

    void Send(ServerMessageType type, string? data = null) => SendRequest(new ServerRequestMessage(type, data));

    static long DeviceUnixNow() => TimeManager.DateTimeToUnixTimeStamp(GameHost.Current.Clock.UtcNow);

    /// <summary>
    /// At the quit: the HTTP transports post what they still hold (the save just made among it) and wait for the
    /// server, all within <see cref="NetLimits.CloseDrainTime"/>; a socket lets its queue go out as it closes.
    /// </summary>
    public void SendHeldBeforeQuit()
    {
        if (commMethods == null)
            return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var method in commMethods)
        {
            if (method is not HttpCommMethod http || (http.HeldCount == 0 && method != currentComm))
                continue;
            TimeSpan left = NetLimits.CloseDrainTime - clock.Elapsed;
            http.SendHeldBeforeQuit(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
    }

    internal static void ResetStatics()
    {
        // A quit from any scene ends here; a reset between hosts has no host left to send through.
        if (GameHost.HasCurrent)
            instance?.SendHeldBeforeQuit();
        instance?.currentComm?.CloseConnection();
        if (instance != null)
            instance.heldSave = null;
        instance = null;
    }
}
