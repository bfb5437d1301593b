/*
 * Keeps accounts, feedback and gifts in three SQLite tables and turns account rows into Account
 * records. The constructor opens the connection and creates missing tables. After that, each
 * public method takes the same lock, builds its statement through Command, and reads or runs it
 * before letting go. Account lookups by player id, neighbour searches and registration all end in
 * Find, so a row is mapped the same way for them. Feedback and gifts refer to an account by its
 * key text alone.
 */
using Microsoft.Data.Sqlite;

namespace Wardex.GameServer;

/// <summary>
/// The server's state in SQLite: accounts with their last upload, feedback and support gifts. One connection,
/// used under a lock: the writes are few and small beside the network, and SQLite serialises them anyway.
/// Accounts are keyed by the full hash of the device id; the id itself is never stored by the server.
/// </summary>
public sealed class GameStore : IDisposable
{
    readonly SqliteConnection connection;
    /// <summary>
    /// A C# lock can be taken again by the thread that holds it, which lets Register,
    /// FindByPlayerId and Neighbours call Find from inside their own lock.
    /// </summary>
    readonly object gate = new();

    /// <summary>
    /// A null path gives a private in-memory database that lasts only as long as this connection;
    /// any other path is opened as a file, created if absent. With pooling off, disposing the
    /// connection really closes it, so the file isn't held open afterwards.
    /// </summary>
    public GameStore(string? path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = path == null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
        // With a write-ahead log, NORMAL syncs less often: a power cut may lose the latest commits
        // but doesn't corrupt the database.
        Execute(path == null ? "PRAGMA journal_mode=MEMORY;" : "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
        // IF NOT EXISTS leaves a table already in the file as it is, so a column added here won't
        // appear in an existing database without a separate ALTER TABLE.
        Execute("""
            CREATE TABLE IF NOT EXISTS accounts (
                key TEXT PRIMARY KEY, player_id INTEGER NOT NULL UNIQUE, friendly_id TEXT NOT NULL, name TEXT,
                hospital TEXT, player TEXT, stats TEXT, beauty INTEGER NOT NULL DEFAULT 0,
                saved_utc INTEGER NOT NULL DEFAULT 0, created_utc INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS feedback (id INTEGER PRIMARY KEY, account TEXT NOT NULL, text TEXT NOT NULL, utc INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS gifts (id INTEGER PRIMARY KEY, account TEXT NOT NULL, data TEXT NOT NULL, claimed INTEGER NOT NULL DEFAULT 0);
            """);
    }

    public Account? Find(string key)
    {
        lock (gate)
        {
            using var command = Command("SELECT key, player_id, friendly_id, name, hospital, player, stats, beauty, saved_utc, created_utc FROM accounts WHERE key = $key",
                ("$key", key));
            using var reader = command.ExecuteReader();
            if (!reader.Read())
                return null;
            // Columns are read by position, so the SELECT list, these indexes and the Account
            // constructor must change together, here and in AllAccounts. Only the four columns
            // read through Text may be NULL.
            return new Account(reader.GetString(0), reader.GetInt64(1), reader.GetString(2), Text(reader, 3), Text(reader, 4),
                Text(reader, 5), Text(reader, 6), reader.GetInt32(7), reader.GetInt64(8), reader.GetInt64(9));
        }
    }

    /// <summary>The account with this server player id, or none.</summary>
    public Account? FindByPlayerId(long playerId)
    {
        lock (gate)
        {
            using var command = Command("SELECT key FROM accounts WHERE player_id = $id", ("$id", playerId));
            // ExecuteScalar gives null when no row matches, so the type test also covers an
            // unknown id.
            return command.ExecuteScalar() is string key ? Find(key) : null;
        }
    }

    /// <summary>Up to <paramref name="count"/> other accounts with an uploaded hospital, the most recently saved first.</summary>
    public IReadOnlyList<Account> Neighbours(string key, int count)
    {
        lock (gate)
        {
            // Accounts saved in the same second are ordered by the higher player id, which keeps
            // the result stable.
            using var command = Command("SELECT key FROM accounts WHERE key <> $key AND hospital IS NOT NULL ORDER BY saved_utc DESC, player_id DESC LIMIT $count",
                ("$key", key), ("$count", count));
            var keys = new List<string>();
            // The keys are gathered and the reader closed before Find runs its own query for each
            // one, so the order of the list is that of this query.
            using (var reader = command.ExecuteReader())
                while (reader.Read())
                    keys.Add(reader.GetString(0));
            var accounts = new List<Account>(keys.Count);
            foreach (string found in keys)
                if (Find(found) is { } account)
                    accounts.Add(account);
            return accounts;
        }
    }

    /// <summary>Every account, in the order they were made.</summary>
    public IReadOnlyList<Account> AllAccounts()
    {
        lock (gate)
        {
            // Player ids grow with registration, and Leagues.WriteGroup cuts its groups by list
            // position: index 34 falls in the block starting at 34 / 30 * 30 = 30. Another order
            // would shuffle the groups.
            using var command = Command("SELECT key, player_id, friendly_id, name, hospital, player, stats, beauty, saved_utc, created_utc FROM accounts ORDER BY player_id");
            using var reader = command.ExecuteReader();
            var accounts = new List<Account>();
            while (reader.Read())
                accounts.Add(new Account(reader.GetString(0), reader.GetInt64(1), reader.GetString(2), Text(reader, 3), Text(reader, 4),
                    Text(reader, 5), Text(reader, 6), reader.GetInt32(7), reader.GetInt64(8), reader.GetInt64(9)));
            return accounts;
        }
    }

    /// <summary>Makes the account unless it exists; the account either way.</summary>
    public Account Register(string key, long nowUtc)
    {
        lock (gate)
        {
            var existing = Find(key);
            if (existing != null)
                return existing;
            // The first account gets IFNULL(NULL, 1000) + 1 = 1001, the next 1002. The lock spans
            // the lookup and the insert, so two calls on this store can't both insert the same
            // key. The friendly id is eight upper-case hex digits of a new GUID, and the table
            // doesn't require it to be unique.
            using (var command = Command("INSERT INTO accounts (key, player_id, friendly_id, created_utc) VALUES ($key, (SELECT IFNULL(MAX(player_id), 1000) + 1 FROM accounts), $friendly, $now)",
                ("$key", key), ("$friendly", Guid.NewGuid().ToString("N")[..8].ToUpperInvariant()), ("$now", nowUtc)))
                command.ExecuteNonQuery();
            return Find(key)!;
        }
    }

    /// <summary>
    /// Replaces the whole previous upload: a null clears its column, and a null hospital also takes
    /// the account out of Neighbours. An unknown key updates no row and raises no error, so
    /// Register must come first.
    /// </summary>
    public void SaveUpload(string key, string? hospital, string? player, string? stats, int beauty, long nowUtc)
    {
        lock (gate)
        {
            using var command = Command("UPDATE accounts SET hospital = $h, player = $p, stats = $s, beauty = $b, saved_utc = $now WHERE key = $key",
                ("$h", hospital), ("$p", player), ("$s", stats), ("$b", beauty), ("$now", nowUtc), ("$key", key));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// The name stays NULL until this is called; Leagues.WritePlayer then shows "Player " and the
    /// player id instead.
    /// </summary>
    public void SetName(string key, string name)
    {
        lock (gate)
        {
            using var command = Command("UPDATE accounts SET name = $name WHERE key = $key", ("$name", name), ("$key", key));
            command.ExecuteNonQuery();
        }
    }

    public void AddFeedback(string key, string text, long nowUtc)
    {
        lock (gate)
        {
            using var command = Command("INSERT INTO feedback (account, text, utc) VALUES ($key, $text, $now)", ("$key", key), ("$text", text), ("$now", nowUtc));
            command.ExecuteNonQuery();
        }
    }

    public IReadOnlyList<string> Feedback(string key)
    {
        lock (gate)
        {
            using var command = Command("SELECT text FROM feedback WHERE account = $key ORDER BY id", ("$key", key));
            using var reader = command.ExecuteReader();
            var texts = new List<string>();
            while (reader.Read())
                texts.Add(reader.GetString(0));
            return texts;
        }
    }

    /// <summary>Keeps a gift (a JSON object without its id) for the account; its new id.</summary>
    public long AddGift(string key, string data)
    {
        lock (gate)
        {
            // The INSERT returns no rows, so ExecuteScalar takes its value from the SELECT.
            // last_insert_rowid belongs to the connection, and the lock keeps another insert from
            // coming between.
            using var command = Command("INSERT INTO gifts (account, data) VALUES ($key, $data); SELECT last_insert_rowid();", ("$key", key), ("$data", data));
            return (long)command.ExecuteScalar()!;
        }
    }

    /// <summary>The account's unclaimed gifts: id and JSON object.</summary>
    public IReadOnlyList<(long Id, string Data)> UnclaimedGifts(string key)
    {
        lock (gate)
        {
            using var command = Command("SELECT id, data FROM gifts WHERE account = $key AND claimed = 0 ORDER BY id", ("$key", key));
            using var reader = command.ExecuteReader();
            var gifts = new List<(long, string)>();
            while (reader.Read())
                gifts.Add((reader.GetInt64(0), reader.GetString(1)));
            return gifts;
        }
    }

    /// <summary>Marks the account's gift claimed; false when it has no such unclaimed gift.</summary>
    public bool ClaimGift(string key, long id)
    {
        lock (gate)
        {
            // The claimed = 0 test and the update are one statement, so a repeated claim changes 0
            // rows and returns false, as does another account's gift.
            using var command = Command("UPDATE gifts SET claimed = 1 WHERE id = $id AND account = $key AND claimed = 0", ("$id", id), ("$key", key));
            return command.ExecuteNonQuery() == 1;
        }
    }

    public void Dispose()
    {
        // Waits for a call in progress to finish before closing the connection.
        lock (gate)
            connection.Dispose();
    }

    /// <summary>
    /// GetString throws on NULL, so nullable columns need this check first.
    /// </summary>
    static string? Text(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes the command. Values are bound as parameters, not joined into the SQL,
    /// and null becomes DBNull because the provider rejects a parameter whose value is a plain
    /// null.
    /// </summary>
    SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
