using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wardex.GameServer;

/// <summary>
/// The server's leagues: a fixed ladder of four, every player in the first, groups of up to
/// <see cref="GroupSize"/> accounts in the order they registered, periods that end each Monday at midnight UTC,
/// and the global leaderboard of every account by reputation. Scores are the reputation of the last upload.
/// </summary>
public static class Leagues
{
    public const int GroupSize = 30;
    public const int StartingLeagueId = 1;
    public const int MinLeaguesLevel = 2;

    sealed record Rung(int Id, string Name, int Promoted, int Relegated, int[] Rewards, float Bonus, int LoginLevel);

    // Gift boxes by standing: 0 basic, 1 super, 2 epic.
    static readonly Rung[] ladder =
    [
        new(1, "Bronze League", 5, 0, [1, 0, 0], 0f, 0),
        new(2, "Silver League", 5, 5, [2, 1, 0, 0], 0.05f, 1),
        new(3, "Gold League", 3, 5, [2, 2, 1, 0, 0], 0.1f, 2),
        new(4, "Diamond League", 0, 5, [2, 2, 2, 1, 1], 0.15f, 2),
    ];

    /// <summary>The end of the league period running at <paramref name="nowUtc"/>: the next Monday, 00:00 UTC.</summary>
    public static long PeriodEnd(long nowUtc)
    {
        DateTime now = DateTimeOffset.FromUnixTimeSeconds(nowUtc).UtcDateTime;
        int days = ((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7;
        DateTime end = now.Date.AddDays(days == 0 ? 7 : days);
        return new DateTimeOffset(end, TimeSpan.Zero).ToUnixTimeSeconds();
    }

    /// <summary>The login's league record.</summary>
    public static void WriteLoginData(Utf8JsonWriter w, long nowUtc)
    {
        w.WriteStartObject("leagues");
        w.WriteStartArray("all_leagues");
        foreach (Rung rung in ladder)
        {
            w.WriteStartObject();
            w.WriteString("name", rung.Name);
            w.WriteNumber("id", rung.Id);
            w.WriteNumber("promoted_players", rung.Promoted);
            w.WriteNumber("relegated_players", rung.Relegated);
            w.WriteStartObject("bonuses");
            w.WriteNumber("money_storage_bonus", rung.Bonus);
            w.WriteNumber("patient_happiness_bonus", rung.Bonus);
            w.WriteNumber("staff_energy_bonus", rung.Bonus);
            w.WriteNumber("login_rewards_level", rung.LoginLevel);
            w.WriteEndObject();
            w.WriteStartArray("rewards");
            foreach (int box in rung.Rewards)
                w.WriteNumberValue(box);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("current_league", StartingLeagueId);
        w.WriteNumber("league_end_time", PeriodEnd(nowUtc));
        w.WriteBoolean("leagues_locked", false);
        w.WriteNumber("min_leagues_level", MinLeaguesLevel);
        w.WriteEndObject();
    }

    /// <summary>The group of the account: the block of <see cref="GroupSize"/> accounts it registered in, best first.</summary>
    public static void WriteGroup(Utf8JsonWriter w, IReadOnlyList<Account> accounts, string key)
    {
        int index = 0;
        for (int i = 0; i < accounts.Count; i++)
            if (accounts[i].Key == key)
                index = i;
        int start = index / GroupSize * GroupSize;
        var members = new List<Account>();
        for (int i = start; i < Math.Min(start + GroupSize, accounts.Count); i++)
            members.Add(accounts[i]);
        members.Sort((a, b) => Reputation(b).CompareTo(Reputation(a)));
        Rung league = ladder[0];
        w.WriteStartObject();
        w.WriteStartArray("group_players");
        for (int i = 0; i < members.Count; i++)
            WritePlayer(w, members[i], i);
        w.WriteEndArray();
        w.WriteNumber("promoted_players", league.Promoted);
        w.WriteNumber("relegated_players", league.Relegated);
        w.WriteEndObject();
    }

    /// <summary>Every account by reputation, best first, with the rank of the one who asked.</summary>
    public static void WriteLeaderboard(Utf8JsonWriter w, IReadOnlyList<Account> accounts, string key)
    {
        var ranked = new List<Account>(accounts);
        ranked.Sort((a, b) => Reputation(b).CompareTo(Reputation(a)));
        int own = -1;
        w.WriteStartObject();
        w.WriteStartArray("leaderboard");
        for (int i = 0; i < ranked.Count; i++)
        {
            WritePlayer(w, ranked[i], i);
            if (ranked[i].Key == key)
                own = i;
        }
        w.WriteEndArray();
        w.WriteNumber("player_rank", own);
        w.WriteEndObject();
    }

    static void WritePlayer(Utf8JsonWriter w, Account account, int rank)
    {
        w.WriteStartObject();
        w.WriteNumber("reputation", Reputation(account));
        w.WriteNumber("rank", rank);
        w.WriteString("name", account.Name ?? "Player " + account.PlayerId.ToString(CultureInfo.InvariantCulture));
        w.WriteString("player_id", account.PlayerId.ToString(CultureInfo.InvariantCulture));
        w.WriteNull("facebook_id");
        w.WriteNumber("level", Number(account, "level"));
        w.WriteNumber("beauty", account.Beauty);
        w.WriteEndObject();
    }

    static long Reputation(Account account) => Number(account, "reputation");

    // A number of the last uploaded player record; 0 when there is none or it is not a whole number.
    static int Number(Account account, string field)
    {
        if (account.Player == null)
            return 0;
        try
        {
            return JsonNode.Parse(account.Player)?[field] is JsonValue value && value.TryGetValue(out int number) ? number : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
