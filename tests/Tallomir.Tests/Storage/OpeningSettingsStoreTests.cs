/*
 * Tests the store that OpeningSettingsStore.Begin returns, once used normally and once disposed
 * untouched. The first test starts from a text file where the database belongs, so opening has
 * something to report, and records the thread on which each log line arrives.
 */
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Storage;

public sealed class OpeningSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheOpensLinesReachTheLogOnTheFirstUsersThreadAndWritesLast()
    {
        File.WriteAllText(folder.SettingsFile, "volume=0.5\nlives=3\n");
        var lines = new List<(string Line, int Thread)>();

        using (OpeningSettingsStore store = OpeningSettingsStore.Begin(folder.SettingsFile, line => lines.Add((line, Environment.CurrentManagedThreadId))))
        {
            // The pause gives a line time to arrive by itself; none may before the first call on
            // the store.
            Thread.Sleep(50);
            Assert.Empty(lines);

            Assert.Equal(7, store.GetInt("lives", 7));
            store.SetInt("lives", 3);
            store.Save();
        }

        (string moved, int thread) = Assert.Single(lines);
        Assert.Contains("corrupt", moved, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Single(Directory.GetFiles(folder.Path, "settings.db.corrupt-*"));
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.SettingsFile, line => lines.Add((line, 0)));
        // This 3 comes from SetInt, not from the text file's "lives=3": the fallback 7 above shows
        // that the text was not imported.
        Assert.Equal(3, reopened.GetInt("lives"));
        Assert.Single(lines);
    }

    [Fact]
    public void AStoreNeverUsedStillClosesItsFile()
    {
        OpeningSettingsStore store = OpeningSettingsStore.Begin(folder.SettingsFile, _ => { });

        store.Dispose();

        Assert.True(File.Exists(folder.SettingsFile));
        Assert.False(File.Exists(folder.SettingsFile + "-wal"), "closed for good, the log folded back in");
    }
}
