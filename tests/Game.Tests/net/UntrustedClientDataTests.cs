/*
 * Posts malformed, oversized and implausible requests over real HTTP to the loopback server and
 * checks that it refuses them and keeps working. Post sends raw bytes with an optional session
 * cookie, Envelope parses the reply, and ServerStillAnswers follows up with a request that must
 * succeed. The upload test walks a whole session: it introduces a device, sends a save, then logs
 * in again to see whether the hospital was stored. The name rule is checked by a direct call
 * without the network. The server is shared by the tests of the class, so the constructor resets
 * it before each case.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Wardex.GameServer;

/// <summary>What the loopback server does with requests no client of ours would send: a failed envelope, and it carries on.</summary>
[Collection("Game")]
public sealed class UntrustedClientDataTests : IClassFixture<ServerFixture>
{
    readonly ServerFixture server;
    static readonly HttpClient http = new();

    public UntrustedClientDataTests(ServerFixture server)
    {
        this.server = server;
        server.Reset();
    }

    /// <summary>
    /// Deep(2) gives "[[]]": well-formed JSON whose only oddity is its nesting.
    /// </summary>
    static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// Each row is a body and a cookie, where null sends no cookie at all. Some rows break the
    /// outer envelope, such as the missing closing brace or a type beyond the 32-bit range. Others
    /// have a sound envelope but bad content in data, which is JSON text inside a JSON string and
    /// hence escaped twice. One row names device b under the session of a.
    /// </summary>
    public static TheoryData<string, string?> BadRequests => new()
    {
        { "junk", "sessionid=a" },
        { "", "sessionid=a" },
        { "[1,2]", "sessionid=a" },
        { "{\"message_type\":\"1\",\"data\":null}", "sessionid=a" },
        { "{\"message_type\":1,\"data\":[1]}", "sessionid=a" },
        { "{\"message_type\":1,\"data\":\"{\\\"device_id\\\":\\\"b\\\"}\"}", "sessionid=a" },
        { "{\"message_type\":1,\"data\":\"not json\"}", "sessionid=a" },
        { "{\"message_type\":12,\"data\":\"{\\\"hospital\\\":5}\"}", "sessionid=a" },
        { "{\"message_type\":0,\"data\":null}", null },
        { "{\"message_type\":0,\"data\":" + Deep(200) + "}", "sessionid=a" },
        { "{\"message_type\":99999999999,\"data\":null}", "sessionid=a" },
        { "{\"message_type\":1,\"data\":null", "sessionid=a" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_a_failed_envelope_and_the_server_carries_on(string body, string? cookie)
    {
        using var answer = await Post(Encoding.UTF8.GetBytes(body), cookie);
        Assert.False(Envelope(await answer.Content.ReadAsStringAsync()).GetProperty("success").GetBoolean());
        await ServerStillAnswers();
    }

    [Fact]
    public async Task A_body_over_the_bound_is_refused_unread()
    {
        // One byte over the limit, the smallest body that must be refused.
        byte[] huge = new byte[Wardex.GameServer.LoopbackServer.MaxRequestBytes + 1];
        Array.Fill(huge, (byte)' ');
        // The server answers 413 before the upload ends, so the client may see the connection close instead.
        try
        {
            using var answer = await Post(huge, "sessionid=a");
            // A wrong status still fails the test, because the assertion throws its own exception
            // type and the catch below takes only HttpRequestException.
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        }
        catch (HttpRequestException)
        {
        }
        // This check holds for both outcomes above, so the test proves something even when the
        // connection was closed early.
        await ServerStillAnswers();
    }

    [Fact]
    public async Task A_type_no_game_knows_is_answered_as_a_failure_of_that_type()
    {
        using var answer = await Post(Encoding.UTF8.GetBytes("{\"message_type\":55,\"data\":null}"), "sessionid=a");
        var envelope = Envelope(await answer.Content.ReadAsStringAsync());
        // The refusal must carry the type that was asked for, so a client can match it to its
        // request.
        Assert.Equal(55, envelope.GetProperty("message_type").GetInt32());
        Assert.False(envelope.GetProperty("success").GetBoolean());
    }

    /// <summary>
    /// "Quill" has 5 characters, one too few, and the long name has 33. Six spaces pass the length
    /// rule and are caught as empty instead. The Chinese name has 7 characters and is accepted;
    /// null stands for no problem.
    /// </summary>
    [Theory]
    [InlineData("Quill", "The name must be 6 to 30 characters long.")]
    [InlineData("A name well beyond thirty letters", "The name must be 6 to 30 characters long.")]
    [InlineData("      ", "The name may not be empty.")]
    [InlineData("Dr`Quill", "The name may not contain ' ` : ; | or ,")]
    [InlineData("Dr|Quill", "The name may not contain ' ` : ; | or ,")]
    [InlineData("Dr,Quill", "The name may not contain ' ` : ; | or ,")]
    [InlineData("Dr Quill", null)]
    [InlineData("医院的好医生们", null)]
    public void Names_of_6_to_30_characters_without_separators_are_taken(string name, string? problem) =>
        Assert.Equal(problem, Wardex.GameServer.GameProtocol.NameProblem(name));

    /// <summary>
    /// Builds a JSON array of props with ids from 0 to count - 1. The cell function is called twice
    /// for each prop, once for X and once for Y, so it must return the same pair for the same
    /// index.
    /// </summary>
    static string Props(int count, Func<int, (int X, int Y)> cell) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => "{\"id\":" + i + ",\"coords\":[" + cell(i).X + "," + cell(i).Y + ",0],\"prp\":[3,0,0,0]}")) + "]";

    /// <summary>
    /// The defaults form the smallest hospital that is accepted, so a case changes one argument to
    /// test one rule. Arguments are raw JSON, and a null props leaves the key out instead of
    /// writing null.
    /// </summary>
    static string Hospital(string blocks = "[8]", string rooms = "[{\"id\":1}]", string? props = null) =>
        "{\"save_version\":147,\"static_items\":{\"blocks\":" + blocks + ",\"rooms\":" + rooms + (props == null ? "" : ",\"props\":" + props) + "}}";

    /// <summary>
    /// Each row is a label, the hospital and whether it must be kept. With i % 30 and i / 30, prop
    /// 31 lands on (1, 1) and no cell repeats. The row with MaxProps + 1 also gives each prop its
    /// own cell, so only the number of props can be the reason for refusal.
    /// </summary>
    public static TheoryData<string, string, bool> Uploads => new()
    {
        { "the least hospital the game makes", Hospital(), true },
        { "props on cells of their own", Hospital(props: Props(300, i => (i % 30, i / 30))), true },
        { "a record of bare keys", "{\"save_version\":147}", false },
        { "no starting block", Hospital(blocks: "[9]"), false },
        { "no rooms", Hospital(rooms: "[]"), false },
        { "two props on one cell", Hospital(props: Props(2, _ => (4, 4))), false },
        { "20,000 props on one cell", Hospital(props: Props(20_000, _ => (4, 4))), false },
        { "more props than any grid holds", Hospital(props: Props(GameProtocol.MaxProps + 1, i => (i % 100, i / 100))), false },
        { "a list longer than any hospital's", "{\"static_items\":{\"blocks\":[8],\"rooms\":[{}]},\"filler\":[" + string.Join(",", Enumerable.Repeat("0", GameProtocol.MaxListLength + 1)) + "]}", false },
    };

    // What other players will load when they visit is checked before it is kept; a refused save leaves the last one.
    [Theory]
    [MemberData(nameof(Uploads))]
    public async Task An_uploaded_hospital_is_kept_only_when_the_game_could_build_it(string what, string hospital, bool kept)
    {
        // A fresh device for each case means no earlier save exists, so a hospital found at the
        // end can only come from this upload. The cookie has to carry the same id as the login
        // data.
        string device = "uploader-" + Guid.NewGuid().ToString("N");
        string cookie = "sessionid=" + device;
        string login = JsonSerializer.Serialize(new { device_id = device, game_version = 147 });
        // The data is serialized separately and then embedded as a string, as the protocol
        // expects. This reply is released unread; a failure here would show in the later steps.
        using (await Post(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { message_type = 2, data = login })), cookie)) { }
        string save = "{\"hospital\":" + hospital + ",\"player\":{\"player_name\":\"Dr Upload\"}}";
        using var answer = await Post(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { message_type = 12, data = save })), cookie);
        // Assert.True is used for its message, which names the failing case.
        Assert.True(kept == Envelope(await answer.Content.ReadAsStringAsync()).GetProperty("success").GetBoolean(), what);

        // The reply to the upload is not enough: logging in again shows what was really stored. A
        // refused upload must leave no hospital object for this new device.
        using var next = await Post(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { message_type = 1, data = login })), cookie);
        var stored = Envelope(await next.Content.ReadAsStringAsync()).GetProperty("data").GetProperty("hospital");
        Assert.True(kept == (stored.ValueKind == JsonValueKind.Object), what);
    }

    async Task ServerStillAnswers()
    {
        // The same body without a cookie is one of the bad requests above; with the session cookie
        // it must succeed.
        using var ping = await Post(Encoding.UTF8.GetBytes("{\"message_type\":0,\"data\":null}"), "sessionid=a");
        Assert.True(Envelope(await ping.Content.ReadAsStringAsync()).GetProperty("success").GetBoolean());
    }

    async Task<HttpResponseMessage> Post(byte[] body, string? cookie)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, server.Server.Address + "/wardex") { Content = new ByteArrayContent(body) };
        if (cookie != null)
            request.Headers.Add("Cookie", cookie);
        return await http.SendAsync(request);
    }

    /// <summary>
    /// Clone copies the element out of its JsonDocument, so the result does not depend on the
    /// document's lifetime.
    /// </summary>
    static JsonElement Envelope(string text) => JsonDocument.Parse(text).RootElement.Clone();
}
