using System.Text;
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// Mutated answers of every message type the game reads, from fixed seeds: cut off, of the wrong type, nulled,
/// with huge arrays, nested deep, the record as a string or an object, under unknown type numbers. None throws
/// out of the dispatcher, every answer whose record cannot be read is logged as skipped, and nothing is stored.
/// </summary>
[Collection("Game")]
public sealed class ServerResponseFuzzTests : IDisposable
{
    const int CasesPerType = 800;

    readonly GameTestHost game = new(frameDelta: 0.25);

    public void Dispose() => game.Dispose();

    // A valid record of each type the dispatcher reads, and the record class it is read into.
    static readonly (ServerMessageType Type, Type Record, string Json)[] Seeds =
    [
        (ServerMessageType.Ping, typeof(PingResponseData), """{"maintenance":false,"lost_session":false}"""),
        (ServerMessageType.Login, typeof(LoginResponseData), """{"player":{"id":"7","player_name":"Dr Ash","money":5,"exp":3,"level":1},"hospital":{"static_items":{"rooms":[]}},"lifetime_stats":{},"support_gifts":[{"id":1,"money":10,"gift_boxes":[0],"warehouse_items":{"Bandage":1}}],"leagues":null,"event_data":null,"time_spent_away":10,"current_utc":1800000000,"is_maintenance":false,"should_update_game":false,"should_register":true,"active_session_exists":false,"soomla_enabled":false}"""),
        (ServerMessageType.Register, typeof(object), "null"),
        (ServerMessageType.Player_Update, typeof(UpdatePlayerResponseData), """{"player":{"id":"7","player_name":"Dr Ash"}}"""),
        (ServerMessageType.Player_Name_Change, typeof(NameChangeResponseData), """{"player_name":["too short"]}"""),
        (ServerMessageType.Refresh_Session, typeof(RefreshSessionResponseData), """{"time_spent_away":12,"current_utc":1800000000}"""),
        (ServerMessageType.Timed_Content_Info, typeof(GetTimedContentResponseData), """{"content":[{"start_date":"2026-01-01T00:00:00Z","end_date":"2026-02-01T00:00:00Z","content_data":"{}"}]}"""),
        (ServerMessageType.Feedback_Request, typeof(object), "null"),
        (ServerMessageType.Link_Google, typeof(LinkGoogleResponseData), """{"linked_player":{"player_name":"Dr Ash","level":3,"reputation":40},"message":"x"}"""),
        (ServerMessageType.Link_Facebook, typeof(LinkFacebookResponseData), """{"linked_player":null,"message":"x"}"""),
        (ServerMessageType.Sale_Info, typeof(object), """{"active_sale":null}"""),
        (ServerMessageType.Get_Server_Messages, typeof(GetServerMessagesResponseData), """{"messages":[{"id":"9","title":"Hello","body":"Welcome"}]}"""),
    ];

    static string Mutate(Random rng, string json)
    {
        switch (rng.Next(9))
        {
            case 0: return json[..rng.Next(json.Length)];
            case 1: return new[] { "1", "true", "\"text\"", "[]", "[1,\"a\",null]", "{}", "-9e999", "null" }[rng.Next(8)];
            case 2: return MutateTree(rng, json);
            case 3: return "[" + string.Join(",", Enumerable.Repeat(json, 20 + rng.Next(60))) + "]";
            case 4: return new string('[', 40 + rng.Next(60)) + new string(']', 40 + rng.Next(60));
            case 5: return JToken.Parse(json).ToString(Newtonsoft.Json.Formatting.None).Replace("\"", rng.Next(2) == 0 ? "'" : "", StringComparison.Ordinal);
            default: return MutateTree(rng, MutateTree(rng, json));
        }
    }

