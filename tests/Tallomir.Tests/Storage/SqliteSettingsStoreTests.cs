/*
 * Exercises SqliteSettingsStore on real files: values across a reopen, damaged files, a folder
 * that cannot be created, and keys that resemble SQL. The bad-file writers go around the store,
 * building databases over their own SQLite connection and then altering the bytes once it is
 * closed. Log lines from successive opens collect in one list, so a test can require an exact
 * count over its whole run. xUnit creates a new instance for each test case, which gives each one
 * its own folder and list.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesOfEveryKindSurviveReopenAndAreReadOnlyByTheirOwnGetter()
    {
        using (SqliteSettingsStore store = Open())
        {
            store.SetInt("lives", -3);
            store.SetFloat("volume", 0.3f);
            store.SetString("name", "Nerissa");
            store.Save();
            Assert.True(File.Exists(folder.SettingsFile + "-wal"), "writes go through a write-ahead log");
        }

        Assert.False(File.Exists(folder.SettingsFile + "-wal"), "dispose closes the file for good, folding the log back in");
        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(-3, store.GetInt("lives"));
            Assert.Equal(0.3f, store.GetFloat("volume"));
            Assert.Equal("Nerissa", store.GetString("name"));
            // A getter of another kind returns its fallback and does not convert: "volume" holds
            // 0.3f, yet GetInt gives 9.
            Assert.Equal(9, store.GetInt("volume", 9));
            Assert.Equal(9f, store.GetFloat("name", 9f));
            Assert.Equal("none", store.GetString("lives", "none"));
            Assert.True(store.HasKey("lives"));
            Assert.False(store.HasKey("Lives"));

            // No Save follows, so the next open also proves that Dispose writes out pending
            // deletes.
            store.DeleteAll();
        }

        using (SqliteSettingsStore store = Open())
        {
            Assert.Empty(store.All());
            Assert.False(store.HasKey("lives"));
        }

        Assert.Empty(log);
    }

    /// <summary>
    /// Looked up by name, since InlineData can carry only constants. An entry runs only if a row
    /// below names it.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> BadFileWriters = new()
    {
        ["random bytes"] = path => File.WriteAllBytes(path, RandomBytes(4096)),
        ["text file"] = path => File.WriteAllText(path, "volume=0.5\nlives=3\n"),
        ["database of another schema"] = path => WriteDatabase(path, "CREATE TABLE settings(name TEXT, setting REAL)"),
        ["settings file cut short"] = path =>
        {
            // The rows make the database span several pages, so cutting the file in half removes
            // whole pages and leaves the header in place.
            WriteManyRows(path);
            byte[] bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        },
        ["settings file with a zeroed header"] = path =>
        {
            WriteManyRows(path);
            byte[] bytes = File.ReadAllBytes(path);
            // SQLite's database header is the first 100 bytes of the file; the pages' remaining
            // content stays as it was.
            Array.Clear(bytes, 0, 100);
            File.WriteAllBytes(path, bytes);
        },
        ["settings database with a damaged key index"] = path =>
        {
            WriteManyRows(path);
            DamagePage(path, IndexRootPage(path));
        },
    };

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text file")]
    [InlineData("database of another schema")]
    [InlineData("settings file cut short")]
    [InlineData("settings file with a zeroed header")]
    [InlineData("settings database with a damaged key index")]
    public void BadFileIsMovedAsideWithItsCompanionsAndAFreshStoreKeepsValues(string badFile)
    {
        BadFileWriters[badFile](folder.SettingsFile);
        // Read before the store opens, to prove later that the file was moved aside byte for byte.
        byte[] oldBytes = File.ReadAllBytes(folder.SettingsFile);
        // SQLite itself discards a stale -wal or -journal on open; a stale -shm is left for us.
        byte[] oldShm = RandomBytes(512);
        File.WriteAllBytes(folder.SettingsFile + "-shm", oldShm);

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(folder.SettingsFile, store.FilePath);
            store.SetInt("lives", 5);
        }

        // The wildcard also finds the moved "-shm" companion. The pattern must end in fourteen
        // digits, so it selects the database alone.
        string aside = Assert.Single(
            Directory.GetFiles(folder.Path, "settings.db.corrupt-*"),
            file => Regex.IsMatch(file, @"settings\.db\.corrupt-\d{14}$"));
        Assert.Equal(oldBytes, File.ReadAllBytes(aside));
        Assert.Equal(oldShm, File.ReadAllBytes(aside + "-shm"));
        string line = Assert.Single(log);
        Assert.Contains(aside, line);
        // The report must stay on one line even if it includes an exception's text.
        Assert.DoesNotContain('\n', line);

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(5, store.GetInt("lives"));
        }

        // The second open finds a good file and must add no line of its own.
        Assert.Single(log);
    }

    [Fact]
    public void FolderThatCannotBeMadeFallsBackToMemoryWithOneLogLine()
    {
        // A plain file sits where the parent folder would go, so creating the folder fails
        // whatever rights the user has.
        string blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "");

        using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(blocker, "settings.db"), log.Add);
        store.SetString("name", "Nerissa");

        // A null FilePath is how a caller can tell that the values live in memory only.
        Assert.Null(store.FilePath);
        Assert.Equal("Nerissa", store.GetString("name"));
        Assert.Contains(blocker, Assert.Single(log));
    }

    [Fact]
    public void KeysThatLookLikeSqlAreStoredAsPlainKeys()
    {
        // These include a quote that would end a literal, SQLite's parameter forms ($key, ?1,
        // :key), a LIKE wildcard and the empty key.
        string[] keys = ["'; DROP TABLE settings; --", "it's", "say \"hi\"", "a%", "$key", "?1", ":key", ""];
        using (SqliteSettingsStore store = Open())
        {
            foreach (string key in keys)
            {
                store.SetString(key, "value of " + key);
            }
        }

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(keys.Order(StringComparer.Ordinal), store.All().Select(stored => stored.Key));
            Assert.All(keys, key => Assert.Equal("value of " + key, store.GetString(key)));
            // Were lookups done with LIKE, "a_" would match the stored "a%", because _ matches any
            // one character, and "A%" would match it because LIKE ignores ASCII case.
            Assert.False(store.HasKey("a_"));
            Assert.False(store.HasKey("A%"));
        }
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(folder.SettingsFile, log.Add);

    private static byte[] RandomBytes(int count)
    {
        byte[] bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(20240611).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes key1 to key300 as kind 2, a string. The schema has to be one the store accepts;
    /// otherwise the damaged-file cases would be rejected for their schema and prove nothing about
    /// damage. The TEXT primary key also makes SQLite build the separate index that IndexRootPage
    /// looks up.
    /// </summary>
    private static void WriteManyRows(string path) => WriteDatabase(
        path,
        "CREATE TABLE settings(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT",
        "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 300) " +
        "INSERT INTO settings SELECT 'key' || i, 2, 'value' FROM n");

    /// <summary>
    /// The table's automatic key index is the only index in the file, so the first row is the right
    /// one. SQLite integers arrive as long, hence the cast.
    /// </summary>
    private static long IndexRootPage(string path)
    {
        using SqliteConnection connection = Connect(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT rootpage FROM sqlite_master WHERE type = 'index'";
        return (long)command.ExecuteScalar()!;
    }

    // Only the key index is noise: the table itself still reads, so only an integrity check sees it.
    private static void DamagePage(string path, long page)
    {
        // Must equal the page size of the file, here SQLite's default. Pages are numbered from 1,
        // so page 3 starts at byte (3 - 1) * 4096 = 8192.
        const int PageSize = 4096;
        byte[] bytes = File.ReadAllBytes(path);
        Array.Fill(bytes, (byte)0xAB, (int)(page - 1) * PageSize, PageSize);
        File.WriteAllBytes(path, bytes);
    }

    private static void WriteDatabase(string path, params string[] statements)
    {
        using SqliteConnection connection = Connect(path);
        foreach (string sql in statements)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the tests rewrite its bytes or the store moves it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
