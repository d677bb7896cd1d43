/*
 * Brings faults in from three sides: rows inserted over a separate connection, a FaultyConnector
 * handed to Open, and a directory placed where the write-ahead log belongs. The tests compare what
 * the store's getters return with what ReadInt finds in the file; a difference between the two is
 * a change not yet written. Counting log lines shows that repeated failures do not repeat a
 * warning, and the absence of ".corrupt-" files shows that a good database was left in place.
 */
using Microsoft.Data.Sqlite;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Storage;

/// <summary>
/// The store under faults: rows another program garbled, a disk that refuses writes, a file that
/// cannot be opened for a while, and a process that never got to commit. Faults of the disk are
/// stood in for at the connection (the tests run as root, where file modes stop nothing).
/// </summary>
public sealed class SqliteStoreFaultTests : IDisposable
{
    /// <summary>
    /// SQLite's result code SQLITE_FULL, which FaultyConnector puts into the exception it throws.
    /// </summary>
    private const int DiskFull = 13;
    /// <summary>
    /// SQLite's result code SQLITE_CANTOPEN.
    /// </summary>
    private const int CannotOpen = 14;

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row gives SQL for the kind and value columns, then words the warning must contain.
    /// 4294967296 is 2^32, just too big for an int: an unchecked cast would turn it into 0 and look
    /// like a valid value. Under kind 2 the same number is wrong for its type, not its size.
    /// </summary>
    [Theory]
    [InlineData("0, 'twelve'", "kind int")]
    [InlineData("0, ''", "kind int")]
    [InlineData("0, 4294967296", "kind int")]
    [InlineData("1, 'x'", "kind float")]
    [InlineData("2, 4294967296", "kind string")]
    [InlineData("2, x'00ff'", "kind string")]
    [InlineData("0, 1.5", "kind int")]
    [InlineData("7, 3", "unknown kind 7")]
    [InlineData("0, printf('%.*c', 1000000, 'x')", "kind int")]
    public void AGarbledRowReadsAsItsFallbackWithOneWarningAndEveryOtherRowSurvives(string garbledRow, string kindNamed)
    {
        using (SqliteSettingsStore store = Open())
        {
            store.SetInt("lives", 3);
            store.SetString("name", "Nerissa");
            store.SetFloat("volume", 0.5f);
        }

        RunSql($"INSERT INTO settings VALUES ('garbled', {garbledRow})");

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(folder.SettingsFile, store.FilePath);
            Assert.Equal((3, "Nerissa", 0.5f), (store.GetInt("lives"), store.GetString("name"), store.GetFloat("volume")));
            // Three reads of the bad row, yet the log must hold a single warning below.
            Assert.Equal((-1, -1f, "fallback"), (store.GetInt("garbled", -1), store.GetFloat("garbled", -1f), store.GetString("garbled", "fallback")));
            Assert.True(store.HasKey("garbled"), "the key is there; only its value is lost");
            // The dump leaves out the garbled key even though HasKey reports it.
            Assert.Equal(["lives", "name", "volume"], store.All().Select(stored => stored.Key));
            string warning = Assert.Single(log);
            Assert.Contains("\"garbled\"", warning);
            Assert.Contains(kindNamed, warning);

            // Writing a proper value replaces the bad row, so the next open reads 9 and adds no
            // second warning.
            store.SetInt("garbled", 9);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(9, store.GetInt("garbled"));
        }

