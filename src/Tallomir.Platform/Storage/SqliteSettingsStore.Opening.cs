using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tallomir.Platform.Storage;

/// <summary>Opening the store: telling a damaged file from a passing fault, and what each one gets.</summary>
public sealed partial class SqliteSettingsStore
{
    // STRICT keeps each value exactly as bound: in a plain table a column declared ANY has numeric
    // affinity and would turn the string "12" into the integer 12.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT";

    // A key longer than this is quoted by its start only in log lines.
    private const int QuotedKeyLength = 40;

    // Files SQLite keeps beside the database. A stale one left next to a fresh file would be
    // replayed into it, so they move aside with the database.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    // Pauses between attempts at a file that failed to open for a reason of the disk or of
    // another process, in milliseconds; their count is the number of retries.
    private static readonly int[] RetryPauses = [50, 200];

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the file and its folder as needed,
    /// and never throws for a bad file or disk. What each problem gets, with one line through
    /// <paramref name="log"/> (a clean open logs nothing):
    /// <list type="bullet">
    /// <item>rows that no getter can read: one warning per key; they read as absent and every other row is kept;</item>
    /// <item>a file SQLite finds corrupt or not a database, or that fails its integrity check: moved to
    /// <c>&lt;name&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;</c> with its companion files, and a fresh store started;</item>
    /// <item>a file that cannot be opened for writing (full disk, read-only folder, a locked or
    /// unopenable companion file): retried, then used read-only, this session's changes kept in
    /// memory and retried on later saves; never moved aside;</item>
    /// <item>no file that can be read at all: the store lives in memory for this session and never
    /// writes over the file it could not read.</item>
    /// </list>
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, Action<string> log) =>
        Open(filePath, log, builder => new SqliteConnection(builder.ToString()));

    /// <summary>Opens with connections made by <paramref name="connect"/> (tests stand in faults of the disk there).</summary>
    internal static SqliteSettingsStore Open(string filePath, Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(connect);
        string path = Path.GetFullPath(filePath);
        if (CreateFolder(path) is { } folderProblem)
        {
            return InMemory(log, connect, $"The folder for settings file {path} could not be made ({folderProblem})");
        }

        Exception? lastFault = null;
        for (int attempt = 0; attempt <= RetryPauses.Length; attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(RetryPauses[attempt - 1]);
            }

            try
            {
                return Opened(OpenReadWrite(path, connect), path, writable: true, log, connect);
            }
            catch (Exception error) when (SqliteFault.IsDamagedFile(error))
            {
                return Recover(path, SqliteFault.Describe(error), log, connect);
            }
            catch (SqliteException fault)
            {
                lastFault = fault;
            }
        }

        return OpenReadOnly(path, SqliteFault.Describe(lastFault!), log, connect);
    }

    private static SqliteSettingsStore Opened(SqliteConnection connection, string path, bool writable, Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        var store = new SqliteSettingsStore(connection, path, writable, log, connect);
        store.WarnAboutUnreadableRows();
        return store;
    }

    private static SqliteConnection OpenReadWrite(string path, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        // Without Pooling=False a disposed store would leave the file open in the pool, and it
        // could not be moved or reopened cleanly.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        return Connect(builder, connect, connection =>
        {
            CheckContents(connection);
            Execute(connection, CreateTable);
            CheckSchema(connection);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
        });
    }

    // A file that exists but cannot be written is read as it stands. When even a read-only open
    // fails (a WAL file or its index that cannot be opened), the main file is read as immutable:
    // its last checkpoint, which is all a missing or unopenable WAL file could leave anyway.
    private static SqliteSettingsStore OpenReadOnly(string path, string reason, Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        if (!File.Exists(path))
        {
            return InMemory(log, connect, $"Settings file {path} could not be created ({reason})");
        }

        string uri = "file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal);
        SqliteConnectionStringBuilder[] tries =
        [
            new() { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false },
            new() { DataSource = uri + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false },
        ];
        foreach (SqliteConnectionStringBuilder builder in tries)
        {
            try
            {
                SqliteConnection connection = Connect(builder, connect, connection =>
                {
                    CheckContents(connection);
                    CheckSchema(connection);
                });
                log($"Settings file {path} cannot be opened for writing ({reason}); it is used read-only, and this session's changes are kept in memory and stored when it can be written again.");
                return Opened(connection, path, writable: false, log, connect);
            }
            catch (Exception error) when (SqliteFault.IsDamagedFile(error))
            {
                return Recover(path, SqliteFault.Describe(error), log, connect);
            }
            catch (SqliteException)
            {
            }
        }

        return InMemory(log, connect, $"Settings file {path} could not be opened ({reason}); it is left as it is");
    }

    private static SqliteConnection Connect(SqliteConnectionStringBuilder builder, Func<SqliteConnectionStringBuilder, SqliteConnection> connect, Action<SqliteConnection> prepare)
    {
        SqliteConnection connection = connect(builder);
        try
        {
            connection.Open();
            prepare(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite opens any file lazily, so only real reads tell a settings database from garbage.
    // Nothing is written until the file has passed them, so a file moved aside keeps its bytes.
    private static void CheckContents(SqliteConnection connection)
    {
        if (Scalar(connection, "PRAGMA quick_check") is not "ok" and var problem)
        {
            throw new InvalidDataException($"quick_check reports: {problem}");
        }
    }

    // A table of that name with other columns belongs to another program.
    private static void CheckSchema(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "SELECT key, kind, value FROM settings LIMIT 0");
        }
        catch (SqliteException other) when (other.SqliteErrorCode == 1)
        {
            throw new InvalidDataException($"it holds another program's settings table ({SqliteFault.Describe(other)})");
        }
    }

    private static SqliteSettingsStore InMemory(Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect, string problem)
    {
        log(SqliteFault.OneLine($"{problem}; settings are kept in memory for this session only."));
        return new SqliteSettingsStore(connection: null, filePath: null, writable: false, log, connect);
    }

    private static string? CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static SqliteSettingsStore Recover(string path, string reason, Action<string> log, Func<SqliteConnectionStringBuilder, SqliteConnection> connect)
    {
        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return InMemory(log, connect, $"Settings file {path} could not be read ({reason}) nor moved aside ({error.Message})");
        }

        string moved = $"Settings file {path} could not be read ({reason}); moved it to {aside}";
        try
        {
            SqliteConnection fresh = OpenReadWrite(path, connect);
            log($"{moved} and started with empty settings.");
            return new SqliteSettingsStore(fresh, path, writable: true, log, connect);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            return InMemory(log, connect, $"{moved}, but a fresh file could not be made either ({SqliteFault.Describe(error)})");
        }
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, aside);
        foreach (string companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion);
            }
        }

        return aside;
    }

    // After a refused commit or a read-only start: a connection that can write replaces the one
    // that cannot, if the disk allows it now.
    private void Reconnect()
    {
        try
        {
            SqliteConnection fresh = OpenReadWrite(FilePath!, connect);
            connection?.Dispose();
            connection = fresh;
            writable = true;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            if (!writable)
            {
                commitFailing = true;
                nextRetry = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
            }
        }
    }

    private void WarnAboutUnreadableRows()
    {
        using SqliteCommand command = Command($"SELECT CAST(key AS TEXT), kind, typeof(value) FROM settings WHERE NOT {Readable}");
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            log($"Stored setting {Quote(reader.GetString(0))} holds a value no getter can read ({KindName(reader.GetValue(1))}, stored as {reader.GetString(2)}); it reads as its default until it is stored again.");
        }
    }

    private static string KindName(object kind) =>
        kind is long number && Enum.IsDefined((StoredValueKind)number) ? $"kind {((StoredValueKind)number).ToString().ToLowerInvariant()}" : $"unknown kind {kind}";

    // Keys come from the file, so a log line shows a short, printable form of them.
    private static string Quote(string key)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in key.Length > QuotedKeyLength ? key[..QuotedKeyLength] : key)
        {
            quoted.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }

        return quoted.Append(key.Length > QuotedKeyLength ? "...\"" : "\"").ToString();
    }
}
