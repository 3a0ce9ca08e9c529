using Microsoft.Data.Sqlite;

namespace Starspire.Backend;

/// <summary>One SQLite connection, for one caller at a time. Statements name their values $1, $2 and so on.</summary>
sealed class Database : IDisposable
{
    const string Schema = """
        CREATE TABLE players (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, created INTEGER NOT NULL DEFAULT 0,
            name TEXT NOT NULL DEFAULT '', name_key TEXT UNIQUE, avatar_url TEXT NOT NULL DEFAULT '');
        CREATE TABLE logins (hash BLOB PRIMARY KEY, player INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE tickets (number INTEGER PRIMARY KEY AUTOINCREMENT, hash BLOB NOT NULL UNIQUE, player INTEGER NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX tickets_by_expiry ON tickets (expires);
        CREATE TABLE user_data (
            player INTEGER NOT NULL, key TEXT NOT NULL, is_public INTEGER NOT NULL,
            ticket INTEGER NOT NULL, sequence INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player, key));
        CREATE TABLE boards (
            number INTEGER PRIMARY KEY, statistic TEXT NOT NULL, version INTEGER NOT NULL,
            has_rivals INTEGER NOT NULL DEFAULT 0, UNIQUE (statistic, version));
        CREATE TABLE scores (
            board INTEGER NOT NULL, player INTEGER NOT NULL, value INTEGER NOT NULL, arrival INTEGER NOT NULL,
            PRIMARY KEY (board, player)) WITHOUT ROWID;
        CREATE UNIQUE INDEX scores_by_place ON scores (board, value DESC, arrival);
        CREATE TABLE friends (player INTEGER NOT NULL, friend INTEGER NOT NULL, tags TEXT NOT NULL DEFAULT '[]', PRIMARY KEY (player, friend)) WITHOUT ROWID;
        CREATE TABLE redemptions (code TEXT NOT NULL, player INTEGER NOT NULL, PRIMARY KEY (code, player)) WITHOUT ROWID;
        CREATE TABLE events (player INTEGER NOT NULL, name TEXT NOT NULL, count INTEGER NOT NULL, latest INTEGER NOT NULL, PRIMARY KEY (player, name)) WITHOUT ROWID;
        CREATE TABLE roster (digest BLOB NOT NULL);
        """;

    // Each brings a database of the version before it up to its own, so that a host's database is kept as it grows.
    static readonly string[] Versions =
    [
        Schema,
        """
        CREATE TABLE signups (origin TEXT NOT NULL, created INTEGER NOT NULL);
        CREATE INDEX signups_by_origin ON signups (origin, created);
        CREATE INDEX signups_by_time ON signups (created);
        CREATE INDEX tickets_by_player ON tickets (player);
        CREATE INDEX logins_by_player ON logins (player);
        """,
        """
        CREATE TABLE receipts (player INTEGER NOT NULL, number INTEGER NOT NULL, answer TEXT NOT NULL, PRIMARY KEY (player, number)) WITHOUT ROWID;
        """,
    ];

    /// <summary>The code of SQLite for a damaged file.</summary>
    public const int Corrupt = 11;

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(string file)
    {
        MakePrivate(file);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // A commit is in the log before it is acknowledged, so it outlives a killed process.
            Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            Transact(() =>
            {
                // A file with tables and no version is not one this code made: it is left for the check below.
                var from = Number("PRAGMA user_version") ?? 0;
                if (from > 0 || Number("SELECT count(*) FROM sqlite_master") == 0)
                {
                    for (var version = from; version < Versions.Length; version++)
                        Execute($"{Versions[version]} PRAGMA user_version = {version + 1};");
                }
                return 0;
            });
            RequireWhole();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// It holds every player's login and ticket hashes and cloud save. SQLite makes the journal and the log with the
    /// mode of the database, so an empty file made private before it opens keeps all three private, whatever the umask.
    /// </summary>
    static void MakePrivate(string file)
    {
        if (OperatingSystem.IsWindows() || File.Exists(file))
            return;
        try
        {
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite }).Dispose();
        }
        // Made meanwhile by another: it was made as this one would have been.
        catch (IOException) when (File.Exists(file))
        {
        }
    }

    /// <summary>
    /// A file with a good header may still be damaged further on, and then fails call after call. It is damaged as a
    /// cut one is when its tables are not the ones this code made, or its pages do not hold together.
    /// </summary>
    /// <exception cref="SqliteException">With the code of a damaged file.</exception>
    void RequireWhole()
    {
        using var fresh = new SqliteConnection("Data Source=:memory:");
        fresh.Open();
        foreach (var version in Versions)
        {
            using var create = new SqliteCommand(version, fresh);
            create.ExecuteNonQuery();
        }
        if (!Tables(fresh).SequenceEqual(Tables(connection)) || Number("PRAGMA user_version") != Versions.Length)
            throw new SqliteException("The database's tables are not the backend's.", Corrupt);
        var check = Rows(row => row.GetString(0), "PRAGMA quick_check");
        if (check is not ["ok"])
            throw new SqliteException($"The database is damaged: {check.FirstOrDefault()}", Corrupt);
    }

    static List<string> Tables(SqliteConnection connection)
    {
        using var read = new SqliteCommand("SELECT type || ' ' || name || ' ' || tbl_name || ' ' || coalesce(sql, '') FROM sqlite_master ORDER BY name", connection);
        using var reader = read.ExecuteReader();
        var tables = new List<string>();
        while (reader.Read())
            tables.Add(reader.GetString(0));
        return tables;
    }

    /// <summary>Keeps all that the work did, or nothing when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        catch
        {
            // After some faults SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
            throw;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>The first cell of the first row; null when there is no row.</summary>
    public long? Number(string sql, params ReadOnlySpan<object?> values) => Command(sql, values).ExecuteScalar() as long?;

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new(sql, connection);
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