        Assert.Single(log);
    }

    [Fact]
    public void ChangesReachTheFileOnlyWhenSavedAndAllTogether()
    {
        using SqliteSettingsStore store = Open();
        store.SetInt("coins", 10);
        store.Save();

        store.SetInt("coins", 20);
        store.SetInt("rated", 1);
        // Deleting a key that does not exist must leave the pending changes around it intact.
        store.DeleteKey("missing");
        Assert.Equal((20, 1), (store.GetInt("coins"), store.GetInt("rated")));
        // The other connection still sees the last save: 10 for "coins" and no row for "rated",
        // which ReadInt reports as -1.
        Assert.Equal((10, -1), (ReadInt("coins"), ReadInt("rated")));

        store.Save();
        Assert.Equal((20, 1), (ReadInt("coins"), ReadInt("rated")));

        // The wipe and the later set wait in the same unsaved batch, so their order must be kept:
        // "coins" goes and "after" stays.
        store.DeleteAll();
        store.SetString("after", "wipe");
        Assert.Equal(["after"], store.All().Select(stored => stored.Key));
        store.Save();
        Assert.Equal(-1, ReadInt("coins"));
    }

    [Fact]
    public void AFileThatFailsToOpenForAWhileIsRetriedAndNeverMovedAside()
    {
        WriteGoodStore();
        // Two opens are refused and the next succeeds. The test calls Open once, so the retries
        // have to come from the store.
        var connector = new FaultyConnector { OpenFailuresLeft = 2, OpenFailure = DiskFull };

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.SettingsFile, log.Add, connector.Connect))
        {
            Assert.Equal(3, store.GetInt("lives"));
            Assert.True(store.IsWritable);
        }

        // Zero proves that both faults were met; otherwise a store that ignored the connector
        // would pass as well.
        Assert.Equal(0, connector.OpenFailuresLeft);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(DiskFull)]
    [InlineData(CannotOpen)]
    public void AFileThatCannotBeOpenedForWritingIsUsedReadOnlyAndWrittenOnceItCanBe(int failure)
    {
        WriteGoodStore();
        // Opens for writing keep failing until the test resets the count, while a read-only open
        // still gets through the connector.
        var connector = new FaultyConnector { OpenFailuresLeft = int.MaxValue, OpenFailure = failure };

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.SettingsFile, log.Add, connector.Connect))
        {
            // With no wait between attempts, a Save can try the file again at once.
            store.RetryInterval = TimeSpan.Zero;
            Assert.Equal(3, store.GetInt("lives"));
            Assert.False(store.IsWritable);
            Assert.Contains("read-only", Assert.Single(log));

            store.SetInt("lives", 4);
            store.Save();
            store.Save();
            Assert.Equal(4, store.GetInt("lives"));
            // The store answers 4 from its pending change while the file still holds 3.
            Assert.Equal(3, ReadInt("lives"));

            connector.OpenFailuresLeft = 0;
            // No new SetInt comes before this: the change kept from the failed saves must be what
            // gets written.
            store.Save();
            Assert.True(store.IsWritable);
            Assert.Equal(4, ReadInt("lives"));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        // One line is the read-only warning; everything after it, two failed saves included, may
        // add just one more.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void AReadOnlyFileKeepsThisSessionsChangesInMemoryWithOneWarning()
    {
        WriteGoodStore();
        // Unlike the previous test, an open for writing succeeds here, but the connection it
        // yields refuses writes.
        var connector = new FaultyConnector { ReadOnly = true };

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.SettingsFile, log.Add, connector.Connect))
        {
            store.RetryInterval = TimeSpan.Zero;
            store.SetInt("lives", 5);
            store.SetString("name", "Ada");
            store.Save();
            store.Save();
            Assert.False(store.IsWritable);
            Assert.Equal((5, "Ada"), (store.GetInt("lives"), store.GetString("name")));
            Assert.Contains("kept in memory", Assert.Single(log));
            Assert.Equal(3, ReadInt("lives"));

            connector.ReadOnly = false;
            // A connection opened read-only stays so, hence this save gets through only over a new
            // one.
            store.Save();
        }

        Assert.Equal(5, ReadInt("lives"));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void ADirectoryInPlaceOfTheWriteAheadLogLeavesTheGoodFileWhereItIs()
    {
        WriteGoodStore();
        // WriteGoodStore has closed its store, so the log is already folded in and these bytes
        // hold the complete data.
        byte[] before = File.ReadAllBytes(folder.SettingsFile);
        // SQLite cannot open its log where a directory has that name. The fault lies beside the
        // database, not in it.
        Directory.CreateDirectory(folder.SettingsFile + "-wal");

        using (SqliteSettingsStore store = Open())
        {
            Assert.Equal(3, store.GetInt("lives"));
            Assert.Equal("Nerissa", store.GetString("name"));
            store.SetInt("lives", 4);
            Assert.Equal(4, store.GetInt("lives"));
        }

        // Unchanged bytes show that the 4 read back above lived in memory only.
        Assert.Equal(before, File.ReadAllBytes(folder.SettingsFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.Contains(folder.SettingsFile, log[0]);
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(folder.SettingsFile, log.Add);

    /// <summary>
    /// Relies on Dispose to commit, as there is no Save.
    /// </summary>
    private void WriteGoodStore()
    {
        using SqliteSettingsStore store = Open();
        store.SetInt("lives", 3);
        store.SetString("name", "Nerissa");
    }

    // A second connection, as another process reading the file would see it.
    private int ReadInt(string key)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.SettingsFile, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A key with no row, or a value that is not an integer, gives -1, so a stored -1 would
        // look the same.
        return command.ExecuteScalar() is long value ? (int)value : -1;
    }

    /// <summary>
    /// Takes whole SQL text because the garbled rows contain expressions, such as printf(...),
    /// which a bound parameter would store as plain text.
    /// </summary>
    private void RunSql(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.SettingsFile, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Stands in for a disk that refuses: opens for writing that fail, or a file that only opens read-only.</summary>
    private sealed class FaultyConnector
    {
        /// <summary>
        /// Only opens for writing use this up; setting it to 0 ends the fault.
        /// </summary>
        public int OpenFailuresLeft { get; set; }

        public int OpenFailure { get; init; }

        public bool ReadOnly { get; set; }

        /// <summary>
        /// Returns an unopened connection, which the caller must open. Requests in any mode but
        /// ReadWriteCreate pass through unchanged, so reading works during a fault.
        /// </summary>
        public SqliteConnection Connect(SqliteConnectionStringBuilder builder)
        {
            if (builder.Mode == SqliteOpenMode.ReadWriteCreate)
            {
                if (OpenFailuresLeft > 0)
                {
                    OpenFailuresLeft--;
                    throw new SqliteException("stand-in fault of the disk", OpenFailure);
                }

                if (ReadOnly)
                {
                    // Changes the mode on a copy, leaving the caller's builder as it was.
                    builder = new SqliteConnectionStringBuilder(builder.ToString()) { Mode = SqliteOpenMode.ReadOnly };
                }
            }

            return new SqliteConnection(builder.ToString());
        }
    }
}
