using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wardex.GameServer;

/// <summary>
/// The server's sample city event: three goals (cure common colds and flu, hand in antidepressant boosters)
/// with rising tiers, an entry fee, a ranking of the registered players among a few resident doctors, and
/// ranking rewards that become event gifts for every participant once the event has ended. The event and its
/// scores live in memory (a restart starts a fresh event); the reward gifts go to the store like any gift.
/// Thread-safe: every request takes the board's lock.
/// </summary>
public sealed class CityEventBoard
{
    public const int EntryFee = 500;
    public const long DefaultEventSeconds = 3 * 86400;

    /// <summary>The goals: (illness, item, value); the numbers are the game's illness and item types.</summary>
    public static readonly (int Illness, int Item, int Value)[] Goals = [(1, 0, 10), (3, 0, 5), (0, 8, 5)];

    public static readonly (int Target, int Multiplier)[] Tiers = [(15, 5), (25, 10), (50, 20), (120, 30)];

    /// <summary>The resident doctors every ranking holds: name and score.</summary>
    public static readonly (string Name, int Score)[] Residents = [("Dr. Hale", 900), ("Dr. Okafor", 420), ("Dr. Lindqvist", 160), ("Dr. Moreau", 30)];

    // Rank bands by their first rank (0 is the winner) and the reward of each.
    static readonly (int StartRank, string Gift)[] rewards =
    [
        (0, "{\"exp\":1500,\"premium_money\":100,\"reputation\":50,\"gift_boxes\":[2]}"),
        (2, "{\"exp\":500,\"money\":1000,\"reputation\":15,\"gift_boxes\":[0,1]}"),
        (4, "{\"money\":500,\"reputation\":20,\"gift_boxes\":[0,0]}"),
        (6, "{\"money\":150,\"reputation\":5}"),
    ];

    sealed class Entry
    {
        public required string Account;
        public required string Name;
        public int Score;
        public int[] GoalScores = new int[Goals.Length];
    }

    readonly object gate = new();
    readonly GameStore store;
    readonly Func<long> now;
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    int eventId = 101;
    long startUtc, endUtc;
    bool rewarded;

    public CityEventBoard(GameStore store, Func<long> now, long eventSeconds = DefaultEventSeconds)
    {
        this.store = store;
        this.now = now;
        StartEvent(eventSeconds);
    }

    public int EventId { get { lock (gate) return eventId; } }

    public static string EventName(int id) => "City flu week #" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A new event from now on for the given seconds; the scores start again.</summary>
    public void StartEvent(long seconds)
    {
        lock (gate)
        {
            PayRewardsIfEnded();
            if (startUtc != 0)
                eventId++;
            entries.Clear();
            rewarded = false;
            startUtc = now() - 60;
            endUtc = now() + seconds;
        }
    }

    /// <summary>Ends the event now and pays its ranking rewards.</summary>
    public void EndEvent()
    {
        lock (gate)
        {
            endUtc = Math.Min(endUtc, now());
            PayRewardsIfEnded();
        }
    }

    bool Running => now() < endUtc;

    // --- Answers ---

