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
        }

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(-3, store.GetInt("lives"));
            Assert.Equal(0.3f, store.GetFloat("volume"));
            Assert.Equal("Nerissa", store.GetString("name"));
            Assert.Equal(9, store.GetInt("volume", 9));
            Assert.Equal(9f, store.GetFloat("name", 9f));
            Assert.Equal("none", store.GetString("lives", "none"));
            Assert.True(store.HasKey("lives"));
            Assert.False(store.HasKey("Lives"));

            store.DeleteAll();
        }

        using (SqliteSettingsStore store = Open())
        {
            Assert.Empty(store.All());
            Assert.False(store.HasKey("lives"));
        }

        Assert.Empty(log);
    }

    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(4096)) },
        { "text file", path => File.WriteAllText(path, "volume=0.5\nlives=3\n") },
        { "database of another schema", path => WriteDatabase(path, "CREATE TABLE settings(name TEXT, setting REAL)") },
        {
            "settings table with an unknown kind",
            path => WriteDatabase(
                path,
                "CREATE TABLE settings(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT",
                "INSERT INTO settings VALUES ('lives', 7, 3)")
        },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFileIsMovedAsideWithItsCompanionsAndAFreshStoreKeepsValues(string description, Action<string> write)
    {
        write(folder.SettingsFile);
        byte[] oldBytes = File.ReadAllBytes(folder.SettingsFile);
        byte[] oldWal = RandomBytes(512);
        File.WriteAllBytes(folder.SettingsFile + "-wal", oldWal);

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(folder.SettingsFile, store.FilePath);
            store.SetInt("lives", 5);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.db.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{14}$", aside);
        Assert.Equal(oldBytes, File.ReadAllBytes(aside));
        Assert.Equal(oldWal, File.ReadAllBytes(aside + "-wal"));
        Assert.Contains(aside, Assert.Single(log));

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(5, store.GetInt("lives"));
        }

        Assert.True(log.Count == 1, description);
    }

    [Fact]
    public void FolderThatCannotBeMadeFallsBackToMemoryWithOneLogLine()
    {
        string blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "");

        using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(blocker, "settings.db"), log.Add);
        store.SetString("name", "Nerissa");

        Assert.Null(store.FilePath);
        Assert.Equal("Nerissa", store.GetString("name"));
        Assert.Contains(blocker, Assert.Single(log));
    }

    [Fact]
    public void KeysThatLookLikeSqlAreStoredAsPlainKeys()
    {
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
            Assert.False(store.HasKey("a_"));
            Assert.False(store.HasKey("A%"));
        }
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(folder.SettingsFile, log.Add);

    private static byte[] RandomBytes(int count)
    {
        byte[] bytes = new byte[count];
        new Random(20240611).NextBytes(bytes);
        return bytes;
    }

    private static void WriteDatabase(string path, params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
