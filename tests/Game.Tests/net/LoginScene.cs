using Wardex.Platform;

/// <summary>The login screen of a headless game with a server address, its transports recorders that never answer.</summary>
public static class LoginScene
{
    public static List<RecordingCommMethod> Start(GameTestHost game, int transports = 1)
    {
        Time.FixedDeltaTime = 0.25f;
        ServerSettings.CommandLineAddress = "http://127.0.0.1:9";
        var recorders = Enumerable.Range(0, transports).Select(i => new RecordingCommMethod("T" + i)).ToList();
        ServerCommunicator.Instance.SetCommMethods(recorders);
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => LoginUIController.Instance != null && LoginController.FinishedInitLoginState, 40));
        return recorders;
    }

    /// <summary>An answer as a transport hands it over: read from its text, then given to the communicator's handler.</summary>
    public static void Answer(string envelope) => ServerCommunicator.Instance.HandleResponse(ServerResponseMessage.GetResponse(envelope));

    public static string Envelope(ServerMessageType type, bool success, string? data) =>
        "{\"message_type\":" + (int)type + ",\"data\":" + (data ?? "null") + ",\"success\":" + (success ? "true" : "false") + "}";

    public static string? AdvisorText() =>
        GenericAdvisorDialog.DoesInstanceExist() && GenericAdvisorDialog.Instance!.IsVisible ? GenericAdvisorDialog.Instance.InfoText!.Text : null;
}
