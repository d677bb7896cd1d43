/*
 * Checks the encrypted counter format through the Coin key, using the InGameData accessors on one
 * side and the raw memory store on the other. Some tests pin the exact text a value is written as
 * and the variations that still read back. The others put damaged or out-of-range text in the
 * store and expect zero with a warning. InstalledStore supplies a new store and log per test, so
 * warning counts start at zero.
 */
using Tallomir.Game.Progress;
using Tallomir.Platform.Storage;

namespace Tallomir.Tests.Game;

/// <summary>
/// The stored counter format. The expected texts are AES-128-CBC over the zero-padded decimal text
/// under the built-in counter pair, computed with an independent tool (openssl enc -nopad).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EncryptedCounterTests : GameStaticsTest
{
    /// <summary>
    /// One 16-byte block as 32 hex digits; the edits below cut it to 15 bytes or extend it to 17.
    /// </summary>
    private const string EncryptedZero = "3a510c740ba42245abdc520a58784fe2";

    /// <summary>
    /// Keyed by name because the theory passes only the string and looks the action up. The
    /// encrypted edits decrypt properly and fail later, on the number: 2147483648 is one above the
    /// largest int.
    /// </summary>
    private static readonly Dictionary<string, Action<ISettingsStore>> Edits = new()
    {
        ["not hex"] = store => store.SetString(InGameData.Coin, "zz510c740ba42245abdc520a58784fe2"),
        ["a block cut short"] = store => store.SetString(InGameData.Coin, EncryptedZero[..30]),
        ["a block and a byte"] = store => store.SetString(InGameData.Coin, EncryptedZero + "aa"),
        ["empty"] = store => store.SetString(InGameData.Coin, ""),
        ["a word, encrypted"] = store => store.SetString(InGameData.Coin, Aes.Encrypt("ten")),
        ["an overflow, encrypted"] = store => store.SetString(InGameData.Coin, Aes.Encrypt("2147483648")),
        ["an int in place of the text"] = store => store.SetInt(InGameData.Coin, 5),
        ["a negative balance, encrypted"] = store => store.SetString(InGameData.Coin, Aes.Encrypt("-1")),
        ["the least int, encrypted"] = store => store.SetString(InGameData.Coin, Aes.Encrypt("-2147483648")),
    };

    /// <summary>
    /// Field initializers run before the base constructor, so the store is installed first and must
    /// survive GameStatics.ResetForNewApp.
    /// </summary>
    private readonly InstalledStore installed = new();

    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [InlineData(0, EncryptedZero)]
    [InlineData(2147483647, "a9235283b9dd15ee114f441a3b172f50")]
    public void CountersAreStoredAsOneLowercaseHexBlockAndReadBack(int value, string stored)
    {
        InGameData.SetCoinss(value);

        Assert.Equal(stored, installed.Store.GetString(InGameData.Coin));
        Assert.Equal(value, InGameData.GetCoins());

        // Uppercase hex is accepted on reading, although writing gives lowercase.
        installed.Store.SetString(InGameData.Coin, stored.ToUpperInvariant());
        Assert.Equal(value, InGameData.GetCoins());

        // An odd-length text decodes as if its last character were not there.
        installed.Store.SetString(InGameData.Coin, stored + "f");
        Assert.Equal(value, InGameData.GetCoins());
        Assert.Equal(0, installed.Warnings);
    }

    [Theory]
    [InlineData(-1, "fae9faa143ab9e6ae4c9f334f510db13")]
    [InlineData(-2147483648, "fd21d63739beb91becd7169d9435e2a1")]
    public void ANegativeBalanceIsWrittenInTheSameFormButReadsZero(int value, string stored)
    {
        // The setter does not clamp: the negative number reaches the store, and the getter turns
        // it into zero.
        InGameData.SetCoinss(value);

        Assert.Equal(stored, installed.Store.GetString(InGameData.Coin));
        Assert.Equal(0, InGameData.GetCoins());
        Assert.Equal(1, installed.Warnings);
    }

    [Theory]
    [MemberData(nameof(EditNames))]
    public void AHandEditedCounterReadsZeroWithOneWarningNamingTheKey(string edit)
    {
        Edits[edit](installed.Store);
        var warnings = new List<string>();
        installed.Log.AddListener(entry => warnings.Add(entry.Message));

        // The second read must also give zero but add no second warning.
        Assert.Equal(0, InGameData.GetCoins());
        Assert.Equal(0, InGameData.GetCoins());

        string warning = Assert.Single(warnings);
        Assert.Contains("\"Coin\"", warning);
    }
}
