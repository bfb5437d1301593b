/// <summary>
/// The dispatcher's rows for the city-event answers, kept beside it so the event traffic reads in one place.
/// All of them act only in the hospital scene; the calendar and the score answers need their data.
/// </summary>
public static class CityEventResponses
{
    public static void Handle(ServerResponseMessage response)
    {
        if (!ServerResponseHandler.InHospitalScene(response))
            return;
        switch (response.MessageType)
        {
            case ServerMessageType.Get_Event_Leaderboard:
                CityEventManager.Instance.LeaderboardDataArrived(response.ReadData<GetLeaderboardResponseData>());
                break;
            case ServerMessageType.Register_Event_Participant:
                CityEventManager.Instance.EventRegistrationResponseArrived(response.Success, ReadRegistration(response));
                break;
            case ServerMessageType.Get_Current_Event_Data:
                CityEventManager.Instance.CurrentEventDataRefreshed(response.ReadData<GetCurrentEventResponseData>());
                break;
            case ServerMessageType.Get_Event_Calendar:
                if (HasData(response))
                    CityEventManager.Instance.EventCalendarDataArrived(response.ReadData<GetEventCalendarResponseData>());
                break;
            case ServerMessageType.Save_Event_Score:
                if (HasData(response))
                    CityEventManager.Instance.LeaderboardDataArrived(response.ReadData<SaveEventScoreResponseData>()?.Leaderboard);
                break;
        }
    }

    // The envelope's success decides the registration, and a refusal gives the fee back: unreadable data must
    // not keep the answer from arriving, only its leaderboard.
    static RegisterEventParticipantResponseData? ReadRegistration(ServerResponseMessage response)
    {
        try
        {
            return response.ReadData<RegisterEventParticipantResponseData>();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Wardex.Platform.Log.Warning("Server sent bad data - a registration answer that cannot be read: " + e.Message);
            CrashManager.LogException(CrashManager.NetworkExc, "Server sent bad data - a registration answer that cannot be read");
            return null;
        }
    }

    static bool HasData(ServerResponseMessage response)
    {
        if (response.GetDataText() != null)
            return true;
        ServerResponseHandler.Skip(response.MessageType, "no data");
        return false;
    }
}
