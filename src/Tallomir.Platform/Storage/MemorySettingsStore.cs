/*
 * Keeps settings in one dictionary from key to a record of kind and value. The setters go through
 * Put, which replaces the whole record, and the typed getters through Find, which answers null
 * unless the kind matches.
 */
namespace Tallomir.Platform.Storage;

/// <summary>
/// A settings store that lives only as long as the process, for headless runs and tests. Same
/// semantics as <see cref="SqliteSettingsStore"/>; <see cref="Save"/> does nothing.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>
    /// After SetFloat("a", 1f), GetInt("a", 5) gives 5: Find returns null for the other kind, and
    /// null fails the type test.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Find(key, StoredValueKind.Int) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) => Find(key, StoredValueKind.Float) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => Find(key, StoredValueKind.String) as string ?? fallback;

    public void SetInt(string key, int value) => Put(key, StoredValueKind.Int, value);

    public void SetFloat(string key, float value) => Put(key, StoredValueKind.Float, value);

    public void SetString(string key, string value)
    {
        // A stored null would read as the fallback while HasKey still said true.
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValueKind.String, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save()
    {
    }

    /// <summary>
    /// Sorted into a new list, since a dictionary promises no order; later writes leave that list
    /// unchanged.
    /// </summary>
    public IReadOnlyList<StoredValue> All() => [.. values.Values.OrderBy(stored => stored.Key, StringComparer.Ordinal)];

    private object? Find(string key, StoredValueKind kind) =>
        values.TryGetValue(key, out StoredValue? stored) && stored.Kind == kind ? stored.Value : null;

    private void Put(string key, StoredValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = new StoredValue(key, kind, value);
    }
}
