namespace Tallomir.Platform.Storage;

/// <summary>
/// Changes made to a store since its last commit, newest per key: a value, or null for a removed
/// key. <see cref="ClearedAll"/> says every key that was stored before was removed first.
/// </summary>
internal sealed class PendingWrites
{
    private readonly Dictionary<string, StoredValue?> changes = new(StringComparer.Ordinal);

    public bool ClearedAll { get; private set; }

    public bool IsEmpty => !ClearedAll && changes.Count == 0;

    public IReadOnlyDictionary<string, StoredValue?> Changes => changes;

    public void Set(StoredValue value) => changes[value.Key] = value;

    public void Remove(string key) => changes[key] = null;

    public void RemoveAll()
    {
        changes.Clear();
        ClearedAll = true;
    }

    /// <summary>
    /// What the pending changes say about <paramref name="key"/>: true with the value (null when
    /// removed) if they decide it, false when the committed store does.
    /// </summary>
    public bool TryGet(string key, out StoredValue? value)
    {
        if (changes.TryGetValue(key, out value))
        {
            return true;
        }

        value = null;
        return ClearedAll;
    }

    public void Clear()
    {
        changes.Clear();
        ClearedAll = false;
    }
}
