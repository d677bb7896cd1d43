using System.Collections.Concurrent;

namespace Tallomir.Platform.Storage;

/// <summary>
/// A <see cref="SqliteSettingsStore"/> opened on a worker thread while the caller goes on building
/// (the first open loads SQLite and its native library, tens of milliseconds). The first use of the
/// store waits for the open to finish; from then on it is used from the caller's thread only, so it
/// keeps a single writer. The open's log lines are held back and passed on, in order, on the
/// thread that first waits; a failure of the open is thrown there, and on every later use.
/// </summary>
public sealed class OpeningSettingsStore : ISettingsStore, IDisposable
{
    private readonly ConcurrentQueue<string> heldLines = new();
    private readonly Action<string> log;
    private readonly Task<SqliteSettingsStore> opening;
    private SqliteSettingsStore? store;

    private OpeningSettingsStore(string filePath, Action<string> log)
    {
        this.log = log;
        opening = Task.Run(() => SqliteSettingsStore.Open(filePath, heldLines.Enqueue));
    }

    /// <summary>The open store, once the open has finished; throws what the open threw.</summary>
    public SqliteSettingsStore Opened => store ?? Finish();

    /// <summary>Starts opening the store at <paramref name="filePath"/> (see <see cref="SqliteSettingsStore.Open(string, Action{string})"/>); its lines go to <paramref name="log"/> when it is first used.</summary>
    public static OpeningSettingsStore Begin(string filePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        return new OpeningSettingsStore(filePath, log);
    }

    public int GetInt(string key, int fallback = 0) => Opened.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Opened.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => Opened.GetString(key, fallback);

    public void SetInt(string key, int value) => Opened.SetInt(key, value);

    public void SetFloat(string key, float value) => Opened.SetFloat(key, value);

    public void SetString(string key, string value) => Opened.SetString(key, value);

    public bool HasKey(string key) => Opened.HasKey(key);

    public void DeleteKey(string key) => Opened.DeleteKey(key);

    public void DeleteAll() => Opened.DeleteAll();

    public void Save() => Opened.Save();

    public IReadOnlyList<StoredValue> All() => Opened.All();

    /// <summary>Waits for an open still running and closes the store; an open that failed leaves nothing to close.</summary>
    public void Dispose()
    {
        try
        {
            Opened.Dispose();
        }
        catch (Exception) when (!opening.IsCompletedSuccessfully)
        {
            // The failure was thrown to the store's users already; there is no store to close.
        }
    }

    private SqliteSettingsStore Finish()
    {
        try
        {
            store = opening.GetAwaiter().GetResult();
            return store;
        }
        finally
        {
            while (heldLines.TryDequeue(out string? line))
            {
                log(line);
            }
        }
    }
}
