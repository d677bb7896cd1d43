namespace Tallomir.Platform.Storage;

/// <summary>
/// The engine's persistent key-value store for settings and progress. Each key holds one value of
/// one kind (int, float or string); setting a key replaces both its value and its kind. A getter
/// returns its fallback when the key is absent or was last written with another kind, as the phone
/// engine did. Keys are compared ordinally (case-sensitive). Floats round-trip bit for bit, NaN and
/// negative zero included. Not thread-safe: the game uses it from the main thread.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The int at <paramref name="key"/>, or <paramref name="fallback"/> if absent or not an int.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The float at <paramref name="key"/>, or <paramref name="fallback"/> if absent or not a float.</summary>
    float GetFloat(string key, float fallback = 0f);

    /// <summary>The string at <paramref name="key"/>, or <paramref name="fallback"/> if absent or not a string.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores an int at <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float at <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string at <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/>; does nothing if it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Makes every earlier write durable. A no-op for a store whose every write is already durable
    /// when it returns; the game calls it anyway where the phone engine needed it.
    /// </summary>
    void Save();

    /// <summary>Every key with its kind and value, sorted ordinally by key.</summary>
    IReadOnlyList<StoredValue> All();
}