    /// <summary>The current-event record for the account: the login's "event_data" and the refresh's answer.</summary>
    public void WriteEventData(Utf8JsonWriter w, string account)
    {
        lock (gate)
        {
            PayRewardsIfEnded();
            entries.TryGetValue(account, out var entry);
            w.WriteStartObject();
            if (Running)
            {
                w.WriteStartObject("active_event");
                w.WriteString("start_date", DateTimeOffset.FromUnixTimeSeconds(startUtc).UtcDateTime);
                w.WriteString("end_date", DateTimeOffset.FromUnixTimeSeconds(endUtc).UtcDateTime);
                w.WriteString("name", EventName(eventId));
                w.WriteString("desc", "Colds and flu are going round the city. Cure the patients who come to you and hand in boosters to climb the ranking.");
                w.WriteNumber("id", eventId);
                w.WriteString("details", DetailsText());
                w.WriteEndObject();
            }
            else
            {
                w.WriteNull("active_event");
            }
            w.WriteBoolean("is_participating_in_event", entry != null && Running);
            w.WriteBoolean("can_register_for_event", entry == null && Running);
            w.WriteNumber("entry_fee", EntryFee);
            w.WriteNumber("active_event_score", entry?.Score ?? 0);
            w.WriteStartArray("goal_scores");
            foreach (int count in entry?.GoalScores ?? new int[Goals.Length])
                w.WriteNumberValue(count);
            w.WriteEndArray();
            w.WriteStartObject("rewards");
            foreach (var (startRank, gift) in rewards)
            {
                w.WritePropertyName(startRank.ToString(CultureInfo.InvariantCulture));
                w.WriteRawValue(gift);
            }
            w.WriteEndObject();
            w.WriteStartArray("goal_tiers");
            foreach (var (target, multiplier) in Tiers)
            {
                w.WriteStartObject();
                w.WriteNumber("target", target);
                w.WriteNumber("value_multiplier", multiplier);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
    }

    static string DetailsText()
    {
        var goals = new JsonArray();
        foreach (var (illness, item, value) in Goals)
            goals.Add(new JsonObject { ["value"] = value, ["illness"] = illness, ["item"] = item });
        return new JsonObject { ["goals"] = goals, ["art_type"] = 3 }.ToJsonString();
    }

    /// <summary>Registers the account; false (with the already-registered flag) when it is, or when no event runs.</summary>
    public (bool Success, bool AlreadyRegistered) Register(string account, string name)
    {
        lock (gate)
        {
            PayRewardsIfEnded();
            if (!Running)
                return (false, false);
            if (entries.ContainsKey(account))
                return (false, true);
            entries[account] = new Entry { Account = account, Name = name };
            return (true, false);
        }
    }

    /// <summary>
    /// Keeps a participant's score while the event runs. The server trusts no client: a score or a count
    /// below what it already holds, or below zero, is refused.
    /// </summary>
    public bool SaveScore(string account, JsonElement data)
    {
        lock (gate)
        {
            PayRewardsIfEnded();
            if (!Running || !entries.TryGetValue(account, out var entry))
                return false;
            if (!data.TryGetProperty("total_score", out var total) || !total.TryGetInt32(out int score) || score < entry.Score)
                return false;
            var counts = new int[Goals.Length];
            if (data.TryGetProperty("goal_scores", out var goals) && goals.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var count in goals.EnumerateArray())
                {
                    if (i >= counts.Length)
                        break;
                    if (!count.TryGetInt32(out counts[i]) || counts[i] < entry.GoalScores[i])
                        return false;
                    i++;
                }
            }
            entry.Score = score;
            entry.GoalScores = counts;
            return true;
        }
    }

    /// <summary>The ranking, best first, with the asking account's rank (-1 when it takes no part).</summary>
    public void WriteLeaderboard(Utf8JsonWriter w, string? account)
    {
        lock (gate)
        {
            var ranking = Ranking();
            w.WriteStartObject();
            w.WriteStartArray("leaderboard");
            int playerRank = -1;
            for (int rank = 0; rank < ranking.Count; rank++)
            {
                var (name, score, who) = ranking[rank];
                if (who != null && who == account)
                    playerRank = rank;
                w.WriteStartObject();
                w.WriteNumber("reputation", score);
                w.WriteNumber("rank", rank);
                w.WriteString("name", name);
                w.WriteString("player_id", who == null ? "resident-" + rank.ToString(CultureInfo.InvariantCulture) : Hashes.Short(who));
                w.WriteNumber("level", 15);
                w.WriteNumber("beauty", 5 * rank);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("player_rank", playerRank);
            w.WriteEndObject();
        }
    }

    // Residents and participants by score, best first; a participant ties ahead of a resident.
    List<(string Name, int Score, string? Account)> Ranking()
    {
        var ranking = new List<(string, int, string?)>();
        foreach (var (name, score) in Residents)
            ranking.Add((name, score, null));
        foreach (var entry in entries.Values)
            ranking.Add((entry.Name, entry.Score, entry.Account));
        ranking.Sort((a, b) => a.Item2 != b.Item2 ? b.Item2.CompareTo(a.Item2) : (a.Item3 == null).CompareTo(b.Item3 == null));
        return ranking;
    }

    // Once the event is over, every participant gets the reward of the band its rank falls in, as an event gift.
    void PayRewardsIfEnded()
    {
        if (rewarded || Running || startUtc == 0)
            return;
        rewarded = true;
        var ranking = Ranking();
        for (int rank = 0; rank < ranking.Count; rank++)
        {
            string? account = ranking[rank].Account;
            if (account == null)
                continue;
            string? gift = null;
            foreach (var (startRank, reward) in rewards)
                if (rank >= startRank)
                    gift = reward;
            if (gift == null)
                continue;
            var node = (JsonObject)JsonNode.Parse(gift)!;
            node["event_id"] = eventId;
            node["event_name"] = EventName(eventId);
            store.AddGift(account, node.ToJsonString());
            Console.WriteLine("event " + eventId + " reward for rank " + rank + " kept for " + Hashes.Short(account));
        }
    }
}
