/*
 * Checks over real HTTP who may use the server's control endpoints and what one device can learn
 * about another. Control and Status build and send control calls, while Send posts game messages
 * as a given device. The tests share the fixture's server, which has control enabled; the test
 * that needs the door shut starts a server of its own. The constructor clears faults and recorded
 * requests before each test, but the database stays, so players saved by one test are still there
 * in the next.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Wardex.GameServer;

/// <summary>
/// The loopback server keeps one device's credential from every other: its control door is shut unless the server
/// was started with it, and open only to a loopback caller naming this server and posting JSON; what it records
/// shows device ids only as hashes; and no answer to another device carries the id.
/// </summary>
[Collection("Game")]
public sealed class ServerControlDoorTests : IClassFixture<ServerFixture>
{
    const string Victim = "victim-device-7f3a9c";
    const string Other = "other-device-12b4e8";

    readonly ServerFixture server;
    static readonly HttpClient http = new();

    public ServerControlDoorTests(ServerFixture server)
    {
        this.server = server;
        // xUnit builds this class anew for each test case but keeps the fixture, so without this a
        // fault armed by one case would still be armed in the next.
        server.Reset();
    }

    static HttpRequestMessage Control(HttpMethod method, string address, string path, string? body = null, string contentType = "application/json")
    {
        var request = new HttpRequestMessage(method, address + path);
        if (body != null)
        {
            request.Content = new StringContent(body, Encoding.UTF8);
            // Parsed, because some values carry a charset or boundary parameter, which
            // StringContent's media type argument does not accept.
            request.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType);
        }
        return request;
    }

    static async Task<HttpStatusCode> Status(HttpRequestMessage request)
    {
        // The request is disposed with its answer, so a message serves for one call and a second
        // call needs a new one.
        using (request)
        using (var answer = await http.SendAsync(request))
            return answer.StatusCode;
    }

    /// <summary>
    /// Method, path and body of each call, null where no body goes. An endpoint added here is
    /// tested both without the flag and with a wrong host.
    /// </summary>
    public static TheoryData<string, string, string?> ControlCalls => new()
    {
        { "GET", "/control/requests", null },
        { "DELETE", "/control/requests", null },
        { "POST", "/control/faults", "{\"fault\":\"no_answer\"}" },
        { "POST", "/control/gifts", "{\"device_id\":\"x\",\"gift\":{}}" },
        { "POST", "/control/feedback", "{\"device_id\":\"x\"}" },
        { "POST", "/control/event", "{\"action\":\"end\"}" },
    };

    [Theory]
    [MemberData(nameof(ControlCalls))]
    public async Task Without_the_flag_the_control_endpoints_do_not_exist_and_the_game_is_still_served(string method, string path, string? body)
    {
        await using var shut = await LoopbackServer.StartAsync(new ServerOptions { Port = 0 });
        Assert.Equal(HttpStatusCode.NotFound, await Status(Control(new HttpMethod(method), shut.Address, path, body)));
        // A ping to the same server must succeed, which shows that the 404 came from a closed door
        // and not from a server that answers nothing.
        using var request = new HttpRequestMessage(HttpMethod.Post, shut.Address + "/wardex") { Content = new StringContent("{\"message_type\":0,\"data\":null}") };
        request.Headers.Add("Cookie", "sessionid=a");
        using var ping = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, ping.StatusCode);
    }

    [Theory]
    [MemberData(nameof(ControlCalls))]
    public async Task A_foreign_host_name_is_refused(string method, string path, string? body)
    {
        var request = Control(new HttpMethod(method), server.Server.Address, path, body);
        // The connection still goes to the loopback address and only the header changes. Here the
        // port is right and the name wrong.
        request.Headers.Host = "game-cheats.example:" + server.Server.Port;
        Assert.Equal(HttpStatusCode.Forbidden, await Status(request));
        var renamed = Control(new HttpMethod(method), server.Server.Address, path, body);
        // Now the name is right and the port wrong, so the server has to check both halves of the
        // header.
        renamed.Headers.Host = "127.0.0.1:1";
        Assert.Equal(HttpStatusCode.Forbidden, await Status(renamed));
    }

    [Theory]
    [InlineData("text/plain")]
    [InlineData("application/x-www-form-urlencoded")]
    [InlineData("multipart/form-data; boundary=x")]
    public async Task A_post_that_is_not_json_is_refused_and_arms_nothing(string contentType)
    {
        // The body is valid and arms the fault in the second half of the test, so the content type
        // alone decides the refusal.
        var request = Control(HttpMethod.Post, server.Server.Address, "/control/faults", "{\"fault\":\"maintenance\"}", contentType);
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, await Status(request));
        Assert.False(server.Server.Faults.IsArmed(Fault.Maintenance));

        var json = Control(HttpMethod.Post, server.Server.Address, "/control/faults", "{\"fault\":\"maintenance\"}", "application/json; charset=utf-8");
        Assert.Equal(HttpStatusCode.OK, await Status(json));
        Assert.True(server.Server.Faults.IsArmed(Fault.Maintenance));
    }

    /// <summary>
    /// Posts one game message as the device named in the sessionid cookie. Data is serialised as a
    /// string, so a record travels as JSON text inside JSON. The status is not checked: the body of
    /// an error answer is returned too, and the leak test searches it like the rest.
    /// </summary>
    async Task<string> Send(string device, int type, string? data)
    {
        string envelope = JsonSerializer.Serialize(new { message_type = type, data });
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Server.Address + "/wardex") { Content = new StringContent(envelope) };
        request.Headers.Add("Cookie", "sessionid=" + device);
        using var answer = await http.SendAsync(request);
        return await answer.Content.ReadAsStringAsync();
    }

    /// <summary>The least hospital the server keeps: the starting block open and a room.</summary>
    internal const string Hospital = "{\"save_version\":147,\"static_items\":{\"blocks\":[8],\"rooms\":[{\"id\":1}]}}";

    /// <summary>
    /// The id stands twice, at the top and in the player record, and the leak test checks that both
    /// are hidden in the records.
    /// </summary>
    static string LoginData(string device) => JsonSerializer.Serialize(new
    {
        device_id = device,
        game_version = 147,
        remove_other_sessions = false,
        player = new { player_name = "Dr Victim", device_id = device },
    });

    // Every message type the game knows, with what a client would send, plus the control door's own records.
    static readonly (int Type, string? Data)[] everyRequest =
    [
        (0, null), (1, LoginData(Other)), (2, LoginData(Other)), (5, null), (6, null), (8, "Dr Other"), (9, LoginData(Other)), (10, null),
        (11, "{\"facebook_ids\":[]}"), (12, "{\"hospital\":{},\"player\":{}}"), (13, null), (14, null), (15, null), (16, null), (17, null),
        (18, null), (19, null), (20, "{\"total_score\":1,\"goal_scores\":[1]}"), (101, "hello"), (103, "{\"id\":1}"), (200, "{}"), (201, "{}"),
        (202, null), (203, null),
    ];

    [Fact]
    public async Task A_second_device_reads_the_first_ones_id_from_no_answer_and_the_records_show_only_its_hash()
    {
        // The victim registers, logs in with a save attached, saves with its id in the player record and joins the event.
        await Send(Victim, 2, LoginData(Victim));
        await Send(Victim, 1, LoginData(Victim));
        await Send(Victim, 9, LoginData(Victim));
        await Send(Victim, 12, "{\"hospital\":" + Hospital + ",\"player\":{\"player_name\":\"Dr Victim\",\"device_id\":\"" + Victim + "\"}}");
        await Send(Victim, 17, null);

        await Send(Other, 2, LoginData(Other));
        var answers = new List<string>();
        foreach (var (type, data) in everyRequest)
            answers.Add(await Send(Other, type, data));
        // So far answers[i] belongs to everyRequest[i], so the index of type 6 finds the city
        // answer; later answers are appended and do not shift it.
        string city = answers[Array.FindIndex(everyRequest, r => r.Type == 6)];
        string victimId = JsonDocument.Parse(city).RootElement.GetProperty("data").GetProperty("neighbours")[0].GetProperty("id").GetString()!;
        // Type 7 needs a neighbour's id, which is read from the city answer, so it cannot sit in
        // the table.
        answers.Add(await Send(Other, 7, "{\"id\":\"" + victimId + "\"}"));
        // Proves that a hospital came back; an error answer would pass the search for the id
        // without testing anything.
        Assert.Contains("\"save_version\":147", answers[^1], StringComparison.Ordinal);

        using var recorded = await http.GetAsync(server.Server.Address + "/control/requests");
        answers.Add(await recorded.Content.ReadAsStringAsync());
        Assert.All(answers, answer => Assert.DoesNotContain(Victim, answer, StringComparison.Ordinal));

        // The victim sent types 2, 1 and 9 once each, so three records carry its hash; the second
        // device's logins have another hash and drop out.
        var logins = server.Recorded().Where(r => r.GetProperty("message_type").GetInt32() is 1 or 2 or 9 && r.GetProperty("device_hash").GetString() == Hashes.Short(Victim)).ToList();
        Assert.Equal(3, logins.Count);
        Assert.All(logins, r =>
        {
            Assert.Equal(GameProtocol.HiddenDevicePrefix + Hashes.Short(Victim), r.GetProperty("data").GetProperty("device_id").GetString());
            Assert.Equal(GameProtocol.HiddenDevicePrefix + Hashes.Short(Victim), r.GetProperty("data").GetProperty("player").GetProperty("device_id").GetString());
        });
    }

    [Theory]
    [InlineData("Dr Good Name", "Dr Good Name")]
    [InlineData("W", null)]
    [InlineData("Dr;Bad|Name", null)]
    [InlineData("A name of three hundred characters..........................................................................................................................................................................................................................................................................", null)]
    public async Task An_uploaded_name_reaches_other_players_only_when_it_passes_the_name_rules(string uploaded, string? shown)
    {
        string device = "named-device-" + Guid.NewGuid().ToString("N");
        await Send(device, 2, LoginData(device));
        await Send(device, 12, "{\"hospital\":" + Hospital + ",\"player\":" + JsonSerializer.Serialize(new { player_name = uploaded }) + "}");
        await Send(Other, 2, LoginData(Other));
        string city = await Send(Other, 6, null);
        var entry = JsonDocument.Parse(city).RootElement.GetProperty("data").GetProperty("neighbours")[0];
        // A refused name is replaced by one built from the neighbour's public id, so id 5 shows as
        // Player 5.
        Assert.Equal(shown ?? "Player " + entry.GetProperty("id").GetString(), entry.GetProperty("player_name").GetString());
    }
}