    // One value somewhere in the record replaced: nulled, retyped, made huge or deep.
    static string MutateTree(Random rng, string json)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return json;
        }
        var values = root.SelectTokens("$..*").ToList();
        if (values.Count == 0)
            return json;
        JToken target = values[rng.Next(values.Count)];
        JToken replacement = rng.Next(8) switch
        {
            0 => JValue.CreateNull(),
            1 => new JValue("NoSuchName"),
            2 => new JValue(long.MaxValue),
            3 => new JArray(Enumerable.Range(0, 2000).Select(i => (object)i)),
            4 => new JObject { ["x"] = new JArray(new JObject()) },
            5 => new JValue(-1.5),
            6 => new JObject { ["NoSuchItem"] = 3 },
            _ => new JValue(true),
        };
        if (target.Parent is JProperty property)
            property.Value = replacement;
        else if (target.Parent != null)
            target.Replace(replacement);
        else
            return replacement.ToString(Newtonsoft.Json.Formatting.None);
        return root.ToString(Newtonsoft.Json.Formatting.None);
    }

    // The record's data in the envelope: as an object (when it is one) or as a string holding its text.
    static string Envelope(Random rng, ServerMessageType type, string data)
    {
        int number = rng.Next(20) == 0 ? 900 + rng.Next(99) : (int)type;
        string success = rng.Next(2) == 0 ? "true" : rng.Next(4) == 0 ? "null" : "false";
        bool asObject = rng.Next(2) == 0 && data.TrimStart().StartsWith('{') && IsJson(data);
        string dataText = asObject ? data : Newtonsoft.Json.JsonConvert.ToString(data);
        string envelope = "{\"message_type\":" + number + ",\"data\":" + dataText + ",\"success\":" + success + "}";
        return rng.Next(25) == 0 ? envelope[..rng.Next(envelope.Length)] : envelope;
    }

    static bool IsJson(string text)
    {
        try
        {
            JToken.Parse(text);
            return true;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    static bool Readable(ServerResponseMessage response, Type record)
    {
        if (record == typeof(object) || response.GetDataText() == null)
            return true;
        try
        {
            typeof(ServerResponseMessage).GetMethod(nameof(ServerResponseMessage.ReadData))!.MakeGenericMethod(record).Invoke(response, null);
            return true;
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return false;
        }
    }

    int Fuzz(int seed, int casesPerType, Func<ServerMessageType, bool> include)
    {
        var rng = new Random(seed);
        var skips = 0;
        ServerResponseHandler.SkipTrace = (_, _) => skips++;
        int unreadable = 0;
        foreach (var (type, record, json) in Seeds.Where(s => include(s.Type)))
        {
            // A login answer carries a whole hospital and costs a hundred times the others to read.
            int cases = type == ServerMessageType.Login ? casesPerType / 4 : casesPerType;
            for (int i = 0; i < cases; i++)
            {
                string text = Envelope(rng, type, Mutate(rng, json));
                var response = ServerResponseMessage.GetResponse(text);
                if (response == null)
                    continue;
                int before = skips;
                ServerResponseHandler.Instance.HandleResponse(response);
                if (!Readable(response, record))
                {
                    unreadable++;
                    Assert.True(skips > before, "an unreadable " + type + " answer was not logged as skipped: " + text[..Math.Min(200, text.Length)]);
                }
            }
        }
        return unreadable;
    }

    [Fact]
    public void Mutated_answers_in_the_login_scene_never_throw_are_logged_when_skipped_and_store_nothing()
    {
        LoginScene.Start(game);
        StoredPrefsManager.Commit();
        string prefs = Path.Combine(game.Host.DataDir, "prefs.json");
        byte[] before = File.ReadAllBytes(prefs);

        int unreadable = Fuzz(seed: 39, CasesPerType, _ => true);

        Assert.True(unreadable > CasesPerType, "the mutations hardly ever broke a record: " + unreadable);
        Assert.Equal(before, File.ReadAllBytes(prefs));
        // Bad data is reported as such; a login answer whose hospital lost its blocks or rooms is refused as a hospital.
        Assert.All(game.Crash.Exceptions, e => Assert.Contains(e.Name, new[] { "Network", CrashManager.HospitalLoadingExc }));
    }

    [Fact]
    public void Mutated_answers_in_the_hospital_scene_never_throw_and_are_logged_when_skipped()
    {
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
        GameStateManager.LocalPlay = false;

        // Answers that leave the hospital (a login reloads it, a failed refresh goes back to login) are read in the login scene's run.
        int unreadable = Fuzz(seed: 40, CasesPerType / 4, t => t is not (ServerMessageType.Login or ServerMessageType.Refresh_Session));

        Assert.True(unreadable > 100, "the mutations hardly ever broke a record: " + unreadable);
        Assert.True(SceneController.IsCurrentSceneGame());
        game.Step(4);
    }
}
