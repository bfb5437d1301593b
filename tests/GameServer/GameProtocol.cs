using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wardex.GameServer;

/// <summary>
/// The game's protocol on the server side: one request envelope in, one answer out, for HTTP and the socket alike.
/// Everything the client sends is untrusted: what cannot be read, is too deep or names another device gets a
/// failed envelope, never an exception. The hospital, player and statistics records are kept as the JSON the
/// client sent; the server looks only at the few keys it must.
/// </summary>
public sealed class GameProtocol
{
    public const int MaxDepth = 64;
    const int MaxDeviceIdLength = 128;
    const int MaxFeedbackLength = 4000;
    const int MinNameLength = 6, MaxNameLength = 30;
    const string NameForbidden = "'`:;|,";

    // The message types the game knows; others are answered with a failed envelope of the same number.
    static readonly HashSet<int> knownTypes = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 100, 101, 103, 200, 201, 202, 203];

    const int Ping = 0, Login = 1, Register = 2, NameChange = 8, RefreshSession = 9, Leaderboard = 10, Autosave = 12, SaleInfo = 13, LeagueGroup = 14,
        TimedContent = 15, Feedback = 101, ClaimGift = 103, AbGroupSettings = 202, ServerMessages = 203,
        EventLeaderboard = 16, RegisterEvent = 17, CurrentEventData = 18, EventCalendar = 19, SaveEventScore = 20;

    const int CityGet = 6, NeighbourGet = 7;

    static readonly JsonDocumentOptions documentOptions = new() { MaxDepth = MaxDepth };
    static readonly JsonNodeOptions nodeOptions = new();
    static readonly byte[] nonEnvelope = Encoding.UTF8.GetBytes("<html><body>Service unavailable</body></html>");

    readonly GameStore store;
    readonly FaultBoard faults;
    readonly RequestRecorder recorder;
    readonly TimeProvider time;
    readonly ConcurrentDictionary<string, long> sessions = new(StringComparer.Ordinal);

    public GameProtocol(GameStore store, FaultBoard faults, RequestRecorder recorder, TimeProvider? time = null)
    {
        this.store = store;
        this.faults = faults;
        this.recorder = recorder;
        this.time = time ?? TimeProvider.System;
        Events = new CityEventBoard(store, Now);
    }

    /// <summary>The sample city event, for the control endpoint.</summary>
    public CityEventBoard Events { get; }

    long Now() => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Answers one envelope; <paramref name="cookie"/> is the request's cookie header, if any.</summary>
    public Reply Handle(string transport, ReadOnlyMemory<byte> body, string? cookie)
    {
        string? cookieDevice = DeviceFromCookie(cookie);
        string? cookieHash = cookie == null ? null : Hashes.Short(cookie);
        int? type = null;
        try
        {
            using var envelope = JsonDocument.Parse(body, documentOptions);
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("message_type", out var typeElement)
                || typeElement.ValueKind != JsonValueKind.Number || !typeElement.TryGetInt32(out int number))
                return Refuse(transport, null, null, body.Length, cookieHash, cookieDevice, -1);
            type = number;
            string? data = DataText(root);
            var request = new Request(number, data, cookieDevice);
            JsonNode? recorded = RecordedData(number, data);
            if (!knownTypes.Contains(number))
                return Refuse(transport, number, recorded, body.Length, cookieHash, cookieDevice, number);
            // Recorded once answered, so a test that sees a request recorded also sees what it stored.
            Answer answer = Respond(request);
            recorder.Record(transport, number, recorded, data?.Length ?? 0, cookieHash, HashOrNull(cookieDevice), answered: true);
            return Shape(number, answer);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Console.Error.WriteLine("refused a request" + (type is int t ? " of type " + t : "") + ": " + e.Message);
            return Refuse(transport, type, null, body.Length, cookieHash, cookieDevice, type ?? -1);
        }
    }

    Reply Refuse(string transport, int? type, JsonNode? data, int bytes, string? cookieHash, string? device, int answerType)
    {
        recorder.Record(transport, type, data, bytes, cookieHash, HashOrNull(device), answered: false);
        return new Reply(400, Envelope(answerType, false, null, false));
    }

    static string? HashOrNull(string? device) => device == null ? null : Hashes.Short(device);

    // "data" as the client sent it: a JSON string's text, an object's raw JSON, or none.
    static string? DataText(JsonElement root)
    {
        if (!root.TryGetProperty("data", out var data))
            return null;
        return data.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => data.GetString(),
            JsonValueKind.Object => data.GetRawText(),
            _ => throw new InvalidOperationException("\"data\" must be a string, an object or null"),
        };
    }

    static JsonNode? RecordedData(int type, string? data)
    {
        if (data == null)
            return null;
        if (type is NameChange or Feedback)
            return JsonValue.Create(data);
        if (data.Length > 64 * 1024)
            return null;
        try
        {
            var node = JsonNode.Parse(data, nodeOptions, new JsonDocumentOptions { MaxDepth = MaxDepth });
            HideDeviceIds(node);
            return node;
        }
        catch (JsonException)
        {
            // Unreadable text may still hold a credential: only its length is kept.
            return new JsonObject { ["unreadable_chars"] = data.Length };
        }
    }

    /// <summary>The prefix of a device id's short hash where a recorded record held the id itself.</summary>
    public const string HiddenDevicePrefix = "hash:";

    // The device id is the player's credential: wherever a recorded record (a login's, an attached save's player)
    // holds one, the record shows its short hash instead.
    static void HideDeviceIds(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                {
                    if (key == "device_id" && value is JsonValue text && text.TryGetValue(out string? id))
                        record[key] = HiddenDevicePrefix + Hashes.Short(id);
                    else
                        HideDeviceIds(value);
                }
                break;
            case JsonArray list:
                foreach (var item in list)
                    HideDeviceIds(item);
                break;
        }
    }

    sealed record Request(int Type, string? Data, string? CookieDevice);

    // The answer before the armed faults reshape it: success and the data writer (none writes null).
    readonly record struct Answer(bool Success, Action<Utf8JsonWriter>? WriteData);

    Answer Respond(Request request)
    {
        switch (request.Type)
        {
            case Register: return HandleRegister(request);
            case Login: return HandleLogin(request);
            case RefreshSession: return HandleRefresh(request);
            case Ping: return HandlePing(request);
            case Autosave: return HandleAutosave(request);
            case NameChange: return HandleNameChange(request);
            case Feedback: return HandleFeedback(request);
            case ClaimGift: return HandleClaimGift(request);
            case SaleInfo: return HandleSaleInfo(request);
            case AbGroupSettings: return HandleAbGroupSettings(request);
            case CityGet: return HandleCityGet(request);
            case NeighbourGet: return HandleNeighbourGet(request);
            case LeagueGroup: return HandleLeagueGroup(request);
            case Leaderboard: return HandleLeaderboard(request);
            case ServerMessages: return HandleServerMessages();
            case CurrentEventData or RegisterEvent or SaveEventScore or EventLeaderboard or EventCalendar:
                return HandleCityEvent(request);
            // The requests every hospital load ends with: nothing to offer yet, which the game takes as it is.
            case TimedContent:
                return new Answer(true, null);
            default:
                return new Answer(false, null);
        }
    }

    // --- Identity ---

    static string? DeviceFromCookie(string? cookie)
    {
        if (cookie == null)
            return null;
        foreach (string part in cookie.Split(';'))
        {
            string trimmed = part.Trim();
            if (trimmed.StartsWith("sessionid=", StringComparison.Ordinal))
                return ValidDevice(trimmed["sessionid=".Length..]);
        }
        return null;
    }

    static string? ValidDevice(string? id) => id is { Length: > 0 and <= MaxDeviceIdLength } ? id : null;

    // The device a login-type request speaks for: its cookie, its record, and never two different ones.
    static string DeviceOfLogin(Request request, JsonElement data)
    {
        string? named = data.TryGetProperty("device_id", out var id) && id.ValueKind == JsonValueKind.String ? ValidDevice(id.GetString()) : null;
        if (request.CookieDevice != null && named != null && request.CookieDevice != named)
            throw new InvalidOperationException("the request names another device than its cookie");
        return request.CookieDevice ?? named ?? throw new InvalidOperationException("the request names no device");
    }

    static string DeviceOf(Request request) => request.CookieDevice ?? throw new InvalidOperationException("the request carries no session cookie");

    static JsonDocument RecordOf(Request request)
    {
        if (request.Data == null)
            throw new InvalidOperationException("the request carries no record");
        var document = JsonDocument.Parse(request.Data, documentOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new InvalidOperationException("the request's record is not a JSON object");
        }
        return document;
    }

    // --- Handlers ---

    Answer HandleRegister(Request request)
    {
        using var data = RecordOf(request);
        string key = Hashes.Full(DeviceOfLogin(request, data.RootElement));
        store.Register(key, Now());
        return new Answer(true, null);
    }

    Answer HandleLogin(Request request)
    {
        using var data = RecordOf(request);
        string device = DeviceOfLogin(request, data.RootElement);
        bool removeOthers = data.RootElement.TryGetProperty("remove_other_sessions", out var flag) && flag.ValueKind == JsonValueKind.True;
        var account = store.Find(Hashes.Full(device));
        if (faults.Take(Login, f => f == Fault.Maintenance) != null)
            return LoginRefused(maintenance: true);
        if (faults.Take(Login, f => f == Fault.ShouldUpdateGame) != null)
            return LoginRefused(update: true);
        if (faults.IsArmed(Fault.ActiveSession))
        {
            if (!removeOthers)
                return LoginRefused(activeSession: true);
            faults.Disarm(Fault.ActiveSession);
        }
        if (account == null)
            return LoginRefused(register: true);

        long now = Now();
        sessions[account.Key] = now;
        var gifts = store.UnclaimedGifts(account.Key);
        Console.WriteLine("login of device " + Hashes.Short(device) + " (player " + account.PlayerId + ")");
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WritePropertyName("player");
            WritePlayer(w, account);
            WriteRaw(w, "hospital", account.Hospital);
            WriteRaw(w, "lifetime_stats", account.LifetimeStats);
            w.WriteStartArray("support_gifts");
            foreach (var (id, gift) in gifts)
            {
                var node = JsonNode.Parse(gift) as JsonObject ?? new JsonObject();
                node["id"] = id;
                node.WriteTo(w);
            }
            w.WriteEndArray();
            Leagues.WriteLoginData(w, now);
            w.WritePropertyName("event_data");
            Events.WriteEventData(w, account.Key);
            w.WriteNumber("time_spent_away", account.SavedUtc == 0 ? 0 : Math.Max(0, now - account.SavedUtc));
            w.WriteNumber("current_utc", now);
            WriteLoginFlags(w, false, false, false, false);
            w.WriteEndObject();
        });
    }

    Answer LoginRefused(bool maintenance = false, bool update = false, bool register = false, bool activeSession = false) =>
        new(false, w =>
        {
            w.WriteStartObject();
            w.WriteNull("player");
            w.WriteNull("hospital");
            w.WriteNull("lifetime_stats");
            w.WriteNull("support_gifts");
            w.WriteNull("leagues");
            w.WriteNull("event_data");
            w.WriteNumber("time_spent_away", 0);
            w.WriteNumber("current_utc", Now());
            WriteLoginFlags(w, maintenance, update, register, activeSession);
            w.WriteEndObject();
        });

    static void WriteLoginFlags(Utf8JsonWriter w, bool maintenance, bool update, bool register, bool activeSession)
    {
        w.WriteBoolean("is_maintenance", maintenance);
        w.WriteBoolean("should_update_game", update);
        w.WriteBoolean("should_register", register);
        w.WriteBoolean("active_session_exists", activeSession);
        w.WriteBoolean("soomla_enabled", false);
    }

    // What other players see of a player: the name, the progress and the ids, never the device id (the
    // player's credential) or the balances.
    static readonly string[] publicPlayerKeys = ["player_name", "exp", "level", "reputation"];

    // The last uploaded player record with the server's own ids and the name the player chose here.
    static void WritePlayer(Utf8JsonWriter w, Account account, bool forOthers = false)
    {
        JsonObject player = (account.Player == null ? null : JsonNode.Parse(account.Player) as JsonObject) ?? new JsonObject();
        if (forOthers)
        {
            var shown = new JsonObject();
            foreach (string key in publicPlayerKeys)
                if (player[key] is { } value)
                    shown[key] = value.DeepClone();
            player = shown;
        }
        player["id"] = account.PlayerId.ToString(CultureInfo.InvariantCulture);
        player["friendly_id"] = account.FriendlyId;
        if (account.Name != null)
            player["player_name"] = account.Name;
        else if (forOthers)
            player["player_name"] = ShownName(player["player_name"], account);
        player.WriteTo(w);
    }

    // An uploaded name reaches other players only when it passes the rules of a name change; else "Player N".
    static string ShownName(JsonNode? uploaded, Account account)
    {
        string? name = uploaded is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        return name != null && NameProblem(name) == null ? name : "Player " + account.PlayerId.ToString(CultureInfo.InvariantCulture);
    }

    static void WriteRaw(Utf8JsonWriter w, string key, string? json)
    {
        w.WritePropertyName(key);
        if (json == null)
            w.WriteNullValue();
        else
            w.WriteRawValue(json, skipInputValidation: true);
    }

    Answer HandleRefresh(Request request)
    {
        using var data = RecordOf(request);
        var account = store.Find(Hashes.Full(DeviceOfLogin(request, data.RootElement)));
        if (account == null)
            return new Answer(false, null);
        long now = Now();
        long since = sessions.TryGetValue(account.Key, out long last) ? last : account.SavedUtc == 0 ? now : account.SavedUtc;
        sessions[account.Key] = now;
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteNumber("time_spent_away", Math.Max(0, now - since));
            w.WriteNumber("current_utc", now);
            w.WriteEndObject();
        });
    }

    Answer HandlePing(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        bool maintenance = faults.Take(Ping, f => f == Fault.Maintenance) != null;
        bool lost = account == null || !sessions.ContainsKey(account.Key) || faults.Take(Ping, f => f == Fault.LostSession) != null;
        if (account != null)
        {
            if (lost)
                sessions.TryRemove(account.Key, out _);
            else
                sessions[account.Key] = Now();
        }
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteBoolean("maintenance", maintenance);
            w.WriteBoolean("lost_session", lost);
            w.WriteEndObject();
        });
    }

    /// <summary>How long the sale offered to every logged-in player runs from the moment it is asked for.</summary>
    public const long SaleSeconds = 2 * 86400 + 5 * 3600;

    // Two sample groups, split by the account's hash so a device always lands in the same one: the control group
    // keeps the game's own values, the other gets more and larger diamond videos and the claim-all video.
    Answer HandleAbGroupSettings(Request request)
    {
        string hash = Hashes.Full(DeviceOf(request));
        if (store.Find(hash) == null)
            return new Answer(false, null);
        bool generous = (Convert.ToInt32(hash[^1].ToString(), 16) & 1) == 1;
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteString("group_id", generous ? "rv_generous" : "control");
            w.WriteStartObject("reward_video_settings");
            if (generous)
            {
                w.WriteNumber("rv_diamond_reward", 3);
                w.WriteStartObject("reward_videos_number");
                w.WriteNumber("DiamondReward", 6);
                w.WriteEndObject();
                w.WriteBoolean("claim_all_rv_enabled", true);
            }
            w.WriteBoolean("blueprints_rv_enabled", true);
            w.WriteEndObject();
            w.WriteStartObject("misc_settings");
            w.WriteBoolean("tutorial_skip_enabled", true);
            w.WriteEndObject();
            w.WriteEndObject();
        });
    }

    Answer HandleLeagueGroup(Request request)
    {
        string key = Hashes.Full(DeviceOf(request));
        if (store.Find(key) == null)
            return new Answer(false, null);
        var accounts = store.AllAccounts();
        return new Answer(true, w => Leagues.WriteGroup(w, accounts, key));
    }

    Answer HandleLeaderboard(Request request)
    {
        string key = Hashes.Full(DeviceOf(request));
        if (store.Find(key) == null)
            return new Answer(false, null);
        var accounts = store.AllAccounts();
        return new Answer(true, w => Leagues.WriteLeaderboard(w, accounts, key));
    }

    // A few letters from the hospital board for every player; ids "9" and "10" show that they sort as text.
    static readonly (string Id, string Title, string Body)[] sampleMessages =
    [
        ("9", "Welcome to the city", "The hospital board is glad to have you. Build rooms, hire staff and keep your patients happy: the city is watching!"),
        ("10", "Winter clinic week", "Flu season is here. Keep your General Practice staffed and some herbal tea in the warehouse, and no patient will go home unhappy."),
        ("11", "A note from maintenance", "Dirty corridors upset patients. A handyman or two keeps the floors clean and the machines running."),
    ];

    static Answer HandleServerMessages() => new(true, w =>
    {
        w.WriteStartObject();
        w.WriteStartArray("messages");
        foreach ((string id, string title, string body) in sampleMessages)
        {
            w.WriteStartObject();
            w.WriteString("id", id);
            w.WriteString("title", title);
            w.WriteString("body", body);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });

    // One sale for every account, on the medium and large diamond packs: half as many diamonds again, blueprints,
    // three gift boxes and a paint of each kind. It always ends a little over two days from now.
    Answer HandleSaleInfo(Request request)
    {
        if (store.Find(Hashes.Full(DeviceOf(request))) == null)
            return new Answer(false, null);
        long end = Now() + SaleSeconds;
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteStartObject("active_sale");
            w.WriteNumber("end_date", end);
            WriteNumbers(w, "target_packages", 1, 2);
            w.WriteString("title", "Winter clinic sale");
            w.WriteString("desc", "More diamonds, blueprints, gift boxes and a fresh coat of paint with every medium or large pack.");
            w.WriteStartObject("sale_bonuses");
            w.WriteNumber("bonus_diamonds", 0.5);
            WriteNumbers(w, "bonus_boxes", 2, 2, 0);
            w.WriteNumber("bonus_blueprints", 5);
            WriteNumbers(w, "bonus_inner_walls", 2);
            WriteNumbers(w, "bonus_outer_walls", 3);
            WriteNumbers(w, "bonus_floors", 3);
            w.WriteEndObject();
            w.WriteBoolean("is_one_time", false);
            w.WriteNumber("sale_type", 1);
            w.WriteEndObject();
            w.WriteEndObject();
        });
    }

    static void WriteNumbers(Utf8JsonWriter w, string key, params int[] values)
    {
        w.WriteStartArray(key);
        foreach (int value in values)
            w.WriteNumberValue(value);
        w.WriteEndArray();
    }

    Answer HandleAutosave(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        if (account == null)
            return new Answer(false, null);
        using var data = RecordOf(request);
        var root = data.RootElement;
        string? hospital = ObjectOrNull(root, "hospital");
        string? player = ObjectOrNull(root, "player");
        string? stats = ObjectOrNull(root, "lifetime_stats");
        int beauty = root.TryGetProperty("beauty", out var b) && b.ValueKind == JsonValueKind.Number && b.TryGetInt32(out int value) ? value : 0;
        if (hospital == null || player == null)
            throw new InvalidOperationException("a save needs a hospital and a player record");
        // Other players load this hospital when they visit: a record the game could not build is not kept.
        if (HospitalProblem(root.GetProperty("hospital")) is { } problem)
        {
            Console.Error.WriteLine("refused a save of device " + Hashes.Short(DeviceOf(request)) + ": " + problem);
            return new Answer(false, null);
        }
        store.SaveUpload(account.Key, hospital, player, stats, beauty, Now());
        sessions[account.Key] = Now();
        return new Answer(true, null);
    }

    /// <summary>The block every hospital starts with; a hospital without it was not made by the game.</summary>
    public const int StartingBlock = 8;

    /// <summary>The most props a saved hospital may hold (each stands on a cell of its own, and the grid has fewer).</summary>
    public const int MaxProps = 5000;

    /// <summary>The longest list anywhere in a saved hospital.</summary>
    public const int MaxListLength = 10000;

    /// <summary>
    /// What keeps an uploaded hospital from being one the game could build and show to visitors, or none: the
    /// starting block open, rooms (open, building or stored), at most <see cref="MaxProps"/> props each on a
    /// cell of its own, and no list longer than <see cref="MaxListLength"/>.
    /// </summary>
    public static string? HospitalProblem(JsonElement hospital)
    {
        if (LongestList(hospital) > MaxListLength)
            return "a list longer than " + MaxListLength + " entries";
        if (!hospital.TryGetProperty("static_items", out var items) || items.ValueKind != JsonValueKind.Object)
            return "no \"static_items\"";
        if (!items.TryGetProperty("blocks", out var blocks) || blocks.ValueKind != JsonValueKind.Array
            || !blocks.EnumerateArray().Any(b => b.ValueKind == JsonValueKind.Number && b.TryGetInt32(out int id) && id == StartingBlock))
            return "the starting block is not open";
        if (Entries(items, "rooms") + Entries(items, "stored_rooms") == 0)
            return "no rooms";
        if (!items.TryGetProperty("props", out var props) || props.ValueKind != JsonValueKind.Array)
            return null;
        if (props.GetArrayLength() > MaxProps)
            return "more than " + MaxProps + " props";
        var cells = new HashSet<(int, int)>();
        foreach (var prop in props.EnumerateArray())
            if (PropCell(prop) is { } cell && !cells.Add(cell))
                return "two props on cell " + cell.Item1 + ", " + cell.Item2;
        return null;
    }

    static int Entries(JsonElement items, string key) =>
        items.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array ? list.GetArrayLength() : 0;

    // The cell of a prop record: "coords" [x, y, rotation], or "grid_x" and "grid_y" of older saves.
    static (int, int)? PropCell(JsonElement prop)
    {
        if (prop.ValueKind != JsonValueKind.Object)
            return null;
        if (prop.TryGetProperty("coords", out var coords) && coords.ValueKind == JsonValueKind.Array && coords.GetArrayLength() >= 2
            && coords[0].TryGetInt32(out int x) && coords[1].TryGetInt32(out int y))
            return (x, y);
        if (prop.TryGetProperty("grid_x", out var gx) && gx.TryGetInt32(out int oldX) && prop.TryGetProperty("grid_y", out var gy) && gy.TryGetInt32(out int oldY))
            return (oldX, oldY);
        return null;
    }

    static int LongestList(JsonElement element)
    {
        int longest = 0;
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                longest = element.GetArrayLength();
                foreach (var item in element.EnumerateArray())
                    longest = Math.Max(longest, LongestList(item));
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    longest = Math.Max(longest, LongestList(property.Value));
                break;
        }
        return longest;
    }

    static string? ObjectOrNull(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.Object)
            throw new InvalidOperationException("\"" + key + "\" must be a JSON object");
        return value.GetRawText();
    }

    Answer HandleNameChange(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        if (account == null)
            return new Answer(false, null);
        string? reason = NameProblem(request.Data);
        if (reason == null)
            store.SetName(account.Key, request.Data!);
        return new Answer(reason == null, w =>
        {
            w.WriteStartObject();
            w.WriteStartArray("player_name");
            if (reason != null)
                w.WriteStringValue(reason);
            w.WriteEndArray();
            w.WriteEndObject();
        });
    }

    /// <summary>Why a name is refused, or none: 6 to 30 characters, not blank, none of ' ` : ; | ,</summary>
    public static string? NameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "The name may not be empty.";
        int length = new StringInfo(name).LengthInTextElements;
        if (length < MinNameLength || length > MaxNameLength)
            return "The name must be " + MinNameLength + " to " + MaxNameLength + " characters long.";
        if (name.IndexOfAny(NameForbidden.ToCharArray()) >= 0)
            return "The name may not contain ' ` : ; | or ,";
        foreach (char c in name)
            if (char.IsControl(c))
                return "The name may not contain control characters.";
        return null;
    }

    Answer HandleFeedback(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        if (account == null || string.IsNullOrWhiteSpace(request.Data) || request.Data.Length > MaxFeedbackLength)
            return new Answer(false, null);
        store.AddFeedback(account.Key, request.Data, Now());
        return new Answer(true, null);
    }

    Answer HandleClaimGift(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        using var data = RecordOf(request);
        bool claimed = account != null && data.RootElement.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.Number
            && id.TryGetInt64(out long giftId) && store.ClaimGift(account.Key, giftId);
        return new Answer(claimed, null);
    }

    // The city event's requests: the event data, registration, the score save and the ranking.
    Answer HandleCityEvent(Request request)
    {
        var account = store.Find(Hashes.Full(DeviceOf(request)));
        if (account == null)
            return new Answer(false, null);
        string key = account.Key;
        switch (request.Type)
        {
            case CurrentEventData:
                return new Answer(true, w => Events.WriteEventData(w, key));
            case RegisterEvent:
                var (success, already) = Events.Register(key, account.Name ?? "Player " + account.PlayerId.ToString(CultureInfo.InvariantCulture));
                return new Answer(success, w =>
                {
                    w.WriteStartObject();
                    w.WriteBoolean("already_registered", already);
                    w.WritePropertyName("leaderboard");
                    Events.WriteLeaderboard(w, key);
                    w.WriteEndObject();
                });
            case SaveEventScore:
                using (var data = RecordOf(request))
                {
                    bool saved = Events.SaveScore(key, data.RootElement);
                    return new Answer(saved, w =>
                    {
                        w.WriteStartObject();
                        w.WritePropertyName("leaderboard");
                        Events.WriteLeaderboard(w, key);
                        w.WriteEndObject();
                    });
                }
            case EventLeaderboard:
                return new Answer(true, w => Events.WriteLeaderboard(w, key));
            default:
                // No coming events are planned beyond the running one.
                return new Answer(true, w =>
                {
                    w.WriteStartObject();
                    w.WriteStartArray("events");
                    w.WriteEndArray();
                    w.WriteEndObject();
                });
        }
    }

    /// <summary>How many neighbours the city answer names at most.</summary>
    public const int MaxNeighbours = 10;

    // The city: the other players who have uploaded a hospital, the most recently saved first. Their records
    // are the last uploads with the server's own ids; a device id is never handed to another player.
    Answer HandleCityGet(Request request)
    {
        string key = Hashes.Full(DeviceOf(request));
        if (store.Find(key) == null)
            return new Answer(false, null);
        var neighbours = store.Neighbours(key, MaxNeighbours);
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteStartArray("neighbours");
            foreach (var account in neighbours)
                WritePlayer(w, account, forOthers: true);
            w.WriteEndArray();
            w.WriteEndObject();
        });
    }

    // A player's last uploaded hospital by server id; social-network ids are never linked here, so one of
    // those, an unknown id or a player with no upload is refused.
    Answer HandleNeighbourGet(Request request)
    {
        if (store.Find(Hashes.Full(DeviceOf(request))) == null)
            return new Answer(false, null);
        using var data = RecordOf(request);
        string? id = data.RootElement.TryGetProperty("id", out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        var neighbour = id != null && long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out long playerId) ? store.FindByPlayerId(playerId) : null;
        if (neighbour?.Hospital == null)
            return new Answer(false, null);
        return new Answer(true, w =>
        {
            w.WriteStartObject();
            w.WriteString("player_id", neighbour.PlayerId.ToString(CultureInfo.InvariantCulture));
            WriteRaw(w, "hospital", neighbour.Hospital);
            w.WriteEndObject();
        });
    }

    // --- Faults that change the answer's form ---

    Reply Shape(int type, Answer answer)
    {
        int delay = faults.Take(type, f => f == Fault.Delay)?.DelayMs ?? 0;
        var form = faults.Take(type, f => f is Fault.DataAsString or Fault.DataAsObject);
        bool asString = form?.Fault == Fault.DataAsString;
        var shape = faults.Take(type, f => f is Fault.NoAnswer or Fault.Http500 or Fault.Http500Envelope or Fault.NonEnvelope or Fault.UnknownType or Fault.Truncated);
        switch (shape?.Fault)
        {
            case Fault.NoAnswer:
                return new Reply(200, null, Silent: true, DelayMs: delay);
            case Fault.Http500:
                return new Reply(500, null, DelayMs: delay);
            case Fault.Http500Envelope:
                return new Reply(500, Envelope(type, false, null, false), DelayMs: delay);
            case Fault.NonEnvelope:
                return new Reply(200, nonEnvelope, DelayMs: delay);
            case Fault.UnknownType:
                return new Reply(200, Envelope(999, answer.Success, answer.WriteData, asString), DelayMs: delay);
            case Fault.Truncated:
                byte[] whole = Envelope(type, answer.Success, answer.WriteData, asString);
                return new Reply(200, whole[..(whole.Length / 2)], DelayMs: delay);
            default:
                return new Reply(200, Envelope(type, answer.Success, answer.WriteData, asString), DelayMs: delay);
        }
    }

    static byte[] Envelope(int type, bool success, Action<Utf8JsonWriter>? writeData, bool dataAsString)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("message_type", type);
            w.WritePropertyName("data");
            if (writeData == null)
                w.WriteNullValue();
            else if (dataAsString)
                w.WriteStringValue(Encoding.UTF8.GetString(Written(writeData)));
            else
                writeData(w);
            w.WriteBoolean("success", success);
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static byte[] Written(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
            write(w);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The account of a device, for the control endpoint's gifts and checks.</summary>
    public static string AccountKey(string deviceId) => Hashes.Full(deviceId);
}
