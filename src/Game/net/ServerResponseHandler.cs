using System.Globalization;
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// Hands every answer of the game server to the part of the game that asked: the login flow, the game loop and
/// the dialogs. Answers are untrusted: one that cannot be read, is of the wrong shape or failed where only its
/// data count is logged and skipped, reported under "Network", and never thrown on; the next answer is handled
/// as usual. Types whose features are not in the game yet are logged and dropped. Main thread only.
/// </summary>
public sealed class ServerResponseHandler
{
    static ServerResponseHandler? instance;

    public static ServerResponseHandler Instance => instance ??= new ServerResponseHandler();

    // The account-link dialog's two actions, made once and reused.
    Action? confirmFacebookLink, cancelFacebookLink, confirmGoogleLink, cancelGoogleLink;

    /// <summary>Told of every answer that was skipped, with its type and why (used by tests).</summary>
    public static Action<ServerMessageType, string>? SkipTrace;

    public void HandleResponse(ServerResponseMessage? response)
    {
        if (response == null)
            return;
        if (WardexSettings.IsDebug)
        {
            if (response.MessageType != ServerMessageType.Ping)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} response received. {1}. Data: {2}", response.MessageType,
                    response.Success ? "Success" : "Failure", response.GetDataText()));
        }
        else
        {
            CrashManager.LogBreadcrumb("Received message of type " + response.MessageType);
        }
        try
        {
            Dispatch(response);
        }
        catch (Exception e)
        {
            // Whatever an answer holds, it ends only its own handling.
            BadData(response.MessageType, "couldn't handle the " + response.MessageType + " response data: " + e.GetType().Name + ": " + e.Message);
        }
    }

    void Dispatch(ServerResponseMessage response)
    {
        switch (response.MessageType)
        {
            case ServerMessageType.Ping: HandlePingResponse(response); break;
            case ServerMessageType.Login: HandleLoginResponse(response); break;
            case ServerMessageType.Register: HandleRegisterResponse(response); break;
            case ServerMessageType.Player_Update: HandlePlayerUpdateResponse(response); break;
            case ServerMessageType.Player_Name_Change: HandlePlayerNameChangeResponse(response); break;
            case ServerMessageType.Refresh_Session: HandleRefreshSessionResponse(response); break;
            case ServerMessageType.Timed_Content_Info: HandleTimedContentInfoResponse(response); break;
            case ServerMessageType.Feedback_Request: HandleFeedbackRequestResponse(response); break;
            case ServerMessageType.Link_Facebook: HandleLinkFacebookResponse(response); break;
            case ServerMessageType.Link_Google: HandleLinkGoogleResponse(response); break;
            case ServerMessageType.Sale_Info: HandleSaleInfoResponse(response); break;
            case ServerMessageType.Ab_Group_Settings: HandleAbGroupSettingsResponse(response); break;
            case ServerMessageType.City_Get: HandleCityGetResponse(response); break;
            case ServerMessageType.Hospital_Neighbour_Get: HandleNeighbourGetResponse(response); break;
            case ServerMessageType.Get_Facebook_Leaderboard: HandleFacebookLeaderboardResponse(response); break;
            case ServerMessageType.Get_League_Group: HandleGetLeagueGroupResponse(response); break;
            case ServerMessageType.Get_Leaderboard: HandleGetLeaderboardResponse(response); break;
            case ServerMessageType.Get_Server_Messages: HandleGetServerMessagesResponse(response); break;
            case ServerMessageType.Get_Event_Leaderboard:
            case ServerMessageType.Register_Event_Participant:
            case ServerMessageType.Get_Current_Event_Data:
            case ServerMessageType.Get_Event_Calendar:
            case ServerMessageType.Save_Event_Score:
                CityEventResponses.Handle(response);
                break;
            case ServerMessageType.Claim_Gift:
            case ServerMessageType.Hospital_Update:
            case ServerMessageType.Hospital_Get:
            case ServerMessageType.Autosave:
            case ServerMessageType.Analytics_Update:
                break;
            default:
                // Answers no feature takes.
                Skip(response.MessageType, "no feature takes this answer yet");
                break;
        }
    }

    // --- Common rules ---

    internal static void Skip(ServerMessageType type, string why)
    {
        Log.Info("Skipped a " + type + " answer: " + why);
        SkipTrace?.Invoke(type, why);
    }

    static void BadData(ServerMessageType type, string what)
    {
        Log.Warning("Server sent bad data - " + what);
        CrashManager.LogException(CrashManager.NetworkExc, "Server sent bad data - " + what);
        SkipTrace?.Invoke(type, "bad data");
    }

    internal static bool InHospitalScene(ServerResponseMessage response)
    {
        if (SceneController.IsCurrentSceneGame())
            return true;
        Skip(response.MessageType, "the hospital scene is not active");
        return false;
    }

    // A handler that reads only the data skips an answer without them, and one the server says failed.
    static bool HasUsableData(ServerResponseMessage response)
    {
        if (response.GetDataText() == null)
        {
            Skip(response.MessageType, "no data");
            return false;
        }
        if (!response.Success)
        {
            Skip(response.MessageType, "the server reports a failure");
            return false;
        }
        return true;
    }

    // --- Handlers ---

    public void HandlePingResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response))
            return;
        var record = response.ReadData<PingResponseData>();
        GameLoopController.Instance?.PingRequestHandled(response.Success, record?.IsMaintenance ?? false, record?.HasLostSession ?? false);
    }

    public void HandleLoginResponse(ServerResponseMessage response)
    {
        LoginResponseData? record = null;
        try
        {
            record = response.ReadData<LoginResponseData>();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException or InvalidOperationException)
        {
            Log.Error("Error parsing login response data: " + e.Message);
        }
        bool inHospital = SceneController.IsCurrentSceneGame();
        if (record == null)
        {
            if (inHospital)
                NeighbourRequestManager.Instance.LoginAnswered(false);
            BadData(response.MessageType, "couldn't parse login response data!");
            return;
        }
        // A login goes out every 3 s until one is answered: the first answer that loads the data ends the
        // flow, and any later one must not load (or ask) again.
        if (!inHospital && LoginController.HospitalRetrieved)
        {
            Skip(response.MessageType, "the login data of this flow are already loaded");
            return;
        }
        if (response.Success)
        {
            GameStateManager.LocalPlay = false;
            GameStateManager.Instance.IsLoggedIn = true;
            if (inHospital)
            {
                NeighbourRequestManager.Instance.LoginAnswered(true);
                LoginController.LoadHospitalFromLoginResponse(record, false);
                GameLoopController.Instance?.ReturnToOwnHospital();
            }
            else
            {
                LoginController.LoadHospitalFromLoginResponse(record, true);
                LoginUIController.Instance?.HospitalDataFetched();
                ServerCommunicator.Instance.SendHeldSave(LoginController.UsedLocalSave);
                StoredPrefsManager.SetLocalPlayFlag(false);
                CrashReportEventsManager.LogLoginEvent();
            }
            return;
        }
        if (inHospital)
            NeighbourRequestManager.Instance.LoginAnswered(false);
        var screen = inHospital ? null : LoginUIController.Instance;
        if (record.IsMaintenance && screen != null)
            screen.ServerMaintenance();
        else if (record.ShouldUpdateGame && screen != null)
            screen.GameShouldUpdate();
        else if (record.ActiveSessionExists && screen != null)
            screen.ActiveSessionExists();
        else if (record.ShouldRegister)
            ServerCommunicator.Instance.RequestRegister();
        else
            Skip(response.MessageType, "a failed login with no outcome to show");
    }

    public void HandleRegisterResponse(ServerResponseMessage response)
    {
        if (response.Success)
        {
            ServerCommunicator.Instance.RequestLogin(false, true);
            CrashReportEventsManager.LogRegistrationEvent();
        }
        else if (!SceneController.IsCurrentSceneGame())
        {
            LoginUIController.Instance?.FailedToRegister();
        }
        else
        {
            Skip(response.MessageType, "a failed registration outside the login scene");
        }
    }

    public void HandlePlayerUpdateResponse(ServerResponseMessage response)
    {
        if (HasUsableData(response))
            response.ReadData<UpdatePlayerResponseData>();
    }

    public void HandlePlayerNameChangeResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response))
            return;
        string message = response.ReadData<NameChangeResponseData>()?.GetNameError() ?? "";
        if (PlayerNameDialog.DoesInstanceExist())
            PlayerNameDialog.Instance!.ServerRespondedToNameChange(response.Success, message);
        else
            Skip(response.MessageType, "no name dialog is open");
    }

    public void HandleRefreshSessionResponse(ServerResponseMessage response)
    {
        if (response.GetDataText() == null)
        {
            BadData(response.MessageType, "no response data for session refresh!");
            return;
        }
        var record = response.ReadData<RefreshSessionResponseData>()!;
        if (GameLoopController.Instance is { } loop)
            loop.SessionRefreshed(response.Success, record.TimeSpentAway, record.CurrentUtc);
        else
            Skip(response.MessageType, "no game loop");
    }

    public void HandleTimedContentInfoResponse(ServerResponseMessage response)
    {
        if (HasUsableData(response) && response.ReadData<GetTimedContentResponseData>() is { } record)
            TimedContentManager.Instance.UpdateTimedContent(record);
    }

    // In any scene: the sale is asked for at the end of loading, and its answer may come before the scene is up.
    public void HandleSaleInfoResponse(ServerResponseMessage response)
    {
        if (response.GetDataText() == null)
        {
            Skip(response.MessageType, "no data");
            return;
        }
        PremiumSaleManager.Instance.SaleInfoArrived(response.ReadData<SaleInfoResponseData>());
    }

    // A failed answer is never applied, even when it carries settings: they would not be the player's group.
    public void HandleAbGroupSettingsResponse(ServerResponseMessage response)
    {
        if (HasUsableData(response))
            AbGroupTestingManager.InitAbTesting(response.ReadData<GroupSettingsResponseData>());
    }

    // The neighbours are kept in any scene; the city map hears of them only in the hospital scene.
    public void HandleCityGetResponse(ServerResponseMessage response)
    {
        if (!response.Success || response.GetDataText() == null)
        {
            NeighbourRequestManager.Instance.CityDataFailed();
            Skip(response.MessageType, response.Success ? "no data" : "the server reports a failure");
            return;
        }
        NeighbourRequestManager.Instance.CityDataArrived(response.ReadData<GetCityResponseData>()?.CityNeighbours);
    }

    // A refusal, no data or a hospital that cannot be read refuse the visit; one outside the hospital scene is only cached.
    public void HandleNeighbourGetResponse(ServerResponseMessage response)
    {
        var manager = NeighbourRequestManager.Instance;
        if (!response.Success)
        {
            manager.FetchingNeighbourFailed();
            return;
        }
        var record = GetNeighbourResponseData.Read(response);
        if (record?.HospitalContainer == null)
        {
            manager.FetchingNeighbourFailed();
            BadData(response.MessageType, "couldn't read the neighbour's hospital");
            return;
        }
        manager.NeighbourDataArrived(record.HospitalContainer, record.PlayerId);
    }

    public void HandleFacebookLeaderboardResponse(ServerResponseMessage response)
    {
        if (InHospitalScene(response) && HasUsableData(response))
            FacebookManager.Instance.HandleServerFacebookLeaderboard(response.ReadData<GetLeaderboardResponseData>()?.LeaderboardPlayers);
    }

    // An answer outside the hospital scene (or without a group) is dropped; the rankings panel's spinner times out.
    public void HandleGetLeagueGroupResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response) || !HasUsableData(response))
            return;
        if (response.ReadData<GetLeagueResponseData>() is { } record)
            LeagueManager.Instance.OwnGroupDataArrived(record);
        else
            Skip(response.MessageType, "no group");
    }

    // An answer outside the hospital scene leaves the request outstanding until its time-out gives it up.
    public void HandleGetLeaderboardResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response))
            return;
        NeighbourRequestManager.Instance.LeaderboardDataArried(response.GetDataText() == null ? null : response.ReadData<GetLeaderboardResponseData>());
    }

    // In any scene, as the sale: the messages are asked for at the end of loading. An answer without data keeps the messages held.
    public void HandleGetServerMessagesResponse(ServerResponseMessage response)
    {
        if (HasUsableData(response))
            ServerTextMessage.InitFromServerResponse(response.ReadData<GetServerMessagesResponseData>());
    }

    public void HandleFeedbackRequestResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response))
            return;
        if (FeedbackDialog.DoesInstanceExist())
            FeedbackDialog.Instance!.ServerRespondedToFeedbackRequest(response.Success);
        else
            Skip(response.MessageType, "no feedback dialog");
    }

    public void HandleLinkFacebookResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response) || response.GetDataText() == null)
            return;
        confirmFacebookLink ??= () => LinkConfirmed(LocalizationKeys.InfomessagesSuccessfullyLinkedText);
        cancelFacebookLink ??= () => LinkCancelled(FacebookManager.LogoutFacebook, LocalizationKeys.InfomessagesLinkingCancelledText);
        var record = response.ReadData<LinkFacebookResponseData>();
        LinkOutcome(response, record?.LinkedPlayer, record != null,
            LocalizationKeys.InfomessagesLinkedtofbText, LocalizationKeys.InfomessagesHospitalAlreadylinkedText,
            LocalizationKeys.InfomessagesErrorLinkingLaterText, confirmFacebookLink, cancelFacebookLink);
    }

    public void HandleLinkGoogleResponse(ServerResponseMessage response)
    {
        if (!InHospitalScene(response) || response.GetDataText() == null)
            return;
        confirmGoogleLink ??= () => LinkConfirmed(LocalizationKeys.InfomessagesSuccessfullyLinkedGoogleText);
        cancelGoogleLink ??= () => LinkCancelled(PlayGamesManager.SignOut, LocalizationKeys.InfomessagesLinkingCancelledGoogleText);
        var record = response.ReadData<LinkGoogleResponseData>();
        LinkOutcome(response, record?.LinkedPlayer, record != null,
            LocalizationKeys.InfomessagesLinkedtogoogleText, LocalizationKeys.InfomessagesHospitalAlreadylinkedGoogleText,
            LocalizationKeys.InfomessagesErrorLinkingLaterGoogleText, confirmGoogleLink, cancelGoogleLink);
    }

    static void LinkOutcome(ServerResponseMessage response, PlayerContainer? linked, bool hasRecord, string linkedKey, string alreadyLinkedKey,
        string laterKey, Action onConfirm, Action onCancel)
    {
        if (!hasRecord)
        {
            Skip(response.MessageType, "no record");
            return;
        }
        if (response.Success)
        {
            ShowInfo(linkedKey);
            return;
        }
        if (linked == null)
        {
            ShowInfo(laterKey);
            return;
        }
        string text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(alreadyLinkedKey),
            UIUtil.EscapeRichText(linked.PlayerName ?? ""), PlayerProfile.GetUserDisplayLevel(linked.Level), UIUtil.GetInlineIcon(IconType.Star),
            linked.Reputation, UIUtil.GetInlineIcon(IconType.Heart));
        // The hospital on the screen must not be saved over the linked account's while the player decides.
        GameStateManager.AutosaveManuallyBlocked = true;
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.InfomessagesHospitalexistsTitle), text, onConfirm, onCancel,
            hideOnAction: true, confirmBtnText: "", cancelBtnText: "", hideCancelButton: false, showXButton: false);
    }

    // The linked account's hospital is loaded at the next login: the stored save goes (a copy kept aside) and the
    // scene closes without saving, since autosaving stays blocked.
    static void LinkConfirmed(string infoKey)
    {
        ShowInfo(infoKey);
        LoginController.ClearStoredPrefsKeepingCopy();
        GameLoopController.Instance?.CloseHospitalSceneAndReload(true);
    }

    static void LinkCancelled(Action signOut, string infoKey)
    {
        GameStateManager.AutosaveManuallyBlocked = false;
        signOut();
        ShowInfo(infoKey);
    }

    static void ShowInfo(string key) => UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(key));

    internal static void ResetStatics()
    {
        instance = null;
        SkipTrace = null;
    }
}
