/*
 * Applies a named list of operations step by step to both stores, then takes the memory store's
 * observations as the expected result. The SQLite store must match them while still open and again
 * after a reopen from disk. Observe flattens a store into text lines, so a disagreement shows as
 * one differing line. A new sequence needs both a dictionary entry and an InlineData row with the
 * same name, or it does not run.
 */
using System.Globalization;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Storage;

/// <summary>
/// Runs one sequence of operations against the memory store and the SQLite store, then compares
/// everything a caller can observe: every getter on every key, and the state dump.
/// </summary>
public sealed class SettingsStoreAgreementTests
{
    /// <summary>
    /// No sequence sets this key, so each observation also covers the getters' fallback path.
    /// </summary>
    private const string NeverSet = "never set";

    /// <summary>
    /// Keyed by name because attribute arguments must be constants and cannot hold delegates. In
    /// "key order", U+1F41F and U+FF01 sort differently by encoding: UTF-16 compares D83D with FF01
    /// and puts the first key first, UTF-8 compares F0 with EF and puts it last. The stores agree
    /// only if both use one order.
    /// </summary>
    private static readonly Dictionary<string, Action<ISettingsStore>[]> Sequences = new()
    {
        ["every kind and its edge values"] =
        [
            store => store.SetInt("min", int.MinValue),
            store => store.SetInt("max", int.MaxValue),
            store => store.SetFloat("nan", float.NaN),
            store => store.SetFloat("negative zero", -0f),
            store => store.SetFloat("infinity", float.NegativeInfinity),
            store => store.SetFloat("tiny", float.Epsilon),
            store => store.SetFloat("third", 1f / 3f),
            store => store.SetString("empty", ""),
            store => store.SetString("number text", "12"),
            store => store.SetString("unicode", "Tallomir \u00e9 \U0001F41F \0 end"),
        ],
        ["a key rewritten with another kind"] =
        [
            store => store.SetInt("depth", 40),
            store => store.SetString("depth", "forty"),
            store => store.SetFloat("depth", 40.5f),
            store => store.SetFloat("speed", 2f),
            store => store.SetInt("speed", 2),
        ],
        ["deletes"] =
        [
            store => store.SetInt("a", 1),
            store => store.SetInt("b", 2),
            store => store.DeleteKey("b"),
            store => store.DeleteKey(NeverSet),
            store => store.DeleteAll(),
            store => store.SetString("c", "after"),
            store => store.Save(),
        ],
        ["key order"] =
        [
            store => store.SetInt("b", 1),
            store => store.SetInt("a", 2),
            store => store.SetInt("B", 3),
            store => store.SetInt("\U0001F41F", 4),
            store => store.SetInt("\uFF01", 5),
            store => store.SetInt("", 6),
            store => store.SetInt("a\0b", 7),
        ],
    };

    [Theory]
    [InlineData("every kind and its edge values")]
    [InlineData("a key rewritten with another kind")]
    [InlineData("deletes")]
    [InlineData("key order")]
    public void MemoryAndSqliteStoresAgree(string sequence)
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        var memory = new MemorySettingsStore();
        List<string> expected;
        using (SqliteSettingsStore sqlite = SqliteSettingsStore.Open(folder.SettingsFile, log.Add))
        {
            foreach (Action<ISettingsStore> operation in Sequences[sequence])
            {
                operation(memory);
                operation(sqlite);
            }

            // Only "deletes" ends with Save. The other sequences are compared here with no
            // explicit save, and their reopen check relies on Dispose writing the changes.
            expected = Observe(memory);
            Assert.Equal(expected, Observe(sqlite));
        }

        using (SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.SettingsFile, log.Add))
        {
            Assert.Equal(expected, Observe(reopened));
        }

        Assert.Empty(log);
    }

    // One line per key for every getter, then one per dumped value, with floats as bit patterns so
    // that NaN and negative zero are told apart.
    private static List<string> Observe(ISettingsStore store)
    {
        // The fallbacks -7, -7f and "fallback" are values no sequence stores, so a fallback cannot
        // pass for a stored value.
        IReadOnlyList<StoredValue> all = store.All();
        var lines = all
            .Select(stored => stored.Key)
            .Append(NeverSet)
            .Select(key => $"get {Show(key)}: has={store.HasKey(key)} int={store.GetInt(key, -7)} " +
                $"float={Bits(store.GetFloat(key, -7f))} string={store.GetString(key, "fallback")}")
            .ToList();
        lines.AddRange(all.Select(stored => $"dump {Show(stored.Key)}: {stored.Kind} {ShowValue(stored.Value)}"));
        return lines;
    }

    private static string ShowValue(object value) => value is float single ? Bits(single) : $"{value.GetType().Name} {value}";

    /// <summary>
    /// For example, -0f gives 80000000 and 0f gives 00000000, although == calls them equal.
    /// </summary>
    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>
    /// Prints UTF-16 units in hex so that control characters stay visible: "a\0b" becomes 0061 0000
    /// 0062.
    /// </summary>
    private static string Show(string key) => string.Join(" ", key.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
