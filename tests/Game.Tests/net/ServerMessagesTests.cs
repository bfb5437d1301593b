/*
 * Checks both directions of the protocol in memory, without a running server. For requests, a test
 * calls a builder on ServerCommunicator, and the recorder keeps the message so that its JSON can
 * be parsed and compared. For answers, text goes through ServerResponseMessage.GetResponse, which
 * gives an envelope or null, and ReadData turns its data into a record; RecordJson reads single
 * records directly. Each test case gets its own host and recorder, and the tests count on the list
 * of sent messages starting empty.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>The envelopes and records of the protocol: types, keys, data forms, and answers that are not to be trusted.</summary>
[Collection("Game")]
public sealed class ServerMessagesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the recorder is
    /// installed; keep the two in this order.
    /// </summary>
    readonly NetTestHost net = new();
    readonly RecordingCommMethod recorder = RecordingCommMethod.Install();

    public void Dispose() => net.Dispose();

    static ServerCommunicator Client => ServerCommunicator.Instance;

    [Fact]
    public void The_message_types_are_the_protocols_numbers()
    {
        var expected = new Dictionary<string, int>
        {
            ["Ping"] = 0, ["Login"] = 1, ["Register"] = 2, ["Hospital_Update"] = 3, ["Hospital_Get"] = 4, ["Player_Update"] = 5,
            ["City_Get"] = 6, ["Hospital_Neighbour_Get"] = 7, ["Player_Name_Change"] = 8, ["Refresh_Session"] = 9,
            ["Get_Leaderboard"] = 10, ["Get_Facebook_Leaderboard"] = 11, ["Autosave"] = 12, ["Sale_Info"] = 13,
            ["Get_League_Group"] = 14, ["Timed_Content_Info"] = 15, ["Get_Event_Leaderboard"] = 16,
            ["Register_Event_Participant"] = 17, ["Get_Current_Event_Data"] = 18, ["Get_Event_Calendar"] = 19,
            ["Save_Event_Score"] = 20, ["Analytics_Update"] = 100, ["Feedback_Request"] = 101, ["Claim_Gift"] = 103,
            ["Link_Facebook"] = 200, ["Link_Google"] = 201, ["Ab_Group_Settings"] = 202, ["Get_Server_Messages"] = 203,
        };
        // The comparison covers names and numbers in both directions, so a member added, removed,
        // renamed or renumbered fails here. Two names sharing one number fail as well: both would
        // print the same name, and ToDictionary throws on a repeated key.
        Assert.Equal(expected, Enum.GetValues<ServerMessageType>().ToDictionary(t => t.ToString(), t => (int)t));
    }

    // Each builder, the type it sends and the keys of its record in order (none: no data; "text": the text itself).
    public static TheoryData<string, ServerMessageType, string> Builders => new()
    {
        { "RequestLogin", ServerMessageType.Login, "device_id facebook_id google_id game_version client_type remove_other_sessions language_code hospital player local_time_away" },
        { "RequestRegister", ServerMessageType.Register, "device_id facebook_id google_id game_version client_type remove_other_sessions language_code hospital player local_time_away" },
        { "RequestNameChange", ServerMessageType.Player_Name_Change, "text" },
        { "RequestSaveFeedback", ServerMessageType.Feedback_Request, "text" },
        { "RequestPing", ServerMessageType.Ping, "none" },
        { "RequestRefreshSession", ServerMessageType.Refresh_Session, "device_id facebook_id google_id game_version client_type remove_other_sessions language_code hospital player local_time_away" },
        { "RequestAutosave", ServerMessageType.Autosave, "hospital lifetime_stats player beauty" },
        { "RequestCityData", ServerMessageType.City_Get, "none" },
        { "RequestNeighbourData", ServerMessageType.Hospital_Neighbour_Get, "facebook_id id" },
        { "RequestGetLeaderboard", ServerMessageType.Get_Leaderboard, "none" },
        { "RequestGetFacebookLeaderboard", ServerMessageType.Get_Facebook_Leaderboard, "facebook_ids" },
        { "RequestGetLeagueGroup", ServerMessageType.Get_League_Group, "none" },
        { "RequestGetEventLeaderboard", ServerMessageType.Get_Event_Leaderboard, "none" },
        { "RequestRegisterEventParticipant", ServerMessageType.Register_Event_Participant, "none" },
        { "RequestCurrentEventData", ServerMessageType.Get_Current_Event_Data, "none" },
        { "RequestEventCalendar", ServerMessageType.Get_Event_Calendar, "none" },
        { "RequestSaveEventScore", ServerMessageType.Save_Event_Score, "total_score goal_scores" },
        { "RequestClaimGift", ServerMessageType.Claim_Gift, "id" },
        { "RequestLinkFacebook", ServerMessageType.Link_Facebook, "facebook_id" },
        { "RequestLinkGoogle", ServerMessageType.Link_Google, "google_id" },
        { "RequestSaleInfo", ServerMessageType.Sale_Info, "none" },
        { "RequestTimedContentInfo", ServerMessageType.Timed_Content_Info, "none" },
        { "RequestAbGroupTestInfo", ServerMessageType.Ab_Group_Settings, "none" },
        { "RequestGetServerMessages", ServerMessageType.Get_Server_Messages, "none" },
    };

    /// <summary>
    /// Turns a builder's name from the theory data into the call with sample arguments. A new row
    /// in Builders needs a case here.
    /// </summary>
    static void Call(string builder)
    {
        var c = Client;
        switch (builder)
        {
            // No local save is attached, yet the hospital and player keys are still expected in
            // the record.
            case "RequestLogin": c.RequestLogin(false, false); break;
            case "RequestRegister": c.RequestRegister(); break;
            // The quotes in the name must survive two rounds of JSON escaping, once for the data
            // and once for the envelope.
            case "RequestNameChange": c.RequestNameChange("Dr \"Quill\""); break;
            // Looks like a record but is not valid JSON; feedback is plain text and must arrive
            // unchanged.
            case "RequestSaveFeedback": c.RequestSaveFeedback("{not: json}"); break;
            case "RequestPing": c.RequestPing(); break;
            case "RequestRefreshSession": c.RequestRefreshSession(); break;
            // One argument is null, but all four keys are expected: an empty value is written as
            // null and not left out.
            case "RequestAutosave": c.RequestAutosave(new HospitalContainer(), new PlayerContainer { Money = 5 }, null, 12); break;
            case "RequestCityData": c.RequestCityData(); break;
            case "RequestNeighbourData": c.RequestNeighbourData("42", null); break;
            case "RequestGetLeaderboard": c.RequestGetLeaderboard(); break;
            case "RequestGetFacebookLeaderboard": c.RequestGetFacebookLeaderboard(["a", "b"]); break;
            case "RequestGetLeagueGroup": c.RequestGetLeagueGroup(); break;
            case "RequestGetEventLeaderboard": c.RequestGetEventLeaderboard(); break;
            case "RequestRegisterEventParticipant": c.RequestRegisterEventParticipant(); break;
            case "RequestCurrentEventData": c.RequestCurrentEventData(); break;
            case "RequestEventCalendar": c.RequestEventCalendar(); break;
            case "RequestSaveEventScore": c.RequestSaveEventScore(30, [10, 20]); break;
            case "RequestClaimGift": c.RequestClaimGift(7); break;
            case "RequestLinkFacebook": c.RequestLinkFacebook(); break;
            case "RequestLinkGoogle": c.RequestLinkGoogle(); break;
            case "RequestSaleInfo": c.RequestSaleInfo(); break;
            case "RequestTimedContentInfo": c.RequestTimedContentInfo(); break;
            case "RequestAbGroupTestInfo": c.RequestAbGroupTestInfo(); break;
            case "RequestGetServerMessages": c.RequestGetServerMessages(); break;
            // An unknown name fails loudly here, which points at the missing case rather than at
            // an empty list of sent messages.
            default: throw new ArgumentException(builder);
        }
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_builder_sends_its_type_with_its_record_as_json_text_inside_a_string(string builder, ServerMessageType type, string keys)
    {
        Call(builder);
        // Exactly one message may go out; a builder that sends twice fails just as one that sends
        // nothing does.
        var sent = Assert.Single(recorder.Sent);
        var envelope = JObject.Parse(sent.ToJson());
        Assert.Equal(["message_type", "data"], envelope.Properties().Select(p => p.Name));
        Assert.Equal((int)type, (int)envelope["message_type"]!);
        var data = envelope["data"]!;
        if (keys == "none")
        {
            // The data key must be present and hold null; a missing key would already have failed
            // the check of property names.
            Assert.Equal(JTokenType.Null, data.Type);
            return;
        }
        // From here on data is a string, even when it holds a record, so a record has to be parsed
        // a second time.
        Assert.Equal(JTokenType.String, data.Type);
        // For text the string itself is compared. Otherwise it is parsed and its keys are compared
        // in order: "facebook_id id" means exactly those two, facebook_id first.
        if (keys == "text")
            Assert.Equal(builder == "RequestNameChange" ? "Dr \"Quill\"" : "{not: json}", (string)data!);
        else
            Assert.Equal(keys.Split(' '), JObject.Parse((string)data!).Properties().Select(p => p.Name));
    }

    [Fact]
    public void A_ping_is_exactly_its_type_and_null_data() =>
        Assert.Equal("{\"message_type\":0,\"data\":null}", new ServerRequestMessage(ServerMessageType.Ping).ToJson());

    [Fact]
    public void A_login_names_this_client_and_attaches_the_local_save_with_the_time_since_it_was_made()
    {
        Client.RequestLogin(removeOtherSessions: true, attachLocalSave: true);
        // Sent keeps the order of the calls, so indexes 0, 1 and 2 are the two logins and then the
        // registration.
        var login = JObject.Parse(recorder.Sent[0].Data!);
        Assert.Equal(net.DeviceId, (string)login["device_id"]!);
        Assert.Equal(147, (int)login["game_version"]!);
        Assert.True((bool)login["remove_other_sessions"]!);
        // No save time stamp is stored: nothing is known to have passed, so no time away (not the whole Unix time).
        Assert.Equal(0, (long)login["local_time_away"]!);

        // The stamp is the host clock's present time less 90 seconds, so the next login must
        // report 90 as the time away.
        StoredPrefsManager.SetLocalLogoutTimestamp((TimeManager.DateTimeToUnixTimeStamp(net.Host.Clock.UtcNow) - 90).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Client.RequestLogin(false, true);
        Assert.Equal(90, (long)JObject.Parse(recorder.Sent[1].Data!)["local_time_away"]!);

        // The stamp is still stored, yet a registration reports 0: the time away belongs to logins
        // only.
        Client.RequestRegister();
        var register = JObject.Parse(recorder.Sent[2].Data!);
        Assert.Equal(JTokenType.Null, register["facebook_id"]!.Type);
        Assert.Equal(0, (long)register["local_time_away"]!);
    }

    [Fact]
    public void A_force_save_goes_out_only_in_a_development_run()
    {
        // Outside a development run the call is dropped silently, with no exception and nothing
        // sent.
        Client.RequestForceSaveHospital(new HospitalContainer());
        Assert.Empty(recorder.Sent);
        WardexSettings.SetDevelopmentRun(true);
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 10, 0, 0, 0, "1", "1", null, net.DeviceId, false, false);
        Client.RequestForceSaveHospital(new HospitalContainer());
        // The single message is the second call's, and it goes out under the Autosave type, not
        // Hospital_Update.
        Assert.Equal(ServerMessageType.Autosave, Assert.Single(recorder.Sent).MessageType);
    }

    const string LoginRecord = "{\"player\":{\"player_name\":\"Dr Quill\",\"money\":12},\"time_spent_away\":40,\"current_utc\":1700000000,\"should_register\":true}";

    [Fact]
    public void Data_as_an_object_or_as_a_string_of_its_text_give_the_same_record()
    {
        var asObject = ServerResponseMessage.GetResponse("{\"message_type\":1,\"data\":" + LoginRecord + ",\"success\":true}")!;
        // JsonConvert.ToString quotes and escapes the record, which makes it a JSON string holding
        // the same text.
        var asString = ServerResponseMessage.GetResponse("{\"message_type\":1,\"data\":" + Newtonsoft.Json.JsonConvert.ToString(LoginRecord) + ",\"success\":true}")!;
        Assert.Equal(asObject.GetDataText(), asString.GetDataText());
        // Writing the record back to JSON compares all its written fields at once, without needing
        // an Equals on the class.
        string Record(ServerResponseMessage m) => RecordJson.Write(m.ReadData<LoginResponseData>()!);
        Assert.Equal(Record(asObject), Record(asString));
        // Real values are checked too, since two records left equally empty would also match each
        // other.
        Assert.Equal(("Dr Quill", 40L, true), (asObject.ReadData<LoginResponseData>()!.PlayerContainer!.PlayerName, asObject.ReadData<LoginResponseData>()!.TimeSpentAway, asObject.Success));
    }

    /// <summary>
    /// Each row pairs an answer with a piece of the line it must log. The rows cover text that is
    /// not JSON, a cut-off envelope, an array at the root, a missing type, a second value after the
    /// envelope, nesting 100 deep, an unknown type number and an answer too long. In the last row
    /// the data alone has MaxAnswerBytes characters, so the envelope around it takes the whole over
    /// the bound.
    /// </summary>
    public static TheoryData<string, string> Untrusted => new()
    {
        { "junk", "Error loading container from server data!" },
        { "{\"message_type\":1,\"data\":null", "Error loading container from server data!" },
        { "[1]", "Error loading container from server data!" },
        { "{\"data\":null,\"success\":true}", "Error loading container from server data!" },
        { "{\"message_type\":0,\"data\":null} {}", "Error loading container from server data!" },
        { "{\"message_type\":0,\"data\":" + new string('[', 100) + new string(']', 100) + "}", "Error loading container from server data!" },
        { "{\"message_type\":555,\"data\":null,\"success\":true}", "Skipped a server answer of unknown message type 555" },
        { "{\"message_type\":0,\"data\":\"" + new string('x', NetLimits.MaxAnswerBytes) + "\"}", "over the bound" },
    };

    [Theory]
    [MemberData(nameof(Untrusted))]
    public void An_answer_that_cannot_be_trusted_gives_no_envelope_and_one_line(string text, string line)
    {
        // The count is taken first, because a refused answer must only be logged and must not add
        // a crash report.
        int reports = net.Crash.Exceptions.Count;
        Assert.Null(ServerResponseMessage.GetResponse(text));
        Assert.True(net.Logged(line), line);
        Assert.Equal(reports, net.Crash.Exceptions.Count);
        // Null text, like unreadable text, gives null and does not throw.
        Assert.Null(ServerResponseMessage.GetResponse(null));
    }

    /// <summary>
    /// An empty list, a null and a missing key all give an empty string, so a caller need not tell
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData("{\"player_name\":[\"Too short\",\"Other\"]}", "Too short")]
    [InlineData("{\"player_name\":[]}", "")]
    [InlineData("{\"player_name\":null}", "")]
    [InlineData("{}", "")]
    public void A_name_error_is_the_first_reason_or_nothing(string json, string expected) =>
        Assert.Equal(expected, RecordJson.Read<NameChangeResponseData>(json).GetNameError());

    [Fact]
    public void Feature_records_read_their_keys_and_keep_their_defaults()
    {
        var gift = RecordJson.Read<SupportGiftContainer>("{\"money\":5,\"gift_boxes\":[1,1],\"id\":9}");
        // No event_id was given, so EventId keeps its default of -1; the two equal gift boxes stay
        // two entries.
        Assert.Equal((5, -1, 9, 2), (gift.Money, gift.EventId, gift.Id, gift.GiftBoxes!.Length));
        var sale = RecordJson.Read<SaleInfoResponseData>("{\"active_sale\":{\"end_date\":1700000000,\"sale_bonuses\":{\"bonus_diamonds\":0.5}}}").ActiveSale!;
        // The sale names no type and falls back to General.
        Assert.Equal((PremiumSaleType.General, 0.5f), (sale.SaleType, sale.SaleBonuses!.BonusDiamonds));
        var settings = RecordJson.Read<GroupSettingsResponseData>("{\"group_id\":\"B\",\"reward_video_settings\":{\"reward_videos_number\":{\"ClaimAll\":3,\"Nonsense\":2,\"ClaimAll\":9}}}");
        // ClaimAll appears twice, with 3 and then 9, and the first value is kept.
        Assert.Equal(3, settings.RewardVideoSettings!.MaxVideosPerType![RewardVideoType.ClaimAll]);
        // A name the enum does not know is filed under None, so its 2 is found there.
        Assert.Equal(2, settings.RewardVideoSettings.MaxVideosPerType[RewardVideoType.None]);
        // A setting that was absent from the input is also left out when the record is written
        // again.
        Assert.DoesNotContain("rv_diamond_reward", RecordJson.Write(settings.RewardVideoSettings));
        var league = RecordJson.Read<LeagueLoginData>("{\"all_leagues\":[{\"name\":\"Bronze\",\"id\":2,\"rewards\":[0,-1]}],\"current_league\":2}");
        // The second reward, -1, reads as NONE.
        Assert.Equal(("Bronze", GiftBoxType.NONE), (league.AllLeagues![0].Name, league.AllLeagues[0].GroupStandingRewards![1]));
        var current = RecordJson.Read<GetCurrentEventResponseData>("{\"active_event\":{\"id\":4,\"details\":\"{\\\"art_type\\\":2}\"},\"rewards\":{\"0\":{\"money\":100}}}");
        // The details arrive as a string and stay unparsed text, while the rewards key "0" becomes
        // the number 0.
        Assert.Equal(("{\"art_type\":2}", 100), (current.ActiveEvent!.EventDetailsText, current.RankingRewards![0].Money));
    }
}
