using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorvalee.PublisherServer.Scores;

/// <summary>
/// The players of every game table in one SQLite file: the best score with the time it was reached, the name,
/// avatar and country of the latest post, win, lose and fail totals, and the post count. Every value travels as a
/// bound parameter; the game table is such a value too, never a name in the SQL. WAL lets lists be read while a
/// post is written; posts take turns, and a busy time-out makes a post wait for another process instead of failing.
/// </summary>
public sealed class ScoreStore
{
    /// <summary>Schema version kept in the file's user_version.</summary>
    public const int SchemaVersion = 1;

    public const int BusyTimeoutMs = 5000;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            game_table   TEXT    NOT NULL,
            id_user      TEXT    NOT NULL,
            name         TEXT    NOT NULL,
            avatar       TEXT    NOT NULL,
            country      TEXT    NOT NULL,
            best_score   INTEGER NOT NULL,
            best_at      TEXT    NOT NULL,
            best_order   INTEGER NOT NULL,
            wins         INTEGER NOT NULL,
            loses        INTEGER NOT NULL,
            fails        INTEGER NOT NULL,
            post_count   INTEGER NOT NULL,
            last_post_at TEXT    NOT NULL,
            PRIMARY KEY (game_table, id_user)
        );
        CREATE INDEX IF NOT EXISTS players_by_country ON players (game_table, country, best_score DESC, best_order);
        CREATE INDEX IF NOT EXISTS players_by_best_order ON players (best_order);
        """;

    // best_order counts every new best across the file, so equal scores list in the order they were reached even
    // when two arrive within one clock tick. A post below the stored best keeps the best, its time and its order.
    private const string Upsert = """
        INSERT INTO players (game_table, id_user, name, avatar, country, best_score, best_at, best_order,
                             wins, loses, fails, post_count, last_post_at)
        VALUES ($table, $id, $name, $avatar, $country, $score, $now,
                (SELECT COALESCE(MAX(best_order), 0) + 1 FROM players),
                $win, $lose, $fail, 1, $now)
        ON CONFLICT (game_table, id_user) DO UPDATE SET
            name = excluded.name,
            avatar = excluded.avatar,
            country = excluded.country,
            best_at = CASE WHEN excluded.best_score > players.best_score THEN excluded.best_at ELSE players.best_at END,
            best_order = CASE WHEN excluded.best_score > players.best_score THEN excluded.best_order ELSE players.best_order END,
            best_score = MAX(players.best_score, excluded.best_score),
            wins = players.wins + excluded.wins,
            loses = players.loses + excluded.loses,
            fails = players.fails + excluded.fails,
            post_count = players.post_count + 1,
            last_post_at = excluded.last_post_at
        """;

    private readonly string _connection;
    private readonly TimeProvider _clock;

    // Posts of this process take turns here rather than in SQLite's busy handler, whose sleeps back off to
    // tens of milliseconds under a burst; the busy time-out still covers other processes on the file.
    private readonly Lock _write = new();

    private ScoreStore(string path, TimeProvider clock)
    {
        _connection = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        _clock = clock;
    }

    /// <summary>Opens the file, creating it and its schema when new; refuses a file of a newer schema.</summary>
    public static ScoreStore Open(string path, TimeProvider clock)
    {
        var store = new ScoreStore(path, clock);
        using var db = store.Connect();
        Execute(db, "PRAGMA journal_mode = WAL;");
        long version = Convert.ToInt64(Scalar(db, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        if (version > SchemaVersion)
        {
            throw new InvalidDataException($"{path} has schema version {version}; this server knows {SchemaVersion} at most");
        }
        using (var tx = db.BeginTransaction())
        {
            Execute(db, Schema, tx);
            Execute(db, $"PRAGMA user_version = {SchemaVersion};", tx);
            tx.Commit();
        }
        return store;
    }

    /// <summary>Records a post: the best kept, counters added, name, avatar and country replaced.</summary>
    public void Post(ScorePost post) => AddAll([post]);

    /// <summary>The best players of a country in a table: highest first, equal scores by who reached them first.</summary>
    public IReadOnlyList<ScoreRow> List(string table, string country, int limit)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = """
            SELECT name, avatar, best_score FROM players
            WHERE game_table = $table AND country = $country
            ORDER BY best_score DESC, best_order ASC
            LIMIT $limit
            """;
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$country", country);
        command.Parameters.AddWithValue("$limit", limit);
        using var reader = command.ExecuteReader();
        var rows = new List<ScoreRow>();
        while (reader.Read())
        {
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        }
        return rows;
    }

    /// <summary>Number of players in a table.</summary>
    public long Count(string table)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM players WHERE game_table = $table";
        command.Parameters.AddWithValue("$table", table);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>Records several posts in one transaction, all or none.</summary>
    public void AddAll(IEnumerable<ScorePost> posts)
    {
        using var turn = _write.EnterScope();
        using var db = Connect();
        using var tx = db.BeginTransaction();
        foreach (var post in posts)
        {
            using var command = db.CreateCommand();
            command.Transaction = tx;
            command.CommandText = Upsert;
            command.Parameters.AddWithValue("$table", post.table);
            command.Parameters.AddWithValue("$id", post.idUser);
            command.Parameters.AddWithValue("$name", post.name);
            command.Parameters.AddWithValue("$avatar", post.avatar);
            command.Parameters.AddWithValue("$country", post.country);
            command.Parameters.AddWithValue("$score", post.score);
            command.Parameters.AddWithValue("$now", Now());
            command.Parameters.AddWithValue("$win", post.win);
            command.Parameters.AddWithValue("$lose", post.lose);
            command.Parameters.AddWithValue("$fail", post.fail);
            command.ExecuteNonQuery();
        }
        tx.Commit();
    }

    private string Now() => _clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        Execute(db, $"PRAGMA busy_timeout = {BusyTimeoutMs};");
        return db;
    }

    private static void Execute(SqliteConnection db, string sql, SqliteTransaction? tx = null)
    {
        using var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
