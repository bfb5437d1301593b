using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The burst of answers that arrives in one frame at the end of a hospital load (saves, pings, timed content,
/// server messages, sale, A/B settings, gift claims, a name refusal): 20 envelope texts read and dispatched in the
/// running hospital. The login answer's hospital build is not part of it. Target: under 2 ms for the burst.
/// </summary>
[MemoryDiagnoser]
public class ResponseBurstBenchmarks
{
    HeadlessHost host = null!;
    string[] burst = [];

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        // Answered as online: a ping's answer then counts as the server's.
        GameStateManager.LocalPlay = false;
        GameStateManager.Instance.IsLoggedIn = true;
        ServerCommunicator.Instance.SetCommMethods([]);
        static string Envelope(ServerMessageType type, string data, bool success = true) =>
            "{\"message_type\":" + (int)type + ",\"data\":" + data + ",\"success\":" + (success ? "true" : "false") + "}";
        var answers = new List<string>();
        for (int i = 0; i < 4; i++)
            answers.Add(Envelope(ServerMessageType.Autosave, "null"));
        for (int i = 0; i < 4; i++)
            answers.Add(Envelope(ServerMessageType.Ping, "{\"maintenance\":false,\"lost_session\":false}"));
        for (int i = 0; i < 4; i++)
            answers.Add(Envelope(ServerMessageType.Claim_Gift, "null"));
        answers.Add(Envelope(ServerMessageType.Timed_Content_Info, "{\"content\":[{\"start_date\":\"2026-01-01T00:00:00Z\",\"end_date\":\"2026-02-01T00:00:00Z\",\"content_data\":\"{}\"}]}"));
        answers.Add(Envelope(ServerMessageType.Get_Server_Messages, "{\"messages\":[]}"));
        answers.Add(Envelope(ServerMessageType.Sale_Info, "{\"active_sale\":null}"));
        answers.Add(Envelope(ServerMessageType.Ab_Group_Settings, "{\"group_id\":\"a\",\"misc_settings\":{}}"));
        answers.Add(Envelope(ServerMessageType.Player_Update, "{\"player\":{\"id\":\"7\"}}"));
        answers.Add(Envelope(ServerMessageType.Get_League_Group, "{}"));
        answers.Add(Envelope(ServerMessageType.Feedback_Request, "null"));
        answers.Add(Envelope(ServerMessageType.Player_Name_Change, "{\"player_name\":[\"taken\"]}", success: false));
        burst = answers.ToArray();
        if (burst.Length != 20)
            throw new InvalidOperationException("the burst holds " + burst.Length + " answers");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void EndOfLoadBurst()
    {
        var handler = ServerResponseHandler.Instance;
        foreach (string text in burst)
            handler.HandleResponse(ServerResponseMessage.GetResponse(text));
    }
}
